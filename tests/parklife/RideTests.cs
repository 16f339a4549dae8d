/*
 * Follows the park's rides: the bus, the boat, the parked cars and the hub's car park in parking
 * mode. The bus tests call the passenger change directly or let the timetable run, and watch the
 * cats' targets at the climbs as well as the list of riders. The other tests wait out known times
 * and compare positions or slots. A rider is kept in two places, the vehicle's list and its own
 * hidden node, and both are checked when it gets off.
 */
namespace Velmira.Tests.ParkLife;

public sealed class RideTests
{
    static BusManager Bus => BusManager.instance!;

    static IEnumerable<CatAnimationEvent> Cats => PeopleManager.Instance.Cats;

    static Node Cat(string name) => PeopleManager.Instance.list_Peoples.First(cat => cat.Name == name);

    [Fact]
    public void A_passenger_change_lets_the_first_rider_off_and_calls_one_free_cat_even_with_nobody_aboard()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var climbs = ClimbManager.instance!;
        // A copy, because the passenger change takes riders out of the live list.
        var riders = Bus.catListBus.ToList();
        Assert.Equal(["visitor_9"], riders.Select(rider => rider.Name));
        var second = Cat("visitor_7");
        // Puts a second rider aboard by hand; the flag, the hidden node and the list have to
        // agree.
        second.Get<PeopleMove>().isBus = true;
        second.SetActive(false);
        Bus.catListBus.Add(second);

        Bus.LeaveCarDiverseBus();
        Assert.Equal([second], Bus.catListBus);
        Assert.True(riders[0].IsActive);
        Assert.Equal(climbs.leftDown, riders[0].Get<PeopleMove>().targetPos);
        Assert.Single(Cats, cat => cat.Move.targetPos == climbs.leftUp);

        Bus.catListBus.Clear();
        Bus.LeaveCarDiverseBus();
        Assert.Empty(Bus.catListBus);
        // The cat called by the first change is still on its way, so the second call makes two.
        Assert.Equal(2, Cats.Count(cat => cat.Move.targetPos == climbs.leftUp));
        Assert.DoesNotContain(Cats, cat => cat.Name == CatAnimationEvent.Nezha && cat.Move.targetPos == climbs.leftUp);
    }

    [Fact]
    public void A_cat_called_to_a_taken_climb_or_losing_its_call_is_free_again()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var climbs = ClimbManager.instance!;
        // A climb switched off stands for one already taken.
        climbs.leftUp.SetActive(false);
        Bus.SelectPeopleTobus();
        // Looks for a cat stuck between states: shown, not free and with no target, though neither
        // a balloon nor the bus explains it.
        Assert.DoesNotContain(Cats, cat => cat.Node.IsActive && !cat.Click && cat.Move.targetPos is null && !cat.isQiqiu && !cat.Move.isBus);

        climbs.leftUp.SetActive(true);
        Bus.SelectPeopleTobus();
        var called = Cats.Single(cat => cat.Move.targetPos == climbs.leftUp);
        Assert.False(called.Click);
        called.reMove();
        Assert.True(called.Click);
        Assert.Null(called.Move.targetPos);
    }

    [Theory]
    [InlineData(PuzzleMode.Traffic)]
    [InlineData(PuzzleMode.Parking)]
    public void The_bus_goes_out_waits_comes_back_and_lets_its_rider_off(PuzzleMode mode)
    {
        using var game = Play.NewGame(mode, guide: false).Until<MainLayer>();
        var bus = Bus.busTaget;
        var rider = Cat("visitor_9");
        // After 12 seconds the bus is out in traffic mode but not yet in parking mode; by 192
        // seconds it is out in both, and by 204 its rider is off.
        game.Wait(12);
        Assert.Equal(mode == PuzzleMode.Traffic, bus.ActiveSelf);
        game.Wait(180);
        Assert.True(bus.ActiveSelf);
        Assert.False(rider.ActiveSelf);
        game.Wait(12);
        Assert.True(rider.ActiveSelf);
        Assert.False(rider.Get<PeopleMove>().isBus);
    }

    [Fact]
    public void The_boat_sails_only_with_a_passenger_and_lets_it_off_at_the_end_of_the_trip()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var boat = BootManager.instance!;
        var rower = Cat("visitor_8");
        Assert.False(rower.ActiveSelf);
        Assert.Equal([rower], boat.catListBoot);
        // At 46 seconds the rower is still aboard, and at 52 it must be ashore, so the trip ends
        // in between.
        game.Wait(46);
        Assert.False(rower.ActiveSelf);
        game.Wait(6);
        Assert.True(rower.ActiveSelf);
        Assert.Empty(boat.catListBoot);
        var docked = boat.Boot.Position;
        game.Wait(40);
        // With its list empty the boat has not moved after another 40 seconds.
        Assert.Equal(docked, boat.Boot.Position);
        Assert.False(boat.isMoveing);
    }

    [Fact]
    public void Cars_come_back_every_three_minutes_and_leave_every_five_and_skip_a_turn_with_nothing_to_draw()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var cars = Stage.Root.GetBelow<CarManager>().Single();
        int Parked() => cars.parkingCars.Count(car => car is not null);
        game.Wait(15);
        Assert.Equal(5, Parked());
        int even = cars.carIndex;
        var car = cars.parkingCars[even]!;
        // Even slots lie at 1 and face 180, odd ones at -2.7 and face 0, so the two rows park
        // opposite ways.
        Assert.Equal(even % 2 == 0 ? 1 : -2.7f, car.LocalPosition.Z, 2);
        Assert.Equal(even % 2 == 0 ? 180 : 0, Maths.Wrap(car.LocalAngles.Y, 360), 1);

        // Nothing parked and nothing away: every car is on the road.
        for (int slot = 0; slot < CarManager.Slots; slot++)
            (cars.parkingCars[slot], cars.leavingCars[slot]) = (null, null);
        // Both clocks stand a second short of five minutes, so the turns come due within the wait
        // and find no car to draw.
        cars.fixTimeBack = cars.fixTimeGo = 299;
        game.Wait(2);
        Assert.All(cars.parkingCars, Assert.Null);
        Assert.All(cars.leavingCars, Assert.Null);
    }

    /// <summary>
    /// The first arrival is in seconds from ShowCars, and 0 marks the case in which no car drives
    /// in.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 8)]
    [InlineData(20, 3, 3.8)]
    [InlineData(5, 2, 0)]
    public void The_hub_car_park_shows_the_cars_that_fit_and_drives_in_those_it_has(int count, int level, double firstArrival)
    {
        using var game = Play.NewGame(PuzzleMode.Parking, guide: false).Until<MainLayer>();
        var park = ParkingManager.instance;
        AppData.Instance.eliminateLevel = level;
        park.carTypes = [.. Enumerable.Range(0, count).Select(i => (CarType)(i % 3))];
        park.ShowCars();
        // The cars shown are capped by the places: 20 cars fill the list, 2 leave the rest empty.
        Assert.Equal(Math.Min(count, park.parkingList.Count), park.carItems.Count);
        Assert.False(park.isShow);
        var waiting = Cat("visitor_0");
        park.downPeopleList = [waiting];
        if (firstArrival == 0)
        {
            game.Wait(10);
            Assert.Equal(park.path1[0].Position, park.carItems[0].Position);
            return;
        }
        // Brackets the arrival: for 8 seconds the car is not at the path's end point at 7.9 and
        // stands on it at 8.1, where the waiting cat is let out.
        game.Wait((float)firstArrival - 0.1f);
        Assert.NotEqual(park.path1[4].Position, park.carItems[0].Position);
        game.Wait(0.2f);
        Assert.Equal(park.path1[4].Position, park.carItems[0].Position);
        Assert.True(waiting.ActiveSelf);
        Assert.Equal(park.targets[0], waiting.Get<PeopleMove>().targetPos);
    }
}
