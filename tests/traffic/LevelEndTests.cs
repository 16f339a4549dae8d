/*
 * Checks the end of a level in two ways. The booking methods PassSet, FailSet and BookPass are
 * called directly on a built table, with the save and the board's flags set by hand. The win, the
 * loss and the bonus are played, by sending one car into LastLine, where the car's colour and the
 * number of moves decide which of them follows.
 */
using static Velmira.Tests.Traffic.TrafficTable;

namespace Velmira.Tests.Traffic;

/// <summary>How a traffic level ends: the pass booking, the skill score, the loss, and the bonus for the moves left.</summary>
public sealed class LevelEndTests
{
    const int H = -1, D = 5, F = 9, RedDown = 103;

    /// <summary>Two red cars facing down onto a flower: one more red car from the top clears the board, with room to spare.</summary>
    static Dictionary<string, object> LastLine(int moves) => Level(
    [
        [H, D, 0, 0, H],
        [0, 0, 0, 0, 0],
        [0, RedDown, 0, 0, 0],
        [0, RedDown, 0, 0, 0],
        [H, F, 0, 0, H],
    ], moves);

    [Theory]
    // level index passed or lost, wins and losses in a row before, revived, prop used, score change, wins after
    [InlineData(true, 28, 0, false, false, 0, 0)]
    [InlineData(true, 29, 0, false, false, 45, 1)]
    [InlineData(true, 31, 2, false, false, 55, 3)]
    [InlineData(true, 31, 0, true, false, 30, 1)]
    [InlineData(true, 31, 0, false, true, 35, 1)]
    [InlineData(false, 29, 0, false, false, 0, 0)]
    [InlineData(false, 30, 1, false, false, -50, 0)]
    [InlineData(false, 30, 0, true, false, -75, 0)]
    public void The_skill_score_counts_passes_and_losses_from_level_30(bool pass, int index, int streak, bool revived, bool prop, int change, int wins)
    {
        using var table = Of(LastLine(5));
        // A pass has moved the saved index on before PassSet runs, a loss has not. So index 29
        // counts for a pass, with 30 saved, but not for a loss, with 29 saved.
        var save = AppData.Instance;
        (save.eliminateLevel, save._Score, save._wins, save._fails) = (pass ? index + 1 : index, 0, pass ? streak : 0, pass ? 0 : streak);
        (table.Board.isRevive, table.Board.isProp) = (revived, prop);
        if (pass)
            table.Board.PassSet();
        else
            table.Board.FailSet();
        // A first win gives 45. A revival lowers it to 30 and a used prop to 35, while two wins
        // before it raise it to 55.
        Assert.Equal(change, save._Score);
        Assert.Equal(wins, save._wins);
    }

    [Fact]
    public void A_level_is_booked_as_passed_once_however_many_tasks_complete()
    {
        using var table = Of([LastLine(5), LastLine(5), LastLine(5)], 1).Started();
        table.Board.BookPass();
        // The second call has to change nothing, or the index would reach 3 and a level would be
        // skipped.
        table.Board.BookPass();
        Assert.Equal(2, AppData.Instance.eliminateLevel);
        Assert.Equal(1, AppData.Instance._lastPoint);
        Assert.True(table.Board.isPass && table.Board.isEnd);
    }

    [Fact]
    public void A_pass_on_the_last_move_goes_straight_to_the_result_with_the_level_coins()
    {
        using var table = Of([LastLine(1), LastLine(1), LastLine(1)], 1).Started();
        table.Send(0, 1, TrafficType.CarRed).Until(() => table.Board.getCoin > 0, "the coins of the level");
        Assert.Equal("stand_win", table.Board.catAnima?.StateName);
        table.Ticks(300);
        Assert.True(table.Board.isPass);
        Assert.Equal(107, table.Board.getCoin);
        // The winning line used the only move, so none is left to turn into a bonus.
        Assert.False(table.Board.isLest);
    }

    [Fact]
    public void Five_moves_left_become_three_crosses_and_two_blasts_for_750_points_and_five_coins()
    {
        using var table = Of([LastLine(6), LastLine(6), LastLine(6)], 1).Started();
        table.Send(0, 1, TrafficType.CarRed);
        Assert.Equal(5, table.Board._moveNum);
        table.Until(() => table.Board.isLest && table.Board._moveNum == 0, "the bonus for the moves left");
        // After the line's 150, each move turned over gives 50 more than the one before, 750 in
        // all, and one coin on top of the level's 107.
        Assert.Equal(150 + 50 + 100 + 150 + 200 + 250, table.Board.Score);
        Assert.Equal(107 + 5, table.Board.getCoin);
        Assert.Equal(2, table.Board.allCars.Count(car => car.trafficType == TrafficType.Blasting_car));
    }

    [Fact]
    public void The_spiral_numbers_every_cell_clockwise_from_the_top_left_inwards()
    {
        using var table = Of(LastLine(5));
        var cells = table.Board.planes;
        table.Board.LuoXuan(cells);
        Assert.Equal([1, 2, 3, 4, 5], Enumerable.Range(0, 5).Select(c => cells[0, c]._index));
        // The outer ring holds 1 to 16 and ends at [1, 0], so the inner ring starts with 17 at [1,
        // 1]. Cell [1, 4] got its 6 earlier, on the way down the right side.
        Assert.Equal([16, 17, 18, 19, 6], Enumerable.Range(0, 5).Select(c => cells[1, c]._index));
        Assert.Equal(25, cells[2, 2]._index);
    }

    [Fact]
    public void Running_out_of_moves_loses_and_hands_over_to_the_level_screen()
    {
        using var table = Of(LastLine(1)).Started();
        // A blue car makes no line with the two red ones, so the only move is spent with the board
        // uncleared.
        table.Send(0, 1, TrafficType.CarBlue).Ticks(90);
        Assert.True(table.Board.isEnd);
        Assert.False(table.Board.isPass);
        Assert.Equal("stand_lose", table.Board.catAnima?.StateName);
        Assert.False(GameInfo.Instance.isStart);
    }
}
