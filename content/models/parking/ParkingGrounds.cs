namespace Velmira.Bake;

/// <summary>
/// The ground round the car park's ring, where no car drives: a paved walk along the bottom road with lamps and bollards, a
/// cats' corner with a bus shelter, a pay machine, a ticket booth, planters and a scratching tower, a lawn with beds and trees
/// below it, and low hedges framing the ring's sides. Everything keeps clear of the ring, the exit road and the police car's way in.
/// </summary>
/// <remarks>The camera looks up the lot from below (towards +z), so what has a front is turned to face -z.</remarks>
static class ParkingGrounds
{
    // The lot's measures, as in the car park's own model.
    const float HalfWidth = 28, HalfHeight = 35, Band = 4, RoadWidth = 8;
    const float RoadX = HalfWidth + Band + RoadWidth / 2, RoadZ = HalfHeight + Band + RoadWidth / 2;

    /// <summary>The ring's outer edge, and the exit road's right kerb (it runs down at x = -RoadX).</summary>
    const float Outer = RoadZ + RoadWidth / 2, ExitRight = -RoadX + RoadWidth / 2 + 0.4f;

    /// <summary>The paved walk along the bottom road: from the exit road's kerb to past the screen's right edge.</summary>
    const float WalkTop = -Outer - 0.5f, WalkBottom = WalkTop - 7, WalkLeft = ExitRight, WalkRight = 52;

    /// <summary>The props' own scale in the car park, as the lot's corner lamps use it.</summary>
    const float Prop = 3.6f;

    static readonly Color Paving = 0xEFE2C6, Seam = 0xD8C39C, Soil = 0x7A5236;

    // Everything here has a soft shadow drawn under it and casts none of its own, so that the dressing adds nothing to the
    // shadow pass of a level's frame.
    public static Form All() => Unshadowed(Group(Walk(), Corner(), Lawn(), Sides(), Verge()));

    static Form Unshadowed(Form form) => form with { Look = form.Look with { CastsShadow = false }, Parts = [.. form.Parts.Select(Unshadowed)] };

    // Paving slabs with their joints, a kerb along the lawn, a painted paw trail, lamps and bollards.
    static Form Walk()
    {
        float width = WalkRight - WalkLeft, middle = (WalkLeft + WalkRight) / 2, centre = (WalkTop + WalkBottom) / 2;
        var joints = Group(
            Group(Enumerable.Range(1, (int)(width / 2.5f)).Select(i => Box(0.14f, 0.02f, WalkTop - WalkBottom - 0.4f, Seam, 0).At(WalkLeft + i * 2.5f, 0.2f, centre))),
            Box(width - 0.4f, 0.02f, 0.14f, Seam, 0).At(middle, 0.2f, centre + 0.8f));
        var paws = Group(Enumerable.Range(0, 7).Select(i => Paw(Color.White.WithAlpha(0.8f)).Turn(y: i % 2 == 0 ? 10 : -10).Scale(1.3f).At(-9 + i * 3.4f, 0.21f, centre - 1.9f + (i % 2) * 1.2f)));
        var lamps = Group(new[] { -17f, 5, 27, 48 }.Select(x => Group(Shade(1.2f, 1.2f), Props.Lamp().Scale(Prop)).At(x, 0.19f, WalkBottom + 1.1f)));
        var bollards = Group(new[] { -6f, 16, 38 }.Select(x => Bollard().At(x, 0.19f, WalkBottom + 1)));
        return Group(
            Slab(RoundRect(width, WalkTop - WalkBottom, 0.5f, 2), 0.19f, Paving, bevel: 0.06f, side: Seam).At(middle, 0, centre),
            Group(joints, paws).Ground(),
            Box(width, 0.34f, 0.7f, Tone.Grey.Light, 0.12f).At(middle, 0, WalkBottom - 0.1f),
            lamps, bollards);
    }

    // A pad with four toes, flat on the ground with the toes to +z: painted on the walk and on the bus stop's sign.
    static Form Paw(Color color) => Group(
        Patch(Loop(2, (0, -0.55f), (0.5f, -0.3f), (0.45f, 0.2f), (0, 0.28f), (-0.45f, 0.2f), (-0.5f, -0.3f)), color),
        Group(new[] { (-0.55f, 0.55f), (-0.2f, 0.85f), (0.2f, 0.85f), (0.55f, 0.55f) }.Select(toe => Patch(Circle(0.2f, 8), color).At(toe.Item1, 0, toe.Item2))));

    static Form Bollard() => Group(
        Shade(0.7f, 0.7f),
        Cylinder(0.42f, 1.7f, Tone.Yellow, round: 0.2f, sides: 10).Graded(Tone.Yellow.Light, 0.6f, 1.7f).Glossy(),
        Cylinder(0.44f, 0.3f, Color.White, sides: 10).Up(1.05f),
        Cylinder(0.5f, 0.18f, Tone.Yellow.Edge, sides: 10));

    // Between the walk and the lawn: the cats' corner.
    static Form Corner()
    {
        float z = WalkBottom - 3.6f;
        return Group(
            PayMachine().Scale(1.3f).At(-23, 0, z + 0.2f),
            CrossingSign().Scale(1.2f).At(-29.4f, 0, z - 4.5f),
            Planter(7).At(-15.5f, 0, z),
            Bowls().Scale(1.4f).At(-6.8f, 0, z + 0.4f),
            Shelter().At(4, 0, z - 1),
            Yarn(Tone.Pink).Scale(1.3f).At(13.2f, 0, z + 0.4f),
            Planter(6).At(21, 0, z),
            ScratchingTower().Scale(1.3f).At(29.5f, 0, z - 0.2f),
            Group(Shade(3.4f, 3), ParkParts.TicketBooth().Scale(6)).Turn(y: 180).At(39, 0, z - 1.4f),
            Yarn(Tone.Teal).Scale(1.3f).At(45.5f, 0, z + 0.6f));
    }

    // Where a driver pays on the way out: a rounded blue box with a screen, a slot and a big yellow button.
    static Form PayMachine() => Group(
        Shade(1.8f, 1.4f),
        Box(2.6f, 0.3f, 1.9f, Tone.Grey.Edge, 0.1f),
        Box(2.2f, 4.3f, 1.5f, Tone.Blue, 0.45f).Graded(Tone.Blue.Light, 2, 4.6f).Up(0.25f).Glossy(),
        Box(2.3f, 0.35f, 1.65f, Tone.Blue.Edge, 0.15f).Up(4.4f),
        Box(1.5f, 1.1f, 0.12f, Tone.Night.Light, 0.1f).At(0, 2.9f, -0.76f),
        Box(1.2f, 0.8f, 0.06f, Tone.Teal.Light, 0.05f).At(0, 3.05f, -0.82f).Glowing(),
        Ball(0.32f, Tone.Yellow, 8).Scale(1, 1, 0.5f).At(-0.4f, 2.2f, -0.78f).Glossy(),
        Box(0.6f, 0.12f, 0.1f, Tone.Ink.Edge, 0.04f).At(0.45f, 2.2f, -0.78f),
        Box(1, 0.35f, 0.2f, Tone.Grey.Light, 0.1f).At(0, 1.2f, -0.8f));

    // A cats-about sign: a red-rimmed triangle with a cat's head on it, facing the road.
    static Form CrossingSign() => Group(
        Shade(0.8f, 0.8f),
        Rod(V(0, 0, 0), V(0, 4.2f, 0), 0.16f, Tone.Grey.Light, 6),
        Group(
            Plate(Outline((0, 1.5f), (1.35f, -0.9f), (-1.35f, -0.9f)), 0.2f, Tone.Red, bevel: 0.06f),
            Plate(Outline((0, 1.05f), (0.95f, -0.62f), (-0.95f, -0.62f)), 0.1f, Color.White).At(0, 0, -0.12f),
            CatHead(0.36f, Tone.Ink.Edge).At(0, -0.1f, -0.18f)).Up(4.4f));

    // A flat cat's head with ears, as signs and bowls show one.
    static Form CatHead(float size, Color color) => Group(
        Plate(Circle(size, 14), 0.06f, color),
        Group(Plate(Outline((0.15f, 0.55f), (0.95f, 0.62f), (0.8f, 1.25f)).Select(point => point * size).ToArray(), 0.06f, color)).Mirrored());

    // A long wooden box of soil with shrubs and flowers in it.
    static Form Planter(float length) => Group(
        Shade(length / 2 + 0.8f, 1.6f),
        Box(length, 1.4f, 2.2f, Tone.Wood, 0.3f).Graded(Tone.Wood.Light, 0.6f, 1.4f),
        Box(length - 0.5f, 0.16f, 1.7f, Soil, 0.06f).Up(1.28f),
        Group(Enumerable.Range(0, (int)(length / 3)).Select(i => Props.Bush(i % 2 == 0 ? Tone.Green : Tone.Teal).Scale(3.6f).At(-length / 2 + 1.6f + i * 3, 1.3f, 0))),
        Group(Enumerable.Range(0, (int)(length / 2)).Select(i =>
            Props.Flower(i % 3 == 0 ? Tone.Pink.Light : i % 3 == 1 ? Tone.Yellow.Light : Color.White).Scale(3.4f).At(-length / 2 + 1 + i * 2, 1.35f, -0.75f))));

    // A stop for the cats' bus: a glass back between two posts under a striped awning, a bench in front and a cat asleep on it.
    static Form Shelter()
    {
        const float Width = 11, Height = 5.6f, Back = 1.2f;
        var posts = Group(Cylinder(0.22f, Height, Tone.Teal.Edge, sides: 8).At(Width / 2 - 0.3f, 0, Back)).Mirrored();
        return Group(
            Shade(Width / 2 + 0.8f, 2.6f),
            Slab(RoundRect(Width + 0.6f, 3.8f, 0.4f, 2), 0.15f, Tone.Grey.Light, side: Tone.Grey.Base).At(0, 0, -0.2f),
            posts,
            Box(Width - 0.6f, Height - 1.4f, 0.16f, Tone.Sky.Light.WithAlpha(0.6f), 0.05f).At(0, 0.9f, Back).Glossy(),
            Box(Width - 0.4f, 0.35f, 0.3f, Tone.Teal, 0.12f).At(0, Height - 0.5f, Back),
            Box(Width - 0.4f, 0.3f, 0.3f, Tone.Teal, 0.12f).At(0, 0.6f, Back),
            ParkParts.Awning(Width + 0.4f, 2.4f, Tone.Teal, Tone.Cream.Light, 8).Turn(y: 180).At(0, Height, Back),
            Props.Bench(Tone.Orange).Scale(Prop).Turn(y: 180).At(-1.8f, 0.15f, 0),
            SleepingCat(Cat.Coats[0].Coat, Cat.Coats[0].Marking).Scale(Prop * 1.15f).Turn(y: 200).At(-2.6f, 1.05f, -0.3f),
            BusSign().At(Width / 2 + 1, 0, -1.2f));
    }

    // The stop's round sign on a pole, with a paw on it.
    static Form BusSign() => Group(
        Shade(0.8f, 0.8f),
        Rod(V(0, 0, 0), V(0, 5.6f, 0), 0.16f, Tone.Grey.Light, 6),
        Group(
            Plate(Circle(1.2f, 18), 0.25f, Tone.Blue, bevel: 0.08f),
            Plate(Circle(0.95f, 18), 0.08f, Color.White).At(0, 0, -0.15f),
            Paw(Tone.Blue).Turn(x: -90).Scale(0.7f).At(0, -0.15f, -0.2f))
            .Up(5.6f));

    // A cat curled up asleep: a round back, the head laid on the front paws, eyes shut, the tail wrapped round. It faces +z.
    static Form SleepingCat(Color coat, Color marking) => Group(
        Egg(0.36f, 0.19f, 0.27f, coat, 8).Graded(coat.Lighter(0.25f), 0.05f, 0.2f).Up(0.17f),
        Egg(0.16f, 0.05f, 0.06f, marking, 6).At(-0.05f, 0.34f, 0),
        Egg(0.13f, 0.05f, 0.05f, marking, 6).At(0.1f, 0.33f, -0.03f),
        Group(
            Egg(0.2f, 0.16f, 0.18f, coat, 8),
            Group(Cone(0.07f, 0.12f, coat, 5).Turn(z: -25).At(0.1f, 0.12f, -0.02f)).Mirrored(),
            Group(Box(0.07f, 0.012f, 0.02f, Tone.Ink.Edge, 0).Turn(z: 12).At(0.07f, 0.02f, 0.17f)).Mirrored(),
            Ball(0.045f, Tone.Cream.Light, 6).At(0, -0.04f, 0.17f),
            Ball(0.018f, Tone.Pink.Edge, 4).At(0, -0.02f, 0.2f)).At(0.18f, 0.2f, 0.16f),
        Group(Egg(0.06f, 0.04f, 0.08f, Tone.Cream.Light, 6).At(0.12f, 0.05f, 0.27f)).Mirrored(),
        Tube(Maths.Smooth([V(-0.34f, 0.1f, -0.05f), V(-0.38f, 0.05f, 0.15f), V(-0.2f, 0.03f, 0.3f), V(0.05f, 0.03f, 0.32f)], 2), 0.05f, coat, 6, endRadius: 0.06f)
            .Graded(marking, 0.0f, 0.1f));

    // Two bowls, one of milk and one with a fish in it.
    static Form Bowls() => Group(
        Shade(2.4f, 1.2f),
        Bowl(Tone.Blue).At(-0.9f, 0, 0), Cylinder(0.62f, 0.05f, Color.White, sides: 14).At(-0.9f, 0.55f, 0),
        Bowl(Tone.Pink).At(0.9f, 0, 0),
        Group(
            Egg(0.55f, 0.22f, 0.2f, Tone.Sky.Edge, 8),
            Cone(0.25f, 0.35f, Tone.Sky.Edge, 4).Turn(z: 90).Scale(1, 1, 0.5f).At(-0.45f, 0, 0)).At(1, 0.7f, 0).Glossy());

    static Form Bowl(Tone tone) => Lathe([(0.55f, 0), (0.8f, 0.5f), (0.7f, 0.6f), (0.6f, 0.15f), (0, 0.15f)], tone, sides: 14).Glossy();

    // A ball of wool with its end loose on the ground.
    static Form Yarn(Tone tone) => Group(
        Shade(1, 1),
        Ball(0.85f, tone, 10).Up(0.85f).Glossy(),
        Ring(0.86f, 0.05f, tone.Edge, 12, 3).Turn(x: 70).Up(0.85f),
        Ring(0.86f, 0.05f, tone.Light, 12, 3).Turn(z: 75, y: -30).Up(0.85f),
        Strip([V(0.7f, 0.05f, -0.3f), V(1.4f, 0.05f, -0.8f), V(2.2f, 0.05f, -0.5f), V(2.7f, 0.05f, -1)], 0.12f, tone.Edge));

    // Two rope-wound posts with cushioned platforms and a toy on a string.
    static Form ScratchingTower() => Group(
        Shade(2.2f, 1.6f),
        Box(3.6f, 0.4f, 2.6f, Tone.Cream, 0.15f),
        RopePost(3.4f).At(-0.9f, 0.4f, 0), RopePost(5.4f).At(0.9f, 0.4f, 0),
        Platform(Tone.Pink).At(-0.9f, 3.8f, 0), Platform(Tone.Violet).At(0.9f, 5.8f, 0),
        Rod(V(1.6f, 5.8f, -0.4f), V(1.6f, 4.2f, -0.4f), 0.03f, Tone.Ink.Edge, 3),
        Ball(0.35f, Tone.Red, 8).At(1.6f, 4, -0.4f).Glossy());

    static Form RopePost(float height) => Group(
        Cylinder(0.5f, height, 0xE8CF9E, sides: 10),
        Group(Enumerable.Range(0, (int)(height / 0.8f)).Select(i => Ring(0.52f, 0.07f, 0xCFAE74, 8, 3).Up(0.4f + i * 0.8f))));

    static Form Platform(Tone tone) => Group(
        Box(2.4f, 0.35f, 2.4f, Tone.Cream, 0.15f),
        Egg(1, 0.22f, 1, tone, 10).Up(0.4f).Glossy());

    // Below the corner, a lawn behind a hedge: beds of flowers and a row of trees along the bottom.
    static Form Lawn()
    {
        float top = WalkBottom - 12;
        var hedge = Hedge(V(WalkLeft + 1.5f, 0, top), V(WalkRight - 2, 0, top), Tone.Green);
        // The level's buttons stand over the lawn's middle, so the beds sit in the gaps between them and below them.
        var beds = Group(new[] { (-12.5f, 0f), (10.5f, 2), (42, 0), (-2, 44), (24, 42) }.Select(at =>
            Group(Shade(3.2f, 3.2f), ParkParts.Flowers(0.7f, [Tone.Pink.Light, Color.White, Tone.Yellow.Light, Tone.Violet.Light], 6).Scale(4.4f)).At(at.Item1, 0, top - 6 - at.Item2)));
        var trees = Group(Enumerable.Range(0, 7).Select(i => Group(Shade(1.8f, 1.8f), ((i % 3) switch
        {
            0 => Props.Pine(Tone.Teal),
            1 => Props.Tree(Tone.Green),
            _ => Props.Tree(i % 2 == 0 ? Tone.Pink : Tone.Green),
        }).Scale(3.8f)).At(-26 + i * 12, 0, top - 34 - i % 2 * 5)));
        var bushes = Group(new[] { -20f, 2, 12, 36, 46 }.Select((x, i) => Props.Bush(i % 2 == 0 ? Tone.Green : Tone.Teal).Scale(4.2f).At(x, 0, top - 16 + i % 3 * 1.5f)));
        return Group(hedge, beds, trees, bushes);
    }

    // Low hedges along the ring's kerbs, with flowers at their foot; the right one stops short of the top road, where the
    // police car comes in from the right, and the top one runs behind that road.
    static Form Sides()
    {
        const float X = RoadX + RoadWidth / 2 + 2.4f;
        return Group(
            Hedge(V(-X, 0, -Outer + 1), V(-X, 0, Outer - 1), Tone.Green), Hedge(V(X, 0, -Outer + 1), V(X, 0, RoadZ - RoadWidth), Tone.Green),
            Hedge(V(-X, 0, Outer + 2.4f), V(X, 0, Outer + 2.4f), Tone.Green),
            Group(Enumerable.Range(0, 8).Select(i => Props.Flower(i % 2 == 0 ? Tone.Pink.Light : Color.White).Scale(3.4f).At(-X + 1.3f, 0, -38 + i * 10))),
            Group(Enumerable.Range(0, 7).Select(i => Props.Flower(i % 2 == 0 ? Tone.Yellow.Light : Color.White).Scale(3.4f).At(X - 1.3f, 0, -38 + i * 10))));
    }

    // Left of the exit road: a hedge along its kerb and trees behind it.
    static Form Verge() => Group(
        Hedge(V(-RoadX - RoadWidth / 2 - 2.2f, 0, -Outer - 3), V(-RoadX - RoadWidth / 2 - 2.2f, 0, -120), Tone.Teal),
        Group(Enumerable.Range(0, 5).Select(i => Group(Shade(1.8f, 1.8f), (i % 2 == 0 ? Props.Tree(Tone.Green) : Props.Pine(Tone.Teal)).Scale(3.8f)).At(-RoadX - 11, 0, -58 - i * 13))));

    /// <summary>A trimmed hedge along a line on the ground: rounded clumps that overlap.</summary>
    static Form Hedge(Vector3 from, Vector3 to, Tone leaves)
    {
        int count = (int)(Vector3.Distance(from, to) / 2.3f) + 1;
        return Group(
            Along(from, to, count, i => Egg(1.45f, 1.05f + (i % 3) * 0.12f, 1.4f, i % 4 == 1 ? leaves.Light.Mix(leaves.Base, 0.5f) : leaves.Base, 5)
                .Graded(leaves.Light, 0.3f, 1.8f).Up(0.75f)),
            Strip([from, to], 3.2f, Tone.Night.Base.WithAlpha(0.12f)).Up(0.02f).Ground());
    }
}
