namespace Velmira;

/// <summary>The car templates: a model whose body rocks in the bump clips, a painted shell, and a sensor with two markers.</summary>
public static class ParkingCars
{
    const float Height = 4, Rock = 7;

    /// <summary>The ten paints, by <see cref="CarColor"/>.</summary>
    public static readonly Color[] Colors =
        [0xEE4B48, 0x3795EE, 0xFFC62E, 0x56C23F, 0xA062E8, 0xFF8A2B, 0xFF7FA8, 0x38C5C9, 0xFFFDF4, 0x6D7593];

    public static List<Material> Paints() => [.. Colors.Select(color => new Material { Tint = color, Gloss = 0.5f })];

    public static Node Template(CarType type)
    {
        float length = ParkingLot.LengthOf(type);
        var model = Assets.Model(ParkingScene.CarModel(type)).Named("Model");
        var body = model.Search("Body");
        var clips = model.Add(new ClipPlayer(
            Bump(CarAnimName.front, z: -Rock), Bump(CarAnimName.back, z: Rock), Bump(CarAnimName.left, x: -Rock), Bump(CarAnimName.right, x: Rock)));
        var sensor = new Node("Trigger") { Tag = Trigger.CarTag };
        sensor.Add(new Collider(new Vector3(length, Height, ParkingLot.CarWidth), new Vector3(0, Height / 2, 0)) { ContactMask = ParkingScene.LayerMask });
        sensor.With(new Node("point0").At(length / 2, 1, 0), new Node("point1").At(-length / 2, 1, 0));
        var root = new Node(ParkingScene.CarNames[(int)type]).With(model, sensor);
        var car = root.Add(new CarItem { carLength = length, carType = type, carMesh = body.Search("Paint"), carMarks = body.Search("Marks"), carAnim = clips });
        sensor.Add(new Trigger { carItem = car });
        return root;

        static Clip Bump(CarAnimName name, float x = 0, float z = 0) => new Clip(name.ToString(), 0.45f)
            .Turn("Body", (0, 0, 0, 0), (0.1f, x, 0, z), (0.25f, -x * 0.45f, 0, -z * 0.45f), (0.45f, 0, 0, 0));
    }
}

/// <summary>The obstacle templates, by <see cref="ObsType"/>: all stand in the cars' way, and only the granny walks.</summary>
static class ParkingObstacles
{
    const float Height = 4;

    /// <summary>Each kind's footprint across x and z; a wall is one unit long before it is stretched.</summary>
    public static readonly Vector2[] Footprints =
        [new(1, 2), new(1.9f, 1.9f), new(1.9f, 1.9f), new(4.6f, 4.6f), new(1.9f, 1.9f), new(4.8f, 1.8f), new(1.9f, 1.9f), new(1.9f, 1.9f), new(1.9f, 1.9f), new(2.6f, 2.6f)];

    public static Node Template(ObsType type)
    {
        var size = Footprints[(int)type];
        var model = Assets.Model(ParkingScene.ObstacleModel(type)).Named("Model");
        var root = new Node(type.ToString()).With(model);
        var obstacle = root.Add(new ObsItem { obsType = type });
        var box = new Node("Collider") { Tag = type == ObsType.Granny ? Trigger.GrannyTag : Trigger.NopassTag };
        box.Add(new Collider(new Vector3(size.X, Height, size.Y), new Vector3(0, Height / 2, 0)));
        root.Append(box);
        if (type == ObsType.Granny)
            Granny(root, obstacle, model);
        return root;
    }

    // The granny's four side markers and her walk, stand and four falls.
    static void Granny(Node root, ObsItem granny, Node model)
    {
        root.With(
            granny.f_pos = new Node("f_pos").At(0, 1, 1.3f), granny.b_pos = new Node("b_pos").At(0, 1, -1.3f),
            granny.l_pos = new Node("l_pos").At(-1.3f, 1, 0), granny.r_pos = new Node("r_pos").At(1.3f, 1, 0));
        granny.animator = model.Add(new Animator(
            new Clip("stand", 2, loops: true).Shift("Body", t => Vector3.UnitY * 0.04f * Maths.Wave(t)),
            new Clip("walk", 0.8f, loops: true)
                .Shift("Body", t => Vector3.UnitY * 0.1f * MathF.Abs(Maths.Wave(t)))
                .Turn("LegL", t => new Vector3(22 * Maths.Wave(t), 0, 0)).Turn("LegR", t => new Vector3(-22 * Maths.Wave(t), 0, 0))
                .Turn("Body/ArmR", t => new Vector3(12 * Maths.Wave(t), 0, 0)),
            Fall("forward_die", 85, 0), Fall("back_die", -85, 0), Fall("left_die", 0, 85), Fall("right_die", 0, -85)));

        static Clip Fall(string name, float pitch, float roll) => new Clip(name, 0.6f).Turn("Body", (0, 0, 0, 0), (0.45f, pitch * 1.05f, 0, roll * 1.05f), (0.6f, pitch, 0, roll));
    }
}

/// <summary>The exit road: its waypoints around the lot, the waiting band, the barrier with its count, the police car and the party.</summary>
static class ParkingRoads
{
    const float ZoneHeight = 4;

    public static Node Template(int index)
    {
        var route = ParkingLot.Route();
        var points = new Node("posParent").With(route.Select((point, i) => new Node($"Point{i}").At(point.Point.WithY(0)).Turned(y: point.Yaw)));
        var roadPoint = new RoadPoint { posParent = points };
        var police = new Node("moveParent").With(PoliceRoute().Select((point, i) => new Node($"Police{i}").At(point.Point).Turned(y: point.Yaw)));
        var barrier = Barrier();
        var root = new Node($"Road_{index}").With(
            Assets.Model("parking/road").Named("Road"),
            Assets.Model("parking/scenery-a").Named("_scene1"), Assets.Model("parking/scenery-b").Named("_scene2"),
            points, police, Assets.Model("parking/police").Named("jinche"),
            WaitBands(), barrier,
            Assets.Model("parking/party").Named("Party").At(-ParkingLot.RoadX, 0, ParkingLot.BarrierZ));
        root.Add(roadPoint);
        var road = root.Add(new RoadItem
        {
            roadPoint = roadPoint,
            _scene1 = root.Find("_scene1"),
            _scene2 = root.Find("_scene2"),
            jinche = root.Find("jinche"),
            moveParent = police,
            effects = [root.Find("Party")],
        });
        _ = road;
        return root;
    }

    // The police come round the top of the lot and down its left side, past the granny's side of things, and out.
    static List<(Vector3 Point, float Yaw)> PoliceRoute()
    {
        var ring = ParkingLot.Route();
        return [(new Vector3(ParkingLot.RoadX + 40, 0, ParkingLot.RoadZ), 180), .. ring.Where(point => point.Point.Z >= ParkingLot.RoadZ - 0.1f).Reverse(), .. ring.Take(1)];
    }

    // Every car crosses one band on its way from the lot to the road, where it asks whether it must wait.
    static Node WaitBands()
    {
        const float Reach = ParkingLot.HalfWidth, Up = ParkingLot.HalfHeight, Middle = ParkingLot.Band / 2;
        return new Node("WaitTime").With(
            Band("Left", new(-Reach - Middle, 0), new(ParkingLot.Band, 2 * Up)), Band("Right", new(Reach + Middle, 0), new(ParkingLot.Band, 2 * Up)),
            Band("Top", new(0, Up + Middle), new(2 * Reach, ParkingLot.Band)), Band("Bottom", new(0, -Up - Middle), new(2 * Reach, ParkingLot.Band)));

        static Node Band(string name, Vector2 at, Vector2 size) =>
            new Node(name) { Tag = nameof(CheckType.WaitTime) }.At(at.X, 0, at.Y).Having(new Collider(new Vector3(size.X, ZoneHeight, size.Y), new Vector3(0, ZoneHeight / 2, 0)));
    }

    // The exit's sensor spans the road; its first child is the arm, whose first child marks where the happy face shows.
    static Node Barrier()
    {
        var arm = new Node("Arm").At(ParkingLot.RoadWidth / 2 + 0.6f, 2.6f, 0).Having(new Railing());
        arm.With(Assets.Model("parking/barrier-arm").Named("ArmModel"), new Node("FaceAnchor").At(-ParkingLot.RoadWidth / 2, 1.5f, 0));
        var exit = new Node("Exit") { Tag = nameof(CheckType.Up) }.At(-ParkingLot.RoadX, 0, ParkingLot.BarrierZ);
        exit.Add(new Collider(new Vector3(ParkingLot.RoadWidth, ZoneHeight, 1.5f), new Vector3(0, ZoneHeight / 2, 0)));
        return exit.With(arm, Assets.Model("parking/barrier-post").Named("Post").At(ParkingLot.RoadWidth / 2 + 0.6f, 0, 0));
    }
}

/// <summary>The bump puff and the floating face.</summary>
static class ParkingEffects
{
    public static Node BumpTemplate()
    {
        var puff = Assets.Model("parking/bump").Named("Bump");
        puff.Add(new ClipPlayer(new Clip("puff", 0.5f).Scale("", (0, 0.3f), (0.15f, 1.3f), (0.5f, 0.1f))) { AutoPlay = true });
        return new Node("BumpEffect").With(puff).Having(new EffectItem());
    }

    public static Node FaceTemplate()
    {
        var face = Picture("parking/face-happy-1", 96, 96).Named("Face");
        face.Node.Add(new ClipPlayer(new Clip("float", 1.5f).Move("", (0, 0, 0, 0), (1.5f, 0, 90, 0)).Scale("", (0, 0.4f), (0.2f, 1.15f), (0.35f, 1), (1.3f, 1), (1.5f, 0.6f))) { AutoPlay = true });
        return Group("FaceEffect", face).Having(new EffectItem());
    }

    public static IEnumerable<Sprite> Faces(string mood) => Enumerable.Range(1, 2).Select(i => Assets.Sprite($"parking/face-{mood}-{i}"));
}
