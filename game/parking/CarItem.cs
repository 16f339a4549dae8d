using Brindlewick.Pool;

namespace Velmira;

/// <summary>
/// One pooled car of the car park. Sent off, it drives straight along its own axis to the line of the road waypoint where it
/// joins, then along the road's remaining waypoints; it may queue on the way, and a bump stops it and pushes it back.
/// </summary>
public sealed partial class CarItem : Pooled_BehaviorUnit
{
    const float Arrived = 0.5f, QueueOff = 7, QueueReach = 25, CloseQueueReach = 18, LongCarLead = 4, Turning = 0.2f, PushSeconds = 0.2f;

    public float _Ry;
    public CarColor carColor;
    public Node? carMesh;

    /// <summary>The roof signs, one for each colour; only the car's own shows.</summary>
    public Node? carMarks;
    public float carLength = 8.5f;
    public int index;
    public CarType carType;
    public CarMoveDirection carMoveDirection;
    public bool firstMoveBool;
    public bool secondMoveBool;
    public float moveSpeed1 = ParkingLot.Speed;
    public float moveSpeed2 = ParkingLot.Speed;
    public List<int> firstPointId = [0, 0];
    public CarMoveId carMoveId;
    public Node? firstPoint;
    public Vector3 firstPos;
    public int firstId;
    public float des = 10;
    public int moveId;
    public bool stopBool = true;
    public bool moveIng;
    public ClipPlayer? carAnim;
    public float des2 = 10;
    public bool waitTimeBool;
    public int waitTimeNum = 50;
    public int _waitTimeNum;
    public bool checkPointBool;
    public int waitNum;
    public bool carTriggerBool = true;
    public bool waitBool;
    public float _moveT;

    /// <summary>Where the current trip began: a push-back never lands behind it.</summary>
    [NotCopied] public Vector3 tripStart;

    /// <summary>Counts trips, so that the sensor can tell a new trip's contacts from an old one's.</summary>
    [NotCopied] public int trip;

    [NotCopied] Tween? push;

    /// <summary>Counted out at the barrier already.</summary>
    [NotCopied] public bool counted;

    /// <summary>On its first leg or on the road.</summary>
    public bool IsDriving => firstMoveBool || secondMoveBool;

    protected override void OnInitFirst() { }

    protected override void OnInitSecond() { }

    protected override void OnActivate()
    {
        base.OnActivate();
        Init();
    }

    /// <summary>The reset, run when the car is enabled and when the pool hands it out.</summary>
    public void Init()
    {
        (carTriggerBool, waitBool, waitNum, des2) = (true, false, 0, 10);
        if (!waitTimeBool)
            StopMove();
        (waitTimeBool, _waitTimeNum, checkPointBool, counted) = (false, 0, false, false);
        push?.Stop();
    }

    /// <summary>Ends the trip; the car is parked where it stands and can be sent again. A waiting car stays in its queue.</summary>
    public void StopMove()
    {
        if (waitTimeBool)
            return;
        (firstMoveBool, secondMoveBool, moveId, firstId, des, stopBool, moveIng) = (false, false, 0, 0, 10, true, false);
        // A car stopped before the road is a candidate of the wand and the hints again.
        if (CarControl.instance is { } cars && cars.allCars.Contains(this) && !cars.currentList.Contains(this))
            cars.currentList.Add(this);
    }

    /// <summary>Asks the car to leave that way; a car already on its way, or asked across its own axis, stays as it is.</summary>
    public void MoveInit(CarMoveId direction)
    {
        // A second request must not rewrite the way a moving car was sent, or its push-back would point the wrong way.
        if (moveIng)
            return;
        _moveT = 0;
        carMoveId = direction;
        bool alongAxis = carMoveDirection == CarMoveDirection.Horizontal
            ? direction is CarMoveId.Left or CarMoveId.Right
            : direction is CarMoveId.Up or CarMoveId.Down;
        if (alongAxis && !firstMoveBool)
            Start();
    }

    void Start()
    {
        var player = PlayerControl.Instance;
        player.moveObj = null;
        moveIng = firstMoveBool = true;
        firstId = carMoveId is CarMoveId.Down or CarMoveId.Left ? 0 : 1;
        moveId = firstPointId[firstId];
        firstPoint = player.roadPoint?.Waypoint(moveId);
        var position = Node.Position;
        var target = firstPoint?.Position ?? position;
        firstPos = carMoveId is CarMoveId.Left or CarMoveId.Right
            ? new Vector3(target.X, position.Y, position.Z)
            : new Vector3(position.X, position.Y, target.Z);
        push?.Stop();
        tripStart = position;
        trip++;
        // Waiting spares a car the push-back only for the trip in which it waited.
        waitNum = 0;
        stopBool = false;
    }

    protected override void OnUpdate()
    {
        var player = PlayerControl.Instance;
        if (Clock.Scale != 1 || stopBool || !player.gameStart || !ParkingLayer.CarsMayMove(player))
            return;
        if (firstMoveBool && !waitTimeBool)
            FirstLeg(player);
        if (secondMoveBool && player.roadPoint is { } road && moveId < road.pointList.Count)
            RoadLeg(road);
        if (waitTimeBool && ++_waitTimeNum >= waitTimeNum)
        {
            (waitTimeBool, _waitTimeNum, waitBool) = (false, 0, false);
            waitNum++;
            CheckWait();
        }
    }

    void FirstLeg(PlayerControl player)
    {
        _moveT += Clock.Delta;
        Node.Position = Maths.MoveTowards(Node.Position, firstPos, Clock.Delta * moveSpeed1);
        des = Vector3.Distance(Node.Position, firstPos);
        if (des <= QueueOff)
            checkPointBool = false;
        if (des > Arrived)
            return;
        var cars = CarControl.instance!;
        cars.allCars.Remove(this);
        if (cars.allCars.Count == 0)
        {
            player.isPass = true;
            if (ParkingLayer._instance is { } screen)
                screen.isTimes = false;
        }
        (checkPointBool, firstMoveBool, secondMoveBool) = (false, false, true);
        SoundManager.Instance.Play(SoundId.Car_engine);
    }

    void RoadLeg(RoadPoint road)
    {
        carTriggerBool = false;
        firstPoint = road.pointList[moveId];
        Node.Position = Maths.MoveTowards(Node.Position, firstPoint.Position, Clock.Delta * moveSpeed2);
        Node.LocalRotation = Quaternion.Slerp(Node.LocalRotation, firstPoint.LocalRotation, Turning);
        des = Vector3.Distance(Node.Position, firstPoint.Position);
        if (des <= Arrived && ++moveId >= road.pointList.Count)
            secondMoveBool = false;
    }

    /// <summary>The queue test, when the car reaches the band before the road and after every wait: it waits while a car
    /// upstream of its joining point is near.</summary>
    public void CheckWait()
    {
        checkPointBool = true;
        if (!firstMoveBool || secondMoveBool || waitTimeBool)
            return;
        foreach (var other in Others())
        {
            if (!other.IsDriving || Vector3.Distance(other.Node.Position, Node.Position) > QueueReach)
                continue;
            // Two cars that wait for the same point would wait for each other for ever: the lower index goes first.
            bool sameWait = other.firstMoveBool && other.moveId == moveId;
            if (sameWait ? other.index < index : other.moveId <= moveId)
            {
                Wait();
                return;
            }
            if (other.carType == CarType.Car3 && other.secondMoveBool && other.moveId - LongCarLead <= moveId)
            {
                Log.Info($"停...{Node.Name} {other.Node.Name}");
                Wait();
                return;
            }
        }
    }

    /// <summary>The close queue test: nothing calls it, but it stays beside its sibling for a car that needs it.</summary>
    public void CheckPoint()
    {
        if (!firstMoveBool || secondMoveBool || !checkPointBool)
            return;
        foreach (var other in Others())
        {
            float distance = Vector3.Distance(other.Node.Position, Node.Position);
            if (!other.secondMoveBool || distance > CloseQueueReach || other.moveId > moveId)
                continue;
            des2 = distance;
            (waitTimeBool, _waitTimeNum) = (true, 0);
            Horn();
        }
    }

    void Wait()
    {
        waitTimeBool = true;
        Horn();
    }

    void Horn()
    {
        if (waitBool)
            return;
        SoundManager.Instance.Play(SoundId.CarHorn);
        PlayAnimNameWait();
        waitBool = true;
    }

    IEnumerable<CarItem> Others()
    {
        if (CarControl.instance?.carPointInit is not { } cars)
            yield break;
        foreach (var node in cars.carList)
            if (node.Exists() && node.TryGet<CarItem>() is { } car && car != this)
                yield return car;
    }

    /// <summary>Pushes the car back from what it hit, along its own axis, never behind the place where the trip began.</summary>
    public void Rebound(Node hit, float distance)
    {
        if (waitTimeBool || waitNum > 0)
            return;
        var at = hit.Position;
        var position = Node.Position;
        var target = carMoveId switch
        {
            CarMoveId.Down => position with { Z = MathF.Min(at.Z + distance, tripStart.Z) },
            CarMoveId.Up => position with { Z = MathF.Max(at.Z - distance, tripStart.Z) },
            CarMoveId.Right => position with { X = MathF.Max(at.X - distance, tripStart.X) },
            _ => position with { X = MathF.Min(at.X + distance, tripStart.X) },
        };
        push?.Stop();
        push = Node.MoveTo(target, PushSeconds);
    }
}
