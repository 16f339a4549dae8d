/*
 * Exercises the desktop window, main loop, event handling and renderer with hidden windows, and
 * the letterbox sums without one. The loop tests put small components on the stage that act on a
 * chosen frame; MainLoop.Run blocks until one of them brings about a quit, and the asserts follow.
 * The input and picture tests do without the loop and call PumpEvents, Frames or Present
 * themselves, in the order the check needs. In each test with a window, the window is made before
 * the stage is begun.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using Velmira.Desktop;
using static SDL.SDL3;

namespace Velmira.Tests.Windowing;

public sealed class WindowTests
{
    [WindowTheory]
    [InlineData("close")]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void Closing_the_window_or_a_signal_runs_the_quit_hooks_with_the_scene_still_standing(string how)
    {
        // Each run gets a data folder of its own, so no save carries over from another test.
        var folder = Directory.CreateTempSubdirectory("velmira-window-").FullName;
        using var window = new GameWindow((360, 640), hidden: true);
        Startup.BeginEmpty(new Host { DataFolder = folder, Seed = 1 });
        // The child lets the watcher check that its subtree is still there, besides its own place
        // on the stage.
        var watcher = Stage.Add(new Node("Watcher").With(new Node("Child"))).Add(new QuitWatcher(how));
        var watch = Stopwatch.StartNew();

        MainLoop.Run(window);

        Assert.True(watcher.SawWholeScene);
        Assert.InRange(watch.Elapsed.TotalSeconds, 0, 10);
        // The stage is empty once Run returns, so the watcher had to take its note inside the quit
        // hook.
        Assert.Empty(Stage.Root.Children);
        Directory.Delete(folder, recursive: true);
    }

    [WindowFact]
    public void The_window_runs_sixty_ticks_a_second_of_real_time()
    {
        var folder = Directory.CreateTempSubdirectory("velmira-window-").FullName;
        using var window = new GameWindow((360, 640), hidden: true);
        Startup.BeginEmpty(new Host { DataFolder = folder, Seed = 1 });
        var watch = new Stopwatch();
        Stage.Add(new Node("Timer")).Add(new Ticker(frame =>
        {
            // Timing starts at the first frame, which leaves out the making of the window. From
            // frame 1 to 181 there are 180 ticks, or 3 seconds at sixty a second.
            if (frame == 1)
                watch.Start();
            // The compound assignment keeps a quit already requested elsewhere; a plain one would
            // clear it on every other frame.
            Stage.QuitRequested |= frame == 181;
        }));

        MainLoop.Run(window);

        Assert.InRange(watch.Elapsed.TotalSeconds, 2.9, 3.4);
        Directory.Delete(folder, recursive: true);
    }

    [WindowFact]
    public unsafe void Unfocused_the_game_stands_still_and_goes_on_when_focus_returns()
    {
        var folder = Directory.CreateTempSubdirectory("velmira-window-").FullName;
        using var window = new GameWindow((360, 640), hidden: true);
        Startup.BeginEmpty(new Host { DataFolder = folder, Seed = 1 });
        List<(bool Focus, int Frame)> changes = [];
        var away = new Stopwatch();
        Stage.Add(new Node("Watcher")).Add(new FocusWatcher(changes));
        Stage.Add(new Node("Timer")).Add(new Ticker(frame =>
        {
            if (frame == 10)
            {
                Push(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST);
                away.Start();
                // Focus has to come back from another thread: no tick runs while the game is
                // unfocused, so a component counting frames would never get there.
                new Thread(() =>
                {
                    Thread.Sleep(1000);
                    Push(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                }).Start();
            }
            Stage.QuitRequested |= frame == 20;
        }));

        MainLoop.Run(window);

        away.Stop();
        // No frame ran in the second away, and ten more ran after it.
        Assert.Equal([(false, 10), (true, 10)], changes);
        // One second away plus ten ticks of a sixtieth gives about 1.17 seconds.
        Assert.InRange(away.Elapsed.TotalSeconds, 1, 1.6);
        Directory.Delete(folder, recursive: true);

        static void Push(SDL_EventType type)
        {
            // SDL events are a union whose members all begin with the type, so setting it through
            // the window member is enough.
            var e = new SDL_Event { window = new SDL_WindowEvent { type = type } };
            SDL_PushEvent(&e);
        }
    }

    /// <summary>
    /// The canvas is 720 by 1280. In 1200 by 700 the height decides: 700 / 1280 * 720 is 393.75,
    /// rounded to 394, with (1200 - 394) / 2 = 403 at the left. In 500 by 2000 the width decides:
    /// 888.9 becomes 889, and half of the remaining 1111 is cut to 555.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 0, 0, 720, 1280)]
    [InlineData(1200, 700, 403, 0, 394, 700)]
    [InlineData(500, 2000, 0, 555, 500, 889)]
    public void The_canvas_is_letterboxed_in_the_middle_of_the_window(int width, int height, int x, int y, int boxWidth, int boxHeight)
    {
        var box = Letterbox.In(width, height);

        Assert.Equal((x, y, boxWidth, boxHeight), (box.X, box.Y, box.Width, box.Height));
        // The whole canvas must map to exactly the box, with no pixel lost to rounding.
        Assert.Equal((x, y, (uint)boxWidth, (uint)boxHeight), box.PixelsOf(new Rect(Vector2.Zero, Canvas.Size)));
    }

    [WindowFact]
    public unsafe void A_click_in_the_window_taps_through_the_letterbox_and_typed_chinese_reaches_the_field()
    {
        using var window = new GameWindow((360, 640), hidden: true);
        using var game = Play.EmptyStage();
        int taps = 0;
        var canvas = Stage.Add(Canvas.Make("Canvas")).Node;
        // 300 below the middle of the canvas is y = 340 counted upwards; in the window, counted
        // downwards at half size, that is 640 - 340 / 2 = 470.
        canvas.Append(Ui.Button("Btn", "确定", Tone.Green, _ => taps++, 200, 100).At(0, -300));
        var field = canvas.Append(Ui.Field("Name", "名字").At(0, 300));

        // One quick click, down and up before the game looks: canvas (360, 340) is (180, 470) in a half-size window.
        Push(new SDL_Event { button = new SDL_MouseButtonEvent { type = SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, button = 1, down = true, x = 180, y = 470 } });
        Push(new SDL_Event { button = new SDL_MouseButtonEvent { type = SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, button = 1, x = 180, y = 470 } });
        window.PumpEvents(0);
        game.Frames(2);
        Assert.Equal(1, taps);

        Assert.False(window.TakesText);
        game.Tap("Name");
        // A pump comes between the tap and the check, so that the window can follow the field's
        // focus.
        window.PumpEvents(0);
        Assert.True(window.TakesText);
        // The events carry bare pointers to this text, so the memory has to last until the pumps
        // have read it and is freed by hand at the end.
        byte* composing = (byte*)NativeUtf8("mao"), typed = (byte*)NativeUtf8("猫咪");
        Push(new SDL_Event { edit = new SDL_TextEditingEvent { type = SDL_EventType.SDL_EVENT_TEXT_EDITING, text = composing } });
        window.PumpEvents(0);
        game.Frames(1);
        // Text still being composed shows in the label before it is committed.
        Assert.Equal("mao", field.Label.Text);
        Push(new SDL_Event { text = new SDL_TextInputEvent { type = SDL_EventType.SDL_EVENT_TEXT_INPUT, text = typed } });
        window.PumpEvents(0);
        game.Frames(1);
        // The committed text replaces the composed one in the label instead of following it.
        Assert.Equal(("猫咪", "猫咪"), (field.Text, field.Label.Text));
        game.Press(Key.Enter);
        window.PumpEvents(0);
        Assert.False(window.TakesText);
        Marshal.FreeCoTaskMem((nint)composing);
        Marshal.FreeCoTaskMem((nint)typed);

        // SDL copies the event into its queue, so the address of this parameter need not outlive
        // the call.
        static void Push(SDL_Event e) => SDL_PushEvent(&e);

        static nint NativeUtf8(string text) => Marshal.StringToCoTaskMemUTF8(text);
    }

    [WindowFact]
    public void A_picture_too_large_for_the_atlas_lets_its_texture_go_once_unseen_for_a_while_and_comes_back_when_drawn()
    {
        using var window = new GameWindow((360, 640), hidden: true);
        using var game = Play.EmptyStage();
        var canvas = Stage.Add(Canvas.Make("Canvas")).Node;
        var curtain = canvas.Append(new Node("Curtain") { Size = Canvas.Size });
        curtain.Add(new Image(WholeScreenPicture()));
        long before = window.Renderer.PicturePixels;
        // Pairs each game frame with one Present, so that counts can be set against
        // PictureKeptFrames.
        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                game.Frames(1);
                window.Present();
            }
        }

        Frames(1);
        long shown = window.Renderer.PicturePixels;
        // The texture takes at least as many pixels as the window, 230400, and at most twice that,
        // though the source picture has only 9216.
        Assert.InRange(shown - before, 360 * 640, 2 * 360 * 640);
        // Being drawn keeps the texture, even for longer than the limit for unseen ones.
        Frames(Renderer.PictureKeptFrames + 20);
        Assert.Equal(shown, window.Renderer.PicturePixels);

        curtain.SetActive(false);
        // Ten frames short of the limit it is still held; the twenty after that go ten past it,
        // and the count returns to where it began.
        Frames(Renderer.PictureKeptFrames - 10);
        Assert.Equal(shown, window.Renderer.PicturePixels);
        Frames(20);
        Assert.Equal(before, window.Renderer.PicturePixels);

        curtain.SetActive(true);
        // A single drawn frame is enough to bring the texture back at its former size.
        Frames(1);
        Assert.Equal(shown, window.Renderer.PicturePixels);

        // A flat picture in the window's proportions, as the splash and the curtains are.
        static Sprite WholeScreenPicture()
        {
            // 72 by 128 has the same 9 to 16 proportions as the window and the canvas.
            using var bitmap = new SKBitmap(72, 128);
            bitmap.Erase(SKColors.Coral);
            using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            return new Sprite("test/curtain", Canvas.Size, Vector4.Zero, png.ToArray());
        }
    }

    sealed class FocusWatcher(List<(bool Focus, int Frame)> changes) : Component
    {
        /// <summary>
        /// The frame number is stored with each change, so two equal numbers prove that no frame
        /// ran between them.
        /// </summary>
        protected override void OnFocusChanged(bool hasFocus) => changes.Add((hasFocus, Clock.Frame));
    }

    sealed class Ticker(Action<int> tick) : Component
    {
        protected override void OnTick() => tick(Clock.Frame);
    }

    /// <summary>
    /// Ends the loop from inside on frame 10, with a quit event or a real signal, and records in
    /// the quit hook whether the scene still stood. SawWholeScene stays false if the hook never
    /// runs.
    /// </summary>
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
                // The signal goes to the test process itself; unhandled, it would end the whole
                // test run.
                Process.Start("kill", $"-{how} {Environment.ProcessId}")!.WaitForExit();
            }
        }

        protected override void OnQuit() => SawWholeScene = Node.Find("Child").Exists() && Stage.Root.Children.Contains(Node);
    }
}
