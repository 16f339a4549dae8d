/*
 * Builds tweens whose closures read a start value once and then write a mix of start and target at
 * each step. The simple ones give a getter, a target and a setter to a Blend overload, while
 * TurnBy, TintTo and FollowPath pass their own closure to Tween. Progress arrives already eased,
 * by OutQuad unless Eased is called, and can pass 1 with OutBack or OutElastic. A looped tween
 * reuses its first start value, as Tween does not run the closure again. Route turns progress into
 * a point by distance covered.
 */
namespace Velmira.Engine;

/// <summary>The everyday tweens. Each starts from the value found when its delay is over.</summary>
public static class Tweens
{
    const int PathSteps = 12;

    public static Tween MoveTo(this Node node, Vector3 position, float seconds) =>
        Blend(node, () => node.Position, position, seconds, value => node.Position = value);

    public static Tween MoveLocalTo(this Node node, Vector3 position, float seconds) =>
        Blend(node, () => node.LocalPosition, position, seconds, value => node.LocalPosition = value);

    /// <summary>
    /// Widened to three dimensions with z = 0 to share the Vector3 Blend, then cut back to two when
    /// set.
    /// </summary>
    public static Tween MoveAnchoredTo(this Node node, Vector2 position, float seconds) =>
        Blend(node, () => node.AnchoredPosition.WithZ(0), position.WithZ(0), seconds, value => node.AnchoredPosition = value.XY());

    /// <summary>
    /// Replaces X in the position as it stands at that step, so tweens of Y and Z can run on the
    /// same node at once. MoveLocalTo writes all three and would overwrite them.
    /// </summary>
    public static Tween MoveLocalXTo(this Node node, float x, float seconds) =>
        Blend(node, () => node.LocalPosition.X, x, seconds, value => node.LocalPosition = node.LocalPosition.WithX(value));

    public static Tween MoveLocalYTo(this Node node, float y, float seconds) =>
        Blend(node, () => node.LocalPosition.Y, y, seconds, value => node.LocalPosition = node.LocalPosition.WithY(value));

    public static Tween MoveLocalZTo(this Node node, float z, float seconds) =>
        Blend(node, () => node.LocalPosition.Z, z, seconds, value => node.LocalPosition = node.LocalPosition.WithZ(value));

    public static Tween ScaleTo(this Node node, float scale, float seconds) => node.ScaleTo(new Vector3(scale), seconds);

    public static Tween ScaleTo(this Node node, Vector3 scale, float seconds) =>
        Blend(node, () => node.LocalScale, scale, seconds, value => node.LocalScale = value);

    public static Tween ResizeTo(this Node node, Vector2 size, float seconds) =>
        Blend(node, () => node.Size.WithZ(0), size.WithZ(0), seconds, value => node.Size = value.XY());

    /// <summary>Turns to world angles, each the short way round.</summary>
    public static Tween TurnTo(this Node node, Vector3 angles, float seconds) =>
        Blend(node, () => Nearest(node.Angles, angles), angles, seconds, value => node.Angles = value);

    public static Tween TurnLocalTo(this Node node, Vector3 angles, float seconds) =>
        Blend(node, () => Nearest(node.LocalAngles, angles), angles, seconds, value => node.LocalAngles = value);

    /// <summary>Adds to the local angles; may be more than a half turn.</summary>
    public static Tween TurnBy(this Node node, Vector3 angles, float seconds) => new(node, seconds, () =>
    {
        // The angles are not read back between steps, so 720 on one axis makes two full turns even
        // if the node reports its angles wrapped.
        var from = node.LocalAngles;
        return t => node.LocalAngles = from + angles * t;
    });

    /// <summary>Fades the node with everything under it.</summary>
    public static Tween FadeTo(this Node node, float opacity, float seconds) =>
        Blend(node, () => node.Opacity, opacity, seconds, value => node.Opacity = value);

    /// <summary>Fades one graphic's own colour.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float seconds) =>
        Blend(graphic, () => graphic.Color.A, alpha, seconds, value => graphic.Color = graphic.Color.WithAlpha(value));

    public static Tween TintTo(this Graphic graphic, Color color, float seconds) => new(graphic, seconds, () =>
    {
        // Each step writes the whole colour from this start, so other changes to the graphic's
        // colour during the tween are overwritten.
        var from = graphic.Color;
        return t => graphic.Color = from.Mix(color, t);
    });

    public static Tween FillTo(this Image image, float amount, float seconds) =>
        Blend(image, () => image.FillAmount, amount, seconds, value => image.FillAmount = value);

    /// <summary>Moves at an even pace from where the node is through the points.</summary>
    /// <param name="lookAhead">If given, the node faces the point this fraction of the path ahead.</param>
    public static Tween FollowPath(this Node node, IReadOnlyList<Vector3> points, float seconds, bool curved = true, float? lookAhead = null, bool local = false) =>
        new(node, seconds, () =>
        {
            var here = local ? node.LocalPosition : node.Position;
            // Starts the route at the node unless the first point is already there, which avoids a
            // tiny first leg. The points must not be empty, as the first is read here.
            List<Vector3> corners = points[0].IsNear(here) ? [.. points] : [here, .. points];
            var route = new Route(curved ? Maths.Smooth(corners, PathSteps) : corners);
            return t =>
            {
                var point = route.PointAt(t);
                // Looks at least 0.001 of the path ahead, so that a lookAhead of 0 still gives a
                // direction.
                var heading = lookAhead is { } ahead ? route.PointAt(t + MathF.Max(ahead, 0.001f)) - point : Vector3.Zero;
                // PointAt stops at the last point, so the heading shrinks to zero as the node
                // arrives. Below a length of about 0.00001 the node keeps its rotation instead of
                // facing a meaningless direction.
                bool turns = heading.LengthSquared() > 1e-10f;
                if (local)
                    (node.LocalPosition, node.LocalRotation) = (point, turns ? Maths.Facing(heading) : node.LocalRotation);
                else
                    (node.Position, node.Rotation) = (point, turns ? Maths.Facing(heading) : node.Rotation);
            };
        });

    public static Tween Blend(ISceneItem owner, Func<float> get, float to, float seconds, Action<float> set) => new(owner, seconds, () =>
    {
        float from = get();
        // Lands on the exact target, which the sum could miss by rounding. Progress above 1 is
        // carried on past it: from 2 to 10, 1.1 gives 10.8.
        return t => set(t == 1 ? to : from + (to - from) * t);
    });

    public static Tween Blend(ISceneItem owner, Func<Vector3> get, Vector3 to, float seconds, Action<Vector3> set) => new(owner, seconds, () =>
    {
        var from = get();
        return t => set(t == 1 ? to : from + (to - from) * t);
    });

    /// <summary>
    /// Moves the start, not the target, by whole turns, so a plain blend takes the short way. From
    /// 350 to 10 the turn is 20, so the blend runs from -10 to 10.
    /// </summary>
    static Vector3 Nearest(Vector3 from, Vector3 to) =>
        to - new Vector3(Maths.TurnBetween(from.X, to.X), Maths.TurnBetween(from.Y, to.Y), Maths.TurnBetween(from.Z, to.Z));
}

/// <summary>A line through points, measured along its length.</summary>
public sealed class Route
{
    readonly IReadOnlyList<Vector3> points;
    /// <summary>
    /// The distance along the line from the first point to each point. It never falls, as the
    /// binary search needs, and is not updated if the list changes later.
    /// </summary>
    readonly float[] distances;

    public Route(IReadOnlyList<Vector3> points)
    {
        this.points = points;
        distances = new float[points.Count];
        for (int i = 1; i < points.Count; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
    }

    public float Length => distances[^1];

    public Vector3 PointAt(float fraction)
    {
        // Fractions outside 0 to 1 give the end points, so an overshooting ease waits at the end
        // of the path.
        float distance = Maths.Clamp01(fraction) * Length;
        // An exact hit returns the point itself, which also covers a route of one point or no
        // length. A miss gives the complement of the first larger entry.
        int next = Array.BinarySearch(distances, distance);
        if (next >= 0)
            return points[next];
        next = ~next;
        // After a miss the distance lies strictly between two entries, so both indexes are valid
        // and the divisor is above zero. With distances 0, 3 and 7, a fraction of 0.5 is 3.5,
        // which is 0.5 / 4 = 0.125 of the second leg.
        return Vector3.Lerp(points[next - 1], points[next], (distance - distances[next - 1]) / (distances[next] - distances[next - 1]));
    }
}
