namespace Velmira.Engine;

/// <summary>
/// Reacts to taps on its node's graphic or on any under it. Switched off (<see cref="Component.Enabled"/>) it still shows and blocks;
/// not <see cref="Interactable"/> it also turns grey.
/// </summary>
public class Button(Action<Node>? wired = null) : Component, ITapHandler, IPressHandler
{
    const float PressedScale = 0.94f, PressedDrop = 3, SpringBackFrames = 9;

    [NotCopied] Action? listeners;
    bool isHeld;
    int releaseFrame = int.MinValue / 2;

    public bool Interactable { get; set; } = true;

    public bool GreysOut { get; set; } = true;

    /// <summary>Drawn grey while it still takes taps: a price that cannot be paid yet, whose tap says what is missing.</summary>
    public bool LooksUnavailable { get; set; }

    /// <summary>Sinks while held; off for backdrops and invisible areas.</summary>
    public bool Sinks { get; set; } = true;

    public void AddListener(Action listener) => listeners += listener;

    public void RemoveListener(Action listener) => listeners -= listener;

    /// <summary>Removes the listeners added at run time; the handler given at construction stays.</summary>
    public void ClearListeners() => listeners = null;

    /// <summary>Does what a tap does.</summary>
    public virtual void Click()
    {
        var added = listeners;
        wired?.Invoke(Node);
        added?.Invoke();
    }

    void ITapHandler.OnTap()
    {
        if (Interactable)
            Click();
    }

    void IPressHandler.OnPress() => isHeld = Interactable;

    void IPressHandler.OnRelease() => (isHeld, releaseFrame) = (false, isHeld ? Clock.Frame : releaseFrame);

    // Applied only when painting, so that it never fights a clip or a tween over the node's scale.
    internal Matrix4x4 PressEffect()
    {
        float depth = isHeld ? 1 : 1 - Ease.OutBack.At((Clock.Frame - releaseFrame) / SpringBackFrames);
        return !Sinks || depth == 0 ? Matrix4x4.Identity
            : Matrix4x4.CreateScale(float.Lerp(1, PressedScale, depth), Node.Position) * Matrix4x4.CreateTranslation(0, -depth * PressedDrop / Canvas.UnitsPerWorldUnit, 0);
    }

    protected internal override void OnDeactivate() => isHeld = false;
}

/// <summary>A button that is on or off. Setting it from code fires <see cref="Changed"/> too.</summary>
public sealed class Toggle(bool isOn = false) : Button
{
    public event Action<bool>? Changed;

    /// <summary>Shown while on, and while off.</summary>
    public Node? OnFace { get; set; }

    public Node? OffFace { get; set; }

    /// <summary>Of the toggles under this node that name it, at most one is on, and a tap cannot switch that off.</summary>
    public Node? Group { get; set; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value == isOn)
                return;
            SetSilently(value);
            if (value && Group is not null)
                foreach (var other in Group.GetBelow<Toggle>().Where(other => other != this && other.Group == Group))
                    other.IsOn = false;
            Changed?.Invoke(value);
        }
    }

    public void SetSilently(bool value)
    {
        isOn = value;
        OnFace?.SetActive(value);
        OffFace?.SetActive(!value);
    }

    public override void Click()
    {
        IsOn = !IsOn || Group is not null;
        base.Click();
    }

    protected internal override void OnCreate() => SetSilently(isOn);
}

/// <summary>A value from 0 to 1 shown by a filled image. If its node's graphic blocks the pointer, it can be dragged.</summary>
public sealed class Slider(Image fill, Node? handle = null) : Component, IPressHandler, IDragHandler
{
    public event Action<float>? Changed;

    public Image FillImage => fill;

    public float Value
    {
        get => fill.FillAmount;
        set
        {
            float before = fill.FillAmount;
            fill.FillAmount = value;
            handle?.LocalPosition = handle.LocalPosition.WithX((Value - 0.5f) * fill.Node.Size.X);
            if (Value != before)
                Changed?.Invoke(Value);
        }
    }

    void IPressHandler.OnPress() => FollowPointer();

    void IDragHandler.OnDrag() => FollowPointer();

    void FollowPointer()
    {
        if (Node.TryGet<Graphic>() is { BlocksPointer: true })
            Value = Canvas.ScreenToLocal(Node, Pointer.Position).X / fill.Node.Size.X + 0.5f;
    }
}
