/*
 * Walks one running hub scene through the building features, setting the player's data directly
 * instead of earning it. The steps depend on one another: the ride created for the placing picture
 * is the one that later earns, is collected from and is centred by the camera. Each dialog is
 * hidden before the next step.
 */
namespace Velmira.Tools;

/// <summary>The building shop on each tab, a building being placed with its toolbar, a ride's collection and a visitor's wish.</summary>
public sealed class BuildingPages : IGalleryPages
{
    public void Draw(Gallery gallery) => gallery.Studio("buildings", () =>
    {
        Stage.Add(GameScene.Build(new SceneSettings(PuzzleMode.Traffic) { IsGuide = false }));
        var data = AppData.Instance;
        (data.goldNum, data.diamondNum, data.showPoint, data.isDailyGift, data.isShowPool) = (12000, 36, 20, false, false);
        // The language table outlives a single entry, so it is read only if no earlier page has
        // done so.
        if (!FlowPages.TextsLoaded)
            FlowPages.LoadTexts();
        Gallery.Tick(240);
        UIManager.Instance.ShowDlg<ShopDlg>();
        var shop = UIManager.Instance.GetDlg<ShopDlg>()!;
        for (int tab = 0; tab < shop.list_shopPanel.Count; tab++)
        {
            shop.shopToggleManager.ShowSelectToggle(tab);
            gallery.Shot($"shop-{tab}", 60);
        }
        UIManager.Instance.HideDlg<ShopDlg>();
        data.list_ShopItem[(int)BuildingType.SupperBumperCar] = 1;
        var ride = BuildingController.Instance.CreateBuilding(BuildState.Build, (int)BuildingType.SupperBumperCar, false, null)!.Get<Buildings>();
        gallery.Shot("placing", 60);
        // Ends the placing, so that the ride stands as built before its income is set.
        ride.Builded_ForShopItem(false);
        Gallery.Tick(90);
        // Both values jump to the limit, so the income bubble appears without the wait for real
        // earnings.
        ride._AllTimes = ride._currentTimes = ride._profitLimit;
        gallery.Shot("income-bubble", 60);
        ride.GetCoin();
        var panel = BuildingController.Instance.ProfitShow!;
        // The panel is told which ride it shows before it is switched on.
        panel.buildings = ride;
        panel.Node.SetActive(true);
        gallery.Shot("income-panel", 60);
        panel.Node.SetActive(false);
        data.collectUnlockInfo[(int)BuildingType.SupperBumperCar] = 2;
        data.collectDragInfo[(int)BuildingType.SupperBumperCar] = 1;
        CameraManager.Instance.MoveCameraToTarget(ride.Centre, true);
        UIManager.Instance.ShowDlg<CollectDlg>((int)BuildingType.SupperBumperCar);
        gallery.Shot("collection", 90);
        UIManager.Instance.HideDlg<CollectDlg>();
        Gallery.Tick(30);
        UIManager.Instance.ShowDlg<BubbleDlg>();
        // The dialog has to be shown first, since GetDlg fetches the instance to fill with a
        // visitor.
        UIManager.Instance.GetDlg<BubbleDlg>()!.Init(ConfigManager.Instance.catBuildConfig.list_infos[0]);
        gallery.Shot("wish", 60);
        UIManager.Instance.HideDlg<BubbleDlg>();
    });
}
