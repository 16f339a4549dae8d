namespace Velmira;

// What a hit does to each kind of tile: cars leave, obstacles weaken or open, and task pieces are counted and collected.
public sealed partial class CarInfoItem
{
    /// <summary>
    /// Resolves every hit of one match, blast or prop. <paramref name="infos"/> loses the tiles that leave the board or are
    /// finished with; <paramref name="isDes"/> lets grass spread onto cleared cells; <paramref name="isRes"/> takes triangle
    /// obstacles of any level at once. <paramref name="by"/> is the tile whose match, blast or prop hit them: its grass marks
    /// decide the planting and its routines play the animations. Without it nothing is planted.
    /// </summary>
    public static void Res(List<CarInfoItem?> infos, bool isDes, bool isRes, CarInfoItem? by = null)
    {
        var board = PlaneCreate.Instance;
        by?.isNewCreate = false;
        for (int index = 0; index < infos.Count; index++)
        {
            var tile = infos[index];
            // A tile already taken off the board by an earlier entry (a station finished, smog gone) is not hit twice.
            if (tile?.p_trans is null)
                continue;
            if (by is not null)
                by.item = tile;
            bool leaves = tile.trafficType switch
            {
                TrafficType.Triangle1 => board.RemoveTriangle(tile, PlaneCreate.TriangleHitPoints, by),
                TrafficType.Triangle2 or TrafficType.Triangle3 when isRes => board.RemoveTriangle(tile, PlaneCreate.TriangleGonePoints, by),
                TrafficType.Triangle2 or TrafficType.Triangle3 => board.LowerTriangle(tile),
                TrafficType.Repair => board.RepairOnce(tile, by),
                TrafficType.Smog => board.BlowSmog(tile, by),
                TrafficType.Handrail => board.RaiseBarrier(tile, by),
                _ when tile.isBox => board.OpenBox(tile, by),
                _ when tile.isLock => board.Unlock(tile, by),
                _ when tile.isSleep => board.WakeUp(tile, by),
                _ => board.RemoveTile(tile, isDes, by),
            };
            if (leaves)
                infos.RemoveAt(index--);
        }
    }
}
