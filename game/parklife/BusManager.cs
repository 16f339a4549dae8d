namespace Velmira;

/// <summary>The park bus: out along one route, a long stop away, back along another, one passenger off and the next one called.</summary>
public sealed partial class BusManager : Component
{
    const float DriveTime = 10, AwayStop = 180, HomeStop = 60, LookAhead = 0.01f;

    public static BusManager? instance;

    public List<Node> catListBus = [];
    public List<Node> catList = [];
    public Node busTrans = null!;
    public Node busTaget = null!;
    public Node pathGo = null!, pathBack = null!;
    public List<Vector3> pathArrayGo = [], pathArrayBack = [];
    public List<Node> readyTobusList = [];

    Collider Door => busTaget.Get<Collider>();

    protected override void OnCreate()
    {
        instance = this;
        Stage.AtEnd(static () => instance = null);
    }

    protected override void OnStart()
    {
        catList = PeopleManager.Instance.list_Peoples;
        pathArrayGo = ParkView.Route(pathGo);
        pathArrayBack = ParkView.Route(pathBack);
        DiverseBusMove();
    }

    /// <summary>Starts the endless round; the puzzle mode is read once, now.</summary>
    public void DiverseBusMove()
    {
        bool parking = !GameInfo.Instance.isTraffic;
        new Sequence(busTaget)
            .Then(busTaget.FollowPath(pathArrayGo, DriveTime, lookAhead: LookAhead).Eased(Ease.Linear).OnDone(() =>
            {
                if (parking)
                    busTaget.SetActive(false);
            }))
            .Then(busTaget.ScaleTo(Vector3.One, AwayStop).Eased(Ease.Linear).OnDone(() =>
            {
                if (parking)
                    busTaget.SetActive(true);
            }))
            .Then(busTaget.FollowPath(pathArrayBack, DriveTime, lookAhead: LookAhead).Eased(Ease.Linear).OnDone(LeaveCarDiverseBus))
            .Then(busTaget.ScaleTo(Vector3.One, HomeStop).Eased(Ease.Linear).OnDone(() => Door.Enabled = false))
            .Looped();
    }

    /// <summary>At home: the doors open, the first passenger gets off and the next one is called.</summary>
    public void LeaveCarDiverseBus()
    {
        Door.Enabled = true;
        // An empty bus has nobody to let off, but still calls its next passenger.
        var passenger = catListBus.FirstOrDefault();
        if (passenger is not null)
        {
            passenger.Get<PeopleMove>().isBus = false;
            passenger.SetActive(true);
            if (ClimbManager.instance is { } climbs)
                passenger.Get<PeopleMove>().SetDestinationButton(climbs.leftDown);
        }
        SelectPeopleTobus();
        if (passenger is not null)
            catListBus.Remove(passenger);
    }

    public void SelectPeopleTobus()
    {
        if (catList.Count == 0)
            return;
        readyTobusList.Clear();
        // A rider hidden aboard is free by its flag, but cannot be called from inside a vehicle.
        readyTobusList.AddRange(catList.Where(cat => cat.IsActive && cat.TryGet<CatAnimationEvent>() is { Click: true, Move.isBus: false } && cat.Name != CatAnimationEvent.Nezha));
        if (readyTobusList.Count == 0 || ClimbManager.instance is not { } climbs)
            return;
        var chosen = LifeRng.Pick(readyTobusList);
        var behaviour = chosen.Get<CatAnimationEvent>();
        behaviour.Click = false;
        // A taken climb refuses the call; the cat must not be left busy for nothing.
        if (!chosen.Get<PeopleMove>().SetDestinationButton(climbs.leftUp))
            behaviour.Click = true;
        Log.Info(chosen.Name);
    }
}

/// <summary>The boarding trigger of a vehicle: a cat that has become a passenger at the stop gets in.</summary>
public sealed partial class busTagetTrigger : Component
{
    protected override void OnContactStay(Collider other)
    {
        var body = other.Node;
        if (body.IsActive && body.Tag == LifeLayers.CatTag && body.TryGet<PeopleMove>() is { isBus: true } rider)
            rider.JudgeIsBus();
    }
}

/// <summary>The boat: whenever someone is aboard it sails its round trip and lets one passenger off.</summary>
public sealed partial class BootManager : Component
{
    const float Trip = 15, Dock = 8, Boarding = 5, LookAhead = 0.01f;

    /// <summary>The boat's place along its dock, where it starts and comes back to.</summary>
    internal const float DockedZ = 0.12f;
    const string Dress = "dress";

    public static BootManager? instance;

    public Node path = null!;
    public List<Vector3> pathArray = [];
    public Node Boot = null!;
    public Node bootTrans = null!;
    public List<Node> catListBoot = [];
    public bool isMoveing;
    public Node BootSelf = null!, Driver = null!;

    Collider Door => Boot.Get<Collider>();

    protected override void OnCreate()
    {
        instance = this;
        Stage.AtEnd(static () => instance = null);
    }

    protected override void OnStart()
    {
        pathArray = ParkView.Route(path);
        BootMoveFirst();
    }

    void SetDress(bool on)
    {
        foreach (var model in new[] { Driver, BootSelf })
            model.TryGet<Animator>()?.SetFlag(Dress, on);
    }

    // A cat that starts aboard would otherwise set off a second trip over the first.
    public void BootMoveFirst()
    {
        isMoveing = true;
        Door.Enabled = false;
        SetDress(true);
        new Sequence(Boot)
            .Then(Boot.FollowPath(pathArray, Trip, lookAhead: LookAhead).Eased(Ease.Linear))
            .Then(Boot.MoveLocalZTo(DockedZ, Dock).Eased(Ease.Linear).OnDone(() =>
            {
                Door.Enabled = true;
                SetDress(false);
                isMoveing = false;
            }));
    }

    protected override void OnTick()
    {
        if (catListBoot.Count == 0 || isMoveing)
            return;
        isMoveing = true;
        BootMove();
    }

    public void BootMove() => new Sequence(Boot)
        .Then(Boot.ScaleTo(Vector3.One, Boarding).Eased(Ease.Linear).OnDone(() =>
        {
            SetDress(true);
            Door.Enabled = false;
        }))
        .Then(Boot.FollowPath(pathArray, Trip, lookAhead: LookAhead).Eased(Ease.Linear))
        .Then(Boot.MoveLocalZTo(DockedZ, Dock).Eased(Ease.Linear).OnDone(() =>
        {
            SetDress(false);
            LeaveCarBoot();
        }));

    public void LeaveCarBoot()
    {
        if (catListBoot.Count > 0)
        {
            var passenger = catListBoot[0];
            var move = passenger.Get<PeopleMove>();
            move.isBus = false;
            passenger.SetActive(true);
            move.SetDestinationButton(move.targetDownBusPos);
            catListBoot.RemoveAt(0);
        }
        isMoveing = false;
        Door.Enabled = true;
    }
}
