namespace Velmira.Tests;

public sealed class BoardViewTests
{
    [Fact]
    public void A_level_stands_before_the_fairground_backdrop_and_the_hub_shows_the_park_again()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var backdrop = UIManager.Instance.bg!.Node;
        Assert.False(backdrop.IsActive);

        game.IntoLevel();
        Assert.True(backdrop.IsActive);
        Assert.False(GameInfo.Instance.Camera_Park!.IsActive);

        game.PassLevel(movesLeft: 0, coins: 0).Until("BackMainBtn").Until<MainLayer>().Wait(1);
        Assert.False(backdrop.IsActive);
        Assert.True(GameInfo.Instance.Camera_Park!.IsActive);
    }
}
