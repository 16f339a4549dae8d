namespace Velmira;

/// <summary>What the level screens and the hub ask of the screen manager in one place: texts, flight targets, toasts.</summary>
public static class FlowUi
{
    /// <summary>The text of a key in the current language; a key the table lacks shows nothing.</summary>
    public static string Text(string key) => UIManager.Instance.FreshLuange(key) ?? "";

    public static string Format(string key, object value) => string.Format(System.Globalization.CultureInfo.InvariantCulture, Text(key), value);

    /// <summary>A flight's target, or the screen manager itself where the scene has set none.</summary>
    public static Node Target(Node? target) => target ?? UIManager.Instance.Node;

    public static void Toast(string message) => UIManager.Instance.ShowDlg<TipDlg>(message);
}
