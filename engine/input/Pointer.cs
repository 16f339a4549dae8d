namespace Velmira.Engine;

/// <summary>Told when a press begins on its node (or under it) and when that press ends, wherever the pointer is by then.</summary>
public interface IPressHandler
{
    void OnPress() { }

    void OnRelease() { }
}

/// <summary>Told when a press begins and ends on its node without turning into a drag of something else.</summary>
public interface ITapHandler
{
    void OnTap();
}

/// <summary>A handler that can tell whether a press would do anything now, for looking at what a player can use on the screen.</summary>
public interface IHandlesPressesNow
{
    bool HandlesPressesNow { get; }
}

/// <summary>Told about drags that begin on its node or under it.</summary>
public interface IDragHandler
{
    void OnDragStart() { }

    void OnDrag() { }

    void OnDragEnd() { }
}

/// <summary>Told when the held pointer comes over its node and when it leaves or lifts. There is no hovering.</summary>
public interface ICrossHandler
{
    void OnPointerEnter() { }

    void OnPointerExit() { }
}

/// <summary>The mouse as a single touch, in screen units (canvas units from the bottom left, y up).</summary>
public static class Pointer
{
    /// <summary>How far a press may wander and still be a tap.</summary>
    public const float DragThreshold = 12;

    static readonly Queue<(Vector2 Position, bool? Down)> Events = new();
    static float wheel;
    static IPressHandler? pressed;
    static ITapHandler? tapped;
    static IDragHandler? dragged;
    static ICrossHandler? crossed;

    public static Vector2 Position { get; private set; }

    /// <summary>The movement during this frame while held.</summary>
    public static Vector2 Delta { get; private set; }

    public static Vector2 PressPosition { get; private set; }

    public static bool IsDown { get; private set; }

    public static bool WentDown { get; private set; }

    public static bool WentUp { get; private set; }

    public static bool IsDragging { get; private set; }

    /// <summary>The interface element under the pointer while it is down and in the frame it lifts.</summary>
    public static Node? Over { get; private set; }

    public static void Move(Vector2 position) => Events.Enqueue((position, null));

    public static void Press(Vector2 position) => Events.Enqueue((position, true));

    public static void Release(Vector2 position) => Events.Enqueue((position, false));

    /// <summary>Positive is away from the user.</summary>
    public static void Wheel(float notches) => wheel += notches;

    /// <summary>The nearest running handler on or above a node.</summary>
    public static T? HandlerOf<T>(Node? node) where T : class
    {
        for (; node is not null; node = node.Parent)
            for (int i = 0; i < node.Components.Count; i++)
                if (node.Components[i] is T handler and Component { IsRunning: true })
                    return handler;
        return null;
    }

    internal static void Reset()
    {
        Events.Clear();
        (wheel, pressed, tapped, dragged, crossed, Over) = (0, null, null, null, null, null);
        (Position, IsDown, WentDown, WentUp, IsDragging) = (Canvas.Size / 2, false, false, false, false);
    }

    /// <summary>Ends a press whose release will never arrive, without a tap.</summary>
    internal static void Abandon()
    {
        Events.Clear();
        tapped = null;
        Gestures.CancelTap();
        if (IsDown)
            Release(Position);
    }

    // At most one press or release a frame, so that code that polls sees even the quickest click.
    internal static void Step()
    {
        var before = Position;
        bool wasDown = IsDown;
        while (IsDown == wasDown && Events.TryDequeue(out var next))
            (Position, IsDown) = (next.Position, next.Down ?? IsDown);
        (WentDown, WentUp) = (IsDown && !wasDown, wasDown && !IsDown);
        Delta = wasDown ? Position - before : Vector2.Zero;
        if (WentDown || WentUp || Delta != Vector2.Zero)
            Over = Canvas.HitTest(Position);
        else if (!IsDown)
            Over = null;

        if (WentDown)
            BeginPress();
        else if (Delta != Vector2.Zero)
            MovePress();
        if (WentUp)
            EndPress();
        Gestures.Step();
        TurnWheel();
    }

    static void BeginPress()
    {
        (PressPosition, IsDragging) = (Position, false);
        (pressed, tapped, dragged) = (HandlerOf<IPressHandler>(Over), HandlerOf<ITapHandler>(Over), HandlerOf<IDragHandler>(Over));
        if (Keyboard.Focus is { } field && field != tapped)
            Log.Guard(field.EndEdit);
        Cross(HandlerOf<ICrossHandler>(Over));
        Send(pressed, static handler => handler.OnPress());
    }

    static void MovePress()
    {
        Cross(HandlerOf<ICrossHandler>(Over));
        if (!IsDragging && Vector2.Distance(Position, PressPosition) > DragThreshold)
        {
            IsDragging = true;
            // A list that starts to scroll takes the press away from the button in it.
            if (dragged is Component scroller && (pressed as Component)?.Node != scroller.Node)
            {
                Send(pressed, static handler => handler.OnRelease());
                (pressed, tapped) = (null, null);
            }
            Send(dragged, static handler => handler.OnDragStart());
        }
        if (IsDragging)
            Send(dragged, static handler => handler.OnDrag());
    }

    static void EndPress()
    {
        Send(pressed, static handler => handler.OnRelease());
        if (tapped == HandlerOf<ITapHandler>(Over))
            Send(tapped, static handler => handler.OnTap());
        if (IsDragging)
            Send(dragged, static handler => handler.OnDragEnd());
        Cross(null);
        (pressed, tapped, dragged) = (null, null, null);
    }

    static void Cross(ICrossHandler? now)
    {
        if (now == crossed)
            return;
        Send(crossed, static handler => handler.OnPointerExit());
        Send(crossed = now, static handler => handler.OnPointerEnter());
    }

    static void TurnWheel()
    {
        if (wheel == 0)
            return;
        if (Canvas.HitTest(Position) is { } element)
            HandlerOf<ScrollView>(element)?.Wheel(wheel);
        else
            Gestures.Wheel(wheel);
        wheel = 0;
    }

    static void Send<T>(T? handler, Action<T> message) where T : class
    {
        if (handler is Component { IsRunning: true })
            Log.Guard(handler, message);
    }
}
