namespace Velmira;

// TODO(dialogs): the toast; shows its text and hides itself after 45 frames.
public sealed partial class TipDlg : BaseDlg
{
    // Only its view makes it: a bare copy would be a screen without its objects.
    TipDlg() { }

    const int ShownFrames = 45;

    Label text = null!;
    int frames;

    public string Message => text.Text ?? "";

    public static TipDlg Build()
    {
        var dialog = new TipDlg();
        Group("TipDlg", Shade(520, 84).With(dialog.text = Value("", 30, 480).Outlined())).Having(dialog).Hidden();
        return dialog;
    }

    public override void OnShow(object? param)
    {
        base.OnShow(param);
        text.Text = UIManager.Instance.FreshLuange($"{param}");
        frames = 0;
    }

    protected override void OnTick()
    {
        if (++frames >= ShownFrames)
            UIManager.Instance.HideDlg<TipDlg>();
    }
}
