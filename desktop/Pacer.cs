namespace Velmira.Desktop;

/// <summary>Decides how many ticks of 1/60 s are due at a moment of real time, so that logic runs at 60 a second whatever the monitor does.</summary>
public sealed class Pacer
{
    /// <summary>A slow frame catches up by at most this many ticks; the rest of the delay is let go.</summary>
    public const int MaxCatchUp = 6;

    const double Tick = 1.0 / Clock.FramesPerSecond;

    double nextTick;

    /// <summary>The ticks to run now, <paramref name="now"/> being seconds of real time.</summary>
    public int Due(double now)
    {
        if (now < nextTick)
            return 0;
        nextTick = Math.Max(nextTick, now - (MaxCatchUp - 1) * Tick);
        int count = 0;
        for (; nextTick <= now; nextTick += Tick)
            count++;
        return count;
    }

    /// <summary>How long one may sleep before the next tick is due.</summary>
    public TimeSpan Rest(double now) => TimeSpan.FromSeconds(Math.Max(0, nextTick - now));

    /// <summary>Forgets the time that passed without ticks, as while the window was unfocused.</summary>
    public void Skip(double now) => nextTick = now;
}
