namespace Velmira.Tools;

/// <summary>
/// The tutorial's pointers as a new player meets them: the spotlight and arrow on the hub, the finger in the shop and on the
/// pre-level panel, the word bubble, the drag finger on a collection card, the press finger and the marker of a building's move,
/// the tip box that a card too dear opens, and the office chapter through to the way back to the park.
/// </summary>
sealed class TutorialPages : IGalleryPages
{
    /// <summary>What is pictured on the way, by the step shown and the pointer it shows, each once it has come.</summary>
    static readonly Dictionary<(int Step, Pointer Kind), string> Pictured = new()
    {
        [(1006, Pointer.Arrow)] = "hub-spotlight-arrow",
        [(1007, Pointer.Finger)] = "shop-finger",
        [(1008, Pointer.Arrow)] = "toolbar-arrow",
        [(1010, Pointer.Talk)] = "talk-letterbox",
        [(1011, Pointer.Word)] = "word-bubble-next",
        [(1012, Pointer.Finger)] = "panel-finger",
        [(1014, Pointer.Arrow)] = "park-cat-arrow",
        [(1018, Pointer.Arrow)] = "hub-level-arrow",
        [(1020, Pointer.Finger)] = "park-ride-finger",
        [(1022, Pointer.Drag)] = "card-drag-finger",
        [(1026, Pointer.Finger)] = "shop-rose-arch-finger",
        [(1027, Pointer.Arrow)] = "toolbar-rose-arch-arrow",
        [(1032, Pointer.Finger)] = "tip-box-finger",
        [(1036, Pointer.Finger)] = "cat-icon-finger",
        [(1040, Pointer.Press)] = "press-finger",
        [(1041, Pointer.Marker)] = "move-marker",
        [(1042, Pointer.Arrow)] = "toolbar-rotate-arrow",
        [(1045, Pointer.Word)] = "word-bubble-hand-over",
        [(2002, Pointer.Arrow)] = "office-hire-arrow",
        [(2003, Pointer.Arrow)] = "office-staff-arrow",
        [(2006, Pointer.Finger)] = "office-work-finger",
        [(2010, Pointer.Talk)] = "office-talk",
        [(2011, Pointer.Arrow)] = "office-upgrade-close-arrow",
        [(2015, Pointer.Arrow)] = "office-cards-arrow",
        [(2016, Pointer.Finger)] = "office-card-row-finger",
        [(2017, Pointer.Finger)] = "office-card-finger",
        [(2019, Pointer.Arrow)] = "office-back-arrow",
    };

    /// <summary>What the tutorial shows the player now.</summary>
    enum Pointer { None, Talk, Word, Drag, Marker, Press, Arrow, Finger }

    static Pointer Showing(GuideManager guide) =>
        guide.talkDlg.IsActive ? Pointer.Talk
        : guide.uiShow.IsActive && guide.nextBtn.IsActive ? Pointer.Word
        : guide.FingerAnima.IsActive ? Pointer.Drag
        : guide.guideBuild.IsActive ? Pointer.Marker
        : guide.pressFinger.IsActive ? Pointer.Press
        : guide.Across.IsActive ? Pointer.Arrow
        : guide.Finger.IsActive ? Pointer.Finger
        : Pointer.None;

    /// <summary>Long enough for the words to have been typed out.</summary>
    const float Typing = 2.5f;

    public void Draw(Gallery gallery)
    {
        Steps(gallery);
        // The tip box of both kinds, over the hub.
        gallery.Play("guide/tips", game =>
        {
            gallery.Tip(game, "tip-box-gold", new DragInfo { Type = false, Coin = 240 });
            gallery.Tip(game, "tip-box-levels", new DragInfo { Type = true, NeedLevel = 3 });
        });
    }

    static void Steps(Gallery gallery) => gallery.Play("guide/steps", game =>
    {
        var guide = GuideManager.instance;
        game.Until(() => guide.Story.IsActive, "the comic");
        game.Wait(GuideManager.PassDelay);
        game.Tap("Pass");
        var shown = new HashSet<(int, Pointer)>();
        var tutor = new TutorialFollower(game);
        for (int moves = 0; moves < MovesAtMost && !shown.IsSupersetOf(Pictured.Keys); moves++)
        {
            // The office chapter waits for the park's first level, which buildings bring: the park grows at once here.
            if (guide.Step == OfficeChapter && MainLevel.Instance is { levelNow: 0 } park)
            {
                (park.levelNow, AppData.Instance.parkLevelExpInfo.level) = (1, 1);
                guide.Step = OfficeChapter;
                guide.SetStep(OfficeChapter);
            }
            tutor.WaitForPointer();
            var now = (guide.Step, Showing(guide));
            if (Pictured.TryGetValue(now, out string? name) && shown.Add(now))
                gallery.Shoot(game, name, Typing);
            if (!tutor.Follow())
                break;
        }
        if (Pictured.Keys.Except(shown).Order().ToList() is [var missed, ..])
            throw new InvalidOperationException($"the tutorial asked for nothing at step {guide.Step} before step {missed} was pictured");
    }, guide: true);

    const int MovesAtMost = 400, OfficeChapter = 2001;
}

/// <summary>Plays a new player's way through the tutorial for the gallery: taps what is pointed at, wins the levels it leads to.</summary>
sealed class TutorialFollower(PlayDriver game)
{
    const float PointerWait = 30;

    /// <summary>Waits until the tutorial points at something, or a talk or level waits for the player, and has settled there.</summary>
    public void WaitForPointer()
    {
        for (int frame = 0; frame < PointerWait * Clock.FramesPerSecond; frame++)
        {
            if (Next(free: false) is not null)
            {
                game.Wait(Settle);
                if (Next(free: false) is not null)
                    return;
            }
            game.Frames(1);
        }
    }

    const float Settle = 0.5f;

    /// <summary>Makes the one move the tutorial asks for now; false when it asks for none.</summary>
    public bool Follow()
    {
        if (Next(free: true) is not { } move)
            return false;
        move();
        return true;
    }

    /// <summary>The move asked for now; with <paramref name="free"/>, where nothing is pointed at, the player plays on.</summary>
    Action? Next(bool free)
    {
        var guide = GuideManager.instance;
        if (GameLayer._instance is { Node.IsActive: true } && GameInfo.Instance.isStart && PlaneCreate.Instance is { isEnd: false })
            return () => TrafficWin.Play(game);
        if (PlayDriver.Showing("ResultLayer/Panel/BackMainBtn") is { } collect)
            return Tap(collect);
        if (guide.talkDlg.IsActive)
        {
            var next = guide.word1.IsActive ? guide.rawNextBtn : guide.rawNextBtn2;
            if (next.IsActive)
                return next.Get<Button>().Enabled ? Tap(next) : null;
        }
        if (guide.uiShow.IsActive && guide.nextBtn.IsActive)
            return Tap(guide.nextBtn);
        // A staff reward opened by the pointed-at row or button stands over it: the reward is taken first.
        if (PlayDriver.Showing("GetRewardDlg/Panel/CloseBtn") is { } take)
            return Tap(take);
        if (guide.FingerAnima.IsActive && UIManager.Instance.GetDlg<CollectDlg>() is { Node.IsActive: true } collection
            && collection.itemList.FirstOrDefault(card => card.IsActive) is { } card && PlayDriver.Aim(card).Problem is null
            && guide.ReturnBuild(BuildingType.SpinningFying) is { } ride)
            return () => game.Drag(game.AimAt(card), PlayDriver.CentreOf(ride));
        if (guide.guideBuild.IsActive && guide.ReturnBuild(BuildingType.CoffeeShop) is { } lifted)
            return () => game.Drag(GroundMiddle(lifted), Canvas.ScreenRect(guide.guideBuild).Centre);
        if (!(guide.Finger.IsActive || guide.Across.IsActive || guide.pressFinger.IsActive))
            return free && UIManager.Instance.allUIMask is not { ActiveSelf: true } ? PlayOn() : null;
        foreach (var lit in new[] { guide.PointedAt, GuideMaskManager.instance.target }.OfType<Node>())
        {
            if (guide.pressFinger.IsActive && PlayDriver.Aim(lit).Problem is null)
                return () => game.Hold(game.AimAt(lit), 1.5f);
            if (Tap(lit) is { } tap)
                return tap;
        }
        return null;
    }

    /// <summary>The player plays on: the pre-level panel's play button, a dialog closed, else the hub's level button.</summary>
    Action? PlayOn()
    {
        if (PlayDriver.Showing("PlayBtn") is { } play)
            return Tap(play);
        if (UIManager.Instance.IsShowDlg())
            return PlayDriver.Reachable("Button_Show", "Btn_ShopExit", "CloseBtn", "Button_exit") is { } close ? Tap(close) : null;
        return MainLayer.Instance is { Node.IsActive: true } hub ? Tap(hub.btn_Eliminate.Search("Btn_Eliminate")) : null;
    }

    Action? Tap(Node node)
    {
        if (!node.IsActive)
            return null;
        if (PlayDriver.Aim(node).Problem is null)
            return () => game.Tap(node);
        // A picture that takes no press itself, over a figure of the world: the tap goes on to the figure.
        var centre = PlayDriver.CentreOf(node);
        return node.GetAbove<Canvas>() is not null && Canvas.HitTest(centre) is null && Gestures.Pick(centre) is not null ? () => game.Tap(centre) : null;
    }

    /// <summary>Where the middle of a building's footprint lies on the screen: a drag that starts there carries it tile for tile.</summary>
    static Vector2 GroundMiddle(Node building) =>
        Camera.Main!.WorldToScreen(building.Position + (building.Get<Buildings>().buildingsInfo.ColliderCenter with { Y = 0 }));
}

/// <summary>The tip box over the hub, as the shop and the cards open it.</summary>
static class TipPages
{
    public static void Tip(this Gallery gallery, PlayDriver game, string name, DragInfo info)
    {
        UIManager.Instance.ShowDlg<SceneTips>();
        SceneTips.instance.Init(info);
        gallery.Shoot(game, name);
        UIManager.Instance.HideDlg<SceneTips>();
        game.Wait(0.5f);
    }
}
