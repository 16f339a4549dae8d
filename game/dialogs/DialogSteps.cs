namespace Velmira;

/// <summary>The steps that the store, reward and system dialogs share.</summary>
public static class DialogSteps
{
    /// <summary>The closing clip's name; it shrinks the panel and fades the backdrop.</summary>
    public const string ExitClip = "exit";

    /// <summary>How long the closing clip is given before the dialog goes.</summary>
    public const float ExitSeconds = 0.4f;

    /// <summary>The dialog's own clips: it pops in and shrinks away.</summary>
    public static ClipPlayer Clips() => new(Motion.PopIn(BaseDlg.PopInClip), Motion.PopOut(ExitClip, seconds: 0.3f));

    /// <summary>Plays the closing clip, then does what must follow and hides the dialog.</summary>
    public static void CloseAfterClip<T>(this T dialog, Action? then = null) where T : BaseDlg
    {
        dialog.Node.Components.OfType<ClipPlayer>().FirstOrDefault(player => player.Clips.Any(clip => clip.Name == ExitClip))?.Restart(ExitClip);
        dialog.Run(UIManager.Instance.WaitSecond(ExitSeconds, () =>
        {
            then?.Invoke();
            UIManager.Instance.HideDlg<T>();
        }));
    }

    public static void Click() => SoundManager.Instance.Play(SoundId.UIBtn);

    public static void Toast(string message) => UIManager.Instance.ShowDlg<TipDlg>(message);
}
