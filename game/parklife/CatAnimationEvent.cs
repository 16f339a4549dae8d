namespace Velmira;

/// <summary>
/// A park cat's behaviour: its pace, the bubble over its head, and the stops and restarts that its clips, taps, seats, rides and
/// cut-scenes ask for. Its request clouds are in the Requests part, its reactions to taps and meetings in the Taps part.
/// </summary>
public sealed partial class CatAnimationEvent : Component
{
    public const string Patissier = "cat_patissier", Diver = "cat_diver", Farmer = "cat_farmer", Nezha = "cat_nezha";
    public const float RunSpeed = 0.5f, HappyRunSpeed = 1.2f, CameraFacing = 150;

    /// <summary>How long the automatic search stays on after a restart.</summary>
    const float SearchWindow = 0.2f;

    public Animator animator = null!;
    public Node? Emjo;
    public Node? target;
    public bool Click = true;
    public string Name = "";
    public float Timer;
    public int buildType;
    public bool isClouding;
    public CatBuildInfo catBuildInfo;
    public Node? colliderTarget;
    public bool isCollider = true;
    public float runTime;
    public bool isQiqiu;
    public Node? balloonTarget;
    public Node? sitCollider;
    public int limitTime = 3;
    public bool isOffice;
    public List<CatBuildInfo> catBubbleInfoList = [];

    [NotCopied] PeopleMove? move;

    public PeopleMove Move => move ??= Node.Get<PeopleMove>();

    CatWalker Walker => Move.Walker;

    protected override void OnStart()
    {
        Name = Node.Name;
        if (isQiqiu && balloonTarget.Exists())
        {
            balloonTarget.SetActive(true);
            animator.SetFlag(CatFlags.Balloon, true);
            Click = false;
        }
        AddBubleListAtFirst();
    }

    protected override void OnActivate() => RefeshBubbleInfo();

    protected override void OnTick()
    {
        PlaceBubble();
        animator.SetFlag(CatFlags.Moving, Walker.IsRunning && Walker.Speed > 0 && Walker.HasPath);
        if (Clock.Delta == 0)
            return;
        CountRequestClock();
        AlternatePace();
    }

    void AlternatePace()
    {
        if (!Move.isCanRun)
            return;
        runTime += Clock.Delta;
        if (Walker.Speed == PeopleMove.WalkSpeed && runTime >= limitTime)
        {
            runTime = 0;
            if (!isQiqiu)
                SetPace(RunSpeed, running: true);
        }
        else if (Walker.Speed == RunSpeed && runTime >= limitTime / 3)
        {
            runTime = 0;
            if (!isQiqiu)
                SetPace(PeopleMove.WalkSpeed, running: false);
        }
    }

    void SetPace(float speed, bool running)
    {
        Walker.Speed = speed;
        animator.SetFlag(CatFlags.Run, running);
    }

    /// <summary>Full restart: walking again, its seat given back, its target dropped unless it is waiting for its ride.</summary>
    public void reMove()
    {
        if (Name == Diver && GuideManager.instance.Step == 1014)
            return;
        Walker.Enabled = true;
        Walker.Speed = PeopleMove.WalkSpeed;
        Walker.FollowsRotation = true;
        Move.Enabled = true;
        animator.SetFlag(isQiqiu ? CatFlags.Balloon : CatFlags.Wave, true);
        if (Move.targetPos is not null && Move.targetPos != Move.busTrans)
        {
            Move.targetPos = null;
            // A cat called to the bus was made busy for the call; losing the call frees it.
            if (!Move.isBus)
                Click = true;
        }
        if (sitCollider.Exists())
            sitCollider.SetActive(true);
        OpenSearchWindow();
    }

    /// <summary>Goes on after a pause.</summary>
    public void reback()
    {
        if (!isQiqiu)
            animator.SetFlag(CatFlags.Wave, true);
        Click = !Move.isBus;
        Walker.Speed = PeopleMove.WalkSpeed;
        Walker.FollowsRotation = true;
        OpenSearchWindow();
    }

    public void BeMoveNext()
    {
        Walker.Enabled = true;
        OpenSearchWindow();
    }

    /// <summary>Called at the end of the wave clip.</summary>
    public void SetBackWalk()
    {
        animator.SetFlag(CatFlags.Change, true);
        reback();
    }

    /// <summary>Called at the end of a clip with its flag's name; the end of sitting stands the cat up first.</summary>
    public void animatorBackWalk(string name)
    {
        animator.SetFlag(name, false);
        if (name == CatFlags.Sit)
            GetUp();
        else
            FreeToWander();
    }

    /// <summary>Walking again towards no target in particular, and free.</summary>
    public void FreeToWander()
    {
        Walker.Enabled = true;
        Move.targetPos = null;
        OpenSearchWindow();
        Walker.Speed = PeopleMove.WalkSpeed;
        Walker.FollowsRotation = true;
        Click = true;
    }

    public void SitRest()
    {
        Walker.Speed = 0;
        Walker.FollowsRotation = false;
        animator.SetFlag(CatFlags.Sit, true);
        Click = false;
    }

    public void SetLerpEnable(bool enabled) => Walker.Enabled = enabled;

    /// <summary>Faces the camera, standing, for the tutorial.</summary>
    public void SerStandToCamera()
    {
        animator.SetFlag(CatFlags.Change, false);
        Walker.Speed = 0;
        Walker.FollowsRotation = false;
        Node.Angles = new Vector3(0, CameraFacing, 0);
    }

    public void RuntoTargetTohappy()
    {
        if (Name != Farmer)
            return;
        animator.SetFlag(CatFlags.Run, true);
        Walker.Speed = HappyRunSpeed;
    }

    public void BeHappy()
    {
        animator.SetFlag(CatFlags.Run, false);
        Walker.Speed = 0;
        animator.SetFlag(CatFlags.Happy, true);
        Walker.FollowsRotation = false;
        if (Move.targetPos.Exists())
            Node.Face(Move.targetPos.Position);
    }

    void OpenSearchWindow()
    {
        if (Node.IsActive)
            Run(SearchWindowSteps());
    }

    IEnumerator SearchWindowSteps()
    {
        Walker.SearchesByItself = true;
        yield return Wait.Seconds(SearchWindow);
        Walker.SearchesByItself = false;
        Walker.Speed = PeopleMove.WalkSpeed;
    }

    /// <summary>Keeps the bubble over the cat, smaller and lower as the camera climbs.</summary>
    void PlaceBubble()
    {
        if (!Emjo.Exists() || !target.Exists() || ParkView.ToCanvas(target.Position) is not { } point)
            return;
        float h = ParkView.CameraHeight - ParkView.BaseHeight;
        bool cloud = Emjo.Tag == LifeLayers.CloudTag;
        float offset = cloud ? 0.5f - 0.5f * h / 12 : 0.6f - 0.5f * h / 12;
        float scale = cloud ? 0.7f + 0.5f * (-0.54f * h / 12) : 1 - h / 12;
        Emjo.Position = new Vector3(point.X, point.Y + offset, point.Z);
        Emjo.LocalScale = new Vector3(MathF.Max(scale, 0) * (Kind.Growing?.Grown ?? 1));
        // The face a tapped cat shows stands over the park alone, as the incomes do, not over a panel.
        if (ShowsFace && !ParkView.InPlainView)
            Emjo.LocalScale = Vector3.Zero;
        facePlaced = true;
    }

    /// <summary>The bubble was put back over the cat in this frame's tick; the face steps aside from there, once.</summary>
    bool facePlaced;

    /// <summary>The cat shows the face of a tap, not a wish's cloud or a staff member's bubble, which step aside by themselves.</summary>
    bool ShowsFace => Emjo.Exists() && Kind.Face;

    /// <summary>What the bubble shown is, read once for each: its parts come with it from the template it is copied from.</summary>
    (Node? Bubble, SelfRemoving? Growing, bool Face) Kind =>
        ReferenceEquals(kind.Bubble, Emjo) ? kind : kind = (Emjo, Emjo?.TryGet<SelfRemoving>(), Emjo?.TryGet<CloudItem>() is null && Emjo?.TryGet<InitOfficeInfo>() is null);

    (Node? Bubble, SelfRemoving? Growing, bool Face) kind;

    // The face steps clear of the hub's counters and buttons, the incomes and the panels once they have taken their places
    // for the frame, as a wish's cloud does.
    protected override void OnFrameEnd()
    {
        if (facePlaced && ShowsFace)
            MainLayer.StepAside(Emjo!);
        facePlaced = false;
    }
}
