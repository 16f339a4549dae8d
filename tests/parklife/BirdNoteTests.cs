/*
 * Checks that entering a level brings the three bird notes, taken while still at the hub, to a
 * scale of zero.
 */
namespace Velmira.Tests;

public sealed class BirdNoteTests
{
    [Fact]
    public void The_birds_notes_hide_while_a_level_is_played()
    {
        using var game = Play.NewGame(guide: false).AtHub().Wait(1);
        var birds = BirdMusicManager.instance!;
        game.IntoLevel().Wait(1);
        Assert.All(new[] { birds.redMusic, birds.yellowMusic, birds.blueMusic }, note => Assert.Equal(Vector3.Zero, note.LocalScale));
    }
}
