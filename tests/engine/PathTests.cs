/*
 * Checks the navigation grid and the walker that follows its paths. A grid covers 10 by 10 cells
 * from the origin and learns of walls only when Scan, Update or TryLoad is called, so the tests
 * place their colliders first and read the grid after. Walls must be in the layer of the obstacle
 * mask to be seen.
 */
namespace Velmira.Tests.Engine;

public sealed class PathTests
{
    const int Obstacles = 1 << 12;

    [Fact]
    public void A_path_goes_round_a_wall_in_few_corners_and_the_reachable_set_is_bounded()
    {
        using var game = Play.EmptyStage();
        var grid = Grid();
        // Fills x from 4.5 to 5.5 and z from 0 to 8, which leaves a way round only beyond z = 8.
        Wall(new Vector3(5, 0, 4), new Vector3(1, 1, 8));
        grid.Scan();
        Vector3 from = new(2, 0, 2), to = new(8, 0, 2);

        var path = grid.FindPath(from, to);

        Assert.Equal(to, path[^1]);
        Assert.InRange(path.Count, 2, 5);
        Assert.Contains(path, corner => corner.Z > 8);
        // The path does not contain its start, so it is put in front to pair each corner with the
        // one before it.
        var legs = path.Prepend(from).Zip(path);
        Assert.All(legs, leg => Assert.True(grid.IsClear(leg.First, leg.Second), $"{leg.First} to {leg.Second}"));
        Assert.All(grid.Reachable(from, 3), cell => Assert.True(Vector3.Distance(cell, from) < 3.6f));
        Assert.DoesNotContain(grid.Reachable(from, 30), cell => cell.X is > 4.5f and < 5.5f && cell.Z < 8);
    }

    [Fact]
    public void An_update_reads_the_colliders_running_now_and_keeps_what_it_read()
    {
        using var game = Play.EmptyStage();
        var grid = Grid();
        grid.Scan();
        // Added after the scan, so the grid still takes the cell for free until the update reads
        // that region.
        var wall = Wall(new Vector3(5, 0, 5), new Vector3(2, 1, 2));
        var cell = new Vector3(5, 0, 5);
        Assert.True(grid.IsWalkable(cell));

        grid.Update(new Bounds(new Vector3(4, 0, 4), new Vector3(6, 1, 6)));
        Assert.False(grid.IsWalkable(cell));
        wall.Enabled = false;
        Assert.False(grid.IsWalkable(cell));
        grid.Update(new Bounds(new Vector3(4, 0, 4), new Vector3(6, 1, 6)));
        Assert.True(grid.IsWalkable(cell));
    }

    [Fact]
    public void A_grid_goes_to_bytes_and_back_and_refuses_bytes_of_another()
    {
        using var game = Play.EmptyStage();
        var grid = Grid();
        Wall(new Vector3(3, 0, 3), new Vector3(2, 1, 2));
        grid.Scan();
        var bytes = grid.ToBytes();

        var copy = Grid();
        Assert.True(copy.TryLoad(bytes));
        // This grid was never scanned, so it can know of the wall only from the bytes.
        Assert.False(copy.IsWalkable(new Vector3(3, 0, 3)));
        Assert.Equal(bytes, copy.ToBytes());
        // Refused because the grid's size differs; the next one because the last byte is missing.
        Assert.False(new NavGrid(Vector3.Zero, 5, 5, 1).TryLoad(bytes));
        Assert.False(copy.TryLoad(bytes[..^1]));
    }

    [Fact]
    public void A_walker_walks_there_at_its_speed_and_obeys_its_switches()
    {
        using var game = Play.EmptyStage();
        var grid = Grid();
        grid.Scan();
        var cat = Stage.Add(new Node("Cat").At(1.5f, 0, 1.5f)).Add(new Walker(grid) { Speed = 2, Destination = new Vector3(7.5f, 0, 1.5f) });
        bool arrived = false;
        cat.Arrived += () => arrived = true;

        game.Wait(1);
        // One second at speed 2 from x = 1.5.
        Assert.Equal(3.5f, cat.Node.Position.X, 0.1f);
        Assert.InRange(cat.Node.Angles.Y, 80, 100);
        cat.Enabled = false;
        game.Wait(1);
        Assert.Equal(3.5f, cat.Node.Position.X, 0.1f);

        (cat.Enabled, cat.FollowsRotation, cat.SearchesByItself) = (true, false, false);
        // With its own searching off, a new destination gives no path until SearchNow is called.
        cat.Destination = new Vector3(1.5f, 0, 1.5f);
        game.Wait(1);
        Assert.False(cat.HasPath);
        cat.SearchNow();
        game.Wait(2);
        Assert.True(arrived);
        Assert.True(cat.Node.Position.IsNear(new Vector3(1.5f, 0, 1.5f)));
        // It walked back towards -X but still faces +X, since following the rotation is switched
        // off.
        Assert.InRange(cat.Node.Angles.Y, 80, 100);
    }

    static NavGrid Grid() => new(Vector3.Zero, 10, 10, 1) { ObstacleMask = Obstacles, Clearance = 0.3f };

    static Collider Wall(Vector3 centre, Vector3 size) => Stage.Add(new Node("Wall") { Layer = 12 }.At(centre)).Add(new Collider(size));
}
