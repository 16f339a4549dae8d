namespace Velmira;

public sealed partial class TipDlg
{
    public Label text_Tip = null!;

    public static TipDlg Build()
    {
        var dialog = new TipDlg();
        Group("TipDlg", Shade(560, 88).With(dialog.text_Tip = Value("", 30, 520).Outlined()).Playing(Motion.Bob(4, 1.2f)))
            .Having(dialog).Hidden();
        return dialog;
    }
}
