namespace Velmira;

/// <summary>The lucky-egg draw: 20 diamonds or a daily video for a roll; the egg opens on one of nine prizes drawn by weight.</summary>
public sealed partial class SlyderDlg : BaseDlg
{
    // Only its view makes it: a bare copy would be a screen without its objects.
    SlyderDlg() => id = DlgId.SlyderDlg;

    public const int Price = 20;
    const int GuideShown = 9007, GuideRoll = 9008, CoinIcons = 5;
    const string RollClip = "GetBallAnima", IdleClip = "GetBallIdleAnima";

    public int[] weightArray = [];
    public int curIndex, Num, lessDia;

    bool rolling, collecting;

    // A roll paid for whose prize is not collected yet, and whether the prize is drawn: a quit draws and pays it.
    bool owed, drawn;

    static AppData AppData => AppData.Instance;
    static GuideManager Guide => GuideManager.instance;

    public override void OnShow(object? param)
    {
        base.OnShow(param);
        weightArray = [.. ConfigManager.Instance.slyderConfig.list_infos.Select(row => row.Weight)];
        ShowGetBtn(3);
        ShowFreeRollUsed(!AppData.isFreeSly);
        RefreshCounters();
        Guide.InitStep(GuideShown, 1);
        // The tutorial's roll is free; with the tutorial off the step says nothing.
        lessDia = GameInfo.Instance.isGuide && Guide.Step is GuideShown or GuideRoll ? 0 : Price;
        lessDiaText.ShowPrice(lessDia, AppData.diamondNum);
    }

    public void OnBtnListener(Node btn)
    {
        DialogSteps.Click();
        switch (btn.Name)
        {
            case "Btn_Exit":
                UIManager.Instance.HideDlg<SlyderDlg>(false);
                break;
            case "Btn_Roll":
                PaidRoll();
                break;
            case "Btn_Watch":
                WatchRoll();
                break;
            case "Btn_Get":
                Collect();
                break;
        }
    }

    void PaidRoll()
    {
        if (rolling)
            return;
        if (GameInfo.Instance.isGuide && Guide.Step == GuideRoll)
        {
            Guide.InitStep(GuideRoll, 1);
            lessDia = Price;
            lessDiaText.ShowPrice(lessDia, AppData.diamondNum);
        }
        else if (AppData.diamondNum < lessDia)
        {
            UIManager.Instance.ShowDlg<StoreDlg>(null);
            UIManager.Instance.HideDlg<SlyderDlg>(false);
            return;
        }
        else if (lessDia > 0)
        {
            MainLayer.Instance.refreshUiHandler_Dia?.Invoke(-lessDia);
            RefreshCounters();
        }
        StartRoll();
    }

    /// <summary>The day's free roll used: the grey "come back tomorrow" stands over the video button in place of its words and icon.</summary>
    void ShowFreeRollUsed(bool used)
    {
        freeTv.SetActive(used);
        foreach (var own in new[] { "Icon", "Text" })
            freeTv.Parent!.Children.First(child => child.Name == own).SetActive(!used);
    }

    // The free roll is refused before the video when it is used up: a video for nothing would be a cheat on the player.
    void WatchRoll()
    {
        if (rolling)
            return;
        if (!AppData.isFreeSly)
        {
            ShowFreeRollUsed(true);
            return;
        }
        SDKControl.Instance.ShowAd(AdType.VIDEO, "", "iaa_luckywheel_", ok =>
        {
            if (!ok)
            {
                DialogSteps.Toast("广告播放失败");
                return;
            }
            if (!AppData.isFreeSly || rolling)
                return;
            AppData.isFreeSly = false;
            ShowFreeRollUsed(true);
            StartRoll();
        });
    }

    void StartRoll()
    {
        (rolling, owed, drawn) = (true, true, false);
        ShowGetBtn(1);
        SoundManager.Instance.Play(SoundId.SlyXuneng);
        eggAnima.Restart(RollClip);
    }

    /// <summary>The egg has opened: the prize is drawn and rises.</summary>
    public void ShowGift2()
    {
        // The shell bursts into sparkles as the prize comes out.
        burst.SetActive(false);
        burst.SetActive(true);
        Draw();
        Item.LocalScale = Vector3.Zero;
        Item.ScaleTo(1, 0.3f).Eased(Ease.InSine).OnDone(() =>
        {
            collecting = false;
            ShowGetBtn(2);
        });
    }

    void Draw()
    {
        drawn = true;
        var rows = ConfigManager.Instance.slyderConfig.list_infos;
        curIndex = Pick(weightArray, GetRandPersonalityType(weightArray, weightArray.Sum()));
        Num = rows.Count > curIndex ? rows[curIndex].Num : 0;
        Icon.Sprite = UIManager.Instance.iconList[PrizeIcons[curIndex]];
        NumInfo.Text = curIndex == EnergyPrize
            ? $"{FlowUi.Text("无限体力:")}{Num / 60 % 60}{FlowUi.Text("分")}"
            : $"{Num}";
    }

    const int DiamondPrize = 0, GoldPrize = 1, EnergyPrize = 2;

    // The pictures of the prizes, in the screen manager's item list.
    static readonly int[] PrizeIcons = [2, 1, 0, 4, 5, 6, 7, 8, 9];

    /// <summary>A whole number from 1 to the total.</summary>
    public static int GetRandPersonalityType(int[] weights, int total) => Rng.Int(1, total + 1);

    /// <summary>The first prize whose running sum of weights is above r; none of them, the first.</summary>
    public static int Pick(int[] weights, int r)
    {
        int sum = 0;
        for (int i = 0; i < weights.Length; i++)
            if ((sum += weights[i]) > r)
                return i;
        return 0;
    }

    void Collect()
    {
        if (collecting || !rolling)
            return;
        (collecting, owed) = (true, false);
        Item.LocalScale = Vector3.Zero;
        ShowGetBtn(1);
        eggAnima.Restart(IdleClip);
        var ui = UIManager.Instance;
        int n = Num;
        switch (curIndex)
        {
            case DiamondPrize:
                ui.CollectCoin(Item, diaTrans, CoinIcons, CoinIcons, 1, Credits.Once(() => Credited(() => MainLayer.Instance.refreshUiHandler_Dia?.Invoke(n))), true);
                break;
            case GoldPrize:
                ui.CollectCoin(Item, coinTrans, CoinIcons, CoinIcons, 0, Credits.Once(() => Credited(() => MainLayer.Instance.refreshUiHandler_Gold?.Invoke(n))), true);
                break;
            case EnergyPrize:
                ui.CollectCoinParkTriffic1(Item, FlowUi.Target(ui.TrifficEnd_Park), 1, n, Rewards.Unlimited, Credits.Once(() => Credited(() => MainEnegy.Instance.EnegyManage(n, true))));
                break;
            default:
                // A prop per landing icon.
                int code = curIndex - 1;
                for (int i = 0; i < n; i++)
                    ui.CollectCoinParkTriffic1(Item, FlowUi.Target(ui.TrifficEnd_Park), 1, 1, code, Credits.Once(() => Credited(() => Rewards.Grant(code, 1))));
                break;
        }
    }

    /// <summary>A roll bought is won: closed while the egg turns or its prize waits, the game pays the prize before it goes.</summary>
    protected override void OnQuit()
    {
        if (!owed)
            return;
        if (!drawn)
            Draw();
        collecting = false;
        Collect();
        Credits.Settle();
        AppData.SaveData();
    }

    void Credited(Action credit)
    {
        credit();
        RefreshCounters();
        rolling = false;
        ShowGetBtn(3);
    }

    /// <summary>1 hides every button, 2 shows the collect button, 3 the roll buttons and the exit.</summary>
    public void ShowGetBtn(int type)
    {
        btnList[0].SetActive(type == 3);
        btnList[1].SetActive(type == 3);
        btnList[2].SetActive(type == 2);
        exitBtn.SetActive(type == 3);
    }

    void RefreshCounters()
    {
        diaText.Text = $"{AppData.diamondNum}";
        coinText.Text = $"{AppData.goldNum}";
    }
}

/// <summary>On the egg: its roll clip calls this at the moment the egg opens.</summary>
public sealed partial class AnimationEggCallBack : Component
{
    public void OpenCallback1()
    {
        SoundManager.Instance.Play(SoundId.SlyBaokai);
        Node.GetAbove<SlyderDlg>()?.ShowGift2();
    }
}
