/*
 * Checks the start phases of BaseBehavior, the named singletons kept by Singletons and the nodes
 * made by CompUtil. Phases writes down each phase as it runs, so a test can compare the order and
 * the number of calls. The tests use an empty stage, where no other behaviour of the game takes
 * part.
 */
using Brindlewick.Comp;

namespace Velmira.Tests;

public class SingletonTests
{
    sealed class Phases : BaseBehavior
    {
        public List<string> calls = [];

        protected override void OnInitFirst() => calls.Add("first");

        protected override void OnInitSecond() => calls.Add("second");

        protected override void OnUpdate() => calls.Add("update");
    }

    [Fact]
    public void The_two_start_phases_run_once_in_order_whoever_asks_first()
    {
        using var game = Play.EmptyStage();
        var early = Stage.Add(new Node("Early")).Add(new Phases());
        Assert.Equal(["first"], early.calls);
        // Asks for the second phase before a frame has run. The two frames that follow must add
        // two updates and no repeated phase.
        early.DoInit(InitState.SecondInited);
        game.Frames(2);
        Assert.Equal(["first", "second", "update", "update"], early.calls);

        var late = new Phases();
        // This object was never put on the stage, yet DoInit works on it and stops at the phase
        // asked for.
        late.DoInit(InitState.FirstInited);
        Assert.Equal(["first"], late.calls);
        Assert.Equal(InitState.FirstInited, late.m_initState);
    }

    [Fact]
    public void Named_singletons_are_made_once_and_again_after_they_are_destroyed()
    {
        using var game = Play.EmptyStage();
        var first = Singletons.Get<Phases>("Pool_test")!;
        Assert.Same(first, Singletons.Get<Phases>("Pool_test"));
        // A name already taken by another type gives null and leaves the existing object in place.
        Assert.Null(Singletons.Get<L3_4.Gun_Simple>("Pool_test"));
        Assert.Equal(Stage.Root, first.Node.Parent);

        Singletons.Destroy("Pool_test");
        // A name that was never made is passed over without an exception.
        Singletons.Destroy("never made");
        Assert.False(first.Exists());
        var second = Singletons.Get<Phases>("Pool_test")!;
        Assert.NotSame(first, second);
        Assert.Equal("Pool_test", second.Node.Name);
    }

    [Fact]
    public void An_empty_child_has_an_identity_pose()
    {
        using var game = Play.EmptyStage();
        // The parent is moved and scaled so that a child keeping its world pose would not show
        // zero and one in its local values.
        var parent = Stage.Add(new Node("Parent").At(3, 4).Scaled(2));
        var child = CompUtil.Create(parent, "Child");
        var top = CompUtil.Create(null, "Top");
        Assert.Equal((parent, Vector3.Zero, Vector3.One), (child.Parent!, child.LocalPosition, child.LocalScale));
        Assert.Equal(Stage.Root, top.Parent);
    }
}
