/*
 * Tests SoundCheck in both directions: the shipped clips must give no faults, and a clip spoiled
 * in one known way must be reported by name. The fault test builds a healthy set of plain tones,
 * confirms that it passes, then turns one clip into floats, damages it and writes it back through
 * ToClip. Each row of Faults supplies the kind of damage, the clip to damage and the start of the
 * line that SoundCheck should report.
 */
using System.Runtime.InteropServices;

namespace Velmira.Tests.Sound;

public sealed class SoundCheckTests
{
    const int Rate = SoundClip.SampleRate;

    [Fact]
    public void The_shipped_sounds_are_all_there_and_pass_the_check()
    {
        var clips = BakedSounds.Load(BakedSounds.Folder);
        Assert.Empty(new SoundCheck(clips).Faults());
        // The names are what the game compares, so no two sounds may share one.
        Assert.Equal(SoundCheck.Expected().Count(), SoundCheck.Expected().Select(entry => entry.Name).Distinct().Count());
    }

    public static TheoryData<string, string, string> Faults => new()
    {
        { "missing", "sfx/UIBtn", "sfx/UIBtn: no clip of this name" },
        { "silent", "sfx/Point", "sfx/Point: silent" },
        { "clipped", "sfx/Heli", "sfx/Heli: clipped" },
        { "clicks in", "sfx/Car_in", "sfx/Car_in: starts with a click" },
        { "cut off", "sfx/Repair", "sfx/Repair: is cut off with a click at the end" },
        { "seam click", "loop/TrainMove", "loop/TrainMove: clicks at its loop seam" },
        { "lost tail", "music/SoundGame", "music/SoundGame: falls" },
        { "too loud", "sfx/Win", "sfx/Win: loudness" },
        { "too short", "music/SoundMain", "music/SoundMain: lasts 30.0 s" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void The_check_names_each_fault_that_is_heard(string fault, string name, string expected)
    {
        var clips = HealthySet();
        // The undamaged set has to pass first; otherwise a fault found below might come from the
        // tones themselves.
        Assert.Empty(new SoundCheck(clips).Faults());

        var samples = SoundMeter.ToFloats(clips[name].Samples);
        switch (fault)
        {
            case "missing":
                clips.Remove(name);
                break;
            case "silent":
                Array.Clear(samples);
                break;
            case "clipped":
                // An effect peaks at 0.3, so five times that would be 1.5, and the clamp flattens
                // the tops of the waves at full scale.
                samples = [.. samples.Select(x => Math.Clamp(x * 5, -1, 1))];
                break;
            case "clicks in":
                // The fade-in starts from zero, so a jump to 0.5 in the first two samples is heard
                // as a click.
                samples[0] = samples[1] = 0.5f;
                break;
            case "cut off":
                // Dropping the second half takes the fade-out with it, so the tone stops abruptly.
                samples = samples[..(samples.Length / 2)];
                break;
            case "seam click":
                // The loop holds whole cycles; without its last 18 samples the end no longer meets
                // the start.
                samples = samples[..(samples.Length - 18)];
                break;
            case "lost tail":
                // Quietens the first tenth of a second to 1%, so the music drops sharply when it
                // wraps from its end to its start.
                for (int i = 0; i < Rate / 10; i++)
                    samples[i] *= 0.01f;
                break;
            case "too loud":
                // A peak of 0.3 becomes 0.75, which is louder but still below full scale, so this
                // does not clip.
                samples = [.. samples.Select(x => x * 2.5f)];
                break;
            case "too short":
                samples = samples[..(30 * Rate)];
                break;
        }
        // The "missing" case has removed the clip, and writing it back would undo that.
        if (clips.ContainsKey(name))
            clips[name] = ToClip(name, samples);

        var found = new SoundCheck(clips).Faults().ToList();
        // One matching line is enough, because the same damage may break several rules; comparing
        // only the start leaves any measured figures after it free.
        Assert.Contains(found, line => line.StartsWith(expected, StringComparison.Ordinal));
    }

    /// <summary>Every clip the game names, each a plain tone: effects faded in and out, loops and music whole cycles long.</summary>
    static Dictionary<string, SoundClip> HealthySet()
    {
        Dictionary<string, SoundClip> clips = [];
        foreach (var (name, loops) in SoundCheck.Expected())
        {
            bool music = name.StartsWith("music/", StringComparison.Ordinal);
            // At 440 Hz, 50 s of music holds 22000 cycles and a 1 s loop holds 440, so both end
            // where they begin.
            int length = music ? 50 * Rate : loops ? Rate : Rate / 2;
            float level = music ? 0.1f : 0.3f;
            var samples = new float[length];
            for (int i = 0; i < length; i++)
            {
                // Ramps over 10 ms at each end, reaching zero on the first and last sample; loops
                // skip it, since a fade would leave a dip at the seam.
                float fade = loops ? 1 : Math.Min(1, Math.Min(i, length - 1 - i) / (0.01f * Rate));
                samples[i] = level * fade * MathF.Sin(2 * MathF.PI * 440 * i / Rate);
            }
            clips[name] = ToClip(name, samples);
        }
        return clips;
    }

    static SoundClip ToClip(string name, float[] samples)
    {
        // Scales 1.0 to 32767 and clamps before the cast, so a value beyond full scale saturates
        // instead of wrapping round.
        var shorts = samples.Select(x => (short)Math.Clamp(MathF.Round(x * 32767), -32768, 32767)).ToArray();
        return new SoundClip(name, MemoryMarshal.AsBytes(shorts.AsSpan()).ToArray());
    }
}
