/*
 * Gives the curtain, the cat and the pooled car tiles the clips that later steps play by name, and
 * builds the helicopter models. ShowAllCars calls DressBoard before it restarts the curtain, and
 * the entrance steps then look their clips up on the tiles. DressBoard hands the pool's templates
 * and then its live tiles to Dress, which chooses extra parts by template index. Additions are
 * tested for first, by clip name, component or null field, to avoid a second copy.
 */
namespace Velmira;

// TODO(traffic-a): build these clips into the tile templates and the curtain of the board's view, and drop this file.
// Until then the board gives its templates, and the tiles already made from them, the clips that the clearing, the props
// and the intro play.
public sealed partial class PlaneCreate
{
    /// <summary>
    /// Positions in the pool's carList, which must agree with the template constants used to place
    /// the pieces: snow, for example, is 16 in both.
    /// </summary>
    const int SnowTile = 16, RepairTile = 17, GrassTile = 18, SmogTile = 19, AmbulanceTile = 14, FlyTile = 15;

    void DressBoard()
    {
        if (JumpUI is { } curtain && !curtain.Clips.Any(clip => clip.Name == "BackJumpUI"))
            JumpUI = Replace(curtain, [TileClips.BackJumpUI()]);
        if (_gameInfo.AirPlane_Normal is null)
            MakeAircraft();
        if (catAnima is { } cat && !HasState(cat, "stand_win"))
            cat.State("stand_win", TileClips.CatWin()).State("stand_lose", TileClips.CatLose());
        if (CarInfoPool._instance is not { } pool)
            return;
        // A template's place in carList is its template index, so the counter serves; a live tile
        // carries its own in templateIndex.
        for (int index = 0; index < pool.carList.Count; index++)
            Dress(pool.carList[index].Get<CarInfoItem>(), index);
        foreach (var node in pool.createCarList)
            if (node.TryGet<CarInfoItem>() is { } tile)
                Dress(tile, tile.templateIndex);
    }

    static void Dress(CarInfoItem tile, int index)
    {
        if (tile._Lock is { } chain && !Has(chain, "takeLock"))
            tile._Lock = Replace(chain, [TileClips.TakeLock()]);
        if (tile._Sleep is { } dream && !Has(dream, "sleepAnima"))
            tile._Sleep = Replace(dream, [TileClips.SleepAnima()]);
        if (tile.Box is { } box && !Has(box, "takeBoxAnima"))
            tile.Box = Replace(box, [TileClips.TakeBoxAnima()]);
        if (tile.rail is not null && tile.Node.TryGet<ClipPlayer>() is { } bar && !Has(bar, "railAnima"))
            tile._rainAnima = Replace(bar, [TileClips.RailAnima()]);
        // One state name stands for the whole CarStates set, since the states are added together.
        if (tile.anima is { } car && !HasState(car, "ShowCarAnima"))
            foreach (var (name, clip) in TileClips.CarStates())
                car.State(name, clip);
        switch (index)
        {
            case SmogTile when tile._smogAnima is null:
                tile._smogAnima = tile.Node.Add(new ClipPlayer(TileClips.DesSmog()));
                break;
            // Repair tiles get two players: repairAnima on an added sparkle child, and an entrance
            // on the tile's own node, where PlayClip looks for it.
            case RepairTile when tile.repairAnima is null:
                var sparkle = tile.Node.Append(Picture("kit/sparkle", 30, 30).Named("RepairFx").At(22, 22).Tinted(Tone.Yellow.Light).Node);
                tile.repairAnima = sparkle.Add(TileClips.RepairStates());
                tile.Node.Add(new ClipPlayer(TileClips.Entrance("ShowRepairAnima")));
                break;
            // Snow shares the grass clip because TaskEntrance plays "ShowGrassAnima" for both
            // kinds.
            case SnowTile or GrassTile when tile.Node.TryGet<ClipPlayer>() is null:
                tile.Node.Add(new ClipPlayer(TileClips.Entrance("ShowGrassAnima")));
                break;
            case FlyTile when tile.Node.TryGet<ClipPlayer>() is null:
                tile.Node.Add(new ClipPlayer(TileClips.Entrance("ShowFlyAnima")));
                break;
            // TaskEntrance plays the arrival through tile.anima, so the new animator must be
            // stored there.
            case AmbulanceTile when tile.anima is null:
                tile.anima = tile.Node.Add(new Animator(new Clip("idle", 1, loops: true)).State("ShowAmbulanceAnima", TileClips.Arrival("ShowAmbulanceAnima")));
                break;
            case TrainTemplate when tile.anima is null:
                tile.anima = tile.Node.Add(new Animator(new Clip("idle", 1, loops: true)).State("ShowTrainAnima", TileClips.Arrival("ShowTrainAnima")));
                AddChimneySmoke(tile);
                break;
        }
    }

    // The helicopters that fly in to lifted squares: child 0 stands parked, children 1 and 2 are the flying body and its rotor.
    void MakeAircraft()
    {
        _gameInfo.AirPlane_Normal = Aircraft("traffic/aircraft-normal");
        _gameInfo.AirPlane_Difficult = Aircraft("traffic/aircraft-difficult");
        _gameInfo.air_startPos = parent5.Append(Group("AirStart").At(-300, 620));
    }

    /// <summary>
    /// The argument order fixes the child numbers. The flying rotor is a sibling of the flying
    /// body, so the body's bob does not carry it along.
    /// </summary>
    static Node Aircraft(string body) => Group("Aircraft",
        Picture(body, 80, 110).Named("Parked").With(Picture("traffic/aircraft-rotor", 110, 110).Named("Rotor")),
        Picture(body, 80, 110).Named("Flying").Playing(Motion.Bob(6, 0.5f)),
        Picture("traffic/aircraft-rotor", 120, 120).Named("Rotor").Playing(Motion.Spin(0.25f))).Sized(80, 110);

    // A locomotive's smoke: a slow plume while it stands, a busy one while it runs.
    static void AddChimneySmoke(CarInfoItem tile)
    {
        if (tile.normalSmoke is not null)
            return;
        // Built hidden; ShowCars switches it on for the train once the level has started.
        var smoke = Group("Smoke").At(0, 35).Hidden();
        tile.smoke1 = smoke.Add(new Particles(Assets.Sprite("traffic/fx-smoke"))
        {
            Loops = true,
            Count = 6,
            Life = 1.1f,
            Speed = (30, 60),
            Width = (14, 24),
            EndScale = 2,
            Direction = Vector3.UnitY,
            Spread = 20,
            Drag = 1,
            Colors = [Color.White.WithAlpha(0.9f), Tone.Grey.Light.WithAlpha(0.8f)],
        });
        // The state ending in "_stop" is the quicker, larger pulse: half a second around 1.15,
        // against two seconds around 0.8.
        smoke.Add(new Animator(
                new Clip("smoke6_13", 2, loops: true).Scale("", t => new Vector3(0.8f + 0.1f * Maths.Wave(t))))
            .State("smoke6_13_stop", new Clip("smoke6_13_stop", 0.5f, loops: true).Scale("", t => new Vector3(1.15f + 0.15f * Maths.Wave(t)))));
        tile.normalSmoke = tile.Node.Append(smoke);
    }

    static bool Has(ClipPlayer player, string clip) => player.Clips.Any(known => known.Name == clip);

    static bool HasState(Animator animator, string state) => animator.Clips.Any(clip => clip.Name == state);

    /// <summary>A clip player with the old one's clips and some more, in its place on the same node.</summary>
    static ClipPlayer Replace(ClipPlayer old, Clip[] more)
    {
        // Node, clips and AutoPlay are read before the old player is removed. Callers must store
        // the returned player, because their old reference is no longer on the node.
        var node = old.Node;
        var clips = old.Clips.Concat(more).ToArray();
        bool autoPlay = old.AutoPlay;
        old.Remove();
        return node.Add(new ClipPlayer(clips) { AutoPlay = autoPlay });
    }
}
