namespace Velmira.Tests;

/// <summary>What the story points at can be reached, whatever the player did just before.</summary>
public sealed class StoryReachTests
{
    [Fact]
    public void The_swing_that_the_story_points_at_in_the_shop_stays_in_reach_after_a_drag_on_it_and_the_wheel()
    {
        using var game = Play.NewGame(mode: PuzzleMode.Parking, guide: false).AtHub();
        (AppData.Instance._plotIndex, AppData.Instance.isDailyGift, AppData.Instance.goldNum) = (6, false, 1000);
        UIManager.Instance.ShowLayer<MainLayer>(1);
        game.Wait(1).Until("wordText").TalkThrough(17).Tap("Btn_Shop").Wait(2);
        var swing = UIManager.Instance.GetDlg<ShopDlg>()!.EntryOf(BuildingType.Swing)!.btn_shopItem.Node;
        Assert.Same(swing.Parent, GuideMaskManager.instance.target);

        game.Drag(swing, 0, 260).Wheel(-3).Wait(1);

        // The tap fails if the entry has slid out of the hole or under the shop's edge.
        game.Tap(swing).Wait(2).Tap("Btn_Ok_2").Wait(2);
        Assert.Equal(9, AppData.Instance._plotIndex);
        // Past the story's step the shop scrolls again.
        UIManager.Instance.ShowDlg<ShopDlg>();
        Assert.True(swing.GetAbove<ScrollView>()!.Enabled);
    }

    [Fact]
    public void A_shop_closed_just_as_the_story_is_about_to_point_into_it_leaves_the_hub_uncovered()
    {
        using var game = Play.NewGame(mode: PuzzleMode.Parking, guide: false).AtHub();
        (AppData.Instance._plotIndex, AppData.Instance.isDailyGift) = (6, false);
        UIManager.Instance.ShowLayer<MainLayer>(1);
        game.Wait(1).Until("wordText").TalkThrough(17).Tap("Btn_Shop").Wait(2);

        // Shown again, the shop has the story point at the swing half a second later; a close tapped before the shop had
        // finished opening ends its closing clip meanwhile.
        UIManager.Instance.HideDlg<ShopDlg>();
        GuideMaskManager.instance.DisMask();
        UIManager.Instance.ShowDlg<ShopDlg>();
        game.Frames(6);
        UIManager.Instance.HideDlg<ShopDlg>();
        game.Wait(2);

        Assert.False(UIManager.Instance.Mask!.ActiveSelf);
        game.Tap("Btn_Shop");
    }

    [Fact]
    public void The_ride_that_the_story_points_at_after_the_task_is_brought_into_view_first()
    {
        using var game = Play.NewGame(mode: PuzzleMode.Parking, guide: false).AtHub();
        var ride = PlaceSpinningRide(game);
        // The player has looked away to the other end of the park.
        CameraManager.Instance.CameraRoot.Position = new Vector3(14, 0, -10);
        (AppData.Instance._plotIndex, AppData.Instance.isDailyGift) = (1010, false);
        UIManager.Instance.ShowLayer<MainLayer>(1);
        game.Wait(2);

        Assert.Same(ride, GuideMaskManager.instance.target);
        game.Tap(ride).Wait(1);
        Assert.True(UIManager.Instance.GetDlg<CollectDlg>() is { Node.IsActive: true });
    }

    [Fact]
    public void Back_on_the_hub_at_the_ride_s_pointer_a_drag_begun_on_the_ride_does_not_pan_it_out_of_the_light()
    {
        using var game = Play.NewGame(mode: PuzzleMode.Parking, guide: false).AtHub();
        var ride = LightRideAt(game, 1011);

        var view = CameraManager.Instance.CameraRoot.Position;
        game.Drag(ride, 300, 0).Wait(1);
        Assert.Equal(view, CameraManager.Instance.CameraRoot.Position);
        game.Tap(ride).Wait(1);
        Assert.True(UIManager.Instance.GetDlg<CollectDlg>() is { Node.IsActive: true });
    }

    [Fact]
    public void After_a_restart_the_cafe_at_the_park_s_edge_that_the_story_lights_comes_wholly_into_view_and_stays_there()
    {
        using var game = Play.NewGame(mode: PuzzleMode.Parking, guide: false).AtHub();
        // Bought where the player was looking, at the park's edge; a restart brings the view back to the middle.
        CameraManager.Instance.CameraRoot.Position = new Vector3(-12, 0, -2.5f);
        Place(game, BuildingType.CoffeeShop);
        (AppData.Instance._plotIndex, AppData.Instance.isDailyGift) = (1004, false);
        game.Restart().Until<MainLayer>().Wait(3);

        var cafe = Placed(BuildingType.CoffeeShop);
        Assert.Same(cafe, GuideMaskManager.instance.target);
        Assert.True(WhollyInView(cafe), "the café lies partly off the screen");
        game.Drag(cafe, 300, -200).Wheel(-2).Wait(1);
        Assert.True(WhollyInView(cafe), "a drag or the wheel took the café out of view");

        game.Driver.Hold(game.Driver.AimAt(cafe), 1.5f);
        game.Wait(1);
        Assert.Equal(1005, AppData.Instance._plotIndex);
    }

    [Fact]
    public void While_the_story_lights_a_building_the_hub_s_buttons_in_the_light_take_no_tap()
    {
        using var game = Play.NewGame(mode: PuzzleMode.Parking, guide: false).AtHub();
        var ride = LightRideAt(game, 1010);

        // The ride seen under the free diamonds' button, which the hole around it then takes in.
        var button = game.Find("BtnFreeDia");
        var camera = CameraManager.Instance;
        var under = Canvas.ScreenRect(button).Centre;
        camera.CameraRoot.Position = camera.RootShowing(ride.Get<Buildings>().Centre, under)!.Value;
        game.Frames(2);

        game.Driver.Tap(under);
        game.Wait(1);
        Assert.False(UIManager.Instance.GetDlg<FreeDiaDlg>() is { Node.IsActive: true });
        // The ride itself, beside the button where no control covers it, still opens its collection.
        game.Driver.Tap(under + new Vector2(90, 0));
        game.Wait(1);
        Assert.True(UIManager.Instance.GetDlg<CollectDlg>() is { Node.IsActive: true });
    }

    [Fact]
    public void A_ride_bought_before_its_first_card_can_be_had_is_lit_only_once_it_can()
    {
        using var game = Play.NewGame(mode: PuzzleMode.Parking, guide: false).AtHub();
        var ride = Place(game, BuildingType.SpinningFying);
        // On the first level the ride's first card still wants the second.
        (AppData.Instance._plotIndex, AppData.Instance.isDailyGift, AppData.Instance.showPoint) = (1011, false, 0);
        UIManager.Instance.ShowLayer<MainLayer>(1);
        game.Wait(2);
        Assert.False(GuideMaskManager.instance.GuideMsk.IsActive);
        game.Tap("Btn_Shop").Wait(1);
        UIManager.Instance.HideDlg<ShopDlg>();

        AppData.Instance.showPoint = 1;
        UIManager.Instance.ShowLayer<MainLayer>(1);
        game.Wait(2);
        Assert.Same(ride, GuideMaskManager.instance.target);
    }

    [Fact]
    public void The_tip_of_a_card_of_a_later_level_leads_out_of_the_ride_s_light_into_a_level_that_can_be_started()
    {
        using var game = Play.NewGame(mode: PuzzleMode.Parking, guide: false).AtHub();
        var ride = PlaceSpinningRide(game);
        // The collection was opened just before the story came back to the ride: the story points into it, at the first card.
        game.Tap(ride).Wait(1.5f);
        (AppData.Instance._plotIndex, AppData.Instance.isDailyGift) = (1011, false);
        UIManager.Instance.ShowLayer<MainLayer>(1);
        game.Wait(2);
        Assert.Same(UIManager.Instance.GetDlg<CollectDlg>()!.itemList[0], GuideMaskManager.instance.target);

        // A card in the light that wants a later level: its tip offers the next level (a button that the light's hole takes in
        // where the ride stands low on the screen).
        TakeTheLockTipIntoALevel(game);

        // The pre-level panel stands free of the story's dimming, and its start button starts the level.
        Assert.False(GuideMaskManager.instance.GuideMsk.IsActive);
        game.Tap("PlayBtn").Until<ParkingLayer>();
        Assert.Equal(1011, AppData.Instance._plotIndex);
    }

    // The tip of something that opens at a later level, and its way into the next level.
    static void TakeTheLockTipIntoALevel(Play game)
    {
        new DragInfo { Type = true, NeedLevel = 2 }.Show();
        game.Wait(1);
        SceneTips.instance.OnBtnListerner(SceneTips.instance.Button_Show);
        game.Wait(1);
    }

    [Fact]
    public void A_locked_building_s_way_into_a_level_at_the_story_s_shop_step_opens_a_panel_free_of_the_story_s_dimming()
    {
        using var game = Play.NewGame(mode: PuzzleMode.Parking, guide: false).AtHub();
        // The story lifts the shop button over its dimming; the player taps a building the shop does not sell yet.
        (AppData.Instance._plotIndex, AppData.Instance.isDailyGift) = (7, false);
        UIManager.Instance.ShowLayer<MainLayer>(1);
        game.Wait(2);
        Assert.True(MainLayer.Instance.PlotMask.IsActive);
        TakeTheLockTipIntoALevel(game);

        Assert.False(MainLayer.Instance.PlotMask.IsActive);
        game.Tap("PlayBtn").Until<ParkingLayer>();
        // Back on the hub, the story points at the shop again.
        game.BackAtHub().Wait(2);
        Assert.Equal(7, AppData.Instance._plotIndex);
        Assert.Same(MainLayer.Instance.PlotMask, MainLayer.Instance.shopBtn.Parent);
    }

    [Fact]
    public void Opening_the_lock_of_the_ride_s_first_card_brings_the_story_s_light_back_onto_the_card_which_then_ends_the_scene()
    {
        using var game = Play.NewGame(mode: PuzzleMode.Parking, guide: false).AtHub();
        var ride = LightRideAt(game, 1011);
        game.Tap(ride).Wait(1.5f);
        var card = UIManager.Instance.GetDlg<CollectDlg>()!.itemList[0];
        var item = card.Get<dragItemUI>();
        Assert.True(item.LockObj.ActiveSelf);

        // The tap on the lock takes the light down while the lock's clip plays; the back button stays refused meanwhile.
        game.Tap(item.button.Node).Wait(2);
        Assert.Same(card, GuideMaskManager.instance.target);
        Assert.True(TalkDlg._instance is { Node.IsActive: true, finger2.IsActive: true });

        var at = game.Driver.AimAt(card);
        game.Driver.Drag(at, at + new Vector2(0, dragItemUI.BuyRise + 60));
        game.Wait(4);
        Assert.Equal(1012, AppData.Instance._plotIndex);
        Assert.False(UIManager.Instance.GetDlg<CollectDlg>() is { Node.IsActive: true });
    }

    [Fact]
    public void The_park_s_level_up_over_the_cafe_s_light_can_be_closed_and_the_light_comes_back_after_it()
    {
        using var game = Play.NewGame(mode: PuzzleMode.Parking, guide: false).AtHub();
        Place(game, BuildingType.CoffeeShop);
        (AppData.Instance._plotIndex, AppData.Instance.isDailyGift) = (1004, false);
        UIManager.Instance.ShowLayer<MainLayer>(1);
        game.Wait(2);
        var cafe = Placed(BuildingType.CoffeeShop);
        Assert.Same(cafe, GuideMaskManager.instance.target);

        // The café's own experience fills the park's bar just after the light came on.
        MainLevel.Instance.ShowUpgreadDlg();
        game.Wait(2).Tap("NextBtn").Wait(2);

        Assert.Same(cafe, GuideMaskManager.instance.target);
        game.Driver.Hold(game.Driver.AimAt(cafe), 1.5f);
        game.Wait(1);
        Assert.Equal(1005, AppData.Instance._plotIndex);
    }

    [Fact]
    public void The_story_s_swing_takes_the_nearest_free_spot_when_a_building_bought_earlier_stands_on_its_own()
    {
        using var game = Play.NewGame(mode: PuzzleMode.Parking, guide: false).AtHub();
        // A café bought before the story came to the shop was put down where the swing goes.
        AppData.Instance.goldNum = 5000;
        BuildingPlacementTests.Buy(game, BuildingType.CoffeeShop);
        BuildingPlacementTests.TapTile(game, SwingSpot).Tap("Btn_Ok_2").Wait(2);
        Assert.Contains(BuildingRootManager.Instance.Placed, building => Vector3.Distance(building.Node.Position, SwingSpot) < 1.5f);
        (AppData.Instance._plotIndex, AppData.Instance.isDailyGift) = (6, false);
        UIManager.Instance.ShowLayer<MainLayer>(1);
        game.Wait(1).Until("wordText").TalkThrough(17).Tap("Btn_Shop").Wait(2);
        game.Tap(UIManager.Instance.GetDlg<ShopDlg>()!.EntryOf(BuildingType.Swing)!.btn_shopItem.Node).Wait(2).Tap("Btn_Ok_2").Wait(2);

        Assert.Equal(9, AppData.Instance._plotIndex);
    }

    static readonly Vector3 SwingSpot = new(2, 0, -17);

    /// <summary>Whether every corner of a building's box lies on the screen.</summary>
    static bool WhollyInView(Node building)
    {
        var box = building.Get<Collider>().Bounds;
        var screen = new Rect(Vector2.Zero, Canvas.Size);
        return Enumerable.Range(0, 8).All(corner => screen.Contains(CameraManager.Instance.WorldCamera.WorldToScreen(new Vector3(
            (corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z))));
    }

    static Node Placed(BuildingType type) => BuildingRootManager.Instance.Placed.Single(building => building.buildingType == (int)type).Node;

    static Node Place(Play game, BuildingType type)
    {
        AppData.Instance.goldNum = 5000;
        BuildingPlacementTests.Buy(game, type).Tap("Btn_Ok_2").Wait(3);
        return Placed(type);
    }

    /// <summary>Buys the spinning ride, places it where the shop puts it and gives back its node.</summary>
    private static Node PlaceSpinningRide(Play game)
    {
        // Past the first level, where the ride's first card can be had.
        AppData.Instance.showPoint = Math.Max(AppData.Instance.showPoint, 1);
        return Place(game, BuildingType.SpinningFying);
    }

    /// <summary>Places the spinning ride and comes back to the hub at a story checkpoint whose pointer lights it.</summary>
    private static Node LightRideAt(Play game, int checkpoint)
    {
        var ride = PlaceSpinningRide(game);
        (AppData.Instance._plotIndex, AppData.Instance.isDailyGift) = (checkpoint, false);
        UIManager.Instance.ShowLayer<MainLayer>(1);
        game.Wait(2);
        Assert.Same(ride, GuideMaskManager.instance.target);
        return ride;
    }
}
