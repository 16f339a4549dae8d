using System.Text.Json;

namespace Velmira.Tests.Traffic;

/// <summary>A small board on a stage of its own, played through its gates with the pointer, on a hand-driven clock.</summary>
sealed class TrafficTable : IDisposable
{
    TrafficTable(IEnumerable<object> levels, int level, int seed, Action<AppData>? save)
    {
        Game = Play.NewGame(seed: seed).OnBoard(JsonSerializer.Serialize(levels), level, save);
    }

    /// <summary>The game the board runs in.</summary>
    public Play Game { get; }

    public GameLayer Layer => GameLayer._instance!;

    public PlaneCreate Board => PlaneCreate.Instance;

    /// <summary>
    /// A board of one level. Rows are given top first, as in the level file. It is played as the second level, since the
    /// first one opens with its lesson over the board.
    /// </summary>
    public static TrafficTable Of(object level, int seed = 1, Action<AppData>? save = null) => new([level, level], 1, seed, save);

    public static TrafficTable Of(IEnumerable<object> levels, int level, int seed = 1, Action<AppData>? save = null) => new(levels, level, seed, save);

    /// <summary>A level object as the level file writes it; "Easy" keeps the colours and directions of the codes.</summary>
    public static Dictionary<string, object> Level(int[][] rows, int moves = 20, string task = "None", string difficulty = "Easy") => new()
    {
        ["id"] = 1,
        ["size"] = rows.Length,
        ["moves"] = moves,
        ["difficulty"] = difficulty,
        ["taskType"] = task,
        ["data"] = rows,
        ["colorData"] = "1,1,1,0,0,0",
        ["stars"] = "100,200,300,400",
    };

    /// <summary>Presses and releases the pointer on the gate of a cell, as a tap.</summary>
    public TrafficTable Tap(int row, int column)
    {
        var gate = Board.planes[row, column]._dirObj ?? throw new InvalidOperationException($"no gate at [{row}, {column}]");
        Game.Driver.Tap(gate._skin!.Node);
        return this;
    }

    /// <summary>Sends the offered car in at a gate, with a colour fixed for the test, and plays the turn out.</summary>
    public TrafficTable Send(int row, int column, TrafficType colour)
    {
        Board.nextTraffic = colour;
        return Tap(row, column).Settle();
    }

    /// <summary>Runs until the board offers the next car or the level has ended.</summary>
    public TrafficTable Settle()
    {
        Game.Frames(1);
        Game.Until(() => TrafficStand.IsWaiting(Board), "the end of the turn");
        return this;
    }

    /// <summary>The kind standing in a cell's main slot, or null.</summary>
    public TrafficType? At(int row, int column) => Board.planes[row, column]._son?.trafficType;

    public CarInfoItem? Tile(int row, int column) => Board.planes[row, column]._son;

    public void Dispose() => Game.Dispose();
}
