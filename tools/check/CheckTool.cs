/*
 * Runs the content checks and turns what they report into the outcome of the check command. Run
 * hands the discovered checks to FindFaults, which also accepts a chosen set directly. The checks
 * run one after another on a single stage, and their results gather in one list, prefixed by check
 * name.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Velmira.Tools;

/// <summary>The "check" command: runs every content check and lists what is named but missing.</summary>
public sealed class CheckTool : ITool
{
    public Command Describe()
    {
        var command = new Command("check", "Find every picture, clip, animator state, sound or text key that is named but missing");
        command.SetAction(_ => Run());
        return command;
    }

    /// <summary>Every check's faults, each prefixed with the check's name.</summary>
    public static List<string> FindFaults(Action<string>? progress = null) => FindFaults(Program.FindAll<IContentCheck>(), progress);

    public static List<string> FindFaults(IEnumerable<IContentCheck> checks, Action<string>? progress = null)
    {
        var folder = Directory.CreateTempSubdirectory("velmira-check-").FullName;
        List<string> faults = [];
        // A stage that the caller has already begun is used as it is and left running; only one
        // begun here is ended.
        bool ownStage = Stage.Host is null;
        try
        {
            if (ownStage)
                Startup.BeginEmpty(new Host { DataFolder = folder, Seed = 1 });
            foreach (var check in checks)
            {
                var watch = Stopwatch.StartNew();
                int before = faults.Count;
                try
                {
                    // The prefix is added while the sequence is read, so a lazy check throws
                    // inside this try: the faults it gave earlier stay, and the next check still
                    // runs.
                    faults.AddRange(check.Faults().Select(fault => $"{check.Name}: {fault}"));
                }
                catch (Exception problem)
                {
                    faults.Add($"{check.Name}: the check itself failed: {problem}");
                }
                progress?.Invoke($"checked {check.Name}: {faults.Count - before} faults ({watch.ElapsedMilliseconds} ms)");
            }
        }
        finally
        {
            if (ownStage)
                Stage.End();
            Directory.Delete(folder, recursive: true);
        }
        return faults;
    }

    static int Run()
    {
        var faults = FindFaults(Console.Error.WriteLine);
        faults.ForEach(Console.WriteLine);
        Console.WriteLine($"check: {Program.FindAll<IContentCheck>().Count()} checks, {faults.Count} faults");
        return faults.Count == 0 ? 0 : 1;
    }
}
