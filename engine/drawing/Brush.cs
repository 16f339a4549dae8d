namespace Velmira.Engine;

/// <summary>A corner of a drawn quad: world position, place in the sprite (y up) and colour.</summary>
public readonly record struct Corner(Vector3 Position, Vector2 Uv, Color Color);

/// <summary>What a renderer must be able to do for flat graphics.</summary>
public interface IPainter
{
    /// <summary>The viewer's rotation, for things that face it.</summary>
    Quaternion Facing { get; }

    /// <param name="detail">How many canvas units one unit of the sprite covers, so that it can be sharp.</param>
    void Quad(in Brush brush, Sprite? sprite, float detail, in Corner a, in Corner b, in Corner c, in Corner d);

    void Text(in Brush brush, Label label);

    void Scene(Camera camera, Rect screenArea);

    /// <summary>Limits all further drawing to a screen area.</summary>
    void Clip(Rect screenArea);

    /// <summary>Told which graphic the quads and texts that follow belong to, for a painter that notes what is drawn over what.</summary>
    void Begin(Graphic graphic) { }
}

/// <summary>A painter together with the pose and effects that a graphic inherits.</summary>
public readonly record struct Brush(IPainter Painter, Matrix4x4 ToWorld, float Opacity, bool Grey = false, bool Additive = false)
{
    public Corner Corner(Vector2 local, Vector2 uv, Color color) => new(Vector3.Transform(new Vector3(local, 0), ToWorld), uv, color);

    public void Rectangle(Sprite? sprite, float detail, Rect area, Rect uv, Color color)
    {
        if (area.Size.X <= 0 || area.Size.Y <= 0)
            return;
        Painter.Quad(this, sprite, detail,
            Corner(area.Min, uv.Min, color),
            Corner(new Vector2(area.Min.X, area.Max.Y), new Vector2(uv.Min.X, uv.Max.Y), color),
            Corner(area.Max, uv.Max, color),
            Corner(new Vector2(area.Max.X, area.Min.Y), new Vector2(uv.Max.X, uv.Min.Y), color));
    }
}
