namespace Velmira;

// TODO(traffic-b): the least of the clearing, train, smog, helicopter, booster, intro and level-end members that the
// set-up and the turn engine call; replace with the real ones.
public sealed partial class PlaneCreate
{
    public void TakeTrian(int lv) => _Train = 1;

    public void SetTrainDir(CarInfoItem tile) { }

    public void SetCabinDir(CarInfoItem tile) { }

    public void TakePropFor() { }

    public void ShowAllCars()
    {
        JumpUI?.Node.SetActive(false);
        GameInfo.Instance.isStart = true;
    }

    /// <summary>Numbers the cells along a clockwise spiral from the top-left cell inwards, from 1.</summary>
    public void LuoXuan(PlaneItem[,] grid)
    {
        int top = 0, bottom = grid.GetLength(0) - 1, left = 0, right = grid.GetLength(1) - 1, number = 1;
        while (top <= bottom && left <= right)
        {
            for (int c = left; c <= right; c++)
                grid[top, c]._index = number++;
            for (int r = top + 1; r <= bottom; r++)
                grid[r, right]._index = number++;
            if (top < bottom)
                for (int c = right - 1; c >= left; c--)
                    grid[bottom, c]._index = number++;
            if (left < right)
                for (int r = bottom - 1; r > top; r--)
                    grid[r, left]._index = number++;
            (top, bottom, left, right) = (top + 1, bottom - 1, left + 1, right - 1);
        }
    }

    /// <summary>Lifts the free helicopters; false when the last one has left.</summary>
    public bool CheckFly()
    {
        _isTwo = false;
        return true;
    }

    public void CheckSmog() { }

    /// <summary>Books a pass once: the level counter moves on, and after the last level a replay is drawn.</summary>
    public void BookPass()
    {
        if (!GameInfo.Instance.isStart || isPass)
            return;
        var save = AppData.Instance;
        isPass = true;
        save._lastPoint = save.eliminateLevel;
        save.eliminateLevel++;
        save.showPoint++;
        if (save.eliminateLevel >= _gameInfo._levelDatas.Count)
            save.isMaxPoint = true;
        if (save.isMaxPoint)
            save.eliminateLevel = DrawReplay(save._lastPoint);
        Log.Error($"---------------{save.eliminateLevel}");
        isEnd = true;
        PassSet();
    }

    public void PassSet() { }

    public IEnumerator WaitResult()
    {
        Log.Info(isPass ? "level passed" : "level lost");
        yield break;
    }

    public IEnumerator TakeBoom(CarInfoItem info, bool isRes)
    {
        CarInfoItem.Res([info], false, false);
        Run(Check());
        yield break;
    }

    public IEnumerator TakeCross(CarInfoItem info, bool isRes)
    {
        CarInfoItem.Res([info], false, false);
        Run(Check());
        yield break;
    }

    /// <summary>The edge car for the tow car to fetch: one of the run's colour, else any.</summary>
    public CarInfoItem? GetTrail()
    {
        ResetEdge();
        return EdgeCars.Find(tile => tile.trafficType == trailType) ?? (EdgeCars.Count > 0 ? Rng.Pick(EdgeCars) : null);
    }
}

// TODO(traffic-b): the least of the clearing rules; replace with the real per-kind rules, scores and task counts.
public sealed partial class CarInfoItem
{
    /// <summary>Clears board tiles; a tile already off the board is skipped.</summary>
    public static void Res(List<CarInfoItem?> infos, bool isDes, bool isRes)
    {
        var board = PlaneCreate.Instance;
        foreach (var tile in infos)
        {
            if (tile?.p_trans is not { } cell)
                continue;
            if (cell._son == tile)
                cell._son = null;
            board.allCars.Remove(tile);
            board._cars.Remove(tile);
            board._smogList.Remove(tile);
            tile.p_trans = null;
            tile.restore(true);
        }
    }
}

// TODO(traffic-b): train running; replace with the real one.
public sealed partial class TrainMove
{
    public void Init() => (isMove, moveNum) = (false, 0);

    public void CheckMove() { }
}
