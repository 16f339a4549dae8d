namespace Velmira.Engine;

/// <summary>
/// The shipped assets by name. "park/swing" lies in the bundle of its kind and first step, such as "model-park",
/// which is opened when first needed and then stays for the life of the process.
/// </summary>
public static class Assets
{
    public const string BundleExtension = ".u";

    static readonly Dictionary<string, Dictionary<string, object>> Mounted = [];

    static readonly HashSet<(AssetKind Kind, string Name)> Requested = [];

    /// <summary>Told of everything asked for by name that is not there, even where the caller copes with its absence.</summary>
    public static event Action<string>? Missed;

    /// <summary>Every asset asked for by name since the process began, found or not.</summary>
    public static IReadOnlyCollection<(AssetKind Kind, string Name)> Asked => Requested;

    /// <summary>Turns a bundle file's bytes into the bundle, in place.</summary>
    public static Action<byte[]> Unscramble { get; set; } = _ => { };

    public static Sprite Sprite(string name) => Get<Sprite>(AssetKind.Sprite, name);

    public static SoundClip Sound(string name) => Get<SoundClip>(AssetKind.Sound, name);

    public static string Text(string name) => Get<string>(AssetKind.Text, name);

    /// <summary>Makes the nodes of a model, not yet on the stage.</summary>
    public static Node Model(string name) => Get<Model>(AssetKind.Model, name).Root.Make();

    public static string BundleOf(AssetKind kind, string name) => $"{kind.ToString().ToLowerInvariant()}-{name.Split('/')[0]}";

    /// <summary>The names of all assets of a kind, in order.</summary>
    public static IEnumerable<string> Names(AssetKind kind) =>
        Directory.GetFiles(Stage.Host.ContentFolder, BundleOf(kind, "*") + BundleExtension)
            .SelectMany(file => Open(Path.GetFileNameWithoutExtension(file))?.Keys.ToArray() ?? [])
            .Order(StringComparer.Ordinal);

    /// <summary>The assets of a bundle that is in memory already.</summary>
    public static IReadOnlyDictionary<string, object>? Loaded(string bundle) => Mounted.GetValueOrDefault(PathOf(bundle));

    /// <summary>Takes a bundle from its file's bytes. A damaged one is logged by name and gives null.</summary>
    public static IReadOnlyDictionary<string, object>? Mount(string bundle, byte[] scrambled)
    {
        try
        {
            Unscramble(scrambled);
            return Loaded(bundle) ?? (Mounted[PathOf(bundle)] = Bundle.Read(scrambled).ToDictionary());
        }
        catch (InvalidDataException problem)
        {
            Log.Error($"Bundle {bundle}{BundleExtension} is damaged: {problem.Message}");
            return null;
        }
    }

    /// <summary>A bundle's assets, read from its file if need be. A missing or damaged one is logged by name and gives null.</summary>
    public static IReadOnlyDictionary<string, object>? Open(string bundle)
    {
        if (Loaded(bundle) is null)
            Files.Try($"read bundle {bundle}{BundleExtension}", () => Mount(bundle, File.ReadAllBytes(PathOf(bundle))));
        return Loaded(bundle);
    }

    static string PathOf(string bundle) => Path.Combine(Stage.Host.ContentFolder, bundle + BundleExtension);

    /// <summary>Whether an asset exists, without counting its absence as a fault.</summary>
    public static bool Has(AssetKind kind, string name) => Open(BundleOf(kind, name))?.ContainsKey(name) == true;

    internal static void ReportMissing(string what) => Missed?.Invoke(what);

    static T Get<T>(AssetKind kind, string name) where T : class
    {
        Requested.Add((kind, name));
        return Open(BundleOf(kind, name))?.GetValueOrDefault(name) as T ?? throw new MissingContentException(kind.ToString().ToLowerInvariant(), name);
    }
}
