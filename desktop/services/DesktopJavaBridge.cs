using System.Runtime.CompilerServices;
using Velmira.SDKs;

namespace Velmira.Desktop;

/// <summary>
/// The platform's native side on a desktop, which has no advertising or payment: a video is a short card that shows none, a
/// purchase a card that charges nothing. Every request is answered exactly once, through the same messages that the native
/// SDK sends. Statistics go to the log; mail and sharing go to the desktop's own handlers.
/// </summary>
public sealed class DesktopJavaBridge : IJavaBridge
{
    const string AdAnswer = nameof(SDKControl.OnAdCallBack), PayAnswer = nameof(SDKControl.OnPayCallBack);
    const string MailScheme = "mailto:", NoMailProgram = "没有找到邮件程序，请写信到 {0}";

    NativeCard? open;

    /// <summary>Where addresses go; the desktop's own handler unless replaced.</summary>
    public Func<string, bool>? Opener { get; set; }

    /// <summary>Attaches the desktop's native side to every game of the process.</summary>
    [ModuleInitializer]
    internal static void Attach() => JavaBridge.Current ??= new DesktopJavaBridge();

    /// <summary>Makes sure that the desktop's native side is attached, for processes that start the game some other way.</summary>
    public static void EnsureAttached() => RuntimeHelpers.RunModuleConstructor(typeof(DesktopJavaBridge).Module.ModuleHandle);

    public object? CallStatic(string className, string method, object[] args)
    {
        switch ((className, method))
        {
            case (AndroidSDK.ControlClass, "showAd"):
                Show(NativeCard.Video(), AdAnswer);
                return true;
            case (AndroidSDK.ControlClass, "doPay"):
                Show(NativeCard.Purchase(args.Length > 0 ? $"{args[0]}" : ""), PayAnswer);
                return true;
            case (AndroidSDK.ControlClass, "doStatisticsEvent" or "doStatisticsLevel" or "hideAd" or "doShare" or "doLogin"):
            case (AndroidSDK.DeviceClass, "doVibration"):
                Log.Info($"{method}({string.Join(", ", args)})");
                return null;
            default:
                Log.Error($"The desktop has no {className}.{method}");
                return null;
        }
    }

    public void StartActivity(Intent intent)
    {
        if (intent.action == Intent.ACTION_SENDTO && intent.data is { } address)
        {
            // Without a mail program the player still learns where to write.
            if (!Open($"{address}?subject={Uri.EscapeDataString(intent.Extra(Intent.EXTRA_SUBJECT) ?? "")}&body={Uri.EscapeDataString(intent.Extra(Intent.EXTRA_TEXT) ?? "")}"))
                UIManager.Instance.ShowDlg<TipDlg>(new[] { NoMailProgram, address.StartsWith(MailScheme, StringComparison.Ordinal) ? address[MailScheme.Length..] : address });
        }
        else if (intent.action == Intent.ACTION_SEND && intent.Extra(Intent.EXTRA_STREAM) is { } file)
        {
            Open(file);
        }
        else
        {
            Log.Error($"The desktop cannot start {intent.action}");
        }
    }

    bool Open(string address) => (Opener ?? Stage.Host.OpenUrl)(address);

    // A new request replaces the one pending, as on the phone: the older card goes without answering, since its requester
    // has been replaced already.
    void Show(NativeCard card, string answer)
    {
        if (open.Exists())
            open.Dismiss();
        open = card;
        card.Answered += success => JavaBridge.SendMessage(SDKControl.ObjectName, answer, success ? SDKControl.Success : "FALSE");
    }
}
