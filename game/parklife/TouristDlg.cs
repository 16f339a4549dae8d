namespace Velmira;

/// <summary>
/// The tourist event: started plainly or doubled by a video when its six-hour cool-down is over; after the tourists' arrival
/// it returns with the takings, paid once, or twice over after a second video.
/// </summary>
public sealed partial class TouristDlg : BaseDlg
{
    // Only its view makes it: a bare copy would be a screen without its objects.
    TouristDlg() => id = DlgId.TouristDlg;

    public const int CoolDown = 21600, RewardPanel = 2;
    const int RewardIcons = 10, TakingsFactor = 8;

    public Label coinNum = null!;

    /// <summary>The base takings; a value of the scene.</summary>
    public int Coin = 5;
    public Node StartDlg = null!, FinallyDlg = null!;
    public Label timeText = null!;
    public Node Btns = null!;
    public Node catBubble = null!;
    public Button closeBtn = null!;
    public Label touristPrice = null!;
    public Button touristGoBtn = null!, getPriceBtn = null!;
    public int Type;
    public int AllPrice;
    public int curTourPrice;

    /// <summary>The takings of the event under way are still owed: they are paid at most once.</summary>
    public bool isOwed;

    static AppData Save => AppData.Instance;

    static GuideManager Guide => GuideManager.instance;

    public override void OnShow(object? param)
    {
        base.OnShow(param);
        CatBubbleManager.instance?.AllClear();
        catBubble.SetActive(true);
        if (param is RewardPanel)
            ShowTakings();
        else
            ShowStart();
        Guide.InitStep(9004, 1);
        // With the cool-down running the start button is hidden, and the step that points at it would wait for ever.
        if (Save.TouristTime > 0)
            Guide.InitStep(9005, 9006);
        Guide.InitStep(90050, 1);
    }

    void ShowTakings()
    {
        ReckonTakings();
        StartDlg.SetActive(false);
        FinallyDlg.SetActive(true);
        closeBtn.Interactable = false;
        coinNum.Text = $"{AllPrice}";
    }

    void ReckonTakings()
    {
        curTourPrice = PriceFor(Type, curTourPrice);
        AllPrice = curTourPrice + Coin * Type * TakingsFactor;
    }

    /// <summary>The level part of the takings; without a row for the next level the last one found stays.</summary>
    static int PriceFor(int type, int previous) =>
        ConfigManager.Instance.touristConfig.list_infos.FirstOrDefault(row => row.Level == Save.eliminateLevel + 1) is { Level: > 0 } row
            ? type * row.Price * TakingsFactor
            : previous;

    void ShowStart()
    {
        // What a plain tour would pay now, so that the start panel promises what the takings then are.
        touristPrice.Text = $"{PriceFor(1, curTourPrice) + Coin * TakingsFactor}";
        closeBtn.Interactable = true;
        StartDlg.SetActive(true);
        FinallyDlg.SetActive(false);
        ShowCoolDown();
    }

    void ShowCoolDown()
    {
        bool ready = Save.TouristTime <= 0;
        timeText.Node.Parent!.SetActive(!ready);
        Btns.SetActive(ready);
        if (!ready)
            timeText.Text = Text("距离下次：") + Remaining(Save.TouristTime);
    }

    protected override void OnTick()
    {
        if (StartDlg.ActiveSelf)
            ShowCoolDown();
    }

    /// <summary>The cool-down in hours and minutes, or minutes and seconds under an hour.</summary>
    public static string Remaining(int seconds)
    {
        int h = seconds / 3600, m = seconds % 3600 / 60, s = seconds % 60;
        if (seconds >= 3600)
            return $"{h}{Text("时")}" + (m > 0 || s > 0 ? $"{m}{Text("分")}" : "");
        return (seconds >= 60 ? $"{m}{Text("分")}" : "") + (s > 0 ? $"{s}{Text("秒")}" : "");
    }

    static string Text(string key) => UIManager.Instance.FreshLuange(key) ?? key;

    public override void OnHide(Action? callback)
    {
        catBubble.SetActive(false);
        base.OnHide(callback);
    }

    public void OnBtnListener(Node button)
    {
        SoundManager.Instance.Play(SoundId.UIBtn);
        switch (button.Name)
        {
            case "CloseBtn":
                Close();
                break;
            case "DiaBtn":
                Guide.InitStep(9005, 90050);
                Begin(1);
                break;
            case "AdBtn":
                SDKControl.Instance.ShowAd(AdType.VIDEO, "", "iaa_questx2_", watched =>
                {
                    if (watched)
                        Begin(2);
                    else
                        FlowUi.Toast("广告播放失败");
                });
                break;
            case "Btnone":
                Guide.InitStep(90051, 9006);
                Pay(1);
                break;
            case "Btndouble":
                SDKControl.Instance.ShowAd(AdType.VIDEO, "", "iaa_tourproceedsx2_", watched =>
                {
                    if (watched)
                        Pay(2);
                    else
                        FlowUi.Toast("广告播放失败");
                });
                break;
        }
    }

    void Close() => UIManager.Instance.HideDlg<TouristDlg>();

    void Begin(int type)
    {
        Type = type;
        Save.TouristTime = CoolDown;
        isOwed = true;
        TouristManager.instance.SetWalk(type);
        Close();
    }

    // Whichever reward button pays first pays; the other finds nothing owed.
    void Pay(int times)
    {
        if (!isOwed)
            return;
        isOwed = false;
        int gold = AllPrice * times;
        var ui = UIManager.Instance;
        // Nothing is owed once a button has paid, so the flight owes the takings until it lands, and a quit pays them.
        ui.CollectCoin(ui.Node, FlowUi.Target(ui.coinEnd_Park), RewardIcons, gold, 0, Credits.Once(() => MainLayer.Instance.refreshUiHandler_Gold?.Invoke(gold)));
        Close();
    }

    /// <summary>The game is closing with the takings unpaid: the plain takings are credited before the last save.</summary>
    public void CreditOwed()
    {
        if (!isOwed)
            return;
        isOwed = false;
        if (!FinallyDlg.ActiveSelf)
            ReckonTakings();
        Save.goldNum += AllPrice;
    }
}
