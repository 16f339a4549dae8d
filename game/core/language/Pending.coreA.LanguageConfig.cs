namespace Velmira;

// TODO(core-b): the language table, as far as the table import and the config holder need it.
public sealed partial class LanguageConfig : BaseConfig
{
    public List<KeyUnit> list = [];

    Dictionary<string, Dictionary<SystemLanguage, string>> keyDic = [];

    public override void ReSet(List<string> headContents, List<List<string>> data)
    {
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

    /// <summary>Null when the key or its text in that language is missing.</summary>
    public string? GetString(string key, SystemLanguage language) =>
        keyDic.TryGetValue(key, out var texts) && texts.TryGetValue(language, out string? text) ? text : null;

    /// <summary>One row: the Simplified Chinese source text and its translations.</summary>
    public sealed class KeyUnit
    {
        public string key = "";
        public List<ValueUnit> values = [];
    }

    public sealed class ValueUnit
    {
        public SystemLanguage language;
        public string value = "";
    }
}
