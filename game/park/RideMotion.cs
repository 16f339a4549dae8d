namespace Velmira;

/// <summary>
/// What moves on each ride while the park runs: the wheel turns, seats swing, cars circle, the balloon rises. A collection ride
/// runs its motion as the animator state "stand", still in "New State", at the speed its collection allows.
/// </summary>
public static class RideMotion
{
    public const string Moving = "stand", Still = "New State";

    public static void Fit(BuildingType type, Node look, bool collection)
    {
        var joints = Joints(type, look).ToList();
        if (joints.Count == 0)
            return;
        if (collection)
        {
            look.Add(new Animator(new Clip(Still, 1, loops: true), new Clip(Moving, 1, loops: true)) { Speed = 0 });
            look.Add(new CollectBuildStartAnima { BuildType = (int)type });
        }
    }

    static Node Part(List<Node> parts, Node look, string name) =>
        parts.Find(node => node.Name == name) ?? throw new MissingContentException("object", $"{look.Path}/**/{name}");

    static IEnumerable<RideJoint> Joints(BuildingType type, Node look)
    {
        // A model's own root bears its type's name, as the swing set's does, so parts are looked for below the roots.
        var parts = look.Children.SelectMany(root => root.Children).SelectMany(part => part.Tree()).ToList();
        IEnumerable<Node> Named(string prefix) => parts.Where(node => node.Name.StartsWith(prefix, StringComparison.Ordinal));
        RideJoint Fit(Node joint, RideJoint motion) => joint.Add(motion);
        switch (type)
        {
            case BuildingType.Swing:
                yield return Fit(Part(parts, look, "Swing"), new RideJoint { Period = 2.4f, Swing = new Vector3(28, 0, 0) });
                break;
            case BuildingType.Machine:
                yield return Fit(Part(parts, look, "Knob"), new RideJoint { Period = 3, Swing = new Vector3(0, 0, 50) });
                yield return Fit(Part(parts, look, "Capsules"), new RideJoint { Period = 3, Sway = new Vector3(0, 0.012f, 0) });
                break;
            case BuildingType.Seesaw:
                yield return Fit(Part(parts, look, "Beam"), new RideJoint { Period = 2.6f, Swing = new Vector3(0, 0, 12) });
                break;
            case BuildingType.Pool:
                yield return Fit(Part(parts, look, "Water"), new RideJoint { Period = 3, Sway = new Vector3(0, 0.015f, 0) });
                break;
            case BuildingType.SpinningFying:
                yield return Fit(Part(parts, look, "Spinner"), new RideJoint { Period = 4, Spin = new Vector3(0, 360, 0) });
                break;
            case BuildingType.Racing:
                foreach (var car in Named("Car"))
                    yield return Fit(car, new RideJoint { Period = 5, Spin = new Vector3(0, -360, 0) });
                break;
            case BuildingType.SupperBumperCar or BuildingType.GoKard:
                int i = 0;
                foreach (var car in Named("Car"))
                {
                    yield return Fit(car, new RideJoint { Period = 6, Phase = i * 0.37f, Orbit = 0.28f, Spin = new Vector3(0, i % 2 == 0 ? 360 : -360, 0) });
                    i++;
                }
                break;
            case BuildingType.SkyWheel:
                yield return Fit(Part(parts, look, "Wheel"), new RideJoint { Period = 16, Spin = new Vector3(0, 0, 360) });
                // Each gondola turns back as far as the wheel turns, so that it hangs straight.
                foreach (var gondola in Named("Gondola"))
                    yield return Fit(gondola, new RideJoint { Period = 16, Spin = new Vector3(0, 0, -360) });
                break;
            case BuildingType.HydrogenBall:
                yield return Fit(Part(parts, look, "Balloon"), new RideJoint { Period = 7, Rise = 1.4f });
                break;
            case BuildingType.WatchTower:
                yield return Fit(Part(parts, look, "Cabin"), new RideJoint { Period = 9, Rise = 2.2f });
                break;
        }
    }
}

/// <summary>
/// One moving part of a ride, posed from where it stood at the start: a turn, a swing, a sway, a small loop or a rise and fall.
/// Under a collection ride's animator it moves only while the animator plays <see cref="RideMotion.Moving"/>.
/// </summary>
public sealed partial class RideJoint : Component
{
    public float Period = 4, Phase, Orbit, Rise;
    public Vector3 Spin, Swing, Sway;
    [NotCopied] bool rested;
    [NotCopied] Vector3 restPosition;
    [NotCopied] Quaternion restRotation;
    [NotCopied] Animator? gate;
    [NotCopied] float time;

    protected override void OnStart()
    {
        (restPosition, restRotation, rested) = (Node.LocalPosition, Node.LocalRotation, true);
        gate = Node.GetAbove<Animator>();
    }

    protected override void OnTick()
    {
        if (!rested)
            return;
        if (gate is null || (gate.StateName == RideMotion.Moving && gate.Speed > 0))
            time += Clock.Delta * (gate?.Speed ?? 1);
        float t = time / Period + Phase, wave = Maths.Wave(t);
        var offset = Sway * wave + new Vector3(0, Rise * 0.5f * (1 - MathF.Cos(t * MathF.Tau)), 0)
            + Orbit * new Vector3(MathF.Cos(t * MathF.Tau), 0, MathF.Sin(t * MathF.Tau));
        Node.LocalPosition = restPosition + offset;
        Node.LocalRotation = restRotation * Maths.Rotation(Spin * (t - Phase) + Swing * wave);
    }
}

/// <summary>Sets a collection ride going once its first card is in.</summary>
public sealed partial class CollectBuildStartAnima : Component
{
    public int BuildType;

    protected override void OnActivate()
    {
        if (AppData.Instance.collectDragInfo.ElementAtOrDefault(BuildType) > 0 && Node.TryGet<Animator>() is { } animator)
        {
            animator.Speed = 1;
            animator.Play(RideMotion.Moving);
        }
    }
}
