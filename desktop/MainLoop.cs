/*
 * Drives the game from one loop: pump events, ask the pacer how many ticks are due, run them, then
 * top up the sound and draw once. Without focus it silences the audio, waits for events and draws
 * only when exposed.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Velmira.Desktop;

/// <summary>Runs the stage at 60 ticks a second, whatever the monitor does, until the window is closed.</summary>
public static class MainLoop
{
    const int IdleWaitMilliseconds = 200;

    public static void Run(GameWindow window)
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestQuit);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestQuit);
        using var audio = new AudioOutput();
        var watch = Stopwatch.StartNew();
        var pacer = new Pacer();
        while (!Stage.QuitRequested)
        {
            bool exposed = window.PumpEvents(Stage.HasFocus ? 0 : IdleWaitMilliseconds);
            if (!Stage.HasFocus)
            {
                audio.Silence();
                // Moves the next tick to now, so time spent unfocused is not caught up.
                pacer.Skip(watch.Elapsed.TotalSeconds);
                if (exposed)
                    window.Present();
                continue;
            }

            double now = watch.Elapsed.TotalSeconds;
            int due = pacer.Due(now);
            if (due == 0)
            {
                // The cast cuts a rest under a millisecond to 0; sleeping at least 1 avoids
                // spinning.
                Thread.Sleep(Math.Max(1, (int)pacer.Rest(now).TotalMilliseconds));
                continue;
            }
            for (int i = 0; i < due && !Stage.QuitRequested; i++)
                Stage.Tick();
            audio.Feed();
            window.Present();
        }
        Stage.Quit();
    }

    /// <summary>
    /// Cancel stops the signal from ending the process, so the loop can finish and reach
    /// Stage.Quit.
    /// </summary>
    static void RequestQuit(PosixSignalContext signal) => signal.Cancel = Stage.QuitRequested = true;
}
