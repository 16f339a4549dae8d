/*
 * Tests the play command from outside, as a process fed a script on its standard input and judged
 * by exit code and last line, and the follow step from inside, where a PlayScript leads a new
 * player through the tutorial.
 */
using System.Diagnostics;

namespace Velmira.Tests.Tools;

public sealed class PlayToolTests
{
    /// <summary>
    /// The exit code is 0 for a pass, 1 for a failed step and 2 for refused options. One second of
    /// waiting is 60 frames, so expecting frame 61 fails.
    /// </summary>
    [Theory]
    [InlineData("wait 1\nexpect Clock.Frame 60\n", "", 0, "play: 2 steps, 60 frames, 1.0 s of game time")]
    [InlineData("wait 1\nexpect Clock.Frame 61\n", "", 1, "play: FAILED at line 2 (expect Clock.Frame 61): Clock.Frame is 60, not 61")]
    [InlineData("tap NoSuchButton\n", "", 1, "play: FAILED at line 1 (tap NoSuchButton)")]
    [InlineData("", "--seed many", 2, "tool: Cannot parse argument 'many' for option '--seed'")]
    public async Task The_play_command_passes_fails_or_refuses_its_options_with_its_summary_last(string script, string options, int exitCode, string last)
    {
        var start = new ProcessStartInfo("dotnet", $"\"{Path.Combine(AppContext.BaseDirectory, "Velmira.Tools.dll")}\" play - {options}")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var tool = Process.Start(start)!;
        tool.StandardInput.Write(script);
        // Closing the input marks the end of the script; until then the tool could go on waiting
        // for more lines.
        tool.StandardInput.Close();
        var errors = tool.StandardError.ReadToEndAsync();
        string output = await tool.StandardOutput.ReadToEndAsync();
        await tool.WaitForExitAsync();

        Assert.Equal(exitCode, tool.ExitCode);
        // The summary is on standard output after a pass and on the error stream otherwise.
        string summary = exitCode == 0 ? output : await errors;
        Assert.StartsWith(last, summary.TrimEnd().Split('\n')[^1]);
    }

    [Fact]
    public void Follow_leads_a_new_player_through_the_cards_and_the_move_as_the_tutorial_shows_them()
    {
        using var game = Play.NewGame(guide: true);
        var followed = new List<string>();
        List<string> script = ["wait 8"];
        // Five levels, each reached by what the tutorial points at: the first ride's card is opened, dragged and paid for on
        // the way, and after the fifth the coffee shop is held, dragged onto its marker, turned and put down.
        for (int level = 0; level < 5; level++)
            script.AddRange(["follow PlayBtn", "tap PlayBtn", "win"]);
        script.Add("follow catIcon");
        new PlayScript(game.Driver, followed.Add).Run(script);

        // On failure the message gives the step reached and the last six lines the script
        // reported, which show where the tutorial stopped leading.
        Assert.True(GuideManager.Instance.Step > 1043, $"at {GuideManager.Instance.Step}: {string.Join(" / ", followed.TakeLast(6))}");
    }
}
