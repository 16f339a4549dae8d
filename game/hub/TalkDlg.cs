namespace Velmira;

// TODO(hub): the story dialogue comes with the story; the hub only hides it on its way.
public sealed partial class TalkDlg : BaseDlg;
