namespace Velmira.Tools;

/// <summary>The building shop on each tab, a building being placed with its toolbar, a ride's collection and a visitor's wish.</summary>
public sealed class BuildingPages : IGalleryPages
{
    public void Draw(Gallery gallery) => gallery.Studio("buildings", () =>
    {
        Stage.Add(GameScene.Build(new SceneSettings(PuzzleMode.Traffic) { IsGuide = false }));
        var data = AppData.Instance;
        (data.goldNum, data.diamondNum, data.showPoint, data.isDailyGift, data.isShowPool) = (12000, 36, 20, false, false);
        if (!FlowPages.TextsLoaded)
            FlowPages.LoadTexts();
        Ticks(240);
        UIManager.Instance.ShowDlg<ShopDlg>();
        var shop = UIManager.Instance.GetDlg<ShopDlg>()!;
        for (int tab = 0; tab < shop.list_shopPanel.Count; tab++)
        {
            shop.shopToggleManager.ShowSelectToggle(tab);
            Ticks(60);
            gallery.Shot($"shop-{tab}");
        }
        UIManager.Instance.HideDlg<ShopDlg>();
        data.list_ShopItem[(int)BuildingType.SupperBumperCar] = 1;
        var ride = BuildingController.Instance.CreateBuilding(BuildState.Build, (int)BuildingType.SupperBumperCar, false, null)!.Get<Buildings>();
        Ticks(60);
        gallery.Shot("placing");
        ride.Builded_ForShopItem(false);
        Ticks(90);
        ride._AllTimes = ride._currentTimes = ride._profitLimit;
        Ticks(60);
        gallery.Shot("income-bubble");
        ride.GetCoin();
        var panel = BuildingController.Instance.ProfitShow!;
        panel.buildings = ride;
        panel.Node.SetActive(true);
        Ticks(60);
        gallery.Shot("income-panel");
        panel.Node.SetActive(false);
        data.collectUnlockInfo[(int)BuildingType.SupperBumperCar] = 2;
        data.collectDragInfo[(int)BuildingType.SupperBumperCar] = 1;
        CameraManager.Instance.MoveCameraToTarget(ride.Centre, true);
        UIManager.Instance.ShowDlg<CollectDlg>((int)BuildingType.SupperBumperCar);
        Ticks(90);
        gallery.Shot("collection");
        UIManager.Instance.HideDlg<CollectDlg>();
        Ticks(30);
        UIManager.Instance.ShowDlg<BubbleDlg>();
        UIManager.Instance.GetDlg<BubbleDlg>()!.Init(ConfigManager.Instance.catBuildConfig.list_infos[0]);
        Ticks(60);
        gallery.Shot("wish");
        UIManager.Instance.HideDlg<BubbleDlg>();
    });

    static void Ticks(int count)
    {
        for (int i = 0; i < count; i++)
            Stage.Tick();
    }
}
