/*
 * Feeds hand-written level texts to GameInfo and checks the level records, star list and error log
 * that come out. One builds a single level as JSON; Read boots a game, swaps the shipped levels
 * for the given text and returns the results. The tests that need a file on disk or the log repeat
 * those steps themselves. The level list belongs to the shared GameInfo.Instance, so it is emptied
 * before the test's own text is read.
 */
namespace Velmira.Tests.Traffic;

/// <summary>Reading the level file into level records.</summary>
public sealed class LevelFileTests
{
    const string Grid = "\"data\":[[-1,5,-1],[8,101,6],[-1,7,-1]]";

    /// <summary>
    /// The id goes in unquoted, so a caller can pass a quoted one to try text in place of a number.
    /// The extra part must bring its own leading comma.
    /// </summary>
    static string One(string extra = "", string id = "3") => $$"""{"id":{{id}},"size":3,"moves":"12","taskType":"None",{{Grid}}{{extra}}}""";

    static List<LevelData> Read(string json) => Read(json, _ => { }).Levels;

    static (List<LevelData> Levels, List<int> Stars) Read(string json, Action<AppData> save)
    {
        using var game = Play.NewGame().WithLevelsRead();
        GameInfo.Instance._levelDatas.Clear();
        // The save is changed before the text is read, because reading is what lengthens the star
        // list.
        save(AppData.Instance);
        GameInfo.Instance.GetJsonInfo(json);
        return (GameInfo.Instance._levelDatas, AppData.Instance.pointStars);
    }

    [Fact]
    public void A_level_reads_its_numbers_grid_and_lists_with_their_defaults()
    {
        var level = Assert.Single(Read($"[{One(",\"colorData\":\"4,0,3\",\"turnData\":[\"2,1,4\"]", id: "\"3\"")}]"));
        Assert.Equal((3, 12, "Difficult", "None"), (level._id, level._moves, level._difficulty, level._teachType));
        Assert.Equal(101, level.Map[1, 1]);
        Assert.Equal([4, 0, 3, 0, 0, 0], level.colorDatas);
        var turn = Assert.Single(level.turnDatas);
        // The text gives the column before the row: "2,1,4" becomes _x 1, _y 2 and direction 4.
        Assert.Equal((1, 2, 4), (turn._x, turn._y, turn._dir));
    }

    [Fact]
    public void Task_data_is_read_for_its_task_only()
    {
        string train = ""","taskData":{"startPos":"1,0","railCells":["2,3","1,2"],"cabin":2}""";
        var levels = Read($"[{One(train).Replace("\"None\"", "\"Train\"")},{One(train)}]");
        // Rail pairs keep their order, unlike startPos, whose "1,0" is swapped into start_x 0 and
        // start_y 1.
        Assert.Equal([(2, 3), (1, 2)], levels[0].train.rainCells.Select(cell => (cell._x, cell._y)));
        Assert.Equal((0, 1, 2, 0), (levels[0].train.start_x, levels[0].train.start_y, levels[0].train.cabin, levels[0].train.hasCabin));
        Assert.Empty(levels[1].train.rainCells);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_file_with_or_without_a_byte_order_mark_reads_the_same(bool mark)
    {
        using var game = Play.NewGame().WithLevelsRead();
        var info = GameInfo.Instance;
        info._levelDatas.Clear();
        string path = Path.Combine(game.DataFolder, GameInfo.TrafficLevelFile);
        File.WriteAllBytes(path, [.. mark ? new byte[] { 0xEF, 0xBB, 0xBF } : [], .. System.Text.Encoding.UTF8.GetBytes($"[{One()}]")]);
        info.Run(info.ReadData(path));
        game.Frames(2);
        Assert.Equal(3, Assert.Single(info._levelDatas)._id);
    }

    [Fact]
    public void A_malformed_level_is_logged_and_ends_the_list_there()
    {
        using var game = Play.NewGame().WithLevelsRead();
        GameInfo.Instance._levelDatas.Clear();
        List<string> errors = [];
        void Note(LogLevel level, string message) => errors.AddRange(level == LogLevel.Error ? [message] : []);
        Log.Written += Note;
        // Seven weights are one more than a level holds, so index 1 fails and the well-formed
        // level after it is not read either.
        GameInfo.Instance.GetJsonInfo($"[{One()},{One(",\"colorData\":\"1,1,1,1,1,1,1\"")},{One()}]");
        Log.Written -= Note;
        Assert.Single(GameInfo.Instance._levelDatas);
        Assert.Contains(errors, message => message.Contains("level 1"));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 3)]
    [InlineData(5, 5)]
    public void Star_records_grow_with_the_level_file_and_keep_what_they_hold(int saved, int expected)
    {
        // Three levels are read, so two saved stars grow to three while five stay five.
        string json = $"[{One()},{One()},{One()}]";
        var (_, stars) = Read(json, save => save.pointStars = [.. Enumerable.Repeat(7, saved)]);
        Assert.Equal(expected, stars.Count);
        Assert.All(stars.Take(saved), star => Assert.Equal(7, star));
    }
}
