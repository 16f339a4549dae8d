/*
 * Drives a running park to check how buildings are bought, placed, turned, lifted, recycled and
 * restored. A typical test starts a game with Park, writes gold straight into the save, and takes
 * a building in hand through the shop with Buy. Placing then refers to that building, TapTile
 * moves it, and a tap on Btn_Ok_2 sets it down and pays for it. The helpers read static
 * singletons, not the Play they are given, so one game must be disposed before the next is
 * started. Tests that need a saved park pass the same data folder to successive Park calls.
 */
using Orvanto;

namespace Velmira.Tests;

public sealed class BuildingPlacementTests
{
    /// <summary>
    /// Looked up on every use and not held in a field, so a test that restarts the game does not go
    /// on reading an object it took before.
    /// </summary>
    static AppData Save => AppData.Instance;

    /// <summary>
    /// Needs a loaded park. Its lists are the tests' ground truth: enabled tiles are free, disabled
    /// ones are taken, and list_SaveBuildingsInfo holds the records of buildings set down.
    /// </summary>
    static PlaneItemForEditor Plane => MapContral.Instance.planeItemFor!;

    static Play Park(PuzzleMode mode = PuzzleMode.Traffic, string? data = null) => Play.NewGame(mode, data: data, guide: false).AtHub();

    /// <summary>
    /// Still refers to the building after it is confirmed, which lets tests read its record and
    /// position once it is set down. The next purchase replaces it.
    /// </summary>
    static Buildings Placing => CameraManager.Instance.tempBuildings!;

    static RebuildDlg Toolbar => UIManager.Instance.GetDlg<RebuildDlg>()!;

    /// <summary>Opens the shop on the building's tab and taps its entry.</summary>
    public static Play Buy(Play game, BuildingType type)
    {
        // The row's PanelId serves twice: it names the tab button to tap and indexes the panel
        // that holds the entry.
        var row = ConfigManager.Instance.shopPanelConfig.GetShopPanelItem(type)!;
        game.Tap("Btn_Shop").Wait(0.5f).Tap($"Tab{row.PanelId}").Wait(1);
        var entry = UIManager.Instance.GetDlg<ShopDlg>()!.EntryOf(type)!;
        // The entry may lie outside the scrolled part of its list, and a tap goes to where the
        // node is on screen. It is revealed first and given two frames to settle before the tap.
        UIManager.Instance.GetDlg<ShopDlg>()!.list_shopPanel[row.PanelId].trsContent.Parent!.Get<ScrollView>().Reveal(entry.Node);
        return game.Frames(2).Tap(entry.btn_shopItem.Node).Wait(1);
    }

    /// <summary>Taps the park at a tile, through the real pointer.</summary>
    internal static Play TapTile(Play game, Vector3 tile)
    {
        // The projection counts from the canvas corner while the tap counts from its middle, hence
        // the half size taken off. On a canvas of 1000 by 600, a tile projected to (700, 300) is
        // tapped at (200, 0). The camera is not moved, so the tile must already be in view.
        var screen = CameraManager.Instance.CurCamera.WorldToScreen(tile) - Canvas.Size / 2;
        return game.Tap(screen.X, screen.Y).Frames(3);
    }

    /// <summary>
    /// A tap on a landmark's base opens the shop at the landmarks, but not while a building is in hand: the shop over the
    /// placing slid the hub's buttons back in under the building's toolbar, which stayed up after it closed.
    /// </summary>
    [Fact]
    public void A_landmark_s_base_tapped_while_a_building_is_placed_opens_no_shop_until_the_building_is_set_down()
    {
        using var game = Park(PuzzleMode.Parking);
        (Save.goldNum, Save.list_ShopItem[(int)BuildingType.CoffeeShop]) = (12000, 1);
        // Taken up directly and not through the shop, so the shop has not been opened at all
        // before the check that it stays shut.
        BuildingController.Instance.CreateBuilding(BuildState.Build, (int)BuildingType.CoffeeShop, false, null);
        game.Wait(1);
        var landmark = MapContral.Instance.skyWheeldizuo;
        // Centres the landmark anew on each call, and projects it only two frames later so that
        // the camera's new place is the one used. The one-second wait gives a dialog time to open,
        // so its absence means something.
        Play TapBase()
        {
            LookAt(landmark.Position);
            game.Frames(2);
            var screen = CameraManager.Instance.CurCamera.WorldToScreen(landmark.Position) - Canvas.Size / 2;
            return game.Tap(screen.X, screen.Y).Wait(1);
        }
        TapBase();
        Assert.False(game.Shows("ShopDlg"), "the shop opened over the building in hand");
        Assert.True(Toolbar.btnsBuild.IsActive, "the placing toolbar went");
        // The second tap is the control: without it the first check would also pass if the base
        // never answered a tap.
        game.Tap("Btn_Cancle_2").Wait(1);
        TapBase();
        Assert.True(game.Shows("ShopDlg"), "the base's tap opens no shop once the building is put back");
    }

    /// <summary>
    /// While the story's two cats talk the hub's buttons are slid away; a building taken up then puts the talk away, and the
    /// buttons stay away under the placing toolbar rather than come back with the talk's leaving.
    /// </summary>
    [Fact]
    public void A_building_taken_up_during_the_cats_talk_leaves_the_hub_s_buttons_away_under_its_toolbar()
    {
        using var game = Park(PuzzleMode.Parking);
        (Save.goldNum, Save.list_ShopItem[(int)BuildingType.CoffeeShop]) = (12000, 1);
        ParkStory.Talk(16, 17);
        game.Wait(1);
        BuildingController.Instance.CreateBuilding(BuildState.Build, (int)BuildingType.CoffeeShop, false, null);
        game.Wait(1);
        Assert.False(game.Shows("TalkDlg"), "the talk stayed over the building in hand");
        Assert.True(Toolbar.btnsBuild.IsActive, "the placing toolbar is not up");
        // The buttons are slid away and not switched off, so their activity would tell nothing;
        // what counts is whether their rectangles touch the window.
        var window = new Rect(Vector2.Zero, Canvas.Size);
        var hub = MainLayer.Instance;
        foreach (var item in new[] { hub.Btn_FreeDia, hub.btn_Shop, hub.btn_Pool, hub.btn_Setting, hub.btn_Office })
            Assert.False(Canvas.ScreenRect(item).Overlaps(window), $"{item.Name} came back under the toolbar");
    }

    /// <summary>Brings the building into the middle of the view and holds a finger on it until it lifts.</summary>
    static Play Lift(Play game, Buildings building)
    {
        game.Wait(3);
        LookAt(building.Centre);
        return game.Frames(2).Hold(building.Node.Name, 1.5f).Wait(1);
    }

    /// <summary>Puts the view's middle over a point of the ground at once.</summary>
    static void LookAt(Vector3 point) => CameraManager.Instance.CameraRoot.Position = new Vector3(point.X - 6, 0, point.Z + 18.5f);

    /// <summary>
    /// Gives the nearest tile that can be the lowest corner of a free w by l footprint. Tiles
    /// within 2 units of the starting point are passed over so that the building really moves.
    /// Throws when nothing fits.
    /// </summary>
    static Vector3 FreeSpotNear(Vector3 around, int w, int l) =>
        Plane.list_EnableMapItems.Select(tile => tile.pos).Where(at => Vector3.Distance(at, around) > 2)
            .OrderBy(at => Vector3.Distance(at, around))
            .First(at => BuildingsCells(at, w, l).All(cell => PlaneRootManager.Match(Plane.list_EnableMapItems, cell) is not null));

    /// <summary>
    /// Not the opposite of free: a point with no tile at all is in neither list, so it is not taken
    /// either.
    /// </summary>
    static bool Taken(Vector3 at) => PlaneRootManager.Match(Plane.list_DisableMapItems, at) is not null;

    /// <summary>
    /// Gives the first fitting corner in the list's own order, not the nearest one. The lists are
    /// read live, so after a building is set down the same call yields a corner clear of its tiles.
    /// Throws when nothing fits.
    /// </summary>
    static Vector3 FreeSpotFor(int w, int l) =>
        Plane.list_EnableMapItems.Select(tile => tile.pos).First(at =>
            Enumerable.Range(0, w).All(i => Enumerable.Range(0, l).All(j => PlaneRootManager.Match(Plane.list_EnableMapItems, at + new Vector3(i, 0, j)) is not null)));

    /// <summary>
    /// The second number is the index into priceList expected for the second purchase: 0 charges
    /// the first price again, 1 the next price in the list.
    /// </summary>
    [Theory]
    [InlineData(PuzzleMode.Traffic, 0)]
    [InlineData(PuzzleMode.Parking, 1)]
    public void A_purchase_is_paid_when_it_is_put_down_at_the_first_price_and_then_at_the_repeat_price_in_the_parking_mode(PuzzleMode mode, int repeat)
    {
        using var game = Park(mode);
        var row = ConfigManager.Instance.shopPanelConfig.GetShopPanelItem(BuildingType.CoffeeShop)!;
        Save.goldNum = 5000;

        Buy(game, BuildingType.CoffeeShop);
        // A building in hand has cost nothing yet; the gold goes only when it is confirmed.
        Assert.Equal(5000, Save.goldNum);
        Assert.Equal(GameState.Build, GameInfo.Instance.gameState);
        var first = Placing;
        TapTile(game, FreeSpotFor(3, 3));
        // Read from the building and not from the tapped tile, so the footprint checked below is
        // the one it really stands on.
        var spot = first.Node.Position;
        game.Tap("Btn_Ok_2").Wait(2);

        Assert.Equal(5000 - row.priceList[0], Save.goldNum);
        Assert.Equal(GameState.Normal, GameInfo.Instance.gameState);
        Assert.Contains(first.buildingsInfo, Plane.list_SaveBuildingsInfo);
        Assert.All(BuildingsCells(spot, 3, 3), cell => Assert.True(Taken(cell)));
        Assert.Equal(1, Save._buildsInfos[(int)BuildingType.CoffeeShop]);
        Assert.True(Save.isFirstPay[(int)BuildingType.CoffeeShop]);

        // Noted after the first payment, so the last check measures the second price alone.
        int gold = Save.goldNum;
        Buy(game, BuildingType.CoffeeShop);
        TapTile(game, FreeSpotFor(3, 3));
        game.Tap("Btn_Ok_2").Wait(2);
        Assert.Equal(gold - row.priceList[repeat], Save.goldNum);
    }

    /// <summary>
    /// Lists the footprint's cells one unit apart, counting up in x and z from the corner. A 3 by 3
    /// footprint at (4, 0, 5) gives nine cells, from (4, 0, 5) to (6, 0, 7).
    /// </summary>
    static IEnumerable<Vector3> BuildingsCells(Vector3 at, int w, int l) =>
        Enumerable.Range(0, w).SelectMany(i => Enumerable.Range(0, l).Select(j => at + new Vector3(i, 0, j)));

    [Fact]
    public void Cancelling_a_new_building_costs_nothing_and_leaves_no_building_that_counts_as_built()
    {
        using var game = Park();
        Save.goldNum = 5000;
        Buy(game, BuildingType.CoffeeShop);
        // Kept before the cancel so that this very object can be checked for having gone.
        var cancelled = Placing;
        game.Tap("Btn_Cancle_2").Wait(1);
        Assert.Equal(5000, Save.goldNum);
        Assert.False(cancelled.Exists());
        Assert.Null(BuildingController.Instance.GetTypeBuilding(BuildingType.CoffeeShop));
        Assert.Equal(GameState.Normal, GameInfo.Instance.gameState);

        // Shows that the lookup does find a confirmed building, without which the null above would
        // prove little.
        Buy(game, BuildingType.CoffeeShop);
        TapTile(game, FreeSpotFor(3, 3));
        game.Tap("Btn_Ok_2").Wait(2);
        Assert.Same(Placing, BuildingController.Instance.GetTypeBuilding(BuildingType.CoffeeShop));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_placed_building_keeps_its_experience_when_the_game_closes_while_the_star_flies(bool levelsUp)
    {
        using var game = Park();
        Save.goldNum = 5000;
        var rows = ConfigManager.Instance.levelExpConfig.list_infos;
        // For the level-up case the park is first brought to exactly this much below the first
        // level's need. If the level took 100 and the building gave 30, 70 would be added, so
        // placing it fills the level with nothing left over.
        int earned = ConfigManager.Instance.shopPanelConfig.GetShopPanelItem(BuildingType.CoffeeShop)!.expNum;
        // The building's experience can be what fills the park level, whose level-up then pays its coins at the same quit.
        if (levelsUp)
            MainLevel.Instance.RefreshProgress(rows[0].exp - earned);
        game.Wait(1);
        var (level, exp) = (Save.parkLevelExpInfo.level, Save.parkLevelExpInfo.exp);
        Buy(game, BuildingType.CoffeeShop);
        int gold = Save.goldNum;
        TapTile(game, FreeSpotFor(3, 3));
        // No wait follows, so the restart comes while the reward is still on its way.
        game.Tap("Btn_Ok_2");
        // Negative, since gold was spent: a price of 300 gives -300. It is therefore added, not
        // subtracted, in the expected totals, where a level-up also brings the coins of the second
        // row.
        int paid = Save.goldNum - gold;
        game.Restart().AtHub();
        Assert.Equal(levelsUp ? (level + 1, 0, gold + paid + rows[1].coin) : (level, exp + earned, gold + paid),
            (Save.parkLevelExpInfo.level, Save.parkLevelExpInfo.exp, Save.goldNum));
    }

    [Fact]
    public void A_blocked_footprint_greys_the_confirm_buttons_and_a_confirmation_that_still_comes_changes_nothing()
    {
        using var game = Park();
        Save.goldNum = 5000;
        Buy(game, BuildingType.CoffeeShop);
        TapTile(game, Plane.list_DisableMapItems[0].pos).Wait(0.5f);
        Assert.False(Placing.isCanBuild);
        Assert.False(Toolbar.Btn_Ok_2.Interactable);
        // Clicks the button object itself, past the greyed state a pointer would meet, so the
        // placing has to refuse the confirmation on its own.
        Toolbar.Btn_Ok_2.Click();
        game.Wait(0.5f);
        Assert.Equal(5000, Save.goldNum);
        Assert.Equal(BuildState.Build, Placing.buildState);
    }

    [Fact]
    public void A_turned_square_building_keeps_its_tiles_across_a_restart_and_a_second_lift()
    {
        // Both games use this folder, so the second one loads what the first one saved.
        var data = Directory.CreateTempSubdirectory("velmira-park-").FullName;
        Vector3 corner;
        using (var game = Park(data: data))
        {
            Save.goldNum = 5000;
            Buy(game, BuildingType.CoffeeShop);
            corner = FreeSpotFor(3, 3);
            TapTile(game, corner);
            game.Tap("Btn_Rot_2").Wait(0.5f).Tap("Btn_Ok_2").Wait(2);
            // A turn moves the building's origin, not its tiles. With the corner at (4, 0, 5) the
            // record says (6, 0, 5), two along x for a width of three, while the tiles still run
            // from x 4 to 6.
            Assert.Equal(corner + new Vector3(2, 0, 0), Placing.buildingsInfo.pos);
            Assert.All(BuildingsCells(corner, 3, 3), cell => Assert.True(Taken(cell)));
        }
        using (var game = Park(data: data))
        {
            var building = BuildingController.Instance.GetTypeBuilding(BuildingType.CoffeeShop)!;
            Assert.Equal(corner + new Vector3(2, 0, 0), building.Node.Position);
            Assert.All(BuildingsCells(corner, 3, 3), cell => Assert.True(Taken(cell)));

            Lift(game, building);
            Assert.Equal(BuildState.Build, building.buildState);
            Assert.Equal(corner + new Vector3(2, 0, 0), building.Node.Position);
            // Compared as sets because only the covered tiles matter, and a turned grid may list
            // them in another order.
            Assert.Equal(BuildingsCells(corner, 3, 3).ToHashSet(), building.grids.Cast<Grid>().Select(cell => cell.pos).ToHashSet());
        }
    }

    [Fact]
    public void A_lifted_building_left_behind_by_quitting_comes_back_where_it_stood_and_a_recycled_one_goes_to_stock()
    {
        var data = Directory.CreateTempSubdirectory("velmira-park-").FullName;
        Vector3 spot;
        using (var game = Park(data: data))
        {
            Save.goldNum = 5000;
            Buy(game, BuildingType.CoffeeShop);
            TapTile(game, FreeSpotFor(3, 3));
            game.Tap("Btn_Ok_2").Wait(2);
            var building = Placing;
            spot = building.Node.Position;
            Lift(game, building);
            // Moved but not confirmed before the game is disposed, so the saved place must still
            // be the earlier one.
            TapTile(game, FreeSpotNear(spot, 3, 3));
            Assert.NotEqual(spot, building.Node.Position);
        }
        using (var game = Park(data: data))
        {
            var building = BuildingController.Instance.GetTypeBuilding(BuildingType.CoffeeShop)!;
            Assert.Equal(spot, building.Node.Position);
            // Exactly one record: coming back must not leave a second entry for the moved
            // building.
            Assert.Single(Plane.list_SaveBuildingsInfo, record => record.buildingType == (int)BuildingType.CoffeeShop);

            Lift(game, building).Tap("Btn_Recycle").Wait(1);
            Assert.Equal(1, Save.list_ShopItem[(int)BuildingType.CoffeeShop]);
            Assert.DoesNotContain(Plane.list_SaveBuildingsInfo, record => record.buildingType == (int)BuildingType.CoffeeShop);
        }
        using (var game = Park(data: data))
        {
            Assert.Null(BuildingController.Instance.GetTypeBuilding(BuildingType.CoffeeShop));
            // The recycled building is in stock, so this purchase must leave the gold as it is and
            // bring the stock from 1 to 0.
            int gold = Save.goldNum;
            Buy(game, BuildingType.CoffeeShop);
            TapTile(game, FreeSpotFor(3, 3));
            game.Tap("Btn_Ok_2").Wait(2);
            Assert.Equal((gold, 0), (Save.goldNum, Save.list_ShopItem[(int)BuildingType.CoffeeShop]));
        }
    }

    [Fact]
    public void A_tap_on_the_park_before_a_purchase_does_not_make_the_new_building_jump_to_the_pointer()
    {
        using var game = Park();
        Save.goldNum = 5000;
        // Leaves the pointer's last tap on the park, which the new building must not take for its
        // own.
        TapTile(game, FreeSpotFor(1, 1));
        Buy(game, BuildingType.CoffeeShop);
        var placed = Placing.Node.Position;
        game.Frames(5);
        Assert.Equal(placed, Placing.Node.Position);
    }

    [Fact]
    public void The_free_spot_search_ends_when_nothing_fits_anywhere_and_keeps_the_template_position()
    {
        using var game = Park();
        // A footprint of 60 by 60 is meant to fit nowhere, so the search has to run out of tiles.
        // The position must come back unchanged and the plane name stay 0.
        var record = new BuildingsInfo { w = 60, l = 60, pos = new Vector3(3, 0, 4), isCanChangeBelongtoPlaneItem = true };
        var found = BuildingController.Instance.CheckBuildingsIsCanBuild(record);
        Assert.Equal(new Vector3(3, 0, 4), found.pos);
        Assert.Equal(0, found.belongtoPlaneItemName);
    }

    [Fact]
    public void A_base_ride_confirmed_before_the_camera_arrives_leaves_the_view_free_to_pan()
    {
        using var game = Park();
        (Save.goldNum, Save.showPoint) = (50000, 100);
        MapContral.Instance.areaList[0].SetActive(true);
        Buy(game, BuildingType.SkyWheel);
        Assert.Equal(new Vector3(-2, 0, -3), Placing.Node.Position);
        // Confirmed straight on the button with no wait for the camera, so the right to pan has to
        // be given back even though its move was cut short.
        Toolbar.Btn_Ok_2.Click();
        game.Wait(1);
        Assert.True(CameraManager.Instance.CameraCanMove);
        Assert.True(Save.specialBuild[0]);
    }

    [Fact]
    public void In_the_parking_mode_the_first_swing_waits_on_its_story_spot_and_later_ones_are_found_a_free_spot()
    {
        using var game = Park(PuzzleMode.Parking);
        Save.goldNum = 5000;
        Buy(game, BuildingType.Swing);
        Assert.Equal(new Vector3(2, 0, -17), Placing.Node.Position);
        TapTile(game, FreeSpotFor(2, 2));
        game.Tap("Btn_Ok_2").Wait(2);
        Buy(game, BuildingType.Swing);
        // No tile was tapped for this second swing, so the buildable spot is one the game found
        // itself.
        Assert.True(Placing.isCanBuild);
        Assert.NotEqual(new Vector3(2, 0, -17), Placing.Node.Position);
    }

    /// <summary>
    /// Reach is static and needs no game. The match is exact, so the result must be whole: a height
    /// of 3 adds 16 to the 215 at ground level, 6 adds 32, and -2 takes off 11.
    /// </summary>
    [Theory]
    [InlineData(0, 215)]
    [InlineData(3, 231)]
    [InlineData(-2, 204)]
    [InlineData(6, 247)]
    public void The_toolbar_may_go_wider_as_the_camera_rises_rounded_half_to_even(float height, float reach) =>
        Assert.Equal(reach, RebuildDlg.Reach(height));
}
