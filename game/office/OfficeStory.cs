namespace Velmira;

/// <summary>The story's two moves in the office: a line of the dialogue, and its finger with the spotlight on an object.</summary>
public static class OfficeStory
{
    /// <summary>The story's checkpoint, in the parking mode only; -1 in the traffic mode.</summary>
    public static int Checkpoint => GameInfo.Instance.isTraffic ? -1 : AppData.Instance._plotIndex;

    public static void Move(int to) => AppData.Instance._plotIndex = to;

    /// <summary>Shows one line of the dialogue; <paramref name="single"/> makes it a one-speaker talk.</summary>
    public static void Line(int line, bool single = true)
    {
        UIManager.Instance.ShowDlg<TalkDlg>();
        if (UIManager.Instance.GetDlg<TalkDlg>() is not { } talk)
            return;
        if (single)
            talk.isTwo = false;
        (talk._talkIndex, talk._targetIndex) = (line, line);
        talk.ShowTalk();
    }

    /// <summary>Puts the dialogue's finger over an object, on the interface or in the office, and the spotlight on it.</summary>
    public static void PointAt(Node target)
    {
        if (UIManager.Instance.GetDlg<TalkDlg>()?.finger2 is { } finger)
        {
            finger.SetActive(true);
            finger.Position = target.GetAbove<Canvas>() is null && OfficeControl._instance is { } office
                ? Canvas.ScreenToWorld(office.officeCamera.WorldToScreen(target.Position)) with { Z = finger.Position.Z }
                : target.Position with { Z = finger.Position.Z };
        }
        GuideMaskManager.instance.SetTarget(target, Camera.Main, 2, true);
    }

    /// <summary>Points at an object with the dialogue shown but saying nothing.</summary>
    public static void Point(Node target)
    {
        UIManager.Instance.ShowDlg<TalkDlg>();
        PointAt(target);
    }

    public static void Quiet()
    {
        GuideMaskManager.instance.DisMask();
        UIManager.Instance.HideDlg<TalkDlg>();
    }
}
