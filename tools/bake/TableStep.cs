using nietras.SeparatedValues;

namespace Velmira.Bake;

/// <summary>Checks content/tables/*.csv by importing each into its config table, and ships the grids for the game to import again.</summary>
/// <remarks>A file has a header row; columns are read by position. The language table is merged from every file of
/// content/tables/LanguageConfig/, one per area of the game.</remarks>
sealed class TableStep : IBakeStep
{
    public const string Folder = "tables";

    public void Bake(Oven oven)
    {
        var tables = new ConfigManager().Tables.ToDictionary(table => table.GetType().Name);
        string languageTable = nameof(LanguageConfig);
        var files = oven.Sources(Folder, "*.csv").Where(file => Path.GetFileName(Path.GetDirectoryName(file)) != languageTable).ToList();
        foreach (string file in files)
        {
            string name = Path.GetFileNameWithoutExtension(file);
            if (!tables.TryGetValue(name, out var table) || name == languageTable)
                throw new ContentException(file, $"there is no config table named {name}");
            Ship(oven, table, [TableFile.Read(file)]);
        }
        Ship(oven, tables[languageTable], [.. oven.Sources(Path.Combine(Folder, languageTable), "*.csv").Select(TableFile.Read)]);
        if (tables.Keys.Except(files.Select(Path.GetFileNameWithoutExtension)).Except([languageTable]).FirstOrDefault() is { } missing)
            throw new ContentException(oven.Source(Folder), $"the config table {missing} has no file {missing}.csv");
    }

    static void Ship(Oven oven, BaseConfig table, List<TableFile> files)
    {
        string name = table.GetType().Name;
        if (files.Count == 0)
            throw new ContentException(oven.Source(Folder), $"the config table {name} has no file");
        var grid = table is LanguageConfig ? LanguageFiles.Merge(files) : files[0].Grid;
        try
        {
            ConfigManager.Import(table, grid);
        }
        catch (TableCellException problem)
        {
            var (file, line) = problem.Row < 0 ? (files[0].Path, 1) : TableFile.Locate(files, grid, problem.Row);
            throw new ContentException($"{file}({line},{problem.Column + 1})", $"{name}, row {line}, column {problem.Column + 1}: {problem.Message}");
        }
        oven.Add(AssetKind.Text, TableGrid.AssetName(name), System.Text.Encoding.UTF8.GetBytes(Json.Write(grid)));
    }
}

/// <summary>One CSV file: its grid and the line on which each data row starts.</summary>
sealed record TableFile(string Path, TableGrid Grid, List<int> Lines)
{
    public static TableFile Read(string path)
    {
        var grid = new TableGrid();
        List<int> lines = [];
        using var reader = Sep.Reader(options => options with { HasHeader = false, Unescape = true, DisableColCountCheck = true }).FromFile(path);
        foreach (var row in reader)
        {
            var cells = new string[row.ColCount];
            for (int column = 0; column < cells.Length; column++)
                cells[column] = row[column].ToString();
            if (grid.head.Count == 0)
            {
                grid.head = [.. cells];
                continue;
            }
            if (cells.All(string.IsNullOrWhiteSpace))
                continue;
            grid.rows.Add([.. cells]);
            lines.Add(row.LineNumberFrom);
        }
        if (grid.head.Count == 0)
            throw new ContentException(path, "the file has no header row");
        return new TableFile(path, grid, lines);
    }

    /// <summary>The file and line of a row of a merged grid.</summary>
    public static (string File, int Line) Locate(List<TableFile> files, TableGrid merged, int row)
    {
        foreach (var file in files)
        {
            if (row < file.Grid.rows.Count)
                return (file.Path, file.Lines[row]);
            row -= file.Grid.rows.Count;
        }
        return (files[^1].Path, 0);
    }
}

/// <summary>The language files: a key, then a text in each of the three languages, and each key once in all of them.</summary>
static class LanguageFiles
{
    public static readonly string[] Header = ["key", .. Languages.Offered.Select(language => language.ToString())];

    public static TableGrid Merge(List<TableFile> files)
    {
        var merged = new TableGrid { head = [.. Header] };
        Dictionary<string, string> seen = [];
        foreach (var file in files)
        {
            if (!file.Grid.head.Skip(1).SequenceEqual(Header.Skip(1)))
                throw new ContentException($"{file.Path}(1,1)", $"the header must be {string.Join(",", Header)}");
            for (int row = 0; row < file.Grid.rows.Count; row++)
            {
                var cells = file.Grid.rows[row];
                string place = $"{file.Path}({file.Lines[row]},1)";
                if (cells.Count != Header.Length || cells.Any(string.IsNullOrWhiteSpace))
                    throw new ContentException(place, $"\"{cells[0]}\" needs a key and a text in each of the three languages");
                if (!seen.TryAdd(cells[0], place))
                    throw new ContentException(place, $"\"{cells[0]}\" is already a key at {seen[cells[0]]}");
                merged.rows.Add(cells);
            }
        }
        return merged;
    }
}
