namespace Velmira.Tests;

public sealed partial class Play
{
    /// <summary>In the parking mode a new save opens on the story's intro pages; a test of something else starts with the
    /// story past its first talk and at rest instead.</summary>
    void StoryAtRest()
    {
        if (GameInfo.Instance.isTraffic || !MainLayer.Instance.GuideDlg.ActiveSelf)
            return;
        var save = AppData.Instance;
        (save.isFirstIn, save._plotIndex) = (true, StoryRest);
        // The side scenes of the first café and the first spinning ride are behind it too.
        (save.isGuideCoffi, save.isGuideFlycar) = (true, true);
        UIManager.Instance.ShowLayer<MainLayer>(1);
        // At rest the story opens the sign-in of a new day, which such a test does not expect either.
        UIManager.Instance.HideDlg<DaySevenDlg>();
    }

    /// <summary>The checkpoint after the first task, where the story waits for the office to open.</summary>
    public const int StoryRest = 1001;

    /// <summary>The intro pages stepped through, up to the first talk of the two cats.</summary>
    public Play ThroughOpening()
    {
        Until("GoBtn");
        for (int page = 0; page < MainLayer.PageCount; page++)
            Wait(0.5f).Tap("GoBtn");
        return Until("wordText");
    }

    /// <summary>Taps the story's dialogue on until the range has ended: each line typed out, then the last one closed.</summary>
    public Play TalkThrough(int lastLine)
    {
        for (int taps = 0; taps < 40 && TalkDlg._instance is { Node.ActiveSelf: true } talk && talk._talkIndex <= lastLine; taps++)
        {
            bool ending = talk._talkIndex == lastLine && !talk.isText;
            Tap(talk.guideInfo.ActiveSelf && talk.NextBtn.ActiveSelf ? talk.NextBtn : talk.bg.Node).Wait(0.6f);
            if (ending)
                break;
        }
        return Wait(1);
    }
}
