/*
 * Starts real games through the Play driver and checks what start-up leaves behind: the splash's
 * count, the flags of each mode, the order of the root nodes and the stacking of the interface.
 * Each test owns one game and disposes it at the end. Most results are read through static
 * Instance properties, so the asserts run while that game is still standing.
 */
namespace Velmira.Tests;

public class StartupTests
{
    [Fact]
    public void The_splash_counts_to_99_percent_and_hands_over_to_the_main_scene()
    {
        using var game = Play.NewGame();
        var splash = game.Get<SplashLayer>();
        List<string> shown = [];
        while (GameInfo.Instance is null || !GameInfo.Instance.Exists())
        {
            // The label is read before the frame moves on, so the first sample is still 0%. The
            // splash can be gone before GameInfo stands, hence the check.
            if (splash.Exists())
                shown.Add(splash.loadSliderText.Text ?? "");
            game.Frames(1);
        }
        Assert.Equal(["0%", "1%", "2%"], shown[..3]);
        Assert.Equal(["98%", "99%"], shown[^2..]);
        Assert.DoesNotContain("100%", shown);
        // The splash object can still be read after it has left the stage, and its slider is full
        // although the label stopped at 99%.
        Assert.Equal(1, splash.loadSlider.Value);
        // 0% to 99% makes 100 labels; one extra sample is allowed.
        Assert.InRange(shown.Count, 100, 101);
        Assert.False(splash.Exists());
    }

    [Theory]
    [InlineData(PuzzleMode.Traffic, true)]
    [InlineData(PuzzleMode.Parking, false)]
    public void Each_mode_sets_its_flags(PuzzleMode mode, bool tutorial)
    {
        Assert.Equal(tutorial, new SceneSettings(mode).IsGuide);
        using var game = Play.NewGame(mode, guide: tutorial).UntilMainScene();
        var state = GameInfo.Instance;
        // Only the first two flags follow the mode: Traffic gives four trues, Parking gives false,
        // false, true, true.
        Assert.Equal((mode == PuzzleMode.Traffic, tutorial, true, true), (state.isTraffic, state.isGuide, state.isShowStore, state.isFirstOffice));
    }

    [Fact]
    public void The_tables_and_the_bus_stand_before_anything_that_reads_the_save()
    {
        using var game = Play.InMainScene();
        var top = Stage.Root.Children.Select(node => node.Name).ToList();
        Assert.True(top.IndexOf(nameof(EventManager)) < top.IndexOf(nameof(ConfigManager)));
        Assert.True(top.IndexOf(nameof(ConfigManager)) < top.IndexOf(nameof(GameInfo)));
        Assert.Equal("UI", top[^1]);
        // The save was sized by the tables when it was read.
        Assert.Equal(ConfigManager.Instance.shopPanelConfig.list_infos.Count, AppData.Instance.list_ShopItem.Count);
        Assert.Equal(ConfigManager.Instance.achievementConfig.list_infos.Count, AppData.Instance.achievementFinsh.Count);
    }

    [Fact]
    public void The_interface_stacks_screens_under_dialogs_under_the_input_blocker()
    {
        using var game = Play.InMainScene().Frames(3);
        var ui = UIManager.Instance;
        var order = ui.Node.Children.ToList();
        Assert.True(order.IndexOf(ui.layerRoot) < order.IndexOf(ui.dlgRoot));
        // Later siblings lie over earlier ones, so the indexes must rise from layerRoot through
        // dlgRoot to allUIMask.
        Assert.True(order.IndexOf(ui.allUIMask!) > order.IndexOf(ui.dlgRoot));
        Assert.Contains(ui.layerRoot.Children, node => node.TryGet<LoadLayer>() is not null);
        // The loading screen is switched off but stays under layerRoot, so it can still be
        // fetched.
        Assert.False(ui.GetLayer<LoadLayer>()!.Node.ActiveSelf);
        Assert.Same(ui.Node.GetAbove<Canvas>(), GameInfo.Instance.canvas);
        Assert.Same(GameInfo.Instance.canvas!.Camera, GameInfo.Instance.UIcamera);
    }
}
