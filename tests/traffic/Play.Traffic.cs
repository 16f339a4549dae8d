namespace Velmira.Tests;

// Shortcuts into the traffic board.
public sealed partial class Play
{
    /// <summary>Runs until the main scene stands, has read the shipped level file and shows the hub.</summary>
    public Play WithLevelsRead() => UntilMainScene().Until(() => GameInfo.Instance._levelDatas.Count > 0, "the level file").Until<MainLayer>();

    /// <summary>Builds level <paramref name="level"/> of the given level file text and starts it, as the level entry does.</summary>
    public Play OnBoard(string levels, int level, Action<AppData>? save = null)
    {
        WithLevelsRead();
        TrafficStand.Open(levels, level, save);
        // The opening show plays out before the first car can go in.
        return Until(() => GameInfo.Instance.isStart, "the level to start");
    }

    /// <summary>Starts shipped level <paramref name="level"/> (counted from 0) and plays its opening show out.</summary>
    public Play InLevel(int level)
    {
        TrafficStand.EnterLevel(Driver, level);
        return this;
    }
}
