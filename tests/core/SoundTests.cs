/*
 * Checks how SoundManager shares out its channels, applies the volume and obeys the switches for
 * music and effects. Manager builds one with five silent clips and adds it to the stage, and
 * Volumes lists the music channel first and the effect channels after it. Effects take a stopped
 * channel or add a new one, while music has a single channel.
 */
namespace Velmira.Tests;

public sealed class SoundTests
{
    [Fact]
    public void Every_channel_plays_at_the_stored_volume_including_those_added_later()
    {
        using var game = Play.WithCore();
        // Stored before the manager is made, so the channels have to pick up 0.5 from the save.
        AppData.Instance.volume = 0.5f;
        var sound = Manager();

        sound.Play(SoundId.UIBtn);
        sound.Play(SoundId.Click);
        Assert.Equal([0.5f, 0.5f, 0.5f], Volumes(sound));

        sound.volume = 0.2f;
        sound.Play(SoundId.Car_in);
        // Three channels existed when the volume changed; the fourth is added by this effect and
        // must start at 0.2 as well.
        Assert.Equal([0.2f, 0.2f, 0.2f, 0.2f], Volumes(sound));
        Assert.Equal(0.2f, AppData.Instance.volume);
    }

    [Fact]
    public void Effects_reuse_the_first_channel_that_has_stopped_and_respect_the_switch()
    {
        using var game = Play.WithCore();
        var sound = Manager();

        sound.Play(SoundId.UIBtn);
        sound.Play(SoundId.Click, isLoop: true);
        sound.Play(SoundId.Car_in);
        Assert.Equal(3, sound.effectAudios.Count);
        // The clips of channels 0 and 2 run out during the wait, while the looping one plays on.
        // The next effect therefore takes channel 0 and the count stays at three.
        game.Wait(1.2f);
        sound.Play(SoundId.Car_in);
        Assert.Equal(3, sound.effectAudios.Count);
        Assert.True(sound.effectAudios[0].IsPlaying);
        Assert.True(sound.effectAudios[1].IsPlaying);

        sound.CloseAllEffect();
        sound.isEffectOn = false;
        sound.Play(SoundId.UIBtn);
        Assert.DoesNotContain(sound.effectAudios, channel => channel.IsPlaying);
    }

    [Fact]
    public void The_music_already_loaded_is_not_restarted_and_a_switched_off_channel_only_loads_its_clip()
    {
        using var game = Play.WithCore();
        var sound = Manager();
        int called = 0;

        sound.Play(SoundId.SoundMain, callback: () => called++);
        game.Wait(0.5f);
        sound.Play(SoundId.SoundMain);
        Assert.True(sound.musicAudio.IsPlaying);

        sound.isMusicOn = false;
        // With music off the new clip is loaded but stays silent, and turning the switch on below
        // starts it without another call to Play.
        sound.Play(SoundId.SoundGame, callback: () => called++);
        Assert.Equal("game", sound.musicAudio.Clip!.Name);
        Assert.False(sound.musicAudio.IsPlaying);
        sound.isMusicOn = true;
        Assert.True(sound.musicAudio.IsPlaying);
        game.Wait(1);
        // Two callbacks were handed in, but only one call may be counted by now.
        Assert.Equal(1, called);
    }

    static SoundManager Manager()
    {
        SoundInfo Row(SoundId id, SoundType type, string clip) => new() { id = id, type = type, clip = new SoundClip(clip, new byte[SoundClip.SampleRate * 2]) };
        var manager = new SoundManager
        {
            soundInfos =
            [
                Row(SoundId.UIBtn, SoundType.SoundEffect, "button"), Row(SoundId.Click, SoundType.SoundEffect, "click"), Row(SoundId.Car_in, SoundType.SoundEffect, "car"),
                Row(SoundId.SoundMain, SoundType.SoundMusic, "main"), Row(SoundId.SoundGame, SoundType.SoundMusic, "game"),
            ],
        };
        return Stage.Add(new Node(nameof(SoundManager))).Add(manager);
    }

    static float[] Volumes(SoundManager sound) => [sound.musicAudio.Volume, .. sound.effectAudios.Select(channel => channel.Volume)];
}
