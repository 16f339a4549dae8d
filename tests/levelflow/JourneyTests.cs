namespace Velmira.Tests;

public sealed class JourneyTests
{
    static AppData Save => AppData.Instance;

    [Fact]
    public void The_first_level_is_taught_won_paid_and_left_for_the_hub()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        int gold = Save.goldNum;
        game.IntoLevel();
        Assert.Equal(4, Save.enegyNowNum);
        game.Until("HideBtn").Tap("HideBtn").Until("CloseBtn").Tap("CloseBtn").Until<ResultLayer>();
        int coins = PlaneCreate.Instance.getCoin;
        game.Until<MainLayer>().Wait(1);
        Assert.True(coins > 0);
        Assert.Equal(gold + coins, Save.goldNum);
        Assert.Equal(5, Save.enegyNowNum);
        Assert.Equal(1, Save.eliminateLevel);
        Assert.Equal("2", MainLayer.Instance.text_EliLevel.Text);
    }
}
