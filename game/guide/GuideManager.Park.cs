namespace Velmira;

// The park chapter: the first request and the coffee shop, the collection dialog and its cards, a second request, paying for
// a card, the cat icon, and moving a placed building. Where a target has not come, the lesson waits a little for it and is
// otherwise skipped, so that the player is never left under a spotlight on nothing.
public sealed partial class GuideManager
{
    /// <summary>The resident cat whose request the chapter opens with.</summary>
    public const string DiverCat = "cat_diver";

    /// <summary>The world camera's depth in its default zoom.</summary>
    public const float DefaultDepth = -30.2f;

    /// <summary>Where the moved building must stand.</summary>
    public static readonly Vector3 MoveSpot = new(1, 0, -10);

    /// <summary>How long a lesson waits for its target (a shop entry, a request) before it is skipped.</summary>
    const float TargetPatience = 10;

    const float Near = 1e-3f;

    /// <summary>The shop makes its entries one a frame; by then a page has them all.</summary>
    const float ShopFillSeconds = 0.5f;

    /// <summary>The steps that lead the player into the first ride's collection and its cards.</summary>
    static readonly HashSet<int> CollectionSteps = [1020, 1021, 1022, 1029, 1030, 1031, 1034, 1035];

    /// <summary>The steps whose finger waits for a tap on the first ride, to open its collection.</summary>
    static readonly HashSet<int> RideTapSteps = [1020, 1029, 1034];

    /// <summary>
    /// A lesson waits for a tap on a ride: a long press lifts no building then, since while one is held the ride takes no tap
    /// and the finger would point at it for ever.
    /// </summary>
    public bool WaitsForRideTap => IsGuide && RideTapSteps.Contains(Step);

    /// <summary>
    /// A lesson leads into a ride's collection: the tap on the ride opens no income panel, which would stand over the cards,
    /// their hint and the finger, and whose closing takes the collection with it.
    /// </summary>
    public bool TeachesCollection => IsGuide && CollectionSteps.Contains(Step);

    bool ParkStep(int step)
    {
        switch (step)
        {
            case 1014:
                FirstRequest(step);
                break;
            case 1015:
                PointAtRequestButton(unmaskedFirst: true, 0.5f, 0);
                CameraDrag(true);
                break;
            case 1016:
                if (CannotPay(ShopPrice(BuildingType.CoffeeShop)))
                    break;
                GuideMaskManager.instance.maskForUI.SetActive(false);
                WhenShopEntry(step, BuildingType.CoffeeShop, item =>
                {
                    Spot(item.Node, 2, false);
                    After(0.5f, () =>
                    {
                        Spot(item.Node, 2, true);
                        ShowFinger(item.ButtonPrice);
                    });
                });
                break;
            case 1017:
                After(0.5f, () =>
                {
                    if (RebuildButton(dlg => dlg.Btn_Ok_2.Node) is not { } confirm)
                        return;
                    Spot(confirm, 1, true);
                    After(0.3f, () => ShowAcross(confirm, 1, 1));
                });
                break;
            case 1018:
                Save.guideType = 8;
                var level = MainLayer.Instance.btn_Eliminate;
                CloseDialogs();
                Spot(level, 2, false);
                After(1.5f, () =>
                {
                    Spot(level, 2, true);
                    After(0.5f, () =>
                    {
                        // "Out of coins again?" follows the coffee shop's purchase; where its lesson was left out the coins
                        // are still there, and the arrow shows the way on without the words.
                        if (ReturnBuild(BuildingType.CoffeeShop) is not null)
                        {
                            SetWordPos(new Vector3(50, -200, 0));
                            ShowWordWithBtn(false, step, true);
                        }
                        ShowAcross(level, 1, 1);
                    });
                });
                break;
            case 1019 or 1033:
                if (step == 1033)
                    Save.guideType = 13;
                DropBlocker();
                break;
            case 1020:
                Save.guideType = 9;
                After(1, () => PointAtBuilding(step, BuildingType.SpinningFying, new Vector3(-4.72f, 0, 3.41f), 0.5f, 0.5f, new Vector3(50, 300, 0)));
                break;
            case 1021 or 1030:
                FirstCard(step);
                break;
            case 1022:
                if (CannotPay(CardPrice(BuildingType.SpinningFying)))
                    break;
                After(0.5f, () =>
                {
                    CloseButton(false);
                    if (FirstCardNode() is { } card)
                        PointAtCardDrag(card);
                });
                break;
            case 1023:
                CardPlaced(step);
                break;
            case 1024:
                // Back after a quit the talk comes over the whole hub: it goes as it does after the card, or the shop and the
                // settings would open under the talk. The talk's end slides it back. The ride's cards, opened by a tap on it
                // before the talk came, close as they do after the card, and the park takes no tap while the talk lasts, as
                // under the bars after the card: the talk's box would stand over the cards' tray.
                CloseDialogs();
                MainLayer.Instance.CleanScreen(true, 1, false, null);
                catAnimator.Play("02");
                Step = 10241;
                ShowOpeningTalk(step);
                break;
            case 10241:
                LevelAfterTalk();
                break;
            case 1025:
                Save.guideType = 11;
                SecondRequest(step);
                break;
            case 1026:
                if (CannotPay(ShopPrice(BuildingType.Roserush)))
                    break;
                WhenShopEntry(step, BuildingType.Roserush, item => After(0.5f, () =>
                {
                    Spot(item.Node, 2, true);
                    ShowFinger(item.ButtonPrice);
                }));
                break;
            case 1027:
                if (RebuildButton(dlg => dlg.Btn_Ok_2.Node) is not { } placed)
                    break;
                // The toolbar floats over the new building: the camera first brings the building into the open middle of
                // the view, so that the toolbar and its arrow stand clear of the counters and the screen's edge.
                After(PlacedArrival, () => FrameNewBuilding(() =>
                {
                    Spot(placed, 2, false);
                    After(0.5f, () => Spot(placed, 2, true));
                    After(0.75f, () => ShowAcross(placed, 1, 1));
                }));
                break;
            case 1028:
                Save.guideType = 12;
                break;
            case 1029:
                Save.guideType = 12;
                After(1, () =>
                {
                    SetWordPos(new Vector3(50, 350, 0));
                    ShowWordWithBtn(false, step, false);
                    PointAtBuilding(step, BuildingType.SpinningFying, AtDefaultZoom ? new Vector3(-8, 0, 6.75f) : new Vector3(-4.58f, 0, 2.75f), 0.35f, 0.5f, null, fingerDelay: 0.25f);
                });
                break;
            case 1031:
                After(0.5f, () =>
                {
                    CloseButton(false);
                    if (FirstCardNode() is not { } card)
                        return;
                    PointAtCardDrag(card);
                    Spot(card, 2, false);
                });
                Run(UntilCardBought());
                break;
            case 1032:
                After(0.3f, () =>
                {
                    HideCollection();
                    if (SceneTips.instance?.Button_Show is not { } go)
                        return;
                    Spot(go, 2, false);
                    After(0.5f, () => ShowFinger(go));
                });
                break;
            case 1034:
                Log.Info("1");
                After(0.5f, () =>
                {
                    SetWordPos(new Vector3(50, 350, 0));
                    ShowWordWithBtn(false, step, false);
                    PointAtBuilding(step, BuildingType.SpinningFying, new Vector3(-7.4f, 0, 5), 0.35f, 1, null);
                });
                break;
            case 1035:
                if (CannotPay(CardPrice(BuildingType.SpinningFying)))
                    break;
                After(0.5f, () =>
                {
                    if (FirstCardNode() is not { } card)
                        return;
                    Spot(card, 2, false);
                    PointAtCardDrag(card);
                });
                break;
            case 1036:
                CatIconLesson(step);
                break;
            case 1037:
                PointAtRequestButton(unmaskedFirst: true, 0.5f, 0.5f);
                break;
            case 1038:
                WhenShopEntry(step, BuildingType.Swing, item => After(0.5f, () =>
                {
                    Spot(item.Node, 2, true);
                    ShowFinger(item.Node);
                }));
                break;
            case 1039:
                Save.guideType = 15;
                Log.Info($"level={ParkLevel}");
                DropBlocker();
                break;
            case 1040:
                MoveLesson(step);
                break;
            case 1041:
                Screens.DisCloud(false);
                CameraDrag(false);
                After(0.5f, () =>
                {
                    // The toolbar stays open out of sight: closing it would end the placing, and a tap on the marker would
                    // then reach the building under it (its income, its collection) instead of moving the lifted one there.
                    Screens.GetDlg<RebuildDlg>()?.Node.SetActive(false);
                    // The finger runs from the lifted building's middle to the marker, which stands where that middle comes to rest.
                    var lifted = ReturnBuild(BuildingType.CoffeeShop);
                    var marker = Project(MoveTarget(lifted) + FootprintMiddle(lifted));
                    var from = lifted is null ? marker : Project(lifted.Position + FootprintMiddle(lifted));
                    Tween.StopAll(fingerBuild);
                    Place(from, fingerBuild);
                    fingerBuild.MoveTo(marker.WithZ(fingerBuild.Position.Z), 1.2f).Eased(Ease.Linear).Looped();
                    ShowWordWithBtn(false, step, false);
                    SetWordPos(new Vector3(50, -200, 0));
                    Place(marker, guideBuild);
                    if (lifted?.TryGet<Buildings>() is { } building)
                        Run(UntilLetGoOnFreeSpot(building));
                });
                break;
            case 1042:
                RotateLesson(step);
                break;
            case 1043:
                Screens.DisCloud(false);
                if (RebuildButton(dlg => dlg.Btn_Ok.Node) is not { } ok)
                    break;
                Spot(ok, 2, false);
                CameraDrag(true);
                After(0.25f, () =>
                {
                    SetBtnEnable(ok, true);
                    ShowWordWithBtn(false, step, false);
                    Spot(ok, 2, false);
                    ShowAcross(ok, 1, 1);
                    SetWordPos(PlacingWords);
                });
                break;
            case 1044:
                // The move is confirmed only now: a game closed during the rotate lesson puts the building back where it
                // stood, so the chapter mark that passes the move lesson waits for the confirmation.
                Checkpoint(51);
                After(0.5f, () =>
                {
                    ShowWordWithBtn(true, step, true);
                    SetWordPos(new Vector3(50, 120, 0));
                });
                Step++;
                break;
            case 1045:
                Screens.DisCloud(true);
                MainLayer.Instance.MaskUI.Node.SetActive(true);
                // The sign-in's own closing leads on to the office chapter, so that no spotlight lies over its exit.
                Run(Screens.WaitSecond(0.5f, () =>
                {
                    MainLayer.Instance.MaskUI.Node.SetActive(false);
                    if (Save.isDailyGift)
                        Screens.ShowDlg<DaySevenDlg>();
                    else
                        // The day's sign-in is already taken, so no dialog opens whose closing would lead on.
                        SetStepStart(Save.guideType);
                }));
                break;
            default:
                return false;
        }
        return true;
    }

    /// <summary>
    /// The lesson asks for a new place, and the marker only suggests one: a building let go anywhere it can stand finishes
    /// the move. A drag by hand seldom ends on the very tile, so one let go next to the marker snaps onto it.
    /// </summary>
    IEnumerator UntilLetGoOnFreeSpot(Buildings building)
    {
        var liftedAt = building.Node.Position;
        var target = MoveTarget(building.Node);
        while (true)
        {
            yield return Wait.Until(() => Step != 1041 || !building.Exists() || building.buildState != BuildState.Build
                || (Park?.status != CameraStatus.BUILDING && building.Node.Position != liftedAt));
            if (Step != 1041 || !building.Exists() || building.buildState != BuildState.Build)
                yield break;
            if (NextTo(building.Node.Position, target))
            {
                building.Node.Position = target;
                building.CheckGrids(false);
            }
            if (building.isCanBuild)
                break;
            // Let go on a taken spot: the lesson waits for the next drag from there.
            liftedAt = building.Node.Position;
        }
        InitStep(1041, 1);
    }

    /// <summary>On a spot or on one of the eight tiles around it.</summary>
    internal static bool NextTo(Vector3 at, Vector3 spot) => MathF.Abs(at.X - spot.X) <= 1.01f && MathF.Abs(at.Z - spot.Z) <= 1.01f;

    /// <summary>Where the marker of the move stands: the lesson's spot, or the nearest free one when something was built there.</summary>
    static Vector3 MoveTarget(Node? building) =>
        building?.TryGet<Buildings>() is { } lifted && BuildingController.Instance is { } controller ? controller.NearestFree(lifted.buildingsInfo, MoveSpot) : MoveSpot;

    /// <summary>At 1031 the card is meant to be too dear; a player who can pay it buys it, and goes straight on to the cat icon.</summary>
    IEnumerator UntilCardBought()
    {
        int kind = (int)BuildingType.SpinningFying, placed = Save.collectDragInfo.ElementAtOrDefault(kind);
        yield return Wait.Until(() => Step != 1031 || Save.collectDragInfo.ElementAtOrDefault(kind) > placed);
        if (Step != 1031)
            yield break;
        CloseButton(true);
        InitStep(1031, 1036);
    }

    void FirstRequest(int step)
    {
        CameraDrag(false);
        Save.guideType = 7;
        GuideMaskManager.instance.maskForUI.SetActive(true);
        Log.Info("延迟1秒冒气泡");
        After(1.1f, () =>
        {
            GuideMaskManager.instance.DisMask();
            CloseDialogs();
            Run(WaitFor(DiverWithBubble, TargetPatience, cat =>
            {
                if (cat is null)
                {
                    SkipLesson(step);
                    return;
                }
                var behaviour = cat.Get<CatAnimationEvent>();
                behaviour.SerStandToCamera();
                if (cat.TryGet<Walker>() is { } walker)
                    walker.Enabled = false;
                if (cat.TryGet<PeopleMove>() is { } walk)
                    walk.Enabled = false;
                cat.LocalPosition = new Vector3(6.5f, 0, -10);
                Log.Info($"{Depth}");
                CameraDrag(true);
                MoveCamera(new Vector3(-2, -4, 11.5f), 0.2f, () => CameraDrag(false));
                After(0.5f, () =>
                {
                    Spot(cat, 6, true);
                    After(0.5f, () =>
                    {
                        CameraDrag(false);
                        ShowWordWithBtn(false, step, true);
                        ShowAcross(behaviour.Emjo ?? cat, 1, 1);
                        SetWordPos(new Vector3(50, 350, 0));
                    });
                });
            }));
        });

        // One out of sight inside a ride keeps its bubble, but the light would stand on nothing there.
        static Node? DiverWithBubble() =>
            PeopleManager.Instance?.list_Peoples.Cast<ISceneItem>().Select(cat => cat.Node)
                .FirstOrDefault(cat => cat.Name == DiverCat && cat.IsActive && cat.TryGet<CatAnimationEvent>() is { Emjo.IsActive: true });
    }

    void PointAtRequestButton(bool unmaskedFirst, float again, float fingerAfter)
    {
        if (Screens.GetDlg<BubbleDlg>()?.btnShow.Node is not { } show)
            return;
        Spot(show, 2, !unmaskedFirst);
        After(again, () =>
        {
            Spot(show, 2, false);
            After(fingerAfter, () => ShowFinger(show));
        });
    }

    void SecondRequest(int step)
    {
        if (Screens.GetDlg<BubbleDlg>()?.btnShow.Node is { } show)
            Spot(show, 2, false);
        // The lesson goes on to the arch's page of the shop, so it opens the arch's request, not the first one waiting (an
        // earlier lesson left out leaves the coffee shop's request first).
        After(1.1f, () => Run(WaitFor(() => WaitingFor(BuildingType.Roserush)?.Node, TargetPatience, cat =>
        {
            if (Step != step)
                return;
            if (cat?.TryGet<CatAnimationEvent>() is not { } wisher)
            {
                SkipLesson(step);
                return;
            }
            TargetEventManager.instance.ActiveTargetBubble(false);
            wisher.ShowBubbleByClick();
            if (Screens.GetDlg<BubbleDlg>()?.btnShow.Node is not { } button)
                return;
            Spot(button, 2, false);
            After(0.2f, () => ShowFinger(button));
        })));
    }

    static Node? FirstWaitingCat() => TargetEventManager.instance?.catBubbleList.FirstOrDefault()?.Node;

    /// <summary>The first waiting cat whose shown wish is a building of the kind.</summary>
    static CatAnimationEvent? WaitingFor(BuildingType kind) =>
        TargetEventManager.instance?.catBubbleList.FirstOrDefault(cat => ShownWish(cat) is { } wish && wish.buildType == (int)kind && wish.isCollect == 0);

    /// <summary>The wish a cat's bubble opens: the pastry cook's current one, or the first on another cat's list.</summary>
    static CatBuildInfo? ShownWish(CatAnimationEvent cat) =>
        cat.Node.Name == CatAnimationEvent.Patissier ? cat.catBuildInfo : cat.catBubbleInfoList.Count > 0 ? cat.catBubbleInfoList[0] : null;

    void CatIconLesson(int step)
    {
        Save.guideType = 14;
        After(0.5f, () => Run(WaitFor(FirstWaitingCat, TargetPatience, cat =>
        {
            HideCollection();
            CloseDialogs();
            if (cat is null)
            {
                SkipLesson(step);
                return;
            }
            // The icon opens the first waiting wish, and the lesson goes on to the swing's page of the shop: the swing's
            // wish goes first, where an earlier lesson left out left another one ahead of it.
            var icons = TargetEventManager.instance;
            if (WaitingFor(BuildingType.Swing) is { } swinger && icons.catBubbleList[0] != swinger)
            {
                icons.catBubbleList.Remove(swinger);
                icons.catBubbleList.Insert(0, swinger);
                icons.ShowInmageIcon();
            }
            var icon = icons.catImage;
            Spot(icon, 2, false);
            After(1, () =>
            {
                Spot(icon, 2, true);
                ShowFinger(icon);
                After(0.5f, () => ShowWordWithBtn(false, step, true));
            });
        })));
    }

    void FirstCard(int step)
    {
        if (FirstCardNode() is not { } card)
            return;
        Spot(card, 2, false);
        if (step == 1021)
            CameraDrag(true);
        After(0.5f, () =>
        {
            if (Screens.GetDlg<CollectDlg>()?.itemList.FirstOrDefault()?.TryGet<dragItemUI>() is not { Lock: true })
            {
                InitStep(step, 1);
                return;
            }
            Spot(card, 2, step == 1021);
            if (step == 1021)
                After(0.5f, () => ShowFinger(card));
            else
                ShowFinger(card);
        });
    }

    void CardPlaced(int step)
    {
        var hub = MainLayer.Instance;
        hub.MaskUI.Node.SetActive(true);
        CameraDrag(false);
        After(1, () =>
        {
            HideCollection();
            // The level panel or a dialog opened in the second after the card would stand under the talk's bars, and its
            // closing would slide the hub's buttons back under them.
            CloseDialogs();
            hub.CleanScreen(true, 1, false, null);
            After(0.5f, () =>
            {
                CameraDrag(true);
                Save.guideType = 10;
                MoveCamera(new Vector3(-5.5f, 0, 10), 0.5f, () => BGblackMove(true, 0.5f, () =>
                {
                    hub.MaskUI.Node.SetActive(false);
                    Step++;
                    catAnimator.Play("03");
                    ShowTalkDlg(step, 1);
                    SetBtnEnable(rawNextBtn, false);
                    After(1, () => SetBtnEnable(rawNextBtn, true));
                }));
            });
        });
    }

    void LevelAfterTalk()
    {
        var hub = MainLayer.Instance;
        CloseDialogs();
        hub.MaskUI.Node.SetActive(true);
        Spot(hub.btn_Eliminate, 2, false);
        hub.CleanScreen(false, 1, false, () =>
        {
            Spot(hub.btn_Eliminate, 2, true);
            BGblackMove(false, 0.25f, () =>
            {
                hub.MaskUI.Node.SetActive(false);
                SetWordPos(new Vector3(50, -200, 0));
                ShowAcross(hub.btn_Eliminate, 1, 1);
            });
        });
    }

    void MoveLesson(int step)
    {
        CameraDrag(false);
        Checkpoint(50);
        Screens.HideDlg<ShopDlg>();
        CloseDialogs();
        Screens.DisCloud(false);
        if (ReturnBuild(BuildingType.CoffeeShop) is null)
        {
            // The coffee shop was recycled, or was lifted when the game closed: there is nothing to move.
            SkipLesson(step);
            return;
        }
        var view = ViewOf(ReturnBuild(BuildingType.CoffeeShop), AtDefaultZoom ? new Vector3(-7.7f, 0, 9.56f) : new Vector3(-4.5f, 0, 6.5f));
        MoveCamera(view, 0.5f, () =>
        {
            if (ReturnBuild(BuildingType.CoffeeShop) is not { } coffee)
            {
                SkipLesson(step);
                return;
            }
            MapContral.Instance.ShowPeople(false);
            Spot(coffee, 6, true);
            After(0.8f, () =>
            {
                ShowWordWithBtn(false, step, true);
                ShowPressFinger(coffee);
                SetWordPos(new Vector3(50, 350, 0));
            });
        });
    }

    void RotateLesson(int step)
    {
        Screens.DisCloud(false);
        if (Screens.GetDlg<RebuildDlg>() is not { } toolbar)
            return;
        // The toolbar comes back as a dialog of its own, so that confirming the move closes it again.
        if (!Screens.showDlgs.Contains(toolbar))
            Screens.ShowDlg<RebuildDlg>();
        else
            toolbar.Node.SetActive(true);
        Spot(toolbar.Btn_rotate.Node, 2, false);
        SetBtnEnable(toolbar.Btn_Ok.Node, false);
        guideBuild.SetActive(false);
        CameraDrag(true);
        // The moved building is framed like a new one, so that its toolbar stands clear of the counters and the screen's edge.
        var view = Park is { tempBuildings: { } moved } park && park.RootShowing(moved.Centre, PlacedFrame) is { } framed ? framed : new Vector3(-4, 0, 8);
        MoveCamera(view, 0.5f, () => After(0.25f, () =>
        {
            CameraDrag(false);
            ShowWordWithBtn(false, step, false);
            Spot(toolbar.Btn_rotate.Node, 2, false);
            ShowAcross(toolbar.Btn_rotate.Node, 1, 1);
            SetWordPos(PlacingWords);
        }));
    }

    /// <summary>The park's own glide to a new building's lesson spot takes this long.</summary>
    const float PlacedArrival = 0.4f;

    /// <summary>Where on the screen a building being placed is framed: a little below the middle, leaving room for its toolbar.</summary>
    public static readonly Vector2 PlacedFrame = new(Canvas.Width / 2, Canvas.Height / 2 - 120);

    /// <summary>The words of the placing lessons stand under the framed building, not over it.</summary>
    static readonly Vector3 PlacingWords = new(50, -430, 0);

    /// <summary>Glides the camera so that the building being placed stands at <see cref="PlacedFrame"/>, then goes on.</summary>
    void FrameNewBuilding(Action then)
    {
        if (Park is not { tempBuildings: { } building } park || park.RootShowing(building.Centre, PlacedFrame) is not { } root)
        {
            then();
            return;
        }
        CameraDrag(true);
        MoveCamera(root, 0.35f, () =>
        {
            CameraDrag(false);
            then();
        });
    }

    /// <summary>
    /// The lesson's own view of a building that stands where its lesson put it; one that stands elsewhere (the lesson's spot
    /// was taken, or the player moved it since) is framed where it is, so that the pointer is never off the screen.
    /// </summary>
    static Vector3 ViewOf(Node? building, Vector3 lessonView)
    {
        if (building?.TryGet<Buildings>() is not { } placed || Park is not { } park)
            return lessonView;
        var kind = (BuildingType)placed.buildingsInfo.buildingType;
        if (placed.Node.Position == BuildingController.LessonSpot(kind))
            return lessonView;
        return park.RootShowing(placed.Centre, PlacedFrame) ?? lessonView;
    }

    /// <summary>The spotlight and finger on the first placed building of a kind, after the camera has gone to it.</summary>
    void PointAtBuilding(int step, BuildingType kind, Vector3 view, float moveSeconds, float spotDelay, Vector3? words, float fingerDelay = 0.5f)
    {
        if (ReturnBuild(kind) is not { } building)
        {
            // The ride was taken back: its collection cannot open, so its lesson is left out.
            if (Step == step)
                SkipLesson(step);
            return;
        }
        CloseDialogs();
        // Until the finger shows, nothing else may be opened over the building: a panel opened then would hide it under the spotlight.
        Screens.allUIMask?.SetActive(true);
        Log.Info($"{Depth}");
        MoveCamera(ViewOf(building, view), moveSeconds, () => CameraDrag(false));
        After(spotDelay, () =>
        {
            Spot(building, 6, true);
            After(fingerDelay, () =>
            {
                CameraDrag(false);
                if (words is { } at)
                {
                    SetWordPos(at);
                    ShowWordWithBtn(false, step, true);
                }
                ShowFinger(building);
            });
        });
    }

    /// <summary>Points at a building's shop entry once the shop has made it; the shop makes its entries one a frame.</summary>
    void WhenShopEntry(int step, BuildingType kind, Action<ShopItem> point) => Run(WaitFor(() => ShopEntry(kind)?.Node, TargetPatience, entry =>
    {
        if (Step != step)
            return;
        // The shop opened on another page (a request for another building was opened, or the player turned the page and
        // closed it): the purchase the step waits for may never come, so the lesson is left out.
        if (entry?.TryGet<ShopItem>() is not { } item)
        {
            SkipLesson(step);
            return;
        }
        // The entry may lie further down its page: once the page has all its entries, it scrolls the entry into view, and
        // only then does the spotlight measure it.
        After(ShopFillSeconds, () =>
        {
            item.Node.GetAbove<ScrollView>()?.Reveal(item.Node);
            point(item);
        });
    }));

    static ShopItem? ShopEntry(BuildingType kind) =>
        UIManager.Instance.GetDlg<ShopDlg>()?.list_shopPanel.SelectMany(panel => panel.trsContent.Children)
            .Select(child => child.TryGet<ShopItem>()).FirstOrDefault(item => item is { Node.IsActive: true } && item.shopItemInfo.BuildingType == (int)kind);

    static Node? RebuildButton(Func<RebuildDlg, Node> button) => UIManager.Instance.GetDlg<RebuildDlg>() is { } toolbar ? button(toolbar) : null;

    /// <summary>The drag finger on a card. The ride's income panel, which the collection shows over the row of cards, goes
    /// first: it would stand over the finger, the card's hint and the ride the card is dragged onto.</summary>
    void PointAtCardDrag(Node card)
    {
        BuildingController.Instance?.ProfitShow?.Node.SetActive(false);
        ShowFingerPos(card, Vector3.Zero);
    }

    static Node? FirstCardNode() => UIManager.Instance.GetDlg<CollectDlg>()?.itemList.FirstOrDefault();

    /// <summary>The collection closes; its back button, held off while a card was to be dragged, works again for the next opening.</summary>
    static void HideCollection()
    {
        CloseButton(true);
        Screens.HideDlg<CollectDlg>();
    }

    static void CloseButton(bool enabled)
    {
        if (UIManager.Instance.GetDlg<CollectDlg>()?.closeBtn.Node is { } close)
            Instance.SetBtnEnable(close, enabled);
    }

    /// <summary>A forced purchase the player cannot pay now: the screen is freed, and the chapter resumes from its checkpoint at the hub.</summary>
    bool CannotPay(int price)
    {
        if (Save.goldNum >= price)
            return false;
        Log.Info($"金币不足 {price}");
        DropAll();
        resumeAtHub = true;
        return true;
    }

    /// <summary>Nothing to point at: every pointer, the spotlight and the blocker go.</summary>
    void DropAll()
    {
        ClearPointers();
        DropBlocker();
    }

    /// <summary>A lesson whose target never came is left out: its checkpoint is passed and the chapter goes on after it.</summary>
    void SkipLesson(int step)
    {
        Log.Info($"跳过 {step}");
        DropAll();
        if (SkipsTo(step) is not var (checkpoint, next))
            return;
        Checkpoint(checkpoint);
        Step = next;
        SetStep(next);
    }

    /// <summary>
    /// Writes the chapter mark, and lets the hub's later buttons follow it at once: free play shows them, the move lesson
    /// hides them again, and a lesson reached without the hub showing again would otherwise leave them up under its dimming.
    /// </summary>
    static void Checkpoint(int value)
    {
        Save.guideType = value;
        if (MainLayer.Instance is { } hub && hub.Exists())
            hub.ShowOfficeDress();
    }

    /// <summary>
    /// Where the chapter goes on when a lesson is left out: the checkpoint the lesson would have passed and the step after it.
    /// Each is the step that the rest of the chapter still makes sense from without what the lesson would have built or shown.
    /// </summary>
    static (int Checkpoint, int Next)? SkipsTo(int step) => step switch
    {
        1014 or 1016 => (8, 1018),
        1020 => (10, 1024),
        1025 or 1026 => (12, 1029),
        1029 or 1034 => (14, 1036),
        1036 => (15, 1040),
        1038 => (15, 1039),
        1040 => (51, 1045),
        _ => null,
    };

    /// <summary>Waits a frame at a time for a target, at most <paramref name="patience"/> seconds; hands over null if it never came.</summary>
    static IEnumerator WaitFor(Func<Node?> find, float patience, Action<Node?> then)
    {
        for (float waited = 0; waited < patience; waited += Clock.Delta)
        {
            if (find() is { } found)
            {
                then(found);
                yield break;
            }
            yield return null;
        }
        then(find());
    }

    static int ShopPrice(BuildingType kind) =>
        ConfigManager.Instance.shopPanelConfig.list_infos.Find(row => row.BuildingType == (int)kind)?.priceList.FirstOrDefault() ?? 0;

    /// <summary>The price of the next card of a building's collection.</summary>
    static int CardPrice(BuildingType kind)
    {
        var row = ConfigManager.Instance.collectConfig.list_infos.Find(info => info.buildingType == (int)kind);
        int next = Save.collectDragInfo.ElementAtOrDefault((int)kind);
        string[] prices = (row.Coin ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries);
        return next < prices.Length && float.TryParse(prices[next], System.Globalization.CultureInfo.InvariantCulture, out float price) ? (int)MathF.Ceiling(price) : 0;
    }

    /// <summary>How far a building's middle lies from its position, on the ground.</summary>
    static Vector3 FootprintMiddle(Node? building) =>
        building?.TryGet<Buildings>()?.buildingsInfo.ColliderCenter is { } middle ? middle with { Y = 0 } : Vector3.Zero;

    static float Depth => Park?.WorldCameraObj?.LocalPosition.Z ?? DefaultDepth;

    static bool AtDefaultZoom => MathF.Abs(Depth - DefaultDepth) < Near * 100;
}
