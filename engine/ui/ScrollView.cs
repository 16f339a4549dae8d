namespace Velmira.Engine;

/// <summary>Slides a content node behind its own rectangle, by dragging (with inertia) or by the wheel.</summary>
public sealed class ScrollView(Node content, bool horizontal = false) : Component, IDragHandler
{
    const float Friction = 4, SpringBack = 14, OverdragGain = 0.4f, WheelSpeed = 520;

    float velocity;
    bool isDragged;

    public Node Content => content;

    /// <summary>How far the content has moved from its start (its top or left edge on the view's).</summary>
    public float Offset
    {
        get => horizontal
            ? Node.LocalRect.Min.X - content.LocalRect.Min.X - content.LocalPosition.X
            : content.LocalPosition.Y + content.LocalRect.Max.Y - Node.LocalRect.Max.Y;
        set => content.LocalPosition += (horizontal ? -Vector3.UnitX : Vector3.UnitY) * (value - Offset);
    }

    public float Range => MathF.Max(0, horizontal ? content.Size.X - Node.Size.X : content.Size.Y - Node.Size.Y);

    float Overshoot => Offset - Math.Clamp(Offset, 0, Range);

    /// <summary>Scrolls at once so that a node of the content is as near the middle as it can be.</summary>
    public void Reveal(Node item)
    {
        var at = Node.ToLocalPoint(item.Position).XY() - Node.LocalRect.Centre;
        (Offset, velocity) = (Math.Clamp(Offset + (horizontal ? at.X : -at.Y), 0, Range), 0);
    }

    void IDragHandler.OnDragStart() => (isDragged, velocity) = (true, 0);

    void IDragHandler.OnDrag()
    {
        float step = (horizontal ? -Pointer.Delta.X : Pointer.Delta.Y) * (Overshoot == 0 ? 1 : OverdragGain);
        Offset += step;
        velocity = float.Lerp(velocity, step / Clock.Step, 0.5f);
    }

    void IDragHandler.OnDragEnd() => isDragged = false;

    internal void Wheel(float notches) => velocity -= notches * WheelSpeed;

    protected internal override void OnDeactivate() => (isDragged, velocity) = (false, 0);

    protected internal override void OnLateTick()
    {
        float overshoot = Overshoot;
        velocity = MathF.Abs(velocity) < 2 ? 0 : velocity * (1 - Clock.Step * (overshoot == 0 && !isDragged ? Friction : SpringBack));
        if (!isDragged && (velocity != 0 || MathF.Abs(overshoot) > 0.01f))
            Offset += (velocity - overshoot * SpringBack) * Clock.Step;
    }
}

/// <summary>Keeps the active children in rows of equal cells. Switch it off to move them freely.</summary>
public sealed class GridLayout(Vector2 cell, int columns = int.MaxValue) : Component
{
    public Vector2 Padding { get; set; }

    /// <summary>Resizes the node to hold its children; otherwise they are centred in it.</summary>
    public bool FitsNode { get; init; }

    public void Arrange()
    {
        int count = 0;
        for (int i = 0; i < Node.Children.Count; i++)
            count += Node.Children[i].ActiveSelf ? 1 : 0;
        var block = cell * new Vector2(columns == int.MaxValue ? count : columns, count == 0 ? 0 : (count - 1) / columns + 1);
        if (FitsNode)
            Node.Size = block + 2 * Padding;

        var first = Node.LocalRect.Centre + (block - cell) / 2 * new Vector2(-1, 1);
        for (int i = 0, place = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            if (!child.ActiveSelf)
                continue;
            var position = first + cell * new Vector2(place % columns, -(place++ / columns));
            if (child.LocalPosition.XY() != position)
                child.LocalPosition = position.WithZ(0);
        }
    }

    protected internal override void OnActivate() => Arrange();

    protected internal override void OnLateTick() => Arrange();
}
