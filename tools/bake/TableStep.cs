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
            Ship(oven, table, [TableCsv.Read(file)]);
        }
        Ship(oven, tables[languageTable], [.. oven.Sources(Path.Combine(Folder, languageTable), "*.csv").Select(TableCsv.Read)]);
        if (tables.Keys.Except(files.Select(Path.GetFileNameWithoutExtension)).Except([languageTable]).FirstOrDefault() is { } missing)
            throw new ContentException(oven.Source(Folder), $"the config table {missing} has no file {missing}.csv");
    }

    static void Ship(Oven oven, BaseConfig table, List<TableFile> files)
    {
        try
        {
            var grid = TableFile.Import(table, files);
            oven.Add(AssetKind.Text, TableGrid.AssetName(table.GetType().Name), System.Text.Encoding.UTF8.GetBytes(Json.Write(grid)));
        }
        catch (TableSourceException problem)
        {
            throw new ContentException(problem.Place.Contains('(') ? problem.Place : oven.Source(Folder), problem.Message);
        }
    }
}

/// <summary>Reads a CSV file with a header row; blank lines are skipped.</summary>
static class TableCsv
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
}
