namespace Velmira;

/// <summary>
/// Keeps a speech bubble's tail turned to what the bubble speaks of: each frame the tail moves to the side of the bubble that
/// faces the point and slides along it toward the point. Without a point the tail goes back to where the bubble was drawn with it.
/// </summary>
public sealed class BubbleTail(Func<Vector2?> aim, float speakerRoom = 0) : Component
{
    /// <summary>How much of the top edge's left end a speaker's face, drawn over the bubble's corner, takes from the tail.</summary>
    public float SpeakerRoom => speakerRoom;

    public const string Name = "Tail";

    /// <summary>How far the tail's middle stands out of the bubble's edge, so that its root covers the edge.</summary>
    public const float Overlap = 5;

    /// <summary>The tail keeps off the bubble's round corners by this much.</summary>
    public const float CornerRoom = 56;

    /// <summary>Half the tail's width.</summary>
    public const float HalfWidth = 22;

    /// <summary>Where the tail was drawn, taken at its first frame.</summary>
    (Vector3 Position, Vector3 Angles)? rest;

    protected override void OnTick()
    {
        if (Node.TryFind(Name) is not { } tail)
            return;
        rest ??= (tail.LocalPosition, tail.LocalAngles);
        if (aim() is { } point)
            Face(Node, point, speakerRoom);
        else
            (tail.LocalPosition, tail.LocalAngles) = rest.Value;
    }

    /// <summary>Turns the tail of <paramref name="bubble"/> toward a point of the screen.</summary>
    public static void Face(Node bubble, Vector2 screen, float speakerRoom = 0)
    {
        if (bubble.TryFind(Name) is not { } tail)
            return;
        var to = Canvas.ScreenToLocal(bubble, screen);
        var half = bubble.Size / 2;
        // The side the point lies furthest beyond; a point beside the bubble is spoken to from its end.
        bool sideways = MathF.Abs(to.X) - half.X > MathF.Abs(to.Y) - half.Y;
        if (sideways)
        {
            float y = Math.Clamp(to.Y, -half.Y + CornerRoom / 2, half.Y - CornerRoom / 2);
            tail.LocalPosition = new Vector3(MathF.Sign(to.X) * (half.X + Overlap), y, 0);
            tail.LocalAngles = new Vector3(0, 0, to.X < 0 ? -90 : 90);
        }
        else
        {
            float x = Math.Clamp(to.X, -half.X + CornerRoom + (to.Y < 0 ? 0 : speakerRoom), half.X - CornerRoom);
            tail.LocalPosition = new Vector3(x, to.Y < 0 ? -half.Y - Overlap : half.Y + Overlap, 0);
            tail.LocalAngles = new Vector3(0, 0, to.Y < 0 ? 0 : 180);
        }
    }

    /// <summary>Which way the tail's tip points, on the screen.</summary>
    public static Vector2 Pointing(Node tail)
    {
        var (sin, cos) = MathF.SinCos(tail.LocalAngles.Z * Maths.Radians);
        return new Vector2(sin, -cos);
    }
}
