namespace Velmira;

// TODO(dialogs): the draw's roll button under the name the tutorial points at.
public sealed partial class SlyderDlg
{
    public Node Roll => Node.Search("Btn_Roll");
}
