/*
 * Stresses the parking levels with quick drags of random cars in random directions. After each
 * drag AssertClear compares the parked cars with one another and with the fixed obstacles, and at
 * the end a bot must still be able to win. One seed feeds both the game and the choice of drags,
 * so a failing case can be run again.
 */
using Velmira.Tools;

namespace Velmira.Tests.Parking;

/// <summary>A player who drags at random, fast, never jams the road nor pushes a car into anything.</summary>
public sealed class ParkingJamTests
{
    [Theory]
    [InlineData(20, 3)]
    [InlineData(45, 4)]
    [InlineData(59, 5)]
    public void Fast_random_drags_leave_every_car_clear_of_the_others_and_the_level_still_winnable(int level, int seed)
    {
        using var game = Play.ParkingGame(seed).InParkingLevel(level);
        var random = new Random(seed);
        var screen = ParkingLayer._instance!;
        for (int drag = 0; drag < 40 && !PlayerControl.Instance.isOver; drag++)
        {
            // Refills the clock, so that a time-out cannot end the run before the drags are done.
            screen._times = screen._maxTimes;
            var cars = CarControl.instance!.allCars.Where(car => !car.moveIng).ToList();
            // With no car at rest there is nothing to drag, and picking from the empty list would
            // throw.
            if (cars.Count == 0)
                break;
            // The direction may lie across the car's axis, so useless drags are part of the mix.
            ParkingBot.Drag(game.Driver, cars[random.Next(cars.Count)], (CarMoveId)random.Next(4));
            // Waits 0 to 7 frames, as the upper bound is left out, so the next drag often comes
            // while other cars still move.
            game.Frames(random.Next(0, 8));
            AssertClear();
        }
        game.Wait(2);
        AssertClear();
        screen._times = screen._maxTimes;
        Assert.True(ParkingBot.Win(game.Driver, pace: 0.3f), "the bot could not finish the level");
    }

    // No parked car overlaps another car or an obstacle.
    static void AssertClear()
    {
        // Moving cars are left out; only cars at rest are held to the rule.
        var parked = CarControl.instance!.allCars.Where(car => car.stopBool).ToList();
        // The granny walks about, so she is no fixed obstacle.
        var obstacles = ObsPool.instance!.obsItemList.Where(obstacle => obstacle.obsType != ObsType.Granny).ToList();
        foreach (var car in parked)
        {
            var box = car.Node.GetBelow<Collider>().First();
            foreach (var other in parked.Where(other => other != car))
                Assert.False(box.Overlaps(other.Node.GetBelow<Collider>().First()), $"{car.Node.Name} stands in {other.Node.Name}");
            foreach (var obstacle in obstacles)
                Assert.False(box.Overlaps(obstacle.Node.GetBelow<Collider>().First()), $"{car.Node.Name} stands in {obstacle.Node.Name}");
        }
    }
}
