using Velmira.Desktop;

namespace Velmira.Tools;

/// <summary>The core's own screens: the loading card, the waiting overlay, the desktop's video and purchase cards, and a reward's flight over the hub.</summary>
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

        // Today's free gems, taken: they fly from the dialog to the hub's own diamond counter.
        ui.ShowDlg<FreeDiaDlg>();
        game.Wait(1);
        game.Tap("Btn_Free");
        game.Until(() => Stage.Root.Tree().Any(node => node.IsActive && node.Name.StartsWith("diaObj(Clone)", StringComparison.Ordinal)), "the gems' flight");
        game.Wait(0.3f);
        gallery.Shot("reward-flight");
    });
}
