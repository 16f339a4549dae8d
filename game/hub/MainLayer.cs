namespace Velmira;

/// <summary>The hub: the screen over the park between levels, with the head-up display of the meta game and the road into a level.</summary>
public sealed partial class MainLayer : BaseLayer
{
    // Only its view makes it: a bare copy would be a screen without its objects.
    MainLayer() { }

    const float SlideSeconds = 0.3f, AmbientEvery = 21;

    public static MainLayer Instance { get; private set; } = null!;

    public int lifeType = 1;
    public int bubbleCurrentType = -1;
    public bool isShow, isShowDaily, isStartTourst;
    public float timeFalls;
    public string _str = "";
    public Func<int, bool>? refreshUiHandler_Dia, refreshUiHandler_Gold;
    public Action<int>? refreshUiHandler_ParkLevel, refreshUiHandler_EliLevel;
    public ClipPlayer JumpUI = null!;

    AppData _AppData => AppData.Instance;

    static bool IsTraffic => GameInfo.Instance.isTraffic;

    static GuideManager Guide => GuideManager.instance;

    protected override void OnCreate()
    {
        Instance = this;
        FindActors();
        refreshUiHandler_Dia = _mainDiaond.RefreshUINum;
        refreshUiHandler_Gold = _mainGold.RefreshUINum;
        EventManager.Instance.AddEvent<int, float>(EventKey.EventNone, OnEventTest);
        // Rewards fly to the display's own counters unless the scene has set other targets.
        if (UIManager.Instance.Exists())
        {
            var ui = UIManager.Instance;
            ui.coinEnd_Park ??= image_Glod;
            ui.diaEnd_Park ??= image_Dia;
            ui.hpEnd_Park ??= image_enegy;
            ui.touristTime ??= touristText;
        }
    }

    protected override void OnDestroy()
    {
        EventManager.Instance?.DelEvent<int, float>(EventKey.EventNone, OnEventTest);
        refreshUiHandler_EliLevel = null;
    }

    public override void OnShow(object? param)
    {
        TraceTexts();
        JumpUI = global::Velmira.JumpUI.Player;
        InitPlotInfo();
        GuideDlg.SetActive(false);
        CheckUI.SetActive(false);
        base.OnShow(param);
        Init();
        Guide.ShowPeople();
        isShow = param is true;
        if (!isShow)
            JumpUI.Node.Get<JumpUI>().Show("None");
        OpenCurtain(param is int);
        if (!IsTraffic && ParkingManager.instance.isShow)
            ParkingManager.instance.ShowCars();
        CleanScreen(false, 1, false, null);
        InitInfo();
        btn_Task.SetActive(!IsTraffic);
        btn_Pool.SetActive(IsTraffic);
        AdvanceGuide();
        ShowOfficeBubble();
        ChenckPool();
        SetAchieve();
        ShowOfficeDress();
    }

    // A trace of the screen manager's texts, kept from the first builds for finding a lost text.
    static void TraceTexts()
    {
        if (Stage.Find(UIManager.Path.Split('/')[^1]) is not { } manager)
            return;
        Log.Info("准备找--");
        foreach (var text in manager.GetBelow<LanguageText>().Where(text => text.IsRunning))
        {
            Log.Info($"其中--{text.Node.Name}");
            if (text.key == "继续和：")
                Log.Info($"找到了--{text.Node.Name}");
        }
    }

    void OpenCurtain(bool atStartUp)
    {
        UIManager.Instance.JumpUI?.SetActive(false);
        global::Velmira.JumpUI.Open(this, JumpUI, () =>
        {
            if (!atStartUp)
                AfterCurtain();
        });
        if (atStartUp)
            AfterCurtain();

        void AfterCurtain()
        {
            if (IsTraffic)
                Lighting.Fog = false;
            else
                CheckPlot();
        }
    }

    void AdvanceGuide()
    {
        // A step refused for its level, or a purchase that could not be paid, is tried again before the level's answers.
        Guide.RetryAtHub();
        // 1034 is not answered here: it waits for the ride's collection to open, and the step after it drags a card inside that
        // collection, so a hub shown at 1034 would point at a card that is not there. The collection's opening answers it.
        foreach (int step in new[] { 1013, 1019 })
            Guide.InitStep(step, 1);
        Guide.InitStep(10241, 1025);
        Guide.InitStep(1033, 1);
        if (!_AppData.achieveGuide)
            Guide.InitStep(2020, 9001);
        // With the tutorial off, these steps would stay written and change what later screens do.
        if (_AppData.eliminateLevel == 12 && !_AppData.specialBuild[0] && !_AppData.skyWheelGuide)
        {
            _AppData.skyWheelGuide = true;
            if (GameInfo.Instance.isGuide)
                StartStep(6001);
        }
        if (_AppData.eliminateLevel == 30)
            UIManager.Instance.ShowDlg<PreferDlg>();
        int slyderFrom = GameInfo.Instance.isGuide ? 31 : 1;
        Btn_Slyer.SetActive(_AppData.eliminateLevel >= slyderFrom);
        if (_AppData.eliminateLevel >= slyderFrom && _AppData.isGuideFreeSly)
        {
            _AppData.isGuideFreeSly = false;
            if (GameInfo.Instance.isGuide)
                StartStep(9007);
        }
        Guide.InitStep(1039, 1);

        static void StartStep(int step)
        {
            Guide.Step = step;
            Guide.SetStep(step);
        }
    }

    public void Init()
    {
        Btn_FreeDia.SetActive(false);
        if (!IsTraffic)
        {
            Btn_FreeDia.SetActive(true);
            btn_Office.SetActive(_AppData.isShowOffice);
            btn_Dress.SetActive(_AppData.isShowDress);
        }
        RefreshTask();
        SoundManager.Instance.TrainMove?.SetActive(false);
        ClearBoosters();
        if (!(GameInfo.Instance.isGuide && _AppData.guideType <= 0))
            SoundManager.Instance.Play(SoundId.SoundMain, true);
        GameInfo.Instance.isStart = false;
        CleanScreen(false, 1, false, null);
        GameInfo.Instance.ShowPark();
        if ((IsTraffic || _AppData.isFirstIn) && _AppData.guideType >= 1)
            SoundManager.Instance.Play(SoundId.falls);
        timeFalls = 0;
    }

    public void InitInfo()
    {
        refreshUiHandler_EliLevel = RefreshEliminateBtnLevel;
        refreshUiHandler_EliLevel(0);
        PlaneCreate.Instance.ResetPropTeach();
    }

    static void ClearBoosters()
    {
        var board = PlaneCreate.Instance;
        (board.isRainbow, board.isBlasting, board.isTrail) = (false, false, false);
    }

    public void RefreshEliminateBtnLevel(int num)
    {
        if (num < 0)
        {
            Log.Error("不能传入小于零的关卡数值增量");
            return;
        }
        // The developer dialog can step past the last level; the next start would find no level to build.
        int last = Math.Max(0, GameInfo.Instance._levelDatas.Count - 1);
        int step = Math.Min(num, Math.Max(0, last - _AppData.eliminateLevel));
        _AppData.eliminateLevel += step;
        _AppData.showPoint += step;
        text_EliLevel.Text = $"{_AppData.showPoint + 1}";
    }

    public ShopItemInfo ReturnBuildInfoByBuildType(int buildType) =>
        ConfigManager.Instance.shopPanelConfig.list_infos.Find(row => row.BuildingType == buildType) ?? new ShopItemInfo();

    public void RefreshTask() => TaskTip.Get<TaskTip>().RefreshTaskInfo();

    public void CleanEmjoy()
    {
        foreach (var bubble in UIManager.Instance.emjoyParent?.Children.ToArray() ?? [])
            bubble.Destroy();
    }

    public void ShowOfficeBubble()
    {
        if (UIManager.Instance.officeBubbleScene is not { IsActive: true } office)
            return;
        office.TryGet<OfficeTips>()?.CheckType();
        UIManager.Instance.dressBubbleScene?.TryGet<DressTips>()?.CheckType();
    }

    public void ChenckPool() =>
        btn_Pool.Children[0].SetActive(_AppData.giftPoolPrice >= ConfigManager.Instance.trafficLevelConfig.list_infos[0].max);

    public void SetAchieve()
    {
        foreach (int type in new[] { 1, 2, 5, 6, 7, 8 })
            CheckAchieveTip(type);
    }

    public void ShowOfficeDress()
    {
        bool store = GameInfo.Instance.isShowStore;
        if (GameInfo.Instance.isGuide)
        {
            // A new record counts the one-time pack as bought: the hub offers it only while it can still be bought.
            if (_AppData.guideType == 51 && !_AppData.firstBuy)
                Btn_First.SetActive(true);
            else if (_AppData.firstBuy)
                Btn_First.SetActive(false);
            bool early = _AppData.guideType < 15 || _AppData.guideType >= 50;
            foreach (var button in new[] { btn_Pool, btn_Dress, btn_Office, btn_prefer, btn_achievement, BtnTourist })
                button.SetActive(!early);
            if (!early)
                Btn_First.SetActive(!_AppData.firstBuy);
        }
        else
        {
            Btn_First.SetActive(!_AppData.firstBuy && store);
        }
        if (!IsTraffic)
            Btn_First.SetActive(!_AppData.firstBuy && store);
    }

    /// <summary>Pops the toast of every achievement of one family that has been reached.</summary>
    public void CheckAchieveTip(int type)
    {
        var data = _AppData;
        (int Counter, Func<int, int, bool> Test, (int Value, int Id)[] Steps)? family = type switch
        {
            1 => (data.eliminateLevel, Equal, [(10, 0), (20, 1), (30, 2)]),
            2 => (data.goldNum, AtLeast, [(2000, 18), (5000, 19), (10000, 20)]),
            3 => (data.lessGoldNum, AtLeast, [(5000, 21), (10000, 22), (50000, 23)]),
            4 => (data.parkLevelExpInfo.level, Equal, [(1, 24), (4, 25), (7, 26)]),
            5 => (data.TrainNum, Equal, [(5, 38), (10, 39), (20, 40)]),
            6 => (data.AmbulanceNum, Equal, [(10, 41), (20, 42), (30, 43)]),
            7 => (data.FlyNum, Equal, [(5, 44), (15, 45), (25, 46)]),
            8 => (data.UseProp, AtLeast, [(10, 47), (20, 48), (30, 49)]),
            10 => (BuildingRootManager.Instance.Node.Children.Count, Equal, [(10, 15), (20, 16), (30, 17)]),
            _ => null,
        };
        if (type == 9)
        {
            foreach (var (building, value, id) in new[] { ((int)BuildingType.SpinningFying, 3, 12), ((int)BuildingType.SupperBumperCar, 4, 13), ((int)BuildingType.GoKard, 4, 14) })
                if (data.collectDragInfo[building] == value)
                    AchieveTipManager.instance.ShowInfo(id);
            return;
        }
        if (family is null)
            return;
        var (counter, test, steps) = family.Value;
        foreach (var (value, id) in steps)
            if (test(counter, value))
                AchieveTipManager.instance.ShowInfo(id);

        static bool Equal(int counter, int value) => counter == value;
        static bool AtLeast(int counter, int value) => counter >= value;
    }

    protected override void OnTick()
    {
        ShowTouristTime();
        KeepTheLightClear();
        timeFalls += Clock.Delta;
        if (timeFalls <= AmbientEvery)
            return;
        timeFalls = 0;
        if (_AppData.guideType >= 1 && (IsTraffic || !GuideDlg.IsActive || _AppData._plotIndex != 0))
            SoundManager.Instance.Play(SoundId.falls);
    }

    void ShowTouristTime()
    {
        int seconds = _AppData.TouristTime;
        if (UIManager.Instance.touristTime is not { } text)
            return;
        if (seconds <= 0)
        {
            if (!isStartTourst)
                FollowedText.Say(text, "可接待游客");
            isStartTourst = true;
            return;
        }
        isStartTourst = false;
        text.Text = TouristText(seconds, FlowUi.Text);
    }

    /// <summary>Hours and minutes from an hour on, else minutes and seconds.</summary>
    public static string TouristText(int seconds, Func<string, string> fresh)
    {
        int h = seconds / 3600, m = seconds % 3600 / 60, s = seconds % 60;
        if (seconds >= 3600)
            return $"{h}{fresh("时")}" + (m != 0 || s != 0 ? $"{m}{fresh("分")}" : "");
        return (seconds % 3600 >= 60 ? $"{m}{fresh("分")}" : "") + (s > 0 ? $"{s}{fresh("秒")}" : "");
    }

    // The time the hub is hidden (a level, the office) is handed to the park's income when it shows again.
    protected override void OnActivate()
    {
        uint now = EnergyClock.Now;
        _AppData.parkCurTime = now;
        if (_AppData.parkOutTime != 0)
        {
            _AppData.parkOutSpanTime = now > _AppData.parkOutTime ? now - _AppData.parkOutTime : 0;
            _AppData.parkOutlineTime = EnergyClock.ParkSpan(_AppData, now);
        }
        // The energy counter below catches its timers up itself, once.
        if (_mainEnegy.FullRecoverTime != 0 && _AppData.enegyOutTime != 0 && now > _AppData.enegyOutTime)
            _AppData.enegyOutSpanTime = now - _AppData.enegyOutTime;
        BuildingRootManager.Instance.InitInfo();
    }

    protected override void OnDeactivate()
    {
        _AppData.parkOutTime = EnergyClock.Now;
        if (MainEnegy.Instance.FullRecoverTime != 0)
            _AppData.enegyOutTime = _AppData.parkOutTime;
    }

    public void OnEventTest(int i, float f) => Log.Info($"OnEventTest:{i}");
}
