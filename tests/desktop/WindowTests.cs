using System.Diagnostics;
using SDL;
using Velmira.Desktop;
using static SDL.SDL3;

namespace Velmira.Tests.Desktop;

public sealed class WindowTests
{
    [Theory]
    [InlineData("close")]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void Closing_the_window_or_a_signal_runs_the_quit_hooks_with_the_scene_still_standing(string how)
    {
        var folder = Directory.CreateTempSubdirectory("velmira-window-").FullName;
        using var window = new GameWindow((360, 640), hidden: true);
        Startup.BeginEmpty(new Host { DataFolder = folder, Seed = 1 });
        var watcher = Stage.Add(new Node("Watcher").With(new Node("Child"))).Add(new QuitWatcher(how));
        var watch = Stopwatch.StartNew();

        MainLoop.Run(window);

        Assert.True(watcher.SawWholeScene);
        Assert.InRange(watch.Elapsed.TotalSeconds, 0, 10);
        Assert.Empty(Stage.Root.Children);
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(720, 1280, 0, 0, 720, 1280)]
    [InlineData(1200, 700, 403, 0, 394, 700)]
    [InlineData(500, 2000, 0, 555, 500, 889)]
    public void The_canvas_is_letterboxed_in_the_middle_of_the_window(int width, int height, int x, int y, int boxWidth, int boxHeight)
    {
        var box = Letterbox.In(width, height);

        Assert.Equal((x, y, boxWidth, boxHeight), (box.X, box.Y, box.Width, box.Height));
        Assert.Equal((x, y, (uint)boxWidth, (uint)boxHeight), box.PixelsOf(new Rect(Vector2.Zero, Canvas.Size)));
    }

    sealed unsafe class QuitWatcher(string how) : Component
    {
        public bool SawWholeScene;

        protected override void OnTick()
        {
            if (Clock.Frame != 10)
                return;
            if (how == "close")
            {
                var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
                SDL_PushEvent(&quit);
            }
            else
            {
                Process.Start("kill", $"-{how} {Environment.ProcessId}")!.WaitForExit();
            }
        }

        protected override void OnQuit() => SawWholeScene = Node.Find("Child").Exists() && Stage.Root.Children.Contains(Node);
    }
}
