namespace Velmira.Engine;

/// <summary>Game time, which advances in frames of exactly 1/60 s.</summary>
public static class Clock
{
    public const int FramesPerSecond = 60;

    /// <summary>The length of a frame and of a fixed step, whatever the scale.</summary>
    public const float Step = 1f / FramesPerSecond;

    /// <summary>0 stops game time; frames go on.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>The game time that this frame covers.</summary>
    public static float Delta { get; private set; }

    /// <summary>Seconds of game time since the start.</summary>
    public static double Time { get; private set; }

    public static int Frame { get; private set; }

    /// <summary>Seconds of frames since the start, whatever the scale.</summary>
    public static double RealTime => (double)Frame / FramesPerSecond;

    /// <summary>The local wall clock.</summary>
    public static DateTime Now => Stage.Host.Now();

    internal static void Reset() => (Scale, Delta, Time, Frame) = (1, Step, 0, 0);

    internal static void Advance()
    {
        Frame++;
        Delta = Step * Scale;
        Time += (double)Scale / FramesPerSecond;
    }
}
