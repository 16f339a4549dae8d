namespace Velmira;

/// <summary>One cell of a footprint: where it lies, and whether the tile under it is free.</summary>
public sealed partial class Grid
{
    public Vector3 pos;
    public bool enable = true;

    public Grid() { }

    public Grid(float x, float y, float z, bool enable) => (pos, this.enable) = (new Vector3(x, y, z), enable);

    public void Init(float x, float y, float z, bool enable) => (pos, this.enable) = (new Vector3(x, y, z), enable);
}

/// <summary>
/// Draws the footprints of the buildings being placed on the ground, green where a tile is free and red where it is taken,
/// and tells the placement toolbar whether the building can be put down.
/// </summary>
public sealed partial class Draw : Component
{
    const float Lift = 0.05f, HalfShare = 1.88f, Inner = 0.7f;

    // A lighter middle over each square, so that the cells read as tiles of light on the grass.
    static readonly Color GreenMiddle = ((Color)0x98E86A).WithAlpha(0.55f), RedMiddle = ((Color)0xFF7A70).WithAlpha(0.55f);

    /// <summary>The overlay of the park camera.</summary>
    public static Draw Instance { get; private set; } = null!;

    public Color redMat = ((Color)0xEE4B48).WithAlpha(0.8f), greenMat = ((Color)0x338B2F).WithAlpha(0.7f);
    public Dictionary<string, Grid[,]> gridDic = [];
    public bool isCanBuild;

    int registrations;
    float? timer;
    Camera? camera;

    Camera? View => camera ??= Node.TryGet<Camera>();

    protected override void OnCreate()
    {
        Instance = this;
        Stage.AtEnd(static () => Instance = null!);
    }

    /// <summary>Registers a footprint under a key of its own: the game time, with a count so that one frame's keys differ.</summary>
    public string AddGrids(Grid[,] footprint)
    {
        string key = $"{Clock.Time:0.###}#{++registrations}";
        gridDic[key] = footprint;
        return key;
    }

    public void RemoveGrids(string? key)
    {
        if (!string.IsNullOrEmpty(key))
            gridDic.Remove(key);
    }

    public float _TimerSet() => timer ??= BuildingController.Instance?.updateTimer ?? 0;

    // The footprints are drawn as the frame's overlay and the toolbar is told after every cell, window or not.
    protected override void OnLateTick()
    {
        View?.Overlay.Clear();
        isCanBuild = true;
        foreach (var footprint in gridDic.Values)
            for (int i = 0; i < footprint.GetLength(0); i++)
                for (int j = 0; j < footprint.GetLength(1); j++)
                    DrawGrid(footprint[i, j]);
    }

    public void DrawGrid(Grid cell)
    {
        if (!cell.enable)
            isCanBuild = false;
        UIManager.Instance?.GetDlg<RebuildDlg>()?.ChangeBtnSprite(isCanBuild);
        Square(cell, cell.enable ? greenMat : redMat);
    }

    public void DrawGridEnable(Grid cell)
    {
        if (cell.enable)
            Square(cell, greenMat);
    }

    public void DrawGridDisable(Grid cell) => Square(cell, redMat);

    void Square(Grid cell, Color color)
    {
        float a = Global.gridSize / HalfShare;
        Quad(cell.pos, a, Lift, color);
        Quad(cell.pos, a * Inner, Lift + 0.005f, color == redMat ? RedMiddle : GreenMiddle);
    }

    void Quad(Vector3 at, float a, float y, Color color) =>
        View?.Overlay.Add((new Vector3(at.X - a, y, at.Z + a), new Vector3(at.X + a, y, at.Z + a), new Vector3(at.X + a, y, at.Z - a), new Vector3(at.X - a, y, at.Z - a), color));
}

/// <summary>The marker that bobs over the building being moved.</summary>
public sealed partial class RebuildItemMove : Component
{
    const float Low = 0.2f, High = 0.6f, Half = 1.3f;

    public Tween? rebuildSequence;

    /// <summary>A new marker, to hang over a building.</summary>
    public static Node Make() => Assets.Model("park/world/marker").Named("RebuildItemMove").Having(new RebuildItemMove());

    protected override void OnActivate() => Node.LocalPosition = Node.LocalPosition with { Y = Low };

    protected override void OnStart() =>
        rebuildSequence = Node.MoveLocalYTo(High, Half).Eased(Ease.Linear).Looped(Tween.Forever, backAndForth: true);
}

/// <summary>Holds the bobbing marker over the building that is being placed or moved, and hides it otherwise.</summary>
public sealed partial class RebuildMarker : Component
{
    const float Above = 0.4f;

    Node? marker;

    public static Node Make() => new Node(nameof(RebuildMarker)).Having(new RebuildMarker());

    protected override void OnCreate() => marker = Node.Append(RebuildItemMove.Make()).Hidden();

    protected override void OnLateTick()
    {
        if (marker is null)
            return;
        var building = CameraManager.Instance?.tempBuildings;
        bool placing = building.Exists() && building.buildState == BuildState.Build && building.Node.IsActive;
        if (placing && building!.Node.TryGet<Collider>() is { } box)
            Node.Position = new Vector3(box.Bounds.Centre.X, box.Bounds.Max.Y + Above, box.Bounds.Centre.Z);
        if (marker.ActiveSelf != placing)
            marker.SetActive(placing);
    }
}
