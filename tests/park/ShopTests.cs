/*
 * Plays the park's shop through its buttons and checks what a tap on an entry leads to: a tip, a
 * sale, a guide step or nothing. Most tests start a new game at the hub with the guide off, reach
 * an entry through Open, and then set the gold, since the entry carries the price. The outcome is
 * read from the shared singletons for the save, the guide, the camera and the dialogs. A test that
 * needs the guide switches it on by hand only after the shop is open.
 */
using Orvanto;

namespace Velmira.Tests;

public sealed class ShopTests
{
    static AppData Save => AppData.Instance;

    /// <summary>
    /// Holds only once the shop has been shown, because the dialog is looked up afresh at each use
    /// and a missing one is not caught here.
    /// </summary>
    static ShopDlg Shop => UIManager.Instance.GetDlg<ShopDlg>()!;

    /// <summary>
    /// Finds the entry's tab from its config row, so a test names only the building. The game must
    /// be at the hub with the shop button in reach.
    /// </summary>
    static ShopItem Open(Play game, BuildingType type)
    {
        var row = ConfigManager.Instance.shopPanelConfig.GetShopPanelItem(type)!;
        // The second wait gives the page time to fill, since a page makes its entries one a frame
        // and the lookup below needs the finished entry.
        game.Tap("Btn_Shop").Wait(0.5f).Tap($"Tab{row.PanelId}").Wait(1);
        return Shop.EntryOf(type)!;
    }

    /// <summary>
    /// At step 1007 a purchase is needed, so the failed tap leaves the step alone; step 1038 moves
    /// on to 1039 although nothing was bought.
    /// </summary>
    [Theory]
    [InlineData(BuildingType.SpinningFying, 1007, 1007)]
    [InlineData(BuildingType.Swing, 1038, 1039)]
    public void Short_of_gold_the_tip_shows_what_is_missing_and_only_the_lessons_that_need_no_building_go_on(BuildingType type, int step, int after)
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var entry = Open(game, type);
        // Thirty short of the price, so the tip must name exactly 30 whatever the building costs.
        Save.goldNum = entry.priceNum - 30;
        (GameInfo.Instance.isGuide, GuideManager.Instance.Step) = (true, step);
        entry.btn_shopItem.Click();
        game.Wait(0.5f);
        Assert.True(game.Shows("SceneTips"));
        Assert.Equal(30, SceneTips.instance.dragInfo.Coin);
        // False marks the tip about gold; the tip about locked levels sets the same flag to true.
        Assert.False(SceneTips.instance.dragInfo.Type);
        Assert.Equal(after, GuideManager.Instance.Step);
        Assert.Equal(GameState.Normal, GameInfo.Instance.gameState);
        // A mask that was never made counts as hidden, hence the fallback to false.
        Assert.False(UIManager.Instance.allUIMask?.ActiveSelf ?? false);
    }

    /// <summary>The shop makes a page's entries one a frame as it first opens: each stands in its own cell from its first
    /// frame, not over the entries made before it.</summary>
    [Fact]
    public void The_shop_s_entries_stand_in_their_cells_from_their_first_frame()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        game.Tap("Btn_Shop");
        List<string> seen = [];
        // Steps a single frame at a time, because an entry misplaced for one frame would go unseen
        // after a longer wait.
        for (int frame = 0; frame < 40; frame++)
        {
            game.Driver.Frames(1);
            seen.AddRange(CoverCheck.Faults().Where(fault => fault.Contains("/ShopItem", StringComparison.Ordinal)).Select(fault => $"frame {frame}: {fault}"));
        }
        // Shows at most six faults, as one misplaced entry can be reported again on many frames.
        Assert.True(seen.Count == 0, string.Join("\n", seen.Take(6)));
    }

    [Fact]
    public void A_leaving_shop_sells_nothing_and_the_hub_s_buttons_come_back_with_no_building_in_hand()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var entry = Open(game, BuildingType.SpinningFying);
        // Twice the price, so a lack of gold cannot be what stops the sale.
        Save.goldNum = entry.priceNum * 2;
        var hub = MainLayer.Instance;
        // Two frames leave the shop still on screen but already closing, which is the moment under
        // test.
        game.Tap("Btn_ShopExit").Frames(2);
        // A tap on an entry as the shop shrinks away.
        game.Tap(entry.btn_shopItem.Node).Wait(1.5f);
        Assert.False(game.Shows("ShopDlg"));
        Assert.False(game.Shows("RebuildDlg"), "a building bought from the leaving shop");
        Assert.False(CameraManager.Instance.isDragBuilding);
        // Compares the button's right edge with the canvas width, so a button left even partly
        // outside fails.
        Assert.True(Canvas.ScreenRect(hub.btn_Setting).Max.X <= Canvas.Width, "the settings back in the window");
        // The shop opened again sells as before.
        entry = Open(game, BuildingType.SpinningFying);
        // The gold set earlier still covers the price, as the tap on the closing shop took none.
        game.Tap(entry.btn_shopItem.Node).Wait(1);
        Assert.True(game.Shows("RebuildDlg"));
    }

    [Fact]
    public void With_the_gold_there_the_lesson_goes_on_and_the_building_waits_on_its_lesson_spot()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var entry = Open(game, BuildingType.SpinningFying);
        // Exactly the price, the smallest sum that must be enough.
        Save.goldNum = entry.priceNum;
        (GameInfo.Instance.isGuide, GuideManager.Instance.Step) = (true, 1007);
        entry.btn_shopItem.Click();
        game.Wait(1);
        // The same step stays at 1007 when the gold is short, so the move to 1008 comes from the
        // purchase.
        Assert.Equal(1008, GuideManager.Instance.Step);
        Assert.Equal(new Vector3(1, 0, -17), CameraManager.Instance.tempBuildings!.Node.Position);
        Assert.False(game.Shows("ShopDlg"));
        Assert.False(UIManager.Instance.allUIMask?.ActiveSelf ?? false);
    }

    [Fact]
    public void A_locked_entry_tells_the_levels_still_to_pass_and_a_base_ride_shows_its_area_and_built_states()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        // Set before the shop opens, so the entry is first shown to a player who has passed no
        // level.
        Save.showPoint = 0;
        var bench = Open(game, BuildingType.ChairTree);
        bench.btn_shopItem.Click();
        game.Wait(0.5f);
        // With no level passed, the tip asks for one less than the unlock level: an entry that
        // unlocks at 5 would show 4.
        Assert.Equal((true, bench.unlockLevel - 1), (SceneTips.instance.dragInfo.Type, SceneTips.instance.dragInfo.NeedLevel));
        UIManager.Instance.HideDlg<SceneTips>();

        Save.showPoint = 100;
        // The area is switched off before the ride's tab is opened, so the entry first shows with
        // its area closed.
        MapContral.Instance.areaList[0].SetActive(false);
        game.Tap("Tab3").Wait(1);
        var wheel = Shop.EntryOf(BuildingType.SkyWheel)!;
        // State panel 4 stands for a closed area and panel 3, checked below, for a ride already
        // built.
        Assert.True(wheel.list_StateDlg[4].ActiveSelf);
        Assert.False(wheel.btn_shopItem.Interactable);
        MapContral.Instance.areaList[0].SetActive(true);
        Save.specialBuild[0] = true;
        // The area and the built flag were changed directly, so the entry has to be told to work
        // out its state again.
        wheel.RefreshThisGo();
        Assert.True(wheel.list_StateDlg[3].ActiveSelf);
    }

    [Fact]
    public void A_page_left_while_its_entries_are_being_made_has_them_all_when_it_shows_again()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        // Three frames make only the first few entries of page 0 before the other tab takes over;
        // the return must finish the rest.
        game.Tap("Btn_Shop").Frames(3).Tap("Tab1").Wait(1).Tap("Tab0").Wait(1);
        var page = Shop.list_shopPanel[0];
        Assert.Equal(page.list_PanelItem.Count, page.itemList.Count);
        // Compares the order as well as the content, so a resumed page may neither skip a row nor
        // make one twice.
        Assert.Equal(page.list_PanelItem.Select(row => row.BuildingType), page.itemList.Select(item => item.buildingType));
        // Counts the nodes too, which would show an entry left in the page but missing from the
        // list.
        Assert.Equal(page.itemList.Count, page.trsContent.Children.Count);
    }

    [Fact]
    public void A_wish_for_a_building_opens_the_shop_on_its_page_and_a_wish_for_a_card_the_ride_s_collection()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        UIManager.Instance.ShowDlg<BubbleDlg>();
        var bubble = UIManager.Instance.GetDlg<BubbleDlg>()!;
        // CollectStep 0 is the wish for a building and leads to the shop; the card below uses 1
        // and leads to the collection.
        bubble.Init(new CatBuildInfo { catName = "cat_nurse", buildType = (int)BuildingType.SpinningFying, isCollect = 1, CollectStep = 0, Word = "", Target = "" });
        game.Tap("Button_Show").Wait(1);
        Assert.True(game.Shows("ShopDlg"));
        Assert.Equal((int)BuildingType.SpinningFying, MainLayer.Instance.bubbleCurrentType);
        Assert.True(Shop.EntryOf(BuildingType.SpinningFying)!.imageNotice.ActiveSelf);
        UIManager.Instance.HideDlg<ShopDlg>();

        var card = new CatBuildInfo { catName = "cat_nurse", buildType = (int)BuildingType.SpinningFying, isCollect = 1, CollectStep = 1, Word = "", Target = "" };
        bubble.ShowPanelSelect(card);
        game.Wait(0.5f);
        // The ride is not in the park yet, so the card wish opens nothing. The same call succeeds
        // once the ride is placed.
        Assert.False(game.Shows("CollectDlg"));
        CollectionTests.PlaceFromStock(game, BuildingType.SpinningFying);
        bubble.ShowPanelSelect(card);
        game.Wait(1);
        Assert.True(game.Shows("CollectDlg"));
    }
}
