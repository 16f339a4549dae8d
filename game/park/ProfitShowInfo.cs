namespace Velmira;

/// <summary>
/// The park's one income panel, for a building whose cycle still runs: the time left, and two ways to finish it at once, a video
/// while the day's allowance lasts, else diamonds at the building's price. The base rides' diamond income always takes the video.
/// </summary>
public sealed partial class ProfitShowInfo : Component
{
    const int FlyingIcons = 10;
    const float OwnY = -440;
    const string VideoPlacement = "iaa_receiveearning_", RewardedAdId = "";

    public Label _name = null!;
    public bool isProfitCoin = true;
    public Node profitCoin = null!, profitDia = null!;
    public Label _profitLimitText = null!;
    public Image _buildImage = null!;
    public Image _profitSlider = null!;
    public Label _lastTimesText = null!;
    public Button AdBtn = null!, DiaBtn = null!;
    public int _price = 3;
    public Label usePriceText = null!;
    public Buildings? buildings;

    /// <summary>The panel waits for the collection its building's tap opened to close, and opens then.</summary>
    public bool afterCollection;
    public Node Board = null!;
    public int _seconds, _hour, _min, _sec;

    protected override void OnActivate()
    {
        if (buildings is null)
            return;
        int type = buildings.buildingsInfo.buildingType;
        isProfitCoin = !ProfitUpdate.PaysDiamonds(type);
        profitCoin.SetActive(isProfitCoin);
        profitDia.SetActive(!isProfitCoin);
        bool byDiamonds = AppData.Instance.ADforOver <= 0 && isProfitCoin;
        AdBtn.Node.SetActive(!byDiamonds);
        AdBtn.Interactable = true;
        DiaBtn.Node.SetActive(byDiamonds);
        DiaBtn.Interactable = true;
        var row = ConfigManager.Instance.shopPanelConfig.GetShopPanelItem(type);
        FollowedText.Say(_name, row?.name ?? "");
        if (ConfigManager.Instance.shopPanelConfig.shopIconList.ElementAtOrDefault(type) is { } icon)
            _buildImage.Sprite = icon;
        _profitLimitText.Text = $"{buildings._coinProfit}";
        _price = row?._diaPrice ?? _price;
        usePriceText.Text = $"{_price}";
        UpdateTimes();
        AdBtn.ClearListeners();
        AdBtn.AddListener(FinishByVideo);
        DiaBtn.ClearListeners();
        DiaBtn.AddListener(FinishByDiamonds);
        if (MainLayer.Instance.Exists())
            MainLayer.Instance.CleanScreen(true, 3, false, null);
    }

    protected override void OnDeactivate()
    {
        if (MainLayer.Instance.Exists() && MainLayer.Instance.Node.IsActive)
            BringHubBack();
    }

    // The hub's display comes back with the panel gone, unless the ride's collection has opened meanwhile, under whose
    // panels it stays away until the collection closes.
    static void BringHubBack()
    {
        if (UIManager.Instance.GetDlg<CollectDlg>() is not { Node.ActiveSelf: true })
            MainLayer.Instance.CleanScreen(false, 1, false, null);
    }

    protected override void OnTick()
    {
        if (buildings is not null)
            UpdateTimes();
    }

    /// <summary>The progress, and the time left as hours, minutes and seconds (all three from an hour up).</summary>
    public void UpdateTimes()
    {
        if (buildings is null)
            return;
        _profitSlider.FillAmount = buildings._profitLimit == 0 ? 0 : buildings._currentTimes / buildings._profitLimit;
        _seconds = (int)(buildings._profitLimit - buildings._currentTimes);
        _lastTimesText.Text = TimeLeft(_seconds);
        (_hour, _min, _sec) = (_seconds / 3600, _seconds % 3600 / 60, _seconds % 60);
    }

    public static string TimeLeft(int seconds)
    {
        string Unit(string key) => UIManager.Instance.FreshLuange(key) ?? key;
        int hours = seconds / 3600, minutes = seconds % 3600 / 60, rest = seconds % 60;
        return seconds >= 3600 ? $"{hours}{Unit("时")}{minutes}{Unit("分")}{rest}{Unit("秒")}"
            : seconds >= 60 ? $"{minutes}{Unit("分")}{rest}{Unit("秒")}"
            : $"{rest}{Unit("秒")}";
    }

    public void Close()
    {
        SoundManager.Instance.Play(SoundId.UIBtn);
        if (MainLayer.Instance.Exists())
            BringHubBack();
        (AdBtn.Interactable, DiaBtn.Interactable) = (false, false);
        Node.SetActive(false);
        if (UIManager.Instance.GetDlg<CollectDlg>(DlgId.CollectDlg, true) is not null && !ParkStory.At(1011))
            UIManager.Instance.HideDlg<CollectDlg>();
    }

    void FinishByVideo() => SDKControl.Instance.ShowAd(AdType.VIDEO, RewardedAdId, VideoPlacement, watched =>
    {
        Log.Info($"看广告结果=={watched}");
        if (!watched)
        {
            FlowUi.Toast("广告播放失败");
            return;
        }
        if (AppData.Instance.ADforOver > 0)
            AppData.Instance.ADforOver--;
        AdBtn.Interactable = false;
        Log.Info("广告提前完成...");
        FinishNow(null);
    });

    void FinishByDiamonds()
    {
        var save = AppData.Instance;
        if (save.diamondNum < _price)
        {
            FlowUi.Toast("钻石不足");
            if (GameInfo.Instance.isShowStore)
                UIManager.Instance.ShowDlg<StoreDlg>();
            return;
        }
        // Finishing early is not counted among the diamonds spent.
        save.diamondNum -= _price;
        MainLayer.Instance._mainDiaond.RefreshUINum(0);
        DiaBtn.Interactable = false;
        Log.Info("钻石提前完成...");
        FinishNow(() => Node.SetActive(false));
    }

    /// <summary>Fills the cycle, takes its income and flies it home.</summary>
    void FinishNow(Action? landed)
    {
        if (buildings is null)
            return;
        buildings._AllTimes = buildings._profitLimit;
        buildings.isFull = true;
        int amount = buildings.GetCoin();
        FlyIncome(MainLayer.Instance.Node, amount, isProfitCoin, landed);
        AppData.Instance._getProfitTimes++;
        MainLayer.Instance.RefreshTask();
    }

    /// <summary>Ten coins (or diamonds) fly to the park's counter; the amount is credited when they land.</summary>
    public static void FlyIncome(Node from, int amount, bool coins, Action? landed)
    {
        var ui = UIManager.Instance;
        var target = coins ? ui.coinEnd_Park : ui.diaEnd_Park;
        // The income is taken from the building before it flies: a game that closes first is paid it at quit.
        var pay = Credits.Once(() =>
        {
            if (coins)
                MainLevel.AddCoin(amount);
            else
                MainLevel.AddDia(amount);
        });
        void Credit()
        {
            pay();
            landed?.Invoke();
        }
        if (target is null)
        {
            Credit();
            return;
        }
        ui.CollectCoin(from, target, FlyingIcons, amount, coins ? 0 : 1, Credit);
    }

    /// <summary>The "+n" label that stays a moment where a bubble was tapped.</summary>
    public static void PopAmount(Vector3 at, int amount)
    {
        if (BuildingController.Instance?.profitNum is not { } template)
            return;
        var label = template.Copy(BuildingController.Instance.firParent);
        label.Position = at;
        label.Get<Label>().Text = $"+{amount}";
        label.SetActive(true);
        label.MoveTo(at + new Vector3(0, 0.5f, 0), 0.5f).Eased(Ease.OutCubic);
    }
}
