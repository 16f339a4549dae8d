using System.Text.RegularExpressions;

namespace Velmira.Tools;

/// <summary>
/// Holds the language table to one name for each thing in each language: a player who reads "gems" on one screen and
/// "diamonds" on the next, or meets two different cats by one name, is told of two things where there is one.
/// </summary>
public sealed class NamingCheck : IContentCheck
{
    /// <summary>A word that names something the game calls otherwise, the column it is looked for in, and the name to use.</summary>
    public sealed record Rule(int Column, Regex Wrong, string Use);

    const int Simplified = 1, Traditional = 2, English = 3;

    static Rule Words(int column, string pattern, string use) => new(column, new Regex(pattern, RegexOptions.IgnoreCase | RegexOptions.CultureInvariant), use);

    public static readonly IReadOnlyList<Rule> Rules =
    [
        Words(English, @"\bgems?\b", "diamonds"),
        Words(English, @"\bgold\b", "coins"),
        Words(English, @"\b(gem|diamond) (pool|piggy bank|bank)\b", "the Diamond Jar"),
        Words(English, @"\bendless\b", "unlimited energy"),
        Words(English, @"\bhourglass\b", "the stopwatch, as the prop is drawn"),
        Words(English, @"\bbig wheel\b", "the Ferris wheel"),
        Words(English, @"\bcaf[eé]\b", "the coffee shop"),
        Words(English, @"\bswing ride\b|(?<!swing )\bcarousel\b", "the swing carousel"),
        Words(English, @"\bguests?\b", "visitors, as on the hub's button"),
        Words(English, @"\bachievements?\b", "awards, as on the hub's button"),
        Words(English, @"\blucky (egg )?draw\b", "the Lucky Egg"),
        Words(English, @"\bboosters?\b", "props, as the shop that sells them says"),
        Words(English, @"\bfirst pack\b", "the Starter Pack"),
        Words(English, @"\bNougat\b.{0,12}\bguide\b|\bguide cat\b.{0,12}\bNougat\b|\bManager Nougat\b", "Nougat for the park's keeper only; the guide cat is Pudding"),
        Words(Simplified, "钻石池|存钱罐", "钻石罐"),
        Words(Traditional, "鑽石池|存錢罐", "鑽石罐"),
        Words(Simplified, "宝石", "钻石"),
        Words(Traditional, "寶石", "鑽石"),
        Words(Simplified, "沙漏", "秒表"),
        Words(Traditional, "沙漏", "碼錶"),
        Words(Simplified, "员工卡片", "员工名片"),
        Words(Traditional, "員工卡片", "員工名片"),
        Words(Simplified, "向导猫.{0,2}奶糖|奶糖.{0,2}向导猫|店长奶糖", "奶糖 for the park's keeper only; the guide cat is 布丁"),
        Words(Traditional, "嚮導貓.{0,2}奶糖|奶糖.{0,2}嚮導貓|店長奶糖", "奶糖 for the park's keeper only; the guide cat is 布丁"),
    ];

    static readonly string[] Languages = ["", "Simplified Chinese", "Traditional Chinese", "English"];

    public string Name => "naming";

    public IEnumerable<string> Faults() => Faults(TableRows());

    /// <summary>
    /// Each row whose text in a language uses a word that the game names otherwise, and each English label ending in a
    /// colon with no space, which the code runs into the number it puts after it ("Unlimited energy:5m").
    /// </summary>
    public static IEnumerable<string> Faults(IEnumerable<(string File, List<string> Row)> rows)
    {
        foreach (var (file, row) in rows)
        {
            foreach (var rule in Rules)
                if (row.ElementAtOrDefault(rule.Column) is { } text && rule.Wrong.Match(text) is { Success: true } found)
                    yield return $"{file}: \"{row[0]}\" says \"{found.Value}\" in {Languages[rule.Column]}; the game calls it {rule.Use}";
            if (row.ElementAtOrDefault(English) is { } english && english.EndsWith(':'))
                yield return $"{file}: \"{row[0]}\" ends in a colon with no space in English, so what follows runs into it";
        }
    }

    static IEnumerable<(string File, List<string> Row)> TableRows()
    {
        string folder = Path.Combine(Sources.Root, "content/tables/LanguageConfig");
        return Directory.GetFiles(folder, "*.csv").Order(StringComparer.Ordinal)
            .SelectMany(file => TextKeysCheck.CsvRows(File.ReadAllText(file)).Skip(1).Select(row => (Path.GetFileName(file), row)));
    }
}
