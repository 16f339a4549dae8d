namespace Velmira.Tests;

/// <summary>What the story points at can be reached, whatever the player did just before.</summary>
public sealed class StoryReachTests
{
    [Fact]
    public void The_swing_that_the_story_points_at_in_the_shop_stays_in_reach_after_a_drag_on_it_and_the_wheel()
    {
        using var game = Play.NewGame(mode: PuzzleMode.Parking, guide: false).AtHub();
        (AppData.Instance._plotIndex, AppData.Instance.isDailyGift, AppData.Instance.goldNum) = (6, false, 1000);
        UIManager.Instance.ShowLayer<MainLayer>(1);
        game.Wait(1).Until("wordText").TalkThrough(17).Tap("Btn_Shop").Wait(2);
        var swing = UIManager.Instance.GetDlg<ShopDlg>()!.EntryOf(BuildingType.Swing)!.btn_shopItem.Node;
        Assert.Same(swing.Parent, GuideMaskManager.instance.target);

        game.Drag(swing, 0, 260).Wheel(-3).Wait(1);

        // The tap fails if the entry has slid out of the hole or under the shop's edge.
        game.Tap(swing).Wait(2).Tap("Btn_Ok_2").Wait(2);
        Assert.Equal(9, AppData.Instance._plotIndex);
        // Past the story's step the shop scrolls again.
        UIManager.Instance.ShowDlg<ShopDlg>();
        Assert.True(swing.GetAbove<ScrollView>()!.Enabled);
    }

    [Fact]
    public void A_shop_closed_just_as_the_story_is_about_to_point_into_it_leaves_the_hub_uncovered()
    {
        using var game = Play.NewGame(mode: PuzzleMode.Parking, guide: false).AtHub();
        (AppData.Instance._plotIndex, AppData.Instance.isDailyGift) = (6, false);
        UIManager.Instance.ShowLayer<MainLayer>(1);
        game.Wait(1).Until("wordText").TalkThrough(17).Tap("Btn_Shop").Wait(2);

        // Shown again, the shop has the story point at the swing half a second later; a close tapped before the shop had
        // finished opening ends its closing clip meanwhile.
        UIManager.Instance.HideDlg<ShopDlg>();
        GuideMaskManager.instance.DisMask();
        UIManager.Instance.ShowDlg<ShopDlg>();
        game.Frames(6);
        UIManager.Instance.HideDlg<ShopDlg>();
        game.Wait(2);

        Assert.False(UIManager.Instance.Mask!.ActiveSelf);
        game.Tap("Btn_Shop");
    }

    [Fact]
    public void The_ride_that_the_story_points_at_after_the_task_is_brought_into_view_first()
    {
        using var game = Play.NewGame(mode: PuzzleMode.Parking, guide: false).AtHub();
        var ride = PlaceSpinningRide(game);
        // The player has looked away to the other end of the park.
        CameraManager.Instance.CameraRoot.Position = new Vector3(14, 0, -10);
        (AppData.Instance._plotIndex, AppData.Instance.isDailyGift) = (1010, false);
        UIManager.Instance.ShowLayer<MainLayer>(1);
        game.Wait(2);

        Assert.Same(ride, GuideMaskManager.instance.target);
        game.Tap(ride).Wait(1);
        Assert.True(UIManager.Instance.GetDlg<CollectDlg>() is { Node.IsActive: true });
    }

    [Fact]
    public void Back_on_the_hub_at_the_ride_s_pointer_a_drag_begun_on_the_ride_does_not_pan_it_out_of_the_light()
    {
        using var game = Play.NewGame(mode: PuzzleMode.Parking, guide: false).AtHub();
        var ride = PlaceSpinningRide(game);
        (AppData.Instance._plotIndex, AppData.Instance.isDailyGift) = (1011, false);
        UIManager.Instance.ShowLayer<MainLayer>(1);
        game.Wait(2);
        Assert.Same(ride, GuideMaskManager.instance.target);

        var view = CameraManager.Instance.CameraRoot.Position;
        game.Drag(ride, 300, 0).Wait(1);
        Assert.Equal(view, CameraManager.Instance.CameraRoot.Position);
        game.Tap(ride).Wait(1);
        Assert.True(UIManager.Instance.GetDlg<CollectDlg>() is { Node.IsActive: true });
    }

    /// <summary>Buys the spinning ride, places it where the shop puts it and gives back its node.</summary>
    private static Node PlaceSpinningRide(Play game)
    {
        AppData.Instance.goldNum = 5000;
        BuildingPlacementTests.Buy(game, BuildingType.SpinningFying).Tap("Btn_Ok_2").Wait(3);
        return BuildingRootManager.Instance.Placed.Single(building => building.buildingType == (int)BuildingType.SpinningFying).Node;
    }
}
