/*
 * Checks that the lessons shown in a level neither hide what they teach nor let a tap slip through
 * early. The teach page tests go through the hub with the level written to the save first, while
 * the crane and swap tests build their board directly through TrafficStand. Positions are compared
 * as rectangles, so a layout change that makes two of them overlap fails here. Most steps wait for
 * a condition, since the lessons appear only after the level's opening has played.
 */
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
        // The level must be in the save before this call, as it decides which page comes up.
        // CloseBtn is looked for only after HideBtn has been tapped.
        game.IntoLevel().Until("HideBtn").Tap("HideBtn").Until("CloseBtn");
        // Single also fails the test if no page, or more than one, is active.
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
        // The page, button, gate and move counter hang under different parents, so all four are
        // measured in screen space before they are compared.
        var page = Canvas.ScreenRect(teach.teachPages.Single(page => page.ActiveSelf));
        var button = Canvas.ScreenRect(game.Find("CloseBtn"));
        // A missing gate stops the test here with its own message instead of passing null on to
        // the measurement.
        var gate = Canvas.ScreenRect(teach.DemoGate?.Node ?? throw new InvalidOperationException("no demonstration gate"));
        var moves = Canvas.ScreenRect(GameLayer._instance.moveNumObj);
        foreach (var (cover, what) in new[] { (page, "page"), (button, "button") })
        {
            Assert.False(cover.Overlaps(gate), $"the {what} {cover} covers the gate {gate}");
            Assert.False(cover.Overlaps(moves), $"the {what} {cover} covers the moves {moves}");
        }
    }


    [Fact]
    public void A_gate_pressed_while_the_crane_level_s_opening_runs_is_plainly_refused_and_sends_no_car_later()
    {
        using var game = Play.NewGame(guide: false);
        TrafficStand.Ready(game.Driver);
        var board = TrafficStand.Build(5);
        game.Until(() => board.isCreate, "the board");
        // The pattern asks for a p_trans that is not null and whose _son is null; First throws if
        // no gate qualifies.
        var gate = board.createCars.First(tile => tile.IsGate && tile.p_trans is { _son: null });
        // The skin's resting place is the yardstick for both checks: away from it shortly after
        // the tap shows the refusal, back on it later shows that the movement left nothing behind.
        var rest = gate._skin!.Node.LocalPosition;
        int moves = board._moveNum;
        // The task card has gone and the gates stand free to the eye, but the show still leads to the crane's lesson.
        game.Until(() => Canvas.HitTest(TrafficStand.ScreenOf(gate)) == gate._skin.Node, "the gate in the open");
        // Proves that the tap below falls before the start. Were the level already running, the
        // press would be an ordinary move and the test would show nothing.
        Assert.False(GameInfo.Instance.isStart);
        game.Driver.Tap(TrafficStand.ScreenOf(gate));
        game.Frames(4);
        Assert.NotEqual(rest, gate._skin.Node.LocalPosition);

        game.Until(() => GameInfo.Instance.isStart, "the level to start").Wait(1);
        Assert.Equal(rest, gate._skin!.Node.LocalPosition);
        // A press kept for later would have sent its car by now and changed the move count.
        Assert.Equal(moves, board._moveNum);
        Assert.True(GameLayer._instance!.PropTeachUI.IsActive);
    }

    [Fact]
    public void The_swap_lesson_points_at_the_cars_to_pick_and_keeps_its_words_off_the_board_s_gates()
    {
        using var game = Play.NewGame(guide: false);
        TrafficStand.Ready(game.Driver);
        var board = TrafficStand.Build(11);
        game.Until(() => GameInfo.Instance.isStart, "the level to start").Wait(1);
        var guide = GuideManager.instance;
        game.Tap("PropTeachUI/CloseBtn").Wait(1).Tap(GameLayer._instance!.exchangeBtn).Wait(1);

        // Run before each pick: the words must miss every gate, and the finger must be on a car
        // whose button can be pressed. A null PointedAt fails the pattern with the step's message
        // rather than throwing.
        void WordsClearOfGatesAndFingerOnAPick(string step)
        {
            var words = Canvas.ScreenRect(guide.uiShow.Find("Bubble"));
            foreach (var gate in board.createCars.Where(tile => tile.IsGate))
                Assert.False(words.Overlaps(Canvas.ScreenRect(gate._skin!.Node)), $"{step}: the words {words} cover the gate at {gate._x},{gate._y}");
            Assert.True(guide.Finger.IsActive, $"{step}: no finger");
            Assert.True(guide.PointedAt?.TryGet<CarInfoItem>()?.PropBtn is { Enabled: true, Interactable: true }, $"{step}: the finger is on {guide.PointedAt?.Path}");
        }

        WordsClearOfGatesAndFingerOnAPick("first pick");
        int moves = board._moveNum;
        // The tap follows the finger instead of a fixed car, and PointedAt is read afresh for the
        // second pick, so the test holds for whichever cars the lesson chooses.
        game.Tap(guide.PointedAt!).Wait(1);
        WordsClearOfGatesAndFingerOnAPick("second pick");
        game.Tap(guide.PointedAt!).Wait(4);

        // The two swapped cars now face open lanes and drive off, each scoring as a leaving car does; a prop is no move.
        Assert.False(guide.uiShow.IsActive);
        Assert.Equal(moves, board._moveNum);
        Assert.True(board.Score > 0);
    }
}
