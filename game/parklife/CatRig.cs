namespace Velmira;

/// <summary>Makes a park cat: its model, its body for contacts, its walker and its animator with the clip events that free it again.</summary>
public static class CatRig
{
    public const float Scale = 0.6f;
    const string Model = "Model";
    const float SitSeconds = 7.2f, HappySeconds = 3.6f;

    /// <summary>A walking cat of the crowd, wearing the look of the same name unless another is given.</summary>
    public static Node Cat(string name, NavGrid grid, Vector3 at, string? look = null, int limitTime = 3)
    {
        var cat = new Node(name) { Tag = LifeLayers.CatTag, Layer = LifeLayers.Cat }.At(at).Scaled(Scale).Turned(y: LifeRng.Float(0, 360));
        cat.Append(Assets.Model($"cats/{look ?? name}").Named(Model));
        var animator = cat.Add(Animator(sweeps: name == Sweeper));
        cat.Add(new Collider(new Vector3(0.55f, 1.3f, 0.55f), new Vector3(0, 0.65f, 0)) { ContactMask = 1 << LifeLayers.Cat | 1 << LifeLayers.Trigger });
        cat.Add(new CatWalker(grid) { Speed = PeopleMove.WalkSpeed, SearchesByItself = false });
        cat.Add(new PeopleMove());
        cat.Add(new CatAnimationEvent { animator = animator, limitTime = limitTime });
        return cat;
    }

    /// <summary>A cat that only walks where it is led: tourists, the boat's driver, the fishing cat.</summary>
    public static Node Figure(string name, string look, Vector3 at)
    {
        var cat = new Node(name) { Tag = LifeLayers.CatTag }.At(at).Scaled(Scale);
        cat.Append(Assets.Model($"cats/{look}").Named(Model));
        return cat;
    }

    /// <summary>The park's sweeper, who sweeps as it walks, a stroke of the broom heard at a time.</summary>
    public const string Sweeper = "sweeper";

    /// <summary>The states follow the flags; the wave plays while its flag is false.</summary>
    public static Animator Animator(bool sweeps = false) => new Animator(
            sweeps
                ? CatClips.SweepWalk("walk", Model).Call<saobaoSound>(CatClips.SweepSeconds * 0.25f, broom => broom.PlaySound())
                : CatClips.Walk("walk", Model),
            CatClips.Run("run", Model),
            CatClips.Stand("idle", Model),
            CatClips.Walk("balloon", Model),
            CatClips.Stand("stand", Model),
            CatClips.Wave("wave", Model).Call<CatAnimationEvent>(1.6f, cat => cat.SetBackWalk()),
            CatClips.Sit("sit", Model, SitSeconds, loops: false).Call<CatAnimationEvent>(SitSeconds, cat => cat.animatorBackWalk(CatFlags.Sit)),
            CatClips.Cheer("happy", Model, HappySeconds, loops: false).Call<CatAnimationEvent>(HappySeconds, cat => cat.animatorBackWalk(CatFlags.Happy)))
    { BlendTime = 0.15f }
        .Flag(CatFlags.Wave, true).Flag(CatFlags.Change, true).Flag(CatFlags.Moving, true)
        .When(null, "sit", CatFlags.Sit)
        .When("sit", "walk", CatFlags.Sit, false)
        .When(null, "happy", CatFlags.Happy)
        .When("happy", "walk", CatFlags.Happy, false)
        .When(null, "wave", CatFlags.Wave, false)
        .When("wave", "walk", CatFlags.Wave, true)
        .When(null, "stand", CatFlags.Stand)
        .When("stand", "walk", CatFlags.Stand, false)
        .When("walk", "balloon", CatFlags.Balloon)
        .When("balloon", "walk", CatFlags.Balloon, false)
        .When("walk", "run", CatFlags.Run)
        .When("run", "walk", CatFlags.Run, false)
        .When("walk", "idle", CatFlags.Moving, false)
        .When("run", "idle", CatFlags.Moving, false)
        .When("idle", "walk", CatFlags.Moving, true);
}
