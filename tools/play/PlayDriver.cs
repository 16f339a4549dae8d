namespace Velmira.Tools;

/// <summary>A step of a driven game went wrong: what it asked for is not there, is covered, or the game logged a fault.</summary>
public sealed class PlayFailure(string message) : Exception(message);

/// <summary>How a driven game starts.</summary>
public sealed record PlayOptions
{
    public static readonly DateTime DefaultStart = new(2026, 1, 1, 9, 0, 0, DateTimeKind.Local);

    public PuzzleMode Mode { get; init; } = PuzzleMode.Traffic;

    /// <summary>The writable folder; null for a fresh temporary one, removed at the end.</summary>
    public string? DataFolder { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>The wall clock at start-up. It moves with the frames, and by the time spent away.</summary>
    public DateTime Start { get; init; } = DefaultStart;

    /// <summary>Whether the tutorial leads the game, as it does for a new player of the traffic mode. Driven games start without it unless asked.</summary>
    public bool Guide { get; init; }

    /// <summary>The day's sign-in counts as taken, so that its dialog does not open by itself over what is driven.</summary>
    public bool SignedIn { get; init; } = true;

    public string Locale { get; init; } = "zh-CN";

    /// <summary>Starts an empty stage on which only the shipped assets can be used, in place of the game.</summary>
    public bool Empty { get; init; }

    /// <summary>Adds the services of a window, for drawing what is played.</summary>
    public Func<Host, Host> Equip { get; init; } = host => host;

    /// <summary>Called after every frame, for showing it.</summary>
    public Action? AfterFrame { get; init; }

    /// <summary>Clicks with the real mouse, through the window system, in place of a press made up by the driver.</summary>
    public Action<Vector2>? Click { get; init; }
}

/// <summary>
/// Runs the real game with no window, on a hand-driven clock and a seeded random source. Every press goes through the pointer,
/// as a player's would, so a hidden or covered object cannot be tapped. A fault that the game logs fails the step that caused it.
/// </summary>
public sealed class PlayDriver : IDisposable
{
    /// <summary>How long a wait for something to show may take, in frames.</summary>
    public const int UntilLimit = 120 * Clock.FramesPerSecond;

    /// <summary>The frames over which a drag moves from its start to its end.</summary>
    public const int DragFrames = 12;

    const int KeptLogLines = 40, RecentLines = 8, TappableShown = 12;

    static PlayDriver? current;

    readonly PlayOptions options;
    readonly bool ownsFolder;
    readonly Queue<string> recentLog = new();
    readonly List<string> faults = [];
    DateTime started;
    double awaySeconds;
    bool isOver, signInTaken;

    public PlayDriver(PlayOptions options)
    {
        // A game left running by a failed test must not leak into this one, nor its faults.
        try
        {
            current?.Dispose();
        }
        catch (PlayFailure)
        {
        }
        current = this;
        this.options = options;
        ownsFolder = options.DataFolder is null;
        DataFolder = Path.GetFullPath(options.DataFolder ?? Directory.CreateTempSubdirectory("velmira-play-").FullName);
        started = options.Start;
        Log.Written += Listen;
        Assets.Missed += NoteMissing;
        Begin();
    }

    public string DataFolder { get; }

    /// <summary>The game has been quit, by the driver or because it asked to close.</summary>
    public bool HasClosed => isOver;

    /// <summary>The hand-driven wall clock.</summary>
    public DateTime Now => started + TimeSpan.FromSeconds(Clock.RealTime + awaySeconds);

    /// <summary>The last lines of the game's log, oldest first.</summary>
    public IEnumerable<string> RecentLog => recentLog;

    /// <summary>Where <paramref name="x"/>, <paramref name="y"/> in canvas units from the centre lies on the screen.</summary>
    public static Vector2 FromCentre(float x, float y) => new Vector2(x, y) + Canvas.Size / 2;

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Tick();
    }

    public void Wait(float seconds) => Frames(FramesIn(seconds));

    /// <summary>Runs frames until the condition holds, at most <see cref="UntilLimit"/> of them.</summary>
    public void Until(Func<bool> condition, string what)
    {
        for (int frame = 0; !condition(); frame++)
        {
            if (frame == UntilLimit)
                throw Fail($"{what} did not come within {UntilLimit / Clock.FramesPerSecond} s{Tappable()}");
            Tick();
        }
    }

    public void Until(string name) => Until(() => Showing(name) is not null, $"\"{name}\"");

    public void Until<T>() where T : class => Until(() => Running<T>() is not null, typeof(T).Name);

    public void Tap(string name) => Tap(AimAt(name));

    /// <summary>Taps one particular object, for those that share a name, such as copies.</summary>
    public void Tap(Node node) => Tap(AimAt(node));

    /// <summary>The curtain takes every tap while it opens over a screen, so a player waits for it to go, as a script does here.</summary>
    void WhileCurtainOpens() =>
        Until(() => !PlaneCreate.Instance.Exists() || PlaneCreate.Instance.JumpUI is not { Node.IsActive: true } curtain || curtain.IsPlaying("QuitJumpUI"), "the curtain open");

    public void Tap(Vector2 screen)
    {
        if (options.Click is { } click)
        {
            ClickThrough(click, screen);
            return;
        }
        Pointer.Move(screen);
        Pointer.Press(screen);
        Tick();
        Pointer.Release(screen);
        Tick();
    }

    /// <summary>How long a real click may take to come back through the window's events.</summary>
    const int ClickFrames = 2 * Clock.FramesPerSecond;

    void ClickThrough(Action<Vector2> click, Vector2 screen)
    {
        click(screen);
        bool pressed = false;
        for (int frame = 0; !(pressed && !Pointer.IsDown); frame++)
        {
            if (frame == ClickFrames)
                throw Fail($"a click at {screen.X:0},{screen.Y:0} did not reach the game");
            Tick();
            pressed |= Pointer.WentDown || Pointer.IsDown;
        }
        Tick();
    }

    public void Hold(string name, float seconds) => Hold(AimAt(name), seconds);

    public void Hold(Vector2 screen, float seconds)
    {
        Pointer.Move(screen);
        Pointer.Press(screen);
        Frames(Math.Max(1, FramesIn(seconds)));
        Pointer.Release(screen);
        Tick();
    }

    /// <summary>Presses on the first object and lets go over the second, which need not take presses.</summary>
    public void Drag(string from, string to) => Drag(AimAt(from), CentreOf(Find(to)));

    public void Drag(Vector2 from, Vector2 to)
    {
        Pointer.Move(from);
        Pointer.Press(from);
        Tick();
        for (int step = 1; step <= DragFrames; step++)
        {
            Pointer.Move(Vector2.Lerp(from, to, (float)step / DragFrames));
            Tick();
        }
        Pointer.Release(to);
        Tick();
    }

    /// <summary>Turns the wheel, which pinches; positive zooms in.</summary>
    public void Wheel(float notches)
    {
        Pointer.Wheel(notches);
        Tick();
    }

    /// <summary>Types into the field being edited, as an input method would hand the text over.</summary>
    public void Type(string text)
    {
        Keyboard.Type(text);
        Tick();
    }

    public void Press(Key key)
    {
        Keyboard.Press(key);
        Tick();
    }

    /// <summary>The window loses focus, the wall clock moves on while the game stands still, and focus comes back.</summary>
    public void Away(float seconds)
    {
        Stage.SetFocus(false);
        ThrowFaults();
        awaySeconds += seconds;
        Stage.SetFocus(true);
        Tick();
    }

    /// <summary>Closes the game as a player would, and starts it again on the same saves.</summary>
    public void Restart()
    {
        // The game closes at the time its clock has reached, and the next one opens at that time: a clock moved on before
        // the close would stamp the save in the future and hide what the close forgets to count.
        var closing = Now;
        Stage.Quit();
        ThrowFaults();
        (started, awaySeconds) = (closing, 0);
        Begin();
    }

    /// <summary>The first showing object of that name, or of that path's end such as "Panel/OkBtn".</summary>
    public Node Find(string name) => Showing(name) ?? throw Fail(Stage.Root.Tree().Any(node => Matches(node, name))
        ? $"\"{name}\" is hidden"
        : $"there is no \"{name}\"");

    public static Node? Showing(string name) => FirstActive(Stage.Root, node => Matches(node, name));

    /// <summary>The first of these objects, in the order given, that shows and that a press reaches now; null when none does.</summary>
    public static Node? Reachable(params string[] names) =>
        names.Select(Showing).FirstOrDefault(node => node is not null && Aim(node).Problem is null);

    /// <summary>The first running component of a type.</summary>
    public static T? Running<T>() where T : class
    {
        T? found = null;
        FirstActive(Stage.Root, node => (found = node.Components.OfType<T>().FirstOrDefault(component => component is Component { IsRunning: true })) is not null);
        return found;
    }

    // Waits ask this every frame, so it stays out of inactive branches and makes no lists.
    static Node? FirstActive(Node node, Func<Node, bool> wanted)
    {
        if (!node.IsActive)
            return null;
        if (wanted(node))
            return node;
        for (int i = 0; i < node.Children.Count; i++)
            if (FirstActive(node.Children[i], wanted) is { } found)
                return found;
        return null;
    }

    /// <summary>The screen point at which a press reaches the object. Fails if no press can reach it there.</summary>
    public Vector2 AimAt(string name)
    {
        WhileCurtainOpens();
        var candidates = Stage.Root.Tree().Where(node => node.IsActive && Matches(node, name)).ToList();
        if (candidates.Count == 0)
            _ = Find(name);
        string? refusal = null;
        foreach (var node in candidates)
        {
            var (point, problem) = Aim(node);
            if (problem is null)
                return point;
            refusal ??= problem;
        }
        throw Fail($"\"{name}\" cannot be tapped: {refusal}{Tappable()}");
    }

    /// <summary>Lets pass the faults logged so far that contain a text, for a test of a refusal. Fails if there is none.</summary>
    public void Forgive(string fragment)
    {
        if (faults.RemoveAll(fault => fault.Contains(fragment, StringComparison.Ordinal)) == 0)
            throw Fail($"no fault mentions {fragment}");
    }

    /// <summary>Quits the game with its quit hooks, keeping the data folder until <see cref="Dispose"/>.</summary>
    public void Close()
    {
        if (isOver)
            return;
        isOver = true;
        if (current == this)
            current = null;
        try
        {
            Stage.Quit();
        }
        finally
        {
            Log.Written -= Listen;
            Assets.Missed -= NoteMissing;
        }
        ThrowFaults();
    }

    /// <summary>A short fingerprint of everything in the data folder, to tell two runs apart.</summary>
    public string SavesDigest()
    {
        if (!Directory.Exists(DataFolder))
            return "empty";
        using var md5 = System.Security.Cryptography.MD5.Create();
        foreach (string file in Directory.GetFiles(DataFolder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            byte[] name = System.Text.Encoding.UTF8.GetBytes(Path.GetRelativePath(DataFolder, file));
            md5.TransformBlock(name, 0, name.Length, null, 0);
            byte[] content = File.ReadAllBytes(file);
            md5.TransformBlock(content, 0, content.Length, null, 0);
        }
        md5.TransformFinalBlock([], 0, 0);
        return Convert.ToHexStringLower(md5.Hash!)[..12];
    }

    /// <summary>The screen point at which a press reaches this object. Fails if it is not showing or no press can reach it.</summary>
    public Vector2 AimAt(Node node)
    {
        WhileCurtainOpens();
        if (!node.IsActive)
            throw Fail($"\"{node.Path}\" is {(node.Exists() ? "hidden" : "destroyed")}");
        var (point, problem) = Aim(node);
        return problem is null ? point : throw Fail($"\"{node.Path}\" cannot be tapped: {problem}{Tappable()}");
    }

    public void Dispose()
    {
        try
        {
            Close();
        }
        finally
        {
            if (ownsFolder && Directory.Exists(DataFolder))
                Files.Try($"remove {DataFolder}", () => Directory.Delete(DataFolder, recursive: true));
        }
    }

    /// <summary>A window's services on a driven game's host, which keeps what sets the course of play: the language and the device.</summary>
    /// <remarks>A new save takes its id from the device, or else from the seeded random source; a window that named its device
    /// would leave that draw out, and so send a replay another way than the run it replays.</remarks>
    public static Host WithServices(Host driven, Host equipped) => equipped with { Locale = driven.Locale, DeviceId = driven.DeviceId };

    public static Vector2 CentreOf(Node node) => node.GetAbove<Canvas>() is null && Camera.Main is { } camera
        ? camera.WorldToScreen(node.TryGet<Collider>() is { } box ? box.Bounds.Centre : node.Position)
        : Canvas.ScreenRect(node).Centre;

    static bool Matches(Node node, string name)
    {
        var steps = name.Split('/');
        for (int i = steps.Length - 1; i >= 0; i--, node = node.Parent!)
            if (node is null || node.Name != steps[i])
                return false;
        return true;
    }

    static int FramesIn(float seconds) => (int)Math.Round(seconds * Clock.FramesPerSecond);

    public static (Vector2 Point, string? Problem) Aim(Node node)
    {
        var point = CentreOf(node);
        if (!new Rect(Vector2.Zero, Canvas.Size).Contains(point))
            return (point, $"it lies off the screen at {point.X:0},{point.Y:0}");
        var ui = Canvas.HitTest(point);
        if (node.GetAbove<Canvas>() is not null)
        {
            return ui switch
            {
                null => (point, "nothing there takes a press"),
                _ when ui.IsUnder(node) || node.IsUnder(ui) => (point, null),
                _ => (point, $"it is covered by \"{ui.Path}\""),
            };
        }
        if (ui is not null)
            return (point, $"it is covered by \"{ui.Path}\"");
        // The park's own choice of what a tap there picks: the base that a lesson points at through a building before it.
        return CameraManager.PickAt(point) switch
        {
            null => (point, "it has no collider there"),
            var picked when picked.IsUnder(node) || node.IsUnder(picked) => (point, null),
            var picked => (point, $"it is behind \"{picked.Path}\""),
        };
    }

    void Begin()
    {
        signInTaken = false;
        var host = options.Equip(new Host
        {
            DataFolder = DataFolder,
            Seed = options.Seed,
            Now = () => Now,
            Locale = options.Locale,
        });
        if (options.Empty)
            Startup.BeginEmpty(host);
        else
            Startup.Begin(host, new SceneSettings(options.Mode) { IsGuide = options.Guide });
        ThrowFaults();
    }

    // The game closes itself as the window would when it asks to, and then takes no more steps.
    void Tick()
    {
        if (isOver)
            throw Fail("the game has closed");
        Stage.Tick();
        if (options.SignedIn && !signInTaken && AppData.Loaded is { } save)
            (save.isDailyGift, signInTaken) = (false, true);
        options.AfterFrame?.Invoke();
        ThrowFaults();
        if (Stage.QuitRequested)
            Close();
    }

    void Listen(LogLevel level, string message)
    {
        recentLog.Enqueue($"{level}: {message}");
        if (recentLog.Count > KeptLogLines)
            recentLog.Dequeue();
        if (level == LogLevel.Fault)
            faults.Add(message);
    }

    void NoteMissing(string what) => faults.Add($"Missing {what}");

    void ThrowFaults()
    {
        if (faults.Count == 0)
            return;
        string first = faults[0];
        int more = faults.Count - 1;
        faults.Clear();
        var before = recentLog.Where(line => !line.EndsWith(first, StringComparison.Ordinal)).TakeLast(RecentLines);
        throw Fail($"the game logged a fault{(more > 0 ? $" (and {more} more)" : "")}:\n{first}\nThe log before it:\n  {string.Join("\n  ", before)}");
    }

    /// <summary>What a tap reaches now, to help read a failure.</summary>
    static string Tappable()
    {
        var entries = PlayScript.Tappable().ToList();
        return entries.Count == 0 ? "\nNothing can be tapped now."
            : $"\nWhat can be tapped now:\n  {string.Join("\n  ", entries.Take(TappableShown))}{(entries.Count > TappableShown ? $"\n  and {entries.Count - TappableShown} more" : "")}";
    }

    PlayFailure Fail(string problem) => new($"At frame {Clock.Frame}: {problem}");
}
