/*
 * Checks tweens and sequences against the frame clock. Each test starts an empty stage, sets
 * tweens going on a node or an image, lets game time pass with Wait or Frames, and then looks at
 * the values reached and the callbacks heard. Nothing moves between those calls, so the waits add
 * up: a check after waits of 1 and 0.5 sees the tween at 1.5 seconds. Values in mid-flight are
 * compared with a tolerance, end values exactly.
 */
namespace Velmira.Tests.Engine;

public sealed class TweenTests
{
    [Fact]
    public void Tweens_run_on_inactive_objects_and_end_quietly_with_destroyed_ones()
    {
        using var game = Play.EmptyStage();
        var (hidden, doomed) = (Stage.Add(new Node("Hidden").Hidden()), Stage.Add(new Node("Doomed")));
        bool hiddenDone = false, doomedDone = false;
        hidden.MoveLocalXTo(4, 1).OnDone(() => hiddenDone = true);
        var moving = doomed.MoveLocalXTo(4, 1).OnDone(() => doomedDone = true);

        game.Wait(0.5f);
        doomed.Destroy();
        game.Wait(1);

        Assert.Equal(4, hidden.LocalPosition.X);
        Assert.True(hiddenDone);
        Assert.False(doomedDone);
        // IsDone says that the tween has stopped running, not that it arrived: here it is true
        // although the callback never ran.
        Assert.True(moving.IsDone);
    }

    [Fact]
    public void Tweens_on_one_property_coexist_the_newest_applied_last_and_all_complete()
    {
        using var game = Play.EmptyStage();
        var node = Stage.Add(new Node("Node"));
        List<string> done = [];
        node.MoveLocalXTo(10, 1).OnDone(() => done.Add("first"));
        node.MoveLocalXTo(-10, 2).Eased(Ease.Linear).OnDone(() => done.Add("second"));

        game.Wait(1);
        Assert.Equal(["first"], done);
        // Both tweens write x each frame and the newer has the last word: halfway from 0 to -10 is
        // -5, though the first has just reached 10.
        Assert.Equal(-5, node.LocalPosition.X, 0.2f);
        game.Wait(1);
        Assert.Equal(["first", "second"], done);
        Assert.Equal(-10, node.LocalPosition.X);
    }

    /// <summary>
    /// The node is already at its target, yet a one-second tween ends at frame 60 and one of no
    /// time at frame 1, not within the call that makes it.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0f, 1)]
    public void A_tween_with_nothing_to_do_lasts_its_time_and_one_of_no_time_completes(float seconds, int frames)
    {
        using var game = Play.EmptyStage();
        var node = Stage.Add(new Node("Node"));
        int doneAt = -1;
        node.MoveLocalTo(Vector3.Zero, seconds).OnDone(() => doneAt = Clock.Frame);

        game.Wait(2);

        Assert.Equal(frames, doneAt);
    }

    [Fact]
    public void The_default_ease_is_gentle_out_and_delays_loops_and_yoyos_count_in()
    {
        using var game = Play.EmptyStage();
        var node = Stage.Add(new Node("Node"));
        float plain = 0, looped = 0;
        Tween.Number(node, 0, 1, 1, value => plain = value);
        Tween.Number(node, 0, 1, 1, value => looped = value).Eased(Ease.Linear).Delayed(0.5f).Looped(3, backAndForth: true);

        game.Wait(0.5f);
        // Halfway through, the default ease has covered three quarters, while the other tween has
        // only now come to the end of its delay.
        Assert.Equal(0.75f, plain, 0.01f);
        Assert.Equal(0, looped, 0.01f);
        game.Wait(1.25f);
        // At 1.75 seconds, 1.25 after the delay, the second pass is a quarter of its way back from
        // 1.
        Assert.Equal(0.75f, looped, 0.01f);
        game.Wait(0.5f);
        Assert.Equal(0.25f, looped, 0.01f);
        game.Wait(2);
        // Three passes after the delay end at 3.5 seconds, and the third runs forwards, so the
        // value rests on 1.
        Assert.Equal(1, looped);
    }

    [Fact]
    public void A_sequence_eases_over_its_whole_length_and_calls_in_order()
    {
        using var game = Play.EmptyStage();
        var node = Stage.Add(new Node("Node"));
        List<string> calls = [];
        var sequence = new Sequence(node)
            .Then(node.MoveLocalXTo(1, 1).Eased(Ease.Linear))
            .Call(() => calls.Add("middle"))
            .Then(node.MoveLocalXTo(2, 1).Eased(Ease.Linear))
            .Also(node.ScaleTo(3, 1).Eased(Ease.Linear))
            .Eased(Ease.InQuad);
        sequence.OnDone(() => calls.Add("end"));

        game.Wait(1);
        // Half of the whole, eased in: a quarter of the way.
        Assert.Equal(0.5f, node.LocalPosition.X, 0.05f);
        game.Wait(0.5f);
        // At 1.5 of 2 seconds the ease gives 0.75 squared, 0.5625 of the whole, or 1.125 seconds
        // in: just past the call between the two legs.
        Assert.Equal(["middle"], calls);
        game.Wait(0.6f);
        Assert.Equal(["middle", "end"], calls);
        Assert.Equal((2f, 3f), (node.LocalPosition.X, node.LocalScale.X));
    }

    [Fact]
    public void Counts_fills_and_colours_tween_and_stopping_an_object_skips_the_callbacks()
    {
        using var game = Play.EmptyStage();
        var image = Stage.Add(Canvas.Make("Canvas")).Node.Append(Ui.Picture("kit/card"));
        image.FillAmount = 0;
        List<int> counted = [];
        bool stoppedDone = false;
        Tween.Count(image, 0, 3, 1, counted.Add).Eased(Ease.Linear);
        image.FillTo(1, 1);
        image.TintTo(Color.Clear, 1);
        image.Node.MoveLocalYTo(100, 3).OnDone(() => stoppedDone = true);

        game.Wait(1.1f);
        // Stopping by the image also stops the move that was started on its node, about a third of
        // the way through.
        Tween.StopAll(image);
        game.Wait(3);

        // Repeats are dropped, since what matters is that no number is skipped and that they come
        // in order.
        Assert.Equal([0, 1, 2, 3], counted.Distinct());
        Assert.Equal((1f, 0f), (image.FillAmount, image.Color.A));
        Assert.False(stoppedDone);
        Assert.InRange(image.Node.LocalPosition.Y, 1, 99);
    }

    [Fact]
    public void A_fault_in_one_tween_is_logged_with_its_stack_and_the_others_go_on()
    {
        using var game = Play.EmptyStage();
        var node = Stage.Add(new Node("Node"));
        Tween.Number(node, 0, 1, 1, value => throw new InvalidOperationException("bad setter"));
        node.MoveLocalXTo(5, 1);

        // The harness turns the logged fault into a failure of the frame in which it happened, so
        // it has to be caught here before the game can go on.
        var failure = Assert.Throws<PlayFailure>(() => game.Frames(1));
        Assert.Contains("bad setter", failure.Message);
        // This is how .NET begins each line of a stack trace.
        Assert.Contains("   at ", failure.Message);
        game.Wait(1.1f);
        Assert.Equal(5, node.LocalPosition.X);
    }

    [Fact]
    public void A_curved_path_passes_its_points_and_looks_ahead()
    {
        using var game = Play.EmptyStage();
        var node = Stage.Add(new Node("Walker"));
        Vector3[] points = [new(0, 0, 10), new(10, 0, 10)];
        List<Vector3> passed = [];
        node.FollowPath(points, 2, lookAhead: 0.05f).Eased(Ease.Linear).OnStep(() => passed.Add(node.Position));

        game.Wait(0.2f);
        // The walker sets off along z, yaw 0. The signed turn lets a yaw of 350 count as -10
        // instead of falling out of range.
        Assert.InRange(Maths.TurnBetween(0, node.Angles.Y), -15, 15);
        game.Wait(2);

        Assert.Equal(points[1], node.Position);
        // Some 20 units in 120 frames is about 0.17 a frame, so a step seldom falls on the point
        // itself and 0.4 leaves room for that.
        Assert.Contains(passed, point => point.IsNear(points[0], 0.4f));
        Assert.InRange(node.Angles.Y, 60, 100);
    }
}
