/*
 * Plays the achievement dialog and its toasts against a live save. The dialog tests set a counter
 * in the save, open the dialog from the hub and work on a row's node. One index links the node
 * name, the row of the table and the entry in achievementFinsh, so Achieve18 pays rows[18].Coin,
 * which is added to the diamonds.
 */
namespace Velmira.Tests;

public sealed class AchievementTests
{
    static AppData Save => AppData.Instance;

    [Fact]
    public void A_reached_chain_step_pays_once_and_turns_into_the_next_step()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var rows = ConfigManager.Instance.achievementConfig.list_infos;
        // 6000 also covers the following step, so the row can be claimed again straight after the
        // first claim.
        Save.goldNum = 6000;
        int diamonds = Save.diamondNum;
        game.Tap("BtnAchieve").Until("Achieve18").Wait(1);
        var get = game.Find("Achieve18").Search("GetGift");
        game.Tap(get).Wait(3);
        Assert.Equal(diamonds + rows[18].Coin, Save.diamondNum);
        Assert.True(Save.achievementFinsh[18]);
        // The same row now shows step two, already reached and claimable.
        var row = game.Find("Achieve18").Get<AchievementItem>();
        Assert.Equal((19, true), (row.ID, row.isFull));
        Assert.Equal("5000", row.curNum.Text);
    }

    [Fact]
    public void A_double_tap_on_a_claim_pays_once()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var rows = ConfigManager.Instance.achievementConfig.list_infos;
        Save.lessGoldNum = 6000;
        int diamonds = Save.diamondNum;
        game.Tap("BtnAchieve").Until("Achieve21").Wait(1);
        var get = game.Find("Achieve21").Search("GetGift");
        game.Tap(get);
        // The second press goes straight to the button while the first claim may still be playing,
        // so a double payment would show in the sum.
        get.Get<Button>().Click();
        game.Wait(3);
        Assert.Equal(diamonds + rows[21].Coin, Save.diamondNum);
        // This row ends as finished, where row 18 moved on to 19.
        Assert.True(game.Find("Achieve21").Find("Finash").ActiveSelf);
    }

    [Fact]
    public void Gold_spent_below_the_target_before_the_claim_takes_the_claim_back()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        Save.goldNum = 2500;
        game.Tap("BtnAchieve").Until("Achieve18").Wait(1);
        Assert.True(game.Find("Achieve18").Get<AchievementItem>().isFull);
        game.Tap("Btn_Exit").Wait(0.5f);
        // The gold changes while the dialog is closed: 2500 reaches the target, 100 does not, and
        // opening again has to judge the row afresh.
        Save.goldNum = 100;
        game.Tap("BtnAchieve").Wait(1);
        Assert.False(game.Find("Achieve18").Get<AchievementItem>().isFull);
        Assert.False(game.Find("Achieve18").Search("GetGift").Get<Button>().Interactable);
    }

    [Fact]
    public void A_toast_comes_once_in_the_game_s_life()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        AchieveTipManager.instance.ShowInfo(20);
        game.Wait(0.5f);
        Assert.True(game.Shows("Tips"));
        // The first toast must have ended by now, or the last check could not tell it from a
        // second one.
        game.Wait(3);
        AchieveTipManager.instance.ShowInfo(20);
        game.Wait(0.5f);
        Assert.True(Save.achieveTipInfo[20]);
        Assert.False(game.Get<AchieveTipManager>().tipAnima.IsPlaying("AchieveTipAnim"));
    }
}
