using Velmira.Desktop;

namespace Velmira.Tools;

/// <summary>The core's own screens: the loading card, the waiting overlay, the desktop's video and purchase cards, and a reward flight.</summary>
sealed class CorePages : IGalleryPages
{
    public void Draw(Gallery gallery) => gallery.Chapter("core", () =>
    {
        DesktopJavaBridge.EnsureAttached();
        using var game = new PlayDriver(new PlayOptions { Locale = gallery.Locale, Guide = false });
        game.Until<UIManager>();
        // The card covers the start-up for a few frames only; shown again over the hub, it is caught whole.
        game.Frames(60);
        var ui = UIManager.Instance;
        ui.JumpUI!.SetActive(true);
        game.Frames(30);
        gallery.Shot("loading-card");
        ui.JumpUI!.SetActive(false);
        LoadingAciton.instance.Run(LoadingAciton.instance.SetLoad(null));
        game.Frames(40);
        gallery.Shot("please-wait");
        game.Wait(1);

        SDKControl.Instance.ShowAd(AdType.VIDEO, "", "iaa_freediamonds_", null);
        game.Wait(1);
        gallery.Shot("video-card");
        game.Wait(2);

        SDKControl.Instance.DoPay("3", null);
        game.Wait(0.5f);
        gallery.Shot("purchase-card");
        game.Tap("CancelBtn");
        game.Wait(0.5f);

        // Coins fly from a reward box to the hub's own gold counter, and a few crane props ride along.
        var target = ui.coinEnd_Park ?? ui.Node;
        var source = ui.Node.Append(Ui.Button("Collect", "收取", Tone.Green, null, 320).At(0, -300));
        ui.CollectCoin(source.Node, target, 10, 0, 0, null);
        ui.CollectCoinParkTriffic1(source.Node, target, 3, 0, 5, null);
        game.Wait(0.6f);
        gallery.Shot("reward-flight");
    });
}
