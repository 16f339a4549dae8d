namespace Velmira;

/// <summary>What fish and dolphins share: each swims its loop, and every so often all jump in turn with a splash.</summary>
public abstract class Swimmers : Component
{
    const float Stagger = 0.5f, SplashShown = 0.5f;
    const string Jump = "jump";

    public float fixTime;

    protected abstract float RoundEvery { get; }

    protected abstract float SplashDelay { get; }

    protected abstract IReadOnlyList<Node> Jumpers { get; }

    protected static void Swim(Node animal, List<Vector3> route, float seconds)
    {
        if (route.Count < 2)
            return;
        animal.Position = route[0];
        animal.FollowPath([.. route, route[0]], seconds, lookAhead: 0.01f).Eased(Ease.Linear).Looped();
    }

    protected override void OnTick()
    {
        fixTime += Clock.Delta;
        if (fixTime < RoundEvery)
            return;
        fixTime = 0;
        for (int i = 0; i < Jumpers.Count; i++)
            Run(JumpOnce(Jumpers[i], (i + 1) * Stagger));
    }

    IEnumerator JumpOnce(Node animal, float wait)
    {
        yield return Wait.Seconds(wait);
        if (animal.IsActive)
            animal.TryGet<Animator>()?.SetFlag(Jump, true);
        yield return Wait.Seconds(SplashDelay);
        var splash = animal.Children.ElementAtOrDefault(2);
        if (animal.IsActive)
            splash?.SetActive(true);
        yield return Wait.Seconds(SplashShown);
        if (animal.IsActive)
            splash?.SetActive(false);
    }
}

/// <summary>Three fish on their loops in the pond.</summary>
public sealed partial class FishManager : Swimmers
{
    public static FishManager? instance;

    public Node fishRed = null!, fishBlue = null!, fishYellow = null!;
    public Node pathRed = null!, pathBlue = null!, pathYellow = null!;
    public List<Vector3> pathArrayRed = [], pathArrayBlue = [], pathArrayYellow = [];
    public List<Node> fishList = [];

    protected override float RoundEvery => 10;

    protected override float SplashDelay => 1.6f;

    protected override IReadOnlyList<Node> Jumpers => fishList;

    protected override void OnCreate()
    {
        instance = this;
        Stage.AtEnd(static () => instance = null);
    }

    protected override void OnStart()
    {
        (pathArrayRed, pathArrayBlue, pathArrayYellow) = (ParkView.Route(pathRed), ParkView.Route(pathBlue), ParkView.Route(pathYellow));
        Swim(fishRed, pathArrayRed, 60);
        Swim(fishBlue, pathArrayBlue, 60);
        Swim(fishYellow, pathArrayYellow, 60);
    }
}

/// <summary>Up to five dolphins, each on its own loop of the lake.</summary>
public sealed partial class DophlinManager : Swimmers
{
    public static DophlinManager? instance;

    public List<Node> dophlinList = [];
    public Node? path, path2, path3, path4, path5;
    public List<List<Vector3>> PahtList = [];

    protected override float RoundEvery => 5;

    protected override float SplashDelay => 2.2f;

    protected override IReadOnlyList<Node> Jumpers => dophlinList;

    protected override void OnCreate()
    {
        instance = this;
        Stage.AtEnd(static () => instance = null);
    }

    protected override void OnStart()
    {
        PahtList = [.. new[] { path, path2, path3, path4, path5 }.Select(ParkView.Route)];
        for (int i = 0; i < dophlinList.Count && i < PahtList.Count; i++)
            Swim(dophlinList[i], PahtList[i], 100);
    }
}

/// <summary>On each dolphin; its jump clip ends by calling <see cref="Reback"/>.</summary>
public sealed partial class DophlinMove : Component
{
    public void Reback() => Node.TryGet<Animator>()?.SetFlag("jump", false);
}

/// <summary>The fishing cat casts every 15 seconds.</summary>
public sealed partial class FishingManager : Component
{
    public const string Fishing = "Fishing", Finash = "Finash";

    public static FishingManager? instance;

    public Animator catFishAnima = null!;
    public float fishTime;

    protected override void OnCreate()
    {
        instance = this;
        Stage.AtEnd(static () => instance = null);
    }

    protected override void OnTick()
    {
        fishTime += Clock.Delta;
        if (fishTime < 15)
            return;
        fishTime = 0;
        catFishAnima.SetFlag(Fishing, true);
        catFishAnima.SetFlag(Finash, false);
    }
}

/// <summary>On the fishing cat; its cast clip ends by calling <see cref="Reback"/>.</summary>
public sealed partial class FishingReback : Component
{
    public void Reback() => Node.ScaleTo(0.5f, 1).Eased(Ease.Linear).OnDone(() =>
    {
        var animator = Node.Get<Animator>();
        animator.SetFlag(FishingManager.Fishing, false);
        animator.SetFlag(FishingManager.Finash, true);
    });
}

/// <summary>Two squirrels that rest, then scamper to the next of their three waypoints.</summary>
public sealed partial class SquirreManager : Component
{
    const float Pace = 1;
    const string RunFlag = "run";

    public static SquirreManager instance = null!;

    public Node mouseRight = null!, mouseCenter = null!;
    public Animator rightMouse = null!, CenterMouse = null!;
    public List<Node> rightTarget = [], CenterTarget = [];
    public float r_Time, c_Time;
    public bool r_SetMove, c_SetMove;
    public int r_Index, c_Index;

    /// <summary>The right and centre areas' squirrel scenery, cleared when those areas open.</summary>
    public Node rightArea = null!, CenterArea = null!;

    protected override void OnCreate()
    {
        instance = this;
        Stage.AtEnd(static () => instance = null!);
    }

    protected override void OnTick()
    {
        if (!r_SetMove && (r_Time += Clock.Delta) >= 15)
            (r_Time, r_SetMove) = (0, Scamper(mouseRight, rightMouse, rightTarget, ref r_Index, () => r_SetMove = false));
        if (!c_SetMove && (c_Time += Clock.Delta) >= 20)
            (c_Time, c_SetMove) = (0, Scamper(mouseCenter, CenterMouse, CenterTarget, ref c_Index, () => c_SetMove = false));
    }

    static bool Scamper(Node squirrel, Animator animator, List<Node> waypoints, ref int index, Action arrived)
    {
        if (waypoints.Count == 0)
            return false;
        var goal = waypoints[index].Position;
        animator.SetFlag(RunFlag, true);
        squirrel.Face(goal);
        index = (index + 1) % waypoints.Count;
        squirrel.MoveTo(goal, Vector3.Distance(squirrel.Position, goal) / Pace).Eased(Ease.Linear).OnDone(() =>
        {
            animator.SetFlag(RunFlag, false);
            arrived();
        });
        return true;
    }
}

/// <summary>The birds: a tapped bird flies off to one of twelve landing points.</summary>
public sealed partial class BirdManager : Component
{
    const float FlySpeed = 3, LandedFacing = 180;

    public static BirdManager instance = null!;

    public List<Node> targetPosList = [];
    public int RandomTargetIndex;
    public float Distance;

    protected override void OnCreate()
    {
        instance = this;
        Stage.AtEnd(static () => instance = null!);
    }

    public void SetPosFly(Node bird)
    {
        if (targetPosList.Count == 0)
            return;
        BirdMusicManager.instance?.SetMusicActive(bird, false);
        var animator = bird.TryGet<Animator>();
        animator?.SetFlag("fly", true);
        RandomTargetIndex = LifeRng.Int(0, targetPosList.Count);
        var landing = targetPosList[RandomTargetIndex].Position;
        Distance = Vector3.Distance(bird.Position, landing);
        bird.Face(landing);
        bird.MoveTo(landing, Distance / FlySpeed).Eased(Ease.Linear).OnDone(() =>
        {
            animator?.SetFlag("fly", false);
            BirdMusicManager.instance?.SetMusicActive(bird, true);
            bird.Angles = new Vector3(0, LandedFacing, 0);
        });
    }
}

/// <summary>The music notes that float over the three singing birds.</summary>
public sealed partial class BirdMusicManager : Component
{
    public static BirdMusicManager? instance;

    public Node redBird = null!, yellowBird = null!, blueBird = null!;
    public Node redMusic = null!, yellowMusic = null!, blueMusic = null!;

    [NotCopied] (Node Bird, Node Note)[]? pairs;

    (Node Bird, Node Note)[] Pairs => pairs ??= [(redBird, redMusic), (yellowBird, yellowMusic), (blueBird, blueMusic)];

    protected override void OnCreate()
    {
        instance = this;
        Stage.AtEnd(static () => instance = null);
    }

    protected override void OnStart()
    {
        foreach (var (_, note) in Pairs)
            note.SetActive(true);
    }

    protected override void OnTick()
    {
        // The notes belong to the park as the hub shows it: not over a dialog, a level or the office.
        bool parkInView = ParkView.InPlainView;
        float a = (ParkView.CameraHeight - ParkView.BaseHeight) * 0.0625f * 0.5f;
        foreach (var (bird, note) in Pairs)
        {
            // A bird out of the camera's sight takes its note along, so none is left standing where it was last seen.
            if (!parkInView || ParkView.ToCanvas(bird.Position) is not { } point)
            {
                note.LocalScale = Vector3.Zero;
                continue;
            }
            note.LocalScale = new Vector3(1 - a);
            note.Position = new Vector3(point.X, point.Y + 0.4f - a, point.Z);
        }
    }

    public void SetMusicActive(Node bird, bool active) => Pairs.FirstOrDefault(pair => pair.Bird == bird).Note?.SetActive(active);
}

/// <summary>Called by the sweeping cat's clip at each stroke of its broom.</summary>
public sealed partial class saobaoSound : Component
{
    // Heard only while the park is in plain view: not through a level, the office or a dialog.
    public void PlaySound()
    {
        if (ParkView.InPlainView)
            SoundManager.Instance.Play(SoundId.Broom);
    }
}

/// <summary>The story scene's clips name their sounds.</summary>
public sealed partial class ParkStoryMusic : Component
{
    static readonly Dictionary<string, SoundId> Sounds = new()
    {
        ["StorybusGo"] = SoundId.StorybusGo,
        ["StorybusOpen"] = SoundId.StorybusOpen,
        ["StoryCloseDoor"] = SoundId.StoryCloseDoor,
        ["StoryDing"] = SoundId.StoryDing,
        ["StoryCamera"] = SoundId.StoryCamera,
        ["StoryPark"] = SoundId.StoryPark,
    };

    public void reBack(string musicName)
    {
        if (Sounds.TryGetValue(musicName, out var sound))
            SoundManager.Instance.Play(sound);
    }
}

/// <summary>The park camera calls this after its scripted zooms; the trees' shadows need nothing then.</summary>
public sealed partial class CloseShadow : Component
{
    public static CloseShadow? instance;

    protected override void OnCreate()
    {
        instance = this;
        Stage.AtEnd(static () => instance = null);
    }

    public void CloseTreeShadow() { }
}
