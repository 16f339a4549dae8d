namespace Velmira;

/// <summary>
/// Hands the cats that sat in a ride back to the walking visitors when the ride ends: all at once, or seat by seat when a seat's
/// ten seconds are up. The rides that seat cats say when they start; nothing else needs it.
/// </summary>
public sealed partial class AnimationBuildManager : Component
{
    const float SeatSeconds = 10, ReleaseCooldown = 15, EnableCooldown = 2;

    public static AnimationBuildManager? instance;

    public Node? catSushi, catPasisster, catVolleball;
    public List<Node> catList = [];
    public bool allReady;
    public bool isLock = true;
    public List<Node> FamerList = [], PassterList = [], VollballList = [];
    public float FamerTime = SeatSeconds, PassterTime = SeatSeconds, VollballTime = SeatSeconds;
    public bool isFamer, isPasster, isVollball;
    public Node? famerCat, PasiterCat, VoloballCat;
    public bool BumrLock;

    protected override void OnCreate() => instance = this;

    protected override void OnActivate() => Later(EnableCooldown, () => isLock = true);

    protected override void OnTick() => PlayBumperCar();

    /// <summary>Every ride cat walks on; 15 s later the ride may seat cats again.</summary>
    public void EndGame(Action? callback = null)
    {
        Later(ReleaseCooldown, () => (catList, isLock, allReady) = ([], true, false));
        foreach (var cat in new[] { catSushi, catPasisster, catVolleball })
            cat?.SetActive(false);
        foreach (var cat in catList.ToList())
            Release(cat);
        callback?.Invoke();
    }

    /// <summary>Counts down each riding seat and lets its cat go when its time is up.</summary>
    public void PlayBumperCar()
    {
        Seat(1, ref isFamer, ref FamerTime, famerCat);
        Seat(2, ref isPasster, ref PassterTime, PasiterCat);
        Seat(3, ref isVollball, ref VollballTime, VoloballCat);
    }

    public void ShowBumperCar(int index, bool active)
    {
        var objects = index switch { 1 => FamerList, 2 => PassterList, 3 => VollballList, _ => null };
        objects?.ForEach(item => item.SetActive(active));
    }

    public void LockTime(float time) => Later(time, () => BumrLock = false);

    void Seat(int index, ref bool riding, ref float left, Node? cat)
    {
        if (!riding)
            return;
        left -= Clock.Delta;
        if (left > 0)
            return;
        (riding, left) = (false, SeatSeconds);
        ShowBumperCar(index, false);
        if (cat is not null)
            Release(cat);
        LockTime(SeatSeconds);
    }

    static void Release(Node cat)
    {
        if (!PeopleManager.Instance.Exists())
            return;
        PeopleManager.Instance.list_Peoples.Add(cat);
        cat.SetParent(PeopleManager.Instance.Node);
        cat.SetActive(true);
        cat.TryGet<CatAnimationEvent>()?.BeMoveNext();
    }
}
