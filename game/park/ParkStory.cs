namespace Velmira;

/// <summary>The story's dialogue and spotlight as the park's screens call them.</summary>
public static class ParkStory
{
    /// <summary>Opens the story dialogue on a range of lines.</summary>
    public static void Talk(int first, int last)
    {
        UIManager.Instance.ShowDlg<TalkDlg>();
        if (UIManager.Instance.GetDlg<TalkDlg>() is not { } talk)
            return;
        (talk._talkIndex, talk._targetIndex) = (first, last);
        talk.ShowTalk();
    }

    /// <summary>True in the parking mode while the story stands at the step.</summary>
    public static bool At(int step) => !GameInfo.Instance.isTraffic && AppData.Instance._plotIndex == step;

    public static void HideTalk() => UIManager.Instance.HideDlg<TalkDlg>();
}
