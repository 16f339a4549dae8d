/*
 * Plays the three props as a player would: Ready opens a board with three of each prop, Arm
 * switches prop mode on and arms the cars, and Pick taps one of them. The tests then let the board
 * settle and check which cells emptied, what was scored and how many props are left. Arm has to
 * come before Pick, because the tap is aimed at the button on the car. Prop counts are read from
 * the shared AppData.Instance.
 */
using static Velmira.Tests.Traffic.TrafficTable;

namespace Velmira.Tests.Traffic;

/// <summary>The crane, the cross and the exchange, picked with the pointer on armed cars, and the turn that follows.</summary>
public sealed class PropTests
{
    const int H = -1, T3 = 12, RedUp = 101, BlueUp = 201, GreenUp = 401;

    /// <summary>Cars that face up against the row of holes or the car above, so that nothing drives by itself.</summary>
    static Dictionary<string, object> Parked(int middle = GreenUp) => Level(
    [
        [H, H, H, H, H],
        [H, BlueUp, RedUp, BlueUp, H],
        [H, RedUp, BlueUp, RedUp, H],
        [H, GreenUp, middle, GreenUp, H],
        [H, H, H, H, H],
    ]);

    static TrafficTable Ready(Dictionary<string, object> level) =>
        Of(level, save: save => (save.CraneProp, save.CrossProp, save.ExchangeProp) = (3, 3, 3)).Started();

    /// <summary>What the level screen does when a prop button is pressed: prop mode on, and the pickable cars armed.</summary>
    static void Arm(TrafficTable table, Action<CarInfoItem> arm)
    {
        (table.Board.isUse, table.Board.isCreate) = (true, false);
        // The copy keeps the loop valid even if arming a car changes the board's list.
        foreach (var car in table.Board._cars.Where(car => car.IsPickable).ToArray())
            arm(car);
    }

    /// <summary>
    /// Press and release get a tick each, so the game sees two separate pointer states. The
    /// position is taken once, so the release lands where the press did even if the car has moved.
    /// </summary>
    static void Pick(CarInfoItem car)
    {
        var at = Canvas.WorldToScreen(car.PropBtn!.Node.Position);
        Pointer.Press(at);
        Stage.Tick();
        Pointer.Release(at);
        Stage.Tick();
    }

    [Fact]
    public void The_crane_lifts_one_car_off_the_board_for_one_prop()
    {
        using var table = Ready(Parked());
        var lifted = table.Tile(2, 2)!;
        Arm(table, car => car.AddListenCrane());
        Pick(lifted);
        table.Settle();
        // The green car below faces the freed cell, so this also shows that nothing has driven
        // into it.
        Assert.Null(table.At(2, 2));
        Assert.DoesNotContain(lifted, table.Board.allCars);
        Assert.Equal(2, AppData.Instance.CraneProp);
        Assert.True(table.Board.isProp);
        Assert.True(table.Board.isCreate);
    }

    [Fact]
    public void The_crane_on_the_last_snow_passes_at_once_and_the_snow_scores_when_it_lands()
    {
        var level = Parked();
        level["taskType"] = "Snow";
        // Column 2, row 2 from the bottom is [2, 2] on five rows, the cell of the car picked
        // below.
        level["taskData"] = new Dictionary<string, object> { ["snowCells"] = new[] { "2,2" } };
        using var table = Ready(level);
        Arm(table, car => car.AddListenCrane());
        Pick(table.Tile(2, 2)!);
        table.Until(() => table.Board.isPass, "the pass");
        // The pass is declared while the score is still 0; the 50 points come after the landing,
        // so the order of these checks matters.
        Assert.Equal(0, table.Board.Score);
        table.Landed();
        Assert.Equal(50, table.Board.Score);
    }

    [Fact]
    public void A_second_tap_before_the_cross_goes_off_fires_nothing_more()
    {
        using var table = Ready(Parked());
        Arm(table, car => car.AddListenCross());
        var (first, other) = (table.Tile(2, 2)!, table.Tile(1, 1)!);
        Pick(first);
        Pick(other);
        table.Settle();
        Assert.Equal(2, AppData.Instance.CrossProp);
        Assert.Null(table.At(2, 2));
        Assert.Null(table.At(1, 2));
        Assert.Null(table.At(2, 1));
        // The second tap's own car is diagonal to the first, outside the cross, so it survives
        // unless that tap fires as well.
        Assert.Equal(TrafficType.CarBlue, table.At(1, 1));
        Assert.False(table.Board.isUse);
    }

    [Fact]
    public void The_cross_takes_a_whole_cone_stack_at_once()
    {
        using var table = Ready(Parked(T3));
        Arm(table, car => car.AddListenCross());
        Pick(table.Tile(2, 2)!);
        table.Settle();
        // The stack stands at [3, 2], in the column of the picked car. Looking for the lower
        // stages too catches a stack that lost just one layer.
        Assert.DoesNotContain(table.Board.planes.Cast<PlaneItem>(), cell => cell._son?.trafficType is TrafficType.Triangle1 or TrafficType.Triangle2 or TrafficType.Triangle3);
        Assert.True(table.Board.Score >= 75);
    }

    [Fact]
    public void An_exchange_that_makes_two_lines_clears_both_with_the_cars_in_their_new_cells()
    {
        using var table = Ready(Parked());
        Arm(table, car => car.AddListenExchange());
        // Both cars are fetched before the first pick, while their cells are known. Swapping them
        // makes row 1 all blue and row 2 all red, which gives the two lines.
        var (red, blue) = (table.Tile(1, 2)!, table.Tile(2, 2)!);
        Pick(red);
        Assert.Same(red, table.Board.firstCar);
        Pick(blue);
        table.Settle();
        for (int column = 1; column <= 3; column++)
        {
            Assert.Null(table.At(1, column));
            Assert.Null(table.At(2, column));
        }
        Assert.Null(table.Board.firstCar);
        Assert.Null(table.Board.secondCar);
        Assert.Equal(2, AppData.Instance.ExchangeProp);
        Assert.True(table.Board.Score >= 150 + 200);
    }

    [Fact]
    public void A_new_exchange_after_one_the_level_screen_cancelled_starts_from_a_first_pick()
    {
        using var table = Ready(Parked());
        Arm(table, car => car.AddListenExchange());
        Pick(table.Tile(1, 2)!);
        table.Board.isUse = false;
        Stage.Tick();
        Arm(table, car => car.AddListenExchange());
        Pick(table.Tile(2, 1)!);
        // Had the cancelled pick at [1, 2] been kept, this car would have become the second one
        // and the exchange would have gone ahead.
        Assert.Same(table.Tile(2, 1), table.Board.firstCar);
        Assert.Equal(3, AppData.Instance.ExchangeProp);
    }

    [Fact]
    public void Cancelling_an_exchange_forgets_its_first_pick_and_disarms_the_cars()
    {
        using var table = Ready(Parked());
        Arm(table, car => car.AddListenExchange());
        Pick(table.Tile(1, 2)!);
        table.Board.CancelProp();
        Assert.Null(table.Board.firstCar);
        Assert.False(table.Board.isUse);
        // The tap still aims at the car's button after the cancel, so PropBtn must outlast the
        // disarming; the tap itself must change nothing.
        Pick(table.Tile(2, 2)!);
        Stage.Tick();
        Assert.Equal(3, AppData.Instance.ExchangeProp);
        Assert.Equal(TrafficType.CarBlue, table.At(2, 2));
    }
}
