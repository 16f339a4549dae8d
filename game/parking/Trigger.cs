namespace Velmira;

/// <summary>
/// A car's contact sensor: a wall or obstacle stops the car and pushes it back, of two cars on the move the later gives way,
/// the band before the road makes the car test the queue, the barrier counts it out, and the granny ends the level.
/// </summary>
public sealed partial class Trigger : Component
{
    public const string CarTag = "Car", NopassTag = "Nopass", GrannyTag = "Granny";
    const float ObstacleGap = 3, CarGap = 2;

    public CarItem carItem = null!;
    public Node? point0, point1;
    public float des0, des1;
    public int index;

    // What this trip has already bumped into, so that a contact that began before the trip, or lasts, is still met once.
    // Keyed by the trip of the car that would be pushed back.
    [NotCopied] HashSet<(Collider, int)>? met;

    HashSet<(Collider, int)> bumped => met ??= [];

    protected override void OnStart()
    {
        if (Node.Children.Count > 1)
            (point0, point1) = (Node.Children[0], Node.Children[1]);
    }

    protected override void OnContactEnter(Collider other) => Meet(other, entering: true);

    protected override void OnContactStay(Collider other) => Meet(other, entering: false);

    void Meet(Collider other, bool entering)
    {
        if (!PlayerControl.Instance.gameStart || !carItem.Exists())
            return;
        if (other.Node.Tag == NopassTag && bumped.Add((other, carItem.trip)))
            HitObstacle(other);
        if (other.Node.TryGet<Trigger>() is { } car && bumped.Add((other, car.carItem.trip)))
            HitCar(car, other);
        if (!entering)
            return;
        if (other.Node.Tag == nameof(CheckType.WaitTime))
            carItem.CheckWait();
        if (other.Node.Tag == nameof(CheckType.Up))
            PlayerControl.Instance.CarOut(carItem, other.Node);
        if (other.Node.Tag == GrannyTag && carItem.IsDriving && other.Node.GetAbove<ObsItem>() is { } granny)
            PlayerControl.Instance.HitGranny(carItem, granny);
    }

    /// <summary>Forgets the contacts of earlier trips, when the pool hands the car out again.</summary>
    public void Forget() => bumped.Clear();

    void HitObstacle(Collider other)
    {
        // Only a car on its first leg bumps; a parked car that stands against something stays quiet.
        if (!carItem.firstMoveBool || carItem.waitTimeBool)
        {
            bumped.Remove((other, carItem.trip));
            return;
        }
        SoundManager.Instance.Play(SoundId.Car_hit);
        EffectPool.instance?.CreateEffectsItem(0, NearerMarker(this, other.Node.Position));
        carItem.StopMove();
        carItem.Rebound(other.Node.GetAbove<ObsItem>()?.Node ?? other.Node, carItem.carLength / 2 + ObstacleGap);
        carItem.PlayAnimName(carItem.carMoveDirection, carItem.carMoveId);
    }

    void HitCar(Trigger otherTrigger, Collider otherCollider)
    {
        var mine = carItem;
        var other = otherTrigger.carItem;
        if (!mine.carTriggerBool || !other.carTriggerBool || !other.moveIng || other.waitTimeBool || !other.firstMoveBool)
        {
            bumped.Remove((otherCollider, other.trip));
            return;
        }
        if (mine.moveIng && !mine.waitTimeBool)
        {
            if (mine._moveT < other._moveT)
            {
                Log.Info($"{mine.Node.Name}+++++++{other.Node.Name}");
                return;
            }
            Log.Info("??????????????");
        }
        EffectPool.instance?.CreateEffectsItem(0, NearerMarker(otherTrigger, Node.Position));
        other.StopMove();
        float across = mine.carMoveDirection == other.carMoveDirection ? mine.carLength : ParkingLot.CarWidth;
        other.Rebound(mine.Node, across / 2 + other.carLength / 2 + CarGap);
        EffectPool.instance?.ShowFace(mine.Node, happy: false);
        mine.PlayAnimName(other.carMoveDirection, other.carMoveId);
        SoundManager.Instance.Play(SoundId.Car_hit);
    }

    /// <summary>The sensor's marker nearer to a point: the second one when it is not farther.</summary>
    static Node NearerMarker(Trigger trigger, Vector3 point)
    {
        if (trigger.point0 is not { } first || trigger.point1 is not { } second)
            return trigger.Node;
        trigger.des0 = Vector3.Distance(first.Position, point);
        trigger.des1 = Vector3.Distance(second.Position, point);
        trigger.index = trigger.des1 <= trigger.des0 ? 1 : 0;
        return trigger.index == 1 ? second : first;
    }
}
