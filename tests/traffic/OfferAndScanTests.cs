/*
 * Checks which car the board offers next, what a tile's scan finds around it, and how special cars
 * look and drive. Most tests lay out a small grid of cell codes, open it through TrafficTable,
 * send cars in from a gate and read the board's fields once the turn is over. The ambulance lesson
 * instead runs a shipped level and taps its gate on the screen. Board positions are [row, column],
 * counted from the top left.
 */
using static Velmira.Tests.Traffic.TrafficTable;

namespace Velmira.Tests.Traffic;

/// <summary>The next-car offer, the neighbour scan and the special cars' pictures on the real board.</summary>
public sealed class OfferAndScanTests
{
    const int H = -1, D = 5, L = 6, U = 7, R = 8, F = 9;

    /// <summary>
    /// The last two digits of a car's code are its direction, 2 for right and 4 for left, so the
    /// cars of each pair face and block each other. Row 3 must stay empty, because tests send cars
    /// straight through it.
    /// </summary>
    static readonly int[][] Pairs =
    [
        [H, D, D, D, D, H],
        [R, 0, 0, 0, 0, L],
        [R, 0, 202, 204, 0, L],
        [R, 0, 0, 0, 0, L],
        [R, 0, 302, 304, 0, L],
        [H, U, U, U, U, H],
    ];

    [Theory]
    [InlineData(0, TrafficType.CarRed)]
    [InlineData(2, TrafficType.CarYellow)]
    [InlineData(9, TrafficType.CarGreen)]
    [InlineData(21, TrafficType.CarBlue)]
    public void Teaching_levels_fix_the_first_car(int index, TrafficType first)
    {
        // The same board stands at each of the 22 places, so a different first car can come from
        // the level index alone; 21 is the highest index tried.
        var levels = Enumerable.Range(0, 22).Select(_ => Level(Pairs)).ToArray();
        using var table = Of(levels, index);
        Assert.Equal(first, table.Board.nextTraffic);
        Assert.True(table.Board.isPointTeach);
    }

    [Fact]
    public void After_three_offers_without_a_clear_the_last_colour_comes_again()
    {
        using var table = Of(Level(Pairs), seed: 3);
        var board = table.Board;
        // Cars sent along the empty row drive straight out and clear nothing.
        for (int turn = 0; turn < 2; turn++)
            table.Send(3, 0, board.nextTraffic);
        // One offer stood before the loop and each of the two sends brought another, which makes
        // the three that chessNum counts.
        var second = board.lastChess;
        Assert.Equal(3, board.chessNum);
        Assert.Equal(second, board.nextTraffic);
    }

    [Fact]
    public void A_board_left_without_colour_cars_still_offers_a_colour()
    {
        var level = Level([[H, D, D, D, H], [R, 0, 0, 0, L], [R, 0, 0, 0, L], [R, 0, 0, 0, L], [H, U, U, U, H]], task: "Repair");
        level["taskData"] = new Dictionary<string, object> { ["repairCells"] = Array.Empty<string>() };
        using var table = Of(level);
        Assert.Empty(table.Board._cars);
        Assert.NotNull(table.Board.nextCarInfo);
        table.Send(2, 0, TrafficType.CarRed);
        Assert.NotNull(table.Board.nextCarInfo);
        Assert.InRange((int)table.Board.nextTraffic, 0, 5);
    }

    [Fact]
    public void The_scan_records_neighbours_on_the_board_and_a_blasting_cars_area()
    {
        using var table = Of(Level([[H, D, D, D, H], [R, 101, 11, 0, L], [R, 103, 203, 0, L], [R, 0, 0, 0, L], [H, U, U, U, H]]));
        var board = table.Board;
        var corner = table.Tile(1, 1)!;
        var below = table.Tile(2, 1)!;
        board.RescanAll();
        Assert.Single(corner.trainMove.around);
        // The scan window is one cell to each side of [1, 1], so it runs from 0 to 2 both ways and
        // takes in the ring.
        Assert.Equal((0, 2, 0, 2), (corner.trainMove._x1, corner.trainMove._x2, corner.trainMove._y1, corner.trainMove._y2));
        Assert.Equal(below, Assert.Single(corner.trainMove.exchangeCars));
        var blasting = table.Tile(2, 2)!;
        blasting.trafficType = TrafficType.Blasting_car;
        blasting.trainMove.GetAround();
        // The area includes diagonals and pieces that are not cars: [1, 1], the 11 at [1, 2] and
        // [2, 1] make three.
        Assert.Equal(3, blasting.trainMove.blastCars.Count);
        Assert.DoesNotContain(blasting, blasting.trainMove.blastCars);
        // The tile's earlier scan ran before its neighbour became a blasting car, so it has to
        // look again.
        below.trainMove.GetAround();
        Assert.Same(blasting, below.trainMove._blasting);
    }

    [Fact]
    public void A_car_flying_in_leaves_a_streak_from_the_third_step_of_its_flight()
    {
        using var table = Of(Level(Pairs));
        var board = table.Board;
        board.NewCar(board.planes[3, 0]._dirObj!, board.nextTraffic, Dir.R);
        var car = board.planes[3, 0]._son!;
        var streak = car.Node.GetBelow<Trail>().Single();
        Assert.False(streak.Enabled);
        table.Game.Frames(3);
        Assert.True(streak.Enabled);
    }

    [Fact]
    public void A_booster_car_taking_a_turning_arrow_shows_its_own_picture()
    {
        var level = Level([[H, D, F, D, H], [R, 0, 0, 0, L], [R, 0, 0, 0, L], [R, 0, 0, 0, L], [H, U, U, U, H]]);
        // Column 2, row 2 from the bottom is [2, 2] on five rows, and 1 is up. The car enters
        // rightwards, turns there and stops at [1, 2] under the 9.
        level["turnData"] = new[] { "2,2,1" };
        using var table = Of(level);
        table.Board.NewCar(table.Board.planes[2, 0]._dirObj!, TrafficType.Rainbow_car, Dir.R);
        table.Settle();
        var car = table.Tile(1, 2)!;
        Assert.Equal((TrafficType.Rainbow_car, Dir.U), (car.trafficType, car._dir));
        Assert.Equal("booster-rainbow-U", car._skin!.Sprite!.Name);
    }

    [Fact]
    public void The_ambulance_lesson_is_won_when_the_ambulance_drives_out()
    {
        using var game = Play.NewGame().InLevel(2);
        var board = PlaneCreate.Instance;
        Assert.Equal(TrafficType.CarYellow, board.nextTraffic);
        game.Driver.Tap(Canvas.WorldToScreen(board.planes[0, 4]._dirObj!._skin!.Node.Position));
        game.Frames(1).Until(() => board.isEnd, "the end of the level");
        Assert.True(board.isPass);
        Assert.Equal(0, board._Ambulance);
        Assert.Equal(150 + 250, board.Score);
    }
}
