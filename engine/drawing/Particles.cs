namespace Velmira.Engine;

/// <summary>
/// A spray of small pictures, on the canvas or in the 3D world, in its node's units. It starts at every activation.
/// Each particle's place is a function of its age, so nothing is simulated where nothing is drawn.
/// </summary>
public sealed class Particles(params Sprite[] sprites) : Graphic
{
    double startTime = double.NegativeInfinity, stopTime;

    public int Count { get; init; } = 12;

    /// <summary>Seconds that one particle lives.</summary>
    public float Life { get; init; } = 0.7f;

    /// <summary>A steady stream in place of one burst.</summary>
    public bool Loops { get; init; }

    /// <summary>Seconds over which a burst's particles set off.</summary>
    public float Stagger { get; init; }

    public bool AutoPlay { get; init; } = true;

    public (float Min, float Max) Speed { get; init; } = (120, 320);

    public (float Min, float Max) Width { get; init; } = (18, 34);

    /// <summary>The size at the end of life, as a multiple of the first.</summary>
    public float EndScale { get; init; } = 0.3f;

    public Vector3 Direction { get; init; } = Vector3.UnitY;

    /// <summary>The largest angle from <see cref="Direction"/>; 180 is all round.</summary>
    public float Spread { get; init; } = 180;

    /// <summary>Spreads in depth too, for the 3D world.</summary>
    public bool InDepth { get; init; }

    /// <summary>The size of the box in which particles are born.</summary>
    public Vector3 Area { get; init; }

    public Vector3 Gravity { get; init; }

    /// <summary>How quickly the first speed is lost, per second.</summary>
    public float Drag { get; init; } = 2;

    /// <summary>The greatest spin in degrees a second.</summary>
    public float Spin { get; init; } = 180;

    /// <summary>Each particle takes one of these, times <see cref="Graphic.Color"/>.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    public bool IsPlaying => Node.IsActive && Clock.Time < (Loops ? stopTime : startTime + Stagger) + Life;

    public void Play() => (startTime, stopTime) = (Clock.Time, double.PositiveInfinity);

    /// <summary>Ends a stream; the particles under way live on.</summary>
    public void Stop() => stopTime = Math.Min(stopTime, Clock.Time);

    public override void Paint(in Brush brush)
    {
        if (!IsPlaying)
            return;
        float scale = brush.ToWorld.Y.AsVector3().Length();
        for (int i = 0; i < Count; i++)
        {
            double age = Clock.Time - startTime - (Loops ? Life : Stagger) * i / Count;
            int round = Loops ? (int)(age / Life) : 0;
            age -= round * Life;
            if (age >= 0 && age < Life && Clock.Time - age <= stopTime)
                PaintOne(brush, (uint)(i * 7919 + round * 104729 + (int)(startTime * 60) * 31), (float)age, scale);
        }
    }

    protected internal override void OnActivate()
    {
        if (AutoPlay)
            Play();
    }

    protected internal override void OnDeactivate() => startTime = stopTime = double.NegativeInfinity;

    static float Next(ref uint seed)
    {
        seed = seed * 747796405 + 2891336453;
        uint word = (seed >> (int)((seed >> 28) + 4) ^ seed) * 277803737;
        return ((word >> 22 ^ word) >> 8) / 16777216f;
    }

    void PaintOne(in Brush brush, uint seed, float age, float scale)
    {
        float t = age / Life;
        var heading = Vector3.Transform(Direction, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (Next(ref seed) * 2 - 1) * Spread * Maths.Radians));
        if (InDepth)
            heading = Vector3.Transform(heading, Quaternion.CreateFromAxisAngle(Direction.Unit(), Next(ref seed) * MathF.Tau));
        float travelled = float.Lerp(Speed.Min, Speed.Max, Next(ref seed)) * (Drag > 0 ? (1 - MathF.Exp(-Drag * age)) / Drag : age);
        var birth = Area * (new Vector3(Next(ref seed), Next(ref seed), Next(ref seed)) - new Vector3(0.5f));
        var centre = Vector3.Transform(birth + heading * travelled + Gravity * (age * age / 2), brush.ToWorld);

        var sprite = sprites[(int)(Next(ref seed) * sprites.Length)];
        float width = float.Lerp(Width.Min, Width.Max, Next(ref seed)) * float.Lerp(1, EndScale, t) * MathF.Min(1, 0.3f + t * 7) * scale;
        float angle = (Next(ref seed) * 2 - 1) * Spin * (age + 1) * Maths.Radians;
        var turn = brush.Painter.Facing * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        var color = Color * Colors[(int)(Next(ref seed) * Colors.Length)] * Color.White.WithAlpha(MathF.Min(1, (1 - t) * 3));
        var facing = brush with { ToWorld = Maths.Pose(centre, turn, new Vector3(width / sprite.Size.X)) };
        facing.Rectangle(sprite, 1, Rect.Around(Vector2.Zero, sprite.Size), Rect.Unit, color);
    }
}

/// <summary>A fading ribbon behind a moving node; its width is in the node's units.</summary>
public sealed class Trail : Graphic
{
    [NotCopied] List<(Vector3 Position, double Time)>? points;

    public float Life { get; init; } = 0.25f;

    public float Width { get; init; } = 24;

    public void Clear() => points?.Clear();

    public override void Paint(in Brush brush)
    {
        if (points is null)
            return;
        var view = Vector3.Transform(Vector3.UnitZ, brush.Painter.Facing);
        float half = Width * brush.ToWorld.Y.AsVector3().Length() / 2;
        (Corner Left, Corner Right) last = default;
        for (int i = 0; i < points.Count; i++)
        {
            float fresh = Maths.Clamp01(1 - (float)(Clock.Time - points[i].Time) / Life);
            var side = Vector3.Cross(points[Math.Min(i + 1, points.Count - 1)].Position - points[Math.Max(i - 1, 0)].Position, view).Unit() * half * fresh;
            var color = Color.WithAlpha(Color.A * fresh);
            (Corner Left, Corner Right) next = (new(points[i].Position + side, default, color), new(points[i].Position - side, default, color));
            if (i > 0)
                brush.Painter.Quad(brush, null, 1, last.Left, next.Left, next.Right, last.Right);
            last = next;
        }
    }

    protected internal override void OnDeactivate() => Clear();

    protected internal override void OnLateTick()
    {
        points ??= [];
        while (points.Count > 0 && Clock.Time - points[0].Time > Life)
            points.RemoveAt(0);
        if (points.Count == 0 || points[^1].Position != Node.Position)
            points.Add((Node.Position, Clock.Time));
    }
}
