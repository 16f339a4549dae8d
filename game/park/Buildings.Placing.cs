namespace Velmira;

// Putting a building down, taking it back and lifting it: the ends of its placing state.
public sealed partial class Buildings
{
    const string Occupied = "空间被占用!";

    /// <summary>Frees the building's tiles for the move. Until it is put down again, leaving the park keeps it as it stood.</summary>
    void Lift()
    {
        if (tempEditorPlaneItem is { } plane && PlaneRootManager.Instance.Exists())
            PlaneRootManager.Instance.RemoveOrSaveBuildingsInfoToPlaneItem(plane, buildingsInfo, grids, true);
    }

    /// <summary>Confirms a new building, bought now or taken from stock.</summary>
    public void Builded_ForShopItem(bool isNewBuy)
    {
        if (!isCanBuild)
        {
            FlowUi.Toast(Occupied);
            return;
        }
        int type = buildingsInfo.buildingType;
        Save.isNewBuilding = true;
        if (Save.list_ShopItem[type] == 0)
        {
            Save._buildsInfos[type]++;
            RefreshTasks();
        }
        Save.list_ShopItem[type] = Math.Max(0, Save.list_ShopItem[type] - 1);
        InitInfo();
        PutDown();
        BuildingController.Instance.InitYieldBuild(buildingsInfo);
        if (isNewBuy)
            Charge();
        CameraManager.Instance?.LucencyRebuild(Node, false);
        BuildingController.Instance.Fireword?.TryGet<WorldPin>()?.Show(Centre);
        GetBuildEmjoy(Type);
        if (MainLayer.Instance.Exists())
        {
            MainLayer.Instance.CheckAchieveTip(3);
            MainLayer.Instance.CheckAchieveTip(10);
        }
        switch (Type)
        {
            case BuildingType.SpinningFying:
                Guide?.InitStep(1008, 1);
                Save.shopItemCanBuild[1] = true;
                break;
            case BuildingType.SupperBumperCar:
                Guide?.InitStep(2006, 1);
                Save.shopItemCanBuild[0] = true;
                break;
            case BuildingType.GoKard:
                Save.shopItemCanBuild[2] = true;
                break;
            case BuildingType.CoffeeShop:
                Guide?.InitStep(1017, 1);
                break;
            case BuildingType.Roserush:
                Guide?.InitStep(1027, 1029);
                break;
        }
        Save.isFirstPay[type] = true;
    }

    /// <summary>Confirms a moved building where it now stands.</summary>
    public void Builded()
    {
        if (!isCanBuild)
        {
            FlowUi.Toast(Occupied);
            return;
        }
        Guide?.InitStep(1043, 1);
        PutDown();
        CameraManager.Instance?.LucencyRebuild(Node, false);
    }

    /// <summary>Puts a moved building back where it stood; when its turned footprint no longer fits there it stays lifted.</summary>
    public void Cancle()
    {
        Node.Position = canclePos;
        buildingsInfo.belongtoPlaneItemName = (int)canclebelongtoPlaneItem;
        tempEditorPlaneItem = PlaneNamed(canclebelongtoPlaneItem);
        if (CheckGrids(false))
            Builded();
        CameraManager.Instance?.LucencyRebuild(Node, false);
    }

    /// <summary>Drops a new building before it was put down; nothing was charged.</summary>
    public void Cancle_ForShopItem() => TakeAway(recycled: false);

    /// <summary>Takes a lifted building back into stock; its running cycle is lost.</summary>
    public void Recycle()
    {
        buildingsInfo.currentTimes = (int)_AllTimes;
        Save.list_ShopItem[buildingsInfo.buildingType]++;
        TakeAway(recycled: true);
    }

    /// <summary>State back to standing, the record on its plane and the tiles taken, the toolbar and footprint gone.</summary>
    void PutDown()
    {
        SetState(BuildState.Normal);
        Camera?.ScaleChange(Node);
        buildingsInfo.pos = Node.Position;
        if (tempEditorPlaneItem is not null && PlaneRootManager.Instance.Exists())
            PlaneRootManager.Instance.RemoveOrSaveBuildingsInfoToPlaneItem(tempEditorPlaneItem, buildingsInfo, grids, false);
        EndPlacing();
        PathObstacle.NowThisGoDoUpdateGraphs(() => PathObstacle.Enabled = false);
        MapContral.Instance.ShowPeople(true);
    }

    void TakeAway(bool recycled)
    {
        SetState(BuildState.Normal);
        // A building taken back into stock is gone from the park for good.
        if (recycled && PlaneRootManager.Instance.Exists())
            PlaneRootManager.Instance.ForgetLifted(buildingsInfo);
        EndPlacing();
        Node.SetActive(false);
        PathObstacle.NowThisGoDoUpdateGraphs(Node.Destroy);
        CameraManager.Instance?.LucencyRebuild(Node, false);
        if (recycled)
            recelyEmjoy(Type);
        MapContral.Instance.ShowPeople(true);
    }

    void EndPlacing()
    {
        BuildingController.Instance.ShowOrHideRebuildDlg(false);
        Drawer?.RemoveGrids(grideID);
        grideID = null;
    }

    /// <summary>A bought building is paid for when it is put down, at the first price the first time.</summary>
    void Charge()
    {
        int type = buildingsInfo.buildingType;
        var row = ConfigManager.Instance.shopPanelConfig.GetShopPanelItem(type);
        if (row is not null)
        {
            Price = row.priceList.ElementAtOrDefault(Save.isFirstPay[type] && !GameInfo.Instance.isTraffic ? 1 : 0);
            expNum = row.expNum;
        }
        var hub = MainLayer.Instance;
        switch (row?.currencyType ?? 0)
        {
            case 0:
                hub.refreshUiHandler_Gold?.Invoke(-Price);
                SoundManager.Instance.Play(SoundId.ReduceCoin);
                break;
            case 1:
                hub.refreshUiHandler_Dia?.Invoke(-Price);
                SoundManager.Instance.Play(SoundId.ReduceCoin);
                break;
        }
        if (MainLevel.Instance.levelExpNow + expNum >= MainLevel.Instance.levelExpMax)
            hub.MaskUI.Node.SetActive(true);
        int exp = expNum;
        ExpFly.Instance.Move(exp, () =>
        {
            SoundManager.Instance.Play(SoundId.addExp);
            ExpFly.Instance.Run(ExpFly.Instance.EffectDis());
            hub.MaskUI.Node.SetActive(false);
            if (!GameInfo.Instance.isTraffic && Save._plotIndex == 8)
                hub.FirstBuildingTalk();
        });
    }

    static void RefreshTasks()
    {
        if (MainLayer.Instance.Exists())
            MainLayer.Instance.RefreshTask();
    }

    static GuideManager? Guide => GuideManager.Instance;

}
