/*
 * Checks which gestures are reported for taps, holds, drags, swipes, the wheel and presses on the
 * interface. World sets up a camera facing one box and collects the reports in order, then the
 * play driver acts as the finger or mouse. Kinds reduces the collected reports to their sequence,
 * which is what most checks compare.
 */
namespace Velmira.Tests.Engine;

public sealed class GestureTests
{
    readonly List<Gesture> seen = [];

    [Fact]
    public void A_tap_on_a_collider_picks_it_and_a_long_tap_repeats_while_held_without_a_tap()
    {
        using var game = World();

        game.Tap("Box");
        Assert.Equal([GestureKind.TouchStart, GestureKind.Tap, GestureKind.TouchUp], Kinds());
        Assert.All(seen, gesture => Assert.Equal("Box", gesture.Picked?.Name));

        seen.Clear();
        // A hold past the long tap limit replaces the tap. The repeats are checked as a range
        // because their number depends on when the limit is reached.
        game.Hold("Box", 1);
        var kinds = Kinds();
        Assert.Equal([GestureKind.TouchStart, GestureKind.LongTapStart], kinds[..2]);
        Assert.InRange(kinds.Count(kind => kind == GestureKind.LongTap), 25, 35);
        Assert.Equal([GestureKind.LongTapEnd, GestureKind.TouchUp], kinds[^2..]);
        Assert.DoesNotContain(GestureKind.Tap, kinds);
    }

    [Fact]
    public void A_press_that_moves_drags_a_collider_or_swipes_the_ground()
    {
        using var game = World();

        game.Drag("Box", 0, 200);
        Assert.Equal([GestureKind.TouchStart, GestureKind.DragStart], Kinds()[..2]);
        Assert.Equal([GestureKind.DragEnd, GestureKind.TouchUp], Kinds()[^2..]);
        Assert.Contains(seen, gesture => gesture.Kind == GestureKind.Drag && gesture.Position.Y > gesture.Start.Y + 100);

        seen.Clear();
        // This press starts away from the box, so there is nothing to drag and the same movement
        // becomes a swipe.
        game.Driver.Drag(PlayDriver.FromCentre(250, 400), PlayDriver.FromCentre(-250, 400));
        Assert.Equal([GestureKind.TouchStart, GestureKind.SwipeStart], Kinds()[..2]);
        Assert.Equal([GestureKind.SwipeEnd, GestureKind.TouchUp], Kinds()[^2..]);
        Assert.All(seen, gesture => Assert.Null(gesture.Picked));
    }

    [Fact]
    public void The_wheel_pinches_in_a_glide_and_a_press_on_the_interface_only_reports_its_end()
    {
        using var game = World();
        game.Wheel(1).Frames(30);
        var pinches = seen.Where(gesture => gesture.Kind == GestureKind.PinchOut).ToList();
        Assert.True(pinches.Count > 3);
        // One notch is spread over several frames, and the parts must still add up to 90.
        Assert.Equal(90, pinches.Sum(gesture => gesture.PinchDelta), 0.5f);
        Assert.Equal(GestureKind.PinchEnd, seen[^1].Kind);

        seen.Clear();
        Stage.Add(Canvas.Make("Canvas")).Node.Append(Ui.Button("Menu", "确定", Tone.Blue, null));
        game.Tap("Menu").Hold("Menu", 1);
        // One report for the tap and one for the hold; their starts and the long tap stay
        // unreported.
        Assert.Equal([GestureKind.TouchUpOnUi, GestureKind.TouchUpOnUi], Kinds());
        Assert.All(seen, gesture => Assert.Equal("Menu", gesture.PickedUi?.Name));
    }

    [Fact]
    public void A_click_inside_one_frame_is_still_a_tap()
    {
        using var game = World();
        var at = game.Driver.AimAt("Box");

        // Both events arrive before a frame runs, so looking at the held state once a frame would
        // miss the press.
        Pointer.Press(at);
        Pointer.Release(at);
        game.Frames(3);

        Assert.Equal([GestureKind.TouchStart, GestureKind.Tap, GestureKind.TouchUp], Kinds());
    }

    /// <summary>
    /// Opens the stage before subscribing and filling it. The caller owns the returned game and
    /// must dispose it.
    /// </summary>
    Play World()
    {
        var game = Play.EmptyStage();
        Gestures.Reported += seen.Add;
        Stage.Add(new Node("Eye").At(0, 0, -10)).Add(new Camera());
        Stage.Add(new Node("Box")).Add(new Collider(new Vector3(2)));
        return game;
    }

    List<GestureKind> Kinds() => [.. seen.Select(gesture => gesture.Kind)];
}
