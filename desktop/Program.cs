/*
 * Turns the arguments into a puzzle mode, a save folder and a window size, then runs the game
 * until its loop ends. Main only parses and reports bad usage; Run does the work as the root
 * command's action. The exit code is 0 after a normal end, 1 when the window or content is missing
 * and 2 for bad arguments.
 */
using System.CommandLine;
using System.Text.RegularExpressions;

namespace Velmira.Desktop;

/// <summary>Reads the command line and runs the game in a window.</summary>
static class Program
{
    const int BadUsage = 2;

    static int Main(string[] args)
    {
        var mode = new Option<string>("--mode") { Description = "Which puzzle to play", DefaultValueFactory = _ => "traffic" }.AcceptOnlyFromAmong("traffic", "parking");
        var data = new Option<string>("--data") { Description = "The folder for saves (default: your user data folder)", HelpName = "DIR" };
        var size = new Option<(int, int)?>("--size") { Description = "The window's size (default: fit the monitor)", HelpName = "WxH", CustomParser = ParseSize };
        var command = new RootCommand("Velmira: solve car puzzles and build an amusement park for cats.") { mode, data, size };
        // The parse finds a value for the mode because the option accepts only the listed names
        // and has a default.
        command.SetAction(given => Run(Enum.Parse<PuzzleMode>(given.GetRequiredValue(mode), ignoreCase: true), given.GetValue(data), given.GetValue(size)));

        var parsed = command.Parse(args);
        // A null timeout turns off the command-line library's own handling of termination signals,
        // leaving them to the handlers in MainLoop.
        if (parsed.Errors.Count == 0)
            return parsed.Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
        // Only the first error is shown, with its line breaks folded into spaces to keep it on one
        // line.
        Console.Error.WriteLine($"velmira: {Regex.Replace(parsed.Errors[0].Message, @"\s+", " ")} (see --help)");
        return BadUsage;
    }

    static (int, int)? ParseSize(System.CommandLine.Parsing.ArgumentResult argument)
    {
        // Two to four digits without a leading zero, so 10 to 9999 a side, and int.Parse cannot
        // overflow. 540x960 gives (540, 960); 5x960 is refused.
        var match = Regex.Match(argument.Tokens[0].Value, "^([1-9][0-9]{1,3})x([1-9][0-9]{1,3})$");
        if (match.Success)
            return (int.Parse(match.Groups[1].Value), int.Parse(match.Groups[2].Value));
        argument.AddError($"--size must look like 540x960, not '{argument.Tokens[0].Value}'.");
        return null;
    }

    static int Run(PuzzleMode mode, string? dataFolder, (int, int)? size)
    {
        Log.Written += (level, message) => (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(message);
        // The default folder ends in the mode's name, so the modes keep separate saves; a folder
        // given with --data is used as it stands. DoNotVerify returns the path even if it does not
        // exist yet.
        dataFolder ??= Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Velmira",
            mode.ToString().ToLowerInvariant());
        try
        {
            // Declared inside the try, so the window is closed before the catch below prints its
            // message.
            using var window = new GameWindow(size);
            Startup.Begin(window.Equip(new Host { DataFolder = Path.GetFullPath(dataFolder) }), new SceneSettings(mode));
            window.SetIcon(Assets.Sprite("core/app-icon"));
            MainLoop.Run(window);
            return 0;
        }
        catch (Exception problem) when (problem is WindowException or MissingContentException)
        {
            Console.Error.WriteLine($"velmira: {problem.Message}");
            return 1;
        }
    }
}
