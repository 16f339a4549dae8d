using System.Reflection;

namespace Velmira;

/// <summary>The main scene, put together in the order in which its objects must be created.</summary>
/// <remarks>Objects are created in tree order. The event bus and the config tables come first: the save record reads the
/// tables, and interface objects read the save when they are made. Every screen is made at load, inactive, so that code can
/// reach a screen before it is first shown. Bottom to top the interface is: screens, the story's mask, dialogs, the
/// tutorial's spotlight, its bubbles, and the input blocker.</remarks>
public static class GameScene
{
    public const string Name = "Game";

    /// <summary>The park levels that open the building shop's tabs.</summary>
    public static readonly int[] ShopTabUnlockLevels = [1, 3, 6, 10];

    /// <summary>Puts the managers and the world on the stage, in order, and returns the interface, which comes last.</summary>
    public static Node Build(SceneSettings settings)
    {
        // The splash's logo stays for its language hooks, but the main scene has its own.
        LoadLanguage.Ins?.Node.Parent?.SetActive(false);
        var parts = Contents();
        foreach (var item in Managers(settings).Concat(Parts(parts, SceneSlot.Manager, settings)).Concat(Parts(parts, SceneSlot.World, settings)))
            Stage.Add(item);
        var ui = Interface(parts, settings);
        // The board's gates turn pointer positions with the interface's own canvas and camera.
        var canvas = ui.Get<Canvas>();
        (GameInfo.Instance.canvas, GameInfo.Instance.UIcamera) = (canvas, canvas.Camera);
        return ui;
    }

    static IEnumerable<ISceneItem> Managers(SceneSettings settings)
    {
        yield return new Node(nameof(EventManager)).Having(new EventManager());
        var tables = new ConfigManager();
        tables.shopPanelConfig.list_ShopPanelLockLevel = [.. ShopTabUnlockLevels];
        // The shop's pictures of the buildings, each named after its building type's number.
        tables.shopPanelConfig.shopIconList = [.. Enum.GetValues<BuildingType>().Select(type => Assets.Sprite($"park/shop/{(int)type}"))];
        yield return new Node(nameof(ConfigManager)).Having(tables);
        yield return new Node(nameof(ResourceManager)).Having(new ResourceManager());
        yield return new Node(nameof(SoundManager)).Having(new SoundManager());
        yield return new Node(nameof(PoolManager)).Having(new PoolManager());
        var (meter, opening) = (new FPS(), new ClipPlayer(KaiChangClip(), ArrivalClip()));
        yield return new Node(nameof(GameInfo)).Having(new GameInfo
        {
            isTraffic = settings.IsTraffic,
            isGuide = settings.IsGuide,
            isShowStore = settings.IsShowStore,
            isFirstOffice = settings.IsFirstOffice,
            fpsShadow = meter,
            startAnima = opening,
        }).Having(meter);
        yield return new Node(nameof(App)).Having(new App()).Having(new MyGC());
        yield return new Node(KaiChangScript.ClipName).Having(new KaiChangScript()).Having(new ParkStoryMusic()).Having(opening);
    }

    static Node Interface(List<ISceneContent> parts, SceneSettings settings)
    {
        var canvas = UIManager.Create();
        var manager = canvas.Get<Canvas>().Node.Find(nameof(UIManager)).Get<UIManager>();
        manager.layerRoot.With(Screens<BaseLayer>());
        manager.dlgRoot.With(Screens<BaseDlg>());
        InsertAfter(manager.layerRoot, Parts(parts, SceneSlot.OverLayers, settings));
        InsertAfter(manager.dlgRoot, Parts(parts, SceneSlot.OverDialogs, settings).Concat(Parts(parts, SceneSlot.GuideBubbles, settings)));
        return canvas;
    }

    static void InsertAfter(Node sibling, IEnumerable<ISceneItem> items)
    {
        int index = sibling.SiblingIndex;
        foreach (var item in items)
        {
            sibling.Parent!.Append(item);
            item.Node.SiblingIndex = ++index;
        }
    }

    /// <summary>The opening cut-scene's events; the hub plays the clip.</summary>
    static Clip KaiChangClip() => new Clip(KaiChangScript.ClipName, 9)
        .Drive("", (_, t) => MainLayer.OpeningFlight(t))
        .Call<KaiChangScript>(0.2f, script => script.SetCamera1())
        .Call<KaiChangScript>(1.2f, script => script.ShowQipao1())
        .Call<KaiChangScript>(3.4f, script => script.ShowQipao2())
        .Call<KaiChangScript>(5.6f, script => script.ShowQipao3())
        .Call<KaiChangScript>(7.8f, script => script.HideQipao())
        .Call<KaiChangScript>(8.6f, script => script.SetCamera())
        .Call<ParkStoryMusic>(0.2f, music => music.reBack("StoryCamera"))
        .Call<ParkStoryMusic>(8.6f, music => music.reBack("StoryPark"));

    // Pip's arrival after the flight: the bus stops at the gate, lets Pip off and drives on; a bell greets Pip at Nougat's.
    static Clip ArrivalClip() => new Clip(MainLayer.ArrivalClip, MainLayer.WalkSeconds)
        .Call<ParkStoryMusic>(0, music => music.reBack("StorybusOpen"))
        .Call<ParkStoryMusic>(0.7f, music => music.reBack("StoryCloseDoor"))
        .Call<ParkStoryMusic>(1.3f, music => music.reBack("StorybusGo"))
        .Call<ParkStoryMusic>(MainLayer.WalkSeconds - 0.1f, music => music.reBack("StoryDing"));

    static List<ISceneContent> Contents() =>
        [.. GameTypes().Where(type => type.IsAssignableTo(typeof(ISceneContent)) && !type.IsAbstract && !type.IsInterface)
            .Select(type => (ISceneContent)Activator.CreateInstance(type)!)];

    static IEnumerable<ISceneItem> Parts(List<ISceneContent> parts, SceneSlot slot, SceneSettings settings) =>
        parts.Where(part => part.Slot == slot).OrderBy(part => part.Order).ThenBy(part => part.GetType().Name, StringComparer.Ordinal)
            .Select(part => part.Build(settings));

    /// <summary>One of each screen class with a static <c>Build()</c>, in name order.</summary>
    static IEnumerable<ISceneItem> Screens<T>() where T : Component =>
        GameTypes().Where(type => type.IsSubclassOf(typeof(T)) && !type.IsAbstract && type != typeof(SplashLayer))
            .Select(type => type.GetMethod("Build", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes))
            .Where(build => build is not null && build.ReturnType.IsAssignableTo(typeof(ISceneItem)))
            .Select(build => ((ISceneItem)build!.Invoke(null, null)!).Node.Hidden());

    static IEnumerable<Type> GameTypes() => typeof(GameScene).Assembly.GetTypes().OrderBy(type => type.FullName, StringComparer.Ordinal);
}
