namespace Velmira.Tests;

public sealed class GuideResumeTests
{
    [Fact]
    public void The_hub_takes_no_tap_until_the_checkpoint_step_shows_and_then_the_level_button_leads_on()
    {
        // Resumes at the step that points at the level button, which an early tap would have covered with the level panel.
        using var game = Play.NewGame(data: Play.FolderWithSave("""{"guideType":8,"eliminateLevel":1,"showPoint":1,"goldNum":100}"""), guide: true)
            .Until<MainLayer>();
        Assert.True(Play.Blocked);
        Assert.Throws<PlayFailure>(() => game.Tap("Btn_Eliminate"));

        game.Wait(GuideManager.ResumeDelay + 2.5f);
        Assert.Equal(1018, GuideManager.instance.Step);
        game.Tap("Btn_Eliminate").Until("PlayBtn").Wait(1).Tap("PlayBtn").Until<GameLayer>();
    }

    [Fact]
    public void While_the_guide_cat_introduces_itself_only_its_next_button_takes_a_tap()
    {
        using var game = Play.InTutorial(99);
        var guide = GuideManager.instance;
        guide.Step = 1001;
        guide.SetStep(1001);
        game.Wait(0.5f);

        // The park behind the talk takes no tap.
        Assert.Equal("talkDlg", Canvas.HitTest(Canvas.Size / 2)?.Name);
        game.Tap("rawNextBtn");
        Assert.Equal(1003, guide.Step);
    }

    [Fact]
    public void Without_the_tutorial_the_day_s_sign_in_waits_until_the_player_is_back_on_the_free_hub()
    {
        using var game = Play.NewGame(signedIn: false).Until<MainLayer>();
        game.Tap("Btn_Eliminate").Until("PlayBtn").Wait(GuideManager.ResumeDelay + 1);
        Assert.False(game.Shows("DaySevenDlg"));

        game.Tap("CheckUI/Panel/CloseBtn").Wait(1);
        Assert.True(game.Shows("DaySevenDlg"));
    }

    [Fact]
    public void The_cards_talk_resumed_after_a_quit_closes_the_ride_s_cards_and_keeps_them_closed_while_it_lasts()
    {
        using var game = Play.InTutorial(10, levelsWon: 2);
        // The player tapped the ride in the moment before the resumed talk came.
        UIManager.Instance.ShowDlg<CollectDlg>((int)BuildingType.SpinningFying);
        game.Wait(1);
        GuideManager.instance.SetStep(1024);
        game.Wait(1);
        Assert.False(UIManager.Instance.GetDlg<CollectDlg>() is { Node.IsActive: true }, "the talk stands over the cards");
        Assert.True(game.Shows("rawNextBtn"));
        // Nor does a tap on the park reach a ride under the talk.
        Assert.Same(GuideManager.instance.talkDlg, Canvas.HitTest(Canvas.Size / 2));
    }

    /// <summary>The pre-level panel opened in the second after the card was placed: the talk that follows the card closes it
    /// before the bars come, and the hub's buttons stay away under the talk.</summary>
    [Fact]
    public void The_talk_after_the_card_closes_a_pre_level_panel_opened_as_the_card_was_placed()
    {
        using var game = Play.InTutorial(10, levelsWon: 2);
        game.Tap("rawNextBtn").Wait(2);
        var hub = MainLayer.Instance;
        GuideManager.instance.SetStep(1023);
        game.Wait(0.3f);
        hub.OnBtnListener(hub.btn_Eliminate.Search("Btn_Eliminate"));
        game.Until(() => GuideManager.instance.talkDlg.IsActive, "the talk after the card").Wait(1);
        Assert.False(hub.CheckUI.ActiveSelf, "the talk stands over the pre-level panel");
        var window = new Rect(Vector2.Zero, Canvas.Size);
        foreach (var button in new[] { hub.btn_Eliminate, hub.btn_Shop, hub.btn_Setting })
            Assert.False(Canvas.ScreenRect(button).Overlaps(window), $"{button.Name} stands under the talk's bars");
    }

    [Fact]
    public void The_cards_talk_resumed_after_a_quit_stands_over_no_hub_button_a_dialog_could_open_under()
    {
        // After the card the talk comes with the hub slid away; back after a quit it came over the whole hub, and the shop or the
        // settings opened under it, half hidden by the guide cat.
        using var game = Play.InTutorial(10, levelsWon: 2);
        Assert.Equal(10241, GuideManager.instance.Step);
        Assert.True(game.Shows("rawNextBtn"));
        var hub = MainLayer.Instance;
        foreach (var button in new[] { hub.btn_Shop.Search("Btn_Shop"), hub.btn_Setting.Search("Btn_Setting"), hub.Btn_First })
            Assert.NotNull(PlayDriver.Aim(button).Problem);

        // The talk's end brings the hub back with its level button lit.
        game.Tap("rawNextBtn").Wait(2).Tap("Btn_Eliminate").Until("PlayBtn");
    }

    [Fact]
    public void A_chapter_the_hub_starts_at_start_up_is_not_wiped_by_the_checkpoint_s_resume()
    {
        // Level 12 passed and the game closed on its result: back, the hub starts the sky wheel's chapter, and the checkpoint's
        // resume came a moment later, took its words and finger away and left the hub's buttons slid off the screen.
        string save = """{"guideType":51,"eliminateLevel":12,"showPoint":12,"goldNum":500}""";
        using var game = Play.NewGame(data: Play.FolderWithSave(save), guide: true).AtHub().Wait(GuideManager.ResumeDelay + 1);
        var guide = GuideManager.instance;
        Assert.Equal(6001, guide.Step);
        Assert.True(guide.Finger.IsActive && guide.uiShow.IsActive, "the sky wheel's finger and words are gone");
        string words = guide.wordText.Text ?? "";

        var plinth = MapContral.Instance.skyWheeldizuo;
        game.Driver.Tap(CameraManager.Instance.WorldCamera.WorldToScreen(plinth.Position + new Vector3(0, 0.6f, 0)));
        game.Wait(1);
        Assert.True(game.Shows("ShopDlg"));
        // The wheel is many levels away at level 12: the words said "tap it to build", and the shop answered with its padlock.
        Assert.True(game.Shows("ShopItem27/States/Locked"));
        Assert.DoesNotContain("开始建造", words);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quit_during_the_guide_cat_s_first_talk_the_player_comes_back_to_the_talk_and_not_to_the_comic(bool inTheComic)
    {
        using var game = Play.NewGame(guide: true).Until<MainLayer>().Wait(1);
        var guide = GuideManager.instance;
        Assert.True(guide.Story.IsActive);
        for (int page = 1; page <= (inTheComic ? 3 : 7); page++)
            game.Tap($"B{page}").Wait(0.5f);
        if (!inTheComic)
            game.Until(() => guide.talkDlg.IsActive && guide.Step == 902, "the guide cat's first talk").Wait(1);

        game.Restart().Until<MainLayer>().Wait(GuideManager.ResumeDelay + 3);
        guide = GuideManager.instance;
        // A comic broken off starts again; one seen through is not shown twice, and the talk goes on to the first chapter.
        Assert.Equal(inTheComic, guide.Story.IsActive);
        if (inTheComic)
            return;
        Assert.True(guide.talkDlg.IsActive);
        game.FollowTutorial(() => guide.Step >= 1006, idle: 20);
        Assert.True(guide.Step >= 1006 && !guide.Story.IsActive, $"at {guide.Step}: {string.Join(" / ", game.Trail)}");
    }

    [Theory]
    [InlineData(1011, "Btn_Eliminate", "PlayBtn")]
    [InlineData(10241, "Btn_Eliminate", "PlayBtn")]
    [InlineData(2001, "Btn_Office", "OfficeLayer")]
    public void A_dialog_opened_while_a_step_waited_makes_way_for_the_hub_button_it_points_at(int step, string button, string opens)
    {
        using var game = Play.InTutorial(99, levelsWon: 3);
        (AppData.Instance.parkLevelExpInfo.level, MainLevel.Instance!.levelNow) = (1, 1);
        UIManager.Instance.ShowDlg<SettingDlg>();
        game.Wait(1);
        GuideManager.instance.Step = step;
        GuideManager.instance.SetStep(step);

        game.Wait(1.5f).Tap(button).Until(opens);
        Assert.False(UIManager.Instance.IsShowDlg());
    }
}

public sealed class GuideAreaResumeTests
{
    [Theory]
    [InlineData(3, 3004)]
    [InlineData(4, 4001)]
    [InlineData(5, 4001)]
    public void The_centre_area_s_lesson_resumes_once_the_park_has_its_level_even_past_it(int parkLevel, int step)
    {
        using var game = Play.InTutorial(99);
        MainLevel.Instance!.levelNow = parkLevel;
        Assert.Equal(step, GuideManager.ResumeStep(24));
    }

    [Theory]
    [InlineData(24, 3)]
    [InlineData(25, 4)]
    [InlineData(26, 5)]
    public void Back_after_an_area_chapter_the_hub_leads_on_to_the_next_level(int checkpoint, int parkLevel)
    {
        string save = $$$"""
            {"guideType":{{{checkpoint}}},"eliminateLevel":102,"showPoint":102,"goldNum":100,"parkLevelExpInfo":{"level":{{{parkLevel}}}},
             "achieveGuide":true,"skyWheelGuide":true,"isGuideFreeSly":false,"isGuideSpining":true}
            """;
        using var game = Play.NewGame(data: Play.FolderWithSave(save), guide: true).Until<MainLayer>().Wait(GuideManager.ResumeDelay + 3);
        game.Tap("Btn_Eliminate").Until("PlayBtn");
    }
}
