/*
 * Runs the pre-level panel from its opening to the start of the level. OnActivate clears the state
 * of the last visit, draws the panel from the save and plays the pop-in; only then do CheckLock
 * and PlaceRecommendation run. A lesson goes from PlayUnlock through booster taps in
 * OnBtnListener, with the teaching flags carrying it between calls. The armed booster is kept in
 * three flags on the board, and the choose marks must agree with them. StartGame plays the heart's
 * flight and then runs its caller's action.
 */
namespace Velmira;

/// <summary>The pre-level panel: the level, its task and stars, the energy, and the three boosters, each taught once at its level.</summary>
public sealed partial class CheckUI : Component
{
    const float LockTipSeconds = 2;

    /// <summary>A booster with its save fields, by shop index.</summary>
    sealed record Booster(string Button, string Name, int TeachLevel, float TipX, Func<AppData, bool> Unlocked, Action<AppData> Unlock, Func<AppData, int> Count);

    /// <summary>
    /// A row's position is the booster's identity: the view lists, the teaching flags, the board
    /// flags, the recommendation and the index passed to the shop all use it, so rows can't be
    /// reordered alone. TeachLevel counts from zero: 8 is shown to the player as level 9.
    /// </summary>
    static readonly Booster[] Boosters =
    [
        new("RainbowBtn", "彩虹车", 8, -180, d => d.isRrain, d => d.isRrain = true, d => d.Rainbow),
        new("BlastingBtn", "爆破车", 18, 0, d => d.isBlast, d => d.isBlast = true, d => d.Blasting),
        new("TrailBtn", "拖车", 27, 180, d => d.isTrain, d => d.isTrain = true, d => d.Train),
    ];

    /// <summary>
    /// Index of the recommended booster; a value outside 0 to 2 means that none is recommended.
    /// </summary>
    public int _propNum;
    public float _showT;
    public string _taskType = "None";
    public List<Vector3> paths = [];
    public Vector3[] path = [];
    /// <summary>
    /// These live only in memory: set when an unlock clip ends, cleared when the taught booster is
    /// first chosen or the panel is activated again.
    /// </summary>
    public bool isLockRain, isLockBlast, isLockTrain;

    static AppData AppData => AppData.Instance;

    static PlaneCreate Board => PlaneCreate.Instance;

    bool IsTeaching(int i) => i switch { 0 => isLockRain, 1 => isLockBlast, _ => isLockTrain };

    void SetTeaching(int i, bool on)
    {
        if (i == 0)
            isLockRain = on;
        else if (i == 1)
            isLockBlast = on;
        else
            isLockTrain = on;
    }

    public bool AnyTeaching => isLockRain || isLockBlast || isLockTrain;

    protected override void OnActivate()
    {
        bool traffic = GameInfo.Instance.isTraffic;
        _propNum = TrafficRow(AppData.eliminateLevel)._prop1;
        propTip.SetActive(false);
        bg.SetActive(true);
        // Outside traffic, levels 0 and 1 have no close button.
        closeBtn.SetActive(AppData.eliminateLevel > 1 || traffic);
        // A non-zero FullRecoverTime means unlimited energy; otherwise the hub counter's text is
        // copied.
        numText.Text = AppData.FullRecoverTime != 0 ? "∞" : MainEnegy.Instance.text_EnegyNum.Text;
        ShowLockTip(false);
        _showT = 0;
        this.traffic.SetActive(traffic);
        parking.SetActive(!traffic);
        paths = [.. pathParent.Children.Select(point => point.Position)];
        path = [.. paths];
        // StartGame leaves the heart shrunk at the end of its path, so place and scale are both
        // reset.
        xin.Node.Position = startPos.Position;
        xin.Node.LocalScale = Vector3.One;
        xin.Node.SetActive(false);
        _mask.SetActive(true);
        (isLockRain, isLockBlast, isLockTrain) = (false, false, false);
        (Board.isRainbow, Board.isBlasting, Board.isTrail) = (false, false, false);
        ShowArmed(-1);
        _point.Text = $"LEVEL {AppData.showPoint + 1}";
        if (traffic)
        {
            _taskType = FlowLevels.TaskType(AppData.eliminateLevel);
            foreach (var task in taskDatas)
                task.SetActive(task.Name == _taskType);
            // A level without an entry counts as 0 stars. With 2 earned, the loop lights indices 0
            // and 1 and leaves 2 dark.
            int earned = AppData.pointStars.ElementAtOrDefault(AppData.eliminateLevel);
            for (int i = 0; i < stars.Count; i++)
                stars[i].Children[0].SetActive(earned >= i + 1);
        }
        SetAll();
        var panel = Node.Get<Animator>();
        panel.Play("QuitCheckUI");
        Run(UIManager.Instance.AnimatorListener(panel, "QuitCheckUI", () =>
        {
            // The mask must drop before CheckLock, which may raise it again for an unlock clip;
            // the other way round, taps would get through during that clip.
            _mask.SetActive(false);
            CheckLock();
            PlaceRecommendation();
        }));
    }

    /// <summary>
    /// Levels past the table use its last row. The table needs at least one row, since Clamp throws
    /// when its upper bound is below its lower one.
    /// </summary>
    public static TrifficInfo TrafficRow(int level)
    {
        var rows = ConfigManager.Instance.trafficLevelConfig.list_infos;
        return rows[Math.Clamp(level, 0, rows.Count - 1)];
    }

    /// <summary>Redraws the three booster buttons from the save.</summary>
    public void SetAll()
    {
        for (int i = 0; i < Boosters.Length; i++)
        {
            bool unlocked = Boosters[i].Unlocked(AppData);
            var (icon, cover) = (BoosterNode(i, "Icon"), BoosterNode(i, "Lock"));
            icon.SetActive(unlocked);
            cover.SetActive(!unlocked);
            boosterCounts[i].Node.Parent!.SetActive(unlocked);
            boosterCounts[i].Text = $"{Boosters[i].Count(AppData)}";
            // Locked boosters stay clickable too, because a tap on one brings up the lock tip.
            boosterButtons[i].Enabled = true;
        }
    }

    void PlaceRecommendation()
    {
        // A booster whose unlock clip has just started still counts as locked here, so it gets no
        // marker on this visit.
        if (_propNum is < 0 or > 2 || !Boosters[_propNum].Unlocked(AppData))
            return;
        propTip.LocalPosition = new Vector3(Boosters[_propNum].TipX, 128, 0);
        propTip.SetActive(true);
    }

    /// <summary>The booster lesson due at this level: the unlock, then the shop, then the use, then play.</summary>
    public void CheckLock()
    {
        if (!GameInfo.Instance.isTraffic)
            return;
        // At level 8 with the rainbow car locked, the first call plays the unlock. A later call,
        // once the flag is set and the count is above 0, points at the button for use. A booster
        // unlocked on an earlier visit has no flag and starts no lesson.
        for (int i = 0; i < Boosters.Length; i++)
        {
            var booster = Boosters[i];
            if (AppData.eliminateLevel != booster.TeachLevel)
                continue;
            if (!booster.Unlocked(AppData))
            {
                PlayUnlock(i);
                return;
            }
            if (IsTeaching(i) && booster.Count(AppData) > 0)
            {
                SetAll();
                _mask.SetActive(false);
                Point(boosterButtons[i].Node, "点击使用道具");
                return;
            }
        }
    }

    void PlayUnlock(int i)
    {
        switch (i)
        {
            case 0:
                Board.isLockRainbow = true;
                break;
            case 1:
                Board.isLockBlast = true;
                break;
            default:
                Board.isLockTrain = true;
                break;
        }
        Board.isPropTeach = true;
        _mask.SetActive(true);
        var cover = BoosterNode(i, "Lock").Get<ClipPlayer>();
        cover.Restart("PropLock");
        Run(UIManager.Instance.AnimListener(cover, "PropLock", () =>
        {
            // The save changes before SetAll, which reads it to swap the cover for the icon.
            Boosters[i].Unlock(AppData);
            SetAll();
            _mask.SetActive(false);
            SetTeaching(i, true);
            Point(boosterButtons[i].Node, "点击购买道具");
        }));
    }

    static void Point(Node target, string words)
    {
        // The previous step's finger, words and mask go first, so that each lesson step replaces
        // the last.
        GuideManager.instance.CloseAll();
        GuideMaskManager.instance.DisMask();
        GuideMaskManager.instance.SetTarget(target, null, 2, true);
        GuideManager.instance.ShowWordTraffic(words, true);
        GuideManager.instance.SetWordPos(new Vector3(50, 215, 0));
        GuideManager.instance.ShowFinger(target);
    }

    public void OnBtnListener(Node btn)
    {
        SoundManager.Instance.Play(SoundId.UIBtn);
        int i = Array.FindIndex(Boosters, booster => booster.Button == btn.Name);
        if (i < 0)
            return;
        var booster = Boosters[i];
        if (!booster.Unlocked(AppData))
        {
            LockTip.LocalPosition = new Vector3(booster.TipX, 150, 0);
            propName.Text = FlowUi.Text(booster.Name);
            propLock.Text = FlowUi.Format("第{0}关解锁", booster.TeachLevel + 1);
            ShowLockTip(true);
            // A further tap on a locked booster restarts the count, so the tip stays its full
            // time.
            _showT = 0;
            return;
        }
        // The teaching flag stays set while the shop is open, so CheckLock can go on to the use
        // step after a purchase.
        if (booster.Count(AppData) <= 0)
        {
            GuideManager.instance.CloseAll();
            GuideMaskManager.instance.DisMask();
            UIManager.Instance.ShowDlg<PropShopDlg>(i);
            return;
        }
        if (IsTeaching(i))
        {
            SetTeaching(i, false);
            Point(playBtn, "点击开始游戏");
        }
        // Read before the flags are overwritten, so a second tap disarms. With the rainbow car
        // armed, tapping index 1 gives (false, true, false); tapping it again gives all false. The
        // count is not lowered here.
        bool armed = i switch { 0 => Board.isRainbow, 1 => Board.isBlasting, _ => Board.isTrail };
        ShowArmed(armed ? -1 : i);
        (Board.isRainbow, Board.isBlasting, Board.isTrail) = (!armed && i == 0, !armed && i == 1, !armed && i == 2);
    }

    void ShowArmed(int i)
    {
        for (int k = 0; k < chooseMarks.Count; k++)
            chooseMarks[k].SetActive(k == i);
    }

    protected override void OnTick()
    {
        if (!LockTip.ActiveSelf)
            return;
        _showT += Clock.Delta;
        if (_showT < LockTipSeconds)
            return;
        _showT = 0;
        ShowLockTip(false);
    }

    // The lock tip stands where "pick a prop" is written, in its place while it shows.
    void ShowLockTip(bool on)
    {
        LockTip.SetActive(on);
        pickWords.SetActive(!on);
    }

    /// <summary>Flies the heart off the panel, then hands over to <paramref name="ac"/>; under unlimited energy at once.</summary>
    public void StartGame(Action? ac)
    {
        GuideManager.instance.CloseAll();
        GuideMaskManager.instance.DisMask();
        if (MainEnegy.Instance.FullRecoverTime != 0)
        {
            xin.Node.SetActive(false);
            ac?.Invoke();
            return;
        }
        // Keeps taps out during the flight. It is not lowered here; the next activation's pop-in
        // does that.
        _mask.SetActive(true);
        numText.Text = MainEnegy.Instance.text_EnegyNum.Text;
        xin.Node.Position = startPos.Position;
        xin.Node.SetActive(true);
        xin.Play("XinIdleAnima");
        xin.Node.ScaleTo(0.6f, 0.9f);
        xin.Node.FollowPath(path, 1).OnDone(() =>
        {
            SoundManager.Instance.Play(SoundId.Heart_start);
            xin.Play("XinBoomAnima");
            // The action waits for the boom to end, so the level does not cut the heart's
            // animation short.
            Run(UIManager.Instance.AnimatorListener(xin, "XinBoomAnima", () =>
            {
                xin.Node.SetActive(false);
                ac?.Invoke();
            }));
        });
    }
}
