namespace Velmira;

// The parking story's opening: five pages stepped through with one button, a fade to black, a flight over the jammed park
// with speech bubbles, the camera's return to the hub, and Pip walking in to meet Nougat, who waves.
public sealed partial class MainLayer
{
    public const int PageCount = 5;
    const float FadeSeconds = 0.5f, OpeningFov = 50, HubFov = 60, ShotSeconds = 0.7f, ReturnSeconds = 2, FovSeconds = 3;
    const float SwoopSeconds = 1, WaveWait = 2;
    public const float WalkSeconds = 7;
    public const string OpeningClip = "KaiChang", ArrivalClip = "PipArrives";

    public ClipPlayer Anima = null!;
    public Button GoBtn = null!;
    public List<Node> moveList = [];
    public Node qipao1 = null!, qipao2 = null!, qipao3 = null!;
    public Vector3 vv1 = new(2, 10.7f, 3.35f), rr1 = new(25.127f, 0, 0);

    static readonly Vector3 NougatAtGate = new(-0.843f, 0, 0.094f), HubRoot = new(-3, 0, 0);

    /// <summary>The story's cats and Pip's way in, from the park's scene.</summary>
    void FindActors()
    {
        if (Stage.Find(StoryActors.Name) is not { } actors)
            return;
        admister = actors.Find("admister");
        player = actors.Find("player");
        moveList = [.. actors.Find("moveList").Children];
    }

    /// <summary>The first hub show of a new save: the intro pages. The save remembers at once that the opening has begun.</summary>
    void PlayOpening()
    {
        MapContral.Instance.ShowPeople(false);
        SoundManager.Instance.Play(SoundId.StoryMusic, true);
        _AppData.isFirstIn = true;
        GuideDlg.SetActive(true);
        ShowPage(1);
    }

    void ShowPage(int page)
    {
        if (page == PageCount)
            Lighting.Fog = true;
        Anima.Restart($"GuideDlg_{page}");
        GoBtn.ClearListeners();
        GoBtn.AddListener(page < PageCount ? () => ShowPage(page + 1) : StartShow);
    }

    /// <summary>The fifth page's click: black, then the cut-scene over the park.</summary>
    void StartShow()
    {
        GoBtn.ClearListeners();
        SetHidden(false);
        if (admister is { } nougat)
        {
            nougat.LocalPosition = NougatAtGate;
            nougat.SetActive(true);
        }
        player?.SetActive(false);
        if (CameraManager.Instance is { } camera)
        {
            (camera.isBoundary, camera.isSlider) = (true, false);
            if (RigPart(camera, "_CameraFollow") is { } follow)
                camera.WorldCameraObj.SetParent(follow, keepWorld: false);
            camera.WorldCameraObj.LocalPosition = Vector3.Zero;
            camera.WorldCameraObj.LocalAngles = Vector3.Zero;
            camera.WorldCamera.FieldOfView = OpeningFov;
        }
        MaskUI.Color = Color.Black.WithAlpha(0);
        MaskUI.Node.SetActive(true);
        MaskUI.FadeTo(1, FadeSeconds).OnDone(() =>
        {
            GuideDlg.SetActive(false);
            MaskUI.FadeTo(0, FadeSeconds).OnDone(() =>
            {
                // Clear, the cover stays until the first talk: a screen opened from the hub during the show would still lie
                // open when the talk leads into the first level.
                MaskUI.Color = Color.Black.WithAlpha(0);
                SoundManager.Instance.Play(SoundId.SoundMain, true);
                GameInfo.Instance.startAnima?.Restart(OpeningClip);
            });
        });
    }

    // The flight of the cut-scene: along the road past the jammed car park, then up towards the gate.
    static readonly Vector3 FlightStart = new(-22, 0, -46), FlightAlong = new(2, 0, -46), FlightEnd = new(4, 0, -41);
    const float FlightTurn = 0.85f;

    /// <summary>Carries the camera's follow point along the opening flight; <paramref name="t"/> runs from 0 to 1 over the clip.</summary>
    public static void OpeningFlight(float t)
    {
        if (CameraManager.Instance is not { } camera || RigPart(camera, "_CameraFollow") is not { } follow)
            return;
        follow.Rotation = Quaternion.Identity;
        follow.Position = t < FlightTurn
            ? Vector3.Lerp(FlightStart, FlightAlong, Ease.InOutSine.At(t / FlightTurn))
            : Vector3.Lerp(FlightAlong, FlightEnd, Ease.InOutSine.At((t - FlightTurn) / (1 - FlightTurn)));
    }

    /// <summary>The anchors of the camera rig by name, for a rig whose fields the park has not set.</summary>
    static Node? RigPart(CameraManager camera, string name) => name == "axi"
        ? camera.axi ??= camera.CameraRoot.TryFind(name)
        : camera._CameraFollow ??= camera.CameraRoot.TryFind(name);

    /// <summary>The cut-scene's first shot: the camera rises over the jammed gate.</summary>
    public void SetCamera1()
    {
        if (CameraManager.Instance is not { } camera)
            return;
        camera.WorldCameraObj.MoveLocalTo(vv1, ShotSeconds);
        camera.WorldCameraObj.TurnLocalTo(rr1, ShotSeconds);
    }

    public void ShowQipao1() => Pop(qipao1);

    public void ShowQipao2() => Pop(qipao2);

    public void ShowQipao3() => Pop(qipao3);

    static void Pop(Node bubble)
    {
        bubble.SetActive(true);
        bubble.LocalScale = new Vector3(0.3f);
        bubble.ScaleTo(1, 0.3f).Eased(Ease.OutBack);
    }

    public void HideQipao()
    {
        foreach (var bubble in new[] { qipao1, qipao2, qipao3 })
            bubble.SetActive(false);
    }

    /// <summary>The cut-scene's end: the camera flies back to the hub's view while Pip walks in to Nougat.</summary>
    public void SetCameraAndMove()
    {
        Lighting.Fog = false;
        if (CameraManager.Instance is not { } camera)
        {
            Walk();
            return;
        }
        camera.CameraRoot.Position = HubRoot;
        var eye = camera.WorldCameraObj;
        if (RigPart(camera, "axi") is { } axis)
            eye.SetParent(axis);
        eye.LocalScale = Vector3.One;
        eye.MoveLocalTo(camera.OriPos, ReturnSeconds);
        var lens = camera.WorldCamera;
        Tween.Number(lens, lens.FieldOfView, HubFov, FovSeconds, fov => lens.FieldOfView = fov);
        eye.TurnLocalTo(camera.OriRot, ReturnSeconds).OnDone(() =>
        {
            camera.CameraRoot.MoveLocalTo(new Vector3(-4, 0, -3.5f), SwoopSeconds);
            eye.MoveLocalTo(new Vector3(12, 5, -25), SwoopSeconds).OnDone(() =>
            {
                camera.CameraRoot.MoveLocalTo(HubRoot, WalkSeconds);
                Walk();
            });
        });
    }

    void Walk()
    {
        if (player is not { } pip || moveList.Count == 0)
        {
            Run(IEwaitWave());
            return;
        }
        pip.SetActive(true);
        GameInfo.Instance.startAnima?.Restart(ArrivalClip);
        var steps = pip.TryGet<Animator>();
        steps?.Play("walk");
        pip.Position = moveList[0].Position;
        pip.FollowPath([.. moveList.Select(point => point.Position)], WalkSeconds, curved: true, lookAhead: 0.01f).Eased(Ease.Linear).OnDone(() =>
        {
            steps?.Play("stand");
            admister?.TryGet<Animator>()?.Play("wave");
            Run(IEwaitWave());
        });
    }

    public IEnumerator IEwaitWave()
    {
        yield return Wait.Seconds(WaveWait);
        MaskUI.Node.SetActive(false);
        Talk(0, 4);
        _AppData._plotIndex = 1;
    }
}
