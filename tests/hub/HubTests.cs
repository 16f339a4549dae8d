/*
 * Exercises the hub and the panels it opens by running the game itself and reading the result from
 * the node tree and the save. A test that needs the running game creates it through Play, brings
 * it to the hub, and only then sets up AppData, GameInfo or MainLayer, because these are shared
 * singletons read through their Instance. Input goes in as taps on nodes by name or as direct
 * calls on the hub, and Wait lets game time pass so that animations and timers can act before the
 * asserts. The using declaration ends each game with its test.
 */
namespace Velmira.Tests;

public sealed class HubTests
{
    /// <summary>
    /// Looked up on each use instead of kept in a field, so a test gets the instance that is
    /// current after its own game has started.
    /// </summary>
    static AppData Save => AppData.Instance;

    [Theory]
    [InlineData("Btn_Eliminate", "CheckUI")]
    [InlineData("BtnFreeDia", "FreeDiaDlg")]
    [InlineData("bg", "Image_Word")]
    public void A_hub_button_opens_its_screen(string button, string opened)
    {
        using var game = Play.NewGame(mode: PuzzleMode.Traffic, guide: false).AtHub();
        // The game starts in Traffic mode, and the flag is switched only once the hub is up.
        // Together with the button activated by hand below, this lets one setup serve all three
        // rows.
        GameInfo.Instance.isTraffic = false;
        MainLayer.Instance.Btn_FreeDia.SetActive(true);
        game.Tap(button).Wait(1);
        Assert.True(game.Shows(opened));
    }

    /// <summary>The diamond counter's free-diamond badge stands clear of the hearts' refill timer above it, and of every
    /// other word and button of the display, in both languages' widths.</summary>
    [Theory]
    [InlineData("zh-CN")]
    [InlineData("en-GB")]
    public void The_diamond_counter_s_badge_covers_no_word_or_button_of_the_display(string locale)
    {
        using var game = Play.NewGame(guide: false, locale: locale).AtHub();
        (Save.guideType, Save.lastGiftTime) = (4, 0);
        // Spending energy starts the refill, which gives the timer label its text.
        MainEnegy.Instance.ReduceEnegy();
        game.Wait(2);
        var hub = MainLayer.Instance;
        var badge = hub._mainDiaond.freeDiamo!;
        Assert.True(badge.IsActive);
        // The search below skips labels without text, so an empty timer would let the test pass
        // without comparing the badge to it.
        Assert.NotEqual("", hub._mainEnegy.text_Tip.Text);
        var area = Canvas.ScreenRect(badge);
        var display = hub.Node.Search("Display");
        // The last two exclusions bind to the button test alone: the diamond counter and any
        // button that holds the badge may lie under it, while a label with text is compared in any
        // case.
        foreach (var node in display.Tree().Where(node => node.IsActive && !node.IsUnder(badge)
            && (node.TryGet<Label>() is { Text.Length: > 0 } || node.TryGet<Button>() is not null && node != hub.image_Dia && !badge.IsUnder(node))))
            Assert.False(area.Overlaps(Canvas.ScreenRect(node)), $"the badge at {area} lies over {node.Path} at {Canvas.ScreenRect(node)}");
    }

    // A new record counts the one-time pack as bought: its button would open a pack whose buy button is grey.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_purchase_button_shows_only_while_the_pack_can_be_bought(bool guided)
    {
        using var game = guided ? Play.InTutorial(0) : Play.NewGame(guide: false).AtHub();
        var hub = MainLayer.Instance;
        game.Wait(2);
        Assert.True(Save.firstBuy);
        Assert.False(hub.Btn_First.IsActive, "the first-purchase button shows for a pack already counted as bought");
        // False means the pack is still for sale. The flags are set before the return to the hub,
        // so that the button is judged on the new values.
        Save.firstBuy = false;
        GameInfo.Instance.isShowStore = true;
        game.BackAtHub().Wait(2);
        // Early in the tutorial the offer waits for the office chapter, which shows the hub's later buttons.
        Assert.Equal(!guided, hub.Btn_First.IsActive);
    }

    [Fact]
    public void The_birds_notes_hang_over_the_park_but_not_over_the_pre_level_panel()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var notes = BirdMusicManager.instance!;
        game.Wait(1);
        // The notes are hidden by scaling them to zero, so the scale is what tells whether they
        // show, not the active flag.
        Assert.NotEqual(0, notes.redMusic.LocalScale.X);
        game.Tap("Btn_Eliminate").Wait(1);
        Assert.Equal(0, notes.redMusic.LocalScale.X);
        game.Tap("CloseBtn").Wait(1);
        Assert.NotEqual(0, notes.redMusic.LocalScale.X);
    }

    [Fact]
    public void The_energy_counter_opens_its_panel_only_while_energy_is_missing()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        // Energy is still full here, so this tap must open nothing; the same tap after one point
        // is spent must open the panel.
        game.Tap("Image_enegy").Wait(1);
        Assert.False(game.Shows("lifePanel"));
        MainEnegy.Instance.ReduceEnegy();
        game.Tap("Image_enegy").Wait(1);
        Assert.True(game.Shows("lifePanel"));
    }

    [Fact]
    public void Time_outside_the_game_refills_the_energy_and_is_handed_to_the_park()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        (Save.enegyNowNum, Save.enegyRecoverTime) = (1, 4 * MainEnegy.SecondsPerPoint);
        // The save holds 1 point and a recover time worth 4 more. Two hours away must cover all of
        // it, which leaves 1 + 4 = 5 points and no time owed.
        game.Away(2 * 3600);
        MainEnegy.Instance.TakeTimes();
        Assert.Equal(5, Save.enegyNowNum);
        Assert.Equal(0u, Save.enegyRecoverTime);
    }

    [Fact]
    public void An_area_counts_once_however_often_its_lock_is_tapped()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var hub = MainLayer.Instance;
        hub.LockPartBackPackRight();
        // This repeat comes while the first unlocking is still under way; the one further down
        // comes after isUnlocking has cleared. Neither may raise LockAreaNum above 1.
        hub.LockPartBackPackRight();
        game.Wait(10);
        Assert.False(hub.isUnlocking);
        hub.LockPartBackPackRight();
        game.Wait(10);
        Assert.Equal(1, Save.LockAreaNum);
        Assert.True(MapContral.Instance.areaList[1].ActiveSelf);
        Assert.False(hub.MaskUI.Node.ActiveSelf);
    }

    [Fact]
    public void An_area_cut_scene_sweeps_the_pieces_of_its_cover_away_each_in_a_puff()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var hub = MainLayer.Instance;
        hub.LockPartBackPackRight();
        game.Wait(3.1f);
        // Assert.All passes on an empty list, so this check keeps the final one from proving
        // nothing. It also guards the index 0 used below.
        Assert.NotEmpty(hub.ToHideListRight);
        Assert.Equal(hub.ToHideListRight.Count, hub.hideEffectListRight.Count);
        Assert.True(hub.hideEffectListRight[0].ActiveSelf);
        game.Wait(8);
        Assert.All(hub.ToHideListRight, piece => Assert.False(piece.ActiveSelf));
        Assert.True(MapContral.Instance.areaList[1].ActiveSelf);
    }

    [Fact]
    public void The_curtain_takes_every_tap_for_as_long_as_it_opens_over_the_hub()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        UIManager.Instance.ShowLayer<MainLayer>();
        var button = Canvas.WorldToScreen(MainLayer.Instance.btn_Eliminate.Position);
        // The waits add up, so the curtain is probed at 0.05, 0.25 and 0.45 seconds. The tap after
        // the loop comes at 0.95 seconds, when the button must be reachable again.
        foreach (float seconds in new[] { 0.05f, 0.2f, 0.2f })
        {
            game.Wait(seconds);
            Assert.Equal("Block", Canvas.HitTest(button)?.Name);
        }
        game.Wait(0.5f).Tap("Btn_Eliminate");
    }

    [Fact]
    public void The_developer_step_cannot_pass_the_last_level()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        MainLayer.Instance.RefreshEliminateBtnLevel(100000);
        // Levels are indexed from zero, so a step of 100000 has to stop at Count - 1. From there a
        // step of -1 must leave the saved level unchanged.
        Assert.Equal(GameInfo.Instance._levelDatas.Count - 1, Save.eliminateLevel);
        MainLayer.Instance.RefreshEliminateBtnLevel(-1);
        Assert.Equal(GameInfo.Instance._levelDatas.Count - 1, Save.eliminateLevel);
    }

    [Fact]
    public void Tourist_time_reads_in_hours_or_minutes()
    {
        // The translation function hands each key back as it is, so the expected texts hold the
        // raw unit keys and depend on no language.
        string Text(int seconds) => MainLayer.TouristText(seconds, key => key);
        // Exactly 3600 seconds gives the hour alone, while 3601 adds a minutes part even though it
        // is 0 and drops the odd second. Seconds appear by themselves below 60.
        Assert.Equal(["1时", "1时0分", "1分", "59秒"], new[] { Text(3600), Text(3601), Text(60), Text(59) });
    }

    [Fact]
    public void The_tourist_button_counts_down_to_the_next_visitors_and_then_welcomes_them()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        // Single throws unless the button has exactly one label below it, so a second label added
        // there breaks this test.
        var shown = MainLayer.Instance.BtnTourist.GetBelow<Label>().Single();
        // 62 seconds read as 1 minute 2 at the first look. After 2.5 seconds in all, 60 are left
        // and the seconds part disappears; after 63.5 the countdown is over and the welcome text
        // stands.
        Save.TouristTime = 62;
        game.Wait(0.5f);
        Assert.Equal("1分2秒", shown.Text);
        game.Wait(2);
        Assert.Equal("1分", shown.Text);
        game.Wait(61);
        Assert.Equal("可接待游客", shown.Text);
        Assert.True(shown.Node.IsActive);
    }
}

public sealed class PlaneFileTests
{
    [Fact]
    public void The_plane_files_are_written_again_from_the_tiles_as_they_stand()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        // The park's own planes make way for the two made here.
        Stage.Find("PlaneRoot")?.DestroyNow();
        var root = Stage.Add(new Node("PlaneRoot")).Having(new PlaneRootManager());
        for (int plane = 0; plane < 2; plane++)
        {
            // The names run against the order, plane 0 getting name 1 and plane 1 getting name 0.
            // This shows that the number in the file name follows the plane's place under the
            // root, not its planeItemName.
            var planeNode = root.Append(new Node($"Plane{plane}")).Having(new Orvanto.PlaneItemForEditor { planeItemName = (PlaneItemName)(1 - plane) });
            // Only the middle tile is disabled, so each file must list two enabled tiles and one
            // disabled.
            for (int tile = 0; tile < 3; tile++)
                planeNode.Append(new Node($"Tile{tile}").At(tile, 0, plane)).Add(new Orvanto.MapItem { isCanSet = tile != 1 });
        }
        MainLayer.Instance.RefeshMesh();
        var first = Json.Read<Orvanto.PlaneItemForJson>(File.ReadAllText(ResourceManager.PersistentPath("PlaneItem_0")));
        var second = Json.Read<Orvanto.PlaneItemForJson>(File.ReadAllText(ResourceManager.PersistentPath("PlaneItem_1")));
        Assert.Equal((1, 2, 1), (first.planeItemName, first.list_EnableMapItems.Count, first.list_DisableMapItems.Count));
        Assert.Equal(0, second.planeItemName);
        // With tile 1 left out, the second enabled entry is tile 2, whose x is 2 and whose z is
        // the plane's number, 1.
        Assert.Equal(new Vector3(2, 0, 1), second.list_EnableMapItems[1].pos);
    }
}

public sealed class ParkingHubTests
{
    static AppData Save => AppData.Instance;

    [Fact]
    public void Before_a_parking_level_a_wand_costs_six_diamonds_once_however_often_it_is_paid()
    {
        using var game = Play.NewGame(mode: PuzzleMode.Parking, guide: false).AtHub();
        (Save.eliminateLevel, Save.diamondNum, Save.isTakeSelf) = (3, 10, true);
        game.Tap("Btn_Eliminate").Until("PaySelfBtn").Wait(0.5f).Tap("PaySelfBtn").Until("PayBtn").Wait(0.5f).Tap("PayBtn");
        var pay = game.Find("PayBtn");
        // The second tap goes to the button's place instead of its name, so it lands on whatever
        // is there after the first payment. Half the canvas is subtracted because this Tap counts
        // from the centre, where a screen point in the middle becomes (0, 0).
        game.Tap(Canvas.WorldToScreen(pay.Position).X - Canvas.Width / 2, Canvas.WorldToScreen(pay.Position).Y - Canvas.Height / 2).Wait(1);
        // One payment takes 10 - 6 = 4 diamonds and gives one wand; a second would show up in both
        // numbers.
        Assert.Equal((4, 1), (Save.diamondNum, Save._takeSelfNum));
        Assert.False(game.Shows("RainbowBtn"));
    }

    [Fact]
    public void A_locked_parking_prop_shows_its_padlock_and_no_count()
    {
        using var game = Play.NewGame(mode: PuzzleMode.Parking, guide: false).AtHub();
        (Save.eliminateLevel, Save.isTakeSelf, Save.isAdd5, Save._takeSelfNum) = (3, true, false, 2);
        game.Tap("Btn_Eliminate").Until("PaySelfBtn").Wait(0.5f);
        var (wand, time) = (game.Find("PaySelfBtn"), game.Find("PayAddBtn"));
        // Each pair reads badge, then padlock. The wand is unlocked by isTakeSelf and shows its
        // count, while isAdd5 is false and leaves the time prop locked.
        Assert.Equal((true, false), (wand.Find("Badge").IsActive, wand.Find("Lock").IsActive));
        Assert.Equal((false, true), (time.Find("Badge").IsActive, time.Find("Lock").IsActive));
    }
}

public sealed class SlideTests
{
    [Theory]
    [InlineData(true, 1, false, 0)]
    [InlineData(false, 1, false, 1)]
    [InlineData(true, 2, true, 1)]
    public void The_display_calls_back_once_it_has_slid_in_or_wholly_out(bool go, int type, bool allClean, int calls)
    {
        using var game = Play.NewGame(guide: false).AtHub();
        int called = 0;
        MainLayer.Instance.CleanScreen(go, type, allClean, () => called++);
        game.Wait(0.25f);
        // The callback must wait for the slide: nothing at 0.25 seconds, and the row's full count
        // by 0.75. Sliding out without allClean expects no call at all.
        Assert.Equal(0, called);
        game.Wait(0.5f);
        Assert.Equal(calls, called);
        // The gold counter stands in for the whole display: x is 246 when it is in and 546 when it
        // is out, 300 units to the side.
        Assert.Equal(go || allClean ? 546 : 246, MainLayer.Instance.image_Glod.LocalPosition.X, 1);
    }

    [Fact]
    public void Arming_a_booster_disarms_the_others_and_a_second_click_disarms_it()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var save = AppData.Instance;
        (save.isRrain, save.isBlast, save.Rainbow, save.Blasting) = (true, true, 1, 1);
        game.Tap("Btn_Eliminate").Until("PlayBtn").Wait(1).Tap("RainbowBtn").Tap("BlastingBtn");
        var board = PlaneCreate.Instance;
        // Both boosters were tapped in turn, so only the later one may remain armed.
        Assert.Equal((false, true, false), (board.isRainbow, board.isBlasting, board.isTrail));
        game.Tap("BlastingBtn");
        Assert.Equal((false, false, false), (board.isRainbow, board.isBlasting, board.isTrail));
    }
}

public sealed class AchievementToastTests
{
    [Fact]
    public void A_show_of_the_hub_pops_the_toasts_reached_once_each()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var save = AppData.Instance;
        (save.goldNum, save.TrainNum) = (12000, 6);
        MainLayer.Instance.SetAchieve();
        // A single call has to set all three flags, not just the first one reached.
        Assert.True(save.achieveTipInfo[18] && save.achieveTipInfo[19] && save.achieveTipInfo[20]);
        // The levels of one task are counted one by one, so its toasts wait for the exact count.
        Assert.False(save.achieveTipInfo[38]);
    }
}
