namespace Velmira.Tools;

/// <summary>The park's dialogs over the real park: the shop, placing, the collection, the income panel and the area tips.</summary>
public sealed class ParkPages : IGalleryPages
{
    static AppData Save => AppData.Instance;

    const int Bumper = (int)BuildingType.SupperBumperCar;

    /// <summary>A bumper car ride with one card bought and the next two opened, its collection reached as a visitor's wish reaches it.</summary>
    public static (Buildings Ride, BubbleDlg Wisher, Orvanto.CatBuildInfo Wish) OpenCollection(PlayDriver game)
    {
        Save.list_ShopItem[Bumper] = 1;
        var ride = BuildingController.Instance.CreateBuilding(BuildState.Build, Bumper, false, null)!.Get<Buildings>();
        game.Frames(2);
        ride.Builded_ForShopItem(false);
        (Save.collectDragInfo[Bumper], Save.collectUnlockInfo[Bumper], Save.showPoint) = (1, 3, 20);
        ride.ShowCollectItem(null);
        game.Wait(1);
        UIManager.Instance.ShowDlg<BubbleDlg>();
        var wisher = UIManager.Instance.GetDlg<BubbleDlg>()!;
        var wish = new Orvanto.CatBuildInfo { buildType = Bumper, isCollect = 1, CollectStep = 2 };
        wisher.Init(wish);
        UIManager.Instance.HideDlg<BubbleDlg>();
        wisher.ShowPanelSelect(wish);
        return (ride, wisher, wish);
    }

    public void Draw(Gallery gallery) => gallery.Play("park/dialogs", game =>
    {
        (Save.goldNum, Save.diamondNum) = (12000, 60);
        game.Tap("Btn_Shop");
        gallery.Shoot(game, "shop");
        game.Tap("Tab1");
        gallery.Shoot(game, "shop-rides");
        game.Tap("Tab2");
        gallery.Shoot(game, "shop-shops");
        game.Tap("Tab3");
        gallery.Shoot(game, "shop-landmarks");
        UIManager.Instance.HideDlg<ShopDlg>();
        game.Wait(0.5f);

        Save.list_ShopItem[(int)BuildingType.CoffeeShop] = 1;
        var node = BuildingController.Instance.CreateBuilding(BuildState.Build, (int)BuildingType.CoffeeShop, false, null)!;
        gallery.Shoot(game, "placing");
        // With the building by the window's side and by its top, the toolbar stays whole and below the counters.
        var camera = CameraManager.Instance;
        var middle = camera.CameraRoot.Position;
        foreach (var (name, shift) in new[] { ("placing-by-the-side", new Vector3(-5, 0, 0)), ("placing-by-the-top", new Vector3(0, 0, -7)) })
        {
            camera.CameraRoot.Position = middle + shift;
            gallery.Shoot(game, name, 0.3f);
        }
        camera.CameraRoot.Position = middle;
        var shop = node.Get<Buildings>();
        shop.Builded_ForShopItem(false);
        game.Wait(1);
        var panel = BuildingController.Instance.ProfitShow!;
        panel.buildings = shop;
        panel.Node.SetActive(true);
        gallery.Shoot(game, "income-finish");
        panel.Node.SetActive(false);
        MainLayer.Instance.ShowBuildingName((int)BuildingType.CoffeeShop, shop.Node, true);
        gallery.Shoot(game, "building-name");
        MainLayer.Instance.ShowBuildingName(-1, null, false);
        // A long press lifts the placed shop: the toolbar then offers to take it back into stock as well.
        game.Hold(shop.Node.Name, 1.5f);
        gallery.Shoot(game, "moving");
        UIManager.Instance.GetDlg<RebuildDlg>()!.OnBtnListener(UIManager.Instance.GetDlg<RebuildDlg>()!.Node.Search("Btn_Ok"));
        game.Wait(1);

        var (ride, wisher, wish) = OpenCollection(game);
        gallery.Shoot(game, "collection", 1.5f);
        UIManager.Instance.HideDlg<CollectDlg>();
        game.Wait(1);
        gallery.Shoot(game, "collection-ride");
        // Every card bought: the gift box waits to be opened.
        (Save.collectDragInfo[Bumper], Save.collectUnlockInfo[Bumper]) = (4, 4);
        ride.ShowCollectItem(null);
        wisher.ShowPanelSelect(wish);
        gallery.Shoot(game, "collection-complete", 1.5f);
        UIManager.Instance.HideDlg<CollectDlg>();
        game.Wait(1);
        // A visitor's wish opens with the wish it was tapped for.
        UIManager.Instance.ShowDlg<BubbleDlg>();
        UIManager.Instance.GetDlg<BubbleDlg>()!.Init(ConfigManager.Instance.catBuildConfig.list_infos[0]);
        gallery.Shoot(game, "visitor-wish");
        UIManager.Instance.HideDlg<BubbleDlg>();
        game.Wait(0.5f);
        new DragInfo { Type = false, Coin = 37.5f }.Show();
        gallery.Shoot(game, "tip-gold", 0.6f);
        UIManager.Instance.HideDlg<SceneTips>();
        game.Wait(0.5f);
        new DragInfo { Type = true, NeedLevel = 2 }.Show();
        gallery.Shoot(game, "tip-level", 0.6f);
        UIManager.Instance.HideDlg<SceneTips>();
        game.Wait(0.5f);
        // A tap on a locked area: the banner names the area and the park level that opens it.
        UnlockTipManager.PlayAnimaTip("游乐园第二区域", "3");
        gallery.Shoot(game, "area-banner", 0.6f);
        game.Wait(2.5f);
        // The right area's cut-scene: the broom, then the cover's pieces going up in puffs.
        CameraManager.Instance.MoveCameraToPosition(ParkLayout.LockRight);
        game.Wait(1);
        MainLayer.Instance.LockPartBackPackRight();
        gallery.Shoot(game, "area-broom", 1.5f);
        gallery.Shoot(game, "area-sweep", 2.3f);
        gallery.Shoot(game, "area-opened", 6);
    });
}
