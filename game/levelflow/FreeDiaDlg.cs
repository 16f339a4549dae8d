/*
 * Offers diamonds for a watched video and keeps the offer in step with the save. OnShow draws the
 * amount, the remaining times and the button; a tap starts the ad, and Watched receives its
 * result. Watched books the use at once, but the diamonds are credited only when their flight
 * ends, which also closes the dialog.
 */
namespace Velmira;

/// <summary>Diamonds for a video, five times a day, at least a minute apart; each video gives one more than the last.</summary>
public sealed partial class FreeDiaDlg : BaseDlg
{
    // Only its view makes it: a bare copy would be a screen without its objects.
    FreeDiaDlg() { }

    public Node GetBtn = null!, Notimes = null!;
    public Label getText = null!, timesText = null!;

    static AppData AppData => AppData.Instance;

    public override void OnShow(object? param)
    {
        base.OnShow(param);
        // With no times left the amount reads 0 too, whatever FreeDiaNum holds.
        if (AppData.FreeDiaTimes <= 0)
        {
            SetOffer(false);
            getText.Text = timesText.Text = "0";
            return;
        }
        SetOffer(!UIManager.Instance.isFreeCD);
        getText.Text = $"{AppData.FreeDiaNum}";
        timesText.Text = $"{AppData.FreeDiaTimes}";
    }

    /// <summary>
    /// The comparison flips the "Notimes" part against all the others: with on true it hides and
    /// they show, with on false it alone shows.
    /// </summary>
    void SetOffer(bool on)
    {
        GetBtn.Get<Button>().Enabled = on;
        // Spent for today, the button says only that: its own words and video mark give way.
        foreach (var part in GetBtn.Children)
            part.SetActive(on != (part == Notimes));
    }

    public void OnBtnListener(Node btn)
    {
        SoundManager.Instance.Play(SoundId.UIBtn);
        if (btn.Name == "Btn_Exit")
            UIManager.Instance.HideDlg<FreeDiaDlg>();
        else if (btn.Name == "Btn_Free" && GetBtn.Get<Button>().Enabled)
            SDKControl.Instance.ShowAd(AdType.VIDEO, Settings.Current.adUnitId, "iaa_freediamonds_", Watched);
    }

    void Watched(bool watched)
    {
        // A failed video costs nothing: times, amount and cooldown stay as they were, and the
        // button can be tapped again.
        if (!watched)
        {
            FlowUi.Toast("广告播放失败");
            return;
        }
        // Set before the flight, so that reopening the dialog meanwhile finds no offer.
        UIManager.Instance.isFreeCD = true;
        SetOffer(false);
        // Taken before the increment: with FreeDiaNum at 3, this video pays 3 and the label then
        // shows 4 for the next.
        int diamonds = AppData.FreeDiaNum;
        AppData.FreeDiaTimes--;
        AppData.FreeDiaNum++;
        getText.Text = $"{AppData.FreeDiaNum}";
        timesText.Text = $"{AppData.FreeDiaTimes}";
        UIManager.Instance.CollectCoin(MainLayer.Instance.Node, FlowUi.Target(UIManager.Instance.diaEnd_Park), 3, diamonds, 1, () =>
        {
            MainLayer.Instance.refreshUiHandler_Dia?.Invoke(diamonds);
            UIManager.Instance.HideDlg<FreeDiaDlg>();
        });
    }

    public static FreeDiaDlg Build()
    {
        // Created before the tree, whose buttons and labels bind to it.
        var dialog = new FreeDiaDlg();
        Group("FreeDiaDlg", Dialog("免费钻石", (560, 600),
                CloseButton("Btn_Exit", dialog.OnBtnListener),
                Motion.Rays(300).At(0, 110), Icon("diamond", 150).At(0, 110),
                Row(8, Words("本次获得", 26, 130), dialog.getText = Value("", 32, 80)).At(0, -30),
                Row(8, Words("今日剩余", 26, 130), dialog.timesText = Value("", 32, 80)).At(0, -80),
                dialog.GetBtn = VideoButton("Btn_Free", "领取", dialog.OnBtnListener, 280, 96).At(0, -190).With(
                    dialog.Notimes = Shade(260, 80).Named("Notimes").With(Words("稍后再来", 26, 240).Outlined()).Node).Node))
            .Having(dialog).Hidden();
        return dialog;
    }
}
