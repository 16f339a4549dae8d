using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Velmira.Desktop;

/// <summary>Runs the stage at 60 ticks a second, whatever the monitor does, until the window is closed.</summary>
static class MainLoop
{
    /// <summary>A slow frame catches up by at most this many ticks; the rest of the delay is let go.</summary>
    const int MaxCatchUp = 6;
    const int IdleWaitMilliseconds = 200;

    public static void Run(GameWindow window)
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestQuit);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestQuit);
        using var audio = new AudioOutput();
        var watch = Stopwatch.StartNew();
        double nextTick = 0;
        while (!Stage.QuitRequested)
        {
            bool exposed = window.PumpEvents(Stage.HasFocus ? 0 : IdleWaitMilliseconds);
            if (!Stage.HasFocus)
            {
                audio.Silence();
                nextTick = watch.Elapsed.TotalSeconds;
                if (exposed)
                    window.Present();
                continue;
            }

            double now = watch.Elapsed.TotalSeconds;
            if (now < nextTick)
            {
                Thread.Sleep(Math.Max(1, (int)((nextTick - now) * 1000)));
                continue;
            }
            for (nextTick = Math.Max(nextTick, now - (MaxCatchUp - 1) * Clock.Step); nextTick <= now; nextTick += 1.0 / Clock.FramesPerSecond)
                Stage.Tick();
            audio.Feed();
            window.Present();
        }
        Stage.Quit();
    }

    static void RequestQuit(PosixSignalContext signal) => signal.Cancel = Stage.QuitRequested = true;
}
