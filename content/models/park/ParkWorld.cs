using static Velmira.ParkLayout;

namespace Velmira.Bake;

/// <summary>
/// The park's own scenery, "park/world/NAME", laid out by the park's plan: the dressed ground with the lake, the road and the
/// car park; the tiles' lawn; each area's dressing, its overgrown cover and its fence; the locks; the special bases; the marker.
/// Still scenery is cut into chunks so that what lies out of view is not drawn.
/// </summary>
sealed class ParkWorld : IModelSet
{
    const float Chunk = 14, LawnSquare = 10, RoadStep = 4;
    static readonly Color White = Color.White;
    static readonly Material Flat = Material.Plain with { Gloss = 0, CastsShadow = false };

    public void Describe(ModelShelf shelf)
    {
        shelf.Add("park/world/ground", Ground());
        shelf.Add("park/world/tiles", Tiles());
        shelf.Add("park/world/area-left", AreaDressing(0));
        shelf.Add("park/world/area-right", AreaDressing(1));
        shelf.Add("park/world/area-center", AreaDressing(2));
        shelf.Add("park/world/cover-left", Cover(0));
        shelf.Add("park/world/cover-right", Cover(1));
        shelf.Add("park/world/cover-center", Cover(2));
        shelf.Add("park/world/fence-left", AreaFence(0));
        shelf.Add("park/world/fence-right", AreaFence(1));
        shelf.Add("park/world/fence-center", AreaFence(2));
        shelf.Add("park/world/lock", Lock());
        foreach (var (type, tiles) in Bases)
            shelf.Add($"park/world/base-{(int)type}", Base(tiles, type));
        shelf.Add("park/world/marker", Marker());
    }

    static Form Still(IEnumerable<Form> parts, bool flat) => (Group(parts) with { Look = flat ? Flat : Material.Plain }).Chunked(Chunk);

    static Vector2 Mid((Vector2 Min, Vector2 Max) box) => (box.Min + box.Max) / 2;

    static Vector2 Span((Vector2 Min, Vector2 Max) box) => box.Max - box.Min;

    // The ground: a wide lawn with meadows, the walks, the plaza, the road with the car park, the lake with its waterfall and
    // jetty, a fence round the park with the gate in it, lamps, flowers, and woods and hills that close the view.
    static Form Ground() => Group(
        Still([.. Lawn(), .. WalkSlabs(), .. RoadAndCarPark(), .. Meadows()], flat: true),
        Still([.. Woods(), .. Lamps(), .. Borders(), .. ParkFence(), GateArch().At(Gate), .. CarParkDressing(), .. LakeShore(), .. Roadside()], flat: false),
        Joint("Lake", Patch(Loop(5, (-8.6f, 0), (-8, -12), (-4, -18.3f), (5, -18.3f), (9.2f, -12), (9.3f, 3), (6.8f, 12), (0, 14.3f), (-6, 11.5f)), Tone.Teal.Light.Mix(Tone.Sky.Base, 0.5f)).Water().At(Lake.X, 0.03f, Lake.Z)),
        Joint("Fall", Waterfall().At(Lake.X - 1, 0, Lake.Z + LakeHalf.Y - 1)));

    static IEnumerable<Form> Lawn()
    {
        // In squares, so that the haze, which is reckoned at the corners, lies right on near grass.
        for (float x = -150; x < 150; x += LawnSquare)
            for (float z = -140; z < 140; z += LawnSquare)
                yield return Patch(RoundRect(LawnSquare + 0.02f, LawnSquare + 0.02f, 0.01f, 1), Tone.Grass.Base.Mix(Tone.Grass.Light, 0.35f)).At(x + LawnSquare / 2, 0, z + LawnSquare / 2);
        (float X, float Z, float R, float Shade)[] meadows =
        [
            (-3, -15, 9, 0.6f), (14, -10, 8, 0.25f), (0, 12, 10, 0.55f), (12, 12, 7, 0.2f), (-1, -1, 7, 0.2f), (28, -4, 12, 0.75f),
            (-30, 20, 14, 0.1f), (10, 28, 16, 0.7f), (-12, 30, 12, 0.3f), (35, 22, 14, 0.45f), (-38, -30, 14, 0.6f), (30, -36, 12, 0.2f),
        ];
        foreach (var (x, z, r, shade) in meadows)
            yield return Patch(Loop(4, (-r, 0), (-0.6f * r, -0.8f * r), (0.2f * r, -r), (r, -0.3f * r), (0.8f * r, 0.7f * r), (0, r), (-0.8f * r, 0.6f * r)),
                Tone.Grass.Light.Mix(Tone.Grass.Base, shade)).At(x, 0.004f, z);
        // The lake's sandy shore, under the water. Its east shore keeps close to the park's west fence, so that beyond the
        // fence a player panning west sees water rather than a strip of lawn.
        yield return Patch(Loop(5, (-9.6f, 0), (-9, -13), (-4, -19.3f), (5.5f, -19.3f), (10.1f, -12.5f), (10.1f, 3), (7.6f, 12.8f), (0, 15.3f), (-6.8f, 12.3f)), 0xF3DBA5).At(Lake.X, 0.008f, Lake.Z);
    }

    static IEnumerable<Form> WalkSlabs()
    {
        foreach (var walk in Walks)
        {
            var (mid, span) = (Mid(walk), Span(walk));
            yield return Slab(RoundRect(span.X + 0.2f, span.Y + 0.2f, 0.3f, 2), 0.02f, Tone.Cream.Edge, bevel: 0.01f).At(mid.X, 0.006f, mid.Y);
            yield return Slab(RoundRect(span.X - 0.1f, span.Y - 0.1f, 0.25f, 2), 0.035f, Tone.Cream.Base, bevel: 0.012f).At(mid.X, 0.006f, mid.Y);
        }
        // The plaza before the gate, paved in warm red.
        yield return Slab(RoundRect(11, 3.4f, 0.8f, 3), 0.04f, 0xF3B58F, bevel: 0.015f, side: 0xC98262).At(Gate.X, 0.006f, Gate.Z - 1.2f);
        yield return Slab(RoundRect(2, 2.4f, 0.2f, 2), 0.04f, 0xF3B58F, bevel: 0.015f).At(Gate.X, 0.006f, RoadZ + 2);
    }

    static IEnumerable<Form> RoadAndCarPark()
    {
        const float from = -90, to = 90;
        List<Vector3> Line(float y, float z) => [.. Enumerable.Range(0, (int)((to - from) / RoadStep) + 1).Select(i => V(from + i * RoadStep, y, z))];
        yield return Strip(Line(0.012f, RoadZ), 3.2f, Tone.Asphalt);
        yield return Strip(Line(0.01f, RoadZ + 1.8f), 0.4f, Tone.Grey.Light);
        yield return Strip(Line(0.01f, RoadZ - 1.8f), 0.4f, Tone.Grey.Light);
        for (float x = from; x < to; x += 2.4f)
            yield return Strip([V(x, 0.016f, RoadZ), V(x + 1.1f, 0.016f, RoadZ)], 0.12f, White);
        float width = CarParkToX - CarParkFromX + 2, middle = (CarParkToX + CarParkFromX) / 2;
        yield return Slab(RoundRect(width, 4.6f, 0.4f, 2), 0.02f, Tone.Asphalt.Base, bevel: 0.01f, side: Tone.Grey.Base).At(middle, 0.006f, CarParkZ);
        for (float x = CarParkFromX - 0.5f; x <= CarParkToX + 0.6f; x += 1.5f)
            yield return Box(0.07f, 0.01f, 1.6f, White, 0).At(x, 0.03f, CarParkZ - 1.1f);
    }

    static IEnumerable<Form> CarParkDressing()
    {
        float middle = (CarParkToX + CarParkFromX) / 2, width = CarParkToX - CarParkFromX + 2;
        yield return Props.Fence(V(middle - width / 2, 0, CarParkZ - 2.6f), V(middle + width / 2, 0, CarParkZ - 2.6f), White);
        for (float x = CarParkFromX; x <= CarParkToX; x += 7)
            yield return Props.Tree(Tone.Green).Scale(0.9f).At(x, 0, CarParkZ - 3.4f);
        // Beside the car park's ends, off the road.
        yield return Props.Lamp().At(CarParkFromX - 1.5f, 0, CarParkZ - 0.5f);
        yield return Props.Lamp().At(CarParkToX + 1.5f, 0, CarParkZ - 0.5f);
    }

    // The entrance arch over the avenue, four wide, with a ticket booth and balloons.
    static Form GateArch() => Group(
        Shade(2.6f, 0.9f),
        Group(
            Cylinder(0.32f, 2.6f, Tone.Pink.Base, top: 0.28f, round: 0.06f, sides: 12).Graded(Tone.Pink.Light, 1.3f, 2.6f),
            Cylinder(0.4f, 0.25f, Tone.Pink.Edge, round: 0.06f, sides: 12),
            Props.Canopy(0.46f, 0.62f, Tone.Violet, White, 10).Up(2.65f),
            Ball(0.13f, Tone.Yellow.Base, 8).Up(3.32f),
            Props.Balloon(Tone.Red).Turn(z: -12).At(0.2f, 0.6f, -0.3f),
            Props.Balloon(Tone.Yellow).Turn(z: 14).At(0.25f, 0.6f, -0.35f)).At(2, 0, 0).Mirrored(),
        Tube(Maths.Smooth([V(-1.8f, 2.3f, 0), V(-0.9f, 2.85f, 0), V(0, 3, 0), V(0.9f, 2.85f, 0), V(1.8f, 2.3f, 0)], 4), 0.15f, Tone.Yellow.Base, 10),
        Box(2.6f, 0.62f, 0.16f, Tone.Cream.Light, 0.07f).At(0, 1.95f, -0.05f),
        Box(2.8f, 0.8f, 0.1f, Tone.Orange.Base, 0.05f).At(0, 1.87f, 0.05f),
        GateEmblem().At(0, 2.27f, -0.14f),
        Group(Enumerable.Range(0, 7).Select(i => Ball(0.055f, Tone.Red.Light, 5).At(-1.2f + i * 0.4f, 1.95f, -0.15f))).Glowing(),
        ParkParts.TicketBooth().Scale(1.12f).Turn(y: 180).At(3.2f, 0, 0.2f));

    // The sign's face towards the road: a smiling cat's head between two stars and two little wheels, in relief.
    static Form GateEmblem() => Group(
        Egg(0.24f, 0.2f, 0.06f, Tone.Orange.Base, 12),
        Group(Cone(0.09f, 0.14f, Tone.Orange.Base, 4).Turn(z: 20).At(-0.15f, 0.14f, 0)).Mirrored(),
        Group(Cone(0.05f, 0.08f, Tone.Pink.Light, 4).Turn(z: 20).At(-0.145f, 0.16f, -0.02f)).Mirrored(),
        Group(Ball(0.028f, Tone.Ink.Base, 6).At(-0.08f, 0.03f, -0.05f)).Mirrored(),
        Egg(0.07f, 0.045f, 0.02f, Tone.Cream.Light, 8).At(0, -0.06f, -0.05f),
        Ball(0.02f, Tone.Pink.Base, 5).At(0, -0.04f, -0.07f),
        Group(Plate(Star(0.13f), 0.03f, Tone.Yellow.Base).At(-0.55f, 0, -0.01f)).Mirrored(),
        Group(Group(
            Ring(0.1f, 0.018f, Tone.Pink.Base, 10, 3).Turn(x: 90),
            Group(Enumerable.Range(0, 4).Select(i => Box(0.012f, 0.19f, 0.01f, Tone.Pink.Base, 0).Turn(z: i * 45).Up(-0.095f))),
            Ball(0.025f, Tone.Yellow.Base, 5)).At(-0.95f, -0.02f, -0.01f)).Mirrored());

    // Beside the road, where the camera looks past it: flower meadows drawn into the grass, with a speckle of blossoms between.
    static IEnumerable<Form> Meadows()
    {
        Color[] blossoms = [Tone.Pink.Light, White, Tone.Yellow.Light, Tone.Violet.Light, Tone.Red.Light];
        (float X, float Z, float R)[] fields = [(18, -36, 4.5f), (30, -33, 3.5f), (-32, -35, 4f), (26, -41, 5f), (-16, -39, 3.5f), (4, -40, 4f)];
        foreach (var (x, z, r) in fields)
            yield return Patch(Loop(4, (-r, 0), (-0.5f * r, -0.7f * r), (0.4f * r, -0.8f * r), (r, -0.1f * r), (0.6f * r, 0.6f * r), (-0.3f * r, 0.8f * r)),
                Tone.Grass.Light.Mix(Tone.Yellow.Light, 0.18f)).At(x, 0.005f, z);
        foreach (var blossom in Blossoms(700, -43, 13.5f, 0.09f, (x, z) => z > RoadZ - 2.2f || (x > CarParkFromX - 1.5f && x < CarParkToX + 1.5f && z > CarParkZ - 3)))
            yield return blossom;
        // And the strip between the park's fence and the road, either side of the plaza.
        foreach (var blossom in Blossoms(160, RoadZ + 2.4f, 1.5f, 0.08f, (x, _) => x > Gate.X - 6 && x < Gate.X + 6))
            yield return blossom;

        // Small flat blossoms strewn evenly across the ground's width over a band of z, but where they would lie on something.
        IEnumerable<Form> Blossoms(int count, float fromZ, float depth, float size, Func<float, float, bool> skip)
        {
            for (int i = 0; i < count; i++)
            {
                float x = -40 + i * 0.6180339f % 1 * 84, z = fromZ + i * 0.7548776f % 1 * depth;
                if (!skip(x, z))
                    yield return Patch(Circle(size + i % 3 * 0.02f, 6), blossoms[i % blossoms.Length]).At(x, 0.007f, z);
            }
        }
    }

    // Along the road's far side and outside the park's south fence: low hedges, bushes, stones and clumps of flowers, nothing
    // tall enough to stand between the camera and the park.
    static IEnumerable<Form> Roadside()
    {
        Color[] petals = [Tone.Pink.Light, White, Tone.Yellow.Light, Tone.Violet.Light];
        foreach (var (from, to) in new[] { (CarParkToX + 3f, 44f), (-44f, CarParkFromX - 3f) })
            for (float x = from; x < to; x += 1.5f)
                yield return Props.Bush(((int)x & 1) == 0 ? Tone.Green : Tone.Grass).Scale(0.85f).At(x, 0, RoadZ - 2.7f);
        for (float x = 23; x < 44; x += 2.2f)
            yield return Props.Bush(Tone.Green).Scale(0.8f).At(x, 0, -24.6f);
        for (int i = 0; i < 90; i++)
        {
            float x = -40 + i * 0.381966f % 1 * 84, z = RoadZ - 4.5f - i * 0.7548776f % 1 * 9;
            if (x > CarParkFromX - 2 && x < CarParkToX + 2 && z > CarParkZ - 4)
                continue;
            yield return (i % 6) switch
            {
                0 => Egg(0.35f, 0.22f, 0.28f, Tone.Grey.Light, 7).At(x, 0, z),
                1 => Props.Bush(Tone.Grass).Scale(1.1f).At(x, 0, z),
                2 => Props.Tree(i % 12 == 2 ? Tone.Pink : Tone.Green).Scale(0.75f).At(x, 0, z - 2),
                _ => Group(Enumerable.Range(0, 5).Select(k => Props.Flower(petals[(i + k) % petals.Length]).Scale(1.4f).At(0.3f * MathF.Cos(k * 1.3f), 0, 0.3f * MathF.Sin(k * 1.3f)))).At(x, 0, z),
            };
        }
    }

    static IEnumerable<Form> ParkFence()
    {
        // West along the lake, north behind the top walk, east beyond the right area, and south either side of the gate.
        yield return Props.Fence(V(-9, 0, -23.8f), V(-9, 0, 19), White);
        yield return Props.Fence(V(-9, 0, 19), V(22, 0, 19), White);
        yield return Props.Fence(V(22, 0, 19), V(22, 0, -23.8f), White);
        yield return Props.Fence(V(-9, 0, -23.8f), V(Gate.X - 2.6f, 0, -23.8f), White);
        yield return Props.Fence(V(Gate.X + 2.6f, 0, -23.8f), V(22, 0, -23.8f), White);
    }

    static IEnumerable<Form> Lamps()
    {
        for (float z = -21; z <= 17; z += 5)
        {
            yield return Props.Lamp().At(5.2f, 0, z);
            yield return Props.Lamp().At(7.8f, 0, z + 2.5f);
        }
        for (float x = -6; x <= 20; x += 6.5f)
            yield return Props.Lamp().At(x, 0, 3.2f);
    }

    static IEnumerable<Form> Borders()
    {
        Color[] petals = [Tone.Pink.Light, White, Tone.Violet.Light, Tone.Yellow.Light, Tone.Red.Light];
        int n = 0;
        for (float z = -19; z <= 16; z += 2.2f)
            yield return Props.Flower(petals[n++ % petals.Length]).Scale(1.6f).At(-8, 0.04f, z);
        for (float x = -23; x <= 21; x += 1.3f)
            yield return Props.Flower(petals[n++ % petals.Length]).Scale(1.5f).At(x, 0, -24.6f + (n % 2) * 0.3f);
        yield return ParkParts.Flowers(0.7f, petals, 10).At(Gate.X - 4.2f, 0, Gate.Z - 1.4f);
        yield return ParkParts.Flowers(0.7f, petals, 10).At(Gate.X + 4.2f, 0, Gate.Z - 1.4f);
    }

    // Rings of trees outside the fence and round hills further out, so that the view never reaches the edge of the world.
    static IEnumerable<Form> Woods()
    {
        Tone[] leaves = [Tone.Green, Tone.Grass, Tone.Teal, Tone.Green, Tone.Pink];
        int n = 0;
        Form TreeAt(float x, float z)
        {
            n++;
            var tone = leaves[n % leaves.Length];
            var tree = n % 3 == 0 ? Props.Pine(tone == Tone.Pink ? Tone.Teal : tone) : Props.Tree(tone);
            return tree.Scale(1 + n * 37 % 7 * 0.12f).Turn(y: n * 53).At(x, 0, z);
        }
        for (float x = -10; x <= 34; x += 2.6f)
            for (float z = 20.5f; z <= 30; z += 3.1f)
                yield return TreeAt(x + (z * 7 % 3) * 0.5f, z);
        for (float x = -14; x <= 36; x += 3.6f)
            for (float z = 33; z <= 45; z += 4)
                yield return TreeAt(x + (z * 5 % 3), z);
        for (float z = -22; z <= 19; z += 2.8f)
            for (float x = 23.5f; x <= 33; x += 3.2f)
                yield return TreeAt(x + (z * 3 % 2), z);
        for (float x = -34; x <= 34; x += 3.3f)
            yield return TreeAt(x, -38 - (x * 5 % 3));
        for (float z = -25; z <= 20; z += 3.5f)
            yield return TreeAt(-33 - (z * 3 % 2), z);
        for (float z = 8; z <= 20; z += 3)
            yield return TreeAt(-12 + (z % 2), z);
        (float X, float Z, float R, float H)[] hills = [(-14, 66, 24, 8), (22, 64, 22, 10), (58, 24, 18, 8), (55, -20, 20, 9), (-55, 10, 20, 9), (-48, -48, 22, 8), (12, -60, 24, 8)];
        foreach (var (x, z, r, height) in hills)
            yield return Egg(r, height, r * 0.8f, Tone.Grass.Base, 14).Graded(Tone.Green.Edge, height, 0).At(x, -height * 0.2f, z);
    }

    static IEnumerable<Form> LakeShore()
    {
        (float X, float Z, float S)[] stones = [(-9, -3, 0.3f), (9.7f, 5, 0.25f), (-4, -18.9f, 0.35f), (8, -14.7f, 0.3f), (-6.5f, 12, 0.3f), (3, 14.5f, 0.25f)];
        foreach (var (x, z, s) in stones)
            yield return Egg(s, s * 0.6f, s * 0.8f, Tone.Grey.Light, 7).At(Lake.X + x, 0, Lake.Z + z);
        for (int i = 0; i < 6; i++)
            yield return Rod(Vector3.Zero, V(0.04f * (i - 2), 0.7f + i % 2 * 0.2f, 0), 0.025f, Tone.Green.Edge, 3).At(Lake.X - 7.6f + i * 0.1f, 0, Lake.Z - 8 + i % 2 * 0.15f);
        // The jetty on the east shore, where the boat ties up.
        yield return Group(
            Group(Enumerable.Range(0, 6).Select(i => Box(1.4f, 0.08f, 0.32f, Tone.Wood.Light, 0.03f).At(0, 0.22f, i * 0.36f))),
            Group(Enumerable.Range(0, 3).Select(i => Cylinder(0.07f, 0.5f, Tone.Wood.Edge, sides: 6).At(0.62f, -0.2f, i * 0.85f).Mirrored()))).Turn(y: 90).At(Lake.X + 7.6f, 0, Lake.Z + 1);
        yield return Props.Bench(Tone.Orange).Turn(y: -90).At(Lake.X + 10.3f, 0.03f, Lake.Z + 5);
        yield return Props.Tree(Tone.Pink).At(Lake.X + 10.5f, 0, Lake.Z - 9);
        yield return Props.Tree(Tone.Green).At(Lake.X - 10, 0, Lake.Z + 6);
    }

    // A rocky ledge with a fall into a foaming pool, facing the lake (-z).
    static Form Waterfall() => Group(
        Group(new[] { (-1.5f, 1.3f, 1.1f), (1.5f, 1.4f, 1.1f), (-0.6f, 2.1f, 0.9f), (0.6f, 2f, 0.9f), (0, 2.5f, 0.8f) }.Select(rock =>
            Egg(rock.Item3, rock.Item2, 0.8f, Tone.Grey.Base, 8).Graded(Tone.Grey.Light, 0.5f, 2.2f).At(rock.Item1, 0, 0.4f))),
        Props.Bush(Tone.Green).Scale(1.6f).At(-1.4f, 1.5f, 0.5f),
        Props.Pine(Tone.Green).Scale(1.1f).At(1.4f, 1.6f, 0.7f),
        (Box(0.9f, 2.1f, 0.1f, Tone.Teal.Light, 0.05f).Graded(White, 1.1f, 2.1f).Bent(at => at + V(0, 0, -0.3f * (1 - at.Y / 2.1f)))).At(0, 0.05f, -0.35f).Water(),
        Group(Enumerable.Range(0, 7).Select(i => Ball(0.12f, White, 6).At(-0.4f + i * 0.13f, 0.06f, -0.75f - i % 2 * 0.1f))));

    // The lawn of the buildable tiles, all flat so that nothing stands in a building's way: broad mown stripes across the squares,
    // with a faint seam between them, and here and there clover, a few daisies or a worn patch drawn into the grass.
    static Form Tiles() => Still(
        [
            .. Zones.Values.Select(zone => Slab(RoundRect(zone.MaxX - zone.MinX + 1.3f, zone.MaxZ - zone.MinZ + 1.3f, 0.5f, 2), 0.015f, Tone.Grass.Base.Mix(Tone.Grass.Light, 0.2f), bevel: 0.005f)
                .At((zone.MinX + zone.MaxX) / 2f, 0.004f, (zone.MinZ + zone.MaxZ) / 2f)),
            .. Zones.Values.SelectMany(zone => zone.Tiles()).Select(tile =>
                Patch(RoundRect(0.97f, 0.97f, 0.12f, 1), Tone.Grass.Light.Mix(Tone.Grass.Base, Mown(tile.X, tile.Z))).At(tile.X, 0.022f, tile.Z)),
            .. Zones.Values.SelectMany(zone => zone.Tiles()).Select(tile => LawnSpeck(tile.X, tile.Z)),
        ], flat: true);

    // Stripes three squares wide running across the park, a little lighter and darker by turns, never quite even.
    static float Mown(int x, int z) => ((x + z) / 3 & 1) == 0 ? 0.36f + Hash(x, z) % 5 * 0.012f : 0.52f + Hash(x, z) % 5 * 0.012f;

    static int Hash(int x, int z) => (int)((uint)(x * 73856093 ^ z * 19349663) % 997);

    // What one square of lawn has drawn on it, if anything.
    static Form LawnSpeck(int x, int z)
    {
        int hash = Hash(x, z);
        float dx = hash % 7 * 0.05f - 0.15f, dz = hash % 5 * 0.06f - 0.12f;
        Color clover = Tone.Grass.Base.Mix(Tone.Green.Base, 0.45f);
        return (hash % 9) switch
        {
            0 => Group(Enumerable.Range(0, 3).Select(i => Patch(Circle(0.09f, 8), clover).At(0.08f * MathF.Cos(i * 2.1f), 0, 0.08f * MathF.Sin(i * 2.1f))))
                .Turn(y: hash).At(x + dx, 0.026f, z + dz),
            1 => Group(Enumerable.Range(0, 3).Select(i => Group(Patch(Circle(0.06f, 8), White), Patch(Circle(0.025f, 6), Tone.Yellow.Base).Up(0.001f))
                .At(0.22f * MathF.Cos(i * 2.4f + hash), 0, 0.2f * MathF.Sin(i * 2.4f + hash)))).At(x + dx, 0.026f, z + dz),
            2 => Patch(Loop(2, (-0.22f, 0), (0, -0.15f), (0.25f, 0.02f), (0.05f, 0.17f)), Tone.Grass.Light.Mix(Tone.Cream.Edge, 0.3f)).Turn(y: hash).At(x + dx, 0.025f, z + dz),
            3 => Group(Patch(Circle(0.05f, 8), Tone.Pink.Light), Patch(Circle(0.05f, 8), Tone.Violet.Light).At(0.14f, 0, 0.06f)).At(x + dx, 0.026f, z + dz),
            _ => Nothing,
        };
    }

    static TileRect[] ZonesOf(int area) => [.. Zones.Where(zone => AreaOf(zone.Key) == area).Select(zone => zone.Value)];

    static (Vector2 Min, Vector2 Max) Extent(int area)
    {
        var zones = ZonesOf(area);
        return (new Vector2(zones.Min(zone => zone.MinX) - 0.5f, zones.Min(zone => zone.MinZ) - 0.5f), new Vector2(zones.Max(zone => zone.MaxX) + 0.5f, zones.Max(zone => zone.MaxZ) + 0.5f));
    }

    // An open area's dressing: benches and bushes along its edges and a bed of flowers at each corner.
    static Form AreaDressing(int area)
    {
        var (min, max) = Extent(area);
        Color[] petals = [Tone.Pink.Light, White, Tone.Yellow.Light, Tone.Violet.Light];
        List<Form> parts = [];
        for (float x = min.X + 1.5f; x < max.X - 1; x += 4.5f)
        {
            parts.Add(Props.Bush(area == 1 ? Tone.Grass : Tone.Green).At(x, 0, min.Y - 0.15f));
            parts.Add(Props.Bench(Tone.Brights[(int)(x * 3 + area) & 7]).At(x + 2.2f, 0.03f, max.Y + 0.35f));
        }
        // Planters at the corners, just off the tiles so that no building stands in one.
        foreach (var (corner, outwards) in new[] { (min, new Vector2(-1, -1)), (max, new Vector2(1, 1)), (new Vector2(min.X, max.Y), new Vector2(-1, 1)), (new Vector2(max.X, min.Y), new Vector2(1, -1)) })
            parts.Add(ParkParts.Flowers(0.42f, petals, 8).At(corner.X + outwards.X * 0.5f, 0, corner.Y + outwards.Y * 0.5f));
        return Still(parts, flat: false);
    }

    // A closed area: the ground overgrown, long grass, brambles, stumps, stones and tumbledown sheds.
    static Form Cover(int area)
    {
        var (min, max) = Extent(area);
        var size = max - min;
        var mid = (min + max) / 2;
        List<Form> flats = [Patch(RoundRect(size.X + 1.2f, size.Y + 1.2f, 1.2f, 3), Tone.Grass.Edge.Mix(0x7A6A3A, 0.25f)).At(mid.X, 0.05f, mid.Y)];
        List<Form> growth = [];
        int count = (int)(size.X * size.Y / 3.2f);
        for (int i = 0; i < count; i++)
        {
            float fx = i * 0.6180339f % 1, fz = i * 0.7548776f % 1;
            float x = min.X + 0.3f + fx * (size.X - 0.6f), z = min.Y + 0.3f + fz * (size.Y - 0.6f);
            growth.Add((i % 5) switch
            {
                0 => Props.Bush(i % 2 == 0 ? Tone.Green : Tone.Grass).Scale(1.3f + i % 3 * 0.2f).At(x, 0, z),
                1 => Egg(0.3f, 0.18f, 0.24f, Tone.Grey.Base, 6).At(x, 0, z),
                2 => Group(Cylinder(0.25f, 0.3f, Tone.Wood.Base, top: 0.22f, sides: 8), Cylinder(0.2f, 0.02f, Tone.Wood.Light, sides: 8).Up(0.3f)).At(x, 0, z),
                _ => Tuft(i % 2 == 0 ? Tone.Green.Edge : Tone.Grass.Base).Scale(1.3f).Turn(y: i * 47).At(x, 0, z),
            });
        }
        for (int i = 0; i < 3; i++)
            growth.Add(Shed(i + area).Turn(y: i * 70 + area * 25).At(min.X + size.X * (0.25f + 0.25f * i), 0, min.Y + size.Y * (0.3f + (i % 2) * 0.4f)));
        return Group(Still(flats, flat: true), Still(growth, flat: false));
    }

    static Form Tuft(Color blades) => Group(Enumerable.Range(0, 4).Select(i =>
        Cone(0.06f, 0.42f + i % 2 * 0.12f, blades, 3).Turn(x: (i - 1.5f) * 12, z: (i % 2 - 0.5f) * 24).At(0.04f * i, 0, 0)));

    // A tumbledown shed of grey planks with a sagging roof and a patch nailed over it.
    static Form Shed(int seed) => Group(
        Shade(1.1f, 0.9f),
        Box(1.6f, 1.1f, 1.3f, Tone.Grey.Base.Mix(Tone.Wood.Base, 0.4f), 0.05f).Graded(Tone.Wood.Edge, 0.4f, 0),
        Box(1.9f, 0.1f, 1.6f, Tone.Wood.Edge, 0.04f).Turn(z: 8 + seed % 3 * 4).Up(1.15f),
        Box(0.5f, 0.7f, 0.05f, Tone.Night.Light, 0.02f).At(-0.3f, 0.05f, -0.66f),
        Box(0.4f, 0.3f, 0.03f, Tone.Wood.Light, 0.01f).Turn(z: 20).At(0.4f, 0.7f, -0.67f),
        Props.Bush(Tone.Green).At(0.8f, 0, -0.5f));

    // The low fence with warning boards round a closed area.
    static Form AreaFence(int area)
    {
        var (min, max) = Extent(area);
        (min, max) = (min - new Vector2(0.5f), max + new Vector2(0.5f));
        Color paint = Tone.Wood.Light;
        List<Form> parts =
        [
            Props.Fence(V(min.X, 0, min.Y), V(max.X, 0, min.Y), paint),
            Props.Fence(V(max.X, 0, min.Y), V(max.X, 0, max.Y), paint),
            Props.Fence(V(max.X, 0, max.Y), V(min.X, 0, max.Y), paint),
            Props.Fence(V(min.X, 0, max.Y), V(min.X, 0, min.Y), paint),
        ];
        for (float x = min.X + 2; x < max.X - 1; x += 5)
            parts.Add(Group(Box(0.7f, 0.3f, 0.05f, Tone.Yellow.Base, 0.03f), Box(0.5f, 0.06f, 0.06f, Tone.Night.Base, 0.01f).Turn(z: 30).Up(0.01f)).At(x, 0.4f, min.Y - 0.05f));
        return Still(parts, flat: false);
    }

    // A big golden padlock on a signpost, its keyhole towards the camera (-z).
    static Form Lock() => Group(
        Shade(0.9f, 0.9f),
        Cylinder(0.09f, 1.8f, Tone.Wood.Base, sides: 8),
        Box(1.5f, 0.5f, 0.12f, Tone.Cream.Light, 0.08f).At(0, 1.55f, -0.08f),
        Box(1.6f, 0.6f, 0.08f, Tone.Wood.Edge, 0.06f).At(0, 1.55f, 0),
        Joint("Padlock", Group(
            Ring(0.42f, 0.11f, Tone.Grey.Light, 16, 6).Turn(x: 90).Scale(1, 1.2f, 1).Up(2.72f),
            Box(1.25f, 1.05f, 0.5f, Tone.Yellow.Base, 0.22f).Graded(Tone.Yellow.Light, 2.2f, 2.8f).Up(1.92f).Glossy(),
            Cylinder(0.13f, 0.06f, Tone.Ink.Base, sides: 10).Turn(x: 90).At(0, 2.52f, -0.26f),
            Box(0.1f, 0.26f, 0.06f, Tone.Ink.Base, 0.03f).At(0, 2.28f, -0.26f))),
        Group(Enumerable.Range(0, 5).Select(i => Props.Flower(i % 2 == 0 ? Tone.Pink.Light : Tone.Yellow.Light).Scale(1.4f).At(-0.5f + i * 0.25f, 0, -0.45f - i % 2 * 0.12f))));

    // A round stone plinth where a special ride will stand, ringed with bunting and crowned by a floating star.
    static Form Base(TileRect tiles, BuildingType type)
    {
        float size = tiles.MaxX - tiles.MinX + 1, radius = size * 0.48f;
        var tone = type switch { BuildingType.SkyWheel => Tone.Pink, BuildingType.HydrogenBall => Tone.Blue, _ => Tone.Violet };
        return Group(
            Shade(radius * 1.1f, radius * 1.1f, 0.32f),
            Cylinder(radius, 0.22f, Tone.Cream.Light, top: radius * 0.96f, round: 0.06f, sides: 24).Graded(Tone.Cream.Base, 0.2f, 0),
            Cylinder(radius * 0.82f, 0.26f, tone.Light, round: 0.04f, sides: 24),
            Ring(radius * 0.62f, 0.04f, tone.Base, 24, 4).Up(0.27f),
            Around(8, i => Group(Rod(Vector3.Zero, V(0, 0.8f, 0), 0.03f, Tone.Cream.Edge, 4), Props.Flag(Tone.Brights[i]).Up(0.5f)).At(0, 0.2f, radius * 0.92f)),
            Joint("Star", Plate(Star(0.5f, inner: 0.45f), 0.14f, Tone.Yellow.Base, 0.05f).Up(1.6f).Glowing()));
    }

    // The bobbing arrow over a building being moved, pointing down.
    // One chunky turned piece: a rounded tip, a rolled rim and a shaft with a domed top, lit from above, with an orange
    // band that makes it read as an arrow from any side.
    static Form Marker() => Group(
        Lathe([(0, 0), (0.05f, 0.02f), (0.34f, 0.38f), (0.37f, 0.44f), (0.33f, 0.49f), (0.17f, 0.5f), (0.17f, 0.84f), (0.15f, 0.92f), (0.09f, 0.97f), (0, 0.98f)],
            Tone.Yellow.Base, 18).Graded(Tone.Yellow.Light, 0.3f, 0.98f).Glossy(),
        Ring(0.355f, 0.035f, Tone.Orange.Base, 18, 4).Up(0.43f)).Glowing();
}
