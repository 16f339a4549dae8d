using System.Runtime.InteropServices;

namespace Velmira.Engine;

/// <summary>A mono sound of 16-bit samples.</summary>
[Shared]
public sealed class SoundClip(string name, ReadOnlyMemory<byte> data)
{
    public const int SampleRate = 32000;

    public string Name => name;

    public ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(data.Span);

    public float Length => (float)Samples.Length / SampleRate;
}

/// <summary>One audio channel. Whether it is playing follows the frame clock, so the game behaves alike with and without an audio device.</summary>
public sealed class Speaker : Component
{
    static readonly List<Speaker> Running = [];

    SoundClip? playing;
    double startTime;
    int cursor;

    public SoundClip? Clip { get; set; }

    public bool Loops { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>Plays at every activation.</summary>
    public bool AutoPlay { get; init; }

    public bool IsPlaying => playing is not null && playing == Clip && (Loops || Clock.RealTime < startTime + playing.Length);

    /// <summary>Fills a buffer with the next samples of all channels.</summary>
    public static void Mix(Span<float> output)
    {
        output.Clear();
        foreach (var speaker in Running)
            speaker.AddTo(output);
        // Loud moments are rounded off rather than clipped.
        foreach (ref float sample in output)
            if (MathF.Abs(sample) > 0.7f)
                sample = MathF.CopySign(0.7f + 0.29f * MathF.Tanh((MathF.Abs(sample) - 0.7f) / 0.29f), sample);
    }

    public void Play() => (playing, startTime, cursor) = (IsRunning ? Clip : null, Clock.RealTime, 0);

    public void Stop() => playing = null;

    protected internal override void OnActivate()
    {
        Running.Add(this);
        if (AutoPlay)
            Play();
    }

    protected internal override void OnDeactivate()
    {
        Running.Remove(this);
        Stop();
    }

    void AddTo(Span<float> output)
    {
        if (playing is null || playing != Clip)
            return;
        var samples = playing.Samples;
        for (int i = 0; i < output.Length && cursor < samples.Length; i++)
        {
            output[i] += samples[cursor++] * Volume / 32768;
            if (Loops && cursor == samples.Length)
                cursor = 0;
        }
    }
}
