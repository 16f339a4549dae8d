using System.Text.RegularExpressions;

namespace Velmira.Tools;

/// <summary>The game's source files, read by checks that look for names the code asks for.</summary>
public static partial class Sources
{
    /// <summary>The folder that holds the solution, found above the running program.</summary>
    public static string Root { get; } = FindRoot();

    /// <summary>Every C# file of the game, as its path from the root and its text.</summary>
    public static IEnumerable<(string Path, string Text)> GameCode() => CodeUnder("game");

    public static IEnumerable<(string Path, string Text)> CodeUnder(string folder) =>
        Directory.EnumerateFiles(Path.Combine(Root, folder), "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(path => (Path.GetRelativePath(Root, path), File.ReadAllText(path)));

    const string Quoted = @"""(?:[^""\\]|\\.)*""";

    /// <summary>The plain string given as the first argument of each call to one of the methods, with the line it is on.</summary>
    public static IEnumerable<(string Name, int Line)> FirstArguments(string text, params string[] methods) => StringArguments(text, methods, "");

    /// <summary>The plain string given as the second argument of each call whose first argument is a plain string too.</summary>
    public static IEnumerable<(string Name, int Line)> SecondArguments(string text, params string[] methods) =>
        StringArguments(text, methods, Quoted + @"\s*,\s*");

    public static int LineOf(string text, int index) => text.AsSpan(0, Math.Min(index, text.Length)).Count('\n') + 1;

    static IEnumerable<(string Name, int Line)> StringArguments(string text, string[] methods, string before)
    {
        var calls = new Regex($@"(?<![\w$@""])(?:{string.Join('|', methods.Select(Regex.Escape))})\(\s*{before}""((?:[^""\\]|\\.)*)""");
        foreach (Match match in calls.Matches(StripComments(text)))
            yield return (Regex.Unescape(match.Groups[1].Value), LineOf(text, match.Index));
    }

    // Comments are blanked rather than removed, so that line numbers hold.
    static string StripComments(string text) => CommentPattern().Replace(text, match => match.Value.StartsWith('"') ? match.Value : Blank(match.Value));

    static string Blank(string comment) => new([.. comment.Select(c => c == '\n' ? '\n' : ' ')]);

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Velmira.slnx")))
                return folder.FullName;
        return Directory.GetCurrentDirectory();
    }

    [GeneratedRegex(@"""(?:[^""\\\n]|\\.)*""|//[^\n]*|/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex CommentPattern();
}
