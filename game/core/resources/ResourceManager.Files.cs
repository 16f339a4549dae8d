using System.Text;

namespace Velmira;

// The data files: the writable folder first, the shipped copy as the fallback. Writes replace a file whole, so that an
// interrupted write leaves the old file, and a refused write is logged and reported rather than thrown.
public partial class ResourceManager
{
    static readonly HttpClient Web = new() { Timeout = TimeSpan.FromSeconds(30) };

    public static string PersistentPath(string fileName) => Path.Combine(Stage.Host.DataFolder, fileName);

    /// <summary>The address of a shipped file.</summary>
    public static string GetStreamUrl(string fileName) => Stage.Host.ContentFolder + "/" + fileName;

    /// <summary>Delivers the file at once if it is in the writable folder, else the shipped copy in a later frame, else never.</summary>
    public void GetDataFromPersistentOrStream(string fileName, Action<byte[]>? callback)
    {
        string path = PersistentPath(fileName);
        byte[]? bytes = null;
        if (System.IO.File.Exists(path) && Files.Try($"read {fileName}", () => bytes = System.IO.File.ReadAllBytes(path)) && bytes is not null)
            callback?.Invoke(bytes);
        else
            Run(GetRequestData(GetStreamUrl(fileName), callback));
    }

    public void GetDataFromPersistentOrStream(string fileName, Action<string>? callback) =>
        GetDataFromPersistentOrStream(fileName, callback is null ? null : (byte[] bytes) => callback(Encoding.UTF8.GetString(bytes)));

    /// <summary>Writes the whole file in the writable folder; false, with the reason logged, if the disk refuses.</summary>
    public bool SaveDataToPersistent(string fileName, string text) => Save(PersistentPath(fileName), Encoding.UTF8.GetBytes(text));

    public bool SaveDataToPersistent(string fileName, byte[] bytes) => Save(PersistentPath(fileName), bytes);

    /// <summary>Writes a shipped file; only the level authoring tool, on a development machine, does this.</summary>
    public bool SaveDataToStream(string fileName, string text) => Save(GetStreamUrl(fileName), Encoding.UTF8.GetBytes(text));

    public bool SaveDataToStream(string fileName, byte[] bytes) => Save(GetStreamUrl(fileName), bytes);

    /// <summary>A routine: fetches an address (a shipped file's or a web one) and hands over its bytes, text or picture; nothing on a failure.</summary>
    public IEnumerator GetRequestData<T>(string url, Action<T>? callback) => GetRequestData(url, callback, null);

    /// <summary>Delivers an image as a sprite, downloading it only the first time; nothing (and the reason logged) on a failure.</summary>
    public void LoadSprite(string url, Action<Sprite?> callback)
    {
        if (GetResource<Sprite>(url) is { } known)
        {
            callback(known);
            return;
        }
        Run(DownloadSprite(url, callback));
    }

    IEnumerator DownloadSprite(string url, Action<Sprite?> callback)
    {
        var task = Fetch(url);
        yield return Arrival(url, task);
        if (!task.IsCompletedSuccessfully || Decode(url, task.Result, typeof(Sprite)) is not Sprite sprite)
        {
            Log.Error(task.Exception?.GetBaseException().Message ?? $"{url} is not a picture");
            callback(null);
            yield break;
        }
        File(typeof(Sprite), url, sprite);
        callback(sprite);
    }

    /// <summary>The request itself, with a second callback once it has ended either way.</summary>
    IEnumerator GetRequestData<T>(string url, Action<T>? callback, Action? ended)
    {
        var request = Fetch(url);
        yield return Arrival(url, request);
        if (request.IsCompletedSuccessfully && callback is not null && Decode(url, request.Result, typeof(T)) is T result)
            callback(result);
        ended?.Invoke();
    }

    // A shipped file is read on the side like a download, so that it arrives in a later frame either way.
    static Task<byte[]> Fetch(string url) =>
        IsWeb(url)
            ? Web.GetByteArrayAsync(url)
            : Task.Run(() => System.IO.File.ReadAllBytes(url.StartsWith("file://", StringComparison.Ordinal) ? url["file://".Length..] : url));

    static bool IsWeb(string url) => url.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || url.StartsWith("https://", StringComparison.OrdinalIgnoreCase);

    /// <summary>A routine that ends when the fetch has: a download whenever it answers, a shipped file always in the next frame.</summary>
    /// <remarks>How long a read takes on the side varies from run to run; were the frame it lands in to vary with it, the same
    /// play with the same seed would not always go the same way.</remarks>
    static IEnumerator Arrival(string url, Task fetch)
    {
        if (!IsWeb(url))
        {
            yield return null;
            ((IAsyncResult)fetch).AsyncWaitHandle.WaitOne();
        }
        while (!fetch.IsCompleted)
            yield return null;
    }

    static object? Decode(string url, byte[] bytes, Type type) =>
        type == typeof(string) ? Encoding.UTF8.GetString(bytes)
        : type == typeof(Sprite) ? PngSize(bytes) is { } size ? new Sprite(url, size, Vector4.Zero, bytes) : null
        : bytes;

    static bool Save(string path, byte[] bytes) => Files.Try($"write {Path.GetFileName(path)}", () => Files.WriteWhole(path, bytes));

    // A PNG file names its size in its header.
    static Vector2? PngSize(byte[] png) =>
        png.Length > 24 && png[1] == 'P' && png[2] == 'N' && png[3] == 'G'
            ? new Vector2(System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)))
            : null;
}
