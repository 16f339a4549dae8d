namespace Velmira.Bake;

/// <summary>The mesh kit's solids. Boxes, cylinders, cones and domes stand on y = 0; balls and rings are centred on the origin.</summary>
public static partial class Shapes
{
    const float CreaseCosine = 0.55f;

    public static readonly Form Nothing = new();

    public static Form Group(params IEnumerable<Form> forms) => new() { Parts = [.. forms] };

    /// <summary>A named node that the game can find and move; its origin is the pivot. Without content it is a marker.</summary>
    public static Form Joint(string name, params IEnumerable<Form> forms) => new() { Name = name, Parts = [.. forms] };

    /// <summary>Copies turned evenly about the y axis.</summary>
    public static Form Around(int count, Func<int, Form> make) => Group(Enumerable.Range(0, count).Select(i => make(i).Turn(y: 360f * i / count)));

    /// <summary>Copies spaced evenly from one point to another, both included.</summary>
    public static Form Along(Vector3 from, Vector3 to, int count, Func<int, Form> make) =>
        Group(Enumerable.Range(0, count).Select(i => make(i).At(Vector3.Lerp(from, to, count == 1 ? 0.5f : i / (count - 1f)))));

    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>A box with rounded edges: 12 triangles unrounded, 44 with a small radius, about 100 from 0.08 up.</summary>
    public static Form Box(float width, float height, float depth, Color color, float round = 0.04f, int? steps = null)
    {
        var half = new Vector3(width, height, depth) / 2;
        if (round <= 0)
            return Slab([new(-half.X, -half.Z), new(-half.X, half.Z), new(half.X, half.Z), new(half.X, -half.Z)], height, color, bevel: 0);
        int n = steps ?? (round >= 0.08f ? 2 : 1), each = n + 1;
        round = MathF.Min(round, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));

        // A ball cut into eighths and pulled apart; the outermost rows close the top and the bottom.
        return Sheet(4 * each, 2 * each + 1, (i, j) =>
        {
            int quarter = i / each % 4, row = Math.Clamp(j - 1, 0, 2 * each - 1), level = row / each;
            float around = (quarter + (float)(i % each) / n) / 4, up = (level - 1 + (float)(row % each) / n) / 4;
            float ring = row == 0 || row == 2 * each - 1 ? 0 : Cos(up), open = j == 0 || j == 2 * each + 1 ? 0 : 1;
            var normal = V(Maths.Wave(around) * ring, Maths.Wave(up), Cos(around) * ring);
            var corner = V((quarter < 2 ? 1 : -1) * open, level * 2 - 1, (quarter is 0 or 3 ? 1 : -1) * open);
            return new Vertex(corner * (half - new Vector3(round)) + normal * round, normal, color.Packed);
        }).Up(half.Y);
    }

    /// <summary>About sides x sides triangles.</summary>
    public static Form Ball(float radius, Color color, int sides = 10) => Lathe(Arc(radius, -90, 90, Math.Max(3, sides * 2 / 3)), [color], sides, smooth: true);

    /// <summary>A ball with a radius for each axis.</summary>
    public static Form Egg(float x, float y, float z, Color color, int sides = 10) => Ball(1, color, sides).Scale(x, y, z);

    public static Form Dome(float radius, Color color, int sides = 12) => Lathe([(0, 0), .. Arc(radius, 0, 90, Math.Max(2, sides / 3))], color, sides);

    /// <summary>Optionally tapering to another radius, and with a rounded upper rim.</summary>
    public static Form Cylinder(float radius, float height, Color color, float? top = null, float round = 0, int sides = 12)
    {
        float upper = top ?? radius;
        return Lathe(round > 0
            ? [(0, 0), (radius, 0), (upper, height - round), (upper - round * 0.3f, height - round * 0.3f), (upper - round, height), (0, height)]
            : [(0, 0), (radius, 0), (upper, height), (0, height)], color, sides);
    }

    public static Form Cone(float radius, float height, Color color, int sides = 12) => Cylinder(radius, height, color, top: radius * 0.08f, sides: sides);

    /// <summary>A ring lying flat.</summary>
    public static Form Ring(float radius, float thickness, Color color, int sides = 16, int tubeSides = 6) => Sheet(sides, tubeSides, (i, j) =>
    {
        var outwards = V(Maths.Wave((float)(i % sides) / sides), 0, Cos((float)(i % sides) / sides));
        var normal = outwards * Cos((float)(j % tubeSides) / tubeSides) + Vector3.UnitY * Maths.Wave((float)(j % tubeSides) / tubeSides);
        return new Vertex(outwards * radius + normal * thickness, normal, color.Packed);
    });

    public static Form Lathe((float Radius, float Y)[] profile, Color color, int sides = 12) => Lathe(profile, [color], sides);

    /// <summary>Spins a profile about the y axis. It runs from the bottom up the outside; sharp bends stay sharp. Several colours make stripes.</summary>
    public static Form Lathe((float Radius, float Y)[] profile, Color[] stripes, int sides = 12, bool smooth = false)
    {
        Vector2[] points = [.. profile.Select(point => new Vector2(point.Radius, point.Y))];
        Vector2[] faces = [.. points.Zip(points.Skip(1), (a, b) => V(b.Y - a.Y, a.X - b.X, 0).Unit().XY())];
        List<Vertex> corners = [];
        for (int piece = 0; piece < faces.Length; piece++)
            for (int side = 0; side < sides; side++)
                AddQuad(corners, Corner(piece, side, 0, 0), Corner(piece, side, 0, 1), Corner(piece, side, 1, 1), Corner(piece, side, 1, 0));
        return new Form { Corners = [.. corners] };

        Vertex Corner(int piece, int side, int end, int edge)
        {
            var (point, own, other) = (points[piece + end], faces[piece], faces[Math.Clamp(piece + end * 2 - 1, 0, faces.Length - 1)]);
            var normal = smooth && point.X < 1e-5f ? new Vector2(0, MathF.Sign(own.Y)) : smooth || Vector2.Dot(own, other) > CreaseCosine ? own + other : own;
            float turn = (float)((side + edge) % sides) / sides, x = Maths.Wave(turn), z = Cos(turn);
            return new Vertex(V(x * point.X, point.Y, z * point.X), V(x * normal.X, normal.Y, z * normal.X).Unit(), stripes[side % stripes.Length].Packed);
        }
    }

    /// <summary>Part of a circle about the origin as a lathe profile; 0 degrees is level, 90 the top.</summary>
    public static (float Radius, float Y)[] Arc(float radius, float from, float to, int steps) =>
        [.. Enumerable.Range(0, steps + 1).Select(i => float.Lerp(from, to, (float)i / steps) / 360).Select(turn => (MathF.Max(0, radius * Cos(turn)), radius * Maths.Wave(turn)))];

    /// <summary>A straight round bar between two points.</summary>
    public static Form Rod(Vector3 from, Vector3 to, float radius, Color color, int sides = 6) => Tube([from, to], radius, color, sides);

    /// <summary>A hose with rounded ends through the points, optionally tapering. Pass <see cref="Maths.Smooth"/> of them for a curve.</summary>
    public static Form Tube(IReadOnlyList<Vector3> points, float radius, Color color, int sides = 6, float? endRadius = null)
    {
        int last = points.Count - 1;
        var frames = new (Vector3 Along, Vector3 Side)[points.Count];
        for (int i = 0; i <= last; i++)
        {
            var along = (points[Math.Min(i + 1, last)] - points[Math.Max(i - 1, 0)]).Unit();
            var side = i > 0 ? frames[i - 1].Side : MathF.Abs(along.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY;
            frames[i] = (along, (side - along * Vector3.Dot(side, along)).Unit());
        }
        return Sheet(sides, last + 2, (i, j) =>
        {
            int at = Math.Clamp(j - 1, 0, last);
            var (along, side) = frames[at];
            float turn = (float)(i % sides) / sides, thickness = float.Lerp(radius, endRadius ?? radius, (float)at / last);
            bool isTip = j == 0 || j == last + 2;
            var normal = isTip ? (j == 0 ? -along : along) : side * Cos(turn) + Vector3.Cross(along, side) * Maths.Wave(turn);
            return new Vertex(points[at] + normal * thickness * (isTip ? 0.6f : 1), normal, color.Packed);
        });
    }

    /// <summary>Any surface, as a grid of quads; the function is asked for corners 0 to <paramref name="across"/> and 0 to <paramref name="down"/>.</summary>
    public static Form Sheet(int across, int down, Func<int, int, Vertex> corner)
    {
        List<Vertex> corners = [];
        for (int j = 0; j < down; j++)
            for (int i = 0; i < across; i++)
                AddQuad(corners, corner(i, j), corner(i + 1, j), corner(i + 1, j + 1), corner(i, j + 1));
        return new Form { Corners = [.. corners] };
    }

    /// <summary>A soft dark patch on the ground, to seat a thing where the sun's shadow alone would leave it floating.</summary>
    public static Form Shade(float radiusX, float radiusZ, float strength = 0.28f) =>
        Lathe([(1, 0), (0.55f, 0), (0, 0)], 0x231A3A, sides: 10)
            .Painted((at, color) => color.WithAlpha(at.Length() > 0.9f ? 0 : strength))
            .Scale(radiusX, 1, radiusZ).Up(0.015f);

    static float Cos(float turns) => Maths.Wave(turns + 0.25f);

    static void AddQuad(List<Vertex> corners, Vertex a, Vertex b, Vertex c, Vertex d) => corners.AddRange(a, b, c, a, c, d);
}
