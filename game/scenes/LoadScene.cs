namespace Velmira;

/// <summary>The first scene: the splash layer and the language logo, which stays when the main scene takes over.</summary>
public static class LoadScene
{
    public const string Name = "LoadScene";

    public static Node Build(Func<Node> mainScene)
    {
        var splash = new SplashLayer { id = LayerId.SplashLayer, mainScene = mainScene };
        var canvas = Canvas.Make(Name).With(
            Screen(nameof(SplashLayer),
                Picture(CoreArt.Name("splash-bg"), Canvas.Width, Canvas.Height).Named("bg"),
                Group("Progress",
                    splash.loadSlider = Bar(480, 44, Tone.Yellow).Named("loadSlider"),
                    splash.loadSliderText = Value("0%", 26, 160).Outlined(Tone.Orange).Named("loadSliderText")).At(0, -575))
            .Having(splash));
        Stage.Add(WithTitle(LoadLanguage.Create()));
        return canvas.Node;
    }

    /// <summary>The game's name in the saved language, set on the logo's plaque unless the logo already carries words.</summary>
    /// <remarks>The save is not read yet, so the language table is not at hand: the name is the logo's own wordmark.</remarks>
    static Node WithTitle(Node logo)
    {
        var plaque = logo.Search(nameof(LoadLanguage));
        if (plaque.GetBelow<Label>().Any())
            return logo;
        var (title, ribbon, width) = LoadLanguage.Remembered() switch
        {
            SystemLanguage.ChineseTraditional => ("喵趣樂園", Tone.Violet, 340f),
            SystemLanguage.English => ("Velmira", Tone.Blue, 440f),
            _ => ("喵趣乐园", Tone.Red, 340f),
        };
        // Under the logo, as on the loading card that follows: on the ribbon it would cover the cat peeking over it.
        plaque.Append(Value(title, 56, width, 72).Outlined(ribbon).Named("Title").At(0, -170));
        return logo;
    }
}
