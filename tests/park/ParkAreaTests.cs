/*
 * Exercises the opening of the park's areas and the bookkeeping of tiles under buildings. Each
 * test starts a Parking game with the guide off, changes the save, the level or the building root
 * by hand, and then either restarts the game so that the park's start code reads the new values,
 * or calls the map's refresh methods directly. Results are read from the shared AppData and
 * MapContral instances, so the order of change, restart and check matters.
 */
using Orvanto;

namespace Velmira.Tests;

public sealed class ParkAreaTests
{
    static AppData Save => AppData.Instance;

    static MapContral Map => MapContral.Instance;

    [Fact]
    public void A_new_parking_player_sees_every_area_closed_and_the_story_opens_the_left_one()
    {
        using var game = Play.NewGame(PuzzleMode.Parking, guide: false).AtHub();
        Assert.All(Map.areaList, area => Assert.False(area.ActiveSelf));
        Assert.True(Map.UnlockLeftOldBuild.ActiveSelf);
        Save._plotIndex = 4;
        game.Restart().AtHub();
        Assert.True(Map.areaList[0].ActiveSelf);
        Assert.False(Map.UnlockLeftOldBuild.ActiveSelf);
        Assert.False(Map.areaList[1].ActiveSelf);
    }

    [Fact]
    public void An_area_earned_by_level_frees_all_its_tiles_and_counts_once_however_often_the_park_starts()
    {
        using var game = Play.NewGame(PuzzleMode.Parking, guide: false).AtHub();
        MainLevel.Instance.levelNow = 4;
        game.Restart().AtHub();
        Assert.True(Map.areaList[1].ActiveSelf && Map.areaList[2].ActiveSelf);
        Assert.All(Map.listMapItem_Right.Concat(Map.listMapItem_Center), tile => Assert.True(tile.isCanSet));
        Assert.False(Map.LockRightCollider.ActiveSelf || Map.LockCenterCollider.ActiveSelf);
        Assert.All(Map.listMapItem_SpecialRight, tile => Assert.False(tile.isCanSet));
        Assert.Equal(2, Save._relockNewparks);
        // A second start at the same level must leave the count at 2, one for the right area and
        // one for the centre. The direct unlock below must not add to it either.
        game.Restart().AtHub();
        Assert.Equal(2, Save._relockNewparks);
        Map.UnlockRightArea(4, null);
        Assert.Equal(2, Save._relockNewparks);
    }

    /// <summary>
    /// The expected numbers are x, z pairs. From (3, 5) with w = 2, a turned building covers x = 3
    /// then 2, an unturned one x = 3 then 4. The length always runs towards plus z, so l = 3 gives
    /// z = 5, 6, 7.
    /// </summary>
    [Theory]
    [InlineData(true, true, new[] { 3, 5, 3, 6, 2, 5, 2, 6 })]
    [InlineData(false, true, new[] { 3, 5, 3, 6, 4, 5, 4, 6 })]
    [InlineData(true, false, new[] { 3, 5, 3, 6, 3, 7, 2, 5, 2, 6, 2, 7 })]
    public void The_tiles_under_a_building_grow_towards_minus_x_when_it_is_turned(bool turned, bool square, int[] expected)
    {
        using var game = Play.NewGame(PuzzleMode.Parking, guide: false).AtHub();
        // Emptied first so that the list holds only what the refresh collects for the one building
        // added here.
        Map.buildPosList.Clear();
        var info = new BuildingsInfo { w = 2, l = square ? 2 : 3, isRotation = turned, isSameSize = square };
        Map.buildRoot.Append(new Node("Building").At(3, 0, 5)).Add(new Buildings { buildingsInfo = info });
        Map.RefeshMapLock(0, null);
        Assert.Equal(expected, Map.buildPosList.SelectMany(pos => new[] { (int)pos.X, (int)pos.Z }));
    }

    [Fact]
    public void Two_one_time_rides_of_a_kind_mark_the_shop_once_and_the_bases_show_while_their_ride_is_missing()
    {
        using var game = Play.NewGame(PuzzleMode.Parking, guide: false).AtHub();
        foreach (var type in new[] { BuildingType.SpinningFying, BuildingType.SpinningFying, BuildingType.HydrogenBall })
            Map.buildRoot.Append(new Node("Building")).Add(new Buildings { buildingsInfo = new BuildingsInfo { buildingType = (int)type, w = 1, l = 1 } });
        Map.CheckSpecialBuild();
        Map.RefeshSpecial();
        Assert.Equal([false, true, false], Save.shopItemCanBuild);
        Assert.Equal([false, true, false], Save.specialBuild);
        Assert.True(Map.skyWheeldizuo.ActiveSelf);
        Assert.False(Map.balldizuo.ActiveSelf);
        Map.lockWatchTower(null);
        Assert.All(Map.listMapItem_SpecialCenter, tile => Assert.True(tile.isCanSet));
        Assert.False(Map.liaowangtaidizuo.ActiveSelf);
    }
}
