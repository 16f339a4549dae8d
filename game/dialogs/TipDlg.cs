namespace Velmira;

/// <summary>The toast: a short message that goes by itself after 45 frames.</summary>
public sealed partial class TipDlg : BaseDlg
{
    // Only its view makes it: a bare copy would be a screen without its objects.
    TipDlg() { }

    const int ShownFrames = 45;

    public float timer;

    public string Message => text_Tip.Text ?? "";

    /// <summary>Shows a Simplified Chinese text, or a list of a format and the text that takes the place of its "{0}".</summary>
    public override void OnShow(object? param)
    {
        base.OnShow(param);
        text_Tip.Text = param switch
        {
            IReadOnlyList<string> { Count: 2 } parts => (UIManager.Instance.FreshLuange(parts[0]) ?? parts[0]).Replace("{0}", parts[1]),
            _ => UIManager.Instance.FreshLuange($"{param}") ?? $"{param}",
        };
    }

    // A toast shown again while up only changes its words: it still goes 45 frames after it first came.
    protected override void OnTick()
    {
        if (++timer < ShownFrames)
            return;
        timer = 0;
        UIManager.Instance.HideDlg<TipDlg>(false);
    }
}
