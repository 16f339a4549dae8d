namespace Velmira;

/// <summary>The dressing turntable: a sideways swipe that starts on it turns it by one staff member.</summary>
public sealed partial class DressRotate : Component
{
    public const float SwipeThreshold = 10;

    public Node obj = null!;
    public bool isClick;
    public Vector3 touchDeltaPosition;

    Vector2 pressedAt;

    protected override void OnActivate() => Gestures.Reported += OnGesture;

    protected override void OnDeactivate()
    {
        Gestures.Reported -= OnGesture;
        isClick = false;
    }

    void OnGesture(Gesture gesture)
    {
        if (gesture.Kind == GestureKind.TouchStart && gesture.Picked is { } picked && picked.IsUnder(Node))
        {
            (isClick, touchDeltaPosition, pressedAt) = (true, Vector3.Zero, gesture.Position);
        }
        else if (gesture.Kind is GestureKind.TouchUp or GestureKind.DragEnd or GestureKind.SwipeEnd or GestureKind.Tap)
        {
            (isClick, touchDeltaPosition) = (false, Vector3.Zero);
        }
    }

    protected override void OnTick()
    {
        if (!isClick || !Pointer.IsDown)
            return;
        // The movement counts from the press, so that a slow mouse drag turns as well as a quick flick.
        touchDeltaPosition = new Vector3(Pointer.Position - pressedAt, 0);
        if (MathF.Abs(touchDeltaPosition.X) < SwipeThreshold || OfficeControl._instance.isChange || DressLayer._instance is not { IsRunning: true } screen)
            return;
        screen.ChangeStaff(touchDeltaPosition.X > 0 ? -1 : 1);
    }

    /// <summary>Faces the turntable to a staff member and brings that member to the front.</summary>
    public void InitRotation(int id)
    {
        obj.LocalAngles = new Vector3(0, id * OfficeControl.TurnStep, 0);
        OfficeControl._instance.ShowChange(id);
    }
}
