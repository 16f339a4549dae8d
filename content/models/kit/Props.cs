/*
 * Makes scenery out of the kit's simple shapes. Each method returns a form built from its
 * arguments alone and keeps no state, so callers can place, turn or scale the result freely.
 * Standing props have their foot at y = 0, whereas the canopy and its scallops hang from their hem
 * line, and the wheel is centred on its axle for the car to place. Symmetric props are written for
 * one side and mirrored. The heights given to Graded count in the form's space at that point of
 * the chain, so moving a Graded past an Up or a Scale changes the shading.
 */
namespace Velmira.Bake;

/// <summary>Things that many scenes are dressed with, sized for cats of scale 0.6 on tiles of one unit.</summary>
public static class Props
{
    /// <summary>About 2 tall.</summary>
    public static Form Tree(Tone leaves) => Group(
        Lathe([(0.2f, 0), (0.11f, 0.2f), (0.09f, 0.9f)], Tone.Wood, sides: 6),
        Group(Egg(0.62f, 0.56f, 0.62f, leaves, 9).Up(1.45f), Around(3, _ => Egg(0.45f, 0.4f, 0.45f, leaves, 7).At(0.38f, 1.08f, 0))).Graded(leaves.Light, 0.95f, 1.9f));

    /// <summary>
    /// Three copies of one skirt shape, each smaller and higher: the scales are 1, 0.78 and 0.56,
    /// the feet at 0.38, 0.86 and 1.34. The lowest skirt reaches 0.38 + 0.96 = 1.34, so the next
    /// one starts well inside it and the trunk, which ends at 0.5, is covered. Grading comes before
    /// scaling, so each tier gets its whole run from dark to light.
    /// </summary>
    public static Form Pine(Tone needles) => Group(
        Lathe([(0.14f, 0), (0.1f, 0.5f)], Tone.Wood, sides: 5),
        Group(Enumerable.Range(0, 3).Select(tier =>
            Lathe([(0, 0), (0.62f, 0.03f), (0.6f, 0.14f), (0.04f, 0.95f), (0, 0.96f)], needles, sides: 8).Graded(needles.Light, 0.2f, 1.1f).Scale(1 - tier * 0.22f).Up(0.38f + tier * 0.48f))));

    /// <summary>
    /// The eggs reach below the ground, the middle one to 0.2 - 0.28 = -0.08, so the bush seems to
    /// grow out of it and shows no round underside. The grade is laid over the whole group, which
    /// lets the three eggs shade as one.
    /// </summary>
    public static Form Bush(Tone leaves) =>
        Group(Egg(0.32f, 0.28f, 0.32f, leaves, 7).Up(0.2f), Egg(0.24f, 0.2f, 0.24f, leaves, 6).At(0.28f, 0.13f, 0.04f).Mirrored()).Graded(leaves.Light, 0.1f, 0.55f);

    /// <summary>About 30 triangles.</summary>
    public static Form Flower(Color petals) => Group(
        Lathe([(0.05f, 0), (0.01f, 0.15f)], Tone.Green, sides: 3),
        Group(Patch(Star(0.115f, inner: 0.68f), petals), Lathe([(0.04f, 0), (0, 0.035f)], Tone.Yellow, sides: 5)).Turn(x: -14).Up(0.16f));

    /// <summary>
    /// The parts overlap to leave no gaps: the globe reaches down to 1.38 - 0.15 = 1.23, inside the
    /// post that ends at 1.26, and the cap's foot at 1.46 cuts through the globe and is wider than
    /// it there.
    /// </summary>
    public static Form Lamp() => Group(
        Lathe([(0.12f, 0), (0.1f, 0.12f), (0.04f, 0.2f), (0.035f, 1.2f), (0.1f, 1.26f)], Tone.Teal.Edge, sides: 6),
        Ball(0.15f, 0xFFF8C9, 8).Up(1.38f),
        Cone(0.17f, 0.13f, Tone.Teal.Edge, 8).Up(1.46f));

    /// <summary>Its seat is 0.25 high and faces +z: rounded slats on iron sides with armrests, about 370 triangles.</summary>
    public static Form Bench(Color paint) => Group(
        Along(V(0, 0.2f, -0.08f), V(0, 0.2f, 0.09f), 2, _ => Box(0.9f, 0.05f, 0.14f, paint, 0.022f)).Graded(paint.Lighter(0.25f), 0.2f, 0.25f),
        Along(V(0, 0.3f, -0.16f), V(0, 0.42f, -0.185f), 2, _ => Box(0.9f, 0.08f, 0.04f, paint, 0.02f).Turn(x: -12)),
        Group(
            Tube([V(0, 0, 0.13f), V(0, 0.19f, 0.11f), V(0, 0.19f, -0.12f), V(0, 0.5f, -0.2f)], 0.022f, Tone.Night.Light, 4),
            Rod(V(0, 0, -0.15f), V(0, 0.19f, -0.12f), 0.02f, Tone.Night.Light, 4),
            Tube([V(0, 0.34f, -0.16f), V(0, 0.31f, 0.1f), V(0, 0.24f, 0.13f)], 0.02f, Tone.Night.Light, 4)).At(0.38f, 0, 0).Mirrored());

    /// <summary>
    /// One post for each full half unit, plus one. The cast drops the fraction: a length of 8 gives
    /// 17 posts, and 2.3 gives 4 + 1 = 5. Both rails run below 0.4, where the posts begin to narrow
    /// to their points.
    /// </summary>
    public static Form Fence(Vector3 from, Vector3 to, Color paint) => Group(
        Along(from, to, (int)(Vector3.Distance(from, to) / 0.5f) + 1, _ => Lathe([(0.055f, 0), (0.055f, 0.4f), (0, 0.48f)], paint, sides: 4)),
        Rod(from, to, 0.028f, paint, 4).Up(0.15f),
        Rod(from, to, 0.028f, paint, 4).Up(0.31f));

    /// <summary>A striped canopy with a scalloped hem; its hem is at y = 0.</summary>
    public static Form Canopy(float radius, float height, Color a, Color b, int stripes = 12) => Group(
        Lathe([(0, 0.02f), (radius, 0), (radius, height * 0.12f), (radius * 0.5f, height * 0.5f), (0.02f, height)], [a, b], stripes),
        Around(stripes, i => Scallop(radius * MathF.Sin(MathF.PI / stripes), i % 2 == 0 ? a : b).At(0, 0, radius * MathF.Cos(MathF.PI / stripes) - 0.01f).Turn(y: 180f / stripes)));

    /// <summary>A half disc that hangs from y = 0.</summary>
    public static Form Scallop(float radius, Color color) =>
        Plate([.. Outline((-1, 0), (-0.65f, -0.55f), (0, -0.75f), (0.65f, -0.55f), (1, 0)).Select(point => point * radius)], 0.02f, color, 0);

    /// <summary>A round, glossy balloon on a wavy string, tied off with a knot; about 1.25 tall.</summary>
    public static Form Balloon(Color color) => Group(
        Tube(Maths.Smooth([Vector3.Zero, V(0.035f, 0.28f, 0), V(-0.03f, 0.55f, 0.01f), V(0, 0.78f, 0)], 2), 0.008f, Color.White, 3),
        Group(
            Lathe([(0, 0), (0.03f, 0.02f), (0.05f, 0.05f)], color.Darker(0.15f), 6).Up(0.73f),
            Egg(0.19f, 0.23f, 0.19f, color, 12).Graded(color.Lighter(0.3f), 0.95f, 1.23f).Up(1)).Glossy());

    /// <summary>
    /// The cloth is a triangle on the top 0.2 of the pole, flying to +x. The origin is the pole's
    /// foot, so a caller can sink it slightly into a roof: the carousel sets it at 2.5 under a peak
    /// at 2.55.
    /// </summary>
    public static Form Flag(Color color) => Group(Rod(Vector3.Zero, V(0, 0.5f, 0), 0.018f, Tone.Cream.Light, 4), Plate(Outline((0, 0.5f), (0.3f, 0.4f), (0, 0.3f)), 0.02f, color, 0));

    /// <summary>A toy car, 1.7 long and 1 wide, with its nose to +z.</summary>
    public static Form Car(Color paint) => Group(
        Box(0.96f, 0.42f, 1.7f, paint, 0.19f).Up(0.13f),
        Box(0.8f, 0.46f, 0.92f, Tone.Sky, 0.18f).Graded(Tone.Sky.Light, 0.1f, 0.5f).At(0, 0.38f, -0.12f),
        Slab(RoundRect(0.76f, 0.84f, 0.2f, 2), 0.1f, paint, bevel: 0.07f).At(0, 0.77f, -0.13f),
        Box(0.83f, 0.3f, 0.08f, paint, 0.02f).At(0, 0.5f, -0.14f),
        Box(0.84f, 0.1f, 0.12f, Tone.Cream.Light, 0.045f).At(0, 0.15f, 0.82f).MirroredZ(),
        Group(
            Ball(0.1f, Tone.Yellow.Light, 7).At(0.28f, 0.39f, 0.78f),
            Ball(0.07f, Tone.Red.Edge, 5).At(0.3f, 0.4f, -0.8f),
            Wheel().At(0.36f, 0.19f, 0.5f).MirroredZ()).Mirrored());

    /// <summary>Radius 0.19, its hub facing +x.</summary>
    public static Form Wheel() =>
        Group(Cylinder(0.19f, 0.15f, Tone.Night.Light, round: 0.04f, sides: 9), Lathe([(0.1f, 0.15f), (0, 0.18f)], Tone.Cream.Light, sides: 7)).Turn(z: -90);
}
