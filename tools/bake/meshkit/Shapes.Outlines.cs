/*
 * Outline helpers return plain point arrays, which the solids turn into loose triangle corners in
 * a Form. Patch fills the outline once, while Slab and Plate go through Prism, which adds walls,
 * bevels and two caps. Both routes first pass the points through Anticlockwise, since the outward
 * directions in Prism and the ear test in Triangulate depend on that order. Triangle winding is
 * left open here, because Form.Weld later turns each triangle to match its normals and drops those
 * without area.
 */
namespace Velmira.Bake;

// Solids made from flat outlines, and some outlines to make them from. An outline may be concave and may run either way round.
public static partial class Shapes
{
    public static Vector2[] Outline(params (float X, float Y)[] points) => [.. points.Select(point => new Vector2(point.X, point.Y))];

    /// <summary>A closed curve through the points.</summary>
    public static Vector2[] Loop(int steps, params (float X, float Y)[] points) =>
        [.. Maths.Smooth([.. points[^1..].Concat(points).Concat(points[..2]).Select(point => V(point.X, point.Y, 0))], steps)
            .Skip(steps).Take(points.Length * steps).Select(point => point.XY())];

    /// <summary>
    /// The corners lie on the radius, so the flat sides fall slightly inside it. From seven sides
    /// up, the walls of a solid made from it shade as round; at six, the 60 degree bends stay
    /// sharp.
    /// </summary>
    public static Vector2[] Circle(float radius, int sides = 16) => Polar(sides, _ => radius);

    /// <summary>
    /// Even corners are tips and odd ones notches, so five points give ten corners, the first tip
    /// at the top.
    /// </summary>
    public static Vector2[] Star(float radius, int points = 5, float inner = 0.52f) => Polar(points * 2, i => i % 2 == 0 ? radius : radius * inner);

    /// <summary>
    /// Drawn at unit size, then scaled; Loop turns the eight points into sixteen.
    /// </summary>
    public static Vector2[] Heart(float radius) =>
        [.. Loop(2, (0, -1), (0.7f, -0.35f), (1, 0.35f), (0.55f, 0.85f), (0, 0.5f), (-0.55f, 0.85f), (-1, 0.35f), (-0.7f, -0.35f)).Select(point => point * radius)];

    /// <summary>
    /// Each quarter turn sweeps steps + 1 points about its own corner centre, 16 in all by default.
    /// A round of 0 repeats points, which Anticlockwise removes.
    /// </summary>
    public static Vector2[] RoundRect(float width, float height, float round, int steps = 3) =>
        [.. from quarter in Enumerable.Range(0, 4)
            from step in Enumerable.Range(0, steps + 1)
            let turn = (quarter + (float)step / steps) / 4
            select new Vector2((quarter < 2 ? 1 : -1) * (width / 2 - round) + Maths.Wave(turn) * round, (quarter is 0 or 3 ? 1 : -1) * (height / 2 - round) + Cos(turn) * round)];

    /// <summary>A flat piece of ground at y = 0; the outline is (x, z).</summary>
    public static Form Patch(Vector2[] outline, Color color) =>
        new() { Corners = [.. Triangulate(Anticlockwise(outline)).Select(point => new Vertex(V(point.X, 0, point.Y), Vector3.UnitY, color.Packed))] };

    /// <summary>An (x, z) outline raised from y = 0, with a bevelled upper edge.</summary>
    public static Form Slab(Vector2[] outline, float height, Color color, float bevel = 0.02f, Color? side = null) => Prism(outline, height, color, side ?? color, bevel, bevelBelow: false);

    /// <summary>An upright (x, y) outline given a thickness along z, centred: signs, gables, stars.</summary>
    public static Form Plate(Vector2[] outline, float thickness, Color color, float bevel = 0.015f) =>
        Prism(outline, thickness, color, color, MathF.Min(bevel, thickness / 2), bevelBelow: true).Up(-thickness / 2).Turn(x: -90);

    /// <summary>A flat band along a line on the ground: paths, roads, markings.</summary>
    public static Form Strip(IReadOnlyList<Vector3> points, float width, Color color) => Sheet(1, points.Count - 1, (i, j) =>
    {
        // The direction at a point runs between its two neighbours, so adjoining pieces share an
        // edge at a bend; an end point stands in for its missing neighbour.
        var side = Vector3.Cross(points[Math.Min(j + 1, points.Count - 1)] - points[Math.Max(j - 1, 0)], Vector3.UnitY).Unit();
        return new Vertex(points[j] + side * width * (i - 0.5f), Vector3.UnitY, color.Packed);
    });

    /// <summary>
    /// Angles are in turns, starting at +y and moving towards +x.
    /// </summary>
    static Vector2[] Polar(int count, Func<int, float> radius) =>
        [.. Enumerable.Range(0, count).Select(i => new Vector2(Maths.Wave((float)i / count), Cos((float)i / count)) * radius(i))];

    static Vector2[] Anticlockwise(Vector2[] outline)
    {
        // A repeated point, including a last one equal to the first, would make an edge without
        // direction and so no wall normal.
        Vector2[] points = [.. outline.Where((point, i) => Vector2.DistanceSquared(point, outline[(i + 1) % outline.Length]) > 1e-10f)];
        // The summed cross products are twice the signed area, negative when the outline runs
        // clockwise.
        return points.Select((point, i) => Vector2.Cross(point, points[(i + 1) % points.Length])).Sum() < 0 ? [.. Enumerable.Reverse(points)] : points;
    }

    static Form Prism(Vector2[] outline, float height, Color face, Color side, float bevel, bool bevelBelow)
    {
        var points = Anticlockwise(outline);
        int count = points.Length;
        // Wall i faces out from the edge between points i and i + 1: an edge along +x at the
        // bottom of a square gives -z.
        Vector3[] walls = [.. points.Select((point, i) => points[(i + 1) % count] - point).Select(edge => V(edge.Y, 0, -edge.X).Unit())];
        // Each point moves by the bevel along the bisector of its two walls, so at a square corner
        // 0.02 shifts it about 0.014 on each axis.
        Vector2[] inset = [.. points.Select((point, i) => point - (walls[i] + walls[(i + count - 1) % count]).Unit().XZ() * bevel)];
        float low = bevelBelow ? bevel : 0, high = height - bevel;

        List<Vertex> corners = [];
        for (int i = 0; i < count; i++)
        {
            AddQuad(corners, Wall(i, 0, low), Wall(i, 1, low), Wall(i, 1, high), Wall(i, 0, high));
            // The bevel blends from wall normals to the cap normal. With a bevel of 0 it has no
            // area and Weld drops it.
            AddQuad(corners, Wall(i, 0, high), Wall(i, 1, high), Cap(inset[(i + 1) % count], height), Cap(inset[i], height));
            if (bevelBelow)
                AddQuad(corners, Wall(i, 0, low), Wall(i, 1, low), Cap(inset[(i + 1) % count], 0), Cap(inset[i], 0));
        }
        corners.AddRange(Triangulate(inset).Select(point => Cap(point, height)));
        corners.AddRange(Triangulate(bevelBelow ? inset : points).Select(point => Cap(point, 0)));
        return new Form { Corners = [.. corners] };

        // Caps lie only at 0 or at the full height, so the height alone tells which way they face.
        Vertex Cap(Vector2 point, float y) => new(V(point.X, y, point.Y), y > 0 ? Vector3.UnitY : -Vector3.UnitY, face.Packed);

        Vertex Wall(int i, int end, float y)
        {
            // The neighbour is wall i - 1 at end 0 and wall i + 1 at end 1. Normals are shared
            // when the bend is under about 57 degrees, so a square keeps its edges.
            var (point, other) = (points[(i + end) % count], walls[(i + count + end * 2 - 1) % count]);
            return new Vertex(V(point.X, y, point.Y), Vector3.Dot(walls[i], other) > CreaseCosine ? (walls[i] + other).Unit() : walls[i], side.Packed);
        }
    }

    // Cuts off one convex corner after another.
    static IEnumerable<Vector2> Triangulate(Vector2[] outline)
    {
        List<Vector2> left = [.. outline];
        for (int i = 0, tries = 0; left.Count >= 3; i = (i + 1) % left.Count)
        {
            Vector2 a = left[(i + left.Count - 1) % left.Count], b = left[i], c = left[(i + 1) % left.Count];
            // An ear must not turn clockwise and must hold no other point. A point on the new cut
            // from c to a also blocks it; one on the other two edges does not.
            bool isEar = Vector2.Cross(b - a, c - b) >= 0 && !left.Any(p =>
                p != a && p != b && p != c && Vector2.Cross(b - a, p - a) > 0 && Vector2.Cross(c - b, p - b) > 0 && Vector2.Cross(a - c, p - c) >= 0);
            // After a full round without an ear, as a self-crossing outline can cause, the next
            // corner is cut anyway so that the loop ends.
            if (!isEar && ++tries <= left.Count)
                continue;
            yield return a;
            yield return b;
            yield return c;
            // The index now stands on c and the loop steps past it, which spreads the cuts around
            // the outline.
            left.RemoveAt(i);
            tries = 0;
        }
    }
}
