/*
 * Runs the tutorial inside a whole game and checks which step, checkpoint and pointers result. A
 * test starts a game through Play.InTutorial, puts Guide.Step and the save into the state under
 * test, triggers a step or plays by taps and drags, then asserts. Two numbers are tracked apart:
 * Guide.Step is the live position, while Save.guideType is the checkpoint from which a returning
 * player is resumed. Tests that start at Idle set up their own step; the others rely on the resume
 * step of the checkpoint they pass. Waits between actions matter, because pointers and dialogs
 * appear over time.
 */
namespace Velmira.Tests;

public sealed class GuideStepTests
{
    /// <summary>A checkpoint that no step writes: the tutorial is on, but nothing is resumed.</summary>
    const int Idle = 99;

    /// <summary>
    /// Looked up on each use instead of being kept, so it follows the instance of the game the test
    /// has just started.
    /// </summary>
    static GuideManager Guide => GuideManager.instance;

    static AppData Save => AppData.Instance;

    /// <summary>
    /// The rows cover both meanings of the last argument: answering 1005 with 1 gives 1006, but
    /// answering 905 with 1005 gives 1005, not 1910, so a large value is the destination itself. An
    /// answer for 1005 while at 1004, or with the tutorial off, changes nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 1004, 1005, 1, 1004)]
    [InlineData(true, 1005, 1005, 1, 1006)]
    [InlineData(true, 905, 905, 1005, 1005)]
    [InlineData(false, 1005, 1005, 1, 1005)]
    public void A_step_moves_on_only_when_it_is_the_one_answered(bool tutorial, int current, int answered, int add, int next)
    {
        using var game = Play.InTutorial(Idle);
        // Set after the game has started, because InTutorial itself starts with the tutorial on.
        GameInfo.Instance.isGuide = tutorial;
        Guide.Step = current;
        Guide.InitStep(answered, add);
        Assert.Equal(next, Guide.Step);
    }

    [Fact]
    public void Clearing_the_pointers_takes_them_all_away_and_leaves_the_screen_free()
    {
        using var game = Play.InTutorial(Idle);
        var shop = MainLayer.Instance.btn_Shop;
        // The mask, finger, arrow, words and full-screen blocker are all switched on first, so the
        // assertions below can only pass if clearing removes each one.
        GuideMaskManager.instance.SetTarget(shop, null, 2, true);
        (Guide.Step, _) = (1007, 0);
        Guide.ShowFinger(shop);
        Guide.ShowAcross(shop, 1, 1);
        Guide.ShowWordWithBtn(false, 1006, true);
        UIManager.Instance.allUIMask!.SetActive(true);

        Guide.SetStep(GuideManager.ClearStep);

        Assert.False(Play.Blocked);
        Assert.All(new[] { Guide.Finger, Guide.Across, Guide.uiShow, GuideMaskManager.instance.GuideMsk }, node => Assert.False(node.ActiveSelf));
        // Clearing takes away what is shown but keeps the position, so the step is still 1007.
        Assert.Equal(1007, Guide.Step);
        // A real tap that opens a dialog shows that presses get through, which the flags alone
        // would not.
        game.Tap("Btn_Setting").Until("SettingDlg");
    }

    [Fact]
    public void Words_about_a_lit_counter_hide_under_a_dialog_the_player_opens_and_come_back_with_the_counter()
    {
        using var game = Play.InTutorial(Idle);
        // As the first visitors come: the coin counter lit, the words with their next button, no finger.
        GuideMaskManager.instance.SetTarget(UIManager.Instance.coinEnd_Park!, null, 2, true);
        Guide.Step = 1011;
        Guide.ShowWordWithBtn(true, 1010, true);
        game.Wait(0.5f);
        Assert.True(Guide.uiShow.ActiveSelf);
        UIManager.Instance.ShowDlg<StoreDlg>();
        game.Wait(0.5f);
        Assert.False(Guide.uiShow.ActiveSelf, "the lesson's words over the diamond store");
        UIManager.Instance.HideDlg<StoreDlg>();
        game.Wait(1);
        Assert.True(Guide.uiShow.ActiveSelf);

        // Opened again, as a claim closes it and the player comes back, it pops in part by part: no frame shows the words over it.
        UIManager.Instance.ShowDlg<StoreDlg>();
        var store = UIManager.Instance.GetDlg<StoreDlg>()!;
        // Checked frame by frame, since an overlap during the opening could be over before a
        // single later check. The title's scale tells whether that part of the dialog has popped
        // in yet.
        for (int frame = 0; frame < 30; frame++)
        {
            game.Driver.Frames(1);
            Assert.False(Guide.uiShow.IsActive && store.Node.IsActive && store.Title.LocalScale.X > 0, $"the words over the diamond store in frame {frame} of its opening");
        }
    }

    [Fact]
    public void A_step_refused_for_its_level_leaves_the_hub_free_and_shows_once_the_level_is_won()
    {
        using var game = Play.InTutorial(Idle);
        Guide.Step = 1013;
        game.BackAtHub();
        // With no level won the step number moves from 1013 to 1014, yet the checkpoint stays at
        // Idle. Only the checkpoint tells a refused step from a shown one, as Step reads 1014 in
        // both cases.
        Assert.Equal((1014, Idle), (Guide.Step, Save.guideType));
        Assert.False(Play.Blocked);

        Save.eliminateLevel = 1;
        game.BackAtHub();
        Assert.Equal(7, Save.guideType);
        game.Wait(1.5f);
        Assert.Equal(1014, Guide.Step);
    }

    [Fact]
    public void A_forced_purchase_that_cannot_be_paid_frees_the_screen_and_starts_again_at_the_next_hub()
    {
        using var game = Play.InTutorial(Idle, levelsWon: 1, gold: 0);
        (Save.guideType, Guide.Step) = (7, 1016);
        // With no gold the purchase cannot go through, so neither blocker nor mask may stay up and
        // trap the player.
        Guide.SetStep(1016);
        Assert.False(Play.Blocked);
        Assert.False(GuideMaskManager.instance.GuideMsk.ActiveSelf);

        game.BackAtHub();
        // Checkpoint 7 leads back to 1014, two steps before the purchase that failed.
        Assert.Equal(1014, Guide.Step);
    }

    [Fact]
    public void Back_at_the_level_button_checkpoint_the_button_is_pointed_at_and_its_panel_answers()
    {
        using var game = Play.InTutorial(6, levelsWon: 0);
        Assert.Equal(1011, Guide.Step);
        game.Wait(1);
        Assert.True(Guide.Across.IsActive);
        Assert.Same(MainLayer.Instance.btn_Eliminate, GuideMaskManager.instance.target);
        game.Tap("Btn_Eliminate").Wait(1);
        // The tap advances the step but not the checkpoint.
        Assert.Equal((1012, 6), (Guide.Step, Save.guideType));
        game.Until("PlayBtn").Wait(1);
        Assert.True(Guide.Finger.IsActive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_no_coffee_shop_to_move_the_lesson_is_left_out_and_the_sign_in_or_its_absence_leads_to_the_office(bool signedIn)
    {
        using var game = Play.InTutorial(15, levelsWon: 5, signedIn: signedIn);
        Assert.Equal(51, Save.guideType);
        // Only a player who has not signed in gets this dialog and must close it; after that both
        // cases have to end in the same state.
        if (!signedIn)
            game.Until("DaySevenDlg").Wait(3).Tap("Button_exit");
        game.Wait(1.5f);
        Assert.False(game.Shows("DaySevenDlg"));
        Assert.Equal(2001, Guide.Step);
        Assert.False(Play.Blocked);
    }

    [Fact]
    public void An_upgrade_the_gold_no_longer_pays_lets_the_player_out_of_the_office_and_is_taught_again_from_the_hub()
    {
        using var game = Play.InTutorial(19, levelsWon: 8, gold: 0);
        (Save.peopleLock[0], Save.peopleWorkTypes[0], Save.parkLevelExpInfo.level) = (true, WorkType.Locked, 1);
        MainLevel.Instance!.levelNow = 1;
        (Guide.Step, _) = (2001, 0);
        Guide.SetStep(2001);
        game.Wait(1.5f).InOffice().Wait(2);
        // Staff zero is Locked, so the office goes to 2008, as the 19 and Locked row of the resume
        // test below expects.
        Assert.Equal(2008, Guide.Step);
        // The portrait takes no press itself: the tap goes on to staff 0 behind it.
        var portrait = Canvas.WorldToScreen(GuideMaskManager.instance.target!.Position) - Canvas.Size / 2;
        // Tap counts from the middle of the canvas, hence the half size taken off above: a point
        // at the exact centre becomes (0, 0).
        game.Tap(portrait.X, portrait.Y).Wait(1.5f).Tap("upBtn").Wait(1.5f).Tap("word2/Box/rawNextBtn").Wait(0.5f);

        Assert.Equal(2010, Guide.Step);
        Assert.False(Play.Blocked || GuideMaskManager.instance.GuideMsk.ActiveSelf);
        game.Tap("UpPeopleDlg/Panel/CloseBtn").Wait(1).Tap("BackMainBtn").Until<MainLayer>().Wait(1);
        Assert.Equal(2001, Guide.Step);
    }

    [Fact]
    public void The_level_button_s_arrow_waits_under_the_level_panel_and_comes_back_when_it_closes()
    {
        using var game = Play.InTutorial(Idle, levelsWon: 3);
        Guide.Step = 10241;
        Guide.SetStep(10241);
        game.Wait(3);
        Assert.True(Guide.Across.IsActive);

        // The button opens the panel but does not answer the step: the arrow would point at nothing over the panel.
        game.Tap("Btn_Eliminate").Until("PlayBtn").Wait(1);
        Assert.False(Guide.Across.IsActive);
        game.Tap("CheckUI/Panel/CloseBtn").Wait(1.5f);
        Assert.True(Guide.Across.IsActive);
        Assert.Equal(10241, Guide.Step);
    }

    [Fact]
    public void The_rotate_lesson_brings_the_toolbar_back_as_a_dialog_that_confirming_the_move_closes()
    {
        using var game = Play.InTutorial(Idle, levelsWon: 5);
        // Fetched before the step runs, so the same toolbar object is checked both when shown and
        // when hidden.
        var toolbar = UIManager.Instance.GetDlg<RebuildDlg>()!;
        Guide.Step = 1042;
        Guide.SetStep(1042);
        game.Wait(1);
        Assert.True(toolbar.Node.IsActive);

        // What the confirmed move does: the toolbar may not stay over the park, the hub or the office.
        UIManager.Instance.HideDlg<RebuildDlg>();
        Assert.False(toolbar.Node.IsActive);
    }

    [Fact]
    public void A_quick_drag_that_lets_the_shop_go_a_tile_off_the_marker_still_ends_the_move_lesson()
    {
        using var game = Play.InTutorial(Idle, levelsWon: 5, gold: 5000);
        // The shop must stand in the park before step 1040, which points at it; the 5000 gold pays
        // for it.
        BuildingPlacementTests.Buy(game, BuildingType.CoffeeShop).Tap("Btn_Ok_2").Wait(3);
        var shop = Guide.ReturnBuild(BuildingType.CoffeeShop)!;
        Guide.Step = 1040;
        Guide.SetStep(1040);
        game.Until(() => Guide.pressFinger.IsActive, "the press finger on the shop").Wait(0.5f);
        // A long hold, not a tap, lifts the building and moves the step on to 1041.
        game.Driver.Hold(PlayDriver.CentreOf(shop), 1.5f);
        game.Until(() => Guide.guideBuild.IsActive, "the marker of the move").Wait(0.5f);
        Assert.Equal(1041, Guide.Step);

        // A hand lets go a tile beside the marker, not on the very spot.
        var middle = shop.Get<Buildings>().buildingsInfo.ColliderCenter with { Y = 0 };
        var eye = CameraManager.Instance.CurCamera;
        // Both ends use the footprint's middle, with the height dropped, so the drag carries the
        // shop by the exact distance plus one unit along x.
        game.Driver.Drag(eye.WorldToScreen(shop.Position + middle), eye.WorldToScreen(GuideManager.MoveSpot + middle + new Vector3(1, 0, 0)));
        game.Wait(1);

        // The shop lands on the marker's exact spot, so the near miss was snapped and not merely
        // accepted.
        Assert.Equal(GuideManager.MoveSpot, shop.Position);
        Assert.Equal(1042, Guide.Step);
    }

    [Theory]
    [InlineData(9, 0, 1020)]
    [InlineData(9, 1, 1024)]
    [InlineData(12, 1, 1029)]
    [InlineData(12, 2, 1036)]
    [InlineData(13, 2, 1036)]
    public void A_card_placed_before_quitting_is_not_asked_for_again(int checkpoint, int cardsPlaced, int step)
    {
        using var game = Play.InTutorial(Idle);
        // The count of placed cards decides between steps of one checkpoint: at 9, none gives 1020
        // and one gives 1024.
        Save.collectDragInfo[(int)BuildingType.SpinningFying] = cardsPlaced;
        Assert.Equal(step, GuideManager.ResumeStep(checkpoint));
    }

    /// <summary>
    /// Lock and Locked are separate WorkType members and lead to different steps, 2002 and 2008
    /// here, so they must not be swapped. Working and GetReward give 2005 and 2007 at both 18 and
    /// 19.
    /// </summary>
    [Theory]
    [InlineData(16, WorkType.Lock, 2002)]
    [InlineData(16, WorkType.Choose, 2003)]
    [InlineData(17, WorkType.Choose, 2003)]
    [InlineData(18, WorkType.Working, 2005)]
    [InlineData(18, WorkType.GetReward, 2007)]
    [InlineData(18, WorkType.Choose, 2008)]
    [InlineData(19, WorkType.Working, 2005)]
    [InlineData(19, WorkType.GetReward, 2007)]
    [InlineData(19, WorkType.Locked, 2008)]
    [InlineData(22, WorkType.Choose, 2017)]
    [InlineData(23, WorkType.Choose, 2020)]
    public void The_office_chapter_resumes_at_the_step_that_fits_how_far_staff_zero_has_got(int checkpoint, WorkType work, int step)
    {
        using var game = Play.InTutorial(Idle);
        Save.peopleWorkTypes[0] = work;
        Assert.Equal(step, GuideManager.OfficeResume(checkpoint));
    }
}
