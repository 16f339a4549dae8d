namespace Velmira;

/// <summary>
/// The tutorial: numbered steps, each shown by <see cref="SetStep"/> and answered by the code that owns the control it points at,
/// through <see cref="InitStep"/>. The only thing saved is the chapter mark <see cref="AppData.guideType"/>, from which a
/// restarted game resumes.
/// </summary>
public sealed partial class GuideManager : MonoSingleton<GuideManager>
{
    /// <summary>The pass button shows this long after the scene starts.</summary>
    public const float PassDelay = 10;

    /// <summary>After start-up the tutorial resumes this much later, once the park camera has settled.</summary>
    public const float ResumeDelay = 1.5f;

    /// <summary>The step that clears every pointer without showing anything.</summary>
    public const int ClearStep = -1;

    public static GuideManager instance => Instance;

    public float passTime;
    public Label wordText = null!;
    public Node uiShow = null!;
    public List<GuideInfo> guideInfos = [];
    public int Step;
    public bool isText;
    public Routine? enumerator;
    public Node? FingerTarget;
    public Node Across = null!, Finger = null!, nextBtn = null!, wordTarget = null!;
    public Node Story = null!;
    public List<Node> storyList = [];
    public Node FingerAnima = null!, blackBg = null!;
    public Node catMaster = null!;
    public List<Node> posObj = [];
    public Node pressFinger = null!, rawNextBtn = null!, NextBtn = null!, hallowNextBtn = null!;
    public Animator catAnimator = null!;
    public Node talkDlg = null!;
    public Label rawText = null!;
    public Node talkDi = null!;
    public Node hallowAcross = null!, hallowFinger = null!, hallowWordTarget = null!, hallowUiShow = null!;
    public Label hallowWordText = null!;
    public Node word1 = null!, word2 = null!;
    public Label rawText2 = null!;
    public Node rawNextBtn2 = null!;
    public Node guideBuild = null!, waitingBuild = null!, fingerBuild = null!, fingerBuild2 = null!;
    public Node passBtn = null!;
    public Vector3 startPos = new(50, 120, 0);

    /// <summary>A step that its unlock level refused, shown again when the hub next shows.</summary>
    int refusedStep = int.MinValue;

    /// <summary>A forced purchase could not be paid: the hub's next showing resumes from the checkpoint.</summary>
    bool resumeAtHub;

    static AppData Save => AppData.Instance;

    static bool IsGuide => GameInfo.Instance.isGuide;

    static UIManager Screens => UIManager.Instance;

    protected override void OnStart()
    {
        guideInfos = ConfigManager.Instance.guideConfig.list_infos;
        if (IsGuide)
        {
            catMaster.SetActive(Save.guideType <= 0);
            ShowStory();
        }
        else
        {
            Run(PlayGuideStart());
            catMaster.SetActive(false);
        }
    }

    protected override void OnTick()
    {
        LookAgainAsTheHubChanges();
        PlaceWords();
        KeepDragHintClear();
        TakeTurnsWithThePanel();
        KeepPointersOnTop();
        BackToTheRideWhenItsCollectionCloses();
        if (passBtn.ActiveSelf)
            return;
        passTime += Clock.Delta;
        if (passTime >= PassDelay)
            passBtn.SetActive(true);
    }

    /// <summary>How long a card lesson waits with its collection closed before it goes back to the ride's tap.</summary>
    const float ClosedCollectionSeconds = 1;

    float collectionClosedFor;

    /// <summary>
    /// The lessons that light the ride's first card wait for it to be dragged; once the collection has closed, that card is no
    /// longer on the screen and the light would stand on nothing, so the lesson goes back to the tap on the ride.
    /// </summary>
    void BackToTheRideWhenItsCollectionCloses()
    {
        if (!IsGuide || Step is not (1021 or 1030) || Screens.GetDlg<CollectDlg>() is { Node.ActiveSelf: true })
        {
            collectionClosedFor = 0;
            return;
        }
        collectionClosedFor += Clock.Delta;
        if (collectionClosedFor < ClosedCollectionSeconds)
            return;
        collectionClosedFor = 0;
        CloseAll();
        GuideMaskManager.instance.DisMask();
        InitStep(Step, Step - 1);
    }

    /// <summary>Pointers hidden while something stands over what they point at.</summary>
    readonly List<Node> underPanel = [];

    /// <summary>
    /// A finger or arrow points at one control: when the hub's level panel slides the hub's buttons away, or a dialog, a popup or
    /// the next screen is drawn over that control, the pointer would point at nothing, so it hides with its words until its control
    /// is in sight again (the level button's arrow stays up while a level is played, for one). Words with no pointer that speak
    /// of a lit control (the coin counter as the first visitors come) hide the same way under a dialog the player opened, from
    /// the frame it opens in: it pops in part by part, and would otherwise come up under the words before it covers the control.
    /// </summary>
    void KeepPointersOnTop()
    {
        int dialogs = OpenDialogs();
        if (--pointersLookIn > 0 && dialogs == dialogsSeen)
            return;
        (pointersLookIn, dialogsSeen) = (WordsPlace.LookEvery, dialogs);
        bool covered = Watched is { } target && (UnderTheLevelPanel(target) || GuideMaskManager.IsUi(target) && (DrawnOver(target) || UnderADialog(target)));
        if (covered)
        {
            foreach (var pointer in new[] { Across, Finger, uiShow })
            {
                if (pointer.ActiveSelf)
                {
                    pointer.SetActive(false);
                    underPanel.Add(pointer);
                }
            }
            return;
        }
        foreach (var pointer in underPanel)
            pointer.SetActive(Watched is not null);
        underPanel.Clear();
    }

    /// <summary>What the lesson's pointers or, with none, its words speak of: the control its light stands on.</summary>
    Node? Watched => PointedAt ?? (uiShow.ActiveSelf || underPanel.Contains(uiShow)
        ? GuideMaskManager.instance is { } mask && mask.Exists() && mask.Node.IsActive ? mask.target : null
        : null);

    int pointersLookIn, dialogsSeen;

    static int OpenDialogs()
    {
        int open = 0;
        foreach (var dialog in Screens.showDlgs)
            if (dialog.Node.ActiveSelf)
                open++;
        return open;
    }

    /// <summary>Whether a dialog is open that the control is not part of: it stands over the hub's controls, and takes their taps.</summary>
    static bool UnderADialog(Node target)
    {
        foreach (var dialog in Screens.showDlgs)
            if (dialog.Node.ActiveSelf && !target.IsUnder(dialog.Node))
                return true;
        return false;
    }

    static bool UnderTheLevelPanel(Node target) =>
        MainLayer.Instance is { } hub && hub.Exists() && hub.CheckUI.ActiveSelf && target.IsUnder(hub.Node) && !target.IsUnder(hub.CheckUI);

    /// <summary>Whether what takes a press at the middle of a control is something else drawn after it: a dialog, a popup, another screen.</summary>
    bool DrawnOver(Node target)
    {
        if (!target.IsActive)
            return false;
        var centre = GuideMaskManager.ScreenBounds(target).Centre;
        return Canvas.HitTest(centre) is { } top && !top.IsUnder(target) && !top.IsUnder(Node) && !top.IsUnder(GuideMaskManager.instance.Node)
            && top != Screens.allUIMask && DrawnAfter(top, target);
    }

    /// <summary>Whether <paramref name="over"/> comes after <paramref name="under"/> in drawing order and is not one of its ancestors.</summary>
    static bool DrawnAfter(Node over, Node under)
    {
        if (under.IsUnder(over))
            return false;
        for (var branch = under; branch.Parent is { } parent; branch = parent)
        {
            if (!over.IsUnder(parent))
                continue;
            foreach (var child in parent.Children)
            {
                if (child == branch)
                    return true;
                if (over.IsUnder(child))
                    return false;
            }
        }
        return false;
    }

    void ShowStory()
    {
        Log.Info($"Type={Save.guideType}");
        if (Save.guideType != 0 || ComicSeen)
        {
            Story.SetActive(false);
            // The comic's end would have started the hub's music; the guide cat's talk resumes without it.
            if (Save.guideType == 0)
                SoundManager.Instance.Play(SoundId.SoundMain);
            Run(PlayGuideStart());
            return;
        }
        SoundManager.Instance.Play(SoundId.StoryBGM);
        Story.SetActive(true);
        // The first panel comes straight after the loading card: a new player's first sight is never a blank screen.
        Story.Children[1].SetActive(true);
    }

    /// <summary>The step kept in the save before any was shown: the comic comes first.</summary>
    const int StepAfterComic = 901;

    /// <summary>
    /// A player who saw the comic and quit during the guide cat's first talk, before the first chapter mark, comes back to
    /// the talk: the save's step has moved past the one that the comic leads to.
    /// </summary>
    static bool ComicSeen => Save.guideStep != StepAfterComic;

    /// <summary>Advances the tutorial if it waits at <paramref name="steps"/>: to the next step when <paramref name="add"/> is 1, else to <paramref name="add"/>.</summary>
    public void InitStep(int steps, int add)
    {
        if (!IsGuide || Step != steps)
            return;
        Step = add == 1 ? steps + 1 : add;
        SetStep(Step);
    }

    /// <summary>Shows one step: everything the last one showed goes, then the step's own case runs. <see cref="Step"/> is left to the caller.</summary>
    public void SetStep(int guideStep)
    {
        if (!IsGuide)
            return;
        Park?.CameraCanMove = true;
        if (!rebackUnlock(guideStep))
        {
            Log.Info("关卡没达到");
            refusedStep = guideStep;
            return;
        }
        if (refusedStep == guideStep)
            refusedStep = int.MinValue;
        if (HoldsForPanel(guideStep))
            return;
        if (guideStep >= 907 && guideStep is not (1023 or 1024))
            talkDlg.SetActive(false);
        // Clearing the pointers is no step of its own: the screen stays free for whatever the caller does next.
        Screens.allUIMask?.SetActive(guideStep != ClearStep);
        catAnimator.Play("00");
        ClearPointers();
        if (guideStep == ClearStep)
            return;
        (shownBefore, lastShown) = (lastShown, guideStep);
        if (!(OpeningStep(guideStep) || ParkStep(guideStep) || OfficeStep(guideStep) || LateStep(guideStep)))
            lastShown = shownBefore;
        Save.guideStep = Step;
    }

    /// <summary>The last step whose case was shown, and the one before it.</summary>
    int lastShown, shownBefore;

    /// <summary>The hub is showing: a step refused for its level, or a purchase that could not be paid, is tried again.</summary>
    public void RetryAtHub()
    {
        if (!IsGuide)
            return;
        if (resumeAtHub)
        {
            resumeAtHub = false;
            SetStepStart(Save.guideType);
        }
        else if (refusedStep == Step)
        {
            SetStep(Step);
        }
    }

    /// <summary>Resumes at the step of a checkpoint.</summary>
    public void SetStepStart(int guideType)
    {
        Log.Info($"guideType={guideType}");
        if (ResumeStep(guideType) is not { } step)
            return;
        Step = step;
        SetStep(step);
    }

    /// <summary>The step at which a checkpoint resumes; none for a value that no step writes.</summary>
    public static int? ResumeStep(int guideType) => guideType switch
    {
        0 => 1001,
        1 => 1005,
        2 => 1006,
        3 => 1009,
        4 => 1010,
        5 or 6 => 1011,
        7 => 1014,
        8 => 1018,
        // A player who placed a card and quit before the lesson's checkpoint is past that card: the lesson goes on after it.
        9 => CardsPlaced < 1 ? 1020 : 1024,
        10 => 1024,
        11 => 1025,
        12 => CardsPlaced < 2 ? 1029 : 1036,
        13 => CardsPlaced < 2 ? 1034 : 1036,
        14 => 1036,
        15 or 50 => 1040,
        51 or (>= 16 and <= 22) => 2001,
        23 => ParkLevel == 2 ? 3001 : 2020,
        // The centre stays locked until its lesson has run: a park that grew past its level on the way still takes the lesson.
        24 => ParkLevel >= 4 ? 4001 : 3004,
        25 or 26 => 4004,
        _ => null,
    };

    /// <summary>How many cards of the first ride's collection are placed.</summary>
    static int CardsPlaced => Save.collectDragInfo.ElementAtOrDefault((int)BuildingType.SpinningFying);

    /// <summary>The resume routine: the park camera's opening, then the checkpoint's step (the day's sign-in first, if it waits).</summary>
    public IEnumerator PlayGuideStart()
    {
        // The tutorial is a setting of the scene: what it was when the scene started holds.
        bool guided = IsGuide;
        Park?.CameraScaleStart();
        // The checkpoint's step expects the hub as it started: a screen opened before it shows would cover its target.
        bool holding = guided && GameInfo.Instance.isTraffic;
        if (holding)
            Screens.allUIMask?.SetActive(true);
        yield return Wait.Seconds(ResumeDelay);
        if (holding)
            DropBlocker();
        if (!GameInfo.Instance.isTraffic)
            yield break;
        if (!guided)
        {
            // A player who went straight into a level meets the sign-in back on the hub, not over the board.
            yield return Wait.Until(() => MainLayer.Instance is { Node.IsActive: true, CheckUI.ActiveSelf: false } && !Screens.IsShowDlg());
            if (Save.isDailyGift)
                Screens.ShowDlg<DaySevenDlg>();
            yield break;
        }
        if (Save.guideType is >= 16 and <= 49 && Save.isDailyGift)
            Screens.ShowDlg<DaySevenDlg>();
        // A chapter that the hub started on its first showing (the sky wheel at level 12, the draw) is on the screen already: the
        // checkpoint's step would take its pointers away and leave the hub's buttons off the screen. The checkpoint waits for the
        // next start.
        else if (Step < FirstTriggeredStep)
            SetStepStart(Save.guideType);
    }

    /// <summary>The first step of the chapters that start from their own trigger rather than from a checkpoint.</summary>
    const int FirstTriggeredStep = 5001;

    /// <summary>The opening flight without the comic; nothing starts it.</summary>
    public IEnumerator PlayGuideStart(int change)
    {
        Park?.CameraMotoPark(null);
        yield return Wait.Seconds(ResumeDelay);
        Step = 901;
        SetStep(901);
    }

    public void SetGuideContin() { }

    /// <summary>The next buttons of the word bubble and the talk panel.</summary>
    public void OnBtnListener()
    {
        enumerator?.Stop();
        uiShow.SetActive(false);
        SetStep(Step);
    }

    public bool rebackUnlock(int step) => guideInfos.Any(info => info.Step == step && info.Unlock <= Save.eliminateLevel + 1);

    public string rebackText(int step) => guideInfos.FirstOrDefault(info => info.Step == step).Word ?? "";

    public IEnumerator waitSecondGuide(float time, Action? callback)
    {
        yield return Wait.Seconds(time);
        callback?.Invoke();
    }

    /// <summary>Hides every pointer and bubble and removes the spotlight; the level and teaching screens call it.</summary>
    public void CloseAll() => ClearPointers();

    public void SetUIFalse(bool isMask)
    {
        Across.SetActive(false);
        uiShow.SetActive(false);
        Finger.SetActive(false);
        if (!isMask)
            GuideMaskManager.instance.DisMask();
    }

    /// <summary>The first placed building of a kind, in the order they were placed.</summary>
    public Node? ReturnBuild(BuildingType buildType) =>
        BuildingRootManager.Instance?.Node.Children.FirstOrDefault(child => child.TryGet<Buildings>()?.buildingsInfo.buildingType == (int)buildType);

    /// <summary>The park's visitors show, except early in the tutorial, when the park is still empty.</summary>
    public void ShowPeople()
    {
        if (!(IsGuide && Save.guideType < 4))
            MapContral.Instance.ShowPeople(true);
    }

    public void SetBtnEnable(Node Btn, bool isEnable)
    {
        if (Btn.TryGet<Button>() is { } button)
            button.Enabled = isEnable;
    }

    void ClearPointers()
    {
        foreach (var pointer in new[] { pressFinger, FingerAnima, Across, Finger, hallowFinger, hallowAcross })
            pointer.SetActive(false);
        nextBtn.SetActive(true);
        (FingerTarget, PointedAt) = (null, null);
        WordsMayCover = [];
        underPanel.Clear();
        foreach (var shown in new[] { talkDi, uiShow, hallowUiShow })
            shown.SetActive(false);
        wordTarget.LocalPosition = startPos;
        wordText.Text = "";
        hallowWordText.Text = "";
        GuideMaskManager.instance.DisMask();
    }

    /// <summary>
    /// Runs <paramref name="action"/> after a delay; a follow-up is never cancelled when the step changes, only when its lesson
    /// has stood down for the level panel since (it is shown afresh when the panel has gone).
    /// </summary>
    void After(float seconds, Action action)
    {
        int timedAt = standDowns;
        Run(waitSecondGuide(seconds, () =>
        {
            if (standDowns == timedAt)
                action();
        }));
    }

    static CameraManager? Park => CameraManager.Instance;

    /// <summary>The park's level as the hub's counter shows it.</summary>
    static int ParkLevel => MainLevel.Instance?.levelNow ?? Save.parkLevelExpInfo.level;
}
