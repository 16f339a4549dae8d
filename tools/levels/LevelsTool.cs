using System.CommandLine;
using System.Diagnostics;

namespace Velmira.Tools;

/// <summary>The "levels" command: plays every traffic level with a bot and with a random player, and prints how often each wins.</summary>
sealed class LevelsTool : ITool
{
    public Command Describe()
    {
        var puzzle = new Argument<string>("PUZZLE") { Description = "traffic or parking" };
        var design = new Option<bool>("--design") { Description = "Parking: lay out every level afresh and write the layouts and the level file" };
        var seeds = new Option<int>("--seeds") { DefaultValueFactory = _ => 20 };
        var only = new Option<int?>("--level") { Description = "Play one level in this process" };
        var record = new Option<string?>("--record") { Description = "Write one win of every level, as the C# table that the tests replay", HelpName = "FILE" };
        var command = new Command("levels", "Play every level with a bot and a random player; print win rates and the median moves left") { puzzle, seeds, only, record, design };
        command.SetAction(given => given.GetValue(puzzle) == "parking"
            ? given.GetValue(design) ? ParkingLevelsTool.Design(ParkingLevelsTool.SourceFolder) : ParkingLevelsTool.Print()
            : given.GetValue(record) is { } file
            ? Record(file, given.GetValue(seeds))
            : given.GetValue(only) is { } level
            ? PrintLevel(level, given.GetValue(seeds))
            : PrintAll(given.GetValue(seeds)));
        return command;
    }

    static string LevelText => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", GameInfo.TrafficLevelFile));

    static int PrintAll(int seeds)
    {
        int count = System.Text.Json.JsonDocument.Parse(LevelText.TrimStart('\uFEFF')).RootElement.GetArrayLength();
        var lines = new string[count];
        // One process a level: the stage is one per process.
        Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, level =>
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (string argument in new[] { typeof(LevelsTool).Assembly.Location, "levels", "traffic", "--seeds", $"{seeds}", "--level", $"{level}" })
                start.ArgumentList.Add(argument);
            using var child = Process.Start(start)!;
            string output = child.StandardOutput.ReadToEnd();
            child.WaitForExit();
            lines[level] = child.ExitCode == 0 ? output.Trim() : $"{level,3}  FAILED {child.StandardError.ReadToEnd().Trim()}";
        });
        Console.WriteLine("level   bot  random  moves left");
        foreach (string line in lines)
            Console.WriteLine(line);
        return lines.Any(line => line.Contains("FAILED")) ? 1 : 0;
    }

    static int PrintLevel(int level, int seeds)
    {
        List<string> faults = [];
        Log.Written += (kind, message) =>
        {
            if (kind == LogLevel.Fault)
                faults.Add(message);
        };
        var bot = Enumerable.Range(1, seeds).Select(seed => PlayOnce(level, seed, TrafficBots.Greedy)).ToList();
        var random = Enumerable.Range(1, seeds).Select(seed => PlayOnce(level, seed, TrafficBots.Random)).ToList();
        var left = bot.Where(game => game.Won).Select(game => game.MovesLeft).Order().ToList();
        string median = left.Count > 0 ? $"{left[left.Count / 2]}" : "-";
        Console.WriteLine($"{level,3}  {Rate(bot),4:0}%  {Rate(random),4:0}%  {median,5}");
        if (faults.Count == 0)
            return 0;
        Console.Error.WriteLine($"{faults.Count} faults, the first: {faults[0]}");
        return 1;

        static double Rate(List<(bool Won, int MovesLeft)> games) => 100.0 * games.Count(game => game.Won) / games.Count;
    }

    /// <summary>One game of one level through the gates, as a test starts it, until it is won or lost.</summary>
    static (bool Won, int MovesLeft) PlayOnce(int level, int seed, Func<PlaneCreate, CarInfoItem?> choose)
    {
        try
        {
            using var game = new PlayDriver(new PlayOptions { Seed = seed });
            var board = TrafficStand.EnterLevel(game, level, seed);
            while (!board.isEnd && choose(board) is { } gate)
                TrafficStand.Send(game, board, gate);
            if (!board.isEnd)
                Log.Fault($"level {level}, seed {seed}: no gate is open and the level goes on");
            return (board.isPass, board._moveNum);
        }
        catch (PlayFailure stuck)
        {
            Log.Fault($"level {level}, seed {seed}: {stuck.Message}");
            return (false, 0);
        }
    }

    /// <summary>Finds, for every level, a seed on which the bot wins through the real game as a test starts it, and writes the taps.</summary>
    static int Record(string file, int seeds)
    {
        int count = System.Text.Json.JsonDocument.Parse(LevelText.TrimStart('\uFEFF')).RootElement.GetArrayLength();
        var rows = new List<string>();
        for (int level = 0; level < count; level++)
        {
            var win = Enumerable.Range(1, seeds).Select(seed => (Seed: seed, Gates: RecordOne(level, seed))).FirstOrDefault(found => found.Gates is not null);
            if (win.Gates is null)
            {
                Console.Error.WriteLine($"level {level}: no win in {seeds} seeds");
                return 1;
            }
            rows.Add($"        {{ {level}, {win.Seed}, \"{string.Join(' ', win.Gates.Select(gate => $"{gate.Row},{gate.Column}"))}\" }},");
        }
        File.WriteAllText(file, $$"""
            namespace Velmira.Tests.Traffic;

            // Written by "./tool levels traffic --record": for each level, a seed and the gates, row,column, that win it.
            static class RecordedWins
            {
                public static TheoryData<int, int, string> All => new()
                {
            {{string.Join("\n", rows)}}
                };
            }

            """);
        Console.WriteLine($"{count} wins written to {file}");
        return 0;
    }

    static List<(int Row, int Column)>? RecordOne(int level, int seed)
    {
        try
        {
            return TryRecord(level, seed);
        }
        catch (PlayFailure stuck)
        {
            Console.Error.WriteLine($"level {level}, seed {seed}: {stuck.Message}");
            return null;
        }
    }

    static List<(int Row, int Column)>? TryRecord(int level, int seed)
    {
        using var game = new PlayDriver(new PlayOptions { Seed = seed });
        var board = TrafficStand.EnterLevel(game, level, seed);
        List<(int Row, int Column)> gates = [];
        while (!board.isEnd)
        {
            if (TrafficBots.Greedy(board) is not { } gate)
                return null;
            gates.Add((gate._x, gate._y));
            TrafficStand.Send(game, board, gate);
        }
        return board.isPass ? gates : null;
    }
}
