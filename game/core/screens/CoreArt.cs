namespace Velmira;

/// <summary>Where the core's own pictures are found, by name.</summary>
public static class CoreArt
{
    const string Folder = "core/";

    /// <summary>The full name of a core picture.</summary>
    public static string Name(string name) => Folder + name;

    public static string Logo(SystemLanguage language) => Name(language switch
    {
        SystemLanguage.ChineseTraditional => "logo-ct",
        SystemLanguage.English => "logo-en",
        _ => "logo-cn",
    });

    /// <summary>The three logos: Simplified Chinese, English, Traditional Chinese.</summary>
    public static (Sprite CN, Sprite EN, Sprite CT) Logos() =>
        (Assets.Sprite(Logo(SystemLanguage.ChineseSimplified)), Assets.Sprite(Logo(SystemLanguage.English)), Assets.Sprite(Logo(SystemLanguage.ChineseTraditional)));
}
