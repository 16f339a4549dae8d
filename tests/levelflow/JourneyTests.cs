/*
 * Plays a level from the hub and back, once won and once lost, and checks what the save holds
 * afterwards. The start takes one of the five energy points; a pass returns it, a loss does not.
 */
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
        // Read while the result shows, to compare with the gold once the hub is back.
        int coins = PlaneCreate.Instance.getCoin;
        game.Until<MainLayer>().Wait(1);
        Assert.True(coins > 0);
        Assert.Equal(gold + coins, Save.goldNum);
        Assert.Equal(5, Save.enegyNowNum);
        Assert.Equal(1, Save.eliminateLevel);
        // The save counts levels from zero and the hub from one, so index 1 reads "2".
        Assert.Equal("2", MainLayer.Instance.text_EliLevel.Text);
    }
}

public sealed class LosingTests
{
    static AppData Save => AppData.Instance;

    [Fact]
    public void Out_of_moves_the_revive_is_offered_once_and_the_way_out_leads_to_the_hub_without_the_point()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        (Save.eliminateLevel, Save.showPoint) = (1, 1);
        var board = PlaneCreate.Instance;
        game.IntoLevel().Until(() => GameInfo.Instance.isStart && board.isCreate, "the first move");
        // With one move left, the single car sent in below uses up the level.
        board._moveNum = 1;
        var gate = board.createCars[0];
        board.NewCar(gate, board.nextTraffic, PlaneCreate.GateDir(gate.trafficType));
        // The first ReturnBtn declines the revive, the second leaves the panel that offers another
        // try.
        game.Until("ReviveBtn").Wait(1).Tap("ReturnBtn").Until("AgainBtn").Wait(2).Tap("ReturnBtn").Until<MainLayer>().Wait(1);
        Assert.Equal(4, Save.enegyNowNum);
        Assert.False(GameInfo.Instance.isStart);
        Assert.Equal(0, Save.giftPoolPrice);
    }
}
