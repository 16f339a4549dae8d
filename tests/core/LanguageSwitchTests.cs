/*
 * Plays a new game to the hub, switches to English through the settings dialog, and then searches
 * the whole stage for labels that still show Chinese. The search runs on the hub itself or on a
 * screen opened after the switch.
 */
namespace Velmira.Tests;

/// <summary>A language chosen in the settings reaches every text on the screens that stay open behind them.</summary>
public sealed class LanguageSwitchTests
{
    static AppData Save => AppData.Instance;

    /// <summary>
    /// A null name means the hub is searched as it stands, with no further button tapped.
    /// </summary>
    public static TheoryData<PuzzleMode, string?> OpenScreens => new()
    {
        { PuzzleMode.Traffic, null },
        { PuzzleMode.Parking, null },
        { PuzzleMode.Traffic, "Btn_Eliminate" },
        { PuzzleMode.Parking, "Btn_Eliminate" },
    };

    [Theory]
    [MemberData(nameof(OpenScreens))]
    public void After_a_switch_to_english_no_text_on_show_keeps_its_chinese(PuzzleMode mode, string? opened)
    {
        using var game = Play.NewGame(mode: mode, guide: false).AtHub();
        Save.eliminateLevel = Math.Max(Save.eliminateLevel, 2);
        game.Tap("Btn_Setting").Until("Language2").Wait(0.5f).Tap("Language2").Wait(2).Tap("Button_exit").Wait(2);
        if (opened is not null)
            game.Tap(opened).Wait(1.5f);
        // Hidden labels and labels without a Canvas above them are left out of the search.
        var left = Stage.Root.GetBelow<Label>()
            .Where(label => label.Node.IsActive && label.Node.GetAbove<Canvas>() is not null && Chinese(label.Text))
            .Select(label => $"{label.Node.Path}: {label.Text}")
            .ToList();
        Assert.True(left.Count == 0, string.Join("\n", left));
    }

    /// <summary>
    /// Tests for the range U+4E00 to U+9FFF; a null text counts as not Chinese.
    /// </summary>
    static bool Chinese(string? text) => text?.Any(letter => letter is >= '\u4e00' and <= '\u9fff') == true;
}
