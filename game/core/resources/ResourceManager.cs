using System.Reflection;

namespace Velmira;

/// <summary>
/// Loads the shipped bundles that the manifest lists, unscrambling each in memory, and files every asset by its class and
/// name, beside the templates of the screens and dialogs. It also reads and writes the game's data files.
/// </summary>
public partial class ResourceManager : MonoSingleton<ResourceManager>
{
    const string DependentMark = "dependent", GraphCache = "GraphCache.bytes";
    const int IndexedPerFrame = 10;

    public Dictionary<Type, Dictionary<string, object>> resourceDic = [];
    public List<string> loadedAssetBundles = [];
    public List<string> loadingAssetBundles = [];
    public Dictionary<string, float> loadProgresses = [];

    /// <summary>
    /// The templates of every screen and dialog, each named after its class: what its static <c>Build()</c> makes, or else the
    /// class on an object of its own, which makes its objects when it is first created.
    /// </summary>
    public static IEnumerable<(string Name, Func<Node> Make)> ScreenTemplates() =>
        from type in typeof(ResourceManager).Assembly.GetTypes()
        where !type.IsAbstract && (type.IsSubclassOf(typeof(BaseLayer)) || type.IsSubclassOf(typeof(BaseDlg)))
        let make = Template(type)
        where make is not null
        select (type.Name, make);

    static Func<Node>? Template(Type type)
    {
        if (type.GetMethod("Build", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes) is { } build
            && build.ReturnType.IsAssignableTo(typeof(ISceneItem)))
            return () => ((ISceneItem)build.Invoke(null, null)!).Node.Named(type.Name);
        if (type.GetConstructor(Type.EmptyTypes) is null)
            return null;
        return () => new Node(type.Name) { Size = Canvas.Size, Layer = Canvas.Layer }.Having((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>The asset of exactly class <typeparamref name="T"/> and that name, or nothing.</summary>
    public T? GetResource<T>(string name) where T : class
    {
        if (resourceDic.GetValueOrDefault(typeof(T)) is not { } named || !named.TryGetValue(name, out object? asset))
            return null;
        // A template is made when it is first asked for.
        if (asset is Func<Node> make)
            named[name] = asset = make();
        return asset as T;
    }

    /// <summary>Half of a bundle's progress: 0 to 1.</summary>
    public float GetAssetLoadProgress(string name) => loadProgresses.GetValueOrDefault(name) / 2;

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var (name, make) in ScreenTemplates())
            File(typeof(Node), name, make);
    }

    protected override void OnStart()
    {
        Log.Info("load start time:" + Clock.RealTime);
        GetDataFromPersistentOrStream(GraphCache, (byte[] bytes) => Log.Info("bytes:" + bytes.Length));
        Run(GetRequestData<byte[]>(GetStreamUrl(BundleManifest.BundleName + Assets.BundleExtension), LoadFromManifest));
    }

    /// <summary>A routine: loads one bundle, once however many others need it, and files its assets ten a frame.</summary>
    public IEnumerator LoadAssetBundle(string name)
    {
        if (loadedAssetBundles.Contains(name) || loadingAssetBundles.Contains(name))
            yield break;
        loadProgresses.TryAdd(name, 0);
        loadingAssetBundles.Add(name);

        // A bundle that the game has opened already, for a picture it needed at once, is not read a second time.
        var assets = Assets.Loaded(name);
        if (assets is null)
        {
            byte[]? bytes = null;
            bool answered = false;
            Run(GetRequestData<byte[]>(GetStreamUrl(name + Assets.BundleExtension), data => bytes = data, () => answered = true));
            while (!answered)
                yield return null;
            if (bytes is null)
            {
                Log.Error($"Bundle {name}{Assets.BundleExtension} is missing");
                yield break;
            }
            // The bytes are unscrambled in place; a damaged bundle is logged by name and stays unloaded.
            if ((assets = Assets.Mount(name, bytes)) is null)
                yield break;
        }
        loadProgresses[name] = 1;
        SendProgress();
        yield return null;

        if (!name.Contains(DependentMark) && assets.Count > 0)
        {
            int filed = 0;
            foreach (var (assetName, asset) in assets)
            {
                File(asset.GetType(), assetName, asset);
                loadProgresses[name] += 1f / assets.Count;
                if (++filed % IndexedPerFrame == 0)
                {
                    SendProgress();
                    yield return null;
                }
            }
        }
        SendProgress();
        yield return null;
        loadedAssetBundles.Add(name);
        loadingAssetBundles.Remove(name);
        loadProgresses[name] = 2;
        SendProgress();
        // The files read and unpacked while loading are let go; the last bundle in gives the memory back.
        if (loadingAssetBundles.Count == 0)
            Stage.Host.GiveBackMemory?.Invoke();
        EventManager.Instance?.TriggerEvent(EventKey.EventLoadAssetBundle, name);
        yield return null;
    }

    void LoadFromManifest(byte[] scrambled)
    {
        if (Assets.Mount(BundleManifest.BundleName, scrambled)?.GetValueOrDefault(BundleManifest.AssetName) is not string text)
            return;
        var manifest = Json.Read<BundleManifest>(text);
        foreach (var bundle in manifest.bundles)
        {
            foreach (string dependency in bundle.dependencies)
                Run(LoadAssetBundle(dependency));
            Run(LoadAssetBundle(bundle.name));
        }
    }

    void File(Type type, string name, object asset)
    {
        if (!resourceDic.TryGetValue(type, out var named))
            resourceDic[type] = named = [];
        named[name] = asset;
    }

    void SendProgress()
    {
        if (loadProgresses.Count > 0)
            EventManager.Instance?.TriggerEvent(EventKey.EventUpdateLoadProgress, loadProgresses.Values.Sum() / (2f * loadProgresses.Count));
    }
}
