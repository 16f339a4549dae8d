namespace Velmira.Tools;

/// <summary>Players of the traffic board that see only what a player sees: the board, the offered colour and the gates.</summary>
public static class TrafficBots
{
    // The players draw from a source of their own, so that a recorded game replays the game's own draws unchanged.
    static readonly Random Choices = new(17);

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
        return best >= 2 ? 10 + best : best == 1 ? 3 : 0;
    }

    static int Count(PlaneCreate board, int row, int column, int dr, int dc, TrafficType colour)
    {
        int found = 0;
        for (int r = row + dr, c = column + dc; board.Cell(r, c)?._son is { } tile && tile.trafficType == colour && !tile.isSleep && !tile.isBox; r += dr, c += dc)
            found++;
        return found;
    }
}
