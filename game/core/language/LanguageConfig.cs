namespace Velmira;

/// <summary>The language table: for each Simplified Chinese source text, its text in each language.</summary>
public sealed partial class LanguageConfig : BaseConfig
{
    public List<KeyUnit> list = [];

    [NotCopied] Dictionary<string, Dictionary<SystemLanguage, string>> keyDic = [];

    /// <summary>Cell 0 of a row is the key; every further cell is a text in the language that heads its column.</summary>
    public override void ReSet(List<string> headContents, List<List<string>> data)
    {
        list ??= [];
        list.Clear();
        for (int row = 0; row < data.Count; row++)
        {
            var unit = new KeyUnit { key = data[row][0] };
            for (int column = 1; column < data[row].Count; column++)
            {
                string header = column < headContents.Count ? headContents[column] : "";
                if (!Enum.TryParse(header, ignoreCase: false, out SystemLanguage language) || !Enum.IsDefined(language) || header.Any(char.IsDigit))
                    throw new TableCellException(-1, column, $"\"{header}\" is not a language");
                unit.values.Add(new ValueUnit { language = language, value = data[row][column] });
            }
            list.Add(unit);
        }
    }

    /// <summary>The first row of a key wins, and within a row the first text of a language.</summary>
    public void InitDic()
    {
        keyDic = [];
        foreach (var unit in list)
            if (!keyDic.ContainsKey(unit.key))
                keyDic[unit.key] = unit.values.DistinctBy(value => value.language).ToDictionary(value => value.language, value => value.value);
    }

    /// <summary>Null when the key or its text in that language is missing: the table must be complete.</summary>
    public string? GetString(string key, SystemLanguage language)
    {
        ArgumentNullException.ThrowIfNull(key);
        return keyDic.TryGetValue(key, out var texts) && texts.TryGetValue(language, out string? text) ? text : null;
    }

    /// <summary>One row: the Simplified Chinese source text and its translations.</summary>
    public sealed partial class KeyUnit
    {
        public string key = "";
        public List<ValueUnit> values = [];
    }

    /// <summary>One text of a row, in one language.</summary>
    public sealed partial class ValueUnit
    {
        public SystemLanguage language;
        public string value = "";
    }
}
