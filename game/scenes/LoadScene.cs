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
        Stage.Add(LoadLanguage.Create());
        return canvas.Node;
    }
}
