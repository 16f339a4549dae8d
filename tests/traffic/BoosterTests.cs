/*
 * Checks special cars by two routes. Boosters are chosen as flags on the board in the save
 * callback, before the build, and are dealt with in the opening show that Started plays out.
 * Blasts and crosses are started directly, by running TakeBoom or TakeCross on a tile, and get 20
 * ticks to finish before cells, score and snow are read.
 */
using static Velmira.Tests.Traffic.TrafficTable;

namespace Velmira.Tests.Traffic;

/// <summary>The boosters brought into a level and the blasts of special cars.</summary>
public sealed class BoosterTests
{
    const int H = -1, F = 9, RedUp = 101, BlueUp = 201, GreenUp = 401;

    /// <summary>
    /// Six cars, no gates, and no two cars of one colour side by side, so no line can clear by
    /// itself and blur what a booster does.
    /// </summary>
    static readonly int[][] Cars =
    [
        [H, H, H, H, H],
        [H, RedUp, BlueUp, GreenUp, H],
        [H, BlueUp, GreenUp, RedUp, H],
        [H, H, H, H, H],
    ];

    [Fact]
    public void Of_several_chosen_boosters_only_the_first_comes_and_flies_onto_an_edge_car()
    {
        using var table = Of(Level(Cars), save: _ => (PlaneCreate.Instance.isRainbow, PlaneCreate.Instance.isTrail) = (true, true)).Started();
        // The comparison relies on the special cars being numbered from Rainbow_car upwards.
        // Single also fails if the second chosen booster made a car.
        var boosted = Assert.Single(table.Board.allCars, car => car.trafficType >= TrafficType.Rainbow_car);
        Assert.Equal(TrafficType.Rainbow_car, boosted.trafficType);
        // The sprites are indexed from 0 and the directions from 1, hence the subtraction.
        Assert.Same(GameInfo.Instance.propCarSprites[0][(int)boosted._dir - 1], boosted._skin!.Sprite);
    }

    [Fact]
    public void A_booster_with_no_free_car_at_the_edge_goes_back_and_the_level_still_starts()
    {
        int before = 0;
        using var table = Of(Level([[H, H, H], [H, F, H], [H, H, H]]), save: save =>
        {
            // Only the flag is set and no booster is taken from the save, so the one handed back
            // shows as one more than before.
            before = save.Blasting;
            PlaneCreate.Instance.isBlasting = true;
        }).Started();
        Assert.Equal(before + 1, AppData.Instance.Blasting);
        Assert.False(table.Board.isBlasting);
        Assert.True(GameInfo.Instance.isStart);
    }

    [Fact]
    public void Level_20_teaches_the_energy_prop_once()
    {
        // Index 20 exists only in a list of at least 21 levels.
        using var table = Of(Enumerable.Repeat<object>(Level(Cars), 21), 20, save: save => save.isEnergy = false).Started();
        Assert.True(AppData.Instance.isEnergy);
        Assert.True(GameInfo.Instance.isStart);
    }

    [Fact]
    public void A_blast_in_a_corner_takes_the_cars_and_the_snow_of_its_square_inside_the_board()
    {
        var level = Level(
        [
            [RedUp, 0, H, H],
            [BlueUp, GreenUp, H, H],
            [H, H, RedUp, H],
            [H, H, H, H],
        ], task: "Snow");
        // Cell "1,3" is [0, 1] on four rows, an empty cell with snow. Of the square around [0, 0]
        // only rows and columns 0 and 1 lie on the board, so this snow goes while the red car at
        // [2, 2] stays.
        level["taskData"] = new Dictionary<string, object> { ["snowCells"] = new[] { "1,3" } };
        using var table = Of([level, level, level], 1).Started();
        var blasting = table.Tile(0, 0)!;
        blasting.trafficType = TrafficType.Blasting_car;
        table.Board.Run(table.Board.TakeBoom(blasting, true));
        table.Ticks(20);
        Assert.Null(table.At(0, 0));
        Assert.Null(table.At(1, 0));
        Assert.Null(table.At(1, 1));
        Assert.Equal(TrafficType.CarRed, table.At(2, 2));
        Assert.Equal(0, table.Board._Snow);
        Assert.True(table.Board.isPass);
    }

    [Fact]
    public void A_cross_during_play_spares_booster_cars_and_scores_its_cones_at_once()
    {
        using var table = Of(Level(
        [
            [H, H, H, H, H],
            [H, RedUp, BlueUp, 12, H],
            [H, BlueUp, GreenUp, RedUp, H],
            [H, H, H, H, H],
        ])).Started();
        var rainbow = table.Tile(1, 1)!;
        rainbow.trafficType = TrafficType.Rainbow_car;
        table.Board.Run(table.Board.TakeCross(table.Tile(1, 2)!, true));
        table.Ticks(20);
        Assert.Same(rainbow, table.Tile(1, 1));
        Assert.Null(table.At(1, 3));
        Assert.Null(table.At(2, 2));
        // Code 12 is a stack of three cones, and the cross takes it whole: 3 * 25 = 75. The car
        // cleared at [2, 2] adds nothing.
        Assert.Equal(75, table.Board.Score);
    }

    [Fact]
    public void A_cross_of_the_pass_bonus_takes_its_row_and_column_without_points()
    {
        using var table = Of(Level(Cars)).Started();
        var crossing = table.Tile(1, 2)!;
        table.Board.Run(table.Board.TakeCross(crossing, false));
        table.Ticks(20);
        Assert.Null(table.At(1, 1));
        Assert.Null(table.At(1, 3));
        Assert.Null(table.At(2, 2));
        // This car lies neither in row 1 nor in column 2, so the cross misses it.
        Assert.Equal(TrafficType.CarBlue, table.At(2, 1));
        Assert.Equal(0, table.Board.Score);
    }
}
