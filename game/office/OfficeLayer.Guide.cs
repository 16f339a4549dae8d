namespace Velmira;

// The tutorial's office steps in the traffic mode, and the story's pointers in the parking mode.
public sealed partial class OfficeLayer
{
    public void ShowParkGuide()
    {
        var guide = GuideManager.instance;
        switch (guide.Step)
        {
            case 2001 when Save.guideType is >= 16 and <= 49:
                guide.OfficeGuide(Save.guideType);
                break;
            case 2001 or 2002 or 2003 or 2004 or 2005 or 2006 or 2008 or 2012:
                guide.InitStep(guide.Step, 1);
                break;
            case 2009:
                guide.InitStep(2009, 20091);
                break;
        }
    }

    /// <summary>The story's pointer for its checkpoint, after the display has slid in.</summary>
    public void Guide()
    {
        if (peoples.Count == 0)
            return;
        switch (OfficeStory.Checkpoint)
        {
            case 28:
                OfficeStory.Line(47);
                OfficeStory.PointAt(peoples[0].touxiang.Node);
                break;
            // Coming back in with the lesson half done (the hub sends the player back here): the step's pointer again.
            case 29:
                OfficeStory.Line(48);
                OfficeStory.PointAt(peoples[0].touxiang.Node);
                break;
            case 32:
                OfficeStory.Line(50);
                OfficeStory.PointAt(peoples[0].touxiang.Node);
                break;
            case 33:
                OfficeStory.Line(51);
                OfficeStory.PointAt(peoples[0].touxiang.Node);
                break;
            case 34:
                OfficeStory.Line(69, single: false);
                OfficeStory.PointAt(peoples[0].touxiang.Node);
                break;
            case 43:
                OfficeStory.Line(63);
                OfficeStory.PointAt(_cardTrans);
                break;
            case 47:
                OfficeStory.Line(66);
                OfficeStory.PointAt(MainBtn);
                break;
        }
    }

    void SpeedUpStory()
    {
        if (OfficeStory.Checkpoint != 33)
            return;
        if (UIManager.Instance.GetDlg<TalkDlg>() is { } talk)
            talk.Node.TryFind("guideInfo")?.SetActive(false);
        OfficeStory.PointAt(DiaBtn);
    }
}
