namespace Velmira.Tests;

/// <summary>
/// A player who does something beside what a lesson points at: buys another building, lets a lesson's wait run out, stands a
/// building where a lesson wanted one. The tutorial goes on from there, and no step is left waiting for what cannot come.
/// </summary>
public sealed class GuideDetourTests
{
    /// <summary>A checkpoint that no step writes: the tutorial is on, but nothing is resumed.</summary>
    const int Idle = 99;

    /// <summary>Where the rose arch's lesson puts the arch.</summary>
    static readonly Vector3 ArchSpot = new(-1, 0, -12);

    static GuideManager Guide => GuideManager.instance;

    static AppData Save => AppData.Instance;

    static Buildings? Standing(BuildingType kind) => GuideManager.instance.ReturnBuild(kind)?.Get<Buildings>();

    [Fact]
    public void A_coffee_shop_bought_while_the_arch_lesson_waits_is_not_put_on_the_arch_s_spot()
    {
        using var game = Play.InTutorial(Idle, levelsWon: 5, gold: 500);
        // The arch's lesson gave up on its page and left the step waiting: the player buys what the request asked for instead.
        (Guide.Step, Save.guideType) = (1026, 11);
        BuildingPlacementTests.Buy(game, BuildingType.CoffeeShop).Wait(1);

        var coffee = Standing(BuildingType.CoffeeShop)!;
        Assert.NotEqual(ArchSpot, coffee.Node.Position);
        Assert.True(coffee.isCanBuild);
    }

    [Fact]
    public void Resumed_with_a_building_on_the_arch_s_spot_the_arch_goes_to_the_nearest_free_spot_and_the_lesson_goes_on()
    {
        using var game = Play.InTutorial(Idle, levelsWon: 5, gold: 374);
        // The coffee shop stands where the arch's lesson would put the arch, as it did in the save that locked.
        BuildingPlacementTests.Buy(game, BuildingType.CoffeeShop);
        var coffee = Standing(BuildingType.CoffeeShop)!;
        var middle = coffee.buildingsInfo.ColliderCenter with { Y = 0 };
        var eye = CameraManager.Instance.CurCamera;
        // A hand lands a tile off now and then, and drags again.
        for (int tries = 0; tries < 3 && coffee.Node.Position != ArchSpot; tries++)
            game.Driver.Drag(eye.WorldToScreen(coffee.Node.Position + middle), eye.WorldToScreen(ArchSpot + middle + (ArchSpot - coffee.Node.Position) * 0.4f));
        game.Wait(1).Tap("Btn_Ok_2").Wait(2);
        Save.guideType = 11;
        game.Restart().AtHub().Wait(GuideManager.ResumeDelay);
        Assert.Equal(ArchSpot, Standing(BuildingType.CoffeeShop)!.Node.Position);
        Assert.Equal(1025, Guide.Step);

        game.FollowTutorial(() => Guide.Step > 1027, idle: 30);

        var arch = Standing(BuildingType.Roserush);
        Assert.True(arch is not null, $"at {Guide.Step}: {string.Join(" / ", game.Trail)}");
        Assert.True(arch.Node.Position != ArchSpot, $"at {Guide.Step}: {string.Join(" / ", game.Trail)}");
        Assert.True(Vector3.Distance(arch.Node.Position, ArchSpot) <= 4, $"the arch stands at {arch.Node.Position}");
        Assert.Equal(BuildState.Normal, arch.buildState);
        Assert.Equal(1029, Guide.Step);

        // And the chapter goes on from there, through the ride's collection.
        game.FollowTutorial(() => Guide.Step >= 1033, idle: 30);
        Assert.True(Guide.Step >= 1033, $"at {Guide.Step}: {game.LastRefusal} / {string.Join(" / ", game.Trail)}");
    }

    [Fact]
    public void A_first_request_that_never_shows_leaves_the_coins_unspent_and_no_words_say_they_ran_out()
    {
        using var game = Play.InTutorial(Idle, levelsWon: 1, gold: 110);
        // No cat asks for anything, and a bubble already up goes.
        foreach (var cat in PeopleManager.Instance.list_Peoples.Cast<ISceneItem>().Select(cat => cat.Node.TryGet<CatAnimationEvent>()).OfType<CatAnimationEvent>())
        {
            cat.catBubbleInfoList.Clear();
            cat.Emjo?.SetActive(false);
        }
        Guide.Step = 1014;
        Guide.SetStep(1014);
        game.Wait(15);

        Assert.Equal((1018, 8), (Guide.Step, Save.guideType));
        Assert.True(Guide.Across.IsActive);
        Assert.Same(MainLayer.Instance.btn_Eliminate, Guide.PointedAt);
        Assert.False(Guide.uiShow.IsActive, $"the words \"{Guide.wordText.Text}\" show with {Save.goldNum} coins");
    }

    [Fact]
    public void A_ride_s_income_panel_left_open_goes_when_a_lesson_lights_the_level_button_below_it()
    {
        using var game = Play.InTutorial(Idle, levelsWon: 1, gold: 5000);
        BuildingPlacementTests.Buy(game, BuildingType.CoffeeShop).Tap("Btn_Ok_2").Wait(3);
        // The player opened a building's income panel, which stands over the hub's lower buttons.
        var income = BuildingController.Instance.ProfitShow!;
        income.buildings = BuildingRootManager.Instance.Node.Children.Select(node => node.TryGet<Buildings>()).OfType<Buildings>().First();
        income.Node.SetActive(true);
        Guide.Step = 1018;
        Guide.SetStep(1018);
        game.Wait(3);

        Assert.False(income.Node.IsActive);
        game.Tap("Btn_Eliminate").Until("PlayBtn");
    }

    [Fact]
    public void A_first_request_whose_cat_is_out_of_sight_in_a_ride_lights_it_only_once_it_is_back_in_the_park()
    {
        using var game = Play.InTutorial(Idle, levelsWon: 1, gold: 110);
        var diver = PeopleManager.Instance.Cats.First(cat => cat.Node.Name == CatAnimationEvent.Diver);
        game.Until(() => diver.Emjo is { IsActive: true }, "the diver's wish");
        // Riding, the cat is out of sight while its wish stays up.
        diver.Node.SetActive(false);
        Guide.Step = 1014;
        Guide.SetStep(1014);
        game.Wait(4);
        Assert.NotSame(diver.Node, GuideMaskManager.instance.target);

        diver.Node.SetActive(true);
        game.Wait(3);
        Assert.Equal(1014, Guide.Step);
        Assert.Same(diver.Node, GuideMaskManager.instance.target);
    }

    [Theory]
    [InlineData(1016, 0, 1018, 8)]
    [InlineData(1026, 1, 1029, 12)]
    [InlineData(1038, 2, 1039, 15)]
    public void A_shop_lesson_whose_page_never_opens_is_left_out_rather_than_waited_on(int step, int page, int next, int checkpoint)
    {
        using var game = Play.InTutorial(Idle, levelsWon: 5, gold: 500);
        // The ride that the lessons after these point at.
        BuildingPlacementTests.Buy(game, BuildingType.SpinningFying).Tap("Btn_Ok_2").Wait(2);
        UIManager.Instance.ShowDlg<ShopDlg>(page);
        game.Wait(1);
        Guide.Step = step;
        Guide.SetStep(step);
        game.Wait(12);

        Assert.Equal((next, checkpoint), (Guide.Step, Save.guideType));
    }

    [Theory]
    [InlineData(1020, 1021)]
    [InlineData(1029, 1031)]
    public void The_ride_s_income_panel_stays_shut_while_a_lesson_points_into_its_collection(int step, int until)
    {
        using var game = Play.InTutorial(Idle, levelsWon: 4, gold: 300);
        BuildingPlacementTests.Buy(game, BuildingType.SpinningFying).Tap("Btn_Ok_2").Wait(3);
        // Income has been taken just now: a tap on the ride would open the panel with the time left.
        Guide.Step = step;
        Guide.SetStep(step);
        game.FollowTutorial(() => Guide.Step >= until, idle: 10).Wait(1);

        Assert.True(Guide.Step >= until, $"at {Guide.Step}: {game.LastRefusal} {string.Join(" / ", game.Trail)}");
        Assert.True(game.Shows("CollectDlg"));
        Assert.False(BuildingController.Instance.ProfitShow!.Node.IsActive);
    }

    [Theory]
    [InlineData(1020, 9)]
    [InlineData(1029, 12)]
    [InlineData(1034, 13)]
    public void A_hub_button_over_the_ride_s_middle_leaves_the_finger_where_a_tap_opens_the_collection(int step, int checkpoint)
    {
        using var game = Play.InTutorial(Idle, levelsWon: 6, gold: 500);
        BuildingPlacementTests.Buy(game, BuildingType.SpinningFying).Tap("Btn_Ok_2").Wait(3);
        var ride = Guide.ReturnBuild(BuildingType.SpinningFying)!;
        (Guide.Step, Save.guideType) = (step, checkpoint);
        Guide.SetStep(step);
        // The camera has framed the ride: the collect-all button, up with income waiting, stands over its middle.
        game.Until(() => GuideMaskManager.instance.target == ride, "the light on the ride");
        var collectAll = MainLayer.Instance.btn_AllCoin;
        collectAll.SetActive(true);
        collectAll.Position = Canvas.ScreenToWorld(PlayDriver.CentreOf(ride)).WithZ(collectAll.Position.Z);
        game.Until(() => Guide.Finger.IsActive, "the finger on the ride").Wait(0.5f);

        // The player taps where the finger touches.
        game.Driver.Tap(Canvas.WorldToScreen(Guide.Finger.Position));
        game.Wait(1.5f);
        Assert.False(game.Shows("GetAllCoinDlg"));
        Assert.True(game.Shows("CollectDlg"));
        Assert.Equal(step + 1, Guide.Step);
    }

    /// <summary>The level started from the hub before a lesson that the hub's next showing starts, and lost.</summary>
    [Theory]
    [InlineData(1039, 15, 1040)]
    [InlineData(2020, 23, 9001)]
    public void Try_again_after_a_lost_level_brings_the_level_panel_back_and_the_hub_s_lesson_waits_until_it_has_gone(int before, int checkpoint, int lesson)
    {
        using var game = Play.InTutorial(Idle, levelsWon: 9, gold: 500);
        (Save.parkLevelExpInfo.level, MainLevel.Instance!.levelNow, Save.guideType) = (1, 1, checkpoint);
        // The coffee shop that the move lesson moves.
        BuildingPlacementTests.Buy(game, BuildingType.CoffeeShop).Tap("Btn_Ok_2").Wait(3);
        var board = PlaneCreate.Instance;
        game.IntoLevel().Until(() => GameInfo.Instance.isStart && board.isCreate, "the first move");
        Guide.Step = before;
        board._moveNum = 1;
        var gate = board.createCars[0];
        board.NewCar(gate, board.nextTraffic, PlaneCreate.GateDir(gate.trafficType));
        game.Until("ReviveBtn").Wait(1).Tap("ReturnBtn").Until("AgainBtn").Wait(2).Tap("AgainBtn").Wait(3);

        Assert.Equal(lesson, Guide.Step);
        Assert.True(MainLayer.Instance.CheckUI.ActiveSelf);
        Assert.Null(GuideMaskManager.instance.target);
        Assert.Null(PlayDriver.Aim(MainLayer.Instance.checkUI.playBtn).Problem);

        // The player closes the panel instead: the lesson's turn has come.
        game.Tap("CheckUI/Panel/CloseBtn").Wait(3);
        Assert.NotNull(GuideMaskManager.instance.target);
        Assert.True(Guide.Across.IsActive || Guide.pressFinger.IsActive);
    }

    [Fact]
    public void The_office_lesson_that_comes_while_the_panel_teaches_a_booster_waits_for_the_level_and_shows_back_at_the_hub()
    {
        using var game = Play.InTutorial(Idle, levelsWon: 8, gold: 500);
        (Save.parkLevelExpInfo.level, MainLevel.Instance!.levelNow, Save.guideType) = (1, 1, 51);
        // The office lesson waits for the park to grow, and the player goes on to the level that unlocks the first booster.
        Guide.Step = 2001;
        game.Tap("Btn_Eliminate").Until("PlayBtn").Until(() => Guide.Finger.IsActive, "the booster lesson");
        var booster = Guide.PointedAt!;

        // The park's level-up closes: the office lesson's turn would come now, over the booster lesson.
        Guide.InitStep(Guide.Step, 2001);
        game.Wait(2);
        Assert.True(MainLayer.Instance.CheckUI.ActiveSelf);
        Assert.Same(booster, Guide.PointedAt);
        Assert.Same(booster, GuideMaskManager.instance.target);
        Assert.Equal("点击购买道具", Guide.wordText.Text);

        // The booster is taught to its end and the level played: back at the hub, the office lesson shows.
        game.FollowTutorial(() => GameLayer._instance is { Node.IsActive: true }, idle: 10);
        Assert.True(GameLayer._instance is { Node.IsActive: true }, $"at {Guide.Step}: {string.Join(" / ", game.Trail)}");
        game.Wait(1).PassLevel(3, 10).Until("BackMainBtn").Wait(1).Tap("BackMainBtn").Until<MainLayer>().Wait(4);
        Assert.Equal(2001, Guide.Step);
        Assert.Same(MainLayer.Instance.btn_Office, Guide.PointedAt);
    }

    [Fact]
    public void A_hub_button_over_the_coffee_shop_s_middle_leaves_the_press_finger_where_a_press_lifts_the_shop()
    {
        using var game = Play.InTutorial(Idle, levelsWon: 5, gold: 5000);
        BuildingPlacementTests.Buy(game, BuildingType.CoffeeShop).Tap("Btn_Ok_2").Wait(3);
        var shop = Guide.ReturnBuild(BuildingType.CoffeeShop)!;
        (Guide.Step, Save.guideType) = (1040, 50);
        Guide.SetStep(1040);
        game.Until(() => GuideMaskManager.instance.target == shop, "the light on the shop");
        var collectAll = MainLayer.Instance.btn_AllCoin;
        collectAll.SetActive(true);
        collectAll.Position = Canvas.ScreenToWorld(PlayDriver.CentreOf(shop)).WithZ(collectAll.Position.Z);
        game.Until(() => Guide.pressFinger.IsActive, "the press finger on the shop").Wait(0.5f);

        game.Driver.Hold(Canvas.WorldToScreen(Guide.pressFinger.Position), 1.5f);
        game.Wait(1);
        Assert.False(game.Shows("GetAllCoinDlg"));
        Assert.Equal(1041, Guide.Step);
    }

    [Fact]
    public void A_card_lesson_whose_collection_was_closed_goes_back_to_the_ride_and_the_ride_leads_on_again()
    {
        using var game = Play.InTutorial(Idle, levelsWon: 4, gold: 300);
        BuildingPlacementTests.Buy(game, BuildingType.SpinningFying).Tap("Btn_Ok_2").Wait(3);
        Guide.Step = 1020;
        Guide.SetStep(1020);
        game.FollowTutorial(() => Guide.Step >= 1021, idle: 10).Wait(1);
        Assert.True(game.Shows("CollectDlg"));

        UIManager.Instance.HideDlg<CollectDlg>();
        game.Wait(2.5f);
        Assert.Equal(1020, Guide.Step);
        game.FollowTutorial(() => Guide.Step >= 1021, idle: 10).Wait(1);
        Assert.True(Guide.Step >= 1021 && game.Shows("CollectDlg"), $"at {Guide.Step}: {game.LastRefusal}");
    }

    [Fact]
    public void The_hub_shown_while_the_paid_card_lesson_points_at_the_ride_leaves_it_there_and_the_ride_leads_on()
    {
        using var game = Play.InTutorial(Idle, levelsWon: 6, gold: 500);
        BuildingPlacementTests.Buy(game, BuildingType.SpinningFying).Tap("Btn_Ok_2").Wait(3);
        (Guide.Step, Save.guideType) = (1034, 13);
        Guide.SetStep(1034);
        game.Wait(2.5f);
        var ride = Guide.ReturnBuild(BuildingType.SpinningFying)!;
        Assert.Same(ride, Guide.PointedAt);

        // The card's drag lesson belongs inside the collection: shown over the hub it would point at a card that is not there.
        game.BackAtHub().Wait(2.5f);
        Assert.Equal(1034, Guide.Step);
        game.FollowTutorial(() => Guide.Step != 1034, idle: 10).Wait(1);
        Assert.Equal(1035, Guide.Step);
        Assert.True(game.Shows("CollectDlg"));
    }
    [Fact]
    public void A_ride_pressed_long_as_its_lesson_starts_is_not_lifted_and_its_tap_leads_on()
    {
        using var game = Play.InTutorial(Idle, levelsWon: 6, gold: 500);
        BuildingPlacementTests.Buy(game, BuildingType.SpinningFying).Tap("Btn_Ok_2").Wait(3);
        var ride = Guide.ReturnBuild(BuildingType.SpinningFying)!.Get<Buildings>();
        // The press begins in free play; the lesson that waits for a tap on the ride starts before the press has lifted it.
        var at = PlayDriver.CentreOf(ride.Node);
        Pointer.Move(at);
        Pointer.Press(at);
        game.Wait(0.2f);
        (Guide.Step, Save.guideType) = (1034, 13);
        Guide.SetStep(1034);
        game.Wait(1.5f);
        Pointer.Release(at);
        game.Wait(1);
        Assert.Equal(BuildState.Normal, ride.buildState);
        Assert.False(game.Shows("RebuildDlg"));

        game.FollowTutorial(() => Guide.Step != 1034, idle: 10).Wait(1);
        Assert.Equal(1035, Guide.Step);
        Assert.True(game.Shows("CollectDlg"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hub_s_later_buttons_stay_hidden_under_the_move_lesson_however_it_is_reached(bool fromThePanel)
    {
        // Free play after the swing (checkpoint 15) shows the later buttons; the move lesson that follows hides them again.
        using var game = Play.InTutorial(fromThePanel ? 15 : Idle, levelsWon: 5, gold: 500);
        var hub = MainLayer.Instance;
        Node[] later = [hub.btn_Pool, hub.btn_Dress, hub.btn_Office, hub.btn_prefer, hub.btn_achievement, hub.BtnTourist];
        if (!fromThePanel)
        {
            // Resumed at the checkpoint, the lesson starts on the hub that was shown for free play.
            Save.guideType = 15;
            game.BackAtHub();
            Assert.All(later, button => Assert.True(button.ActiveSelf, button.Name));
            Guide.SetStepStart(15);
        }
        else
        {
            // The level panel opened and closed again in free play leads on to the lesson without the hub showing again.
            Guide.Step = 1039;
            Guide.SetStep(1039);
            game.Tap("Btn_Eliminate").Until("PlayBtn").Wait(0.5f).Tap("CheckUI/Panel/CloseBtn");
        }
        game.Wait(2);
        Assert.True(Guide.Step >= 1040, $"at {Guide.Step}");
        Assert.All(later, button => Assert.False(button.ActiveSelf, $"{button.Name} shows under the lesson"));
    }

    [Fact]
    public void The_cat_icon_lesson_opens_the_swing_s_request_though_an_earlier_one_waits_first()
    {
        using var game = Play.InTutorial(Idle, levelsWon: 6, gold: 500);
        var cats = PeopleManager.Instance.list_Peoples.Cast<ISceneItem>().Select(cat => cat.Node.TryGet<CatAnimationEvent>()).OfType<CatAnimationEvent>().ToList();
        // A coffee shop lesson left out keeps the diver's wish waiting ahead of the swing's.
        var rows = ConfigManager.Instance.catBuildConfig.list_infos;
        var waiting = TargetEventManager.instance.catBubbleList;
        waiting.Clear();
        foreach (var (name, kind) in new[] { (CatAnimationEvent.Diver, BuildingType.CoffeeShop), (CatAnimationEvent.Nezha, BuildingType.Swing) })
        {
            var cat = cats.First(cat => cat.Node.Name == name);
            cat.catBubbleInfoList = [rows.First(row => row.catName == name && row.buildType == (int)kind)];
            cat.isClouding = true;
            waiting.Add(cat);
        }
        (Guide.Step, Save.guideType) = (1036, 14);
        Guide.SetStep(1036);
        game.Wait(2.5f).Tap("catIcon").Wait(1);

        Assert.Equal(1037, Guide.Step);
        Assert.Equal((int)BuildingType.Swing, UIManager.Instance.GetDlg<BubbleDlg>()!.catBuildInfo.buildType);
    }

}

/// <summary>The move lesson after level 5: lift the coffee shop, put it down elsewhere, turn it, confirm.</summary>
public sealed class MoveLessonTests
{
    const int Idle = 99;

    static GuideManager Guide => GuideManager.instance;

    static AppData Save => AppData.Instance;

    /// <summary>A placed coffee shop, the lesson shown, and the shop lifted by the press finger's long press.</summary>
    static (Play Game, Buildings Shop) Lifted(BuildingType? besides = null)
    {
        var game = Play.InTutorial(Idle, levelsWon: 5, gold: 5000);
        if (besides is { } other)
            BuildingPlacementTests.Buy(game, other).Tap("Btn_Ok_2").Wait(3);
        BuildingPlacementTests.Buy(game, BuildingType.CoffeeShop).Tap("Btn_Ok_2").Wait(3);
        var shop = Guide.ReturnBuild(BuildingType.CoffeeShop)!.Get<Buildings>();
        (Guide.Step, Save.guideType) = (1040, 50);
        Guide.SetStep(1040);
        game.Until(() => Guide.pressFinger.IsActive, "the press finger on the shop").Wait(0.5f);
        game.Driver.Hold(PlayDriver.CentreOf(shop.Node), 1.5f);
        game.Until(() => Guide.guideBuild.IsActive, "the marker of the move").Wait(0.5f);
        Assert.Equal(1041, Guide.Step);
        return (game, shop);
    }

    /// <summary>The first spot at least <paramref name="away"/> tiles from a point where the building's whole footprint is free.</summary>
    static Vector3 FreeSpotNear(Buildings building, Vector3 near, int away)
    {
        var plane = PlaneRootManager.Instance.list_EditorPlaneItem.Find(plane => (int)plane.planeItemName == building.buildingsInfo.belongtoPlaneItemName)!;
        var (w, l) = (building.buildingsInfo.w, building.buildingsInfo.l);
        for (int ring = away; ring < away + 6; ring++)
            for (int dx = -ring; dx <= ring; dx++)
                for (int dz = -ring; dz <= ring; dz++)
                {
                    var corner = near + new Vector3(dx, 0, dz);
                    if (Math.Max(Math.Abs(dx), Math.Abs(dz)) == ring
                        && Enumerable.Range(0, w).All(i => Enumerable.Range(0, l).All(j => BuildingController.Instance.InspectGrid(corner + new Vector3(i, 0, j), plane))))
                        return corner;
                }
        throw new InvalidOperationException($"no free spot near {near}");
    }

    /// <summary>Where the middle of a building's footprint lies on the screen: a press there is how a player takes it up.</summary>
    static Vector2 GroundMiddle(Buildings building) =>
        CameraManager.Instance.CurCamera.WorldToScreen(building.Node.Position + (building.buildingsInfo.ColliderCenter with { Y = 0 }));

    /// <summary>Drags the lifted shop by its middle so that its corner comes to <paramref name="to"/>.</summary>
    static void DragTo(Play game, Buildings shop, Vector3 to)
    {
        var middle = shop.buildingsInfo.ColliderCenter with { Y = 0 };
        var eye = CameraManager.Instance.CurCamera;
        game.Driver.Drag(eye.WorldToScreen(shop.Node.Position + middle), eye.WorldToScreen(to + middle));
        game.Wait(1);
    }

    [Fact]
    public void The_park_s_bubbles_under_the_move_s_marker_hide_while_it_shows()
    {
        var (game, _) = Lifted();
        using var __ = game;
        // Wherever the camera has the marker stand: here, in the middle of the window.
        Guide.guideBuild.Position = Canvas.ScreenToWorld(Canvas.Size / 2).WithZ(Guide.guideBuild.Position.Z);
        game.Frames(1);
        var marker = Canvas.ScreenRect(Guide.guideBuild.Find("spot"));
        Assert.True(marker.Size is { X: > 0, Y: > 0 }, "the marker drawn");
        // A ride's income over the marker, and a cat's bubble there: a tap on either would take what the marker asks for.
        Assert.Null(MainLayer.Instance.PlaceIncome(Rect.Around(marker.Centre, new Vector2(60, 40))));
        Assert.Equal(Vector3.Zero, Play.ParkBubbleAt(marker.Centre).LocalScale);
    }

    [Fact]
    public void A_ride_s_income_under_the_lesson_s_words_hides_while_they_show()
    {
        using var game = Play.InTutorial(Idle, levelsWon: 1, gold: 100);
        Guide.ShowWordTraffic("…", mask: false);
        game.Frames(2);
        var words = Canvas.ScreenRect(Guide.uiShow.Find("Bubble"));
        Assert.True(words.Size is { X: > 0, Y: > 0 }, "the words drawn");
        Assert.Null(MainLayer.Instance.PlaceIncome(Rect.Around(words.Centre, new Vector2(60, 40))));
    }

    [Fact]
    public void A_drag_to_any_free_spot_finishes_the_move()
    {
        var (game, shop) = Lifted();
        using var _ = game;
        var from = shop.Node.Position;
        // A free spot a few tiles from the marker, not the marker's own.
        DragTo(game, shop, FreeSpotNear(shop, GuideManager.MoveSpot, 3));
        Assert.NotEqual(from, shop.Node.Position);
        Assert.True(shop.isCanBuild, $"from {from} to {shop.Node.Position}, marker at {GuideManager.MoveSpot}");
        Assert.Equal(1042, Guide.Step);
    }

    [Fact]
    public void Let_go_over_another_building_the_shop_is_taken_up_again_where_the_other_stands_in_front()
    {
        var (game, shop) = Lifted(besides: BuildingType.Roserush);
        using var _ = game;
        var arch = Guide.ReturnBuild(BuildingType.Roserush)!.Get<Buildings>();
        // Let go a little before the arch's middle, so that it stands on the arch and the arch before a part of it.
        game.Driver.Drag(GroundMiddle(shop), GroundMiddle(arch) + new Vector2(-40, 40));
        game.Wait(1);
        Assert.False(shop.isCanBuild);

        // A press on the shop where the arch stands in front of it still takes the shop, and carries it to the marker.
        var from = InFrontOf(shop, arch) ?? throw new InvalidOperationException("the arch stands in front of no part of the shop");
        game.Driver.Drag(from, PlayDriver.CentreOf(Guide.guideBuild) + (from - GroundMiddle(shop)));
        game.Wait(1);
        Assert.True(shop.isCanBuild, $"at {shop.Node.Position}");
        Assert.Equal(1042, Guide.Step);
    }

    /// <summary>A point of the screen where a ray meets the building's box, but a press picks the other building, in front of it.</summary>
    static Vector2? InFrontOf(Buildings behind, Buildings front)
    {
        var eye = Camera.Main!;
        var middle = GroundMiddle(behind);
        for (int dy = -120; dy <= 120; dy += 6)
            for (int dx = -120; dx <= 120; dx += 6)
            {
                var at = middle + new Vector2(dx, dy);
                if (Gestures.Pick(at)?.GetAbove<Buildings>() == front
                    && behind.Node.GetBelow<Collider>().Any(box => box.IsIn(Gestures.PickMask) && box.Entry(eye.RayThrough(at)) is not null))
                    return at;
            }
        return null;
    }

    [Fact]
    public void While_the_shop_is_lifted_a_tap_on_another_building_takes_no_income_and_the_marker_still_takes_the_shop()
    {
        var (game, shop) = Lifted(besides: BuildingType.Swing);
        using var _ = game;
        var swing = Guide.ReturnBuild(BuildingType.Swing)!.Get<Buildings>();
        swing.isFull = true;
        int gold = Save.goldNum;

        game.Driver.Tap(PlayDriver.CentreOf(swing.Node));
        game.Wait(1);
        Assert.Equal(gold, Save.goldNum);
        Assert.Same(shop, CameraManager.Instance.tempBuildings);
        Assert.True(swing.isFull);

        game.Driver.Tap(PlayDriver.CentreOf(Guide.guideBuild));
        game.Wait(1);
        Assert.Equal(1042, Guide.Step);
        Assert.Equal(gold, Save.goldNum);
    }

    [Fact]
    public void A_building_held_when_the_move_lesson_starts_is_set_down_and_the_shop_can_be_lifted()
    {
        using var game = Play.InTutorial(Idle, levelsWon: 5, gold: 5000);
        BuildingPlacementTests.Buy(game, BuildingType.Swing).Tap("Btn_Ok_2").Wait(3);
        BuildingPlacementTests.Buy(game, BuildingType.CoffeeShop).Tap("Btn_Ok_2").Wait(3);
        var swing = Guide.ReturnBuild(BuildingType.Swing)!.Get<Buildings>();
        var stood = swing.Node.Position;
        game.Driver.Hold(PlayDriver.CentreOf(swing.Node), 1.5f);
        game.Wait(0.5f);
        Assert.Equal(BuildState.Build, swing.buildState);

        (Guide.Step, Save.guideType) = (1040, 50);
        Guide.SetStep(1040);
        game.Until(() => Guide.pressFinger.IsActive, "the press finger on the shop").Wait(0.5f);
        Assert.Equal((BuildState.Normal, stood), (swing.buildState, swing.Node.Position));

        game.Driver.Hold(PlayDriver.CentreOf(Guide.ReturnBuild(BuildingType.CoffeeShop)!), 1.5f);
        game.Wait(1);
        Assert.Equal(1041, Guide.Step);
    }

    [Fact]
    public void Dropped_on_a_taken_spot_and_quit_the_lesson_resumes_to_a_move_that_can_be_finished()
    {
        var (game, shop) = Lifted(besides: BuildingType.Swing);
        using var _ = game;
        var swing = Guide.ReturnBuild(BuildingType.Swing)!;
        DragTo(game, shop, swing.Position);
        Assert.False(shop.isCanBuild);
        Assert.Equal(1041, Guide.Step);

        game.Restart().AtHub().Wait(GuideManager.ResumeDelay);
        game.FollowTutorial(() => Guide.Step > 1043, idle: 20);
        Assert.True(Guide.Step > 1043, $"at {Guide.Step}: {string.Join(" / ", game.Trail)}");
        Assert.True(Guide.ReturnBuild(BuildingType.CoffeeShop)?.Get<Buildings>() is { buildState: BuildState.Normal, isCanBuild: true });
    }

    [Theory]
    [InlineData(1042)]
    [InlineData(1043)]
    public void Quit_before_the_move_is_confirmed_the_lesson_comes_back_and_is_taught_to_its_end(int quitAt)
    {
        var (game, shop) = Lifted();
        using var _ = game;
        var stood = shop.Node.Position;
        DragTo(game, shop, GuideManager.MoveSpot);
        if (quitAt == 1043)
            game.Wait(1).Tap("Btn_Rot").Wait(1);
        Assert.Equal(quitAt, Guide.Step);

        // The unconfirmed move is undone by the quit; the lesson that asks for it, the turn and the tick comes again.
        game.Restart().AtHub().Wait(GuideManager.ResumeDelay);
        Assert.Equal(stood, Guide.ReturnBuild(BuildingType.CoffeeShop)!.Position);
        Assert.Equal(1040, Guide.Step);
        game.FollowTutorial(() => Guide.Step > 1043, idle: 20);
        Assert.True(game.StepsSeen.Contains(1042) && Guide.Step > 1043, $"at {Guide.Step}: {string.Join(" / ", game.Trail)}");
        Assert.Equal(51, Save.guideType);
    }
}
