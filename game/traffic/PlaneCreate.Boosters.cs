namespace Velmira;

// The pre-level boosters on the board, and the two blasts fired on a given car: the 3 x 3 blast and the cross.
public sealed partial class PlaneCreate
{
    const int BlastIndex = 1, CrossBurstIndex = 5, CrossRayIndex = 6, BonusCoins = 2;
    const float Fuse = 0.3f, PropArrival = 0.3f, PropStep = 0.07f;

    static readonly float[] RayAngles = [0, 90, 180, 270];

    /// <summary>Turns a free edge car into the booster chosen before the level: rainbow before blasting before tow.</summary>
    public void TakePropFor()
    {
        _target = GetSidleCar();
        if (_target is null)
            return;
        if (isRainbow)
            _target.trafficType = TrafficType.Rainbow_car;
        else if (isBlasting)
            _target.trafficType = TrafficType.Blasting_car;
        else if (isTrail)
            _target.trafficType = TrafficType.Trail_car;
    }

    /// <summary>A random free car at the board's edge, or none.</summary>
    public CarInfoItem? GetSidleCar()
    {
        ResetEdge();
        return EdgeCars.Count == 0 ? null : Rng.Pick(EdgeCars);
    }

    /// <summary>The edge car for the tow truck: the first of the run's colour, else a random one, else none.</summary>
    public CarInfoItem? GetTrail()
    {
        ResetEdge();
        return EdgeCars.Find(tile => tile.trafficType == trailType) ?? (EdgeCars.Count > 0 ? Rng.Pick(EdgeCars) : null);
    }

    /// <summary>
    /// A blasting car goes off over its 3 x 3 square. During play (<paramref name="isRes"/>) the square is cleared with all its
    /// effects and the turn goes on; in the pass bonus its tiles simply go, for two coins.
    /// </summary>
    public IEnumerator TakeBoom(CarInfoItem info, bool isRes)
    {
        info.anima?.Play("BlastingAnima");
        yield return Engine.Wait.Seconds(Fuse);
        info.trainMove.GetAround();
        PlaySound(SoundId.SmallBomb);
        UI_EffectPool._instance?.CreateOne(info.Node.Position, BlastIndex, false).Node.SetParent(parent4);
        var area = info.trainMove.blastCars;
        area.Add(info);
        if (isRes)
        {
            CarInfoItem.Res([.. area], false, false, info);
            Run(Check());
        }
        else
        {
            PayBonusBlast(info, area);
        }
    }

    /// <summary>A cross car goes off over its whole column and row, handrails included.</summary>
    public IEnumerator TakeCross(CarInfoItem info, bool isRes)
    {
        info.anima?.Play("BlastingAnima");
        yield return Engine.Wait.Seconds(Fuse);
        CrossEffects(info);
        var area = CrossArea(info, CrossTakes);
        if (isRes)
        {
            CarInfoItem.Res(area, false, true, info);
            Run(Check());
        }
        else
        {
            PayBonusBlast(info, area);
        }
    }

    /// <summary>The 3 x 3 blast during play.</summary>
    public IEnumerator IEwaitBoom(CarInfoItem info) => TakeBoom(info, true);

    /// <summary>The plain cross: colour cars only.</summary>
    public IEnumerator IEwaitCross(CarInfoItem info)
    {
        info.anima?.Play("BlastingAnima");
        yield return Engine.Wait.Seconds(Fuse);
        CrossEffects(info);
        CarInfoItem.Res(CrossArea(info, tile => tile.IsPlainCar), false, false, info);
        Run(Check());
    }

    /// <summary>Flies a picture along an arc to a target, then calls back.</summary>
    public IEnumerator PropMove(Node _end, Node _effect, Action? ac)
    {
        var end = _end.Position;
        var pivot = end * 2 * Rng.Float(0.2f, 0.3f);
        while (Vector3.Distance(_effect.Position, end) > PropArrival)
        {
            _effect.Position = pivot + BoardMaths.Slerp(_effect.Position - pivot, end - pivot, PropStep);
            yield return null;
        }
        ac?.Invoke();
    }

    static bool CrossTakes(CarInfoItem tile) => tile.IsPlainCar
        || tile.trafficType is TrafficType.Triangle1 or TrafficType.Triangle2 or TrafficType.Triangle3 or TrafficType.Repair or TrafficType.Smog or TrafficType.Handrail;

    /// <summary>The main tiles of the car's column, top to bottom, then of its row, left to right, that the test takes.</summary>
    List<CarInfoItem?> CrossArea(CarInfoItem info, Func<CarInfoItem, bool> takes)
    {
        List<CarInfoItem?> area = [];
        for (int r = 0; r < Rows; r++)
            if (planes[r, info._y]._son is { } tile && takes(tile))
                area.Add(tile);
        for (int c = 0; c < Columns; c++)
            if (c != info._y && planes[info._x, c]._son is { } tile && takes(tile))
                area.Add(tile);
        return area;
    }

    /// <summary>The cross burst and its four rays.</summary>
    void CrossEffects(CarInfoItem info)
    {
        var pool = UI_EffectPool._instance;
        pool?.CreateOne(info.Node.Position, CrossBurstIndex, false);
        PlaySound(SoundId.CrossBomb);
        foreach (float angle in RayAngles)
        {
            if (pool?.CreateOne(info.Node.Position, CrossRayIndex, false) is not { } ray)
                continue;
            ray.Node.SetParent(parent4);
            ray.Node.LocalAngles = new Vector3(0, 0, angle);
        }
    }

    // The pass bonus's blasts take their tiles straight back to the pool and pay two coins.
    void PayBonusBlast(CarInfoItem info, IEnumerable<CarInfoItem?> area)
    {
        var layer = GameLayer._instance;
        if (layer?.coinPos is { } coins)
            UIManager.Instance?.CollectCoin(info.Node, coins, BonusCoins, BonusCoins, 0, () => layer.coin2?.SetActive(true), true);
        foreach (var tile in area.ToArray())
        {
            if (tile?.p_trans is not { } cell)
                continue;
            if (cell._son == tile)
                cell._son = null;
            else if (cell._snow == tile)
                cell._snow = null;
            tile.restore(false);
        }
    }
}
