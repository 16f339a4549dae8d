/*
 * Checks what the game keeps on disk and how it reads it back: whole-file writes, preferences that
 * survive damage, number formats free of the user's locale, and JSON read leniently. File tests
 * work in a temporary folder that belongs to one test, since xUnit makes a new instance of the
 * class for each. The small public records are shapes for the JSON theory, which reads each text
 * along two routes through ReadBoth and compares the results.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json.Serialization;

namespace Velmira.Tests.Engine;

public sealed class StorageTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("velmira-storage-").FullName;

    /// <summary>
    /// Recursive, because the tests leave files and even a directory inside.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_file_is_written_whole_or_not_at_all()
    {
        string path = Path.Combine(folder, "save.json");
        Files.WriteWhole(path, "old");
        // A crash in the middle of a write leaves its temporary file behind, and nothing else.
        File.WriteAllText(path + ".tmp", "half wri");
        // The leftover temporary file must not stop the next write, nor its text end up in the
        // result.
        Files.WriteWhole(path, "new");
        Assert.Equal("new", File.ReadAllText(path));
        Assert.False(File.Exists(path + ".tmp"));

        // A write that the disk refuses changes nothing.
        Directory.CreateDirectory(path + ".tmp");
        // A directory now holds the temporary file's name, so the write fails before it can touch
        // the real file.
        Assert.ThrowsAny<UnauthorizedAccessException>(() => Files.WriteWhole(path, "newer"));
        Assert.Equal("new", File.ReadAllText(path));
    }

    [Fact]
    public void Damaged_preferences_are_set_aside_and_the_game_starts_from_nothing()
    {
        using var game = Play.EmptyStage();
        string path = Path.Combine(folder, Preferences.FileName);
        // The text breaks off inside a string, so it cannot be parsed as JSON.
        File.WriteAllText(path, "{\"AppData\": \"{\\\"gold");

        var preferences = new Preferences(path);

        Assert.Equal("", preferences["AppData"]);
        Assert.True(File.Exists(path + ".bad"));
        preferences["AppData"] = "{}";
        preferences.SetInt("LoadLanguage", 2);
        preferences.Save();
        var reread = new Preferences(path);
        // AppData holds text that is no number, so GetInt falls back to the given 7.
        Assert.Equal(("{}", 2, 7), (reread["AppData"], reread.GetInt("LoadLanguage"), reread.GetInt("AppData", 7)));
    }

    [Fact]
    public void Numbers_and_dates_ignore_the_users_locale()
    {
        // The default culture is shared by the whole process, so both values are put back in the
        // finally block, or later tests would run in German.
        var before = (CultureInfo.CurrentCulture, CultureInfo.DefaultThreadCurrentCulture);
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = new CultureInfo("de-DE");
        try
        {
            // The stage has to start after the culture is changed, since its start is what must
            // override the user's locale.
            using var game = Play.EmptyStage();
            string elsewhere = "";
            var worker = new Thread(() => elsewhere = 1.5f.ToString());
            worker.Start();
            worker.Join();

            Assert.Equal(("1.5", "1.5"), (1.5f.ToString(), elsewhere));
            // Under German rules the point separates thousands, and this would read as 225.
            Assert.Equal(2.25, double.Parse("2.25"));
            Assert.Equal("{\"x\":0.5}", Json.Write(new Dictionary<string, float> { ["x"] = 0.5f }));
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.DefaultThreadCurrentCulture) = before;
        }
    }

    public sealed class Spot
    {
        public int x;
        /// <summary>
        /// True by default, so a spot whose text leaves it out shows whether defaults survive
        /// reading.
        /// </summary>
        public bool open = true;
    }

    public sealed class Sheet
    {
        public int id;
        public string name = "";
        public List<Spot> spots = [];
        public List<int> counts = [];
    }

    public sealed class WithSetter
    {
        public int a;

        public int B { get; set; }
    }

    /// <summary>
    /// The theory's text holds both "n" and "named", and both routes must agree on which one fills
    /// the field.
    /// </summary>
    public sealed class WithRenamed
    {
        [JsonPropertyName("n")] public int named;
    }

    /// <summary>
    /// The condition Never means that the field is not ignored, although it carries the ignore
    /// attribute.
    /// </summary>
    public sealed class WithIgnoredNever
    {
        [JsonIgnore(Condition = JsonIgnoreCondition.Never)] public int kept;
    }

    public sealed class WithTable
    {
        public Dictionary<string, int> table = [];
    }

    // A text read whole and the same text read value by value (a null anywhere has it walked) give the same record, and
    // the same problems; records the serializer would fill otherwise are walked either way.
    [Theory]
    [InlineData(typeof(Sheet), """{"id":3,"name":"north","spots":[{"x":1,"open":false},{"x":2}],"counts":[4,5]}""", 0)]
    [InlineData(typeof(Sheet), """{"id":1.5,"name":7,"spots":[{"x":"one"},{"x":2}],"counts":[4,true,6]}""", 4)]
    [InlineData(typeof(WithSetter), """{"a":1,"B":2}""", 0)]
    [InlineData(typeof(WithRenamed), """{"n":1,"named":2}""", 0)]
    [InlineData(typeof(WithIgnoredNever), """{"kept":3}""", 0)]
    [InlineData(typeof(WithTable), """{"table":{"one":1}}""", 0)]
    public void A_whole_text_reads_as_the_same_text_read_value_by_value(Type type, string text, int problems)
    {
        // The record type is known only at run time, so the private generic method is closed over
        // it by reflection.
        var read = typeof(StorageTests).GetMethod(nameof(ReadBoth), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(type);
        var (whole, walked, wholeProblems, walkedProblems) = ((string, string, int, int))read.Invoke(null, [text])!;
        Assert.Equal(walked, whole);
        // The faulty sheet counts four problems: 1.5 for a whole number, 7 for a text, "one" for
        // x, and true among the counts.
        Assert.Equal((problems, problems), (wholeProblems, walkedProblems));
    }

    /// <summary>
    /// Reads the text as it stands, then again with an unknown null member put in before the
    /// closing brace: {"a":1} becomes {"a":1,"unread":null}. The text must therefore be an object
    /// with at least one member and end in its brace. The records are returned as JSON, because
    /// they have no equality of their own.
    /// </summary>
    static (string Whole, string Walked, int WholeProblems, int WalkedProblems) ReadBoth<T>(string text) where T : new()
    {
        List<string> wholeProblems = [], walkedProblems = [];
        var whole = JsonSalvage.Read<T>(text, wholeProblems);
        var walked = JsonSalvage.Read<T>(text[..^1] + ""","unread":null}""", walkedProblems);
        return (Json.Write(whole!), Json.Write(walked!), wholeProblems.Count, walkedProblems.Count);
    }
}
