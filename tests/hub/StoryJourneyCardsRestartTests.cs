namespace Velmira.Tests;

/// <summary>The story quit and started again at each later step of the staff cards' lesson, which an earlier restart skips.</summary>
public sealed class StoryJourneyCardsRestartTests
{
    [Theory]
    [InlineData(45)]
    [InlineData(46)]
    [InlineData(47)]
    public void Quitting_during_the_cards_lesson_leads_on_to_the_story_s_end(int checkpoint)
    {
        using var journey = new StoryJourney(checkpoint);
        journey.PlayThrough();
    }
}
