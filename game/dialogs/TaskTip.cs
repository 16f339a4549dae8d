namespace Velmira;

/// <summary>The hub's task list: three slots with the first unclaimed tasks, each to go and do or to claim.</summary>
public sealed partial class TaskTip : Component
{
    public static TaskTip instance = null!;

    const int Slots = 3, GoldIcons = 5, DiamondIcons = 5, EnergyIcons = 3;
    // The panel's own entrance, and the hub's closing clip on it.
    const string OpenClip = "QuitScaleAnima", CloseClip = "BackScaleAnima";
    /// <summary>The story's steps of the first task: go and do it, claim it, and the rest after it.</summary>
    public const int StoryGo = 9, StoryClaim = 10, StoryAfterTask = 1001;

    public List<TaskInfo?> tasks = [];
    public string _str = "";

    static AppData AppData => AppData.Instance;
    static List<TaskInfo> Rows => ConfigManager.Instance.taskInfoConfig.list_infos;

    protected override void OnCreate()
    {
        instance = this;
        if (Node.Children.Count == 0)
            BuildView();
        clips = Node.Get<ClipPlayer>();
    }

    protected override void OnActivate()
    {
        clips.Restart(OpenClip);
        MainLayer.Instance.InitPlotInfo();
        RefreshTaskInfo();
    }

    protected override void OnDeactivate()
    {
        if (MainLayer.Instance.Exists())
            MainLayer.Instance.TaskListClosed();
    }

    /// <summary>Fills the slots with the first three unclaimed rows; a slot with no row left is hidden.</summary>
    public void RefreshTaskInfo()
    {
        var hub = MainLayer.Instance;
        foreach (var slot in taskInfos)
        {
            SetButtons(slot, true);
            slot.Node.LocalScale = Vector3.One;
        }
        hub._overTask.SetActive(false);
        tasks = [.. Rows.Where(row => !AppData.taskBoolList.ElementAtOrDefault(row._index)).Take(Slots)];
        for (int i = 0; i < taskInfos.Length; i++)
        {
            var slot = taskInfos[i];
            slot.Node.SetActive(i < tasks.Count);
            if (i < tasks.Count)
                Fill(slot, tasks[i]!);
        }
        CheckUp();
    }

    void Fill(TaskTipInfo slot, TaskInfo row)
    {
        _str = "";
        var type = (TaskType)row._taskType;
        slot.taskImage.Sprite = Assets.Sprite(taskSprites[Math.Clamp(row._taskSprite, 0, taskSprites.Length - 1)]);
        slot.lv.Text = "";
        FollowedText.Say(slot.taskTitle, row._taskTitle);
        ShowReward(slot, Rows[row._index]._rewardInfo);
        slot.GetBtn.ClearListeners();
        slot.TaskGoBtn.ClearListeners();
        slot.GetBtn.Node.SetActive(false);
        slot.TaskGoBtn.Node.SetActive(false);
        if (Progress(row) is not { } progress)
        {
            slot.taskInfo.Text = "";
            return;
        }
        if (type == TaskType.RelcokPeople)
            slot.taskImage.Sprite = Assets.Sprite(peopleSprites[Math.Clamp(row._taskNum - 1, 0, peopleSprites.Length - 1)]);
        else if (type == TaskType.UpHome)
            slot.lv.Text = $"{row._taskNum}";
        // A level task counts the levels passed, which is one short of the level the player is on.
        _str += new Progress(type == TaskType.PassPoint ? AppData.eliminateLevel - 1 : progress, row._taskNum).Marked;
        slot.taskInfo.Text = _str;
        if (progress < row._taskNum)
        {
            slot.TaskGoBtn.Node.SetActive(true);
            slot.TaskGoBtn.AddListener(() => Go(type, row, slot));
            return;
        }
        MainLayer.Instance._overTask.SetActive(true);
        slot.GetBtn.Node.SetActive(true);
        slot.GetBtn.AddListener(() => Claim(slot, row._index));
        if (type != TaskType.PassPoint)
            Log.Info("任务完成...");
    }

    static void ShowReward(TaskTipInfo slot, List<int> reward)
    {
        int gold = reward.ElementAtOrDefault(0), diamonds = reward.ElementAtOrDefault(1), seconds = reward.ElementAtOrDefault(2);
        if (gold >= 1)
            Show(slot._coin, slot.taskReward_coin, $"+{gold}");
        else if (diamonds > 0)
            Show(slot._dia, slot.taskReward_dia, $"+{diamonds}");
        else if (seconds > 0)
            Show(slot._hp, slot.taskReward_hp, $"+{seconds / 60}{UIManager.Instance.FreshLuange("分") ?? "分"}");

        void Show(Node display, Label text, string amount)
        {
            foreach (var other in new[] { slot._coin, slot._dia, slot._hp })
                other.SetActive(other == display);
            text.Text = amount;
        }
    }

    /// <summary>The counter that a task's type reads; null for a type that counts nothing.</summary>
    static int? Progress(TaskInfo row) => (TaskType)row._taskType switch
    {
        TaskType.PassPoint => AppData.eliminateLevel - 1,
        TaskType.Build => AppData._buildsInfos.ElementAtOrDefault(row._buildType),
        TaskType.BuildProfit => AppData._getProfitTimes,
        TaskType.RelcokPeople => AppData._relockPeoples,
        TaskType.Patrol => AppData._patrolsTimes,
        TaskType.PatrolReward => AppData._getPatrolRewards,
        TaskType.UpPeople => AppData._upPeopleTimes,
        TaskType.UpHome => AppData._upHomeTimes,
        TaskType.RelockNewpark => AppData._relockNewparks,
        TaskType.RelockSpinningFying => AppData._relockSpinningFyings,
        TaskType.RelockSupperBumperCar => AppData._relockSupperBumperCars,
        TaskType.ChangeCloth => AppData._changeCloths,
        TaskType.AdPatrolsTime => AppData._adPatrolsTimes,
        TaskType.RelockCloth => AppData._relockCloths,
        _ => null,
    };

    bool IsDone(TaskInfo row) => Progress(row) is { } progress && progress >= row._taskNum;

    /// <summary>Done tasks go to the top, in slot order.</summary>
    public void CheckUp()
    {
        for (int i = 0; i < taskInfos.Length && i < tasks.Count; i++)
            if (tasks[i] is { } row && IsDone(row))
                transList[i].SiblingIndex = 0;
    }

    // A claimed row is refused: only the first tap of a slot pays, and the slot's buttons stay off until the refresh.
    void Claim(TaskTipInfo slot, int index)
    {
        if (AppData.taskBoolList.ElementAtOrDefault(index) || !slot.GetBtn.Interactable)
            return;
        var row = Rows[index];
        if ((TaskType)row._taskType == TaskType.PassPoint)
            GuideMaskManager.instance.DisMask();
        var hub = MainLayer.Instance;
        hub._overTask.SetActive(false);
        while (AppData.taskBoolList.Count <= index)
            AppData.taskBoolList.Add(false);
        AppData.taskBoolList[index] = true;
        if (AppData._plotIndex == StoryClaim && index == 0)
        {
            hub.PlotMask.SetActive(false);
            hub.PutBackFirstTask();
            UIManager.Instance.HideDlg<TalkDlg>();
        }
        Pay(slot, row._rewardInfo);
        OutTask(Array.IndexOf(taskInfos, slot), RefreshTaskInfo);
    }

    void Pay(TaskTipInfo slot, List<int> reward)
    {
        var ui = UIManager.Instance;
        int gold = reward.ElementAtOrDefault(0), diamonds = reward.ElementAtOrDefault(1), seconds = reward.ElementAtOrDefault(2);
        if (gold >= 1)
            ui.CollectCoin(slot.collectPos, FlowUi.Target(ui.coinEnd_Park), GoldIcons, gold, 0, Credits.Once(() => Then(() => MainLayer.Instance.refreshUiHandler_Gold?.Invoke(gold))));
        else if (diamonds > 0)
            ui.CollectCoin(slot.collectPos, FlowUi.Target(ui.diaEnd_Park), DiamondIcons, diamonds, 1, Credits.Once(() => Then(() => MainLayer.Instance.refreshUiHandler_Dia?.Invoke(diamonds))));
        else if (seconds > 0)
            ui.CollectCoin(slot.collectPos, FlowUi.Target(ui.hpEnd_Park), EnergyIcons, seconds, 2, Credits.Once(() => Then(() =>
            {
                Log.Info("奖励无限活力...." + seconds);
                MainEnegy.Instance.EnegyManage(seconds, true);
            })));

        // The parking story moves on once the first reward is in.
        void Then(Action credit)
        {
            credit();
            if (AppData._plotIndex != StoryClaim || GameInfo.Instance.isTraffic)
                return;
            AppData._plotIndex = StoryAfterTask;
            Node.SetActive(false);
            MainLayer.Instance.Run(TalkOfTheReward());
        }
    }

    // The tourists the player welcomed while the reward flew tour the park between the cut-scene's bars, and their takings
    // follow: the talk waits for both, rather than standing under the bars with the hub's buttons brought back by its end.
    static IEnumerator TalkOfTheReward()
    {
        yield return Wait.Until(() => !TouristManager.HoldsOrPays);
        UIManager.Instance.ShowDlg<TalkDlg>();
        if (UIManager.Instance.GetDlg<TalkDlg>() is { } talk)
        {
            (talk.isTwo, talk._talkIndex, talk._targetIndex) = (true, 44, 45);
            talk.ShowTalk();
        }
    }

    /// <summary>A claimed slot swells and shrinks away; the buttons stay off until then.</summary>
    public void OutTask(int slot, Action? action)
    {
        foreach (var info in taskInfos)
            SetButtons(info, false);
        var node = taskInfos[slot].Node;
        new Sequence(node).Then(node.ScaleTo(1.2f, 0.5f)).Then(node.ScaleTo(0, 0.3f)).Call(() => action?.Invoke());
    }

    static void SetButtons(TaskTipInfo slot, bool on) => slot.GetBtn.Interactable = slot.TaskGoBtn.Interactable = on;

    void Go(TaskType type, TaskInfo row, TaskTipInfo slot)
    {
        var hub = MainLayer.Instance;
        switch (type)
        {
            case TaskType.PassPoint:
                hub.PointsTaskCallback();
                Hide();
                break;
            case TaskType.Build:
                hub.BuildingTaskCallback(row._buildType);
                Hide();
                break;
            case TaskType.UpHome or TaskType.RelockNewpark:
                hub.BuildTaskCallback((int)BuildingType.ChairTree);
                Hide();
                break;
            case TaskType.RelockSpinningFying:
                hub.SpecialBuildCallback((int)BuildingType.SpinningFying);
                Hide();
                break;
            case TaskType.RelockSupperBumperCar:
                hub.SpecialBuildCallback((int)BuildingType.SupperBumperCar);
                Hide();
                break;
            case TaskType.ChangeCloth:
                hub.DressTaskCallback();
                Hide();
                break;
            case TaskType.BuildProfit:
                Hide();
                break;
            default:
                hub.OfficeTaskCallback();
                Hide();
                break;
        }
    }

    public void Hide()
    {
        SoundManager.Instance.Play(SoundId.UIBtn);
        Close();
    }

    /// <summary>Closes the panel, then does what follows: at once during the story's task steps, otherwise after its closing clip.</summary>
    public void Close(Action? then = null)
    {
        if (AppData._plotIndex is StoryGo or StoryClaim)
        {
            Closed();
            return;
        }
        UIManager.Instance.Leave(this, clips, CloseClip, Closed);

        void Closed()
        {
            Node.SetActive(false);
            then?.Invoke();
        }
    }
}
