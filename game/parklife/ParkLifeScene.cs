namespace Velmira;

/// <summary>
/// The park's life, put into the park: the crowd of cats, the bus with its steps, the boat, the tourists, benches, cars and
/// the wildlife of the lake and the trees. Positions are park ground coordinates, y up, one unit a tile.
/// </summary>
public sealed partial class ParkLifeScene : ISceneContent
{
    static readonly Vector3 BusHome = new(4, 0, -28.7f), BusStop = new(4.6f, 0, -25.9f), StepsUp = new(2.6f, 0, -24.9f), StepsDown = new(3.4f, 0, -25.9f),
        LeftBus = new(6.5f, 0, -20), Dock = new(-12.4f, 0, -2), BoatStop = new(-10.7f, 0, -2), TouristStop = new(9.5f, 0, -28.7f);

    /// <summary>The gate's plaza between the road and the park, and the boat's pier, where cats walk besides the park's walks.</summary>
    static readonly Rect Plaza = new(new Vector2(1.5f, -26.4f), new Vector2(11.5f, -23.5f)), Pier = new(new Vector2(-11.2f, -2.6f), new Vector2(-8, -1.4f));

    /// <summary>The benches by the walks, each with the direction its seat faces (in quarter turns).</summary>
    static readonly (Vector3 At, int Direction)[] Seats = [(new(0, 0, 5.3f), 2), (new(12, 0, 5.3f), 2), (new(7.35f, 0, -14), 3), (new(7.35f, 0, 10), 3)];

    /// <summary>The benches' backs, which cats walk round.</summary>
    static readonly Rect[] NoGround =
    [
        .. Seats.Select(seat => Rect.Around(seat.At.XZ() - Vector3.Transform(Vector3.UnitZ, Maths.Rotation(new Vector3(0, seat.Direction * 90, 0))).XZ() * 0.1f,
            seat.Direction % 2 == 0 ? new Vector2(1, 0.4f) : new Vector2(0.4f, 1))),
    ];

    /// <summary>
    /// Where the park's cats may walk before any building stands: the walks, the plaza, the pier and the zones of the areas that
    /// are open. The shipped grid cache is made from it as a new park stands, with only the left area open.
    /// </summary>
    public static bool IsGround(Vector3 point)
    {
        var at = point.XZ();
        if (Array.Exists(NoGround, area => area.Contains(at)))
            return false;
        if (Plaza.Contains(at) || Pier.Contains(at) || ParkLayout.Walks.Any(walk => new Rect(walk.Min, walk.Max).Contains(at)))
            return true;
        return ParkLayout.Zones.Any(zone => IsOpen(ParkLayout.AreaOf(zone.Key))
            && new Rect(new Vector2(zone.Value.MinX - 0.5f, zone.Value.MinZ - 0.5f), new Vector2(zone.Value.MaxX + 0.5f, zone.Value.MaxZ + 0.5f)).Contains(at));
    }

    static bool IsOpen(int area) => area == 0 || MapContral.Instance is { } map && map.areaList.Count > area && map.areaList[area].ActiveSelf;

    /// <summary>The lake, for the swimmers' loops.</summary>
    static Vector3 Lake(float x, float z, float y = -0.15f) => new(ParkLayout.Lake.X + x, y, ParkLayout.Lake.Z + z);

    public SceneSlot Slot => SceneSlot.World;

    public ISceneItem Build(SceneSettings settings)
    {
        LifeRng.Seed(Clock.Now);
        APathManager.Ground = IsGround;
        var paths = new APathManager();
        var grid = paths.Grid;
        var root = new Node("ParkLife").With(new Node(nameof(APathManager)).Having(paths), new Node(nameof(FarmerSeats)).Having(new FarmerSeats()));
        var (stop, steps) = (Marker("BusStop", BusStop), Steps());
        var boatStop = Marker("BoatStop", BoatStop);
        var leftBus = Marker("LeftBus", LeftBus);
        var crowd = Crowd(grid, stop, boatStop, leftBus);
        root.With(crowd, stop, boatStop, leftBus, steps.Node, Bus(stop), Boat(boatStop), Benches(), Tourists(), Cars(), HubCarPark(), Lakeside(), Trees());
        return root;
    }

    static Node Marker(string name, Vector3 at) => new Node(name).At(at);

    static Node Route(string name, params Vector3[] points) => new Node(name).With(points.Select((point, i) => Marker($"{i}", point)));

    /// <summary>The park's own cats, who walk it and ask for buildings; the manager comes on top of them.</summary>
    internal static readonly string[] Residents = ["cat_diver", "cat_farmer", "cat_nezha", "cat_nurse", "cat_police", "cat_singer", "cat_sushi", "cat_volley", "cat_baker", "cat_racer"];

    static Node Crowd(NavGrid grid, Node busStop, Node boatStop, Node leftBus)
    {
        var crowd = new Node(nameof(PeopleManager)).Having(new PeopleManager());
        List<Node> cats = [];
        foreach (var (name, i) in Residents.Select((name, i) => (name, i)))
            cats.Add(CatRig.Cat(name, grid, Spot(i), limitTime: 3 + i % 5));
        for (int i = 0; i < 10; i++)
            cats.Add(CatRig.Cat($"visitor_{i}", grid, Spot(10 + i), limitTime: 4 + i % 4));
        cats.Add(CatRig.Cat(CatRig.Sweeper, grid, Spot(20), limitTime: 8).Having(new saobaoSound()));
        // The manager comes last: a new building's scan of the crowd stops at it.
        cats.Add(CatRig.Cat(CatAnimationEvent.Patissier, grid, Spot(21), limitTime: 5));
        foreach (var cat in cats)
        {
            var move = cat.Get<PeopleMove>();
            (move.busTrans, move.targetDownBusPos) = (busStop, leftBus);
        }
        Node Named(string name) => cats.First(cat => cat.Name == name);
        Partners(Named("visitor_0"), Named("visitor_1"));
        Partners(Named("visitor_2"), Named("visitor_3"));
        GiveBalloon(Named("visitor_5"), Tone.Red);
        GiveBalloon(Named("visitor_6"), Tone.Violet);
        Named("visitor_9").Get<PeopleMove>().isBus = true;
        var rower = Named("visitor_8").Get<PeopleMove>();
        (rower.isBus, rower.busTrans) = (true, boatStop);
        return crowd.With(cats);
    }

    /// <summary>Starting places spread over the park's paths.</summary>
    static Vector3 Spot(int i) => new(-6 + i % 6 * 2.3f, 0, -20.5f + i / 6 * 5.3f);

    static void Partners(Node a, Node b) =>
        (a.Get<CatAnimationEvent>().colliderTarget, b.Get<CatAnimationEvent>().colliderTarget) = (b, a);

    static void GiveBalloon(Node cat, Tone tone)
    {
        var balloon = Assets.Model($"parklife/balloon-{tone.Name}").Named("Balloon").At(0.3f, 0.1f, 0.1f).Hidden();
        cat.Append(balloon);
        var behaviour = cat.Get<CatAnimationEvent>();
        (behaviour.isQiqiu, behaviour.balloonTarget) = (true, balloon);
    }

    static ClimbManager Steps()
    {
        var climbs = new ClimbManager
        {
            leftUp = Marker("leftUp", StepsUp),
            leftDown = Marker("leftDown", StepsDown),
            RightUp = Marker("RightUp", StepsUp + new Vector3(2, 0, 0)),
            RightDown = Marker("RightDown", StepsDown + new Vector3(2, 0, 0)),
        };
        var node = new Node(nameof(ClimbManager)).Having(climbs).With(climbs.leftUp, climbs.leftDown, climbs.RightUp, climbs.RightDown);
        node.With(Climb("ClimbUp", StepsUp, climbs.leftDown), Climb("ClimbDown", StepsDown, climbs.leftUp), Assets.Model("parklife/steps").At(StepsUp).Turned(y: 40));
        return climbs;
    }

    static Node Climb(string name, Vector3 at, Node target) => new Node(name) { Layer = LifeLayers.Trigger }.At(at)
        .Having(new Collider(new Vector3(0.5f, 1, 0.5f), new Vector3(0, 0.5f, 0))).Having(new ClimbCollider { Target = target });

    static Node Bus(Node stop)
    {
        var bus = Assets.Model("parklife/bus").Named("Bus").At(BusHome).Turned(y: 90);
        bus.Layer = LifeLayers.Trigger;
        // Wide enough to reach the stop on the plaza: the body of the boarding trigger, not of the bus.
        bus.Add(new Collider(new Vector3(6, 1.4f, 3.4f), new Vector3(0, 0.7f, 0)) { ContactMask = 1 << LifeLayers.Cat });
        bus.Add(new busTagetTrigger());
        var manager = new BusManager
        {
            busTrans = stop,
            busTaget = bus,
            pathGo = Route("PathGo", BusHome + new Vector3(12, 0, 0), BusHome + new Vector3(30, 0, 0), BusHome + new Vector3(50, 0, 0)),
            pathBack = Route("PathBack", BusHome + new Vector3(50, 0, 1.4f), BusHome + new Vector3(30, 0, 1.4f), BusHome + new Vector3(6, 0, 0.6f), BusHome),
        };
        return new Node(nameof(BusManager)).Having(manager).With(bus, manager.pathGo, manager.pathBack, Assets.Model("parklife/bus-stop").At(BusStop + new Vector3(1.4f, 0, 0.2f)).Turned(y: 180));
    }

    static Node Boat(Node stop)
    {
        var dock = new Node("Dock").At(Dock.WithZ(Dock.Z - BootManager.DockedZ));
        var boat = Assets.Model("parklife/boat").Named("Boat").At(0, 0, BootManager.DockedZ);
        boat.Layer = LifeLayers.Trigger;
        boat.Add(new Collider(new Vector3(4.2f, 1, 3.2f), new Vector3(0, 0.5f, 0)) { ContactMask = 1 << LifeLayers.Cat });
        boat.Add(new busTagetTrigger());
        var self = new Node("BootSelf").Having(Dressed());
        var driver = CatRig.Figure("Driver", "tourist_2", new Vector3(0, 0.3f, -0.8f)).Having(Dressed());
        boat.With(self, driver);
        dock.Append(boat);
        var manager = new BootManager
        {
            Boot = boat,
            bootTrans = stop,
            path = Route("BoatPath", Dock + new Vector3(-2, 0, -4), Dock + new Vector3(-7, 0, -9), Dock + new Vector3(-13, 0, -3), Dock + new Vector3(-11, 0, 6), Dock + new Vector3(-4, 0, 5), Dock + new Vector3(-0.5f, 0, 1.5f), Dock),
            BootSelf = self,
            Driver = driver,
        };
        return new Node(nameof(BootManager)).Having(manager).With(dock, manager.path, Assets.Model("parklife/pier").Turned(y: 90).At(Pier.Min.X + 1.3f, 0, Dock.Z));
    }

    /// <summary>The boat and its driver sway while under way.</summary>
    static Animator Dressed() => new Animator(new Clip("still", 1, loops: true), new Clip("sail", 1.2f, loops: true).Swing("", t => new Vector3(0, 0, 4 * Maths.Wave(t))))
        .When("still", "sail", "dress").When("sail", "still", "dress", false);

    static Node Benches()
    {
        var root = new Node("Benches");
        foreach (var (at, direction) in Seats)
        {
            var facing = Maths.Rotation(new Vector3(0, direction * 90, 0));
            var seatPoint = Marker("Seat", at.WithY(0.19f));
            var trigger = new Node("SeatTrigger") { Layer = LifeLayers.Trigger }.At(at + Vector3.Transform(Vector3.UnitZ, facing) * 0.9f)
                .Having(new Collider(new Vector3(1.2f, 1, 1.2f), new Vector3(0, 0.5f, 0))).Having(new ParkChairCollider { targetPos = seatPoint, Direction = direction });
            var bench = Assets.Model("parklife/bench").At(at).Turned(y: direction * 90);
            root.With(bench, seatPoint, trigger);
        }
        return root;
    }
}
