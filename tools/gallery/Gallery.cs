using SkiaSharp;

namespace Velmira.Tools;

/// <summary>Writes pictures of the stage, chapter by chapter, with contact sheets of each chapter.</summary>
public sealed class Gallery(GameWindow window, string folder, SystemLanguage language, string only)
{
    const int SheetColumns = 4, SheetRows = 2, CellWidth = 450, CellHeight = 800;

    readonly List<(string Name, SKBitmap Picture)> shots = [];
    string chapter = "";
    readonly List<string> covered = [];
    int pictures, faults;

    public SystemLanguage Language => language;

    /// <summary>The device language tag that makes a freshly started game speak <see cref="Language"/>.</summary>
    public string Locale => language switch { SystemLanguage.ChineseSimplified => "zh-CN", SystemLanguage.ChineseTraditional => "zh-TW", _ => "en-GB" };

    /// <summary>Runs a chapter unless it is filtered out. A fault in it is reported and the other chapters go on.</summary>
    public void Chapter(string name, Action draw)
    {
        if (!name.StartsWith(only, StringComparison.Ordinal))
            return;
        chapter = name.Replace('/', '-');
        try
        {
            draw();
        }
        catch (Exception problem)
        {
            faults++;
            Console.WriteLine($"FAULT in {name}: {problem}");
        }
        WriteSheets();
    }

    /// <summary>Runs a chapter on an empty stage.</summary>
    public void Studio(string name, Action draw) => Chapter(name, () =>
    {
        List<string> problems = [];
        void Watch(LogLevel level, string message) => problems.AddRange(level == LogLevel.Fault ? [message] : []);
        void Miss(string what) => problems.Add($"Missing {what}");
        Log.Written += Watch;
        Assets.Missed += Miss;
        // The stage keeps its saves apart from the pictures, and they go with it: the gallery writes pictures only.
        string saves = Directory.CreateTempSubdirectory("velmira-gallery-").FullName;
        try
        {
            Startup.BeginEmpty(new Host { DataFolder = saves, Seed = 1, Locale = Locale });
            draw();
        }
        finally
        {
            Stage.End();
            Log.Written -= Watch;
            Assets.Missed -= Miss;
            Directory.Delete(saves, recursive: true);
        }
        if (problems.Count > 0)
            throw new InvalidOperationException(problems[0]);
    });

    /// <summary>Takes the picture of the stage, and looks in it for what covers a control, overlaps or runs off the window.</summary>
    public void Shot(string name)
    {
        foreach (string fault in CoverCheck.Faults())
        {
            covered.Add($"{chapter}/{name}: {fault}");
            Console.WriteLine($"covered: {covered[^1]}");
        }
        Save(name, Capture());
    }

    /// <summary>Lets the stage run that many frames, then takes the picture.</summary>
    public void Shot(string name, int frames)
    {
        Tick(frames);
        Shot(name);
    }

    /// <summary>Runs the stage that many frames.</summary>
    public static void Tick(int frames)
    {
        for (int frame = 0; frame < frames; frame++)
            Stage.Tick();
    }

    /// <summary>The stage as it is now, for pages that put pictures together themselves.</summary>
    public SKBitmap Capture() => window.Renderer.Capture();

    /// <summary>Writes a picture and takes it over.</summary>
    public void Save(string name, SKBitmap picture)
    {
        shots.Add((name, picture));
        pictures++;
        var (triangles, draws) = window.Renderer.Load;
        Console.WriteLine(Write(picture, Path.Combine(chapter, name)) + (draws > 0 ? $"  ({triangles} triangles, {draws} draws)" : ""));
    }

    internal int Summarise()
    {
        foreach (string text in window.Renderer.CrampedTexts)
            Console.WriteLine($"cramped: {text}");
        Console.WriteLine($"{pictures} pictures, {window.Renderer.CrampedTexts.Count} cramped texts, {covered.Count} covered or cut, {faults} faults");
        return faults > 0 || covered.Count > 0 || pictures == 0 ? 1 : 0;
    }

    void WriteSheets()
    {
        foreach (var (index, page) in shots.Chunk(SheetColumns * SheetRows).Where(_ => shots.Count > 1).Index())
        {
            using var sheet = new SKBitmap(Math.Min(page.Length, SheetColumns) * CellWidth, ((page.Length - 1) / SheetColumns + 1) * CellHeight);
            using var canvas = new SKCanvas(sheet);
            canvas.Clear(SKColors.White);
            foreach (var (i, shot) in page.Index())
            {
                using var image = SKImage.FromBitmap(shot.Picture);
                var cell = SKRect.Create(i % SheetColumns * CellWidth + 3, i / SheetColumns * CellHeight + 3, CellWidth - 6, CellHeight - 6);
                canvas.DrawImage(image, cell.AspectFit(image.Info.Size), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            }
            Console.WriteLine(Write(sheet, $"sheet-{chapter}-{index + 1}"));
        }
        shots.ForEach(shot => shot.Picture.Dispose());
        shots.Clear();
    }

    string Write(SKBitmap picture, string name)
    {
        string path = Path.Combine(folder, name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var pixels = picture.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        File.WriteAllBytes(path, png.ToArray());
        return path;
    }
}
