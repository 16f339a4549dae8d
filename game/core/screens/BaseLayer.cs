namespace Velmira;

/// <summary>A screen. Exactly one shows at a time.</summary>
public abstract class BaseLayer : Component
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
}

/// <summary>A dialog. Dialogs stack above the screen in the order in which they were shown.</summary>
public abstract class BaseDlg : Component
{
    public DlgId id;
    public object? _param;

    public virtual void OnShow(object? param)
    {
        _param = param;
        Node.SetActive(true);
    }

    /// <summary>The callback is not called here: a dialog that takes one calls it itself.</summary>
    public virtual void OnHide(Action? callback = null) => Node.SetActive(false);

    public virtual void Reset() => Log.Info("ReSet");
}
