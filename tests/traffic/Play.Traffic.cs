namespace Velmira.Tests;

// Shortcuts into the traffic board.
public sealed partial class Play
{
    /// <summary>Builds level <paramref name="level"/> of the given level file text and starts it, as the level entry does.</summary>
    public Play OnBoard(string levels, int level, Action<AppData>? save = null)
    {
        TrafficStand.Open(levels, level, save);
        return Frames(1);
    }
}
