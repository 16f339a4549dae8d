namespace Velmira;

// The parking mode's story: a checkpoint in the save record, and the hub's step that runs whatever belongs to it. The story
// dims the hub and lifts the one control it points at above the dimming.
public sealed partial class MainLayer
{
    const float PassWait = 10, CardWait = 2, ArrowAbove = 110;
    const float SpotlightShrink = 0.15f;
    const int SpotlightRatio = 10;

    public Node startBtn1 = null!, shopBtn = null!, dressBtn = null!, startBtn2 = null!, proParent = null!;
    public Node? housePlayer_head, housePlayer_body, houseAdmister_head, houseAdmister_body;

    Node? firstTask;

    /// <summary>The first slot of the task list, whose go and claim buttons the story points at.</summary>
    public Node taskJumpBtn => firstTask ??= TaskTip.Search("Task0");

    public Node taskGetBtn => taskJumpBtn;

    /// <summary>The task list's slots, the slot's normal parent.</summary>
    public Node jumpParent => slots ??= TaskTip.Search("Slots");

    Node? slots;

    static readonly float[] LeftCoverAlphas = [1, 100 / 255f, 100 / 255f], OtherCoverAlphas = [100 / 255f, 157 / 255f, 1];

    IEnumerable<Node> HouseParts => new[] { housePlayer_head, housePlayer_body, houseAdmister_head, houseAdmister_body }.OfType<Node>();

    /// <summary>Runs the story's step of the current checkpoint, then the two fallbacks that open the office and the wardrobe.</summary>
    public void CheckPlot()
    {
        int check = ++plotChecks;
        // A tour holds the park between its bars, its takings after it: the story's step comes once both are over, unless the
        // hub shown again has checked meanwhile.
        if (TouristManager.HoldsOrPays)
        {
            Run(AfterTheTour(check));
            return;
        }
        isShowDaily = false;
        bool stepped = false;
        if (!_AppData.isFirstIn)
        {
            PlayOpening();
        }
        else
        {
            Lighting.Fog = false;
            GuideDlg.SetActive(false);
            stepped = RunStep();
            if (!stepped && _AppData.isDailyGift)
                isShowDaily = true;
        }
        // A side scene under way keeps the hub: an office or a wardrobe lifted over its light would leave both half shown.
        if (!(stepped && InSideScene))
            Fallbacks();
        btn_Office.SetActive(_AppData.isShowOffice);
        btn_Dress.SetActive(_AppData.isShowDress);
    }

    /// <summary>Counts the story's checks, so that one put off for a tour does not run after a later one.</summary>
    int plotChecks;

    IEnumerator AfterTheTour(int check)
    {
        yield return Wait.Until(() => !TouristManager.HoldsOrPays);
        if (check == plotChecks && Node.IsActive)
            CheckPlot();
    }

    /// <summary>The step of the checkpoint; false for a resting value.</summary>
    bool RunStep()
    {
        _AppData._plotIndex = Resumed(_AppData._plotIndex);
        switch (_AppData._plotIndex)
        {
            case 0:
                PeopleManager.Instance?.ShowPeople(false);
                Talk(0, 4);
                _AppData._plotIndex = 1;
                return true;
            case 3:
                PeopleManager.Instance?.ShowPeople(false);
                CameraManager.Instance?.isBoundary = true;
                SetHidden(false);
                Run(IEpass());
                return true;
            case 4:
                PeopleManager.Instance?.ShowPeople(false);
                _AppData._plotIndex = 5;
                CornerScene();
                return true;
            case 5:
                _AppData._plotIndex = 6;
                Ui.HideDlg<TalkDlg>();
                LockPartBack();
                return true;
            case 6:
                _AppData._plotIndex = 7;
                PlotMask.SetActive(true);
                Talk(16, 17);
                return true;
            case 7:
                Ui.HideDlg<TalkDlg>();
                Lift(shopBtn);
                Ui.ShowDlg<TalkDlg>();
                PointArrow(TalkDlg._instance?.jiantou, shopBtn);
                return true;
            case 9 or 10:
                // The player may have opened the pre-level panel while the first building's star flew, or a level's restart
                // reopened it: the task button would stand lifted over it, slid away with the display, and lead nowhere.
                ClosePreLevelPanel();
                Lift(taskBtn);
                Talk(_AppData._plotIndex == 9 ? 20 : 24);
                PointFinger(TalkDlg._instance?.finger2, taskBtn);
                return true;
            case 8:
                // The star of the first building did not land: its talk comes now.
                FirstBuildingTalk();
                return true;
            case >= 28 and <= 34 or 43 when !WardrobeDue && officeBtn.Parent != PlotMask:
                LiftAgain(officeBtn, 46);
                return true;
            case 42 when dressBtn.Parent != PlotMask:
                LiftAgain(dressBtn, 60);
                return true;
            case 48:
                _AppData._plotIndex = 49;
                Talk(67, 68);
                return true;
            // The side scenes light up a building in the park: they wait while the pre-level panel, reopened by a level's
            // restart, covers it.
            case 1003 when !CheckUI.ActiveSelf:
                // A side scene can break into any step: what that step lifted and dimmed would cover the park.
                InitPlotInfo();
                _AppData._plotIndex = 1004;
                // The view holds still until the café is turned: a drag that began on it would pan it out of the light.
                CameraManager.Instance?.isSlider = false;
                Ui.HideDlg<TalkDlg>();
                Talk(74);
                if (Guide.ReturnBuild(BuildingType.CoffeeShop) is { } cafe)
                    InView(cafe, () =>
                    {
                        TalkDlg._instance?.ShowPressFinger(cafe);
                        Spotlight(cafe);
                    });
                return true;
            case 1010 or 1011 when !CheckUI.ActiveSelf && !CollectDlg.NextCardInReach((int)BuildingType.SpinningFying):
                // A ride bought early: its first card wants a later level or more gold, and a light on it would leave nothing
                // to do. The scene waits for a later visit to the hub; the park pans meanwhile.
                CameraManager.Instance?.isSlider = true;
                return false;
            case 1010 or 1011 when !CheckUI.ActiveSelf:
                // Back on the hub at 1011 the ride's pointer comes again. The view holds still while the ride is in the light
                // (a drag begun on it would pan it out of the hole, leaving nothing to tap); it pans again once a card is placed.
                CameraManager.Instance?.isSlider = false;
                _AppData._plotIndex = 1011;
                InitPlotInfo();
                Ui.HideDlg<TalkDlg>();
                Ui.ShowDlg<TalkDlg>();
                if (TalkDlg._instance is { } talk)
                {
                    talk.bg.Enabled = false;
                    talk.NextBtn.SetActive(false);
                    if (Guide.ReturnBuild(BuildingType.SpinningFying) is { } ride)
                        InView(ride, () =>
                        {
                            talk.finger2.SetActive(true);
                            talk.finger2.LocalPosition = TalkDlg.BuildingPoint(ride);
                            Spotlight(ride);
                        });
                }
                return true;
            default:
                return StartSideScene();
        }
    }

    const int OfficeStart = 28, CafeStart = 1003, CafeDone = 1006, RideStart = 1010, RideDone = 1012, StoryEnd = 49, OfficeDone = 1002;

    bool InSideScene => _AppData._plotIndex is >= CafeStart and < CafeDone or >= RideStart and < RideDone;

    bool OfficeDue => _AppData.eliminateLevel >= 6 && !_AppData.isShowOffice;

    /// <summary>
    /// The side scenes break into the main line only where it rests. Begun in the middle of a lesson, one would write its own
    /// checkpoint over the lesson's, and the lessons after it (Grandma's box, the first building, the task list) would never
    /// come; so a café or a ride bought meanwhile has its scene on a later visit to the hub, once the main line rests.
    /// </summary>
    bool MainLineRests => _AppData._plotIndex is global::Velmira.TaskTip.StoryAfterTask or OfficeDone or StoryEnd or CafeDone or RideDone
        && !OfficeDue && !WardrobeDue;

    /// <summary>
    /// Begins the side scene of the first café or the first spinning ride standing in the park, if the main line rests: as
    /// the building is put down, or on a later visit to the hub. The ride's waits until its first card can be had, or its
    /// light would lead nowhere. False when neither begins.
    /// </summary>
    public bool StartSideScene()
    {
        if (IsTraffic || !MainLineRests)
            return false;
        if (!_AppData.isGuideCoffi && Guide.ReturnBuild(BuildingType.CoffeeShop) is not null)
        {
            (_AppData.isGuideCoffi, _AppData._plotIndex) = (true, CafeStart);
            Talk(75);
        }
        else if (!_AppData.isGuideFlycar && Guide.ReturnBuild(BuildingType.SpinningFying) is not null
            && CollectDlg.NextCardInReach((int)BuildingType.SpinningFying))
        {
            (_AppData.isGuideFlycar, _AppData._plotIndex) = (true, RideStart);
            Talk(33);
        }
        else
        {
            return false;
        }
        CameraManager.Instance?.isSlider = false;
        return true;
    }

    /// <summary>A side scene that has not lit its building yet gives way to the office or the wardrobe, and comes back after.</summary>
    void PutOffSideScene()
    {
        if (_AppData._plotIndex is >= CafeStart and < CafeDone)
            _AppData.isGuideCoffi = false;
        else if (_AppData._plotIndex is >= RideStart and < RideDone)
            _AppData.isGuideFlycar = false;
        CameraManager.Instance?.isSlider = true;
    }

    /// <summary>
    /// The checkpoint to go on from when the hub is shown: a quit or a level can leave a lesson half done, in a place that
    /// no pointer leads back to. Those steps go back to the one that points the way again, or on past what is already done.
    /// </summary>
    int Resumed(int checkpoint)
    {
        var staff = _AppData.peopleWorkTypes[0];
        return checkpoint switch
        {
            // The first level was left before its end: its talk and its lessons begin again.
            1 or 2 or 3 when _AppData.eliminateLevel == 0 => 0,
            9 or 10 => FirstTaskStep(checkpoint),
            30 => 29,
            31 => _AppData.peopleLv[0] > 1 ? 32 : 29,
            33 => staff switch { WorkType.Working => 33, WorkType.GetReward => 34, _ => 32 },
            34 when staff != WorkType.GetReward => 1002,
            >= 44 and <= 47 => 48,
            1004 or 1005 => 1003,
            _ => checkpoint,
        };
    }

    /// <summary>
    /// The talk that follows the first building's star, at the step after it. It speaks of the park: a pre-level panel or the
    /// task list the player opened while the star flew gives way to it (the task list's own lesson comes next), while a park
    /// screen opened meanwhile (the shop among them) keeps the hub until it closes, as after the first level.
    /// </summary>
    public void FirstBuildingTalk() => Run(FirstBuildingTalkWhenFree());

    IEnumerator FirstBuildingTalkWhenFree()
    {
        yield return Wait.Until(() => !Node.IsActive || !ScreenOpen);
        if (_AppData._plotIndex != 8 || !Node.IsActive || IsTraffic)
            yield break;
        _AppData._plotIndex = 9;
        ClosePreLevelPanel();
        TaskTip.SetActive(false);
        Talk(18, 19);
    }

    void ClosePreLevelPanel()
    {
        if (!CheckUI.ActiveSelf)
            return;
        CheckUI.SetActive(false);
        CleanScreen(false, 1, false, null);
    }

    bool WardrobeDue => _AppData.eliminateLevel >= 8 && _AppData.isShowOffice && !_AppData.isShowDress;

    /// <summary>Points the way back into the office or the wardrobe, where a lesson waits half done.</summary>
    void LiftAgain(Node button, int line)
    {
        Lift(button);
        Talk(line);
        PointArrow(TalkDlg._instance?.jiantou, button);
    }

    /// <summary>
    /// The step of the first task's lesson that fits what the player has done of it: a player who wandered may have passed
    /// its level before the lesson, or claimed it from the list. The lesson lifts the list's first slot and speaks of the
    /// first task; with that task claimed the slot holds another row, whose go or claim the story cannot lead through.
    /// </summary>
    static int FirstTaskStep(int checkpoint) => checkpoint switch
    {
        _ when AppData.Instance.taskBoolList.ElementAtOrDefault(0) => global::Velmira.TaskTip.StoryAfterTask,
        _ when FirstTaskDone() => global::Velmira.TaskTip.StoryClaim,
        _ => global::Velmira.TaskTip.StoryGo,
    };

    static bool FirstTaskDone()
    {
        var rows = ConfigManager.Instance.taskInfoConfig.list_infos;
        return rows.Count == 0 || AppData.Instance.eliminateLevel - 1 >= rows[0]._taskNum;
    }

    /// <summary>
    /// The task list has closed. Its first slot still on the dimming means a way out that the lesson does not lead through
    /// (its own ways put the slot back first): the slot goes back into the list, and the dimming and the talk go with it,
    /// or they would stay over whatever screen came next. The next visit to the hub points the way again.
    /// </summary>
    public void TaskListClosed()
    {
        if (firstTask?.Parent != PlotMask)
            return;
        PutBackFirstTask();
        PlotMask.SetActive(false);
        Ui.HideDlg<TalkDlg>();
    }

    /// <summary>The list's first slot back in its place among the others.</summary>
    public void PutBackFirstTask()
    {
        taskJumpBtn.SetParent(jumpParent);
        taskJumpBtn.SiblingIndex = 0;
        taskJumpBtn.SetActive(true);
        if (jumpParent.TryGet<GridLayout>() is { } grid)
            grid.Enabled = true;
    }

    /// <summary>
    /// At level index 6 the office opens, at 8 the wardrobe; either replaces the checkpoint and the sign-in waits. Both wait
    /// for the first lessons (Grandma's box to the first task) to end: a player who went from level to level by the pass
    /// panel's next button comes back to the hub in the middle of them, and would never see them again.
    /// </summary>
    void Fallbacks()
    {
        bool firstLessonsLeft = _AppData._plotIndex < OfficeStart;
        if (OfficeDue && !firstLessonsLeft)
            OpenByStory(OfficeStart, ref _AppData.isShowOffice, btn_Office, officeBtn, 46);
        else if (WardrobeDue && !firstLessonsLeft)
            OpenByStory(42, ref _AppData.isShowDress, btn_Dress, dressBtn, 60);
        else if (isShowDaily)
        {
            Ui.ShowDlg<DaySevenDlg>();
        }
    }

    void OpenByStory(int checkpoint, ref bool shown, Node button, Node lifted, int line)
    {
        isShowDaily = false;
        PutOffSideScene();
        _AppData._plotIndex = checkpoint;
        shown = true;
        button.SetActive(true);
        Lift(lifted);
        Talk(line);
        PointArrow(TalkDlg._instance?.jiantou, lifted);
    }

    /// <summary>Puts every control that the story lifted above its dimming layer back, and the park's story scenery as it was.</summary>
    public void InitPlotInfo()
    {
        PlotMask.SetActive(false);
        LetGoOfTheLight();
        foreach (var control in new[] { startBtn1, taskBtn })
            control.SetParent(parent1);
        // The go and the claim entry are one slot here.
        if (firstTask is not null || TaskTip.Children.Count > 0)
            PutBackFirstTask();
        checkObj.SetParent(parent2);
        checkObj.SiblingIndex = 0;
        foreach (var control in new[] { shopBtn, officeBtn, dressBtn })
            control.SetParent(parent1);
        SetHidden(true);
        admister?.SetActive(false);
        player?.SetActive(false);
        foreach (var part in HouseParts)
            part.SetActive(false);
        HideQipao();
        SetCovers(hideMats, LeftCoverAlphas);
        SetCovers(hideMatsRight, OtherCoverAlphas);
        SetCovers(hideMatsCenter, OtherCoverAlphas);
    }

    static void SetCovers(List<Node> covers, float[] alphas)
    {
        for (int i = 0; i < covers.Count && i < alphas.Length; i++)
            covers[i].Opacity = alphas[i];
    }

    void SetHidden(bool shown)
    {
        foreach (var scenery in hideObjs)
            scenery.SetActive(shown);
    }

    /// <summary>After the first level: ten seconds of visitors driving in, then Nougat's talk about Grandma's box.</summary>
    public IEnumerator IEpass()
    {
        yield return Wait.Seconds(PassWait);
        // A level's curtain still stands on the hub as it closes: the talk, the flight to the cottage and the area's
        // cut-scene would play behind the level. The level brings the step back on the way home.
        yield return Wait.Until(() => !starting || !Node.IsActive);
        // A screen the player opened meanwhile (the shop, by its button or a task's go, the task list, a building held over
        // the park) keeps the hub: the talk over it would leave two things to answer at once. It comes once that has closed.
        yield return Wait.Until(() => !Node.IsActive || !PlayerBusy);
        // The hub may have been left meanwhile, or the talk already begun by a restart.
        if (_AppData._plotIndex != 3 || !Node.IsActive || IsTraffic)
            yield break;
        // The talk takes the hub as it takes it from the other menus: a level started under it would take the story along.
        ClosePreLevelPanel();
        PlotMask.SetActive(true);
        Talk(8, 12);
    }

    /// <summary>
    /// Something the player has open on the hub that a talk may not simply close: the shop or another park screen, the task
    /// list, a building being placed, the tourists' tour up to its takings. The hub's menus are not among them: the talk
    /// closes those itself.
    /// </summary>
    bool PlayerBusy => ScreenOpen || TaskTip.ActiveSelf;

    /// <summary>What of <see cref="PlayerBusy"/> stands over the park itself: a dialog that is not one of the hub's menus, a
    /// building being placed, the tourists' tour.</summary>
    bool ScreenOpen => Ui.showDlgs.Any(dialog => dialog.Node.ActiveSelf && dialog is not TalkDlg && !TalkDlg.IsMenu(dialog))
        || GameInfo.Instance.gameState != GameState.Normal || TouristManager.Holds;

    /// <summary>The collection dialog reports a dragged card; the ride's side scene ends two seconds later.</summary>
    public void WaitShow() => Run(IEwait());

    public IEnumerator IEwait()
    {
        yield return Wait.Seconds(CardWait);
        if (_AppData._plotIndex != 1011 || IsTraffic)
            yield break;
        _AppData._plotIndex = 1012;
        GuideMaskManager.instance.DisMask();
        LetGoOfTheLight();
        Ui.HideDlg<TalkDlg>();
        CameraManager.Instance?.isSlider = true;
        SetHidden(true);
    }

    /// <summary>Checkpoint 4: the camera flies to Grandma's old cottage, where the two cats stand and talk.</summary>
    void CornerScene()
    {
        if (CameraManager.Instance is not { } camera)
        {
            Talk(13, 15);
            return;
        }
        var root = camera.CameraRoot;
        root.MoveLocalZTo(35, 4).OnDone(() =>
        {
            foreach (var part in HouseParts)
                part.SetActive(false);
            Stand(admister, new Vector3(-4.85f, -0.026f, 9));
            Stand(player, new Vector3(-4.85f, -0.026f, 8.55f));
            root.MoveLocalTo(new Vector3(-7.5f, 0, 10), 4).OnDone(() =>
                camera.WorldCameraObj.MoveLocalTo(new Vector3(13, 7.5f, -27), 1).OnDone(() => Run(CottageTalk())));
        });

        // Tourists welcomed during the flight have their tour and its takings first: the talk would come up between the bars.
        IEnumerator CottageTalk()
        {
            yield return Wait.Until(() => !TouristManager.HoldsOrPays);
            PlotMask.SetActive(true);
            Talk(13, 15);
        }

        static void Stand(Node? actor, Vector3 at)
        {
            if (actor is null)
                return;
            actor.SetActive(true);
            actor.LocalPosition = at;
        }
    }

    /// <summary>Opens the story dialogue on a range of lines.</summary>
    TalkDlg? Talk(int from, int? to = null)
    {
        Ui.ShowDlg<TalkDlg>();
        if (TalkDlg._instance is not { } talk)
            return null;
        (talk._talkIndex, talk._targetIndex) = (from, to ?? from);
        talk.ShowTalk();
        return talk;
    }

    /// <summary>
    /// Lifts a control onto the dimming, once every clip of its panel has played to its end: lifted mid pop-in it would
    /// keep the size and place of that frame. The dimming takes the taps meanwhile; then comes what points at the control.
    /// </summary>
    void Lift(Node control, Action? then = null)
    {
        PlotMask.SetActive(true);
        Run(Settled());

        IEnumerator Settled()
        {
            // A looping clip above the control would hold it back a whole pass: after a second it goes up anyway.
            float waited = 0;
            yield return Wait.Until(() => !Popping(control) || (waited += Clock.Delta) >= 1);
            control.SetParent(PlotMask);
            then?.Invoke();
        }
    }

    /// <summary>Whether a clip of a node above the control is still on its first pass.</summary>
    static bool Popping(Node control)
    {
        for (var node = control.Parent; node is not null; node = node.Parent)
            if (node.Components.OfType<ClipHost>().Any(clips => clips.Progress < 1))
                return true;
        return false;
    }

    const float FramingSeconds = 0.35f, ZoomWait = 2;

    /// <summary>Brings a building into the middle of the view, then points at it: the shop may have put it anywhere.</summary>
    void InView(Node building, Action point)
    {
        if (CameraManager.Instance is not { } camera)
        {
            point();
            return;
        }
        // Nothing takes a tap while the view moves: a screen opened meanwhile would lie under the spotlight.
        Ui.Mask?.SetActive(true);
        Run(Framing());

        IEnumerator Framing()
        {
            // Just after a start the park's opening zoom still carries the camera to its resting place, which would take the
            // view off the building again.
            float waited = 0;
            yield return Wait.Until(() => camera.CameraCanMove || (waited += Clock.Delta) >= ZoomWait);
            camera.CameraRoot.MoveTo(Framed(camera, EventPenetrate.Aim(building)), FramingSeconds).Eased(Ease.OutQuad);
            yield return Wait.Seconds(FramingSeconds);
            Ui.Mask?.SetActive(false);
            point();
        }
    }

    /// <summary>
    /// Where the camera root must stand for the middle of the view to fall on a point. The pan bounds do not hold it: a
    /// building at the park's edge can only be centred from past them, and the view does not pan while the story lights it.
    /// </summary>
    internal static Vector3 Framed(CameraManager camera, Vector3 point)
    {
        var eye = camera.WorldCameraObj;
        var forward = eye.Forward;
        if (forward.Y > -1e-4f)
            return camera.CameraRoot.Position;
        var seen = eye.Position + forward * ((point.Y - eye.Position.Y) / forward.Y);
        return camera.CameraRoot.Position + (point - seen) with { Y = 0 };
    }

    void Spotlight(Node target)
    {
        GuideMaskManager.instance.SetTarget(target, CameraManager.Instance?.WorldCamera, SpotlightShrink, SpotlightRatio);
        litBuilding = target;
        LightGuard.SetActive(true);
    }

    /// <summary>
    /// The player goes from a side scene's light into a level, by the scene tip's way out: the light, its talk and the dimming
    /// go, and the scene begins again on the next visit to the hub.
    /// </summary>
    public void LeaveSideScene()
    {
        if (litBuilding is null)
            return;
        GuideMaskManager.instance.DisMask();
        Ui.HideDlg<TalkDlg>();
        InitPlotInfo();
        CameraManager.Instance?.isSlider = true;
    }

    /// <summary>
    /// A dialog that opens over a side scene's light (the park's level-up, which the building's own experience brings) lies
    /// under the spotlight, which passes it no tap, and covers the building the light asks to press: the light goes while the
    /// dialog stands, and its step comes again once every dialog has closed.
    /// </summary>
    void KeepTheLightClear()
    {
        if (litBuilding is not null && GuideMaskManager.instance is { GuideMsk.IsActive: true } spotlight && spotlight.target == litBuilding
            && UIManager.Instance.showDlgs.FindLast(dialog => dialog.Node.ActiveSelf && dialog is not TalkDlg) is { } over)
        {
            // The ride's own collection, open already, is where the light would lead: it points at the first card there.
            if (over is CollectDlg { buildType: (int)BuildingType.SpinningFying } collection && collection.itemList.Count > 0)
            {
                collection.PointAtFirstCard();
                return;
            }
            LeaveSideScene();
            _AppData._plotIndex = Resumed(_AppData._plotIndex);
            lightPutOff = true;
        }
        else if (lightPutOff && !UIManager.Instance.IsShowDlg() && Node.IsActive)
        {
            lightPutOff = false;
            if (InSideScene)
                RunStep();
        }
    }

    bool lightPutOff;

    /// <summary>
    /// The player went into a level from a tip (a locked building's "play a level") while the story dimmed the hub round a
    /// button of its own: the panel would open under the dimming with nothing to tap. The story lets go of its button and
    /// its talk, and lifts them again when the hub shows once more. Where the story itself leads into the panel, its start
    /// button stands lifted and nothing changes.
    /// </summary>
    void StoryStepsAsideForThePanel()
    {
        if (!PlotMask.ActiveSelf || checkObj.Parent == PlotMask)
            return;
        PlotMask.SetActive(false);
        LetGoOfTheLight();
        foreach (var control in new[] { startBtn1, taskBtn, shopBtn, officeBtn, dressBtn })
            if (control.Parent == PlotMask)
                control.SetParent(parent1);
        Ui.HideDlg<TalkDlg>();
    }

    void LetGoOfTheLight()
    {
        litBuilding = null;
        LightGuard.SetActive(false);
    }

    /// <summary>Over the hub's controls while the story lights a park building; see <see cref="KeepsToTheLight"/>.</summary>
    public Node LightGuard = null!;

    Node? litBuilding;

    /// <summary>
    /// The spotlight's hole around a building is a square that takes in whatever of the hub lies near it on the screen, and a
    /// tap there would open a screen the story does not lead to. So while the building is lit, this takes every tap that
    /// would land on the hub's controls; a tap on the park passes, as no control lies under it.
    /// </summary>
    sealed class KeepsToTheLight(MainLayer hub) : Component, IHitFilter
    {
        bool probing;

        public bool TakesPress(Vector2 screen)
        {
            if (probing || hub.litBuilding is not { } lit || GuideMaskManager.instance is not { GuideMsk.IsActive: true } spotlight || spotlight.target != lit)
                return false;
            // What would take the tap without this: the hit test asks this filter again, which then stands aside.
            probing = true;
            try
            {
                return Canvas.HitTest(screen) is not null;
            }
            finally
            {
                probing = false;
            }
        }
    }

    static void PointFinger(Node? finger, Node control) => PointAt(finger, control, 0);

    static void PointArrow(Node? arrow, Node control) => PointAt(arrow, control, ArrowAbove);

    static void PointAt(Node? pointer, Node control, float above)
    {
        if (pointer is null || TalkDlg._instance is not { } talk)
            return;
        pointer.SetActive(true);
        pointer.LocalPosition = talk.ControlPoint(control) + new Vector3(0, above, 0);
    }
}
