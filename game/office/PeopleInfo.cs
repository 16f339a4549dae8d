namespace Velmira;

/// <summary>A staff member's row on the office screen: its panels by state, and the job timer while the office shows.</summary>
public sealed partial class PeopleInfo : Component
{
    public const int LockTipFrames = 60;

    public WorkType workType;
    public Officer officer = null!;
    public int _id;
    public ClipPlayer _Lock = null!;
    public Node lockTip = null!;
    public Label lockCondition = null!;
    public Node _Canlock = null!, _Locked = null!, _Choose = null!, _Work = null!, _GetReward = null!;
    public Image touxiang = null!;
    public Button upBtn = null!, workBtn = null!, _getBtn = null!;
    public Label workTime = null!;
    public Image workingSlider = null!;
    public int workingTime;
    public int allTimes;
    public bool isWorking;
    public float _tipTime;

    /// <summary>Every state panel, for hiding them all at once.</summary>
    public IEnumerable<Node> Panels => [_Lock.Node, _Canlock, _Locked, _Choose, _Work, _GetReward];

    /// <summary>Adds the screen box of each label shown over the desk, its state panel and the lock tip, to <paramref name="boxes"/>.</summary>
    public void ShownLabels(List<Rect> boxes)
    {
        Add(_Lock.Node);
        Add(_Canlock);
        Add(_Locked);
        Add(_Choose);
        Add(_Work);
        Add(_GetReward);
        Add(lockTip);

        // All that a panel draws counts: the claim button's and the two choice buttons' are groups with no size of their own,
        // and the claim's gift stands out over its button's shoulder.
        void Add(Node label)
        {
            if (!label.IsActive)
                return;
            Rect? drawn = null;
            foreach (var part in label.Tree())
                if (part.IsActive && part.TryGet<Graphic>() is { Enabled: true })
                    drawn = drawn is { } so ? so.Union(Canvas.ScreenRect(part)) : Canvas.ScreenRect(part);
            boxes.Add(drawn ?? Canvas.ScreenRect(label));
        }
    }

    protected override void OnActivate() => workingTime = AppData.Instance.peopleWorkingTimes[_id];

    protected override void OnDeactivate()
    {
        if (officer is null)
            return;
        officer.SavaTime(_id, workingTime);
        if (workType == WorkType.Choose)
        {
            officer.SetState(WorkType.Locked);
            _Choose.SetActive(false);
            _Locked.SetActive(true);
        }
    }

    /// <summary>Starts the bar of a job of the given remaining and whole length.</summary>
    public void StartTimer(int remaining, int whole)
    {
        workingTime = remaining;
        allTimes = Math.Max(whole, 1);
        isWorking = true;
        workTime.Text = OfficeClock.Text(remaining);
        workingSlider.FillAmount = Math.Clamp((float)remaining / allTimes, 0, 1);
    }

    protected override void OnTick()
    {
        // The portrait stands for a staff member who is not at the desk; one who sits there is seen itself, not behind a
        // sticker, unless a lesson speaks of the portrait. Unseen, it stays where the head is, to be pointed at.
        bool spoken = GuideMaskManager.instance is { } mask && mask.Exists() && mask.target == touxiang.Node;
        touxiang.Node.Parent?.Opacity = officer?.people is { ActiveSelf: true } && !spoken ? 0 : 1;
        if (lockTip.ActiveSelf && ++_tipTime >= LockTipFrames)
        {
            lockTip.SetActive(false);
            _tipTime = 0;
        }
        if (!isWorking)
            return;
        workTime.Text = OfficeClock.Text(workingTime);
        workingTime--;
        workingSlider.FillAmount = Math.Clamp((float)workingTime / Math.Max(allTimes, 1), 0, 1);
        if (workingTime <= 0)
            Finish();
    }

    void Finish()
    {
        string done = OfficeClock.Word("工作完成，点击领奖");
        workTime.Text = done;
        isWorking = false;
        workingTime = 0;
        officer.SetState(WorkType.GetReward);
        AppData.Instance.peopleWorkingTimes[_id] = 0;
        Log.Info(done);
        _Work.SetActive(false);
        _GetReward.SetActive(true);
        WireCollect();
        OfficeControl._instance.ComeBack(officer);
    }

    /// <summary>Wires the collect button anew, so that it never holds two collects.</summary>
    public void WireCollect()
    {
        _getBtn.ClearListeners();
        _getBtn.AddListener(() => OfficeControl._instance.Collect(officer));
    }
}
