using System.Runtime.InteropServices;
using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velmira.Desktop;

/// <summary>The window or its OpenGL context could not be made.</summary>
public sealed class WindowException(string what) : Exception($"{what}: {SDL_GetError()}");

/// <summary>The native window: it feeds input to the stage and shows the canvas, letterboxed.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    const float MonitorShare = 0.9f;
    const int IconSize = 128, VideoAttempts = 4, VideoRetryMilliseconds = 50;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    TextField? editing;

    public GameWindow((int Width, int Height)? size, bool hidden = false)
    {
        SDL_SetAppMetadata("Velmira"u8, null, "velmira"u8);
        SDL_SetHint("SDL_NO_SIGNAL_HANDLERS"u8, "1"u8);
        SDL_SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH"u8, "1"u8);
        SDL_SetHint("SDL_IME_IMPLEMENTED_UI"u8, "composition"u8);
        if (!InitVideo())
            throw new WindowException("no display is available");
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);

        var (width, height) = size ?? FitMonitor();
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        window = SDL_CreateWindow("Velmira"u8, width, height, hidden ? flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN : flags);
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
            throw new WindowException("cannot open a window with OpenGL 3.3");
        Renderer = new Renderer(GL.GetApi(name => SDL_GL_GetProcAddress(name)));
        SDL_GL_SetSwapInterval(Renderer.IsSoftware ? 0 : 1);
    }

    public Renderer Renderer { get; }

    /// <summary>The window takes typed text, through the input method if there is one, for the field being edited.</summary>
    public bool TakesText => SDL_TextInputActive(window);

    /// <summary>Adds this desktop's services to a host.</summary>
    public Host Equip(Host host) => host with
    {
        Locale = PreferredLocale(),
        // Stable for one user on one machine, and telling nothing about either.
        DeviceId = Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(System.Text.Encoding.UTF8.GetBytes($"Velmira/{Environment.MachineName}/{Environment.UserName}"))),
        OpenUrl = url =>
        {
            if (!UrlHandlers.HasHandler(url))
            {
                Log.Error($"Nothing on this desktop opens {url}");
                return false;
            }
            if (SDL_OpenURL(url))
                return true;
            Log.Error($"Could not open {url}: {SDL_GetError()}");
            return false;
        },
        CaptureScreen = () => Renderer.CapturePng(),
        GiveBackMemory = GiveBackMemory,
    };

    /// <summary>
    /// The collector keeps what it freed for later and the C heap keeps freed pages (the drawing's textures and buffers
    /// pass through it); both hand them back here. A few tens of milliseconds, so only where the game waits anyway.
    /// </summary>
    public static void GiveBackMemory()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        CHeap.GiveBack();
    }

    public void SetIcon(Sprite sprite)
    {
        using var bitmap = SpriteRaster.Draw(sprite, IconSize, IconSize, SKAlphaType.Unpremul);
        var surface = SDL_CreateSurfaceFrom(IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }

    /// <summary>Hands all waiting events to the stage, waiting up to a time for the first. True if the window needs drawing again.</summary>
    public bool PumpEvents(int waitMilliseconds)
    {
        bool exposed = false;
        SDL_Event next;
        for (bool any = SDL_WaitEventTimeout(&next, waitMilliseconds); any; any = SDL_PollEvent(&next))
        {
            exposed |= next.Type is SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED;
            Handle(next);
        }
        FollowTextFocus();
        return exposed;
    }

    /// <summary>Keeps the window responsive while something other than the player drives the game: events are dropped.</summary>
    public void Drain()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
        }
    }

    public void Present()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        Renderer.DrawToWindow(width, height);
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    // Right after a window of this process was closed, the display now and then refuses the next one once.
    static bool InitVideo()
    {
        for (int attempt = 1; ; attempt++)
        {
            if (SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
                return true;
            if (attempt == VideoAttempts || Environment.GetEnvironmentVariable("DISPLAY") is null && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
                return false;
            Thread.Sleep(VideoRetryMilliseconds);
        }
    }

    static (int, int) FitMonitor()
    {
        SDL_Rect usable;
        float height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) ? usable.h * MonitorShare : Canvas.Height * 0.75f;
        return ((int)(height * Canvas.Width / Canvas.Height), (int)height);
    }

    static string PreferredLocale()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        string tag = count > 0 ? $"{Marshal.PtrToStringUTF8((nint)locales[0]->language)}-{Marshal.PtrToStringUTF8((nint)locales[0]->country)}" : "en";
        SDL_free(locales);
        return tag;
    }

    static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        _ => null,
    };

    void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                Stage.QuitRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Stage.SetFocus(e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                if (ToScreen(e.button.x, e.button.y) is var at && new Rect(Vector2.Zero, Canvas.Size).Contains(at))
                    Pointer.Press(at);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Pointer.Release(ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when Stage.HasFocus:
                Pointer.Move(ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL when Stage.HasFocus:
                Pointer.Wheel(e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Keyboard.Composition = "";
                Keyboard.Type(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Keyboard.Composition = e.edit.GetText() ?? "";
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(e.key.key) is { } key:
                Keyboard.Press(key);
                break;
        }
    }

    /// <summary>The canvas's place in the window, in the units that mouse events use.</summary>
    Letterbox Frame()
    {
        int width, height;
        SDL_GetWindowSize(window, &width, &height);
        return Letterbox.In(width, height);
    }

    /// <summary>Where a point of the screen lies on the desktop, in the units of mouse events, for a click sent from outside.</summary>
    public (int X, int Y) DesktopPointOf(Vector2 screen)
    {
        var frame = Frame();
        int left, top;
        SDL_GetWindowPosition(window, &left, &top);
        return (left + (int)MathF.Round(frame.X + screen.X * frame.Scale), top + (int)MathF.Round(frame.Y + frame.Height - screen.Y * frame.Scale));
    }

    Vector2 ToScreen(float x, float y)
    {
        var frame = Frame();
        return new Vector2(x - frame.X, frame.Y + frame.Height - y) / frame.Scale;
    }

    // The input method shows its candidates beside the field that is being edited.
    void FollowTextFocus()
    {
        if (Keyboard.Focus == editing)
            return;
        if ((editing = Keyboard.Focus) is null)
        {
            SDL_StopTextInput(window);
            return;
        }
        var frame = Frame();
        var (x, y, width, height) = frame.PixelsOf(Canvas.ScreenRect(editing.Node));
        var area = new SDL_Rect { x = x, y = 2 * frame.Y + frame.Height - y - (int)height, w = (int)width, h = (int)height };
        SDL_SetTextInputArea(window, &area, 0);
        SDL_StartTextInput(window);
    }
}
