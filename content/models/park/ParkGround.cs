namespace Velmira.Bake;

/// <summary>
/// The pieces the park's ground is dressed with, "park/ground/NAME", on cells of one unit centred on the origin.
/// Runs (path, kerb, fence, flower border) are one cell long along x, so that they tile end to end.
/// </summary>
sealed class ParkGround : IModelSet
{
    static readonly Color White = Color.White;

    public void Describe(ModelShelf shelf)
    {
        shelf.Add("park/ground/path", Path(Tone.Cream));
        shelf.Add("park/ground/path-red", Path(Tone.Of(0xF3B58F)));
        shelf.Add("park/ground/kerb", Kerb());
        shelf.Add("park/ground/road", Road());
        shelf.Add("park/ground/fence", Props.Fence(V(-0.5f, 0, 0), V(0.5f, 0, 0), White));
        shelf.Add("park/ground/hedge", Hedge());
        shelf.Add("park/ground/flower-border", FlowerBorder());
        shelf.Add("park/ground/flower-bed", ParkParts.Flowers(0.45f, [Tone.Pink.Light, White, Tone.Violet.Light, Tone.Yellow.Light], 10));
        shelf.Add("park/ground/lamp", Group(Shade(0.2f, 0.2f), Props.Lamp().Scale(1.2f)));
        shelf.Add("park/ground/tree", Group(Shade(0.55f, 0.55f), Props.Tree(Tone.Green)));
        shelf.Add("park/ground/tree-pink", Group(Shade(0.55f, 0.55f), Props.Tree(Tone.Pink)));
        shelf.Add("park/ground/pine", Group(Shade(0.5f, 0.5f), Props.Pine(Tone.Teal)));
        shelf.Add("park/ground/bush", Group(Shade(0.35f, 0.3f), Props.Bush(Tone.Green)));
        shelf.Add("park/ground/gate", Gate());
        shelf.Add("park/ground/pond", Pond());
        shelf.Add("park/ground/waterfall", Group(Waterfall().Turn(y: 180)));
        shelf.Add("park/ground/locked", Locked());
        shelf.Add("park/ground/lawn", Lawn(40));
    }

    // 1 x 1: a paving tile with a bevelled edge and a seam.
    static Form Path(Tone stone) => Group(
        Slab(RoundRect(0.98f, 0.98f, 0.08f, 2), 0.04f, stone.Base, bevel: 0.015f, side: stone.Edge),
        Slab(RoundRect(0.42f, 0.3f, 0.06f, 2), 0.012f, stone.Light, bevel: 0.005f).At(-0.18f, 0.04f, 0.2f),
        Slab(RoundRect(0.32f, 0.36f, 0.06f, 2), 0.012f, stone.Light, bevel: 0.005f).At(0.22f, 0.04f, -0.18f)).Ground();

    // 1 long: a rounded kerb stone along x, lying at z = 0.
    static Form Kerb() => Group(
        Box(0.96f, 0.1f, 0.16f, Tone.Grey.Light, 0.04f),
        Box(0.96f, 0.02f, 0.17f, Tone.Grey.Base, 0.01f)).Ground();

    // 1 long, 3 wide: a stretch of road along x with kerbs on both sides and a dash down the middle.
    static Form Road() => Group(
        Patch(RoundRect(1.001f, 2.6f, 0.001f, 1), Tone.Asphalt.Base).Up(0.01f),
        Box(0.5f, 0.01f, 0.1f, White, 0).Up(0.012f),
        Kerb().At(0, 0, 1.38f).MirroredZ(),
        Patch(RoundRect(1.001f, 0.2f, 0.001f, 1), Tone.Grey.Light).At(0, 0.005f, 1.55f).MirroredZ()).Ground();

    static Form Hedge() => Group(
        Shade(0.6f, 0.3f),
        Box(1f, 0.45f, 0.42f, Tone.Green.Base, 0.18f).Graded(Tone.Green.Light, 0.2f, 0.45f),
        Ball(0.08f, Tone.Pink.Light, 5).At(0.2f, 0.42f, 0.18f),
        Ball(0.08f, White, 5).At(-0.25f, 0.38f, 0.2f));

    // 1 long: a low border of flowers along x.
    static Form FlowerBorder() => Group(
        Box(1f, 0.1f, 0.4f, 0x7A5236, 0.04f),
        Along(V(-0.4f, 0.1f, -0.08f), V(0.4f, 0.1f, -0.08f), 4, i => Props.Flower(i % 2 == 0 ? Tone.Pink.Light : Tone.Yellow.Light)),
        Along(V(-0.3f, 0.1f, 0.1f), V(0.3f, 0.1f, 0.1f), 3, i => Props.Flower(i % 2 == 0 ? White : Tone.Violet.Light)));

    // 4 wide: the entrance arch over a path along z, with turnstiles, a ticket booth serving -z, balloons and an empty sign board for a name.
    static Form Gate() => Group(
        Shade(2.4f, 0.8f),
        Group(
            Cylinder(0.3f, 2.4f, Tone.Pink.Base, top: 0.26f, round: 0.06f, sides: 12).Graded(Tone.Pink.Light, 1.2f, 2.4f),
            Cylinder(0.36f, 0.25f, Tone.Pink.Edge, round: 0.06f, sides: 12),
            Props.Canopy(0.42f, 0.6f, Tone.Violet, White, 10).Up(2.45f),
            Ball(0.12f, Tone.Yellow.Base, 8).Up(3.1f),
            Props.Balloon(Tone.Red).Turn(z: -12).At(0.2f, 0.6f, 0.3f),
            Props.Balloon(Tone.Yellow).Turn(z: 14).At(0.2f, 0.6f, 0.3f)).At(1.9f, 0, 0).Mirrored(),
        Tube(Maths.Smooth([V(-1.7f, 2.1f, 0), V(-0.9f, 2.6f, 0), V(0, 2.75f, 0), V(0.9f, 2.6f, 0), V(1.7f, 2.1f, 0)], 4), 0.14f, Tone.Yellow.Base, 10),
        Box(2.3f, 0.56f, 0.14f, Tone.Cream.Light, 0.06f).At(0, 1.8f, -0.04f),
        Box(2.5f, 0.72f, 0.1f, Tone.Orange.Base, 0.05f).At(0, 1.72f, 0.04f),
        Group(Enumerable.Range(0, 7).Select(i => Ball(0.05f, Tone.Yellow.Light, 5).At(-1.5f + i * 0.5f, 2.45f + 0.3f * MathF.Cos((i - 3) / 3f * 1.2f), 0.15f))).Glowing(),
        Group(Cylinder(0.12f, 0.55f, Tone.Grey.Light, round: 0.04f, sides: 8), Around(3, _ => Rod(V(0, 0.42f, 0), V(0, 0.42f, 0.3f), 0.02f, Tone.Grey.Edge, 3))).At(0.7f, 0, 0).Mirrored(),
        ParkParts.TicketBooth().Turn(y: 180).At(3, 0, -0.3f));

    // 6 x 5: a pond with a sandy shore, stones, reeds and a lily pad; the water is "Water".
    static Form Pond() => Group(
        Patch(Loop(4, (-3, 0), (-2, -2.2f), (1, -2.5f), (3, -1.2f), (2.8f, 1.6f), (0, 2.5f), (-2.4f, 1.8f)), 0xF3DBA5).Up(0.005f).Ground(),
        Joint("Water", Patch(Loop(4, (-2.5f, 0), (-1.7f, -1.8f), (1, -2.05f), (2.5f, -1), (2.3f, 1.3f), (0, 2.05f), (-2, 1.4f)), Tone.Teal.Light.Mix(Tone.Sky.Base, 0.45f)).Up(0.02f).Water()),
        Group(new[] { (-2.6f, -0.6f), (2.6f, 0.4f), (0.6f, 2.25f), (-1.2f, -2.1f), (2.2f, -1.5f) }.Select((at, i) => Egg(0.22f + i % 2 * 0.08f, 0.13f, 0.18f, Tone.Grey.Light, 7).At(at.Item1, 0, at.Item2))),
        Group(Enumerable.Range(0, 5).Select(i => Rod(V(0, 0, 0), V(0.05f * (i - 2), 0.6f + i % 2 * 0.15f, 0), 0.02f, Tone.Green.Edge, 3).At(-2.2f + i * 0.08f, 0, 1.3f + i % 2 * 0.1f))),
        Slab(Circle(0.3f, 10), 0.01f, Tone.Green.Base, bevel: 0).At(0.7f, 0.03f, 0.2f),
        Props.Flower(Tone.Pink.Light).At(0.75f, 0.02f, 0.2f));

    // 3 wide: a rocky ledge with a fall of water into a foaming basin on its -z side.
    static Form Waterfall() => Group(
        Shade(1.8f, 0.9f),
        Group(new[] { (-1.1f, 0.9f, 0.8f), (1.1f, 1f, 0.85f), (-0.5f, 1.5f, 0.7f), (0.5f, 1.45f, 0.7f), (0, 1.75f, 0.6f) }.Select(rock =>
            Egg(rock.Item3, rock.Item2, 0.6f, Tone.Grey.Base, 8).Graded(Tone.Grey.Light, 0.5f, 1.6f).At(rock.Item1, 0, -0.3f))),
        Props.Bush(Tone.Green).Scale(1.4f).At(-1, 1.2f, -0.3f),
        Props.Pine(Tone.Green).Scale(0.8f).At(1, 1.3f, -0.5f),
        Box(0.7f, 1.55f, 0.1f, Tone.Teal.Light, 0.05f).Graded(Color.White, 0.8f, 1.5f).Bent(at => at + V(0, 0, 0.25f * (1 - at.Y / 1.55f))).Water().At(0, 0.05f, 0.35f),
        Group(Enumerable.Range(0, 4).Select(i => Box(0.05f, 1.4f, 0.02f, White, 0.01f).Bent(at => at + V(0, 0, 0.25f * (1 - at.Y / 1.55f))).At(-0.25f + i * 0.17f, 0.1f, 0.41f))),
        Joint("Water", Patch(Circle(0.75f, 14), Tone.Teal.Light.Mix(Tone.Sky.Base, 0.4f)).Water()).At(0, 0.02f, 0.8f),
        Group(Enumerable.Range(0, 6).Select(i => Ball(0.09f, White, 6).At(-0.3f + i * 0.12f, 0.05f, 0.6f + i % 2 * 0.08f))));

    // 4 x 4: an overgrown plot: long grass, brambles, a stump, stones and a roped-off barrier of planks.
    static Form Locked() => Group(
        Patch(Loop(4, (-2, -2), (0, -2.1f), (2, -2), (2.1f, 0), (2, 2), (0, 2.1f), (-2, 2), (-2.1f, 0)), Tone.Grass.Edge).Up(0.005f).Ground(),
        Group(Enumerable.Range(0, 22).Select(i =>
        {
            float x = ((i * 37) % 19) / 19f * 3.4f - 1.7f, z = ((i * 53) % 23) / 23f * 3.4f - 1.7f;
            return Tuft(i % 3 == 0 ? Tone.Green.Edge : Tone.Grass.Base).Scale(0.8f + i % 4 * 0.15f).Turn(y: i * 47).At(x, 0, z);
        })),
        Group(new[] { (-1.1f, 0.7f), (1.2f, -0.9f), (0.6f, 1.2f), (-0.4f, -1.3f) }.Select((at, i) => Props.Bush(i % 2 == 0 ? Tone.Green : Tone.Grass).Scale(1.3f).At(at.Item1, 0, at.Item2))),
        Group(Cylinder(0.25f, 0.3f, Tone.Wood.Base, top: 0.22f, sides: 9), Cylinder(0.2f, 0.02f, Tone.Wood.Light, sides: 9).Up(0.3f)).At(0.3f, 0, 0.2f),
        Egg(0.3f, 0.18f, 0.24f, Tone.Grey.Base, 7).At(-0.5f, 0, -0.4f),
        Egg(0.2f, 0.14f, 0.2f, Tone.Grey.Light, 7).At(1.3f, 0, 0.6f),
        Group(
            Group(Box(0.1f, 0.6f, 0.1f, Tone.Wood.Edge, 0.03f).At(0.7f, 0, 0)).Mirrored(),
            Box(1.8f, 0.14f, 0.06f, Tone.Yellow.Base, 0.03f).Turn(z: 8).Up(0.42f),
            Box(1.8f, 0.14f, 0.06f, Tone.Wood.Light, 0.03f).Turn(z: -6).Up(0.22f)).At(0, 0, 1.9f));

    static Form Tuft(Color blades) => Group(Enumerable.Range(0, 4).Select(i =>
        Cone(0.05f, 0.35f + i % 2 * 0.1f, blades, 3).Turn(x: (i - 1.5f) * 12, z: (i % 2 - 0.5f) * 24).At(0.03f * i, 0, 0)));

    /// <summary>A round lawn of the given radius, for samples and previews.</summary>
    static Form Lawn(float radius) => Patch(Circle(radius, 32), Tone.Grass.Base.Mix(Tone.Grass.Light, 0.5f)).Ground();
}
