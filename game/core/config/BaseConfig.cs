using System.Globalization;

namespace Velmira;

/// <summary>A config table: rows of text cells read into records by column position.</summary>
/// <remarks>Tables are authored as CSV, checked when the game is built and read again, the same way, when the game
/// starts. Only the language table reads the header row.</remarks>
public abstract partial class BaseConfig
{
    /// <summary>Fills the table from a grid. A cell that does not parse stops the fill with a <see cref="TableCellException"/>;
    /// the rows before it stay.</summary>
    public virtual void ReSetData(List<string> headContents, List<List<string>> data) => ReSet(headContents, data);

    public abstract void ReSet(List<string> headContents, List<List<string>> data);

    /// <summary>Empties the list, making it if need be, and appends one record per row, so a second import replaces the rows.</summary>
    protected static List<T> Fill<T>(List<T>? list, List<List<string>> data, Func<Cells, T> read)
    {
        list ??= [];
        list.Clear();
        for (int row = 0; row < data.Count; row++)
            list.Add(read(new Cells(data[row], row)));
        return list;
    }
}

/// <summary>A cell that cannot be read. Row counts the data rows from 0 (the header is not one); column counts from 0.</summary>
public sealed class TableCellException(int row, int column, string message) : FormatException(message)
{
    public int Row => row;

    public int Column => column;
}

/// <summary>The cells of one row, parsed by kind.</summary>
public readonly struct Cells(List<string> cells, int row)
{
    public const char ListSeparator = ';';

    /// <summary>The cell unchanged.</summary>
    public string Text(int column) => column < cells.Count ? cells[column] : throw Fault(column, "the row has no such column");

    /// <summary>A decimal integer; blanks around it and a sign are allowed.</summary>
    public int Int(int column) => ParseInt(Text(column), column);

    public List<string> TextList(int column) => [.. Text(column).Split(ListSeparator)];

    /// <summary>Every piece is kept and parsed, so an empty cell or a trailing ';' is an error.</summary>
    public List<int> IntList(int column)
    {
        List<int> values = [];
        foreach (string piece in Text(column).Split(ListSeparator))
            values.Add(ParseInt(piece, column));
        return values;
    }

    /// <summary>Two integers separated by ';'; further pieces are ignored.</summary>
    public (int First, int Second) Pair(int column)
    {
        string[] pieces = Text(column).Split(ListSeparator);
        if (pieces.Length < 2)
            throw Fault(column, $"\"{Text(column)}\" is not a pair such as 3;5");
        return (ParseInt(pieces[0], column), ParseInt(pieces[1], column));
    }

    int ParseInt(string text, int column) =>
        int.TryParse(text, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw Fault(column, text.Trim().Length == 0 ? "an integer is missing" : $"\"{text}\" is not a whole number within 32 bits");

    TableCellException Fault(int column, string message) => new(row, column, message);
}

/// <summary>A table as shipped: the header row and the data rows, all text.</summary>
public sealed class TableGrid
{
    public List<string> head = [];
    public List<List<string>> rows = [];

    /// <summary>The name of the shipped text that holds a table.</summary>
    public static string AssetName(string table) => $"tables/{table}";
}
