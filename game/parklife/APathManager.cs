namespace Velmira;

/// <summary>The park's path grid: where cats may walk, kept in a cache file between runs so that start-up need not scan.</summary>
public sealed partial class APathManager : MonoSingleton<APathManager>
{
    public const string CacheFile = "GraphCache.bytes";

    /// <summary>The grid covers the whole park in one-unit cells; its corner and size are fixed with the park's ground.</summary>
    public static readonly Vector3 GridOrigin = new(-12, 0, -30);
    public const int GridColumns = 36, GridRows = 50;
    public const float CellSize = 1;

    PeopleManager? peopleRoot;
    ResourceManager? resourceManager;

    public NavGrid Grid { get; } = NewGrid();

    static NavGrid NewGrid() => new(GridOrigin, GridColumns, GridRows, CellSize) { ObstacleMask = ObstacleMask, HasGround = point => Ground(point) };

    const int ObstacleMask = 1 << LifeLayers.Buildings | 1 << LifeLayers.Obstacle;

    /// <summary>Where the park has ground to walk on; the park sets it from its own ground before the first scan.</summary>
    public static Func<Vector3, bool> Ground { get; set; } = _ => true;

    public PeopleManager PeopleRoot => peopleRoot ??= PeopleManager.Instance;

    ResourceManager Resources => resourceManager ??= ResourceManager.Instance;

    // Until the cache arrives, the grid is what the park stands as now.
    protected override void OnStart() => ScanGraph();

    /// <summary>Rescans the whole grid from the ground and the obstacles that stand now.</summary>
    public void ScanGraph()
    {
        var scanned = NewGrid();
        scanned.Scan();
        Adopt(scanned);
    }

    // A grid that is no different is left alone, so that walkers do not search again at whatever frame a rescan was asked for.
    void Adopt(NavGrid incoming)
    {
        byte[] cells = incoming.ToBytes();
        if (!cells.AsSpan().SequenceEqual(Grid.ToBytes()))
            Grid.TryLoad(cells);
    }

    /// <summary>Scans an area again a moment from now, when what was taken away has gone.</summary>
    public void RescanSoon(Bounds area) => Later(RescanDelay, () => Grid.Update(area));

    const float RescanDelay = 0.1f;

    public void SaveGraphData() => Resources.SaveDataToPersistent(CacheFile, Grid.ToBytes());

    /// <summary>Replaces the grid from the cache. A damaged cache, or none at all, is replaced by a scan of the park as it stands.</summary>
    public void LoadGraphData()
    {
        // The shipped copy is read here at once rather than on the side: a grid that arrived a frame earlier or later would
        // send every cat another way, and the same play would not end the same.
        byte[]? bytes = null;
        foreach (string path in new[] { ResourceManager.PersistentPath(CacheFile), ResourceManager.GetStreamUrl(CacheFile) })
            if (bytes is null && File.Exists(path))
                Files.Try($"read {CacheFile}", () => bytes = File.ReadAllBytes(path));
        Replace(bytes);
    }

    // What stands now wins over a cache written before it went up.
    void Replace(byte[]? bytes)
    {
        var incoming = NewGrid();
        if (bytes is null || !incoming.TryLoad(bytes))
        {
            Log.Error($"{CacheFile} is missing or does not fit the park's grid; the grid is scanned instead");
            incoming.Scan();
        }
        foreach (var body in Contacts.All.Where(body => body.IsIn(ObstacleMask)).ToArray())
            incoming.Update(body.Bounds);
        Adopt(incoming);
        Loaded();
    }

    void Loaded()
    {
        if (!GameInfo.Instance.isGuide)
            PeopleRoot.InitInfo();
    }
}
