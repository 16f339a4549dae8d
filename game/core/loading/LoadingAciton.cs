namespace Velmira;

/// <summary>The one-second overlay that stands before a purchase or a language switch takes effect.</summary>
public partial class LoadingAciton : Component
{
    public const float Seconds = 1;

    public static LoadingAciton instance = null!;

    /// <summary>The full-screen overlay, inactive while idle.</summary>
    public Node load = null!;

    /// <summary>The overlay in its own full-screen object; put it above the dialogs.</summary>
    public static Node Create()
    {
        var overlay = Screen(nameof(LoadingAciton)).Add(new LoadingAciton());
        overlay.load = Screen("load",
            Backdrop().Blocking(),
            Ui.Card(300, 290).With(
                Group("Wheel").At(0, 20).Playing(Motion.Spin(1.4f)).With(Picture(CoreArt.Name("loading-wheel"), 150, 150)),
                Picture(CoreArt.Name("loading-cat"), 180, 108).At(0, 178),
                Words("请稍候…", 30, 260).At(0, -95)).Playing(Motion.Breathe(0.03f, 1.2f))).Hidden();
        return overlay.Node.With(overlay.load);
    }

    protected override void OnCreate() => instance = this;

    /// <summary>
    /// Shows the overlay for a second of game time, then hides it and calls back. The overlay runs the wait itself, so that
    /// closing the dialog that asked for it cannot leave the overlay up.
    /// </summary>
    public IEnumerator SetLoad(Action? callback)
    {
        yield return Run(Overlay(callback));
    }

    IEnumerator Overlay(Action? callback)
    {
        load.SetActive(true);
        yield return Wait.Seconds(Seconds);
        load.SetActive(false);
        callback?.Invoke();
    }
}
