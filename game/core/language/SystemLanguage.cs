namespace Velmira;

/// <summary>A language, saved by its number and named by its member in the language table.</summary>
public enum SystemLanguage
{
    Chinese = 6,
    English = 10,
    ChineseSimplified = 40,
    ChineseTraditional = 41,
}

/// <summary>The languages that the game offers.</summary>
public static class Languages
{
    public static readonly IReadOnlyList<SystemLanguage> Offered = [SystemLanguage.ChineseSimplified, SystemLanguage.ChineseTraditional, SystemLanguage.English];

    /// <summary>The user's own language, as far as the game tells them apart.</summary>
    public static SystemLanguage OfDevice => Stage.Host.Locale.ToUpperInvariant().Split('-', '_') switch
    {
        ["ZH", .. var rest] when rest.Intersect(["TW", "HK", "MO", "HANT"]).Any() => SystemLanguage.ChineseTraditional,
        ["ZH", ..] => SystemLanguage.ChineseSimplified,
        _ => SystemLanguage.English,
    };

    public static SystemLanguage Normalised(this SystemLanguage language) =>
        language == SystemLanguage.Chinese ? SystemLanguage.ChineseSimplified : Offered.Contains(language) ? language : SystemLanguage.English;
}
