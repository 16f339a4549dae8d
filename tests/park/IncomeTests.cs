/*
 * Checks how a placed building earns over time: how its timer resumes, how a full cycle is paid,
 * how the income panel finishes one early, and when bubbles over the park hide. Buildings are put
 * down with CollectionTests.PlaceFromStock, which costs nothing, and ShopPanel also opens the
 * income panel on one. The tests do not sit through a 120-second cycle but write the timer fields
 * or the save directly, then let the game run on and react. Gold is noted just before a payout so
 * that the difference is the payout alone.
 */
namespace Velmira.Tests;

public sealed class IncomeTests
{
    static AppData Save => AppData.Instance;

    /// <summary>
    /// The start is the saved seconds plus the time away, capped at the 120-second cycle: 1 and 20
    /// give 21, while 1 and 500 give 120. A negative time away is ignored, so 10 and -300 stay 10.
    /// A saved 0 stays 0 however long the absence.
    /// </summary>
    [Theory]
    [InlineData(0, 500, 0)]
    [InlineData(1, 20, 21)]
    [InlineData(1, 500, 120)]
    [InlineData(10, -300, 10)]
    public void The_income_timer_resumes_from_the_saved_seconds_and_the_time_away_but_never_from_a_clock_set_back(int saved, int away, int start)
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var shop = CollectionTests.PlaceFromStock(game, BuildingType.CoffeeShop);
        (shop.buildingsInfo.currentTimes, Save.parkOutlineTime) = (saved, away);
        // Run again by hand because the building was already set up when it was placed, before
        // these values were written.
        shop.InitInfo();
        Assert.Equal(120, shop._profitLimit);
        Assert.Equal(start, shop._AllTimes);
    }

    [Fact]
    public void A_full_cycle_shows_its_bubble_and_a_tap_on_it_pays_one_cycle_once()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var shop = CollectionTests.PlaceFromStock(game, BuildingType.CoffeeShop);
        Assert.Equal(0, shop.GetCoin());
        // Half a second short of full, so the cycle completes by the game's own counting within
        // the wait, and isFull and the bubble come about by the normal path.
        shop._AllTimes = shop._currentTimes = shop._profitLimit - 0.5f;
        game.Wait(1);
        Assert.True(shop.isFull);
        var bubble = shop.profitUpdate!;
        Assert.True(bubble.Node.IsActive);

        int gold = Save.goldNum;
        bubble.getBtn.Click();
        game.Wait(3);
        Assert.Equal(gold + shop._coinProfit, Save.goldNum);
        Assert.False(shop.isFull);
        Assert.False(bubble.Node.ActiveSelf);
        Assert.Equal(1, Save._getProfitTimes);
        Assert.Equal(0, shop.GetCoin());
    }

    [Fact]
    public void A_waiting_bubble_steps_aside_while_the_level_panel_or_a_dialog_covers_the_park()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var shop = CollectionTests.PlaceFromStock(game, BuildingType.CoffeeShop);
        shop._AllTimes = shop._currentTimes = shop._profitLimit - 0.5f;
        game.Wait(1);
        var bubble = shop.profitUpdate!.Node;
        // Both tests are needed: a bubble can step aside by shrinking to nothing while its node
        // stays active.
        bool Shown() => bubble.IsActive && bubble.LocalScale.X > 0;
        Assert.True(Shown());

        game.Tap("Btn_Eliminate").Until("PlayBtn").Wait(0.5f);
        Assert.False(Shown());
        game.Tap("CloseBtn").Wait(1);
        Assert.True(Shown());

        game.Tap("Btn_Shop").Wait(1);
        Assert.False(Shown());
    }

    /// <summary>
    /// Leading parts that are zero are left out: 3725 is 3600 + 2 × 60 + 5 and shows all three, 125
    /// has no hours, and 59 has seconds only.
    /// </summary>
    [Theory]
    [InlineData(3725, "1时2分5秒")]
    [InlineData(125, "2分5秒")]
    [InlineData(59, "59秒")]
    public void The_time_left_reads_in_hours_minutes_and_seconds(int seconds, string text)
    {
        using var game = Play.NewGame(guide: false).AtHub();
        Assert.Equal(text, ProfitShowInfo.TimeLeft(seconds));
    }

    /// <summary>A café put down from stock and its income panel opened on it.</summary>
    static (Play Game, Buildings Shop, ProfitShowInfo Panel) ShopPanel()
    {
        var game = Play.NewGame(guide: false).AtHub();
        var shop = CollectionTests.PlaceFromStock(game, BuildingType.CoffeeShop);
        var panel = BuildingController.Instance.ProfitShow!;
        // Handed over before the panel is switched on, so the panel already has its building when
        // it opens.
        panel.buildings = shop;
        panel.Node.SetActive(true);
        // The game is returned running and the caller owns it. Each caller puts it under a using
        // of its own, since a deconstructed tuple cannot be declared with one.
        return (game, shop, panel);
    }

    [Fact]
    public void The_panel_s_close_button_stays_inside_the_window_as_the_panel_pops_in()
    {
        var (game, _, panel) = ShopPanel();
        using var _game = game;
        // Keeps the furthest right edge over all 30 frames, because a pop-in can swing past its
        // resting size and the last frame alone would miss that.
        float reach = 0;
        for (int frame = 0; frame < 30; frame++)
        {
            game.Frames(1);
            reach = MathF.Max(reach, Canvas.ScreenRect(panel.Board.Find("Btn_Close")).Max.X);
        }
        Assert.True(reach <= Canvas.Width, $"the close button reaches {reach}");
    }

    [Fact]
    public void The_hub_s_buttons_come_back_over_the_park_only_with_the_income_panel_gone()
    {
        var (game, _, panel) = ShopPanel();
        using var _game = game;
        game.Wait(0.5f);
        var hub = MainLayer.Instance;
        // Measured by place on screen, since the hub's buttons leave by sliding out and not by
        // being switched off.
        var play = Canvas.ScreenRect(hub.btn_Eliminate);
        Assert.False(play.Overlaps(new Rect(Vector2.Zero, Canvas.Size)), "the level button stays by the income panel");
        // The shop, opened over the panel by the story or a lesson, slides the hub's buttons back as it closes.
        UIManager.Instance.ShowDlg<ShopDlg>();
        game.Wait(1);
        game.Tap("Btn_ShopExit").Wait(1.5f);
        Assert.False(panel.Node.ActiveSelf, "the income panel stays under the buttons that came back");
        Assert.True(new Rect(Vector2.Zero, Canvas.Size).Contains(Canvas.ScreenRect(hub.btn_Eliminate).Centre));
    }

    [Fact]
    public void The_panel_finishes_a_cycle_by_video_and_once_the_videos_are_used_for_diamonds_not_counted_as_spent()
    {
        var (game, shop, panel) = ShopPanel();
        using var _game = game;
        game.Wait(0.5f);
        Assert.True(panel.AdBtn.Node.ActiveSelf && !panel.DiaBtn.Node.ActiveSelf);
        int gold = Save.goldNum;
        game.Tap("AdBtn").Wait(5);
        Assert.Equal(gold + shop._coinProfit, Save.goldNum);
        Assert.Equal(3, Save.ADforOver);

        // With no videos left the panel must offer diamonds instead. It is switched off and on
        // again so that it picks its button anew.
        Save.ADforOver = 0;
        panel.Node.SetActive(false);
        panel.Node.SetActive(true);
        game.Wait(0.5f);
        Assert.True(panel.DiaBtn.Node.ActiveSelf && !panel.AdBtn.Node.ActiveSelf);
        (Save.diamondNum, Save.lessDiaNum, gold) = (20, 0, Save.goldNum);
        game.Tap("DiaBtn").Wait(4);
        // The diamonds fall by the price while lessDiaNum stays at 0, so this payment must not
        // enter that tally.
        Assert.Equal((20 - panel._price, 0), (Save.diamondNum, Save.lessDiaNum));
        Assert.Equal(gold + shop._coinProfit, Save.goldNum);
        Assert.False(panel.Node.ActiveSelf);
    }

    [Fact]
    public void A_cat_s_bubble_under_the_waiting_seat_s_mood_hides_rather_than_lie_beneath_it()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var seat = CollectionTests.PlaceFromStock(game, BuildingType.WaitingSeat);
        game.Wait(1);
        UIManager.Instance.DisCloud(true);
        game.Frames(2);
        var clock = seat.buildEmjoy!.Children[1];
        Assert.True(clock.IsActive && seat.buildEmjoy.LocalScale.X > 0);

        // A cat's wish drawn where the clock stands: the clock is drawn over it, and only the wish takes taps.
        var wish = new Node("Wish") { Size = new Vector2(120, 100) };
        // Attached first and positioned after, so that its world position is set under the parent
        // it is drawn in.
        MainLayer.Instance.CloudParent.Append(wish);
        wish.Position = clock.Position;
        // Called directly on a bare node, so only the rule about lying under the clock is tried.
        // The wish is hidden by a scale of 0, not removed.
        MainLayer.StepAside(wish);
        Assert.Equal(0, wish.LocalScale.X);
    }

    [Fact]
    public void The_waiting_seat_shows_a_mood_bubble_that_dialogs_and_the_level_panel_hide_and_that_goes_with_the_seat()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var seat = CollectionTests.PlaceFromStock(game, BuildingType.WaitingSeat);
        var mood = seat.buildEmjoy!;
        Assert.Contains(mood, UIManager.Instance.buildEmjoyList);
        Assert.True(mood.IsActive && mood.Children[1].ActiveSelf);
        UIManager.Instance.ShowDlg<ShopDlg>();
        // Checked with no frame in between: showing and hiding the dialog must switch the mood at
        // once.
        Assert.False(mood.ActiveSelf);
        UIManager.Instance.HideDlg<ShopDlg>();
        Assert.True(mood.ActiveSelf);

        // The level panel is the hub's own and lies under the park's bubbles: the clock stood over its "pick a prop" line.
        bool Seen() => mood.IsActive && mood.LocalScale.X > 0;
        game.Wait(1);
        UIManager.Instance.DisCloud(true);
        game.Frames(2);
        Assert.True(Seen());
        game.Tap("Btn_Eliminate").Until("PlayBtn").Wait(0.5f);
        Assert.False(Seen());
        game.Tap("CloseBtn").Wait(1);
        Assert.True(Seen());
        // It stands over the seat, bobbing a little, wherever the seat shows: it stood where it was first shown.
        seat.Node.Position += new Vector3(1, 0, 1);
        game.Wait(1);
        // The seat's anchor goes from the park camera to the screen and from there to the canvas's
        // world, where the clock lives. Only x is compared, because the bobbing would upset the
        // height.
        var over = Canvas.ScreenToWorld(CameraManager.Instance.CurCamera!.WorldToScreen(seat.buildEmjoyTarget!.Position));
        Assert.True(MathF.Abs(mood.Position.X - over.X) < 0.1f, $"the clock at {mood.Position}, the seat at {over}");

        // The mood was kept in a variable from the start, so after this both its list entry and
        // the node itself can be checked for having gone.
        seat.recelyEmjoy(BuildingType.WaitingSeat);
        game.Frames(2);
        Assert.DoesNotContain(mood, UIManager.Instance.buildEmjoyList);
        Assert.False(mood.Exists());
    }
}
