namespace Velmira.Tests;

public sealed class TeachingTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(9)]
    public void The_play_button_of_a_teach_page_leaves_the_page_picture_in_full_view(int level)
    {
        using var game = Play.NewGame(guide: false).AtHub();
        (AppData.Instance.eliminateLevel, AppData.Instance.showPoint) = (level, level);
        game.IntoLevel().Until("HideBtn").Tap("HideBtn").Until("CloseBtn");
        var page = GameLayer._instance.TeachUI.Get<TeachUI>().teachPages.Single(page => page.ActiveSelf);
        var picture = page.Find("Picture").WorldRect;
        var button = game.Find("CloseBtn").WorldRect;
        Assert.True(button.Max.Y <= picture.Min.Y, $"the button's top {button.Max.Y} reaches into the picture, whose foot is at {picture.Min.Y}");
    }
}
