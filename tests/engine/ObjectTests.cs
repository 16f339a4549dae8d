/*
 * Checks the life of nodes and components: the order of their hooks, activation through parents,
 * copying, moving, destroying and changing scenes. Tracked makes a node whose Recorder writes each
 * hook into the test's journal, and the tests compare that journal line by line. They clear it
 * after the setup so that only the hooks of the step in question remain. Some hooks run inside the
 * call and others wait for a frame, which is why checks stand on both sides of Frames.
 */
namespace Velmira.Tests.Engine;

public sealed class ObjectTests
{
    readonly Journal log = [];

    [Fact]
    public void A_tree_is_created_whole_before_anything_starts_and_starts_before_its_first_tick()
    {
        using var game = Play.EmptyStage();
        var tree = Tracked("A").With(Tracked("B"), Tracked("C").Hidden());

        Stage.Add(tree);
        // C is hidden, so it is created with the tree but not enabled.
        Assert.Equal(["A create", "B create", "C create", "A enable", "B enable"], log);

        log.Clear();
        game.Frames(1);
        Assert.Equal(["A start", "B start", "A tick", "B tick"], log);

        log.Clear();
        // Enable runs inside this call; start waits for the next frame, where it comes before the
        // ticks.
        tree.Find("C").SetActive(true);
        game.Frames(1);
        Assert.Equal(["C enable", "C start", "A tick", "B tick", "C tick"], log);
    }

    [Fact]
    public void Activation_is_inherited_and_handlers_run_at_once_only_on_a_real_change()
    {
        using var game = Play.EmptyStage();
        var a = Stage.Add(Tracked("A").With(Tracked("B").With(Tracked("C"))));
        Node b = a.Find("B"), c = a.Find("B/C");
        log.Clear();

        b.SetActive(false);
        Assert.Equal(["B disable", "C disable"], log);
        b.SetActive(false);
        // C is already inactive through B, so nothing is written, but its own switch is now off.
        // That is why it stays inactive below when A and B come back.
        c.SetActive(false);
        Assert.Equal(2, log.Count);
        Assert.False(c.IsActive);

        a.SetActive(false);
        a.SetActive(true);
        b.SetActive(true);
        // A comes back without B, whose own switch is off, until B is switched on itself.
        Assert.Equal(["B disable", "C disable", "A disable", "A enable", "B enable"], log);
        Assert.False(c.IsActive);
    }

    [Fact]
    public void Re_parenting_copying_and_destroying_switch_handlers_too()
    {
        using var game = Play.EmptyStage();
        var off = Stage.Add(new Node("Off").Hidden());
        var d = Stage.Add(Tracked("D").With(Tracked("E")));
        game.Frames(1);
        log.Clear();

        // A hidden parent disables the whole branch at once, and moving back to the root enables
        // it again before the journal is cleared.
        d.SetParent(off);
        Assert.Equal(["D disable", "E disable"], log);
        d.SetParent(null);

        log.Clear();
        var copy = d.Copy();
        // Only the root of the copy gets the suffix; the child keeps its name.
        Assert.Equal(["D(Clone) create", "E create", "D(Clone) enable", "E enable"], log);

        log.Clear();
        // Destruction waits for the end of the frame, so the copy still starts and ticks once
        // before it is disabled and destroyed.
        copy.Destroy();
        Assert.True(copy.Exists());
        game.Frames(1);
        Assert.Equal(["D(Clone) start", "E start", "D tick", "E tick", "D(Clone) tick", "E tick", "D(Clone) disable", "E disable", "D(Clone) destroy", "E destroy"], log);
        Assert.False(copy.Exists());
        Assert.False(copy.Find("E").Exists());
        Assert.Null(PlayDriver.Showing("D(Clone)"));
    }

    [Fact]
    public void A_copy_is_deep_keeps_tags_and_layers_and_points_into_itself()
    {
        using var game = Play.EmptyStage();
        var template = new Node("Car") { Tag = "Vehicle", Layer = 9 }.With(new Node("Wheel").At(1, 0, 0), new Node("Roof").Hidden());
        // The partner is a node inside the template, so the copy must point to its own wheel and
        // not to this one.
        var recorder = template.Add(new Recorder(log) { Partner = template.Find("Wheel") });

        var copy = template.CopyDetached();

        Assert.Equal("Car(Clone)", copy.Name);
        Assert.Equal(("Vehicle", 9), (copy.Tag, copy.Layer));
        Assert.NotSame(template.Find("Wheel"), copy.Find("Wheel"));
        Assert.Same(copy.Find("Wheel"), copy.Get<Recorder>().Partner);
        Assert.Same(template.Find("Wheel"), recorder.Partner);
        Assert.False(copy.Find("Roof").ActiveSelf);
        Assert.Equal(new Vector3(1, 0, 0), copy.Find("Wheel").LocalPosition);
        // A template off the stage is inert; its copy was never created either.
        Assert.Empty(log);
    }

    [Fact]
    public void Re_parenting_keeps_the_world_pose_and_appends()
    {
        using var game = Play.EmptyStage();
        var parent = Stage.Add(new Node("Parent").At(10, 0, 0).Turned(y: 90).Scaled(2).With(new Node("First")));
        var child = Stage.Add(new Node("Child").At(1, 2, 3).Turned(y: 180));

        child.SetParent(parent);

        Assert.True(child.Position.IsNear(new Vector3(1, 2, 3)));
        // The world pose is kept, so the local one has to make up for a parent that is turned by
        // 90 degrees and scaled by 2.
        Assert.Equal(new Vector3(0, 180, 0), child.Angles);
        Assert.True(child.WorldScale.IsNear(Vector3.One));
        Assert.Equal(1, child.SiblingIndex);

        // Out of range indices are clamped: with two children, -5 becomes 0 and 99 becomes 1.
        child.SiblingIndex = -5;
        Assert.Equal(0, child.SiblingIndex);
        child.SiblingIndex = 99;
        Assert.Equal(1, child.SiblingIndex);
    }

    [Fact]
    public void Sibling_order_is_hit_order()
    {
        using var game = Play.EmptyStage();
        var canvas = Stage.Add(Canvas.Make("Canvas"));
        var (low, high) = (Ui.Blocker("Low").Node, Ui.Blocker("High").Node);
        canvas.Node.With(low, high);

        // The later sibling lies on top and is hit first; MoveToFront makes the low one the last.
        Assert.Same(high, Canvas.HitTest(Canvas.Size / 2));
        low.MoveToFront();
        Assert.Same(low, Canvas.HitTest(Canvas.Size / 2));
    }

    [Fact]
    public void A_scene_change_at_the_end_of_the_frame_keeps_only_the_kept_nodes()
    {
        using var game = Play.EmptyStage();
        var (old, logo) = (Stage.Add(Tracked("Old")), Stage.Add(Tracked("Logo")));
        Stage.Keep(logo);
        game.Frames(1);
        log.Clear();

        // The new scene is built only at the end of the frame, after the old nodes have had their
        // tick and are destroyed. Its start therefore falls in the frame after.
        Stage.ChangeScene(() => Tracked("New").With(Tracked("Child")));
        Assert.True(old.Exists());
        game.Frames(1);

        Assert.False(old.Exists());
        Assert.True(logo.IsActive);
        Assert.Equal(["Old tick", "Logo tick", "Old disable", "Old destroy", "New create", "Child create", "New enable", "Child enable"], log);
        log.Clear();
        game.Frames(1);
        Assert.Equal(["New start", "Child start", "Logo tick", "New tick", "Child tick"], log);
    }

    /// <summary>
    /// The node stays off the stage, and writes nothing, until it or its root is added.
    /// </summary>
    Node Tracked(string name) => new Node(name).Having(new Recorder(log, ticks: true));
}
