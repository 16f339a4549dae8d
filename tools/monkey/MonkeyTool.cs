using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Velmira.Tools;

/// <summary>The "monkey" command: random play from new, mid-game and late saves, one process a run, on every core.</summary>
public sealed class MonkeyTool : ITool
{
    public Command Describe()
    {
        var mode = new Option<string>("--mode") { DefaultValueFactory = _ => "traffic" }.AcceptOnlyFromAmong("traffic", "parking");
        var seeds = new Option<int>("--seeds") { DefaultValueFactory = _ => 10, Description = "Runs from each save" };
        var minutes = new Option<double>("--minutes") { DefaultValueFactory = _ => 10, Description = "Game time of each run" };
        var from = new Option<string>("--from") { DefaultValueFactory = _ => "all", Description = "The save to start from" }
            .AcceptOnlyFromAmong("all", "new", "mid", "late");
        var output = new Option<string?>("--out") { Description = "Where the scripts of failed runs go (default: a new temporary folder)", HelpName = "DIR" };
        var only = new Option<int?>("--seed") { Description = "Make one run in this process" };
        var keep = new Option<bool>("--keep") { Description = "With --seed: write the script of a run that passed too" };
        var jobs = new Option<int>("--jobs") { DefaultValueFactory = _ => Environment.ProcessorCount, Description = "How many runs play at once" };
        var wander = new Option<bool>("--wander")
        {
            Description = "Play as a new player who follows the tutorial or the story and wanders beside it, from an empty folder;"
                + " fail where their step stands still for minutes",
        };
        var command = new Command("monkey", "Play at random and fail on a fault, a missing asset, a negative balance or a stuck screen;"
            + " each failed run leaves a script that `play` replays")
        {
            mode, seeds, minutes, from, output, only, keep, jobs, wander,
        };
        command.SetAction(given =>
        {
            var puzzle = Enum.Parse<PuzzleMode>(given.GetRequiredValue(mode), ignoreCase: true);
            bool wanders = given.GetValue(wander);
            // The wandering player is a new one.
            var starts = wanders ? [MonkeyStart.New]
                : given.GetRequiredValue(from) is "all" ? Enum.GetValues<MonkeyStart>() : [Enum.Parse<MonkeyStart>(given.GetRequiredValue(from), ignoreCase: true)];
            string folder = given.GetValue(output) ?? Directory.CreateTempSubdirectory("velmira-monkey-").FullName;
            return given.GetValue(only) is { } seed
                ? RunOne(new Course(puzzle, starts[0], seed, wanders), given.GetValue(minutes), folder, given.GetValue(keep))
                : RunAll(puzzle, starts, wanders, given.GetValue(seeds), given.GetValue(minutes), folder, Math.Max(1, given.GetValue(jobs)));
        });
        return command;
    }

    static int RunAll(PuzzleMode mode, MonkeyStart[] starts, bool wanders, int seeds, double minutes, string folder, int jobs)
    {
        var runs = starts.SelectMany(start => Enumerable.Range(1, seeds).Select(seed => (Start: start, Seed: seed))).ToList();
        var lines = new string[runs.Count];
        Parallel.For(0, runs.Count, new ParallelOptions { MaxDegreeOfParallelism = jobs }, i =>
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (string argument in new[]
            {
                typeof(MonkeyTool).Assembly.Location, "monkey", "--mode", $"{mode}".ToLowerInvariant(), "--from", $"{runs[i].Start}".ToLowerInvariant(),
                "--seed", $"{runs[i].Seed}", "--minutes", minutes.ToString(CultureInfo.InvariantCulture), "--out", folder,
            })
                start.ArgumentList.Add(argument);
            if (wanders)
                start.ArgumentList.Add("--wander");
            using var child = Process.Start(start)!;
            var errors = child.StandardError.ReadToEndAsync();
            string text = child.StandardOutput.ReadToEnd();
            child.WaitForExit();
            lines[i] = child.ExitCode == 0 || text.Contains("FAILED", StringComparison.Ordinal) ? text.Trim()
                : $"{runs[i].Start,-5} {runs[i].Seed,4}  FAILED {(text + errors.Result).Trim()}";
        });
        foreach (string line in lines)
            Console.WriteLine(line);
        int failed = lines.Count(line => line.Contains("FAILED", StringComparison.Ordinal));
        Console.WriteLine($"monkey: {runs.Count} {(wanders ? "wandering " : "")}runs of {minutes:0.#} min in {mode.ToString().ToLowerInvariant()} mode, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>One run: the puzzle, the save it starts from, its seed, and whether it wanders as a new player.</summary>
    public sealed record Course(PuzzleMode Mode, MonkeyStart Start, int Seed, bool Wanders = false)
    {
        public string Name => $"monkey-{(Wanders ? "wander-" : "")}{Mode}-{Start}-{Seed}".ToLowerInvariant();
    }

    /// <summary>What a run came to: null if it passed, else the failure; the script that replays it, and how far it got.</summary>
    public sealed record Outcome(string? Failure, List<string> Script, string Screen, int Frames, string Reached);

    /// <summary>Plays one run in this process, from start-up to its end or its first failure.</summary>
    public static Outcome Play(Course course, double minutes)
    {
        List<string> script = [];
        string screen = "";
        // The tutorial leads where the real game gives it: in the traffic puzzle, where a mid-game or late save has it at rest. The
        // wandering player finds the day's sign-in as a new player does.
        bool guide = new SceneSettings(course.Mode).IsGuide;
        // Videos and purchases answer through the desktop's cards, as in the game and in a replay.
        PlayTool.AttachDesktop();
        try
        {
            using var game = new PlayDriver(new PlayOptions { Mode = course.Mode, Seed = course.Seed, Guide = guide, SignedIn = !course.Wanders });
            new MonkeySave(game, script.Add).Make(course.Start);
            new Monkey(game, course.Seed, course.Start, script.Add) { Traced = now => screen = now, Wanders = course.Wanders }.Run(minutes * 60);
            (int frames, string reached) = (Clock.Frame, Reached());
            game.Close();
            return new(null, script, screen, frames, reached);
        }
        catch (Exception problem) when (problem is not OutOfMemoryException)
        {
            return new(problem is PlayFailure ? problem.Message : problem.ToString(), script, screen, Clock.Frame, Reached());
        }
    }

    /// <summary>Where the save stands at the end of a run.</summary>
    static string Reached() => AppData.Loaded is { } save
        ? $"level {save.eliminateLevel + 1}, tutorial checkpoint {save.guideType}, story checkpoint {save._plotIndex}{(Monkey.WayDone() ? ", way done" : "")}"
        : "no save";

    static int RunOne(Course course, double minutes, string folder, bool keep)
    {
        var outcome = Play(course, minutes);
        string label = $"{course.Start,-5} {course.Seed,4}";
        if (outcome.Failure is { } failure)
        {
            string file = Write(course, outcome, folder, failure);
            Console.WriteLine($"{label}  FAILED after {outcome.Script.Count} steps: {Flatten(failure)}");
            Console.WriteLine($"           replay: {Replay(course, file)}");
            return 1;
        }
        Console.WriteLine($"{label}  {outcome.Script.Count,5} steps  {outcome.Frames,7} frames  {outcome.Reached}  ok{(keep ? $"  {Write(course, outcome, folder, "passed")}" : "")}");
        return 0;
    }

    /// <summary>Writes the script of a run; it ends by checking that its replay has come to the screen on which the run ended.</summary>
    public static string Write(Course course, Outcome outcome, string folder, string result)
    {
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, $"{course.Name}.play");
        File.WriteAllLines(file, [$"# {Replay(course, file)}", $"# {Flatten(result)}", .. outcome.Script,
            .. outcome.Screen.Length > 0 ? [$"expect Monkey.Screen \"{outcome.Screen}\""] : Array.Empty<string>()]);
        return file;
    }

    public static string Replay(Course course, string file) => $"./tool play {file} --mode {course.Mode.ToString().ToLowerInvariant()} --seed {course.Seed}{(course.Wanders ? " --sign-in" : "")}";

    public static string Flatten(string text)
    {
        string first = text.Split('\n')[0].Trim();
        return first.Length > 600 ? first[..600] + "..." : first;
    }
}
