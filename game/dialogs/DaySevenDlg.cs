/*
 * Runs the daily sign-in: it marks the seven cells, pays today's gifts and offers them a second
 * time for a video. The first activation calls Init, whose scale-in ends in Reveal, and the end of
 * that clip calls GetGift. Closing calls GetGift too, so AppData.isDailyGift decides which of the
 * two pays; isDailyGiftAgain does the same for WatchTv. Both payments go through PayToday, which
 * relies on curGiftInfo and numArray having been set by Init.
 */
namespace Velmira;

/// <summary>The seven-day sign-in: today's gifts pay by themselves after their reveal, and once more for a video.</summary>
public sealed partial class DaySevenDlg : BaseDlg
{
    // Only its view makes it: a bare copy would be a screen without its objects.
    DaySevenDlg() => id = DlgId.DaySevenDlg;

    const string RevealClip = "MaskAnima";
    const int GoldIcons = 10;

    public DailyGiftInfo curGiftInfo;
    public int[] numArray = [];

    bool isInit, closing;

    static AppData AppData => AppData.Instance;

    public override void OnShow(object? param)
    {
        // With no gift due, the method leaves before base.OnShow and changes nothing.
        if (!AppData.isDailyGift)
            return;
        UIManager.Instance.allUIMask?.SetActive(false);
        SoundManager.Instance.Play(SoundId.UIBtn);
        base.OnShow(param);
        closing = false;
        RefreshCounters();
    }

    protected override void OnActivate()
    {
        // Filling and reveal run once per instance; later activations skip them.
        if (isInit)
            return;
        isInit = true;
        Init(Reveal);
    }

    /// <summary>Fills the seven cells and calls back once the panel has scaled in.</summary>
    public void Init(Action? callback)
    {
        nextDayBtn.SetActive(false);
        var rows = ConfigManager.Instance.dailyGiftConfig.list_infos;
        for (int i = 0; i < itemList.Length; i++)
        {
            var cell = itemList[i];
            // Today's cell is taken too once today's gifts are paid.
            bool taken = i < AppData.Daily - 1 || i == AppData.Daily - 1 && !AppData.isDailyGift;
            // With Daily at 3, cells 0 and 1 are taken, cell 2 stays veiled until its gifts are
            // paid, and cells 3 to 6 are veiled.
            cell.Mask.SetActive(!taken);
            cell.Gool.SetActive(taken);
            if (i >= rows.Count)
                continue;
            if (AppData.Daily == i + 1)
                curGiftInfo = rows[i];
            cell.Fill(rows[i]);
        }
        // The amounts are split at semicolons and the codes at commas; PayToday pairs them by
        // index.
        numArray = Rewards.Numbers(curGiftInfo.Num, ';');
        // While a gift is due, the exit waits for the scale-in to finish. It opens before the
        // reveal ends, which is why Close has to pay as well.
        exitBtn.Interactable = !AppData.isDailyGift;
        SetAgain(AppData.isDailyGiftAgain);
        itemArray.LocalScale = Vector3.One * 0.6f;
        itemArray.ScaleTo(1, 0.5f).Eased(Ease.OutBack).OnDone(() =>
        {
            exitBtn.Interactable = true;
            callback?.Invoke();
        });
    }

    // Today's cell lifts its veil, then pays.
    void Reveal()
    {
        // A Daily outside 1 to 7 has no cell, so there is neither a reveal nor a payment from
        // here.
        if (Today is not { } cell)
            return;
        cell.Mask.Children[0].SetActive(true);
        var clips = cell.Node.Get<ClipPlayer>();
        clips.Restart(RevealClip);
        Run(UIManager.Instance.AnimListener(clips, RevealClip, () =>
        {
            SoundManager.Instance.Play(SoundId.GetGift);
            GetGift();
        }));
    }

    /// <summary>
    /// Daily counts from 1: day 1 is itemList[0], day 7 is itemList[6], and 0 or 8 gives null.
    /// </summary>
    DailyItem? Today => AppData.Daily >= 1 && AppData.Daily <= itemList.Length ? itemList[AppData.Daily - 1] : null;

    public void OnBtnListerner(Node btn)
    {
        SoundManager.Instance.Play(SoundId.UIBtn);
        if (btn.Name == "Button_again")
            SDKControl.Instance.ShowAd(AdType.VIDEO, "", "iaa_dailysigninx2_", ok =>
            {
                if (ok)
                    WatchTv();
                else
                    DialogSteps.Toast("广告播放失败");
            });
        else if (btn.Name == "Button_exit")
            Close();
    }

    /// <summary>Today's gifts, once.</summary>
    public void GetGift()
    {
        if (!AppData.isDailyGift)
            return;
        // The flag falls before the payment, so when a close and the end of the reveal both arrive
        // here, the second one pays nothing.
        AppData.isDailyGift = false;
        PayToday();
        Today?.Gool.SetActive(true);
    }

    /// <summary>The second copy of today's gifts, for a video, once a day.</summary>
    public void WatchTv()
    {
        nextDayBtn.SetActive(true);
        if (!AppData.isDailyGiftAgain)
            return;
        AppData.isDailyGiftAgain = false;
        PayToday();
        SetAgain(false);
    }

    /// <summary>
    /// Passed as the callback of the flying icons, so the counters are read again only after the
    /// grant has changed the balance.
    /// </summary>
    public void CheckType(int code, int n)
    {
        Rewards.Grant(code, n);
        RefreshCounters();
    }

    void PayToday()
    {
        var codes = Rewards.Numbers(curGiftInfo.GiftType, ',');
        // Each of several gifts flies from its own icon, so a row with more codes than the cell
        // has icons is not paid.
        if (Today is not { } cell || codes.Length > cell.iconList.Length)
            return;
        var ui = UIManager.Instance;
        // Only a day whose sole code is gold takes this branch; gold among other gifts goes
        // through the loop below.
        if (codes is [Rewards.Gold])
        {
            int gold = numArray.ElementAtOrDefault(0);
            // The flight is given the fixed icon count; the real sum travels only in the callback.
            ui.CollectCoin(cell.Node, FlowUi.Target(ui.coinEnd_Park), GoldIcons, GoldIcons, 0, Credits.Once(() => CheckType(Rewards.Gold, gold)), true);
            return;
        }
        for (int j = 0; j < codes.Length; j++)
        {
            // A code without a matching amount is granted as 0.
            var (code, n) = (codes[j], numArray.ElementAtOrDefault(j));
            var from = codes.Length > 1 ? cell.iconList[j] : cell.Node;
            ui.CollectCoinParkTriffic(from, FlowUi.Target(ui.TrifficEnd_Park), 1, n, code, Credits.Once(() => CheckType(code, n)), true);
        }
    }

    void SetAgain(bool on)
    {
        againBtn.Interactable = on;
        againBtn.Node.SetActive(on);
        huiBtn.SetActive(!on);
    }

    void RefreshCounters()
    {
        diaText.Text = $"{AppData.diamondNum}";
        coinText.Text = $"{AppData.goldNum}";
    }

    // A close during the reveal still pays today's gifts; then the tutorial goes on and the first-purchase pack is offered.
    void Close()
    {
        // Further clicks during the closing clip are ignored; OnShow lowers the flag again.
        if (closing)
            return;
        closing = true;
        GetGift();
        // These steps run after the clip's wait and before this dialog is hidden, so FirstBuyDlg
        // opens while it is still up.
        this.CloseAfterClip(() =>
        {
            if (GameInfo.Instance.isTraffic)
                GuideManager.instance.SetStepStart(AppData.guideType);
            if (!AppData.firstBuy)
            {
                MainLayer.Instance.Btn_First.SetActive(true);
                UIManager.Instance.ShowDlg<FirstBuyDlg>();
            }
        });
    }
}
