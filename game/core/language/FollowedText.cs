namespace Velmira;

/// <summary>
/// A text that code made from the table (a word, or words around a number): it is made again when the language changes,
/// for as long as the label still shows what was last written, so a screen left open behind the settings keeps no old words.
/// </summary>
public partial class FollowedText : Component
{
    Func<string> make = () => "";
    string written = "";
    Label text = null!;
    [NotCopied] bool subscribed;

    /// <summary>Writes a table text into a label and keeps it in the current language.</summary>
    public static void Say(Label label, string key) =>
        Say(label, () => UIManager.Instance.FreshLuange(key) ?? key);

    /// <summary>Writes a text made from table texts into a label and makes it again at every language change.</summary>
    public static void Say(Label label, Func<string> make)
    {
        var follower = label.Node.TryGet<FollowedText>() ?? label.Node.Add(new FollowedText());
        follower.make = make;
        follower.text = label;
        follower.Write();
    }

    protected override void OnCreate()
    {
        if (!EventManager.Instance.Exists())
            return;
        EventManager.Instance.AddEvent(EventKey.EventFreshLanguage, OnFreshLanguage);
        subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (subscribed && EventManager.Instance.Exists())
            EventManager.Instance.DelEvent(EventKey.EventFreshLanguage, OnFreshLanguage);
    }

    void Write() => text.Text = written = make();

    // Code that has written something else since (a countdown, say) owns the label now.
    void OnFreshLanguage()
    {
        if (text is not null && text.Text == written)
            Write();
    }
}
