namespace Velmira;

/// <summary>The experience star that flies from where it was earned to the park level badge.</summary>
public sealed partial class ExpFly : Component
{
    public static ExpFly Instance { get; private set; } = null!;

    const float Swell = 1.3f;

    public Node? Target;
    public Node ExpObj = null!, Effect = null!, path = null!, Exp = null!;
    public List<Vector3> pathsList = [];
    public Vector3[] pathArray = [];

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        pathsList = [.. path.Children.Select(point => point.Position)];
        pathArray = [.. pathsList];
    }

    /// <summary>
    /// Flies the star with <paramref name="exp"/> points for the park level, credited on its arrival, or at quit if the game
    /// closes first, and then calls back; without a target nothing flies or is called, and the points are credited at once.
    /// </summary>
    public void Move(int exp, Action callback)
    {
        var credit = Credits.Once(() => MainLayer.Instance.refreshUiHandler_ParkLevel?.Invoke(exp));
        if (Target is null)
        {
            credit();
            return;
        }
        Exp.SetActive(true);
        (Exp.LocalAngles, Exp.LocalScale) = (Vector3.Zero, Vector3.Zero);
        Effect.SetActive(false);
        Exp.Get<ClipPlayer>().Restart("ExpFly");
        Exp.ScaleTo(1.2f, 0.8f);
        List<Vector3> route = pathArray.Length > 0 ? [.. pathArray, Target.Position] : [Target.Position];
        Exp.FollowPath(route, 0.5f).Delayed(0.8f).OnDone(() =>
        {
            Exp.Get<ClipPlayer>().Stop();
            // The badge swells as the star lands, as far as the counters beside it leave room.
            float swell = MathF.Max(1, MathF.Min(Swell, Motion.GrowRoom(ExpObj) * ExpObj.LocalScale.X));
            new Sequence(ExpObj).Then(ExpObj.ScaleTo(swell, 0.25f)).Then(ExpObj.ScaleTo(1, 0.25f));
            Effect.Position = Target.Position;
            Effect.SetActive(true);
            Run(EffectDis());
            (Exp.LocalScale, Exp.Position) = (Vector3.Zero, Vector3.Zero);
            Exp.SetActive(false);
            credit();
            callback();
        });
    }

    public IEnumerator EffectDis()
    {
        yield return Wait.Seconds(0.2f);
        Effect.SetActive(false);
    }

    /// <summary>The star, its path points and the arrival burst, which lands on <paramref name="badge"/>.</summary>
    public static Node Build(Node badge)
    {
        var fly = new ExpFly { Target = badge, ExpObj = badge };
        return Group("ExpFly",
                fly.path = Group("path", Group("p0").At(-120, 200), Group("p1").At(-200, 420)),
                fly.Exp = Icon("exp", 80).Named("Exp").Having(new ClipPlayer(new Clip("ExpFly", 0.6f, loops: true).Swing("", t => Vector3.UnitZ * 360 * t))).Hidden().Node,
                fly.Effect = Motion.Burst(90).Node.Hidden())
            .Having(fly);
    }
}
