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
        string writable = ResourceManager.PersistentPath(CacheFile);
        byte[]? bytes = null;
        if (File.Exists(writable) && Files.Try($"read {CacheFile}", () => bytes = File.ReadAllBytes(writable)) && bytes is not null)
        {
            if (Replace(bytes))
                return;
            // The next save writes a fresh cache; the damaged one is kept for a look and not read again.
            Files.SetAside(writable, "it does not fit the park's grid");
        }
        string shipped = ResourceManager.GetStreamUrl(CacheFile);
        bytes = null;
        if (File.Exists(shipped))
            Files.Try($"read {CacheFile}", () => bytes = File.ReadAllBytes(shipped));
        if (bytes is null || !Replace(bytes))
        {
            Log.Error($"{CacheFile} is missing or does not fit the park's grid; the grid is scanned instead");
            Replace(null);
        }
    }

    // What stands now wins over a cache written before it went up. False, changing nothing, if the cache does not fit.
    bool Replace(byte[]? bytes)
    {
        var incoming = NewGrid();
        if (bytes is null)
            incoming.Scan();
        else if (!incoming.TryLoad(bytes))
            return false;
        foreach (var body in Contacts.All.Where(body => body.IsIn(ObstacleMask)).ToArray())
            incoming.Update(body.Bounds);
        Adopt(incoming);
        Loaded();
        return true;
    }

    void Loaded()
    {
        if (!GameInfo.Instance.isGuide)
            PeopleRoot.InitInfo();
    }
}
