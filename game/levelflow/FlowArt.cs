namespace Velmira;

/// <summary>The pictures of the level screens and the hub, and the pop clips that their panels share.</summary>
public static class FlowArt
{
    /// <summary>A drawn picture of the level screens or the hub.</summary>
    public static Sprite Sprite(string name) => Assets.Sprite(name);

    public static Image Picture(string name, float width, float height)
    {
        var sprite = Sprite(name);
        return Group(sprite.Name).Sized(width, height).Add(new Image(sprite) { KeepAspect = true });
    }

    // A locked prop's picture is a dim shape of itself, so that the player sees what is to come.
    static readonly Color LockedShade = new(0.36f, 0.26f, 0.22f, 0.42f);

    /// <summary>The cover of a prop or booster still locked: the prop's dim shape with a padlock over its corner.</summary>
    public static Node LockedLook(string picture, float size, float padlock) => Group("Lock",
        Picture(picture, size, size).Named("Shape").Tinted(LockedShade),
        Icon("lock", padlock).At(size * 0.22f, -size * 0.2f));

    /// <summary>The bobbing "recommended" marker over a prop or booster. The marker is moved to its prop's place; its bubble bobs
    /// inside it, since a bob keeps the place its node had when it first played.</summary>
    public static Node RecommendTip(float width, float height, float text, float bob) => Group("propTip",
        Bubble(width, height).Named("Marker").With(Words("推荐", text, width - 20)).Playing(Motion.Bob(bob))).Sized(width, height);

    /// <summary>A panel's pop in as its first state and its pop out once the flag "exit" is set.</summary>
    public static Animator PopAnimator() =>
        new Animator(Popping(new Clip("QuitCheckUI", 0.3f)), Closing(new Clip("BackCheckUI", 0.2f))).When("QuitCheckUI", "BackCheckUI", "exit");

    /// <summary>The same pops as clips played by name.</summary>
    public static ClipPlayer PopClips() => new(Popping(new Clip("QuitCheckUI", 0.3f)), Closing(new Clip("BackCheckUI", 0.2f)));

    /// <summary>Makes a clip pop a panel in with a small overshoot while its backdrop fades in.</summary>
    public static Clip Popping(Clip clip, string panel = "Panel", string? backdrop = "Backdrop")
    {
        float length = clip.Length;
        clip.Scale(panel, (0, 0.7f), (length * 0.6f, 1.05f), (length, 1)).Fade(panel, (0, 0), (length * 0.4f, 1));
        return backdrop is null ? clip : clip.Fade(backdrop, (0, 0), (length * 0.6f, 1));
    }

    /// <summary>Makes a clip pop a panel out while its backdrop fades away.</summary>
    public static Clip Closing(Clip clip, string panel = "Panel", string? backdrop = "Backdrop")
    {
        float length = clip.Length;
        clip.Scale(panel, (0, 1), (length * 0.3f, 1.04f), (length, 0.7f)).Fade(panel, (length * 0.4f, 1), (length, 0));
        return backdrop is null ? clip : clip.Fade(backdrop, (0, 1), (length, 0));
    }

    /// <summary>Makes a looping clip pulse its node.</summary>
    public static Clip Pulsing(Clip clip, float amount, string path = "") => clip.Scale(path, t => new Vector3(1 + amount * Maths.Wave(t)));
}

/// <summary>Chainable binding of view fields while a tree is built.</summary>
public static class FlowBinding
{
    /// <summary>Lets the caller keep a reference to something inside the expression that builds it.</summary>
    public static T Bind<T>(this T item, Action<T> bind) where T : ISceneItem
    {
        bind(item);
        return item;
    }
}
