/*
 * Builds boards from small hand-written levels and checks them against exact cells, colours,
 * counts and pictures. Level returns a dictionary that a test can extend with keys such as
 * colorData or lockData, and this has to happen before Of builds the table from it. Some tests
 * then call CraetePlane again on the same board, in one case after RestoreAll, to see what a
 * rebuild keeps and what it drops. Part of the state lives in the shared AppData and GameInfo
 * instances, so the tests hold their table in a using declaration that ends with the test.
 */
using static Velmira.Tests.Traffic.TrafficTable;

namespace Velmira.Tests.Traffic;

/// <summary>Building a board from a level: cell codes, colours, obstacles, the move trim and leaving mid-turn.</summary>
public sealed class BoardSetupTests
{
    /// <summary>
    /// Codes of single level cells: H is a hole, F a flower, and D, L, U and R are gates named
    /// after the way their cars drive in. In a car code such as 302 the hundreds give the colour
    /// and the last digit the direction, here yellow and right.
    /// </summary>
    const int H = -1, D = 5, L = 6, U = 7, R = 8, F = 9;

    [Fact]
    public void Cells_lie_centred_and_codes_make_gates_with_their_cars()
    {
        using var table = Of(Level(
        [
            [H, D, D, D, D, D, D, H],
            [R, 0, 0, 0, 0, 0, 0, L],
            [18, 0, 0, 302, 0, 0, 0, L],
            [R, 0, 0, 0, 0, 0, 0, L],
            [R, 0, 0, 0, 0, 0, 0, L],
            [H, U, 2017, U, U, U, U, H],
        ]));
        var board = table.Board;
        // Cells lie 70 apart around the centre: 8 columns start at -(8 - 1) / 2 * 70 = -245 and 6
        // rows at 175. Cell [2, 3] is then at -245 + 3 * 70 = -35 and 175 - 2 * 70 = 35.
        Assert.Equal(new Vector2(-245, 175), board.startPos);
        Assert.Equal(new Vector2(-35, 35), board.planes[2, 3].Node.AnchoredPosition);
        Assert.Equal((TrafficType.CarYellow, Dir.R), (table.Tile(2, 3)!.trafficType, table.Tile(2, 3)!._dir));
        // Code 2017 puts two things into one cell, an up gate and a blue car facing the same way.
        // Code 18 likewise gives the right gate at [2, 0] a plain car.
        Assert.Equal(TrafficType.U, board.planes[5, 2]._dirObj!.trafficType);
        Assert.Equal((TrafficType.CarBlue, Dir.U), (table.Tile(5, 2)!.trafficType, table.Tile(5, 2)!._dir));
        Assert.Equal(TrafficType.R, board.planes[2, 0]._dirObj!.trafficType);
        Assert.True(table.Tile(2, 0)!.IsPlainCar);
        // The two counts differ as soon as two gates share a number.
        Assert.Equal(board.createCars.Count, board.createCars.Select(gate => gate._index).Distinct().Count());
    }

    /// <summary>Ten cars on a "Mid" level, none beside another, each facing a flower.</summary>
    static Dictionary<string, object> SparseCars(string difficulty, string weights)
    {
        // Odd rows have their car in column 1 and even rows in column 5. The codes 1 and 3 carry
        // no colour digit, so the colours have to come from the weights in colorData.
        var rows = new List<int[]> { new[] { H, D, D, D, D, D, H } };
        for (int r = 1; r <= 10; r++)
            rows.Add(r % 2 == 1 ? [R, 1, F, 0, 0, 0, L] : [R, 0, 0, 0, F, 3, L]);
        rows.Add([H, U, U, U, U, U, H]);
        var level = Level([.. rows], difficulty: difficulty);
        level["colorData"] = weights;
        return level;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Weighted_quotas_give_each_colour_its_share(int seed)
    {
        // The weights add up to ten, the number of cars, so each weight is also an exact count: 4
        // red, 4 blue and 2 yellow, whatever the seed.
        using var table = Of(SparseCars("Mid", "4,4,2,0,0,0"), seed);
        var counts = table.Board._cars.GroupBy(car => car.trafficType).ToDictionary(group => group.Key, group => group.Count());
        Assert.Equal(new Dictionary<TrafficType, int> { [TrafficType.CarRed] = 4, [TrafficType.CarBlue] = 4, [TrafficType.CarYellow] = 2 }, counts);
        Assert.All(table.Board._cars, car => Assert.Equal(car.p_trans!.Node.AnchoredPosition, car.Node.AnchoredPosition));
    }

    [Theory]
    [InlineData("1,1,0,0,0,0")]
    [InlineData("1,0,0,0,0,0")]
    public void Quotas_that_run_out_or_cannot_avoid_lines_still_colour_every_car(string weights)
    {
        // The pattern is there only to set colorData inside the expression. The assignment yields
        // the weights, which are not null, and both branches return the same level.
        using var table = Of(Level([[H, D, D, D, H], [R, 103, 103, 103, L], [R, 103, 103, 103, L], [R, F, F, F, L], [H, U, U, U, H]], difficulty: "Difficult") is var level
            && (level["colorData"] = weights) is not null ? level : level);
        // With a single weight set, red is the only colour to give, although six red cars in a
        // block of two rows by three cannot avoid a line. The build has to accept that line and
        // leave no car without a colour.
        Assert.All(table.Board._cars, car => Assert.Contains(car.trafficType, weights == "1,0,0,0,0,0" ? [TrafficType.CarRed] : new[] { TrafficType.CarRed, TrafficType.CarBlue }));
        Assert.Equal(6, table.Board._cars.Count);
    }

    [Fact]
    public void On_a_difficult_level_every_car_faces_a_neighbour_that_blocks_it()
    {
        using var table = Of(Level([[H, D, D, D, H], [R, 101, 0, 0, L], [R, 101, 101, F, L], [R, 0, 0, 101, L], [H, U, U, U, H]], difficulty: "Difficult"), seed: 4);
        var board = table.Board;
        foreach (var car in board._cars)
        {
            var (dr, dc) = PlaneCreate.Step(car._dir);
            // The field _x is the row and _y the column. Where no cell or no tile lies ahead, the
            // chain gives null, which is not PassType.No, so the check fails as it should.
            var ahead = board.Cell(car._x + dr, car._y + dc);
            // The lone car in the corner has no blocking neighbour and keeps the direction of its code.
            if (car._x == 3)
                Assert.Equal(Dir.U, car._dir);
            else
                Assert.Equal(PassType.No, ahead?._son?._passType);
        }
    }

    /// <summary>
    /// From a budget of 20, a score of 120 takes one move off at the first build and another at the
    /// second. A score of -100 adds one each time, so the limit itself counts, while 99 falls short
    /// and changes nothing.
    /// </summary>
    [Theory]
    [InlineData(120, 0, 19, 18)]
    [InlineData(-100, 0, 21, 22)]
    [InlineData(99, 0, 20, 20)]
    public void The_skill_score_trims_the_budget_at_every_build(int score, int streak, int first, int second)
    {
        var levels = new[] { Level([[H, D, H], [R, 0, L], [H, U, H]]) };
        // The callback sets the score before the first build, which therefore already applies the
        // trim.
        using var table = Of(levels, 0, save: save => (save._Score, save.winTimes_100, save.failTimes_100) = (score, streak, streak));
        Assert.Equal(first, table.Board._moveNum);
        table.Board.CraetePlane(0);
        Assert.Equal(second, table.Board._moveNum);
    }

    [Fact]
    public void Obstacles_lock_box_and_sleep_cars_and_a_barrier_fills_its_length()
    {
        var level = Level([[H, D, D, D, D, H], [R, 101, 101, 0, 0, L], [R, 101, 0, 0, 0, L], [R, 0, 0, 0, 0, L], [R, 0, 0, 0, 0, L], [H, U, U, U, U, H]]);
        // Level cells are column,row with rows counted from the bottom: row 1 from the top is row 4 from the bottom.
        (level["lockData"], level["boxData"], level["sleepData"], level["relockData"]) = (new[] { "1,4" }, new[] { "2,4" }, new[] { "1,3", "3,3" }, new[] { "1,3" });
        // The barrier's pole stands at column 1, row 1 from the bottom, which is [4, 1] on six
        // rows, and its two railings take the next cells to the right.
        level["barrierData"] = new[] { "1,1,2,2" };
        using var table = Of(level);
        Assert.True(table.Tile(1, 1)!.isLock);
        Assert.True(table.Tile(1, 2)!.isBox);
        // Cell "1,3" appears in both sleepData and relockData, so this car is asleep and locked at
        // once. The other sleep entry, "3,3", names a cell without a car, which the build has to
        // bear.
        Assert.True(table.Tile(2, 1)!.isSleep && table.Tile(2, 1)!.isLock);
        Assert.Equal(TrafficType.Handrail, table.At(4, 1));
        Assert.Equal([TrafficType.Railing, TrafficType.Railing], new[] { table.At(4, 2), table.At(4, 3) });
        Assert.Equal(2, table.Tile(4, 1)!.rails.Count);
        // The locked car at [1, 1] and the boxed one at [1, 2] stand in the outermost row of
        // cells, yet neither may be offered as an edge car.
        Assert.DoesNotContain(table.Board.EdgeCars, car => car.isLock || car.isBox);
    }

    [Fact]
    public void A_level_beyond_the_list_builds_one_that_exists()
    {
        var levels = Enumerable.Range(0, 3).Select(_ => Level([[H, D, H], [R, 101, L], [H, U, H]])).ToArray();
        using var table = Of(levels, 7);
        // Index 7 lies past the three levels, so the build has to choose one itself and store the
        // index it chose.
        Assert.InRange(AppData.Instance.eliminateLevel, 0, 2);
        Assert.NotEmpty(table.Board._cars);
    }

    [Fact]
    public void A_booked_booster_survives_the_build_as_a_used_prop()
    {
        var levels = new[] { Level([[H, D, H], [R, 0, L], [H, U, H]]) };
        using var table = Of(levels, 0);
        (table.Board.isRainbow, table.Board.isProp) = (true, true);
        // The build works out isProp anew from the chosen boosters: with isRainbow set it ends up
        // true, and with none chosen it is cleared even though it was true before.
        table.Board.CraetePlane(0);
        Assert.True(table.Board.isProp);
        (table.Board.isRainbow, table.Board.isProp) = (false, true);
        table.Board.CraetePlane(0);
        Assert.False(table.Board.isProp);
    }

    [Fact]
    public void Leaving_in_the_middle_of_a_turn_leaves_nothing_behind()
    {
        var level = Level([[H, D, D, D, H], [R, 0, 0, 0, L], [R, 0, 0, 0, L], [R, 0, 0, 0, L], [H, U, U, U, H]]);
        using var table = Of(level);
        table.Board.nextTraffic = TrafficType.CarRed;
        table.Tap(2, 0);
        // Waiting for isMove makes sure that the board is left during the slide and not before it
        // has begun.
        table.Game.Until(() => table.Board.isMove, "the slide").Frames(4);
        var marked = table.Board.allCars[0];
        // Hangs a pooled effect on the moving car, so that RestoreAll has something to take off; a
        // leftover would still sit under the car's node afterwards.
        UI_EffectPool._instance!.CreateOne(marked.Node.Position, 9, false)!.Node.SetParent(marked.smokeParent!);
        // Leaving, as the level screens do, and starting again.
        GameInfo.Instance.isStart = false;
        table.Board.RestoreAll();
        table.Board.CraetePlane(AppData.Instance.eliminateLevel);
        table.Game.Until(() => GameInfo.Instance.isStart, "the level to start again");
        Assert.True(table.Board.isCreate);
        Assert.False(table.Board.isMove);
        Assert.Empty(table.Board.allCars);
        Assert.Empty(marked.Node.GetBelow<UI_EffectItem>());
        table.Send(1, 0, TrafficType.CarBlue);
        // One plain drive on the fresh board gives 30 points and uses one of 20 moves, so points
        // or moves carried over from the broken turn would show in these two numbers.
        Assert.Equal(30, table.Board.Score);
        Assert.Equal(19, table.Board._moveNum);
    }

    [Fact]
    public void Passing_the_last_level_draws_another_that_exists()
    {
        // Four levels, so that the last one teaches nothing.
        var levels = Enumerable.Range(0, 4).Select(_ => Level([[H, D, D, D, D, D, H], [R, 0, 0, 0, 102, 104, L], [R, 0, 0, 0, 0, 0, L], [H, U, U, U, U, U, H]])).ToArray();
        using var table = Of(levels, 3);
        // The car stops in column 3 beside the red cars in columns 4 and 5, and the line of three
        // clears the board. That passes index 3, the last one, so the next index has to come from
        // 0 to 2.
        table.Send(1, 0, TrafficType.CarRed);
        Assert.True(table.Board.isPass);
        Assert.True(AppData.Instance.isMaxPoint);
        Assert.InRange(AppData.Instance.eliminateLevel, 0, 2);
    }

    [Fact]
    public void Clearing_the_board_forgets_a_hinted_car()
    {
        using var table = Of(Level([[H, D, H], [R, 101, L], [R, F, L], [H, U, H]]));
        // The layer holds its own reference to the hinted car, so clearing the board's lists is
        // not enough: RestoreAll has to reset this field too.
        table.Layer._shadowCar = table.Tile(1, 1);
        table.Board.RestoreAll();
        Assert.Null(table.Layer._shadowCar);
    }

    [Theory]
    [InlineData(0, 1, 6, 76, 76, -2.5f, 2.5f)]
    [InlineData(4, 3, 7, 76, 76, 2.5f, -2.5f)]
    [InlineData(2, 3, 3, 76, 76, -2.5f, 0)]
    [InlineData(3, 3, 9, 81, 81, -5, 5)]
    [InlineData(3, 1, 10, 81, 81, 5, 5)]
    public void Cells_take_the_frame_piece_of_their_place(int row, int column, int picture, float w, float h, float x, float y)
    {
        // One hole inside, at [2, 2].
        using var table = Of(Level([[H, D, D, D, H], [R, 0, 0, 0, L], [R, 0, H, 0, L], [R, 0, 0, 0, L], [H, U, U, U, H]]));
        // A piece 76 wide and shifted by -2.5 reaches from -40.5 to 35.5, so it overhangs a cell
        // of 71 on the left only. The pieces of 81 are shifted by 5 both ways, towards the hole at
        // [2, 2] that touches their cell by a corner.
        var image = table.Board.planes[row, column]._image;
        Assert.Same(GameInfo.Instance._mapSprites[picture], image.Sprite);
        Assert.Equal((new Vector2(w, h), new Vector2(x, y)), (image.Node.Size, image.Node.AnchoredPosition));
    }

    [Fact]
    public void Holes_inside_the_board_hold_pieces_of_the_park_unlike_their_neighbours_and_the_gate_ring_s_corners_stay_bare()
    {
        // A block of four holes inside; the ring's corners are holes too.
        using var table = Of(Level([[H, D, D, D, D, D, H], [R, 0, 0, 0, 0, 0, L], [R, 0, H, H, 0, 0, L], [R, 0, H, H, 0, 0, L], [H, U, U, U, U, U, H]]));
        var planes = table.Board.planes;
        foreach (var (r, c) in new[] { (2, 2), (2, 3), (3, 2), (3, 3) })
        {
            var image = planes[r, c]._image;
            Assert.True(image.Node.ActiveSelf, $"the hole at [{r}, {c}] shows the bare tray");
            Assert.Contains(image.Sprite!, GameInfo.Instance._holeSprites);
            // Within its own cell, clear of the rim the cells around draw into it.
            Assert.Equal((Vector2.Zero, true), (image.Node.AnchoredPosition, image.Node.Size.X <= 71));
        }
        // These are the four pairs that share a side within the block. Holes that touch only by a
        // corner are not compared and may show the same picture.
        foreach (var (a, b) in new[] { ((2, 2), (2, 3)), ((3, 2), (3, 3)), ((2, 2), (3, 2)), ((2, 3), (3, 3)) })
            Assert.NotSame(planes[a.Item1, a.Item2]._image.Sprite, planes[b.Item1, b.Item2]._image.Sprite);
        foreach (var (r, c) in new[] { (0, 0), (0, 6), (4, 0), (4, 6) })
            Assert.False(planes[r, c]._image.Node.ActiveSelf, $"the ring's corner [{r}, {c}] is drawn");
    }
}
