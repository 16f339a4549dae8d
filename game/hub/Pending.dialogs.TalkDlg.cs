namespace Velmira;

// TODO(hub): whether the talk has two speakers.
public sealed partial class TalkDlg
{
    public bool isTwo;
}
