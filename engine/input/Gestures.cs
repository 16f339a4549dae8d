namespace Velmira.Engine;

/// <summary>What the touch did. A drag starts on a collider; a swipe starts on nothing.</summary>
public enum GestureKind
{
    TouchStart,
    TouchUp,
    TouchUpOnUi,
    Tap,
    LongTapStart,
    LongTap,
    LongTapEnd,
    DragStart,
    Drag,
    DragEnd,
    SwipeStart,
    Swipe,
    SwipeEnd,
    Pinch,
    PinchIn,
    PinchOut,
    PinchEnd,
}

/// <summary>One report of a gesture, with screen positions, the node picked at the press and the interface element under the pointer.</summary>
public readonly record struct Gesture(GestureKind Kind, Vector2 Start, Vector2 Position, Node? Picked, Node? PickedUi, float PinchDelta)
{
    /// <summary>Which finger made it. The mouse is the only one, finger 0.</summary>
    public int Finger => 0;
}

/// <summary>Turns the pointer into gestures on the 3D world. A press that begins on the interface makes none but <see cref="GestureKind.TouchUpOnUi"/>.</summary>
public static class Gestures
{
    const int LongTapFrames = 30;
    const float PinchPerNotch = 90, PinchGlide = 0.25f;

    static State state;
    static Node? picked;
    static int pressFrame;
    static float pinchDue;

    public static event Action<Gesture>? Reported;

    enum State
    {
        Idle,
        OnUi,
        Pressed,
        Spent,
        LongTap,
        Drag,
        Swipe,
    }

    public static bool Enabled { get; set; }

    /// <summary>The layers that a press can pick.</summary>
    public static int PickMask { get; set; }

    /// <summary>The node whose collider lies under a screen point, seen through the main camera.</summary>
    public static Node? Pick(Vector2 screen) =>
        Camera.Main is { } camera && Contacts.Cast(camera.RayThrough(screen), camera.Far, PickMask) is { } hit ? hit.Node : null;

    internal static void Reset() => (Reported, Enabled, PickMask, state, picked, pinchDue) = (null, true, ~0, State.Idle, null, 0);

    internal static void Wheel(float notches) => pinchDue += notches * PinchPerNotch;

    internal static void CancelTap() => state = state == State.Pressed ? State.Spent : state;

    internal static void Step()
    {
        if (Pointer.WentDown)
        {
            (state, pressFrame) = (Pointer.Over is null ? State.Pressed : State.OnUi, Clock.Frame);
            picked = state == State.Pressed ? Pick(Pointer.Position) : null;
            if (state == State.Pressed)
                Report(GestureKind.TouchStart);
        }
        else if (state != State.Idle)
        {
            Hold();
            if (Pointer.WentUp)
                Lift();
        }
        if (pinchDue != 0)
            Pinch();
    }

    static void Hold()
    {
        if (Pointer.IsDragging && state is State.Pressed or State.LongTap)
        {
            if (state == State.LongTap)
                Report(GestureKind.LongTapEnd);
            state = picked is null ? State.Swipe : State.Drag;
            Report(state == State.Drag ? GestureKind.DragStart : GestureKind.SwipeStart);
        }
        else if (state == State.Pressed && Pointer.IsDown && Clock.Frame - pressFrame >= LongTapFrames)
        {
            state = State.LongTap;
            Report(GestureKind.LongTapStart);
        }
        if (state is State.LongTap or State.Drag or State.Swipe)
            Report(state == State.LongTap ? GestureKind.LongTap : state == State.Drag ? GestureKind.Drag : GestureKind.Swipe);
    }

    static void Lift()
    {
        var ended = state;
        state = State.Idle;
        if (ended == State.Pressed && Pointer.Over is null)
            Report(GestureKind.Tap);
        else if (ended is State.LongTap or State.Drag or State.Swipe)
            Report(ended == State.LongTap ? GestureKind.LongTapEnd : ended == State.Drag ? GestureKind.DragEnd : GestureKind.SwipeEnd);
        Report(ended == State.OnUi ? GestureKind.TouchUpOnUi : GestureKind.TouchUp);
    }

    // A notch of the wheel is spread over a few frames, so that the zoom glides as it would under two fingers.
    static void Pinch()
    {
        float step = MathF.Abs(pinchDue) < 4 ? pinchDue : pinchDue * PinchGlide;
        pinchDue -= step;
        Report(step > 0 ? GestureKind.PinchOut : GestureKind.PinchIn, MathF.Abs(step));
        Report(GestureKind.Pinch, MathF.Abs(step));
        if (pinchDue == 0)
            Report(GestureKind.PinchEnd);
    }

    static void Report(GestureKind kind, float pinch = 0)
    {
        if (!Enabled)
            return;
        var gesture = new Gesture(kind, Pointer.PressPosition, Pointer.Position, picked.Exists() ? picked : null, Pointer.Over, pinch);
        foreach (var listener in Delegate.EnumerateInvocationList(Reported))
            Log.Guard(gesture, listener);
    }
}
