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

    /// <summary>Shows the finger of a way over a point of the screen.</summary>
    public void ShowFinger(CarMoveId direction, Vector2 at)
    {
        var finger = direction switch
        {
            CarMoveId.Left => fig_L,
            CarMoveId.Up => fig_U,
            CarMoveId.Down => fig_D,
            _ => fig_R,
        };
        finger.LocalPosition = at.WithZ(0);
        finger.SetActive(true);
    }
}
