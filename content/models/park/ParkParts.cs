namespace Velmira.Bake;

/// <summary>Pieces that several park buildings share: plinths, kiosks, awnings, seats and riders.</summary>
static class ParkParts
{
    /// <summary>A soft shadow and a low bevelled plinth that fill a footprint of whole cells, centred on the origin.</summary>
    public static Form Footing(float width, float depth, Color top, float height = 0.08f) => Group(
        Shade(width * 0.62f, depth * 0.62f, 0.3f),
        Slab(RoundRect(width - 0.08f, depth - 0.08f, MathF.Min(width, depth) * 0.18f), height, top, bevel: 0.03f, side: Tone.Of(top).Edge));

    /// <summary>A striped awning that slopes down towards +z from a wall at z = 0, its top edge at y = 0, with a scalloped hem.</summary>
    public static Form Awning(float width, float reach, Color a, Color b, int stripes = 6)
    {
        float each = width / stripes;
        return Group(
            Group(Enumerable.Range(0, stripes).Select(i =>
                Box(each, 0.05f, reach, i % 2 == 0 ? a : b, 0.02f).At(-width / 2 + each * (i + 0.5f), 0, reach / 2))).Turn(x: 24),
            Group(Enumerable.Range(0, stripes).Select(i =>
                Props.Scallop(each / 2, i % 2 == 0 ? a : b).At(-width / 2 + each * (i + 0.5f), 0, 0))).At(0, -reach * 0.41f, reach * 0.92f));
    }

    /// <summary>
    /// A rounded stall: walls with round windows at the sides and a door at the back, a serving window facing +z, a counter,
    /// a striped awning and a flat roof at <paramref name="roofY"/>, on which a sign stands.
    /// </summary>
    public static Form Kiosk(float width, float depth, Tone walls, Tone awning, Form sign, float roofY = 1.15f) => Group(
        Box(width, roofY, depth, walls.Light, 0.12f).Graded(walls.Base, 0.5f, 0).Up(0.06f),
        Box(width * 0.7f, roofY * 0.4f, 0.08f, Tone.Night.Light, 0.03f).At(0, roofY * 0.45f, depth / 2 - 0.02f),
        Box(width * 0.8f, 0.08f, 0.26f, Tone.Cream.Light, 0.03f).At(0, roofY * 0.42f, depth / 2 + 0.06f),
        Awning(width * 0.95f, 0.5f, awning, Tone.Cream.Light).At(0, roofY - 0.02f, depth / 2),
        Box(width + 0.12f, 0.08f, depth + 0.12f, awning.Base, 0.04f).Up(roofY + 0.03f),
        Box(width + 0.04f, 0.1f, depth + 0.04f, awning.Light, 0.05f).Up(roofY + 0.09f),
        Group(Box(0.1f, roofY, 0.1f, walls.Edge, 0.04f).At(width / 2 - 0.02f, 0.06f, depth / 2 - 0.02f).MirroredZ()).Mirrored(),
        Box(width + 0.02f, 0.1f, depth + 0.02f, walls.Edge, 0.04f).Up(0.06f),
        SideWindow(walls, roofY * 0.58f).At(width / 2, 0, 0).Mirrored(),
        Box(0.46f, roofY * 0.62f, 0.05f, walls.Edge, 0.03f).At(0, 0.1f, -depth / 2 - 0.01f),
        Ball(0.035f, Tone.Yellow.Base, 6).At(0.14f, roofY * 0.36f, -depth / 2 - 0.05f),
        sign.Up(roofY + 0.19f));

    // A round window in a side wall that faces +x, its middle at the given height, with a box of flowers under it.
    static Form SideWindow(Tone walls, float height) => Group(
        Cylinder(0.21f, 0.04f, Tone.Cream.Light, sides: 14).Turn(z: -90).Up(height),
        Cylinder(0.16f, 0.06f, Tone.Sky.Light, sides: 14).Turn(z: -90).Up(height).Glossy(),
        Box(0.1f, 0.09f, 0.44f, walls.Edge, 0.03f).At(0.04f, height - 0.3f, 0),
        Group(Enumerable.Range(0, 3).Select(i => Props.Flower(i == 1 ? Tone.Yellow.Light : Tone.Pink.Light).Scale(0.9f).At(0.05f, height - 0.22f, -0.14f + i * 0.14f))));

    /// <summary>
    /// A ticket booth 0.8 x 0.7, serving +z: a candy-striped tent roof with a ticket board on its peak, a framed window, a counter
    /// and an awning.
    /// </summary>
    public static Form TicketBooth()
    {
        const float WallTop = 1f;
        return Group(
            Box(0.86f, 0.08f, 0.76f, Tone.Cream.Edge, 0.04f),
            Box(0.8f, WallTop - 0.06f, 0.7f, Tone.Blue.Light, 0.12f).Graded(Tone.Blue.Base, 0.5f, 0).Up(0.06f),
            Box(0.82f, 0.09f, 0.72f, Tone.Yellow.Base, 0.04f).Up(0.3f),
            Group(Cylinder(0.05f, WallTop - 0.06f, Tone.Cream.Light, round: 0.02f, sides: 8).At(0.38f, 0.06f, 0.33f).MirroredZ()).Mirrored(),
            Box(0.58f, 0.42f, 0.04f, Tone.Cream.Light, 0.03f).At(0, 0.46f, 0.35f),
            Box(0.5f, 0.34f, 0.04f, Tone.Night.Light, 0.02f).At(0, 0.5f, 0.37f),
            Box(0.7f, 0.06f, 0.22f, Tone.Cream.Light, 0.03f).At(0, 0.42f, 0.44f),
            Group(Box(0.04f, 0.1f, 0.14f, Tone.Cream.Edge, 0.02f).At(0.26f, 0.33f, 0.42f)).Mirrored(),
            Cylinder(0.05f, 0.06f, Tone.Pink.Base, sides: 10).Turn(z: 90).At(-0.2f, 0.5f, 0.47f),
            Box(0.12f, 0.01f, 0.08f, Tone.Pink.Light, 0.005f).At(-0.12f, 0.455f, 0.48f),
            Awning(0.72f, 0.26f, Tone.Red.Base, Color.White, 4).At(0, 0.88f, 0.37f),
            Cylinder(0.5f, 0.06f, Tone.Yellow.Base, round: 0.03f, sides: 16).Up(WallTop - 0.02f),
            Props.Canopy(0.52f, 0.42f, Tone.Pink.Base, Tone.Cream.Light, 10).Up(WallTop + 0.03f),
            TicketSign().At(0, WallTop + 0.58f, 0.06f));
    }

    // The booth's board: a yellow ticket with notched ends and a star, on a cream plate in a pink frame, facing +z.
    static Form TicketSign() => Group(
        Group(Rod(V(0, -0.36f, 0), V(0, -0.1f, 0), 0.025f, Tone.Pink.Edge, 5).At(0.2f, 0, -0.02f)).Mirrored(),
        Plate(RoundRect(0.66f, 0.34f, 0.1f), 0.05f, Tone.Pink.Base),
        Plate(RoundRect(0.58f, 0.26f, 0.07f), 0.03f, Tone.Cream.Light).At(0, 0, 0.025f),
        Plate(RoundRect(0.44f, 0.17f, 0.03f), 0.03f, Tone.Yellow.Base).At(0, 0, 0.045f),
        Group(Plate(Circle(0.045f, 10), 0.03f, Tone.Cream.Light).At(0.22f, 0, 0.05f)).Mirrored(),
        Group(Enumerable.Range(0, 3).Select(i => Box(0.015f, 0.03f, 0.02f, Tone.Yellow.Edge, 0.005f).At(0.12f, -0.05f + i * 0.05f, 0.065f))),
        Plate(Star(0.06f), 0.02f, Tone.Red.Base).At(-0.04f, 0, 0.065f));

    /// <summary>A seat for one cat, facing +z, its seat at y = 0.22.</summary>
    public static Form Seat(Color paint) => Group(
        Box(0.4f, 0.1f, 0.36f, paint, 0.05f).Up(0.14f),
        Box(0.4f, 0.32f, 0.08f, paint, 0.04f).At(0, 0.2f, -0.16f));

    /// <summary>A small rounded car with an open seat, 0.7 long, nose to +z.</summary>
    public static Form Kart(Color paint) => Group(
        Box(0.5f, 0.2f, 0.72f, paint, 0.09f).Up(0.06f).Glossy(),
        Box(0.42f, 0.16f, 0.2f, Tone.Night.Light, 0.06f).At(0, 0.2f, -0.08f),
        Box(0.44f, 0.16f, 0.1f, Tone.Cream.Light, 0.04f).At(0, 0.24f, 0.22f),
        Ring(0.08f, 0.02f, Tone.Night.Light, 8, 4).Turn(x: -60).At(0, 0.36f, 0.14f),
        Group(Cylinder(0.09f, 0.08f, Tone.Night.Light, sides: 8).Turn(z: -90).At(0.28f, 0.09f, 0.22f).MirroredZ()).Mirrored());

    /// <summary>A bumper car: a kart in a fat rubber ring with a pole.</summary>
    public static Form BumperCar(Color paint) => Group(
        Kart(paint),
        Ring(0.4f, 0.07f, Tone.Night.Light, 12, 4).Scale(0.8f, 1, 1.05f).Up(0.1f),
        Rod(V(0, 0.25f, -0.28f), V(0, 1.1f, -0.28f), 0.015f, Tone.Grey.Edge, 4));

    /// <summary>A sitting cat's shape for rides, without joints: a head with ears on a round body, looking along +z.</summary>
    public static Form Rider(Color coat) => Group(
        Egg(0.15f, 0.16f, 0.14f, coat, 8).Up(0.15f),
        Egg(0.17f, 0.14f, 0.15f, coat, 8).Up(0.38f),
        Group(Cone(0.06f, 0.09f, coat, 4).Turn(z: -18).At(0.1f, 0.47f, 0)).Mirrored(),
        Group(Ball(0.022f, Tone.Ink.Edge, 5).At(0.055f, 0.4f, 0.135f)).Mirrored(),
        Ball(0.04f, Tone.Cream.Light, 6).At(0, 0.35f, 0.14f));

    /// <summary>A round bed of flowers, about 0.9 across.</summary>
    public static Form Flowers(float radius, Color[] petals, int count) => Group(
        Cylinder(radius, 0.16f, Tone.Wood.Light, top: radius * 0.96f, round: 0.05f, sides: 14),
        Cylinder(radius * 0.88f, 0.19f, 0x7A5236, sides: 14),
        Around(count, i => Props.Flower(petals[i % petals.Length]).Scale(1.3f).At(0, 0.18f, radius * (i % 2 == 0 ? 0.55f : 0.28f))),
        Props.Bush(Tone.Green).Scale(0.7f).Up(0.15f));

    /// <summary>A checked flag on a pole.</summary>
    public static Form CheckFlag() => Group(
        Rod(Vector3.Zero, V(0, 0.9f, 0), 0.02f, Tone.Grey.Light, 4),
        Group(Enumerable.Range(0, 6).Select(i => Box(0.1f, 0.1f, 0.02f, i % 2 == (i / 3 % 2) ? Color.White : Tone.Night.Base, 0).At(0.06f + i % 3 * 0.1f, 0.68f + i / 3 * 0.1f, 0))));

    /// <summary>A run of tyres on the ground, along a line.</summary>
    public static Form Tyres(Vector3 from, Vector3 to, int count) =>
        Along(from, to, count, i => Ring(0.09f, 0.045f, i % 3 == 0 ? Tone.Red.Base : Tone.Night.Light, 6, 3).Up(0.05f));
}
