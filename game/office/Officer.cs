namespace Velmira;

/// <summary>One staff cat in the office scene: its copy of the saved state, its figure and its row on the office screen.</summary>
public sealed partial class Officer : Component
{
    public int _id;
    public string _name = "";
    public int _lv;
    public bool isLock = true;
    public Node people = null!;
    public PeopleInfo? _info;
    public WorkType workType;
    public int _workingTime;
    public Animator catAnima = null!;
    public Node _LockEffect = null!;

    /// <summary>Closes this member's open choice when another is opened, or when every choice closes.</summary>
    public void Hide(int id, bool isAll)
    {
        if (!(isAll || id != _id) || workType != WorkType.Choose || _info is not { } row || !row._Choose.ActiveSelf)
            return;
        SetState(WorkType.Locked);
        row._Choose.SetActive(false);
        row._Locked.SetActive(true);
    }

    /// <summary>Takes the row's state and remaining time, and saves both.</summary>
    public void SavaTime(int id, int workingTime)
    {
        if (_info is not { } row)
            return;
        workType = row.workType;
        _workingTime = workingTime;
        AppData.Instance.peopleWorkingTimes[_id] = workingTime;
        AppData.Instance.peopleWorkTypes[_id] = workType;
    }

    /// <summary>The state in this officer, its row and the save.</summary>
    public void SetState(WorkType state)
    {
        workType = state;
        AppData.Instance.peopleWorkTypes[_id] = state;
        _info?.workType = state;
    }

    public void Play(string state)
    {
        if (people.IsActive)
            catAnima.Play(state);
    }

    public void ReplayEffect()
    {
        _LockEffect.SetActive(false);
        _LockEffect.SetActive(true);
    }

    protected override void OnDeactivate()
    {
        if (_info is not { } row)
            return;
        SavaTime(_id, row.workingTime);
        if (workType == WorkType.Choose)
            SetState(WorkType.Locked);
    }
}
