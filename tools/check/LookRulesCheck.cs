using System.Text.RegularExpressions;

namespace Velmira.Tools;

/// <summary>
/// Holds the screens to the colours' meanings: blue plays a video, so a captioned blue button or a blue button face that
/// plays none tells the player a video is coming where none is.
/// </summary>
public sealed partial class LookRulesCheck : IContentCheck
{
    public string Name => "look rules";

    public IEnumerable<string> Faults() => Sources.GameCode().SelectMany(file => Faults(file.Path, file.Text));

    /// <summary>Each blue button in one source file that is not a video button.</summary>
    public static IEnumerable<string> Faults(string path, string text)
    {
        foreach (Match found in BlueButton().Matches(text))
            yield return $"{path}:{Sources.LineOf(text, found.Index)}: \"{found.Groups["name"].Value}\" is blue but plays no video; blue is for videos";
    }

    [GeneratedRegex(@"(?<![\w.])Button\(\s*""(?<name>[^""]*)"",\s*""[^""]*"",\s*Tone\.Blue\b|Picture\(\s*""kit/button-blue""(?<name>)")]
    private static partial Regex BlueButton();
}
