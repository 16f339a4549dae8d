namespace Velmira;

/// <summary>
/// The energy that a level start costs: the hub's energy counter, its panel, and the one entry for every gain and spend.
/// The count lives only in the save record; so do the two timers, which this component changes in place, so that a save,
/// a quit or a catch-up never reads a stale copy.
/// </summary>
public sealed partial class MainEnegy : Component
{
    public const int SecondsPerPoint = 1800;
    const int FullCount = 5;

    public static MainEnegy Instance { get; private set; } = null!;

    public int enegyMaxNum = FullCount;
    public int EnegyPrice = 8;
    public string enegyMax = "已满";
    public string hour = "时", minute = "分", second = "秒";
    public float timer = 1;
    bool buying;

    AppData AppData => global::Velmira.AppData.Instance;

    /// <summary>Seconds until the energy is full; 0 when full or not running.</summary>
    public uint enegyRecoverTime
    {
        get => AppData.enegyRecoverTime;
        set => AppData.enegyRecoverTime = value;
    }

    /// <summary>Unlimited-energy seconds left.</summary>
    public uint FullRecoverTime
    {
        get => AppData.FullRecoverTime;
        set => AppData.FullRecoverTime = value;
    }

    public bool isInfinite
    {
        get => AppData.isInfinite;
        set => AppData.isInfinite = value;
    }

    int Count
    {
        get => AppData.enegyNowNum;
        set => AppData.enegyNowNum = value;
    }

    static MainLayer? Hub => MainLayer.Instance;

    /// <summary>Adds <paramref name="num"/> points, or with <paramref name="infinite"/> seconds of unlimited energy (−1 adds none). False when a spend is refused.</summary>
    public bool EnegyManage(int num, bool infinite)
    {
        if (Count < 0 || (num < 0 && Count == 0))
        {
            FlowUi.Toast("体力不足");
            return false;
        }
        if (Count <= 0 && enegyRecoverTime == 0)
            enegyRecoverTime = (uint)((AppData.enegyMaxNum - Count) * SecondsPerPoint);
        if (infinite)
        {
            SetButton(Image_enegy, true);
            text_Tip.Node.SetActive(true);
            text_EnegyNum.Text = "∞";
            if (num != -1)
                FullRecoverTime += (uint)num;
        }
        else
        {
            Count += num;
            text_EnegyNum.Text = $"{Count}";
            lifeNow.Text = text_EnegyNum.Text;
            SetButton(Image_enegy, Count <= 4);
            if (Count <= 4 && Hub is { } hub)
                hub.lifeType = Count != 0 ? 1 : 2;
            if (num < 0)
                enegyRecoverTime += SecondsPerPoint;
        }
        if (FullRecoverTime != 0)
        {
            Hub?.lifeType = 3;
            isInfinite = true;
        }
        else
        {
            isInfinite = false;
        }
        RefeshEnegyText();
        return true;
    }

    /// <summary>Spends the point of a level start.</summary>
    public bool ReduceEnegy() => EnegyManage(-1, false);

    /// <summary>
    /// Gives back the point of a level start, with the half hour that the spend put on the timer: the load works the count out
    /// from the timer again, so a point given back without its half hour would be taken away by the next start-up.
    /// </summary>
    public void GiveBack()
    {
        EnegyManage(1, false);
        enegyRecoverTime = enegyRecoverTime > SecondsPerPoint ? enegyRecoverTime - SecondsPerPoint : 0;
        RefeshEnegyText();
    }

    /// <summary>One heart flies to the counter; on landing the points are given and the panel closes.</summary>
    public void AddEnegy(int EnegyNum) => FlyHeart(() =>
    {
        if (enegyRecoverTime == 0)
            enegyRecoverTime = (uint)Math.Max(0, (AppData.enegyMaxNum - Count) * SecondsPerPoint);
        enegyRecoverTime = enegyRecoverTime > SecondsPerPoint ? enegyRecoverTime - SecondsPerPoint : 0;
        text_Tip.Text = LongForm(enegyRecoverTime);
        EnegyManage(EnegyNum, false);
        lifePanel.SetActive(false);
    });

    public void RefeshEnegyText()
    {
        if (FullRecoverTime != 0)
            text_Tip.Text = LongForm(FullRecoverTime);
        else if (enegyRecoverTime != 0)
            text_Tip.Text = LongForm(enegyRecoverTime);
        else if (Count == FullCount)
            FollowedText.Say(text_Tip, enegyMax);
        else if (Count is > 0 and < FullCount)
            enegyRecoverTime = (uint)((FullCount - Count) * SecondsPerPoint);
    }

    /// <summary>Takes the saved state over and redraws; the timers are the saved ones already.</summary>
    public void InitInfo()
    {
        enegyMaxNum = AppData.enegyMaxNum;
        if (Count >= FullCount)
            (Count, enegyRecoverTime) = (FullCount, 0);
        if (FullRecoverTime != 0)
            isInfinite = true;
        EnegyManage(0, isInfinite);
    }

    /// <summary>The save hook. The timers and the flag are kept in the record already.</summary>
    public void SaveEnegyData() => AppData.isInfinite = FullRecoverTime != 0;

    /// <summary>The developer setter.</summary>
    public void SetLife(int hp, bool fullLife)
    {
        if (fullLife)
        {
            FollowedText.Say(text_Tip, enegyMax);
            enegyRecoverTime = 0;
            EnegyManage(FullCount - Count, false);
            return;
        }
        long lowered = enegyRecoverTime - (long)hp * SecondsPerPoint;
        enegyRecoverTime = (uint)Math.Max(0, lowered);
        text_Tip.Text = LongForm(enegyRecoverTime);
        EnegyManage(hp, false);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnActivate()
    {
        EnergyClock.CatchUp(AppData);
        InitInfo();
        if (!AppData.SaveGameDataHandler.Contains(SaveEnegyData))
            AppData.SaveGameDataHandler.Add(SaveEnegyData);
        text_EnegyNum.Text = isInfinite ? "∞" : $"{Count}";
        if (Count == FullCount)
        {
            enegyRecoverTime = 0;
            SetButton(Image_enegy, false);
            FollowedText.Say(text_Tip, enegyMax);
        }
        if (Count <= 4 && enegyRecoverTime == 0)
            enegyRecoverTime = (uint)((FullCount - Count) * SecondsPerPoint);
    }

    protected override void OnTick()
    {
        timer += Clock.Delta;
        if (timer < 1 || (!isInfinite && Count == enegyMaxNum))
            return;
        timer = 0;
        // A tick counts its own second; time in which the game did not run is left to the next catch-up.
        EnergyClock.Ticked(AppData);
        if (Count >= FullCount)
            (Count, enegyRecoverTime) = (FullCount, 0);
        if (isInfinite)
            TickUnlimited();
        else
            TickRecovery();
    }

    void TickUnlimited()
    {
        if (Count < AppData.enegyMaxNum && enegyRecoverTime != 0 && --enegyRecoverTime % SecondsPerPoint == 0)
            EnegyManage(1, false);
        if (FullRecoverTime == 0)
        {
            EnegyManage(0, false);
            return;
        }
        FullRecoverTime--;
        text_Tip.Text = typeTime_3.Text = ShortForm(FullRecoverTime);
        SetButton(Image_enegy, true);
        text_Tip.Node.SetActive(true);
        text_EnegyNum.Text = "∞";
    }

    void TickRecovery()
    {
        if (Count == AppData.enegyMaxNum || enegyRecoverTime == 0)
            return;
        bool filled = --enegyRecoverTime % SecondsPerPoint == 0 && EnegyManage(1, false) && Count >= FullCount;
        if (!filled)
            text_Tip.Text = ShortForm(enegyRecoverTime);
        typeTime_1.Text = NextPointForm(enegyRecoverTime);
    }

    /// <summary>Opens the panel in variant 1 (some energy), 2 (none) or 3 (unlimited).</summary>
    public void ShowLiftPanel(int type)
    {
        SetWatchBtn();
        lifePanel.SetActive(true);
        lifeNow.Text = text_EnegyNum.Text;
        for (int i = 0; i < list_liftType.Count; i++)
            list_liftType[i].SetActive(i == type - 1);
        text_Diamond.Text = $"{FullCount * EnegyPrice}";
        text_DiamondBuy.ShowPrice(FullCount * EnegyPrice, AppData.Instance.diamondNum);
        // The unlimited variant offers nothing to buy.
        lifePanel.Search("Offers").SetActive(type != 3);
        SetButton(btnBuy, true);
        buying = false;
    }

    public void SetWatchBtn() =>
        SetButton(btnTv, GameInfo.Instance.isTraffic ? AppData.liftPanelNum != 0 : !UIManager.Instance.isEnergyCD);

    public void OnBtnListener(Node btn)
    {
        switch (btn.Name)
        {
            case "Button_Close":
                lifePanel.Get<Animator>().SetFlag("exit", true);
                Run(UIManager.Instance.WaitSecond(0.4f, () =>
                {
                    lifePanel.SetActive(false);
                    if (Hub is { lifeType: 2 } hub)
                        hub.CheckUI.SetActive(true);
                }));
                break;
            case "Btn_Tv":
                WatchTv();
                Hub?.CheckUI.SetActive(true);
                lifePanel.SetActive(false);
                break;
            case "Btn_Buy":
                BuyLife();
                break;
        }
    }

    public void WatchTv() => SDKControl.Instance.ShowAd(AdType.VIDEO, Settings.Current.adUnitId, "iaa_staminarecovery_", watched =>
    {
        if (!watched)
        {
            FlowUi.Toast("广告播放失败");
            return;
        }
        if (GameInfo.Instance.isTraffic)
            AppData.liftPanelNum--;
        else
            (UIManager.Instance.isEnergyCD, UIManager.Instance._energyCD) = (true, 0);
        AddEnegy(1);
    });

    /// <summary>A refill to full for diamonds. The price is taken at the press, so a second press cannot pay again.</summary>
    public void BuyLife()
    {
        int price = FullCount * EnegyPrice;
        if (buying)
            return;
        SetButton(btnBuy, false);
        if (AppData.diamondNum - price < 0 || Hub?.refreshUiHandler_Dia?.Invoke(-price) != true)
        {
            SetButton(btnBuy, true);
            if (GameInfo.Instance.isShowStore)
                UIManager.Instance.ShowDlg<StoreDlg>();
            else
                FlowUi.Toast("钻石不足");
            return;
        }
        buying = true;
        FlyHeart(() =>
        {
            FollowedText.Say(text_Tip, enegyMax);
            enegyRecoverTime = 0;
            EnegyManage(FullCount - Count, false);
            lifePanel.SetActive(false);
            SetButton(btnBuy, true);
            buying = false;
            if (Hub is { lifeType: 2 } hub)
                hub.CheckUI.SetActive(true);
            RefeshEnegyText();
        });
    }

    // The video or the diamonds are spent before the heart flies; a game that closes first is given the points at quit.
    void FlyHeart(Action landed) => UIManager.Instance.CollectCoinParkTriffic1(UIManager.Instance.Node, FlowUi.Target(UIManager.Instance.hpEnd_Park), 1, 1, 9, Credits.Once(landed));

    string Fresh(string key) => FlowUi.Text(key);

    static void SetButton(Node node, bool on) => node.Get<Button>().Enabled = on;

    /// <summary>Hours and minutes, always both.</summary>
    public string LongForm(uint seconds) => $"{seconds / 3600}{Fresh(hour)}{seconds / 60 % 60}{Fresh(minute)}";

    /// <summary>The largest unit with the next one when it is not zero.</summary>
    public string ShortForm(uint seconds)
    {
        uint h = seconds / 3600, m = seconds % 3600 / 60, s = seconds % 60;
        if (seconds >= 3600)
            return $"{h}{Fresh(hour)}" + (m != 0 || s != 0 ? $"{m}{Fresh(minute)}" : "");
        if (seconds >= 60)
            return $"{m}{Fresh(minute)}" + (s != 0 ? $"{s}{Fresh(second)}" : "");
        return s != 0 ? $"{s}{Fresh(second)}" : "";
    }

    /// <summary>The time until the next point of a recovery timer.</summary>
    public string NextPointForm(uint timer)
    {
        uint h = timer / 3600, m = timer % 3600 / 60, s = timer % 60;
        uint shown = m >= 30 ? m - 30 : m;
        string secondsPart = s != 0 ? $"{s}{Fresh(second)}" : "";
        if (m >= 1)
            return $"{shown}{Fresh(minute)}{secondsPart}";
        return h != 0 && s != 0 ? $"0{Fresh(minute)}{secondsPart}" : secondsPart;
    }
}
