/*
 * Turns taps on the staff into hiring, job starts and reward collection, and keeps officers, save
 * and rows in step. OnActivate limits picking to one layer, copies the save into the officers and
 * listens for gestures; OnDeactivate ends the listening and restores the mask. A tap goes through
 * OnGesture to OnSimpleTap, which checks the tutorial's gates and then acts by the officer's
 * workType. An officer's _id is its index in officers, in the save's staff arrays and in
 * OfficeLayer's peoples, so these orders must agree. Animations that taps must not disturb run
 * between RaiseBlocker and LowerBlocker.
 */
namespace Velmira;

/// <summary>
/// The office scene: the six staff, their hiring, jobs and collects, the taps on the scene, the office's achievement toasts
/// and the tutorial's gates. It is enabled while the office or the dressing stage shows.
/// </summary>
public sealed partial class OfficeControl : Component
{
    public const int StaffCount = 6;
    public const int PickLayer = 10;
    const float LeaveSoundDelay = 1.5f;

    public delegate void PeoplePickEvent(int id, bool isAll);

    public static OfficeControl _instance = null!;

    /// <summary>The same object under the name the hub uses.</summary>
    public static OfficeControl instance => _instance;

    public List<Officer> officers = [];
    public event PeoplePickEvent? pickHideEvent;
    public PeopleInfoConfig peopleInfoConfig = null!;
    public bool guideCanClick = true;
    public Camera officeCamera = null!, dressCamera = null!;
    public Node kolo = null!;
    public ClipPlayer openAnima = null!;
    public bool isChange;

    int pickMaskBefore;
    /// <summary>
    /// Blocker requests still open; the blocker stays up while this is above zero.
    /// </summary>
    int masksRaised;

    static AppData Save => AppData.Instance;

    static Node? Blocker => UIManager.Instance.Mask;

    protected override void OnCreate()
    {
        _instance = this;
        GameInfo.Instance.Camera_Office = Node;
        Save.SaveGameDataHandler.Add(KeepTimes);
    }

    protected override void OnDestroy()
    {
        if (AppData.Loaded is { } save)
            save.SaveGameDataHandler.Remove(KeepTimes);
    }

    protected override void OnActivate()
    {
        kolo.SetActive(false);
        isChange = false;
        dressCamera.Enabled = false;
        officeCamera.Enabled = true;
        // Kept before it is replaced, so that OnDeactivate can give the former mask back; the new
        // one has just bit 10 set, which is 1024.
        pickMaskBefore = Gestures.PickMask;
        Gestures.PickMask = 1 << PickLayer;
        Gestures.Reported += OnGesture;
        peopleInfoConfig = ConfigManager.Instance.peopleInfoConfig;
        RefreshInfo();
        // Paired with the removal in OnDeactivate; without that, each showing would add another
        // Hide per officer to the event.
        foreach (var officer in officers)
            pickHideEvent += officer.Hide;
        ShowInfo(officers[0]);
    }

    protected override void OnDeactivate()
    {
        Gestures.Reported -= OnGesture;
        Gestures.PickMask = pickMaskBefore;
        foreach (var officer in officers)
            pickHideEvent -= officer.Hide;
        // A wait that would lower the blocker dies with the scene, so the blocker goes down here.
        if (masksRaised > 0)
            Blocker?.SetActive(false);
        masksRaised = 0;
    }

    protected override void OnTick()
    {
        // Sets the active figures to 180 degrees about Y on each tick, whatever turned them since
        // the last one; X and Z stay.
        foreach (var figure in targetObj.Where(figure => figure.IsActive))
            figure.Angles = figure.Angles with { Y = 180 };
    }

    /// <summary>Copies the save into the officers, repairing a level above the configured maximum.</summary>
    public void RefreshInfo()
    {
        peopleInfoConfig ??= ConfigManager.Instance.peopleInfoConfig;
        for (int i = 0; i < officers.Count; i++)
        {
            var officer = officers[i];
            officer._id = i;
            // The table counts staff from 1, so index 0 asks for 1. With no entry the maximum
            // falls to 1, and a higher saved level is cut to 1.
            int max = peopleInfoConfig.GetPeopleInfo(i + 1, 1)?._maxLV ?? 1;
            if (Save.peopleLv[i] > max)
            {
                Log.Info($"员工等级异常 --在这里重置{i},{Save.peopleLv[i]}");
                Save.peopleLv[i] = max;
                Save.SaveData();
            }
            (officer._lv, officer._name, officer.isLock) = (Save.peopleLv[i], Save.peopleName[i], Save.peopleLock[i]);
            // isLock is true for a hired staff member, since Hire sets peopleLock; the figure
            // shows when hired and not out on a job.
            officer.people.SetActive(officer.isLock && Save.peopleWorkTypes[i] is not WorkType.Working);
            // A locked staff member can be hired once the park level, counted from 0, reaches its
            // index: staff 3 needs level 3, which the player sees as 4.
            officer.workType = Save.peopleWorkTypes[i];
            if (officer.workType == WorkType.Lock && Save.parkLevelExpInfo.level >= i)
                officer.SetState(WorkType.CanLock);
        }
    }

    public void PickEvent() => pickHideEvent?.Invoke(0, true);

    void OnGesture(Gesture gesture)
    {
        if (gesture.Kind == GestureKind.Tap)
            OnSimpleTap(gesture);
    }

    /// <summary>A tap on the office: a staff member acts by its state; anything else closes the open choices.</summary>
    public void OnSimpleTap(Gesture gesture)
    {
        // A tap that picks nothing is a tap on no staff member.
        var picked = gesture.Picked;
        // An empty pick lands here too. The chief answers only when the node named ChiefName is
        // hit while isMove is false.
        if (picked?.GetAbove<Officer>() is not { } officer)
        {
            PickEvent();
            if (picked?.GetAbove<OfficerMove>() is { isMove: false } chief && picked.Name == OfficerMove.ChiefName)
                chief.movePeople.Get<Animator>().Play(Rng.Int(0, 2) == 0 ? "wave" : "stand02");
            return;
        }
        // The tap is dropped before any side effect if the officer has no row yet, the traffic
        // tutorial wants staff 0, or guideCanClick is off.
        if (OfficeLayer._instance?.peoples.ElementAtOrDefault(officer._id) is not { } row || !CheckGuideOffice(officer) || !guideCanClick)
            return;
        GuideMaskManager.instance.DisMask();
        UIManager.Instance.HideDlg<TalkDlg>();
        TapStory(officer, row);
        SoundManager.Instance.Play(SoundId.UIBtn);
        OfficeLayer._instance.ShowParkGuide();
        switch (officer.workType)
        {
            case WorkType.CanLock:
                Hire(officer, row);
                break;
            case WorkType.Locked:
                OpenChoice(officer, row);
                break;
            case WorkType.Working:
                PickEvent();
                OfficeLayer._instance.ShowAddUI(row, officer);
                break;
            case WorkType.GetReward:
                PickEvent();
                Collect(officer);
                break;
            case WorkType.Lock:
                PickEvent();
                if (!row.lockTip.ActiveSelf)
                {
                    row.lockTip.SetActive(true);
                    row._tipTime = 0;
                }
                break;
        }
    }

    void Hire(Officer officer, PeopleInfo row)
    {
        SoundManager.Instance.Play(SoundId.GetRole);
        // Set first: CheckAchieveTip(1) reads it, and RefreshInfo below uses it to show the figure
        // before the admission animation plays.
        Save.peopleLock[officer._id] = true;
        CheckAchieveTip(1);
        officer.SetState(WorkType.Locked);
        row._Canlock.SetActive(false);
        row._Locked.SetActive(true);
        RefreshInfo();
        OfficeLayer._instance?.Refresh(false);
        officer.ReplayEffect();
        officer.Play("admission");
        GuideMaskManager.instance.DisMask();
        HireStory(officer, row);
        Save._relockPeoples++;
    }

    void OpenChoice(Officer officer, PeopleInfo row)
    {
        if (OfficerMove._instance is { } chief)
        {
            if (chief.isTalk)
                chief.ResetTalk();
            if (chief.isGreet)
                chief.ResetGreet();
        }
        officer.Play(Rng.Int(0, 2) == 0 ? "stand02" : "wave");
        officer.SetState(WorkType.Choose);
        row._Locked.SetActive(false);
        row._Choose.SetActive(true);
        pickHideEvent?.Invoke(officer._id, false);
        // The row is reused, so old listeners go first; otherwise a second opening would run
        // Upgrade or StartWork twice on one click.
        row.upBtn.ClearListeners();
        row.upBtn.AddListener(() => Upgrade(officer, row));
        row.workBtn.ClearListeners();
        row.workBtn.AddListener(() => StartWork(officer, row));
    }

    void Upgrade(Officer officer, PeopleInfo row)
    {
        PickEvent();
        row._Locked.SetActive(true);
        row._Choose.SetActive(false);
        UpgradeStory(officer);
        SoundManager.Instance.Play(SoundId.UIBtn);
        UIManager.Instance.ShowDlg<UpPeopleDlg>(officer);
    }

    void StartWork(Officer officer, PeopleInfo row)
    {
        // Checked before the counters, so a click that finds the state already changed neither
        // counts nor starts another job.
        if (officer.workType != WorkType.Choose)
            return;
        PickEvent();
        row._Locked.SetActive(true);
        row._Choose.SetActive(false);
        GuideMaskManager.instance.DisMask();
        UIManager.Instance.HideDlg<TalkDlg>();
        SoundManager.Instance.Play(SoundId.UIBtn);
        Save.workNum++;
        CheckAchieveTip(2);
        Log.Info("开始工作...");
        Save.peopleWorkTypes[officer._id] = WorkType.Working;
        OfficeLayer._instance?.ShowParkGuide();
        officer.SetState(WorkType.Working);
        // The full length serves as both time left and total, because the job has just begun.
        int length = OfficeClock.JobLength(officer._id);
        row.StartTimer(length, length);
        Save.peopleWorkingTimes[officer._id] = length;
        officer.Play("left");
        // Taps stay blocked until the walk-out ends. The code after Run does not wait for that, so
        // _workingTime and the patrol count are set while the cat is still leaving.
        RaiseBlocker();
        Later(LeaveSoundDelay, () => SoundManager.Instance.Play(SoundId.RoleOut));
        Run(UIManager.Instance.AnimatorListener(officer.catAnima, "left", () =>
        {
            officer.ReplayEffect();
            row._Locked.SetActive(false);
            // A job sped up or ended while the cat walked out is over already: its row shows the claim, and the cat is back.
            if (Save.peopleWorkTypes[officer._id] == WorkType.Working)
            {
                row._Work.SetActive(true);
                officer.people.SetActive(false);
            }
            WorkStory(officer, row);
            LowerBlocker();
        }));
        officer._workingTime = length;
        Save._patrolsTimes++;
    }

    /// <summary>A finished job: the figure comes back and greets behind the blocker.</summary>
    public void ComeBack(Officer officer)
    {
        officer.people.SetActive(true);
        SoundManager.Instance.Play(SoundId.Work_back);
        officer.Play("admission");
        RaiseBlocker();
        Run(UIManager.Instance.AnimatorListener(officer.catAnima, "admission", () =>
        {
            Log.Info("提前完成领奖......");
            FinishStory(officer);
            LowerBlocker();
        }));
    }

    /// <summary>Collects a finished job, from a tap or the row's button; anything but a waiting reward is refused.</summary>
    public void Collect(Officer officer)
    {
        // The state leaves GetReward below, so a second tap or click on the same reward stops here
        // and the reward counter rises once.
        if (officer.workType != WorkType.GetReward || officer._info is not { } row)
            return;
        Save._getPatrolRewards++;
        Log.Info("领奖,...");
        row.isWorking = false;
        officer.SetState(WorkType.Locked);
        row._getBtn.ClearListeners();
        officer.people.SetActive(true);
        SoundManager.Instance.Play(SoundId.Work_check);
        row._GetReward.SetActive(false);
        row._Locked.SetActive(true);
        OfficeLayer._instance?.Refresh(false);
        GuideMaskManager.instance.DisMask();
        UIManager.Instance.HideDlg<TalkDlg>();
        OfficePeople.instance?.RefeshCloud(officer._id);
        UIManager.Instance.ShowDlg<GetRewardDlg>(officer);
    }

    /// <summary>False while the traffic tutorial keeps taps to staff 0 (steps 2002 to 2008, but not 2006).</summary>
    public bool CheckGuideOffice(Officer officer) =>
        !(GameInfo.Instance.isTraffic && GameInfo.Instance.isGuide && GuideManager.instance.Step is >= 2002 and <= 2008 and not 2006 && officer._id != 0);

    /// <summary>
    /// Tells whether the story's hooks apply, not whether a tap is allowed: true for staff 0
    /// outside the traffic mode.
    /// </summary>
    public bool CheckParkGuide(Officer officer) => !GameInfo.Instance.isTraffic && officer._id == 0;

    public void CheckAchieveTip(int type)
    {
        var tips = AchieveTipManager.instance;
        switch (type)
        {
            case 1:
                // A hire checks all three listed staff, so hiring staff 3 when staff 0 is already
                // hired calls ShowInfo for both 6 and 7.
                foreach (var (staff, achievement) in new[] { (0, 6), (3, 7), (4, 8) })
                    if (Save.peopleLock[staff])
                        tips.ShowInfo(achievement);
                break;
            case 2:
                int[] jobs = [5, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100];
                // An exact match is needed, so workNum must be raised before the call: 20 jobs
                // give index 2 and achievement 29, 100 give index 10 and 37, while 7 give -1 and
                // no toast.
                int index = Array.IndexOf(jobs, Save.workNum);
                if (index >= 0)
                    tips.ShowInfo(27 + index);
                break;
            case 3:
                // Exact counts again: two staff members above level 9 show nothing, three show
                // achievement 10.
                int high = GetLevelInfo();
                foreach (var (count, achievement) in new[] { (1, 9), (3, 10), (6, 11) })
                    if (high == count)
                        tips.ShowInfo(achievement);
                break;
        }
    }

    /// <summary>How many staff members stand above level 9.</summary>
    public int GetLevelInfo() => Save.peopleLv.Count(level => level > 9);

    /// <summary>
    /// Raises are counted so that overlapping animations can share one blocker: after two raises
    /// the first LowerBlocker leaves it up and the second takes it down.
    /// </summary>
    public void RaiseBlocker()
    {
        masksRaised++;
        Blocker?.SetActive(true);
    }

    public void LowerBlocker()
    {
        // OnDeactivate sets the count to 0, so a lowering that comes after it must not take the
        // count below.
        if (masksRaised == 0)
            return;
        if (--masksRaised == 0)
            Blocker?.SetActive(false);
    }

    /// <summary>A save while the office shows keeps the running timers and stamps the time, so that the time away counts once.</summary>
    void KeepTimes()
    {
        if (OfficeLayer._instance is not { IsRunning: true } layer)
            return;
        // At least 1 is stored, so a job at 0 that is still Working is saved with time left.
        foreach (var row in layer.peoples.Where(row => row.workType == WorkType.Working))
            Save.peopleWorkingTimes[row._id] = Math.Max(row.workingTime, 1);
        OfficeClock.Leave();
    }
}
