namespace Velmira;

/// <summary>The park's path grid: where cats may walk, kept in a cache file between runs so that start-up need not scan.</summary>
public sealed partial class APathManager : MonoSingleton<APathManager>
{
    public const string CacheFile = "GraphCache.bytes";

    /// <summary>The grid covers the whole park in one-unit cells; its corner and size are fixed with the park's ground.</summary>
    public static readonly Vector3 GridOrigin = new(-30, 0, -30);
    public const int GridColumns = 60, GridRows = 60;
    public const float CellSize = 1;

    PeopleManager? peopleRoot;
    ResourceManager? resourceManager;

    public NavGrid Grid { get; } = new(GridOrigin, GridColumns, GridRows, CellSize) { ObstacleMask = 1 << LifeLayers.Buildings | 1 << LifeLayers.Obstacle, HasGround = point => Ground(point) };

    /// <summary>Where the park has ground to walk on; the park sets it from its own ground before the first scan.</summary>
    public static Func<Vector3, bool> Ground { get; set; } = _ => true;

    public PeopleManager PeopleRoot => peopleRoot ??= PeopleManager.Instance;

    ResourceManager Files => resourceManager ??= ResourceManager.Instance;

    // Until the cache arrives, the grid is what the park stands as now.
    protected override void OnStart() => ScanGraph();

    /// <summary>Rescans the whole grid from the ground and the obstacles that stand now.</summary>
    public void ScanGraph() => Grid.Scan();

    /// <summary>Scans an area again a moment from now, when what was taken away has gone.</summary>
    public void RescanSoon(Bounds area) => Later(RescanDelay, () => Grid.Update(area));

    const float RescanDelay = 0.1f;

    public void SaveGraphData() => Files.SaveDataToPersistent(CacheFile, Grid.ToBytes());

    /// <summary>Replaces the grid from the cache. A damaged cache, or none at all, is replaced by a scan of the park as it stands.</summary>
    public void LoadGraphData()
    {
        bool delivered = false;
        Files.GetDataFromPersistentOrStream(CacheFile, (byte[] bytes) =>
        {
            delivered = true;
            if (!Grid.TryLoad(bytes))
            {
                Log.Error($"{CacheFile} does not fit the park's grid; it is scanned instead");
                ScanGraph();
            }
            Loaded();
        });
        // Neither copy could be read: the shipped one would have come by now.
        if (!delivered)
            Run(ScanIfNeverDelivered(() => delivered));
    }

    IEnumerator ScanIfNeverDelivered(Func<bool> delivered)
    {
        yield return Wait.RealSeconds(MissingCacheWait);
        if (delivered())
            yield break;
        Log.Error($"{CacheFile} could not be read; the grid is scanned instead");
        ScanGraph();
        Loaded();
    }

    const float MissingCacheWait = 1;

    // A cache written before the last buildings went up, or the shipped one, knows nothing of them.
    void Loaded()
    {
        if (BuildingRootManager.Instance.Exists())
            foreach (var building in BuildingRootManager.Instance.Placed)
                if (building.Node.TryGet<Collider>() is { } body)
                    Grid.Update(body.Bounds);
        if (!GameInfo.Instance.isGuide)
            PeopleRoot.InitInfo();
    }
}
