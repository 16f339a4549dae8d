namespace Velmira;

// TODO(hub): the dialogue dialog's guide hint, which the park's long tap hides while the story asks for one.
public sealed partial class TalkDlg
{
    public static Node? guideInfo;
}
