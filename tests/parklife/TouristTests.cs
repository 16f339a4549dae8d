/*
 * Checks the tourist event: what a tour pays, that it pays once, that a restart does not lose the
 * takings, how the tourists move and how the cool-down is shown. Ready opens the dialog at the hub
 * with known numbers, and the tour tests then press DiaBtn or AdBtn and follow the tour towards
 * FinallyDlg. Save and Dialog look up the current instance at each use, so a check made after a
 * restart does not read a reference taken before it.
 */
namespace Velmira.Tests.ParkLife;

public sealed class TouristTests
{
    static AppData Save => AppData.Instance;

    static TouristDlg Dialog => UIManager.Instance.GetDlg<TouristDlg>(DlgId.TouristDlg)!;

    /// <summary>The event opened at level 6, with a row for level 7 worth 10 and a base of 5 a tourist.</summary>
    static Play Ready()
    {
        var game = Play.NewGame(guide: false).AtHub();
        Save.eliminateLevel = 6;
        ConfigManager.Instance.touristConfig.list_infos = [new() { Level = 7, Price = 10 }];
        UIManager.Instance.ShowDlg<TouristDlg>();
        // With the row's price of 10 and this base of 5, a plain tour pays 8 x (10 + 5) = 120. The
        // coin is set after ShowDlg because Dialog finds the open dialog through UIManager.
        Dialog.Coin = 5;
        return game.Wait(0.5f);
    }

    static Play Video(Play game, string button) => game.Tap(button).Wait(5);

    [Theory]
    [InlineData(false, false, 120)]
    [InlineData(false, true, 240)]
    [InlineData(true, false, 240)]
    [InlineData(true, true, 480)]
    public void The_takings_are_eight_times_price_and_base_doubled_by_each_video(bool doubledStart, bool doubledTakings, int gold)
    {
        using var game = Ready();
        int before = Save.goldNum;
        // The start panel promises what a plain tour pays.
        Assert.Equal("120", Dialog.touristPrice.Text);
        if (doubledStart)
            Video(game, "AdBtn");
        else
            game.Tap("DiaBtn");
        // The cool-down is already running before the takings are collected; the 10 s margin
        // leaves room for the 5 s that Video waits.
        Assert.InRange(Save.TouristTime, TouristDlg.CoolDown - 10, TouristDlg.CoolDown);
        game.Until("FinallyDlg").Wait(1);
        Assert.False(Dialog.closeBtn.Interactable);
        if (doubledTakings)
            Video(game, "Btndouble");
        else
            game.Tap("Btnone").Wait(3);
        Assert.Equal(before + gold, Save.goldNum);
    }

    [Fact]
    public void The_takings_are_paid_once_even_if_both_buttons_are_pressed()
    {
        using var game = Ready();
        int before = Save.goldNum;
        game.Tap("DiaBtn").Until("FinallyDlg").Wait(1);
        // The plain button is pressed while the video's card is up.
        game.Tap("Btndouble");
        // Calls the handler directly, because Tap refuses a button that is covered.
        Dialog.OnBtnListener(Dialog.getPriceBtn.Node);
        game.Wait(6);
        Assert.Equal(before + 120, Save.goldNum);
    }

    [Fact]
    public void Closing_the_game_during_the_arrival_still_pays_the_plain_takings()
    {
        using var game = Ready();
        int before = Save.goldNum;
        // Restarts before either takings button has been pressed, so the payment checked below
        // does not depend on a press.
        game.Tap("DiaBtn").Wait(5).Restart().AtHub();
        Assert.Equal(before + 120, Save.goldNum);
        Assert.InRange(Save.TouristTime, TouristDlg.CoolDown - 60, TouristDlg.CoolDown);
    }

    [Fact]
    public void Closing_the_game_while_the_takings_fly_still_pays_them()
    {
        using var game = Ready();
        int before = Save.goldNum;
        game.Tap("DiaBtn").Until("FinallyDlg").Wait(1).Tap("Btnone").Restart().AtHub();
        Assert.Equal(before + 120, Save.goldNum);
    }

    [Fact]
    public void The_tourists_walk_in_one_by_one_on_alternate_routes_and_go_back_aboard()
    {
        using var game = Ready();
        var tourists = TouristManager.instance;
        game.Tap("DiaBtn").Wait(1.2f);
        // After 1.2 s two tourists are out and the third is still waiting, which shows that they
        // appear in turn and not together.
        Assert.Equal([true, true, false], tourists.catTourstList.Take(3).Select(tourist => tourist.ActiveSelf));
        game.Wait(2);
        Assert.True(tourists.Bus.ActiveSelf);
        // This tour was started without a video, so the second group stays hidden.
        Assert.All(tourists.catTourstDoubleList, tourist => Assert.False(tourist.ActiveSelf));
        game.Until("FinallyDlg");
        Assert.All(tourists.catTourstList, tourist => Assert.False(tourist.ActiveSelf));
        Assert.All(tourists.catTourstList, tourist => Assert.Equal(new Vector3(0, -0.48f, -0.44f), tourist.LocalPosition));
        Assert.False(tourists.Bus.ActiveSelf);
    }

    [Theory]
    [InlineData(3605, "1时0分")]
    [InlineData(3600, "1时")]
    [InlineData(3661, "1时1分")]
    [InlineData(59, "59秒")]
    [InlineData(60, "1分")]
    [InlineData(61, "1分1秒")]
    public void The_cool_down_shows_hours_and_minutes_or_minutes_and_seconds(int seconds, string text)
    {
        using var game = Play.NewGame(guide: false).AtHub();
        // Only two units are shown, and a zero remainder drops the second: 3600 gives "1时", while
        // 3605 leaves 5 s over and gives "1时0分".
        Assert.Equal(text, TouristDlg.Remaining(seconds));
    }

    [Fact]
    public void While_the_cool_down_runs_the_start_buttons_hide_and_the_tutorial_moves_past_them()
    {
        using var game = Play.NewGame(guide: true).AtHub();
        // The cool-down and the tutorial step must both be in place before the dialog opens, since
        // opening it is what moves the step from 9004 to 9006.
        Save.TouristTime = 100;
        GuideManager.instance.Step = 9004;
        UIManager.Instance.ShowDlg<TouristDlg>();
        game.Wait(0.5f);
        Assert.False(game.Shows("DiaBtn"));
        Assert.True(game.Shows("timeText"));
        Assert.Equal(9006, GuideManager.instance.Step);
    }
}
