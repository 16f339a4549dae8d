using Velmira.SDKs;

namespace Velmira;

/// <summary>The passed level: the energy point back and a coin per move left at once, the gift pool's diamonds and the coins at the collection.</summary>
public sealed partial class ResultLayer : BaseLayer
{
    // Only its view makes it: a bare copy would be a screen without its objects.
    ResultLayer() { }

    const float AutoCollectSeconds = 2;
    const int Icons = 10;

    public string _taskType = "None";
    public ClipPlayer JumpUI = null!;
    bool collecting;
    float shownFor;

    // The coins and the gift pool's diamonds are the player's from the moment the result shows; they are credited when their
    // icons land, or, if the game closes first, at quit.
    Action payCoins = () => { }, fillPool = () => { };
    int poolShare;

    static AppData AppData => AppData.Instance;

    static PlaneCreate Board => PlaneCreate.Instance;

    // The level's coins fly into the player's gold on this screen, its diamonds into the gift pool beside it.
    protected override void OnCreate()
    {
        if (!UIManager.Instance.Exists())
            return;
        UIManager.Instance.coinEnd_result ??= haveCoinT.Node.Parent;
        UIManager.Instance.diamoEnd_result ??= diaObj;
    }

    public override void OnShow(object? param)
    {
        GameLayer._instance?.HandOverThePass();
        JumpUI = global::Velmira.JumpUI.Player;
        coin1.SetActive(Board.isLest);
        coin2.SetActive(!Board.isLest);
        JumpUI.Node.SetActive(false);
        haveCoinT.Text = $"{AppData.goldNum}";
        BackMainBtn.Node.SetActive(false);
        BackMainBtn.Interactable = true;
        boxShow.SetActive(false);
        coinShow.SetActive(true);
        coinEffect.SetActive(false);
        SoundManager.Instance.TrainMove?.SetActive(false);
        (Board.isRainbow, Board.isBlasting, Board.isTrail) = (false, false, false);
        UIinfoPool._instance?.DesObjAll();
        UI_EffectPool._instance?.DesObjAll();
        base.OnShow(param);
        SoundManager.Instance.Play(SoundId.SoundMain, true);
        GameInfo.Instance.isStart = false;
        collecting = false;
        Bookkeeping();
        diaDi.SetActive(false);
    }

    void Bookkeeping()
    {
        // The start took a point; passing gives it back, whatever the count.
        MainEnegy.Instance.GiveBack();
        if (Board._moveNum > 0)
            Board.getCoin += Board._moveNum;
        getCoinT.Text = $"{Board.getCoin}";
        int coins = Board.getCoin, pool = poolShare = PoolShare();
        payCoins = Credits.Once(() => AppData.goldNum += coins);
        fillPool = Credits.Once(() => AppData.giftPoolPrice += pool);
        // The jar's tile shows only with diamonds in it or on their way: a "0" tile is a reward of nothing.
        diaObj.SetActive(GameInfo.Instance.isTraffic && AppData.giftPoolPrice + pool > 0);
        point.Text = FlowUi.Format("第{0}关", Board._currentPoint + 1);
        // An empty jar shows what is flying into it, not a nought.
        diamoNum.Text = AppData.giftPoolPrice > 0 ? $"{AppData.giftPoolPrice}" : $"+{pool}";
        LevelStatus status;
        // A level not passed shows its own title in place of the dialog's.
        LoseUI.Parent!.Find("Ribbon").SetActive(Board.isPass);
        if (Board.isPass)
        {
            SoundManager.Instance.Play(SoundId.Final_win_coin);
            PassUI.SetActive(true);
            LoseUI.SetActive(false);
            Node.Find("Confetti").SetActive(true);
            status = LevelStatus.Finish;
        }
        else
        {
            SoundManager.Instance.Play(SoundId.Lose);
            PassUI.SetActive(false);
            LoseUI.SetActive(true);
            // No confetti for a level that was not passed.
            Node.Find("Confetti").SetActive(false);
            _taskType = FlowLevels.TaskType(Board._currentPoint);
            status = LevelStatus.Fail;
        }
        SDKControl.Instance.DoStatisticsLevel(Board._currentPoint + 1, status);
        var clips = Node.Get<ClipPlayer>();
        clips.Restart("QuitResultAnima");
        Run(UIManager.Instance.AnimListener(clips, "QuitResultAnima", () =>
        {
            clips.Restart("CarIdleAnima");
            BackMainBtn.Node.SetActive(true);
            shownFor = 0;
        }));
    }

    protected override void OnTick()
    {
        if (collecting || !BackMainBtn.Node.ActiveSelf)
            return;
        shownFor += Clock.Delta;
        if (shownFor >= AutoCollectSeconds)
            Collect(landingSound: false);
    }

    public void OnBtnListener(Node btn)
    {
        switch (btn.Name)
        {
            case "BackMainBtn":
                Collect(landingSound: true);
                break;
            case "ReturnBtn":
                UIManager.Instance.ShowLayer<MainLayer>(true);
                Board.tipCamera?.Enabled = false;
                break;
        }
    }

    /// <summary>Pays the gift pool and the coins, once per showing, then closes towards the hub.</summary>
    void Collect(bool landingSound)
    {
        if (collecting)
            return;
        collecting = true;
        BackMainBtn.Node.SetActive(false);
        BackMainBtn.Interactable = false;
        SoundManager.Instance.Play(SoundId.Crystal_appears);
        Later(0.6f, () => SoundManager.Instance.Play(SoundId.Coin_Result));
        boxShow.SetActive(true);
        coinShow.SetActive(false);
        coinEffect.SetActive(true);
        Board.tipAnima?.Play("che_05");
        FillGiftPool();
        UIManager.Instance.CollectCoin(startPos, FlowUi.Target(UIManager.Instance.coinEnd_result), Icons, Board.getCoin, 0, () =>
        {
            getCoinT.Text = "0";
            payCoins();
            haveCoinT.Text = $"{AppData.goldNum}";
            Later(0.5f, Close);
        }, landingSound);
    }

    /// <summary>What this screen pays for a pass, paid without it, for a game that closed before it showed.</summary>
    public static void PayUnseen(int coins)
    {
        MainEnegy.Instance.GiveBack();
        AppData.goldNum += coins;
        AppData.giftPoolPrice += PoolShare();
    }

    /// <summary>The level's diamonds for the gift pool: none in the parking mode, and none once the pool holds its cap.</summary>
    static int PoolShare()
    {
        var rows = ConfigManager.Instance.trafficLevelConfig.list_infos;
        return !GameInfo.Instance.isTraffic || AppData.giftPoolPrice >= rows[0].max ? 0 : CheckUI.TrafficRow(Board._currentPoint).diamo;
    }

    void FillGiftPool()
    {
        fillPool();
        if (poolShare == 0)
            return;
        UIManager.Instance.CollectCoinParkTriffic1(startPos, FlowUi.Target(UIManager.Instance.diamoEnd_result), Icons, 1, 1, () =>
        {
            diamoNum.Text = $"{AppData.giftPoolPrice}";
            diaDi.SetActive(true);
        });
    }

    void Close()
    {
        var clips = Node.Get<ClipPlayer>();
        UIManager.Instance.Leave(this, clips, "BackResultAnima", () =>
        {
            BackMainBtn.Interactable = true;
            GameLayer.LeaveLevel();
            GameLayer.CheckTimes();
            LevelExit.CloseCurtain(() =>
            {
                UIManager.Instance.ShowLayer<MainLayer>(true);
                AddAchieveNum(JumpUI.Node.Get<JumpUI>().typeName);
                Board.tipCamera?.Enabled = false;
                LevelExit.CheckGiftPool();
            });
        });
    }

    public void AddAchieveNum(string name)
    {
        switch (name)
        {
            case "Ambulance":
                AppData.AmbulanceNum++;
                break;
            case "Fly":
                AppData.FlyNum++;
                break;
            case "Train":
                AppData.TrainNum++;
                break;
        }
    }
}
