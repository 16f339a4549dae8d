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
    const float Lift = 0.05f, HalfShare = 1.88f;

    /// <summary>The overlay of the park camera.</summary>
    public static Draw Instance { get; private set; } = null!;

    public Color redMat = ((Color)0xEE4B48).WithAlpha(0.62f), greenMat = ((Color)0x56C23F).WithAlpha(0.62f);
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
        float a = Global.gridSize / HalfShare, x = cell.pos.X, z = cell.pos.Z;
        View?.Overlay.Add((new Vector3(x - a, Lift, z + a), new Vector3(x + a, Lift, z + a), new Vector3(x + a, Lift, z - a), new Vector3(x - a, Lift, z - a), color));
    }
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
