namespace Velmira.Engine;

/// <summary>A half-line with a unit direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 PointAt(float distance) => Origin + Direction * distance;
}

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance)
{
    public Node Node => Collider.Node;
}

/// <summary>A box that follows its node, for rays and contacts. Nothing is ever pushed.</summary>
public sealed class Collider(Vector3 size, Vector3 centre = default) : Component
{
    [NotCopied] (int Pose, Vector3 Size, Vector3 Centre) measuredAt;
    Bounds bounds;

    public Vector3 Size { get; set; } = size;

    public Vector3 Centre { get; set; } = centre;

    /// <summary>The layers in which this collider looks for contacts. One side looking is enough for both to be told.</summary>
    public int ContactMask
    {
        get;
        set
        {
            field = value;
            Contacts.NoteChange();
        }
    }

    /// <summary>The upright world box around it.</summary>
    public Bounds Bounds
    {
        get
        {
            var now = (Node.PoseVersion, Size, Centre);
            if (now != measuredAt)
                (measuredAt, bounds) = (now, Bounds.Around(Centre, Size).Transformed(Node.ToWorld));
            return bounds;
        }
    }

    public bool IsIn(int layerMask) => (layerMask >> Node.Layer & 1) != 0;

    public bool Overlaps(Collider other) => Bounds.Overlaps(other.Bounds) && Box.Overlaps(other.Box);

    public bool Overlaps(Bounds box) =>
        Bounds.Overlaps(box) && Box.Overlaps(new TurnedBox(box.Centre, Vector3.UnitX * box.Size / 2, Vector3.UnitY * box.Size / 2, Vector3.UnitZ * box.Size / 2));

    /// <summary>The distance at which a ray enters; null if it misses or starts inside.</summary>
    public float? Entry(Ray ray)
    {
        if (!Matrix4x4.Invert(Node.ToWorld, out var toLocal))
            return null;
        Vector3 origin = Vector3.Transform(ray.Origin, toLocal) - Centre, direction = Vector3.TransformNormal(ray.Direction, toLocal);
        float enter = float.MinValue, leave = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
        {
            float half = Size[axis] / 2;
            if (MathF.Abs(direction[axis]) < 1e-7f)
            {
                if (MathF.Abs(origin[axis]) > half)
                    return null;
                continue;
            }
            float a = (-half - origin[axis]) / direction[axis], b = (half - origin[axis]) / direction[axis];
            (enter, leave) = (MathF.Max(enter, MathF.Min(a, b)), MathF.Min(leave, MathF.Max(a, b)));
        }
        return enter >= 0 && enter <= leave ? enter : null;
    }

    TurnedBox Box
    {
        get
        {
            ref readonly var m = ref Node.ToWorld;
            return new TurnedBox(Vector3.Transform(Centre, m), m.X.AsVector3() * Size.X / 2, m.Y.AsVector3() * Size.Y / 2, m.Z.AsVector3() * Size.Z / 2);
        }
    }

    protected internal override void OnActivate() => Contacts.Add(this);

    protected internal override void OnDeactivate() => Contacts.Remove(this);

    readonly record struct TurnedBox(Vector3 Centre, Vector3 X, Vector3 Y, Vector3 Z)
    {
        // Two boxes are apart exactly when a face normal or a cross product of two edges separates them.
        public bool Overlaps(in TurnedBox other)
        {
            ReadOnlySpan<Vector3> mine = [X, Y, Z], theirs = [other.X, other.Y, other.Z];
            for (int i = 0; i < 3; i++)
            {
                if (IsApart(other, mine[i]) || IsApart(other, theirs[i]))
                    return false;
                foreach (var edge in theirs)
                    if (IsApart(other, Vector3.Cross(mine[i].Unit(), edge.Unit())))
                        return false;
            }
            return true;
        }

        bool IsApart(in TurnedBox other, Vector3 axis) =>
            axis.LengthSquared() > 1e-8f && MathF.Abs(Vector3.Dot(other.Centre - Centre, axis)) >= Reach(axis) + other.Reach(axis);

        float Reach(Vector3 axis) => MathF.Abs(Vector3.Dot(X, axis)) + MathF.Abs(Vector3.Dot(Y, axis)) + MathF.Abs(Vector3.Dot(Z, axis));
    }
}
