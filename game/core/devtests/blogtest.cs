using System.Text;

// The script's own lower-case name is kept, as scenes refer to it by that name.
#pragma warning disable CS8981

namespace Velmira;

/// <summary>Tries a file of JSON lines: each write appends an entry and replaces the file, each read loads it again.</summary>
public sealed partial class blogtest : Component
{
    public const string FileName = "jsonTime";

    public List<JsonTest> list_jsonTest = [];
    public StringBuilder tempStr = new();
    public Label? tip;
    public TextField? inputField;

    protected override void OnStart() => Log.Info("嘿嘿");

    public void OnBtnListener(Node btn)
    {
        switch (btn.Name)
        {
            case "Btn_Write":
                list_jsonTest.Add(new JsonTest { name = $" {inputField?.Text}{Clock.Time}" });
                WriteLines(FileName, list_jsonTest);
                Log.Info($"写数据:{list_jsonTest.Count}");
                break;
            case "Btn_Read":
                if (tip is not null)
                    tip.Text = "";
                ReadLines(FileName, list_jsonTest);
                Log.Info($"读数据:{list_jsonTest.Count}");
                foreach (var entry in list_jsonTest)
                    tip?.Text += entry.name;
                break;
        }
    }

    /// <summary>Replaces the file "NAME.txt" of the writable folder with one JSON object per line.</summary>
    public static void WriteLines(string fileName, List<JsonTest> entries) =>
        Files.Try($"write {fileName}", () => Files.WriteWhole(PathOf(fileName), string.Concat(entries.Select(entry => Json.Write(entry) + Environment.NewLine))));

    /// <summary>Reads the file back; if it is missing, makes it empty and reads the packaged copy of <paramref name="oldFileName"/> instead.</summary>
    public static void ReadLines(string fileName, List<JsonTest> entries, string? oldFileName = null)
    {
        string path = PathOf(fileName);
        if (File.Exists(path))
        {
            entries.Clear();
            entries.AddRange(File.ReadAllLines(path).Where(line => line.Length > 0).Select(Json.Read<JsonTest>));
            return;
        }
        Files.Try($"make {fileName}", () => Files.WriteWhole(path, ""));
        string packaged = Path.Combine(Stage.Host.ContentFolder, $"{oldFileName}.txt");
        if (oldFileName is null || !File.Exists(packaged))
            return;
        entries.Clear();
        string text = Encoding.UTF8.GetString(File.ReadAllBytes(packaged).AsSpan(3));
        entries.AddRange(text.Split("\r\n").Where(line => line.Length > 0).Select(Json.Read<JsonTest>));
    }

    static string PathOf(string fileName) => Path.Combine(Stage.Host.DataFolder, fileName + ".txt");

    /// <summary>One line of the file.</summary>
    public sealed class JsonTest
    {
        public string name = "";
    }
}
