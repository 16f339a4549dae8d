namespace Velmira.Tests;

// Shortcuts into the traffic board.
public sealed partial class Play
{
    /// <summary>Runs until the main scene stands, has read the shipped level file and has shown its first screen.</summary>
    public Play WithLevelsRead()
    {
        TrafficStand.Ready(Driver);
        return this;
    }

    /// <summary>Builds level <paramref name="level"/> of the given level file text and starts it, as the level entry does.</summary>
    public Play OnBoard(string levels, int level, Action<AppData>? save = null)
    {
        WithLevelsRead();
        TrafficStand.Open(levels, level, save);
        // The opening show plays out before the first car can go in.
        return Until(() => GameInfo.Instance.isStart, "the level to start");
    }

    /// <summary>Starts shipped level <paramref name="level"/> (counted from 0) and plays its opening show out.</summary>
    public Play InLevel(int level, int seed = 1)
    {
        TrafficStand.EnterLevel(Driver, level, seed);
        return this;
    }
}
