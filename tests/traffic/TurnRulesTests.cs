using static Velmira.Tests.Traffic.TrafficTable;

namespace Velmira.Tests.Traffic;

/// <summary>The board's rules on small boards, played through the gates and the real turn engine.</summary>
public sealed class TurnRulesTests
{
    // Codes: -1 hole, 0 empty, 5 to 8 gates (down, left, up, right), 9 flower; colour × 100 + direction on an easy level.
    const int H = -1, D = 5, L = 6, U = 7, R = 8, F = 9;
    const int RedDown = 103, RedRight = 102, RedUp = 101;

    static readonly int[][] Open =
    [
        [H, D, D, D, H],
        [R, 0, 0, F, L],
        [R, 0, 0, 0, L],
        [R, 0, H, 0, L],
        [H, U, U, U, H],
    ];

    public static TheoryData<string, int, int, int, int, int> Slides => new()
    {
        // name, gate row, gate column, where the car ends (row, column; -1 when it left), score
        { "stops before a flower", 1, 0, 1, 2, 0 },
        { "drives across and out through the far gate", 2, 0, -1, -1, 30 },
        { "falls into a hole and scores", 0, 2, -1, -1, 30 },
    };

    [Theory]
    [MemberData(nameof(Slides))]
    public void A_car_slides_until_something_stops_it(string name, int row, int column, int endRow, int endColumn, int score)
    {
        using var table = Of(Level(Open));
        table.Send(row, column, TrafficType.CarRed);
        Assert.True(table.Board.Score == score, name);
        if (endRow >= 0)
            Assert.Equal(TrafficType.CarRed, table.At(endRow, endColumn));
        Assert.Equal(19, table.Board._moveNum);
        Assert.Equal(endRow >= 0 ? 1 : 0, table.Board.allCars.Count(tile => tile.trafficType == TrafficType.CarRed));
    }

    /// <summary>A column of red cars facing down onto a flower, with room for one more above them.</summary>
    static int[][] RedColumn(int waiting)
    {
        List<int[]> rows = [[H, D, H], [R, 0, L]];
        rows.AddRange(Enumerable.Repeat(new[] { R, RedDown, L }, waiting));
        rows.Add([H, F, H]);
        return [.. rows];
    }

    [Theory]
    [InlineData(3, 150)]
    [InlineData(4, 250)]
    [InlineData(5, 350)]
    [InlineData(7, 450)]
    public void A_line_of_one_colour_clears_and_scores_by_its_length(int length, int score)
    {
        using var table = Of(Level(RedColumn(length - 1)));
        table.Send(0, 1, TrafficType.CarRed);
        Assert.Equal(score, table.Board.Score);
        for (int row = 1; row <= length; row++)
            Assert.Null(table.At(row, 1));
        Assert.True(table.Board.isUseful);
    }

    [Fact]
    public void Two_of_a_colour_with_a_third_of_another_stay()
    {
        using var table = Of(Level(RedColumn(2)));
        table.Send(0, 1, TrafficType.CarBlue);
        Assert.Equal(0, table.Board.Score);
        Assert.Equal(TrafficType.CarBlue, table.At(1, 1));
        Assert.Equal(TrafficType.CarRed, table.At(2, 1));
    }

    [Fact]
    public void A_gate_whose_cell_holds_a_car_refuses_the_next_one()
    {
        // 1015: a red car facing up, standing on a gate that sends cars down.
        using var table = Of(Level([[H, 1015, H], [R, 0, L], [R, 0, L], [H, U, H]]));
        var offered = table.Board.nextCarInfo;
        table.Tap(0, 1).Settle();
        Assert.Equal(20, table.Board._moveNum);
        Assert.Same(offered, table.Board.nextCarInfo);
        Assert.True(table.Board.isCreate);
        // The refusal is plain: a tip over the gate rises and goes.
        var tip = table.Layer.donotMoveTips;
        Assert.True(tip.IsActive);
        Assert.True(Vector2.Distance(Canvas.WorldToScreen(tip.Position), Canvas.WorldToScreen(table.Board.planes[0, 1].Node.Position)) < 60);
        table.Game.Wait(1.2f);
        Assert.False(tip.IsActive);
    }

    [Fact]
    public void A_turning_arrow_sends_the_car_on_in_its_direction()
    {
        var level = Level([[H, D, F, D, H], [R, 0, 0, 0, L], [R, 0, 0, 0, L], [R, 0, 0, 0, L], [H, U, U, U, H]]);
        level["turnData"] = new[] { "2,2,1" };
        using var table = Of(level);
        table.Send(2, 0, TrafficType.CarRed);
        var car = table.Tile(1, 2);
        Assert.Equal(TrafficType.CarRed, car?.trafficType);
        Assert.Equal(Dir.U, car?._dir);
    }

    [Fact]
    public void A_car_does_not_count_on_following_a_car_parked_at_the_edge()
    {
        // 2026: a blue car facing right on the right-hand gate, which can go no further.
        using var table = Of(Level([[H, D, D, D, H], [R, 0, 0, 0, 2026], [R, 0, 0, 0, L], [H, U, U, U, H], [H, H, H, H, H]]));
        table.Send(1, 0, TrafficType.CarRed);
        Assert.Equal(TrafficType.CarRed, table.At(1, 3));
        Assert.Equal(TrafficType.CarBlue, table.At(1, 4));
        Assert.All(table.Board.allCars, tile => Assert.Equal(tile.p_trans!.Node.AnchoredPosition, tile.Node.AnchoredPosition));
    }

    public static TheoryData<string, int> BeforeAHole => new()
    {
        { "facing the hole", 203 },
        { "facing right, against a flower", 202 },
        { "facing up, towards the sent car", 201 },
        { "facing left, against a flower", 204 },
    };

    [Theory]
    [MemberData(nameof(BeforeAHole))]
    public void A_car_sent_at_a_car_before_a_hole_never_drives_through_it(string name, int standing)
    {
        // The blue car stands at [3, 2] with the hole at [4, 2] below it; the red one comes down the same column.
        using var table = Of(Level([[H, D, D, D, H], [R, 0, 0, 0, L], [R, 0, 0, 0, L], [R, F, standing, F, L], [R, 0, H, 0, L], [H, U, U, U, H]]));
        table.Send(0, 2, TrafficType.CarRed);
        var red = table.Board.allCars.Where(tile => tile.trafficType == TrafficType.CarRed).ToList();
        var blue = table.Board.allCars.Where(tile => tile.trafficType == TrafficType.CarBlue).ToList();
        Assert.True(red.Count == 0 ? blue.Count == 0 : red.Count == 1 && red[0]._x < (blue.Count == 1 ? blue[0]._x : 5), name);
        Assert.All(table.Board.allCars, tile => Assert.Same(tile, tile.p_trans!._son));
    }

    [Fact]
    public void The_energy_prop_thrown_during_a_level_leaves_its_marker_on_the_car_it_converts()
    {
        // Three parked cars facing up against the flowers, and a red one sent up under them.
        using var table = Of(Level([[H, D, D, D, H], [R, F, F, F, L], [R, 201, 301, 401, L], [R, 0, 0, 0, L], [H, U, U, U, H]]), save: save => save.isEnergy = true);
        table.Board.EnergyScore = 0;
        table.Board.nextTraffic = TrafficType.CarRed;
        table.Tap(4, 1);
        bool marked = false;
        table.Game.Until(() => (marked |= Marked()) || !table.Board.isEnergy && TrafficStand.IsWaiting(table.Board), "the prop's landing");
        Assert.True(marked);

        bool Marked() => table.Board.allCars.Any(car =>
            car.smokeParent?.Children.Any(child => child.IsActive && child.TryGet<UI_EffectItem>() is { _index: UI_EffectPool.Marker }) == true);
    }

    [Theory]
    [InlineData("cross", 5)]
    [InlineData("blast", 1)]
    public void A_teaching_card_plays_its_props_strike_over_itself(string card, int effect)
    {
        using var table = Of(Level(Open));
        var board = table.Board;
        (board.isLockCross, board.isLockBlast) = (card == "cross", card == "blast");
        var teach = table.Layer.PropTeachUI;
        teach.SetActive(true);
        table.Game.Wait(1);
        var struck = UI_EffectPool._instance!.createPlaneList.Where(node => node.IsActive && node.IsUnder(teach)).Select(node => node.Get<UI_EffectItem>()._index).ToList();
        Assert.Contains(effect, struck);
        if (card == "cross")
            Assert.Equal(4, struck.Count(index => index == 6));
        teach.SetActive(false);
    }
}
