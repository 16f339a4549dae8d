using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Velmira.Bake;

/// <summary>One kind of content to bake. Every class that implements this is run.</summary>
public interface IBakeStep
{
    /// <summary>The step runs game code that loads assets, so it comes after the bundles are written.</summary>
    bool NeedsAssets => false;

    void Bake(Oven oven);
}

/// <summary>Collects what the steps make and writes the scrambled bundles, their manifest and the loose files.</summary>
public sealed class Oven(string sources, string output, string cache)
{
    readonly ConcurrentDictionary<(AssetKind Kind, string Name), byte[]> assets = [];
    readonly HashSet<string> written = [];

    public string OutputFolder => output;

    /// <summary>One object of each class of this program that is a <typeparamref name="T"/>.</summary>
    public static IEnumerable<T> FindAll<T>() => typeof(Oven).Assembly.GetTypes()
        .Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract)
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type)!);

    public string Source(string relativePath) => Path.Combine(sources, relativePath);

    /// <summary>The matching files at any depth of a source folder, in order.</summary>
    public string[] Sources(string folder, string pattern) =>
        [.. Directory.GetFiles(Source(folder), pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)];

    public void Add(AssetKind kind, string name, byte[] data)
    {
        if (!assets.TryAdd((kind, name), data))
            throw new ContentException(sources, $"two sources make the {kind} \"{name}\"");
    }

    /// <summary>Ships a loose file.</summary>
    public void Ship(string name, byte[] bytes)
    {
        string path = Path.Combine(output, name);
        written.Add(path);
        // An unchanged file keeps its date, which spares the build from copying it again.
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            Files.WriteWhole(path, bytes);
    }

    /// <summary>The result of slow work, which is done again only when the text that it depends on has changed.</summary>
    public byte[] Cached(string input, Func<byte[]> make)
    {
        string path = Path.Combine(Directory.CreateDirectory(cache).FullName, Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(input))));
        if (File.Exists(path))
            return File.ReadAllBytes(path);
        byte[] bytes = make();
        string temporary = $"{path}.{Environment.CurrentManagedThreadId}";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
        return bytes;
    }

    internal void WriteBundles()
    {
        Ship(Settings.FileName, File.ReadAllBytes(Source(Settings.FileName)));
        Settings.Load(output);
        var bundles = assets.OrderBy(asset => asset.Key.Name, StringComparer.Ordinal).ToLookup(asset => Assets.BundleOf(asset.Key.Kind, asset.Key.Name));
        foreach (var bundle in bundles)
            ShipBundle(bundle.Key, bundle.Select(asset => (asset.Key.Kind, asset.Key.Name, asset.Value)));
        var manifest = new BundleManifest { bundles = [.. bundles.Select(bundle => new BundleManifest.Entry { name = bundle.Key })] };
        ShipBundle(BundleManifest.BundleName, [(AssetKind.Text, BundleManifest.AssetName, Encoding.UTF8.GetBytes(Json.Write(manifest)))]);
    }

    internal void RemoveLeftovers()
    {
        foreach (string path in Directory.GetFiles(output).Except(written))
            File.Delete(path);
    }

    void ShipBundle(string name, IEnumerable<(AssetKind, string, byte[])> entries)
    {
        byte[] bytes = Bundle.Write(entries);
        FileUtility.Encypt(bytes);
        Ship(name + Assets.BundleExtension, bytes);
    }
}
