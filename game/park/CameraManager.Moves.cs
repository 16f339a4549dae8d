namespace Velmira;

// The moves the game makes with the camera itself (the opening zoom, the framing of buildings, the story's and the tutorial's
// moves), which park zone the view is over, and where park positions lie on the interface.
public sealed partial class CameraManager
{
    const float FrameSeconds = 0.35f, RebackSeconds = 0.5f, PanWait = 0.5f, ForwardProbe = 50;

    /// <summary>Where the zoom camera rests in play, and where the tutorial's cinematic opening starts it.</summary>
    public static readonly Vector3 PlayPose = new(10.7f, 9.5f, -24.58f), CinemaStart = new(18, 13, -35), CinemaEnd = new(10.7f, 6, -24.58f);

    // From a framed point to the root: the view's centre lies this far from the root in the play pose and at the original pose.
    // The collection's closer view lowers the root by CollectLift: enough to see a ride's cards arrive, not so much that a
    // 4 x 4 ride no longer fits the gap between the collection's panels.
    const float CollectLift = -2.5f;
    static readonly Vector3 CentreOffset = new(-6, 0, 18.5f), TargetOffset = new(-10, 0, 23), CollectOffset = new(-13, CollectLift, 26.5f), Reback = new(3, 0, -3);

    /// <summary>The park zones by the root's position, tested in order; the first that holds wins.</summary>
    static readonly (int View, float MinX, float MaxX, bool MaxXOpen, float MinZ, float MaxZ, bool MaxZOpen)[] Views =
    [
        (4, -14, 1, false, -5, 11.5f, true),
        (1, -14, 1, false, 11.5f, 22, true),
        (5, 1, 14, false, 0, 14, true),
        (2, 1, 14, false, 14, 22, true),
        (3, -14, 0, true, 24, 36, false),
        (6, 0, 10, false, 24, 36, false),
    ];

    public Tween MoveCameraToPos(float x, float y, float z, float time, Action? callback, float delay = 0) =>
        CameraRoot.MoveTo(new Vector3(x, y, z), time).Eased(Ease.Linear).Delayed(delay).OnDone(callback);

    public Tween MoveCameraToPos(Vector3 target, float time, Action? callback, float delay = 0) => MoveCameraToPos(target.X, target.Y, target.Z, time, callback, delay);

    public void MoveCameraToTarget(float x, float y, float z, bool isCollect)
    {
        // A ride near the park's edge is framed beyond the pan bounds; they hold again once the view has come back.
        framingRide |= isCollect;
        MoveRoot(isCollect ? CollectFrame(new Vector3(x, y, z)) : new Vector3(x, 0, z) + TargetOffset, FrameSeconds);
    }

    /// <summary>
    /// Where the root must stand for the collection's closer view (the root lowered, the zoom camera at its original pose) to
    /// show a ride's centre in the gap between the collection's name board and its row of cards. Worked out through the camera
    /// itself, so that the ride stays in that gap whatever the camera's pose and the window's shape.
    /// </summary>
    Vector3 CollectFrame(Vector3 centre)
    {
        var ray = CurCamera.RayThrough(Canvas.Size / 2 + new Vector2(0, CollectDlg.RideGapY));
        if (ray.Direction.Y > -1e-4f)
            return new Vector3(centre.X, 0, centre.Z) + CollectOffset;
        // The ray is worked out from the root where it stands; the root then moves level by the difference and drops by
        // the closer view's height, which shifts the ray's start by as much.
        var lift = CollectOffset.Y - CameraRoot.Position.Y;
        var origin = ray.Origin + new Vector3(0, lift, 0);
        var seen = origin + ray.Direction * ((centre.Y - origin.Y) / ray.Direction.Y);
        var root = CameraRoot.Position + (centre - seen);
        return new Vector3(root.X, CollectOffset.Y, root.Z);
    }

    /// <summary>Where the camera's root must stand, its height and angle kept, for a point of the park to show at a point of the screen.</summary>
    public Vector3? RootShowing(Vector3 point, Vector2 screen)
    {
        var ray = CurCamera.RayThrough(screen);
        if (ray.Direction.Y > -1e-4f)
            return null;
        var seen = ray.Origin + ray.Direction * ((point.Y - ray.Origin.Y) / ray.Direction.Y);
        return CameraRoot.Position + ((point - seen) with { Y = 0 });
    }

    public void MoveCameraToTarget(Vector3 centre, bool isCollect) => MoveCameraToTarget(centre.X, centre.Y, centre.Z, isCollect);

    /// <summary>Centres the view on a point: by the tile under the view's centre, held inside the bounds, or by the fixed offset.</summary>
    public void MoveCameraToPosition(float x, float y, float z, Action? unused = null)
    {
        var target = new Vector3(x, y, z);
        var under = RacastRayForward();
        if (!isCanMoveCamera)
        {
            MoveRoot(new Vector3(x, 0, z) + CentreOffset, FrameSeconds);
            return;
        }
        MoveRoot(CameraRoot.Position + target - under, FrameSeconds).OnStep(RepositionCamera);
    }

    public void MoveCameraToPosition(Vector3 point) => MoveCameraToPosition(point.X, point.Y, point.Z);

    public void MoveCameraToTargetByBuild(float x, float y, float z, bool isCollect) => MoveRoot(new Vector3(x, 0, z) + CentreOffset, FrameSeconds);

    public void MoveCameraToPositionReback(float x, float y, float z)
    {
        // Back inside the bounds, so that they take hold again without a jump.
        var back = new Vector3(x, 0, z) + Reback;
        CameraRoot.MoveTo(isBoundary ? back : WithinBounds(back), RebackSeconds).OnDone(() => framingRide = false);
    }

    public void MoveCameraToPositionReback(Vector3 point) => MoveCameraToPositionReback(point.X, point.Y, point.Z);

    Tween MoveRoot(Vector3 to, float seconds) => CameraRoot.MoveTo(to, seconds).Eased(Ease.Linear);

    /// <summary>The opening zoom when the park first shows; the tutorial's first run plays its cinematic opening instead.</summary>
    public void CameraScaleStart()
    {
        if (GameInfo.Instance.isGuide && AppData.Instance.guideType == 0)
        {
            CameraMotoPark(null);
            return;
        }
        // About the rig as it stands when the zoom begins: a building bought meanwhile moves the root to frame it, and a move
        // in world space would undo that framing.
        WorldCameraObj.MoveLocalTo(WorldCameraObj.Parent?.ToLocalPoint(PlayPose) ?? PlayPose, 1).Eased(Ease.OutQuad).Delayed(0.5f).OnDone(() => CameraCanMove = true);
    }

    public void CameraMotoPark(Action? ac)
    {
        new Sequence(WorldCameraObj)
            .Then(WorldCameraObj.MoveTo(CinemaStart, 0).Eased(Ease.Linear))
            .Then(WorldCameraObj.MoveTo(CinemaStart, 1).Eased(Ease.Linear).OnDone(() => GuideManager.Instance?.BGblackMove(true, 0.5f)))
            .Then(WorldCameraObj.MoveTo(CinemaEnd, 1).Eased(Ease.OutQuad))
            .OnDone(() =>
            {
                CameraCanMove = true;
                Run(wait(ac));
            });
    }

    public void CameraSetPos(Action? ac) =>
        WorldCameraObj.MoveTo(PlayPose, 1).Eased(Ease.InSine).Delayed(0.2f).OnDone(() =>
        {
            CameraCanMove = true;
            Run(wait(ac));
        });

    public void CameraMoveLateGuide() => WorldCameraObj.MoveLocalYTo(PlayPose.Y, 1).Eased(Ease.Linear);

    public IEnumerator wait(Action? ac)
    {
        yield return Wait.Seconds(PanWait);
        ac?.Invoke();
    }

    /// <summary>The park zone the view is over, 1 to 6, or 0 for none.</summary>
    public int CurrentView
    {
        get
        {
            var at = CameraRoot.Position;
            foreach (var view in Views)
            {
                bool inX = at.X >= view.MinX && (view.MaxXOpen ? at.X < view.MaxX : at.X <= view.MaxX);
                bool inZ = at.Z >= view.MinZ && (view.MaxZOpen ? at.Z < view.MaxZ : at.Z <= view.MaxZ);
                if (inX && inZ)
                    return view.View;
            }
            return 0;
        }
    }

    /// <summary>The tile under the centre of the view, by a ray along the zoom camera's view; the origin when it meets none.</summary>
    public Vector3 RacastRayForward()
    {
        var ray = new Ray(WorldCameraObj.Position, WorldCameraObj.Forward);
        hitInfo = Contacts.Cast(ray, ForwardProbe, 1 << ParkScene.MapLayer);
        isCanMoveCamera = hitInfo is not null;
        return hitInfo?.Node.Position ?? Vector3.Zero;
    }

    /// <summary>A park position as a point of the dialog root's rectangle.</summary>
    public Vector2 WorldToUI(float x, float y, float z)
    {
        var screen = WorldCamera.WorldToScreen(new Vector3(x, y, z));
        return UIManager.Instance?.dlgRoot is { } root ? Canvas.ScreenToLocal(root, screen) : screen - Canvas.Size / 2;
    }

    /// <summary>A park object's place in the interface camera's world, for labels that follow it.</summary>
    public Vector3 UIPosToWorld(Node target)
    {
        var viewport = CurCamera.WorldToViewport(target.Position);
        var world = uic?.ViewportToWorld(viewport) ?? viewport;
        return world with { Z = 0 };
    }
}
