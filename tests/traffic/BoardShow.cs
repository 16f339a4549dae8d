namespace Velmira.Tests.Traffic;

/// <summary>Steps of a traffic table that wait for the board's own shows: the opening intro and the flights of task pieces.</summary>
static class BoardShow
{
    const int Limit = 60 * 60;

    /// <summary>Frames that the longest opening show takes: curtain, cars, task card, energy teaching, booster flight, prop lock.</summary>
    const int ShowFrames = 60 * 14;

    /// <summary>Plays the opening show out.</summary>
    public static TrafficTable Started(this TrafficTable table) =>
        table.Until(() => GameInfo.Instance.isStart, "the level to start").Ticks(ShowFrames);

    /// <summary>Ticks until nothing flies to the task counter and no removal is showing.</summary>
    public static TrafficTable Landed(this TrafficTable table) =>
        table.Until(() => !table.Board.isCollect && !table.Board.isEndRestore, "the task pieces to land");

    public static TrafficTable Ticks(this TrafficTable table, int frames)
    {
        for (int i = 0; i < frames; i++)
            Stage.Tick();
        return table;
    }

    public static TrafficTable Until(this TrafficTable table, Func<bool> condition, string what)
    {
        for (int frame = 0; frame < Limit && !condition(); frame++)
            Stage.Tick();
        return condition() ? table : throw new TimeoutException($"waited in vain for {what}");
    }
}
