/*
 * Opens the reward box MapRewardDlg with the tutorial at a given step, closes it twice in a row,
 * and checks one payment and the step that follows. Each data row pairs a starting step with the
 * expected next one; 500 stays as it is.
 */
namespace Velmira.Tests;

public sealed class RewardBoxTests
{
    [Theory]
    [InlineData(3003, 7001)]
    [InlineData(4003, 8001)]
    [InlineData(500, 500)]
    public void The_box_pays_once_on_close_and_moves_the_tutorial_on(int step, int next)
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var save = AppData.Instance;
        int diamonds = save.diamondNum;
        uint unlimited = save.FullRecoverTime;
        (GameInfo.Instance.isGuide, GuideManager.instance.Step) = (true, step);
        UIManager.Instance.ShowDlg<MapRewardDlg>();
        game.Wait(0.2f);
        Assert.False(game.Find("CloseBtn").Get<Button>().Interactable);
        game.Wait(0.5f).Tap("CloseBtn");
        // Clicks the button directly, straight after the tap; a second payment would break the
        // exact diamond count below.
        game.Find("CloseBtn").Get<Button>().Click();
        game.Wait(4);
        Assert.Equal(diamonds + MapRewardDlg.Diamonds, save.diamondNum);
        // The unlimited time runs down from the moment it is paid.
        Assert.InRange(save.FullRecoverTime, unlimited + MapRewardDlg.Energy - 10, unlimited + MapRewardDlg.Energy);
        Assert.Equal(next, GuideManager.instance.Step);
        Assert.False(game.Shows("MapRewardDlg"));
    }
}
