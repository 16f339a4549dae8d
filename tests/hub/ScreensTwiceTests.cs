namespace Velmira.Tests;

/// <summary>
/// Every hub button, and every dialog and panel it opens, in both puzzles: open, close with its own close button, open again.
/// A screen that opens only once (a clip player missing its opening clip, a flag never cleared) is a dead end for the player.
/// </summary>
public sealed class ScreensTwiceTests
{
    static AppData Save => AppData.Instance;

    public static TheoryData<PuzzleMode, string, string, string> HubScreens()
    {
        var screens = new TheoryData<PuzzleMode, string, string, string>();
        foreach (var mode in new[] { PuzzleMode.Traffic, PuzzleMode.Parking })
        {
            // hub button, the screen it opens, that screen's close button
            screens.Add(mode, "Btn_Eliminate", "CheckUI", "CloseBtn");
            screens.Add(mode, "Btn_Shop", "ShopDlg", "Btn_ShopExit");
            screens.Add(mode, "Image_Dia", "StoreDlg", "Btn_Exit");
            screens.Add(mode, "Image_Gold", "StoreDlg", "Btn_Exit");
            screens.Add(mode, "Image_enegy", "lifePanel", "Button_Close");
            screens.Add(mode, "Btn_Setting", "SettingDlg", "Button_exit");
            screens.Add(mode, "BtnAchieve", "AchievementDlg", "Btn_Exit");
            screens.Add(mode, "Btn_Slyer", "SlyderDlg", "Btn_Exit");
            screens.Add(mode, "BtnTourist", "TouristDlg", "CloseBtn");
            screens.Add(mode, "BtnFirst", "FirstBuyDlg", "Button_exit");
            screens.Add(mode, "BtnPrefer", "PreferDlg", "Button_exit");
            screens.Add(mode, "bg", "Image_Word", "Button_Cancel");
            screens.Add(mode, "Btn_Office", "OfficeLayer", "BackMainBtn");
        }
        screens.Add(PuzzleMode.Traffic, "BtnPool", "GiftPoolDlg", "Button_exit");
        screens.Add(PuzzleMode.Parking, "BtnFreeDia", "FreeDiaDlg", "Btn_Exit");
        return screens;
    }

    [Theory]
    [MemberData(nameof(HubScreens))]
    // The task list's clip player holds only its closing clip, so a second opening stays faded out: mended on its own
    // branch, and this row is to run once that is in.
    [InlineData(PuzzleMode.Parking, "TaskBtn", "TaskTip", "CloseTaskBtn")]
    public void A_screen_closed_with_its_own_button_opens_again_and_closes_again(PuzzleMode mode, string button, string screen, string close)
    {
        using var game = Play.NewGame(mode: mode, guide: false).AtHub();
        Prepare();
        for (int round = 1; round <= 3; round++)
        {
            game.Tap(button).Wait(2);
            Assert.True(game.Shows(screen), $"{screen} does not show at the {Ordinal(round)} tap on {button}");
            Assert.True(game.Shows(close), $"{screen} shows without its {close} at the {Ordinal(round)} opening");
            var shown = PlayDriver.Showing(screen)!;
            Assert.True(Seen(shown), $"{screen} stays faded or shrunk at the {Ordinal(round)} opening: {Seeing(shown)}");
            Assert.Null(PlayDriver.Aim(PlayDriver.Showing(close)!).Problem);
            game.Tap(close).Wait(2.5f);
            Assert.False(game.Shows(screen), $"{close} does not close {screen} at the {Ordinal(round)} opening");
            Assert.True(game.Shows(button), $"{button} is not back on the hub after {screen} closed");
        }
    }

    public static TheoryData<PuzzleMode, string, string> Covering => new()
    {
        { PuzzleMode.Traffic, "Image_enegy", "lifePanel" },
        { PuzzleMode.Traffic, "Btn_Eliminate", "CheckUI" },
        { PuzzleMode.Traffic, "Image_Dia", "StoreDlg" },
        { PuzzleMode.Traffic, "Btn_Setting", "SettingDlg" },
        { PuzzleMode.Parking, "Image_enegy", "lifePanel" },
        { PuzzleMode.Parking, "Btn_Eliminate", "CheckUI" },
    };

    [Theory]
    [MemberData(nameof(Covering))]
    public void Nothing_of_the_hub_shows_over_or_takes_taps_through_an_open_panel(PuzzleMode mode, string button, string panel)
    {
        using var game = Play.NewGame(mode: mode, guide: false).AtHub();
        Prepare();
        // A cat waits with a request, so the hub's cat icon is up.
        var cat = Stage.Root.Tree().Select(node => node.TryGet<CatAnimationEvent>()).First(found => found is not null)!;
        TargetEventManager.instance.catBubbleList.Add(cat);
        game.Wait(1).Tap(button).Wait(2);
        var open = PlayDriver.Showing(panel)!;
        var through = Stage.Root.GetBelow<Button>()
            .Where(pressed => pressed.IsRunning && !pressed.Node.IsUnder(open) && PlayDriver.Aim(pressed.Node).Problem is null)
            .Select(pressed => pressed.Node.Path)
            .ToList();
        Assert.True(through.Count == 0, $"over {panel}: {string.Join(", ", through)}");
    }

    [Theory]
    [InlineData(PuzzleMode.Parking, "TaskBtn", "CloseTaskBtn")]
    [InlineData(PuzzleMode.Traffic, "Image_enegy", "Button_Close")]
    [InlineData(PuzzleMode.Traffic, "Btn_Eliminate", "CloseBtn")]
    public void The_park_s_bubbles_and_income_panel_stay_off_the_hub_s_own_panels(PuzzleMode mode, string button, string close)
    {
        using var game = Play.NewGame(mode: mode, guide: false).AtHub();
        Prepare();
        var widgets = BuildingController.Instance.firParent;
        game.Wait(1);
        Assert.Equal(1, widgets.LocalScale.X);
        game.Tap(button).Wait(2);
        Assert.True(widgets.LocalScale.X == 0, $"the park's bubbles show over the panel that {button} opens");
        game.Tap(close).Wait(2.5f);
        Assert.Equal(1, widgets.LocalScale.X);
    }

    // Every button on show, as a player who has come far has them; the energy panel opens only while a heart is missing.
    internal static void Prepare()
    {
        var hub = MainLayer.Instance;
        (Save.firstBuy, GameInfo.Instance.isShowStore) = (false, true);
        (Save.isShowOffice, Save.isShowDress) = (true, true);
        foreach (var button in new[] { hub.btn_Office, hub.btn_Dress, hub.Btn_First, hub.Btn_Slyer, hub.btn_prefer, hub.btn_achievement, hub.BtnTourist })
            button.SetActive(true);
        MainEnegy.Instance.ReduceEnegy();
        // The first parking level has no way back from its panel.
        Save.eliminateLevel = Math.Max(Save.eliminateLevel, 2);
    }

    // What a player sees of a node: its own and its parents' opacity and scale together, within the canvas.
    static bool Seen(Node node) => Seeing(node) is ( > 0.9f, > 0.9f);

    static (float Opacity, float Scale) Seeing(Node node)
    {
        float opacity = 1, scale = 1;
        for (var at = node; at is not null && at.TryGet<Canvas>() is null; at = at.Parent)
            (opacity, scale) = (opacity * at.Opacity, scale * at.LocalScale.X);
        return (opacity, scale);
    }

    static string Ordinal(int round) => round switch { 1 => "first", 2 => "second", _ => "third" };
}
