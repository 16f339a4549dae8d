/*
 * Checks which gates the hint finds for a pair of like cars on a small hand-made board. Board
 * replaces the cells and cars of the shared PlaneCreate, CheckIsBuild on the shared GameLayer
 * searches them, and the results are read from its isBuild, _Dir and moveTarget. Both instances
 * come with a running game, so the game must be opened before Board is called.
 */
namespace Velmira.Tests;

public sealed class HintTests
{
    /// <summary>A 5 x 5 board whose outer ring holds gates pointing inwards, with the given cars inside.</summary>
    static PlaneCreate Board(params (int Row, int Column, TrafficType Colour)[] cars)
    {
        var board = PlaneCreate.Instance;
        board.planes = new PlaneItem[5, 5];
        board._cars = [];
        for (int r = 0; r < 5; r++)
            for (int c = 0; c < 5; c++)
            {
                var cell = board.planes[r, c] = new Node($"cell {r} {c}").Add(new PlaneItem());
                // The row is tested first, so the corners take the direction of the top or bottom
                // row: cell 0 0 points down, not right.
                if (r is 0 or 4 || c is 0 or 4)
                    cell._dirObj = Tile(r, c, r == 0 ? TrafficType.D : r == 4 ? TrafficType.U : c == 0 ? TrafficType.R : TrafficType.L);
            }
        // A car must be the same object in its cell and in the list of cars.
        foreach (var (row, column, colour) in cars)
            board._cars.Add(board.planes[row, column]._son = Tile(row, column, colour));
        return board;
    }

    static CarInfoItem Tile(int row, int column, TrafficType type) => new Node("tile").Add(new CarInfoItem { _x = row, _y = column, trafficType = type });

    [Fact]
    public void A_pair_in_a_row_is_reached_from_the_gates_at_both_ends_once_from_each_car()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var board = Board((2, 2, TrafficType.CarRed), (2, 3, TrafficType.CarRed), (1, 1, TrafficType.CarBlue));
        var hud = GameLayer._instance;
        hud.CheckIsBuild();
        Assert.True(hud.isBuild);
        // Two cars with two open ends each give four entries. The blue car has no partner and adds
        // none.
        Assert.Equal(4, hud._Dir.Count);
        Assert.Equal([TrafficType.R, TrafficType.L, TrafficType.R, TrafficType.L], hud._Dir.Select(gate => gate.trafficType));
        Assert.Equal([board.planes[2, 1], board.planes[2, 4], board.planes[2, 1], board.planes[2, 4]], hud.moveTarget);
    }

    [Fact]
    public void A_tile_in_the_way_or_a_sleeping_car_gives_no_entry()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var board = Board((1, 2, TrafficType.CarGreen), (2, 2, TrafficType.CarGreen), (3, 2, TrafficType.CarBlue), (2, 3, TrafficType.CarYellow));
        var hud = GameLayer._instance;
        hud.CheckIsBuild();
        // Up from the pair is free to the gate above; down is blocked by the blue car.
        Assert.Equal([TrafficType.D, TrafficType.D], hud._Dir.Select(gate => gate.trafficType));
        // One sleeping car is enough to break the pair, and the second check must also clear the
        // first one's result.
        board.planes[2, 2]._son!.isSleep = true;
        hud.CheckIsBuild();
        Assert.False(hud.isBuild);
    }
}
