namespace Velmira.Tools;

/// <summary>Pictures, models, sounds and texts that the game's code names as plain strings but that no bundle holds.</summary>
public sealed class AssetNamesCheck : IContentCheck
{
    public string Name => "assets";

    public IEnumerable<string> Faults()
    {
        (AssetKind Kind, string[] Methods)[] kinds =
        [
            (AssetKind.Sprite, ["Assets.Sprite", "Picture"]),
            (AssetKind.Model, ["Assets.Model"]),
            (AssetKind.Sound, ["Assets.Sound"]),
            (AssetKind.Text, ["Assets.Text"]),
        ];
        foreach (var (path, text) in Sources.GameCode())
        {
            foreach (var (kind, methods) in kinds)
                foreach (var (name, line) in Sources.FirstArguments(text, methods))
                    if (!Assets.Has(kind, name))
                        yield return $"{path}:{line}: no {kind.ToString().ToLowerInvariant()} \"{name}\"";
            // An icon's short name stands for one in "icons/".
            foreach (var (name, line) in Sources.FirstArguments(text, "Icon"))
                if (!Assets.Has(AssetKind.Sprite, name.Contains('/') ? name : $"icons/{name}"))
                    yield return $"{path}:{line}: no icon \"{name}\"";
        }
    }
}

/// <summary>Clips and animator states that code plays by name but that no code defines.</summary>
public sealed class ClipNamesCheck : IContentCheck
{
    public string Name => "clips";

    public IEnumerable<string> Faults()
    {
        var code = Sources.GameCode().Concat(Sources.CodeUnder("content")).ToList();
        var defined = code.SelectMany(file => Sources.FirstArguments(file.Text, "Clip", "new Clip", ".State").Select(found => found.Name))
            // Sound players take names too; a sound is no missing clip.
            .Concat(Assets.Names(AssetKind.Sound))
            .ToHashSet(StringComparer.Ordinal);
        foreach (var (path, text) in code)
            foreach (var (name, line) in Sources.FirstArguments(text, ".Play", ".Restart", ".Pose", ".IsPlaying"))
                if (!defined.Contains(name))
                    yield return $"{path}:{line}: no clip or animator state \"{name}\"";
    }
}

/// <summary>Texts shown through the language table whose key is in none of its files.</summary>
public sealed class TextKeysCheck : IContentCheck
{
    const string TableFolder = "content/tables/LanguageConfig";

    public string Name => "text keys";

    /// <summary>The first column of every row after the header, in all the table's files.</summary>
    public static HashSet<string> Keys()
    {
        string folder = Path.Combine(Sources.Root, TableFolder);
        if (!Directory.Exists(folder))
            return [];
        return Directory.GetFiles(folder, "*.csv")
            .SelectMany(file => CsvRows(File.ReadAllText(file)).Skip(1))
            .Where(row => row.Count > 0)
            .Select(row => row[0])
            .ToHashSet(StringComparer.Ordinal);
    }

    public IEnumerable<string> Faults()
    {
        var keys = Keys();
        foreach (var (path, text) in Sources.GameCode())
            foreach (var (name, line) in Sources.FirstArguments(text, "Words", "FreshLuange", "Dialog", "Ribbon")
                .Concat(Sources.SecondArguments(text, "Button", "VideoButton")))
                if (name.Length > 0 && !keys.Contains(name))
                    yield return $"{path}:{line}: no row \"{name}\" in {TableFolder}";
    }

    /// <summary>Rows of a comma-separated text; quoted fields may hold commas, doubled quotes and line breaks.</summary>
    public static IEnumerable<List<string>> CsvRows(string text)
    {
        List<string> row = [];
        var field = new System.Text.StringBuilder();
        bool quoted = false;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (quoted)
            {
                if (c != '"')
                    field.Append(c);
                else if (i + 1 < text.Length && text[i + 1] == '"')
                    field.Append(text[++i]);
                else
                    quoted = false;
            }
            else if (c == '"')
            {
                quoted = true;
            }
            else if (c == ',')
            {
                row.Add(field.ToString());
                field.Clear();
            }
            else if (c == '\n')
            {
                row.Add(field.ToString().TrimEnd('\r'));
                field.Clear();
                yield return row;
                row = [];
            }
            else if (c != '\uFEFF')
            {
                field.Append(c);
            }
        }
        if (field.Length > 0 || row.Count > 0)
        {
            row.Add(field.ToString().TrimEnd('\r'));
            yield return row;
        }
    }
}
