namespace Velmira;

/// <summary>The core's pictures, which may still be stand-ins while the finished art is on its way.</summary>
public static class CoreArt
{
    /// <summary>"core/NAME", or its stand-in "core/standin/NAME"; a missing picture is an error either way.</summary>
    public static Sprite Sprite(string name)
    {
        try
        {
            return Assets.Sprite($"core/{name}");
        }
        catch (MissingContentException)
        {
            return Assets.Sprite($"core/standin/{name}");
        }
    }

    /// <summary>The logo of one of the three languages.</summary>
    public static Sprite Logo(SystemLanguage language) => Sprite($"logo-{language.Normalised()}");

    /// <summary>The loading backgrounds in the order that the loading layer reads them: items 1 to 5 by task.</summary>
    public static List<Sprite> LoadingBackgrounds() => [Sprite("splash-bg"), .. Enumerable.Range(1, 5).Select(n => Sprite($"load-bg-{n}"))];
}
