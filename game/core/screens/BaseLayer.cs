namespace Velmira;

/// <summary>A screen. Exactly one shows at a time. Its objects come from <see cref="View"/> when it is first created.</summary>
public abstract partial class BaseLayer : Component
{
    public LayerId id;
    public object? _param;

    public virtual void OnShow(object? param)
    {
        _param = param;
        Node.SetActive(true);
    }

    public virtual void OnHide(Action? callback = null)
    {
        Node.SetActive(false);
        callback?.Invoke();
    }

    public virtual void Reset() { }

    /// <summary>The screen's objects, made once; a copy of a built screen keeps its own.</summary>
    protected virtual IEnumerable<ISceneItem> View() => [];

    protected override void OnCreate() => Screens.Build(Node, View);
}

/// <summary>A dialog. Dialogs stack above the screen in the order in which they were shown; one with a "Panel" pops in.</summary>
public abstract partial class BaseDlg : Component
{
    public const string PopInClip = "PopIn";

    public DlgId id;
    public object? _param;

    [NotCopied] ClipPlayer? popIn;

    public virtual void OnShow(object? param)
    {
        _param = param;
        Node.SetActive(true);
        popIn ??= Node.Components.OfType<ClipPlayer>().FirstOrDefault(player => player.Clips.Any(clip => clip.Name == PopInClip));
        popIn?.Restart(PopInClip);
    }

    /// <summary>The callback is not called here: a dialog that takes one calls it itself.</summary>
    public virtual void OnHide(Action? callback = null) => Node.SetActive(false);

    public virtual void Reset() => Log.Info("ReSet");

    /// <summary>The dialog's objects, made once; a copy of a built dialog keeps its own.</summary>
    protected virtual IEnumerable<ISceneItem> View() => [];

    // Whoever made its objects, a dialog with a panel pops in, unless it brings clips of its own for the dialog or its panel.
    protected override void OnCreate()
    {
        Screens.Build(Node, View);
        if (Node.TryFind("Panel") is not { } panel || Node.Components.Concat(panel.Components).OfType<ClipHost>().Any())
            return;
        Node.Add(new ClipPlayer(Motion.PopIn(PopInClip, backdrop: Node.TryFind("Backdrop") is null ? null : "Backdrop")));
    }
}

/// <summary>What screens and dialogs share.</summary>
static class Screens
{
    /// <summary>Makes a screen's objects unless it has some already.</summary>
    public static void Build(Node node, Func<IEnumerable<ISceneItem>> view)
    {
        if (node.Size == Vector2.Zero)
            node.Size = Canvas.Size;
        node.Layer = Canvas.Layer;
        if (node.Children.Count == 0)
            node.With(view());
    }
}
