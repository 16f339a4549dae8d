namespace Velmira;

/// <summary>Small sums that the board's motions share.</summary>
public static class BoardMaths
{
    /// <summary>Turns <paramref name="from"/> towards <paramref name="to"/> along the arc between them, blending their lengths.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        float a = from.Length(), b = to.Length();
        if (a < 1e-6f || b < 1e-6f)
            return Vector3.Lerp(from, to, t);
        var (start, goal) = (from / a, to / b);
        float cos = Math.Clamp(Vector3.Dot(start, goal), -1, 1);
        var across = (goal - start * cos).Unit();
        if (across == Vector3.Zero)
            across = Vector3.Cross(start, MathF.Abs(start.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX).Unit();
        float angle = MathF.Acos(cos) * t;
        return (start * MathF.Cos(angle) + across * MathF.Sin(angle)) * float.Lerp(a, b, t);
    }
}
