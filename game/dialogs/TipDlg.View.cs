namespace Velmira;

public sealed partial class TipDlg
{
    public Label text_Tip = null!;

    public static TipDlg Build()
    {
        var dialog = new TipDlg();
        // Narrow enough to pass between the hub's two columns of buttons; a long message takes two lines.
        Group("TipDlg", Shade(420, 96).With(dialog.text_Tip = Value("", 28, 390, 84).Outlined()).Playing(Motion.Bob(4, 1.2f)))
            .Having(dialog).Hidden();
        return dialog;
    }
}
