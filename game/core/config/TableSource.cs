namespace Velmira;

/// <summary>A table file as it was authored: its grid, and the line of the file on which each data row stands.</summary>
public sealed record TableFile(string Path, TableGrid Grid, List<int> Lines)
{
    /// <summary>Fills a table from its files (the language table has one per area of the game), naming the file, line and
    /// column of the first cell that cannot be read.</summary>
    /// <exception cref="TableSourceException">A cell, a header or a key is wrong.</exception>
    public static TableGrid Import(BaseConfig table, List<TableFile> files)
    {
        string name = table.GetType().Name;
        if (files.Count == 0)
            throw new TableSourceException(name, $"the config table {name} has no file");
        var grid = table is LanguageConfig ? LanguageFiles.Merge(files) : files[0].Grid;
        try
        {
            ConfigManager.Import(table, grid);
        }
        catch (TableCellException problem)
        {
            var (file, line) = problem.Row < 0 ? (files[0].Path, 1) : Locate(files, problem.Row);
            throw new TableSourceException($"{file}({line},{problem.Column + 1})", $"{name}, row {line}, column {problem.Column + 1}: {problem.Message}");
        }
        return grid;
    }

    /// <summary>The file and line of a row of the grid made of these files one after another.</summary>
    public static (string File, int Line) Locate(List<TableFile> files, int row)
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
public static class LanguageFiles
{
    public static readonly string[] Header = ["key", .. Languages.Offered.Select(language => language.ToString())];

    public static TableGrid Merge(List<TableFile> files)
    {
        var merged = new TableGrid { head = [.. Header] };
        Dictionary<string, string> seen = [];
        foreach (var file in files)
        {
            if (!file.Grid.head.Skip(1).SequenceEqual(Header.Skip(1)))
                throw new TableSourceException($"{file.Path}(1,1)", $"the header must be {string.Join(",", Header)}");
            for (int row = 0; row < file.Grid.rows.Count; row++)
            {
                var cells = file.Grid.rows[row];
                string place = $"{file.Path}({file.Lines[row]},1)";
                if (cells.Count != Header.Length || cells.Any(string.IsNullOrWhiteSpace))
                    throw new TableSourceException(place, $"\"{cells[0]}\" needs a key and a text in each of the three languages");
                if (!seen.TryAdd(cells[0], place))
                    throw new TableSourceException(place, $"\"{cells[0]}\" is already a key at {seen[cells[0]]}");
                merged.rows.Add(cells);
            }
        }
        return merged;
    }
}

/// <summary>A table file is wrong; the place is its path, perhaps with "(line,column)".</summary>
public sealed class TableSourceException(string place, string message) : Exception(message)
{
    public string Place => place;
}
