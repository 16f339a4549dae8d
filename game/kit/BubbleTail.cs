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
            (tail.LocalPosition, tail.LocalAngles) = (OnEdge(rest.Value.Position), rest.Value.Angles);
    }

    /// <summary>Where the tail was drawn, on the top or bottom edge of the bubble as tall as it is now.</summary>
    Vector3 OnEdge(Vector3 drawn) => MathF.Abs(drawn.X) > Node.Size.X / 2 ? drawn
        : drawn with { Y = MathF.Sign(drawn.Y) * (Node.Size.Y / 2 + Overlap) };

    /// <summary>Turns the tail of <paramref name="bubble"/> toward a point of the screen.</summary>
    public static void Face(Node bubble, Vector2 screen, float speakerRoom = 0)
    {
        if (bubble.TryFind(Name) is not { } tail)
            return;
        var to = Canvas.ScreenToLocal(bubble, screen);
        (tail.LocalPosition, float turn) = Placed(to, bubble.Size / 2, speakerRoom);
        tail.LocalAngles = new Vector3(0, 0, turn);
    }

    /// <summary>Where on a bubble of half size <paramref name="half"/> the tail stands, and how it is turned, to speak to a point at <paramref name="to"/> from its middle.</summary>
    static (Vector3 At, float Turn) Placed(Vector2 to, Vector2 half, float speakerRoom)
    {
        // The side the point lies furthest beyond; a point beside the bubble is spoken to from its end.
        bool sideways = MathF.Abs(to.X) - half.X > MathF.Abs(to.Y) - half.Y;
        if (sideways)
        {
            float y = Math.Clamp(to.Y, -half.Y + CornerRoom / 2, half.Y - CornerRoom / 2);
            return (new Vector3(MathF.Sign(to.X) * (half.X + Overlap), y, 0), to.X < 0 ? -90 : 90);
        }
        float x = Math.Clamp(to.X, -half.X + CornerRoom + (to.Y < 0 ? 0 : speakerRoom), half.X - CornerRoom);
        return (new Vector3(x, to.Y < 0 ? -half.Y - Overlap : half.Y + Overlap, 0), to.Y < 0 ? 0 : 180);
    }

    /// <summary>
    /// How well a bubble standing at <paramref name="bubble"/> on the screen can point its tail at <paramref name="aim"/>: 1 straight
    /// at it, 0 across it. A tail held off the point by the bubble's corners or its speaker's face points past it.
    /// </summary>
    public static float Facing(Rect bubble, Vector2 aim, float speakerRoom = 0)
    {
        var (at, turn) = Placed(aim - bubble.Centre, bubble.Size / 2, speakerRoom);
        var towards = aim - bubble.Centre - new Vector2(at.X, at.Y);
        return towards.LengthSquared() < 1 ? 1 : Vector2.Dot(Pointing(turn), Vector2.Normalize(towards));
    }

    /// <summary>
    /// What the tail of a bubble standing at <paramref name="bubble"/> on the screen covers, from the bubble's edge to
    /// <paramref name="reach"/> beyond it, placed as it would be to speak to <paramref name="aim"/>.
    /// </summary>
    public static Rect Reach(Rect bubble, Vector2 aim, float reach, float speakerRoom = 0)
    {
        var (at, turn) = Placed(aim - bubble.Centre, bubble.Size / 2, speakerRoom);
        var outward = Pointing(turn);
        var (foot, across) = (bubble.Centre + new Vector2(at.X, at.Y) - outward * Overlap, new Vector2(-outward.Y, outward.X) * HalfWidth);
        var tip = foot + outward * reach;
        return new Rect(Vector2.Min(Vector2.Min(foot - across, foot + across), Vector2.Min(tip - across, tip + across)),
            Vector2.Max(Vector2.Max(foot - across, foot + across), Vector2.Max(tip - across, tip + across)));
    }

    /// <summary>Which way the tail's tip points, on the screen.</summary>
    public static Vector2 Pointing(Node tail) => Pointing(tail.LocalAngles.Z);

    static Vector2 Pointing(float turn)
    {
        var (sin, cos) = MathF.SinCos(turn * Maths.Radians);
        return new Vector2(sin, -cos);
    }
}
