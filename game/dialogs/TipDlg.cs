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
        if (!Node.ActiveSelf)
            (Node.LocalPosition, lookIn) = (Vector3.Zero, 0);
        base.OnShow(param);
        text_Tip.Text = param switch
        {
            IReadOnlyList<string> { Count: 2 } parts => (UIManager.Instance.FreshLuange(parts[0]) ?? parts[0]).Replace("{0}", parts[1]),
            _ => UIManager.Instance.FreshLuange($"{param}") ?? $"{param}",
        };
        StandClear();
    }

    int lookIn;

    /// <summary>
    /// The toast stands in the middle of the window unless it hides a control there (the settings' language rows under the
    /// feedback's "no mail program", for one); then it stands higher or lower, where it hides least. Dialogs pop in under it,
    /// so it looks again every few frames.
    /// </summary>
    void StandClear()
    {
        if (--lookIn > 0)
            return;
        lookIn = WordsPlace.LookEvery;
        var box = WordsPlace.Laid(text_Tip.Node.Parent!);
        Node.LocalPosition = new Vector3(0, WordsPlace.Best(box, box, Node.LocalPosition.Y, WordsPlace.OnScreen(Node), null, 0), 0);
    }

    // A toast shown again while up only changes its words: it still goes 45 frames after it first came.
    protected override void OnTick()
    {
        StandClear();
        if (++timer < ShownFrames)
            return;
        timer = 0;
        UIManager.Instance.HideDlg<TipDlg>(false);
    }
}
