using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Velmira.Tools;

/// <summary>The "monkey" command: random play from new, mid-game and late saves, one process a run, on every core.</summary>
sealed class MonkeyTool : ITool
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
        var command = new Command("monkey", "Play at random and fail on a fault, a missing asset, a negative balance or a stuck screen;"
            + " each failed run leaves a script that `play` replays")
        {
            mode, seeds, minutes, from, output, only, keep, jobs,
        };
        command.SetAction(given =>
        {
            var puzzle = Enum.Parse<PuzzleMode>(given.GetRequiredValue(mode), ignoreCase: true);
            var starts = given.GetRequiredValue(from) is "all" ? Enum.GetValues<MonkeyStart>() : [Enum.Parse<MonkeyStart>(given.GetRequiredValue(from), ignoreCase: true)];
            string folder = given.GetValue(output) ?? Directory.CreateTempSubdirectory("velmira-monkey-").FullName;
            return given.GetValue(only) is { } seed
                ? RunOne(puzzle, starts[0], seed, given.GetValue(minutes), folder, given.GetValue(keep))
                : RunAll(puzzle, starts, given.GetValue(seeds), given.GetValue(minutes), folder, Math.Max(1, given.GetValue(jobs)));
        });
        return command;
    }

    static int RunAll(PuzzleMode mode, MonkeyStart[] starts, int seeds, double minutes, string folder, int jobs)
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
        Console.WriteLine($"monkey: {runs.Count} runs of {minutes:0.#} min in {mode.ToString().ToLowerInvariant()} mode, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    static int RunOne(PuzzleMode mode, MonkeyStart start, int seed, double minutes, string folder, bool keep)
    {
        List<string> script = [];
        int frames = 0;
        string screen = "";
        // The tutorial leads where the real game gives it: in the traffic puzzle, where a mid-game or late save has it at rest.
        bool guide = new SceneSettings(mode).IsGuide;
        // Videos and purchases answer through the desktop's cards, as in the game and in a replay.
        PlayTool.AttachDesktop();
        try
        {
            using var game = new PlayDriver(new PlayOptions { Mode = mode, Seed = seed, Guide = guide });
            new MonkeySave(game, script.Add).Make(start);
            new Monkey(game, seed, start, script.Add) { Traced = now => screen = now }.Run(minutes * 60);
            frames = Clock.Frame;
            game.Close();
        }
        catch (Exception problem) when (problem is not OutOfMemoryException)
        {
            string file = Write(script, screen, problem.Message);
            Console.WriteLine($"{start,-5} {seed,4}  FAILED after {script.Count} steps: {Flatten(problem is PlayFailure ? problem.Message : problem.ToString())}");
            Console.WriteLine($"           replay: {Replay(file)}");
            return 1;
        }
        Console.WriteLine($"{start,-5} {seed,4}  {script.Count,5} steps  {frames,7} frames  ok{(keep ? $"  {Write(script, screen, "passed")}" : "")}");
        return 0;

        // The script ends by checking that its replay has come to the screen on which the run ended.
        string Write(List<string> steps, string last, string outcome)
        {
            Directory.CreateDirectory(folder);
            string file = Path.Combine(folder, $"monkey-{mode}-{start}-{seed}.play".ToLowerInvariant());
            File.WriteAllLines(file, [$"# {Replay(file)}", $"# {Flatten(outcome)}", .. steps, .. last.Length > 0 ? [$"expect Monkey.Screen \"{last}\""] : Array.Empty<string>()]);
            return file;
        }

        string Replay(string file) => $"./tool play {file} --mode {mode.ToString().ToLowerInvariant()} --seed {seed}";
    }

    static string Flatten(string text)
    {
        string first = text.Split('\n')[0].Trim();
        return first.Length > 300 ? first[..300] + "..." : first;
    }
}
