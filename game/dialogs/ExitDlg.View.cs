/*
 * Builds three small dialogs, each as a hidden root that carries its component. ExitDlg has its
 * own layout and clips, and both its buttons lead to the same closing step. RankDlg and NoticeDlg
 * share PlainDialogs.PlainDialog, which takes a finished instance because their constructors are
 * private.
 */
namespace Velmira;

using static PlainDialogs;

public sealed partial class ExitDlg
{
    /// <summary>
    /// Starts hidden; ShowImg turns it on and OnHide turns it off again.
    /// </summary>
    public Node img = null!;

    public static ExitDlg Build()
    {
        var dialog = new ExitDlg();
        Group("ExitDlg", Dialog("提示", (560, 520),
                CloseButton("Button_exit", dialog.OnBtnListener),
                Motion.Rays(360).At(0, 20),
                dialog.img = Icon("gift", 200).Named("img").Playing(Motion.Breathe(0.06f)).At(0, 20).Hidden().Node,
                Button("Button_ok", "确定", Tone.Green, dialog.OnBtnListener, 260).At(0, -170)))
            .Having(dialog).Having(DialogSteps.Clips()).Hidden();
        return dialog;
    }
}

public sealed partial class RankDlg
{
    public static RankDlg Build() => PlainDialog(new RankDlg(), "排行榜");
}

public sealed partial class NoticeDlg
{
    public static NoticeDlg Build() => PlainDialog(new NoticeDlg(), "公告");
}

static class PlainDialogs
{
    /// <summary>A dialog with a title, a picture and a close button, and nothing else.</summary>
    public static T PlainDialog<T>(T dialog, string title) where T : BaseDlg
    {
        // T has to be the concrete class, as it gives both the root's name and the dialog that
        // HideDlg closes. No clips are attached, so closing is immediate.
        Group(typeof(T).Name, Dialog(title, (560, 640),
                CloseButton("Button_exit", _ => UIManager.Instance.HideDlg<T>()),
                Icon("star", 160).Playing(Motion.Bob()).At(0, 20)))
            .Having(dialog).Hidden();
        return dialog;
    }
}
