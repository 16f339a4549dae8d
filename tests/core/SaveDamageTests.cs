/*
 * Starts the game on a data folder that holds an unreadable preferences file or a save with values
 * out of range, then checks what the game loads, logs and keeps. The damaged content must survive
 * as a copy when defaults or mended values take over. Log.Written outlives a test, so the listener
 * goes on before the game starts, to catch errors raised by the load, and comes off in finally.
 */
namespace Velmira.Tests;

public sealed class SaveDamageTests
{
    [Theory]
    [InlineData("")]
    [InlineData("{\"AppData\": \"{\\\"goldNum\\\": 5")]
    [InlineData("\u0007\u00ff\u0000garbage\u0013\u0080")]
    public void A_damaged_preferences_file_is_set_aside_named_in_the_log_and_a_new_game_begins(string content)
    {
        string folder = Directory.CreateTempSubdirectory("velmira-damaged-").FullName;
        string file = Path.Combine(folder, Preferences.FileName);
        File.WriteAllText(file, content);
        List<string> errors = [];
        void Listen(LogLevel level, string message) => errors.AddRange(level == LogLevel.Error ? [message] : []);
        Log.Written += Listen;
        try
        {
            using var game = Play.InMainScene(data: folder).Until<MainLayer>();
            Assert.Equal(100, AppData.Instance.goldNum);
            Assert.Contains(errors, message => message.Contains(Preferences.FileName));
            Assert.Equal(content, File.ReadAllText(file + ".bad"));
        }
        finally
        {
            Log.Written -= Listen;
        }
    }

    [Fact]
    public void Values_out_of_range_are_mended_named_and_the_record_kept_as_it_was()
    {
        // Good values stand beside bad ones to show that lists are mended entry by entry: in
        // peopleLv the 0 rises to 1 while the 3 stays, and in peopleDressIndex 7 and -1 become 0
        // while the 2 stays.
        const string save = "{\"goldNum\": -100, \"diamondNum\": 25, \"enegyNowNum\": -3, \"eliminateLevel\": -5, \"Daily\": 42,"
            + " \"peopleLv\": [0, 3, 1, 1, 1, 1], \"peopleDressIndex\": [7, 2, 0, 0, -1, 0]}";
        List<string> errors = [];
        void Listen(LogLevel level, string message) => errors.AddRange(level == LogLevel.Error ? [message] : []);
        Log.Written += Listen;
        try
        {
            using var game = Play.InMainScene(data: Play.FolderWithSave(save)).Until<MainLayer>();
            var data = AppData.Instance;
            Assert.Equal((0, 25, 0, 0), (data.goldNum, data.diamondNum, data.enegyNowNum, data.eliminateLevel));
            Assert.InRange(data.Daily, 1, 7);
            Assert.Equal([1, 3, 1, 1, 1, 1], data.peopleLv);
            Assert.Equal([0, 2, 0, 0, 0, 0], data.peopleDressIndex);
            string note = Assert.Single(errors, message => message.Contains("out of range"));
            Assert.Contains("goldNum -100 -> 0", note);
            Assert.Contains("peopleDressIndex[4] -1 -> 0", note);
            // The copy must still read -100 and -3, so it has to hold the record from before the
            // mend.
            var kept = Json.Read<AppData>(File.ReadAllText(Path.Combine(game.DataFolder, AppData.SetAsideFile)));
            Assert.Equal((-100, -3), (kept.goldNum, kept.enegyNowNum));
        }
        finally
        {
            Log.Written -= Listen;
        }
    }
}
