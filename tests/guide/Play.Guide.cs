using System.Runtime.InteropServices;

namespace Velmira.Tests;

// Shortcuts into the tutorial.
public sealed partial class Play
{
    /// <summary>A player who quit at a checkpoint with some levels won, back with the tutorial on and its resume step shown.</summary>
    public static Play InTutorial(int checkpoint, int levelsWon = 0, int gold = 100, bool signedIn = true)
    {
        string save = $$"""{"guideType":{{checkpoint}},"eliminateLevel":{{levelsWon}},"showPoint":{{levelsWon}},"goldNum":{{gold}}}""";
        var game = NewGame(data: FolderWithSave(save), guide: true, signedIn: signedIn).AtHub();
        return game.Wait(GuideManager.ResumeDelay);
    }

    /// <summary>Shows the hub again, as coming back from a level or the office does.</summary>
    public Play BackAtHub()
    {
        UIManager.Instance.ShowLayer<MainLayer>();
        return Wait(0.5f);
    }

    /// <summary>Whether the full-screen blocker takes every tap now.</summary>
    public static bool Blocked => UIManager.Instance.allUIMask is { ActiveSelf: true };
}

// A new player's way through the tutorial: tap what the screen points at, and win the levels it leads to.
public sealed partial class Play
{
    /// <summary>Why the last pointer could not be followed, for reading a journey that stopped.</summary>
    public string LastRefusal { get; private set; } = "";

    /// <summary>The last moves made, oldest first, for reading a journey that stopped.</summary>
    public IEnumerable<string> Trail => Tally.Recent;

    /// <summary>Notes a move of the tutorial's follower in the one trail that every journey keeps, with the step it answered.</summary>
    void Note(string move) => Tally.Note($"{GuideManager.instance.Step}: {move}");

    /// <summary>The steps shown on the way, in order, each once.</summary>
    public List<int> StepsSeen { get; } = [];

    /// <summary>
    /// Follows the tutorial until <paramref name="done"/> holds, or until it has pointed at nothing for <paramref name="idle"/> seconds.
    /// Every tap goes where a player's would; a pointer at something that cannot be tapped is waited out.
    /// </summary>
    public Play FollowTutorial(Func<bool> done, float idle = 20, bool restartAtEachStep = false, bool losesEachLevelOnce = false, bool spendsWhenFree = false)
    {
        (losesOnce, spends) = (losesEachLevelOnce, spendsWhenFree);
        HashSet<int> restartedAt = [];
        var movesAtStep = new Dictionary<(int Step, int Level), int>();
        for (int quiet = 0; !done() && quiet < idle * Clock.FramesPerSecond; quiet++)
        {
            int step = GuideManager.instance.Step;
            if (StepsSeen.LastOrDefault() != step)
                StepsSeen.Add(step);
            // A player who quits at a step and comes back: once at each step, so that the way still goes on.
            if (restartAtEachStep && restartedAt.Add(step))
            {
                Restart().AtHub();
                quiet = 0;
                continue;
            }
            // Where nothing is pointed at for a while, the player plays on: the next level from the hub.
            if ((NextMove() ?? (quiet > FreeAfter * Clock.FramesPerSecond ? PlayOn() : null)) is not { } move)
            {
                Frames(1);
                continue;
            }
            var at = (step, AppData.Instance.eliminateLevel);
            int played = levelsPlayed;
            move();
            quiet = 0;
            // A tap on the pointer that leaves the step where it was is answered by a moment's show (a staff's training):
            // the player watches it before tapping again.
            if (tappedAgain && GuideManager.instance.Step == step)
                Wait(AnswerSeconds);
            tappedAgain = false;
            // A pointer followed again and again without the step moving on is a dead end as well. A level tried again after a
            // loss is no such thing: the rolling skill score gives moves back after losses, and the level is won in the end.
            if (levelsPlayed > played ? levelsPlayed > LevelsPerJourney : ++CollectionsMarshal.GetValueRefOrAddDefault(movesAtStep, at, out _) > MovesPerStep)
                break;
        }
        if (StepsSeen.LastOrDefault() != GuideManager.instance.Step)
            StepsSeen.Add(GuideManager.instance.Step);
        return this;
    }

    /// <summary>What the tutorial pointed at when last tapped, and whether the last move tapped it once more.</summary>
    Node? lastTapped;
    bool tappedAgain;

    /// <summary>How long the player watches what a tap on the pointer did before the next, where the step has not moved on.</summary>
    const float AnswerSeconds = 0.7f;

    /// <summary>More moves than this at one step and level, and the step is taken as one that cannot be answered.</summary>
    const int MovesPerStep = 60;

    /// <summary>How long the player looks for a pointer before playing on.</summary>
    const float FreeAfter = 3;

    Action? PlayOn()
    {
        if (Blocked)
            return null;
        // A dialog the tutorial opened and leaves to the player (the sign-in, the park's level-up, a reward) is taken or closed.
        if (PlayDriver.Showing("PlayBtn") is { } play)
            return Tappable(play);
        if (LeaveTap() is { } tap)
            return tap;
        var hub = MainLayer.Instance;
        if (!(hub is { Node.IsActive: true } && !UIManager.Instance.IsShowDlg()))
            return OfficeExit();
        // Income waiting over the park is taken first: its bubbles stand over the hub's buttons.
        foreach (var income in UIManager.Instance.Node.Tree().Where(node => node.Name == "ProfitBubble" && node.IsActive).ToList())
            if (Tappable(income) is { } take)
                return take;
        if (ShopsNow() && Tappable(hub.btn_Shop) is { } shop)
            return () => BuyWhatGoldAllows(shop);
        // Where the ground is all taken, the park still grows by its collections' cards.
        if (spends && (cardsAt.Level != AppData.Instance.eliminateLevel || cardsAt.Cards < TripsPerWin) && CardRide() is not null)
            return () =>
            {
                cardsAt = (AppData.Instance.eliminateLevel, cardsAt.Level == AppData.Instance.eliminateLevel ? cardsAt.Cards + 1 : 1);
                BuyCard();
            };
        if (LooksAtCollection() is { } collection)
            return collection;
        // Out of energy after a run of losses, the player comes back when a point has recovered.
        if (AppData.Instance is { enegyNowNum: <= 0, isInfinite: false })
            return () => Driver.Away(EnergyPointSeconds);
        return Tappable(hub.btn_Eliminate);
    }

    /// <summary>Takes or closes what the open dialogs offer, as a player back on their own does, until the hub is free.</summary>
    public Play CloseWhatIsOpen()
    {
        for (int tries = 0; tries < CloseTries && UIManager.Instance.IsShowDlg(); tries++)
        {
            Wait(1);
            LeaveTap()?.Invoke();
        }
        return Wait(1);
    }

    /// <summary>The tap on the first button that closes or takes what a dialog offers and that a press reaches now.</summary>
    Action? LeaveTap()
    {
        var buttons = UIManager.Instance.Node.Tree().Where(node => node.IsActive && node.TryGet<Button>() is { Enabled: true, Interactable: true }).ToList();
        return Leaves.SelectMany(leave => buttons.Where(node => node.Path.EndsWith($"/{leave}", StringComparison.Ordinal))).Select(Tappable).OfType<Action>().FirstOrDefault();
    }

    const int CloseTries = 10;

    const float EnergyPointSeconds = 1800;

    /// <summary>Levels played, won or lost; a journey that needs more than this many has lost its way.</summary>
    int levelsPlayed;

    const int LevelsPerJourney = 300;

    /// <summary>What closes or takes what a dialog offers, in the order a player would try them.</summary>
    static readonly string[] Leaves =
    [
        "SceneTips/Panel/Button_Show", "Button_exit", "UpgradeDlg/Panel/NextBtn", "MapRewardDlg/Panel/CloseBtn",
        "GetRewardDlg/Panel/CloseBtn", "Btn_Get", "ReturnBtn", "lifePanel/Panel/Button_Close", "Btn_ShopExit", "Button_Back", "Btn_Exit", "CloseBtn",
        // The ride's income panel, which comes as its cards are put away.
        "ProfitShow/ProfitPanel/Btn_Close",
    ];

    /// <summary>Whether the player is free to lose a level, and to spend gold on what they like.</summary>
    bool losesOnce, spends;

    /// <summary>The levels already lost once, and the level after whose win the player last went shopping.</summary>
    readonly HashSet<int> lostLevels = [];
    int shoppedAt = -1;

    /// <summary>
    /// Shops once after each win: a player who spends wherever free does so from the start; every player does once the park chapter
    /// is over, since the park grows only by building.
    /// </summary>
    bool ShopsNow() => (spends || AppData.Instance.guideType is 51 or (>= 16 and <= 26))
        && (shoppedAt != AppData.Instance.eliminateLevel || tripsAfterWin < TripsPerWin) && Affordable().Any();

    /// <summary>A player buys at most this many buildings between two levels.</summary>
    const int TripsPerWin = 3;

    int tripsAfterWin;

    /// <summary>The level at which the player last bought a collection's card, and how many cards there.</summary>
    (int Level, int Cards) cardsAt = (-1, 0);

    static IEnumerable<Orvanto.ShopItemInfo> Affordable()
    {
        var save = AppData.Instance;
        return ConfigManager.Instance.shopPanelConfig.list_infos.Where(row => row.currencyType == 0 && row.unlockLevel <= save.showPoint + 1
            && row.priceList.FirstOrDefault() is > 0 and var price && price <= save.goldNum && !CameraManager.IsSpecial(row.BuildingType));
    }

    /// <summary>Opens the shop, buys the building with the most experience that the gold pays for and places it where the shop puts it.</summary>
    void BuyWhatGoldAllows(Action openShop)
    {
        tripsAfterWin = shoppedAt == AppData.Instance.eliminateLevel ? tripsAfterWin + 1 : 1;
        shoppedAt = AppData.Instance.eliminateLevel;
        openShop();
        Driver.Wait(1);
        try
        {
            var shop = UIManager.Instance.GetDlg<ShopDlg>()!;
            for (int page = 0; page < 3; page++)
            {
                if (PlayDriver.Showing($"Tab{page}") is { } tab && Tappable(tab) is { } turn)
                    turn();
                Driver.Wait(0.6f);
                var item = shop.list_shopPanel[page].trsContent.Children.Select(child => child.TryGet<ShopItem>())
                    .Where(entry => entry is { Node.IsActive: true, isUnlcok: true, currencyType: 0 } && entry.btn_shopItem.Interactable && entry.priceNum <= AppData.Instance.goldNum)
                    .MaxBy(entry => entry!.expNum);
                if (item is null)
                    continue;
                item.Node.GetAbove<ScrollView>()?.Reveal(item.Node);
                Driver.Wait(0.3f);
                Driver.Tap(item.btn_shopItem.Node);
                Driver.Wait(1);
                if (UIManager.Instance.GetDlg<RebuildDlg>() is { Node.IsActive: true } toolbar)
                    PutDown(toolbar);
                Driver.Wait(1);
                return;
            }
        }
        catch (PlayFailure refused)
        {
            LastRefusal = refused.Message;
        }
    }

    /// <summary>
    /// Once the park chapter is over, the player opens the first ride's collection to look at it; where the view has moved
    /// away from the ride, the player drags the park back to it first.
    /// </summary>
    Action? LooksAtCollection()
    {
        if (AppData.Instance.guideType <= 15 || AppData.Instance.isGuideSpining || GuideManager.instance.ReturnBuild(BuildingType.SpinningFying) is not { } ride)
            return null;
        return Tappable(ride) ?? PanTowards(ride);
    }

    /// <summary>The level at which the player last dragged the park to look for a building, and how often there.</summary>
    (int Level, int Times) pannedAt = (-1, 0);

    /// <summary>A player looks for a building out of view with at most this many drags between two levels, each this long in canvas units.</summary>
    const int PansPerLevel = 8;
    const float PanReach = 250;

    /// <summary>A drag of the park from the middle of the screen that brings a building out of view nearer; none where it is in view.</summary>
    Action? PanTowards(Node building)
    {
        int level = AppData.Instance.eliminateLevel;
        if (Camera.Main is not { } view || CameraManager.Instance is not { CameraCanMove: true } rig || pannedAt.Level == level && pannedAt.Times >= PansPerLevel
            || new Rect(Vector2.Zero, Canvas.Size).Contains(PlayDriver.CentreOf(building)))
            return null;
        var middle = Canvas.Size / 2;
        var ground = rig.RacastRayForward();
        var towards = (building.Position - ground) with { Y = 0 };
        if (towards.LengthSquared() < 1)
            return null;
        var onScreen = view.WorldToScreen(ground + Vector3.Normalize(towards)) - view.WorldToScreen(ground);
        if (onScreen.LengthSquared() < 1e-6f)
            return null;
        var by = -Vector2.Normalize(onScreen) * PanReach;
        return () =>
        {
            pannedAt = (level, pannedAt.Level == level ? pannedAt.Times + 1 : 1);
            Note($"drag the park towards {building.Path}");
            Driver.Drag(middle, middle + by);
            Driver.Wait(0.5f);
        };
    }

    /// <summary>Back from the office or the wardrobe to the hub, where the player plays on.</summary>
    Action? OfficeExit()
    {
        foreach (string back in new[] { "officeBtn", "MainBtn" })
            if (PlayDriver.Showing(back) is { } button && Tappable(button) is { } tap)
                return tap;
        return null;
    }

    /// <summary>Wins the level on screen with the bot; a player who loses each level once first plays it at random.</summary>
    void PlayLevel()
    {
        levelsPlayed++;
        int level = AppData.Instance.eliminateLevel;
        if (!(losesOnce && lostLevels.Add(level)))
        {
            try
            {
                TrafficWin.Play(Driver);
            }
            catch (PlayFailure lost) when (lost.Message.Contains("the bot lost", StringComparison.Ordinal))
            {
                // Now and then the bot loses, as players do: the level is tried again from the hub.
                Note(lost.Message);
            }
            return;
        }
        Driver.Until(() => PlaneCreate.Instance is { } board && (GameInfo.Instance.isStart || board.isEnd), "a traffic level to start");
        var board = PlaneCreate.Instance!;
        TrafficStand.FinishTeaching(Driver);
        Driver.Until(() => TrafficStand.IsWaiting(board), "the first car");
        while (!board.isEnd)
            TrafficStand.Send(Driver, board, TrafficBots.Random(board) ?? throw new PlayFailure($"level {level + 1}: no gate is open"));
    }

    Action? NextMove()
    {
        var guide = GuideManager.instance;
        if (GameLayer._instance is { Node.IsActive: true } && GameInfo.Instance.isStart && PlaneCreate.Instance is { isEnd: false })
            return PlayLevel;
        if (PlayDriver.Showing("ResultLayer/Panel/BackMainBtn") is { } collect)
            return Tappable(collect);
        if (guide.Story.IsActive)
            return guide.storyList.FirstOrDefault(panel => panel.IsActive) is { } panel ? Tappable(panel.Children[^1]) : null;
        if (guide.talkDlg.IsActive)
        {
            var next = guide.word1.IsActive ? guide.rawNextBtn : guide.rawNextBtn2;
            // A talk without its next button is read beside the finger that shows what to do.
            if (next.IsActive || !guide.Finger.IsActive)
                return next.IsActive && next.Get<Button>().Enabled ? Tappable(next) : null;
        }
        if (guide.uiShow.IsActive && guide.nextBtn.IsActive)
            return Tappable(guide.nextBtn);
        // The drag finger over a collection card: the card goes onto its building.
        if (guide.FingerAnima.IsActive && UIManager.Instance.GetDlg<CollectDlg>() is { Node.IsActive: true } collection
            && collection.itemList.FirstOrDefault() is { } card && guide.ReturnBuild(BuildingType.SpinningFying) is { } ride && Tappable(card) is not null)
            return () => Driver.Drag(Driver.AimAt(card), PlayDriver.CentreOf(ride));
        // The marker of the move: the lifted building goes onto it.
        if (guide.guideBuild.IsActive && guide.ReturnBuild(BuildingType.CoffeeShop) is { } lifted)
            return () => Driver.Drag(GroundMiddle(lifted), Canvas.ScreenRect(guide.guideBuild).Centre);
        if (!(guide.Finger.IsActive || guide.Across.IsActive || guide.pressFinger.IsActive))
            return null;
        // What the pointer is on, or else what the spotlight shows around it.
        foreach (var lit in new[] { guide.PointedAt, GuideMaskManager.instance.target }.OfType<Node>())
        {
            if (Tappable(lit) is not { } tap)
                continue;
            return guide.pressFinger.IsActive ? () => Driver.Hold(Driver.AimAt(lit), 1.5f) : () =>
            {
                tap();
                (tappedAgain, lastTapped) = (lastTapped == lit, lit);
            };
        }
        return null;
    }

    /// <summary>Where the middle of a building's footprint lies on the screen: a drag that starts there carries the building tile for tile.</summary>
    static Vector2 GroundMiddle(Node building) =>
        Camera.Main!.WorldToScreen(building.Position + (building.Get<Buildings>().buildingsInfo.ColliderCenter with { Y = 0 }));

    /// <summary>A tap on the object, if a tap can reach it now.</summary>
    Action? Tappable(Node node)
    {
        if (!node.IsActive)
            return null;
        try
        {
            var point = Driver.AimAt(node);
            return () =>
            {
                Note($"tap {node.Path}");
                Driver.Tap(point);
            };
        }
        catch (PlayFailure refused)
        {
            LastRefusal = refused.Message;
            // A picture that takes no press itself, over a figure of the world: the tap goes on to the figure.
            var centre = PlayDriver.CentreOf(node);
            if (node.GetAbove<Canvas>() is not null && Canvas.HitTest(centre) is null && Gestures.Pick(centre) is { } figure)
            {
                return () =>
                {
                    Note($"tap {node.Path} through to {figure.Path}");
                    Driver.Tap(centre);
                };
            }
            return null;
        }
    }
}
