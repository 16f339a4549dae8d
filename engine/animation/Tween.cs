namespace Velmira.Engine;

/// <summary>A change spread over time. It starts by itself, runs on while its owner is inactive and ends quietly when that is destroyed.</summary>
public class Tween
{
    public const int Forever = -1;

    static readonly List<Tween> Running = [];

    readonly Func<Action<float>>? begin;
    Action<float>? apply;
    Action? onStart, onStep, onDone;
    Ease ease = Ease.OutQuad;
    double elapsed;
    float delay;
    int loops = 1, cycle;
    bool yoyo, realTime, started, finished, stopped, inSequence;

    /// <param name="owner">The node whose destruction ends the tween.</param>
    /// <param name="seconds">The length of one pass.</param>
    /// <param name="begin">Called once the delay is over, to read the start values; returns what applies an eased progress.</param>
    public Tween(ISceneItem? owner, float seconds, Func<Action<float>>? begin)
    {
        (Owner, Length, this.begin) = (owner?.Node, seconds, begin);
        Running.Add(this);
    }

    public bool IsDone => finished || stopped || Owner is { IsDestroyed: true };

    internal Node? Owner { get; private protected set; }

    internal float TotalLength => delay + Length * Math.Max(loops, 1);

    private protected float Length { get; set; }

    public static Tween Number(ISceneItem? owner, float from, float to, float seconds, Action<float> set) =>
        new(owner, seconds, () => t => set(float.Lerp(from, to, t)));

    public static Tween Count(ISceneItem? owner, int from, int to, float seconds, Action<int> set) =>
        new(owner, seconds, () => t => set((int)Math.Round(from + (to - (double)from) * t)));

    /// <summary>Stops every tween and sequence that belongs to one node, without their completion callbacks.</summary>
    public static void StopAll(ISceneItem owner)
    {
        foreach (var tween in Running)
            if (tween.Owner == owner.Node)
                tween.Stop();
    }

    /// <summary>Stops the tweens of a node and of everything under it.</summary>
    public static void StopAllUnder(Node root)
    {
        foreach (var tween in Running)
            if (tween.Owner?.IsUnder(root) == true)
                tween.Stop();
    }

    public Tween Eased(Ease shape) => Set(() => ease = shape);

    public Tween Delayed(float seconds) => Set(() => delay = seconds);

    public Tween Looped(int count = Forever, bool backAndForth = false) => Set(() => (loops, yoyo) = (count, backAndForth));

    /// <summary>Keeps running while game time is stopped.</summary>
    public Tween InRealTime() => Set(() => realTime = true);

    public Tween OnStart(Action action) => Set(() => onStart += action);

    public Tween OnStep(Action action) => Set(() => onStep += action);

    public Tween OnDone(Action? action) => Set(() => onDone += action);

    public void Stop() => stopped = true;

    /// <summary>Jumps to the end and runs the completion callback.</summary>
    public void Finish() => Seek(TotalLength);

    internal static void Reset() => Running.Clear();

    internal static void StepAll()
    {
        for (int i = 0, count = Running.Count; i < count; i++)
            Running[i].Step();
        Running.RemoveAll(static tween => tween.IsDone || tween.inSequence);
    }

    internal void JoinSequence() => inSequence = true;

    internal virtual void Rewind() => (finished, cycle) = (false, 0);

    internal void Seek(double time)
    {
        time += Scheduler.Tolerance - delay;
        if (IsDone || time < 0)
            return;
        if (!started)
        {
            started = true;
            onStart?.Invoke();
            apply = begin?.Invoke();
        }

        bool atEnd = loops != Forever && time >= Length * loops;
        int due = atEnd ? Math.Max(loops - 1, 0) : Length > 0 ? (int)(time / Length) : cycle;
        while (cycle < due)
        {
            ShowPass(1);
            int next = cycle + 1;
            Rewind();
            cycle = next;
        }
        ShowPass(atEnd || Length <= 0 ? 1 : (float)(time / Length - cycle));
        onStep?.Invoke();
        if (!atEnd || IsDone)
            return;
        finished = true;
        onDone?.Invoke();
    }

    /// <summary>Shows a moment of a tween that has already run, for sequences that play backwards.</summary>
    internal void Revisit(double time)
    {
        if (started && Length > 0)
            Show(ease.At((float)((time - delay) / Length)), backwards: true);
    }

    private protected virtual void Show(float progress, bool backwards) => apply?.Invoke(progress);

    void ShowPass(float t)
    {
        bool backwards = yoyo && cycle % 2 == 1;
        Show(ease.At(backwards ? 1 - t : t), backwards);
    }

    void Step()
    {
        float delta = realTime ? Clock.Step : Clock.Delta;
        if (inSequence || delta == 0)
            return;
        try
        {
            Seek(elapsed += delta);
        }
        catch (Exception problem)
        {
            Stop();
            Log.Fault(problem);
        }
    }

    Tween Set(Action change)
    {
        change();
        return this;
    }
}

/// <summary>Tweens and calls on one timeline. Without an owner of its own it belongs to that of its first tween.</summary>
public sealed class Sequence : Tween
{
    readonly List<(float Start, Tween Tween)> entries = [];
    float lastStart;

    public Sequence(ISceneItem? owner = null) : base(owner, 0, null) => Eased(Ease.Linear);

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Then(Tween tween) => Insert(lastStart = Length, tween);

    /// <summary>Adds a tween that starts together with the one added last.</summary>
    public Sequence Also(Tween tween) => Insert(lastStart, tween);

    public Sequence Pause(float seconds) => Then(new Tween(null, seconds, null));

    public Sequence Call(Action action) => Then(new Tween(null, 0, null).OnDone(action));

    public Sequence Insert(float time, Tween tween)
    {
        tween.JoinSequence();
        Owner ??= tween.Owner;
        entries.Add((time, tween));
        Length = MathF.Max(Length, time + tween.TotalLength);
        return this;
    }

    internal override void Rewind()
    {
        base.Rewind();
        foreach (var entry in entries)
            entry.Tween.Rewind();
    }

    private protected override void Show(float progress, bool backwards)
    {
        double time = (double)progress * Length;
        for (int i = 0; i < entries.Count && !IsDone; i++)
        {
            var (start, tween) = entries[backwards ? entries.Count - 1 - i : i];
            if (!backwards)
                tween.Seek(time - start);
            else if (time <= start + tween.TotalLength)
                tween.Revisit(time - start);
        }
    }
}
