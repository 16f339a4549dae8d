namespace Velmira;

/// <summary>The story's dialogue: a range of numbered lines, typed out between the two cats or shown as a short instruction,
/// each of which can point at a control; the last line of the range decides what follows.</summary>
public sealed partial class TalkDlg : BaseDlg
{
    // Only its view makes it: a bare copy would be a screen without its objects.
    TalkDlg() { }

    const float TypeEvery = 0.05f, HighlightSeconds = 0.2f, HighlightScale = 1.2f;
    const int TagLength = 24, GiftIcons = 10, GiftGold = 500;
    const int GiftLine = 10, CoinLine = 11;

    /// <summary>Lines whose end hands the hub its story step and keeps the dialog up.</summary>
    static readonly int[] HubStepKeepsDialog = [17, 19, 33, 60, 75];

    public static TalkDlg? _instance;

    public int _talkIndex, _targetIndex;
    public string _talkStr = "";
    public bool isText, isOut, isCollect;

    /// <summary>Set by callers that open a two-speaker talk; nothing here reads it.</summary>
    public bool isTwo;

    public List<TalkWordsInfo> wordsInfos = [];
    Routine? enumerator;

    // The dialog is leaving, or the gift's coins are in the air: a tap now would run an end twice or overrun the range.
    bool isLeaving, isFlying;

    static AppData Save => AppData.Instance;

    static UIManager Ui => UIManager.Instance;

    /// <summary>The hub's own menus and tips, which the player may have opened just before the story speaks or points: what the
    /// story points at lies under them, and a level it starts would open with them on top.</summary>
    static readonly HashSet<Type> Menus =
    [
        typeof(StoreDlg), typeof(TouristDlg), typeof(DaySevenDlg), typeof(SettingDlg), typeof(AchievementDlg), typeof(GiftPoolDlg),
        typeof(PreferDlg), typeof(SlyderDlg), typeof(FreeDiaDlg), typeof(FirstBuyDlg), typeof(RankDlg), typeof(NoMoneyDlg),
        typeof(SceneTips),
    ];

    /// <summary>Whether the talk closes this dialog as it opens, as one of the hub's menus.</summary>
    public static bool IsMenu(BaseDlg dialog) => Menus.Contains(dialog.GetType());

    /// <summary>Closes the menus and tips that lie open over what the story is about to point at, the hub's energy panel among them.</summary>
    public static void CloseMenus()
    {
        foreach (var menu in Ui.showDlgs.Where(dialog => Menus.Contains(dialog.GetType()) && dialog.Node.ActiveSelf).ToList())
        {
            menu.OnHide();
            Ui.showDlgs.Remove(menu);
        }
        if (MainLayer.Instance.Exists())
            MainLayer.Instance._mainEnegy.lifePanel.SetActive(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _instance = this;
    }

    public override void OnShow(object? param)
    {
        if (Node.Parent?.Name != StoryTalkContent.Name && Ui.Node.TryFind(StoryTalkContent.Name) is { } above)
            Node.SetParent(above);
        CloseMenus();
        outMask.SetActive(false);
        (isOut, isCollect, isLeaving, isFlying) = (false, false, false, false);
        mainGold.Node.SetActive(false);
        ResetFaces();
        Box.SetActive(false);
        NextBtn.SetActive(false);
        JumpBtn.SetActive(false);
        PlaceGuideBox(0);
        plotMask.Enabled = false;
        foreach (var pointer in Pointers)
            pointer.SetActive(false);
        bg.Enabled = true;
        base.OnShow(param);
        wordsInfos = [.. ConfigManager.Instance.talkWordsConfig.list_infos];
        admis.LocalScale = player.LocalScale = Vector3.One;
        (wordText.Text, guideText.Text) = ("", "");
        talkInfo.SetActive(false);
        guideInfo.SetActive(false);
        StopTyping();
        clips.Restart("TalkDlgQuit");
        staged++;
    }

    public override void OnHide(Action? callback = null)
    {
        TuckHub(false);
        GuideMaskManager.instance.DisMask();
        StopTyping();
        base.OnHide(callback);
    }

    /// <summary>Shows line <see cref="_talkIndex"/>, letting the panel that does not fit it leave first.</summary>
    public void ShowTalk()
    {
        if (Line(_talkIndex) is not { } line)
            return;
        if (talkInfo.ActiveSelf && line._isGuide != 0)
            PlayThen(clips, "TalkDlgBack", SetSome);
        else if (guideInfo.ActiveSelf && line._isGuide != 1)
            PlayThen(GuideAnima, "GuideBack", SetSome);
        else
            SetSome();
    }

    TalkWordsInfo? Line(int index)
    {
        if (index >= 0 && index < wordsInfos.Count)
            return wordsInfos[index];
        Log.Error($"没有第{index}句对话");
        return null;
    }

    /// <summary>Stages the current line: its panel, its text, its speaker and its pointers.</summary>
    public void SetSome()
    {
        if (Line(_talkIndex) is not { } line)
            return;
        staged++;
        PlaceGuideBox(0);
        NextBtn.SetActive(line._isGuide == 1);
        GuideMaskManager.instance.DisMask();
        outMask.SetActive(false);
        bg.Enabled = true;
        mainGold.Node.SetActive(false);
        foreach (var pointer in Pointers)
            pointer.SetActive(false);
        talkInfo.SetActive(false);
        guideInfo.SetActive(false);
        ResetFaces();
        StageLine(_talkIndex);
        string words = Ui.FreshLuange(line._words) ?? line._words;
        if (line._isGuide != 0)
        {
            if (line._isGuide == 1)
            {
                talkInfo.SetActive(false);
                guideInfo.SetActive(true);
                GuideAnima.Restart("GuideQuit");
            }
            TuckHub(false);
            FitGuideBox();
            guideText.Text = words;
            // Skipping sits beside the next button: lines that wait for the player's own move offer neither.
            JumpBtn.SetActive(line._isGuide == 1 && NextBtn.ActiveSelf);
            JumpBtn.LocalPosition = guideInfo.LocalPosition + SkipBesideNext;
            // The box takes its place before it is first drawn, and looks again once the line's pointers are up.
            PlaceGuideWords();
            guideLookIn = 1;
            return;
        }
        talkInfo.SetActive(true);
        TuckHub(true);
        talkInfo.Opacity = 1;
        guideInfo.SetActive(false);
        JumpBtn.SetActive(true);
        JumpBtn.LocalPosition = SkipOverTalk;
        _talkStr = words;
        StopTyping();
        enumerator = Run(IEnName());
        Highlight(line._name == "N");
    }

    /// <summary>Whether the talk slid the hub's buttons away.</summary>
    bool hubTucked;

    /// <summary>
    /// While the two cats talk, only the talk takes taps: the hub's buttons slide away rather than stand under the cats and behind
    /// the board, and come back for the lines that point at them and when the talk ends. The counters at the top stay.
    /// </summary>
    void TuckHub(bool away)
    {
        if (away == hubTucked)
            return;
        bool onHub = MainLayer.Instance is { } hub && hub.Exists() && hub.Node.IsActive;
        hubTucked = away && onHub;
        if (onHub)
            MainLayer.Instance!.CleanScreen(away, 3, false, null);
    }

    /// <summary>Types the line out, a colour tag at a time where one starts.</summary>
    public IEnumerator IEnName()
    {
        isText = true;
        wordText.Text = "";
        for (int i = 0; i < _talkStr.Length;)
        {
            if (_talkStr[i] == '<')
            {
                int length = Math.Min(TagLength, _talkStr.Length - i);
                wordText.Text += _talkStr.Substring(i, length);
                i += length;
            }
            else
            {
                wordText.Text += _talkStr[i];
                i++;
            }
            yield return Wait.Seconds(TypeEvery);
        }
        FinishTyping();
    }

    void FinishTyping()
    {
        if (_talkIndex == GiftLine)
            Box.SetActive(true);
        isText = false;
    }

    void StopTyping()
    {
        enumerator?.Stop();
        enumerator = null;
        isText = false;
    }

    void Highlight(bool admin)
    {
        N.SetActive(admin);
        P.SetActive(!admin);
        admisImage.Color = playerImage.Color = Color.White;
        var (speaking, listening) = admin ? (admis, player) : (player, admis);
        var (speakingImage, listeningImage) = admin ? (admisImage, playerImage) : (playerImage, admisImage);
        speaking.ScaleTo(HighlightScale, HighlightSeconds);
        listening.ScaleTo(1, HighlightSeconds);
        speakingImage.TintTo(Color.White, HighlightSeconds);
        listeningImage.TintTo(new Color(0.5f, 0.5f, 0.5f, 1), HighlightSeconds);
    }

    /// <summary>A tap on the dialog: finishes the typing, moves to the next line, or ends the range.</summary>
    public void OnBtnListener(Node? btn = null)
    {
        SoundManager.Instance.Play(SoundId.UIBtn);
        if (isLeaving || isFlying)
            return;
        if (guideInfo.ActiveSelf)
        {
            if (_talkIndex < _targetIndex)
            {
                guideText.Text = "";
                _talkIndex++;
                ShowTalk();
                return;
            }
            _talkIndex = _targetIndex;
            isLeaving = true;
            PlayThen(GuideAnima, "GuideBack", () => GuideLineEnded(_targetIndex));
            return;
        }
        if (isText)
        {
            StopTyping();
            wordText.Text = _talkStr;
            FinishTyping();
            return;
        }
        if (_talkIndex < _targetIndex)
        {
            if (_talkIndex == CoinLine && !isCollect)
            {
                FlyGift(() =>
                {
                    wordText.Text = "";
                    _talkIndex++;
                    ShowTalk();
                });
                return;
            }
            wordText.Text = "";
            _talkIndex++;
            ShowTalk();
            return;
        }
        _talkIndex = _targetIndex;
        EndRange(_targetIndex);
    }

    /// <summary>The skip button: straight to the end of the range.</summary>
    public void OnJumpBtn(Node? btn = null)
    {
        SoundManager.Instance.Play(SoundId.UIBtn);
        if (isLeaving || isFlying)
            return;
        _talkIndex = _targetIndex;
        StopTyping();
        if (_targetIndex == 12 && !isCollect)
        {
            FlyGift(() => EndRange(12));
            return;
        }
        if (guideInfo.ActiveSelf)
        {
            isLeaving = true;
            PlayThen(GuideAnima, "GuideBack", () => GuideLineEnded(_targetIndex));
            return;
        }
        EndRange(_targetIndex);
    }

    /// <summary>What follows the last line of a talk: a level, the hub's story step, or nothing but closing.</summary>
    void EndRange(int last)
    {
        if (last == 4)
        {
            if (isOut)
                return;
            isOut = true;
        }
        if (last == 12)
            Save._plotIndex = 4;
        if (last == 45)
            CameraManager.Instance?.isSlider = true;
        isLeaving = true;
        // The board leaves: the hub's buttons come back as it goes, for what the story points at next.
        TuckHub(false);
        PlayThen(clips, "TalkDlgBack", () =>
        {
            switch (last)
            {
                case 4:
                    StartFirstLevel();
                    break;
                case 12 or 15:
                    MainLayer.Instance.CheckPlot();
                    OnHide();
                    break;
                case var keep when HubStepKeepsDialog.Contains(keep):
                    isLeaving = false;
                    HandToHubStep();
                    break;
                default:
                    OnHide();
                    break;
            }
        });
    }

    /// <summary>Counts the dialog's showings and stagings, to tell whether the hub's step used the dialog it was handed.</summary>
    int staged;

    /// <summary>
    /// Runs the hub's story step with the dialog kept up for it. A step that rests, or waits for a later visit to the hub,
    /// neither speaks nor points from it: kept, the empty dialog would lie over the hub and take every tap.
    /// </summary>
    void HandToHubStep()
    {
        int before = staged;
        MainLayer.Instance.CheckPlot();
        if (staged == before && !Pointers.Any(pointer => pointer.ActiveSelf))
            Ui.HideDlg<TalkDlg>();
    }

    /// <summary>The end of an instruction: the timer lesson starts the clock, the first failure is reported, the café's line
    /// goes on with the hub's step.</summary>
    void GuideLineEnded(int last)
    {
        switch (last)
        {
            case 70:
                ParkingLayer._instance?.isTimes = true;
                break;
            case 73:
                ParkingLayer._instance?.FailCallback();
                break;
            case 75:
                isLeaving = false;
                HandToHubStep();
                return;
        }
        OnHide();
    }

    /// <summary>Grandma's box opens: its coins fly to the gold counter, and the story moves on with the credit, so that a
    /// restart cannot pay again.</summary>
    void FlyGift(Action then)
    {
        Box.SetActive(false);
        (isCollect, isFlying) = (true, true);
        mainGold.Node.SetActive(true);
        Ui.CollectCoin(Box, FlowUi.Target(Ui.coinEnd_Park ?? mainGold.Node), GiftIcons, GiftGold, 0, () =>
        {
            mainGold.RefreshUINum(GiftGold);
            if (Save._plotIndex == 3 && !GameInfo.Instance.isTraffic)
                Save._plotIndex = 4;
            isFlying = false;
            then();
        }, isPlay: true);
    }

    /// <summary>The end of the first talk: one energy point, once, and the curtain closes over the hub into the first level.</summary>
    void StartFirstLevel()
    {
        // The story leads into this level again after every restart inside it; only the first start pays, and none takes a
        // heart that is not there, since the story cannot wait for one.
        if (!Save.isPlotLevelPaid && Save.enegyNowNum > 0)
            MainEnegy.Instance.ReduceEnegy();
        Save.isPlotLevelPaid = true;
        bg.Enabled = false;
        if (!GameInfo.Instance.isTraffic)
            PlayerControl.Instance.Init();
        JumpUI.Close(this, MainLayer.Instance.JumpUI, () =>
        {
            GameInfo.Instance.ShowTraffic();
            MainLayer.Instance.SpendArmedBooster();
            if (GameInfo.Instance.isTraffic)
                Ui.ShowLayer<GameLayer>();
            else
                Ui.ShowLayer<ParkingLayer>();
            OnHide();
        });
    }

    /// <summary>The pressing finger over a park building, where its box says it stands.</summary>
    public void ShowPressFinger(Node target)
    {
        pressFinger.SetActive(true);
        pressFinger.LocalPosition = BuildingPoint(target);
    }

    /// <summary>A building's middle, as a position on this dialog's canvas.</summary>
    public static Vector3 BuildingPoint(Node target)
    {
        var centre = EventPenetrate.Aim(target);
        return CameraManager.Instance is { } camera ? new Vector3(camera.WorldToUI(centre.X, centre.Y, centre.Z), 0) : Vector3.Zero;
    }

    /// <summary>A control's position on this dialog's canvas.</summary>
    public Vector3 ControlPoint(Node control)
    {
        var point = Node.ToLocalPoint(control.Position);
        Log.Info($"pointer at {point}");
        return point.WithZ(0);
    }

    /// <summary>
    /// A line that waits for the move it asks for has no next button below its words, and its box is only as tall as the
    /// portrait and the words need: it then fits between the controls round its finger (the wardrobe's arrows over an outfit).
    /// Such a box may also take its narrow layout where that hides less (<see cref="PlaceGuideWords"/>).
    /// </summary>
    void FitGuideBox()
    {
        narrowBox = false;
        LayGuideBox();
    }

    /// <summary>Whether the box without a next button stands in its narrow layout.</summary>
    bool narrowBox;

    void LayGuideBox()
    {
        bool compact = !NextBtn.ActiveSelf;
        if (narrowBox && compact)
        {
            // The portrait a little smaller at the left, the words beside it to the right edge.
            guideInfo.Size = new Vector2(NarrowBoxWidth, NarrowBoxHeight);
            (guideText.Node.Size, guideText.Node.LocalPosition) = (new Vector2(NarrowWordsWidth, NarrowBoxHeight - 30), new Vector3(NarrowWordsX, 0, 0));
            (guidePortrait.Size, guidePortrait.LocalPosition) = (new Vector2(NarrowPortraitSide), new Vector3(NarrowPortraitX, 0, 0));
            return;
        }
        float height = compact ? CompactBoxHeight : GuideBoxHeight;
        guideInfo.Size = new Vector2(GuideBoxWidth, height);
        (guideText.Node.Size, guideText.Node.LocalPosition) = (new Vector2(GuideWordsWidth, height - 40), new Vector3(GuideWordsX, compact ? 0 : 10, 0));
        (guidePortrait.Size, guidePortrait.LocalPosition) = (new Vector2(PortraitSide), new Vector3(PortraitX, compact ? 0 : 20, 0));
    }

    void PlaceGuideBox(float y)
    {
        (guideHome, guideLookIn) = (y, 0);
        guideInfo.LocalPosition = new Vector3(GuideBoxX, y, 0);
    }

    /// <summary>How far round a pointer the box keeps clear: a swipe's length, so that the car it sends out and its way stay in sight;
    /// round a finger that taps a control, a gap.</summary>
    const float PointerRoom = 140, TapRoom = 12;

    static Rect Grown(Rect rect, float by) => new(rect.Min - new Vector2(by), rect.Max + new Vector2(by));

    /// <summary>Where the line puts the instruction box, and when the box next looks for a better place.</summary>
    float guideHome;
    int guideLookIn;

    protected override void OnTick()
    {
        base.OnTick();
        PlaceGuideWords();
    }

    /// <summary>
    /// The instruction box moves up or down from where its line puts it to where it hides least of what the player needs: the
    /// control it points at above all, and the hub's buttons, a level's clock and a dialog's title beside it. Skipping moves with it.
    /// </summary>
    void PlaceGuideWords()
    {
        if (!guideInfo.ActiveSelf || --guideLookIn > 0)
            return;
        guideLookIn = WordsPlace.LookEvery;
        var keep = WordsPlace.OnScreen(Node, GuideMaskManager.instance.Node);
        if (GuideManager.LitRect() is { } lit)
            keep.Add((lit, WordsPlace.TargetCost));
        // A finger swipes a car out along its way: the car and the way stay in sight with the hand. A finger on a control only
        // taps, and the box may stand just beside it (under a staff card that fills the window, the room left below it).
        bool swipes = GuideMaskManager.instance.target is { } spotlit && !GuideMaskManager.IsUi(spotlit);
        float room = swipes ? PointerRoom : TapRoom;
        foreach (var pointer in Pointers.Where(pointer => pointer.ActiveSelf))
            keep.AddRange(pointer.Children.Select(shape => (Grown(Canvas.ScreenRect(shape), room), WordsPlace.TargetCost)));
        // Beside a tapping finger the tail reaches out of the box over what stands there; a swipe's room holds it already.
        float now = guideInfo.LocalPosition.Y - guideHome, reach = swipes ? 0 : WordsPlace.TailReach;
        (float Shift, float Cost) Weigh()
        {
            var box = WordsPlace.Laid(guideInfo);
            var words = new[] { NextBtn, JumpBtn }.Where(button => button.ActiveSelf).Select(WordsPlace.Laid).Aggregate(box, (all, button) => all.Union(button));
            return WordsPlace.Weigh(words, box, now, keep, PointerAim(), 0, reach);
        }
        // A box with no next button may take its narrow layout.
        float shift;
        if (NextBtn.ActiveSelf)
            shift = Weigh().Shift;
        else
            shift = WordsPlace.BetterLayout(narrowBox, narrow => { narrowBox = narrow; LayGuideBox(); }, Weigh);
        guideInfo.LocalPosition = new Vector3(GuideBoxX, guideHome + shift, 0);
        JumpBtn.LocalPosition = guideInfo.ActiveSelf && NextBtn.ActiveSelf ? guideInfo.LocalPosition + SkipBesideNext : JumpBtn.LocalPosition;
    }

    void PlayThen(ClipPlayer player, string clip, Action then)
    {
        player.Restart(clip);
        Run(Ui.AnimListener(player, clip, then));
    }
}
