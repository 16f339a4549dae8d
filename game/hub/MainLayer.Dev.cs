using Velmira.Net;

namespace Velmira;

// The developer buttons that stay in the build, the one-card task actions that the scene may bind, and small operations
// that no other part calls.
public sealed partial class MainLayer
{
    const float BlinkSeconds = 0.3f;

    /// <summary>True when the click was one of the developer buttons.</summary>
    bool DeveloperButton(string name)
    {
        switch (name)
        {
            case "GetPool":
                UIManager.Instance.GetDlg<ExitDlg>(DlgId.ExitDlg, isShow: true)?.ShowImg();
                unit = PoolManager.Instance?.GetUnit(PoolManager.PoolType.PoolNone);
                return true;
            case "SetPool":
                UIManager.Instance.GetLayer<GameLayer>()?.ShowDebug();
                PoolManager.Instance?.SetUnit(unit);
                return true;
            case "Test":
                TouristManager.instance.SetWalk(1);
                return true;
            case "Login":
                DeveloperLogin();
                return true;
            case "Language":
                Log.Info("ChangeLanguage");
                LocalizationManager.Instance?.ChangeLanguage(SystemLanguage.English);
                return true;
            case "Btn_Scan":
                APathManager.Instance?.ScanGraph();
                return true;
            case "Btn_Save":
                APathManager.Instance?.SaveGraphData();
                return true;
            default:
                return false;
        }
    }

    void DeveloperLogin()
    {
        // The test picture comes from the statistics host, so a build without one sends nothing anywhere.
        if (Settings.Current.statisticsHost != "")
            ResourceManager.Instance.LoadSprite($"{Settings.Current.statisticsHost}/avatar.png", sprite => Log.Info($"LoadSprite:{sprite is null}"));
        HTTP.Instance?.Send<LoginResponse>(RPC.RPCLogin, new LoginRequest { id = _AppData.id, avatarUrl = "1", nickName = "tester" }, reply =>
        {
            if (reply.error == "")
                Log.Info(reply.id);
        });
        EventManager.Instance.TriggerEvent(EventKey.EventNone, 1, 2f);
        UIManager.Instance.ShowDlg<ExitDlg>();
    }

    /// <summary>Hides a control, then shows it again after a moment, which restarts its appearance.</summary>
    public IEnumerator IEwaitShow1(Node t)
    {
        t.SetActive(false);
        yield return Wait.Seconds(BlinkSeconds);
        t.SetActive(true);
    }

    public void OnSliderChange(float value) => SoundManager.Instance.volume = value;

    public void OnToggleChange(bool isSelect)
    {
        Log.Info($"isSelect:{isSelect}");
        SoundManager.Instance.isMusicOn = isSelect;
    }

    public void ShowShopDlg()
    {
        UIManager.Instance.ShowDlg<ShopDlg>();
        UIManager.Instance.HideDlg<ShopDlg>();
    }

    /// <summary>One task card: its progress text, and what its two buttons do for a task that is open or done.</summary>
    public void TaskCallback(int appdataNum, TaskInfo taskInfo, Action? no_Ac)
    {
        _str += $"(<color=#5AFF00>{appdataNum}</color>/{taskInfo._taskNum})";
        if (appdataNum < taskInfo._taskNum)
        {
            TaskBtn.AddListener(() => TaskTip.SetActive(true));
            if (no_Ac is not null)
                TaskGoBtn.AddListener(() => CloseTaskPanel(no_Ac));
            return;
        }
        _overTask.SetActive(true);
        Log.Error("任务完成...");
        TaskBtn.AddListener(() =>
        {
            UIManager.Instance.ShowDlg<GiftDlg>(_AppData._taskIndex);
            _AppData._taskIndex++;
            RefreshTask();
        });
    }

    void CloseTaskPanel(Action? then = null) => TaskTip.Get<TaskTip>().Close(then);

    /// <summary>
    /// A building task's go: the shop at that building's page, once the shop sells it. Before, the shop would show it locked,
    /// with nothing to buy; the lock's tip comes instead, saying how many levels are left, with its way into the next one.
    /// </summary>
    public void BuildingTaskCallback(int buildingType)
    {
        if (ConfigManager.Instance.shopPanelConfig.GetShopPanelItem(buildingType) is { } row && _AppData.showPoint + 1 < row.unlockLevel)
        {
            new DragInfo { Type = true, NeedLevel = row.unlockLevel - _AppData.showPoint - 1 }.Show();
            return;
        }
        BuildTaskCallback(buildingType);
    }

    /// <summary>The pre-level panel, with the display slid out of its way, as the level button opens it.</summary>
    public void ShowLevelPanel()
    {
        StoryStepsAsideForThePanel();
        CleanScreen(true, 1, true, null);
        CheckUI.SetActive(true);
    }

    public void BuildTaskCallback(int buildingType) =>
        UIManager.Instance.ShowDlg<ShopDlg>(ConfigManager.Instance.shopPanelConfig.GetShopPanelItem(buildingType)?.PanelId ?? 0);

    public void SpecialBuildCallback(int buildingType)
    {
        if (BuildingController.Instance?.GetTypeBuilding(buildingType) is { } building)
        {
            Log.Error("该建筑已建造...");
            // The ride is framed as a tap on it frames it, in the gap the collection leaves between its panels; the plain
            // framing, from wherever the camera stood, could leave it off the screen.
            if (CameraManager.Instance is { } camera)
            {
                camera.WorldCameraObj.LocalPosition = camera.OriPos;
                camera.MoveCameraToTarget(building.Centre, true);
            }
            CleanScreen(true, 1, false, null);
            UIManager.Instance.ShowDlg<CollectDlg>(buildingType);
            return;
        }
        Log.Error("该建筑尚未建造....");
        // To the shop's page of the ride to build, or its lock's tip: the shop as it was left need not show it at all.
        BuildingTaskCallback(buildingType);
    }

    public void PointsTaskCallback()
    {
        ClearBoard();
        CleanScreen(true, 1, true, null);
        CheckUI.SetActive(true);
        if (IsTraffic || _AppData._plotIndex != 9)
            return;
        // The story's first task: from its go button straight to the level panel's start button.
        PutBackFirstTask();
        Lift(checkObj, () => PointFinger(TalkDlg._instance?.finger2, startBtn2));
        Ui.ShowDlg<TalkDlg>();
    }

    public void OfficeTaskCallback() => CloseCurtainThen(office: true);

    public void DressTaskCallback() => CloseCurtainThen(office: false);
}
