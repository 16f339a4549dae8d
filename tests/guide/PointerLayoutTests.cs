namespace Velmira.Tests;

/// <summary>Where the tutorial's pointers and words stand against what they point at and what the player must still read.</summary>
public sealed class PointerLayoutTests
{
    static GuideManager Guide => GuideManager.instance;

    /// <summary>How near a bubble's corner its tail may go, and what the measure forgives.</summary>
    const float CornerRoom = 60, Slack = 12;


    /// <summary>The tail's tip points toward the aim (within about 45 degrees) and stands on the side of its bubble that faces it.</summary>
    static void AssertTailFaces(Node bubble, Vector2 aim)
    {
        var tail = bubble.Find(BubbleTail.Name);
        var from = Canvas.ScreenRect(tail).Centre;
        float facing = Vector2.Dot(BubbleTail.Pointing(tail), Vector2.Normalize(aim - from));
        Assert.True(facing > 0.7f, $"the tail at {from} points {BubbleTail.Pointing(tail)}, away from {aim}");
        // Along its side it is slid as far toward the aim as the bubble's round corners allow.
        var box = Canvas.ScreenRect(bubble);
        bool onEnd = from.X < box.Min.X || from.X > box.Max.X;
        int along = onEnd ? 1 : 0;
        // A tail on the top edge keeps right of a speaker's face over the bubble's corner, and is never hidden by it.
        float from0 = box.Min[along] + CornerRoom;
        if (bubble.Parent?.TryFind("Face") is { } face)
        {
            Assert.False(Canvas.ScreenRect(face).Overlaps(Canvas.ScreenRect(tail)), "the speaker's face hides the tail");
            if (!onEnd && from.Y > box.Max.Y)
                from0 = MathF.Max(from0, Canvas.ScreenRect(face).Max.X + BubbleTail.HalfWidth);
        }
        float reach = Math.Clamp(aim[along], from0, box.Max[along] - CornerRoom);
        Assert.True(MathF.Abs(from[along] - aim[along]) <= MathF.Abs(reach - aim[along]) + Slack, $"the tail at {from} could stand nearer {aim}");
    }

    [Theory]
    // The cat icon at the foot of the screen, the word bubble above it; the shop button above the bubble; a button to its side.
    [InlineData("catIcon", 50, 120)]
    [InlineData("Btn_Shop", 50, -200)]
    [InlineData("Btn_Eliminate", -60, -420)]
    public void The_word_bubble_s_tail_points_at_what_the_finger_or_arrow_points_at(string control, float wordX, float wordY)
    {
        using var game = Play.NewGame().AtHub();
        // The cat icon shows only while a guest waits; where it stands is all that counts here.
        var target = control == "catIcon" ? TargetEventManager.instance.catImage : PlayDriver.Showing(control) ?? throw new InvalidOperationException(control);
        Guide.SetWordPos(new Vector3(wordX, wordY, 0));
        Guide.ShowWordWithBtn(false, 1036, true);
        Guide.ShowFinger(target);
        game.Wait(0.2f);
        AssertTailFaces(Guide.uiShow.Find("Bubble"), Canvas.WorldToScreen(Guide.Finger.Position));

        Guide.ShowAcross(target, 1, 1);
        Guide.Finger.SetActive(false);
        game.Wait(0.2f);
        // At an arrow the tail points at the arrow's body, not past its tip.
        AssertTailFaces(Guide.uiShow.Find("Bubble"), Canvas.ScreenRect(Guide.Across.Find("Shape")).Centre);
    }

    /// <summary>The collect-all button shows before the lesson's step, or comes during it (coins piled up while the player
    /// was away): from the frame it shows, neither the arrow nor the words lie over it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_arrow_to_the_level_button_keeps_off_the_collect_all_button_and_the_words_tail_points_at_the_arrow(bool comesLater)
    {
        using var game = Play.InTutorial(99, levelsWon: 1);
        AppData.Instance.goldNum = 5000;
        BuildingPlacementTests.Buy(game, BuildingType.CoffeeShop).Tap("Btn_Ok_2").Wait(3);
        // Income waiting in the park shows the collect-all button just above the level button.
        var collectAll = MainLayer.Instance.btn_AllCoin;
        collectAll.SetActive(!comesLater);
        Guide.Step = 1018;
        Guide.SetStep(1018);
        game.Wait(3);
        if (comesLater)
        {
            collectAll.SetActive(true);
            game.Frames(1);
        }
        Assert.True(Guide.Across.IsActive && Guide.uiShow.IsActive);
        var arrow = Canvas.ScreenRect(Guide.Across.Find("Shape"));
        var words = Canvas.ScreenRect(Guide.uiShow.Find("Bubble")).Union(Canvas.ScreenRect(Guide.uiShow.Find("Face")));
        foreach (var part in collectAll.Tree().Where(node => node.IsActive && node.TryGet<Graphic>() is { Enabled: true }))
        {
            Assert.False(arrow.Overlaps(Canvas.ScreenRect(part)), $"the arrow {arrow} lies over {part.Path}");
            Assert.False(words.Overlaps(Canvas.ScreenRect(part)), $"the words {words} lie over {part.Path}");
        }
        var level = Canvas.ScreenRect(MainLayer.Instance.btn_Eliminate);
        Assert.True(Vector2.Distance(arrow.Centre, level.Centre) < arrow.Size.Length() / 2 + level.Size.Length() / 2, "the arrow stands by the level button");
        // The tail points at the arrow, and the way from the tail to it crosses no other button.
        var bubble = Guide.uiShow.Find("Bubble");
        AssertTailFaces(bubble, arrow.Centre);
        var from = Canvas.ScreenRect(bubble.Find(BubbleTail.Name)).Centre;
        var button = Canvas.ScreenRect(collectAll);
        for (float t = 0; t <= 1; t += 0.05f)
            Assert.False(button.Contains(Vector2.Lerp(from, arrow.Centre, t)), "the tail points across the collect-all button");
    }

    [Fact]
    public void The_finger_on_the_wardrobe_s_office_button_leaves_the_previous_cat_arrow_and_the_button_s_name_in_sight()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        AppData.Instance.peopleLock[0] = true;
        game.InOffice().Tap("DressBtn").Until(() => DressLayer._instance is { IsRunning: true } dress && !dress.JumpUI.ActiveSelf, "the wardrobe").Wait(1);
        var office = DressLayer._instance!.officeBtn;
        // As the lesson's last wardrobe step does.
        Guide.ShowFinger(office);
        var previous = PlayDriver.Showing("LastBtn")!;
        var name = Below(office).Single(node => node.IsActive && node.TryGet<Label>() is { Text.Length: > 0 });
        Assert.True(Canvas.ScreenRect(office).Contains(Canvas.WorldToScreen(Guide.Finger.Position)), "the finger touches the button");
        var hand = Guide.Finger.Search("Hand");
        for (int frame = 0; frame < 10; frame++, game.Wait(0.1f))
            foreach (var kept in new[] { previous, name })
                Assert.False(Canvas.ScreenRect(hand).Overlaps(Canvas.ScreenRect(kept)), $"the hand {Canvas.ScreenRect(hand)} lies over {kept.Path} {Canvas.ScreenRect(kept)}, button {Canvas.ScreenRect(office)} scale {Guide.Finger.LocalScale}");
    }

    [Fact]
    public void The_story_s_box_that_sends_the_player_to_the_finished_task_points_its_tail_at_the_task_button()
    {
        using var game = Play.NewGame(PuzzleMode.Parking).AtHub();
        var save = AppData.Instance;
        (save._plotIndex, save.eliminateLevel, save.isDailyGift) = (10, 2, false);
        UIManager.Instance.ShowLayer<MainLayer>(1);
        game.Wait(1.5f);
        var talk = TalkDlg._instance!;
        Assert.Equal(24, talk._talkIndex);
        AssertTailFaces(talk.guideInfo, Canvas.ScreenRect(MainLayer.Instance.taskBtn).Centre);
    }

    /// <summary>The hand's picture, as it moves through its tap, never lies over the control's words or pictures.</summary>
    static void AssertHandClearOf(Play game, Node control)
    {
        var hand = Guide.Finger.Search("Hand");
        var marks = Below(control).Where(node => node.IsActive && (node.TryGet<Label>() is { Text.Length: > 0 } || node.Name == "Icon")).ToList();
        Assert.NotEmpty(marks);
        Assert.True(Canvas.ScreenRect(control).Contains(Canvas.WorldToScreen(Guide.Finger.Position)), "the finger touches the control");
        for (int frame = 0; frame < 10; frame++, game.Wait(0.1f))
            foreach (var mark in marks)
                Assert.False(Canvas.ScreenRect(hand).Overlaps(Canvas.ScreenRect(mark)), $"the hand lies over {mark.Path}");
    }

    static IEnumerable<Node> Below(Node node) => node.Children.SelectMany(child => Below(child).Prepend(child));

    /// <summary>Staff 0 hired and idle, the office chapter at the portrait; a tap on the portrait, which takes no press itself, goes on to the cat.</summary>
    static Play InOfficeLesson(int checkpoint)
    {
        var game = Play.InTutorial(checkpoint, levelsWon: 8, gold: 5000);
        var save = AppData.Instance;
        (save.peopleLock[0], save.peopleWorkTypes[0], save.parkLevelExpInfo.level, save.diamondNum) = (true, WorkType.Locked, 1, 50);
        MainLevel.Instance!.levelNow = 1;
        Guide.Step = 2001;
        Guide.SetStep(2001);
        return game.Wait(1.5f).InOffice().Wait(3);
    }

    static Play TapSpotlit(Play game)
    {
        var at = Canvas.WorldToScreen(GuideMaskManager.instance.target!.Position) - Canvas.Size / 2;
        return game.Tap(at.X, at.Y);
    }

    [Fact]
    public void The_speed_up_finger_leaves_the_diamond_price_in_sight()
    {
        using var game = InOfficeLesson(16);
        Assert.Equal(2003, Guide.Step);
        TapSpotlit(game).Wait(1.5f).Tap("workBtn").Wait(3.5f);
        Assert.Equal(2005, Guide.Step);
        TapSpotlit(game).Wait(1.5f);
        Assert.Equal(2006, Guide.Step);
        AssertHandClearOf(game, OfficeLayer._instance!.DiaBtn);
    }

    [Fact]
    public void The_upgrade_talk_stands_clear_of_the_staff_dialog_s_header_and_the_finger_clear_of_the_price()
    {
        using var game = InOfficeLesson(19);
        Assert.Equal(2008, Guide.Step);
        TapSpotlit(game).Wait(1.5f).Tap("upBtn").Wait(1.5f);
        var dialog = UIManager.Instance.GetDlg<UpPeopleDlg>()!;
        var header = new[] { dialog.Node.Find("Panel"), dialog.Node.Find("Panel/Ribbon") }.Select(Canvas.ScreenRect).ToList();
        var talk = Guide.word2.Find("Box");
        // The talk asks for the upgrade, then says its line with the finger on the button.
        AssertTalkClear();
        game.Tap("word2/Box/rawNextBtn").Wait(1);
        Assert.Equal(2010, Guide.Step);
        AssertTalkClear();
        AssertHandClearOf(game, dialog.upBtn.Node);

        void AssertTalkClear()
        {
            Assert.True(talk.IsActive, $"the talk shows at {Guide.Step}");
            Assert.All(header, part => Assert.False(Canvas.ScreenRect(talk).Overlaps(part), "the talk covers the dialog's header"));
            Assert.True(Canvas.ScreenRect(talk).Max.Y <= Canvas.Height, "the talk stands on the screen");
        }
    }

    [Fact]
    public void The_new_rose_arch_is_brought_into_view_before_its_toolbar_and_arrow_are_shown_clear_of_the_counters()
    {
        using var game = Play.InTutorial(99, levelsWon: 5, gold: 1000);
        Guide.Step = 1025;
        UIManager.Instance.ShowDlg<ShopDlg>(2);
        game.Wait(3);
        Assert.Equal(1026, Guide.Step);
        // The price is a picture on the entry's card, which takes the press.
        game.Tap(Guide.PointedAt!.GetAbove<ShopItem>()!.btn_shopItem.Node).Wait(2.5f);
        Assert.Equal(1027, Guide.Step);
        Assert.True(Guide.Across.IsActive);

        var screen = new Rect(Vector2.Zero, Canvas.Size);
        var arrow = Canvas.ScreenRect(Guide.Across.Find("Shape"));
        Assert.True(screen.Contains(arrow.Min) && screen.Contains(arrow.Max), $"the arrow {arrow} runs off the screen");
        var toolbar = Canvas.ScreenRect(UIManager.Instance.GetDlg<RebuildDlg>()!.Toolbar);
        foreach (var counter in new[] { MainLevel.Instance!.Node, UIManager.Instance.coinEnd_Park!.Parent! })
            Assert.False(toolbar.Overlaps(Canvas.ScreenRect(counter)) || arrow.Overlaps(Canvas.ScreenRect(counter)), $"the toolbar or its arrow lies over {counter.Name}");
        var arch = CameraManager.Instance!.tempBuildings!;
        Assert.Equal(BuildingType.Roserush, (BuildingType)arch.buildingsInfo.buildingType);
        var seen = CameraManager.Instance.CurCamera.WorldToScreen(arch.Centre);
        Assert.True(Vector2.Distance(seen, GuideManager.PlacedFrame) < 40, $"the arch shows at {seen}");
    }

    [Fact]
    public void The_words_about_the_staff_card_s_work_row_stand_clear_of_the_row()
    {
        using var game = InOfficeLesson(21);
        Assert.Equal(2015, Guide.Step);
        game.Wait(3).Tap(OfficeLayer._instance!._cardTrans).Wait(2);
        Assert.Equal(2016, Guide.Step);
        var row = UIManager.Instance.GetDlg<CardDlg>()!.allInfos[0].Node;
        Assert.Same(row, GuideMaskManager.instance.target);
        Assert.True(Guide.uiShow.IsActive);
        Assert.False(Canvas.ScreenRect(Guide.uiShow.Find("Bubble")).Overlaps(Canvas.ScreenRect(row)), "the words lie over the row they speak of");
        AssertTailFaces(Guide.uiShow.Find("Bubble"), Canvas.WorldToScreen(Guide.Finger.Position));
    }
}
