namespace Velmira.Bake;

/// <summary>Ships the park's path grid as the cats find it before any building stands, for a first start that need not scan.</summary>
sealed class GraphCacheStep : IBakeStep
{
    public void Bake(Oven oven)
    {
        var grid = new NavGrid(APathManager.GridOrigin, APathManager.GridColumns, APathManager.GridRows, APathManager.CellSize) { HasGround = ParkLifeScene.IsGround };
        grid.Scan();
        oven.Ship(APathManager.CacheFile, grid.ToBytes());
    }
}
