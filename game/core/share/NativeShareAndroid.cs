using Velmira.SDKs;

namespace Velmira;

/// <summary>
/// Hands work to the platform: shares a screenshot through its chooser, opens the player's mail on a feedback mail, and quits.
/// While a share or a mail is under way a second request is ignored; each ends once the game has the focus again.
/// </summary>
public partial class NativeShareAndroid : Component
{
    public const string ScreenshotFile = "shareAndroid001.png", ShareText = "Can you beat my score?", ChooserTitle = "Share your new score";
    public const string MailSubject = "[用户反馈]Velmira!";
    const float AfterCapture = 0.3f, AfterChooser = 1;

    public bool isProcessing;
    public bool isFocus = true;

    public void OnShareNative()
    {
        if (!isProcessing)
            Run(TakeScreenshot());
    }

    public void OnConnect()
    {
        if (!isProcessing)
            Run(SendMailAndroid());
    }

    public void OnQuitGame() => Stage.QuitRequested = true;

    protected override void OnCreate() => isFocus = Stage.HasFocus;

    protected override void OnFocusChanged(bool hasFocus) => isFocus = hasFocus;

    IEnumerator TakeScreenshot()
    {
        isProcessing = true;
        yield return Wait.EndOfFrame;
        byte[]? png = Stage.Host.CaptureScreen?.Invoke();
        bool saved = png is not null && ResourceManager.Instance.SaveDataToPersistent(ScreenshotFile, png);
        if (png is null)
            Log.Error("There is no screen to share here");
        yield return Wait.Seconds(AfterCapture);
        if (saved && JavaBridge.Current is { } bridge)
        {
            var intent = new Intent().setAction(Intent.ACTION_SEND)
                .putExtra(Intent.EXTRA_STREAM, new Uri(ResourceManager.PersistentPath(ScreenshotFile)).AbsoluteUri)
                .putExtra(Intent.EXTRA_TEXT, ShareText)
                .setType("image/png");
            bridge.StartActivity(Intent.createChooser(intent, ChooserTitle));
            yield return Wait.Seconds(AfterChooser);
        }
        yield return Wait.Until(() => isFocus);
        isProcessing = false;
    }

    IEnumerator SendMailAndroid()
    {
        isProcessing = true;
        JavaBridge.Current?.StartActivity(new Intent().setAction(Intent.ACTION_SENDTO)
            .setData("mailto:" + Settings.Current.feedbackAddress)
            .putExtra(Intent.EXTRA_SUBJECT, MailSubject)
            .putExtra(Intent.EXTRA_TEXT, Settings.Current.version));
        yield return Wait.Until(() => isFocus);
        isProcessing = false;
    }
}
