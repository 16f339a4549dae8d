namespace Velmira;

/// <summary>
/// The park's building manager: makes buildings from the plane files and from the shop or stock, finds a new building its first
/// spot, opens the placing toolbar, lists every building made and passes "show" and "hide" to all their income bubbles.
/// </summary>
public sealed partial class BuildingController : MonoSingleton<BuildingController>
{
    /// <summary>How long the camera takes to fly to a new building's fixed spot.</summary>
    const float ArrivalSeconds = 0.35f;

    public Node profitNum = null!, profit = null!, firParent = null!;
    public ProfitShowInfo? ProfitShow;
    public List<Buildings> buildingList = [];
    public int mapLayer = 1 << ParkLayers.Tiles, buildingLayer = 1;
    public float updateTimer = 0.1f;
    public List<Node> list_buildingPre = [];
    public List<Orvanto.BuildingsInfo> list_buildingInfo = [];
    public Node? Fireword;

    /// <summary>The mood bubble of the waiting seat (child 1) and the capsule machine (child 0), where the interface brings none.</summary>
    public Node? moodBubble;
    public int masterYieldIndex = -1;
    public Node? go_tempBuilding;
    public Vector3 tempSetPos, tempV3;
    public Orvanto.PlaneItemForEditor? tempPlaneEditorItem;
    public Action? showAction, hideAcion;

    /// <summary>The parent of every building: the building root.</summary>
    public Node BuildingsRoot => BuildingRootManager.Instance.Node;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (list_buildingPre.Count == 0)
            list_buildingPre = [.. Enum.GetValues<BuildingType>().Where(type => type >= 0).Order().Select(BuildingTemplates.Make)];
        foreach (var template in list_buildingPre.Select(node => node.Get<Buildings>()))
            (template.mapLayer, template.buildLayer) = (mapLayer, buildingLayer);
        InitListBuildingInfo();
        EventManager.Instance.AddEvent<BuildingType, int>(EventKey.EventIsHaveThisBuilding, GetThisBuildingFromBuildingType);
        if (AppData.Instance._buildsInfos.Count == 0)
            AppData.Instance._buildsInfos.AddRange(Enumerable.Repeat(0, list_buildingPre.Count));
    }

    protected override void OnDestroy()
    {
        if (EventManager.Instance.Exists())
            EventManager.Instance.DelEvent<BuildingType, int>(EventKey.EventIsHaveThisBuilding, GetThisBuildingFromBuildingType);
    }

    /// <summary>Brings a saved building back into the park, standing and not yet earning.</summary>
    public Buildings? CreateBuilding(BuildState state, Orvanto.BuildingsInfo info)
    {
        if (GameInfo.Instance.gameState != GameState.Normal)
            return null;
        int index = GetThisBuildingFromBuildingType((BuildingType)info.buildingType);
        if (index < 0)
            return null;
        var building = list_buildingPre[index].Copy(BuildingsRoot).Get<Buildings>();
        building.Node.LocalPosition = info.pos;
        // A turned square building is saved with its pivot already shifted.
        building.isRootBuild = info.isRotation && info.isSameSize;
        building.InitInfo(state, info, 1, false);
        building.GetBuildEmjoy(building.Type);
        if (building.buildState == BuildState.Build)
            CameraManager.Instance?.LucencyRebuild(building.Node, true);
        LinkIncome(building);
        buildingList.Add(building);
        return building;
    }

    /// <summary>Makes a building from the shop (by template index) or from stock (by type) and starts placing it.</summary>
    public Node? CreateBuilding(BuildState state, int buildingType, bool isBuy, Action? callback)
    {
        if (GameInfo.Instance.gameState != GameState.Normal)
            return null;
        int index = isBuy ? buildingType : GetThisBuildingFromBuildingType((BuildingType)buildingType);
        if (index < 0 || index >= list_buildingPre.Count)
        {
            FlowUi.Toast("没有对应的建筑预设");
            return null;
        }
        if (UIManager.Instance.GetDlg<RebuildDlg>() is { } toolbar)
            toolbar.isDisplayCancleBtn = false;
        var building = list_buildingPre[index].Copy(BuildingsRoot).Get<Buildings>();
        go_tempBuilding = building.Node;
        var info = building.buildingsInfo;
        Place(building, info, index, isBuy);
        // A tap on the park before the purchase must not make the new building jump to the pointer.
        CameraManager.Instance?.gestureType = GestureType.None;
        building.InitInfo(state, info, 1, false);
        if (building.buildState == BuildState.Build)
            CameraManager.Instance?.LucencyRebuild(building.Node, true);
        callback?.Invoke();
        LinkIncome(building);
        showAction?.Invoke();
        buildingList.Add(building);
        if (UIManager.Instance.GetDlg<RebuildDlg>() is { } shown)
            shown.isPlayExpAct = isBuy;
        return building.Node;
    }

    /// <summary>The index of the first preset record of the type, or -1.</summary>
    public int GetThisBuildingFromBuildingType(BuildingType _type)
    {
        int index = list_buildingInfo.FindIndex(info => info.buildingType == (int)_type);
        if (index < 0)
            Log.Error("没有找到相应类型的建筑物!");
        return index;
    }

    /// <summary>The first building of the type that still stands; one cancelled or recycled since counts as not built.</summary>
    public Buildings? GetTypeBuilding(BuildingType buildingType) => buildingList.Find(building => building.Exists() && building.buildingsInfo.buildingType == (int)buildingType);

    public Buildings? GetTypeBuilding(int buildingType) => GetTypeBuilding((BuildingType)buildingType);

    /// <summary>Whether a free tile of the plane lies at the point.</summary>
    public bool InspectGrid(Vector3 pos, Orvanto.PlaneItemForEditor _planeItem) =>
        PlaneRootManager.Instance.Exists() && PlaneRootManager.Instance.IsEnableMapItem(pos.X, pos.Y, pos.Z, _planeItem);

    public void ShowOrHideRebuildDlg(bool _state)
    {
        if (_state)
            UIManager.Instance.ShowDlg<RebuildDlg>();
        else
            UIManager.Instance.HideDlg<RebuildDlg>();
    }

    public void ShowRebuildDlg() => UIManager.Instance.ShowDlg<RebuildDlg>(1);

    public void CheckShowInfo() => showAction?.Invoke();

    public void HideInfo() => hideAcion?.Invoke();

    /// <summary>Refills the preset records from the templates.</summary>
    public void InitListBuildingInfo()
    {
        Log.Info("请确保建筑物预设列表为最新数据");
        list_buildingInfo = [.. list_buildingPre.Select(template => template.Get<Buildings>().buildingsInfo)];
        Log.Info($"初始化完成,建筑物有:{list_buildingInfo.Count}");
    }

    /// <summary>The building's own income bubble, which every show and hide of the park's bubbles reaches.</summary>
    void LinkIncome(Buildings building)
    {
        var widget = profit.Copy(firParent).Get<ProfitUpdate>();
        widget.Node.SetActive(false);
        (widget.profitType, widget.Target, widget.buildings) = (ProfitType.BuildingProfit, building.Node, building);
        building.profitUpdate = widget;
        showAction += widget.CheckShowInfo;
        hideAcion += widget.HideInfo;
    }
}

/// <summary>The parent of every placed building; restarts all their income timers at once.</summary>
public sealed partial class BuildingRootManager : MonoSingleton<BuildingRootManager>
{
    public IEnumerable<Buildings> Placed => Node.Children.Select(child => child.TryGet<Buildings>()).OfType<Buildings>();

    /// <summary>Every building's income timer resumes, with the time away added.</summary>
    public void InitInfo()
    {
        foreach (var building in Placed.ToList())
            building.InitInfo();
    }
}

/// <summary>Only publishes itself.</summary>
public sealed partial class BuildPeopleManager : Component
{
    public static BuildPeopleManager? instance;

    protected override void OnCreate() => instance = this;
}

/// <summary>The layer of the park's tiles, which a placing ray hits.</summary>
public static class ParkLayers
{
    public const int Tiles = 8;
}
