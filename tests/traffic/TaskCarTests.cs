/*
 * Plays "startgame" on the main scene's tip animator and samples its state name twice, expecting
 * che_01 after 1.2 seconds and che_03 after 2.7, with the tip camera disabled beforehand.
 */
namespace Velmira.Tests.Traffic;

/// <summary>The task card's toy car in the main scene.</summary>
public sealed class TaskCarTests
{
    [Fact]
    public void The_card_car_drives_in_bounces_and_settles_into_its_idle()
    {
        using var game = Play.InMainScene();
        var board = PlaneCreate.Instance;
        Assert.NotNull(board.tipCamera);
        Assert.False(board.tipCamera.Enabled);
        board.tipAnima!.Play("startgame");
        game.Wait(1.2f);
        Assert.Equal("che_01", board.tipAnima.StateName);
        game.Wait(1.5f);
        Assert.Equal("che_03", board.tipAnima.StateName);
    }
}
