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
            Assert.False(Overlap(cover, gate), $"the {what} {cover} covers the gate {gate}");
            Assert.False(Overlap(cover, moves), $"the {what} {cover} covers the moves {moves}");
        }
    }

    static bool Overlap(Rect a, Rect b) => a.Intersect(b) is { Size: { X: > 0, Y: > 0 } };
}
