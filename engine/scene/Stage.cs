using System.Globalization;
using static Velmira.Engine.Component;

namespace Velmira.Engine;

/// <summary>What the machine running the game supplies to it.</summary>
public sealed record Host
{
    /// <summary>The writable folder.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The read-only folder of shipped files.</summary>
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "data");

    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>The local wall clock.</summary>
    public Func<DateTime> Now { get; init; } = () => DateTime.Now;

    /// <summary>The user's language as a tag such as "en-GB" or "zh-TW".</summary>
    public string Locale { get; init; } = "en";

    public string DeviceId { get; init; } = "-1";

    /// <summary>Hands an address to the desktop's own handler; false where no program takes it.</summary>
    public Func<string, bool> OpenUrl { get; init; } = _ => false;

    /// <summary>The screen as a PNG file; null where nothing is drawn.</summary>
    public Func<byte[]>? CaptureScreen { get; init; }

    /// <summary>
    /// Hands the memory that the game has let go back to the system, at a moment when a pause of a few frames is not seen;
    /// null where nobody looks (tests and tools without a window), which leaves it to the collector's own pace.
    /// </summary>
    public Action? GiveBackMemory { get; init; }
}

/// <summary>The one running scene tree and its frame loop.</summary>
public static class Stage
{
    static readonly List<Component> Tickers = [], LateTickers = [], FixedTickers = [], FrameEnders = [], Starting = [];
    static readonly List<Node> Doomed = [];
    static readonly HashSet<Node> Kept = [];
    static readonly List<Action> EndActions = [];
    static Func<Node>? nextScene;
    static float fixedStepsDue;

    public static Node Root { get; private set; } = Node.MakeRoot();

    public static Host Host { get; private set; } = null!;

    public static Preferences Preferences { get; private set; } = null!;

    public static bool HasFocus { get; private set; }

    /// <summary>Counts the passes of the frame loop (the ticks, the late ticks, the frame's end): what moves things on screen runs between them.</summary>
    public static int Pass { get; private set; }

    /// <summary>The game has asked to be closed.</summary>
    public static bool QuitRequested { get; set; }

    internal static Scheduler Scheduler { get; private set; } = new();

    /// <summary>Starts an empty stage. Only one runs at a time in a process.</summary>
    public static void Begin(Host host)
    {
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        Host = host;
        (Root, Scheduler, nextScene, fixedStepsDue) = (Node.MakeRoot(), new Scheduler(), null, 0);
        (HasFocus, QuitRequested) = (true, false);
        foreach (IList list in new IList[] { Tickers, LateTickers, FixedTickers, FrameEnders, Starting, Doomed })
            list.Clear();
        Kept.Clear();
        Clock.Reset();
        Rng.Seed(host.Seed);
        Tween.Reset();
        Pointer.Reset();
        Keyboard.Reset();
        Gestures.Reset();
        Contacts.Reset();
        Lighting.Reset();
        Canvas.Reset();
        Camera.Reset();
        ClipHost.Reset();
        Preferences = new Preferences(Path.Combine(host.DataFolder, Preferences.FileName));
    }

    /// <summary>Registers the clean-up of a static value, so that the next game in this process starts fresh.</summary>
    public static void AtEnd(Action action) => EndActions.Add(action);

    /// <summary>Runs the quit hooks, then tears the scene down.</summary>
    public static void Quit()
    {
        Broadcast(static component => component.OnQuit());
        End();
    }

    /// <summary>Tears the scene down without the quit hooks, as a crash would.</summary>
    public static void End()
    {
        // Last in, first out: the managers at the top of a scene outlive what relies on them.
        while (Root.Children.Count > 0)
            Root.Children[^1].DestroyNow();
        EndActions.ForEach(action => action());
        EndActions.Clear();
    }

    public static T Add<T>(T item) where T : ISceneItem => Root.Append(item);

    /// <summary>Lets a top-level node survive scene changes.</summary>
    public static void Keep(Node node) => Kept.Add(node);

    /// <summary>Replaces the scene at the end of the frame.</summary>
    public static void ChangeScene(Func<Node> build) => nextScene = build;

    /// <summary>The first active node of that name.</summary>
    public static Node? Find(string name) => Root.Tree().Find(node => node.IsActive && node.Name == name);

    public static void SetFocus(bool hasFocus)
    {
        if (hasFocus == HasFocus)
            return;
        HasFocus = hasFocus;
        if (!hasFocus)
            Pointer.Abandon();
        Broadcast(component => component.OnFocusChanged(hasFocus));
    }

    /// <summary>Advances the game by one frame of 1/60 s.</summary>
    public static void Tick()
    {
        Clock.Advance();
        StartPending();
        for (fixedStepsDue += Clock.Scale; fixedStepsDue >= 1; fixedStepsDue--)
        {
            Call(FixedTickers, Hooks.FixedTick, static component => component.OnFixedTick());
            Contacts.Step();
            Scheduler.Resume(Phase.FixedStep);
        }
        Keyboard.Step();
        Pointer.Step();
        StartPending();
        Pass++;
        Call(Tickers, Hooks.Tick, static component => component.OnTick());
        Scheduler.Resume(Phase.Frame);
        Scheduler.FireDueCalls();
        Tween.StepAll();
        ClipHost.StepAll();
        StartPending();
        Pass++;
        Call(LateTickers, Hooks.LateTick, static component => component.OnLateTick());
        Pass++;
        Call(FrameEnders, Hooks.FrameEnd, static component => component.OnFrameEnd());
        Scheduler.Resume(Phase.EndOfFrame);
        FinishFrame();
    }

    internal static void DestroyAtFrameEnd(Node node) => Doomed.Add(node);

    internal static void Enlist(Component component, Hooks hooks, bool needsStart)
    {
        if (needsStart)
            Starting.Add(component);
        if ((hooks & Hooks.Tick) != 0)
            Tickers.Add(component);
        if ((hooks & Hooks.LateTick) != 0)
            LateTickers.Add(component);
        if ((hooks & Hooks.FixedTick) != 0)
            FixedTickers.Add(component);
        if ((hooks & Hooks.FrameEnd) != 0)
            FrameEnders.Add(component);
    }

    static void StartPending()
    {
        for (int i = 0; i < Starting.Count; i++)
            Starting[i].EnsureStarted();
        Starting.Clear();
    }

    // Components activated during the pass wait for the next one; stopped ones drop off the list.
    static void Call(List<Component> list, Hooks hook, Action<Component> call)
    {
        int count = list.Count, kept = 0;
        for (int i = 0; i < count; i++)
        {
            var component = list[i];
            component.EnsureStarted();
            if (component.IsRunning)
            {
                list[kept++] = component;
                Log.Guard(component, call);
            }
            else
            {
                component.Unlist(hook);
            }
        }
        list.RemoveRange(kept, count - kept);
    }

    static void Broadcast(Action<Component> call)
    {
        foreach (var component in Root.GetBelow<Component>().ToArray())
            if (component.IsRunning)
                Log.Guard(component, call);
    }

    static void FinishFrame()
    {
        for (int i = 0; i < Doomed.Count; i++)
            Doomed[i].DestroyNow();
        Doomed.Clear();

        if (nextScene is not { } build)
            return;
        nextScene = null;
        foreach (var node in Root.Children.Except(Kept).Reverse().ToArray())
            node.DestroyNow();
        Log.Guard(build, static scene => Add(scene()));
    }
}
