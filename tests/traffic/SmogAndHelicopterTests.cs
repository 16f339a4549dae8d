/*
 * Builds small boards and checks what the end of a turn does to them, either by calling CheckSmog
 * directly or by sending a car in with Send, which plays the turn out. Smoggy and Square add
 * smogData or taskData to the dictionary that Level returns, and each test opens the result
 * through Of in a using, so the game is disposed with the test. The assertions then read the
 * board's own state, such as _smogList, isDesSmog and _Fly.
 */
using static Velmira.Tests.Traffic.TrafficTable;

namespace Velmira.Tests.Traffic;

/// <summary>The two rules of a turn's end: smog creeps into a free cell, and free helicopter squares are lifted.</summary>
public sealed class SmogAndHelicopterTests
{
    /// <summary>
    /// Cell codes: -1 is a hole, 5 a gate sending cars down, 9 a flower, and 201 is colour 2 × 100
    /// + direction 1, a blue car facing up.
    /// </summary>
    const int H = -1, D = 5, F = 9, BlueUp = 201;

    static Dictionary<string, object> Smoggy(int[][] rows, params string[] smog)
    {
        var level = Level(rows);
        level["smogData"] = smog;
        return level;
    }

    [Fact]
    public void Smog_spreads_to_its_first_free_neighbour_never_into_a_hole_or_a_blocked_cell()
    {
        // The smog at [2, 2] has a hole above, a car below and a flower to its left: it can only go right.
        using var table = Of(Smoggy(
        [
            [H, H, H, H, H],
            [H, 0, H, 0, H],
            [H, F, 0, 0, H],
            [H, 0, BlueUp, 0, H],
            [H, H, H, H, H],
        ], "2,2")).Started();
        table.Board.CheckSmog();
        Assert.Equal(TrafficType.Smog, table.At(2, 3));
        Assert.Equal(2, table.Board._smogList.Count);
        // [1, 1] is free but only touches the smog at a corner, so it has to stay empty.
        Assert.Null(table.At(1, 1));
    }

    [Fact]
    public void Smog_cleared_since_the_last_check_stops_one_spread()
    {
        // The smog has two free neighbours, [1, 2] and [2, 1], so only the flag can hold the first
        // spread back.
        using var table = Of(Smoggy([[H, H, H], [H, 0, 0], [H, 0, H]], "1,1")).Started();
        table.Board.isDesSmog = true;
        table.Board.CheckSmog();
        Assert.Single(table.Board._smogList);
        // The skipped check clears the flag itself, which lets the next one spread.
        Assert.False(table.Board.isDesSmog);
        table.Board.CheckSmog();
        Assert.Equal(2, table.Board._smogList.Count);
    }

    [Fact]
    public void Smog_stands_as_its_own_cloud_and_a_cloud_left_blowing_away_comes_back_whole_on_the_next_board()
    {
        var level = Smoggy([[H, H, H], [H, 0, 0], [H, 0, H]], "1,1");
        using var table = Of(level).Started();
        var smog = table.Tile(1, 1)!;
        var cloud = smog.Node.Find(PlaneCreate.SmogCloud);
        Assert.False(smog._skin!.Node.IsActive);
        Assert.True(cloud.IsActive);

        // The level is left while the smog blows away: the pooled tile must not keep its faded cloud.
        CarInfoItem.Res([smog], false, false);
        table.Game.Frames(10);
        Assert.True(cloud.Opacity < 1);
        table.Board.CraetePlane(1);
        var again = table.Board.planes[1, 1]._son!;
        Assert.Equal(1, again.Node.Find(PlaneCreate.SmogCloud).Opacity);
        Assert.Equal(Vector3.One, again.Node.Find(PlaneCreate.SmogCloud).LocalScale);
    }

    static Dictionary<string, object> Square(int blocker)
    {
        // The car sent in at [0, 1] runs down column 1, beside the square, and drops into the hole
        // at [4, 1], so it does not block the lift itself.
        var level = Level(
        [
            [H, D, H, H, H],
            [H, 0, 0, blocker, H],
            [H, 0, 0, 0, H],
            [H, 0, 0, 0, H],
            [H, H, H, H, H],
        ], task: "Fly");
        // The anchor at [2, 2]; the square covers rows 1 and 2, columns 2 and 3.
        level["taskData"] = new Dictionary<string, object> { ["flyCells"] = new[] { "2,2" } };
        return level;
    }

    [Fact]
    public void A_free_square_is_lifted_at_the_end_of_the_turn_and_the_last_one_passes_the_level()
    {
        using var table = Of([Square(0), Square(0), Square(0)], 1).Started();
        Assert.Equal(1, table.Board._Fly);
        table.Send(0, 1, TrafficType.CarRed);
        Assert.Equal(0, table.Board._Fly);
        Assert.True(table.Board.isPass);
        Assert.Single(GameInfo.Instance.airPlanes);
        table.Ticks(30);
        // The car's fall into the hole gives 30; the other 375 come on top once the square is
        // lifted.
        Assert.Equal(30 + 375, table.Board.Score);
    }

    [Fact]
    public void A_square_with_a_tile_on_one_of_its_cells_waits()
    {
        using var table = Of(Square(F)).Started();
        table.Send(0, 1, TrafficType.CarRed);
        Assert.Equal(1, table.Board._Fly);
        Assert.True(table.Board.CheckFly());
        Assert.False(table.Board._isTwo);
        Assert.Empty(GameInfo.Instance.airPlanes);
    }
}
