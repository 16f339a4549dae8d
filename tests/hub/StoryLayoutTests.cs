namespace Velmira.Tests;

/// <summary>What the story's talk leaves in sight over the parking hub: the cats' talk, its gift and skip, and an instruction.</summary>
public sealed class StoryLayoutTests
{
    /// <summary>Line 0 opens the cats' talk, 11 gives Grandma's present, 24 sends the player to the tasks and 70 tells of the clock.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(24)]
    [InlineData(70)]
    public void The_story_s_talk_covers_none_of_the_hub_s_buttons_and_its_skip_stands_clear(int line)
    {
        using var game = Play.NewGame(PuzzleMode.Parking, locale: "en-GB").AtHub();
        var hub = MainLayer.Instance;
        hub.GuideDlg.SetActive(false);
        UIManager.Instance.ShowDlg<TalkDlg>();
        var talk = TalkDlg._instance!;
        (talk._talkIndex, talk._targetIndex) = (line, line);
        talk.ShowTalk();
        game.Wait(4);
        var faults = CoverCheck.Faults();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // Under the cats' talk only the talk takes taps: the hub's buttons are not left standing under the cats and the board.
        if (talk.talkInfo.IsActive)
            foreach (var button in new[] { hub.btn_Eliminate, hub.btn_Shop, hub.btn_prefer })
                Assert.False(new Rect(Vector2.Zero, Canvas.Size).Contains(Canvas.ScreenRect(button).Centre), $"{button.Name} stands under the talk at {Canvas.ScreenRect(button)} {button.LocalPosition}");
        // The instruction box hides the middle of no control or text of the hub.
        if (talk.guideInfo.IsActive)
        {
            var box = Canvas.ScreenRect(talk.guideInfo);
            foreach (var node in hub.Node.Tree().Where(node => node.IsActive && (node.TryGet<Button>() is not null || node.TryGet<Label>() is { Text.Length: > 0 })))
                Assert.False(box.Contains(Canvas.ScreenRect(node).Centre), $"the instruction box hides {node.Path}");
        }
    }

    /// <summary>
    /// The café's lesson, "press and hold", with the café in the middle of the window and every button of the hub up: a swipe's
    /// length round its finger leaves room for the box only between the hub's two columns of buttons, narrower than the box.
    /// </summary>
    [Fact]
    public void The_cafe_s_lesson_box_between_the_hub_s_columns_covers_none_of_their_buttons()
    {
        using var game = Play.NewGame(PuzzleMode.Parking, guide: false, locale: "en-GB").AtHub();
        AppData.Instance.goldNum = 5000;
        BuildingPlacementTests.Buy(game, BuildingType.CoffeeShop).Tap("Btn_Ok_2").Wait(3);
        var cafe = BuildingRootManager.Instance.Placed.Single(building => building.buildingType == (int)BuildingType.CoffeeShop);
        (AppData.Instance._plotIndex, AppData.Instance.isDailyGift) = (1004, false);
        UIManager.Instance.ShowLayer<MainLayer>(1);
        game.Wait(2);
        var camera = CameraManager.Instance;
        camera.CameraRoot.Position = camera.RootShowing(cafe.Centre, Canvas.Size / 2)!.Value;
        MainLayer.Instance.btn_AllCoin.SetActive(true);
        game.Wait(2);
        Assert.True(TalkDlg._instance is { guideInfo.IsActive: true, pressFinger.IsActive: true });
        var faults = CoverCheck.Faults();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The hub's buttons slide back in as the cats' talk ends. A button on its way takes no tap until it has come to rest, so
    /// nothing a player can tap stands cut by the edge or over another while it moves.
    /// </summary>
    [Fact]
    public void The_hub_s_buttons_take_no_tap_while_they_slide_back_after_the_cats_talk()
    {
        using var game = Play.NewGame(PuzzleMode.Parking, locale: "en-GB").AtHub();
        MainLayer.Instance.GuideDlg.SetActive(false);
        UIManager.Instance.ShowDlg<TalkDlg>();
        var talk = TalkDlg._instance!;
        (talk._talkIndex, talk._targetIndex) = (9, 9);
        talk.ShowTalk();
        game.Wait(4).Tap("bg");
        List<string> seen = [];
        void Watch(string what)
        {
            for (int frame = 0; frame < 40; frame++)
            {
                game.Driver.Frames(1);
                seen.AddRange(CoverCheck.Faults().Select(fault => $"{what}, frame {frame}: {fault}"));
            }
        }
        Watch("the talk ends");
        // And as a building is lifted, and put down again.
        MainLayer.Instance.CleanScreen(true, 2, false, null);
        Watch("out");
        MainLayer.Instance.CleanScreen(false, 2, false, null);
        Watch("in");
        Assert.True(seen.Count == 0, string.Join("\n", seen.Take(12)));
        Assert.True(game.Shows("Btn_Shop"));
        game.Tap("Btn_Shop").Until("ShopDlg");
    }
}
