/*
 * Turns the saved progress into the state of the park map: which areas are open, which tiles may
 * be built on and which cats are visible. StartUp runs the chain: RefeshMapLock opens areas and
 * records the cells under buildings, CheckMapItem blocks the tiles at those cells,
 * CheckSpecialBuild recomputes the special flags, and RefeshMeshMap and RefeshSpecial publish the
 * result. The chain hangs together through isCanSet on the tiles, buildPosList and the lists in
 * AppData. Opening code only sets isCanSet; the plane lists, the written map data and the path
 * graph follow when RefeshMeshMap runs.
 */
using Orvanto;

namespace Velmira;

/// <summary>
/// The park's three areas with their tiles, covers and locks, the three special bases, and the show and hide of the visitor
/// cats. At start-up it opens what the player has earned, marks the tiles under the buildings and rewrites the plane files.
/// </summary>
public sealed partial class MapContral : Component
{
    /// <summary>The stored park levels from which the right and the centre area may open.</summary>
    public const int RightLevel = 2, CenterLevel = 4;

    public static MapContral Instance = null!;

    /// <summary>
    /// Read by fixed index: 0 is the left area, 1 the right, 2 the centre. All three must be
    /// present, in that order, before RefeshMapLock runs.
    /// </summary>
    public List<Node> areaList = [];
    public List<MapItem> listMapItem_Left = [], listMapItem_LeftUp = [], listMapItem_LeftDown = [];
    public List<MapItem> listMapItem_Right = [], listMapItem_RightLeft = [], listMapItem_RightRight = [];
    public List<MapItem> listMapItem_Center = [], listMapItem_CenterLeft = [], listMapItem_CenterRight = [];
    public List<MapItem> listMapItem_SpecialLeft = [], listMapItem_SpecialRight = [], listMapItem_SpecialCenter = [];
    /// <summary>
    /// The plane whose tiles CheckMapItem blocks; while it is null, no tile is blocked.
    /// </summary>
    public PlaneItemForEditor? planeItemFor;
    public List<Node> lockColliderListLeft = [], lockColliderListRight = [], lockColliderListCenter = [];
    public List<Node> UnlockRightOldBuild = [];
    public Node UnlockCenterOldBuild = new("UnlockCenterOldBuild"), UnlockLeftOldBuild = new("UnlockLeftOldBuild");
    public Node LockRightCollider = new("LockRightCollider"), LockCenterCollider = new("LockCenterCollider"), LockLeftCollider = new("LockLeftCollider");
    public Node skyWheeldizuo = new("skyWheeldizuo"), balldizuo = new("balldizuo"), liaowangtaidizuo = new("liaowangtaidizuo");
    public Node buildRoot = new("BuildRoot");
    /// <summary>
    /// Seated cats that ShowPeople sets following again and then drops from this list.
    /// </summary>
    public List<Node> catChairList = [];
    /// <summary>
    /// World cells covered by placed buildings, with y at 0; AddBuildList fills it and CheckMapItem
    /// reads it.
    /// </summary>
    public List<Vector3> buildPosList = [];
    public Node? Scene, guideUnlockLeft, guideUnlockRight, guideUnlockCenter, trifficLogo, cartLogo, Office;

    static AppData Save => AppData.Instance;

    static MainLayer? Hub => MainLayer.Instance.Exists() ? MainLayer.Instance : null;

    protected override void OnCreate()
    {
        Instance = this;
        Stage.AtEnd(static () => Instance = null!);
    }

    protected override void OnStart()
    {
        AddOfficeCat();
        LendCovers();
    }

    // The hub's cut-scenes fade an area's cover away before it opens.
    void LendCovers()
    {
        if (Hub is not { } hub)
            return;
        (hub.hideMats, hub.hideMatsRight, hub.hideMatsCenter) = ([UnlockLeftOldBuild], [.. UnlockRightOldBuild], [UnlockCenterOldBuild]);
    }

    /// <summary>The start-up sequence, once the plane files are applied.</summary>
    public void StartUp() =>
        RefeshMapLock(Save.parkLevelExpInfo.level, () => CheckMapItem(() =>
        {
            // The order matters: the tile flags must be final before RefeshMeshMap sorts and
            // writes them, and CheckSpecialBuild must refill specialBuild before RefeshSpecial
            // reads it.
            CheckSpecialBuild();
            RefeshMeshMap();
            RefeshSpecial();
        }));

    /// <summary>
    /// Closes every area, then reopens those the progress allows. Outside the tutorial the level
    /// decides: level 3 opens the right area but not the centre, level 4 opens both. In the
    /// tutorial guideType decides what is shown, and the level only adds the full opening. The
    /// callback runs before this method returns.
    /// </summary>
    public void RefeshMapLock(int level, Action? callback)
    {
        foreach (var area in areaList)
            area.SetActive(false);
        var info = GameInfo.Instance;
        // Outside the tutorial the left area has two ways to open, this flag or a _plotIndex above
        // 3. When both hold, OpenLeft runs twice and sets the same states again.
        if (!info.isGuide && info.isTraffic)
            OpenLeft();
        if (info.isGuide)
        {
            if (Save.guideType > 1)
                OpenLeft();
            // These steps show the right area at any level. Below RightLevel only the cover and
            // the lock collider go: the tiles keep their flags, lockColliderListRight stays as it
            // is and no unlock is counted.
            if (Save.guideType is >= 24 and <= 49)
            {
                SetAll(UnlockRightOldBuild, false);
                areaList[1].SetActive(true);
                LockRightCollider.SetActive(false);
                if (level >= RightLevel)
                    OpenRight();
            }
            // Starts one step after the right area: guideType 24 shows only the right one, 25 to
            // 49 show both.
            if (Save.guideType is >= 25 and <= 49)
            {
                UnlockCenterOldBuild.SetActive(false);
                areaList[2].SetActive(true);
                LockCenterCollider.SetActive(false);
                if (level >= CenterLevel)
                    OpenCenter();
            }
        }
        else
        {
            if (Save._plotIndex > 3)
                OpenLeft();
            if (level >= RightLevel)
            {
                OpenRight();
                if (level >= CenterLevel)
                    OpenCenter();
            }
        }
        // Must come before the callback, since CheckMapItem reads the cells collected here.
        AddBuildList();
        callback?.Invoke();
    }

    /// <summary>
    /// Unlike the other two openings, this frees no tiles and counts no unlock.
    /// </summary>
    void OpenLeft()
    {
        areaList[0].SetActive(true);
        UnlockLeftOldBuild.SetActive(false);
        LockLeftCollider.SetActive(false);
    }

    // An area earned by level frees all its tiles (the marking that follows takes back those under buildings), and counts as
    // an unlock once, for a player who left before the lock's cut-scene ended.
    void OpenRight()
    {
        areaList[1].SetActive(true);
        // Used without a null check, so SquirreManager.instance must be set before an area is
        // opened by level.
        SquirreManager.instance.rightArea.SetActive(false);
        FreeAll(listMapItem_Right);
        LockRightCollider.SetActive(false);
        SetAll(lockColliderListRight, false);
        SetAll(UnlockRightOldBuild, false);
        CountOpened(1);
    }

    void OpenCenter()
    {
        FreeAll(listMapItem_Center);
        SetAll(lockColliderListCenter, false);
        SquirreManager.instance.CenterArea.SetActive(false);
        UnlockCenterOldBuild.SetActive(false);
        areaList[2].SetActive(true);
        LockCenterCollider.SetActive(false);
        CountOpened(2);
    }

    /// <summary>
    /// Counts an area once, however often it is opened. The list is padded first so that the index
    /// exists: for area 2 on an empty list it becomes false, false, true and _relockNewparks rises
    /// by one; a second call changes nothing.
    /// </summary>
    void CountOpened(int area)
    {
        while (Save.areaOpened.Count <= area)
            Save.areaOpened.Add(false);
        if (Save.areaOpened[area])
            return;
        Save.areaOpened[area] = true;
        Save._relockNewparks++;
    }

    /// <summary>
    /// Does the work of OpenRight except for the squirrel manager's rightArea, which it leaves
    /// alone. The freed tiles reach the plane lists only at the next RefeshMeshMap.
    /// </summary>
    public void UnlockRightArea(int level, Action? callback)
    {
        areaList[1].SetActive(true);
        FreeAll(listMapItem_Right);
        SetAll(lockColliderListRight, false);
        SetAll(UnlockRightOldBuild, false);
        LockRightCollider.SetActive(false);
        CountOpened(1);
        callback?.Invoke();
    }

    public void UnlockCenterArea(int level, Action? callback)
    {
        areaList[2].SetActive(true);
        FreeAll(listMapItem_Center);
        SetAll(lockColliderListCenter, false);
        UnlockCenterOldBuild.SetActive(false);
        LockCenterCollider.SetActive(false);
        CountOpened(2);
        callback?.Invoke();
    }

    public void lockSkyWheel(Action? callback) => OpenBase(0, listMapItem_SpecialLeft, skyWheeldizuo, callback);

    public void lockBall(Action? callback) => OpenBase(1, listMapItem_SpecialRight, balldizuo, callback);

    public void lockWatchTower(Action? callback) => OpenBase(2, listMapItem_SpecialCenter, liaowangtaidizuo, callback);

    /// <summary>
    /// The index is the base's place in specialBuild, which must already have that entry. The flag
    /// set here holds until the next CheckSpecialBuild, which recomputes it from the buildings that
    /// stand.
    /// </summary>
    void OpenBase(int index, List<MapItem> tiles, Node @base, Action? callback)
    {
        FreeAll(tiles);
        Save.specialBuild[index] = true;
        @base.SetActive(false);
        // Has to follow FreeAll, or the tiles would still be sorted as disabled.
        RefeshMeshMap();
        callback?.Invoke();
    }

    /// <summary>
    /// Lists each cell of each building. With w = 2 and l = 3 at x 5, z 7 it adds six cells, x 5
    /// and 6 by z 7 to 9; turned, x runs 5 and 4 instead.
    /// </summary>
    void AddBuildList()
    {
        foreach (var child in buildRoot.Children)
        {
            if (child.TryGet<Buildings>()?.buildingsInfo is not { } info)
                continue;
            var at = child.Position;
            for (int i = 0; i < info.w; i++)
                for (int j = 0; j < info.l; j++)
                    // A turned building grows towards -x, square or not: a square one is saved at its shifted corner.
                    buildPosList.Add(new Vector3(info.isRotation ? at.X - i : at.X + i, 0, at.Z + j));
        }
    }

    /// <summary>
    /// Only ever blocks tiles, so any freeing must be done before it. The callback runs even
    /// without a plane.
    /// </summary>
    public void CheckMapItem(Action? callback)
    {
        if (planeItemFor is not null)
            foreach (var pos in buildPosList)
                foreach (var tile in planeItemFor.list_TatalMapItems)
                    if (PlaneRootManager.SamePos(tile.pos, pos))
                        tile.isCanSet = false;
        callback?.Invoke();
    }

    /// <summary>
    /// Rebuilds both flag lists from the buildings under buildRoot. It clears the entries present
    /// but adds none, so the lists must already be long enough for the indexes written below.
    /// </summary>
    public void CheckSpecialBuild()
    {
        for (int i = 0; i < Save.specialBuild.Count; i++)
            Save.specialBuild[i] = false;
        for (int i = 0; i < Save.shopItemCanBuild.Count; i++)
            Save.shopItemCanBuild[i] = false;
        foreach (var building in Placed())
        {
            SetSpecialInfo((BuildingType)building.buildingsInfo.buildingType);
            int once = OneTimeIndex(building.buildingsInfo.buildingType);
            // True means that one already stands in the park, whatever the list's name suggests.
            if (once >= 0)
                Save.shopItemCanBuild[once] = true;
        }
    }

    /// <summary>The shop offers the bumper cars, the spinning flyer and the go-karts once each.</summary>
    public static int OneTimeIndex(int type) => (BuildingType)type switch
    {
        BuildingType.SupperBumperCar => 0,
        BuildingType.SpinningFying => 1,
        BuildingType.GoKard => 2,
        _ => -1,
    };

    /// <summary>
    /// The offset from SkyWheel is the index, so the enum order has to match the one used by
    /// OpenBase and RefeshSpecial: sky wheel 0, ball 1, watch tower 2.
    /// </summary>
    public void SetSpecialInfo(BuildingType type)
    {
        if (type is >= BuildingType.SkyWheel and <= BuildingType.WatchTower)
            Save.specialBuild[type - BuildingType.SkyWheel] = true;
    }

    public void RefeshSpecial()
    {
        // A record read before the tables were loaded has no entries here yet: no special building stands.
        skyWheeldizuo.SetActive(!Save.specialBuild.ElementAtOrDefault(0));
        balldizuo.SetActive(!Save.specialBuild.ElementAtOrDefault(1));
        liaowangtaidizuo.SetActive(!Save.specialBuild.ElementAtOrDefault(2));
    }

    /// <summary>
    /// Only active planes and tiles are gathered, so areas must be opened and tiles freed
    /// beforehand. Without a plane root, nothing is written or scanned.
    /// </summary>
    public void RefeshMeshMap()
    {
        Log.Info("刷新网格");
        if (Stage.Find(ParkScene.PlaneRootName)?.TryGet<PlaneRootManager>() is not { } root)
            return;
        root.list_EditorPlaneItem = [.. root.Node.GetBelow<PlaneItemForEditor>().Where(plane => plane.Node.IsActive)];
        for (int i = 0; i < root.list_EditorPlaneItem.Count; i++)
        {
            var plane = root.list_EditorPlaneItem[i];
            plane.list_TatalMapItems = [.. plane.Node.GetBelow<MapItem>().Where(tile => tile.Node.IsActive)];
            plane.list_EnableMapItems.Clear();
            plane.list_DisableMapItems.Clear();
            foreach (var tile in plane.list_TatalMapItems)
            {
                // CheckMapItem compares building cells with this stored position, not with the
                // node itself.
                tile.pos = tile.Node.Position;
                (tile.isCanSet ? plane.list_EnableMapItems : plane.list_DisableMapItems).Add(tile);
            }
        }
        root.WriteMapsDataToJson();
        APathManager.Instance?.ScanGraph();
    }

    /// <summary>
    /// The three one-time buildings are left out, so a full one alone does not bring up the button.
    /// </summary>
    public void CheckisFull()
    {
        bool any = Placed().Any(building => building.isFull && OneTimeIndex(building.buildingsInfo.buildingType) < 0);
        Hub?.btn_AllCoin?.SetActive(any);
    }

    public void ShowPeople(bool isShow)
    {
        if (PeopleManager.Instance is not { } people)
            return;
        bool seatsHold = GuideManager.Instance is { Step: 1014 };
        // Loops over a copy, so a change to the list during the loop cannot break it.
        foreach (var cat in people.list_Peoples.ToArray())
        {
            // Only cats with isBus set keep their visibility; a cat without PeopleMove is switched
            // like the rest.
            if (cat.TryGet<PeopleMove>() is not { isBus: true })
                cat.SetActive(isShow);
            if (!seatsHold)
                foreach (var seated in catChairList)
                {
                    if (seated.TryGet<CatAnimationEvent>() is { } events)
                        events.Click = true;
                    seated.TryGet<PeopleMove>()?.SetFollowing(true);
                }
            if (isShow)
            {
                // The office cats are in list_Peoples too, so the switch above may have shown one
                // whose work type keeps it hidden. This corrects it before the IsActive test.
                ShowOfficePeople();
                if (cat.IsActive)
                    cat.TryGet<CatAnimationEvent>()?.reMove();
            }
        }
        if (isShow)
            people.OnSearchPaths();
        // At the tutorial's seat step the seated cats stay seated and listed.
        if (!seatsHold)
            catChairList.Clear();
    }

    public void ShowOfficePeople()
    {
        if (!GameInfo.Instance.isTraffic || OfficePeople.instance is not { } office)
            return;
        // Cats and work types are paired by index, and the shorter list ends the loop.
        for (int i = 0; i < office.catList.Count && i < Save.peopleWorkTypes.Count; i++)
            office.catList[i].SetActive(Save.peopleWorkTypes[i] is WorkType.Working or WorkType.GetReward);
    }

    public void AddOfficeCat()
    {
        if (!GameInfo.Instance.isTraffic || OfficePeople.instance is not { } office || PeopleManager.Instance is not { } people)
            return;
        // Each call appends the cats again, so a second call would list them twice.
        people.list_Peoples.AddRange(office.catList);
    }

    public void ShowPeopleFollowers()
    {
        foreach (var cat in PeopleManager.Instance?.list_Peoples ?? [])
            cat.TryGet<PeopleMove>()?.SetFollowing(true);
    }

    /// <summary>The tutorial's own opening of the right or centre area.</summary>
    public void InitMapInfo(int level, Action? callback)
    {
        // Returns without running the callback.
        if (level <= 1 || !GameInfo.Instance.isGuide)
            return;
        areaList[1].SetActive(true);
        SquirreManager.instance.rightArea.SetActive(false);
        if (level == CenterLevel)
        {
            FreeAll(listMapItem_Center);
            SetAll(lockColliderListCenter, false);
            SquirreManager.instance.CenterArea.SetActive(false);
            UnlockCenterOldBuild.SetActive(false);
            LockCenterCollider.SetActive(false);
            areaList[2].SetActive(true);
        }
        else if (level == RightLevel)
        {
            FreeAll(listMapItem_Right);
            SetAll(lockColliderListRight, false);
            SetAll(UnlockRightOldBuild, false);
            LockRightCollider.SetActive(false);
        }
        else
        {
            // Level 3, or any above 4, ends here with the right area shown but no tiles freed, no
            // callback and no unlock counted.
            return;
        }
        callback?.Invoke();
        CountOpened(level == CenterLevel ? 2 : 1);
    }

    public void RefeshMesh() => Hub?.RefeshMesh();

    /// <summary>
    /// Children without a Buildings component are dropped by OfType.
    /// </summary>
    IEnumerable<Buildings> Placed() => buildRoot.Children.Select(child => child.TryGet<Buildings>()).OfType<Buildings>();

    static void FreeAll(List<MapItem> tiles)
    {
        foreach (var tile in tiles)
            tile.isCanSet = true;
    }

    static void SetAll(List<Node> nodes, bool active)
    {
        foreach (var node in nodes)
            node.SetActive(active);
    }
}
