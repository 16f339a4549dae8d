namespace Velmira;

// The manager's own objects, bottom to top: the background, the screens, the dialogs, the cut-scene masks, the loading card
// and the input blocker. Other parts of the game insert theirs between (the story's mask above the screens, the tutorial's
// spotlight and bubbles above the dialogs).
public partial class UIManager
{
    public const string Path = "UI/UIManager";

    /// <summary>The game's name, which the logo's ribbon carries as text.</summary>
    public const string GameName = "喵趣乐园";

    public Node? Mask, Mask1, allUIMask, JumpUI;
    public Image? bg;
    public List<Sprite> sprites = [];

    public Node? parkingCamera, adSpeedUI, officeBubbleScene, dressBubbleScene, DonotMoveTips, LongTapObj, SceneTips;
    public Node? Cloud, OfficeBubble, buildEmjoy, emjoyBubble;
    public Node? cloudParent, officeBubbleParent, buildEmjoyParent, emjoyParent;
    public MainLayer? mainLayer;
    public Node? mainLayerObj;
    public Label? touristTime;

    /// <summary>Item pictures: 0 unlimited energy, 1 gold, 2 diamonds, 3 experience, 4 to 9 the six props.</summary>
    public List<Sprite> iconList = [];

    /// <summary>Item pictures: 0 rainbow car, 1 blasting car, 2 tow car, 3 crane, 4 cross, 5 exchange, 6 drive-out, 7 five seconds, 8 unlimited energy, 9 gold, 10 diamonds, 11 experience.</summary>
    public List<Sprite> newIconList = [];

    public Label? text_Tip, text_EnegyNum, enegyNowNumUI;
    public Image? Image_enegy;
    public bool isInfinite;
    public int enegyMaxNum, enegyOffsetNum;

    /// <summary>The interface canvas "UI" with the manager and its two roots under it.</summary>
    public static Node Create()
    {
        var manager = Screen(nameof(UIManager)).Add(new UIManager());
        manager.bg = Picture(CoreArt.Name("ui-bg-traffic"), Canvas.Width, Canvas.Height).Named("bg").Hidden();
        manager.sprites = [manager.bg.Sprite!, Assets.Sprite(CoreArt.Name("ui-bg-parking"))];
        manager.layerRoot = Screen(LayerRootName);
        manager.dlgRoot = Screen(DlgRootName);
        manager.Mask = Cover(nameof(Mask), Tone.Night.Base.WithAlpha(0.6f)).Node.Hidden();
        manager.Mask1 = Cover(nameof(Mask1), Tone.Night.Base.WithAlpha(0.6f)).Node.Hidden();
        manager.JumpUI = LoadingCard(nameof(JumpUI));
        var overlay = LoadingAciton.Create();
        manager.allUIMask = Blocker(nameof(allUIMask)).Node.Hidden();
        manager.iconList = [.. new[] { "heart-endless", "coin", "diamond", "exp", "rainbow", "blasting", "tow", "crane", "cross", "exchange" }.Select(Icons.Sprite)];
        manager.newIconList = [.. new[] { "rainbow", "blasting", "tow", "crane", "cross", "exchange", CoreArt.Name("drive-out"), "add-time", "heart-endless", "coin", "diamond", "exp" }.Select(Icons.Sprite)];
        manager.Node.With(manager.bg, manager.layerRoot, manager.dlgRoot, manager.Mask, manager.Mask1, overlay, manager.JumpUI, manager.allUIMask, manager.FlyTemplates());
        return Canvas.Make("UI").With(manager).Node;
    }

    /// <summary>The card that covers the screen while the game gets ready: the park at dawn, the game's logo and a turning wheel.</summary>
    public static Node LoadingCard(string name) => Screen(name,
        Picture(CoreArt.Name("loading"), Canvas.Width, Canvas.Height).Blocking(),
        Group("Logo").At(0, 330).Playing(Motion.Bob(6, 2.4f)).With(
            Picture(CoreArt.Logo(SystemLanguage.ChineseSimplified)).Having(new LanguageImg(CoreArt.Logos())),
            Words(GameName, 56, 480, 72).Outlined(Tone.Blue).Named("Title").At(0, -170)),
        // Narrow enough to stand between the two cats of the picture.
        Shade(226, 60).At(0, -470).With(Icon("paw", 38).At(-80, 0).Playing(Motion.Spin(1.2f)), Words("加载中…", 28, 150).Outlined().At(18, 0)));
}

/// <summary>Icons by short name ("coin") or full name.</summary>
static class Icons
{
    public static Sprite Sprite(string name) => Assets.Sprite(name.Contains('/') ? name : $"icons/{name}");
}
