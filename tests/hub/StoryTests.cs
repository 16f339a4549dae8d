/*
 * Plays the hub's story from a new save to the later checkpoints and checks which talk comes, what
 * it waits for and what it leaves on the screen. A test starts a Play, writes the checkpoint and
 * level into the save, then has the hub read them by showing MainLayer again, restarting or
 * calling CheckPlot. From there taps and waits drive the game, and the assertions read the
 * checkpoint, the talk's current and last line, and the buttons moved under PlotMask. The save,
 * the dialogue and the hub are reached through static instances, so the save must be written
 * before the hub is told to look at it.
 */
namespace Velmira.Tests;

public sealed class StoryTests
{
    /// <summary>
    /// Looked up at each use rather than kept, so a test that restarts the game reads the instance
    /// current after the restart.
    /// </summary>
    static AppData Save => AppData.Instance;

    /// <summary>
    /// The dialogue must exist before this is used, as the ! only quiets the compiler. Tests that
    /// may look before any talk has come ask UIManager.GetDlg instead, where a missing dialogue
    /// simply fails the pattern.
    /// </summary>
    static TalkDlg Talk => TalkDlg._instance!;

    static Play NewParking() => Play.NewGame(mode: PuzzleMode.Parking, guide: false);

    /// <summary>The hub shown again at a checkpoint, as after a level or a restart.</summary>
    static Play AtCheckpoint(int checkpoint, int level = 1)
    {
        // The hub is brought up first and shown a second time after the save is written, because
        // it is that second showing which acts on the new checkpoint. Clearing isDailyGift keeps
        // the sign-in dialogue of a new day from opening over the scene at rest. The second waited
        // here counts towards later delays.
        var game = NewParking().AtHub();
        (Save._plotIndex, Save.eliminateLevel, Save.isDailyGift) = (checkpoint, level, false);
        UIManager.Instance.ShowLayer<MainLayer>(1);
        return game.Wait(1);
    }

    [Fact]
    public void A_new_save_opens_on_five_pages_then_the_flight_over_the_park_then_the_first_talk()
    {
        using var game = NewParking().Until("GoBtn");
        Assert.True(Save.isFirstIn);
        Assert.True(game.Shows("Page1"));
        // Page1 is already up, so the loop makes one tap fewer than there are pages and checks the
        // page each tap brings. The tap on the last page comes after the loop and starts the
        // flight instead.
        for (int page = 2; page <= MainLayer.PageCount; page++)
        {
            game.Wait(0.5f).Tap("GoBtn").Wait(0.1f);
            Assert.True(game.Shows($"Page{page}"));
        }
        Assert.True(Lighting.Fog);
        game.Wait(0.5f).Tap("GoBtn").Wait(1.1f);
        // 1.1 s after the last tap the pages are gone and the opening clip is running. The three
        // bubbles must then appear in this order, since each Until starts looking where the one
        // before it ended.
        Assert.False(game.Shows("GuideDlg"));
        Assert.True(GameInfo.Instance.startAnima!.IsPlaying(MainLayer.OpeningClip));
        game.Until("qipao1").Until("qipao2").Until("qipao3");
        game.Until("wordText");
        Assert.False(Lighting.Fog);
        Assert.True(MainLayer.Instance.player!.ActiveSelf);
        Assert.Equal((1, 0, 4), (Save._plotIndex, Talk._talkIndex, Talk._targetIndex));
    }

    [Fact]
    public void The_hub_takes_no_tap_during_the_opening_show_until_the_first_talk()
    {
        using var game = NewParking().Until("GoBtn");
        // One tap for each page, the last of which starts the show, so no further tap is needed
        // before the first bubble.
        for (int page = 1; page <= MainLayer.PageCount; page++)
            game.Wait(0.5f).Tap("GoBtn");
        game.Until("qipao1");
        // Aim reports what would stop a tap on the shop button without making the tap. The name in
        // its answer proves that MaskUI is what covers the hub, and not some other panel.
        Assert.Contains("MaskUI", PlayDriver.Aim(game.Find("Btn_Shop")).Problem);
        game.Until("wordText");
        Assert.False(MainLayer.Instance.MaskUI.Node.ActiveSelf);
    }

    [Fact]
    public void Quitting_during_the_opening_goes_straight_to_the_first_talk_on_the_next_start()
    {
        using var game = NewParking().Until("GoBtn").Wait(0.5f).Tap("GoBtn").Restart().Until("wordText");
        Assert.False(game.Shows("GuideDlg"));
        Assert.Equal((1, 0), (Save._plotIndex, Talk._talkIndex));
    }

    [Fact]
    public void A_tap_while_a_line_types_finishes_it_and_the_next_tap_moves_on()
    {
        using var game = NewParking().ThroughOpening();
        game.Tap("bg");
        Assert.Equal((0, false), (Talk._talkIndex, Talk.isText));
        Assert.Equal(Talk._talkStr, Talk.wordText.Text);
        game.Tap("bg").Wait(0.1f);
        Assert.Equal((1, true), (Talk._talkIndex, Talk.isText));
    }

    [Fact]
    public void Ending_the_first_talk_twice_starts_the_level_once()
    {
        using var game = NewParking().ThroughOpening();
        int energy = Save.enegyNowNum;
        game.Tap("JumpBtn").Wait(0.05f);
        // Called directly, past the hit test, to stand for taps that arrive while the talk is
        // already closing. A second start of the level would show as a second point of energy
        // spent.
        Talk.OnJumpBtn();
        Talk.OnBtnListener();
        game.Until<ParkingLayer>().Wait(1);
        Assert.Equal(energy - 1, Save.enegyNowNum);
        // The level opens on the lesson of its first car.
        Assert.Equal((5, 5), (Talk._talkIndex, Talk._targetIndex));
    }

    /// <summary>
    /// The first level's lesson puts its box high on the screen, over the level's title and clock, and moves it to where it
    /// hides nothing: it is drawn there from its first frame, never over them while it pops in.
    /// </summary>
    [Fact]
    public void The_first_lesson_s_box_is_never_drawn_over_the_level_s_title_and_clock()
    {
        using var game = NewParking().ThroughOpening();
        game.Tap("JumpBtn").Until<ParkingLayer>();
        var top = ParkingLayer._instance!.Node.Find("Top");
        int shown = 0;
        // Steps one frame at a time, so that a box misplaced for a single frame is caught. Frames
        // before the box is active are not counted; the loop ends after 30 frames with the box or
        // 600 in all.
        for (int frame = 0; frame < 600 && shown < 30; frame++)
        {
            game.Driver.Frames(1);
            if (!Talk.guideInfo.IsActive)
                continue;
            shown++;
            var box = Canvas.ScreenRect(Talk.guideInfo);
            // Only active parts with an enabled graphic count, since a bare container may have a
            // rectangle that covers the box without drawing anything.
            foreach (var part in top.Tree().Where(part => part.IsActive && part.TryGet<Graphic>() is { Enabled: true }))
                Assert.False(box.Overlaps(Canvas.ScreenRect(part)), $"frame {frame}: the box {box} lies over {part.Path} {Canvas.ScreenRect(part)}");
        }
        // Without this the test would pass if the box never appeared and no overlap was ever
        // measured.
        Assert.Equal(30, shown);
    }

    /// <summary>The player opens the shop during the ten seconds before Nougat's talk: the talk waits for it to close rather
    /// than open over it, and then comes, with the hub dimmed under it.</summary>
    [Fact]
    public void Grandmas_talk_waits_for_a_shop_opened_before_it_and_comes_once_the_shop_is_closed()
    {
        using var game = AtCheckpoint(3);
        // The wait outlasts the ten seconds, so the talk is already due while the shop still
        // stands, and its absence shows that it is being held back.
        game.Tap("Btn_Shop").Until("ShopDlg").Wait(PassWaitAndMore);
        Assert.True(game.Shows("ShopDlg"));
        Assert.False(Talk.Node.IsActive);
        Assert.False(MainLayer.Instance.PlotMask.ActiveSelf);
        game.Tap("Btn_ShopExit").Until(() => Talk is { Node.IsActive: true, _talkIndex: 8 }, "Nougat's talk after the shop");
        Assert.False(game.Shows("ShopDlg"));
        Assert.True(MainLayer.Instance.PlotMask.ActiveSelf);
        game.TalkThrough(12);
        Assert.Equal(5, Save._plotIndex);
    }

    /// <summary>Tourists welcomed in the seconds before Nougat's talk about Grandma's box, before the two cats' talk at the
    /// cottage the camera flies to, or before the talk about the area the cottage leaves: the talk waits for their tour and
    /// its takings rather than come up between the tour's bars, and comes after them.</summary>
    [Theory]
    [InlineData(3, 8)]
    [InlineData(4, 13)]
    [InlineData(5, 16)]
    public void A_story_talk_due_during_a_tour_waits_for_it_and_comes_after_the_takings(int checkpoint, int line)
    {
        using var game = AtCheckpoint(checkpoint);
        // Opening the dialogue, setting the walk and hiding it again stands for welcoming the
        // tourists. The same dialogue comes back at the end of the tour with the takings, which is
        // how Takings recognises the end.
        UIManager.Instance.ShowDlg<TouristDlg>();
        TouristManager.instance.SetWalk(1);
        UIManager.Instance.HideDlg<TouristDlg>();
        bool Takings() => UIManager.Instance.GetDlg<TouristDlg>() is { Node.IsActive: true };
        float waited = 0;
        // Looks every quarter of a second, so a talk that came up only briefly during the tour is
        // still likely to be seen, and the message tells when. The limit of 120 s turns a tour
        // without an end into a failure rather than a hang.
        for (; !Takings(); waited += 0.25f)
        {
            Assert.True(waited < 120, "the tour never ended");
            Assert.False(Talk.Node.IsActive, $"the talk came {waited} s into the tour");
            game.Wait(0.25f);
        }
        // Guards the meaning of the test: had the tour ended within 12 s, the talk might not have
        // been due yet and its absence would prove nothing.
        Assert.True(waited > PassWaitAndMore, "the tour ended before the talk was due");
        Assert.False(Talk.Node.IsActive, "the talk stands over the takings");
        UIManager.Instance.HideDlg<TouristDlg>();
        game.Until(() => Talk is { Node.IsActive: true } && Talk._talkIndex == line, "the talk after the tour");
    }

    /// <summary>
    /// In seconds: the ten before Nougat's talk and two to spare.
    /// </summary>
    const float PassWaitAndMore = 12;

    [Fact]
    public void Grandmas_box_pays_its_gold_once_and_the_story_remembers_it_with_the_gold()
    {
        using var game = AtCheckpoint(3).Wait(10.5f).Until("wordText");
        Assert.Equal((8, 12), (Talk._talkIndex, Talk._targetIndex));
        int gold = Save.goldNum;
        game.TalkThrough(10);
        Assert.True(game.Shows("Box"));
        game.Tap("bg").Wait(1.5f).Tap("bg");
        // Taps while the coins fly must not run past the next line.
        Talk.OnBtnListener();
        Talk.OnBtnListener();
        game.Until(() => Save.goldNum == gold + 500, "the box's gold").Wait(0.2f);
        Assert.Equal((4, 12), (Save._plotIndex, Talk._talkIndex));
        game.Restart().Wait(3);
        Assert.Equal(gold + 500, Save.goldNum);
        Assert.Equal(5, Save._plotIndex);
    }

    [Fact]
    public void Skipping_the_box_talk_still_pays_the_gold_once_before_the_camera_flies()
    {
        using var game = AtCheckpoint(3).Wait(10.5f).Until("wordText");
        int gold = Save.goldNum;
        game.Tap("JumpBtn");
        // The second skip comes straight after the first, before the talk has gone. Exactly 500
        // more gold and checkpoint 5 show that neither the payment nor the step was repeated.
        Talk.OnJumpBtn();
        game.Wait(3);
        Assert.Equal(gold + 500, Save.goldNum);
        Assert.Equal(5, Save._plotIndex);
    }

    /// <summary>
    /// The checkpoint after showing the hub depends on level and flags. At level 5 without the
    /// office 1001 stays, while level 6 turns it into 28 and lifts the office button. At level 9
    /// with the office but no wardrobe both 1001 and 33 become 42. With both already open, 49 is
    /// left alone even at level 12.
    /// </summary>
    [Theory]
    [InlineData(1001, 5, false, false, 1001, null)]
    [InlineData(1001, 6, false, false, 28, "Btn_Office")]
    [InlineData(1002, 9, true, false, 42, "Btn_Dress")]
    [InlineData(33, 9, true, false, 42, "Btn_Dress")]
    [InlineData(49, 12, true, true, 49, null)]
    public void The_office_and_the_wardrobe_open_by_level_whatever_the_checkpoint(int checkpoint, int level, bool office, bool dress, int after, string? lifted)
    {
        using var game = NewParking().AtHub();
        (Save._plotIndex, Save.eliminateLevel, Save.isShowOffice, Save.isShowDress, Save.isDailyGift) = (checkpoint, level, office, dress, false);
        UIManager.Instance.ShowLayer<MainLayer>(1);
        game.Wait(1);
        Assert.Equal(after, Save._plotIndex);
        var hub = MainLayer.Instance;
        Assert.Equal(lifted is not null, hub.PlotMask.ActiveSelf);
        if (lifted is not null)
        {
            // Lifting a button means moving it under PlotMask, so that it is drawn with the
            // dimming and not beneath it. Its parent is therefore the proof that it was lifted.
            Assert.Same(hub.PlotMask, game.Find(lifted).Parent);
            Assert.True(Talk.jiantou.ActiveSelf);
        }
        Assert.Equal((Save.isShowOffice, Save.isShowDress), (hub.btn_Office.ActiveSelf, hub.btn_Dress.ActiveSelf));
    }

    [Fact]
    public void At_rest_the_story_opens_the_sign_in_of_a_new_day_but_not_over_a_fallback()
    {
        using var game = AtCheckpoint(1001);
        Save.isDailyGift = true;
        UIManager.Instance.ShowLayer<MainLayer>(1);
        game.Wait(1);
        Assert.True(game.Shows("DaySevenDlg"));
        UIManager.Instance.HideDlg<DaySevenDlg>();
        // Level 6 with the office not yet shown sends the story back to the office's step, and
        // that step takes precedence over the sign-in.
        Save.eliminateLevel = 6;
        UIManager.Instance.ShowLayer<MainLayer>(1);
        game.Wait(1);
        Assert.False(game.Shows("DaySevenDlg"));
    }

    [Fact]
    public void The_first_task_leads_through_its_go_button_to_the_level_and_back_to_its_claim()
    {
        using var game = AtCheckpoint(9);
        Assert.Equal((20, 20), (Talk._talkIndex, Talk._targetIndex));
        // The lifted task button takes the tap through the dialogue.
        game.Tap("TaskBtn").Wait(0.6f);
        Assert.Equal(21, Talk._talkIndex);
        game.Tap("TaskGoBtn").Wait(0.6f);
        Assert.True(game.Shows("CheckUI"));
        Assert.Same(MainLayer.Instance.PlotMask, MainLayer.Instance.checkObj.Parent);
        Assert.True(Talk.finger2.ActiveSelf);
        game.Tap("PlayBtn").Until<ParkingLayer>();
        Assert.Equal(10, Save._plotIndex);

        // Back on the hub with the level not passed, the story sends the player again.
        UIManager.Instance.ShowLayer<MainLayer>(1);
        game.Wait(1);
        Assert.Equal((9, 20), (Save._plotIndex, Talk._talkIndex));

        Save.eliminateLevel = 2;
        Save._plotIndex = 10;
        UIManager.Instance.ShowLayer<MainLayer>(1);
        game.Wait(1);
        Assert.Equal(24, Talk._talkIndex);
        int gold = Save.goldNum;
        game.Tap("TaskBtn").Wait(0.6f).Tap("GetBtn").Until(() => Save._plotIndex == 1001, "the claim").Wait(0.5f);
        // The reward is read from the first row of the task table, so the check follows the table
        // when its amounts change.
        Assert.Equal(gold + ConfigManager.Instance.taskInfoConfig.list_infos[0]._rewardInfo[0], Save.goldNum);
        Assert.Equal((44, 45), (Talk._talkIndex, Talk._targetIndex));
    }

    [Fact]
    public void The_talk_after_the_first_task_s_reward_waits_for_a_tour_welcomed_while_the_reward_flew()
    {
        // Checkpoint 10 with level 2 is the claim step, where the task button leads to the reward.
        using var game = AtFirstTask(10, 2);
        game.Tap("TaskBtn").Wait(0.6f).Tap("GetBtn");
        // The tourists' "Welcome" tapped as the coins fly.
        UIManager.Instance.ShowDlg<TouristDlg>();
        TouristManager.instance.SetWalk(1);
        UIManager.Instance.HideDlg<TouristDlg>();
        game.Until(() => Save._plotIndex == 1001, "the claim").Wait(0.5f);
        Assert.True(TouristManager.Runs);
        // A dialogue that is missing and one that is merely hidden both count as not talking.
        bool Talking() => UIManager.Instance.GetDlg<TalkDlg>() is { Node.IsActive: true };
        Assert.False(Talking(), "the talk stands under the tour's bars");
        game.Until(() => UIManager.Instance.GetDlg<TouristDlg>() is { Node.IsActive: true }, "the takings");
        Assert.False(Talking(), "the talk stands over the takings");
        UIManager.Instance.HideDlg<TouristDlg>();
        game.Wait(1);
        Assert.True(Talking(), "no talk after the tour");
        Assert.Equal((44, 45), (Talk._talkIndex, Talk._targetIndex));
    }

    /// <summary>The save at the first task's lesson as a player who wandered may leave it: levels played and rows claimed
    /// outside the story, then a restart.</summary>
    static Play AtFirstTask(int checkpoint, int level, params int[] claimed)
    {
        // Unlike AtCheckpoint this goes through a restart, so the story meets the changed save as
        // it would at a start of the game. With no rows given, none is marked as claimed.
        var game = NewParking().AtHub();
        (Save._plotIndex, Save.eliminateLevel, Save.isDailyGift) = (checkpoint, level, false);
        foreach (int row in claimed)
            Save.taskBoolList[row] = true;
        return game.Restart().Until<MainLayer>().Wait(8);
    }

    /// <summary>Nothing of the story is left over a screen that it no longer leads through.</summary>
    static void AssertStoryGone(Play game)
    {
        var hub = MainLayer.Instance;
        Assert.False(hub.PlotMask.ActiveSelf, "the story's dimming");
        // Checked even though the dimming itself is off: a child left switched on would show again
        // the next time the dimming came up. Comparing names lets a failure say which child it
        // was.
        Assert.Empty(hub.PlotMask.Children.Where(child => child.ActiveSelf).Select(child => child.Name));
        Assert.False(Talk.Node.ActiveSelf, "the story's talk");
        Assert.NotSame(hub.PlotMask, hub.taskJumpBtn.Parent);
    }

    [Fact]
    public void A_first_task_done_before_its_lesson_is_claimed_where_the_hand_points_and_the_story_goes_on()
    {
        using var game = AtFirstTask(9, level: 2);
        Assert.Equal((10, 24), (Save._plotIndex, Talk._talkIndex));
        game.Tap("TaskBtn").Wait(1);
        var get = game.Find("Task0").Find("GetBtn");
        Assert.Same(MainLayer.Instance.PlotMask, MainLayer.Instance.taskGetBtn.Parent);
        Assert.True(Talk.finger2.ActiveSelf);
        // ControlPoint puts the button into the coordinates in which the hand is placed, so the
        // two can be compared; less than one unit apart counts as pointing at it.
        Assert.True(Vector3.Distance(Talk.ControlPoint(get), Talk.finger2.LocalPosition) < 1, "the hand on the claim");
        game.Tap(get).Until(() => Save._plotIndex == 1001, "the claim").Wait(0.5f);
        Assert.Equal((44, 45), (Talk._talkIndex, Talk._targetIndex));
        game.TalkThrough(45);
        AssertStoryGone(game);
        game.Tap("TaskBtn").Wait(1).Tap("CloseTaskBtn").Wait(1);
    }

    [Fact]
    public void A_first_task_claimed_outside_the_story_ends_its_lesson_and_a_go_to_the_shop_leaves_nothing_of_it_behind()
    {
        using var game = AtFirstTask(9, level: 2, claimed: 0);
        // With row 0 already claimed there is nothing left to teach, so checkpoint 9 gives way to
        // 1001, the story at rest.
        Assert.Equal(1001, Save._plotIndex);
        AssertStoryGone(game);
        // The first row now is the bench to build, which the shop sells from the fourth level on.
        Save.showPoint = 3;
        game.Tap("TaskBtn").Wait(1).Tap(game.Find("Task0").Find("TaskGoBtn")).Until("ShopDlg").Wait(1);
        AssertStoryGone(game);
        Assert.False(game.Shows("Task0"));
        // The shop's first tap is the shop's.
        game.Tap("Btn_ShopExit").Wait(1);
        Assert.False(game.Shows("ShopDlg"));
    }

    [Fact]
    public void Whatever_the_first_task_asks_its_go_takes_the_story_s_row_and_talk_off_the_screen()
    {
        using var game = AtCheckpoint(9);
        // A first row that sends the player to the shop rather than to a level.
        var first = ConfigManager.Instance.taskInfoConfig.list_infos[0];
        (first._taskType, first._buildType, first._taskNum) = ((int)TaskType.Build, (int)BuildingType.ChairTree, 1);
        Save.showPoint = 3;
        game.Tap("TaskBtn").Wait(1).Tap(game.Find("Task0").Find("TaskGoBtn")).Until("ShopDlg").Wait(1);
        AssertStoryGone(game);
        game.Tap("Btn_ShopExit").Wait(1);
        Assert.False(game.Shows("ShopDlg"));
    }

    [Fact]
    public void The_first_building_s_talk_leaves_the_hub_free_where_the_first_task_was_claimed_while_its_star_flew()
    {
        using var game = NewParking().AtHub();
        (Save.eliminateLevel, Save.isDailyGift, Save.taskBoolList[0]) = (2, false, true);
        // The star lands.
        Save._plotIndex = 8;
        MainLayer.Instance.CheckPlot();
        game.Until("wordText").TalkThrough(19);
        Assert.Equal(1001, Save._plotIndex);
        AssertStoryGone(game);
        game.Tap("TaskBtn").Wait(1).Tap("CloseTaskBtn");
    }

    [Fact]
    public void The_claim_step_after_the_first_task_was_claimed_elsewhere_lets_the_next_level_start()
    {
        // The save of a player who claimed the first two tasks outside the story and came back at level 6.
        using var game = AtFirstTask(10, level: 5, claimed: [0, 1]);
        // Level 5 also keeps the office's step out of the way: at level 6, with the office not
        // shown, 1001 would turn into 28.
        Assert.Equal(1001, Save._plotIndex);
        AssertStoryGone(game);
        game.Tap("TaskBtn").Wait(1).Tap(game.Find("Task0").Find("TaskGoBtn")).Until("PlayBtn").Wait(1);
        AssertStoryGone(game);
        Assert.False(game.Shows("Task0"));
        game.Tap("PlayBtn").Until<ParkingLayer>();
    }

    [Fact]
    public void The_first_task_s_row_and_start_button_stand_on_the_dimming_where_they_stand_in_their_open_panels()
    {
        Rect row, start;
        // The resting positions are measured in a game of their own, which is disposed before the
        // second one starts, as both work on the same static instances.
        using (var rest = AtCheckpoint(1001))
        {
            rest.Tap("TaskBtn").Wait(1);
            row = Canvas.ScreenRect(MainLayer.Instance.taskJumpBtn);
            rest.Tap("CloseTaskBtn").Wait(1).Tap("Btn_Eliminate").Until("PlayBtn").Wait(1);
            start = Canvas.ScreenRect(MainLayer.Instance.checkObj);
        }

        using var game = AtCheckpoint(9);
        game.Tap("TaskBtn").Wait(1);
        Assert.Same(MainLayer.Instance.PlotMask, MainLayer.Instance.taskJumpBtn.Parent);
        AssertSameRect(row, Canvas.ScreenRect(MainLayer.Instance.taskJumpBtn));
        game.Tap("TaskGoBtn").Wait(1);
        Assert.Same(MainLayer.Instance.PlotMask, MainLayer.Instance.checkObj.Parent);
        AssertSameRect(start, Canvas.ScreenRect(MainLayer.Instance.checkObj));

        // Compares opposite corners, so a shift and a change of size both fail, with half a unit
        // allowed for rounding.
        static void AssertSameRect(Rect expected, Rect actual) =>
            Assert.True(Vector2.Distance(expected.Min, actual.Min) < 0.5f && Vector2.Distance(expected.Max, actual.Max) < 0.5f, $"{actual} instead of {expected}");
    }

    /// <summary>The pre-level panel or the task list, opened while the first building's star flies, gives way to the talk
    /// that follows the star and then to the task button's lesson.</summary>
    [Theory]
    [InlineData("Btn_Eliminate", "PlayBtn")]
    [InlineData("TaskBtn", "TaskGoBtn")]
    public void A_panel_opened_while_the_first_building_s_star_flies_gives_way_to_the_task_button(string button, string panelsOwn)
    {
        using var game = AtCheckpoint(1001);
        game.Tap(button).Until(panelsOwn).Wait(1);
        // The star lands with the panel open: its talk, which speaks of the park, does not stand over the panel.
        Save._plotIndex = 8;
        MainLayer.Instance.CheckPlot();
        game.Until("wordText");
        Assert.False(MainLayer.Instance.CheckUI.ActiveSelf, "the talk over the pre-level panel");
        Assert.False(MainLayer.Instance.TaskTip.ActiveSelf, "the talk over the task list");
        game.TalkThrough(19);

        // The task is unclaimed here, so the same talk leads on to its lesson at 9, and starting
        // the level from there stores 10.
        Assert.Equal(9, Save._plotIndex);
        Assert.False(MainLayer.Instance.CheckUI.ActiveSelf);
        game.Tap("TaskBtn").Wait(0.6f).Tap("TaskGoBtn").Wait(0.6f).Tap("PlayBtn").Until<ParkingLayer>();
        Assert.Equal(10, Save._plotIndex);
    }

    /// <summary>The shop, opened again while the first building's star flies, keeps the hub: the talk comes once it closes.</summary>
    [Fact]
    public void The_first_building_s_talk_waits_for_a_shop_opened_while_its_star_flies()
    {
        using var game = AtCheckpoint(1001);
        game.Tap("Btn_Shop").Until("Btn_ShopExit").Wait(1);
        Save._plotIndex = 8;
        MainLayer.Instance.CheckPlot();
        game.Wait(2);
        Assert.False(UIManager.Instance.GetDlg<TalkDlg>() is { Node.IsActive: true }, "the talk over the shop");
        // The checkpoint stays at 8 while the shop is open, so the talk is only put off. Closing
        // the shop brings it without another call to CheckPlot from the test.
        Assert.Equal(8, Save._plotIndex);

        game.Tap("Btn_ShopExit").Until("wordText").TalkThrough(19);
        Assert.Equal(9, Save._plotIndex);
        game.Tap("TaskBtn").Wait(0.6f).Tap("TaskGoBtn").Wait(0.6f).Tap("PlayBtn").Until<ParkingLayer>();
        Assert.Equal(10, Save._plotIndex);
    }

    [Fact]
    public void The_shop_button_lifted_at_checkpoint_seven_takes_its_tap_through_the_dialogue()
    {
        using var game = AtCheckpoint(6).Until("wordText").TalkThrough(17);
        Assert.Equal(7, Save._plotIndex);
        Assert.True(Talk.jiantou.ActiveSelf);
        Assert.Same(MainLayer.Instance.PlotMask, MainLayer.Instance.shopBtn.Parent);
        // The tap fails if anything, the dialogue's tap area included, covers the button.
        game.Tap("Btn_Shop");
        // Opening the shop alone does not move the story on.
        Assert.Equal(7, Save._plotIndex);
    }

    [Theory]
    [InlineData(70, true)]
    [InlineData(71, false)]
    [InlineData(72, false)]
    [InlineData(73, true)]
    public void The_parking_lessons_offer_a_skip_only_where_they_offer_a_next_button(int line, bool skip)
    {
        using var game = NewParking().AtHub();
        UIManager.Instance.ShowDlg<TalkDlg>();
        (Talk._talkIndex, Talk._targetIndex) = (line, line);
        Talk.ShowTalk();
        game.Wait(1);
        Assert.Equal((skip, skip), (Talk.JumpBtn.ActiveSelf, Talk.NextBtn.ActiveSelf));
        Assert.True(Talk.guideInfo.ActiveSelf);
    }

    [Fact]
    public void A_second_tap_as_a_talk_ends_runs_its_end_once()
    {
        using var game = AtCheckpoint(3).Wait(10.5f).Until("wordText").TalkThrough(11).Until(() => Talk._talkIndex == 12 && !Talk.isText, "the box's last line");
        Talk.OnBtnListener();
        Talk.OnBtnListener();
        game.Wait(1);
        // Run twice, the story's step would go on from 5 to the cut-scene of 6.
        Assert.Equal(5, Save._plotIndex);
    }

    [Fact]
    public void Nougats_talk_after_the_first_level_waits_for_the_hub_and_the_story_s_talk_closes_the_menus_open_over_it()
    {
        using var game = AtCheckpoint(3, level: 2);
        // Twelve seconds in the level outlast the ten-second delay, so the talk falls due while
        // the hub is not on the screen.
        game.Tap("Btn_Eliminate").Until("PlayBtn").Wait(1).Tap("PlayBtn").Until<ParkingLayer>().Wait(12);
        Assert.False(Talk.Node.IsActive);

        game.Wait(1).Tap("BackBtn").Until("ExitBtn").Wait(0.5f).Tap("ExitBtn").Until<MainLayer>();
        // Opens the energy panel and then the store over the hub, so the talk finds two menus to
        // close when it comes.
        game.Tap("Image_enegy");
        UIManager.Instance.ShowDlg<StoreDlg>();
        game.Until("wordText");
        Assert.Equal(8, Talk._talkIndex);
        Assert.False(game.Shows("StoreDlg"));
        Assert.False(game.Shows("lifePanel"));
    }

    [Fact]
    public void Nougats_talk_closes_the_pre_level_panel_and_waits_out_a_level_s_curtain()
    {
        using (var game = AtCheckpoint(3, level: 2))
        {
            game.Tap("Btn_Eliminate").Until("PlayBtn").Wait(10).Until("wordText");
            Assert.Equal(8, Talk._talkIndex);
            Assert.False(MainLayer.Instance.CheckUI.ActiveSelf);
        }

        using var started = AtCheckpoint(3, level: 2);
        // The level is started just before the ten seconds run out, and its curtain closes over them.
        started.Tap("Btn_Eliminate").Until("PlayBtn").Wait(7.5f).Tap("PlayBtn").Until<ParkingLayer>().Wait(3);
        Assert.False(Talk.Node.IsActive);
        // The checkpoint has not moved although the ten seconds passed behind the curtain, so the
        // talk still comes once the player is back on the hub.
        Assert.Equal(3, Save._plotIndex);
        started.Tap("BackBtn").Until("ExitBtn").Wait(0.5f).Tap("ExitBtn").Until<MainLayer>().Wait(10).Until("wordText");
        Assert.Equal(8, Talk._talkIndex);
    }

    [Fact]
    public void The_side_scenes_wait_while_the_pre_level_panel_covers_the_park()
    {
        using var game = Play.ParkingGame();
        (Save.goldNum, Save.showPoint) = (5000, 3);
        BuildingPlacementTests.Buy(game, BuildingType.SpinningFying).Tap("Btn_Ok_2").Wait(3);
        game.InParkingLevel(3);
        // Written while the level is up, so the hub first sees checkpoint 1011 when the restart
        // brings it back with the panel over it.
        Save._plotIndex = 1011;
        // A level's restart takes it down and reopens the pre-level panel over the hub.
        game.Tap("RestartBtn").Until<MainLayer>().Wait(3);
        Assert.True(MainLayer.Instance.CheckUI.ActiveSelf);
        // A null target means that no side scene has begun to point at anything. Once the panel is
        // closed and the hub shown again, the target is set, which proves that the scene was only
        // waiting.
        Assert.Null(GuideMaskManager.instance.target);
        game.Tap(MainLayer.Instance.checkUI.closeBtn).Wait(1);
        UIManager.Instance.ShowLayer<MainLayer>(1);
        game.Wait(2);
        Assert.NotNull(GuideMaskManager.instance.target);
    }
}
