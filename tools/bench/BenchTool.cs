using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Velmira.Tools;

/// <summary>
/// The "bench" command: frame, tick and allocation figures of the busiest screens in a real window, beside an empty frame
/// from the same run, and the start-up time, the memory over many levels and the processor use while unfocused.
/// </summary>
sealed partial class BenchTool : ITool
{
    const double FrameSeconds = 1.0 / 60;

    public Command Describe()
    {
        var frames = new Option<int>("--frames") { DefaultValueFactory = _ => 300, Description = "Frames measured on each screen" };
        var levels = new Option<int>("--levels") { DefaultValueFactory = _ => 50, Description = "Levels played for the memory figure" };
        var command = new Command("bench", "Measure frame times, ticks, allocations, start-up, memory and idle processor use in a 540x960 window")
        {
            frames, levels,
        };
        command.SetAction(given => Run(given.GetValue(frames), given.GetValue(levels)));
        return command;
    }

    static int Run(int frames, int levels)
    {
        Console.Error.WriteLine("bench: playing a late save to measure on...");
        string late = BenchSaves.LatePark();
        // The late save was played with no window, where nothing gives back what the game dropped between its screens; the
        // game in a window gives it back as it goes, so the figures start from there.
        GameWindow.GiveBackMemory();
        try
        {
            using var window = new GameWindow((540, 960));
            Console.WriteLine($"renderer: {(window.Renderer.IsSoftware ? "software" : "hardware")} OpenGL, 540x960; load average {LoadAverage()}");
            Console.WriteLine("screen                          frame p95   (empty)   frame mean   tick mean   alloc/frame   memory");
            double empty = 0;
            foreach (var scene in Scenes)
            {
                using var copy = scene.LateSave ? new FolderCopy(late) : null;
                using var game = Start(window, scene.Name == EmptyScene, scene.Mode, copy?.Folder);
                var measure = scene.Reach(game);
                var (draws, ticks, allocated) = Measure(window, game, frames, measure);
                double p95 = Percentile(draws, 0.95);
                if (scene.Name == EmptyScene)
                    empty = p95;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{scene.Name,-30} {p95,8:0.00} ms {p95 / empty,6:0.0}x {draws.Average(),9:0.00} ms {ticks.Average(),8:0.000} ms {allocated / draws.Count / 1024.0,9:0.0} KB {Resident(),6:0} MB{scene.Note?.Invoke()}"));
            }
            StartToHub(window, late);
            MemoryOverLevels(window, late, levels);
            Unfocused(window, late);
        }
        finally
        {
            Directory.Delete(late, recursive: true);
        }
        return 0;
    }

    static string LoadAverage() => File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

    /// <summary>A copy of a data folder for one game to play on and change; disposing it removes the copy.</summary>
    sealed class FolderCopy : IDisposable
    {
        public string Folder { get; } = Directory.CreateTempSubdirectory("velmira-bench-").FullName;

        public FolderCopy(string from)
        {
            foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            {
                string target = Path.Combine(Folder, Path.GetRelativePath(from, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
        }

        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }

    static PlayDriver Start(GameWindow window, bool empty, PuzzleMode mode = PuzzleMode.Traffic, string? folder = null) => new(new PlayOptions
    {
        Empty = empty,
        Mode = mode,
        DataFolder = folder,
        Guide = false,
        Equip = host => window.Equip(host) with { Locale = "zh-CN" },
    });

    /// <summary>The whole frame (tick, drawing and waiting for the drawing to finish) and the tick alone, in milliseconds, of the frames that count.</summary>
    static (List<double> Frames, List<double> Ticks, long Allocated) Measure(GameWindow window, PlayDriver game, int frames, Measured measure)
    {
        List<double> whole = [], ticks = [];
        long allocated = 0;
        for (int i = 0; i < SettleFrames; i++)
            Frame(window, game, measure.Act);
        for (int i = 0; whole.Count < frames; i++)
        {
            if (i > frames * Patience)
                throw new PlayFailure($"only {whole.Count} of {frames} frames came in {i} frames");
            long before = GC.GetAllocatedBytesForCurrentThread();
            var (frame, tick) = Frame(window, game, measure.Act);
            if (measure.Counts?.Invoke() == false)
                continue;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            whole.Add(frame);
            ticks.Add(tick);
        }
        return (whole, ticks, allocated);
    }

    /// <summary>Half a second on a screen before its frames count: the first ones after arriving compile and keep what is new there.</summary>
    const int SettleFrames = 30;

    /// <summary>How many frames a scene may run for each frame it counts.</summary>
    const int Patience = 40;

    static (double Frame, double Tick) Frame(GameWindow window, PlayDriver game, Action? act)
    {
        long start = Stopwatch.GetTimestamp();
        act?.Invoke();
        game.Frames(1);
        long ticked = Stopwatch.GetTimestamp();
        window.Present();
        window.Renderer.Finish();
        window.Drain();
        long end = Stopwatch.GetTimestamp();
        return (Stopwatch.GetElapsedTime(start, end).TotalMilliseconds, Stopwatch.GetElapsedTime(start, ticked).TotalMilliseconds);
    }

    static double Percentile(List<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(share * sorted.Count))];
    }

    // What a player waits: loading the game, then every frame at the pace of the window, or longer where a frame is slow.
    static void StartToHub(GameWindow window, string late)
    {
        using var copy = new FolderCopy(late);
        long start = Stopwatch.GetTimestamp();
        using var game = Start(window, empty: false, folder: copy.Folder);
        double waited = Stopwatch.GetElapsedTime(start).TotalSeconds;
        int frames = 0;
        while (PlayDriver.Running<MainLayer>() is null && frames++ < PlayDriver.UntilLimit)
            waited += Math.Max(FrameSeconds, Frame(window, game, null).Frame / 1000);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"start to hub with the full park (built, assets loaded in this run): {waited:0.00} s, {frames} frames"));
    }

    // Each level is entered from the hub and played to its end by the bot; the memory after the first is the base.
    static void MemoryOverLevels(GameWindow window, string late, int levels)
    {
        using var copy = new FolderCopy(late);
        using var game = Start(window, empty: false, folder: copy.Folder);
        double first = 0, tenth = 0;
        for (int level = 1; level <= levels; level++)
        {
            var board = TrafficStand.EnterLevel(game, level, 1);
            for (int sends = 0; sends < 300 && !board.isEnd && TrafficBots.Greedy(board) is { } gate; sends++)
                TrafficStand.Send(game, board, gate);
            BackToHub(game);
            if (level % 10 == 0 || level == 1)
            {
                window.Present();
                window.Drain();
            }
            if (level == 1)
                first = Resident();
            if (level == 10)
                tenth = Resident();
        }
        double last = Resident();
        Console.WriteLine(MemoryFigures.Line(levels, first, tenth, last));
    }

    // The way back from a finished level, as a player takes it: past the result or the lose panel, then any dialog the
    // hub opens on its return.
    internal static readonly string[] WayBack = ["BackMainBtn", "ReturnBtn", "Button_Close", "Button_exit", "Btn_Exit", "CloseBtn", "ExitBtn", "Button_Cancel"];

    static void BackToHub(PlayDriver game)
    {
        for (int frame = 0; frame < PlayDriver.UntilLimit; frame += 30)
        {
            if (PlayDriver.Running<MainLayer>() is not null && !BenchSaves.Covered())
                return;
            if (PlayDriver.Reachable(WayBack) is { } button)
                game.Tap(button);
            game.Frames(30);
        }
        throw new PlayFailure("no way back to the hub after a level");
    }

    static double Resident()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / 1048576.0;
    }

    // The window's own loop with the game unfocused, measured from one second in (when the save on leaving and the sound
    // device's start are over) for five seconds of wall time.
    static void Unfocused(GameWindow window, string late)
    {
        using var copy = new FolderCopy(late);
        using var game = Start(window, empty: false, folder: copy.Folder);
        game.Until<MainLayer>();
        window.Drain();
        Stage.SetFocus(false);
        using var process = Process.GetCurrentProcess();
        TimeSpan from = default, to = default;
        var clock = Stopwatch.StartNew();
        double began = 0, ended = 0;
        using var start = new Timer(_ => (from, began) = (Processor(), clock.Elapsed.TotalSeconds), null, 1000, Timeout.Infinite);
        using var stop = new Timer(_ =>
        {
            (to, ended) = (Processor(), clock.Elapsed.TotalSeconds);
            Stage.QuitRequested = true;
        }, null, 6000, Timeout.Infinite);
        Velmira.Desktop.MainLoop.Run(window);
        double share = (to - from).TotalSeconds / (ended - began) * 100;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"processor while unfocused, on the full park: {share:0.0}% of a core{(Stage.HasFocus ? " (the window took the focus back while measuring)" : "")}"));

        TimeSpan Processor()
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }
}

/// <summary>The bench's line on memory over the levels played, with only what was measured.</summary>
public static class MemoryFigures
{
    /// <summary>The tenth level and the growth from it count only where ten or more were played.</summary>
    public static string Line(int levels, double first, double tenth, double last) => levels switch
    {
        < 1 => FormattableString.Invariant($"resident memory with the full park: {last:0} MB with no level played"),
        1 => FormattableString.Invariant($"resident memory with the full park: {first:0} MB after the first level"),
        < 10 => FormattableString.Invariant($"resident memory with the full park: {first:0} MB after the first level, {last:0} MB after {levels}"),
        10 => FormattableString.Invariant($"resident memory with the full park: {first:0} MB after the first level, {tenth:0} MB after the tenth"),
        _ => FormattableString.Invariant($"resident memory with the full park: {first:0} MB after the first level, {tenth:0} MB after the tenth, {last:0} MB after {levels} ({(last - tenth) / tenth * 100:+0.0;-0.0;0.0}% from the tenth)"),
    };
}
