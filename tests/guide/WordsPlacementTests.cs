namespace Velmira.Tests;

/// <summary>Where the tutorial's words, arrows and tails stand at every step a new player meets, and what its cut-scenes leave on the screen.</summary>
public sealed class WordsPlacementTests
{
    static GuideManager Guide => GuideManager.instance;

    /// <summary>A new player from the comic, one back at the rose arch's lesson, and one back at the office chapter.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(16)]
    public void The_words_and_arrows_leave_what_the_player_needs_in_sight_at_every_step(int checkpoint)
    {
        using var game = checkpoint switch
        {
            0 => Play.NewGame(guide: true, signedIn: false).Until<MainLayer>(),
            11 => Play.InTutorial(11, levelsWon: 3, gold: 200),
            _ => InOffice(),
        };
        var faults = new SortedSet<string>();
        string last = "";
        // The first two ways end where the next begins; the office chapter at its last step (20091 is a turn inside 2009).
        bool Done() => checkpoint switch
        {
            0 => Guide.Step is 10241 or >= 2001 and < 10000,
            11 => Guide.Step is >= 2001 and < 10000,
            _ => Guide.Step is >= 2020 and < 10000 or GuideManager.ClearStep,
        };
        game.FollowTutorial(() =>
        {
            string now = $"{Guide.Step}|{Guide.uiShow.IsActive}|{Guide.Across.IsActive}|{Guide.Finger.IsActive}";
            if (now != last && (Guide.uiShow.IsActive || Guide.Across.IsActive || Guide.Finger.IsActive))
            {
                // A player reads the words and looks at the pointer before following it.
                game.Wait(2.5f);
                faults.UnionWith(Look().Select(fault => $"{Guide.Step}: {fault}"));
                now = $"{Guide.Step}|{Guide.uiShow.IsActive}|{Guide.Across.IsActive}|{Guide.Finger.IsActive}";
            }
            last = now;
            return Done();
        }, idle: 40);
        Assert.True(Done(), $"the tutorial stood still at {Guide.Step}: {string.Join(" ", game.StepsSeen)}");
        Assert.True(faults.Count == 0, $"{string.Join(" ", game.StepsSeen)}\n" + string.Join("\n", faults));
    }

    /// <summary>Staff 0 hired and idle and the park at its first level, the office chapter about to start.</summary>
    static Play InOffice()
    {
        var game = Play.InTutorial(16, levelsWon: 8, gold: 5000);
        var save = AppData.Instance;
        (save.peopleLock[0], save.peopleWorkTypes[0], save.parkLevelExpInfo.level, save.diamondNum) = (true, WorkType.Locked, 1, 50);
        MainLevel.Instance!.levelNow = 1;
        Guide.Step = 2001;
        Guide.SetStep(2001);
        return game;
    }

    /// <summary>A step that shows its words and then names their place (the first cat's request): they stand clear of the hub's
    /// counters and buttons from the first frame at that place, not only from their next look.</summary>
    [Fact]
    public void Words_sent_to_their_step_s_place_after_they_show_stand_clear_from_the_first_frame()
    {
        using var game = Play.NewGame().AtHub();
        Guide.ShowWordWithBtn(false, 1014, true);
        // Between two of the words' looks for their place.
        game.Wait(1).Frames(3);
        // Where the words had stood clear of what lay round them at their old place, a little above it.
        Guide.uiShow.LocalPosition = new Vector3(0, 64, 0);
        Guide.SetWordPos(new Vector3(50, 350, 0));
        game.Frames(1);
        Assert.DoesNotContain(CoverCheck.Faults(), fault => fault.Contains("/uiShow/", StringComparison.Ordinal));
    }

    [Fact]
    public void A_pointer_and_its_words_wait_under_a_dialog_opened_over_their_control()
    {
        using var game = Play.NewGame().AtHub();
        var shop = MainLayer.Instance.btn_Shop.Search("Btn_Shop");
        // As a step does: the spotlight on the control, then the words and the arrow.
        GuideMaskManager.instance.SetTarget(shop, null, 2, true);
        Guide.ShowWordWithBtn(false, 1036, true);
        Guide.ShowAcross(shop, 1, 1);
        game.Wait(1);
        Assert.True(Guide.Across.IsActive && Guide.uiShow.IsActive);
        UIManager.Instance.ShowDlg<SettingDlg>();
        game.Wait(1);
        Assert.False(Guide.Across.IsActive || Guide.uiShow.IsActive, "the arrow or its words stay over the dialog");
        UIManager.Instance.HideDlg<SettingDlg>();
        game.Wait(1);
        Assert.True(Guide.Across.IsActive && Guide.uiShow.IsActive, "the arrow and its words come back with their control");
    }

    /// <summary>
    /// Words whose corner lies a strip over a button's edge, too little to make them hop to another place, move the few units
    /// that lift them off it, or further where a few units do not; words clear of everything stay where they are.
    /// </summary>
    [Fact]
    public void Words_a_strip_over_a_button_s_edge_move_off_it_and_words_clear_of_all_stay()
    {
        using var game = Play.NewGame().AtHub();
        var words = Rect.Around(Canvas.Size / 2, new Vector2(500, 180));
        var button = new Rect(words.Min - new Vector2(60, 90), new Vector2(words.Min.X + 40, words.Min.Y + 8));
        float shift = WordsPlace.Best(words, words, 0, [(button, WordsPlace.ControlCost)], null, 0);
        Assert.False(words.Moved(new Vector2(0, shift)).Overlaps(button), $"the words moved by {shift} still lie over the button");
        Assert.InRange(MathF.Abs(shift), 1, 16);
        Assert.Equal(0, WordsPlace.Best(words, words, 0, [(button.Moved(new Vector2(0, -20)), WordsPlace.ControlCost)], null, 0));
        // A button come in at the words' side, its edge under their lower corner a little too high for a nudge to clear it: the
        // words move where they hide no control.
        var side = new Rect(new Vector2(words.Max.X - 10, words.Min.Y), new Vector2(words.Max.X + 90, words.Min.Y + 40));
        shift = WordsPlace.Best(words, words, 0, [(side, WordsPlace.ControlCost)], null, 0);
        Assert.False(words.Moved(new Vector2(0, shift)).Overlaps(side), $"the words moved by {shift} still lie over the button at their side");
    }

    /// <summary>A box whose tail reaches towards what it speaks of, below it, keeps the tail off a button standing just under it.</summary>
    [Fact]
    public void A_box_keeps_its_tail_s_reach_off_a_button_below_it()
    {
        using var game = Play.NewGame().AtHub();
        var words = Rect.Around(Canvas.Size / 2, new Vector2(500, 180));
        var button = new Rect(new Vector2(words.Centre.X - 60, words.Min.Y - 30), new Vector2(words.Centre.X + 60, words.Min.Y - 10));
        var aim = new Vector2(words.Centre.X, button.Min.Y - 200);
        List<(Rect, float)> keep = [(button, WordsPlace.ControlCost)];
        Assert.Equal(0, WordsPlace.Best(words, words, 0, keep, aim, 0));
        float shift = WordsPlace.Best(words, words, 0, keep, aim, 0, tailReach: 32);
        Assert.True(words.Min.Y + shift - 32 >= button.Max.Y || words.Max.Y + shift <= button.Min.Y, $"the tail of the words moved by {shift} still reaches the button");
    }

    /// <summary>
    /// Words whose speaker's face stands over the bubble's top left corner, under a lit ride that leaves the face room beside it
    /// and over the top of a button: the bubble rises off the button, its face beside the ride, since what stands beside the
    /// face over the bubble's edge is hidden by neither.
    /// </summary>
    [Fact]
    public void Words_under_a_lit_ride_rise_off_a_button_with_their_face_beside_the_ride()
    {
        using var game = Play.NewGame().AtHub();
        var bubble = Rect.Around(Canvas.Size / 2, new Vector2(560, 144));
        var face = Rect.Around(new Vector2(bubble.Min.X + 30, bubble.Max.Y - 18), new Vector2(120, 120));
        var ride = new Rect(new Vector2(bubble.Min.X + 110, bubble.Max.Y + 24), new Vector2(bubble.Max.X - 60, bubble.Max.Y + 324));
        var button = new Rect(new Vector2(bubble.Max.X - 104, bubble.Min.Y - 90), new Vector2(bubble.Max.X, bubble.Min.Y + 14));
        // The counters above the ride and the hub's lower buttons below the button leave the words that gap alone.
        var counters = new Rect(new Vector2(0, ride.Max.Y), Canvas.Size);
        var buttons = new Rect(Vector2.Zero, new Vector2(Canvas.Width, button.Min.Y));
        List<(Rect, float)> keep = [(ride, WordsPlace.TargetCost), (button, WordsPlace.ControlCost), (counters, WordsPlace.ControlCost), (buttons, WordsPlace.ControlCost)];
        float shift = WordsPlace.Best(bubble.Union(face), bubble, 0, keep, ride.Centre, 0, face: face);
        Assert.False(bubble.Moved(new Vector2(0, shift)).Overlaps(button), $"the bubble moved by {shift} still lies over the button");
        Assert.False(bubble.Moved(new Vector2(0, shift)).Overlaps(ride) || face.Moved(new Vector2(0, shift)).Overlaps(ride), $"the words moved by {shift} lie over the ride");
    }

    /// <summary>A control drawn by its parts over a clear area that takes its taps, as a shop's tab is, is a control to keep in sight.</summary>
    [Fact]
    public void A_shop_tab_counts_as_a_control_to_keep_in_sight()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        game.Tap("Btn_Shop").Wait(1);
        var tab = Canvas.ScreenRect(UIManager.Instance.GetDlg<ShopDlg>()!.Node.Search("Tab0"));
        Assert.Contains(WordsPlace.OnScreen(), kept => kept.Area == tab && kept.Cost >= WordsPlace.ControlCost);
    }

    /// <summary>
    /// A tail's reach counts where the tail stands, slid along the edge toward its pointer: a control under it moves the words,
    /// one under the bubble's far end beside it leaves them, and the target the tail points into costs nothing.
    /// </summary>
    [Fact]
    public void A_tail_s_reach_counts_where_the_tail_stands_and_may_reach_into_its_target()
    {
        using var game = Play.NewGame().AtHub();
        var words = Rect.Around(Canvas.Size / 2, new Vector2(560, 144));
        var aim = new Vector2(words.Max.X - 100, words.Min.Y - 200);
        Rect Below(float left, float right) => new(new Vector2(left, words.Min.Y - 60), new Vector2(right, words.Min.Y - 10));
        float Shift(Rect area, float cost) => WordsPlace.Best(words, words, 0, [(area, cost)], aim, 0, tailReach: 32);
        var underTail = Below(aim.X - 30, aim.X + 30);
        Assert.NotEqual(0, Shift(underTail, WordsPlace.ControlCost));
        Assert.Equal(0, Shift(Below(words.Min.X, words.Min.X + 100), WordsPlace.ControlCost));
        Assert.Equal(0, Shift(underTail, WordsPlace.TargetCost));
    }

    /// <summary>The words' own place is the middle of the screen; with the light there they stand aside from the first frame they are drawn in.</summary>
    [Fact]
    public void The_words_stand_clear_of_the_light_before_they_are_first_drawn()
    {
        using var game = Play.NewGame().AtHub();
        var spot = new Node("Spot") { Size = new Vector2(300, 160) }.Having(new Image { Sprite = Assets.Sprite("kit/card") });
        MainLayer.Instance.Node.Append(spot);
        GuideMaskManager.instance.SetTarget(spot, null, 2, true);
        Guide.ShowWordWithBtn(false, 1036, true);
        var lit = Canvas.ScreenRect(spot);
        foreach (var part in new[] { "Bubble", "Face" })
            Assert.False(WordsPlace.Laid(Guide.uiShow.Find(part)).Overlaps(lit), $"the words' {part} lies over the light as it shows");
    }

    [Fact]
    public void A_dialog_opened_beside_a_lesson_over_its_light_stands_the_light_down_until_it_is_closed()
    {
        using var game = Play.NewGame().AtHub();
        var mask = GuideMaskManager.instance;
        mask.SetTarget(MainLayer.Instance.btn_Shop.Search("Btn_Shop"), null, 2, true);
        game.Wait(1);
        Assert.True(mask.GuideMsk.ActiveSelf);
        UIManager.Instance.ShowDlg<SettingDlg>();
        game.Wait(1);
        Assert.False(mask.GuideMsk.ActiveSelf, "the light stays over a dialog that it lets no tap into");
        game.Tap("Button_exit").Wait(1);
        Assert.False(UIManager.Instance.IsShowDlg());
        Assert.True(mask.GuideMsk.ActiveSelf, "the lesson's light comes back once the dialog is closed");
    }

    [Theory]
    [InlineData(1020, 9, 0, 1022, SystemLanguage.ChineseSimplified)]
    [InlineData(1020, 9, 0, 1022, SystemLanguage.ChineseTraditional)]
    [InlineData(1020, 9, 0, 1022, SystemLanguage.English)]
    [InlineData(1034, 13, 1, 1035, SystemLanguage.ChineseTraditional)]
    public void The_collection_s_drag_words_stand_clear_of_the_lesson_s_drag_hand_and_go_back_after(int from, int checkpoint, int placed, int drag, SystemLanguage language)
    {
        using var game = Play.InTutorial(99, levelsWon: 6, gold: 500);
        AppData.Instance.language = language;
        EventManager.Instance.TriggerEvent(EventKey.EventFreshLanguage);
        BuildingPlacementTests.Buy(game, BuildingType.SpinningFying).Tap("Btn_Ok_2").Wait(3);
        // The cards placed and opened before the lesson, as the chapter leaves them: the row is shorter, and the hand drags
        // from its middle.
        int ride = (int)BuildingType.SpinningFying;
        (AppData.Instance.collectDragInfo[ride], AppData.Instance.collectUnlockInfo[ride]) = (placed, 2 * placed);
        (Guide.Step, AppData.Instance.guideType) = (from, checkpoint);
        Guide.SetStep(from);
        game.FollowTutorial(() => Guide.Step >= drag, idle: 10);
        game.Until(() => Guide.FingerAnima.IsActive, "the drag hand").Wait(0.5f);
        var collection = UIManager.Instance.GetDlg<CollectDlg>()!;
        var (hint, hand) = (collection.dragHint, Guide.FingerAnima.Find("Hand"));

        // Through one whole drag of the hand, from the card up towards the ride.
        for (int frame = 0; frame < 2 * Clock.FramesPerSecond; frame++, game.Frames(1))
        {
            var (words, now) = (Canvas.ScreenRect(hint), Canvas.ScreenRect(hand));
            Assert.False(hand.Opacity > 0.1f && words.Overlaps(now), $"the hand at {now} over the words at {words}");
            Assert.True(words.Min.X >= 0 && words.Max.X <= Canvas.Width, $"the words at {words}");
            Assert.DoesNotContain(CoverCheck.Faults(), fault => fault.Contains("DragHint"));
        }

        // Once the hand has gone, the words are back in their place over the cards.
        Guide.SetStep(GuideManager.ClearStep);
        game.Frames(1);
        Assert.Equal(collection.dragHintRest, hint.LocalPosition);
    }

    [Fact]
    public void The_cut_scene_s_bars_come_in_over_the_park_alone()
    {
        using var game = Play.InTutorial(3, gold: 100);
        game.Until(() => Guide.talkDlg.IsActive && Guide.blackBg.IsActive, "the visitors' cut-scene").Wait(1.5f);
        var window = new Rect(Vector2.Zero, Canvas.Size);
        var hub = MainLayer.Instance;
        foreach (var counter in new[] { hub.image_Dia, hub.image_Level, hub.image_enegy, hub.btn_Shop })
            Assert.False(Canvas.ScreenRect(counter).Overlaps(window), $"{counter.Name} stays on the screen between the bars");
        var faults = CoverCheck.Faults();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    static IEnumerable<string> Look()
    {
        var bubble = Guide.uiShow.IsActive ? Guide.uiShow.Find("Bubble") : null;
        var lit = GuideMaskManager.instance.target;
        var arrow = Guide.Across.IsActive ? Guide.Across.Find("Shape") : null;
        if (arrow is not null && !Inside(Canvas.ScreenRect(arrow)))
            yield return $"the arrow {Canvas.ScreenRect(arrow)} runs off the window";
        if (bubble is null)
            yield break;
        var words = Canvas.ScreenRect(bubble);
        if (GuideManager.LitRect() is { } target)
        {
            if (words.Intersect(target).Size is { X: > 4, Y: > 4 })
                yield return $"the words \"{Guide.wordText.Text}\" lie over the target {lit!.Path}";
        }
        if (new[] { Guide.Finger, Guide.Across, Guide.pressFinger }.FirstOrDefault(pointer => pointer.IsActive) is { } shown)
        {
            var tail = bubble.Find(BubbleTail.Name);
            var from = Canvas.ScreenRect(tail).Centre;
            // An arrow is spoken to at its body, as the game aims the tail, not at its tip.
            var aim = shown == Guide.Across ? Canvas.ScreenRect(Guide.Across.Find("Shape")).Centre : Canvas.WorldToScreen(shown.Position);
            if (Vector2.Dot(BubbleTail.Pointing(tail), Vector2.Normalize(aim - from)) < 0.7f)
                yield return $"the tail at {from} points {BubbleTail.Pointing(tail)}, away from {shown.Name} at {aim}";
        }
        // Nor does any part of them cover a control, the hub's columns of buttons among them.
        foreach (string fault in CoverCheck.Faults().Where(fault => fault.Contains("/uiShow/", StringComparison.Ordinal)))
            yield return fault;
        foreach (var pointer in new[] { Guide.Finger.Search("Hand"), arrow }.OfType<Node>().Where(node => node.IsActive))
            if (words.Intersect(Canvas.ScreenRect(pointer)).Size is { X: > 4, Y: > 4 })
                yield return $"the words lie over the pointer {pointer.Path}";
        // What says which dialog is open, and the way out of it, stay in sight whole.
        foreach (var frame in UIManager.Instance.Node.Tree().Where(node => node.IsActive && (node.Tag == Ui.CloseTag || node is { Name: "Title", Parent.Name: "Ribbon" })))
            if (words.Intersect(Canvas.ScreenRect(frame)).Size is { X: > 4, Y: > 4 })
                yield return $"the words \"{Guide.wordText.Text}\" lie over the dialog's {frame.Path}";
        // What an open dialog dims takes no tap and is not read while it is open.
        foreach (var node in WordsPlace.InSight().Where(node => node.IsActive && !node.IsUnder(GuideManager.instance.Node) && !node.IsUnder(GuideMaskManager.instance.Node) && !Guide.WordsMayCover.Any(node.IsUnder)))
        {
            bool text = node.TryGet<Label>() is { Enabled: true, Text.Length: > 0 };
            bool control = node.TryGet<Button>() is { Enabled: true };
            if (!text && !control)
                continue;
            var rect = Canvas.ScreenRect(node);
            if (words.Contains(rect.Centre) && rect.Size.X < Canvas.Width * 0.9f)
                yield return $"the words {words.Min}-{words.Max} at {Guide.uiShow.LocalPosition.Y} lie over {(text ? "text" : "control")} {node.Path} {rect.Min}-{rect.Max} {(text ? node.Get<Label>().Text : "")}";
        }
    }

    static bool Inside(Rect rect) => rect.Min.X >= -2 && rect.Min.Y >= -2 && rect.Max.X <= Canvas.Width + 2 && rect.Max.Y <= Canvas.Height + 2;
}
