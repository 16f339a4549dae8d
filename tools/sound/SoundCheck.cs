namespace Velmira.Tools;

/// <summary>
/// Finds the faults that are heard: a clip that is missing, silent or clipped, an effect that starts or stops with a
/// click, a loop whose seam clicks or falls silent, music that is too short, and clips much louder or softer than
/// the others of their kind.
/// </summary>
public sealed class SoundCheck : IContentCheck
{
    /// <summary>Within a kind, no clip is further than this from the median loudness.</summary>
    public const float LoudnessTolerance = 3;

    /// <summary>The hub, level and office music last at least this long.</summary>
    public const float LongMusicSeconds = 45;

    /// <summary>Effects are at least this much louder than the music.</summary>
    public const float EffectsAboveMusic = 3;

    const float Silent = -45, SeamRatio = 2.5f, SeamLevelDrop = 10;

    // A sound may strike hard and stop short, but it rises from nothing and falls back to it: its first and last
    // samples are a small share of its peak.
    const float EdgeSeconds = 0.00025f, EdgeShare = 0.15f;

    static readonly SoundId[] LongMusic = [SoundId.SoundMain, SoundId.SoundGame, SoundId.Music_Office];

    readonly Func<IReadOnlyDictionary<string, SoundClip>> load;

    public SoundCheck() => load = () => BakedSounds.Load(BakedSounds.Folder);

    /// <summary>Checks a given set of clips by asset name.</summary>
    public SoundCheck(IReadOnlyDictionary<string, SoundClip> clips) => load = () => clips;

    public string Name => "sounds";

    public IEnumerable<string> Faults()
    {
        var clips = load();
        List<string> faults = [];
        List<(string Name, float Loudness)> effects = [], loops = [], music = [];
        foreach (var (name, looping) in Expected())
        {
            if (!clips.TryGetValue(name, out var clip))
            {
                faults.Add($"{name}: no clip of this name");
                continue;
            }
            var samples = SoundMeter.ToFloats(clip.Samples);
            float loudness = SoundMeter.Loudness(samples);
            faults.AddRange(Inspect(samples, loudness, looping).Select(fault => $"{name}: {fault}"));
            (name.StartsWith("music/", StringComparison.Ordinal) ? music : looping ? loops : effects).Add((name, loudness));
        }
        foreach (var id in LongMusic)
            if (clips.TryGetValue(SoundNames.Of(id), out var clip) && clip.Length < LongMusicSeconds)
                faults.Add($"{SoundNames.Of(id)}: lasts {clip.Length:0.0} s, less than {LongMusicSeconds} s");
        faults.AddRange(Uneven(effects));
        faults.AddRange(Uneven(loops));
        faults.AddRange(Uneven(music));
        if (effects.Count > 0 && music.Count > 0 && Median(effects) - Median(music) < EffectsAboveMusic)
            faults.Add($"music: the effects are only {Median(effects) - Median(music):0.0} dB above the music");
        return faults;
    }

    /// <summary>Every clip that the game asks for, and whether it loops.</summary>
    public static IEnumerable<(string Name, bool Loops)> Expected() =>
        Enum.GetValues<SoundId>().Select(id => (SoundNames.Of(id), SoundNames.TypeOf(id) == SoundType.SoundMusic))
            .Concat(SoundNames.LoopObjects.Select(name => (SoundNames.LoopOf(name), true)));

    /// <summary>The faults of one clip, heard on its own.</summary>
    public static IEnumerable<string> Inspect(float[] samples, float loudness, bool loops)
    {
        float peak = SoundMeter.Peak(samples);
        if (samples.Length == 0 || loudness < Silent)
        {
            yield return $"silent (loudness {loudness:0.0} dB)";
            yield break;
        }
        int railed = samples.Count(x => MathF.Abs(x) >= 0.999f);
        if (railed > 0)
            yield return $"clipped: {railed} samples at full scale";
        if (loops)
        {
            if (SeamFault(samples) is { } seam)
                yield return seam;
            yield break;
        }
        int edge = Math.Min(samples.Length, Math.Max(1, (int)(EdgeSeconds * SoundClip.SampleRate)));
        if (MathF.Abs(samples[0]) > 0.01f || SoundMeter.Peak(samples.AsSpan(0, edge)) > EdgeShare * peak)
            yield return "starts with a click";
        if (MathF.Abs(samples[^1]) > 0.01f || SoundMeter.Peak(samples.AsSpan(samples.Length - edge)) > EdgeShare * peak)
            yield return "is cut off with a click at the end";
    }

    /// <summary>
    /// A loop's seam clicks when the step from its last sample to its first is much larger than the steps around it.
    /// A loop whose ringing end was not carried over to its start falls silent at the seam: music may start a beat
    /// louder than it ended, but not much softer.
    /// </summary>
    public static string? SeamFault(float[] samples)
    {
        int n = samples.Length, span = Math.Min(n / 2, SoundClip.SampleRate / 50);
        float seam = MathF.Abs(samples[0] - samples[n - 1]);
        float largest = 0;
        for (int i = 1; i < span; i++)
            largest = MathF.Max(largest, MathF.Max(MathF.Abs(samples[i] - samples[i - 1]), MathF.Abs(samples[n - i] - samples[n - i - 1])));
        if (seam > SeamRatio * largest + 1e-3f)
            return $"clicks at its loop seam (step {seam:0.000} against at most {largest:0.000} nearby)";
        int window = Math.Min(n / 2, SoundClip.SampleRate / 20);
        float before = Rms(samples.AsSpan(n - window)), after = Rms(samples.AsSpan(0, window));
        float drop = 20 * MathF.Log10(MathF.Max(before, 1e-6f) / MathF.Max(after, 1e-6f));
        return drop > SeamLevelDrop ? $"falls {drop:0.0} dB in level at its loop seam" : null;
    }

    /// <summary>The largest step across a loop's seam as a share of the largest step near it; below 1 is as smooth as the sound itself.</summary>
    public static float SeamStep(float[] samples)
    {
        int n = samples.Length, span = Math.Min(n / 2, SoundClip.SampleRate / 50);
        float largest = 1e-6f;
        for (int i = 1; i < span; i++)
            largest = MathF.Max(largest, MathF.Max(MathF.Abs(samples[i] - samples[i - 1]), MathF.Abs(samples[n - i] - samples[n - i - 1])));
        return MathF.Abs(samples[0] - samples[n - 1]) / largest;
    }

    static IEnumerable<string> Uneven(List<(string Name, float Loudness)> clips)
    {
        if (clips.Count < 2)
            yield break;
        float median = Median(clips);
        foreach (var (name, loudness) in clips)
            if (MathF.Abs(loudness - median) > LoudnessTolerance)
                yield return $"{name}: loudness {loudness:0.0} dB, {loudness - median:+0.0;-0.0} dB from its kind's median of {median:0.0} dB";
    }

    static float Median(List<(string Name, float Loudness)> clips)
    {
        var sorted = clips.Select(clip => clip.Loudness).Order().ToList();
        return sorted[sorted.Count / 2];
    }

    static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float x in samples)
            sum += x * x;
        return (float)Math.Sqrt(sum / Math.Max(1, samples.Length));
    }
}

/// <summary>The shipped clips, read straight from the bundle files.</summary>
public static class BakedSounds
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "data");

    public static Dictionary<string, SoundClip> Load(string folder)
    {
        Settings.Load(folder);
        Dictionary<string, SoundClip> clips = [];
        foreach (string file in Directory.GetFiles(folder, Assets.BundleOf(AssetKind.Sound, "*") + Assets.BundleExtension))
        {
            byte[] bytes = File.ReadAllBytes(file);
            Assets.Unscramble(bytes);
            foreach (var (name, asset) in Bundle.Read(bytes))
                if (asset is SoundClip clip)
                    clips[name] = clip;
        }
        return clips;
    }
}
