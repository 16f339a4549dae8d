/*
 * Exercises UIManager's handling of dialogs: the stack in showDlgs, the draw order, the bubbles
 * hidden meanwhile, registration and creation from a template. Most tests start the core, add
 * small dialogs derived from TestDialog, then call ShowDlg and HideDlg by type and compare the
 * stack with the state of the nodes. The two can differ, because one dialog object may have
 * several entries on the stack but has a single node. Frames are run where animation, registration
 * or destruction needs time to take effect.
 */
namespace Velmira.Tests;

public sealed class ScreenTests
{
    [Fact]
    public void A_new_dialog_draws_above_every_open_one_whichever_closed_in_between()
    {
        using var game = Play.WithCore();
        var (a, b, c) = (Play.AddDialog<DialogA>(), Play.AddDialog<DialogB>(), Play.AddDialog<DialogC>());
        var ui = UIManager.Instance;

        ui.ShowDlg<DialogA>();
        ui.ShowDlg<DialogB>();
        // Closing A leaves one dialog open, so C opens at the same stack depth as B did. A draw
        // order worked out from the count alone would put both on one level.
        ui.HideDlg<DialogA>();
        ui.ShowDlg<DialogC>();
        game.Frames(30);

        Assert.Equal([b, c], ui.showDlgs);
        Assert.True(c.Node.SiblingIndex > b.Node.SiblingIndex);
        Assert.False(a.Node.IsActive);
        game.Tap("OkC");
        Assert.Equal(1, c.taps);
    }

    [Fact]
    public void A_dialog_shown_twice_is_on_the_stack_twice_and_one_hide_takes_the_first()
    {
        using var game = Play.WithCore();
        var (a, b) = (Play.AddDialog<DialogA>(), Play.AddDialog<DialogB>());
        var ui = UIManager.Instance;

        ui.ShowDlg<DialogA>("first");
        ui.ShowDlg<DialogB>();
        ui.ShowDlg<DialogA>("second");
        Assert.Equal([a, b, a], ui.showDlgs);
        Assert.True(a.Node.SiblingIndex > b.Node.SiblingIndex);
        Assert.Equal("second", a._param);

        // The stack a, b, a loses its first entry and becomes b, a. The node shared by both
        // entries is switched off all the same, so a remains on the stack while not visible.
        ui.HideDlg<DialogA>();
        Assert.Equal([b, a], ui.showDlgs);
        Assert.False(a.Node.ActiveSelf);
        Assert.True(ui.IsShowDlg());
        // DialogB takes the id StoreDlg in its constructor. DialogA does not set it and is hidden
        // besides, so the null below does not tell which of the two ruled it out.
        Assert.Same(b, ui.GetDlg<DialogB>(DlgId.StoreDlg, isShow: true));
        Assert.Null(ui.GetDlg<DialogA>(DlgId.StoreDlg, isShow: true));
    }

    [Fact]
    public void A_dialog_that_hides_its_older_entry_while_showing_keeps_one_entry_and_the_bubbles_hidden()
    {
        using var game = Play.WithCore();
        var store = Play.AddDialog<SelfHidingDlg>();
        var ui = UIManager.Instance;
        var bubble = Stage.Add(new Node("Bubble"));
        ui.cloudList.Add(bubble);

        ui.ShowDlg<SelfHidingDlg>();
        // The second show runs a hide inside OnShow. That hide must take only the older entry, and
        // the node must end up active and the bubble hidden even though a dialog was just closed.
        ui.ShowDlg<SelfHidingDlg>();
        Assert.Equal([store], ui.showDlgs);
        Assert.True(store.Node.IsActive);
        Assert.False(bubble.ActiveSelf);

        ui.HideDlg<SelfHidingDlg>();
        // Shown from closed there is no older entry, and the hide inside OnShow must not remove
        // the one being shown.
        ui.ShowDlg<SelfHidingDlg>();
        Assert.True(store.Node.IsActive);
        Assert.Equal([store], ui.showDlgs);
    }

    [Fact]
    public void The_park_s_bubbles_come_back_as_the_last_open_dialog_closes()
    {
        using var game = Play.WithCore();
        Play.AddDialog<DialogA>();
        Play.AddDialog<DialogB>();
        var ui = UIManager.Instance;
        var bubble = Stage.Add(new Node("Bubble"));
        ui.cloudList.Add(bubble);

        ui.ShowDlg<DialogA>();
        ui.ShowDlg<DialogB>();
        ui.HideDlg<DialogB>();
        Assert.False(bubble.ActiveSelf, "a bubble over the dialog still open");
        ui.HideDlg<DialogA>();
        Assert.True(bubble.ActiveSelf);
    }

    [Fact]
    public void Screens_under_the_roots_are_registered_hidden_and_a_missing_class_is_logged_by_name()
    {
        // The managers are added by hand instead of through WithCore, so that dialogs can be
        // placed under dlgRoot before the frames in which UIManager registers them.
        using var game = Play.NewGame();
        Stage.Add(new Node(nameof(ConfigManager))).Add(new ConfigManager());
        Stage.Add(new Node(nameof(EventManager))).Add(new EventManager());
        Stage.Add(new Node(nameof(GameInfo))).Add(new GameInfo());
        Stage.Add(new Node(nameof(ResourceManager))).Add(new ResourceManager());
        Stage.Add(new Node(nameof(SoundManager))).Add(new SoundManager());
        var root = Stage.Add(UIManager.Create());
        var ui = UIManager.Instance;
        var dialog = ui.dlgRoot.Append(new Node("Placed")).Add(new DialogA());
        var copy = ui.dlgRoot.Append(new Node("Second")).Add(new DialogA());
        List<string> errors = [];
        Log.Written += (level, message) => errors.AddRange(level == LogLevel.Error ? [message] : []);

        game.Frames(3);
        // Two objects of one class were placed: the first is registered and hidden, while the
        // second is left as it was, still active.
        Assert.Same(dialog, ui.dlgs[typeof(DialogA)]);
        Assert.False(dialog.Node.ActiveSelf);
        Assert.True(copy.Node.ActiveSelf);
        Assert.Equal(new Vector2(Canvas.Width, Canvas.Height), root.Find("UIManager/DlgRoot").Size);

        ui.ShowDlg<DialogC>();
        Assert.Contains("Not Find dlg:DialogC", errors);
        Assert.Empty(ui.showDlgs);
    }

    [Fact]
    public void A_dialog_from_a_template_is_made_under_the_dialog_root_and_made_again_after_a_destroying_hide()
    {
        using var game = Play.WithCore();
        var ui = UIManager.Instance;
        // The template is looked up by class name among the resources of type Node. The name
        // ending in (Clone) below shows that the dialog is a copy and not the template itself.
        ResourceManager.Instance.resourceDic[typeof(Node)][nameof(DialogC)] = new Node(nameof(DialogC)).Having(new DialogC());

        ui.ShowDlg<DialogC>();
        var first = ui.GetDlg<DialogC>()!;
        Assert.Equal("DialogC(Clone)", first.Node.Name);
        Assert.Same(ui.dlgRoot, first.Node.Parent);
        game.Frames(20).Tap("OkC");
        Assert.Equal(1, first.taps);

        ui.HideDlg<DialogC>(destroy: true);
        // Destruction is checked only after a frame has run.
        game.Frames(1);
        Assert.True(first.IsDestroyed);
        ui.ShowDlg<DialogC>();
        Assert.NotSame(first, ui.GetDlg<DialogC>());
    }

    [Fact]
    public void A_dialog_pops_in_each_time_it_is_shown()
    {
        using var game = Play.WithCore();
        var dialog = Play.AddDialog<DialogA>();
        var panel = dialog.Node.Find("Panel");

        // The second pass shows that the scale starts small again; a panel left at 1 by the first
        // showing would miss the range after four frames.
        for (int shown = 0; shown < 2; shown++)
        {
            UIManager.Instance.ShowDlg<DialogA>();
            game.Frames(4);
            Assert.InRange(panel.LocalScale.X, 0.7f, 0.99f);
            game.Wait(0.4f);
            Assert.Equal(1, panel.LocalScale.X, 3);
            UIManager.Instance.HideDlg<DialogA>();
        }
    }

    [Fact]
    public void The_video_cool_downs_end_once_sixty_seconds_have_passed()
    {
        using var game = Play.WithCore();
        var ui = UIManager.Instance;
        ui.isFreeCD = true;
        game.Wait(59.9f);
        Assert.True(ui.isFreeCD);
        // The seven frames have to cover the 0.1 seconds left of the sixty, so the count depends
        // on the length of a frame.
        game.Frames(7);
        Assert.False(ui.isFreeCD);
        Assert.Equal(0, ui._timesCD);
    }
}

/// <summary>A dialog with a panel and one button.</summary>
public abstract class TestDialog(string button) : BaseDlg
{
    /// <summary>
    /// Counted up by the button's handler, so a test can tell that a tap reached this dialog and no
    /// other.
    /// </summary>
    public int taps;

    protected override IEnumerable<ISceneItem> View() => Ui.Dialog("测试", (500, 400), Ui.Button(button, "确定", Tone.Green, _ => taps++).At(0, -80));
}

public sealed class DialogA() : TestDialog("OkA");

public sealed class DialogB : TestDialog
{
    public DialogB()
        : base("OkB") => id = DlgId.StoreDlg;
}

public sealed class DialogC() : TestDialog("OkC");

/// <summary>Shown while already open, it closes its older entry first, as the store does.</summary>
public sealed class SelfHidingDlg() : TestDialog("OkS")
{
    public override void OnShow(object? param)
    {
        // The hide comes before the base call, so the older entry is gone by the time the base
        // class does its own work for the showing.
        UIManager.Instance.HideDlg<SelfHidingDlg>();
        base.OnShow(param);
    }
}
