/*
 * Builds the loading screen's node tree and fills the layer with the pictures from which OnShow
 * picks one by task.
 */
namespace Velmira;

public sealed partial class LoadLayer
{
    public static LoadLayer Build()
    {
        // OnShow indexes bgSprites by position, so the order must hold: "Train" takes item 2,
        // load-bg-2.
        var layer = new LoadLayer
        {
            id = LayerId.LoadLayer,
            bgSprites = [.. new[] { "splash-bg", "load-bg-1", "load-bg-2", "load-bg-3", "load-bg-4", "load-bg-5" }.Select(Background)],
            bgRandoms = [Background("load-bg-ambulance")],
            parking = Background("load-bg-parking"),
        };
        // Arguments are evaluated first, so bg is set before Having receives the layer.
        Screen(nameof(LoadLayer),
                layer.bg = Picture(CoreArt.Name("splash-bg"), Canvas.Width, Canvas.Height).Named("bg"),
                // Narrow enough to stand between the two cats of the pictures.
                Shade(236, 60).At(0, -560).With(Words("加载中…", 32, 210).Tinted(Color.White)))
            .Having(layer);
        return layer;
    }

    static Sprite Background(string name) => Assets.Sprite(CoreArt.Name(name));
}
