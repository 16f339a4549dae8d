namespace Velmira;

// TODO(hub): the dialogue's pointing hand, whose "GuideBack" clip the parking level waits for at a prop's guided first use.
public sealed partial class TalkDlg
{
    public ClipPlayer? GuideAnima;
}
