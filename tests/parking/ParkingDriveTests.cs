/*
 * Drags cars in a small fixed lot and checks where they end up and which state they are left in.
 * Most tests build the Crossing layout, drag a car by its index and let the game run before
 * reading its position and flags. A parked car has stopBool set, a car that has reached the road
 * has secondMoveBool set, and currentList holds the cars the wand may pick. The test of two
 * waiting cars sets these flags by hand and calls CheckWait itself.
 */
using Velmira.Tools;

namespace Velmira.Tests.Parking;

/// <summary>How cars leave, bump and queue, driven by real drags.</summary>
public sealed class ParkingDriveTests
{
    // Car 0 lies across the lane of the upright car 1; a roadblock stands just ahead of car 2.
    const string Crossing = """
        car 2 10 small h 0
        car 10 9 small v 90
        car 2 3 small h 0
        obstacle Roadblocks2 5 3 1 2
        """;

    /// <summary>
    /// Gives the position relative to the lot's origin, so it can be compared with lot coordinates
    /// such as those from CentreOf.
    /// </summary>
    static Vector3 At(int index) => Play.Car(index).Node.Position - ParkingScene.Origin;

    [Fact]
    public void A_car_that_runs_into_another_stops_at_the_spacing_and_can_leave_the_other_way()
    {
        using var game = Play.ParkingGame().InParkingLayout(Crossing);
        var start = At(0);
        game.DragCar(0, CarMoveId.Right).Wait(1.5f);
        // The stop lies at 10.5 - 8.75 = 1.75 along the lane, measured to the car's centre.
        var car = Play.Car(0);
        // Half the upright car's width, half its own length and two.
        Assert.Equal(10.5f - (2.5f + 4.25f + 2), At(0).X, 2);
        // The unchanged Z shows that the bump moved the car only along its own lane.
        Assert.Equal((true, false, start.Z), (car.stopBool, car.moveIng, At(0).Z));
        Assert.Contains(car, CarControl.instance!.currentList);
        // The car that was hit must still stand at the centre of its cells.
        Assert.Equal(ParkingLot.CentreOf(10, 9, 2, 3).X, At(1).X, 3);
        game.DragCar(0, CarMoveId.Left).Until(() => car.secondMoveBool, "the car on the road");
    }

    [Fact]
    public void A_push_back_from_an_obstacle_never_lands_behind_where_the_trip_began()
    {
        using var game = Play.ParkingGame().InParkingLayout(Crossing);
        var start = At(2);
        game.DragCar(2, CarMoveId.Right).Wait(1);
        // The roadblock is so near that a full push back would overshoot, so the car must end
        // exactly at its start.
        Assert.Equal(start, At(2));
        Assert.True(Play.Car(2).stopBool);
    }

    [Fact]
    public void A_drag_across_a_cars_axis_leaves_it_parked_and_still_a_candidate_of_the_wand()
    {
        using var game = Play.ParkingGame().InParkingLayout(Crossing);
        var start = At(0);
        // Car 0 lies along X, so an upward drag gives it no way to go.
        game.DragCar(0, CarMoveId.Up).Wait(1);
        Assert.Equal(start, At(0));
        Assert.Contains(Play.Car(0), CarControl.instance!.currentList);
    }

    [Fact]
    public void A_car_on_its_way_keeps_the_way_it_was_sent_when_it_is_dragged_again()
    {
        using var game = Play.ParkingGame().InParkingLayout(Crossing);
        game.DragCar(0, CarMoveId.Left).Frames(2);
        var car = Play.Car(0);
        // Sends the opposite order straight to the car while it is moving; it must be ignored, or
        // the car would turn back in its lane.
        car.MoveInit(CarMoveId.Right);
        Assert.Equal(CarMoveId.Left, car.carMoveId);
        game.Until(() => car.secondMoveBool, "the car on the road");
    }

    [Fact]
    public void Of_two_cars_that_wait_for_the_same_point_the_lower_index_goes()
    {
        using var game = Play.ParkingGame().InParkingLayout(Crossing);
        var (first, second) = (Play.Car(0), Play.Car(2));
        // Puts both cars under way to the same point, 12, with neither waiting yet, so only their
        // index can decide.
        foreach (var car in new[] { first, second })
            (car.firstMoveBool, car.moveIng, car.moveId, car.waitTimeBool) = (true, true, 12, false);
        // Ten units apart keeps the two cars close without laying one on the other.
        second.Node.Position = first.Node.Position + new Vector3(0, 0, -10);
        first.CheckWait();
        second.CheckWait();
        // Car 0 goes on and car 2 waits. If both waited, neither would ever clear the point.
        Assert.Equal((false, true), (first.waitTimeBool, second.waitTimeBool));
    }

    [Fact]
    public void The_last_car_on_the_road_stops_the_clock_and_its_pass_at_the_barrier_books_the_level_once()
    {
        using var game = Play.ParkingGame().InParkingLayout("car 2 10 small h 0", level: 9);
        var save = AppData.Instance;
        // Read before the drive, so the check at the end counts this pass alone.
        int showPoint = save.showPoint;
        var screen = ParkingLayer._instance!;
        game.DragCar(0, CarMoveId.Left).Until(() => Play.Car(0).secondMoveBool, "the road");
        // Taken once the last car is on the road; from here the clock must stand still although
        // the level is not yet over.
        int frozen = screen._times;
        game.Wait(1);
        Assert.Equal(frozen, screen._times);
        game.Until(() => PlayerControl.Instance.isOver, "the pass").Wait(3);
        // A rise of exactly one shows a single booking; a second would give two.
        Assert.Equal((0, showPoint + 1), (save.eliminateLevel, save.showPoint));
        Assert.True(screen.PassUI.IsActive);
    }
}
