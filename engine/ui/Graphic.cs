namespace Velmira.Engine;

/// <summary>Something flat that is drawn at its node: on the canvas, or as a picture in the 3D world.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Takes presses within the node's rectangle, even when transparent.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Adds light in place of covering.</summary>
    public bool Additive { get; set; }

    public bool Grey { get; set; }

    public static void PaintAllOf(Node node, in Brush brush)
    {
        for (int i = 0; i < node.Components.Count; i++)
            if (node.Components[i] is Graphic { Enabled: true, Color.A: > 0 } graphic)
            {
                brush.Painter.Begin(graphic);
                graphic.Paint(brush with { Grey = brush.Grey || graphic.Grey, Additive = graphic.Additive });
            }
    }

    public abstract void Paint(in Brush brush);
}

/// <summary>Which part of an image shows as its fill amount falls.</summary>
public enum Fill
{
    None,
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
    Anticlockwise,
}

/// <summary>A sprite stretched over the node's rectangle (nine-sliced if it has a border), or a plain colour without one.</summary>
public class Image(Sprite? sprite = null) : Graphic
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>Fits the sprite inside the rectangle without distorting it.</summary>
    public bool KeepAspect { get; set; }

    public Fill Fill { get; set; }

    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
    } = 1;

    /// <summary>Where a radial fill begins, in degrees clockwise from the top.</summary>
    public float FillOrigin { get; set; }

    public void SetNativeSize() => Node.Size = Sprite?.Size ?? Node.Size;

    public override void Paint(in Brush brush)
    {
        var area = Node.LocalRect;
        var fit = Sprite is null ? Vector2.One : area.Size / Sprite.Size;
        if (Sprite is not null && KeepAspect)
            area = Rect.Around(area.Centre, Sprite.Size * (fit = new Vector2(MathF.Min(fit.X, fit.Y))).X);
        // A node that is popping in or pulsing keeps the picture it has at rest.
        float zoom = MathF.Max(1, brush.ToWorld.Y.AsVector3().Length() * Canvas.UnitsPerWorldUnit);
        float detail = MathF.Max(fit.X, fit.Y) * zoom;

        if (Fill is Fill.Clockwise or Fill.Anticlockwise)
            PaintFan(brush, area, detail);
        else if (Sprite is { Border: var border } && border != Vector4.Zero)
            PaintSliced(brush, area, border, zoom);
        else
            PaintPiece(brush, area, Rect.Unit, Shown(area), detail);
    }

    Rect Shown(Rect area) => Fill switch
    {
        Fill.FromLeft => area with { Max = area.PointAt(new Vector2(FillAmount, 1)) },
        Fill.FromRight => area with { Min = area.PointAt(new Vector2(1 - FillAmount, 0)) },
        Fill.FromBottom => area with { Max = area.PointAt(new Vector2(1, FillAmount)) },
        Fill.FromTop => area with { Min = area.PointAt(new Vector2(0, 1 - FillAmount)) },
        _ => area,
    };

    void PaintPiece(in Brush brush, Rect piece, Rect uv, Rect shown, float detail)
    {
        var cut = piece.Intersect(shown);
        brush.Rectangle(Sprite, detail, cut, new Rect(uv.PointAt((cut.Min - piece.Min) / piece.Size), uv.PointAt((cut.Max - piece.Min) / piece.Size)), Color);
    }

    void PaintSliced(in Brush brush, Rect area, Vector4 border, float detail)
    {
        Vector2 low = new(border.X, border.W), high = new(border.Z, border.Y), size = Sprite!.Size;
        // Corners shrink evenly in a small box. A sprite sliced only across keeps its ends in proportion to its height.
        var room = area.Size / Vector2.Max(low + high, new Vector2(1e-3f));
        float scale = MathF.Min(low.Y + high.Y == 0 ? area.Size.Y / size.Y : 1, MathF.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> at = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        ReadOnlySpan<Vector2> uv = [Vector2.Zero, low / size, Vector2.One - high / size, Vector2.One];
        for (int x = 0; x < 3; x++)
            for (int y = 0; y < 3; y++)
                PaintPiece(brush, Cell(at, x, y), Cell(uv, x, y), Shown(area), detail * MathF.Max(scale, 0.6f));

        static Rect Cell(ReadOnlySpan<Vector2> lines, int x, int y) => new(new Vector2(lines[x].X, lines[y].Y), new Vector2(lines[x + 1].X, lines[y + 1].Y));
    }

    void PaintFan(in Brush brush, Rect area, float detail)
    {
        float sign = Fill == Fill.Clockwise ? 1 : -1, end = FillOrigin * sign + FillAmount * 360;
        var centre = brush.Corner(area.Centre, new Vector2(0.5f), Color);
        // Slices end at multiples of 45 degrees, so that none cuts a corner of the square.
        for (float from = FillOrigin * sign, to; from < end; from = to)
        {
            to = MathF.Min(end, (MathF.Floor(from / 45) + 1) * 45);
            var (a, b) = (Rim(from * sign), Rim(to * sign));
            brush.Painter.Quad(brush, Sprite, detail, centre, brush.Corner(area.PointAt(a), a, Color), brush.Corner(area.PointAt(b), b, Color), centre);
        }

        static Vector2 Rim(float angle)
        {
            var (x, y) = MathF.SinCos(angle * Maths.Radians);
            return (new Vector2(x, y) / MathF.Max(MathF.Abs(x), MathF.Abs(y)) + Vector2.One) / 2;
        }
    }
}

/// <summary>Where text sits along one axis of its box: left or top, middle, right or bottom.</summary>
public enum Align
{
    Start,
    Middle,
    End,
}

/// <summary>Text in the node's rectangle. It wraps and then shrinks until it fits, so it is never cut off.</summary>
public class Label : Graphic
{
    /// <summary>Chinese characters are drawn in their traditional regional forms.</summary>
    public static bool TraditionalForms { get; set; }

    /// <summary>Null shows nothing. May hold &lt;color=#RRGGBB&gt; tags while <see cref="RichText"/> is on.</summary>
    public string? Text { get; set; }

    public float FontSize { get; set; } = 30;

    /// <summary>Shrinking below this size is a layout fault, which the gallery reports.</summary>
    public float MinFontSize { get; set; } = 20;

    public Color Outline { get; set; } = Color.Clear;

    public Align Align { get; set; } = Align.Middle;

    public Align VerticalAlign { get; set; } = Align.Middle;

    public bool RichText { get; set; } = true;

    /// <summary>Draws a text cursor after the last character.</summary>
    public bool ShowsCaret { get; set; }

    public override void Paint(in Brush brush)
    {
        if (!string.IsNullOrEmpty(Text) || ShowsCaret)
            brush.Painter.Text(brush, this);
    }
}

/// <summary>Shows a camera's picture in the node's rectangle, between the interface elements around it.</summary>
public sealed class CameraView(Camera camera) : Graphic
{
    public Camera Camera => camera;

    public override void Paint(in Brush brush)
    {
        if (!camera.IsRunning || brush.Opacity < 0.5f)
            return;
        camera.Aspect = Node.Size.X / Node.Size.Y;
        brush.Painter.Scene(camera, Canvas.ScreenRect(Node));
    }
}

/// <summary>Fills the node's rectangle except for a soft-edged round hole, in the node's own units.</summary>
public sealed class Spotlight : Image
{
    const int Slices = 64;
    const float Feather = 14, Reach = 4000;

    public Vector2 Centre { get; set; }

    public float Radius { get; set; }

    public override void Paint(in Brush brush)
    {
        PaintRing(brush, MathF.Max(Radius - Feather / 2, 0), Radius + Feather / 2, Radius > 0 ? Color.WithAlpha(0) : Color);
        PaintRing(brush, Radius + Feather / 2, Radius + Reach, Color);
    }

    void PaintRing(in Brush brush, float inner, float outer, Color innerColor)
    {
        for (int i = 0; i < Slices; i++)
        {
            var (a, b) = (Spoke(i), Spoke(i + 1));
            brush.Painter.Quad(brush, null, 1,
                brush.Corner(Centre + a * inner, default, innerColor), brush.Corner(Centre + a * outer, default, Color),
                brush.Corner(Centre + b * outer, default, Color), brush.Corner(Centre + b * inner, default, innerColor));
        }

        static Vector2 Spoke(int i) => new(Maths.Wave((float)(i % Slices) / Slices), Maths.Wave((float)(i % Slices) / Slices + 0.25f));
    }
}
