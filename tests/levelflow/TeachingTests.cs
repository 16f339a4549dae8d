namespace Velmira.Tests;

public sealed class TeachingTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(9)]
    [InlineData(105)]
    public void The_play_button_of_a_teach_page_leaves_the_page_picture_in_full_view(int level)
    {
        using var game = Play.NewGame(guide: false).AtHub();
        (AppData.Instance.eliminateLevel, AppData.Instance.showPoint) = (level, level);
        game.IntoLevel().Until("HideBtn").Tap("HideBtn").Until("CloseBtn");
        var page = GameLayer._instance.TeachUI.Get<TeachUI>().teachPages.Single(page => page.ActiveSelf);
        var picture = page.Find("Picture").WorldRect;
        var button = game.Find("CloseBtn").WorldRect;
        var overlap = button.Intersect(picture);
        Assert.True(overlap.Size.X <= 0 || overlap.Size.Y <= 0, $"the button {button} covers part of the picture {picture}");
    }
}
