/*
 * Draws a model in software and returns it as PNG bytes. Paint flattens the part tree into a list
 * of view-space corners, three to a triangle, scales them to an enlarged pixel grid, and has Fill
 * draw each triangle into colour and depth arrays that all triangles share. Light colours each
 * pixel that passes the depth test, and Finish shrinks the grid and adds the edge.
 */
using SkiaSharp;

namespace Velmira.Bake;

/// <summary>Renders a model to a PNG with a depth buffer of its own, as the build has no OpenGL.</summary>
static class IconPainter
{
    /// <summary>Raise it to render the cached icons again.</summary>
    public const int Version = 1;

    /// <summary>
    /// At 2, the linear filter in Finish blends four fine pixels into one; a larger factor would
    /// make it skip some.
    /// </summary>
    const int Supersampling = 2;
    const float Filled = 0.9f, EdgeWidth = 0.009f;

    public static byte[] Paint(ModelPart model, int side, float yaw, float pitch)
    {
        int fine = side * Supersampling;
        var toView = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Maths.Rotation(new Vector3(pitch, yaw, 0))));
        var corners = Corners(model, toView).ToArray();
        var box = Bounds.Of(corners.Select(corner => corner.Position));
        // The longer side of the box spans 0.9 of the grid: at side 384, fine is 768, and a box 2
        // wide gets scale 345.6 and a 38.4 pixel margin. Fill has no bounds check and relies on
        // that margin.
        float scale = fine * Filled / MathF.Max(box.Size.X, box.Size.Y);
        // Y is negated because pixel rows run downwards. Z keeps its scale, as it only orders
        // depths.
        var toPixels = Matrix4x4.CreateTranslation(-box.Centre) * Matrix4x4.CreateScale(scale, -scale, 1) * Matrix4x4.CreateTranslation(fine / 2f, fine / 2f, 0);

        var (pixels, depths) = (new SKColor[fine * fine], new float[fine * fine]);
        Array.Fill(depths, float.MaxValue);
        // Only positions move to pixels; normals stay in view space, as Light expects.
        foreach (var triangle in corners.Select(corner => corner with { Position = Vector3.Transform(corner.Position, toPixels) }).Chunk(3))
            Fill(triangle, pixels, depths, fine);
        return Finish(pixels, fine, side);
    }

    static IEnumerable<Vertex> Corners(ModelPart part, Matrix4x4 parent)
    {
        var pose = Maths.Pose(part.Position, part.Rotation, part.Scale) * parent;
        var own = part.Mesh?.Indexes.Select(index => part.Mesh.Vertices[index]).Select(vertex => new Vertex(
            Vector3.Transform(vertex.Position, pose), Vector3.TransformNormal(vertex.Normal, pose).Unit(), (Color.Unpack(vertex.Color) * part.Material.Tint).Packed));
        // Faint parts are shadows and glows, which an icon does without.
        var solid = (own ?? []).Chunk(3).Where(triangle => triangle.All(vertex => vertex.Color >> 24 > 100)).SelectMany(triangle => triangle);
        // An inactive part drops its whole subtree.
        return part.Active ? solid.Concat(part.Children.SelectMany(child => Corners(child, pose))) : [];
    }

    static void Fill(Vertex[] triangle, SKColor[] pixels, float[] depths, int side)
    {
        Vector2 a = triangle[0].Position.XY(), b = triangle[1].Position.XY(), c = triangle[2].Position.XY();
        // The area is signed, and dividing by it makes the weights positive inside for either
        // winding, so both faces are drawn.
        float area = Vector2.Cross(b - a, c - a);
        if (area == 0)
            return;
        Vector2 min = Vector2.Min(a, Vector2.Min(b, c)), max = Vector2.Max(a, Vector2.Max(b, c));
        for (int y = (int)min.Y; y <= max.Y; y++)
        {
            for (int x = (int)min.X; x <= max.X; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // Corners (0,0), (4,0), (0,4) give area 16, so p (1.5,0.5) has weights 0.5, 0.375
                // and 0.125.
                float u = Vector2.Cross(b - p, c - p) / area, v = Vector2.Cross(c - p, a - p) / area, w = 1 - u - v;
                float depth = u * triangle[0].Position.Z + v * triangle[1].Position.Z + w * triangle[2].Position.Z;
                // Smaller depth is nearer, and on a tie the earlier triangle stays. The tolerance
                // on w absorbs the rounding of 1 - u - v.
                if (u < 0 || v < 0 || w < -1e-5f || depth >= depths[y * side + x])
                    continue;
                var color = Color.Unpack(triangle[0].Color).Mix(Color.Unpack(triangle[1].Color), v / MathF.Max(u + v, 1e-6f)).Mix(Color.Unpack(triangle[2].Color), w);
                (depths[y * side + x], pixels[y * side + x]) = (depth, Light(color, (u * triangle[0].Normal + v * triangle[1].Normal + w * triangle[2].Normal).Unit()));
            }
        }
    }

    static SKColor Light(Color color, Vector3 normal)
    {
        // The direction is in view space, so the light stays put whatever the yaw and pitch.
        var sun = Vector3.Normalize(new Vector3(-0.45f, 0.7f, -0.55f));
        float lit = Maths.Clamp01(Vector3.Dot(normal, sun)), gleam = 0.22f * MathF.Pow(Maths.Clamp01(Vector3.Dot(normal, (sun - Vector3.UnitZ).Unit())), 36);
        Color shade = color * Lighting.BounceColor.Mix(Lighting.SkyColor, Maths.Clamp01(normal.Y + 0.7f)), sunny = color * Lighting.SunColor;
        return (SKColor)new SKColorF(shade.R + sunny.R * lit + gleam, shade.G + sunny.G * lit + gleam, shade.B + sunny.B * lit + gleam).Clamp();
    }

    // An ink edge makes the icon sit well among the drawn ones.
    static byte[] Finish(SKColor[] pixels, int fine, int side)
    {
        using var large = new SKBitmap(fine, fine) { Pixels = pixels };
        using var image = SKImage.FromBitmap(large);
        using var surface = SKSurface.Create(new SKImageInfo(side, side));
        using var ink = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(SKColor.Parse(Tone.Ink.Base.Hex), SKBlendMode.SrcIn) };
        var smooth = new SKSamplingOptions(SKFilterMode.Linear);
        // SrcIn keeps the picture's alpha but takes the ink's colour, so these shifted copies form
        // a silhouette that the picture then covers except at its rim.
        for (float turn = 0; turn < 1; turn += 1 / 8f)
            surface.Canvas.DrawImage(image, SKRect.Create(Maths.Wave(turn) * side * EdgeWidth, Maths.Wave(turn + 0.25f) * side * EdgeWidth, side, side), smooth, ink);
        surface.Canvas.DrawImage(image, SKRect.Create(side, side), smooth);
        using var result = surface.Snapshot();
        return result.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }
}
