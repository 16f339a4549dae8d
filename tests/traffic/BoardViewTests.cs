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

    [Fact]
    public void The_energy_lesson_opens_its_spotlight_around_the_energy_gauge()
    {
        using var game = Play.NewGame(guide: false).WithLevelsRead();
        TrafficStand.Build(20, save => save.isEnergy = false);
        var spotlight = GuideMaskManager.Instance;
        game.Until(() => spotlight.target == GameLayer._instance.energyObj, "the energy lesson").Wait(1);
        // At least the gauge's half width: a spotlight of no size leaves the whole screen dark.
        Assert.InRange(spotlight.shaderController._radius, 75, 300);
        game.Until(() => GameInfo.Instance.isStart, "the level to start");
        Assert.True(AppData.Instance.isEnergy);
    }
}
