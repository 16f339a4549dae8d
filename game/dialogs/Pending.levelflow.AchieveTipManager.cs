namespace Velmira;

// TODO(dialogs): pops each achievement's toast once in the game's life.
public sealed partial class AchieveTipManager
{
    public static AchieveTipManager instance = new();

    public void ShowInfo(int id)
    {
        var shown = AppData.Instance.achieveTipInfo;
        if (id < 0 || id >= shown.Count || shown[id])
            return;
        shown[id] = true;
        Log.Info($"achievement {id}");
    }
}
