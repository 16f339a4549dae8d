/*
 * Plays levels headlessly and turns the results into numbers or into a table for tests. A plain
 * traffic run starts this same command once per level in child processes, reads back the row that
 * each child prints, and sums up the rates. The child's side is PrintLevel, which plays each seed
 * with both players through PlayOnce. The row's layout and the exit code are therefore a contract
 * between the two sides. Recording runs in this process instead, one game after another, and
 * parking is handed to ParkingLevelsTool.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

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
        // Only the exact word "parking" leaves the traffic branch, and there the seeds, level and
        // record options are not read. For traffic, a record file takes precedence over a single
        // level.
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
        // Each worker fills only its own slot, so no lock is needed, and the rows print in level
        // order whichever child finishes first.
        var lines = new string[count];
        // One process a level: the stage is one per process.
        Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, level =>
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
            // The level option is what makes the child play one level instead of starting children
            // of its own.
            foreach (string argument in new[] { typeof(LevelsTool).Assembly.Location, "levels", "traffic", "--seeds", $"{seeds}", "--level", $"{level}" })
                start.ArgumentList.Add(argument);
            using var child = Process.Start(start)!;
            string output = child.StandardOutput.ReadToEnd();
            child.WaitForExit();
            // A child also exits with an error when its games logged a fault, so a level can be
            // marked as failed although its rates were worked out.
            lines[level] = child.ExitCode == 0 ? output.Trim() : $"{level,3}  FAILED {child.StandardError.ReadToEnd().Trim()}";
        });
        Console.WriteLine("level   bot  random  moves left  used (median, 9 in 10)  score (1 in 10, median, 9 in 10)");
        foreach (string line in lines)
            Console.WriteLine(line);
        // A failed row holds no rates to parse, so the summary is left out, but only after every
        // row has been printed.
        if (lines.Any(line => line.Contains("FAILED")))
            return 1;
        // Takes the rates back out of the printed rows, so they are whole percents. From "12
        // 85%    10%  ..." the part before the first % is "12    85", whose last word is the bot's
        // 85, and the next part is the random player's 10. A change to the row in PrintLevel must
        // keep this order.
        Summarise([.. lines.Select(line => line.Split('%', StringSplitOptions.TrimEntries))
            .Select(parts => (Bot: double.Parse(parts[0].Split(' ')[^1], CultureInfo.InvariantCulture), Random: double.Parse(parts[1], CultureInfo.InvariantCulture)))]);
        return 0;
    }

    /// <summary>
    /// Levels count from 0, so skipping the first 10 leaves level 10 as the next one. With fewer
    /// than 40 levels the first and last stretches of 20 overlap. A rate of exactly 30 is not
    /// counted as below the limit.
    /// </summary>
    const int Opening = 10, Stretch = 20, Lowest = 30;

    /// <summary>Prints what the win rates say about the levels as a whole: easy to start, harder towards the end, and won by choosing.</summary>
    static void Summarise(List<(double Bot, double Random)> rates)
    {
        // An empty list gives 0 instead of an exception, which happens for the later levels when
        // there are 10 or fewer in all.
        double Mean(IEnumerable<(double Bot, double Random)> some, bool bot) => some.Select(rate => bot ? rate.Bot : rate.Random).DefaultIfEmpty(0).Average();
        var later = rates.Skip(Opening).ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"""
            the first {Opening}: the lowest bot rate {rates.Take(Opening).Select(rate => rate.Bot).DefaultIfEmpty(0).Min():0}%
            every level: the lowest bot rate {rates.Select(rate => rate.Bot).DefaultIfEmpty(0).Min():0}%, {rates.Count(rate => rate.Bot < Lowest)} below {Lowest}%
            bot mean: the first {Stretch} {Mean(rates.Take(Stretch), true):0.0}%, the last {Stretch} {Mean(rates.TakeLast(Stretch), true):0.0}%
            from level {Opening} on: bot mean {Mean(later, true):0.0}%, random player mean {Mean(later, false):0.0}%
            """));
    }

    static int PrintLevel(int level, int seeds)
    {
        List<string> faults = [];
        // Subscribed before the first game, so that faults logged during any of them are counted
        // and decide the exit code.
        Log.Written += (kind, message) =>
        {
            if (kind == LogLevel.Fault)
                faults.Add(message);
        };
        // Both players get the same seeds, from 1 up. ToList plays the games here and now, so the
        // fault list is complete when it is checked below.
        var bot = Enumerable.Range(1, seeds).Select(seed => PlayOnce(level, seed, TrafficBots.Greedy)).ToList();
        var random = Enumerable.Range(1, seeds).Select(seed => PlayOnce(level, seed, TrafficBots.Random)).ToList();
        var wins = bot.Where(game => game.Won).ToList();
        string left = Spread(wins.Select(game => game.MovesLeft), 0.5);
        // What the wins took and scored before the bonus for the moves left, from which budgets and star scores are set.
        string used = $"{Spread(wins.Select(game => game.MovesUsed), 0.5)} {Spread(wins.Select(game => game.MovesUsed), 0.9)}";
        string scored = string.Join(' ', new[] { 0.1, 0.5, 0.9 }.Select(share => Spread(wins.Select(game => game.Score), share)));
        Console.WriteLine($"{level,3}  {Rate(bot),4:0}%  {Rate(random),4:0}%  {left,5}  {used,7}  {scored,14}");
        if (faults.Count == 0)
            return 0;
        Console.Error.WriteLine($"{faults.Count} faults, the first: {faults[0]}");
        return 1;

        static double Rate(List<Game> games) => 100.0 * games.Count(game => game.Won) / games.Count;
    }

    /// <summary>The value below which the given share of the values lies, or "-" when there are none.</summary>
    static string Spread(IEnumerable<int> values, double share)
    {
        // The index is cut to a whole number: of 5 values, a share of 0.5 gives index 2, the
        // middle one, and of 4 values also index 2, the upper of the middle two. The cap matters
        // for a share of 1, which would otherwise point past the end.
        var sorted = values.Order().ToList();
        return sorted.Count > 0 ? $"{sorted[Math.Min(sorted.Count - 1, (int)(share * sorted.Count))]}" : "-";
    }

    /// <summary>How one game ended: won or not, the moves left and used, and the score when it ended.</summary>
    readonly record struct Game(bool Won, int MovesLeft, int MovesUsed, int Score);

    /// <summary>One game of one level through the gates, as a test starts it, until it is won or lost.</summary>
    static Game PlayOnce(int level, int seed, Func<PlaneCreate, CarInfoItem?> choose)
    {
        try
        {
            using var game = new PlayDriver(new PlayOptions { Seed = seed });
            var board = TrafficStand.EnterLevel(game, level, seed);
            int budget = GameInfo.Instance._levelDatas[level]._moves;
            int? passed = null;
            while (!board.isEnd && choose(board) is { } gate)
            {
                game.Tap(TrafficStand.ScreenOf(gate));
                game.Frames(1);
                // The score as the pass is booked, before the bonus ending adds to it for the moves left.
                game.Until(() =>
                {
                    // Runs at every check of the condition, yet keeps the first score seen once
                    // the board is passed. A lost game leaves it null, and the final score is used
                    // instead.
                    passed ??= board.isPass ? board.Score : null;
                    return TrafficStand.IsWaiting(board);
                }, "the end of the turn");
            }
            // The loop also ends when the chooser finds no gate, which is a fault if the board has
            // not ended by then.
            if (!board.isEnd)
                Log.Fault($"level {level}, seed {seed}: no gate is open and the level goes on");
            return new(board.isPass, board._moveNum, budget - board._moveNum, passed ?? board.Score);
        }
        catch (PlayFailure stuck)
        {
            // A stuck game counts as a loss, so the remaining seeds are still played. Its zeros do
            // not reach the medians, which are taken from wins alone.
            Log.Fault($"level {level}, seed {seed}: {stuck.Message}");
            return new(false, 0, 0, 0);
        }
    }

    /// <summary>Finds, for every level, a seed on which the bot wins through the real game as a test starts it, and writes the taps.</summary>
    static int Record(string file, int seeds)
    {
        int count = System.Text.Json.JsonDocument.Parse(LevelText.TrimStart('\uFEFF')).RootElement.GetArrayLength();
        var rows = new List<string>();
        for (int level = 0; level < count; level++)
        {
            // Evaluated lazily: seeds are played in turn from 1 and the first win stops the
            // search. When none wins, the default tuple comes back with null gates.
            var win = Enumerable.Range(1, seeds).Select(seed => (Seed: seed, Gates: RecordOne(level, seed))).FirstOrDefault(found => found.Gates is not null);
            if (win.Gates is null)
            {
                Console.Error.WriteLine($"level {level}: no win in {seeds} seeds");
                // Leaves before anything is written, so an existing file stays as it was unless
                // every level has a win.
                return 1;
            }
            // Level 3 won on seed 2 by gates (0,4) and (8,1) becomes the row { 3, 2, "0,4 8,1" }.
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

    /// <summary>
    /// A stuck game gives null just as a lost one does, so Record goes on to the next seed.
    /// </summary>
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

    /// <summary>
    /// Gates are listed in the order they are sent, since a replay depends on it. The result is
    /// null when the bot finds no gate or the board ends without a pass.
    /// </summary>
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
