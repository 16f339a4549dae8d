namespace Velmira;

/// <summary>The curtain card that closes and opens around screen changes; this only chooses the picture on it.</summary>
public sealed partial class JumpUI : Component
{
    public string _taskType = "None";
    public string typeName = "None";
    public Image bg = null!;

    /// <summary>Pictures by task: index 1 "Fly" to 5 "Grass".</summary>
    public List<Sprite> bgSprites = [];

    /// <summary>Pictures of the ambulance task: 0 plain, then one per prop or booster.</summary>
    public List<Sprite> bgRandoms = [];
    public Sprite parking = null!;

    static readonly string[] Tasks = ["", "Fly", "Train", "Snow", "Repair", "Grass"];

    // The board and the hub both close and open this one curtain, whatever the board had before.
    protected override void OnCreate()
    {
        if (PlaneCreate.Instance.Exists())
            PlaneCreate.Instance.JumpUI = Node.Get<ClipPlayer>();
    }

    /// <summary>The curtain's clips, wherever it is asked for.</summary>
    public static ClipPlayer Player => PlaneCreate.Instance.JumpUI ?? throw new MissingContentException("object", nameof(JumpUI));

    /// <summary>Shows a curtain and plays its opening with its sound; when it has run the curtain is hidden and <paramref name="then"/>
    /// runs. <paramref name="runner"/> runs the wait.</summary>
    public static void Open(Component runner, ClipPlayer curtain, Action then) => Play(runner, curtain, "BackJumpUI", SoundId.Start_curtain, then);

    /// <summary>Shows a curtain and plays its closing with its sound; when it has run the curtain is hidden and <paramref name="then"/>
    /// runs. <paramref name="runner"/> runs the wait.</summary>
    public static void Close(Component runner, ClipPlayer curtain, Action then) => Play(runner, curtain, "QuitJumpUI", SoundId.Close_curtain, then);

    /// <summary>Shows a curtain and plays its closing with its sound, and leaves it shut: <paramref name="then"/> runs once it
    /// has closed, and the caller takes it down when what it covers is ready.</summary>
    public static void Shut(Component runner, ClipPlayer curtain, Action then) => Play(runner, curtain, "QuitJumpUI", SoundId.Close_curtain, then, staysUp: true);

    static void Play(Component runner, ClipPlayer curtain, string clip, SoundId sound, Action then, bool staysUp = false)
    {
        curtain.Node.SetActive(true);
        curtain.Restart(clip);
        SoundManager.Instance.Play(sound);
        runner.Run(UIManager.Instance.AnimListener(curtain, clip, () =>
        {
            if (!staysUp)
                curtain.Node.SetActive(false);
            then();
        }));
    }

    public void Show(string taskType)
    {
        if (!GameInfo.Instance.isTraffic)
        {
            bg.Sprite = parking;
            bg.SetNativeSize();
            return;
        }
        typeName = taskType;
        int task = Array.IndexOf(Tasks, taskType);
        if (task > 0)
            bg.Sprite = bgSprites[task];
        else if (taskType == "Ambulance")
            bg.Sprite = bgRandoms[AmbulanceCard()];
        else if (taskType == "None" && bg.Node.TryGet<LanguageImg>() is { keyDic: not null } language)
            language.OnFreshLanguage();
        bg.SetNativeSize();
    }

    /// <summary>Each unlocked prop or booster, in a fixed order, draws again from a wider range; the last draw wins.</summary>
    static int AmbulanceCard()
    {
        var data = AppData.Instance;
        bool[] unlocked = [data.isCrane, data.isExchange, data.isRrain, data.isBlast, data.isCross, data.isTrain];
        int card = 0;
        for (int i = 0; i < unlocked.Length; i++)
            if (unlocked[i])
                card = Rng.Int(0, i + 2);
        return card;
    }
}
