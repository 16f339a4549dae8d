/*
 * Builds the tourists, both car parks, the lake's animals and fishing cat, and the squirrels and
 * birds, as node trees that Build hangs under the park's root. Each builder creates its managers,
 * fills their public fields with nodes, paths and animators, and puts the same nodes under the
 * root it returns, so a new node needs both: a field to be driven by and a parent to be in the
 * scene. These roots stay at the origin, so markers directly below them hold park coordinates.
 * Trees also leaves its birds in Built, which BubbleSetup reads when it starts.
 */
namespace Velmira;

// The tourists, the cars and the wildlife.
public sealed partial class ParkLifeScene
{
    /// <summary>
    /// HubSpots fills the two rows of eight that HubCarPark lays out; a count above 16 would begin
    /// a third row.
    /// </summary>
    const int PlainTourists = 6, DoubleTourists = 12, HubSpots = 16;

    static Node Tourists()
    {
        var bus = Assets.Model("parklife/tourist-bus").Named("TouristBus").At(TouristStop).Turned(y: -90).Hidden();
        // The four tourist models repeat through a crowd, so TouristDouble5 uses tourist_1. All
        // figures start hidden at the same Seated point, which counts from the bus once the bus
        // becomes their parent.
        List<Node> Crowd(string prefix, int count) =>
            [.. Enumerable.Range(0, count).Select(i => CatRig.Figure($"{prefix}{i}", $"tourist_{i % 4}", TouristManager.Seated).Hidden())];
        var (plain, doubled) = (Crowd("Tourist", PlainTourists), Crowd("TouristDouble", DoubleTourists));
        // Works out to (8.7, 0, -27.3). The right path starts half a unit beside it, and the
        // matching points of the two paths stay 0.5 to 1.2 apart in x, so they run side by side
        // into the park.
        var door = TouristStop + new Vector3(-0.8f, 0, 1.4f);
        var manager = new TouristManager
        {
            Bus = bus,
            catTourstList = plain,
            catTourstDoubleList = doubled,
            path = Route("TouristPath", door, new Vector3(7, 0, -24), new Vector3(6.1f, 0, -18), new Vector3(6.2f, 0, -10), new Vector3(5.9f, 0, -4)),
            pathRight = Route("TouristPathRight", door + new Vector3(0.5f, 0, 0), new Vector3(7.6f, 0, -24), new Vector3(6.9f, 0, -17), new Vector3(7, 0, -9), new Vector3(7.1f, 0, -3)),
            Cat = CatRig.Figure("Greeter", "cat_patissier", new Vector3(5.3f, 0, -23.8f)).Turned(y: 150).Having(new Animator(CatClips.Wave("wave", "Model", loops: true)).Flag(CatFlags.Change, true)),
        };
        // As children of the bus the crowds move with it, which is why the root below takes the
        // bus but not the two lists.
        bus.With(plain).With(doubled);
        manager.cloudParent = new Node("CloudParentStandIn");
        return new Node(nameof(TouristManager)).Having(manager).With(bus, manager.path, manager.pathRight, manager.Cat, manager.cloudParent);
    }

    static Node Cars()
    {
        var manager = new CarManager();
        var root = new Node(nameof(CarManager)).Having(manager);
        var lot = new Vector3(-20, 0, ParkLayout.CarParkZ);
        // Each pass adds one entry to each of the manager's four lists, null included, so that a
        // slot's paths and car share one index.
        for (int slot = 0; slot < CarManager.Slots; slot++)
        {
            // Whole-number division puts two slots in a bay: 0 and 1 at x -20, 2 and 3 at -17.6, 4
            // and 5 at -15.2.
            var bay = lot + new Vector3(slot / 2 * 2.4f, 0, 0);
            var spot = new Node($"Slot{slot}").At(bay);
            var car = Assets.Model($"parklife/car-{slot % 3}").Named($"Car{slot}");
            spot.Append(car);
            // Both slots of a bay stand at the same point, so only this z and yaw can set their
            // two cars apart.
            var (z, yaw) = CarManager.Parked(slot);
            (car.LocalPosition, car.LocalAngles) = (new Vector3(0, 0, z), new Vector3(0, yaw, 0));
            var lane = bay + new Vector3(0, 0, -0.85f);
            var road = new Vector3(bay.X + 1.5f, 0, ParkLayout.RoadZ - 0.7f);
            var exit = new Vector3(-45, 0, ParkLayout.RoadZ - 0.7f);
            // Out of the bay, onto the road, then off along negative x to the exit. The way back
            // runs 1.4 higher in z until it joins the same road and lane points, so cars going and
            // coming keep to separate lanes out there.
            manager.pathListGo.Add(Route($"Go{slot}", lane, road, road + new Vector3(-8, 0, 0), exit));
            manager.pathListBack.Add(Route($"Back{slot}", exit + new Vector3(0, 0, 1.4f), road + new Vector3(-8, 0, 1.4f), road, lane));
            // Slots 1 and 4 start with their cars out on the road.
            bool away = slot is 1 or 4;
            // A car is in just one of the two lists, with null at its index in the other. An away
            // car remains a child of its spot and keeps its parked yaw; only its position moves to
            // the exit.
            manager.parkingCars.Add(away ? null : car);
            manager.leavingCars.Add(away ? car : null);
            if (away)
                car.Position = exit;
            root.With(spot, manager.pathListGo[^1], manager.pathListBack[^1]);
        }
        return root;
    }

    static Node HubCarPark()
    {
        var manager = new ParkingManager();
        var root = new Node(nameof(ParkingManager)).Having(manager);
        // Small cars in rows in front of the gate, beside the park's own car park.
        var row = new Vector3(-2, 0, ParkLayout.CarParkZ + 0.6f);
        // The minus applies before the whole-number division, which rounds toward zero: spots 0 to
        // 7 get row 0 and 8 to 15 get row -1. Spot 9 therefore stands 0.8 along and 1.2 back from
        // the first.
        for (int i = 0; i < HubSpots; i++)
            manager.parkingList.Add(Marker($"Spot{i}", row + new Vector3(i % 8 * 0.8f, 0, -i / 8 * 1.2f)));
        float road = ParkLayout.RoadZ - 0.7f;
        Node Way(string name, Vector3 at, float yaw) => Marker(name, at).Turned(y: yaw);
        // Where a path turns, two markers share one point and differ in yaw: p1_2 faces 90 and
        // p1_3 faces 0. Dropping either would lose the heading before or after the corner.
        manager.path1 = [Way("p1_0", new(-30, 0, road), 90), Way("p1_1", new(-24, 0, road), 90), Way("p1_2", new(1.5f, 0, road), 90), Way("p1_3", new(1.5f, 0, road), 0), Way("p1_4", new(1.5f, 0, -26.3f), 0)];
        manager.path2 = [Way("p2_0", new(-33, 0, road), 90), Way("p2_1", new(-1, 0, road), 90), Way("p2_2", new(-1, 0, road), 180), Way("p2_3", new(-1, 0, -30.3f), 180)];
        manager.path3 = [Way("p3_0", new(-36, 0, road), 90), Way("p3_1", new(-3.5f, 0, road), 90), Way("p3_2", new(-3.5f, 0, road), 180), Way("p3_3", new(-3.5f, 0, -30.3f), 180)];
        // The waiting points lie on the plaza just past the end of path1, and the strolls lead
        // from there up into the park.
        for (int k = 0; k < 2; k++)
        {
            manager.dowPosList.Add(Marker($"Wait{k}", new Vector3(2 + k * 0.5f, 0, -25.8f)));
            manager.targets.Add(Marker($"Stroll{k}", new Vector3(6.5f + k * 0.6f, 0, -18)));
        }
        return root.With(manager.parkingList).With(manager.path1).With(manager.path2).With(manager.path3).With(manager.dowPosList).With(manager.targets);
    }

    static Node Lakeside()
    {
        var fish = new FishManager();
        var root = new Node("Lakeside").With(new Node(nameof(FishManager)).Having(fish));
        Vector3 L(float x, float z) => Lake(x, z);
        var pathRed = Route("PathRed", L(5, -8), L(7, -10), L(8, -7), L(6, -5));
        var pathBlue = Route("PathBlue", L(4, 8), L(7, 6), L(8, 9), L(5, 11));
        var pathYellow = Route("PathYellow", L(2, -1), L(5, 1), L(3, 4), L(0, 2));
        (fish.pathRed, fish.pathBlue, fish.pathYellow) = (pathRed, pathBlue, pathYellow);
        (fish.fishRed, fish.fishBlue, fish.fishYellow) = (Swimmer("parklife/fish-red", 0.5f), Swimmer("parklife/fish-blue", 0.5f), Swimmer("parklife/fish-yellow", 0.5f));
        fish.fishList = [fish.fishRed, fish.fishBlue, fish.fishYellow];
        root.With(pathRed, pathBlue, pathYellow, fish.fishRed, fish.fishBlue, fish.fishYellow);

        // The five loops come from one formula, shifted by the index: loop 0 starts at (-6, -12)
        // from the lake's centre and loop 4 at (0, -8). Odd loops reach 3 further in z at their
        // third point.
        var dolphins = new DophlinManager();
        var loops = Enumerable.Range(0, 5).Select(i => Route($"DolphinPath{i}",
            L(-6 + i * 1.5f, -12 + i), L(2 - i, -6 + i * 2), L(-2 + i, 8 + i % 2 * 3), L(-7 + i, 2 - i))).ToList();
        (dolphins.path, dolphins.path2, dolphins.path3, dolphins.path4, dolphins.path5) = (loops[0], loops[1], loops[2], loops[3], loops[4]);
        // DophlinMove is also what Landed looks for to tell a dolphin from a fish.
        dolphins.dophlinList = [.. Enumerable.Range(0, 5).Select(_ => Swimmer("parklife/dolphin", 0.55f).Having(new DophlinMove()))];
        root.With(new Node(nameof(DophlinManager)).Having(dolphins)).With(loops).With(dolphins.dophlinList);

        var fisher = CatRig.Figure("FishingCat", "fisher", new Vector3(-9.6f, 0, -11)).Turned(y: -90).Scaled(0.5f);
        // Idle gives way to the cast on the Fishing flag, the cast to the catch on Finash, and the
        // catch returns to idle when its clip ends. The cast doesn't loop; it calls Reback at 2
        // seconds, so the FishingReback added below must be on this cat.
        var cast = new Animator(CatClips.Sit("idle", "Model"),
                CatClips.Cheer("cast", "Model", 2, loops: false).Call<FishingReback>(2, reback => reback.Reback()),
                CatClips.Wave("caught", "Model", 1.6f))
            .When("idle", "cast", FishingManager.Fishing).Then("caught", "idle");
        cast.When("cast", "caught", FishingManager.Finash);
        fisher.Add(cast);
        fisher.Add(new FishingReback());
        root.With(fisher, new Node(nameof(FishingManager)).Having(new FishingManager { catFishAnima = cast }));
        return root;
    }

    /// <summary>
    /// Runs at the last moment of the jump clip. A fish's flag has to drop here, or the animator
    /// would come back to swim, find the flag still up and jump again; a dolphin is left to its own
    /// Reback.
    /// </summary>
    static void Landed(Node animal)
    {
        if (animal.TryGet<DophlinMove>() is { } dolphin)
            dolphin.Reback();
        else
            animal.Get<Animator>().SetFlag("jump", false);
    }

    /// <summary>Jumps on its "jump" flag, the splash as its third child.</summary>
    static Node Swimmer(string model, float scale)
    {
        // Takes the name after the first slash, "fish-red" from "parklife/fish-red"; without a
        // slash IndexOf gives -1 and the whole text is kept.
        var animal = new Node(model[(model.IndexOf('/') + 1)..]).Scaled(scale);
        // The model goes inside Body, and the jump moves Body alone, so the shadow and the splash
        // stay at the water while the animal is in the air.
        animal.Append(new Node("Body")).Append(Assets.Model(model).Named("Model"));
        // Holds the second place among the children; without it the splash would no longer be the
        // third.
        animal.Append(new Node("Shadow"));
        animal.Append(Assets.Model("parklife/splash").Named("Splash").Hidden());
        // Jump keys are a time followed by x, y, z: the body peaks at 1.6 after half a second,
        // which the scale of 0.5 makes 0.8 for a fish. The last key returns it to zero at 1.6
        // seconds, just as Landed is called.
        animal.Add(new Animator(new Clip("swim", 1, loops: true).Swing("Body/Model/Tail", t => new Vector3(0, 25 * Maths.Wave(t), 0)),
                new Clip("jump", 1.6f).Move("Body", (0, 0, 0, 0), (0.5f, 0, 1.6f, 0.4f), (1.1f, 0, 0.2f, 0.9f), (1.6f, 0, 0, 0)).Turn("Body", (0, 0, 0, 0), (0.5f, -35, 0, 0), (1.1f, 30, 0, 0), (1.6f, 0, 0, 0))
                    .Call(1.6f, Landed))
            .When("swim", "jump", "jump").Then("jump", "swim"));
        return animal;
    }

    static Node Trees()
    {
        var squirrels = new SquirreManager();
        // Hands back the animator beside the node because the manager keeps both; raising "run"
        // starts the run and lowering it sits the squirrel down again.
        Node Squirrel(string name, Vector3 at, out Animator animator)
        {
            var squirrel = new Node(name).At(at).Scaled(0.8f);
            squirrel.Append(Assets.Model("parklife/squirrel").Named("Model"));
            animator = squirrel.Add(new Animator(new Clip("sit", 1.2f, loops: true).Swing("Model/Tail", t => new Vector3(8 * Maths.Wave(t), 0, 0)),
                new Clip("run", 0.3f, loops: true).Shift("Model", t => Vector3.UnitY * 0.08f * MathF.Abs(Maths.Wave(t))).Swing("Model/Tail", t => new Vector3(20 * Maths.Wave(t), 0, 0)))
                .When("sit", "run", "run").When("run", "sit", "run", false));
            return squirrel;
        }
        squirrels.mouseRight = Squirrel("SquirrelRight", new(22.6f, 0, -12), out squirrels.rightMouse);
        squirrels.mouseCenter = Squirrel("SquirrelCenter", new(-3, 0, 19.4f), out squirrels.CenterMouse);
        // The last target repeats the squirrel's starting point, so a full run ends where it
        // began. The centre squirrel's targets do the same; move a start and its last target
        // together.
        squirrels.rightTarget = [Marker("r0", new(23, 0, -8)), Marker("r1", new(22.4f, 0, -3)), Marker("r2", new(22.6f, 0, -12))];
        squirrels.CenterTarget = [Marker("c0", new(2, 0, 19.6f)), Marker("c1", new(6, 0, 19.3f)), Marker("c2", new(-3, 0, 19.4f))];
        squirrels.rightArea = new Node("RightAreaSquirrels").With(Assets.Model("park/ground/tree").At(23.4f, 0, -10), Assets.Model("park/ground/bush").At(22.8f, 0, -5));
        squirrels.CenterArea = new Node("CenterAreaSquirrels").With(Assets.Model("park/ground/tree-pink").At(0, 0, 20.2f), Assets.Model("park/ground/bush").At(4, 0, 20));
        var root = new Node("Trees").With(new Node(nameof(SquirreManager)).Having(squirrels), squirrels.mouseRight, squirrels.mouseCenter, squirrels.rightArea, squirrels.CenterArea)
            .With(squirrels.rightTarget).With(squirrels.CenterTarget);

        var birds = new BirdManager();
        var perches = new Vector3[]
        {
            new(-9.4f, 1.9f, -16), new(-9.4f, 1.9f, -6), new(-9.4f, 1.9f, 6), new(4.8f, 1.9f, -7.2f), new(8.2f, 1.9f, -20), new(8.2f, 1.9f, 1),
            new(-4, 1.9f, 19.2f), new(10, 1.9f, 19.2f), new(22.4f, 1.9f, 0), new(22.4f, 1.9f, -16), new(12, 1.9f, 4.4f), new(-1, 1.9f, -24.2f),
        };
        // Markers follow the order of the perches, and the lamps below come from the same array,
        // so a new perch brings its own marker and lamp.
        birds.targetPosList = [.. perches.Select((at, i) => Marker($"Perch{i}", at))];
        Node Bird(string tone, int perch)
        {
            var bird = new Node($"Bird-{tone}") { Tag = LifeLayers.BirdTag }.At(perches[perch]).Turned(y: 180).Scaled(1.2f);
            bird.Append(Assets.Model($"parklife/bird-{tone}").Named("Model"));
            bird.Add(new Collider(new Vector3(0.6f, 0.6f, 0.6f), new Vector3(0, 0.2f, 0)));
            // The wings swing by opposite angles, 60 and -60 degrees at the extremes, so that they
            // beat as mirror images.
            bird.Add(new Animator(new Clip("perch", 1.5f, loops: true).Shift("Model", t => Vector3.UnitY * 0.01f * Maths.Wave(t)),
                    new Clip("fly", 0.25f, loops: true).Swing("Model/WingL", t => new Vector3(0, 0, 60 * Maths.Wave(t))).Swing("Model/WingR", t => new Vector3(0, 0, -60 * Maths.Wave(t))))
                .When("perch", "fly", "fly").When("fly", "perch", "fly", false));
            return bird;
        }
        // The numbers are indexes into the perches and must differ, or two birds would start on
        // the same lamp.
        var (red, yellow, blue) = (Bird("red", 0), Bird("yellow", 4), Bird("blue", 7));
        // Each landing point is the top of a lamp by a walk.
        foreach (var at in perches)
            root.Append(Assets.Model("park/ground/lamp").At(at.X, 0, at.Z - 0.05f).Scaled(1.05f));
        // Must be set while the scene is built: BubbleSetup reads it on start and makes no notes
        // if it is null. A later build replaces the three birds.
        Built = (red, yellow, blue);
        return root.With(new Node(nameof(BirdManager)).Having(birds), red, yellow, blue).With(birds.targetPosList);
    }

    /// <summary>The birds of the last scene built, for their notes on the interface.</summary>
    internal static (Node Red, Node Yellow, Node Blue)? Built { get; private set; }
}
