namespace Velmira;

// TODO(traffic-a): build these clips into the tile templates and the curtain of the board's view, and drop this file.
// Until then the board gives its templates, and the tiles already made from them, the clips that the clearing, the props
// and the intro play.
public sealed partial class PlaneCreate
{
    const int SnowTile = 16, RepairTile = 17, GrassTile = 18, SmogTile = 19, AmbulanceTile = 14, FlyTile = 15;

    void DressBoard()
    {
        if (JumpUI is { } curtain && !curtain.Clips.Any(clip => clip.Name == "BackJumpUI"))
            JumpUI = Replace(curtain, [TileClips.BackJumpUI()]);
        if (catAnima is { } cat && !HasState(cat, "stand_win"))
            cat.State("stand_win", TileClips.CatWin()).State("stand_lose", TileClips.CatLose());
        if (CarInfoPool._instance is not { } pool)
            return;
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
        if (tile.anima is { } car && !HasState(car, "ShowCarAnima"))
            foreach (var (name, clip) in TileClips.CarStates())
                car.State(name, clip);
        switch (index)
        {
            case SmogTile when tile._smogAnima is null:
                tile._smogAnima = tile.Node.Add(new ClipPlayer(TileClips.DesSmog()));
                break;
            case RepairTile when tile.repairAnima is null:
                var sparkle = tile.Node.Append(Picture("kit/sparkle", 30, 30).Named("RepairFx").At(22, 22).Tinted(Tone.Yellow.Light).Node);
                tile.repairAnima = sparkle.Add(TileClips.RepairStates());
                tile.Node.Add(new ClipPlayer(TileClips.Entrance("ShowRepairAnima")));
                break;
            case SnowTile or GrassTile when tile.Node.TryGet<ClipPlayer>() is null:
                tile.Node.Add(new ClipPlayer(TileClips.Entrance("ShowGrassAnima")));
                break;
            case FlyTile when tile.Node.TryGet<ClipPlayer>() is null:
                tile.Node.Add(new ClipPlayer(TileClips.Entrance("ShowFlyAnima")));
                break;
            case AmbulanceTile when tile.anima is null:
                tile.anima = tile.Node.Add(new Animator(new Clip("idle", 1, loops: true)).State("ShowAmbulanceAnima", TileClips.Arrival("ShowAmbulanceAnima")));
                break;
            case TrainTemplate when tile.anima is null:
                tile.anima = tile.Node.Add(new Animator(new Clip("idle", 1, loops: true)).State("ShowTrainAnima", TileClips.Arrival("ShowTrainAnima")));
                break;
        }
    }

    static bool Has(ClipPlayer player, string clip) => player.Clips.Any(known => known.Name == clip);

    static bool HasState(Animator animator, string state) => animator.Clips.Any(clip => clip.Name == state);

    /// <summary>A clip player with the old one's clips and some more, in its place on the same node.</summary>
    static ClipPlayer Replace(ClipPlayer old, Clip[] more)
    {
        var node = old.Node;
        var clips = old.Clips.Concat(more).ToArray();
        bool autoPlay = old.AutoPlay;
        old.Remove();
        return node.Add(new ClipPlayer(clips) { AutoPlay = autoPlay });
    }
}
