namespace Velmira;

/// <summary>A bench seat: a free, walking cat that passes sits down on it until its sit clip ends.</summary>
public sealed partial class ParkChairCollider : Component
{
    /// <summary>Seconds per unit of the walk to the seat: the walking pace.</summary>
    const float SecondsPerUnit = 4;

    public Node targetPos = null!;

    /// <summary>The seated cat faces (0, Direction × 90, 0).</summary>
    public int Direction;

    protected override void OnContactEnter(Collider other)
    {
        var body = other.Node;
        if (body.Tag != LifeLayers.CatTag || body.TryGet<CatAnimationEvent>() is not { Click: true, isQiqiu: false } cat || cat.animator.GetFlag(CatFlags.Run))
            return;
        float distance = Vector3.Distance(body.Position, targetPos.Position);
        MapContral.Instance.catChairList.Add(body);
        cat.sitCollider = Node;
        cat.SetLerpEnable(false);
        body.Face(targetPos.Position);
        cat.Click = false;
        var seat = Node;
        body.MoveTo(targetPos.Position, distance * SecondsPerUnit).Eased(Ease.Linear).OnDone(() =>
        {
            body.Angles = new Vector3(0, Direction * 90, 0);
            cat.animator.SetFlag(CatFlags.Sit, true);
            seat.SetActive(false);
        });
    }
}

// Getting up from a seat: a step forward, then free again; the seat is given back when the cat has walked away.
public sealed partial class CatAnimationEvent
{
    const float StepForward = 1.5f, StepTime = 3, SettleTime = 10;

    void GetUp()
    {
        var ahead = (Node.Position + Vector3.Transform(Vector3.UnitZ, Node.Rotation).WithY(0).Unit() * StepForward).WithY(APathManager.GridOrigin.Y);
        Node.MoveTo(ahead, StepTime).Eased(Ease.Linear).OnDone(() =>
        {
            if (!Node.IsActive)
                return;
            var seat = sitCollider;
            Node.ScaleTo(CatRig.Scale, SettleTime).Eased(Ease.Linear).OnDone(() =>
            {
                MapContral.Instance.catChairList.Remove(Node);
                if (seat.Exists())
                    seat.SetActive(true);
            });
            FreeToWander();
        });
    }
}

/// <summary>The farmer's own seat on its building: it sits there whenever it comes within reach, free and without a balloon.</summary>
public sealed partial class SitManager : Component
{
    const float Reach = 0.4f;

    public CatAnimationEvent? CatEvent;
    public bool isRoot;
    public bool isSiting;
    public Node targetPos = null!;
    public float Distance;

    protected override void OnContactStay(Collider other)
    {
        var body = other.Node;
        if (body.Tag != LifeLayers.CatTag || body.Name != CatAnimationEvent.Farmer || isSiting)
            return;
        Distance = Vector3.Distance(body.Position, targetPos.Position);
        if (Distance > Reach)
            return;
        CatEvent = body.Get<CatAnimationEvent>();
        if (!CatEvent.Click || CatEvent.isQiqiu)
            return;
        isRoot = Node.GetAbove<Buildings>()?.buildingsInfo.isRotation ?? false;
        var walker = CatEvent.Move.Walker;
        walker.FollowsRotation = false;
        walker.Speed = 0;
        body.Angles = new Vector3(0, isRoot ? 90 : -180, 0);
        isSiting = true;
        body.Position = targetPos.Position;
        walker.Enabled = false;
        CatEvent.SitRest();
    }

    protected override void OnContactExit(Collider other)
    {
        if (other.Node.Tag == LifeLayers.CatTag && other.Node.Name == CatAnimationEvent.Farmer && isSiting)
            isSiting = false;
    }
}

/// <summary>The bus steps' four climb points.</summary>
public sealed partial class ClimbManager : Component
{
    public static ClimbManager? instance;

    public Node leftUp = null!, leftDown = null!, RightUp = null!, RightDown = null!;

    protected override void OnCreate()
    {
        instance = this;
        Stage.AtEnd(static () => instance = null);
    }
}

/// <summary>A climb trigger at the bus steps: any cat that steps in is carried to the other end and sent on to its next goal.</summary>
public sealed partial class ClimbCollider : Component
{
    const float ClimbTime = 6, HoldAfter = 4;

    public Node Target = null!;

    protected override void OnContactEnter(Collider other)
    {
        var body = other.Node;
        if (body.Tag != LifeLayers.CatTag || body.TryGet<CatAnimationEvent>() is not { } cat || ClimbManager.instance is not { } climbs)
            return;
        bool up = Target == climbs.leftUp, down = Target == climbs.leftDown;
        var waypoint = Target;
        waypoint.SetActive(false);
        cat.SetLerpEnable(false);
        body.Face(waypoint.Position);
        body.MoveTo(waypoint.Position, ClimbTime).Eased(Ease.Linear).OnDone(() =>
        {
            Later(HoldAfter, () => waypoint.SetActive(true));
            if (!body.IsActive)
                return;
            cat.BeMoveNext();
            if (up)
                cat.Move.SetDestinationButton(cat.Move.targetDownBusPos);
            else if (down)
                cat.Move.SetDestinationButton(cat.Move.busTrans);
        });
    }
}
