namespace Velmira;

// The tourists, the cars and the wildlife.
public sealed partial class ParkLifeScene
{
    const int PlainTourists = 6, DoubleTourists = 12, HubSpots = 16;

    static Node Tourists()
    {
        var bus = Assets.Model("parklife/tourist-bus").Named("TouristBus").At(TouristStop).Turned(y: -90).Hidden();
        var seated = new Vector3(0, -0.48f, -0.44f);
        List<Node> Crowd(string prefix, int count) =>
            [.. Enumerable.Range(0, count).Select(i => CatRig.Figure($"{prefix}{i}", $"tourist_{i % 4}", seated).Hidden())];
        var (plain, doubled) = (Crowd("Tourist", PlainTourists), Crowd("TouristDouble", DoubleTourists));
        var door = TouristStop + new Vector3(0, 0, -1.2f);
        var manager = new TouristManager
        {
            Bus = bus,
            catTourstList = plain,
            catTourstDoubleList = doubled,
            path = Route("TouristPath", door, door + new Vector3(-1, 0, 3), door + new Vector3(-2.5f, 0, 7), door + new Vector3(-3, 0, 12)),
            pathRight = Route("TouristPathRight", door + new Vector3(0.6f, 0, 0), door + new Vector3(1.2f, 0, 3.5f), door + new Vector3(0.5f, 0, 8), door + new Vector3(1.5f, 0, 12.5f)),
            Cat = CatRig.Figure("Greeter", "cat_patissier", door + new Vector3(-1.5f, 0, 1)).Having(new Animator(CatClips.Wave("wave", "Model", loops: true)).Flag(CatFlags.Change, true)),
        };
        bus.With(plain).With(doubled);
        manager.cloudParent = new Node("CloudParentStandIn");
        return new Node(nameof(TouristManager)).Having(manager).With(bus, manager.path, manager.pathRight, manager.Cat, manager.cloudParent);
    }

    static Node Cars()
    {
        var manager = new CarManager();
        var root = new Node(nameof(CarManager)).Having(manager);
        var lot = new Vector3(-24, 0, 10);
        for (int slot = 0; slot < CarManager.Slots; slot++)
        {
            bool even = slot % 2 == 0;
            var bay = lot + new Vector3(slot / 2 * 2.2f, 0, 0);
            var gap = bay + new Vector3(0, 0, even ? 1 : -2.7f) * 0.5f;
            var exit = new Vector3(bay.X, 0, 24);
            var spot = new Node($"Slot{slot}").At(bay + new Vector3(0, 0, even ? 1.8f : -1.8f));
            var car = Assets.Model($"parklife/car-{slot % 3}").Named($"Car{slot}").Scaled(0.8f);
            spot.Append(car);
            car.LocalPosition = new Vector3(0, 0, even ? 1 : -2.7f) * 0.4f;
            car.LocalAngles = new Vector3(0, even ? 180 : 0, 0);
            manager.pathListGo.Add(Route($"Go{slot}", gap, new Vector3(bay.X + 1, 0, 4), exit));
            manager.pathListBack.Add(Route($"Back{slot}", exit, new Vector3(bay.X + 1, 0, 4), gap));
            // Slots 1 and 4 start with their cars out on the road.
            bool away = slot is 1 or 4;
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
        var row = new Vector3(-26, 0, -26);
        for (int i = 0; i < HubSpots; i++)
            manager.parkingList.Add(Marker($"Spot{i}", row + new Vector3(i % 8 * 1.1f, 0, i / 8 * 2.4f)));
        Node Way(string name, Vector3 at, float yaw) => Marker(name, at).Turned(y: yaw);
        manager.path1 = [Way("p1_0", new(-30, 0, -22), 90), Way("p1_1", new(-27, 0, -22), 90), Way("p1_2", new(-20, 0, -22), 90), Way("p1_3", new(-20, 0, -22), 180), Way("p1_4", new(-20, 0, -23.5f), 180)];
        manager.path2 = [Way("p2_0", new(-31, 0, -22), 90), Way("p2_1", new(-22, 0, -22), 90), Way("p2_2", new(-22, 0, -22), 0), Way("p2_3", new(-22, 0, -20.5f), 0)];
        manager.path3 = [Way("p3_0", new(-32, 0, -22), 90), Way("p3_1", new(-24, 0, -22), 90), Way("p3_2", new(-24, 0, -22), 180), Way("p3_3", new(-24, 0, -23.5f), 180)];
        for (int k = 0; k < 2; k++)
        {
            manager.dowPosList.Add(Marker($"Wait{k}", new Vector3(-20 + k * 0.6f, 0, -23.5f)));
            manager.targets.Add(Marker($"Stroll{k}", new Vector3(-14 + k * 2, 0, -18)));
        }
        return root.With(manager.parkingList).With(manager.path1).With(manager.path2).With(manager.path3).With(manager.dowPosList).With(manager.targets);
    }

    static Node Lakeside()
    {
        var fish = new FishManager();
        var root = new Node("Lakeside").With(new Node(nameof(FishManager)).Having(fish));
        var lake = (Lake.Min + Lake.Max) / 2;
        Vector3 L(float x, float z) => new(lake.X + x, -0.15f, lake.Y + z);
        var pathRed = Route("PathRed", L(-3, -3), L(0, -4), L(3, -2), L(1, 1));
        var pathBlue = Route("PathBlue", L(2, 3), L(5, 5), L(3, 7), L(0, 5));
        var pathYellow = Route("PathYellow", L(-4, 2), L(-2, 5), L(-5, 7), L(-6, 4));
        (fish.pathRed, fish.pathBlue, fish.pathYellow) = (pathRed, pathBlue, pathYellow);
        (fish.fishRed, fish.fishBlue, fish.fishYellow) = (Swimmer("parklife/fish-red", 0.5f), Swimmer("parklife/fish-blue", 0.5f), Swimmer("parklife/fish-yellow", 0.5f));
        fish.fishList = [fish.fishRed, fish.fishBlue, fish.fishYellow];
        root.With(pathRed, pathBlue, pathYellow, fish.fishRed, fish.fishBlue, fish.fishYellow);

        var dolphins = new DophlinManager();
        var loops = Enumerable.Range(0, 5).Select(i => Route($"DolphinPath{i}",
            L(-5 + i * 2.5f, -6), L(-3 + i * 2, -2 + i), L(-5 + i * 2.5f, 5 + i % 2 * 2), L(-7 + i * 2.5f, 0))).ToList();
        (dolphins.path, dolphins.path2, dolphins.path3, dolphins.path4, dolphins.path5) = (loops[0], loops[1], loops[2], loops[3], loops[4]);
        dolphins.dophlinList = [.. Enumerable.Range(0, 5).Select(_ => Swimmer("parklife/dolphin", 0.55f).Having(new DophlinMove()))];
        root.With(new Node(nameof(DophlinManager)).Having(dolphins)).With(loops).With(dolphins.dophlinList);

        var fisher = CatRig.Figure("FishingCat", "fisher", new Vector3(Lake.Min.X - 0.7f, 0, lake.Y - 6)).Turned(y: 90).Scaled(0.5f);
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
        var animal = new Node(model[(model.IndexOf('/') + 1)..]).Scaled(scale);
        animal.Append(new Node("Body")).Append(Assets.Model(model).Named("Model"));
        animal.Append(new Node("Shadow"));
        animal.Append(Assets.Model("parklife/splash").Named("Splash").Hidden());
        animal.Add(new Animator(new Clip("swim", 1, loops: true).Swing("Body/Model/Tail", t => new Vector3(0, 25 * Maths.Wave(t), 0)),
                new Clip("jump", 1.6f).Move("Body", (0, 0, 0, 0), (0.5f, 0, 1.6f, 0.4f), (1.1f, 0, 0.2f, 0.9f), (1.6f, 0, 0, 0)).Turn("Body", (0, 0, 0, 0), (0.5f, -35, 0, 0), (1.1f, 30, 0, 0), (1.6f, 0, 0, 0))
                    .Call(1.6f, Landed))
            .When("swim", "jump", "jump").Then("jump", "swim"));
        return animal;
    }

    static Node Trees()
    {
        var squirrels = new SquirreManager();
        Node Squirrel(string name, Vector3 at, out Animator animator)
        {
            var squirrel = new Node(name).At(at).Scaled(0.8f);
            squirrel.Append(Assets.Model("parklife/squirrel").Named("Model"));
            animator = squirrel.Add(new Animator(new Clip("sit", 1.2f, loops: true).Swing("Model/Tail", t => new Vector3(8 * Maths.Wave(t), 0, 0)),
                new Clip("run", 0.3f, loops: true).Shift("Model", t => Vector3.UnitY * 0.08f * MathF.Abs(Maths.Wave(t))).Swing("Model/Tail", t => new Vector3(20 * Maths.Wave(t), 0, 0)))
                .When("sit", "run", "run").When("run", "sit", "run", false));
            return squirrel;
        }
        squirrels.mouseRight = Squirrel("SquirrelRight", new(18, 0, 8), out squirrels.rightMouse);
        squirrels.mouseCenter = Squirrel("SquirrelCenter", new(-2, 0, 18), out squirrels.CenterMouse);
        squirrels.rightTarget = [Marker("r0", new(21, 0, 10)), Marker("r1", new(16, 0, 12)), Marker("r2", new(18, 0, 8))];
        squirrels.CenterTarget = [Marker("c0", new(2, 0, 20)), Marker("c1", new(-4, 0, 22)), Marker("c2", new(-2, 0, 18))];
        squirrels.rightArea = new Node("RightAreaSquirrels").With(Assets.Model("park/ground/tree").At(20, 0, 12), Assets.Model("park/ground/bush").At(17, 0, 10));
        squirrels.CenterArea = new Node("CenterAreaSquirrels").With(Assets.Model("park/ground/tree-pink").At(-5, 0, 21), Assets.Model("park/ground/bush").At(1, 0, 21));
        var root = new Node("Trees").With(new Node(nameof(SquirreManager)).Having(squirrels), squirrels.mouseRight, squirrels.mouseCenter, squirrels.rightArea, squirrels.CenterArea)
            .With(squirrels.rightTarget).With(squirrels.CenterTarget);

        var birds = new BirdManager();
        var perches = new Vector3[]
        {
            new(-6, 1.6f, 2), new(6, 1.6f, -2), new(-14, 1.4f, 4), new(14, 1.6f, 2), new(-2, 2.2f, 12), new(4, 2, 18),
            new(-18, 1.8f, -6), new(18, 1.6f, -4), new(-10, 1.5f, 16), new(10, 1.7f, 14), new(0, 1.5f, -10), new(-22, 1.6f, 2),
        };
        birds.targetPosList = [.. perches.Select((at, i) => Marker($"Perch{i}", at))];
        Node Bird(string tone, int perch)
        {
            var bird = new Node($"Bird-{tone}") { Tag = LifeLayers.BirdTag }.At(perches[perch]).Turned(y: 180).Scaled(1.2f);
            bird.Append(Assets.Model($"parklife/bird-{tone}").Named("Model"));
            bird.Add(new Collider(new Vector3(0.6f, 0.6f, 0.6f), new Vector3(0, 0.2f, 0)));
            bird.Add(new Animator(new Clip("perch", 1.5f, loops: true).Shift("Model", t => Vector3.UnitY * 0.01f * Maths.Wave(t)),
                    new Clip("fly", 0.25f, loops: true).Swing("Model/WingL", t => new Vector3(0, 0, 60 * Maths.Wave(t))).Swing("Model/WingR", t => new Vector3(0, 0, -60 * Maths.Wave(t))))
                .When("perch", "fly", "fly").When("fly", "perch", "fly", false));
            return bird;
        }
        var (red, yellow, blue) = (Bird("red", 0), Bird("yellow", 4), Bird("blue", 7));
        foreach (var at in perches)
            root.Append(Assets.Model("park/ground/tree").At(at.X, 0, at.Z + 0.01f).Scaled(at.Y / 1.9f));
        Built = (red, yellow, blue);
        return root.With(new Node(nameof(BirdManager)).Having(birds), red, yellow, blue).With(birds.targetPosList);
    }

    /// <summary>The birds of the last scene built, for their notes on the interface.</summary>
    internal static (Node Red, Node Yellow, Node Blue)? Built { get; private set; }
}
