namespace Velmira.Tests;

// Shortcuts into the tutorial.
public sealed partial class Play
{
    /// <summary>A player who quit at a checkpoint with some levels won, back with the tutorial on and its resume step shown.</summary>
    public static Play InTutorial(int checkpoint, int levelsWon = 0, int gold = 100, bool signedIn = true)
    {
        string save = $$"""{"guideType":{{checkpoint}},"eliminateLevel":{{levelsWon}},"showPoint":{{levelsWon}},"goldNum":{{gold}}}""";
        var game = NewGame(data: FolderWithSave(save), guide: true, signedIn: signedIn).AtHub();
        return game.Wait(GuideManager.ResumeDelay);
    }

    /// <summary>Shows the hub again, as coming back from a level or the office does.</summary>
    public Play BackAtHub()
    {
        UIManager.Instance.ShowLayer<MainLayer>();
        return Wait(0.5f);
    }

    /// <summary>Whether the full-screen blocker takes every tap now.</summary>
    public static bool Blocked => UIManager.Instance.allUIMask is { ActiveSelf: true };
}
