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
    /// <summary>A sound that is cut short fades out over this many samples (5 ms), so that stopping it does not click.</summary>
    public const int FadeSamples = SoundClip.SampleRate / 200;

    /// <summary>The mix is rounded off above this level instead of clipping.</summary>
    public const float Knee = 0.7f;

    // More sounds cut short at once than this are not heard apart; the oldest go first.
    const int MaxFading = 16;

    static readonly List<Speaker> Running = [];
    static readonly List<Fading> Tails = [];

    SoundClip? playing;
    double startTime;
    int cursor;
    float heardVolume = -1;

    public SoundClip? Clip { get; set; }

    public bool Loops { get; set; }

    /// <summary>From 0 to 1. A change is eased in over one buffer of the mix.</summary>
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
        for (int i = Tails.Count - 1; i >= 0; i--)
            if (!Tails[i].AddTo(output))
                Tails.RemoveAt(i);
        foreach (ref float sample in output)
            if (MathF.Abs(sample) > Knee)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((MathF.Abs(sample) - Knee) / (1 - Knee)), sample);
    }

    /// <summary>Starts the clip from its beginning; a sound of this channel that is still heard fades out under it.</summary>
    public void Play()
    {
        Release();
        (playing, startTime, cursor) = (IsRunning ? Clip : null, Clock.RealTime, 0);
    }

    public void Stop()
    {
        Release();
        playing = null;
    }

    protected internal override void OnActivate()
    {
        Running.Add(this);
        if (AutoPlay)
            Play();
    }

    protected internal override void OnDeactivate()
    {
        Stop();
        Running.Remove(this);
    }

    void AddTo(Span<float> output)
    {
        if (playing is not null && playing != Clip)
            Stop();
        if (playing is null)
            return;
        var samples = playing.Samples;
        float from = heardVolume < 0 ? Volume : heardVolume, step = (Volume - from) / output.Length;
        for (int i = 0; i < output.Length && cursor < samples.Length; i++)
        {
            output[i] += samples[cursor++] * (from + step * i) / 32768;
            if (Loops && cursor == samples.Length)
                cursor = 0;
        }
        heardVolume = Volume;
    }

    void Release()
    {
        if (playing is null || cursor >= playing.Samples.Length || !Running.Contains(this))
            return;
        if (Tails.Count == MaxFading)
            Tails.RemoveAt(0);
        // What fades out belongs to this game and goes with it.
        if (Tails.Count == 0)
            Stage.AtEnd(Tails.Clear);
        Tails.Add(new Fading(playing, cursor, heardVolume < 0 ? Volume : heardVolume, Loops));
    }

    /// <summary>The last few milliseconds of a sound that was cut short, going down to silence.</summary>
    sealed class Fading(SoundClip clip, int cursor, float volume, bool loops)
    {
        int left = FadeSamples;

        /// <summary>False once it has faded away.</summary>
        public bool AddTo(Span<float> output)
        {
            var samples = clip.Samples;
            for (int i = 0; i < output.Length && left > 0 && cursor < samples.Length; i++, left--)
            {
                output[i] += samples[cursor++] * volume * left / FadeSamples / 32768;
                if (loops && cursor == samples.Length)
                    cursor = 0;
            }
            return left > 0 && cursor < samples.Length;
        }
    }
}
