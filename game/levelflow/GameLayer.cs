/*
 * Keeps the level display in step with the board's state. OnShow resets the nodes through
 * InitForward and then lets Init load the task count and the star thresholds, which the score code
 * divides by. During play ChangeMoves, SetData and CheckScore turn numbers into digits, task
 * progress and bar or gauge fills. After a pass GoResult moves the panel aside and starts the
 * board's ending, while settlePass holds the unpaid reward until HandOverThePass. LeaveLevel stops
 * play and clears the pools and the board.
 */
namespace Velmira;

/// <summary>The in-level display that the board drives for the whole level: moves, task, score and energy, and the level's panels.</summary>
public sealed partial class GameLayer : BaseLayer
{
    // Its view makes it; the board's tools still make a bare one where no scene holds the display.
    public GameLayer() { }

    public const int ReviveDiamonds = 60;
    /// <summary>
    /// A score of 0 maps to 0.55 and a score equal to stars[3] to 0.55 + 0.4 = 0.95, the two ends
    /// of the visible arc.
    /// </summary>
    const float EnergyStart = 0.55f, EnergyRange = 0.4f, EnergyEnd = 0.95f;

    public static GameLayer _instance = null!;

    /// <summary>
    /// Seconds since the last gate flash and seconds into the current hint stretch; OnTick advances
    /// both.
    /// </summary>
    public float _time, _time1;
    public bool isCreate1, isCreate2, isCreate, isBoom, isBuild;
    public CarInfoItem? _car;
    public int _num;
    /// <summary>
    /// Score thresholds from the level record: entries 0 to 2 belong to the three bar segments and
    /// their stars, entry 3 to the full energy gauge.
    /// </summary>
    public List<int> stars = [];
    public float _x, _y;
    bool reviveChosen;

    static AppData AppData => AppData.Instance;

    static PlaneCreate Board => PlaneCreate.Instance;

    protected override void OnCreate()
    {
        _instance = this;
        // A tip that is already registered is kept.
        if (UIManager.Instance.Exists())
            UIManager.Instance.DonotMoveTips ??= donotMoveTips;
    }

    public override void OnShow(object? param)
    {
        OweThePass();
        ResultBtn.SetActive(false);
        MoveNumAnima.Stop();
        InitForward();
        base.OnShow(param);
        SoundManager.Instance.Play(SoundId.SoundGame, true);
        ResetBtn();
        TipUI.Node.SetActive(false);
        ChangeMoves(Board._moveNum);
        // showPoint counts from 0, so 0 is shown as level 1.
        _point.Text = FlowUi.Format("关卡：{0}", AppData.showPoint + 1);
        losePoint.Text = FlowUi.Format("第{0}关", AppData.showPoint + 1);
        Init();
        boomXian.SetActive(false);
        coin1.SetActive(true);
        coin2.SetActive(false);
        UIManager.Instance.allUIMask?.SetActive(false);
    }

    public void InitForward()
    {
        foreach (var node in new[] { _SetUI, Add5, reviveCrane, _crane, moveAnima.Node, TeachUI, PropTeachUI })
            node.SetActive(false);
        // With keepWorld false the cards keep their local offsets, so they return to their places
        // after a lesson has borrowed them.
        taskTarget.SetParent(noteachParent_task, keepWorld: false);
        moveNumObj.SetParent(noteachParent_move, keepWorld: false);
        _time = _time1 = 0;
        // Picked anew for each showing; the spark's offset must go with the chosen picture.
        isBoom = Rng.Int(0, 2) == 0;
        EnergyPropImage.Sprite = isBoom ? GameInfo.Instance.boomSprite : GameInfo.Instance.crossSprite;
        boomXian.LocalPosition = isBoom ? new Vector3(-15, 18, 0) : new Vector3(-19, 0, 0);
        _reviveUI.SetActive(false);
        _loseUI.SetActive(false);
        ButtonList.SetActive(true);
        isCreate = false;
        _car = null;
        reviveChosen = false;
        EnergyProp.LocalPosition = EnergyGot.LocalPosition;
        bool energy = AppData.isEnergy;
        // Either the lock is visible or the prop with its glow, depending on isEnergy.
        energyLockAnima.Node.SetActive(!energy);
        EnergyProp.SetActive(energy);
        SliderEffect.SetActive(energy);
        EnergyProp.LocalScale = Vector3.One;
        EnergyGot.SetActive(false);
        PassUI.SetActive(false);
        coinNumT.Text = "0";
        energySlider.FillAmount = lightSlider.FillAmount = EnergyStart;
        foreach (var node in new[] { lightSlider.Node, yuan1, yuan2, propUI })
            node.SetActive(false);
        // The same point as the first entry of EnergyArc, matching the starting fill.
        getPos.LocalPosition = new Vector3(60, -25, 0);
    }

    /// <summary>The three prop buttons go home under their row.</summary>
    public void ResetBtn()
    {
        foreach (var button in new[] { exchangeBtn, craneBtn, crossBtn })
            button.SetParent(btnParent);
    }

    public void ChangeMoves(int movesNum)
    {
        // The counter has two digits, so 120 shows as 99 and -1 as 0. For 42 the sprites are
        // NumList[4] and NumList[2]; for 7 the tens digit is hidden.
        movesNum = Math.Clamp(movesNum, 0, 99);
        Shiwei.Node.SetActive(movesNum >= 10);
        if (movesNum >= 10)
            Shiwei.Sprite = NumList[movesNum / 10];
        Gewei.Sprite = NumList[movesNum % 10];
    }

    public void Init()
    {
        foreach (var slider in new[] { slider1, slider2, slider3 })
            slider.FillAmount = 0;
        foreach (var star in _starObjs)
            star.SetActive(false);
        // The spread makes a list of its own, so the record's list is not shared.
        stars = [.. FlowLevels.Record(AppData.eliminateLevel).stars];
        string task = Board._taskType;
        // A picture appears when its node name equals the task type, so names and task strings
        // must match exactly.
        foreach (var picture in taskDatas.Concat(taskInfos))
            picture.SetActive(picture.Name == task);
        targetText.Node.SetActive(true);
        int? count = TaskCount(task);
        Notask.SetActive(count is not null);
        Noprop.SetActive(count is not null);
        taskTarget.Find("None").SetActive(count is null);
        // Without a count _num keeps its old value; the text written below stays unseen, because
        // targetText and Notask, which holds data, are hidden.
        if (count is { } target)
            _num = target;
        else
            targetText.Node.SetActive(false);
        data.Text = targetText.Text = new Progress(task == "Grass" ? Board._haveGrass : 0, _num).ToString();
    }

    /// <summary>The board's count of a task type; none for "None".</summary>
    public static int? TaskCount(string task) => task switch
    {
        "Ambulance" => Board._Ambulance,
        "Fly" => Board._Fly,
        "Train" => Board._Train,
        "Snow" => Board._Snow,
        "Repair" => Board._Repair,
        "Grass" => Board._Grass,
        _ => null,
    };

    /// <summary>
    /// For Grass n is the amount reached, for the other tasks the amount still left: with _num 10
    /// and n 3 the progress is 3 for Grass and 7 otherwise.
    /// </summary>
    public void SetData(int n) => data.Text = targetText.Text = new Progress(Board._taskType == "Grass" ? n : _num - n, _num).ToString();

    public void CheckScore(int score)
    {
        // stars[3] is read below, so a shorter list has to stop here.
        if (!AppData.isEnergy || stars.Count < 4)
            return;
        int energyScore = Board.EnergyScore;
        // From half the energy score the prop pulses gently; from the full score it pulses faster
        // and the spark shows. The half is an integer division, so 101 gives 50.
        if (score >= energyScore)
        {
            boomXian.SetActive(true);
            EnergyProp.Get<ClipPlayer>().Restart("MoveNumAnima_1");
        }
        else if (score >= energyScore / 2)
        {
            EnergyProp.Get<ClipPlayer>().Play("MoveNumAnima");
        }
        // The float factor comes first, so nothing is cut to whole numbers: score 500 with
        // stars[3] at 1000 gives 0.75.
        float fill = EnergyStart + EnergyRange * score / stars[3];
        energySlider.FillTo(fill, 0.2f);
        if ((float)score / stars[3] >= 1)
        {
            yuan1.SetActive(true);
            yuan2.SetActive(true);
        }
        lightSlider.Node.SetActive(true);
        // The yellow ring runs along with the orange one and is hidden when its fill is done.
        lightSlider.FillTo(fill, 0.2f).OnDone(() => lightSlider.Node.SetActive(false));
        // A score beyond stars[3] gives a fill over 0.95, so the marker is held to the arc's ends.
        var marker = EnergyMarker(Math.Clamp(fill, EnergyStart, EnergyEnd));
        getPos.LocalPosition = new Vector3(marker.X, marker.Y, 0);
        (_x, _y) = (marker.X, marker.Y);
        FillScoreBar(score);
    }

    /// <summary>
    /// Every segment measures the whole score against its own threshold, not the part above the
    /// previous one. With thresholds 100, 200 and 400 a score of 150 gives slider1 1.5, slider2
    /// 0.75 and visible, and slider3 0.375 but hidden, as 200 is not reached.
    /// </summary>
    void FillScoreBar(int score)
    {
        slider1.Node.SetActive(true);
        slider2.Node.SetActive(false);
        slider3.Node.SetActive(false);
        slider1.FillAmount = (float)score / stars[0];
        if ((float)score / stars[0] >= 1)
            slider2.Node.SetActive(true);
        slider2.FillAmount = (float)score / stars[1];
        slider3.Node.SetActive((float)score / stars[1] >= 1);
        slider3.FillAmount = (float)score / stars[2];
        int reached = score >= stars[2] ? 3 : score >= stars[1] ? 2 : score >= stars[0] ? 1 : 0;
        // Stars are switched on here and not off again; Init hides them for the next level.
        for (int i = 0; i < reached && i < _starObjs.Count; i++)
            _starObjs[i].SetActive(true);
    }

    /// <summary>The point on the gauge's arc for a fill from 0.55 to 0.95.</summary>
    public static Vector2 EnergyMarker(float fill)
    {
        // The small tolerance catches sums such as 0.55 + 0.4 that land just under the limit in
        // float. Fills from 0.90 up to 0.95 share one point.
        if (fill >= 0.95f - 1e-4f)
            return new Vector2(-60, -34);
        if (fill >= 0.90f - 1e-4f)
            return new Vector2(-54, -39);
        // One step per hundredth: 0.75 gives 20, the entry (0, -65) at the bottom of the arc. The
        // added 0.001 keeps 19.9999 from dropping to 19.
        int step = Math.Clamp((int)MathF.Floor((fill - 0.55f) * 100 + 1e-3f), 0, 34);
        return EnergyArc[step];
    }

    /// <summary>Marker positions for fills 0.55, 0.56 ... 0.89.</summary>
    static readonly Vector2[] EnergyArc =
    [
        new(60, -25), new(61.6f, -25.8f), new(59.4f, -29), new(57.8f, -32.6f), new(55.3f, -36), new(53, -38), new(50.5f, -43.2f),
        new(47.7f, -46.1f), new(44.6f, -48.7f), new(41.7f, -52), new(38, -54), new(35.5f, -57), new(32.3f, -59.5f), new(28.4f, -61.3f),
        new(24.5f, -63.1f), new(20, -63), new(16.5f, -65.4f), new(12.7f, -66.1f), new(7.8f, -66.7f), new(3.8f, -66.7f), new(0, -65),
        new(-3.9f, -67.1f), new(-8.7f, -66.9f), new(-12.6f, -65.9f), new(-16.7f, -65.3f), new(-21, -63), new(-24.4f, -62.2f),
        new(-28.2f, -61.1f), new(-31.8f, -58.2f), new(-34.9f, -55.6f), new(-40, -53), new(-41.1f, -50.9f), new(-44.7f, -48.4f),
        new(-47.4f, -45.8f), new(-51, -43.3f),
    ];

    /// <summary>The task card comes in with the board's cat; what it shows is its own.</summary>
    public void TaskAnima()
    {
        SoundManager.Instance.Play(SoundId.Win);
        if (Board.tipCamera is { } camera)
        {
            // The camera is enabled for the length of the entry clip and switched off in its
            // callback; a board without one still shows the card.
            camera.Enabled = true;
            camera.OrthographicSize = 1.2f;
        }
        Board.tipAnima?.Play("startgame");
        TipUI.Node.SetActive(true);
        TipUI.Node.Get<ClipPlayer>().Restart("ComeInAnima");
        Run(UIManager.Instance.AnimListener(TipUI.Node.Get<ClipPlayer>(), "ComeInAnima", () =>
        {
            TipUI.Node.SetActive(false);
            Board.tipCamera?.Enabled = false;
        }));
    }

    public void OnBtnListener(Node btn)
    {
        if (!GameInfo.Instance.isStart || Board.isEnd || Board.isPointTeach)
            return;
        SoundManager.Instance.Play(SoundId.UIBtn);
        if (btn.Name != "SetBtn")
            return;
        Clock.Scale = 0;
        _SetUI.SetActive(true);
    }

    public void GoResult()
    {
        SoundManager.Instance.Play(SoundId.Coin_Result);
        passAnima.Restart("BackPassUIAnima");
        // The rest needs a visible panel. The idle clip and the board's ending wait until the card
        // and button have moved aside.
        if (!PassUI.IsActive)
            return;
        Run(UIManager.Instance.AnimListener(passAnima, "BackPassUIAnima", () =>
        {
            passAnima.Restart("PassCarIdleAnima");
            Run(Board.SetPassEffect());
        }));
    }

    public void Result()
    {
        SoundManager.Instance.Play(SoundId.UIBtn);
        UIManager.Instance.ShowLayer<ResultLayer>();
    }

    public void ShowDebug() => Log.Info("UIMgr");

    /// <summary>
    /// Starts as an empty action so that the first HandOverThePass has something to call.
    /// </summary>
    Action settlePass = () => { };
    bool passHandedOver;

    // A pass is booked seconds before its result shows, while the board plays its bonus ending under the banner: a game that
    // closes meanwhile is paid, at quit, what the result would have paid.
    void OweThePass()
    {
        // The earlier pass is closed before the flag is cleared. Both closures read the same
        // field, so clearing it first could let the old action pay.
        HandOverThePass();
        passHandedOver = false;
        settlePass = Credits.Once(() =>
        {
            // The larger of the two coin amounts plus one coin per move left: 30 against 20 with 4
            // moves gives 34.
            if (!passHandedOver && Board.isPass)
                ResultLayer.PayUnseen(Math.Max(Board.getCoin, PlaneCreate.LevelCoins(Board._currentPoint)) + Board._moveNum);
        });
    }

    /// <summary>The result has shown and pays the pass itself; nothing is owed at quit any more.</summary>
    public void HandOverThePass()
    {
        // The flag must be set before the call, since the action checks it and then pays nothing.
        passHandedOver = true;
        settlePass();
    }

    /// <summary>The energy timers count the time spent in the level, once. The park's stamp is left to the hub, which hands the whole span to the buildings.</summary>
    public static void CheckTimes()
    {
        LogTimers();
        EnergyClock.CatchUp(AppData);
        // The out time is stamped after CatchUp, and just while a recovery is still running, that
        // is, FullRecoverTime is not 0.
        if (AppData.FullRecoverTime != 0)
            AppData.enegyOutTime = EnergyClock.Now;
        LogTimers();

        static void LogTimers() => Log.Error($"{AppData.FullRecoverTime}-----{AppData.enegyRecoverTime}");
    }

    /// <summary>Ends the level and goes back to the hub.</summary>
    public static void LeaveLevel()
    {
        // Play is stopped first, so OnTick and the buttons no longer act on a board that is being
        // cleared.
        GameInfo.Instance.isStart = false;
        UIinfoPool._instance?.DesObjAll();
        UI_EffectPool._instance?.DesObjAll();
        Board.RestoreAll();
    }
}
