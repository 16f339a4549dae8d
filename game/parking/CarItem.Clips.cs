namespace Velmira;

public sealed partial class CarItem
{
    /// <summary>The bump clip by the axis and way of the car that caused the bump, and this car's yaw 0, 90, 180 or 270.</summary>
    static readonly Dictionary<(CarMoveDirection, CarMoveId), CarAnimName[]> Bumps = new()
    {
        [(CarMoveDirection.Vertical, CarMoveId.Down)] = [CarAnimName.left, CarAnimName.back, CarAnimName.right, CarAnimName.front],
        [(CarMoveDirection.Vertical, CarMoveId.Up)] = [CarAnimName.right, CarAnimName.front, CarAnimName.left, CarAnimName.back],
        [(CarMoveDirection.Horizontal, CarMoveId.Left)] = [CarAnimName.back, CarAnimName.right, CarAnimName.front, CarAnimName.left],
        [(CarMoveDirection.Horizontal, CarMoveId.Right)] = [CarAnimName.front, CarAnimName.left, CarAnimName.back, CarAnimName.right],
    };

    /// <summary>Rocks the car's body as a bump from that way would: a yaw that is not square plays nothing.</summary>
    public void PlayAnimName(CarMoveDirection direction, CarMoveId move)
    {
        if (Bumps.TryGetValue((direction, move), out var clips) && Quarter() is { } quarter)
            Play(clips[quarter]);
    }

    /// <summary>The small lurch of a car that brakes in the queue, by its own axis and way.</summary>
    public void PlayAnimNameWait()
    {
        CarAnimName? clip = (carMoveDirection, carMoveId, Quarter()) switch
        {
            (CarMoveDirection.Vertical, CarMoveId.Up, 3) or (CarMoveDirection.Vertical, CarMoveId.Down, 1) => CarAnimName.back,
            (CarMoveDirection.Vertical, CarMoveId.Up, 1) or (CarMoveDirection.Vertical, CarMoveId.Down, 3) => CarAnimName.front,
            (CarMoveDirection.Horizontal, CarMoveId.Right, 0) or (CarMoveDirection.Horizontal, CarMoveId.Left, 2) => CarAnimName.front,
            (CarMoveDirection.Horizontal, CarMoveId.Right, 2) or (CarMoveDirection.Horizontal, CarMoveId.Left, 0) => CarAnimName.back,
            _ => null,
        };
        if (clip is { } name)
            Play(name);
    }

    // The yaw is compared exactly, as the scene reports it.
    int? Quarter()
    {
        float yaw = Node.LocalAngles.Y;
        for (int quarter = 0; quarter < 4; quarter++)
            if (MathF.Abs(yaw - quarter * 90) < 0.01f)
                return quarter;
        return null;
    }

    void Play(CarAnimName clip) => carAnim?.Restart(clip.ToString());
}
