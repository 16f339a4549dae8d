/*
 * Plays a level down to its last move, turns down the revive offer and checks the saved win
 * streak, fail count and skill score. It runs with and without unlimited energy: the screen
 * reached afterwards differs, the figures must not.
 */
namespace Velmira.Tests;

public sealed class ReviveDeclineTests
{
    static AppData Save => AppData.Instance;

    [Theory]
    [InlineData(0u, "LoseUI")]
    [InlineData(3600u, "MainLayer")]
    public void A_declined_revive_counts_as_a_loss_for_the_skill_score_with_energy_limited_or_not(uint unlimitedSeconds, string leadsTo)
    {
        using var game = Play.NewGame(guide: false).AtHub();
        (Save.eliminateLevel, Save.showPoint, Save._Score, Save._wins) = (40, 40, 150, 3);
        if (unlimitedSeconds > 0)
            MainEnegy.Instance.EnegyManage((int)unlimitedSeconds, true);
        var board = PlaneCreate.Instance;
        game.IntoLevel().Until(() => GameInfo.Instance.isStart && board.isCreate, "the first move");
        // With one move left, the car sent next uses it up, which brings the revive offer.
        board._moveNum = 1;
        var gate = board.createCars[0];
        board.NewCar(gate, board.nextTraffic, PlaneCreate.GateDir(gate.trafficType));
        game.Until("ReviveBtn").Wait(1).Tap("ReturnBtn").Until(leadsTo).Wait(1);

        // The streak is over and the score has dropped, so the next try is not trimmed further.
        Assert.Equal((0, 1), (Save._wins, Save._fails));
        Assert.Equal(150 - 20 - 25, Save._Score);
    }
}
