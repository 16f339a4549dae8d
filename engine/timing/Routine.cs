/*
 * Runs coroutines and delayed calls on the game's clocks. Stage.Tick resumes the scheduler at
 * three points of a frame, and a routine goes on only where its current wait belongs to that phase
 * and is over. It then runs its steps, nested ones included, until one yields a wait. Stopping and
 * cancelling only set flags; finished entries leave the lists after a pass.
 */
namespace Velmira.Engine;

enum Phase
{
    /// <summary>
    /// Comes zero or more times a frame: every second frame at a scale of 0.5, twice a frame at 2.
    /// </summary>
    FixedStep,
    Frame,
    EndOfFrame,
}

/// <summary>What a routine can yield. It may also yield null (the next frame), another routine or its steps, or a tween.</summary>
public sealed class Wait
{
    public static readonly Wait EndOfFrame = new() { Phase = Phase.EndOfFrame };
    public static readonly Wait FixedStep = new() { Phase = Phase.FixedStep };

    internal Phase Phase { get; private init; } = Phase.Frame;

    internal float Span { get; private init; }

    internal bool IsReal { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    public static Wait Seconds(float seconds) => new() { Span = seconds };

    /// <summary>Goes on counting while game time is stopped.</summary>
    public static Wait RealSeconds(float seconds) => new() { Span = seconds, IsReal = true };

    /// <summary>Tested once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };
}

/// <summary>A running series of steps with waits between them.</summary>
public sealed class Routine
{
    static readonly Wait NextFrame = Wait.Seconds(0);

    readonly Stack<IEnumerator> stack = new();
    readonly int deactivations;
    Wait wait = NextFrame;
    double wakeTime;
    int waitFrame;
    bool stopped;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        deactivations = owner.Node.Deactivations;
        stack.Push(steps);
    }

    /// <summary>
    /// A changed deactivation count ends the routine even if its node is active again.
    /// </summary>
    public bool IsDone => stopped || Owner.IsDestroyed || !Owner.Node.IsActive || Owner.Node.Deactivations != deactivations;

    internal Component Owner { get; }

    public void Stop() => stopped = true;

    internal void Resume(Phase phase)
    {
        // A routine begun in OnTick meets the Frame phase of that same frame; the frame number
        // holds it back until the next.
        if (IsDone || phase != wait.Phase || (phase == Phase.Frame && waitFrame == Clock.Frame))
            return;
        try
        {
            // Thirty additions of 1/60 may fall just short of a half-second wait, hence the
            // tolerance. The condition is tested only once the span is over.
            if (WaitClock + Scheduler.Tolerance >= wakeTime && (wait.Condition?.Invoke() ?? true))
                Advance();
        }
        catch (Exception problem)
        {
            Fail(problem);
        }
    }

    internal void Begin()
    {
        try
        {
            if (!IsDone)
                Advance();
        }
        catch (Exception problem)
        {
            Fail(problem);
        }
    }

    double WaitClock => wait.IsReal ? Clock.RealTime : Clock.Time;

    void Fail(Exception problem)
    {
        stopped = true;
        Log.Fault(problem);
    }

    void Advance()
    {
        // Inner steps start, and outer ones go on after them, without losing a frame. IsDone is
        // checked on each turn because a step may stop its own routine.
        while (!IsDone && stack.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                stack.Pop();
            }
            else if (steps.Current is IEnumerator inner)
            {
                stack.Push(inner);
            }
            else
            {
                // Must be set before the wake time, since WaitClock picks game or real time from
                // it.
                wait = AsWait(steps.Current);
                (wakeTime, waitFrame) = (WaitClock + wait.Span, Clock.Frame);
                return;
            }
        }
        stopped = true;
    }

    /// <summary>
    /// Routines and tweens are polled, so even a finished one costs a frame. An unknown value
    /// throws, which ends the routine through Fail.
    /// </summary>
    static Wait AsWait(object? yielded) => yielded switch
    {
        null => NextFrame,
        Wait given => given,
        Routine other => Wait.Until(() => other.IsDone),
        Tween tween => Wait.Until(() => tween.IsDone),
        _ => throw new InvalidOperationException($"A routine cannot wait for a {yielded.GetType().Name}"),
    };
}

/// <summary>Resumes routines and fires delayed calls.</summary>
sealed class Scheduler
{
    /// <summary>Keeps a wait of a whole number of frames from slipping by one through rounding.</summary>
    public const double Tolerance = 1e-5;

    readonly List<Routine> routines = [];
    readonly List<Call> calls = [];

    public Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        routines.Add(routine);
        // The steps up to the first wait run here, before the caller holds the routine.
        routine.Begin();
        return routine;
    }

    public void StopRoutines(Component owner)
    {
        foreach (var routine in routines)
            if (routine.Owner == owner)
                routine.Stop();
    }

    public void Resume(Phase phase)
    {
        // Routines started during the pass lie beyond the count and wait for a later one.
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].Resume(phase);
        if (phase == Phase.EndOfFrame)
            routines.RemoveAll(static routine => routine.IsDone);
    }

    public void Schedule(Component owner, Action action, float delay, float? interval) =>
        calls.Add(new Call(owner, action, interval) { Due = Clock.Time + delay });

    /// <summary>
    /// A null action cancels all of the owner's calls.
    /// </summary>
    public void Cancel(Component owner, Action? action)
    {
        foreach (var call in calls)
            call.IsOver |= call.Owner == owner && (action is null || call.Action == action);
    }

    public void FireDueCalls()
    {
        for (int i = 0, count = calls.Count; i < count; i++)
        {
            var call = calls[i];
            call.IsOver |= call.Owner.IsDestroyed;
            if (call.IsOver || Clock.Time + Tolerance < call.Due)
                continue;
            // Settled before the action runs, so that a Cancel from within it is not overwritten.
            call.IsOver = call.Interval is null;
            // Counts from the due time, not from now: due at 1.0 with an interval of 0.5, the call
            // is next due at 1.5 even if it fired late.
            call.Due += call.Interval ?? 0;
            Log.Guard(call.Action);
        }
        calls.RemoveAll(static call => call.IsOver);
    }

    sealed record Call(Component Owner, Action Action, float? Interval)
    {
        public double Due { get; set; }

        public bool IsOver { get; set; }
    }
}
