namespace Velmira;

/// <summary>
/// One building of the park: its saved record, whether it is being placed or stands, and its income timer. It earns while it
/// stands (and while it is lifted), and a full cycle waits for a tap.
/// </summary>
public sealed partial class Buildings : Component
{
    /// <summary>The see-through look of a building being placed, and the pulse it takes over a taken tile.</summary>
    public static readonly Color PlacingTint = new(1, 1, 1, 90 / 255f), BlockedTint = new(1, 88 / 255f, 88 / 255f, 90 / 255f);

    /// <summary>The building types that earn nothing: a tap on one only selects it.</summary>
    public static readonly IReadOnlySet<int> WithoutIncome = new HashSet<int> { 0, 3, 4, 7, 18, 21, 22, 23, 24, 25 };

    /// <summary>The three big rides that stand on their own bases and never move.</summary>
    public static bool IsOnBase(int type) => type is >= (int)BuildingType.SkyWheel and <= (int)BuildingType.WatchTower;

    public Orvanto.BuildingsInfo buildingsInfo = new();
    public BuildState buildState = BuildState.Normal;
    public bool isCanBuild = true;
    public Vector3 canclePos;
    public PlaneItemName canclebelongtoPlaneItem;
    public List<Orvanto.PlaneItemForEditor> list_PlaneItem = [];
    public Orvanto.PlaneItemForEditor? tempEditorPlaneItem;

    /// <summary>The see-through look's materials: the model's and the base plate's.</summary>
    public Material rebuildMaterl = new() { Tint = PlacingTint, CastsShadow = false }, rebuildMaterl_1 = new() { Tint = PlacingTint, Glow = 0.4f, CastsShadow = false };

    public int mapLayer, buildLayer;
    public Node? buildEmjoy, buildEmjoyTarget;
    public int Price, expNum;
    public bool isFirstInit = true;
    public bool isBuilded;
    public int _profitLimit, _coinProfit;
    public ProfitUpdate? profitUpdate;
    public List<Node> collectListItem = [], collectListPeople = [], collectListPrill = [];
    public int _coinGet;
    public float _currentTimes, _AllTimes;
    public bool isFull;
    public ShopItemInfo? itemInfo;

    [NotCopied] bool wasAway;

    /// <summary>The building's kind, as its record says.</summary>
    public int buildingType
    {
        get => buildingsInfo.buildingType;
        set => buildingsInfo.buildingType = value;
    }

    /// <summary>What one full cycle pays.</summary>
    public int coinProfit
    {
        get => _coinProfit;
        set => _coinProfit = value;
    }

    public BuildingType Type => (BuildingType)buildingsInfo.buildingType;

    /// <summary>Being placed or standing; the park's mode follows it.</summary>
    public BuildState state
    {
        get => buildState;
        set => SetState(value);
    }

    public BuildState _BuildState
    {
        get => buildState;
        set => SetState(value);
    }

    /// <summary>The drag of the placing state, run every frame while the building is placed.</summary>
    public void Building() => FollowFinger();

    static AppData Save => AppData.Instance;

    static CameraManager? Camera => CameraManager.Instance;

    /// <summary>The middle of the building's tap box, in the world, measured as the tutorial and the story aim at it.</summary>
    public Vector3 Centre => EventPenetrate.Aim(Node);

    // Each building tints its own see-through look: a copy would share the template's materials.
    protected override void OnCreate()
    {
        rebuildMaterl = rebuildMaterl with { };
        rebuildMaterl_1 = rebuildMaterl_1 with { };
        if (Node.TryFind(BuildingTemplates.GhostName) is { } ghost)
            foreach (var view in ghost.GetBelow<MeshView>())
                view.Material = rebuildMaterl;
        if (Node.TryFind(BuildingTemplates.PlateName)?.TryGet<MeshView>() is { } plate)
            plate.Material = rebuildMaterl_1;
    }

    /// <summary>Binds the building to its record and enters the state; type 1 is a new building, 2 one lifted to be moved.</summary>
    public void InitInfo(BuildState state, Orvanto.BuildingsInfo _info, int Type, bool isRebuild)
    {
        ResetTint();
        buildingsInfo = _info;
        list_PlaneItem = PlaneRootManager.Instance.Exists() ? PlaneRootManager.Instance.list_EditorPlaneItem : [];
        tempEditorPlaneItem = PlaneNamed((PlaneItemName)_info.belongtoPlaneItemName);
        RotatingBuildings(false, true, null);
        SetState(state);
        if (state == BuildState.Build)
        {
            InitGrids();
            if (Camera?.gestureType == GestureType.LongTap || isRebuild)
                Lift();
            Camera?.tempBuildings = this;
            if (Type == 1)
                BuildingController.Instance.ShowRebuildDlg();
            else
                BuildingController.Instance.ShowOrHideRebuildDlg(true);
            (canclePos, canclebelongtoPlaneItem) = (Node.Position, (PlaneItemName)_info.belongtoPlaneItemName);
            PathObstacle.Enabled = true;
        }
        ShowCollectItem(null);
    }

    /// <summary>Starts or restarts the income timer from the saved seconds and the time spent away.</summary>
    public void InitInfo()
    {
        isBuilded = true;
        _currentTimes = 0;
        ResetTint();
        itemInfo = ConfigManager.Instance.shopPanelConfig.GetShopPanelItem(buildingsInfo.buildingType);
        (_coinProfit, _profitLimit) = itemInfo is null ? (0, 0) : (itemInfo._coinProfit, itemInfo._profitLimit);
        int saved = buildingsInfo.currentTimes;
        // A clock set back leaves a negative span: that time away counts as none.
        int away = Math.Max(0, Save.parkOutlineTime);
        int start = saved == 0 ? 0 : saved + away < _profitLimit ? saved + away : _profitLimit;
        _AllTimes = _currentTimes = start;
    }

    /// <summary>Takes a full cycle's income and starts the next cycle; 0 while the cycle runs.</summary>
    public int GetCoin()
    {
        if (!isFull)
            return 0;
        _currentTimes = _AllTimes = 0;
        _coinGet = _coinProfit;
        buildingsInfo.currentTimes = 0;
        isFull = false;
        BuildingController.Instance?.CheckShowInfo();
        profitUpdate?.HideInfo();
        if (MainLayer.Instance.Exists())
            MainLayer.Instance.RefreshTask();
        return _coinGet;
    }

    public float GetFillAmount() => _profitLimit == 0 ? 0 : _AllTimes / _profitLimit;

    protected override void OnFixedTick()
    {
        if (!isBuilded || isFull || _profitLimit == 0)
            return;
        if (_AllTimes >= _profitLimit)
        {
            isFull = true;
            profitUpdate?.Node.SetActive(true);
            profitUpdate?.CheckShowInfo();
            return;
        }
        _currentTimes += Clock.Step;
        _AllTimes += Clock.Step;
        buildingsInfo.currentTimes = (int)_AllTimes;
    }

    protected override void OnTick()
    {
        if (buildState == BuildState.Build)
            FollowFinger();
        PlaceEmjoy();
    }

    // Back from the puzzle or the office, a full building shows its bubble again at its next fixed step.
    protected override void OnActivate()
    {
        if (wasAway)
            isFull = false;
    }

    protected override void OnDeactivate()
    {
        wasAway = true;
        buildingsInfo.currentTimes = (int)_AllTimes;
        if (tempEditorPlaneItem is not null && PlaneRootManager.Instance.Exists())
            PlaneRootManager.Instance.SaveBuildingInfos(tempEditorPlaneItem, buildingsInfo);
    }

    protected override void OnDestroy()
    {
        if (BuildingController.Instance is { } controller && profitUpdate is { } bubble)
        {
            controller.showAction -= bubble.CheckShowInfo;
            controller.hideAcion -= bubble.HideInfo;
        }
        if (profitUpdate.Exists())
            profitUpdate.Node.Destroy();
    }

    /// <summary>The state goes to the park's mode too; a standing building lets the camera rest.</summary>
    void SetState(BuildState state)
    {
        buildState = state;
        GameInfo.Instance.gameState = state == BuildState.Build ? GameState.Build : GameState.Normal;
        if (state == BuildState.Normal && Camera is { } camera)
            camera.status = CameraStatus.NONE;
    }

    Orvanto.PlaneItemForEditor? PlaneNamed(PlaneItemName name) => list_PlaneItem.Find(plane => plane.planeItemName == name);

    BuildingPathObstacle PathObstacle => Node.TryGet<BuildingPathObstacle>() ?? Node.Add(new BuildingPathObstacle { Enabled = false });
}
