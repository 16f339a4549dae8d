/*
 * Checks the way from the hub through the pre-level panel into a level and out again: what a start
 * costs, what a pass pays, and what the panels show on the way. Tests set the shared save first,
 * because the panel and the level take their state from it, then press buttons by name or call the
 * layers directly to reach a pass, a loss or a result quickly. Further classes cover the level
 * panel with its props and markers, the pause menu and the curtain card.
 */
namespace Velmira.Tests;

public sealed class LevelRoadTests
{
    static AppData Save => AppData.Instance;

    [Fact]
    public void A_passed_level_costs_no_energy_and_pays_its_coins_once()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        int gold = Save.goldNum;
        game.IntoLevel();
        Assert.Equal(4, Save.enegyNowNum);
        // The hub's counter ticks on while the curtain closes.
        Assert.InRange((int)Save.enegyRecoverTime, MainEnegy.SecondsPerPoint - 10, MainEnegy.SecondsPerPoint);

        game.PassLevel(movesLeft: 3, coins: 20).Until("BackMainBtn").Until<MainLayer>().Wait(2);
        Assert.Equal(5, Save.enegyNowNum);
        // The 20 coins and one for each of the 3 moves left.
        Assert.Equal(gold + 23, Save.goldNum);
        // The level's diamonds go to the gift pool, not to the diamond count.
        Assert.Equal(CheckUI.TrafficRow(0).diamo, Save.giftPoolPrice);
    }

    [Theory]
    [InlineData(5, "+5")]
    [InlineData(0, null)]
    public void The_result_s_jar_tile_shows_the_diamonds_on_their_way_and_no_tile_for_none(int diamonds, string? shown)
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var rows = ConfigManager.Instance.trafficLevelConfig.list_infos;
        // Sets the first level's diamonds in the loaded table, before the level starts and its
        // result reads them.
        rows[0] = rows[0] with { diamo = diamonds };
        game.IntoLevel().PassLevel(movesLeft: 0, coins: 20).Frames(2);
        var result = game.Get<ResultLayer>();
        Assert.Equal(shown is not null, result.diaObj.ActiveSelf);
        if (shown is not null)
            Assert.Equal(shown, result.diamoNum.Text);
    }

    [Fact]
    public void A_second_press_of_play_starts_the_level_once()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        Save.Rainbow = 1;
        Save.isRrain = true;
        game.Tap("Btn_Eliminate").Until("PlayBtn").Wait(0.5f).Tap("RainbowBtn").Tap("PlayBtn");
        var play = game.Find("PlayBtn");
        // Presses the spot where the button stood. Tap takes its place from the middle of the
        // canvas, so half the width and height come off the screen position.
        game.Frames(2).Tap(Canvas.WorldToScreen(play.Position).X - Canvas.Width / 2, Canvas.WorldToScreen(play.Position).Y - Canvas.Height / 2);
        game.Until<GameLayer>().Wait(1);
        // Two starts would leave 3 points. The one rainbow and the use count below show in the
        // same way that the booster was spent once.
        Assert.Equal(4, Save.enegyNowNum);
        Assert.Equal(0, Save.Rainbow);
        Assert.Equal(1, Save.UseProp);
    }

    [Fact]
    public void With_no_energy_the_energy_panel_opens_and_nothing_starts()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        Save.enegyNowNum = 0;
        game.Tap("Btn_Eliminate").Until("PlayBtn").Wait(0.5f).Tap("PlayBtn").Wait(1);
        // The press must end at the energy panel, with the count still at zero and not below it.
        Assert.True(game.Shows("lifePanel"));
        Assert.False(game.Shows("GameLayer"));
        Assert.Equal(0, Save.enegyNowNum);
    }

    [Fact]
    public void A_revive_is_taken_once_however_often_its_buttons_are_pressed()
    {
        using var game = Play.NewGame(guide: false).AtHub().IntoLevel();
        Save.diamondNum = 200;
        // Brings up the loss directly, without playing the moves away.
        GameLayer._instance.LoseSet();
        game.Wait(1);
        GameLayer._instance.Revive();
        GameLayer._instance.Revive();
        // The video's way to revive must be shut too once the diamonds have paid. One revive costs
        // 60, so 200 becomes 140; a second would leave 80.
        GameLayer._instance.WatchRevive();
        game.Wait(4);
        Assert.Equal(140, Save.diamondNum);
        Assert.Equal(3, Save.trifficNum);
        Assert.Equal(1, PlaneCreate.Instance._reviveTime);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_not_passed_has_a_result_face_of_its_own_without_confetti(bool passed)
    {
        using var game = Play.NewGame(guide: false).AtHub().IntoLevel();
        (PlaneCreate.Instance.isPass, PlaneCreate.Instance.getCoin) = (passed, 10);
        // The result picks its face from isPass, so setting the flag is enough and no level need
        // be won or lost.
        UIManager.Instance.ShowLayer<ResultLayer>();
        game.Wait(0.5f);
        Assert.Equal((passed, !passed, passed), (game.Shows("PassUI"), game.Shows("LoseUI"), game.Shows("Confetti")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_revive_offer_counts_what_the_level_still_needs_only_on_a_level_with_a_task(bool task)
    {
        using var game = Play.NewGame(guide: false).AtHub();
        // Finds the first level whose having a task matches the case, so the test does not depend
        // on a fixed level number.
        int level = Enumerable.Range(0, 120).First(i => (FlowLevels.TaskType(i) != "None") == task);
        Save.eliminateLevel = Save.showPoint = level;
        game.IntoLevel();
        GameLayer._instance.LoseSet();
        game.Wait(1);
        Assert.Equal(task, game.Shows("Needed"));
    }
}

public sealed class LevelPanelTests
{
    static AppData Save => AppData.Instance;

    [Fact]
    public void The_park_is_handed_the_whole_time_of_a_level()
    {
        using var game = Play.NewGame(guide: false).AtHub().IntoLevel();
        game.Wait(40).PassLevel(movesLeft: 0, coins: 0).Until("BackMainBtn").Until<MainLayer>().Wait(1);
        // The 40 seconds waited, with up to 20 more for the start and the pass.
        Assert.InRange(Save.parkOutlineTime, 40, 60);
    }

    [Theory]
    // The full pack brings two of each in-level prop; a draw, an offer, a task or a job reward three.
    [InlineData("the full pack", 2)]
    [InlineData("a reward", 3)]
    public void Cranes_gained_while_locked_count_once_and_the_unlock_adds_its_three(string from, int gained)
    {
        using var game = Play.NewGame(guide: false).AtHub();
        if (from == "a reward")
            Rewards.Grant(Rewards.Crane, gained);
        else
            game.Tap("Image_Dia").Until("storeItem5").Wait(0.5f).Tap("BuyBtnFull").Until("PayBtn").Wait(0.4f).Tap("PayBtn").Wait(4);
        // While the crane is locked, the gain must stand alone, without the unlock's three.
        Assert.Equal(gained, Save.CraneProp);

        // Still locked, the revive offer has no crane to show, whatever the count has grown to.
        game.IntoLevel();
        GameLayer._instance.LoseSet();
        game.Wait(1);
        Assert.Equal((true, false), (game.Shows("noProp"), game.Shows("yesProp")));

        // Despite its name this call unlocks the crane, as the next checks show. It adds three to
        // what was gained: 2 becomes 5, and 3 becomes 6.
        PropBtnControl._instance.LockProp_Crane();
        game.Wait(2);
        Assert.True(Save.isCrane);
        Assert.Equal(gained + 3, Save.CraneProp);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_recommended_booster_or_prop_is_marked_over_its_own_button_not_on_another(bool inLevel)
    {
        using var game = Play.NewGame(guide: false).AtHub();
        (Save.isExchange, Save.isCrane, Save.isCross, Save.isRrain, Save.isBlast, Save.isTrain) = (true, true, true, true, true, true);
        // Levels past every lesson that recommend the left and then the right booster: the marker once stood where it
        // first showed; in a level it stood on the middle prop.
        foreach (int side in new[] { 0, 1, 2 })
        {
            // In a level, one that marks the middle prop.
            Save.eliminateLevel = Save.showPoint = Enumerable.Range(30, 90).First(level => CheckUI.TrafficRow(level) is var row && (inLevel ? row._prop2 == 1 : row._prop1 == side));
            // The panel is opened after the level is chosen, so that its marker is placed for that
            // level's recommendation.
            game.Tap("Btn_Eliminate").Until("PlayBtn").Wait(1);
            (Node marker, Node[] buttons, int recommended) = (MainLayer.Instance.checkUI.propTip, [game.Find("RainbowBtn"), game.Find("BlastingBtn"), game.Find("TrailBtn")], side);
            if (inLevel)
            {
                game.Tap("PlayBtn").Until<GameLayer>().Wait(2);
                // In a level the marker and the buttons are other nodes, and the recommendation
                // comes from _prop2 instead of _prop1.
                var props = PropBtnControl._instance;
                (marker, buttons, recommended) = (props.propTip, [props.CraneBtn, props.ExchangeBtn, props.CrossBtn], CheckUI.TrafficRow(Save.eliminateLevel)._prop2);
            }
            Assert.True(marker.IsActive);
            // Measures the visible Marker child where there is one, and otherwise the tip node
            // itself.
            var tip = Canvas.ScreenRect(marker.TryFind("Marker") ?? marker);
            foreach (var button in buttons)
                Assert.False(Canvas.ScreenRect(button).Overlaps(tip), $"the marker {tip} lies on {button.Name} {Canvas.ScreenRect(button)}");
            var own = Canvas.ScreenRect(buttons[recommended]);
            // Only the horizontal middle has to match, since the marker stands over its button
            // without touching it.
            Assert.InRange(tip.Centre.X, own.Min.X, own.Max.X);
            // Nor on the words over the row, as it bobs.
            for (int frame = 0; frame < Clock.FramesPerSecond; frame += 6, game.Frames(6))
                Assert.False(CoverCheck.Faults().Any(fault => fault.Contains("propTip")), string.Join("\n", CoverCheck.Faults()));
            // The search for a level ignores the side when in a level, so further rounds would
            // only repeat this one.
            if (inLevel)
                return;
            // Closes the panel so that the next round can open it from the hub for another level.
            game.Tap("CloseBtn").Wait(1);
        }
    }

    [Fact]
    public void A_teaching_the_overlay_does_not_know_leaves_the_level_playable()
    {
        using var game = Play.NewGame(guide: false).AtHub().IntoLevel();
        // Gives the running level a lesson name that the overlay has no case for, then switches
        // the overlay on by hand. It must clear the flag and hide itself, or it would stay over
        // the board.
        GameInfo.Instance._levelDatas[Save.eliminateLevel]._teachType = "Nothing";
        PlaneCreate.Instance.isPointTeach = true;
        GameLayer._instance.TeachUI.SetActive(true);
        game.Frames(2);
        Assert.False(PlaneCreate.Instance.isPointTeach);
        Assert.False(game.Shows("TeachUI"));
    }
}

public sealed class PauseTests
{
    [Fact]
    public void The_pause_menu_stops_time_and_its_restart_leads_back_to_the_pre_level_panel()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        // A level without a lesson, so that nothing stands between the start and the first move.
        (AppData.Instance.eliminateLevel, AppData.Instance.showPoint) = (1, 1);
        game.IntoLevel().Until(() => GameInfo.Instance.isStart && PlaneCreate.Instance.isCreate, "the first move").Tap("SetBtn");
        // Time stands still while the menu is open, and closing it must set the scale back to 1.
        Assert.Equal(0, Clock.Scale);
        game.Wait(0.5f).Tap("CloseBtn").Wait(0.5f);
        Assert.Equal(1, Clock.Scale);
        game.Tap("SetBtn").Wait(0.5f).Tap("ReStartBtn").Until("PlayBtn");
        Assert.False(GameInfo.Instance.isStart);
        // The restart neither returns the point spent at the first start nor takes another before
        // play is pressed.
        Assert.Equal(4, AppData.Instance.enegyNowNum);
    }
}

public sealed class CurtainCardTests
{
    [Fact]
    public void The_curtain_card_pictures_the_task_and_an_ambulance_level_a_prop_that_is_unlocked()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        // The card is taken from the curtain's own node and shown directly, so no level has to
        // start.
        var card = JumpUI.Player.Node.Get<JumpUI>();
        card.Show("Fly");
        Assert.Same(card.bgSprites[1], card.bg.Sprite);
        Assert.Equal("Fly", card.typeName);
        card.Show("Ambulance");
        // With no prop unlocked, the first picture is the only one that may be drawn.
        Assert.Same(card.bgRandoms[0], card.bg.Sprite);
        AppData.Instance.isCrane = true;
        // The picture is drawn at random, so forty draws are gathered to let both allowed ones
        // turn up. A picture outside the list would give -1 and fail the check.
        var drawn = Enumerable.Range(0, 40).Select(_ =>
        {
            card.Show("Ambulance");
            return card.bgRandoms.IndexOf(card.bg.Sprite!);
        }).ToHashSet();
        // A set promises no order, so the indices are sorted before they are compared.
        Assert.Equal([0, 1], drawn.Order());
        card.Show("None");
        Assert.Equal("None", card.typeName);
    }
}
