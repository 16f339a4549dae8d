/*
 * Applies the effect of a hit to a tile, one method per kind of obstacle or car. Board state
 * changes at once, while clips and flights finish later in callbacks: isEndRestore marks a running
 * clip or snow flight, isCollect a piece flying to the task counter, and the callback lowers them.
 * Tiles leave through TakeOff or RemoveTile, then are hidden or restored. _Repair and _Snow count
 * down and _haveGrass counts up; reaching the goal calls BookPass. A true result does not mean
 * that the tile is gone: LowerTriangle and Unlock return it for tiles that stay.
 */
namespace Velmira;

// The per-kind rules of a hit, run by the board for the clearing tile.
public sealed partial class PlaneCreate
{

    internal const int TriangleHitPoints = 25, TriangleGonePoints = 75;
    const int RepairPoints = 500, SmogPoints = 50, SnowPoints = 50, GrassPoints = 25;

    /// <summary>Adds points with their sound, on the energy gauge and as a spark from where they were won.</summary>
    public void AddPoints(int points, Vector3 at)
    {
        // Added before CheckScore, which is given the new total.
        Score += points;
        PlaySound(SoundId.Point_special);
        GameLayer._instance?.CheckScore(Score);
        UI_EffectPool._instance?.CreateEffect(at);
    }

    /// <summary>Takes a tile out of sight without giving it back to its pool.</summary>
    static void Hide(CarInfoItem tile)
    {
        tile._skin?.Enabled = false;
        tile.Node.AnchoredPosition = CarInfoItem.OffBoard;
    }

    static void Burst(Vector3 at) => UI_EffectPool._instance?.CreateOne(at, BurstIndex, false);

    /// <summary>The component whose routines carry a hit's animations: the clearing tile, else the board.</summary>
    Component Runner(CarInfoItem? by) => by is { Node.IsActive: true } ? by : this;

    /// <summary>A routine that calls back once a clip has stopped playing, through the screen manager where there is one.</summary>
    IEnumerator AfterClip(ClipPlayer clip, string name, Action act) =>
        UIManager.Instance is { } screens ? screens.AnimListener(clip, name, act) : WhilePlaying(clip, name, act);

    /// <summary>
    /// Tests before its first wait, so a clip that is not yet playing triggers the callback at
    /// once. The rules therefore restart the clip before they run this routine.
    /// </summary>
    static IEnumerator WhilePlaying(ClipPlayer clip, string name, Action act)
    {
        while (clip.IsPlaying(name))
            yield return null;
        act();
    }

    /// <summary>Takes a standing tile off its cell and out of the board's lists.</summary>
    void TakeOff(CarInfoItem tile)
    {
        // The cell is emptied only if it still holds this tile, so a tile that has since taken the
        // place is kept.
        if (tile.p_trans?._son == tile)
            tile.p_trans._son = null;
        tile.p_trans = null;
        // _cars and _smogList are left alone; a rule whose tile is in another list must remove it
        // there itself, as BlowSmog does.
        allCars.Remove(tile);
    }

    internal bool RemoveTriangle(CarInfoItem tile, int points, CarInfoItem? by)
    {
        Burst(tile.Node.Position);
        AddPoints(points, tile.Node.Position);
        TakeOff(tile);
        // Comes last because it may move the tile off the board, and the burst and the points need
        // its position.
        FinalRemoval(tile, by);
        return true;
    }

    internal bool LowerTriangle(CarInfoItem tile)
    {
        Burst(tile.Node.Position);
        AddPoints(TriangleHitPoints, tile.Node.Position);
        // Triangle3 becomes Triangle2 and takes sprite 1; anything else becomes Triangle1 and
        // takes sprite 0. A Triangle1 would stay as it is, so its last hit belongs to
        // RemoveTriangle.
        tile.trafficType = tile.trafficType == TrafficType.Triangle3 ? TrafficType.Triangle2 : TrafficType.Triangle1;
        int level = tile.trafficType == TrafficType.Triangle2 ? 1 : 0;
        if (tile._skin is not null && level < _gameInfo._triangles.Count)
            tile._skin.Sprite = _gameInfo._triangles[level];
        tile.Node.ScaleTo(1.18f, 0.08f).OnDone(() => tile.Node.ScaleTo(1, 0.14f));
        return true;
    }

    internal bool RepairOnce(CarInfoItem station, CarInfoItem? by)
    {
        Log.Error("修车1次....");
        PlaySound(SoundId.Repair);
        station._repairNum--;
        station.repairAnima?.Play("repairAnima");
        if (station._skin is not null && station._repairNum >= 0 && station._repairNum < _gameInfo._repairSprites.Count)
            station._skin.Sprite = _gameInfo._repairSprites[station._repairNum];
        // A station with _repairNum 2 drops to 1 on the first hit, shows sprite 1 and stops here;
        // the second hit brings 0, shows sprite 0 and goes on to the collection.
        if (station._repairNum >= 1)
            return false;

        _Repair--;
        station.repairAnima?.Node.SetActive(false);
        Log.Error("修理完成一辆车....");
        AddPoints(RepairPoints, station.Node.Position);
        // The cell is freed before the flight, so the board need not wait for the node that is
        // still travelling.
        TakeOff(station);
        isCollect = true;
        var from = by?.Node ?? station.Node;
        FlyToTaskCounter(station.Node, () =>
        {
            isCollect = false;
            Burst(from.Position);
            // Read on landing, not at take-off: if another station is finished meanwhile, the
            // counter shows the newer, lower number.
            GameLayer._instance?.SetData(_Repair);
            Hide(station);
        });
        // The pass is booked without waiting for the flight to land. BookPass ignores further
        // calls once isPass is set.
        if (_Repair < 1)
        {
            Log.Error("全部修理完成......");
            BookPass();
        }
        return true;
    }

    internal bool BlowSmog(CarInfoItem smog, CarInfoItem? by)
    {
        PlaySound(SoundId.Smog_off);
        AddPoints(SmogPoints, smog.Node.Position);
        TakeOff(smog);
        isDesSmog = true;
        _smogList.Remove(smog);
        if (smog._smogAnima is { } clip)
        {
            // Raised before the routine starts and lowered in its callback, so the flag covers the
            // whole clip.
            isEndRestore = true;
            clip.Restart("desSmog");
            Runner(by).Run(AfterClip(clip, "desSmog", () =>
            {
                Hide(smog);
                ShowCloud(smog);
                isEndRestore = false;
            }));
        }
        return true;
    }

    internal bool RaiseBarrier(CarInfoItem head, CarInfoItem? by)
    {
        // A raised barrier ignores further hits; otherwise its railings would be taken off and
        // restored twice.
        if (head.isRail)
            return false;
        head.isRail = true;
        // The railings free their cells at once, while the bar is still to play its clip. TakeOff
        // edits allCars and not head.rails, so the loop is not disturbed.
        foreach (var railing in head.rails)
        {
            TakeOff(railing);
            railing.restore(true);
        }
        if (head.rail is { } bar && head._rainAnima is { } clip)
        {
            clip.Restart("railAnima");
            PlaySound(SoundId.Barrier_up);
            isEndRestore = true;
            Runner(by).Run(AfterClip(clip, "railAnima", () =>
            {
                bar.FillAmount = 0;
                TileClips.Rest(bar.Node);
                isEndRestore = false;
            }));
        }
        return false;
    }

    // The car stays and drives on when the turn check plans it; a lock or sleep mark under the box waits for the next hit.
    internal bool OpenBox(CarInfoItem car, CarInfoItem? by)
    {
        car.isBox = false;
        if (car.Box is { } box)
        {
            box.Restart("takeBoxAnima");
            // Unlike the lock and sleep rules, this one does not raise isEndRestore for its clip.
            Runner(by).Run(AfterClip(box, "takeBoxAnima", () =>
            {
                box.Node.SetActive(false);
                TileClips.Rest(box.Node);
                box.Node.Children.ToList().ForEach(TileClips.Rest);
            }));
        }
        return false;
    }

    internal bool Unlock(CarInfoItem car, CarInfoItem? by)
    {
        // Falls before the clip plays, so a further hit already finds the car unlocked; the car
        // keeps its cell and its place in the lists.
        car.isLock = false;
        if (car._Lock is { } chain)
        {
            isEndRestore = true;
            chain.Restart("takeLock");
            Runner(by).Run(AfterClip(chain, "takeLock", () =>
            {
                isEndRestore = false;
                chain.Node.SetActive(false);
                TileClips.Rest(chain.Node);
            }));
        }
        return true;
    }

    internal bool WakeUp(CarInfoItem car, CarInfoItem? by)
    {
        car.isSleep = false;
        if (car._Sleep is { } dream)
        {
            isEndRestore = true;
            // The car joins moves at once, but isNewCreate is set only when the clip has ended.
            // Without a _Sleep clip neither happens, and just isSleep changes.
            moves.Add(car);
            dream.Restart("sleepAnima");
            Runner(by).Run(AfterClip(dream, "sleepAnima", () =>
            {
                isEndRestore = false;
                dream.Node.SetActive(false);
                TileClips.Rest(dream.Node);
                car.isNewCreate = true;
            }));
        }
        return false;
    }

    // Plain and booster cars, and a snow piece that a blast took from an empty cell.
    internal bool RemoveTile(CarInfoItem tile, bool isDes, CarInfoItem? by)
    {
        if (tile.trafficType == TrafficType.Blasting_car)
            PlaySound(SoundId.SmallBomb);
        if (tile.isBlast)
            UI_EffectPool._instance?.CreateEffect(tile.Node.Position);
        // The tile must still have its cell here, so this has to run before anything clears
        // p_trans.
        var cell = tile.p_trans!;
        // A snow piece taken from an empty cell is held in _snow, not _son, so this test leaves
        // the cell's _son alone for it.
        if (cell._son == tile)
            cell._son = null;
        allCars.Remove(tile);
        _cars.Remove(tile);
        // Snow takes precedence: the method returns here, so no grass is planted by the hit that
        // collects it.
        if (cell._snow is { } snow)
        {
            CollectSnow(tile, snow, cell, by);
            return true;
        }
        tile.isNewGrass = false;
        // Grass needs a cell without any and a clearing tile: either isDes is set and by has
        // isGrass, or the tile was blasted and by has isGrass1. With by null nothing is planted.
        // The flag is reset first so that an earlier value cannot plant.
        if (cell._grass is null && ((isDes && by is { isGrass: true }) || (tile.isBlast && by is { isGrass1: true })))
            tile.isNewGrass = true;
        if (tile.isNewGrass)
            PlantGrass(tile, by);
        FinalRemoval(tile, by);
        return true;
    }

    void FinalRemoval(CarInfoItem tile, CarInfoItem? by)
    {
        // The clearing tile is hidden and not restored, since Runner may have put clip routines on
        // it that still have to finish.
        if (tile == by)
        {
            Burst(tile.Node.Position);
            Hide(tile);
        }
        else
        {
            tile.restore(true);
        }
    }

    void CollectSnow(CarInfoItem tile, CarInfoItem snow, PlaneItem cell, CarInfoItem? by)
    {
        // The car that stood on the snow bursts away; the snow itself flies to the task counter.
        if (tile != snow)
            Burst(tile.Node.Position);
        Hide(tile);
        cell._snow = null;
        isEndRestore = true;
        _Snow--;
        if (_Snow < 1)
        {
            Log.Error($"{_gameInfo._levelDatas.Count}雪花清理完毕------过关...");
            // Must be tested before BookPass, which sets isPass and would make the condition
            // false.
            if (by is not null && _gameInfo.isStart && !isPass)
                Hide(by);
            BookPass();
        }
        FlySnow(snow);
    }

    /// <summary>A collected snow piece flies to the task counter, scores there and goes back to its pool.</summary>
    internal void FlySnow(CarInfoItem snow)
    {
        // Held until landing, as the points are too; a repaired station, by contrast, scores
        // before it flies.
        isCollect = true;
        snow.Node.SetParent(parent4);
        FlyToTaskCounter(snow.Node, () =>
        {
            GameLayer._instance?.SetData(_Snow);
            (isCollect, isEndRestore) = (false, false);
            AddPoints(SnowPoints, snow.Node.Position);
            CarInfoPool._instance?.createCarList.Remove(snow.Node);
            snow.restore(false);
        });
    }

    void PlantGrass(CarInfoItem tile, CarInfoItem? by)
    {
        // Needs a live pool. The grass takes the cleared tile's row and column, so it must be
        // planted before FinalRemoval gives that tile up.
        var grass = CarInfoPool._instance!.CreateOne(Vector3.Zero, Vector3.Zero, Vector3.One, GrassTemplate);
        if (by is not null)
            by.grassInfo = grass;
        (grass.trafficType, grass._passType) = (TrafficType.Grass, PassType.Yes);
        grass.rect.Size = new Vector2(70, 70);
        grass.Node.SetParent(parent2);
        grass._skin?.Sprite = _gameInfo._grassSprite;
        SetInfo(tile._x, tile._y, grass);
        grass.Node.LocalScale = new Vector3(0.3f);
        grass.Node.ScaleTo(1, 0.35f).Eased(Ease.OutBack);
        _haveGrass++;
        GameLayer._instance?.SetData(_haveGrass);
        AddPoints(GrassPoints, grass.Node.Position);
        // Counts up, unlike snow and repairs: with _Grass at 10, the tenth planting books the
        // pass.
        if (_haveGrass >= _Grass)
        {
            Log.Error("全部种草完成......");
            if (by is not null && _gameInfo.isStart && !isPass)
                Hide(by);
            BookPass();
        }
    }

    /// <summary>A collected task piece swells, then flies to the level screen's task counter.</summary>
    public void FlyToTaskCounter(Node piece, Action landed)
    {
        // With no counter to aim at, the piece flies to where it already is, so landed still runs
        // and the caller's isCollect is lowered. The steps add up to 0.2 + 0.1 + 1 = 1.3 seconds.
        var target = GameLayer._instance?.collectPos?.Position ?? piece.Position;
        new Sequence(piece)
            .Then(piece.ScaleTo(1.5f, 0.2f))
            .Then(piece.ScaleTo(1, 0.1f))
            .Then(piece.MoveTo(target, 1))
            .Eased(Ease.InSine)
            .OnDone(landed);
    }
}
