namespace Velmira.Tests.Traffic;

/// <summary>The shipped level file: every level reads, builds and takes a few moves without a fault.</summary>
public sealed class ShippedLevelTests
{
    static readonly string Levels = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", GameInfo.TrafficLevelFile));

    static int Count => System.Text.Json.JsonDocument.Parse(Levels.TrimStart('\uFEFF')).RootElement.GetArrayLength();

    public static TheoryData<int> Indexes => [.. Enumerable.Range(0, Count)];

    [Theory]
    [MemberData(nameof(Indexes))]
    public void A_level_builds_and_plays(int index)
    {
        using var game = Play.NewGame(seed: index + 1).InLevel(index);
        var board = PlaneCreate.Instance;
        Assert.Equal(Count, GameInfo.Instance._levelDatas.Count);
        Assert.NotEmpty(board._cars);
        int before = board._cars.Count;
        // Nothing drives before the player's first car is in.
        // A teaching level's demonstration may already have played its first move.
        game.Until(() => TrafficStand.IsWaiting(board), "the first offer");
        for (int move = 0; move < 3 && !board.isEnd; move++)
        {
            var gate = board.createCars[move * 5 % board.createCars.Count];
            game.Driver.Tap(Canvas.WorldToScreen(gate._skin!.Node.Position));
            game.Frames(1).Until(() => TrafficStand.IsWaiting(board), "the end of the turn");
        }
        // A passed level fills its board for the bonus; one still running holds its cars and at most one per move, each in its cell.
        if (board.isEnd)
            return;
        Assert.True(board._cars.Count <= before + 4);
        // Within rounding: a board shrunk to fit the screen moves its tiles between its layers through their world pose.
        Assert.All(board.allCars.Where(tile => tile.IsPlainCar), car =>
            Assert.True(Vector2.Distance(car.p_trans!.Node.AnchoredPosition, car.Node.AnchoredPosition) < 0.01f, $"{car.Node.AnchoredPosition} off its cell"));
    }

    [Fact]
    public void The_first_lesson_is_won_by_its_one_red_car()
    {
        using var game = Play.NewGame().InLevel(0);
        var board = PlaneCreate.Instance;
        Assert.Equal(TrafficType.CarRed, board.nextTraffic);
        game.Driver.Tap(Canvas.WorldToScreen(board.planes[3, 0]._dirObj!._skin!.Node.Position));
        game.Frames(1).Until(() => board.isEnd, "the end of the level");
        Assert.True(board.isPass);
        Assert.Equal(1, AppData.Instance.eliminateLevel);
        Assert.Equal(150, board.Score);
    }

    [Theory]
    [MemberData(nameof(RecordedWins.All), MemberType = typeof(RecordedWins))]
    public void A_recorded_win_of_the_level_still_wins(int index, int seed, string gates)
    {
        using var game = Play.NewGame(seed: seed).InLevel(index, seed);
        var board = PlaneCreate.Instance;
        foreach (string cell in gates.Split(' '))
        {
            Assert.False(board.isEnd);
            var at = cell.Split(',').Select(int.Parse).ToArray();
            TrafficStand.Send(game.Driver, board, board.planes[at[0], at[1]]._dirObj!);
        }
        Assert.True(board.isPass);
    }
}
