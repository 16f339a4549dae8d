/*
 * Checks how packed asset bundles are written, read back and filed under their names, first with
 * tiny bundles made on the spot and then with the shipped ones. The first class gives each test a
 * content folder and a data folder of its own, starts an empty stage on them and ticks it until
 * the resource manager has read the files. The second works on bundle bytes in memory and watches
 * whether they can be collected. The third runs a game with the real content folder and compares
 * what was loaded with what lies on disk.
 */
using System.Text;

namespace Velmira.Tests;

/// <summary>
/// The test framework makes a new instance for each test, so no test sees the files of another.
/// Dispose ends the stage before it deletes the folders the stage was started on.
/// </summary>
public sealed class BundleTests : IDisposable
{
    readonly string content = Directory.CreateTempSubdirectory("velmira-content-").FullName;
    readonly string data = Directory.CreateTempSubdirectory("velmira-data-").FullName;

    public void Dispose()
    {
        Stage.End();
        Directory.Delete(content, recursive: true);
        Directory.Delete(data, recursive: true);
    }

    [Fact]
    public void The_manifest_loads_each_bundle_once_files_its_assets_and_names_a_damaged_or_missing_one()
    {
        // The host below points at the temporary content folder, so the settings file is put there
        // before the stage begins.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "data", Settings.FileName), Path.Combine(content, Settings.FileName));
        Startup.BeginEmpty(new Host { DataFolder = data, ContentFolder = content, Seed = 1 });
        // A sprite's size tells which bundle it came from. "same/name" stands in two bundles, with
        // size 1 and size 3, to show which one a lookup gives.
        Ship("sprite-good", ("good/a", 1), ("same/name", 1));
        Ship("sprite-later", ("later/b", 2), ("same/name", 3));
        Ship("sprite-shared-dependent", ("shared/c", 4));
        // Six bytes that were never packed stand for a damaged file, while "sprite-gone" below is
        // named in the manifest and has no file at all.
        File.WriteAllBytes(Path.Combine(content, "sprite-broken.u"), [1, 2, 3, 4, 5, 6]);
        // The shared bundle is only a dependency, named by two entries and having none of its own.
        // It must still load, and only once.
        Manifest(("sprite-good", ["sprite-shared-dependent"]), ("sprite-later", ["sprite-shared-dependent"]), ("sprite-broken", []), ("sprite-gone", []));
        List<string> errors = [], announced = [];
        List<float> progress = [];
        Log.Written += (level, message) => errors.AddRange(level == LogLevel.Error ? [message] : []);
        // Both callbacks are registered before the resource manager joins the stage, so that they
        // hear the first bundle too.
        var events = Stage.Add(new Node(nameof(EventManager))).Add(new EventManager());
        events.AddEvent<string>(EventKey.EventLoadAssetBundle, announced.Add);
        events.AddEvent<float>(EventKey.EventUpdateLoadProgress, progress.Add);
        var resources = Stage.Add(new Node(nameof(ResourceManager))).Add(new ResourceManager());

        TickUntil(() => resources.loadedAssetBundles.Count == 3);
        // This condition is never met, so the stage runs on for the whole 0.2 s. A second load or
        // announcement of the same bundle would show in the lists compared below.
        TickUntil(() => false, seconds: 0.2);

        Assert.Equal(["sprite-good", "sprite-later", "sprite-shared-dependent"], resources.loadedAssetBundles.Order());
        Assert.Equal(resources.loadedAssetBundles.Order(), announced.Order());
        Assert.Equal(new Vector2(1), resources.GetResource<Sprite>("good/a")!.Size);
        // Size 3 is that of "sprite-later", so the later manifest entry wins a name that two
        // bundles share.
        Assert.Equal(new Vector2(3), resources.GetResource<Sprite>("same/name")!.Size);
        // The assets of a bundle loaded only as a dependency can't be looked up by name. Asking
        // for an asset as the wrong type gives null as well.
        Assert.Null(resources.GetResource<Sprite>("shared/c"));
        Assert.Null(resources.GetResource<string>("good/a"));
        Assert.Contains(errors, error => error.Contains("sprite-broken.u") && error.Contains("damaged"));
        Assert.Contains(errors, error => error.Contains("sprite-gone.u") && error.Contains("missing"));
        // Bundles that failed stay in the loading list, so that list doesn't become empty after a
        // failure.
        Assert.Equal(["sprite-broken", "sprite-gone"], resources.loadingAssetBundles.Order());
        // Three bundles done (2 each) and two that never arrive (0): the average is 6 / 10.
        Assert.Equal(0.6f, progress[^1], 4);
        Assert.Equal(1, resources.GetAssetLoadProgress("sprite-good"));
    }

    [Fact]
    public void A_data_file_comes_from_the_writable_folder_at_once_from_the_shipped_one_later_and_from_neither_never()
    {
        File.Copy(Path.Combine(AppContext.BaseDirectory, "data", Settings.FileName), Path.Combine(content, Settings.FileName));
        Startup.BeginEmpty(new Host { DataFolder = data, ContentFolder = content, Seed = 1 });
        File.WriteAllText(Path.Combine(content, "PlaneItem_0"), "shipped");
        File.WriteAllText(Path.Combine(content, "PlaneItem_1"), "shipped");
        var resources = Stage.Add(new Node(nameof(ResourceManager))).Add(new ResourceManager());
        // "PlaneItem_1" now lies in both folders with different text, which shows that the
        // writable one is asked first. The next check makes sure that no temporary file stays
        // behind.
        Assert.True(resources.SaveDataToPersistent("PlaneItem_1", "saved"));
        Assert.False(File.Exists(Path.Combine(data, "PlaneItem_1.tmp")));
        Dictionary<string, string> read = [];

        resources.GetDataFromPersistentOrStream("PlaneItem_1", (string text) => read["1"] = text);
        // No tick has passed since the request, so the callback ran inside the call itself.
        Assert.Equal("saved", read["1"]);
        resources.GetDataFromPersistentOrStream("PlaneItem_0", (string text) => read["0"] = text);
        resources.GetDataFromPersistentOrStream("PlaneItem_9", (string text) => read["9"] = text);
        // The shipped file needs ticks before its callback runs. The extra 0.2 s further down
        // gives the absent "PlaneItem_9" time to answer wrongly.
        Assert.False(read.ContainsKey("0"));
        TickUntil(() => read.ContainsKey("0"));
        TickUntil(() => false, seconds: 0.2);
        Assert.Equal("shipped", read["0"]);
        Assert.False(read.ContainsKey("9"));

        // A folder with the file's name makes the write fail, which has to come back as false and
        // not as an exception.
        Directory.CreateDirectory(Path.Combine(data, "blocked"));
        Assert.False(resources.SaveDataToPersistent("blocked", "text"));
    }

    // Files arrive in real time, read on the side, while the frames go on.
    static void TickUntil(Func<bool> done, double seconds = 10)
    {
        // The condition is tested before each tick, and running out of time isn't reported, so the
        // asserts after a call must catch a wait that failed. The 2 ms sleep leaves real time for
        // the reads.
        for (var watch = System.Diagnostics.Stopwatch.StartNew(); !done() && watch.Elapsed.TotalSeconds < seconds; Thread.Sleep(2))
            Stage.Tick();
    }

    /// <summary>
    /// Writes one bundle of square sprites; the single number becomes both width and height. The
    /// bytes are changed in place by Encypt before they are saved, as the loader expects of a
    /// bundle file.
    /// </summary>
    void Ship(string bundle, params (string Name, float Size)[] sprites)
    {
        byte[] bytes = Bundle.Write(sprites.Select(sprite => (AssetKind.Sprite, sprite.Name, Bundle.PackSprite(new Vector2(sprite.Size), Vector4.Zero, [0]))));
        FileUtility.Encypt(bytes);
        File.WriteAllBytes(Path.Combine(content, bundle + Assets.BundleExtension), bytes);
    }

    /// <summary>
    /// The manifest is itself a bundle, holding one text asset with the entries as JSON, and goes
    /// through the same steps as the sprites. The order of the arguments is the order of its
    /// entries.
    /// </summary>
    void Manifest(params (string Name, string[] Dependencies)[] bundles)
    {
        var manifest = new BundleManifest { bundles = [.. bundles.Select(bundle => new BundleManifest.Entry { name = bundle.Name, dependencies = [.. bundle.Dependencies] })] };
        byte[] bytes = Bundle.Write([(AssetKind.Text, BundleManifest.AssetName, Encoding.UTF8.GetBytes(Json.Write(manifest)))]);
        FileUtility.Encypt(bytes);
        File.WriteAllBytes(Path.Combine(content, BundleManifest.BundleName + Assets.BundleExtension), bytes);
    }
}

public sealed class ModelBundleTests
{
    [Fact]
    public void A_read_bundle_keeps_none_of_its_bytes_and_each_model_unpacks_once_into_the_same_parts()
    {
        var (models, bundle) = ReadTwoModels();
        // The first collection finds objects with finalizers, the wait lets those run, and the
        // second collection takes what they still held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(bundle.IsAlive);
        var wheel = models["park/wheel"].Root;
        Assert.Same(wheel, models["park/wheel"].Root);
        Assert.Equal(["wheel", "rim"], wheel.Children.Select(part => part.Name).Prepend(wheel.Name));
        // Only a part without children gets the triangle, so the mesh is looked for on the rim.
        Assert.Equal(3, wheel.Children[0].Mesh!.Vertices.Length);
        // This model is unpacked for the first time here, after the array is gone, so it can't
        // depend on the bundle's bytes.
        Assert.Equal("swing", models["park/swing"].Root.Name);
    }

    // In a method of its own, so that nothing of this frame keeps the bundle's bytes.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static (Dictionary<string, Model> Models, WeakReference Bundle) ReadTwoModels()
    {
        var triangle = new Mesh([new(Vector3.Zero, Vector3.UnitY, 1), new(Vector3.UnitX, Vector3.UnitY, 2), new(Vector3.UnitZ, Vector3.UnitY, 3)], [0, 1, 2], 3);
        ModelPart Part(string name, params ModelPart[] children) =>
            new(name, Vector3.Zero, Quaternion.Identity, Vector3.One, children.Length == 0 ? triangle : null, Material.Plain, true, children);
        byte[] bytes = Bundle.Write([(AssetKind.Model, "park/wheel", Bundle.PackModel(Part("wheel", Part("rim")))), (AssetKind.Model, "park/swing", Bundle.PackModel(Part("swing")))]);
        var models = Bundle.Read(bytes).ToDictionary(entry => entry.Name, entry => (Model)entry.Asset);
        // One model is in use before the bundle's bytes are let go, the other only after.
        _ = models["park/wheel"].Root;
        // Only a weak reference to the array goes out, since a strong one would keep it alive and
        // spoil the test.
        return (models, new WeakReference(bytes));
    }
}

public sealed class ShippedBundleTests
{
    [Fact]
    public void The_game_loads_every_shipped_bundle_through_the_manifest_and_files_its_assets()
    {
        using var game = Play.WithCore();
        var resources = ResourceManager.Instance;
        // Nothing is loading before the first bundle starts either, so an empty loading list alone
        // would end the wait too early.
        game.UntilArrived(() => resources.loadingAssetBundles.Count == 0 && resources.loadedAssetBundles.Count > 0, "the bundles");

        var shipped = Directory.GetFiles(Stage.Host.ContentFolder, "*" + Assets.BundleExtension).Select(Path.GetFileNameWithoutExtension)
            .Where(name => name != BundleManifest.BundleName);
        // The expected names come from the folder, not from the manifest, so a shipped bundle that
        // the manifest forgets fails here.
        Assert.Equal(shipped.Order(), resources.loadedAssetBundles.Order());
        Assert.NotNull(resources.GetResource<Sprite>("kit/panel-orange"));
        Assert.NotNull(resources.GetResource<Node>(nameof(MainLayer)));
    }
}
