namespace Velmira.Tests;

/// <summary>Neither the side scenes of the first café and the first spinning ride nor the office's opening cost the player the story's first lessons.</summary>
public sealed class SideSceneTests
{
    static AppData Save => AppData.Instance;

    [Theory]
    [InlineData(BuildingType.CoffeeShop, 1003, 75)]
    [InlineData(BuildingType.SpinningFying, 1010, 33)]
    public void A_building_bought_in_the_middle_of_the_story_has_its_scene_once_the_story_rests(BuildingType type, int scene, int line)
    {
        using var game = Play.NewGame(mode: PuzzleMode.Parking, guide: false).AtHub();
        // The first level passed: Grandma's box, the cottage, the first building and the task list are still to come.
        (Save._plotIndex, Save.eliminateLevel, Save.isGuideCoffi, Save.isGuideFlycar) = (3, 1, false, false);
        (Save.isDailyGift, Save.showPoint, Save.goldNum) = (false, 1, 5000);
        UIManager.Instance.ShowLayer<MainLayer>(1);
        BuildingPlacementTests.Buy(game, type).Tap("Btn_Ok_2").Wait(2);

        Assert.Equal(3, Save._plotIndex);
        game.Until(() => TalkDlg._instance is { Node.IsActive: true, _talkIndex: 8 }, "Grandma's box");

        // Later the story rests after the first task, and the next visit to the hub begins the scene.
        UIManager.Instance.HideDlg<TalkDlg>();
        Save._plotIndex = Play.StoryRest;
        UIManager.Instance.ShowLayer<MainLayer>(1);
        game.Wait(1);
        Assert.Equal(scene, Save._plotIndex);
        Assert.True(TalkDlg._instance is { Node.IsActive: true } talk && talk._talkIndex == line);
    }

    [Fact]
    public void A_player_who_went_on_from_level_to_level_finds_grandma_s_box_on_the_hub_before_the_office()
    {
        using var game = Play.NewGame(mode: PuzzleMode.Parking, guide: false).AtHub();
        // The first level passed, then five more by the pass panel's next button, with no visit to the hub between.
        (Save._plotIndex, Save.eliminateLevel, Save.isShowOffice, Save.isDailyGift) = (3, 6, false, false);
        UIManager.Instance.ShowLayer<MainLayer>(1);
        game.Until(() => TalkDlg._instance is { Node.IsActive: true, _talkIndex: 8 }, "Grandma's box");
        Assert.Equal(3, Save._plotIndex);
        Assert.False(Save.isShowOffice);

        // Once the first task is claimed, the office opens.
        UIManager.Instance.HideDlg<TalkDlg>();
        Save._plotIndex = Play.StoryRest;
        UIManager.Instance.ShowLayer<MainLayer>(1);
        game.Wait(1);
        Assert.Equal(28, Save._plotIndex);
    }

    [Fact]
    public void A_ride_scene_that_waits_for_its_first_card_gives_way_to_the_office_and_comes_back_after_it()
    {
        using var game = Play.NewGame(mode: PuzzleMode.Parking, guide: false).AtHub();
        (Save.isDailyGift, Save.showPoint, Save.goldNum, Save.isGuideFlycar) = (false, 1, 5000, false);
        BuildingPlacementTests.Buy(game, BuildingType.SpinningFying).Tap("Btn_Ok_2").Wait(2);
        // Bought on the story's rest, its card out of reach: the scene has begun and waits for gold.
        (Save._plotIndex, Save.isGuideFlycar, Save.goldNum) = (1011, true, 0);

        // Level 7 opens the office, which takes the hub.
        Save.eliminateLevel = 6;
        UIManager.Instance.ShowLayer<MainLayer>(1);
        game.Wait(1);
        Assert.Equal(28, Save._plotIndex);
        Assert.False(Save.isGuideFlycar);

        // Once the office's lessons are done and the card can be had, the ride's scene comes.
        (Save._plotIndex, Save.goldNum) = (1002, 5000);
        UIManager.Instance.ShowLayer<MainLayer>(1);
        game.Wait(1);
        Assert.Equal(1010, Save._plotIndex);
    }
}
