namespace Velmira;

public sealed partial class LoadLayer
{
    public static LoadLayer Build()
    {
        var layer = new LoadLayer
        {
            id = LayerId.LoadLayer,
            bgSprites = CoreArt.LoadingBackgrounds(),
            bgRandoms = [CoreArt.Sprite("load-bg-ambulance")],
            parking = CoreArt.Sprite("load-bg-parking"),
        };
        Screen(nameof(LoadLayer),
                layer.bg = Picture(CoreArt.Sprite("splash-bg").Path, Canvas.Width, Canvas.Height).Named("bg"),
                Shade(300, 64).At(0, -520).With(Words("加载中…", 32, 280).Tinted(Color.White)))
            .Having(layer);
        return layer;
    }
}
