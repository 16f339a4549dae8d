namespace Velmira;

public sealed partial class ParkingLayer
{
    const int ScoreLevel = 15, CounterLevel = 6, InsertCap = 5, CoinIcons = 10;
    const float PassPanelDelay = 2;

    /// <summary>The pass panel, two seconds after the booking, which has already moved the level on.</summary>
    public IEnumerator Success()
    {
        yield return Wait.Seconds(PassPanelDelay);
        ShowPassPanel();
        if (PlayerControl.Instance._currentPoint > CounterLevel)
            GameInfo.Instance._score++;
        Run(UIManager.Instance.AnimListener(PassAnima, "QuitPassAnima", () =>
        {
            PassAnima.Restart("IdlePassAnima");
            CounterStep();
        }));
    }

    void ShowPassPanel()
    {
        var player = PlayerControl.Instance;
        getNumT.Text = $"{player.coinNum}";
        PassUI.SetActive(true);
        isTen = (player._currentPoint + 1) % 5 == 0;
        showTimes.Text = FlowUi.Text(isTen ? "十倍领取" : "双倍领取");
        SoundManager.Instance.Play(SoundId.GoodJob);
        PassAnima.Restart("QuitPassAnima");
    }

    /// <summary>A skipped level counts as passed: no road party, no camera move, not counted for the adverts.</summary>
    public void SkipPass()
    {
        var player = PlayerControl.Instance;
        if (player.isOver && !LoseUI.ActiveSelf)
            return;
        player.isOver = true;
        player.gameStart = false;
        SoundManager.Instance.Play(SoundId.Parking_Win);
        Log.Info("过关...");
        player.AdvanceLevel(AppData.Instance);
        ReturnBtn.Interactable = false;
        ShowPassPanel();
        PassSet();
        Run(UIManager.Instance.AnimListener(PassAnima, "QuitPassAnima", () => PassAnima.Restart("IdlePassAnima")));
    }

    /// <summary>The lose panel: after the granny, a declined revive or a second time-out.</summary>
    public void LoseCallback()
    {
        var player = PlayerControl.Instance;
        player.isOver = true;
        player.gameStart = false;
        isTimes = false;
        bool endless = AppData.Instance.FullRecoverTime != 0;
        FullXin.SetActive(endless);
        NormalLose.SetActive(!endless);
        LoseAdNextBtn.Interactable = true;
        LoseUI.SetActive(true);
        LoseAnima.Restart("QuitCheckUI");
        SoundManager.Instance.Play(SoundId.Parking_Fail);
        if (player._currentPoint > CounterLevel)
        {
            GameInfo.Instance._score += 0.5f;
            CounterStep();
        }
        FailSet();
    }

    /// <summary>The skill score after a pass, from level 15 on; the level counter has already moved on.</summary>
    public void PassSet()
    {
        var save = AppData.Instance;
        if (save.eliminateLevel < ScoreLevel)
            return;
        var player = PlayerControl.Instance;
        save._wins++;
        save._fails = 0;
        save._pointTimes++;
        save._Score += player.isRevive ? 5 : player.isProp ? 10 : 20;
        save._Score += save._wins * 5 + 20;
    }

    /// <summary>The skill score after a loss, from level 15 on.</summary>
    public void FailSet()
    {
        var save = AppData.Instance;
        if (save.eliminateLevel < ScoreLevel)
            return;
        var player = PlayerControl.Instance;
        save._wins = 0;
        save._fails++;
        save._pointTimes++;
        save._Score -= player.isRevive ? 50 : player.isProp ? 30 : 20;
        save._Score -= save._fails * 5 + 20;
    }

    // Every second result screen from the eighth level on counts towards an advert; no advert is shown here.
    static void CounterStep()
    {
        var state = GameInfo.Instance;
        if (PlayerControl.Instance._currentPoint <= CounterLevel || state._score < 2)
            return;
        state._score = 0;
        var save = AppData.Instance;
        if (save._insertTimes < InsertCap)
        {
            save._insertTimes++;
            Log.Info("结算插屏....");
        }
        else
        {
            save._insertTimes = 0;
            Log.Info("结算插屏替换为视频....");
        }
    }

    void ResultButton(string name)
    {
        int coins = PlayerControl.Instance.coinNum;
        switch (name)
        {
            case "GetBtn" or "CloseBtn" when GetBtn.Interactable:
                GetBtnCallback(coins, 1);
                break;
            case "NextBtn" when NextBtn.Interactable:
                NextBtnCallback(coins, 1);
                break;
            case "DoubleBtn" when DoubleBtn.Interactable:
                NextBtn.Interactable = GetBtn.Interactable = DoubleBtn.Interactable = false;
                SDKControl.Instance.ShowAd(AdType.VIDEO, "", "iaa_receiveearningx2_", watched =>
                {
                    if (watched)
                    {
                        GetBtnCallback(coins, isTen ? 10 : 2);
                        return;
                    }
                    NextBtn.Interactable = GetBtn.Interactable = DoubleBtn.Interactable = true;
                    FlowUi.Toast("广告播放失败");
                });
                break;
            case "LoseAdNextBtn" when LoseAdNextBtn.Interactable:
                LoseAdNextBtn.Interactable = false;
                SDKControl.Instance.ShowAd(AdType.VIDEO, "", "MY_REWARDED_SettleSkip", watched =>
                {
                    if (!watched)
                    {
                        LoseAdNextBtn.Interactable = true;
                        FlowUi.Toast("广告播放失败");
                        return;
                    }
                    ClosePanel(LoseAnima, LoseUI, SkipPass);
                });
                break;
        }
    }

    /// <summary>Pays the reward, c times n, and goes back to the hub.</summary>
    public void GetBtnCallback(int c, int n) => Collect(c * n, next: false);

    /// <summary>Pays the reward and builds the next level.</summary>
    public void NextBtnCallback(int c, int n) => Collect(c * n, next: true);

    int coinsOwed;
    Action payCoins = () => { };

    /// <summary>The level's coins are the player's from the pass on: the pass panel's flight pays them, or, if the game closes
    /// before it lands, the quit pays them, plain until a button has said how many times.</summary>
    public void OweCoins()
    {
        coinsOwed = PlayerControl.Instance.coinNum;
        payCoins = Credits.Once(() => mainGold.RefreshUINum(coinsOwed));
    }

    // The reward is paid once a level: the buttons are off from the first press.
    void Collect(int coins, bool next)
    {
        NextBtn.Interactable = GetBtn.Interactable = DoubleBtn.Interactable = false;
        coinsOwed = coins;
        UIManager.Instance.CollectCoin(collectCoin, coinEnd, CoinIcons, coins, 0, payCoins);
        UIManager.Instance.Leave(this, PassAnima, "BackPassAnima", () => LevelExit.CloseCurtain(() =>
        {
            PlayerControl.TakeDown();
            EffectPool.instance?.RestoreAll();
            PassUI.SetActive(false);
            if (!next)
            {
                UIManager.Instance.ShowLayer<MainLayer>(true);
                return;
            }
            if (AppData.Instance.FullRecoverTime == 0 && MainEnegy.Instance.Exists())
                MainEnegy.Instance.ReduceEnegy();
            PlayerControl.Instance.Init();
            OnShow(null);
        }));
    }
}
