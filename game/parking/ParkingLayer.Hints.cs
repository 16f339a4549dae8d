namespace Velmira;

public sealed partial class ParkingLayer
{
    const int HintLevels = 2;

    // The hint clock runs whatever the level's state: three seconds after it is armed a finger shows a car that can leave.
    void Hints()
    {
        if (!isT)
            return;
        _tt += Clock.Delta;
        if (_tt < HintSeconds)
            return;
        (isT, _tt) = (false, 0);
        PlayerControl.Instance.TakeOneSelf(true, true);
    }

    /// <summary>A car was sent off or counted out: the fingers go, and on the first levels a new hint is armed.</summary>
    public void HintSent()
    {
        HideFingers();
        _tt = 0;
        if (AppData.Instance.eliminateLevel <= HintLevels)
            isT = true;
    }

    public void HideFingers()
    {
        foreach (var finger in new[] { fig_L, fig_U, fig_D, fig_R })
            finger.SetActive(false);
    }

    // The tip of the hand's pointing finger from the middle of the hand, as it points up; its palm lies to the right.
    static readonly Vector2 FingerTip = new(-12, 45);

    // The thumb stands out this far to the left of the pointing finger, toward the car, and the hand keeps a little air beyond it.
    const float ThumbReach = 30, Clearance = 8;

    /// <summary>
    /// Shows the finger of a way with its tip level with the end of a car, beside the car's side with the thumb clear of it,
    /// so that the hand lies by the car, pointing where it will go, and neither the car nor its way is hidden.
    /// </summary>
    public void ShowFinger(CarMoveId direction, Vector2 end, float halfWidth)
    {
        var finger = direction switch
        {
            CarMoveId.Left => fig_L,
            CarMoveId.Up => fig_U,
            CarMoveId.Down => fig_D,
            _ => fig_R,
        };
        var turn = Matrix3x2.CreateRotation(finger.Find("Hand").LocalAngles.Z * Maths.Radians);
        var tip = end + Vector2.Transform(Vector2.UnitX, turn) * (halfWidth + ThumbReach + Clearance);
        finger.LocalPosition = (tip - Vector2.Transform(FingerTip, turn)).WithZ(0);
        finger.SetActive(true);
    }
}
