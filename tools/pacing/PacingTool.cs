/*
 * Runs the pacing model over the shipped tables and prints one row a level, then a summary of
 * waits and gaps. The command handler starts the game on an empty temporary folder, passes the
 * report from Pacing.Run to Print, and ends the stage before deleting the folder, even when the
 * model throws.
 */
using System.CommandLine;

namespace Velmira.Tools;

/// <summary>The "pacing" command: what a player who passes every level earns, buys and opens, level by level.</summary>
sealed class PacingTool : ITool
{
    public Command Describe()
    {
        var mode = new Option<PuzzleMode>("--mode") { DefaultValueFactory = _ => PuzzleMode.Traffic };
        var levels = new Option<int>("--levels") { DefaultValueFactory = _ => 100 };
        var command = new Command("pacing", "Print the gold, purchases, park level and unlocks of a player who passes every level, over the shipped tables") { mode, levels };
        command.SetAction(given =>
        {
            var folder = Directory.CreateTempSubdirectory("velmira-pacing-").FullName;
            Startup.BeginEmpty(new Host { DataFolder = folder, Seed = 1 });
            try
            {
                Print(Pacing.Run(Pacing.ShippedTables(), given.GetValue(mode), given.GetValue(levels)));
            }
            finally
            {
                Stage.End();
                Directory.Delete(folder, recursive: true);
            }
            return 0;
        });
        return command;
    }

    static void Print(Pacing.Report report)
    {
        Console.WriteLine($"{report.Mode}: level  gold  +level  +income    exp  park  bought; new");
        foreach (var line in report.Lines)
        {
            string bought = string.Join(", ", line.Bought.Select(purchase => $"{purchase.Building} ({purchase.Price})"));
            // Gold is what remains after the level's purchases and park-level rewards; experience
            // is the running total, not the remainder towards the next park level.
            Console.WriteLine($"{line.Level,5} {line.Gold,6} {line.Earned,6} {line.Income,7} {line.Experience,6} {line.ParkLevel,5}  {bought}{(line.New.Count > 0 ? "; " : "")}{string.Join(", ", line.New)}");
        }
        var waits = report.Purchases.Select(purchase => purchase.Level - purchase.UnlockLevel).ToList();
        // Level 1 is put in front so the wait for the first purchase counts: purchases at 4 and 9
        // give gaps of 3 and 5.
        var early = report.Purchases.Where(purchase => purchase.Level <= 30).Select(purchase => purchase.Level).Prepend(1).ToList();
        // An even count takes the upper middle, so waits of 0, 1, 4 and 6 give 4; with no
        // purchases both figures are 0.
        Console.WriteLine($"buildings bought: {report.Purchases.Count}; wait after going on sale: median {waits.Order().ElementAtOrDefault(waits.Count / 2)}, longest {waits.DefaultIfEmpty().Max()} levels");
        Console.WriteLine($"longest stretch between purchases up to level 30: {early.Zip(early.Skip(1), (a, b) => b - a).DefaultIfEmpty().Max()} levels");
        Console.WriteLine($"right area at level {report.RightArea?.ToString() ?? "-"}, centre area at level {report.CentreArea?.ToString() ?? "-"}");
        // The search closes at 101, so news last seen at 91 counts as 10 quiet levels.
        var (from, to) = report.LongestQuiet(100);
        Console.WriteLine($"longest stretch with nothing new up to level 100: {to - from} levels ({from} to {to})");
    }
}
