namespace Velmira.Bake;

/// <summary>The markings on a cat's coat.</summary>
public enum Marks
{
    None,
    Stripes,
    Patch,
    Points,
}

/// <summary>
/// The jointed cat: about 1.35 tall, standing on the origin and looking along +z.
/// Its joints, which <see cref="CatClips"/> moves, are "LegL", "LegR" and "Body" with "Head", "ArmL", "ArmR" and "Tail".
/// </summary>
public sealed record Cat(Color Coat, Marks Marks = Marks.None)
{
    /// <summary>The middle of the head, in the head joint's space, and the head's radii.</summary>
    public static readonly Vector3 HeadCentre = V(0, 0.27f, 0.02f), HeadSize = V(0.41f, 0.33f, 0.34f);

    public static readonly IReadOnlyList<Cat> Coats =
    [
        new(0xFFAE4F, Marks.Stripes), new(0xBFC6DA, Marks.Stripes), new(0xFFFBF2, Marks.Patch) { Marking = 0xFF9A3D }, new(0x57506B),
        new(0xFBE6C4, Marks.Points) { Marking = 0x8A5F48 }, new(0xFFFFFF), new(0xC48A5A, Marks.Stripes), new(0xFFFBF2, Marks.Patch) { Marking = 0x6B6480 },
        new(0x93A5C9), new(0xFFD98A, Marks.Stripes),
    ];

    static readonly Color Fur = Tone.Cream.Light, Dark = Tone.Ink.Edge;

    public Color Marking { get; init; } = Coat.Mix(0x7A3B1E, 0.42f);

    public Color? Shirt { get; init; }

    /// <summary>Its origin is the top of the head.</summary>
    public Form Hat { get; init; } = Nothing;

    /// <summary>Its origin is the middle of the head; see <see cref="OnFace"/>.</summary>
    public Form Face { get; init; } = Nothing;

    /// <summary>In the body's space: the hips at 0, the neck at 0.42, about 0.25 in radius.</summary>
    public Form Wear { get; init; } = Nothing;

    /// <summary>Their origins are the right and the left paw.</summary>
    public Form RightPaw { get; init; } = Nothing;

    public Form LeftPaw { get; init; } = Nothing;

    /// <summary>Smooth enough for close-ups (about 2,700 triangles); otherwise light enough for a crowd (about 600).</summary>
    public bool Fine { get; init; }

    Color Tips => Marks == Marks.Points ? Marking : Coat;

    /// <summary>Lays a form that faces +z on the head's surface, at angles right of and above the nose's direction.</summary>
    public static Form OnFace(float right, float up, Form form) => form.Turn(x: -up * 0.95f, y: right * 0.85f)
        .At(Vector3.Transform(Vector3.UnitZ, Maths.Rotation(V(-up, right, 0))) * HeadSize * 0.975f);

    public static Form BowTie(Color color) =>
        Group(Cone(0.06f, 0.11f, color, sides: 5).Up(-0.115f).Turn(z: 90).Mirrored(), Ball(0.035f, color, 5)).At(0, 0.33f, 0.22f);

    public static Form Scarf(Color color) =>
        Group(Ring(0.17f, 0.055f, color, sides: 8, tubeSides: 4).Up(0.37f), Egg(0.05f, 0.11f, 0.03f, color, 5).Turn(x: -18).At(0.09f, 0.26f, 0.225f));

    public Form Build() => Group(
        Joint("Body", Torso(), Wear,
            Joint("Head", Group(Head(), Face).At(HeadCentre), Hat.At(HeadCentre + V(0, HeadSize.Y - 0.03f, 0))).Up(0.38f),
            Joint("ArmL", Arm(-1, LeftPaw)).At(-0.18f, 0.31f, 0.02f),
            Joint("ArmR", Arm(1, RightPaw)).At(0.18f, 0.31f, 0.02f),
            Joint("Tail", Tail()).At(0, 0.07f, -0.18f)).Up(0.18f),
        Joint("LegL", Leg()).At(-0.11f, 0.2f, 0),
        Joint("LegR", Leg()).At(0.11f, 0.2f, 0));

    int Sides(int rough) => Fine ? rough * 2 : rough;

    /// <summary>The front half of an egg: all that shows of an eye or a spot.</summary>
    Form Spot(float x, float y, float height, Color color, int sides = 6) =>
        Lathe(Arc(1, 0, 90, Fine ? 3 : 1), [color], Sides(sides), smooth: true).Turn(x: 90).Scale(x, y, height);

    Form Head() => Group(
        Egg(HeadSize.X, HeadSize.Y, HeadSize.Z, Coat, Sides(12)).Painted(HeadColor),
        Ear(Marks == Marks.Patch ? Marking : Tips), Ear(Tips).Scale(-1, 1, 1),
        OnFace(27, 1, Spot(0.058f, 0.074f, 0.035f, Dark, 8)).Mirrored(),
        OnFace(24, 6, Spot(0.021f, 0.023f, 0.012f, Color.White, 4).At(0, 0, 0.029f)),
        OnFace(-30, 6, Spot(0.021f, 0.023f, 0.012f, Color.White, 4).At(0, 0, 0.029f)),
        OnFace(45, -17, Spot(0.06f, 0.038f, 0.02f, Tone.Pink.Light)).Mirrored(),
        OnFace(7, -19, Spot(0.068f, 0.052f, 0.055f, Color.White)).Mirrored(),
        OnFace(0, -11, Spot(0.034f, 0.025f, 0.025f, Tone.Pink.Edge, 4).At(0, 0, 0.04f)),
        OnFace(0, -29, Spot(0.034f, 0.036f, 0.024f, Tone.Red.Light, 4)),
        Marks == Marks.Stripes ? Group(OnFace(0, 42, Spot(0.026f, 0.11f, 0.026f, Marking)), OnFace(17, 43, Spot(0.022f, 0.085f, 0.022f, Marking)).Mirrored()) : Nothing,
        Fine ? Group(Rod(V(0.3f, -0.05f, 0.22f), V(0.5f, -0.02f, 0.22f), 0.006f, Dark, 3), Rod(V(0.3f, -0.09f, 0.21f), V(0.49f, -0.11f, 0.21f), 0.006f, Dark, 3)).Mirrored() : Nothing);

    Color HeadColor(Vector3 at, Color coat)
    {
        if (Marks == Marks.Patch)
            coat = coat.Mix(Marking, Maths.Clamp01((0.33f - Vector3.Distance(at, V(0.26f, 0.17f, 0.12f))) * 18));
        float muzzle = Maths.Clamp01((at.Z * 0.45f - at.Y - 0.17f) * 12);
        return coat.Mix(Marks == Marks.Points ? Marking.Lighter(0.35f) : Fur, muzzle);
    }

    Form Ear(Color color) => Group(
        Lathe([(0.15f, 0), (0.095f, 0.15f), (0.03f, 0.25f), (0, 0.265f)], [color], Sides(6), smooth: true).Scale(1, 1, 0.6f),
        Cone(0.085f, 0.16f, Tone.Pink.Light, Sides(4)).Scale(1, 1, 0.45f).Turn(x: -13).At(0, 0.05f, 0.062f)).Turn(z: -22).At(0.215f, 0.2f, 0);

    Form Torso() => Group(
        Lathe([(0, -0.05f), (0.18f, -0.02f), (0.25f, 0.11f), (0.225f, 0.28f), (0.13f, 0.44f)], [Shirt ?? Coat], Sides(8), smooth: true).Scale(1, 1, 0.9f),
        Shirt is null ? Spot(0.14f, 0.14f, 0.06f, Fur, 8).At(0, 0.15f, 0.18f) : Nothing);

    Form Arm(int side, Form held)
    {
        var paw = V(0.15f * side, -0.17f, 0.03f);
        return Group(Tube([Vector3.Zero, paw], 0.068f, Shirt ?? Coat, Sides(4)), Ball(0.076f, Marks == Marks.Points ? Marking : Fur, Sides(5)).At(paw), held.At(paw));
    }

    Form Leg() => Group(
        Lathe([(0.075f, -0.15f), (0.095f, 0.04f)], Coat, Sides(5)),
        Egg(0.09f, 0.062f, 0.12f, Marks == Marks.Points ? Marking : Fur, Sides(6)).At(0, -0.145f, 0.03f));

    Form Tail() => Tube(Maths.Smooth([Vector3.Zero, V(0, 0.03f, -0.17f), V(0, 0.2f, -0.28f), V(0, 0.38f, -0.25f)], Fine ? 3 : 1), 0.048f, Tips, Sides(5), endRadius: 0.062f)
        .Graded(Marks == Marks.None ? Fur : Marking, 0.2f, 0.34f);
}
