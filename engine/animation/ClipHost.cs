namespace Velmira.Engine;

/// <summary>What clip players and animators share: binding a clip to nodes, running its time and firing its events.</summary>
public abstract class ClipHost : Component
{
    static readonly List<ClipHost> Hosts = [];

    [NotCopied] Dictionary<Clip, (Node Node, Clip.Pose Home)[]>? targets;
    [NotCopied] Dictionary<Node, Clip.Pose>? rests;
    [NotCopied] bool isListed;
    [NotCopied] double time;
    [NotCopied] double firedUpTo;
    [NotCopied] int playCount;

    public float Speed { get; set; } = 1;

    /// <summary>Keeps playing while game time is stopped.</summary>
    public bool InRealTime { get; set; }

    public abstract IEnumerable<Clip> Clips { get; }

    /// <summary>Passes played of the current clip: 1 at its end, more in a loop.</summary>
    public float Progress => Current is { Length: > 0 } ? (float)((time + Scheduler.Tolerance) / Current.Length) : 1;

    [field: NotCopied]
    private protected Clip? Current { get; set; }

    /// <summary>The track paths that lead to no node.</summary>
    public IEnumerable<string> BrokenTracks() =>
        Clips.SelectMany(clip => clip.Tracks.Where(track => Node.TryFind(track.Path) is null).Select(track => $"{clip.Name}: {Node.Path}/{track.Path}"));

    internal static void Reset() => Hosts.Clear();

    internal static void StepAll()
    {
        int count = Hosts.Count, kept = 0;
        for (int i = 0; i < count; i++)
        {
            var host = Hosts[i];
            host.isListed = host.IsRunning;
            if (!host.isListed)
                continue;
            Hosts[kept++] = host;
            Log.Guard(host, static self => self.Step((self.InRealTime ? Clock.Step : Clock.Delta) * self.Speed));
        }
        Hosts.RemoveRange(kept, count - kept);
    }

    protected internal override void OnActivate()
    {
        if (!isListed)
            Hosts.Add(this);
        isListed = true;
    }

    private protected abstract void Step(float delta);

    private protected void Begin(Clip clip)
    {
        (Current, time, firedUpTo) = (clip, 0, -1);
        playCount++;
    }

    /// <summary>Moves on, poses the nodes and fires what is due. False if a handler has stopped or replaced the clip.</summary>
    private protected bool Advance(float delta)
    {
        var clip = Current!;
        int play = playCount;
        time += delta;
        Sample(clip, Progress);
        double from = firedUpTo, to = firedUpTo = time + Scheduler.Tolerance;
        foreach (var (at, fire) in clip.Events)
        {
            double due = clip.Loops && from > at ? at + Math.Ceiling((from - at) / clip.Length) * clip.Length : at;
            if (due > from && due <= to && play == playCount && Current == clip)
                Log.Guard(Node, fire);
        }
        return play == playCount && Current == clip;
    }

    private protected void Sample(Clip clip, float progress)
    {
        progress = clip.Loops ? progress % 1 : MathF.Min(progress, 1);
        var bound = TargetsOf(clip);
        for (int i = 0; i < bound.Length; i++)
            clip.Tracks[i].Apply(bound[i].Node, bound[i].Home, progress);
    }

    private protected (Node Node, Clip.Pose Home)[] TargetsOf(Clip clip)
    {
        targets ??= [];
        return targets.TryGetValue(clip, out var bound) ? bound : targets[clip] = [.. clip.Tracks.Select(Bind)];
    }

    (Node, Clip.Pose) Bind(Clip.Track track)
    {
        var node = Node.Find(track.Path);
        rests ??= [];
        if (!rests.TryGetValue(node, out var rest))
            rests[node] = rest = Clip.Pose.Of(node);
        return (node, rest);
    }
}

/// <summary>Plays one of its clips at a time, by name. A clip leaves its nodes as it ends.</summary>
public sealed class ClipPlayer(params Clip[] clips) : ClipHost
{
    /// <summary>Plays the first clip at every activation.</summary>
    public bool AutoPlay { get; init; }

    public override IEnumerable<Clip> Clips => clips;

    public Clip this[string name] => Array.Find(clips, clip => clip.Name == name) ?? throw new MissingContentException($"clip on {Node.Path}:", name);

    /// <summary>Starts a clip (null: the first) from its beginning, unless it is playing already. Does nothing on an inactive node.</summary>
    public void Play(string? name = null)
    {
        var clip = name is null ? clips[0] : this[name];
        if (!Node.IsActive || clip == Current)
            return;
        Begin(clip);
        Sample(clip, 0);
    }

    public void Restart(string? name = null)
    {
        Stop();
        Play(name);
    }

    public void Stop() => Current = null;

    /// <summary>Whether that clip (null: any) is playing.</summary>
    public bool IsPlaying(string? name = null) => Current is not null && (name is null || Current.Name == name);

    /// <summary>Poses the nodes as a clip does at a progress of 0 to 1, without playing it.</summary>
    public void Pose(string name, float progress) => Sample(this[name], progress);

    protected internal override void OnActivate()
    {
        base.OnActivate();
        if (AutoPlay && Current is null)
            Play();
    }

    protected internal override void OnDeactivate() => Stop();

    private protected override void Step(float delta)
    {
        if (Current is { } clip && delta != 0 && Advance(delta) && !clip.Loops && Progress >= 1)
            Stop();
    }
}
