namespace Velmira.Engine;

/// <summary>
/// A state machine over clips. It starts in its first state at every activation, and a deactivation resets its flags.
/// Leaving a state returns what that state moved to its resting pose.
/// </summary>
public sealed class Animator : ClipHost
{
    readonly List<(string Name, Clip Clip)> states = [];
    readonly List<Transition> transitions = [];
    // The flags by their place in the list of names: the transitions, looked at in every frame, read them by place.
    readonly List<string> flagNames = [];
    readonly List<bool> flags = [], initialFlags = [];
    [NotCopied] List<(Node Node, Clip.Channel Channel, Clip.Pose From, Clip.Pose Home)>? fading;
    [NotCopied] Clip? shown;
    float blendLeft;

    /// <summary>One state for each clip, named like it.</summary>
    public Animator(params IEnumerable<Clip> clips) => states.AddRange(clips.Select(clip => (clip.Name, clip)));

    /// <summary>Seconds over which one state's pose melts into the next.</summary>
    public float BlendTime { get; set; }

    public string StateName { get; private set; } = "";

    public float StateLength => Current is null ? 0 : Current.Length / (Speed > 0 ? Speed : 1);

    public override IEnumerable<Clip> Clips => states.Select(state => state.Clip);

    public Animator State(string name, Clip clip)
    {
        states.Add((name, clip));
        return this;
    }

    /// <summary>Declares a flag with its starting value.</summary>
    public Animator Flag(string name, bool value = false)
    {
        int index = flagNames.IndexOf(name);
        if (index < 0)
        {
            flagNames.Add(name);
            flags.Add(value);
            initialFlags.Add(value);
        }
        else
        {
            flags[index] = initialFlags[index] = value;
        }
        return this;
    }

    /// <summary>Goes from one state (null: any other) to another as soon as a flag has a value.</summary>
    public Animator When(string? from, string to, string flag, bool value = true) => Link(from, to, flag, value, atEnd: false);

    /// <summary>Goes on to another state at the end of a state's clip, optionally only while a flag has a value.</summary>
    public Animator Then(string from, string to, string? flag = null, bool value = true) => Link(from, to, flag, value, atEnd: true);

    public bool GetFlag(string name) => flags[FlagIndex(name)];

    public void SetFlag(string name, bool value) => flags[FlagIndex(name)] = value;

    int FlagIndex(string name)
    {
        int index = flagNames.IndexOf(name);
        return index >= 0 ? index : throw new MissingContentException($"flag on {Node.Path}:", name);
    }

    /// <summary>Enters a state from its beginning. Does nothing on an inactive node.</summary>
    public void Play(string name)
    {
        int index = IndexOf(name);
        if (index < 0)
            throw new MissingContentException($"animator state on {Node.Path}:", name);
        if (Node.IsActive)
            Enter(states[index]);
    }

    int IndexOf(string name)
    {
        for (int i = 0; i < states.Count; i++)
            if (states[i].Name == name)
                return i;
        return -1;
    }

    protected internal override void OnActivate()
    {
        base.OnActivate();
        if (Current is null && states.Count > 0)
            Enter(states[0]);
    }

    protected internal override void OnDeactivate()
    {
        if (Node.IsActive)
            return;
        (Current, StateName) = (null, "");
        for (int i = 0; i < flags.Count; i++)
            flags[i] = initialFlags[i];
    }

    private protected override void Step(float delta)
    {
        if (Current is null || delta == 0)
            return;
        // A finished state holds its last pose without being sampled again.
        if (Current.Loops || Progress < 1 || blendLeft > 0 || Current.Length == 0)
        {
            PullFading(toRest: true, 1);
            if (!Advance(delta))
                return;
            blendLeft = MathF.Max(blendLeft - delta, 0);
            if (blendLeft > 0)
                PullFading(toRest: false, blendLeft / BlendTime);
            else
                fading?.Clear();
        }
        for (int i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            if (IsDue(transition))
            {
                Play(transition.To);
                return;
            }
        }
    }

    bool IsDue(in Transition transition) =>
        (transition.Flag < 0 || flags[transition.Flag] == transition.Value)
        && (transition.From is null ? transition.To != StateName : transition.From == StateName)
        && (!transition.AtEnd || Progress >= 1);

    void Enter((string Name, Clip Clip) state)
    {
        bool blends = BlendTime > 0 && Current is not null;
        fading ??= [];
        // What still fades, then what the state shown moved and, when blending, what the next one moves: each once.
        leaving ??= [];
        leaving.Clear();
        foreach (var (node, channel, _, rest) in fading)
            AddOnce((node, channel, rest));
        AddChannels(shown);
        if (blends)
            AddChannels(state.Clip);
        fading.Clear();
        foreach (var (node, channel, rest) in leaving)
            fading.Add((node, channel, Clip.Pose.Of(node), rest));

        (StateName, shown, blendLeft) = (state.Name, state.Clip, blends ? BlendTime : 0);
        Begin(state.Clip);
        if (blends)
            return;
        PullFading(toRest: true, 1);
        fading.Clear();
        Sample(state.Clip, 0);
    }

    [NotCopied] List<(Node Node, Clip.Channel Channel, Clip.Pose Home)>? leaving;

    void AddChannels(Clip? clip)
    {
        if (clip is null)
            return;
        var bound = TargetsOf(clip);
        for (int i = 0; i < bound.Length && i < clip.Tracks.Count; i++)
            AddOnce((bound[i].Node, clip.Tracks[i].Channel, bound[i].Home));
    }

    void AddOnce((Node Node, Clip.Channel Channel, Clip.Pose Home) entry)
    {
        if (!leaving!.Contains(entry))
            leaving.Add(entry);
    }

    void PullFading(bool toRest, float weight)
    {
        foreach (var (node, channel, from, rest) in fading!)
            (toRest ? rest : from).Pull(node, channel, weight);
    }

    Animator Link(string? from, string to, string? flag, bool value, bool atEnd)
    {
        if (flag is not null && !flagNames.Contains(flag))
            Flag(flag);
        transitions.Add(new Transition(from, to, flag is null ? -1 : flagNames.IndexOf(flag), value, atEnd));
        return this;
    }

    /// <summary>A flag of -1 is none.</summary>
    readonly record struct Transition(string? From, string To, int Flag, bool Value, bool AtEnd);
}
