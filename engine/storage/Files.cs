using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Velmira.Engine;

/// <summary>File writing that a crash cannot leave half done.</summary>
public static class Files
{
    public static void WriteWhole(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string temporary = path + ".tmp";
        using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    public static void WriteWhole(string path, string text) => WriteWhole(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Renames a damaged file to "*.bad", so that it is neither read again nor overwritten, and says so in the log.</summary>
    public static void SetAside(string path, string reason)
    {
        Log.Error($"{Path.GetFileName(path)} is damaged and was set aside: {reason}");
        Try($"set {path} aside", () => File.Move(path, path + ".bad", overwrite: true));
    }

    /// <summary>Runs a file operation; if the disk refuses it, logs that and returns false.</summary>
    public static bool Try(string what, Action operation)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not {what}: {problem.Message}");
            return false;
        }
    }
}

/// <summary>JSON of plain records: public fields in declaration order, enumerations as numbers.</summary>
public static class Json
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write(object value) => JsonSerializer.Serialize(value, value.GetType(), Options);

    /// <exception cref="JsonException">The text is not JSON of that shape.</exception>
    public static T Read<T>(string text) => JsonSerializer.Deserialize<T>(text.TrimStart('\uFEFF'), Options) ?? throw new JsonException("The text holds no record.");
}

/// <summary>A small store of named texts, written only by <see cref="Save"/>.</summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    readonly string path;
    Dictionary<string, string?> values = [];

    public Preferences(string path)
    {
        this.path = path;
        try
        {
            if (File.Exists(path))
                Files.Try($"read {path}", () => values = Json.Read<Dictionary<string, string?>>(File.ReadAllText(path)));
        }
        catch (JsonException problem)
        {
            Files.SetAside(path, problem.Message);
        }
    }

    /// <summary>The empty text for a key that is not stored.</summary>
    public string this[string key]
    {
        get => values.GetValueOrDefault(key) ?? "";
        set => values[key] = value;
    }

    public bool Has(string key) => values.ContainsKey(key);

    /// <summary>A whole number kept as text; the fallback if there is none or the text is no number.</summary>
    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(values.GetValueOrDefault(key), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int value) ? value : fallback;

    public void SetInt(string key, int value) => values[key] = value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void Remove(string key) => values.Remove(key);

    public void Save() => Files.WriteWhole(path, Json.Write(values));
}
