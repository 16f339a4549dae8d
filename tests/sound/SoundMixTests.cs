namespace Velmira.Tests.Sound;

public sealed class SoundMixTests
{
    const int Block = 4000;

    static float[] Mixed()
    {
        var output = new float[Block];
        Speaker.Mix(output);
        return output;
    }

    static float[] Part(SoundClip clip, int from, float gain = 1) =>
        [.. SoundMeter.ToFloats(clip.Samples).Skip(from).Take(Block).Concat(new float[Block]).Take(Block).Select(x => x * gain)];

    /// <summary>The game as it has just started, with whatever its first screens set sounding stopped and faded out.</summary>
    static Play Quiet()
    {
        var game = Play.WithCore();
        SoundManager.Instance.CloseAllEffect();
        SoundManager.Instance.musicAudio.Stop();
        // The hub has loaded its music, which a second play of the same piece would leave as it is.
        SoundManager.Instance.musicAudio.Clip = null;
        Mixed();
        return game;
    }

    static float[] Sum(float[] a, float[] b) => [.. a.Zip(b, (x, y) => x + y)];

    /// <summary>Compares after the first few milliseconds, in which a stopped sound fades out and a new volume eases in.</summary>
    static void Hears(float[] expected, float[] heard, string what)
    {
        double error = 0, level = 0;
        for (int i = Speaker.FadeSamples; i < Block; i++)
        {
            error += (heard[i] - expected[i]) * (heard[i] - expected[i]);
            level += expected[i] * expected[i];
        }
        Assert.True(error <= level * 1e-4 + 1e-9, $"{what}: the mix is not what was played");
    }

    [Fact]
    public void Music_and_effects_sound_together_and_each_setting_silences_only_its_own()
    {
        using var game = Quiet();
        var sound = SoundManager.Instance;
        var music = Assets.Sound(SoundNames.Of(SoundId.SoundMain));
        var tap = Assets.Sound(SoundNames.Of(SoundId.UIBtn));

        sound.Play(SoundId.SoundMain);
        Hears(Part(music, 0), Mixed(), "music alone");
        sound.Play(SoundId.UIBtn);
        Hears(Sum(Part(music, Block), Part(tap, 0)), Mixed(), "music and an effect");

        sound.isMusicOn = false;
        Hears(Part(tap, Block), Mixed(), "music off");
        sound.isEffectOn = false;
        sound.Play(SoundId.Point);
        Hears(Part(tap, 2 * Block), Mixed(), "effects off, the playing one goes on");

        sound.isMusicOn = true;
        Hears(Sum(Part(music, 0), Part(tap, 3 * Block)), Mixed(), "music on again, from its start");
        sound.volume = 0.5f;
        Mixed();
        Hears(Part(music, 2 * Block, 0.5f), Mixed(), "half volume");
    }

    [Fact]
    public void Each_sounding_object_loops_its_own_clip_while_it_is_shown()
    {
        using var game = Quiet();
        var sound = SoundManager.Instance;
        foreach (var (item, name) in new[] { sound.TrainMove, sound.CarComein, sound.CarResult, sound.PoliceCar }.Zip(SoundNames.LoopObjects))
        {
            var clip = Assets.Sound(SoundNames.LoopOf(name));
            item!.SetActive(true);
            Hears(Part(clip, 0), Mixed(), name);
            // Round the loop and on into its start again.
            for (int heard = Block; heard < clip.Samples.Length; heard += Block)
                Mixed();
            Assert.True(SoundMeter.Peak(Mixed()) > 0.01f, $"{name} stops after one time round");

            item.SetActive(false);
            Hears(new float[Block], Mixed(), $"{name} hidden");
        }
    }
}
