namespace Velmira;

/// <summary>Where a park cat walks: a fixed target, or one random place after another, and what happens when it gets there.</summary>
public sealed partial class PeopleMove : Component
{
    public const float WalkSpeed = 0.25f;

    /// <summary>Reachable places are searched within this many cells of walking.</summary>
    const float WanderReach = 200;

    /// <summary>A fresh random place is picked only after this many frames.</summary>
    const int WanderFrames = 15;

    const float ArrivalDistance = 1, StandingRestart = 5, PassengerFacing = 150;

    /// <summary>A target that the walker can get no nearer to is given up after this long.</summary>
    const float StuckPatience = 4;

    public Node? targetPos;
    public float timer;
    public bool endPosDown;

    /// <summary>Set in the scene for a cat that starts aboard a vehicle.</summary>
    public bool isBus;
    public Node? busTrans;
    public Node? targetDownBusPos;
    public bool isCanRun = true;
    public float timeNum;

    [NotCopied] CatWalker? walker;
    [NotCopied] CatAnimationEvent? cat;
    float stuckTime;

    public CatWalker Walker => walker ??= Node.Get<CatWalker>();

    CatAnimationEvent Cat => cat ??= Node.Get<CatAnimationEvent>();

    protected override void OnStart()
    {
        JudgeIsBus();
        if (targetPos.Exists() && targetPos.IsActive)
            SetDestinationButton(targetPos);
        else
            RandomPointOnSerface();
    }

    /// <summary>Walks to a fixed target. False, changing nothing, if the target is gone or switched off (a taken climb).</summary>
    public bool SetDestinationButton(Node? target)
    {
        if (!target.Exists() || !target.IsActive)
            return false;
        Walker.Speed = WalkSpeed;
        Cat.Click = false;
        Walker.FollowsRotation = true;
        endPosDown = false;
        targetPos = target;
        Walker.Destination = target.Position;
        Walker.SearchNow();
        return true;
    }

    public void RandomPointOnSerface()
    {
        var grid = Walker.Grid;
        var reachable = grid.Reachable(Node.Position, WanderReach);
        // A building set down on the cat leaves it no reachable cell of its own; it heads for the nearest open one.
        Vector3? goal = reachable.Count > 0 ? LifeRng.Pick(reachable) + RandomInCell() : grid.Nearest(Node.Position);
        if (goal is null)
            return;
        Walker.Destination = goal.Value.WithY(Node.Position.Y);
        Walker.SearchNow();
    }

    static Vector3 RandomInCell() => new(LifeRng.Float(-0.45f, 0.45f) * APathManager.CellSize, 0, LifeRng.Float(-0.45f, 0.45f) * APathManager.CellSize);

    /// <summary>Boards the vehicle whose stop this cat was heading for, and vanishes into it.</summary>
    public void JudgeIsBus()
    {
        if (!isBus)
            return;
        if (BusManager.instance.Exists() && busTrans == BusManager.instance.busTrans)
            BusManager.instance.catListBus.Add(Node);
        else if (BootManager.instance.Exists() && busTrans == BootManager.instance.bootTrans)
            BootManager.instance.catListBoot.Add(Node);
        Node.SetActive(false);
    }

    public void RotateSelf(float angle)
    {
        Walker.Speed = 0;
        Walker.FollowsRotation = false;
        Node.Angles = new Vector3(0, angle, 0);
        Cat.Click = false;
    }

    public void RotateSelfReback() => Walker.FollowsRotation = true;

    /// <summary>Switches the grid walker on or off.</summary>
    public void SetFollowing(bool following) => Walker.Enabled = following;

    protected override void OnTick()
    {
        if (Clock.Delta == 0)
            return;
        RestartAfterStanding();
        Wander();
        CheckArrival();
    }

    void RestartAfterStanding()
    {
        if (isBus || Cat.isQiqiu || !Cat.Click || Walker.Speed != 0)
            return;
        timeNum += Clock.Delta;
        if (timeNum < StandingRestart)
            return;
        timeNum = 0;
        Cat.reMove();
    }

    void Wander()
    {
        if (targetPos is not null)
            return;
        timer++;
        if (timer <= WanderFrames || !Walker.ReachedEnd || isBus)
            return;
        timer = 0;
        RandomPointOnSerface();
        Cat.isCollider = true;
    }

    void CheckArrival()
    {
        if (!Walker.ReachedEnd || endPosDown || targetPos is null)
        {
            stuckTime = 0;
            return;
        }
        if (Vector3.Distance(Node.Position.WithY(0), targetPos.Position.WithY(0)) >= ArrivalDistance)
        {
            GiveUpIfStuck();
            return;
        }
        endPosDown = true;
        if (targetPos == busTrans || (BootManager.instance.Exists() && targetPos == BootManager.instance.bootTrans))
        {
            Cat.animator.SetFlag(CatFlags.Change, false);
            isBus = true;
            RotateSelf(PassengerFacing);
            return;
        }
        Cat.Click = true;
        MapContral.Instance.ShowPeople(true);
    }

    // A building set down over the target, or the way to it, would leave the cat waiting at the end of its path for ever.
    void GiveUpIfStuck()
    {
        if (!Walker.Enabled || Walker.Speed == 0)
            return;
        stuckTime += Clock.Delta;
        if (stuckTime < StuckPatience)
            return;
        stuckTime = 0;
        Cat.FreeToWander();
    }
}
