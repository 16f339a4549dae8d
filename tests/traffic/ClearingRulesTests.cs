/*
 * Sends a red car through the top gate of a small board and checks what the cleared line does
 * beside and under it. Play builds the level, waits for the opening show, sends the car and waits
 * until flying pieces have landed, because some points are added only then. Cases pairs the level
 * of each obstacle with its check, and Hits hands the names to a theory that looks the pair up
 * again. Other tests leave this path where they need to, for example to read the board before the
 * landing or to hit one station twice in a single call.
 */
using static Velmira.Tests.Traffic.TrafficTable;

namespace Velmira.Tests.Traffic;

/// <summary>What a cleared line does to the tiles beside and under it, played through a gate and the real turn engine.</summary>
public sealed class ClearingRulesTests
{
    /// <summary>
    /// T1 and T3 are stacks of one and three cones. In the car codes the first digit is the colour,
    /// 1 red and 2 blue, and the last the direction, 3 down and 4 left.
    /// </summary>
    const int H = -1, D = 5, F = 9, T1 = 10, T3 = 12, RedDown = 103, BlueDown = 203, BlueLeft = 204;

    /// <summary>A first three-line: 50 × combo 1 + 100.</summary>
    const int Line = 150;

    /// <summary>
    /// Two red cars facing down onto a flower with room for a third above them; the cell left of the middle one is
    /// <paramref name="beside"/>. The red car sent in at the top gate makes the column of three. A blue car parked over a hole
    /// keeps the level going.
    /// </summary>
    static Dictionary<string, object> Column(int beside = 0, string task = "None") => Level(
    [
        [H, H, D, H, H],
        [H, 0, 0, 0, H],
        [H, beside, RedDown, 0, H],
        [H, 0, RedDown, BlueDown, H],
        [H, H, F, H, H],
    ], task: task);

    /// <summary>A level cell "column,row from the bottom" of the 5 × 5 board, from a board index.</summary>
    static string Cell(int row, int column) => $"{column},{4 - row}";

    static Dictionary<string, object> Repair()
    {
        // Cell(2, 1) gives "1,2", the tile beside the middle car of the line: column 1, and row 4
        // - 2 = 2 from the bottom.
        var level = Column(task: "Repair");
        level["taskData"] = new Dictionary<string, object> { ["repairCells"] = new[] { Cell(2, 1) } };
        return level;
    }

    static TrafficTable Play(Dictionary<string, object> level) => Of(level).Started().Send(0, 2, TrafficType.CarRed).Landed();

    /// <summary>
    /// Built once for the class, so a test must not alter a level taken from here. Column and
    /// Repair return a new dictionary at each call for tests that need their own.
    /// </summary>
    static readonly Dictionary<string, (Dictionary<string, object> Level, Action<TrafficTable> Expect)> Cases = Build();

    public static TheoryData<string> Hits => [.. Cases.Keys];

    static Dictionary<string, (Dictionary<string, object>, Action<TrafficTable>)> Build()
    {
        // This lock sits on the lower waiting car, inside the line, while the obstacles at Cell(2,
        // 1) stand beside it.
        var lockedInLine = Column();
        lockedInLine["lockData"] = new[] { Cell(3, 2) };
        var boxed = Column(BlueLeft);
        boxed["boxData"] = new[] { Cell(2, 1) };
        var boxedAndLocked = Column(BlueLeft);
        (boxedAndLocked["boxData"], boxedAndLocked["lockData"]) = (new[] { Cell(2, 1) }, new[] { Cell(2, 1) });
        var asleep = Column(BlueLeft);
        asleep["sleepData"] = new[] { Cell(2, 1) };
        var barrier = Column();
        barrier["barrierData"] = new[] { "1,2,3,1" };
        var smog = Column();
        smog["smogData"] = new[] { Cell(2, 1) };
        return new()
        {
            ["a cone stack loses one cone"] = (Column(T3), table =>
            {
                // The hit takes one cone off the three, and that cone adds 25 to the line: 150 +
                // 25 = 175.
                Assert.Equal(TrafficType.Triangle2, table.At(2, 1));
                Assert.Equal(Line + 25, table.Board.Score);
            }
            ),
            ["the last cone goes"] = (Column(T1), table =>
            {
                // The last cone has to leave its cell and the list of tiles as well, or the board
                // would still count a tile that no longer stands anywhere.
                Assert.Null(table.At(2, 1));
                Assert.DoesNotContain(table.Board.allCars, tile => tile.trafficType == TrafficType.Triangle1);
                Assert.Equal(Line + 25, table.Board.Score);
            }
            ),
            ["smog is blown away"] = (smog, table =>
            {
                // Smog is kept in its cell and in _smogList, and both must let go of it. It is
                // worth 50 points, twice as much as a cone.
                Assert.Null(table.At(2, 1));
                Assert.Empty(table.Board._smogList);
                Assert.Equal(Line + 50, table.Board.Score);
            }
            ),
            ["a repair station takes one repair"] = (Repair(), table =>
            {
                // One hit leaves two repairs to do, keeps the station in place and gives no
                // points.
                Assert.Equal(TrafficType.Repair, table.At(2, 1));
                Assert.Equal(2, table.Tile(2, 1)!._repairNum);
                Assert.Equal(Line, table.Board.Score);
            }
            ),
            ["a box opens and its car stays"] = (boxed, table =>
            {
                Assert.False(table.Tile(2, 1)!.isBox);
                Assert.Equal(TrafficType.CarBlue, table.At(2, 1));
            }
            ),
            ["a locked car in a box loses only the box"] = (boxedAndLocked, table =>
            {
                // A hit removes only the outer layer: the box goes and the lock beneath it stays.
                Assert.False(table.Tile(2, 1)!.isBox);
                Assert.True(table.Tile(2, 1)!.isLock);
            }
            ),
            ["a barrier rises and frees the cells of its bar"] = (barrier, table =>
            {
                // The pole keeps its cell and only records through isRail that it is raised; it is
                // the bar that goes.
                Assert.Equal(TrafficType.Handrail, table.At(2, 1));
                Assert.True(table.Tile(2, 1)!.isRail);
                Assert.NotEqual(TrafficType.Railing, table.At(3, 1));
            }
            ),
            ["a sleeping car wakes"] = (asleep, table => Assert.False(table.Tile(2, 1)!.isSleep)),
            ["a locked car in the line is unlocked and stays"] = (lockedInLine, table =>
            {
                // The lock takes the hit in place of the car. The other cars of the line leave,
                // and the line still scores its full 150.
                Assert.False(table.Tile(3, 2)!.isLock);
                Assert.Equal(TrafficType.CarRed, table.At(3, 2));
                Assert.Null(table.At(2, 2));
                Assert.Equal(Line, table.Board.Score);
            }
            ),
        };
    }

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_cleared_line_hits_what_stands_beside_it(string name)
    {
        var (level, expect) = Cases[name];
        using var table = Play(level);
        Assert.False(table.Board.isEnd, name);
        expect(table);
    }

    [Fact]
    public void Smog_cleared_in_a_turn_skips_one_spread()
    {
        var level = Level(
        [
            [H, H, D, H, H, H, H],
            [H, 0, 0, 0, 0, 0, H],
            [H, 0, RedDown, 0, 0, 0, H],
            [H, 0, RedDown, BlueDown, 0, 0, H],
            [H, H, F, H, H, H, H],
        ]);
        // The first smog is at [2, 1], right beside the line, and the second at [1, 5], out of its
        // reach, so exactly one is left after the turn.
        level["smogData"] = new[] { "1,2", "5,3" };
        using var table = Play(level);
        Assert.Single(table.Board._smogList);
        // The turn that cleared smog ended without a spread and with isDesSmog back at false. The
        // next check therefore spreads again, and one smog becomes two.
        Assert.False(table.Board.isDesSmog);
        table.Board.CheckSmog();
        Assert.Equal(2, table.Board._smogList.Count);
    }

    [Fact]
    public void A_station_finished_by_one_hit_is_not_hit_again_by_the_next()
    {
        using var table = Of(Repair()).Started();
        var station = table.Tile(2, 1)!;
        station._repairNum = 1;
        table.Board._Repair = 2;
        // Hits the same station twice in one call. The first hit uses up its last repair and
        // lowers the board's count from 2 to 1; the second must take neither the count to 0 nor
        // _repairNum below 0.
        CarInfoItem.Res([station, station], false, false);
        Assert.Equal(1, table.Board._Repair);
        Assert.Equal(0, station._repairNum);
        Assert.Null(table.At(2, 1));
    }

    [Fact]
    public void Clearing_the_last_snow_passes_the_level_once_and_scores_when_it_lands()
    {
        var level = Column(task: "Snow");
        level["taskData"] = new Dictionary<string, object> { ["snowCells"] = new[] { Cell(2, 2), Cell(3, 2) } };
        using var table = Of([level, level, level], 1).Started();
        table.Send(0, 2, TrafficType.CarRed);
        // Read before the pieces land: the pass, the snow count and the next level's index change
        // at once, while the 50 points for each snow cell arrive with the pieces.
        Assert.True(table.Board.isPass);
        Assert.Equal(0, table.Board._Snow);
        Assert.Equal(2, AppData.Instance.eliminateLevel);
        table.Landed();
        Assert.Equal(Line + 50 + 50, table.Board.Score);
    }

    [Fact]
    public void A_cross_of_two_lines_on_grass_plants_grass_along_both()
    {
        const int RedUp = 101;
        var level = Level(
        [
            [H, H, D, H, H],
            [H, RedUp, 0, RedUp, H],
            [H, 0, RedDown, 0, H],
            [H, 0, RedDown, BlueDown, H],
            [H, H, F, H, H],
        ], task: "Grass");
        // The sent car stops at [1, 2] and completes row 1 and column 2 together, five cells in
        // all. Grass starts on [3, 2] alone and spreads to the other four; a need of 10 keeps the
        // level from passing.
        level["taskData"] = new Dictionary<string, object> { ["grassCells"] = new[] { Cell(3, 2) }, ["needNum"] = 10 };
        using var table = Play(level);
        foreach (var (row, column) in new[] { (1, 1), (1, 2), (1, 3), (2, 2) })
            Assert.NotNull(table.Board.planes[row, column]._grass);
        Assert.Equal(5, table.Board._haveGrass);
    }

    [Fact]
    public void A_line_on_grass_plants_grass_on_its_other_cells_and_the_last_needed_passes()
    {
        var level = Column(task: "Grass");
        level["taskData"] = new Dictionary<string, object> { ["grassCells"] = new[] { Cell(3, 2) }, ["needNum"] = 3 };
        using var table = Play(level);
        Assert.NotNull(table.Board.planes[1, 2]._grass);
        Assert.NotNull(table.Board.planes[2, 2]._grass);
        // One cell of grass at the start and two planted ones make the 3 needed. Each planted cell
        // gives 25 points, so the score is 150 + 50 = 200.
        Assert.Equal(3, table.Board._haveGrass);
        Assert.True(table.Board.isPass);
        Assert.Equal(Line + 25 + 25, table.Board.Score);
    }
}
