using System.Runtime.CompilerServices;

namespace Velmira.Tools;

/// <summary>Players of the traffic board that see only what a player sees: the board, the offered colour and the gates.</summary>
public static class TrafficBots
{
    // The players draw from a source of their own, so that a recorded game replays the game's own draws unchanged; each game
    // has its own, so that how a game goes does not hang on the games played before it in the same process.
    static readonly ConditionalWeakTable<Host, Random> Sources = new();

    static Random Choices => Sources.GetValue(Stage.Host, host => new Random(host.Seed));

    /// <summary>A free gate at random.</summary>
    public static CarInfoItem? Random(PlaneCreate board)
    {
        var open = OpenGates(board);
        return open.Count > 0 ? open[Choices.Next(open.Count)] : null;
    }

    /// <summary>The gate that completes the longest line for the offered colour; else one whose car drives out; else one that builds a pair.</summary>
    public static CarInfoItem? Greedy(PlaneCreate board)
    {
        var open = OpenGates(board);
        if (open.Count == 0)
            return null;
        var scored = open.Select(gate => (Gate: gate, Score: Judge(board, gate) + Choices.NextSingle() * 0.5f)).ToList();
        return scored.MaxBy(entry => entry.Score).Gate;
    }

    static List<CarInfoItem> OpenGates(PlaneCreate board) =>
        board.createCars.FindAll(gate => gate.IsGate && gate.p_trans is { _son: null or { _passType: PassType.Yes } });

    /// <summary>Where the offered car would stop, and what that would do.</summary>
    static float Judge(PlaneCreate board, CarInfoItem gate)
    {
        var lane = board.Lane(gate);
        var map = GameInfo.Instance.Map;
        var indexes = board.LaneIndexes(gate).ToList();
        int stop = 0;
        for (int i = 1; i < lane.Count; i++)
        {
            var (r, c) = indexes[i];
            if (map[r, c] == -1)
                return 1;
            if (lane[i]._son is not null || lane[i]._turn is not null)
                break;
            stop = i;
            if (i == lane.Count - 1)
                return 1;
        }
        var (row, column) = indexes[stop];
        var colour = board.nextTraffic;
        int across = Count(board, row, column, 0, 1, colour) + Count(board, row, column, 0, -1, colour);
        int down = Count(board, row, column, 1, 0, colour) + Count(board, row, column, -1, 0, colour);
        int best = Math.Max(across, down);
        if (best < 2)
            return best == 1 ? 3 : 0;
        var (dr, dc) = across >= down ? (0, 1) : (1, 0);
        List<(int Row, int Column)> line = [(row, column)];
        for (int sign = -1; sign <= 1; sign += 2)
            for (int k = 1; k <= Count(board, row, column, sign * dr, sign * dc, colour); k++)
                line.Add((row + sign * k * dr, column + sign * k * dc));
        return 10 + best + TaskWorth * Hits(board, line);
    }

    /// <summary>What a line does for the task and against the obstacles, as a player sees it on the board.</summary>
    const int TaskWorth = 2;

    /// <summary>The snow, grass and helicopter squares under a line, and the obstacles beside it that its clearing hits.</summary>
    static int Hits(PlaneCreate board, List<(int Row, int Column)> line)
    {
        int hits = 0;
        HashSet<CarInfoItem> beside = [];
        foreach (var (r, c) in line)
        {
            if (board.Cell(r, c) is { } cell)
                hits += (cell._snow is null ? 0 : 1) + (cell._grass is null ? 0 : 1) + (cell._fly is null ? 0 : 1);
            foreach (var (nr, nc) in new[] { (r - 1, c), (r + 1, c), (r, c - 1), (r, c + 1) })
                if (!line.Contains((nr, nc)) && board.Cell(nr, nc)?._son is { } tile && IsHit(tile))
                    beside.Add(tile);
        }
        return hits + beside.Count;
    }

    static bool IsHit(CarInfoItem tile) =>
        tile.trafficType is TrafficType.Smog or TrafficType.Repair or TrafficType.Handrail or TrafficType.Triangle1 or TrafficType.Triangle2 or TrafficType.Triangle3
        || tile.isBox || tile.isLock || tile.isSleep;

    static int Count(PlaneCreate board, int row, int column, int dr, int dc, TrafficType colour)
    {
        int found = 0;
        for (int r = row + dr, c = column + dc; board.Cell(r, c)?._son is { } tile && tile.trafficType == colour && !tile.isSleep && !tile.isBox; r += dr, c += dc)
            found++;
        return found;
    }
}

/// <summary>The "win" step of a play script: the bot plays the traffic level on screen to its end.</summary>
public static class TrafficWin
{
    /// <summary>
    /// Plays the level that the game has opened through its gates, as a player would, with no props, boosters or revives,
    /// and returns the level's number and the moves it took; a level the bot loses fails the step.
    /// </summary>
    public static (int Level, int Moves) Play(PlayDriver game)
    {
        var (level, moves, passed) = PlayOut(game, TrafficBots.Greedy);
        return passed ? (level, moves) : throw new PlayFailure($"the bot lost level {level + 1} after {moves} moves");
    }

    /// <summary>Plays the level on screen to its end with the gates that <paramref name="pick"/> chooses, won or lost.</summary>
    public static (int Level, int Moves, bool Passed) PlayOut(PlayDriver game, Func<PlaneCreate, CarInfoItem?> pick)
    {
        game.Until(() => GameLayer._instance is { Node.IsActive: true } && PlaneCreate.Instance is { } board && (GameInfo.Instance.isStart || board.isEnd), "a traffic level to start");
        var board = PlaneCreate.Instance!;
        (int level, int budget) = (board._currentPoint, board._moveNum);
        // A lesson's demonstration is a move of its own.
        TrafficStand.FinishTeaching(game);
        game.Until(() => TrafficStand.IsWaiting(board), "the first car");
        while (!board.isEnd)
            TrafficStand.Send(game, board, pick(board) ?? throw new PlayFailure($"level {level + 1}: no gate is open"));
        return (level, budget - board._moveNum, board.isPass);
    }
}
