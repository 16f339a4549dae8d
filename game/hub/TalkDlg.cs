namespace Velmira;

// TODO(hub): the story dialogue comes with the story; the hub opens it on a line and places its finger.
public sealed partial class TalkDlg : BaseDlg
{
    public int _talkIndex, _targetIndex;
    public Node? finger2;

    public void ShowTalk() => Log.Info($"talk {_talkIndex}..{_targetIndex}");
}
