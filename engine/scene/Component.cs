using System.Reflection;

namespace Velmira.Engine;

/// <summary>A behaviour attached to a node; the stage calls its hooks while it runs.</summary>
public abstract class Component : ISceneItem
{
    static readonly Dictionary<Type, Hooks> HooksByType = [];

    bool enabled = true;
    [NotCopied] bool created;
    [NotCopied] bool started;
    [NotCopied] Hooks listed;

    [Flags]
    internal enum Hooks
    {
        None = 0,
        Tick = 1,
        LateTick = 2,
        FixedTick = 4,
        FrameEnd = 8,
    }

    public Node Node { get; internal set; } = null!;

    /// <summary>The component's own switch. Routines do not depend on it.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (Node is not null)
                Sync();
        }
    }

    /// <summary>Enabled, on an active node.</summary>
    [field: NotCopied]
    public bool IsRunning { get; private set; }

    [field: NotCopied]
    public bool IsDestroyed { get; private set; }

    /// <summary>Runs a routine at once up to its first wait. It dies when the node is deactivated.</summary>
    public Routine Run(IEnumerator steps) => Stage.Scheduler.Start(this, steps);

    public void StopRoutines() => Stage.Scheduler.StopRoutines(this);

    /// <summary>Calls once after a span of game time, even if the node is inactive by then.</summary>
    public void Later(float seconds, Action action) => Stage.Scheduler.Schedule(this, action, seconds, interval: null);

    /// <summary>Calls after <paramref name="first"/> seconds and then at every interval, active or not.</summary>
    public void Repeat(float first, float interval, Action action) => Stage.Scheduler.Schedule(this, action, first, interval);

    /// <summary>Cancels this component's <see cref="Later"/> and <see cref="Repeat"/> calls of one method, or all of them.</summary>
    public void CancelCalls(Action? action = null) => Stage.Scheduler.Cancel(this, action);

    /// <summary>Takes the component off its node for good.</summary>
    public void Remove()
    {
        Enabled = false;
        Retire();
        Node.Remove(this);
    }

    /// <summary>Once, when the node reaches the stage, active or not. A whole tree is created before any of it is activated.</summary>
    protected internal virtual void OnCreate() { }

    protected internal virtual void OnActivate() { }

    /// <summary>Once, after the first activation and before the first tick.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>Every fixed step; not called while time is stopped.</summary>
    protected internal virtual void OnFixedTick() { }

    /// <summary>Every frame, also while time is stopped.</summary>
    protected internal virtual void OnTick() { }

    /// <summary>Every frame, after routines, tweens and clips.</summary>
    protected internal virtual void OnLateTick() { }

    /// <summary>Every frame, after every late tick: for what takes its place on screen beside what others placed in theirs.</summary>
    protected internal virtual void OnFrameEnd() { }

    protected internal virtual void OnDeactivate() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnFocusChanged(bool hasFocus) { }

    /// <summary>The app is closing; the whole scene still stands.</summary>
    protected internal virtual void OnQuit() { }

    protected internal virtual void OnContactEnter(Collider other) { }

    protected internal virtual void OnContactStay(Collider other) { }

    protected internal virtual void OnContactExit(Collider other) { }

    internal void EnsureCreated()
    {
        if (created)
            return;
        created = true;
        Log.Guard(this, static self => self.OnCreate());
    }

    internal void Sync()
    {
        if (enabled && Node.IsActive)
            EnsureCreated();
        bool shouldRun = enabled && Node.IsActive && !IsDestroyed;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (!shouldRun)
        {
            Log.Guard(this, static self => self.OnDeactivate());
            return;
        }
        Stage.Enlist(this, OverriddenHooks() & ~listed, needsStart: !started);
        listed = OverriddenHooks();
        Log.Guard(this, static self => self.OnActivate());
    }

    internal void EnsureStarted()
    {
        if (started || !IsRunning)
            return;
        started = true;
        Log.Guard(this, static self => self.OnStart());
    }

    internal void Unlist(Hooks hook) => listed &= ~hook;

    internal void Retire()
    {
        if (created && !IsDestroyed)
            Log.Guard(this, static self => self.OnDestroy());
        IsDestroyed = true;
    }

    // Most components never tick, so only those that override a hook are put on its list.
    Hooks OverriddenHooks()
    {
        var type = GetType();
        if (!HooksByType.TryGetValue(type, out var hooks))
            HooksByType[type] = hooks = If(nameof(OnTick), Hooks.Tick) | If(nameof(OnLateTick), Hooks.LateTick) | If(nameof(OnFixedTick), Hooks.FixedTick)
                | If(nameof(OnFrameEnd), Hooks.FrameEnd);
        return hooks;

        Hooks If(string method, Hooks hook) =>
            type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType == typeof(Component) ? Hooks.None : hook;
    }
}
