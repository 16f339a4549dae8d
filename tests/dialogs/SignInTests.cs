/*
 * Checks the seven-day sign-in dialog DaySevenDlg: which days look taken, when today's gift is
 * paid, the extra payment for a video, and what happens on an early close or quit. OnDay puts the
 * save on a chosen day with both gifts still open, and each test then shows the dialog and lets
 * time pass. The payment follows a reveal, so the length of each wait decides which stage is
 * observed.
 */
namespace Velmira.Tests;

public sealed class SignInTests
{
    static AppData Save => AppData.Instance;

    static Play OnDay(int day)
    {
        var game = Play.NewGame(guide: false).AtHub();
        (Save.Daily, Save.isDailyGift, Save.isDailyGiftAgain) = (day, true, true);
        return game;
    }

    [Fact]
    public void Today_shows_the_days_before_as_taken_and_pays_itself_after_the_reveal_then_looks_taken_too()
    {
        using var game = OnDay(3);
        int rainbow = Save.Rainbow;
        UIManager.Instance.ShowDlg<DaySevenDlg>();
        game.Wait(0.2f);
        // On day 3 only days 1 and 2 are marked; today gets its mark after the reveal.
        Assert.Equal([true, true, false, false, false, false, false], [.. Enumerable.Range(1, 7).Select(day => game.Find($"Day{day}").Find("Gool").ActiveSelf)]);
        game.Wait(3);
        Assert.Equal(rainbow + 2, Save.Rainbow);
        Assert.False(Save.isDailyGift);
        Assert.True(game.Find("Day3").Find("Gool").ActiveSelf);

        game.Tap("Button_exit").Wait(1);
        UIManager.Instance.ShowDlg<DaySevenDlg>();
        game.Wait(0.5f);
        Assert.False(game.Shows("DaySevenDlg"));
    }

    [Fact]
    public void The_video_pays_today_again_once_and_a_refused_one_pays_nothing()
    {
        using var game = OnDay(2);
        int diamonds = Save.diamondNum;
        UIManager.Instance.ShowDlg<DaySevenDlg>();
        game.Wait(3);
        Assert.Equal(diamonds + 10, Save.diamondNum);

        // CloseBtn refuses the video, which leaves isDailyGiftAgain true, so the same button can
        // be used again below.
        game.Tap("Button_again").Until("CloseBtn").Wait(0.3f).Tap("CloseBtn").Wait(1);
        Assert.Equal(diamonds + 10, Save.diamondNum);
        Assert.True(Save.isDailyGiftAgain);

        game.Tap("Button_again").Wait(4);
        Assert.Equal(diamonds + 20, Save.diamondNum);
        Assert.False(game.Shows("Button_again"));
        Assert.True(game.Shows("nextDayBtn"));
    }

    [Fact]
    public void Closing_during_the_reveal_still_pays_the_day_once()
    {
        using var game = OnDay(1);
        int gold = Save.goldNum;
        UIManager.Instance.ShowDlg<DaySevenDlg>();
        // At 0.6 seconds the reveal is still running, so the payment has to survive the dialog
        // being closed.
        game.Wait(0.6f).Tap("Button_exit").Wait(4);
        Assert.Equal(gold + 200, Save.goldNum);
    }

    [Fact]
    public void A_quit_while_the_gold_flies_keeps_it_in_the_save()
    {
        var game = OnDay(1);
        int gold = Save.goldNum;
        UIManager.Instance.ShowDlg<DaySevenDlg>();
        // Lands between two steps: the gift is already marked as taken, but its gold is not yet in
        // the save. Quitting must add the 200, or the day would be lost.
        game.Wait(1.25f);
        Assert.False(Save.isDailyGift);
        Assert.Equal(gold, Save.goldNum);
        Stage.Quit();
        Assert.Equal(gold + 200, Save.goldNum);
        game.Dispose();
    }
}
