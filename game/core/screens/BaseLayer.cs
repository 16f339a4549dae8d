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
        popIn ??= Node.TryGet<ClipPlayer>() is { } player && player.Clips.Any(clip => clip.Name == PopInClip) ? player : null;
        popIn?.Restart(PopInClip);
    }

    /// <summary>The callback is not called here: a dialog that takes one calls it itself.</summary>
    public virtual void OnHide(Action? callback = null) => Node.SetActive(false);

    public virtual void Reset() => Log.Info("ReSet");

    /// <summary>The dialog's objects, made once; a copy of a built dialog keeps its own.</summary>
    protected virtual IEnumerable<ISceneItem> View() => [];

    protected override void OnCreate()
    {
        if (!Screens.Build(Node, View) || Node.TryFind("Panel") is null)
            return;
        var clip = Motion.PopIn(PopInClip, backdrop: Node.TryFind("Backdrop") is null ? null : "Backdrop");
        Node.Add(new ClipPlayer(clip));
    }
}

/// <summary>What screens and dialogs share.</summary>
static class Screens
{
    /// <summary>Makes a screen's objects unless it has some already; true if it made them.</summary>
    public static bool Build(Node node, Func<IEnumerable<ISceneItem>> view)
    {
        if (node.Size == Vector2.Zero)
            node.Size = Canvas.Size;
        node.Layer = Canvas.Layer;
        if (node.Children.Count > 0)
            return false;
        node.With(view());
        return node.Children.Count > 0;
    }
}
