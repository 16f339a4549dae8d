/*
 * Checks a train level from laying the rails to the run off the board. Rail builds the one layout
 * that the tests share, varying the number of cabins, the hasCabin value and the gates under the
 * train. Some tests inspect the board as it was laid, one sends a car across so that the settling
 * board starts the train, and the last calls CheckMove by hand to look at a single step.
 */
using static Velmira.Tests.Traffic.TrafficTable;

namespace Velmira.Tests.Traffic;

/// <summary>A train on its rails: it runs when the board settles and leaves at the board's edge, scoring and passing the level.</summary>
public sealed class TrainTests
{
    const int H = -1, R = 8, L = 6, U = 7;

    /// <summary>A rail from the middle of the bottom row straight up to the top edge; cars cross it along row 1.</summary>
    static Dictionary<string, object> Rail(int cabins, int head, bool gatesBelow = false)
    {
        int below = gatesBelow ? U : H;
        var level = Level(
        [
            [H, H, 0, H, H],
            [R, 0, 0, 0, L],
            [H, 0, 0, 0, H],
            [H, 0, 0, 0, H],
            [H, below, below, below, H],
        ], task: "Train");
        // The positions asserted below fit startPos "2,1" as column 2, one row above the bottom,
        // which is cell [3, 2], and railCells "1,3" as direction 1 (up) for three cells, ending at
        // [0, 2].
        level["taskData"] = new Dictionary<string, object> { ["startPos"] = "2,1", ["railCells"] = new[] { "1,3" }, ["cabin"] = cabins, ["hasCabin"] = head };
        return level;
    }

    [Fact]
    public void The_train_lays_its_rails_and_stands_at_its_place_on_them()
    {
        using var table = Of(Rail(cabins: 1, head: 1));
        var board = table.Board;
        Assert.Equal(4, board.temp.Count);
        // Four rails lie in rows 3 to 0, but the path has three cells: it starts under the engine
        // at (2, 2) and leaves out (3, 2), where the cabin stands.
        Assert.Equal([(2, 2), (1, 2), (0, 2)], board._TrainCells.Select(cell => (cell._x, cell._y)));
        Assert.Equal(TrafficType.Train, table.At(2, 2));
        Assert.Equal(TrafficType.Cabin, table.At(3, 2));
        Assert.Equal(Dir.U, table.Tile(2, 2)!._dir);
    }

    [Fact]
    public void The_train_keeps_to_its_cells_and_leaves_the_gates_below_it_clear()
    {
        // The carriage waits on the bottom row, right above the bottom gates.
        using var table = Of(Rail(cabins: 1, head: 1, gatesBelow: true)).Started();
        var board = table.Board;
        var gates = board.planes.Cast<PlaneItem>().Where(cell => cell._dirObj is not null).Select(cell => Canvas.ScreenRect(cell._dirObj!._skin!.Node)).ToList();
        // Leaving out the tiles of temp, which are the rails, and those with a hidden skin keeps
        // just the engine and its cabin.
        var train = board.trians.Except(board.temp).Where(tile => tile._skin!.Node.IsActive).ToList();
        Assert.Equal(2, train.Count);
        foreach (var tile in train)
        {
            var drawn = Canvas.ScreenRect(tile._skin!.Node);
            var cell = Canvas.ScreenRect(board.planes[tile._x, tile._y].Node);
            Assert.True(drawn.Size.X <= cell.Size.X + 1 && drawn.Size.Y <= cell.Size.Y + 1, $"{tile.trafficType} drawn {drawn.Size} in a cell of {cell.Size}");
            // An overlap counts only when it exceeds 1 both ways, so a tile that merely touches a
            // gate passes.
            Assert.All(gates, gate => Assert.False(drawn.Intersect(gate).Size is { X: > 1, Y: > 1 }, $"{tile.trafficType} at [{tile._x}, {tile._y}] over a gate"));
        }
    }

    [Fact]
    public void Once_the_board_settles_the_train_runs_out_at_the_edge_scores_and_passes()
    {
        using var table = Of([Rail(1, 1), Rail(cabins: 1, head: 1), Rail(1, 1)], 1).Started();
        table.Send(1, 0, TrafficType.CarRed).Landed();
        var board = table.Board;
        Assert.Equal(0, board._Train);
        Assert.True(board.isPass);
        // The car earns 30 for driving across row 1 and out through the far gate; the train's run
        // adds 1250.
        Assert.Equal(30 + 1250, board.Score);
        Assert.Equal(2, AppData.Instance.eliminateLevel);
        var cabin = board.trians.First(tile => tile.trafficType == TrafficType.Cabin);
        Assert.False(cabin.Node.IsActive && cabin._skin!.Node.IsActive);
    }

    [Fact]
    public void Cabins_that_do_not_fit_yet_wait_hidden_and_enter_as_the_train_runs()
    {
        using var table = Of(Rail(cabins: 2, head: 0));
        var cabins = table.Board.trians.Where(tile => tile.trafficType == TrafficType.Cabin).ToList();
        Assert.All(cabins, cabin => Assert.False(cabin._skin!.Node.ActiveSelf));
        Assert.Equal([-3, -2], cabins.Select(cabin => cabin.trainMove._index));
        var engine = table.Board.trians.First(tile => tile.trafficType == TrafficType.Train && tile.trainMove.trainMoves.Count > 0);
        // The smoke's puffs start small while the train stands and larger once it runs: drawn at 0.25, 0.2 to 0.3 and 0.3 to 0.5.
        Assert.InRange(engine.smoke1!.Node.LocalScale.X, 0.8f, 1.2f);
        engine.trainMove.CheckMove();
        // Scales are relative to the drawn 0.25: standing, 0.2 / 0.25 = 0.8 up to 0.3 / 0.25 =
        // 1.2; running, 1.2 up to 0.5 / 0.25 = 2.
        Assert.InRange(engine.smoke1.Node.LocalScale.X, 1.2f, 2);
        Assert.True(engine.trainMove.isMove);
        Assert.Equal(3, engine.trainMove.moveNum);
        // One step takes the last cabin from -2 to -1, and its skin is shown from then on.
        Assert.Equal(-1, cabins[^1].trainMove._index);
        Assert.True(cabins[^1]._skin!.Node.ActiveSelf);
    }
}
