namespace Velmira;

/// <summary>The settings of the build, from "settings.json" among the shipped files.</summary>
public sealed class Settings
{
    public const string FileName = "settings.json";

    public string version = "";
    public byte scrambleKey;
    public string adUnitId = "";

    /// <summary>Such as "https://example.org". While it is empty, nothing is sent anywhere.</summary>
    public string statisticsHost = "";
    public int gameId;
    public string deviceId = "";
    public string feedbackAddress = "";

    public static Settings Current { get; private set; } = new();

    public static void Load(string folder)
    {
        Current = Json.Read<Settings>(File.ReadAllText(Path.Combine(folder, FileName)));
        Assets.Unscramble = FileUtility.Encypt;
    }
}
