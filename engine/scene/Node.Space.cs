namespace Velmira.Engine;

// Space is left-handed with y up. Angles are degrees, applied about z, then x, then y.
public sealed partial class Node
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3? localAngles = Vector3.Zero;
    Vector3 localScale = Vector3.One;
    Matrix4x4 toWorld;
    bool isStale = true;
    int poseVersion;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            // Many set a pose in every frame that has not changed: the node and all below it keep their world poses.
            if (value == localPosition)
                return;
            localPosition = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (value == localRotation)
                return;
            (localRotation, localAngles) = (value, null);
            Invalidate();
        }
    }

    /// <summary>Reads back what was written, brought into 0 to 360.</summary>
    public Vector3 LocalAngles
    {
        get => localAngles ??= Maths.AnglesOf(localRotation);
        set
        {
            LocalRotation = Maths.Rotation(value);
            localAngles = new Vector3(Maths.Wrap(value.X, 360), Maths.Wrap(value.Y, 360), Maths.Wrap(value.Z, 360));
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value == localScale)
                return;
            localScale = value;
            Invalidate();
        }
    }

    public Vector3 Position
    {
        get => ToWorld.Translation;
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => ParentRotation * localRotation;
        set => LocalRotation = Quaternion.Normalize(Quaternion.Inverse(ParentRotation) * value);
    }

    public Vector3 Angles
    {
        get => ParentRotation.IsIdentity ? LocalAngles : Maths.AnglesOf(Rotation);
        set
        {
            if (ParentRotation.IsIdentity)
                LocalAngles = value;
            else
                Rotation = Maths.Rotation(value);
        }
    }

    public Vector3 WorldScale => Parent is null ? localScale : Parent.WorldScale * localScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public ref readonly Matrix4x4 ToWorld
    {
        get
        {
            if (isStale)
            {
                toWorld = Maths.Pose(localPosition, localRotation, localScale);
                if (Parent is not null)
                    toWorld *= Parent.ToWorld;
                isStale = false;
                poseVersion++;
            }
            return ref toWorld;
        }
    }

    /// <summary>The node's rectangle in its own units, for interface elements.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Where the node's origin lies in its rectangle: (0, 0) bottom left, (1, 1) top right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>The point of the parent's rectangle from which <see cref="AnchoredPosition"/> counts.</summary>
    public Vector2 Anchor { get; set; } = new(0.5f);

    public Vector2 AnchoredPosition
    {
        get => localPosition.XY() - AnchorPoint;
        set => LocalPosition = new Vector3(value + AnchorPoint, localPosition.Z);
    }

    public Rect LocalRect => new(-Pivot * Size, (Vector2.One - Pivot) * Size);

    /// <summary>The upright box around the rectangle, in world units.</summary>
    public Rect WorldRect
    {
        get
        {
            var box = new Bounds(new Vector3(LocalRect.Min, 0), new Vector3(LocalRect.Max, 0)).Transformed(ToWorld);
            return new Rect(box.Min.XY(), box.Max.XY());
        }
    }

    /// <summary>Changes whenever the world pose has.</summary>
    internal int PoseVersion
    {
        get
        {
            _ = ToWorld;
            return poseVersion;
        }
    }

    Quaternion ParentRotation => Parent?.Rotation ?? Quaternion.Identity;

    Vector2 AnchorPoint => Parent is null ? Vector2.Zero : (Anchor - Parent.Pivot) * Parent.Size;

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, ToWorld);

    // Level by level rather than through an inverse matrix: exact for whole numbers, and safe at scale 0.
    public Vector3 ToLocalPoint(Vector3 world)
    {
        var offset = (Parent?.ToLocalPoint(world) ?? world) - localPosition;
        return Divide(localRotation.IsIdentity ? offset : Vector3.Transform(offset, Quaternion.Conjugate(localRotation)), localScale);
    }

    /// <summary>Moves along the node's own axes.</summary>
    public void Advance(Vector3 offset) => Position += Vector3.Transform(offset, Rotation);

    /// <summary>Turns about the node's own axes.</summary>
    public void Turn(Vector3 angles) => LocalRotation = Quaternion.Normalize(localRotation * Maths.Rotation(angles));

    /// <summary>Points the node's +z at a world position.</summary>
    public void Face(Vector3 target)
    {
        if (Vector3.DistanceSquared(target, Position) > 1e-10f)
            Rotation = Maths.Facing(target - Position);
    }

    static Vector3 Divide(Vector3 a, Vector3 b) => new(b.X == 0 ? a.X : a.X / b.X, b.Y == 0 ? a.Y : a.Y / b.Y, b.Z == 0 ? a.Z : a.Z / b.Z);

    void SetWorldPose(Vector3 position, Vector3 angles, Vector3 scale)
    {
        Position = position;
        Angles = angles;
        LocalScale = Divide(scale, Parent!.WorldScale);
    }

    void Invalidate()
    {
        // A stale node has only stale descendants.
        if (isStale)
            return;
        isStale = true;
        foreach (var child in children)
            child.Invalidate();
    }
}
