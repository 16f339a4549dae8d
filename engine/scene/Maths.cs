namespace Velmira.Engine;

/// <summary>The vector and angle arithmetic that the standard library lacks. Angles are degrees.</summary>
public static class Maths
{
    public const float Radians = MathF.PI / 180;

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector2 XZ(this Vector3 v) => new(v.X, v.Z);

    public static Vector3 WithX(this Vector3 v, float x) => v with { X = x };

    public static Vector3 WithY(this Vector3 v, float y) => v with { Y = y };

    public static Vector3 WithZ(this Vector3 v, float z) => v with { Z = z };

    public static Vector3 WithZ(this Vector2 v, float z) => new(v, z);

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Unit(this Vector3 v) => v.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(v);

    /// <summary>Equal but for rounding noise.</summary>
    public static bool IsNear(this Vector3 a, Vector3 b, float tolerance = 1e-3f) => Vector3.DistanceSquared(a, b) <= tolerance * tolerance;

    /// <summary>Rounds half to even.</summary>
    public static int Round(float value) => (int)MathF.Round(value);

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    public static float Wrap(float value, float period) => value - MathF.Floor(value / period) * period;

    /// <summary>The shortest turn from one angle to another, -180 to 180.</summary>
    public static float TurnBetween(float from, float to) => Wrap(to - from + 180, 360) - 180;

    /// <summary>A sine that makes one full wave as <paramref name="turns"/> goes from 0 to 1.</summary>
    public static float Wave(float turns) => MathF.Sin(turns * MathF.Tau);

    public static float MoveTowards(float from, float to, float step) => from + Math.Clamp(to - from, -step, step);

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step) =>
        Vector3.Distance(from, to) <= step ? to : from + (to - from).Unit() * step;

    /// <summary>One step of a critically damped spring that reaches its target in about <paramref name="smoothTime"/>.</summary>
    public static float Damp(float from, float to, ref float velocity, float smoothTime, float delta)
    {
        float omega = 2 / MathF.Max(smoothTime, 1e-4f), decay = MathF.Exp(-omega * delta);
        float gap = from - to, push = (velocity + omega * gap) * delta;
        velocity = (velocity - omega * push) * decay;
        return to + (gap + push) * decay;
    }

    public static Vector3 Damp(Vector3 from, Vector3 to, ref Vector3 velocity, float smoothTime, float delta) => new(
        Damp(from.X, to.X, ref velocity.X, smoothTime, delta),
        Damp(from.Y, to.Y, ref velocity.Y, smoothTime, delta),
        Damp(from.Z, to.Z, ref velocity.Z, smoothTime, delta));

    public static Quaternion Rotation(Vector3 angles) => Quaternion.CreateFromYawPitchRoll(angles.Y * Radians, angles.X * Radians, angles.Z * Radians);

    /// <summary>The upright rotation that points +z along a direction.</summary>
    public static Quaternion Facing(Vector3 direction) =>
        Quaternion.CreateFromYawPitchRoll(MathF.Atan2(direction.X, direction.Z), -MathF.Atan2(direction.Y, direction.XZ().Length()), 0);

    public static float AngleBetween(Quaternion a, Quaternion b) => 2 * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1)) / Radians;

    /// <summary>The angles of a rotation in 0 to 360, rounded so that right angles are exact.</summary>
    public static Vector3 AnglesOf(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        bool upright = MathF.Abs(m.M32) < 0.999999f;
        return new Vector3(
            Tidy(upright ? Math.Asin(-m.M32) : -Math.Sign(m.M32) * Math.PI / 2),
            Tidy(upright ? Math.Atan2(m.M31, m.M33) : Math.Atan2(-m.M13, m.M11)),
            Tidy(upright ? Math.Atan2(m.M12, m.M22) : 0));

        static float Tidy(double radians) => Wrap((float)Math.Round(radians * 180 / Math.PI, 3), 360);
    }

    public static Matrix4x4 Pose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var pose = Matrix4x4.CreateScale(scale);
        if (!rotation.IsIdentity)
            pose *= Matrix4x4.CreateFromQuaternion(rotation);
        pose.Translation = position;
        return pose;
    }

    /// <summary>The point between <paramref name="b"/> and <paramref name="c"/> on a Catmull-Rom curve.</summary>
    public static Vector3 Spline(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t) =>
        0.5f * (2 * b + (c - a) * t + (2 * a - 5 * b + 4 * c - d) * t * t + (3 * b - a - 3 * c + d) * t * t * t);

    /// <summary>A curve through the points, as <paramref name="steps"/> straight pieces between each two.</summary>
    public static List<Vector3> Smooth(IReadOnlyList<Vector3> points, int steps)
    {
        List<Vector3> curve = [];
        for (int i = 0; i < points.Count - 1; i++)
            for (int step = 0; step < steps; step++)
                curve.Add(Spline(points[Math.Max(i - 1, 0)], points[i], points[i + 1], points[Math.Min(i + 2, points.Count - 1)], (float)step / steps));
        curve.Add(points[^1]);
        return curve;
    }
}

/// <summary>An upright rectangle.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public static readonly Rect Unit = new(Vector2.Zero, Vector2.One);

    public Vector2 Size => Max - Min;

    public Vector2 Centre => (Min + Max) / 2;

    public static Rect Around(Vector2 centre, Vector2 size) => new(centre - size / 2, centre + size / 2);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>Whether the two share some area; rectangles that only touch share none.</summary>
    public bool Overlaps(Rect other) => Intersect(other).Size is { X: > 0, Y: > 0 };

    public Rect Union(Rect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The same rectangle, moved by an offset.</summary>
    public Rect Moved(Vector2 by) => new(Min + by, Max + by);

    /// <summary>The point at fractions of the width and height.</summary>
    public Vector2 PointAt(Vector2 fraction) => Min + Size * fraction;
}

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Size => Max - Min;

    public Vector3 Centre => (Min + Max) / 2;

    public static Bounds Around(Vector3 centre, Vector3 size) => new(centre - size / 2, centre + size / 2);

    public static Bounds Of(IEnumerable<Vector3> points) =>
        points.Aggregate(new Bounds(new Vector3(float.MaxValue), new Vector3(float.MinValue)), (box, point) => box.Union(new Bounds(point, point)));

    public Bounds Union(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public bool Overlaps(in Bounds other) => Vector3.LessThanAll(Min, other.Max) && Vector3.LessThanAll(other.Min, Max);

    /// <summary>The box around this one after a transformation.</summary>
    public Bounds Transformed(in Matrix4x4 m)
    {
        var size = Size;
        return Around(
            Vector3.Transform(Centre, m),
            Vector3.Abs(m.X.AsVector3()) * size.X + Vector3.Abs(m.Y.AsVector3()) * size.Y + Vector3.Abs(m.Z.AsVector3()) * size.Z);
    }
}

/// <summary>The game's seeded random source.</summary>
public static class Rng
{
    static Random source = new();

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; an empty range gives <paramref name="min"/>.</summary>
    public static int Int(int min, int max) => max <= min ? min : source.Next(min, max);

    public static float Float(float min = 0, float max = 1) => min + (max - min) * source.NextSingle();

    public static T Pick<T>(IReadOnlyList<T> items) => items[Int(0, items.Count)];
}
