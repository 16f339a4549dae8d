using Brindlewick.Comp;

namespace Velmira;

/// <summary>One row of the sound table: which clip a sound plays, and on which kind of channel.</summary>
public sealed partial class SoundInfo
{
    public SoundId id;
    public SoundType type;
    public SoundClip clip = null!;
}

/// <summary>
/// All sound goes through here: music on one looping channel, effects on as many channels as have ever sounded at once.
/// Whether music and effects are heard, and how loud, are settings of the save.
/// </summary>
public partial class SoundManager : MonoSingleton<SoundManager>
{
    public List<SoundInfo> soundInfos = [];
    public Node musicRoot = null!;
    public Speaker musicAudio = null!;
    public Node effectRoot = null!;
    public List<Speaker> effectAudios = [];

    /// <summary>Objects that sound while they are active: a train running, a car coming in, the level result, a police car.</summary>
    public Node? TrainMove, CarComein, CarResult, PoliceCar;

    public bool isMusicOn
    {
        get => AppData.Instance.isMusicOn;
        set
        {
            AppData.Instance.isMusicOn = value;
            if (value)
                musicAudio.Play();
            else
                musicAudio.Stop();
        }
    }

    /// <summary>Effects already playing go on; only later ones are affected.</summary>
    public bool isEffectOn
    {
        get => AppData.Instance.isEffectOn;
        set => AppData.Instance.isEffectOn = value;
    }

    public float volume
    {
        get => AppData.Instance.volume;
        set
        {
            AppData.Instance.volume = value;
            musicAudio.Volume = value;
            foreach (var channel in effectAudios)
                channel.Volume = value;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (soundInfos.Count == 0)
            soundInfos = [.. Enum.GetValues<SoundId>().Where(id => Assets.Has(AssetKind.Sound, SoundNames.Of(id))).Select(id => new SoundInfo { id = id, type = SoundNames.TypeOf(id), clip = Assets.Sound(SoundNames.Of(id)) })];
        if (TrainMove is null)
            (TrainMove, CarComein, CarResult, PoliceCar) = (Looping(0), Looping(1), Looping(2), Looping(3));
        musicRoot = CompUtil.Create(Node, "MusicRoot");
        // Every channel starts at the stored volume, including those added later.
        musicAudio = musicRoot.Add(new Speaker { Loops = true, Volume = AppData.Instance.volume });
        effectRoot = CompUtil.Create(Node, "EffectRoot");
        foreach (var item in new[] { TrainMove, CarComein, CarResult, PoliceCar })
            item?.TryGet<Speaker>()?.Volume = AppData.Instance.volume;
    }

    protected override void OnStart()
    {
        foreach (var item in new[] { TrainMove, CarComein, CarResult, PoliceCar })
            item?.SetActive(false);
    }

    public void Play(SoundId id, bool isLoop = false, Action? callback = null)
    {
        if (soundInfos.Find(row => row.id == id) is not { } row)
            return;
        if (row.type == SoundType.SoundEffect)
        {
            if (!AppData.Instance.isEffectOn)
                return;
            var channel = effectAudios.Find(audio => !audio.IsPlaying) ?? AddEffectChannel();
            if (channel.Clip is null || channel.Clip.Name != row.clip.Name)
                channel.Clip = row.clip;
            channel.Loops = isLoop;
            channel.Play();
        }
        else if (row.type == SoundType.SoundMusic)
        {
            if (musicAudio.Clip is { } loaded && loaded.Name == row.clip.Name)
                return;
            musicAudio.Clip = row.clip;
            if (!isMusicOn)
                return;
            musicAudio.Play();
        }
        else
        {
            return;
        }
        if (callback is not null)
            Run(AudioCallback(row.clip.Length, callback));
    }

    public void CloseAllEffect()
    {
        foreach (var channel in effectAudios)
            channel.Stop();
    }

    public IEnumerator AudioCallback(float time, Action? callback)
    {
        Log.Info("AudioCallback:" + time);
        yield return Wait.Seconds(time);
        callback?.Invoke();
    }

    // The table names the clips; the sound check names those not made yet.
    Node Looping(int index)
    {
        string name = SoundNames.LoopObjects[index], clip = SoundNames.LoopOf(name);
        return Node.Append(new Node(name).Hidden().Having(new Speaker { Clip = Assets.Has(AssetKind.Sound, clip) ? Assets.Sound(clip) : null, Loops = true, AutoPlay = true }));
    }

    Speaker AddEffectChannel()
    {
        var channel = effectRoot.Add(new Speaker { Volume = AppData.Instance.volume });
        effectAudios.Add(channel);
        return channel;
    }
}
