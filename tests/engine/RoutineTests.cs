/*
 * Checks routines, tweens, delayed calls and the clock that drives them. Tests start routines on a
 * Host component, move time forward with Wait or Frames, and compare log lines or counters with
 * what should have happened by then. Routines end when their object is deactivated, while delayed
 * calls go on until cancelled. Setting the clock's scale to 0 stops whatever runs on game time and
 * leaves frames and real time motion going.
 */
namespace Velmira.Tests.Engine;

public sealed class RoutineTests
{
    readonly List<string> log = [];

    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_and_dies_with_its_object()
    {
        using var game = Play.EmptyStage();
        var parent = Stage.Add(new Node("Parent").With(new Node("Child")));
        var owner = parent.Find("Child").Add(new Host());

        var routine = owner.Run(Steps());
        // Run itself carries the routine to its first yield, so this holds before a frame has
        // passed.
        Assert.Equal(["begun"], log);
        game.Wait(1);
        Assert.Equal(["begun", "a second"], log);

        // Switching the parent off ends the child's routine, and switching it on again does not
        // revive it.
        parent.SetActive(false);
        parent.SetActive(true);
        game.Wait(3);
        Assert.True(routine.IsDone);
        Assert.Equal(["begun", "a second"], log);

        IEnumerator Steps()
        {
            log.Add("begun");
            yield return Wait.Seconds(1);
            log.Add("a second");
            yield return Wait.Seconds(1);
            log.Add("never");
        }
    }

    [Fact]
    public void Inner_routines_and_tweens_are_waited_for()
    {
        using var game = Play.EmptyStage();
        var owner = Stage.Add(new Node("Owner")).Add(new Host());

        owner.Run(Outer());
        game.Wait(0.5f);
        Assert.Equal(["outer", "inner"], log);
        // The inner wait ends at 0.75 seconds and the tween 0.5 later, at 1.25, which is within
        // the 1.5 seconds waited in all.
        game.Wait(1);
        Assert.Equal(["outer", "inner", "inner done", "tween done"], log);

        IEnumerator Outer()
        {
            log.Add("outer");
            // A yielded enumerator is run to its end before the outer routine goes on.
            yield return Inner();
            yield return owner.Node.MoveTo(Vector3.One, 0.5f);
            log.Add("tween done");
        }

        IEnumerator Inner()
        {
            log.Add("inner");
            yield return Wait.Seconds(0.75f);
            log.Add("inner done");
        }
    }

    [Fact]
    public void Stopped_time_halts_game_time_but_not_frames_input_or_real_time_motion()
    {
        using var game = Play.EmptyStage();
        int ticks = 0, fixedSteps = 0, frameWaits = 0, realWaits = 0, secondWaits = 0, taps = 0;
        var node = Stage.Add(new Node("Owner"));
        var host = node.Add(new Host { Ticked = () => ticks++, FixedTicked = () => fixedSteps++ });
        host.Run(Forever(() => null, () => frameWaits++));
        host.Run(Forever(() => Wait.RealSeconds(0.5f), () => realWaits++));
        host.Run(Forever(() => Wait.Seconds(0.5f), () => secondWaits++));
        var (gameTween, realTween) = (node.MoveLocalXTo(10, 2), Tween.Number(node, 0, 1, 2, _ => { }).InRealTime());
        var clip = new Node("Clip").Having(new ClipPlayer(new Clip("spin", 1, loops: true).Turn("", (0, 0, 0, 0), (1, 0, 360, 0))) { AutoPlay = true });
        var pauseMenu = new Node("Pause").Having(new Animator(new Clip("breathe", 1, loops: true).Scale("", (0, 1), (1, 2))) { InRealTime = true });
        Stage.Add(Canvas.Make("Canvas").With(Ui.TapArea("Area", _ => taps++))).Node.With(clip, pauseMenu);
        // Lets the routines, tweens and clips get going before time is stopped.
        game.Frames(1);

        Clock.Scale = 0;
        // Snapshot of what follows game time; it must be unchanged after the pause. The frame
        // counters are set to zero instead, as they keep rising.
        var before = (node.LocalPosition.X, clip.LocalAngles, fixedSteps, secondWaits, Clock.Time);
        var menuScale = pauseMenu.LocalScale;
        (ticks, frameWaits, realWaits) = (0, 0, 0);
        game.Wait(1).Tap("Area");

        Assert.Equal(before, (node.LocalPosition.X, clip.LocalAngles, fixedSteps, secondWaits, Clock.Time));
        Assert.NotEqual(menuScale, pauseMenu.LocalScale);
        // The 62 frames are those of the waited second and of the tap. Real waits of half a second
        // end twice in that time.
        Assert.Equal((62, 62, 2, 1), (ticks, frameWaits, realWaits, taps));
        Assert.False(gameTween.IsDone);
        // With this the pause has lasted the 2 real seconds that the real time tween takes.
        game.Wait(1);
        Assert.True(realTween.IsDone);

        Clock.Scale = 1;
        game.Wait(2);
        Assert.True(gameTween.IsDone);
        // Two seconds of game time hold 120 fixed steps, 60 a second, and four waits of half a
        // second.
        Assert.Equal(before.fixedSteps + 120, fixedSteps);
        Assert.Equal(before.secondWaits + 4, secondWaits);

        static IEnumerator Forever(Func<object?> wait, Action after)
        {
            while (true)
            {
                // Calls the function each round, so each wait is a fresh one.
                yield return wait();
                after();
            }
        }
    }

    [Fact]
    public void Delayed_and_repeated_calls_fire_on_inactive_objects_until_cancelled()
    {
        using var game = Play.EmptyStage();
        var node = Stage.Add(new Node("Owner"));
        var host = node.Add(new Host());
        int once = 0, repeated = 0;
        host.Later(0.5f, () => once++);
        // A named function, because CancelCalls has to be given the same method that Repeat got;
        // two separate lambdas would not be equal.
        void Count() => repeated++;
        host.Repeat(0.25f, 0.25f, Count);
        node.SetActive(false);

        game.Wait(1);
        // The repeated call fires at 0.25, 0.5, 0.75 and 1 second, although the node is inactive.
        Assert.Equal((1, 4), (once, repeated));

        host.CancelCalls(Count);
        game.Wait(1);
        Assert.Equal((1, 4), (once, repeated));
    }

    [Fact]
    public void A_fault_in_a_routine_is_logged_and_the_others_go_on()
    {
        using var game = Play.EmptyStage();
        var host = Stage.Add(new Node("Owner")).Add(new Host());
        int steps = 0;
        host.Run(Broken());
        host.Run(Counting());

        // Run takes both routines to their first yield, so the fault comes in this frame, and the
        // game reports it as a failure of the step.
        var failure = Assert.Throws<PlayFailure>(() => game.Frames(1));
        Assert.Contains("broken routine", failure.Message);
        game.Frames(5);
        // One step from the frame with the fault and five from the next ones, so the second
        // routine lost none.
        Assert.Equal(6, steps);

        IEnumerator Broken()
        {
            yield return null;
            throw new InvalidOperationException("broken routine");
        }

        IEnumerator Counting()
        {
            while (true)
            {
                yield return null;
                steps++;
            }
        }
    }

    /// <summary>
    /// Gives the tests a component to run routines on; hooks without an action do nothing.
    /// </summary>
    sealed class Host : Component
    {
        public Action? Ticked, FixedTicked;

        protected override void OnTick() => Ticked?.Invoke();

        protected override void OnFixedTick() => FixedTicked?.Invoke();
    }
}
