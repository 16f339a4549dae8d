using System.Globalization;

namespace Velmira.Tools;

// The new player who wanders: follows what the tutorial or the story points at, and with a seeded chance does what players do
// beside it. Every move is a step of the script, as the monkey's are, so that a dead end it finds replays.
public sealed partial class Monkey
{
    /// <summary>
    /// How long the tutorial's step, the story's checkpoint and the levels passed may all stand still before the way counts as a
    /// dead end, in seconds of game time; a screen that still takes taps but leads nowhere is one too.
    /// </summary>
    public const float DeadEndSeconds = 300;

    /// <summary>Chances, in a thousand, of what a wandering player does beside the way at each move.</summary>
    const int RestartChance = 12, AsideChance = 40, RunOutChance = 60, BuyChance = 400, LookChance = 40, LoseChance = 200, BuyInOpenShop = 500, PokeChance = 100, QuitAfterMishap = 150, QuitWhileWaiting = 5, MissChance = 400;

    /// <summary>How long a lesson's wait is let run: longer than the tutorial waits for what it shows.</summary>
    const float RunOutSeconds = 12;

    /// <summary>How long the player waits after following a pointer for the tutorial or the story to point at the next thing.</summary>
    const float PointerGrace = 4;

    /// <summary>How many taps a line of the story's talk may take before the player looks elsewhere.</summary>
    const int TapsPerLine = 8;

    /// <summary>How many canvas units a building is dragged aside, at most, either way.</summary>
    const int AsideReach = 220;

    /// <summary>The hub's buttons that open a dialog or a screen of their own, for a player who looks around.</summary>
    static IEnumerable<Node> LookAround(MainLayer hub) =>
    [
        hub.btn_Setting, hub.btn_Task, hub.TaskBtn.Node, hub.Btn_FreeDia, hub.BtnTourist, hub.btn_Pool, hub.Btn_First, hub.btn_achievement,
        hub.Btn_Slyer, hub.btn_prefer, hub.btn_Office, hub.btn_Dress, hub.image_Dia, hub.image_Glod, hub.image_enegy,
    ];

    /// <summary>What a player on their own taps to close what is open, take what it gives, and go on, in the order they try it.</summary>
    static readonly string[] OnTheirWay =
    [
        "ResultLayer/Panel/BackMainBtn", "PassUI/ResultBtn", "PassUI/GetBtn", "ReviveUI/Panel/ReturnBtn", "CloseReviveBtn", "LoseUI/Panel/ReturnBtn",
        "ReturnMainBtn", "PlayBtn", "NextBtn", "Btn_Get", "Button_Show", "Btn_Ok", "Button_exit", "Btn_Close", "Button_Close", "Btn_ShopExit",
        "CloseBtn", "Btn_Colse", "Btn_Exit", "Button_Back", "CloseTaskBtn", "Btn_BgExit", "BackMainBtn", "officeBtn", "MainBtn", "ProfitBubble",
        "Btn_Eliminate",
    ];

    /// <summary>Whether the monkey wanders as a new player does in place of playing at random.</summary>
    public bool Wanders { get; init; }

    /// <summary>The marks of the way seen so far; a mark not seen before is a step on.</summary>
    readonly HashSet<string> marks = [];
    double sinceProgress, sincePointed = PointerGrace;
    int talkLine = -1, tapsOnLine, lostLevel = -1;

    /// <summary>The drag just asked for misses where the tutorial points.</summary>
    bool missed;

    /// <summary>The tutorial has had all its chapters, or the story has told its last; the wandering player's way is over.</summary>
    public static bool WayDone() => AppData.Loaded is { } save && (GameInfo.Instance.isTraffic
        ? save.guideType == LastChapter && save.achieveGuide && save.skyWheelGuide && !save.isGuideFreeSly && save.isGuideSpining
        : save._plotIndex is StoryLastTalk or CafeDone or >= ParkingRun.StoryDone && save.showPoint >= StoryLevels);

    /// <summary>The story's checkpoint after its last talk, and the levels through which it tells its side scenes.</summary>
    const int StoryLastTalk = 49, StoryLevels = 15;

    /// <summary>The café's scene waits for the story to rest, and may come after its last talk: it ends at this checkpoint.</summary>
    const int CafeDone = 1006;

    /// <summary>The tutorial's resting checkpoint, that of free play.</summary>
    const int LastChapter = 26;

    /// <summary>
    /// Where the way stands: the tutorial's step and checkpoint and the story's checkpoint, and the levels passed while neither
    /// shows anything (when it rests until a level or the park's growth starts its next chapter). A restart shows the resumed
    /// step again, which is no step on.
    /// </summary>
    static IEnumerable<string> Marks(AppData save)
    {
        if (GuideManager.Instance is { } guide && guide.Exists() && guide.Step != 0)
            yield return $"tutorial step {guide.Step}";
        yield return $"tutorial checkpoint {save.guideType}";
        yield return $"story checkpoint {save._plotIndex}";
        if (Shown() == Nothing)
            yield return $"{save.showPoint} levels passed";
    }

    const string Nothing = "nothing";

    void Wander()
    {
        int roll = random.Next(1000);
        if (roll < RestartChance)
        {
            QuitAndComeBack("now and then");
            return;
        }
        // The story talks over a parking level before its cars may be moved.
        if (InLevel() && !(!GameInfo.Instance.isTraffic && (TalkDlg._instance is { Node.IsActive: true } || sincePointed < PointerGrace || AppData.Instance._plotIndex < StoryCarsOut)))
        {
            // The same level is not lost twice running, so that a run of bad luck is not taken for a dead end.
            int level = AppData.Instance.eliminateLevel;
            bool lose = random.Next(1000) < LoseChance && MayLose() && lostLevel != level;
            lostLevel = lose ? level : -1;
            if (lose)
                Note("loses the level");
            Step(lose ? "lose" : "play");
            sincePointed = 0;
            return;
        }
        if (roll < RestartChance + AsideChance && DragAside())
            return;
        if (Pointed() is { } pointed)
        {
            sincePointed = 0;
            if (random.Next(1000) < RunOutChance)
            {
                Note("lets the lesson's wait run out");
                Step($"wait {RunOutSeconds.ToString(CultureInfo.InvariantCulture)}");
            }
            else
            {
                Step(pointed);
                if (!pointed.StartsWith("wait", StringComparison.Ordinal))
                    FollowedAgain(pointed);
            }
            Step("wait 0.5");
            if (missed)
                AfterMishap();
            missed = false;
            return;
        }
        // What was just followed may take a moment to lead on to the next pointer.
        if (sincePointed < PointerGrace)
        {
            // A player who sees nothing happen for a moment may close the game.
            if (random.Next(1000) < QuitWhileWaiting)
                QuitAndComeBack("while nothing happens");
            else
                Step("wait 0.5");
            return;
        }
        bool shopOpen = UIManager.Instance.GetDlg<ShopDlg>() is { Node.IsActive: true };
        if ((shopOpen ? random.Next(1000) < BuyInOpenShop : roll < BuyChance) && BuyAnother())
            return;
        if (random.Next(1000) < LookChance && AtFreeHub()
            && LookAround(MainLayer.Instance).Select(Reach).OfType<string>().ToList() is { Count: > 0 } buttons && buttons[random.Next(buttons.Count)] is var look)
        {
            Note("looks into another screen");
            Step($"tap {look}");
            Step("wait 1");
            return;
        }
        GoOn();
    }

    /// <summary>A level runs on screen and waits for its player.</summary>
    static bool InLevel() => GameInfo.Instance.isTraffic
        ? GameLayer._instance is { Node.IsActive: true } && PlaneCreate.Instance is { isEnd: false } board && (GameInfo.Instance.isStart || board.isCreate)
        : ParkingLayer._instance is { Node.IsActive: true } && PlayerControl.Instance is { isOver: false, gameStart: true } player && ParkingLayer.CarsMayMove(player);

    /// <summary>How far from a story's pointer what it points at may lie, in canvas units.</summary>
    const float PointerReach = 200;

    /// <summary>How far a collection's card is pulled up to go onto its ride, in canvas units.</summary>
    const float CardLift = dragItemUI.BuyRise + 60;

    /// <summary>The story's checkpoint once its first two cars, which it sends out itself, have left the first level.</summary>
    const int StoryCarsOut = 3;

    /// <summary>A parking level is lost only to its clock, which runs from a level on.</summary>
    static bool MayLose() => GameInfo.Instance.isTraffic || AppData.Instance.isLockTimes && PlayerControl.Instance._currentPoint >= ParkingLayer.TimerLevel;

    /// <summary>The hub shows with nothing over it.</summary>
    static bool AtFreeHub() => MainLayer.Instance is { Node.IsActive: true } hub && !UIManager.Instance.IsShowDlg()
        && UIManager.Instance.allUIMask is not { ActiveSelf: true } && PlayDriver.Running<OfficeLayer>() is null && hub.btn_Eliminate.IsActive;

    /// <summary>The step that does what the tutorial or the story asks now; null where it asks for nothing a press reaches.</summary>
    string? Pointed()
    {
        if (GuideManager.Instance is { } guide && guide.Exists() && GameInfo.Instance.isGuide && TutorialAsks(guide) is { } asked)
            return asked;
        var lit = GuideMaskManager.Instance is { GuideMsk.IsActive: true, target: { IsActive: true } target } ? target : null;
        bool press = TalkDlg._instance is { Node.IsActive: true, pressFinger.IsActive: true };
        // A line still being typed out is read to its end first: a press then only finishes the typing.
        if (lit is not null && TalkDlg._instance is { Node.IsActive: true, isText: true })
            return "wait 0.5";
        // The story's lessons on the first parking level light a car, which is dragged out, not tapped.
        if (lit is not null && PlayerControl.Instance is { gameStart: true } && (lit.TryGet<CarItem>() ?? lit.GetAbove<CarItem>()) is { } car)
        {
            var way = ParkingBot.NextMove() is { } move && move.Car == car ? move.Way : ParkingSolver.Ways(car.carMoveDirection)[random.Next(2)];
            var (from, to) = ParkingBot.DragPath(car, way);
            return $"drag {Written(from)} {Written(to)}";
        }
        // A collection's card that the story lights goes up onto its ride.
        if (lit?.GetAbove<CollectDlg>() is not null && (lit.TryGet<dragItemUI>() ?? lit.GetBelow<dragItemUI>().FirstOrDefault()) is { } card)
        {
            // A locked card is opened with a tap first.
            var from = Canvas.ScreenRect(card.button.Node).Centre;
            return card.LockObj.ActiveSelf ? $"tap {Written(from)}" : $"drag {Written(from)} {Written(from + new Vector2(0, CardLift))}";
        }
        if (Reach(lit) is { } spot)
            return press ? $"hold {spot} 1.5" : $"tap {spot}";
        if (TalkDlg._instance is { Node.IsActive: true } talk)
        {
            tapsOnLine = talk._talkIndex == talkLine ? tapsOnLine + 1 : 0;
            talkLine = talk._talkIndex;
            if (tapsOnLine > TapsPerLine)
                return null;
            if (talk.NextBtn.IsActive && Reach(talk.NextBtn) is { } next)
                return $"tap {next}";
            if ((talk.talkInfo.IsActive || talk.guideInfo.IsActive) && talk.bg.Enabled && Reach(talk.bg.Node) is { } line)
                return $"tap {line}";
            // A finger or an arrow that the story shows without a spotlight points at what to tap: what takes a tap nearest to it.
            foreach (var pointer in new[] { talk.finger, talk.finger1, talk.finger2, talk.pressFinger, talk.jiantou, talk.jiantou2 }.Where(pointer => pointer.IsActive))
            {
                var at = PlayDriver.CentreOf(pointer);
                var nearest = PlayScript.TappableNodes().Where(tappable => tappable.Node != talk.bg.Node && Vector2.Distance(tappable.At, at) < PointerReach)
                    .OrderBy(tappable => Vector2.Distance(tappable.At, at)).FirstOrDefault();
                if (nearest.Node is not null)
                    return pointer == talk.pressFinger ? $"hold {Written(nearest.At)} 1.5" : $"tap {Written(nearest.At)}";
            }
        }
        return null;
    }

    /// <summary>What the tutorial asks for now: its comic's page, its talk's next button, a card or a building to drag, or what its finger points at.</summary>
    string? TutorialAsks(GuideManager guide)
    {
        if (guide.Story.IsActive)
            return guide.storyList.FirstOrDefault(panel => panel.IsActive) is { Children.Count: > 0 } panel && Reach(panel.Children[^1]) is { } page ? $"tap {page}" : null;
        if (guide.talkDlg.IsActive)
        {
            var next = guide.word1.IsActive ? guide.rawNextBtn : guide.rawNextBtn2;
            // A talk without its next button is read beside the finger that shows what to do.
            if (next.IsActive || !guide.Finger.IsActive)
                return next.IsActive && next.Get<Button>().Enabled && Reach(next) is { } read ? $"tap {read}" : null;
        }
        if (guide.uiShow.IsActive && guide.nextBtn.IsActive && Reach(guide.nextBtn) is { } on)
            return $"tap {on}";
        if (guide.FingerAnima.IsActive && UIManager.Instance.GetDlg<CollectDlg>() is { Node.IsActive: true } collection
            && collection.itemList.FirstOrDefault() is { } card && guide.ReturnBuild(BuildingType.SpinningFying) is { } ride && Reach(card) is { } from)
            return $"drag {from} {PlayScript.Written(AsWritten(PlayDriver.CentreOf(ride)) - Canvas.Size / 2)}";
        if (guide.guideBuild.IsActive && guide.ReturnBuild(BuildingType.CoffeeShop) is { } lifted)
        {
            // A drag by hand misses the marker now and then: somewhere near it, or onto another building.
            var to = Canvas.ScreenRect(guide.guideBuild).Centre;
            if (random.Next(1000) < MissChance)
            {
                var others = BuildingRootManager.Instance.Placed.Select(building => building.Node).Where(building => building != lifted).ToList();
                to = others.Count > 0 && random.Next(2) == 0 ? GroundMiddle(others[random.Next(others.Count)])
                    : to + new Vector2(random.Next(-AsideReach, AsideReach + 1), random.Next(-AsideReach, AsideReach + 1));
                Note("misses the marker");
                missed = true;
            }
            return $"drag {Written(GroundMiddle(lifted))} {Written(to)}";
        }
        if (!(guide.Finger.IsActive || guide.Across.IsActive || guide.pressFinger.IsActive))
            return null;
        foreach (var lit in new[] { guide.PointedAt, GuideMaskManager.Instance?.target }.OfType<Node>())
            if (Reach(lit) is { } at)
                return guide.pressFinger.IsActive ? $"hold {at} 1.5" : $"tap {at}";
        return null;
    }

    /// <summary>Where a press reaches the object now, as a step writes it; a spotlit building or picture where the press goes through to it.</summary>
    static string? Reach(Node? node)
    {
        if (node is not { IsActive: true })
            return null;
        if (PlayDriver.Aim(node) is (var point, null))
            return Written(point);
        return node == GuideMaskManager.Instance?.target && SpotlitPoint() is { } lit ? Written(lit) : null;
    }

    static string Written(Vector2 screen) => PlayScript.Written(AsWritten(screen) - Canvas.Size / 2);

    /// <summary>Where the middle of a building's footprint lies on the screen: a drag that starts there carries it tile for tile.</summary>
    static Vector2 GroundMiddle(Node building) =>
        Camera.Main!.WorldToScreen(building.Position + (building.Get<Buildings>().buildingsInfo.ColliderCenter with { Y = 0 }));

    /// <summary>
    /// Drags a building aside: the one the move lesson has lifted goes somewhere near its marker rather than onto it, or a placed
    /// one is lifted with a long press, carried off and put down where it may stand, or left lifted.
    /// </summary>
    bool DragAside()
    {
        var offset = new Vector2(random.Next(-AsideReach, AsideReach + 1), random.Next(-AsideReach, AsideReach + 1));
        if (GuideManager.Instance is { } guide && guide.Exists() && guide.guideBuild.IsActive && guide.ReturnBuild(BuildingType.CoffeeShop) is { } lifted)
        {
            Note("drags the lifted building aside of the marker");
            Step($"drag {Written(GroundMiddle(lifted))} {Written(GroundMiddle(lifted) + offset)}");
            Step("wait 1");
            AfterMishap();
            return true;
        }
        if (!AtFreeHub() || BuildingRootManager.Instance is not { } park)
            return false;
        var standing = park.Placed.Select(building => building.Node).Where(building => Reach(building) is not null).ToList();
        if (standing.Count == 0)
            return false;
        var chosen = standing[random.Next(standing.Count)];
        Note($"lifts the {chosen.Get<Buildings>().buildingsInfo.buildingType} to drag it aside");
        Step($"hold {Reach(chosen)} 1.5");
        Step("wait 0.5");
        if (UIManager.Instance.GetDlg<RebuildDlg>() is not { Node.IsActive: true } toolbar || !chosen.Exists())
            return true;
        Step($"drag {Written(GroundMiddle(chosen))} {Written(GroundMiddle(chosen) + offset)}");
        Step("wait 0.5");
        PutDownOrNot(toolbar);
        AfterMishap();
        return true;
    }

    /// <summary>A player whose building went somewhere else than they meant quits now and then, and comes back.</summary>
    void AfterMishap()
    {
        if (random.Next(1000) < QuitAfterMishap)
            QuitAndComeBack("after a mishap");
    }

    void QuitAndComeBack(string when)
    {
        Note($"quits and comes back, {when}");
        Step("restart");
        Step("wait 3");
    }

    /// <summary>Writes what the wandering player does beside the way into the script, for reading a run by.</summary>
    void Note(string what) => write($"# wanders: {what}");

    /// <summary>
    /// Confirms a building on the placement toolbar where it may stand, else mostly takes it back and now and then leaves it:
    /// a bought one with the shop's pair of buttons, a lifted one with the move's pair.
    /// </summary>
    void PutDownOrNot(RebuildDlg toolbar)
    {
        var (confirm, back) = ToolbarPair(toolbar);
        if (confirm.Interactable && Fits() && Reach(confirm.Node) is { } ok)
            Step($"tap {ok}");
        else if (random.Next(3) > 0 && Reach(back.Node) is { } cancel)
            Step($"tap {cancel}");
        Step("wait 1");
    }

    static (Button Confirm, Button Back) ToolbarPair(RebuildDlg toolbar) =>
        toolbar.Btn_Ok_2.Node.IsActive ? (toolbar.Btn_Ok_2, toolbar.Btn_Cancel_2) : (toolbar.Btn_Ok, toolbar.go_cancleBtn);

    static bool Fits() => CameraManager.Instance?.tempBuildings is not { isCanBuild: false };

    /// <summary>A building left lifted where it cannot stand is taken back by a player who wants to go on.</summary>
    bool TakeBackLeftBuilding()
    {
        if (UIManager.Instance.GetDlg<RebuildDlg>() is not { Node.IsActive: true } toolbar || Fits() || Reach(ToolbarPair(toolbar).Back.Node) is not { } cancel)
            return false;
        Step($"tap {cancel}");
        Step("wait 1");
        return true;
    }

    /// <summary>Buys a building that the gold pays for, on a page of the shop at random, and puts it down where the shop offers ground.</summary>
    bool BuyAnother()
    {
        if (UIManager.Instance.GetDlg<ShopDlg>() is not { Node.IsActive: true })
        {
            if (!AtFreeHub() || Affordable().Count == 0 || Reach(MainLayer.Instance.btn_Shop.Search("Btn_Shop")) is not { } shop)
                return false;
            Step($"tap {shop}");
            Step("wait 1");
        }
        if (UIManager.Instance.GetDlg<ShopDlg>() is not { Node.IsActive: true } open)
            return true;
        if (random.Next(2) == 0 && Reach(PlayDriver.Showing($"Tab{random.Next(4)}")) is { } tab)
        {
            Step($"tap {tab}");
            Step("wait 1");
        }
        var cards = open.list_shopPanel.SelectMany(page => page.itemList)
            .Where(card => card is { Node.IsActive: true, isUnlcok: true, currencyType: 0 } && card.btn_shopItem.Interactable && card.priceNum <= AppData.Instance.goldNum)
            .Select(card => (Card: card, At: Reach(card.btn_shopItem.Node))).Where(card => card.At is not null).ToList();
        if (cards.Count == 0)
            return false;
        var bought = cards[random.Next(cards.Count)];
        Note($"buys the {(BuildingType)bought.Card.buildingType}");
        Step($"tap {bought.At}");
        Step("wait 1.5");
        if (UIManager.Instance.GetDlg<RebuildDlg>() is { Node.IsActive: true } toolbar)
            PutDownOrNot(toolbar);
        return true;
    }

    /// <summary>The gold buildings on sale that the gold pays for.</summary>
    static List<Orvanto.ShopItemInfo> Affordable() => ConfigManager.Instance.shopPanelConfig.list_infos
        .Where(row => row.currencyType == 0 && row.unlockLevel <= AppData.Instance.showPoint + 1 && row.priceList.FirstOrDefault() is > 0 and var price && price <= AppData.Instance.goldNum)
        .ToList();

    /// <summary>Where nothing is pointed at, the player goes on by themselves: closes what is open, takes what it gives, plays the next level.</summary>
    void GoOn()
    {
        if (PlayDriver.Showing("lifePanel") is { } energy && Reach(energy.Search("Button_Close")) is { } close)
        {
            // Out of hearts, the player comes back when one has grown again.
            if (AppData.Instance is { enegyNowNum: <= 0, isInfinite: false })
                Step($"away {MainEnegy.SecondsPerPoint + 5}");
            Step($"tap {close}");
            Step("wait 1");
            return;
        }
        if (TakeBackLeftBuilding())
            return;
        // The same name stands on several screens at once, some of them covered.
        var offered = PlayScript.TappableNodes().Where(tappable => tappable.Node.TryGet<Button>() is not { Interactable: false }).ToList();
        foreach (string name in OnTheirWay)
        {
            // A passed parking level is collected on the way back to the hub, where the story waits; its next-level button is left to a poke.
            if (offered.FirstOrDefault(tappable => tappable.Node.Path.EndsWith($"/{name}", StringComparison.Ordinal) && tappable.Node != ParkingLayer._instance?.NextBtn.Node) is { Node: not null } button)
            {
                Step($"tap {Written(button.At)}");
                Step("wait 1");
                // What a closed screen leads to (the hub after a level, say) may bring a pointer after a moment.
                sincePointed = 0;
                return;
            }
        }
        // Where nothing is pointed at and no way on is known, the player tries what the screen offers: the one thing, or one of several now and then.
        if (offered.Count == 1 || offered.Count > 1 && random.Next(1000) < PokeChance)
        {
            Step($"tap {Written(offered[random.Next(offered.Count)].At)}");
            Step("wait 1");
            sincePointed = 0;
            return;
        }
        Step("wait 0.5");
    }

    /// <summary>How often the player may follow what the tutorial or the story points at while its step stays where it is.</summary>
    const int FollowsWithoutProgress = 15;

    int followsHere;
    string? lineHere;

    /// <summary>What the player reads now: the story's line, the tutorial's comic page and words; a new one is a step on.</summary>
    static string Reading()
    {
        string story = TalkDlg._instance is { Node.IsActive: true } talk ? $"story line {talk._talkIndex}" : "";
        if (GuideManager.Instance is not { } guide || !guide.Exists())
            return story;
        int page = guide.Story.IsActive ? guide.storyList.FindIndex(panel => panel.IsActive) : -1;
        return $"{story}, page {page}, {guide.rawText.Text} {guide.rawText2.Text} {guide.wordText.Text}";
    }

    /// <summary>
    /// Fails where what the tutorial or the story points at has been followed again and again, and its step has not moved: a
    /// pointer that leads nowhere. A new line of the story's talk is a step on.
    /// </summary>
    void FollowedAgain(string step)
    {
        string line = Reading();
        followsHere = line == lineHere ? followsHere + 1 : 1;
        lineHere = line;
        if (followsHere > FollowsWithoutProgress)
        {
            var save = AppData.Instance;
            throw new PlayFailure($"At frame {Clock.Frame}: a dead end: what the tutorial or story points at was followed {followsHere} times"
                + $" (last \"{step}\") and its step did not move: {string.Join(", ", Marks(save))}, level {save.eliminateLevel + 1}; {Showing()}; the tutorial or story shows {Shown()}");
        }
    }

    /// <summary>Fails where the tutorial's step, the story's checkpoint and the levels passed have all stood still too long.</summary>
    void CheckWay(AppData save, double elapsed)
    {
        sincePointed += elapsed;
        var fresh = Marks(save).Where(marks.Add).ToList();
        if (fresh.Count > 0)
        {
            // A note in the script, for reading a run by: where the way had got to.
            write($"# {string.Join(", ", fresh)}; {Shown()}");
            (sinceProgress, followsHere) = (0, 0);
            return;
        }
        sinceProgress += elapsed;
        if (sinceProgress > DeadEndSeconds)
        {
            string step = GuideManager.Instance is { } guide && guide.Exists() ? $"tutorial step {guide.Step}, " : "";
            throw new PlayFailure($"At frame {Clock.Frame}: a dead end: {step}checkpoint {save.guideType}, story checkpoint {save._plotIndex},"
                + $" level {save.eliminateLevel + 1}: nothing new for {sinceProgress / 60:0.#} min of game time; {Showing()}; the tutorial or story shows {Shown()}");
        }
    }

    /// <summary>What of the tutorial and the story shows, and what they point at, to read a dead end by.</summary>
    static string Shown()
    {
        List<string> shown = [];
        if (GuideManager.Instance is { } guide && guide.Exists())
        {
            foreach (var (name, node) in new[] { ("finger", guide.Finger), ("arrow", guide.Across), ("press finger", guide.pressFinger), ("words", guide.uiShow), ("talk", guide.talkDlg), ("marker", guide.guideBuild) })
                if (node.IsActive)
                    shown.Add(name);
            if (guide.PointedAt is { } at && (guide.Finger.IsActive || guide.Across.IsActive || guide.pressFinger.IsActive))
                shown.Add($"pointing at {at.Path}{(PlayDriver.Aim(at).Problem is { } problem ? $" ({problem})" : "")}");
        }
        if (TalkDlg._instance is { Node.IsActive: true } talk)
            shown.Add($"story talk line {talk._talkIndex}");
        if (GuideMaskManager.Instance is { GuideMsk.IsActive: true, target: { } lit })
            shown.Add($"spotlight on {lit.Path}{(PlayDriver.Aim(lit).Problem is { } problem ? $" ({problem})" : "")}");
        return shown.Count == 0 ? Nothing : string.Join(", ", shown);
    }
}
