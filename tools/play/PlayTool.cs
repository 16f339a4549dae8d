/*
 * Declares the options of the play command and runs a script of steps against the game, ending in
 * an exit code. Describe turns the parsed options into PlayOptions and hands them to Run, which
 * reads the script, adds the window's hooks when there is a window, and lets a PlayScript drive a
 * PlayDriver. The desktop bridge is attached before the driver is made, and the game is closed
 * before its saves are digested. A PlayFailure or other exception raised while playing becomes a
 * message on the error stream and exit code 1.
 */
using System.CommandLine;
using System.Globalization;

namespace Velmira.Tools;

/// <summary>The "play" command: runs the real game from start-up through a script of steps.</summary>
sealed class PlayTool : ITool
{
    public Command Describe()
    {
        var script = new Argument<string>("SCRIPT") { Description = "A file of steps, one a line, or - for the standard input" };
        var mode = new Option<string>("--mode") { DefaultValueFactory = _ => "traffic" }.AcceptOnlyFromAmong("traffic", "parking");
        var data = new Option<string?>("--data") { Description = "The writable folder (default: a fresh temporary one)", HelpName = "DIR" };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        // Nullable, so that a missing option stays apart from a given time: the action below
        // replaces null with PlayOptions.DefaultStart.
        var now = new Option<DateTime?>("--now")
        {
            Description = "The wall clock at start-up (default: 2026-01-01T09:00:00)",
            HelpName = "TIME",
            CustomParser = ParseTime,
        };
        var window = new Option<bool>("--window") { Description = "Show the game in a window while it plays; needed for shot" };
        var mouse = new Option<bool>("--real-mouse") { Description = "With --window: tap by clicking the desktop's mouse in the window (needs xdotool)" };
        var noGuide = new Option<bool>("--no-guide") { Description = "Start without the tutorial (the parking puzzle never has it)" };
        var command = new Command("play", "Play the real game from start-up through a script of steps:\n  "
            + string.Join("\n  ", PlayScript.Steps.Select(step => step.Usage))
            + "\nT is an object's name or x,y in canvas units from the centre; PATH is like AppData.goldNum or AppData.peopleLv[0].")
        {
            script, mode, data, seed, now, window, mouse, noGuide,
        };
        // The action runs only when parsing found no error, so Enum.Parse meets no mode name but
        // the two accepted above. The number that Run returns becomes the exit code.
        command.SetAction(given => Run(
            given.GetRequiredValue(script),
            new PlayOptions
            {
                Mode = Enum.Parse<PuzzleMode>(given.GetRequiredValue(mode), ignoreCase: true),
                DataFolder = given.GetValue(data),
                Seed = given.GetValue(seed),
                Start = given.GetValue(now) ?? PlayOptions.DefaultStart,
                // The tutorial leads only where the game itself starts it: a new player of the traffic puzzle.
                Guide = !given.GetValue(noGuide) && new SceneSettings(Enum.Parse<PuzzleMode>(given.GetRequiredValue(mode), ignoreCase: true)).IsGuide,
            },
            given.GetValue(window),
            given.GetValue(mouse)));
        return command;
    }

    /// <summary>Lets videos and purchases answer through the desktop's cards, as they do in the game, whatever else this process has loaded.</summary>
    public static void AttachDesktop() => DesktopJavaBridge.EnsureAttached();

    static void ClickOnDesktop((int X, int Y) at)
    {
        var start = new System.Diagnostics.ProcessStartInfo("xdotool") { RedirectStandardError = true };
        // Each argument is its own list entry, so none needs quoting: the point (640, 360) runs
        // xdotool mousemove 640 360 click 1.
        foreach (string argument in new[] { "mousemove", $"{at.X}", $"{at.Y}", "click", "1" })
            start.ArgumentList.Add(argument);
        using var xdotool = System.Diagnostics.Process.Start(start) ?? throw new PlayFailure("xdotool could not be started");
        xdotool.WaitForExit();
        if (xdotool.ExitCode != 0)
            throw new PlayFailure($"xdotool failed: {xdotool.StandardError.ReadToEnd().Trim()}");
    }

    static DateTime? ParseTime(System.CommandLine.Parsing.ArgumentResult argument)
    {
        // A time without an offset counts as local; one with an offset is converted to local time.
        if (DateTime.TryParse(argument.Tokens[0].Value, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var time))
            return time;
        // The error is what stops the command. Null alone would pass for a missing --now and start
        // the game at the default time.
        argument.AddError($"--now must look like 2026-01-01T09:00:00, not '{argument.Tokens[0].Value}'.");
        return null;
    }

    static int Run(string scriptPath, PlayOptions options, bool windowed, bool realMouse)
    {
        if (realMouse && !windowed)
        {
            // Exit code 2 marks options that do not fit together, as against 1 for a play that
            // failed.
            Console.Error.WriteLine("play: --real-mouse needs --window");
            return 2;
        }
        string[] lines = scriptPath == "-" ? Console.In.ReadToEnd().Split('\n') : File.ReadAllLines(scriptPath);
        AttachDesktop();
        // Declared outside the driver's block, so the window is disposed after the driver whose
        // hooks use it.
        using var window = windowed ? new GameWindow(null) : null;
        if (window is not null)
        {
            options = options with
            {
                Equip = host => PlayDriver.WithServices(host, window.Equip(host)),
                AfterFrame = () =>
                {
                    if (realMouse)
                        window.PumpEvents(0);
                    else
                        window.Drain();
                    window.Present();
                },
                Click = realMouse ? point => ClickOnDesktop(window.DesktopPointOf(point)) : null,
            };
        }

        // Fetched once, so the script's lines and the summary reach the same writer even if
        // Console.Out is replaced during play.
        var output = Console.Out;
        // Blank lines and those starting with # do not count, even when indented: "# setup", an
        // empty line and one step give 1.
        int steps = lines.Count(line => line.Trim() is { Length: > 0 } step && !step.StartsWith('#'));
        try
        {
            // These outlive the driver's block because the summary is printed only after the
            // driver has been disposed without an error.
            string digest;
            int frames, covered = 0;
            double time;
            using (var game = new PlayDriver(options))
            {
                var player = new PlayScript(game, output.WriteLine)
                {
                    Shoot = window is null ? null : file => File.WriteAllBytes(file, window.Renderer.CapturePng()),
                    Progress = (number, step) => Console.Error.WriteLine($"{number,4}  {step}"),
                    Covered = fault => output.WriteLine($"covered: {++covered} {fault}"),
                };
                player.Run(lines);
                (frames, time) = (Clock.Frame, Clock.Time);
                // Frames and time are already taken, so closing cannot change them; the digest
                // follows, so it shows the saves as closing leaves them.
                game.Close();
                digest = game.SavesDigest();
            }
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"play: {steps} steps, {frames} frames, {time:0.0} s of game time, {covered} covered or cut, saves {digest}: passed"));
            return 0;
        }
        catch (PlayFailure failure)
        {
            // Flushed first, so that the lines leading up to the failure come before its message
            // when both streams share a terminal.
            output.Flush();
            Console.Error.WriteLine($"play: FAILED at {failure.Message}");
            return 1;
        }
        catch (Exception problem) when (problem is not OutOfMemoryException)
        {
            output.Flush();
            Console.Error.WriteLine($"play: FAILED: {problem}");
            return 1;
        }
    }
}
