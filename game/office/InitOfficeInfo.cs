namespace Velmira;

/// <summary>The work bubble over a staff cat in the park: the job's timer and speed-up while it runs, a collect button when it is done.</summary>
public sealed partial class InitOfficeInfo : Component
{
    public Node workT = null!, rewardT = null!;
    public Label workTime = null!;
    public Image workingSlider = null!;
    public int workingTime, allTimes;
    public bool isWorking;
    public int id = -1;

    /// <summary>The park cat it floats over.</summary>
    public Node? cat;

    const float OverHead = 1.5f;

    [NotCopied] (int Minute, SystemLanguage Language, string? Text) shown;

    static AppData Save => AppData.Instance;

    public void initInfo(int index)
    {
        id = index;
        switch (Save.peopleWorkTypes[id])
        {
            case WorkType.GetReward:
                isWorking = false;
                workT.SetActive(false);
                rewardT.SetActive(true);
                break;
            case WorkType.Working:
                CatchUp();
                allTimes = workingTime;
                workT.SetActive(true);
                rewardT.SetActive(false);
                break;
        }
    }

    /// <summary>The time away from the office and the park comes off the job, on binding and on every return, once for each leaving.</summary>
    void CatchUp()
    {
        isWorking = true;
        // A bubble bound while hidden is shown later: the same time away must not come off twice.
        if (Save.officeOutTime != 0 && Save.officeOutTime == caughtUpSince)
        {
            workingTime = Save.peopleWorkingTimes[id];
            return;
        }
        caughtUpSince = Save.officeOutTime;
        OfficeClock.Return();
        workingTime = OfficeClock.CatchUp(id);
    }

    uint caughtUpSince;

    protected override void OnActivate()
    {
        Save.SaveGameDataHandler.Add(KeepTime);
        if (id < 0)
            return;
        if (Save.peopleWorkTypes[id] == WorkType.Working)
            CatchUp();
        else
            workingTime = Save.peopleWorkingTimes[id];
    }

    protected override void OnDeactivate()
    {
        Save.SaveGameDataHandler.Remove(KeepTime);
        KeepTime();
    }

    /// <summary>Writes the remaining time and stamps the leaving, also before a save on quitting or losing focus.</summary>
    void KeepTime()
    {
        if (id < 0)
            return;
        if (Save.peopleWorkTypes[id] == WorkType.Working)
            Save.peopleWorkingTimes[id] = Math.Max(workingTime, 1);
        OfficeClock.Leave();
        caughtUpSince = 0;
    }

    // Time spent with the game in the background comes off the job when it is back. A hidden bubble catches up when it shows.
    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus && IsRunning && id >= 0 && Save.peopleWorkTypes[id] == WorkType.Working)
            CatchUp();
    }

    public void SetAllTime() => allTimes = OfficeClock.JobLength(id);

    protected override void OnTick()
    {
        Follow();
        if (id < 0 || !isWorking)
            return;
        ShowTime();
        workingTime--;
        workingSlider.FillAmount = Math.Clamp((float)workingTime / Math.Max(allTimes, 1), 0, 1);
        if (workingTime > 0)
            return;
        string done = OfficeClock.Word("工作完成，点击领奖");
        workTime.Text = done;
        isWorking = false;
        Save.peopleWorkTypes[id] = WorkType.GetReward;
        Save.peopleWorkingTimes[id] = 0;
        Log.Info(done);
        workT.SetActive(false);
        rewardT.SetActive(true);
    }

    // The text changes once a minute; it is made again only then, or when the language or the label has changed.
    void ShowTime()
    {
        var now = (Minute: Math.Max(workingTime, 0) / OfficeClock.FramesPerMinute, Language: Save.language);
        if (now != (shown.Minute, shown.Language) || !ReferenceEquals(workTime.Text, shown.Text))
            shown = (now.Minute, now.Language, workTime.Text = OfficeClock.Text(workingTime));
    }

    void Follow()
    {
        if (cat is not { IsActive: true } || !CameraManager.Instance.Exists())
            return;
        var screen = CameraManager.Instance.WorldCamera.WorldToScreen(cat.Position + Vector3.UnitY * OverHead);
        Node.Position = Canvas.ScreenToWorld(Unstacked(screen)) with { Z = Node.Position.Z };
    }

    // Once the incomes have taken their places for the frame.
    protected override void OnFrameEnd() => MainLayer.StepAside(Node, workT.ActiveSelf ? workT : rewardT);

    const float BubbleWidth = 184, BubbleHeight = 86, Gap = 6;

    // The staff stroll close together by the gate: a bubble that would cover one placed before it in this frame rises above it.
    static readonly List<Vector2> placed = [];
    static int placedFrame = -1;

    /// <summary>The place on the canvas for a bubble wanted at <paramref name="at"/>, clear of those placed before it in this frame.</summary>
    static Vector2 Unstacked(Vector2 at)
    {
        if (placedFrame != Clock.Frame)
        {
            placedFrame = Clock.Frame;
            placed.Clear();
        }
        // Each rise lands exactly one bubble's height above another, so it is tested with a little slack; a few rises settle it.
        for (int rise = 0; rise <= placed.Count; rise++)
        {
            int below = Covered(at);
            if (below < 0)
                break;
            at = at with { Y = placed[below].Y + BubbleHeight + Gap };
        }
        // Kept whole on the screen, so that its speed-up button can be reached.
        at = at with { X = Math.Clamp(at.X, BubbleWidth / 2 + Gap, Canvas.Width - BubbleWidth / 2 - Gap) };
        placed.Add(at);
        return at;
    }

    // A plain loop: this runs for every bubble in every frame, and a predicate would be a new closure each time.
    static int Covered(Vector2 at)
    {
        for (int i = 0; i < placed.Count; i++)
            if (MathF.Abs(placed[i].X - at.X) < BubbleWidth && MathF.Abs(placed[i].Y - at.Y) < BubbleHeight + Gap - 1)
                return i;
        return -1;
    }

    /// <summary>Collects in the park: the job must be done, and it pays once.</summary>
    public void GetReward()
    {
        if (id < 0 || Save.peopleWorkTypes[id] != WorkType.GetReward)
            return;
        Save._getPatrolRewards++;
        Save.peopleWorkTypes[id] = WorkType.Locked;
        Log.Info("领奖,...");
        isWorking = false;
        SoundManager.Instance.Play(SoundId.Work_check);
        MapContral.Instance.ShowOfficePeople();
        var office = OfficePeople.instance!;
        int staff = id;
        office.RemoveEmjoy(staff);
        MainLayer.Instance.ShowOfficeBubble();
        (office.currentId, office.currentLevel) = (staff, Save.peopleLv[staff]);
        UIManager.Instance.ShowDlg<GetRewardDlg>(office.officerList[staff]);
    }

    public void AddSpeed()
    {
        SoundManager.Instance.Play(SoundId.UIBtn);
        if (UIManager.Instance.adSpeedUI is not { } panel)
            return;
        panel.SetActive(true);
        panel.Get<AddSpeedOffice>().init(workTime.Text ?? "", this);
    }

    /// <summary>Speeds the job up to its last frame; the timer ends it on the next step.</summary>
    public void Finish()
    {
        workingTime = 1;
        Save.peopleWorkingTimes[id] = 1;
        Save.peopleWorkTypes[id] = WorkType.GetReward;
    }

    public static Node Template()
    {
        var bubble = new InitOfficeInfo();
        var slider = Ui.Bar(124, 16, Tone.Green);
        var root = Ui.Group("OfficeBubble").Having(bubble);
        bubble.workT = Ui.Bubble(184, 86).Named("workT").With(
            Ui.Icon("clock", 30).At(-64, 16),
            (bubble.workTime = Ui.Value("", 22, 110)).At(8, 16).Node,
            slider.At(-14, -14),
            Ui.RoundButton("AddSpeed", "add-time", Tone.Blue, _ => bubble.AddSpeed(), 48).At(68, -12)).Node;
        bubble.workingSlider = slider.FillImage;
        bubble.rewardT = Ui.Bubble(150, 96).Named("rewardT").With(
            Ui.Icon("gift", 60).Named("GetReward").Playing(Motion.Sway(8, 1.2f)).AsButton("GetReward", _ => bubble.GetReward()).Node).Node.Hidden();
        return root.With(bubble.workT, bubble.rewardT).Hidden();
    }
}
