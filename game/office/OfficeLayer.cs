/*
 * Shows a row of controls for each staff member, the speed-up panel and the ways out of the
 * office. OnShow puts the sliding controls off screen, opens the curtain with ShowScene as its
 * follow-up and fills the rows at once through Init. Create builds the rows in the order of
 * control.officers; later showings, and OfficeControl after a hire or a collect, re-apply them
 * through Refresh. Button clicks meet in OnBtnListener, which tells them apart by node name. The
 * speed-up panel works on _curOfficer, which ShowAddUI sets and CloseAddUI clears.
 */
namespace Velmira;

/// <summary>
/// The office screen: the curtain, the sliding display, a row of controls over each staff figure, the speed-up panel and
/// the buttons to the wardrobe, the staff cards and back to the park.
/// </summary>
public sealed partial class OfficeLayer : BaseLayer
{
    public const int SpeedUpPrice = 10;
    const string AdId = "office";

    public static OfficeLayer? _instance;

    /// <summary>
    /// Do nothing and return false until OnCreate binds them to the two counters.
    /// </summary>
    public Func<int, bool> refreshUiHandler_Dia = _ => false, refreshUiHandler_Gold = _ => false;
    public OfficeControl control = null!;
    public List<PeopleInfo> peoples = [];
    public int _price;
    public Officer? _curOfficer;
    public PeopleInfo? _curPeople;

    static AppData Save => AppData.Instance;

    OfficeLayer() { }

    protected override void OnCreate()
    {
        base.OnCreate();
        _instance = this;
        id = LayerId.OfficeLayer;
        refreshUiHandler_Dia = mainDiamond.RefreshUINum;
        refreshUiHandler_Gold = mainGold.RefreshUINum;
        (UIManager.Instance.coin_Office, UIManager.Instance.dia_Office) = (mainGold.Node, mainDiamond.Node);
    }

    public override void OnShow(object? param)
    {
        // OfficeControl must exist by now, with its officers numbered by RefreshInfo, since Init
        // builds the rows from them.
        control = OfficeControl._instance;
        GameInfo.Instance.ShowOffice();
        base.OnShow(param);
        // Put off screen before the curtain starts to open, so the controls are not seen in place
        // before they slide in.
        foreach (var (item, x) in Slides)
            item.LocalPosition = item.LocalPosition.WithX(x.Off);
        JumpUI.Get<JumpUI>().Show("None");
        Velmira.JumpUI.Open(this, JumpUI.Get<ClipPlayer>(), ShowScene);
        var level = Save.parkLevelExpInfo;
        text_level.Text = $"{level.level + 1}";
        image_progress.Value = ConfigManager.Instance.levelExpConfig.Progress(level);
        mainGold.RefreshUINum(0);
        mainDiamond.RefreshUINum(0);
        // Diamonds bought in the store over the office fly to this screen's counter.
        UIManager.Instance.diaEnd = mainDiamond.Node;
        Init();
        ShowParkGuide();
    }

    protected override void OnActivate() => OfficeClock.Return();

    // The save on losing focus stamped the leaving; the time in the background comes off the running jobs on return.
    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus || !IsRunning)
            return;
        OfficeClock.Return();
        foreach (var row in peoples.Where(row => row.isWorking))
        {
            // CatchUp is given just the staff id, so the row's live time goes into the save first;
            // otherwise the time away would come off an older value.
            Save.peopleWorkingTimes[row._id] = row.workingTime;
            row.workingTime = OfficeClock.CatchUp(row._id);
        }
    }

    protected override void OnDeactivate()
    {
        OfficeClock.Leave();
        CloseAddUI();
    }

    public void ShowScene()
    {
        foreach (var (item, x) in Slides)
            item.LocalPosition = item.LocalPosition.WithX(x.Off);
        // Shared by the six slides: each finished one takes it down, and the last, at 0, starts
        // the story's pointer, which then aims at controls at rest.
        int left = Slides.Count;
        foreach (var (item, x) in Slides)
            item.MoveLocalXTo(x.In, 0.5f).Settles(item).OnDone(() =>
            {
                if (--left == 0 && !GameInfo.Instance.isTraffic)
                    Guide();
            });
    }

    public void HideScene(Action? action)
    {
        int left = Slides.Count;
        foreach (var (item, x) in Slides)
            item.MoveLocalXTo(x.Off, 0.5f).Settles(item).OnDone(() =>
            {
                if (--left == 0)
                    action?.Invoke();
            });
    }

    public void Init()
    {
        bool extras = GameInfo.Instance.isTraffic || Save.isShowDress;
        _dressTrans.SetActive(extras);
        _cardTrans.SetActive(extras);
        CloseAddUI();
        // The rows stay under center between showings, so a later showing re-applies them instead
        // of adding a second set.
        if (center.Children.Count == 0)
            Create();
        else
            Refresh(true);
    }

    public void Create()
    {
        // Keeps peoples in the order of control.officers: Refresh pairs the two by index, and
        // OfficeControl finds a tapped officer's row by its _id.
        foreach (var officer in control.officers)
        {
            var row = info.Copy(center).Get<PeopleInfo>();
            row.Node.Name = $"People{officer._id}";
            peoples.Add(row);
            Apply(officer, row, first: true);
        }
    }

    /// <summary>Re-applies the rows; <paramref name="isFirst"/> is a new showing of the office, which closes open choices and catches up.</summary>
    public void Refresh(bool isFirst)
    {
        for (int i = 0; i < control.officers.Count && i < peoples.Count; i++)
            Apply(control.officers[i], peoples[i], isFirst);
    }

    void Apply(Officer officer, PeopleInfo row, bool first)
    {
        officer._LockEffect.SetActive(false);
        row.workType = officer.workType;
        row.Node.SetActive(true);
        foreach (var panel in row.Panels)
            panel.SetActive(false);
        // The portrait over the figure's head; the panels above it, kept inside the screen's sides.
        var over = control.officeCamera.WorldToScreen(officer.Node.Position + Vector3.UnitY * RowHeight);
        row.Node.Position = Canvas.ScreenToWorld(over) with { Z = row.Node.Position.Z };
        // Zero unless the head is within 200 of a side: at X 120 the clamp gives 200, so the
        // panels move 80 to the right while the portrait stays. The canvas must be at least 400
        // wide, or Clamp throws.
        float inside = Math.Clamp(over.X, RowMargin, Canvas.Width - RowMargin) - over.X;
        foreach (var panel in row.Panels.Append(row.lockTip))
            panel.LocalPosition = panel.LocalPosition with { X = inside };
        officer._info = row;
        (row._id, row.officer) = (officer._id, officer);
        row.touxiang.Sprite = Assets.Sprite($"office/dress-{officer._id}-{Save.peopleDressIndex[officer._id]}");
        // A job collected elsewhere must not keep the timer running here.
        row.isWorking = officer.workType == WorkType.Working;
        switch (officer.workType)
        {
            case WorkType.Lock:
                ShowLock(row);
                break;
            // A new showing plays the unlock before the hire button appears; a refresh within the
            // showing takes the next case and shows the button at once.
            case WorkType.CanLock when first:
                ShowLock(row);
                row._Lock.Restart("RelockAnima");
                Run(UIManager.Instance.AnimListener(row._Lock, "RelockAnima", () =>
                {
                    row._Lock.Node.SetActive(false);
                    row._Canlock.SetActive(true);
                }));
                break;
            case WorkType.CanLock:
                row._Canlock.SetActive(true);
                break;
            case WorkType.Locked:
                row._Locked.SetActive(true);
                row._GetReward.SetActive(false);
                break;
            case WorkType.Choose when first:
                // The state goes back along with the panel, so the next tap passes through
                // OpenChoice again, which wires both buttons.
                officer.SetState(WorkType.Locked);
                row._Locked.SetActive(true);
                break;
            case WorkType.Choose:
                row._Choose.SetActive(true);
                break;
            case WorkType.Working:
                row._Work.SetActive(true);
                officer.people.SetActive(false);
                // A refresh within a showing must not restart a running timer, so it just fills in
                // a missing total; a new showing starts the timer with what is left after the
                // absence.
                if (first)
                    row.StartTimer(OfficeClock.CatchUp(officer._id), OfficeClock.JobLength(officer._id));
                else if (row.allTimes <= 0)
                    row.allTimes = OfficeClock.JobLength(officer._id);
                break;
            case WorkType.GetReward:
                row._GetReward.SetActive(true);
                // Collect clears this button's listeners, so they have to be wired again for the
                // next reward.
                row.WireCollect();
                break;
        }
    }

    void ShowLock(PeopleInfo row)
    {
        row._Lock.Node.SetActive(true);
        // Shows the index plus one, in line with RefreshInfo: staff 3 opens at stored level 3,
        // which reads as 4. A null translation falls back to the built-in text.
        row.lockCondition.Text = (UIManager.Instance.FreshLuange("乐园等级{0}解锁") ?? "乐园等级{0}解锁").Replace("{0}", $"{row._id + 1}");
    }

    /// <summary>Opens the speed-up panel for a working staff member.</summary>
    public void ShowAddUI(PeopleInfo row, Officer officer)
    {
        (_curOfficer, _curPeople) = (officer, row);
        AddUI.SetActive(true);
        SetSpeedUI();
        var pop = AddUI.Get<ClipPlayer>();
        pop.Restart("ScaleAnima");
        Run(UIManager.Instance.AnimListener(pop, "ScaleAnima", SpeedUpStory));
        remainTime.Text = $"{OfficeClock.Word("剩余：")}{OfficeClock.Text(row.workingTime)}";
        speedPortrait.Sprite = touxiangList[officer._id];
        // The first opening is priced 0 and later ones 10; the flag falls when the panel opens,
        // whether or not the speed-up is then taken.
        _price = GameInfo.Instance.isFirstOffice ? 0 : SpeedUpPrice;
        GameInfo.Instance.isFirstOffice = false;
        diaNum.ShowPrice(_price, Save.diamondNum);
    }

    public void SetSpeedUI() => ShowVideoLeft(AdBtn, Save.officeNum > 0);

    /// <summary>The day's video speed-up on its button, or, once used, the grey cover that says so in place of its icon and words.</summary>
    public static void ShowVideoLeft(Node button, bool left)
    {
        button.Find("Cover").SetActive(!left);
        button.Find("Icon").SetActive(left);
        button.Find("Text").SetActive(left);
        button.Get<Button>().Interactable = left;
    }

    void CloseAddUI()
    {
        AddUI.SetActive(false);
        (_curOfficer, _curPeople) = (null, null);
    }

    public void OnBtnListener(Node button)
    {
        SoundManager.Instance.Play(SoundId.UIBtn);
        GuideMaskManager.instance.DisMask();
        // The cases match node names given where the buttons are built, so renaming a node there
        // silently disconnects its button.
        switch (button.Name)
        {
            case "Image_Dia":
                OfficerMove._instance?.ResetTalk();
                if (GameInfo.Instance.isShowStore)
                    UIManager.Instance.ShowDlg<StoreDlg>();
                break;
            case "DressBtn":
                OfficerMove._instance?.ResetTalk();
                // The controls slide out, then the curtain closes, and only then do the cameras
                // and the layer change, behind it. ShowParkGuide runs as the curtain starts to
                // close, without waiting.
                HideScene(() =>
                {
                    GuideManager.instance.SetUIFalse(true);
                    CloseCurtain(() =>
                    {
                        control.dressCamera.Enabled = true;
                        control.officeCamera.Enabled = false;
                        UIManager.Instance.ShowLayer<DressLayer>(control.officers[0]);
                    });
                    ShowParkGuide();
                });
                break;
            case "CloseAddUIBtn":
                CloseAddUI();
                break;
            case "AdBtn":
                RequestVideo();
                break;
            case "BackMainBtn":
                OfficerMove._instance?.ResetTalk();
                OfficeStory.Quiet();
                // Leaving the office is what completes checkpoint 47, so the story moves on before
                // the slide-out begins.
                if (OfficeStory.Checkpoint == 47)
                    OfficeStory.Move(48);
                HideScene(() =>
                {
                    CloseCurtain(() => UIManager.Instance.ShowLayer<MainLayer>());
                    GuideManager.instance.SetUIFalse(true);
                    GuideManager.instance.InitStep(2019, 1);
                });
                break;
            case "CardBtn":
                if (OfficeStory.Checkpoint == 43)
                    UIManager.Instance.HideDlg<TalkDlg>();
                OfficerMove._instance?.ResetTalk();
                GuideManager.instance.SetUIFalse(true);
                GuideManager.instance.InitStep(2015, 1);
                UIManager.Instance.ShowDlg<CardDlg>(0);
                break;
            case "DiaBtn":
                PayDiamonds();
                break;
        }
    }

    void CloseCurtain(Action then) => Velmira.JumpUI.Close(this, JumpUI.Get<ClipPlayer>(), then);

    /// <summary>The panel acts only for a staff member still at work; a job that ended meanwhile just closes it.</summary>
    bool StillWorking(Officer? officer) => officer is { workType: WorkType.Working, _info: not null };

    void PayDiamonds()
    {
        // This check and the next come before the charge, so a short balance opens the store or a
        // tip, and a job that has already ended costs nothing.
        if (Save.diamondNum < _price)
        {
            if (GameInfo.Instance.isShowStore)
                UIManager.Instance.ShowDlg<StoreDlg>();
            else
                UIManager.Instance.ShowDlg<TipDlg>("钻石不足");
            CloseAddUI();
            return;
        }
        if (!StillWorking(_curOfficer))
        {
            CloseAddUI();
            return;
        }
        ShowParkGuide();
        refreshUiHandler_Dia(-_price);
        SpeedUp(_curOfficer!);
    }

    void RequestVideo()
    {
        // The answer may come after the panel was closed: it belongs to the staff member it was asked for.
        if (_curOfficer is not { } asked)
            return;
        SDKControl.Instance.ShowAd(AdType.VIDEO, AdId, "iaa_adminback_", success =>
        {
            if (!success)
            {
                UIManager.Instance.ShowDlg<TipDlg>("广告播放失败");
                return;
            }
            // Asked again because the job can end while the video plays; the panel then closes and
            // officeNum keeps its value.
            if (!StillWorking(asked))
            {
                CloseAddUI();
                return;
            }
            Save.officeNum--;
            SpeedUp(asked);
        });
    }

    void SpeedUp(Officer officer)
    {
        var row = officer._info!;
        // Leaves the job in Working with 1 remaining rather than ending it here; SavaTime gets the
        // same value, so that row and save agree.
        row.workingTime = 1;
        officer.SavaTime(officer._id, 1);
        CloseAddUI();
        // Counts paid and video speed-ups alike, as both end here.
        Save._adPatrolsTimes++;
    }
}
