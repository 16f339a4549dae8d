/*
 * Runs the built game as a process of its own and checks the exit code and text it gives for bad
 * options and for help.
 */
using System.Diagnostics;

namespace Velmira.Tests.Windowing;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--mode bogus", 2, "velmira: Argument 'bogus' not recognized")]
    [InlineData("--size 12", 2, "velmira: --size must look like 540x960, not '12'.")]
    [InlineData("--colour blue", 2, "velmira: Unrecognized command or argument '--colour'")]
    [InlineData("--help", 0, "--data <DIR>")]
    public void A_bad_option_gets_one_clear_line_and_exit_code_two_and_help_lists_them(string arguments, int exitCode, string said)
    {
        // The path is quoted because the test folder may contain spaces.
        var start = new ProcessStartInfo("dotnet", $"\"{Path.Combine(AppContext.BaseDirectory, "Velmira.dll")}\" {arguments}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var game = Process.Start(start)!;
        string output = game.StandardOutput.ReadToEnd(), errors = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.Equal(exitCode, game.ExitCode);
        // Either stream may carry the text, since help and errors need not share one.
        Assert.Contains(said, output + errors);
        // Trimming removes the last line break, which would otherwise count as a second, empty
        // line.
        if (exitCode != 0)
            Assert.Single(errors.TrimEnd().Split('\n'));
    }
}
