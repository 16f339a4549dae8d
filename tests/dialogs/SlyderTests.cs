/*
 * Tests the prize draw SlyderDlg: the weighted pick on its own, then the paid roll, the roll
 * without enough diamonds and the used video roll in a hub game. The dialog tests set the save
 * first, show the dialog through Open and press its buttons, sometimes by calling OnBtnListener
 * directly to get past what a tap would allow.
 */
namespace Velmira.Tests;

public sealed class SlyderTests
{
    static AppData Save => AppData.Instance;

    // The hub's draw button shows later in the game; it opens the draw just so.
    static Play Open(Play game)
    {
        UIManager.Instance.ShowDlg<SlyderDlg>();
        return game;
    }

    /// <summary>
    /// The running weights are 30, 50, 60 and so on up to 100. So 29 falls on prize 0, 30 on prize
    /// 1 since 30 is not above itself, and 50 on prize 2. No sum is above 100, which falls back to
    /// prize 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(29, 0)]
    [InlineData(30, 1)]
    [InlineData(49, 1)]
    [InlineData(50, 2)]
    [InlineData(100, 0)]
    public void A_draw_falls_on_the_first_prize_whose_running_weight_is_above_it(int r, int prize) =>
        Assert.Equal(prize, SlyderDlg.Pick([30, 20, 10, 10, 10, 5, 5, 5, 5], r));

    [Fact]
    public void A_paid_roll_takes_twenty_diamonds_once_and_pays_its_prize()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        Save.diamondNum = 25;
        var before = (Save.goldNum, Save.diamondNum, Save.FullRecoverTime, Save.Rainbow, Save.Blasting, Save.Train, Save.CraneProp, Save.CrossProp, Save.ExchangeProp);
        Open(game).Until("Btn_Roll").Wait(0.5f).Tap("Btn_Roll");
        // A second press while the first roll is under way; it must not charge again.
        game.Get<SlyderDlg>().OnBtnListener(game.Get<SlyderDlg>().btnList[0]);
        game.Until("Btn_Get").Wait(0.3f).Tap("Btn_Get").Wait(4);
        var after = (Save.goldNum, Save.diamondNum, Save.FullRecoverTime, Save.Rainbow, Save.Blasting, Save.Train, Save.CraneProp, Save.CrossProp, Save.ExchangeProp);
        Assert.NotEqual(before, after);
        int prize = game.Get<SlyderDlg>().curIndex;
        // 25 less the price of 20 leaves 5. Prize 0 is paid in diamonds, so its Num is added;
        // other prizes leave the 5 alone.
        Assert.Equal(5 + (prize == 0 ? game.Get<SlyderDlg>().Num : 0), Save.diamondNum);
        Assert.True(game.Shows("Btn_Roll"));
    }

    [Fact]
    public void Too_few_diamonds_open_the_store_instead()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        // One diamond short of the price.
        Save.diamondNum = 19;
        Open(game).Until("Btn_Roll").Wait(0.5f).Tap("Btn_Roll").Wait(0.5f);
        Assert.Equal(19, Save.diamondNum);
        Assert.True(game.Shows("StoreDlg"));
        Assert.False(game.Shows("SlyderDlg"));
    }

    [Fact]
    public void The_used_video_roll_plays_no_video()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        Save.isFreeSly = false;
        Open(game).Until("Btn_Roll").Wait(0.5f);
        game.Get<SlyderDlg>().OnBtnListener(game.Get<SlyderDlg>().btnList[1]);
        game.Wait(0.5f);
        Assert.False(game.Shows("CloseBtn"));
        Assert.True(game.Shows("Btn_Roll"));
    }
}
