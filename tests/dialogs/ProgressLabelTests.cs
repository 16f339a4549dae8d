/*
 * Collects the "n/m" counters shown by the task list, the awards dialog and the offers dialog for
 * one advanced save, and checks how they read once a goal is passed. FarAlong prepares the save,
 * Counts walks a node tree and yields one Count for each match, and the two generated patterns
 * parse and strip the colour tags. The dialogs are opened one after another, and their counts
 * gather in a single list before anything is asserted.
 */
using System.Text.RegularExpressions;

namespace Velmira.Tests;

public sealed partial class ProgressLabelTests
{
    static AppData Save => AppData.Instance;

    /// <summary>A save far past every early goal: levels, coins held and spent, buildings' cards, diamonds spent.</summary>
    static Play FarAlong()
    {
        var game = Play.NewGame(guide: false).AtHub();
        Save.eliminateLevel = 31;
        Save.goldNum = 3357;
        Save.lessGoldNum = 12000;
        Save.lessDiaNum = 900;
        Save.UseProp = 15;
        Save.collectDragInfo[(int)BuildingType.SpinningFying] = 1;
        return game;
    }

    [Fact]
    public void Counts_past_their_goal_read_as_the_goal_met_on_tasks_awards_and_offers()
    {
        using var game = FarAlong();
        MainLayer.Instance.TaskTip.SetActive(true);
        game.Wait(0.5f);
        var seen = Counts(MainLayer.Instance.TaskTip).ToList();
        MainLayer.Instance.TaskTip.SetActive(false);
        game.Tap("BtnAchieve").Until("Achieve18").Wait(1);
        seen.AddRange(Counts(game.Find("AchievementDlg")));
        UIManager.Instance.HideDlg<AchievementDlg>();
        UIManager.Instance.ShowDlg<PreferDlg>(null);
        game.Wait(1);
        seen.AddRange(Counts(game.Find("PreferDlg")));

        Assert.All(seen, count => Assert.True(count.Shown <= count.Goal, $"\"{count.Text}\" counts past its goal"));
        Assert.All(seen.Where(count => count.Shown == count.Goal), count => Assert.False(count.Red, $"\"{count.Text}\" is met but drawn in red"));
        // Assert.All passes on an empty list, so this line also proves that met goals were really
        // read from the screen.
        Assert.Contains(seen, count => count.Shown == count.Goal);
        // A collection award counts the cards placed, not whether all of them are.
        Assert.Contains(seen, count => count.Text == "1/3");
    }

    sealed record Count(string Text, int Shown, int Goal, bool Red);

    /// <summary>Every "n/m" a player reads under a node: in one text, or split over the texts of one row.</summary>
    static IEnumerable<Count> Counts(Node root)
    {
        if (!root.IsActive)
            yield break;
        // Only direct, active children that carry a Label count as one row; deeper labels are
        // reached by the recursion below.
        var labels = root.Children.Where(child => child.IsActive).Select(child => child.TryGet<Label>()).OfType<Label>().ToList();
        string joined = string.Concat(labels.Select(label => label.Text));
        // The joined text catches counters split over labels, such as "3" and "/5" giving "3/5".
        // Distinct drops the joined copy when the row has a single label.
        foreach (var text in labels.Select(label => label.Text ?? "").Append(joined).Distinct())
            foreach (Match found in Counted().Matches(text))
            {
                string colour = found.Groups["tag"].Value;
                // A colour tag decides when there is one. Otherwise the label whose text begins
                // the match decides: for "3" beside "/5", that is the colour of "3".
                bool red = colour.Length > 0
                    ? colour.Equals("FF0000", StringComparison.OrdinalIgnoreCase) || colour.Equals(Tone.Red.Base.Hex, StringComparison.OrdinalIgnoreCase)
                    : labels.FirstOrDefault(label => label.Text is { } own && own.Length > 0 && found.Value.StartsWith(Untagged(own), StringComparison.Ordinal))?.Color == Tone.Red.Base;
                yield return new Count(Untagged(found.Value), int.Parse(found.Groups["count"].Value), int.Parse(found.Groups["goal"].Value), red);
            }
        foreach (var child in root.Children)
            foreach (var count in Counts(child))
                yield return count;
    }

    static string Untagged(string text) => Tag().Replace(text, "");

    /// <summary>
    /// "&lt;color=#FF0000&gt;4&lt;/color&gt;/5" gives tag FF0000, count 4 and goal 5; a plain "4/5"
    /// leaves the tag group empty.
    /// </summary>
    [GeneratedRegex(@"(?:<color=#(?<tag>[0-9A-Fa-f]{6})>)?(?<count>\d+)(?:</color>)?/(?<goal>\d+)")]
    private static partial Regex Counted();

    [GeneratedRegex(@"</?color[^>]*>")]
    private static partial Regex Tag();
}
