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

    public static Node Build(SceneSettings settings)
    {
        // The splash's logo stays for its language hooks, but the main scene draws over the whole window.
        Stage.Root.TryFind($"{LoadScene.LogoName}/Logo")?.SetActive(false);
        var parts = Contents();
        var scene = new Node(Name).With(Managers(settings));
        scene.With(Parts(parts, SceneSlot.Manager, settings));
        scene.With(Parts(parts, SceneSlot.World, settings));
        scene.With(Interface(parts, settings));
        return scene;
    }

    static IEnumerable<ISceneItem> Managers(SceneSettings settings)
    {
        yield return new Node(nameof(EventManager)).Having(new EventManager());
        var tables = new ConfigManager();
        tables.shopPanelConfig.list_ShopPanelLockLevel = [.. ShopTabUnlockLevels];
        yield return new Node(nameof(ConfigManager)).Having(tables);
        yield return new Node(nameof(ResourceManager)).Having(new ResourceManager());
        yield return new Node(nameof(SoundManager)).Having(new SoundManager());
        var (meter, opening) = (new FPS(), new ClipPlayer(KaiChangClip()));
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
        yield return new Node(KaiChangScript.ClipName).Having(new KaiChangScript()).Having(opening);
    }

    static Node Interface(List<ISceneContent> parts, SceneSettings settings)
    {
        var canvas = Canvas.Make("UICanvas");
        var manager = Screen(nameof(UIManager)).Having(new UIManager());
        manager.With(Screen("LayerRoot").With(Screens<BaseLayer>()));
        manager.With(Parts(parts, SceneSlot.OverLayers, settings));
        manager.With(Screen("DlgRoot").With(Screens<BaseDlg>()));
        manager.With(Parts(parts, SceneSlot.OverDialogs, settings));
        manager.With(Parts(parts, SceneSlot.GuideBubbles, settings));
        manager.With(Blocker("allUIMask").Hidden());
        return canvas.With(manager).Node;
    }

    /// <summary>The opening cut-scene's events; the hub plays the clip.</summary>
    static Clip KaiChangClip() => new Clip(KaiChangScript.ClipName, 9)
        .Call<KaiChangScript>(0.2f, script => script.SetCamera1())
        .Call<KaiChangScript>(1.2f, script => script.ShowQipao1())
        .Call<KaiChangScript>(3.4f, script => script.ShowQipao2())
        .Call<KaiChangScript>(5.6f, script => script.ShowQipao3())
        .Call<KaiChangScript>(7.8f, script => script.HideQipao())
        .Call<KaiChangScript>(8.6f, script => script.SetCamera());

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
