namespace Velmira.Bake;

/// <summary>
/// The car park of the parking puzzle, in its own units: a car is 5 wide and 8.5, 12 or 15.5 long, its nose to +x.
/// A car's joints: "Body" (what rocks in a bump), with "Paint" (the shell that takes the car's colour) inside it.
/// The granny is a jointed cat as the kit makes one, with "Body", "LegL", "LegR", "ArmL", "ArmR".
/// </summary>
sealed class ParkingModels : IModelSet
{
    const float Width = 5, WheelRadius = 0.95f;

    // The lot's measures; they are the game's own and must stay equal to them.
    const float Cell = 3.5f, HalfWidth = 28, HalfHeight = 35, Band = 4, RoadWidth = 8;
    const float RoadX = HalfWidth + Band + RoadWidth / 2, RoadZ = HalfHeight + Band + RoadWidth / 2, BarrierZ = -RoadZ - 9;

    // The shells are near white, so that the paint's tint shows its own colour.
    static readonly Tone Shell = Tone.Of(0xF4F1EC);

    public void Describe(ModelShelf shelf)
    {
        shelf.Add("parking/car-0", Car(8.5f, CarStyle.Small));
        shelf.Add("parking/car-1", Car(12f, CarStyle.Van));
        shelf.Add("parking/car-2", Car(15.5f, CarStyle.Long));
        foreach (var (name, form) in Obstacles())
            shelf.Add($"parking/obstacle-{name}", form);
        shelf.Add("parking/lot", Lot());
        shelf.Add("parking/road", Road());
        shelf.Add("parking/scenery-a", SceneryA());
        shelf.Add("parking/scenery-b", SceneryB());
        shelf.Add("parking/police", Police());
        shelf.Add("parking/party", Party());
        shelf.Add("parking/barrier-arm", BarrierArm());
        shelf.Add("parking/barrier-post", BarrierPost());
        shelf.Add("parking/bump", Bump());
        shelf.AddIcon("parking/car-icon", Car(8.5f, CarStyle.Small), yaw: -130, pitch: 30);
    }

    enum CarStyle { Small, Van, Long }

    static Form Car(float length, CarStyle style)
    {
        float half = length / 2;
        float cabinLength = style switch { CarStyle.Small => 4.2f, CarStyle.Van => 7.4f, _ => 11.6f };
        float cabinHeight = style == CarStyle.Small ? 1.7f : 2.1f;
        float cabinX = style switch { CarStyle.Small => -0.7f, CarStyle.Van => -1.2f, _ => -0.9f };
        float wheelX = half - 1.7f;
        var shell = Group(
            Box(length, 1.7f, Width - 0.2f, Shell, 0.7f).Graded(Color.White, 0.3f, 1.6f).Up(0.75f),
            Box(cabinLength, cabinHeight, Width - 0.7f, Shell, 0.7f).Graded(Color.White, 0.5f, 1.5f).At(cabinX, 2.2f, 0),
            Slab(RoundRect(cabinLength - 0.5f, Width - 1.1f, 0.5f, 2), 0.22f, Shell.Light, bevel: 0.1f).At(cabinX, 2.2f + cabinHeight - 0.08f, 0));
        var windows = Group(
            Box(cabinLength - 0.4f, cabinHeight - 0.55f, Width - 0.55f, Tone.Sky, 0.45f).Graded(Tone.Sky.Light, 0.5f, 1.2f).At(cabinX, 2.3f, 0).Glossy(),
            Box(0.3f, cabinHeight - 0.6f, Width - 1.2f, Tone.Sky.Light, 0.15f).At(cabinX + cabinLength / 2 - 0.05f, 2.3f, 0).Glossy(),
            style == CarStyle.Long
                ? Group(Enumerable.Range(0, 3).Select(i => Box(0.25f, cabinHeight - 0.5f, Width - 0.5f, Shell, 0.05f).At(cabinX - cabinLength / 2 + 3 + i * 2.9f, 2.3f, 0)))
                : Nothing);
        var nose = Group(
            // Headlights and a grille mark the front at a glance; the tail has red lamps.
            Ball(0.45f, Tone.Yellow.Light, 8).Scale(0.5f, 0.8f, 1).At(half - 0.1f, 1.3f, 1.55f).Glowing(),
            Ball(0.45f, Tone.Yellow.Light, 8).Scale(0.5f, 0.8f, 1).At(half - 0.1f, 1.3f, -1.55f).Glowing(),
            Box(0.3f, 0.5f, 2.2f, Tone.Ink.Light, 0.2f).At(half - 0.05f, 1.1f, 0),
            Box(0.4f, 0.55f, Width, Tone.Grey.Light, 0.25f).At(half + 0.05f, 0.55f, 0),
            Box(0.4f, 0.55f, Width, Tone.Grey.Light, 0.25f).At(-half - 0.05f, 0.55f, 0),
            Box(0.2f, 0.45f, 0.9f, Tone.Red, 0.12f).At(-half - 0.05f, 1.35f, 1.6f).Glowing(),
            Box(0.2f, 0.45f, 0.9f, Tone.Red, 0.12f).At(-half - 0.05f, 1.35f, -1.6f).Glowing(),
            Box(1.2f, 0.2f, 0.16f, Tone.Grey.Edge, 0.08f).At(half - 1.6f, 1.7f, Width / 2 - 0.15f),
            Box(1.2f, 0.2f, 0.16f, Tone.Grey.Edge, 0.08f).At(half - 1.6f, 1.7f, -Width / 2 + 0.15f),
            // Seen from above: big lamps at the bonnet's front corners and small red ones at the tail, as on the board's cars.
            Group(
                Group(Ball(0.55f, Tone.Yellow.Light, 6).Scale(0.75f, 0.4f, 1).At(half - 0.55f, 2.38f, 1.5f)).MirroredZ(),
                Group(Box(0.5f, 0.16f, 0.9f, Tone.Red.Light, 0).At(-half + 0.4f, 2.38f, 1.55f)).MirroredZ()).Glowing());
        float roof = 2.2f + cabinHeight + 0.14f;
        return Group(
            Shade(half + 0.8f, Width / 2 + 0.6f, 0.35f),
            Joint("Body", Joint("Paint", shell).Glossy(), windows, nose, RoofMarks().At(cabinX, roof, 0)),
            Wheel().At(wheelX, WheelRadius, Width / 2 - 0.35f), Wheel().At(-wheelX, WheelRadius, Width / 2 - 0.35f),
            Wheel().At(wheelX, WheelRadius, -Width / 2 + 0.35f), Wheel().At(-wheelX, WheelRadius, -Width / 2 + 0.35f),
            style == CarStyle.Long ? Group(Wheel().At(0, WheelRadius, Width / 2 - 0.35f), Wheel().At(0, WheelRadius, -Width / 2 + 0.35f)) : Nothing);
    }

    /// <summary>
    /// "Marks" holds one hidden joint "Mark0".."Mark9" for each paint, in the order of the game's car colours: the same sign as on
    /// the board's cars where the colour is one of theirs (heart, drop, star, leaf, moon, sun), then a flower, a diamond, a paw and
    /// a bolt, white in a rim of the paint's own dark tone, so that a colour can be told by its shape.
    /// </summary>
    static Form RoofMarks()
    {
        Vector2[][] shapes =
        [
            Heart(1.15f),
            Loop(3, (0, 1.35f), (0.75f, 0.05f), (0.85f, -0.55f), (0, -1.05f), (-0.85f, -0.55f), (-0.75f, 0.05f)),
            Star(1.3f),
            Loop(3, (0.95f, 0.95f), (0.55f, -0.35f), (-0.95f, -0.95f), (-0.55f, 0.35f)),
            Loop(3, (0.2f, 1.2f), (-0.85f, 0.6f), (-1.1f, -0.2f), (-0.6f, -0.95f), (0.45f, -1.1f), (-0.2f, -0.55f), (-0.4f, 0.25f)),
            Star(1.2f, 8, 0.72f),
            Loop(2, [.. Enumerable.Range(0, 10).Select(i => (MathF.Sin(i * MathF.PI / 5) * (i % 2 == 0 ? 1.2f : 0.62f), MathF.Cos(i * MathF.PI / 5) * (i % 2 == 0 ? 1.2f : 0.62f)))]),
            Outline((0, 1.3f), (0.95f, 0.3f), (0, -1.3f), (-0.95f, 0.3f)),
            Loop(2, (0, 0.3f), (0.75f, -0.35f), (0.55f, -0.95f), (0, -0.75f), (-0.55f, -0.95f), (-0.75f, -0.35f)),
            Outline((0.3f, 1.3f), (-0.75f, -0.1f), (-0.05f, -0.1f), (-0.35f, -1.3f), (0.75f, 0.2f), (0.05f, 0.2f)),
        ];
        return Joint("Marks", shapes.Select((shape, i) =>
        {
            var paint = Tone.Of(ParkingCars.Colors[i]);
            Color fill = i == CreamPaint ? Tone.Ink.Base : Color.White, rim = i == CreamPaint ? Tone.Cream.Edge : paint.Edge;
            return Joint($"Mark{i}",
                Slab([.. shape.Select(point => point * MarkSize * 1.2f)], 0.08f, rim, bevel: 0),
                Slab([.. shape.Select(point => point * MarkSize)], 0.14f, fill, bevel: 0.03f),
                // The paw's toes stand apart from its pad.
                i == PawMark ? ToeBeans(fill, rim) : Nothing).Hidden();
        }));

        static Form ToeBeans(Color fill, Color rim) => Group(new[] { (-0.85f, 0.45f), (-0.3f, 0.95f), (0.3f, 0.95f), (0.85f, 0.45f) }
            .Select(toe => Group(Cylinder(0.36f, 0.08f, rim, sides: 10), Cylinder(0.28f, 0.14f, fill, sides: 10)).At(toe.Item1, 0, toe.Item2).Scale(MarkSize)));
    }

    const int CreamPaint = 8, PawMark = 8;
    const float MarkSize = 1.3f;

    // The lot's camera sees a wheel only from above its rim, so it needs few sides.
    static Form Wheel() => Group(
        Cylinder(WheelRadius, 0.8f, Tone.Night.Light, round: 0.2f, sides: 10).Turn(x: 90).Up(0.4f),
        Cylinder(0.45f, 0.86f, Tone.Grey.Light, sides: 6).Turn(x: 90).Up(0.43f));

    static IEnumerable<(string, Form)> Obstacles()
    {
        yield return ("Wall", Wall());
        yield return ("Mailbox1", Group(Shade(1.4f, 1.4f), Cylinder(1.05f, 2.8f, Tone.Red, round: 0.3f, sides: 14).Graded(Tone.Red.Light, 1, 2.8f).Glossy(),
            Dome(1.05f, Tone.Red, 14).Up(2.8f).Glossy(), Box(1.2f, 0.22f, 0.2f, Tone.Ink.Edge, 0.08f).At(0, 2.3f, -1.02f), Cylinder(1.15f, 0.35f, Tone.Red.Edge, sides: 14)));
        yield return ("Mailbox2", Group(Shade(1.4f, 1.4f), Box(0.4f, 2.2f, 0.4f, Tone.Grey.Edge, 0.1f),
            Box(2.4f, 1.6f, 1.9f, Tone.Blue, 0.6f).Graded(Tone.Blue.Light, 2.2f, 3.6f).Up(2.2f).Glossy(),
            Box(0.12f, 1f, 0.5f, Tone.Red, 0.05f).At(1.25f, 3.3f, 0.5f), Box(1.4f, 0.14f, 0.1f, Tone.Night.Base, 0.05f).At(0, 3.2f, -0.96f)));
        yield return ("Botany", Group(Shade(2.6f, 2.6f), Box(4.4f, 1.3f, 4.4f, Tone.Wood, 0.3f).Graded(Tone.Wood.Light, 0.8f, 1.3f),
            Box(4f, 0.2f, 4f, 0x7A5236, 0.1f).Up(1.2f), Props.Bush(Tone.Green).Scale(4.5f).Up(1.2f),
            Around(6, i => Props.Flower(i % 2 == 0 ? Tone.Pink.Light : Tone.Yellow.Light).Scale(3).At(1.6f, 1.3f, 0))));
        yield return ("Roadblocks1", Group(Shade(1.5f, 1.5f), Box(2.6f, 0.3f, 2.6f, Tone.Orange.Edge, 0.12f),
            Cone(1.05f, 3.4f, Tone.Orange, 12).Up(0.3f).Glossy(), Cylinder(0.82f, 0.45f, Color.White, top: 0.72f, sides: 12).Up(1.1f), Cylinder(0.55f, 0.4f, Color.White, top: 0.45f, sides: 12).Up(2.1f)));
        yield return ("Roadblocks2", Group(Shade(2.6f, 1.2f), Group(Box(0.3f, 3.2f, 1.6f, Tone.Grey.Edge, 0.1f).At(2.1f, 0, 0), Box(0.3f, 3.2f, 1.6f, Tone.Grey.Edge, 0.1f).At(-2.1f, 0, 0)),
            Group(Enumerable.Range(0, 6).Select(i => Box(0.8f, 1.1f, 0.35f, i % 2 == 0 ? Tone.Red : Color.White, 0.08f).At(-2f + i * 0.8f, 2.2f, 0))).Glossy(),
            Ball(0.3f, Tone.Yellow.Light, 6).At(2.1f, 3.4f, 0).Glowing(), Ball(0.3f, Tone.Yellow.Light, 6).At(-2.1f, 3.4f, 0).Glowing()));
        yield return ("Column", Group(Shade(1.8f, 1.8f), Cylinder(1.5f, 0.6f, Tone.Cream.Edge, round: 0.15f, sides: 16), Cylinder(1.15f, 4.2f, Tone.Cream, sides: 16).Graded(Tone.Cream.Light, 1, 4).Up(0.5f),
            Cylinder(1.5f, 0.6f, Tone.Cream.Edge, round: 0.15f, sides: 16).Up(4.6f), Ball(0.9f, Tone.Yellow, 10).Up(5.8f).Glossy()));
        yield return ("FireHydrant", Group(Shade(1.3f, 1.3f), Cylinder(0.75f, 2.2f, Tone.Red, round: 0.2f, sides: 12).Graded(Tone.Red.Light, 1, 2.2f).Glossy(), Dome(0.8f, Tone.Red.Edge, 12).Up(2.2f),
            Cylinder(0.35f, 0.6f, Tone.Yellow, sides: 8).Turn(z: 90).At(0.8f, 1.4f, 0), Cylinder(0.35f, 0.6f, Tone.Yellow, sides: 8).Turn(z: 90).At(-0.8f, 1.4f, 0), Cylinder(0.95f, 0.3f, Tone.Red.Edge, sides: 12)));
        yield return ("Trash", Group(Shade(1.5f, 1.5f), Cylinder(1.2f, 2.6f, Tone.Green, top: 1.35f, round: 0.2f, sides: 14).Graded(Tone.Green.Light, 1, 2.6f).Glossy(),
            Cylinder(1.45f, 0.4f, Tone.Green.Edge, round: 0.15f, sides: 14).Up(2.6f), Box(0.9f, 0.25f, 0.3f, Tone.Green.Edge, 0.1f).Up(3.05f),
            Slab(Heart(0.5f), 0.1f, Color.White, bevel: 0.04f).Turn(x: -90).At(0, 1.4f, -1.28f)));
        yield return ("Granny", Granny());
    }

    // One unit long along x, so that a wall is stretched by its x scale; brick stripes across, a cap along the top.
    static Form Wall() => Group(
        Box(1.02f, 2.8f, 1.8f, 0xE9A07A, 0.05f).Graded(0xF6C2A0, 1.2f, 2.8f),
        Box(1.02f, 0.12f, 1.84f, 0xC9785A, 0.02f).Up(0.9f), Box(1.02f, 0.12f, 1.84f, 0xC9785A, 0.02f).Up(1.8f),
        Box(1.04f, 0.45f, 2.1f, Tone.Cream.Light, 0.12f).Up(2.75f));

    static Form Granny()
    {
        var granny = Cat.Coats[1] with
        {
            Fine = true,
            Shirt = Tone.Violet.Light,
            Wear = Group(Cat.Scarf(Tone.Pink), Cylinder(0.3f, 0.32f, Tone.Violet, top: 0.2f, sides: 10).Up(-0.06f)),
            Hat = Group(Ball(0.12f, Tone.Grey.Light, 8).At(0, -0.02f, -0.12f), Ring(0.1f, 0.03f, Tone.Pink, 8, 4).At(0, -0.02f, -0.12f).Turn(x: 80)),
            Face = Group(Ring(0.07f, 0.012f, Tone.Ink.Base, 10, 3).At(0.1f, 0.04f, 0.31f), Ring(0.07f, 0.012f, Tone.Ink.Base, 10, 3).At(-0.1f, 0.04f, 0.31f)),
            RightPaw = Group(Rod(V(0, 0, 0), V(0, -0.42f, 0.05f), 0.025f, Tone.Wood, 5), Tube([V(0, 0, 0), V(0, 0.05f, 0.06f), V(0, 0, 0.11f)], 0.025f, Tone.Wood, 5)),
        };
        // Large enough to be seen among the cars from the lot's camera, on a soft pink ring that says where she walks.
        return Group(Shade(2f, 2f), Ring(1.7f, 0.12f, Tone.Pink.Light, 20, 4).Up(0.06f), granny.Build().Scale(5.6f));
    }

    // The ground under and around the lot: grass, the lot's asphalt with its bays, the waiting band, lamps at the corners, and
    // the dressing of the ground round the ring.
    static Form Lot() => Group(
        Patch(RoundRect(220, 260, 2, 2), Tone.Grass.Base).Up(-0.05f).Ground(),
        Patch(RoundRect(2 * RoadX + RoadWidth + 6, 2 * RoadZ + RoadWidth + 6, 4, 3), Tone.Grass.Light.Mix(Tone.Grass.Base, 0.35f)).Up(-0.03f).Ground(),
        Patch(RoundRect(2 * (HalfWidth + Band), 2 * (HalfHeight + Band), 1.5f, 2), Tone.Asphalt.Light).Up(0.005f).Ground(),
        Patch(RoundRect(2 * HalfWidth, 2 * HalfHeight, 1, 2), Tone.Asphalt.Base).Up(0.01f).Ground(),
        Bays(),
        Group(Enumerable.Range(0, 4).Select(i => Props.Lamp().Scale(3.6f).At(i % 2 == 0 ? -HalfWidth - 2 : HalfWidth + 2, 0, i < 2 ? HalfHeight + 2 : -HalfHeight - 2))),
        ParkingGrounds.All());

    // Faint bay lines every two cells across the lot, and a chevron on the band at each side's middle.
    static Form Bays() => Group(
        Group(Enumerable.Range(1, (int)(2 * HalfWidth / (2 * Cell)) - 1).Select(i =>
            Box(0.18f, 0.02f, 2 * HalfHeight - 2, Color.White.WithAlpha(0.5f), 0).At(-HalfWidth + i * 2 * Cell, 0.02f, 0))),
        Group(Enumerable.Range(1, (int)(2 * HalfHeight / (2 * Cell)) - 1).Select(i =>
            Box(2 * HalfWidth - 2, 0.02f, 0.18f, Color.White.WithAlpha(0.35f), 0).At(0, 0.02f, -HalfHeight + i * 2 * Cell))),
        Group(Around4(side => Box(2.6f, 0.03f, 0.5f, Tone.Yellow, 0).Turn(y: 45).At(0, 0.03f, 0.6f).MirroredZ())),
        // A solid white edge round the bays, and a kerb of light stones where the band meets the grass.
        Group(Box(2 * HalfWidth - 1, 0.02f, 0.3f, Color.White.WithAlpha(0.85f), 0).At(0, 0.025f, HalfHeight - 0.5f).MirroredZ()),
        Group(Box(0.3f, 0.02f, 2 * HalfHeight - 1, Color.White.WithAlpha(0.85f), 0).At(HalfWidth - 0.5f, 0.025f, 0).Mirrored()))
        .Ground();

    static IEnumerable<Form> Around4(Func<int, Form> make)
    {
        yield return make(0).At(-HalfWidth - Band / 2, 0, 0);
        yield return make(1).Turn(y: 180).At(HalfWidth + Band / 2, 0, 0);
        yield return make(2).Turn(y: 90).At(0, 0, HalfHeight + Band / 2);
        yield return make(3).Turn(y: 270).At(0, 0, -HalfHeight - Band / 2);
    }

    // The one-way ring and its exit down past the barrier, with kerbs and arrows in the driving direction.
    static Form Road()
    {
        float outer = RoadWidth / 2;
        var ring = Group(
            Patch(RoundRect(2 * RoadX + RoadWidth, RoadWidth, 0.1f, 1), Tone.Asphalt.Edge.Mix(Tone.Asphalt.Base, 0.6f)).At(0, 0.02f, RoadZ),
            Patch(RoundRect(2 * RoadX + RoadWidth, RoadWidth, 0.1f, 1), Tone.Asphalt.Edge.Mix(Tone.Asphalt.Base, 0.6f)).At(0, 0.02f, -RoadZ),
            Patch(RoundRect(RoadWidth, 2 * RoadZ + RoadWidth, 0.1f, 1), Tone.Asphalt.Edge.Mix(Tone.Asphalt.Base, 0.6f)).At(RoadX, 0.021f, 0),
            Patch(RoundRect(RoadWidth, 2 * RoadZ + RoadWidth, 0.1f, 1), Tone.Asphalt.Edge.Mix(Tone.Asphalt.Base, 0.6f)).At(-RoadX, 0.021f, 0),
            Patch(RoundRect(RoadWidth, 120, 0.1f, 1), Tone.Asphalt.Edge.Mix(Tone.Asphalt.Base, 0.6f)).At(-RoadX, 0.022f, -RoadZ - 60));
        var dashes = Group(
            Dashes(V(-RoadX, 0.03f, RoadZ), V(RoadX, 0.03f, RoadZ)), Dashes(V(-RoadX, 0.03f, -RoadZ), V(RoadX, 0.03f, -RoadZ)),
            Dashes(V(RoadX, 0.03f, -RoadZ), V(RoadX, 0.03f, RoadZ)), Dashes(V(-RoadX, 0.03f, -RoadZ), V(-RoadX, 0.03f, RoadZ)),
            Dashes(V(-RoadX, 0.03f, -RoadZ - 120), V(-RoadX, 0.03f, -RoadZ)));
        var arrows = Group(
            Arrow().Turn(y: 270).At(-RoadX, 0.035f, 0), Arrow().At(0, 0.035f, RoadZ), Arrow().Turn(y: 90).At(RoadX, 0.035f, 0),
            Arrow().Turn(y: 180).At(0, 0.035f, -RoadZ), Arrow().Turn(y: 90).At(-RoadX, 0.035f, BarrierZ - 12));
        var kerbs = Group(
            Kerb(V(-RoadX - outer, 0, -RoadZ + outer), V(-RoadX - outer, 0, RoadZ + outer)), Kerb(V(-RoadX - outer, 0, RoadZ + outer), V(RoadX + outer, 0, RoadZ + outer)),
            Kerb(V(RoadX + outer, 0, RoadZ + outer), V(RoadX + outer, 0, -RoadZ - outer)), Kerb(V(RoadX + outer, 0, -RoadZ - outer), V(-RoadX + outer, 0, -RoadZ - outer)),
            Kerb(V(-RoadX + outer, 0, -RoadZ - outer), V(-RoadX + outer, 0, -RoadZ - 120)), Kerb(V(-RoadX - outer, 0, -RoadZ + outer), V(-RoadX - outer, 0, -RoadZ - 120)));
        return Group(ring.Ground(), dashes.Ground(), arrows.Ground(), kerbs);

        static Form Dashes(Vector3 from, Vector3 to)
        {
            int count = (int)(Vector3.Distance(from, to) / 5);
            var along = (to - from) / Math.Max(count, 1);
            bool across = MathF.Abs(along.X) > MathF.Abs(along.Z);
            return Group(Enumerable.Range(0, count).Select(i => Box(across ? 2.2f : 0.3f, 0.01f, across ? 0.3f : 2.2f, Color.White.WithAlpha(0.75f), 0).At(from + along * (i + 0.5f))));
        }

        static Form Arrow() => Group(Box(3.2f, 0.01f, 0.7f, Color.White.WithAlpha(0.8f), 0).At(-0.6f, 0, 0),
            Patch(Outline((0, 1.4f), (1.8f, 0), (0, -1.4f)), Color.White.WithAlpha(0.8f)).At(0.9f, 0, 0));

        static Form Kerb(Vector3 from, Vector3 to) => Strip([from + V(0, 0.25f, 0), to + V(0, 0.25f, 0)], 0.8f, Tone.Grey.Light);
    }

    // Trees, hedges and flower beds round the road.
    static Form SceneryA() => Group(
        Trees(i => i % 3 == 0 ? Props.Pine(Tone.Teal) : Props.Tree(i % 2 == 0 ? Tone.Green : Tone.Pink)),
        Group(Enumerable.Range(0, 6).Select(i => ParkParts.Flowers(1.6f, [Tone.Pink.Light, Color.White, Tone.Yellow.Light], 8).At(RoadX + 12, 0, -30 + i * 12))));

    static Form SceneryB() => Group(
        Trees(i => i % 2 == 0 ? Props.Tree(Tone.Green) : Props.Bush(Tone.Green).Scale(1.6f)),
        Group(Enumerable.Range(0, 5).Select(i => Props.Bench(Tone.Orange).Scale(3.5f).Turn(y: 90).At(RoadX + 12, 0, -24 + i * 12))));

    static Form Trees(Func<int, Form> tree) => Group(
        Group(Enumerable.Range(0, 9).Select(i => Group(Shade(1.6f, 1.6f), tree(i).Scale(3.8f)).At(-RoadX - 12 - i % 2 * 5, 0, -40 + i * 11))),
        Group(Enumerable.Range(0, 9).Select(i => Group(Shade(1.6f, 1.6f), tree(i + 1).Scale(3.8f)).At(RoadX + 16 + i % 2 * 4, 0, -44 + i * 12))),
        Group(Enumerable.Range(0, 8).Select(i => Group(Shade(1.6f, 1.6f), tree(i + 2).Scale(3.8f)).At(-38 + i * 11, 0, RoadZ + 12 + i % 2 * 4))));

    static Form Police() => Group(
        Car(12f, CarStyle.Van).Painted((at, color) => at.Y is > 0.6f and < 2.1f && color.G > 0.9f && color.B > 0.88f ? Tone.Blue.Base.Mix(color, at.Y > 1.4f ? 0.8f : 0) : color),
        Box(1.6f, 0.5f, 2.6f, Tone.Night.Light, 0.2f).At(-1.2f, 4.45f, 0),
        Ball(0.5f, Tone.Red.Light, 8).At(-1.2f, 4.8f, 0.8f).Glowing(), Ball(0.5f, Tone.Blue.Light, 8).At(-1.2f, 4.8f, -0.8f).Glowing());

    // An arch of balloons over the exit and flags on its posts, shown at a pass.
    static Form Party() => Group(
        Group(Enumerable.Range(0, 13).Select(i =>
        {
            float t = i / 12f, angle = MathF.PI * t;
            return Ball(0.9f, Tone.Brights[i % Tone.Brights.Count], 8).At(-MathF.Cos(angle) * 6, 1 + MathF.Sin(angle) * 7, 0).Glossy();
        })),
        Props.Flag(Tone.Red).Scale(5).At(-6, 0, 0), Props.Flag(Tone.Yellow).Scale(5).At(6, 0, 0));

    // The arm hangs from its pivot at the post, across the road toward -x.
    static Form BarrierArm() => Group(
        Group(Enumerable.Range(0, 8).Select(i => Box(1.05f, 0.45f, 0.4f, i % 2 == 0 ? Tone.Red : Color.White, 0.15f).At(-0.55f - i * 1.05f, 0, 0))).Glossy(),
        Ball(0.45f, Tone.Grey.Light, 8));

    // The yellow post the arm turns on, and beside it the attendant's booth: a round-cornered hut with a cream top on its
    // roof, a beacon and two flags, a striped sunshade over the front window, where the attendant leans on the sill, and
    // a window onto the road.
    static Form BarrierPost()
    {
        const float Across = 4, Wall = 3.6f, Middle = 3.2f;
        var hut = Group(
            Shade(3.2f, 3.2f),
            Box(Across + 0.6f, 0.3f, Across + 0.6f, Tone.Grey.Light, 0.12f),
            Box(Across, Wall, Across, Tone.Cream.Light, 0.45f).Graded(Tone.Cream.Base, 2.4f, 0.3f).Up(0.3f),
            Box(Across + 0.08f, 1.1f, Across + 0.08f, Tone.Blue, 0.4f).Graded(Tone.Blue.Light, 0.6f, 1.4f).Up(0.3f).Glossy(),
            Box(3, 1.6f, 0.12f, Tone.Night.Light, 0.08f).At(0, 1.85f, -Across / 2 - 0.02f),
            Box(3.2f, 0.22f, 0.5f, Tone.Cream.Edge, 0.08f).At(0, 1.8f, -Across / 2 - 0.18f),
            Attendant().At(0, 1.95f, -Across / 2 + 0.15f),
            Box(0.14f, 1.5f, 2.4f, Tone.Sky, 0.06f).Graded(Tone.Sky.Light, 2, 3.3f).At(-Across / 2 - 0.04f, 1.9f, 0).Glossy(),
            Group(Enumerable.Range(0, 6).Select(i => Box(0.56f, 0.14f, 0.6f, i % 2 == 0 ? Tone.Red : Color.White, 0.05f).At(-1.4f + i * 0.56f, 3.45f, -Across / 2 - 0.25f))),
            Box(Across + 0.4f, 0.35f, Across + 0.4f, Tone.Red, 0.16f).Graded(Tone.Red.Light, 0, 0.35f).Up(Wall + 0.3f).Glossy(),
            Slab(RoundRect(Across - 0.2f, Across - 0.2f, 0.6f, 2), 0.3f, Tone.Cream.Light, bevel: 0.1f).Up(Wall + 0.62f),
            Cylinder(0.3f, 0.5f, Tone.Grey.Edge, sides: 8).Up(Wall + 0.9f),
            Ball(0.45f, Tone.Yellow.Light, 8).At(0, Wall + 1.55f, 0).Glowing(),
            Group(Props.Flag(Tone.Teal).Scale(3.2f).At(Across / 2 - 0.3f, Wall + 0.9f, -Across / 2 + 0.3f)).Mirrored());
        return Group(
            Shade(1.6f, 1.6f), Box(1.2f, 3, 1.2f, Tone.Yellow, 0.3f).Graded(Tone.Yellow.Light, 1, 3).Glossy(),
            Box(1.4f, 0.3f, 1.4f, Tone.Night.Light, 0.1f).Up(1.1f),
            hut.At(Middle, 0, 0));
    }

    // The booth's attendant: a grey cat in a blue cap, its head and paws at the window, looking out at the cars.
    static Form Attendant()
    {
        const float Size = 4;
        Color coat = Cat.Coats[1].Coat;
        var head = Group(
            Egg(0.24f, 0.2f, 0.2f, coat, 10),
            Group(Cone(0.09f, 0.15f, coat, 5).Turn(z: -22).At(0.13f, 0.14f, 0), Cone(0.05f, 0.09f, Tone.Pink.Light, 4).Turn(z: -22).At(0.13f, 0.15f, -0.03f)).Mirrored(),
            Group(Egg(0.03f, 0.04f, 0.02f, Tone.Ink.Edge, 6).At(0.08f, 0.02f, -0.185f), Egg(0.035f, 0.02f, 0.01f, Tone.Pink.Light, 5).At(0.14f, -0.05f, -0.17f)).Mirrored(),
            Egg(0.08f, 0.05f, 0.04f, Tone.Cream.Light, 6).At(0, -0.07f, -0.18f),
            Ball(0.02f, Tone.Pink.Edge, 4).At(0, -0.04f, -0.22f),
            Group(Cylinder(0.2f, 0.1f, Tone.Blue, top: 0.18f, sides: 10), Box(0.28f, 0.03f, 0.16f, Tone.Blue.Edge, 0.01f).At(0, 0, -0.2f)).Up(0.14f));
        return Group(
            Egg(0.2f, 0.12f, 0.14f, Tone.Blue, 8).Up(-0.06f),
            head.Up(0.16f),
            Group(Ball(0.055f, Tone.Cream.Light, 6).At(0.12f, 0.03f, -0.12f)).Mirrored()).Scale(Size);
    }

    static Form Bump() => Group(
        Slab(Star(1.4f, 8, 0.5f), 0.3f, Tone.Yellow.Light, bevel: 0.1f).Turn(x: -90).Up(2),
        Around(5, i => Ball(0.35f, Color.White, 6).At(1.6f, 2, 0))).Glowing();
}
