using static Velmira.Tests.Traffic.TrafficTable;

namespace Velmira.Tests.Traffic;

/// <summary>Leaving a level at any moment of a turn and starting another leaves nothing of the first behind.</summary>
public sealed class LeavingTests
{
    const int H = -1, D = 5, F = 9, RedDown = 103, BlueLeft = 204;

    /// <summary>A turn with a bit of everything: a line that clears on snow, and a locked car, a boxed car and smog beside it.</summary>
    static Dictionary<string, object> Busy()
    {
        var level = Level(
        [
            [H, H, D, H, H],
            [H, 0, 0, 0, H],
            [H, BlueLeft, RedDown, 0, H],
            [H, BlueLeft, RedDown, 0, H],
            [H, H, F, H, H],
        ], task: "Snow");
        level["taskData"] = new Dictionary<string, object> { ["snowCells"] = new[] { "2,2", "2,1" } };
        (level["smogData"], level["lockData"], level["boxData"]) = (new[] { "3,3" }, new[] { "1,2" }, new[] { "1,1" });
        return level;
    }

    [Theory]
    [InlineData(2)]
    [InlineData(25)]
    [InlineData(45)]
    [InlineData(70)]
    [InlineData(110)]
    [InlineData(200)]
    [InlineData(330)]
    [InlineData(360)]
    [InlineData(400)]
    [InlineData(480)]
    public void Nothing_of_a_turn_left_half_way_reaches_the_next_level(int frames)
    {
        using var table = Of([Busy(), Busy(), Busy()], 1).Started();
        table.Board.nextTraffic = TrafficType.CarRed;
        table.Tap(0, 2).Ticks(frames);

        // What the level screen's way out does, then the next level's start.
        GameInfo.Instance.isStart = false;
        UIinfoPool._instance?.DesObjAll();
        UI_EffectPool._instance?.DesObjAll();
        table.Board.RestoreAll();
        AppData.Instance.eliminateLevel = 2;
        table.Board.CraetePlane(2);
        table.Started().Ticks(300);

        var board = table.Board;
        Assert.Equal(0, board.Score);
        Assert.False(board.isEndRestore || board.isCollect || board.isEnd || board.isPass);
        Assert.Equal(2, board._Snow);
        Assert.Single(board._smogList);
        Assert.True(table.Tile(2, 1)!.isLock && table.Tile(3, 1)!.isBox);
        Assert.All(board.allCars, tile => Assert.Equal(tile.p_trans!.Node.AnchoredPosition, tile.Node.AnchoredPosition));
        Assert.All(UI_EffectPool._instance!.createPlaneList, effect => Assert.True(effect.IsActive));
        Assert.DoesNotContain(board.allCars, car => car.trafficType == TrafficType.Blasting_car || car._skin?.Sprite == GameInfo.Instance.crossSprite);
    }
}
