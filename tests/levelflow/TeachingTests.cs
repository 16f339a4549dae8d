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
        Assert.False(button.Overlaps(picture), $"the button {button} covers part of the picture {picture}");
    }

    [Theory]
    // Snow and smog come in at the board's foot, the hand rail too; the ambulance from the top and the plane from the side.
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(75)]
    [InlineData(2)]
    [InlineData(9)]
    public void The_teach_page_and_its_button_leave_the_demonstration_s_gate_and_the_moves_in_sight(int level)
    {
        using var game = Play.NewGame(guide: false).AtHub();
        (AppData.Instance.eliminateLevel, AppData.Instance.showPoint) = (level, level);
        game.IntoLevel().Until("HideBtn").Tap("HideBtn").Until("CloseBtn");
        var teach = GameLayer._instance.TeachUI.Get<TeachUI>();
        var page = Canvas.ScreenRect(teach.teachPages.Single(page => page.ActiveSelf));
        var button = Canvas.ScreenRect(game.Find("CloseBtn"));
        var gate = Canvas.ScreenRect(teach.DemoGate?.Node ?? throw new InvalidOperationException("no demonstration gate"));
        var moves = Canvas.ScreenRect(GameLayer._instance.moveNumObj);
        foreach (var (cover, what) in new[] { (page, "page"), (button, "button") })
        {
            Assert.False(cover.Overlaps(gate), $"the {what} {cover} covers the gate {gate}");
            Assert.False(cover.Overlaps(moves), $"the {what} {cover} covers the moves {moves}");
        }
    }

}
