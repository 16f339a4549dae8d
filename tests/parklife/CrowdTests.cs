/*
 * Tests that the park's crowd keeps moving while the walkable grid changes under it. Buildings are
 * set down on cats or their paths, each with an obstacle that updates the shared grid, and the
 * cats' positions are then followed second by second or after a wait. Other tests save, damage and
 * delete the grid's cache, and count rescans through the grid's version. The crowd is read anew
 * from the people manager at each use, so the helpers work only while a game is open.
 */
namespace Velmira.Tests.ParkLife;

public sealed class CrowdTests
{
    // The office staff's strollers by the gate join the crowd's list but walk by their own rules.
    static IEnumerable<Node> Crowd => PeopleManager.Instance.list_Peoples.Where(cat => cat.TryGet<PeopleMove>() is not null);

    /// <summary>
    /// Leaves out the bus riders, who are hidden until they get off and would fail the checks that
    /// walkers are on.
    /// </summary>
    static List<Node> Walkers => [.. Crowd.Where(cat => !cat.Get<PeopleMove>().isBus)];

    /// <summary>A building of the shop set down where a cat stands, as a saved building is put back.</summary>
    static Buildings SetDown(BuildingType type, Vector3 at)
    {
        // Rounds to whole units, so the building may stand up to half a unit off the cat along
        // each axis.
        var info = new Orvanto.BuildingsInfo { buildingType = (int)type, pos = new Vector3(MathF.Round(at.X), 0, MathF.Round(at.Z)) };
        var building = BuildingController.Instance.CreateBuilding(BuildState.Normal, info)!;
        // The obstacle is added after the building has its place, and its update is what makes the
        // ground below unwalkable.
        building.Node.Add(new BuildingPathObstacle { Enabled = true }).NowThisGoDoUpdateGraphs();
        return building;
    }

    /// <summary>The steps, seats and stops stand on ground that the park never lets a building take.</summary>
    static bool NearFixedSpots(Vector3 point)
    {
        var climbs = ClimbManager.instance!;
        var seats = Stage.Root.GetBelow<ParkChairCollider>().Select(seat => seat.targetPos);
        Node[] spots = [climbs.leftUp, climbs.leftDown, BusManager.instance!.busTrans, BootManager.instance!.bootTrans, .. seats];
        // Heights are dropped, so the four units are measured along the ground.
        return spots.Any(spot => Vector3.Distance(spot.Position.WithY(0), point.WithY(0)) < 4);
    }

    /// <summary>
    /// Looks at the ground plane only. A margin shrinks the box on all sides: one from 0 to 4 with
    /// a margin of 0.3 holds points between 0.3 and 3.7, so a cat brushing a wall is not inside.
    /// </summary>
    static bool Inside(Bounds box, Vector3 point, float margin) =>
        point.X > box.Min.X + margin && point.X < box.Max.X - margin && point.Z > box.Min.Z + margin && point.Z < box.Max.Z - margin;

    [Fact]
    public void An_hour_with_buildings_set_down_on_cats_and_paths_strands_no_cat_and_none_walks_through_a_wall()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        BuildingType[] kinds = [BuildingType.CoffeeShop, BuildingType.Swing, BuildingType.Roserush, BuildingType.Pool, BuildingType.HotDogDian, BuildingType.Slide];
        List<Buildings> placed = [];
        var lastMoved = Crowd.ToDictionary(cat => cat, _ => 0.0);
        var lastSeen = Crowd.ToDictionary(cat => cat, cat => cat.Position);
        for (int second = 1; second <= 3600; second++)
        {
            // A building every five minutes makes twelve in the hour, two of each kind.
            if (second % 300 == 0 && placed.Count < kinds.Length * 2)
            {
                // Picks a cat on the move, so the building lands on a path in use, and keeps off
                // the fixed spots, where it could block a stop for good.
                var walker = Rng.Pick([.. Crowd.Where(cat => cat.IsActive && cat.Get<CatWalker>().IsRunning && !NearFixedSpots(cat.Position))]);
                placed.Add(SetDown(kinds[placed.Count % kinds.Length], walker.Position));
            }
            game.Wait(1);
            foreach (var cat in Crowd)
            {
                // The last position is renewed only on a counted move, so slow steps add up: at
                // 0.02 a second the third second reaches 0.06 and counts.
                if (Vector3.Distance(cat.Position, lastSeen[cat]) > 0.05f)
                    (lastMoved[cat], lastSeen[cat]) = (second, cat.Position);
                // Only running walkers are tested, with 0.3 of slack at the walls; the failure
                // text carries the grid's view and the cat's goal.
                if (cat.IsActive && cat.Get<CatWalker>().IsRunning && placed.FirstOrDefault(building => Inside(building.Node.Get<Collider>().Bounds, cat.Position, 0.3f)) is { } wall)
                    Assert.Fail($"{cat.Name} at {cat.Position} inside {wall.Node.Name} {wall.Node.Get<Collider>().Bounds} at {second} s; walkable {APathManager.Instance.Grid.IsWalkable(cat.Position)}, destination {cat.Get<CatWalker>().Destination}, target {cat.Get<PeopleMove>().targetPos?.Name}");
            }
        }
        Assert.True(placed.Count >= 10);
        // Riders wait hidden for their turn to get off; everybody else keeps going.
        var stranded = Crowd.Where(cat => !cat.Get<PeopleMove>().isBus && 3600 - lastMoved[cat] > 120).Select(cat => cat.Name);
        Assert.Empty(stranded);
    }

    [Fact]
    public void A_cat_under_a_new_building_steps_out_and_wanders_on()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var cat = Crowd.First(cat => cat.IsActive && cat.Get<CatAnimationEvent>().Click);
        var building = SetDown(BuildingType.CoffeeShop, cat.Position);
        var walls = building.Node.Get<Collider>().Bounds;
        // Checked before any game time passes, so setting the building down must itself have moved
        // the cat out.
        Assert.False(Inside(walls, cat.Position, 0));
        var grid = APathManager.Instance.Grid;
        Assert.False(grid.IsWalkable(walls.Centre));
        game.Wait(20);
        Assert.False(Inside(walls, cat.Position, 0.3f));
    }

    [Fact]
    public void A_wanderer_with_no_reachable_cell_heads_for_the_nearest_open_one()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var cat = Crowd.First(cat => cat.IsActive);
        var walker = cat.Get<CatWalker>();
        cat.Position = new Vector3(-11.5f, 0, -10);
        // Makes sure the cat starts on blocked ground, without which the search for an open cell
        // would not be tried.
        Assert.False(APathManager.Instance.Grid.IsWalkable(cat.Position));
        cat.Get<PeopleMove>().RandomPointOnSerface();
        Assert.NotNull(walker.Destination);
        Assert.True(APathManager.Instance.Grid.IsWalkable(walker.Destination!.Value));
    }

    [Fact]
    public void The_grid_cache_round_trips_a_damaged_one_is_replaced_by_a_scan_and_a_missing_one_by_the_shipped_copy()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var paths = APathManager.Instance;
        var grid = paths.Grid;
        var lake = new Vector3(-11.5f, 0, -10);
        paths.SaveGraphData();
        string cache = ResourceManager.PersistentPath(APathManager.CacheFile);
        byte[] saved = File.ReadAllBytes(cache);

        // The walkers are switched off first, so finding them on afterwards shows that loading the
        // grid brought them out.
        Walkers.ForEach(cat => cat.SetActive(false));
        paths.LoadGraphData();
        Assert.False(grid.IsWalkable(lake));
        Assert.All(Walkers, cat => Assert.True(cat.ActiveSelf));

        // The first round writes half of the good file, the second, marked by null, deletes it.
        foreach (var damaged in new[] { saved[..(saved.Length / 2)], null })
        {
            Walkers.ForEach(cat => cat.SetActive(false));
            if (damaged is null)
                File.Delete(cache);
            else
                File.WriteAllBytes(cache, damaged);
            paths.LoadGraphData();
            game.Wait(2);
            Assert.False(grid.IsWalkable(lake));
            // An open spot is checked beside the lake, so a grid blocked everywhere does not pass.
            Assert.True(grid.IsWalkable(new Vector3(-4, 0, -16)));
            Assert.All(Walkers, cat => Assert.True(cat.ActiveSelf));
        }
    }

    [Fact]
    public void With_the_tutorial_on_the_cache_leaves_the_crowd_to_the_tutorial()
    {
        using var game = Play.NewGame(guide: true).Wait(2);
        APathManager.Instance.SaveGraphData();
        var cat = Crowd.First();
        cat.SetActive(false);
        APathManager.Instance.LoadGraphData();
        // The load must not switch the cat on here; InitInfo does that.
        Assert.False(cat.ActiveSelf);
        PeopleManager.Instance.InitInfo();
        Assert.True(cat.ActiveSelf);
    }

    [Fact]
    public void The_obstacle_rescans_only_after_moving_turning_or_being_off_and_always_calls_back()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var grid = APathManager.Instance.Grid;
        var body = new Node("Crate").At(2, 0, 2).Having(new Collider(new Vector3(2, 1, 2), new Vector3(0, 0.5f, 0)));
        Stage.Add(body);
        var obstacle = body.Add(new BuildingPathObstacle { Enabled = false });
        int calls = 0;
        // Gives the change in the grid's version over one update, where 0 means no rescan took
        // place.
        int Update()
        {
            int before = grid.Version;
            obstacle.NowThisGoDoUpdateGraphs(() => calls++);
            return grid.Version - before;
        }

        Assert.NotEqual(0, Update());
        // While the obstacle is off, even a crate that has not moved is scanned again.
        Assert.NotEqual(0, Update());
        obstacle.Enabled = true;
        // The first update after switching on still rescans; the next, with nothing changed, does
        // not.
        Assert.NotEqual(0, Update());
        Assert.Equal(0, Update());
        body.Position = new Vector3(5, 0, 2);
        Assert.NotEqual(0, Update());
        body.Angles = new Vector3(0, 30, 0);
        Assert.NotEqual(0, Update());
        // Six updates were asked for and one of them skipped the scan, yet all six called back.
        Assert.Equal(6, calls);
        Assert.False(grid.IsWalkable(new Vector3(5, 0, 2)));
        game.Wait(1);
        // The point lay under the crate, 2 units wide around (2, 2), so the ground it left is open
        // again.
        Assert.True(grid.IsWalkable(new Vector3(2.2f, 0, 2.2f)));
    }
}
