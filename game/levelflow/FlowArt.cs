namespace Velmira;

/// <summary>The pictures of the level screens and the hub, and the pop clips that their panels share.</summary>
public static class FlowArt
{
    /// <summary>A drawn picture; until the artist's one lands, the stand-in of the same name.</summary>
    public static Sprite Sprite(string name)
    {
        int slash = name.LastIndexOf('/');
        string standIn = $"{name[..slash]}/standin/{name[(slash + 1)..]}";
        return Assets.Sprite(Assets.Has(AssetKind.Sprite, name) || !Assets.Has(AssetKind.Sprite, standIn) ? name : standIn);
    }

    public static Image Picture(string name, float width, float height)
    {
        var sprite = Sprite(name);
        return Group(sprite.Name).Sized(width, height).Add(new Image(sprite) { KeepAspect = true });
    }

    /// <summary>A panel's pop in as its first state and its pop out once the flag "exit" is set.</summary>
    public static Animator PopAnimator(string enter = "QuitCheckUI", string exit = "BackCheckUI") =>
        new Animator(Motion.PopIn(enter), Motion.PopOut(exit)).When(enter, exit, "exit");

    /// <summary>The same pops as clips played by name.</summary>
    public static ClipPlayer PopClips(string enter = "QuitCheckUI", string exit = "BackCheckUI", params Clip[] more) =>
        new([Motion.PopIn(enter), Motion.PopOut(exit), .. more]);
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
