namespace Velmira;

/// <summary>The list of the shipped bundles and of what each needs loaded with it.</summary>
public sealed class BundleManifest
{
    public const string BundleName = "Android", AssetName = "AssetBundleManifest";

    public List<Entry> bundles = [];

    /// <summary>One bundle, with its direct and indirect dependencies.</summary>
    public sealed class Entry
    {
        public string name = "";
        public List<string> dependencies = [];
    }
}

/// <summary>The scrambler of the bundle files.</summary>
public static class FileUtility
{
    /// <summary>XORs every byte with the key, in place; doing it twice restores them.</summary>
    public static void Encypt(byte[] bytes)
    {
        byte key = Settings.Current.scrambleKey;
        for (int i = 0; i < bytes.Length; i++)
            bytes[i] ^= key;
    }
}
