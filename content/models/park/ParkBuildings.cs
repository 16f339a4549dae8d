using static Velmira.Bake.ParkParts;

namespace Velmira.Bake;

/// <summary>
/// The thirty park buildings, "park/NAME" after their building type. Each stands centred on the origin over a footprint of whole
/// cells (given beside it), fronts -z, towards the park camera, and keeps what moves in named joints whose origin is the pivot.
/// Their shop icons, "park/shop/0" to "park/shop/29" in building type order, are pictures of the same models.
/// The collection rides carry hidden joints "Card1".. that the collection cards switch on one by one.
/// </summary>
sealed class ParkBuildings : IModelSet
{
    static readonly Color White = Color.White;

    public static readonly IReadOnlyDictionary<BuildingType, Func<Form>> All = new Dictionary<BuildingType, Func<Form>>
    {
        [BuildingType.ChairTree] = ChairTree,
        [BuildingType.Swing] = Swing,
        [BuildingType.ToyStore] = ToyStore,
        [BuildingType.WaitingSeat] = WaitingSeat,
        [BuildingType.Flowerbed] = Flowerbed,
        [BuildingType.CoffeeShop] = CoffeeShop,
        [BuildingType.Machine] = Machine,
        [BuildingType.Roserush] = Roserush,
        [BuildingType.SupperBumperCar] = BumperCars,
        [BuildingType.BalloonStore] = BalloonStore,
        [BuildingType.SupperRabbitGarden] = RabbitGarden,
        [BuildingType.HotDogDian] = HotDog,
        [BuildingType.Marshmallow] = Marshmallow,
        [BuildingType.SunRest] = SunRest,
        [BuildingType.DrinkStore] = DrinkStore,
        [BuildingType.Slide] = Slide,
        [BuildingType.SpinningFying] = SpinningFlyer,
        [BuildingType.Racing] = Racing,
        [BuildingType.Pool] = Pool,
        [BuildingType.Seesaw] = Seesaw,
        [BuildingType.RadishShop] = RadishShop,
        [BuildingType.Chair] = Chair,
        [BuildingType.DecorTree_2] = CherryTree,
        [BuildingType.DecorTree_3] = PineTree,
        [BuildingType.DecorTree_4] = PalmTree,
        [BuildingType.DecorTree_5] = MapleTree,
        [BuildingType.GoKard] = GoKarts,
        [BuildingType.SkyWheel] = SkyWheel,
        [BuildingType.HydrogenBall] = BalloonRide,
        [BuildingType.WatchTower] = WatchTower,
    };

    // Low rides on a big floor: their shop icons look down more steeply, so that what runs on the floor can be seen.
    static readonly HashSet<BuildingType> FlatRides = [BuildingType.SupperBumperCar, BuildingType.SupperRabbitGarden, BuildingType.Racing, BuildingType.GoKard];

    public void Describe(ModelShelf shelf)
    {
        foreach (var type in Enum.GetValues<BuildingType>().Where(type => (int)type >= 0 && !All.ContainsKey(type)))
            throw new ContentException("content/models/park", $"the building type {type} has no model");
        foreach (var (type, make) in All)
        {
            var building = Group(make().Turn(y: 180));
            shelf.Add($"park/{type}", building);
            shelf.AddIcon($"park/shop/{(int)type}", building, yaw: -38, pitch: FlatRides.Contains(type) ? 52 : 34);
        }
    }

    // 2 x 2: a round bench about a shady tree.
    static Form ChairTree() => Group(
        Footing(2, 2, Tone.Grass.Light),
        Cylinder(0.75f, 0.22f, Tone.Wood.Light, top: 0.72f, round: 0.05f, sides: 16).Up(0.08f),
        Cylinder(0.5f, 0.25f, Tone.Wood.Base, sides: 16).Up(0.08f),
        Around(8, _ => Box(0.12f, 0.3f, 0.06f, Tone.Wood.Edge, 0.02f).At(0, 0.3f, -0.7f)),
        Cylinder(0.42f, 0.3f, 0x7A5236, sides: 14).Up(0.12f),
        Props.Tree(Tone.Green).Scale(1.2f).Up(0.35f));

    // 2 x 2: an A-frame in a sand pit with two seats on one swinging joint, "Swing", hung from the top bar; the frame's root
    // keeps the type's name, so the joint is found below it.
    static Form Swing() => Group(
        SandPit(2, 2),
        Group(
            Rod(V(0.8f, 0, -0.5f), V(0.8f, 1.7f, 0), 0.05f, Tone.Red.Base),
            Rod(V(0.8f, 0, 0.5f), V(0.8f, 1.7f, 0), 0.05f, Tone.Red.Base),
            Cylinder(0.09f, 0.06f, Tone.Red.Edge, sides: 8).At(0.8f, 0, -0.5f),
            Cylinder(0.09f, 0.06f, Tone.Red.Edge, sides: 8).At(0.8f, 0, 0.5f),
            Ball(0.08f, Tone.Yellow.Base, 8).At(0.8f, 1.72f, 0)).Mirrored(),
        Rod(V(-0.8f, 1.7f, 0), V(0.8f, 1.7f, 0), 0.055f, Tone.Yellow.Base, 8),
        Joint("Swing", Group(
            Group(
                Rod(V(0.22f, 0, 0), V(0.22f, -1.3f, 0), 0.012f, Tone.Grey.Edge, 3),
                Rod(V(-0.22f, 0, 0), V(-0.22f, -1.3f, 0), 0.012f, Tone.Grey.Edge, 3),
                Box(0.52f, 0.06f, 0.26f, Tone.Blue.Base, 0.03f).Up(-1.34f)).At(0.4f, 0, 0),
            Group(
                Rod(V(0.22f, 0, 0), V(0.22f, -1.3f, 0), 0.012f, Tone.Grey.Edge, 3),
                Rod(V(-0.22f, 0, 0), V(-0.22f, -1.3f, 0), 0.012f, Tone.Grey.Edge, 3),
                Box(0.52f, 0.06f, 0.26f, Tone.Pink.Base, 0.03f).Up(-1.34f)).At(-0.4f, 0, 0))).Up(1.68f));

    // A sand pit boxed in by low timber sides, scuffed where feet drag under the seats.
    static Form SandPit(float width, float depth)
    {
        const float Side = 0.1f;
        return Group(
            Shade(width * 0.6f, depth * 0.6f, 0.3f),
            Slab(RoundRect(width - 0.1f, depth - 0.1f, 0.08f), 0.035f, 0xF6DFA8, bevel: 0.015f, side: 0xD9B877),
            Patch(RoundRect(0.5f, 0.34f, 0.16f), 0xE8C98A).At(0.4f, 0.037f, 0),
            Patch(RoundRect(0.5f, 0.34f, 0.16f), 0xE8C98A).At(-0.4f, 0.037f, 0),
            Group(Box(width - 0.04f, Side, Side, Tone.Wood.Base, 0.035f).At(0, 0, depth / 2 - Side / 2 - 0.02f)).MirroredZ(),
            Group(Box(Side, Side, depth - 0.24f, Tone.Wood.Light, 0.035f).At(width / 2 - Side / 2 - 0.02f, 0, 0)).Mirrored(),
            Group(Ball(0.05f, Tone.Wood.Edge, 5).At(width / 2 - 0.07f, Side, depth / 2 - 0.07f).MirroredZ()).Mirrored(),
            Group(Props.Flower(Tone.Yellow.Light).Scale(0.7f).At(-0.72f, 0.035f, -0.72f), Props.Flower(Tone.Pink.Light).Scale(0.6f).At(0.7f, 0.035f, 0.7f)));
    }

    // 2 x 2: a stall with a teddy bear and toy blocks on the roof.
    static Form ToyStore() => Group(
        Footing(2, 2, Tone.Cream.Base),
        Kiosk(1.5f, 1.2f, Tone.Blue, Tone.Yellow, Group(
            Egg(0.26f, 0.3f, 0.22f, Tone.Wood.Light, 10).Up(0.28f),
            Ball(0.22f, Tone.Wood.Light, 10).Up(0.72f),
            Group(Ball(0.08f, Tone.Wood.Base, 6).At(0.16f, 0.9f, 0), Ball(0.08f, Tone.Wood.Light, 6).At(0.2f, 0.35f, 0.12f)).Mirrored(),
            Ball(0.08f, Tone.Cream.Light, 6).At(0, 0.68f, 0.2f),
            Group(Ball(0.03f, Tone.Ink.Edge, 5).At(0.08f, 0.77f, 0.19f)).Mirrored(),
            Box(0.24f, 0.24f, 0.24f, Tone.Red.Base, 0.04f).Turn(y: 20).At(0.5f, 0, 0.1f),
            Box(0.2f, 0.2f, 0.2f, Tone.Green.Base, 0.04f).Turn(y: -15).At(0.5f, 0.24f, 0.1f),
            Box(0.22f, 0.22f, 0.22f, Tone.Yellow.Base, 0.04f).Turn(y: 30).At(-0.52f, 0, 0.05f)).Up(-0.05f)).Up(0.08f));

    // 2 x 1: a bench under a little roof, where visitors wait for a ride; "Enjoy0" and "Enjoy1" are its two places.
    static Form WaitingSeat() => Group(
        Footing(2, 1, Tone.Cream.Base),
        Props.Bench(Tone.Teal.Base).Scale(1.6f).At(0, 0.08f, 0.12f),
        Joint("Enjoy0").At(-0.4f, 0.48f, 0.12f),
        Joint("Enjoy1").At(0.4f, 0.48f, 0.12f),
        Group(Rod(V(0.85f, 0.08f, -0.38f), V(0.85f, 1.3f, -0.38f), 0.04f, Tone.Teal.Edge)).Mirrored(),
        Box(1.9f, 0.9f, 0.06f, Tone.Sky.Light, 0.03f).Painted((_, c) => c.WithAlpha(0.45f)).At(0, 0.3f, -0.4f),
        Box(1.95f, 0.1f, 0.62f, Tone.Orange.Base, 0.05f).Turn(x: -12).At(0, 1.32f, -0.2f),
        Box(2f, 0.06f, 0.66f, Tone.Orange.Light, 0.03f).Turn(x: -12).At(0, 1.43f, -0.2f),
        Plate(RoundRect(0.36f, 0.36f, 0.18f), 0.04f, Tone.Blue.Base).At(0.85f, 1.75f, -0.38f),
        Rod(V(0.85f, 1.3f, -0.38f), V(0.85f, 1.6f, -0.38f), 0.03f, Tone.Teal.Edge));

    // 1 x 1: a raised round bed of flowers.
    static Form Flowerbed() => Group(
        Shade(0.55f, 0.55f),
        Flowers(0.44f, [Tone.Pink.Light, White, Tone.Yellow.Light, Tone.Red.Light], 10));

    // 3 x 3: a café with a giant cup on the roof and a table with a parasol out front.
    static Form CoffeeShop() => Group(
        Footing(3, 3, Tone.Cream.Base),
        Kiosk(2.2f, 1.6f, Tone.Wood, Tone.Red, Group(
            Cylinder(0.55f, 0.08f, Color.White, top: 0.6f, sides: 16),
            Cylinder(0.36f, 0.7f, Color.White, top: 0.46f, round: 0.04f, sides: 16).Up(0.06f),
            Cylinder(0.42f, 0.02f, 0x8A5730, sides: 16).Up(0.72f),
            Ring(0.2f, 0.05f, Color.White, 12, 5).Turn(z: 90).At(0.46f, 0.42f, 0),
            Tube(Maths.Smooth([V(-0.1f, 0.85f, 0), V(0.05f, 1.05f, 0), V(-0.08f, 1.25f, 0)], 4), 0.04f, 0xF5EEE6, 5).Painted((_, c) => c.WithAlpha(0.7f)))).At(0, 0.08f, -0.5f),
        Table(Tone.Yellow).At(-0.7f, 0.08f, 0.95f),
        Table(Tone.Teal).At(0.8f, 0.08f, 0.9f));

    static Form Table(Tone parasol) => Group(
        Cylinder(0.22f, 0.04f, Color.White, sides: 10).Up(0.36f),
        Rod(Vector3.Zero, V(0, 1f, 0), 0.02f, Color.White, 4),
        Props.Canopy(0.42f, 0.22f, parasol, Tone.Cream.Light, 8).Up(0.85f),
        Box(0.16f, 0.18f, 0.16f, parasol.Edge, 0.04f).At(0.3f, 0, 0).Mirrored());

    // 1 x 1: a capsule machine: a glass globe of two-tone capsules on a pink stand, with a turning knob, "Knob", and a prize
    // flap in front; the capsules settle on their own joint, "Capsules". The player stands at "Enjoy0".
    static Form Machine() => Group(
        Shade(0.55f, 0.5f),
        Joint("Enjoy0").At(0, 0, 0.62f).Turn(y: 180),
        Box(0.6f, 0.56f, 0.54f, Tone.Pink.Base, 0.1f).Graded(Tone.Pink.Light, 0.2f, 0.56f),
        Box(0.66f, 0.08f, 0.6f, Tone.Pink.Edge, 0.04f),
        Box(0.3f, 0.06f, 0.04f, Tone.Yellow.Base, 0.02f).At(0, 0.5f, 0.27f),
        Box(0.2f, 0.14f, 0.06f, Tone.Night.Base, 0.03f).At(-0.12f, 0.1f, 0.26f),
        Box(0.22f, 0.08f, 0.05f, Tone.Yellow.Light, 0.02f).Turn(x: 20).At(-0.12f, 0.2f, 0.28f),
        Box(0.06f, 0.1f, 0.04f, Tone.Ink.Edge, 0.015f).At(0.16f, 0.16f, 0.27f),
        Joint("Knob", Group(
            Cylinder(0.1f, 0.05f, White, round: 0.02f, sides: 14).Turn(x: 90),
            Box(0.17f, 0.045f, 0.05f, Tone.Red.Base, 0.02f).At(0, 0, 0.03f))).At(0.14f, 0.34f, 0.28f),
        Cylinder(0.24f, 0.06f, Tone.Pink.Edge, sides: 16).Up(0.56f),
        Joint("Capsules", Group(Enumerable.Range(0, 9).Select(i => Capsule(Tone.Brights[i % Tone.Brights.Count].Base)
            .Turn(x: 40 * i, z: 25 * i).At(0.13f * MathF.Cos(i * 2.4f) * (i % 3 == 0 ? 0.4f : 1), 0.09f + i / 3 * 0.1f, 0.13f * MathF.Sin(i * 2.4f) * (i % 3 == 0 ? 0.4f : 1))))).Up(0.6f),
        Ball(0.28f, Tone.Sky.Light, 14).Painted((_, c) => c.WithAlpha(0.35f)).Up(0.88f),
        Cylinder(0.12f, 0.07f, Tone.Pink.Base, top: 0.09f, round: 0.02f, sides: 12).Up(1.13f),
        Ball(0.06f, Tone.Yellow.Base, 8).Up(1.24f));

    // A toy capsule: a coloured top half on a white bottom half.
    static Form Capsule(Color top) => Group(Dome(0.065f, top, 8), Dome(0.065f, White, 8).Turn(x: 180));

    // 2 x 2: a rose arbour: an arch grown with roses over a giant rose in its bed.
    static Form Roserush() => Group(
        Footing(2, 2, Tone.Grass.Light),
        Group(Rod(V(0.8f, 0.08f, -0.3f), V(0.8f, 1.3f, -0.3f), 0.04f, White)).Mirrored(),
        Tube(Maths.Smooth([.. Enumerable.Range(0, 9).Select(i => V(0.8f * MathF.Cos(i * MathF.PI / 8), 1.3f + 0.5f * MathF.Sin(i * MathF.PI / 8), -0.3f))], 2), 0.04f, White, 5),
        Group(Enumerable.Range(0, 7).Select(i => Rose(i % 2 == 0 ? Tone.Red : Tone.Pink).Scale(0.55f).At(0.8f * MathF.Cos(i * MathF.PI / 6), 1.32f + 0.5f * MathF.Sin(i * MathF.PI / 6), -0.26f))),
        Group(Around(6, i => Egg(0.16f, 0.12f, 0.16f, Tone.Green.Base, 6).At(0.1f * i / 6, 0.4f + i * 0.14f, 0)).Scale(1, 1, 0.6f).At(0.8f, 0.08f, -0.3f)).Mirrored(),
        Cylinder(0.5f, 0.2f, Tone.Wood.Light, round: 0.05f, sides: 14).At(0, 0.08f, 0.3f),
        Rod(V(0, 0.2f, 0.3f), V(0, 0.8f, 0.3f), 0.035f, Tone.Green.Base, 5),
        Group(Egg(0.16f, 0.05f, 0.09f, Tone.Green.Base, 6).Turn(z: 20).At(0.14f, 0.5f, 0.3f)).Mirrored(),
        Rose(Tone.Red).Scale(1.3f).At(0, 0.85f, 0.3f),
        Around(7, i => Props.Flower(i % 2 == 0 ? Tone.Pink.Light : White).At(0, 0.22f, 0.4f)).At(0, 0.08f, 0.3f));

    static Form Rose(Tone petals) => Group(
        Around(4, _ => Egg(0.11f, 0.12f, 0.07f, petals.Base, 5).Turn(x: 30).At(0, 0.1f, 0.08f)),
        Egg(0.09f, 0.14f, 0.09f, petals.Light, 6).Up(0.12f));

    // 4 x 4: a bumper car floor under a roof on posts; cars "Car0".."Car2" and, for the cards, hidden cars "Card1".."Card4".
    static Form BumperCars() => Group(
        Footing(4, 4, Tone.Grey.Light),
        Slab(RoundRect(3.6f, 3.6f, 0.6f), 0.1f, Tone.Asphalt.Light, bevel: 0.03f, side: Tone.Yellow.Base).Up(0.08f),
        Group(Along(V(-1.75f, 0.1f, -1.75f), V(1.75f, 0.1f, -1.75f), 8, i => Box(0.44f, 0.16f, 0.08f, i % 2 == 0 ? Tone.Red.Base : Tone.Yellow.Base, 0))).MirroredZ(),
        Group(Along(V(-1.75f, 0.1f, -1.5f), V(-1.75f, 0.1f, 1.5f), 7, i => Box(0.08f, 0.16f, 0.44f, i % 2 == 0 ? Tone.Yellow.Base : Tone.Red.Base, 0))).Mirrored(),
        Group(Cylinder(0.07f, 1.9f, Tone.Violet.Base, sides: 8).At(1.65f, 0.08f, 1.65f).MirroredZ()).Mirrored(),
        Group(
            Rod(V(-1.65f, 1.98f, 1.65f), V(1.65f, 1.98f, 1.65f), 0.06f, Tone.Violet.Light, 6),
            Group(Enumerable.Range(0, 7).Select(i => Ball(0.06f, Tone.Yellow.Light, 5).At(-1.5f + i * 0.5f, 1.9f, 1.65f))).Glowing()).MirroredZ(),
        Group(Rod(V(1.65f, 1.98f, -1.65f), V(1.65f, 1.98f, 1.65f), 0.06f, Tone.Violet.Light, 6)).Mirrored(),
        Group(Pyramid(0.5f, 0.3f, Tone.Pink).At(1.65f, 2.0f, 1.65f).MirroredZ()).Mirrored(),
        Props.Flag(Tone.Yellow).At(1.65f, 2.3f, 1.65f),
        Props.Flag(Tone.Teal).At(-1.65f, 2.3f, -1.65f),
        Joint("Car0", BumperCar(Tone.Red.Base)).At(-0.8f, 0.18f, 0.5f).Turn(y: 40),
        Joint("Car1", BumperCar(Tone.Blue.Base)).At(0.7f, 0.18f, -0.6f).Turn(y: -120),
        Joint("Car2", BumperCar(Tone.Yellow.Base)).At(0.6f, 0.18f, 0.9f).Turn(y: 200),
        CardJoints(4, i => BumperCar(Tone.Brights[3 + i].Base), (-0.9f, -0.9f), (0.1f, 0.1f), (-1.1f, 1.2f), (1.2f, 0.1f)));

    // The cat that comes with card N, "CardNCat", sitting in its car; the ride hides it while the collection is open.
    static Form CardCat(int card, float seat) =>
        Joint($"Card{card}Cat", Rider(Cat.Coats[(card + 1) % Cat.Coats.Count].Coat).Scale(0.9f).At(0, seat, -0.06f));

    static Form Pyramid(float side, float height, Tone tone) =>
        Lathe([(side * 0.7071f, 0), (side * 0.7071f, 0.06f), (0.04f, height)], [tone.Base, Tone.Cream.Light], 4).Turn(y: 45);

    // Card N's car and its cat, on joint "CardN".
    static Form CardJoints(int count, Func<int, Form> make, params (float X, float Z)[] spots) => Group(
        Enumerable.Range(0, count).Select(i => Joint($"Card{i + 1}", make(i), CardCat(i + 1, 0.12f)).Turn(y: 70 * i + 30).At(spots[i].X, 0.18f, spots[i].Z).Hidden()));

    // 2 x 2: a cart under a bunch of balloons.
    static Form BalloonStore() => Group(
        Footing(2, 2, Tone.Cream.Base),
        Box(1.1f, 0.55f, 0.7f, Tone.Blue.Base, 0.1f).Graded(Tone.Blue.Light, 0.2f, 0.7f).Up(0.28f),
        Box(1.16f, 0.08f, 0.76f, Tone.Yellow.Base, 0.04f).Up(0.8f),
        Group(Props.Wheel().Scale(1.3f).At(0.58f, 0.28f, 0).Turn(y: 0)).Mirrored(),
        Rod(V(-0.55f, 0.5f, -0.35f), V(-0.95f, 0.6f, -0.35f), 0.025f, Tone.Wood.Base, 4),
        Group(Enumerable.Range(0, 7).Select(i => Props.Balloon(Tone.Brights[i]).Scale(1.2f).Turn(x: (i % 3 - 1) * 14, z: (i % 4 - 1.5f) * 12).At(0.25f, 0.84f, -0.1f))),
        Group(Enumerable.Range(0, 3).Select(i => Props.Balloon(Tone.Brights[i + 4]).Scale(0.8f).Turn(z: (i - 1) * 18).At(-0.6f, 0.84f, 0.3f))));

    // 3 x 3: a fenced rabbit garden with a hutch, carrots and rabbits.
    static Form RabbitGarden() => Group(
        Footing(3, 3, Tone.Grass.Light),
        Props.Fence(V(-1.35f, 0.08f, -1.35f), V(1.35f, 0.08f, -1.35f), White),
        Props.Fence(V(-1.35f, 0.08f, -1.35f), V(-1.35f, 0.08f, 1.35f), White),
        Props.Fence(V(1.35f, 0.08f, -1.35f), V(1.35f, 0.08f, 1.35f), White),
        Props.Fence(V(-1.35f, 0.08f, 1.35f), V(-0.4f, 0.08f, 1.35f), White),
        Props.Fence(V(0.4f, 0.08f, 1.35f), V(1.35f, 0.08f, 1.35f), White),
        Group(
            Box(1.1f, 0.6f, 0.7f, Tone.Wood.Light, 0.06f),
            Lathe([(0.62f, 0), (0.62f, 0.05f), (0.05f, 0.45f)], [Tone.Red.Base, Tone.Red.Light], 4).Turn(y: 45).Scale(1.2f, 1, 0.8f).Up(0.58f),
            Dome(0.2f, Tone.Night.Light, 10).Turn(x: 90).At(0, 0.05f, 0.36f)).At(-0.55f, 0.08f, -0.7f),
        Group(Enumerable.Range(0, 6).Select(i => Carrot().At(0.3f + i % 3 * 0.3f, 0.08f, -0.9f + i / 3 * 0.35f))),
        Rabbit(White).At(-0.5f, 0.08f, 0.35f).Turn(y: 20),
        Rabbit(Tone.Wood.Light).At(0.55f, 0.08f, 0.55f).Turn(y: -30),
        Rabbit(Tone.Grey.Light).At(0.1f, 0.08f, -0.1f).Turn(y: 160),
        Props.Bush(Tone.Green).At(1, 0.08f, 1),
        Props.Flower(Tone.Pink.Light).At(-1.05f, 0.08f, 1));

    static Form Carrot() => Group(
        Cone(0.07f, 0.26f, Tone.Orange.Base, 6).Scale(1, -1, 1).Up(0.2f),
        Around(3, _ => Egg(0.03f, 0.12f, 0.03f, Tone.Green.Base, 5).Turn(x: 20).At(0, 0.28f, 0.02f)));

    static Form Rabbit(Color fur) => Group(
        Egg(0.2f, 0.17f, 0.24f, fur, 9).Up(0.17f),
        Ball(0.15f, fur, 9).At(0, 0.34f, 0.18f),
        Group(Egg(0.045f, 0.17f, 0.03f, fur, 6).Turn(z: -10).At(0.06f, 0.56f, 0.14f), Ball(0.022f, Tone.Ink.Edge, 5).At(0.075f, 0.38f, 0.3f)).Mirrored(),
        Ball(0.025f, Tone.Pink.Base, 5).At(0, 0.33f, 0.33f),
        Ball(0.07f, White, 6).At(0, 0.2f, -0.24f));

    // 2 x 2: a stall with a giant hot dog on the roof.
    static Form HotDog() => Group(
        Footing(2, 2, Tone.Cream.Base),
        Kiosk(1.5f, 1.2f, Tone.Red, Tone.Yellow, Group(
            Tube([V(-0.55f, 0.2f, 0), V(0.55f, 0.2f, 0)], 0.2f, Tone.Yellow.Light.Mix(Tone.Wood.Light, 0.5f), 10),
            Tube(Maths.Smooth([V(-0.72f, 0.36f, 0), V(-0.3f, 0.3f, 0), V(0.3f, 0.3f, 0), V(0.72f, 0.36f, 0)], 3), 0.13f, 0xD8643C, 10),
            Tube(Maths.Smooth([.. Enumerable.Range(0, 7).Select(i => V(-0.5f + i / 6f, 0.45f, 0.06f * (i % 2 * 2 - 1)))], 3), 0.03f, Tone.Yellow.Base, 4))).Up(0.08f));

    // 2 x 2: a cotton candy cart crowned with a pink cloud on a stick.
    static Form Marshmallow() => Group(
        Footing(2, 2, Tone.Cream.Base),
        Box(1.1f, 0.6f, 0.7f, Tone.Pink.Light, 0.1f).Graded(White, 0.3f, 0.7f).Up(0.1f),
        Group(Enumerable.Range(0, 6).Select(i => Box(0.18f, 0.62f, 0.04f, i % 2 == 0 ? Tone.Pink.Base : White, 0.02f).At(-0.45f + i * 0.18f, 0.09f, 0.35f))),
        Cylinder(0.3f, 0.25f, Tone.Grey.Light, top: 0.35f, round: 0.04f, sides: 12).Up(0.7f),
        Rod(V(-0.55f, 0.6f, 0), V(-0.55f, 1.6f, 0), 0.02f, Tone.Teal.Base, 4),
        Props.Canopy(0.6f, 0.35f, Tone.Teal, White, 10).At(-0.55f, 1.4f, 0),
        Rod(V(0.35f, 0.7f, 0), V(0.35f, 1.4f, 0), 0.025f, Tone.Cream.Light, 4),
        Group(Egg(0.32f, 0.28f, 0.3f, Tone.Pink.Light, 9), Egg(0.22f, 0.2f, 0.22f, Tone.Pink.Light, 8).At(0.18f, 0.14f, 0.05f), Egg(0.2f, 0.18f, 0.2f, Tone.Pink.Light, 8).At(-0.15f, 0.18f, -0.05f)).At(0.35f, 1.6f, 0));

    // 2 x 2: two sun loungers under a striped parasol, with a towel and a drink.
    static Form SunRest() => Group(
        Footing(2, 2, 0xF8E2B0),
        Lounger(Tone.Blue).At(-0.45f, 0.08f, 0),
        Lounger(Tone.Orange).At(0.45f, 0.08f, 0),
        Rod(V(0, 0.08f, -0.3f), V(0, 1.5f, -0.3f), 0.025f, White, 4),
        Props.Canopy(0.85f, 0.35f, Tone.Red, White, 12).At(0, 1.35f, -0.3f),
        Cylinder(0.14f, 0.3f, White, sides: 10).At(0, 0.08f, 0.55f),
        Cylinder(0.05f, 0.1f, Tone.Orange.Light, sides: 8).At(0, 0.38f, 0.55f),
        Ring(0.14f, 0.04f, Tone.Pink.Base, 10, 4).At(0.75f, 0.12f, 0.75f));

    static Form Lounger(Tone cloth) => Group(
        Box(0.4f, 0.06f, 0.8f, cloth.Base, 0.03f).At(0, 0.18f, 0.1f),
        Box(0.4f, 0.06f, 0.45f, cloth.Light, 0.03f).Turn(x: -45).At(0, 0.22f, -0.35f),
        Group(Box(0.04f, 0.18f, 0.04f, White, 0.01f).At(0.17f, 0, 0.4f).MirroredZ()).Mirrored());

    // 2 x 2: a drinks stall with a giant soda cup and straw on the roof.
    static Form DrinkStore() => Group(
        Footing(2, 2, Tone.Cream.Base),
        Kiosk(1.5f, 1.2f, Tone.Teal, Tone.Pink, Group(
            Lathe([(0, 0), (0.28f, 0), (0.4f, 0.8f), (0.42f, 0.8f)], [Tone.Red.Base, White], 10),
            Dome(0.42f, Tone.Sky.Light, 12).Scale(1, 0.5f, 1).Up(0.8f),
            Rod(V(0, 0.9f, 0), V(0.12f, 1.3f, 0), 0.04f, Tone.Yellow.Base, 6),
            Rod(V(0.12f, 1.3f, 0), V(0.3f, 1.38f, 0), 0.04f, Tone.Yellow.Base, 6))).Up(0.08f));

    // 2 x 2: a play tower with a ladder and a wavy slide down towards +z.
    static Form Slide() => Group(
        Footing(2, 2, Tone.Cream.Base),
        Group(Box(0.06f, 1.35f, 0.06f, Tone.Blue.Base, 0.02f).At(0.3f, 0.08f, 0.3f).MirroredZ()).Mirrored().At(-0.3f, 0, -0.4f),
        Box(0.7f, 0.08f, 0.7f, Tone.Yellow.Base, 0.03f).At(-0.3f, 1.0f, -0.4f),
        Pyramid(0.8f, 0.4f, Tone.Red).At(-0.3f, 1.43f, -0.4f),
        Group(Enumerable.Range(0, 5).Select(i => Rod(V(-0.55f, 0.2f + i * 0.2f, -0.72f), V(-0.05f, 0.2f + i * 0.2f, -0.72f), 0.02f, Tone.Blue.Light, 4))),
        Group(
            Sheet(4, 10, (i, j) =>
            {
                float t = j / 10f, across = i / 4f - 0.5f, dip = MathF.Cos(MathF.PI * across * 2) * 0.05f;
                var at = V(-0.3f + 0.25f * MathF.Sin(t * MathF.PI) + across * 0.46f, 1.04f - t * 0.98f + 0.08f * MathF.Sin(t * MathF.PI * 2) - dip, -0.05f + t * 1.0f);
                return new Vertex(at, Vector3.UnitY, (j % 2 == 0 ? Tone.Pink.Base : Tone.Pink.Light).Packed);
            }),
            Group(Tube([.. Enumerable.Range(0, 11).Select(j => { float t = j / 10f; return V(-0.07f + 0.25f * MathF.Sin(t * MathF.PI), 1.1f - t * 0.98f + 0.08f * MathF.Sin(t * MathF.PI * 2), -0.05f + t); })], 0.03f, Tone.Pink.Edge, 5)),
            Group(Tube([.. Enumerable.Range(0, 11).Select(j => { float t = j / 10f; return V(-0.53f + 0.25f * MathF.Sin(t * MathF.PI), 1.1f - t * 0.98f + 0.08f * MathF.Sin(t * MathF.PI * 2), -0.05f + t); })], 0.03f, Tone.Pink.Edge, 5))).Up(0.04f),
        Props.Flag(Tone.Green).At(-0.3f, 1.8f, -0.4f));

    // 4 x 4: a spinning ride: a tall mast whose crown "Spinner" swings rocket seats round; cards add hidden seats "Card1".."Card3".
    static Form SpinningFlyer() => Group(
        Footing(4, 4, Tone.Cream.Base),
        Cylinder(1.7f, 0.16f, Tone.Violet.Light, top: 1.65f, round: 0.06f, sides: 20).Up(0.08f),
        Cylinder(0.28f, 2.4f, Tone.Yellow.Base, top: 0.18f, sides: 12).Up(0.2f),
        Group(Enumerable.Range(0, 3).Select(i => Ring(0.24f - i * 0.02f, 0.05f, Tone.Red.Base, 12, 4).Up(0.7f + i * 0.6f))),
        Joint("Spinner", Group(
            Props.Canopy(1.3f, 0.6f, Tone.Blue, White, 12),
            Ball(0.16f, Tone.Yellow.Base, 8).Up(0.62f),
            Props.Flag(Tone.Red).Up(0.7f),
            Around(5, i => Flyer(Tone.Brights[i]).At(0, 0, 1.25f)),
            Group(Enumerable.Range(0, 3).Select(i => Joint($"Card{i + 1}", Flyer(Tone.Brights[5 + i], i + 1)).Turn(y: 36 + 72 * i).Hidden())))).Up(2.55f));

    // A rocket seat that hangs from the crown's rim on two rods; its origin is the top of the rods. A card's seat carries its cat
    // on a joint of its own.
    static Form Flyer(Tone paint, int card = 0)
    {
        var rider = Rider(Cat.Coats[(int)(paint.Light.Packed % 5)].Coat).Scale(0.7f).Turn(y: 90).At(0, 0.05f, 0);
        return Group(
            Rod(Vector3.Zero, V(0, -1.1f, 0.45f), 0.015f, Tone.Grey.Edge, 3),
            Group(
                Egg(0.18f, 0.18f, 0.36f, paint.Base, 8).Turn(y: 90),
                Cone(0.1f, 0.18f, paint.Light, 6).Turn(z: -90).At(0.34f, 0, 0),
                Plate(Outline((-0.05f, 0), (0.12f, 0), (0.02f, 0.2f)), 0.04f, paint.Edge).Turn(y: 90).At(-0.3f, 0.05f, 0),
                card > 0 ? Joint($"Card{card}Cat", rider) : rider).At(0, -1.2f, 0.5f));
    }

    // 4 x 4: a race track: an oval of asphalt round a grandstand, a chequered start gantry and racers on joints "Car0".."Car2".
    static Form Racing() => Group(
        Footing(4, 4, Tone.Grass.Light),
        Slab(RoundRect(3.7f, 3.5f, 1.3f, 6), 0.04f, Tone.Asphalt.Base, bevel: 0.01f, side: White).Up(0.08f),
        Slab(RoundRect(2f, 1.8f, 0.7f, 5), 0.05f, Tone.Grass.Base, bevel: 0.02f, side: White).Up(0.08f),
        Group(Enumerable.Range(0, 8).Select(i => Box(0.14f, 0.01f, 0.14f, (i % 2 == 0) ? White : Tone.Night.Base, 0).At(1.02f + i % 4 * 0.2f, 0.12f, -0.1f + i / 4 * 0.14f))),
        Group(Rod(V(1.0f, 0.08f, 0), V(1.0f, 1.2f, 0), 0.04f, Tone.Red.Base), Rod(V(1.85f, 0.08f, 0), V(1.85f, 1.2f, 0), 0.04f, Tone.Red.Base)),
        Group(Enumerable.Range(0, 10).Select(i => Box(0.17f, 0.14f, 0.06f, (i % 2 == i / 5 % 2) ? White : Tone.Night.Base, 0).At(1.05f + i % 5 * 0.17f, 1.1f + i / 5 * 0.14f, 0))),
        CheckFlag().At(0.5f, 0.12f, 0.55f),
        Group(
            Group(Enumerable.Range(0, 3).Select(i => Box(0.24f, 0.14f * (i + 1), 1.2f, Tone.Brights[i].Base, 0.03f).At(-0.22f * i, 0, 0))),
            Group(Box(0.05f, 0.9f, 0.05f, White, 0.02f).At(-0.5f, 0, 0.55f).MirroredZ()),
            Box(0.8f, 0.06f, 1.35f, Tone.Red.Base, 0.03f).Turn(z: -8).At(-0.25f, 0.9f, 0)).At(0.2f, 0.13f, 0),
        Tyres(V(-1.6f, 0.08f, -1.75f), V(1.4f, 0.08f, -1.75f), 10),
        Joint("Car0", Kart(Tone.Red.Base).Turn(y: 180).At(1.4f, 0, 0.6f)).Up(0.12f),
        Joint("Car1", Kart(Tone.Blue.Base).Turn(y: 90).At(0, 0, -1.4f)).Up(0.12f),
        Joint("Car2", Kart(Tone.Yellow.Base).Turn(y: -90).At(0, 0, 1.4f)).Up(0.12f));

    // 3 x 3: a pool with a tiled rim, a ladder, a diving board and floats; the water is its own joint, "Water".
    static Form Pool() => Group(
        Footing(3, 3, Tone.Cream.Light),
        Slab(RoundRect(2.7f, 2.5f, 0.6f), 0.1f, White, bevel: 0.04f, side: Tone.Sky.Light).Up(0.08f),
        Slab(RoundRect(2.3f, 2.1f, 0.45f), 0.02f, Tone.Blue.Base, bevel: 0).Up(0.17f),
        Joint("Water", Patch(RoundRect(2.26f, 2.06f, 0.44f), Tone.Teal.Light.Mix(Tone.Sky.Base, 0.45f)).Water()).Up(0.2f),
        Group(Enumerable.Range(0, 6).Select(i => Box(0.36f, 0.04f, 0.05f, i % 2 == 0 ? Tone.Red.Base : White, 0.02f).At(-0.9f + i * 0.36f, 0.21f, 0.1f))),
        Ring(0.2f, 0.06f, Tone.Red.Base, 12, 5).At(0.3f, 0.24f, 0.5f),
        Ring(0.16f, 0.05f, Tone.Yellow.Base, 12, 5).At(-0.5f, 0.24f, -0.4f),
        Egg(0.3f, 0.08f, 0.16f, Tone.Pink.Base, 8).At(-0.3f, 0.24f, 0.6f),
        Rider(Cat.Coats[2].Coat).Scale(0.7f).At(0.3f, 0.05f, 0.5f),
        Group(Tube([V(0.1f, 0.2f, 0), V(0.1f, 0.55f, 0), V(0.1f, 0.5f, -0.15f), V(0.1f, 0.22f, -0.15f)], 0.02f, Tone.Grey.Light, 4)).Mirrored().At(0.8f, 0, 1.1f),
        Box(0.3f, 0.22f, 0.3f, Tone.Blue.Base, 0.04f).At(-1.05f, 0.2f, -1.0f),
        Box(0.24f, 0.04f, 0.8f, Tone.Blue.Light, 0.02f).At(-1.05f, 0.44f, -0.6f),
        Lounger(Tone.Yellow).Scale(0.8f).At(1.3f, 0.18f, -0.55f));

    // 2 x 1: a seesaw on a soft play mat, a red pivot, two cats riding it and tyres to land on; the plank with its seats,
    // handles and riders is "Beam".
    static Form Seesaw() => Group(
        Footing(2, 1, Tone.Cream.Base),
        Slab(RoundRect(1.75f, 0.72f, 0.3f), 0.03f, Tone.Teal.Light, bevel: 0.015f).Up(0.08f),
        Lathe([(0.3f, 0), (0.27f, 0.08f), (0.14f, 0.32f), (0.09f, 0.42f), (0, 0.45f)], Tone.Red.Base, 14).Graded(Tone.Red.Light, 0.1f, 0.45f).Scale(1, 1, 0.7f).Up(0.1f),
        Cylinder(0.07f, 0.36f, Tone.Yellow.Base, round: 0.03f, sides: 10).Turn(x: 90).At(0, 0.52f, -0.18f),
        Group(Ring(0.11f, 0.05f, Tone.Night.Light, 12, 5).At(0.8f, 0.15f, 0), Ring(0.05f, 0.02f, Tone.Grey.Base, 8, 3).At(0.8f, 0.17f, 0)).Mirrored(),
        Joint("Beam", Group(
            Box(1.9f, 0.08f, 0.28f, Tone.Yellow.Base, 0.04f).Graded(Tone.Yellow.Light, 0.02f, 0.08f),
            Group(
                Box(0.32f, 0.07f, 0.32f, Tone.Blue.Base, 0.035f).At(0.72f, 0.07f, 0),
                Box(0.07f, 0.22f, 0.3f, Tone.Blue.Base, 0.035f).At(0.9f, 0.07f, 0),
                Tube([V(0.52f, 0.06f, -0.12f), V(0.52f, 0.28f, -0.12f), V(0.52f, 0.28f, 0.12f), V(0.52f, 0.06f, 0.12f)], 0.025f, Tone.Red.Base, 6),
                Ball(0.04f, Tone.Red.Light, 6).At(0.52f, 0.29f, 0)).Mirrored(),
            Rider(Cat.Coats[0].Coat).Scale(0.62f).Turn(y: -90).At(0.7f, 0.12f, 0),
            Rider(Cat.Coats[1].Coat).Scale(0.62f).Turn(y: 90).At(-0.7f, 0.12f, 0))
            .Turn(z: 8)).Up(0.54f),
        Props.Flower(Tone.Pink.Light).At(-0.85f, 0.08f, 0.38f),
        Props.Flower(Tone.Yellow.Light).At(0.88f, 0.08f, -0.36f));

    // 2 x 2: a greengrocer's stall with a giant carrot on the roof and crates of radishes and carrots.
    static Form RadishShop() => Group(
        Footing(2, 2, Tone.Cream.Base),
        Kiosk(1.5f, 1.2f, Tone.Green, Tone.Green, Group(
            Lathe([(0, 0), (0.07f, 0.18f), (0.17f, 0.5f), (0.23f, 0.72f), (0.16f, 0.8f), (0, 0.82f)], Tone.Orange.Base, 12).Graded(Tone.Orange.Light, 0.2f, 0.8f),
            Group(Enumerable.Range(0, 3).Select(i => Ring(0.12f + i * 0.04f, 0.012f, Tone.Orange.Edge, 12, 3).Up(0.3f + i * 0.14f))),
            Around(4, i => Egg(0.07f, 0.3f, 0.05f, i % 2 == 0 ? Tone.Green.Base : Tone.Green.Light, 6).Turn(x: 16).At(0, 1.0f, 0.06f)))).Up(0.08f),
        Group(
            Box(0.44f, 0.18f, 0.3f, Tone.Wood.Base, 0.03f),
            Group(Enumerable.Range(0, 4).Select(i => Ball(0.07f, i % 2 == 0 ? Tone.Pink.Base : White, 6).At(-0.14f + i * 0.09f, 0.2f, 0)))).At(0.52f, 0.08f, 0.72f),
        Group(
            Box(0.44f, 0.18f, 0.3f, Tone.Wood.Base, 0.03f),
            Group(Enumerable.Range(0, 3).Select(i => Carrot().Turn(x: 80).At(-0.12f + i * 0.12f, 0.2f, -0.06f)))).At(-0.52f, 0.08f, 0.7f));

    // 1 x 1: a park bench.
    static Form Chair() => Group(
        Shade(0.55f, 0.4f),
        Slab(RoundRect(0.96f, 0.62f, 0.18f), 0.04f, Tone.Green.Light, bevel: 0.015f, side: Tone.Green.Base),
        Props.Bench(Tone.Orange.Base).Scale(1.05f).Up(0.04f),
        Props.Bush(Tone.Green).Scale(0.55f).At(-0.3f, 0, -0.34f),
        Group(Cylinder(0.08f, 0.2f, Tone.Teal.Base, top: 0.09f, round: 0.02f, sides: 10), Ring(0.085f, 0.015f, Tone.Teal.Edge, 10, 3).Up(0.2f)).At(0.41f, 0.04f, -0.18f),
        Props.Flower(Tone.Pink.Light).At(0.42f, 0.04f, 0.24f),
        Props.Flower(Tone.Yellow.Light).Scale(0.8f).At(-0.43f, 0.04f, 0.22f));

    // 1 x 1 each: the shop's trees, in the order of their shop rows. Their crowns stand above a cat's head, so that they may
    // reach over the tiles beside them.
    static Form CherryTree() => Group(
        Shade(0.5f, 0.5f),
        Lathe([(0.13f, 0), (0.09f, 0.3f), (0.07f, 0.9f)], Tone.Wood, sides: 6),
        Props.Tree(Tone.Pink).Scale(0.95f).Up(0.45f),
        Around(5, i => Props.Flower(Tone.Pink.Light).Scale(0.8f).At(0, 0, 0.3f + i % 2 * 0.06f)));

    static Form PineTree() => Group(
        Shade(0.5f, 0.5f),
        Props.Pine(Tone.Green).Scale(0.9f, 1.6f, 0.9f),
        Props.Bush(Tone.Teal).Scale(0.45f).At(0.22f, 0, 0.3f));

    static Form PalmTree() => Group(
        Shade(0.55f, 0.55f),
        Tube(Maths.Smooth([V(0, 0, 0), V(0.08f, 0.8f, 0), V(0.22f, 1.6f, 0)], 3), 0.08f, Tone.Wood.Light, 6, endRadius: 0.05f),
        Around(6, i => Egg(0.14f, 0.04f, 0.6f, i % 2 == 0 ? Tone.Green.Base : Tone.Green.Light, 6).Turn(x: 24).At(0, 0, 0.5f)).At(0.22f, 1.62f, 0),
        Group(Ball(0.07f, Tone.Wood.Edge, 6).At(0.26f, 1.55f, 0.06f), Ball(0.07f, Tone.Wood.Edge, 6).At(0.18f, 1.56f, -0.07f)),
        Cylinder(0.3f, 0.1f, 0xF8E2B0, round: 0.04f, sides: 12));

    // Red and orange leaves in autumn, with a few fallen about its foot.
    static Form MapleTree() => Group(
        Shade(0.5f, 0.5f),
        Lathe([(0.13f, 0), (0.09f, 0.3f), (0.07f, 1.35f)], Tone.Wood, sides: 6),
        Group(
            Egg(0.5f, 0.42f, 0.5f, Tone.Red, 9).Up(1.75f),
            Around(4, i => Egg(0.34f, 0.3f, 0.34f, i % 2 == 0 ? Tone.Orange : Tone.Red, 7).At(0.34f, 1.5f, 0)),
            Egg(0.26f, 0.22f, 0.26f, Tone.Yellow, 7).At(0.1f, 2.05f, 0.12f)).Graded(Tone.Orange.Light, 1.3f, 2.3f),
        Around(3, i => Patch(Star(0.07f, inner: 0.45f), i % 2 == 0 ? Tone.Red.Base : Tone.Orange.Base).Turn(y: 40 * i).At(0, 0.015f, 0.32f)));

    // 4 x 4: a go-kart circuit in a figure of eight, ringed by tyres, with a pit hut; karts "Car0".."Car2"
    // and, for the cards, hidden karts "Card1".."Card4".
    static Form GoKarts() => Group(
        Footing(4, 4, Tone.Grass.Light),
        Slab(Circle(0.95f, 18), 0.04f, Tone.Asphalt.Base, bevel: 0.01f, side: White).At(-0.8f, 0.08f, -0.8f),
        Slab(Circle(0.95f, 18), 0.04f, Tone.Asphalt.Base, bevel: 0.01f, side: White).At(0.8f, 0.08f, 0.8f),
        Slab(Circle(0.45f, 14), 0.05f, Tone.Grass.Base, bevel: 0.02f, side: Tone.Red.Base).At(-0.8f, 0.08f, -0.8f),
        Slab(Circle(0.45f, 14), 0.05f, Tone.Grass.Base, bevel: 0.02f, side: Tone.Red.Base).At(0.8f, 0.08f, 0.8f),
        Tyres(V(-1.8f, 0.08f, 0.3f), V(-1.8f, 0.08f, 1.7f), 6),
        Tyres(V(1.8f, 0.08f, -1.7f), V(1.8f, 0.08f, -0.3f), 6),
        Group(
            Box(0.9f, 0.55f, 0.6f, Tone.Orange.Base, 0.06f),
            Awning(0.95f, 0.3f, Tone.Red.Base, White, 5).At(0, 0.55f, 0.3f),
            Box(1f, 0.1f, 0.66f, Tone.Orange.Edge, 0.04f).Up(0.55f),
            CheckFlag().At(0.3f, 0.65f, 0)).Turn(y: 45).At(-1.1f, 0.08f, 1.1f),
        Group(Box(0.3f, 0.24f, 0.3f, Tone.Red.Base, 0.04f), Box(0.3f, 0.2f, 0.3f, White, 0.04f).Up(0.24f)).At(1.2f, 0.08f, -1.3f),
        Joint("Car0", Kart(Tone.Red.Base).Turn(y: 90).At(0, 0, 0.7f)).At(-0.8f, 0.12f, -0.8f),
        Joint("Car1", Kart(Tone.Green.Base).Turn(y: -90).At(0, 0, 0.7f)).At(0.8f, 0.12f, 0.8f),
        Joint("Car2", Kart(Tone.Yellow.Base).Turn(y: 180)).At(-0.1f, 0.12f, 0.1f),
        CardJoints(4, i => Kart(Tone.Brights[4 + i].Base), (-0.8f, -0.1f), (-1.3f, -0.8f), (0.8f, 0.1f), (1.3f, 0.8f)));

    // 4 x 4: the big wheel, standing across the footprint's diagonal. "Wheel" turns about its z axis; each gondola "Gondola0".."Gondola7" is a joint on its rim to turn back.
    static Form SkyWheel()
    {
        const float Radius = 1.85f, Hub = 2.35f;
        return Group(
            Footing(4, 4, Tone.Cream.Base),
            Group(
            BoardingDeck().At(0, 0.08f, 0.78f),
            TicketBooth().Scale(0.75f).At(1.25f, 0.08f, 0.8f),
            Group(
                Rod(V(-1.1f, 0.1f, 0.25f), V(0, Hub, 0.25f), 0.07f, Tone.Pink.Base, 8),
                Rod(V(1.1f, 0.1f, 0.25f), V(0, Hub, 0.25f), 0.07f, Tone.Pink.Base, 8)).MirroredZ(),
            Rod(V(0, Hub, -0.32f), V(0, Hub, 0.32f), 0.09f, Tone.Grey.Light, 10),
            Joint("Wheel", Group(
                Group(Ring(Radius, 0.07f, White, 24, 5).Turn(x: 90).At(0, 0, 0.18f)).MirroredZ(),
                Group(Ring(Radius * 0.55f, 0.05f, Tone.Pink.Base, 16, 4).Turn(x: 90).At(0, 0, 0.18f)).MirroredZ(),
                Group(Enumerable.Range(0, 16).Select(i => Rod(Vector3.Zero, V(Radius * MathF.Cos(i * MathF.PI / 8), Radius * MathF.Sin(i * MathF.PI / 8), 0.18f * (i % 2 * 2 - 1)), 0.02f, White, 4))),
                Cylinder(0.22f, 0.5f, Tone.Yellow.Base, round: 0.05f, sides: 12).Turn(x: 90).At(0, 0, -0.25f),
                Group(Enumerable.Range(0, 8).Select(i =>
                {
                    float a = i * MathF.PI / 4;
                    return Joint($"Gondola{i}", Gondola(Tone.Brights[i])).At(Radius * MathF.Cos(a), Radius * MathF.Sin(a), 0);
                })),
                Group(Enumerable.Range(0, 12).Select(i => Ball(0.06f, Tone.Yellow.Light, 4).At(Radius * MathF.Cos(i * MathF.PI / 6 + 0.26f), Radius * MathF.Sin(i * MathF.PI / 6 + 0.26f), 0.24f))).Glowing())).Up(Hub))
                // Turned so that the park camera sees the wheel face on.
                .Turn(y: -38));
    }

    // The deck where cats step into the lowest gondola: boards on a pink plinth, a step up at the front and a rail either side of it.
    static Form BoardingDeck() => Group(
        Slab(RoundRect(2.3f, 1f, 0.22f), 0.14f, Tone.Pink.Light, bevel: 0.03f, side: Tone.Pink.Edge),
        Slab(RoundRect(2.14f, 0.84f, 0.16f), 0.02f, Tone.Cream.Light, bevel: 0.01f).Up(0.14f),
        Group(Enumerable.Range(0, 7).Select(i => Box(0.012f, 0.006f, 0.8f, Tone.Cream.Edge, 0).At(-0.9f + i * 0.3f, 0.163f, 0))),
        Box(0.64f, 0.07f, 0.22f, Tone.Cream.Base, 0.03f).At(0, 0, 0.58f),
        Group(
            Along(V(0.42f, 0.16f, 0.42f), V(1.05f, 0.16f, 0.42f), 3, _ => Cylinder(0.03f, 0.3f, Tone.Pink.Edge, round: 0.01f, sides: 6)),
            Rod(V(0.42f, 0.46f, 0.42f), V(1.05f, 0.46f, 0.42f), 0.028f, Tone.Yellow.Base, 6),
            Ball(0.05f, Tone.Yellow.Light, 6).At(0.42f, 0.47f, 0.42f)).Mirrored());

    // Hangs from its joint's origin, on the rim's axle.
    static Form Gondola(Tone paint) => Group(
        Rod(V(0, 0, -0.22f), V(0, 0, 0.22f), 0.025f, Tone.Grey.Light, 4),
        Rod(Vector3.Zero, V(0, -0.18f, 0), 0.02f, Tone.Grey.Light, 3),
        Dome(0.2f, paint.Base, 8).Scale(1, 0.5f, 1).Up(-0.2f).Scale(1, -1, 1).Up(-0.4f),
        Cylinder(0.2f, 0.16f, paint.Light, sides: 8).Up(-0.44f),
        Cylinder(0.17f, 0.08f, Tone.Sky.Light, sides: 8).Up(-0.28f),
        Cone(0.24f, 0.12f, paint.Base, 8).Up(-0.2f));

    // 3 x 3: a tethered balloon ride: the balloon with its basket is "Balloon", which rises and sinks over its mooring.
    static Form BalloonRide() => Group(
        Footing(3, 3, Tone.Cream.Base),
        Cylinder(0.9f, 0.18f, Tone.Blue.Base, top: 0.85f, round: 0.06f, sides: 18).Up(0.08f),
        Around(4, _ => Cylinder(0.06f, 0.3f, Tone.Wood.Base, sides: 6).At(0, 0.08f, 1.2f)),
        Joint("Balloon", Group(
            Cylinder(0.36f, 0.36f, Tone.Wood.Light, top: 0.4f, round: 0.04f, sides: 12),
            Ring(0.4f, 0.04f, Tone.Wood.Base, 12, 4).Up(0.36f),
            Rider(Cat.Coats[0].Coat).Scale(0.8f).At(0, 0.15f, 0.1f),
            Around(4, _ => Rod(V(0, 0.36f, 0.36f), V(0, 1.15f, 0.22f), 0.012f, Tone.Ink.Base, 3)),
            Lathe([(0.22f, 1.1f), .. Enumerable.Range(0, 10).Select(i => (0.85f * MathF.Sin(0.35f + i * 0.28f), 2.0f - 0.95f * MathF.Cos(0.35f + i * 0.28f)))],
                [Tone.Red.Base, Tone.Yellow.Base, Tone.Teal.Base, Tone.Yellow.Base], 16, smooth: true),
            Cylinder(0.22f, 0.12f, Tone.Red.Edge, sides: 12).Up(1.02f))).Up(0.6f),
        Tube(Maths.Smooth([V(0, 0.26f, 0), V(0.4f, 0.45f, 0.1f), V(0, 0.95f, 0)], 4), 0.015f, Tone.Ink.Base, 3));

    // 3 x 3: a lookout tower: a lattice mast with a platform on top and a ring cabin, "Cabin", that rides up and down it.
    static Form WatchTower() => Group(
        Footing(3, 3, Tone.Cream.Base),
        Cylinder(0.8f, 0.3f, Tone.Teal.Base, top: 0.75f, round: 0.06f, sides: 16).Up(0.08f),
        Cylinder(0.2f, 3.6f, Tone.Cream.Light, top: 0.16f, sides: 10).Up(0.3f),
        Group(Enumerable.Range(0, 6).Select(i => Ring(0.22f, 0.03f, Tone.Teal.Base, 10, 3).Up(0.8f + i * 0.55f))),
        Group(
            Cylinder(0.55f, 0.12f, Tone.Teal.Edge, sides: 14),
            Ring(0.55f, 0.03f, White, 16, 4).Up(0.34f),
            Around(8, _ => Rod(V(0, 0, 0.55f), V(0, 0.34f, 0.55f), 0.015f, White, 3)),
            Props.Canopy(0.65f, 0.45f, Tone.Red, White, 12).Up(0.7f),
            Rod(V(0, 0, 0), V(0, 0.7f, 0), 0.04f, Tone.Cream.Light, 5),
            Props.Flag(Tone.Yellow).Up(1.1f)).Up(3.85f),
        Joint("Cabin", Group(
            Ring(0.55f, 0.1f, Tone.Yellow.Base, 16, 5).Up(0.1f),
            Cylinder(0.62f, 0.08f, Tone.Orange.Base, sides: 16),
            Around(6, i => Rider(Cat.Coats[i].Coat).Scale(0.55f).Turn(y: 180).At(0, 0.05f, 0.55f)))).Up(1.2f));
}
