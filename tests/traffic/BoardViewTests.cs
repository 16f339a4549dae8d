/*
 * Runs the whole game and checks what surrounds a board on the screen: the backdrop and park
 * camera, the spotlight of the energy lesson, and the fit of tray and cells on the canvas. Where a
 * screen changes over time, the tests wait for a state before they read flags or sizes. The last
 * test instead builds the game's levels one after another and measures each.
 */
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

        // With no moves left there is no bonus to sit through before the result's button appears.
        game.PassLevel(movesLeft: 0, coins: 0).Until("BackMainBtn").Until<MainLayer>().Wait(1);
        Assert.False(backdrop.IsActive);
        Assert.True(GameInfo.Instance.Camera_Park!.IsActive);
    }

    [Fact]
    public void The_energy_lesson_opens_its_spotlight_around_the_energy_gauge()
    {
        using var game = Play.NewGame(guide: false).WithLevelsRead();
        // The lesson needs both level index 20 and a save in which isEnergy is still false; the
        // lesson sets that flag, as the end of the test checks.
        TrafficStand.Build(20, save => save.isEnergy = false);
        var spotlight = GuideMaskManager.Instance;
        game.Until(() => spotlight.target == GameLayer._instance.energyObj, "the energy lesson").Wait(1);
        // At least the gauge's half width: a spotlight of no size leaves the whole screen dark.
        Assert.InRange(spotlight.shaderController._radius, 75, 300);
        game.Until(() => GameInfo.Instance.isStart, "the level to start");
        Assert.True(AppData.Instance.isEnergy);
    }

    [Fact]
    public void Every_board_keeps_the_room_of_a_nine_wide_one_beside_its_tray_and_holds_its_cells_on_the_tray()
    {
        using var game = Play.NewGame(guide: false).WithLevelsRead();
        // A nine-wide board and its tray at full size: 70 a cell and 14 of tray either side.
        const float NineWideRoom = (Canvas.Width - (9 * 70 + 2 * 14)) / 2;
        // Collects the widths met, so that the last check can prove a ten-wide board was among
        // them. At full size it would take 10 * 70 + 28 = 728, more than the 658 of a nine-wide
        // one, so only such a board tests the shrinking.
        var widths = new SortedSet<int>();
        for (int level = 0; level < GameInfo.Instance._levelDatas.Count; level++)
        {
            var board = TrafficStand.Build(level);
            var tray = Canvas.ScreenRect(board.parent.Parent!.Parent!.Find("Tray"));
            widths.Add(board.Columns);
            Assert.True(tray.Min.X >= NineWideRoom - 0.5f && tray.Max.X <= Canvas.Width - NineWideRoom + 0.5f, $"level {level}: tray {tray}");
            // OfType passes over null entries of the grid, so only existing cells are measured.
            var cells = board.planes.Cast<PlaneItem?>().OfType<PlaneItem>().Select(cell => Canvas.ScreenRect(cell.Node)).ToList();
            Assert.All(cells, cell => Assert.True(cell.Min.X >= tray.Min.X && cell.Max.X <= tray.Max.X && cell.Min.Y >= tray.Min.Y && cell.Max.Y <= tray.Max.Y,
                $"level {level}: cell {cell} off the tray {tray}"));
            // Boards that fit keep their full size.
            if (board.Columns <= 9)
                Assert.Equal(board.width * board.Columns + 2 * 14, tray.Max.X - tray.Min.X, 0.5f);
        }
        Assert.Contains(10, widths);
    }
}
