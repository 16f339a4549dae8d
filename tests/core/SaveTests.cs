/*
 * Checks how the saved record is loaded, caught up with the time away and written back. Tests that
 * need a past state hand a JSON record to StartWith, which puts it in a fresh data folder, runs to
 * the main scene and leaves the result in AppData.Instance. Tests of writing change
 * AppData.Instance, then close, restart or unfocus the game and read the stored record again.
 * Times are unsigned second stamps made by Stamp, so a past or future departure is set by
 * subtracting from or adding to the start time.
 */
namespace Velmira.Tests;

public class SaveTests
{
    static readonly DateTime Start = PlayOptions.DefaultStart;

    static uint Stamp(DateTime time) => Utils.GetDateTime(time);

    /// <summary>
    /// The save text is only the fields a test cares about; what it leaves out takes its default on
    /// load. Without a value for now the game's own default start applies.
    /// </summary>
    static Play StartWith(string saveText, DateTime? now = null) => Play.InMainScene(data: Play.FolderWithSave(saveText), now: now);

    [Fact]
    public void A_first_run_starts_with_the_defaults_and_a_fresh_day()
    {
        using var game = Play.NewGame(signedIn: false).UntilMainScene();
        var save = AppData.Instance;
        Assert.Equal((5, 5, 100, 10, 901, -1), (save.enegyNowNum, save.enegyMaxNum, save.goldNum, save.diamondNum, save.guideStep, save.trifficLevel));
        Assert.Equal((-1, -1, -1), (save.CraneProp, save.CrossProp, save.ExchangeProp));
        Assert.Equal([1, 1, 1, 1, 1, 1], save.peopleLv);
        Assert.All(save.peopleWorkTypes, work => Assert.Equal(WorkType.Lock, work));
        Assert.Equal((1, true), (save.Daily, save.isDailyGift));
        Assert.Equal([true, true, true, true], save.list_IsShopPanelUnlock.Take(4));
    }

    [Fact]
    public void The_save_survives_a_restart()
    {
        using var game = Play.InMainScene();
        AppData.Instance.goldNum = 1234;
        AppData.Instance.peopleWorkTypes[2] = WorkType.Working;
        game.Restart().UntilMainScene();
        Assert.Equal(1234, AppData.Instance.goldNum);
        Assert.Equal(WorkType.Working, AppData.Instance.peopleWorkTypes[2]);
    }

    [Fact]
    public void Quitting_stamps_the_moment_of_leaving()
    {
        using var game = Play.InMainScene();
        game.Wait(3);
        // Taken after the wait and just before the restart, so a stamp left over from the start of
        // the run would fall below the range.
        uint before = Stamp(game.Now);
        game.Restart();
        var saved = Json.Read<AppData>(Stage.Preferences[AppData.PreferenceKey]);
        Assert.InRange(saved.outTime, before, before + 10);
        // The same value stands twice on the left so that one assertion compares both other stamps
        // with outTime.
        Assert.Equal((saved.outTime, saved.outTime), (saved.gamesOutTime, saved.parkOutTime));
    }

    // The live timers are newer than the saved copies that the catch-up reads, so a game closed with focus only saves.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Only_a_game_closed_while_away_catches_up_first(bool focused, bool caughtUp)
    {
        using var game = Play.InMainScene().Until<MainLayer>();
        // Zero serves as a marker: a nonzero value in the stored record means the catch-up ran and
        // stamped the time before the save was written.
        AppData.Instance.parkCurTime = 0;
        if (!focused)
            Stage.SetFocus(false);
        game.Restart();
        var saved = Json.Read<AppData>(Stage.Preferences[AppData.PreferenceKey]);
        Assert.Equal(caughtUp, saved.parkCurTime != 0);
        Assert.Equal(saved.outTime, saved.parkOutTime);
    }

    [Fact]
    public void Losing_focus_saves_the_game_with_the_moment_of_leaving()
    {
        using var game = Play.InMainScene();
        AppData.Instance.goldNum = 4321;
        uint before = Stamp(game.Now);
        // The stamp must be that of leaving. One written on return would be about 600 seconds
        // later and miss the range of one second.
        game.Away(600);
        // A second Preferences object reads the file from disk, so the test does not pass on
        // values held only in the running game's memory.
        var saved = Json.Read<AppData>(new Preferences(Path.Combine(game.DataFolder, Preferences.FileName))[AppData.PreferenceKey]);
        Assert.Equal(4321, saved.goldNum);
        Assert.InRange(saved.parkOutTime, before, before + 1);
        Assert.Equal(saved.parkOutTime, saved.gamesOutTime);
    }

    [Fact]
    public void A_save_that_is_not_json_is_kept_aside_and_a_new_game_begins()
    {
        const string broken = "{\"goldNum\": 77, \"dia";
        using var game = StartWith(broken);
        Assert.Equal(100, AppData.Instance.goldNum);
        Assert.Equal(broken, File.ReadAllText(Path.Combine(game.DataFolder, AppData.SetAsideFile)));
    }

    [Fact]
    public void A_write_cut_short_leaves_the_last_whole_save()
    {
        string folder = Play.FolderWithSave("{\"goldNum\": 321}");
        // What a kill in the middle of the next write leaves behind.
        File.WriteAllText(Path.Combine(folder, Preferences.FileName + ".tmp"), "{\"AppData\": \"{\\\"goldNu");
        using var game = Play.InMainScene(data: folder);
        // The value comes from the main file: the leftover temporary file is neither taken for the
        // save nor allowed to stop the load.
        Assert.Equal(321, AppData.Instance.goldNum);
    }

    [Fact]
    public void Fields_missing_from_an_older_save_take_their_defaults_and_short_lists_grow()
    {
        using var game = StartWith("{\"goldNum\": 500, \"achievementFinsh\": [true], \"isFirstPay\": [true, false], \"peopleLv\": [4]}");
        var save = AppData.Instance;
        var tables = ConfigManager.Instance;
        Assert.Equal((500, 5, -1, 4), (save.goldNum, save.enegyMaxNum, save.CraneProp, save._maxPoint));
        // Lists tied to a table grow to its row count, and the entries already saved keep their
        // places, as the first achievement does here.
        Assert.Equal(tables.achievementConfig.list_infos.Count, save.achievementFinsh.Count);
        Assert.True(save.achievementFinsh[0]);
        Assert.Equal(tables.shopPanelConfig.list_infos.Count, save.isFirstPay.Count);
        Assert.Equal([4, 1, 1, 1, 1, 1], save.peopleLv);
        Assert.Equal(tables.taskInfoConfig.list_infos.Count, save.taskBoolList.Count);
    }

    [Fact]
    public void A_list_longer_than_its_table_is_kept()
    {
        // The case tells something only while the table has fewer than 80 rows; raise the number
        // if the table outgrows it.
        string many = string.Join(",", Enumerable.Repeat("true", 80));
        using var game = StartWith($"{{\"achieveTipInfo\": [{many}]}}");
        Assert.Equal(80, AppData.Instance.achieveTipInfo.Count);
    }

    // The splash takes a moment before the save is read, so the span is measured from the stamp of the load.
    [Theory]
    [InlineData(5400u, 1400u, 2)]
    [InlineData(3000u, 3000u, 5)]
    [InlineData(20000u, 100u, 0)]
    public void Energy_catches_up_on_the_time_away(uint recovering, uint away, int energy)
    {
        // Worked cases, with energy 1 of 5 at the start: 5400 less about 1400 leaves 4000, and
        // with a ceiling of 9000 for five points that means three are still missing, so energy is
        // 2. 3000 less 3000 leaves nothing, so energy is full. 20000 less 100 is cut to 9000, so
        // energy is 0.
        uint left = Stamp(Start) - away;
        using var game = StartWith($"{{\"enegyNowNum\": 1, \"enegyRecoverTime\": {recovering}, \"outTime\": {left}}}");
        var save = AppData.Instance;
        uint span = save.curTime - left;
        Assert.Equal(span, save.outSpanTime);
        Assert.Equal(energy, save.enegyNowNum);
        // The comparison comes before the subtraction because both numbers are unsigned and a
        // longer absence would wrap to a huge remainder.
        Assert.Equal(recovering <= span ? 0 : Math.Min(recovering - span, 9000), save.enegyRecoverTime);
    }

    [Fact]
    public void Unlimited_energy_and_the_tourist_wait_run_down_while_away()
    {
        uint left = Stamp(Start) - 200;
        using var game = StartWith($"{{\"FullRecoverTime\": 600, \"TouristTime\": 150, \"outTime\": {left}}}");
        // About 400 of the 600 seconds remain; the exact figure follows the load stamp. The wait
        // of 150 is shorter than the 200 seconds away and must stop at 0.
        Assert.Equal(600 - (AppData.Instance.curTime - left), AppData.Instance.FullRecoverTime);
        Assert.Equal(0, AppData.Instance.TouristTime);
    }

    [Fact]
    public void A_clock_set_back_charges_nothing()
    {
        // The departure lies an hour after the start, so an unsigned difference taken without a
        // check would wrap and drain every timer at once.
        uint later = Stamp(Start) + 3600;
        using var game = StartWith($"{{\"enegyNowNum\": 2, \"enegyRecoverTime\": 5000, \"FullRecoverTime\": 600, \"TouristTime\": 90, \"outTime\": {later}, \"parkOutTime\": {later}}}");
        var save = AppData.Instance;
        Assert.Equal((2, 5000u, 600u), (save.enegyNowNum, save.enegyRecoverTime, save.FullRecoverTime));
        Assert.InRange(save.TouristTime, 88, 90);
        Assert.Equal(0, save.parkOutlineTime);
    }

    [Fact]
    public void The_time_away_is_charged_once_and_still_reaches_the_buildings()
    {
        uint left = Stamp(Start) - 7 * 3600;
        using var game = StartWith($"{{\"parkOutTime\": {left}, \"outTime\": {left}}}");
        var save = AppData.Instance;
        // Seven hours away count as six: 21600 is 6 * 3600. The uncapped span is kept beside it in
        // parkOutSpanTime.
        Assert.Equal(21600, save.parkOutlineTime);
        Assert.Equal(save.curTime - left, save.parkOutSpanTime);
        // Nothing is left for the hub to charge a second time.
        Assert.Equal(0u, save.parkOutTime);
    }

    [Fact]
    public void The_daily_allowances_come_back_on_a_new_day_only()
    {
        string folder = Play.FolderWithSave("{\"Daily\": 7, \"dayGiftNum\": 0, \"trifficNum\": 1}");
        using (var game = Play.InMainScene(data: folder))
        {
            // Day 7 is followed by day 1, and the allowances go from 0 and 1 to 5 and 3.
            Assert.Equal((1, 5, 3), (AppData.Instance.Daily, AppData.Instance.dayGiftNum, AppData.Instance.trifficNum));
            // Spending the allowance first lets the restart on the same day show that it is not
            // handed out again.
            AppData.Instance.trifficNum = 0;
            game.Restart().UntilMainScene();
            Assert.Equal((1, 0), (AppData.Instance.Daily, AppData.Instance.trifficNum));
        }
        // The first game is disposed before this one opens the same folder, and only the date
        // differs, so day 2 and the refilled allowance come from the new day.
        using (var game = Play.InMainScene(data: folder, now: Start.AddDays(1)))
            Assert.Equal((2, 3), (AppData.Instance.Daily, AppData.Instance.trifficNum));
    }

    [Theory]
    [InlineData(6, SystemLanguage.ChineseSimplified)]
    [InlineData(41, SystemLanguage.ChineseTraditional)]
    [InlineData(14, SystemLanguage.English)]
    public void A_stored_language_is_read_as_one_of_the_three(int stored, SystemLanguage language)
    {
        using var game = StartWith($"{{\"language\": {stored}}}");
        Assert.Equal(language, AppData.Instance.language);
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_logged_and_the_game_goes_on()
    {
        using var game = Play.InMainScene();
        List<string> errors = [];
        Log.Written += (level, message) => errors.AddRange(level == LogLevel.Error ? [message] : []);
        string file = Path.Combine(game.DataFolder, Preferences.FileName);
        File.Delete(file);
        // A directory under the file's name makes the write fail without touching permissions. The
        // file has to go first, since a directory cannot be created over it.
        Directory.CreateDirectory(file);
        AppData.Instance.SaveData();
        Assert.Contains(errors, message => message.Contains("save the game"));
        // Removed before the game is disposed at the end of the method. This call throws if the
        // directory is not empty, so it also shows that the failed save left nothing inside.
        Directory.Delete(file);
    }
}
