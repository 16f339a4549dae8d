/*
 * Checks how the tutorial puts its words, arrow and black bars on the screen, and how the next
 * button moves the talk on. The piece-splitting test calls a static method and needs no game. The
 * others start a game first, drive the GuideManager singleton directly, and let game time pass
 * where typing or a movement has to finish before the result is read.
 */
namespace Velmira.Tests;

public sealed class PresentationTests
{
    static GuideManager Guide => GuideManager.instance;

    [Theory]
    [InlineData("ab", new[] { "a", "b" })]
    [InlineData("a<color=#FF7A70>猫</color>!", new[] { "a", "<color=#FF7A70>猫</color>", "!" })]
    [InlineData("end<b", new[] { "e", "n", "d", "<b" })]
    public void Typing_writes_a_letter_at_a_time_and_a_tag_at_once_without_reading_past_the_end(string text, string[] pieces) =>
        Assert.Equal(pieces, GuideManager.Pieces(text));

    [Fact]
    public void A_second_bubble_writes_only_its_own_words_and_a_missing_translation_shows_its_key()
    {
        using var game = Play.NewGame().AtHub();
        Guide.ShowWordTraffic("点击使用道具", true);
        // No frame passes between the two calls, so letters left over from the first bubble would
        // show in the final text.
        Guide.ShowWordTraffic("这句话没有译文", true);
        game.Wait(1);
        Assert.Equal("这句话没有译文", Guide.wordText.Text);
    }

    [Fact]
    public void The_arrow_stands_above_a_button_and_the_bars_end_where_they_always_do()
    {
        using var game = Play.NewGame().AtHub();
        var level = MainLayer.Instance.btn_Eliminate;
        Guide.ShowAcross(level, 1, 1);
        // The tip is just over the button's top edge.
        float gap = Canvas.WorldToScreen(Guide.Across.Position).Y - Canvas.ScreenRect(level).Max.Y;
        Assert.InRange(gap, 0, 40);
        Assert.Equal(level.Position.X, Guide.Across.Position.X, 0.001f);
        Assert.Equal(0, Guide.Across.LocalAngles.Z);

        var bar = Guide.blackBg.Children[0];
        Guide.BGblackMove(true, 0.5f);
        game.Wait(1);
        float shown = bar.LocalPosition.Y;
        // The same move again must end at the same place; a move that added to the bar's present
        // position would drift.
        Guide.BGblackMove(true, 0.5f);
        game.Wait(1);
        Assert.Equal(shown, bar.LocalPosition.Y);
        // Taken from the bar's centre, this puts its lower edge BarReach below the top of the
        // canvas, whatever the bar's height.
        Assert.Equal(Canvas.Height / 2 + bar.Size.Y / 2 - GuideManager.BarReach, shown, 0.01f);
    }

    [Fact]
    public void The_next_button_stops_the_typing_and_shows_the_next_talk_line()
    {
        using var game = Play.InTutorial(99);
        (Guide.Step, AppData.Instance.guideType) = (1001, 99);
        Guide.SetStep(1001);
        game.Wait(0.2f).Tap("rawNextBtn").Wait(0.05f);
        Assert.Equal(1003, Guide.Step);
        game.Wait(2);
        // Step already reads 1003 while the line of 1002 is on show.
        Assert.Equal(UIManager.Instance.FreshLuange(Guide.rebackText(1002)), Guide.rawText.Text);
    }
}
