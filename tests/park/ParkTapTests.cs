using Orvanto;

namespace Velmira.Tests;

public sealed class ParkTapTests
{
    static CameraManager Rig => CameraManager.Instance;

    static (Play Game, Buildings Building) ParkWith(BuildingType type, Vector3 at)
    {
        var game = Play.NewGame(PuzzleMode.Parking, guide: false).AtHub().Wait(2);
        var (w, l) = BuildingTemplates.Footprints[(int)type];
        var info = new BuildingsInfo { buildingType = (int)type, w = w, l = l, isSameSize = w == l, pos = at, ColliderCenter = new Vector3((w - 1) / 2f, 0.5f, (l - 1) / 2f) };
        MapContral.Instance.planeItemFor!.list_SaveBuildingsInfo.Add(info);
        var building = BuildingController.Instance.CreateBuilding(BuildState.Normal, info)!;
        Rig.CameraRoot.Position = at + new Vector3(-6, 0, 18.5f);
        game.Frames(2);
        return (game, building);
    }

    static Vector2 OnScreen(Buildings building) => Rig.WorldCamera.WorldToScreen(building.Node.Get<Collider>().Bounds.Centre);

    [Fact]
    public void A_tap_on_a_ride_with_cards_opens_them_alone_and_its_income_panel_once_they_are_put_away()
    {
        var (game, ride) = ParkWith(BuildingType.SpinningFying, new Vector3(-3, 0, -15));
        using var _ = game;
        ride.buildingsInfo.isSetCollect = true;
        var income = BuildingController.Instance.ProfitShow!;
        Assert.Equal(0, ride.GetCoin());
        game.Driver.Tap(OnScreen(ride));
        game.Wait(1.5f);
        var collection = UIManager.Instance.GetDlg<CollectDlg>()!;
        Assert.True(collection.Node.IsActive, "the cards open");
        Assert.False(income.Node.IsActive, "the income panel stands over the cards");
        game.Tap("Button_Back").Wait(1);
        Assert.False(collection.Node.IsActive);
        Assert.True(income.Node.IsActive, "the ride's income panel comes once the cards are put away");
        Assert.Same(ride, income.buildings);
        // Put away some other way (a level-up over the cards), the panel does not come later by itself.
        game.Driver.Tap(OnScreen(ride));
        game.Wait(1.5f);
        UIManager.Instance.HideDlg<CollectDlg>();
        game.Wait(1);
        Assert.False(income.Node.IsActive);
    }

    [Fact]
    public void Cards_open_as_a_cut_scene_starts_are_put_away_with_the_rest_of_the_screen()
    {
        // Opened from a wish's bubble or a ride just before a tour's bars come in, they stood over the park under the bars.
        var (game, ride) = ParkWith(BuildingType.SpinningFying, new Vector3(-3, 0, -15));
        using var _ = game;
        ride.buildingsInfo.isSetCollect = true;
        game.Driver.Tap(OnScreen(ride));
        game.Wait(1.5f);
        Assert.True(UIManager.Instance.GetDlg<CollectDlg>()!.Node.IsActive, "the cards open");
        GuideManager.instance.BGblackMove(true, 0.2f);
        game.Wait(1);
        Assert.False(UIManager.Instance.GetDlg<CollectDlg>()!.Node.IsActive, "the cards stay under the bars");
        // Nor does a tap open them under the bars: a tutorial's cut-scene leaves the screen under its talk free.
        game.Driver.Tap(OnScreen(ride));
        game.Wait(1.5f);
        Assert.False(UIManager.Instance.GetDlg<CollectDlg>()!.Node.IsActive, "a tap under the bars opened the cards");
    }

    [Fact]
    public void During_the_tourists_tour_a_ride_opens_no_cards_no_wish_shows_and_no_building_is_lifted()
    {
        // The tour shows the park alone between its bars: cards opened then stood under the bars, and a lift pulled the camera
        // from its flight. The ride stands where the tour's camera first looks.
        var (game, ride) = ParkWith(BuildingType.SpinningFying, new Vector3(5, 0, -20));
        using var _ = game;
        ride.buildingsInfo.isSetCollect = true;
        var wish = Stage.Add(new Node("Wish"));
        UIManager.Instance.cloudList.Add(wish);
        UIManager.Instance.ShowDlg<TouristDlg>();
        TouristManager.instance.SetWalk(1);
        // The tourists' panel closes as its "Welcome" starts the tour: the wishes' clouds, which a closing dialog brings
        // back, stay hidden, untapped, until the tour is over.
        UIManager.Instance.HideDlg<TouristDlg>();
        game.Wait(0.8f);
        Assert.True(TouristManager.instance.Touring);
        Assert.False(wish.ActiveSelf, "a wish's cloud over the tour");
        game.Driver.Tap(OnScreen(ride));
        game.Wait(0.5f);
        Assert.False(UIManager.Instance.GetDlg<CollectDlg>() is { Node.IsActive: true }, "the cards opened under the bars");
        game.Driver.Hold(OnScreen(ride), 0.8f);
        game.Wait(0.3f);
        Assert.Equal(BuildState.Normal, ride.buildState);
    }

    [Fact]
    public void A_wish_opens_nothing_while_a_building_is_in_hand_and_the_hub_s_buttons_stay_away()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        (AppData.Instance.goldNum, AppData.Instance.list_ShopItem[(int)BuildingType.CoffeeShop]) = (12000, 1);
        BuildingController.Instance.CreateBuilding(BuildState.Build, (int)BuildingType.CoffeeShop, false, null);
        game.Wait(1);
        Assert.True(CameraManager.Instance.isDragBuilding);
        var shop = MainLayer.Instance.btn_Shop;
        float away = shop.LocalPosition.X;
        // The waiting cat's picture stays on the screen while the building is placed, and its tap opens the cat's request.
        CatAnimationEvent.OpenRequest(new CatBuildInfo { catName = "cat_nurse", buildType = (int)BuildingType.SpinningFying, isCollect = 1, CollectStep = 1, Word = "", Target = "" });
        game.Wait(0.5f);
        Assert.False(UIManager.Instance.GetDlg<BubbleDlg>() is { Node.IsActive: true }, "a wish's panel over the building in hand");
        UIManager.Instance.HideDlg<BubbleDlg>();
        game.Wait(0.5f);
        Assert.Equal(away, shop.LocalPosition.X);
        Assert.True(CameraManager.Instance.isDragBuilding);
    }

    /// <summary>The counters and the level bar stay over the park while a building is placed; a tap on them opens neither the
    /// store nor the bar's note over the building in hand, and the level button, were it back, opens no level.</summary>
    [Fact]
    public void The_hub_s_buttons_open_nothing_while_a_building_is_in_hand()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        GameInfo.Instance.isShowStore = true;
        (AppData.Instance.goldNum, AppData.Instance.list_ShopItem[(int)BuildingType.CoffeeShop]) = (12000, 1);
        BuildingController.Instance.CreateBuilding(BuildState.Build, (int)BuildingType.CoffeeShop, false, null);
        game.Wait(1);
        var hub = MainLayer.Instance;
        foreach (var control in new[] { hub.image_Dia, hub.image_Glod, hub.Image_Word.Parent!.Find("bg") })
        {
            game.Tap(control).Wait(0.5f);
            Assert.False(UIManager.Instance.GetDlg<StoreDlg>() is { Node.IsActive: true }, $"{control.Name} opened the store over the building in hand");
            Assert.False(hub.Image_Word.IsActive, $"{control.Name} opened the level bar's note over the building in hand");
            Assert.True(CameraManager.Instance.isDragBuilding);
        }
        hub.OnBtnListener(hub.btn_Eliminate);
        game.Wait(0.5f);
        Assert.False(hub.CheckUI.ActiveSelf, "the level panel over the building in hand");
        // A ride's income panel that goes meanwhile leaves the hub's buttons away under the toolbar.
        float away = hub.btn_Setting.LocalPosition.X;
        var income = BuildingController.Instance.ProfitShow!;
        income.Node.SetActive(true);
        game.Wait(0.5f);
        income.Node.SetActive(false);
        game.Wait(1);
        Assert.Equal(away, hub.btn_Setting.LocalPosition.X);
        game.Tap("Btn_Cancle_2").Wait(1);
        game.Tap(hub.image_Dia).Wait(0.5f);
        Assert.True(UIManager.Instance.GetDlg<StoreDlg>() is { Node.IsActive: true }, "the diamond counter opens the store once the building is put back");
    }

    [Fact]
    public void A_long_press_lifts_a_building_after_half_a_second_and_a_drag_from_it_leaves_the_camera_still()
    {
        var (game, building) = ParkWith(BuildingType.Swing, new Vector3(-3, 0, -15));
        using var _ = game;
        var ring = UIManager.Instance.LongTapObj!;
        game.Driver.Hold(OnScreen(building), 0.6f);
        Assert.True(ring.ActiveSelf, "the ring shows once the press counts as long");
        game.Wait(0.4f);
        Assert.False(ring.ActiveSelf, "the ring hides once it is full");
        Assert.Equal(BuildState.Normal, building.buildState);
        game.Wait(0.5f);
        game.Driver.Hold(OnScreen(building), 1);
        game.Wait(0.5f);
        Assert.Equal(BuildState.Build, building.buildState);
        Assert.True(Rig.isLongTapRebuild);
        Assert.Equal(GameState.Build, GameInfo.Instance.gameState);
        var root = Rig.CameraRoot.Position;
        var from = OnScreen(building);
        Pointer.Move(from);
        Pointer.Press(from);
        game.Frames(1);
        for (int i = 1; i <= 20; i++)
        {
            Pointer.Move(from + new Vector2(0, -150 * i / 20f));
            game.Frames(1);
        }
        Assert.Equal(CameraStatus.BUILDING, Rig.status);
        Pointer.Release(from + new Vector2(0, -150));
        game.Frames(2);
        Assert.Equal(CameraStatus.NONE, Rig.status);
        Assert.Equal(root, Rig.CameraRoot.Position);
    }

    [Fact]
    public void A_long_press_on_a_special_ride_lifts_nothing()
    {
        var (game, building) = ParkWith(BuildingType.WatchTower, new Vector3(0, 0, 15));
        using var _ = game;
        game.Driver.Hold(OnScreen(building), 1);
        game.Wait(0.5f);
        Assert.Equal(BuildState.Normal, building.buildState);
        Assert.False(UIManager.Instance.LongTapObj!.ActiveSelf);
    }
}

public sealed class ParkTapRoutingTests
{
    static CameraManager Rig => CameraManager.Instance;

    [Fact]
    public void A_tap_on_a_flower_bed_takes_no_income_but_centres_it_squashes_it_and_names_it()
    {
        using var game = Play.NewGame(PuzzleMode.Parking, guide: false).AtHub().Wait(2);
        var info = new BuildingsInfo { buildingType = (int)BuildingType.Flowerbed, w = 1, l = 1, isSameSize = true, pos = new Vector3(-4, 0, -12), ColliderCenter = new Vector3(0, 0.3f, 0) };
        var building = BuildingController.Instance.CreateBuilding(BuildState.Normal, info)!;
        Rig.CameraRoot.Position = new Vector3(-9, 0, 5);
        game.Frames(2);
        game.Driver.Tap(Rig.WorldCamera.WorldToScreen(building.Node.Get<Collider>().Bounds.Centre));
        game.Wait(0.15f);
        Assert.True(building.Node.LocalScale.Y < 0.95f);
        game.Wait(0.5f);
        Assert.Equal(1, building.Node.LocalScale.Y, 2);
        Assert.True(MainLayer.Instance.buildingName.ActiveSelf);
        Assert.False(BuildingController.Instance.ProfitShow!.Node.ActiveSelf);
        var centre = Rig.RacastRayForward();
        Assert.True(Vector2.Distance(centre.XZ(), new Vector2(-4, -12)) <= 1.01f, $"the view centres on {centre}");
    }
}

public sealed class ParkSpecialTapTests
{
    [Fact]
    public void A_tap_on_an_empty_special_base_opens_the_shop_on_its_landmark_page()
    {
        using var game = Play.NewGame(PuzzleMode.Parking, guide: false).AtHub().Wait(2);
        var rig = CameraManager.Instance;
        var plinth = MapContral.Instance.skyWheeldizuo;
        rig.CameraRoot.Position = plinth.Position + new Vector3(-6, 0, 18.5f);
        game.Frames(2);
        Assert.False(UIManager.Instance.GetDlg<ShopDlg>()!.Node.ActiveSelf);
        game.Driver.Tap(rig.WorldCamera.WorldToScreen(plinth.Position + new Vector3(0, 0.6f, 0)));
        game.Wait(1);
        Assert.True(UIManager.Instance.GetDlg<ShopDlg>()!.Node.ActiveSelf);
    }

    [Fact]
    public void The_base_that_a_lesson_points_at_takes_the_tap_on_its_finger_through_a_building_before_it()
    {
        // Level 12 passed, the sky wheel's lesson points at its base, with the hub's buttons slid away; a coffee shop bought
        // earlier stands before the base, over the spot of the finger, and took the tap: the lesson had no way on.
        string save = """{"guideType":51,"eliminateLevel":12,"showPoint":12,"goldNum":500}""";
        using var game = Play.NewGame(data: Play.FolderWithSave(save), guide: true).AtHub().Wait(GuideManager.ResumeDelay + 1);
        var guide = GuideManager.instance;
        var plinth = MapContral.Instance.skyWheeldizuo;
        Assert.Equal(6001, guide.Step);
        Assert.Same(plinth, guide.PointedAt);
        var (w, l) = BuildingTemplates.Footprints[(int)BuildingType.CoffeeShop];
        var info = new BuildingsInfo { buildingType = (int)BuildingType.CoffeeShop, w = w, l = l, isSameSize = w == l, pos = new Vector3(-1, 0, -6), ColliderCenter = new Vector3((w - 1) / 2f, 0.5f, (l - 1) / 2f) };
        var shop = BuildingController.Instance.CreateBuilding(BuildState.Normal, info)!;
        // The view at its rest height, as after a collection was put away: from there the shop hides the middle of the base.
        var rig = CameraManager.Instance;
        (rig.WorldCameraObj.LocalPosition, rig.WorldCameraObj.LocalAngles) = (rig.OriPos, rig.OriRot);
        game.Frames(2);
        var finger = PlayDriver.CentreOf(plinth);
        Assert.Same(shop, Gestures.Pick(finger)?.GetAbove<Buildings>());

        game.Driver.Tap(finger);
        game.Wait(1);
        Assert.True(UIManager.Instance.GetDlg<ShopDlg>()!.Node.ActiveSelf, "the shop's landmark page opens");
        Assert.NotEqual(6001, guide.Step);
    }
}
