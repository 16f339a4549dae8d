using System.Globalization;

namespace Velmira.Tests.Engine;

public sealed class StorageTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("velmira-storage-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_file_is_written_whole_or_not_at_all()
    {
        string path = Path.Combine(folder, "save.json");
        Files.WriteWhole(path, "old");
        // A crash in the middle of a write leaves its temporary file behind, and nothing else.
        File.WriteAllText(path + ".tmp", "half wri");
        Files.WriteWhole(path, "new");
        Assert.Equal("new", File.ReadAllText(path));
        Assert.False(File.Exists(path + ".tmp"));

        // A write that the disk refuses changes nothing.
        Directory.CreateDirectory(path + ".tmp");
        Assert.ThrowsAny<UnauthorizedAccessException>(() => Files.WriteWhole(path, "newer"));
        Assert.Equal("new", File.ReadAllText(path));
    }

    [Fact]
    public void Damaged_preferences_are_set_aside_and_the_game_starts_from_nothing()
    {
        using var game = Play.EmptyStage();
        string path = Path.Combine(folder, Preferences.FileName);
        File.WriteAllText(path, "{\"AppData\": \"{\\\"gold");

        var preferences = new Preferences(path);

        Assert.Equal("", preferences["AppData"]);
        Assert.True(File.Exists(path + ".bad"));
        preferences["AppData"] = "{}";
        preferences.SetInt("LoadLanguage", 2);
        preferences.Save();
        var reread = new Preferences(path);
        Assert.Equal(("{}", 2, 7), (reread["AppData"], reread.GetInt("LoadLanguage"), reread.GetInt("AppData", 7)));
    }

    [Fact]
    public void Numbers_and_dates_ignore_the_users_locale()
    {
        var before = (CultureInfo.CurrentCulture, CultureInfo.DefaultThreadCurrentCulture);
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = new CultureInfo("de-DE");
        try
        {
            using var game = Play.EmptyStage();
            string elsewhere = "";
            var worker = new Thread(() => elsewhere = 1.5f.ToString());
            worker.Start();
            worker.Join();

            Assert.Equal(("1.5", "1.5"), (1.5f.ToString(), elsewhere));
            Assert.Equal(2.25, double.Parse("2.25"));
            Assert.Equal("{\"x\":0.5}", Json.Write(new Dictionary<string, float> { ["x"] = 0.5f }));
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.DefaultThreadCurrentCulture) = before;
        }
    }
}
