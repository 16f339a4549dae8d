using Xunit.Abstractions;

namespace Velmira.Tests;

/// <summary>A new parking player from an empty data folder: through the story, then on through every level and past the last,
/// where the levels begin again from the first.</summary>
public sealed class ParkingJourneyTests(ITestOutputHelper output)
{
    static AppData Save => AppData.Instance;

    /// <summary>Levels played past the last before the journey ends.</summary>
    const int PastTheWrap = 3;

    [Fact]
    public void A_new_player_plays_the_story_and_all_60_levels_and_on_past_the_wrap()
    {
        using var story = new StoryJourney();
        var game = story.Game;
        int levels = ParkingLevels.Count;
        try
        {
            story.PlayThrough();
            game.ParkingJourney(() => Save.showPoint >= levels + PastTheWrap);
        }
        finally
        {
            output.WriteLine($"level {Save.eliminateLevel}, passed {Save.showPoint}, story checkpoint {Save._plotIndex}, gold {Save.goldNum}; {game.Tally}");
        }

        Assert.Equal(60, levels);
        var won = game.Tally.LevelsWon;
        // Every level from where the story left the player to the last, then the first ones again.
        Assert.Equal(Enumerable.Range(won[0], levels - won[0]).Concat(Enumerable.Range(0, PastTheWrap)), won);
        Assert.Equal(PastTheWrap, Save.eliminateLevel);
    }
}
