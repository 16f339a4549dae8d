/*
 * Checks the sound mixer by pulling samples out of it and comparing them with levels worked out by
 * hand. Clip builds a sound from a formula, Channel puts it on the stage in a speaker, and Mixed
 * takes the next stretch of output. Successive calls of Mixed carry on from one another, so their
 * order and lengths decide which moment of a sound a test sees. The last test never mixes and lets
 * frames pass instead.
 */
using System.Runtime.InteropServices;

namespace Velmira.Tests.Engine;

public sealed class SpeakerTests
{
    /// <summary>
    /// Turns levels into 16-bit samples, 0.3 becoming 9830; the formula must stay within -1 and 1,
    /// as the cast does not clamp.
    /// </summary>
    static SoundClip Clip(string name, int length, Func<int, float> sample)
    {
        var shorts = Enumerable.Range(0, length).Select(i => (short)(sample(i) * 32767)).ToArray();
        return new SoundClip(name, MemoryMarshal.AsBytes(shorts.AsSpan()).ToArray());
    }

    static float[] Mixed(int count)
    {
        var output = new float[count];
        Speaker.Mix(output);
        return output;
    }

    static Speaker Channel(SoundClip clip, float volume = 1, bool loops = false) =>
        Stage.Add(new Node(clip.Name)).Add(new Speaker { Clip = clip, Volume = volume, Loops = loops });

    /// <summary>
    /// The largest difference between neighbouring samples, which shows a click as a jump; it needs
    /// at least two samples.
    /// </summary>
    static float LargestStep(float[] samples) => samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(b - a)).Max();

    [Fact]
    public void Channels_add_up_each_at_its_own_volume()
    {
        using var game = Play.EmptyStage();
        var music = Channel(Clip("music", 1000, i => 0.2f * MathF.Sin(i * 0.05f)), volume: 0.5f);
        var effect = Channel(Clip("effect", 1000, i => 0.1f));
        music.Play();
        effect.Play();

        var output = Mixed(500);
        // At sample 50, for example, the music gives 0.1 * sin(2.5), about 0.06, and the effect
        // adds 0.1.
        for (int i = 0; i < output.Length; i += 50)
            Assert.Equal(0.5f * 0.2f * MathF.Sin(i * 0.05f) + 0.1f, output[i], 0.001f);
    }

    [Fact]
    public void A_sound_cut_short_fades_out_instead_of_clicking()
    {
        using var game = Play.EmptyStage();
        var steady = Clip("steady", 10000, _ => 0.3f);
        var speaker = Channel(steady);
        foreach (var cut in new Action[] { speaker.Stop, speaker.Play, () => speaker.Node.SetActive(false), () => speaker.Clip = null })
        {
            // An earlier round may have hidden the node or taken its clip away, so both are put
            // back before playing.
            speaker.Node.SetActive(true);
            speaker.Clip = steady;
            speaker.Play();
            Mixed(100);
            cut();
            var after = Mixed(400);
            // The restarted sound is heard under the fading one; every other cut ends in silence.
            float floor = speaker.IsPlaying ? 0.3f : 0;
            // The fade starts from the full level: 0.3 after a cut to silence, 0.6 where the
            // restarted sound adds its own 0.3.
            Assert.Equal(0.3f + floor, after[0], 0.01f);
            Assert.Equal(floor, after[Speaker.FadeSamples + 1], 0.001f);
            Assert.True(LargestStep(after) < 0.01f, "the cut clicks");
            // Stopping starts another fade, which is mixed away here so that it does not leak into
            // the next round.
            speaker.Stop();
            Mixed(400);
        }
    }

    [Fact]
    public void A_loop_goes_round_without_a_gap_and_a_change_of_volume_is_eased_in()
    {
        using var game = Play.EmptyStage();
        var ramp = Clip("ramp", 100, i => i / 200f);
        var speaker = Channel(ramp, loops: true);
        speaker.Play();

        var first = Mixed(250);
        Assert.Equal(first[10], first[110], 0.0001f);
        Assert.Equal(first[99], first[199], 0.0001f);

        speaker.Clip = Clip("steady", 1000, _ => 0.4f);
        speaker.Play();
        Mixed(400);
        speaker.Volume = 0;
        var fading = Mixed(400);
        // Going from 0.4 to 0 in steps under 0.002 takes more than 200 samples, and 400 are given.
        Assert.True(LargestStep(fading) < 0.002f, "the volume jumps");
        Assert.Equal(0, Mixed(10)[5], 0.0001f);
    }

    [Fact]
    public void A_mix_louder_than_full_scale_is_rounded_off_and_keeps_its_order()
    {
        using var game = Play.EmptyStage();
        var loud = Clip("loud", 200, i => i / 200f * 0.9f);
        foreach (int _ in Enumerable.Range(0, 3))
            Channel(loud).Play();

        var output = Mixed(200);
        Assert.True(output.Max() < 1);
        Assert.True(output.Zip(output.Skip(1)).All(pair => pair.Second >= pair.First), "rounding off reorders the levels");
        // Three times 0.225 is 0.675, which must come through unchanged; the rounding off may bend
        // only higher levels, where the sum reaches almost 2.7.
        Assert.Equal(3 * 0.9f * 50 / 200, output[50], 0.001f);
    }

    [Fact]
    public void Without_an_audio_device_a_sound_still_ends_on_time_by_the_frame_clock()
    {
        using var game = Play.EmptyStage();
        var speaker = Channel(Clip("half a second", SoundClip.SampleRate / 2, _ => 0.1f));
        speaker.Play();

        // At 60 frames a second, 20 frames are a third of a second and 32 are just past the clip's
        // half second.
        game.Frames(20);
        Assert.True(speaker.IsPlaying);
        game.Frames(12);
        Assert.False(speaker.IsPlaying);

        speaker.Loops = true;
        speaker.Play();
        game.Frames(120);
        Assert.True(speaker.IsPlaying);
    }
}
