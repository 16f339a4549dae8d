namespace Velmira.Tests;

// Start-up shortcuts: the main scene standing, and saves written before the game starts.
public sealed partial class Play
{
    /// <summary>A new game driven through the splash until the main scene has started.</summary>
    public static Play InMainScene(PuzzleMode mode = PuzzleMode.Traffic, string? data = null, DateTime? now = null) =>
        NewGame(mode, data, now: now).UntilMainScene();

    /// <summary>Runs until the main scene has been made, and one frame more, so that its objects have started.</summary>
    public Play UntilMainScene() => Until(() => GameInfo.Instance.Exists(), "the main scene").Frames(1);

    /// <summary>A data folder whose preferences hold this save text, as a game that ran before would have left it.</summary>
    public static string FolderWithSave(string saveText)
    {
        string folder = Directory.CreateTempSubdirectory("velmira-save-").FullName;
        var preferences = new Preferences(Path.Combine(folder, Preferences.FileName));
        preferences[AppData.PreferenceKey] = saveText;
        preferences.Save();
        return folder;
    }
}
