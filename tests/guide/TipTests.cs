namespace Velmira.Tests;

public sealed class TipTests
{
    [Fact]
    public void The_gold_tip_shows_the_shortfall_its_background_closes_it_and_its_button_leads_to_the_level_panel()
    {
        using var game = Play.NewGame().AtHub();
        new DragInfo { Type = false, Coin = 37.5f }.Show();
        game.Wait(0.5f);
        Assert.Equal("38", SceneTips.instance.coin_Text.Text);
        Assert.True(SceneTips.instance.typeUnlockObj.IsActive);
        Assert.False(SceneTips.instance.typelockObj.IsActive);
        game.Tap(20, 600).Wait(0.5f);
        Assert.False(game.Shows("SceneTips"));

        new DragInfo { Type = true, NeedLevel = 2 }.Show();
        game.Wait(0.5f);
        Assert.Equal("2", SceneTips.instance.level_Text.Text);
        game.Tap("Button_Show").Wait(0.5f);
        Assert.False(game.Shows("SceneTips"));
        Assert.True(MainLayer.Instance.CheckUI.IsActive);
    }

    [Theory]
    [InlineData(false, 0, true)]
    [InlineData(true, 1035, false)]
    [InlineData(true, 1036, true)]
    public void The_cat_icon_shows_for_waiting_cats_but_not_early_in_the_tutorial(bool tutorial, int step, bool shown)
    {
        using var game = Play.NewGame().AtHub();
        // One of the park's own cats waits with a request.
        var cat = Stage.Root.Tree().Select(node => node.TryGet<CatAnimationEvent>()).First(found => found is not null)!;
        (GameInfo.Instance.isGuide, GuideManager.instance.Step) = (tutorial, step);
        TargetEventManager.instance.catBubbleList.Add(cat);
        game.Frames(2);
        Assert.Equal(shown, TargetEventManager.instance.catImage.IsActive);
    }

    [Fact]
    public void The_collection_s_explanation_opened_by_its_top_panel_goes_away_by_itself_each_time_after_its_whole_time()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        CollectionTests.PlaceFromStock(game, BuildingType.SupperBumperCar);
        UIManager.Instance.ShowDlg<CollectDlg>((int)BuildingType.SupperBumperCar);
        game.Wait(1).Tap("TopPanel").Wait(0.5f);
        Assert.True(game.Shows("WordImage"));
        game.Wait(4);
        Assert.False(game.Shows("WordImage"));

        // Closed early and opened again, it is given its whole time again, not what was left of the first.
        game.Tap("TopPanel").Wait(0.5f).Tap("Button_Back").Wait(1);
        UIManager.Instance.ShowDlg<CollectDlg>((int)BuildingType.SupperBumperCar);
        game.Wait(1).Tap("TopPanel").Wait(3);
        Assert.True(game.Shows("WordImage"));
        game.Wait(1.5f);
        Assert.False(game.Shows("WordImage"));
    }

    [Fact]
    public void The_area_tip_names_the_area_in_the_player_s_language_and_goes_away_by_itself()
    {
        using var game = Play.NewGame(guide: false, locale: "en-GB").AtHub();
        AppData.Instance.language = SystemLanguage.English;
        // The task button up, as it is from the first task on.
        MainLayer.Instance.taskBtn.SetActive(true);
        UnlockTipManager.PlayAnimaTip("游乐园第二区域", "3");
        game.Wait(0.5f);
        Assert.Equal(("The Park's Second Area", "3"), (UnlockTipManager.instance.wordArea.Text, UnlockTipManager.instance.unLevel.Text));
        Assert.True(game.Shows("UnlockTipManager"));
        // It stands between the hub's two columns of buttons, over none of them.
        Assert.DoesNotContain(CoverCheck.Faults(), fault => fault.Contains("/UnlockTipManager/", StringComparison.Ordinal));
        game.Wait(3);
        Assert.False(game.Shows("UnlockTipManager"));
        // A dialog opened while it shows takes its place: the banner lay over the shop's tabs.
        UnlockTipManager.PlayAnimaTip("游乐园第二区域", "3");
        game.Wait(0.5f);
        UIManager.Instance.ShowDlg<SettingDlg>();
        game.Wait(0.2f);
        Assert.False(game.Shows("UnlockTipManager"), "the banner over the settings");
    }
}
