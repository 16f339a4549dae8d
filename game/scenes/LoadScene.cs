namespace Velmira;

/// <summary>The first scene: the splash layer and the language logo, which stays when the main scene takes over.</summary>
public static class LoadScene
{
    public const string Name = "LoadScene", LogoName = "LanguageLogo";

    public static Node Build(Func<Node> mainScene)
    {
        var splash = new SplashLayer { id = LayerId.SplashLayer, mainScene = mainScene };
        var canvas = Canvas.Make(Name).With(
            Screen(nameof(SplashLayer),
                Picture(CoreArt.Sprite("splash-bg").Path, Canvas.Width, Canvas.Height).Named("bg"),
                Group("Progress",
                    splash.loadSlider = Bar(460, 36, Tone.Yellow).Named("loadSlider"),
                    splash.loadSliderText = Value("0%", 30, 160).Outlined().Named("loadSliderText").At(0, 48)).At(0, -500))
            .Having(splash));
        Stage.Add(Logo());
        return canvas.Node;
    }

    /// <summary>The logo of the saved language on a canvas of its own, kept across scene changes.</summary>
    static Node Logo()
    {
        var canvas = Canvas.Make(LogoName, order: 1).With(
            Picture(CoreArt.Logo(SystemLanguage.ChineseSimplified).Path, 560, 300).Named("Logo").At(0, 330)
                .Having(new LoadLanguage())
                .Playing(Motion.Breathe(0.03f, 2.4f)));
        Stage.Keep(canvas.Node);
        return canvas.Node;
    }

}
