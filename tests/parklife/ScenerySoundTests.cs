namespace Velmira.Tests.ParkLife;

/// <summary>The park's scenery and the story's opening are heard: the sweeper's broom, the bus, the camera and the bell.</summary>
public sealed class ScenerySoundTests
{
    static SoundId? Sounding(Speaker channel) =>
        channel.IsPlaying ? SoundManager.Instance.soundInfos.Find(row => row.clip == channel.Clip)?.id : null;

    /// <summary>Runs until every sound asked for has been heard, collecting what plays at each frame.</summary>
    static HashSet<SoundId> Hear(Play game, double seconds, params SoundId[] wanted)
    {
        HashSet<SoundId> heard = [];
        double left = seconds;
        while (left > 0 && !wanted.All(heard.Contains))
        {
            game.Frames(1);
            left -= Clock.Delta;
            foreach (var channel in SoundManager.Instance.effectAudios)
                if (Sounding(channel) is { } id)
                    heard.Add(id);
        }
        return heard;
    }

    [Fact]
    public void The_sweeper_sweeps_as_it_walks_with_a_stroke_of_the_broom_heard_at_a_time()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        Assert.Contains(SoundId.Broom, Hear(game, 60, SoundId.Broom));
    }

    [Fact]
    public void The_opening_flight_and_pips_arrival_are_heard()
    {
        using var game = Play.NewGame(mode: PuzzleMode.Parking, guide: false).Until("GoBtn");
        for (int page = 0; page < MainLayer.PageCount; page++)
            game.Wait(0.5f).Tap("GoBtn");
        SoundId[] story = [SoundId.StoryCamera, SoundId.StoryPark, SoundId.StorybusOpen, SoundId.StoryCloseDoor, SoundId.StorybusGo, SoundId.StoryDing];
        var heard = Hear(game, 30, story);
        Assert.All(story, sound => Assert.Contains(sound, heard));
    }
}
