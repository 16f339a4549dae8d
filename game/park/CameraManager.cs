namespace Velmira;

/// <summary>The kind of the last gesture, in the touch facility's numbering.</summary>
public enum GestureType
{
    Tap = 0,
    Drag = 1,
    Pinch = 2,
    None = 3,
    LongTap = 4,
}

/// <summary>The park camera's two-finger handler signature: the gesture as the touch facility reports it.</summary>
public delegate void CameraOpreateHandler(Gesture gesture);

/// <summary>Asked before a pan moves the camera; false hands the drag to the swipe listeners instead.</summary>
public delegate bool CameraDragHandler(Gesture gesture);

/// <summary>
/// The park camera rig: a root that pans over the ground and a child camera that zooms along its view. It pans with one
/// finger (smoothed, coasting when the finger lifts), zooms with two fingers or the wheel, keeps the root inside bounds that
/// widen as the camera rises, scrolls while a building is dragged to the screen edge, and passes gestures on to the park.
/// </summary>
public sealed partial class CameraManager : MonoSingleton<CameraManager>
{
    public const string RootName = "MainCamera", ZoomCameraName = "WorldCamera";

    const float SmoothRate = 10, CoastRate = 5, CoastStop = 0.05f, PinchStep = 0.01f, EdgeStep = 0.012f, CarryStep = 0.01f;
    const float ZoomRestHeight = 5, ZoomSpan = 12, LowXAt0 = -14, LowXPerT = -3.4f, LowZAt0 = -14, LowZPerT = 7;

    public enum enumAxis
    {
        BOTH,
        HORIZONTAL,
        VERTICAL,
    }

    [Flags]
    public enum MoveDirection
    {
        None = 0,
        Up = 1,
        Down = 2,
        Left = 4,
        Right = 8,
    }

    public Plane plane = new(Vector3.UnitY, 0);
    public enumAxis Axis = enumAxis.HORIZONTAL;
    public CameraStatus status = CameraStatus.NONE;
    public GestureType gestureType = GestureType.None;
    public Vector3 OriPos = new(16, 12, -30.2f), OriRot = new(51, -38, 0);
    public Buildings? tempBuildings;
    public RayHit? hitInfo;
    public Node? lightDirct;
    public float swipeSpeed = 1;
    public Vector3 lastMove;
    public bool lastSwipeStartOk, isCanSwipe = true, isCanMoveCamera, isLongTapRebuild, CameraCanMove, isClicking;
    public float OriginDistance, fixTime;
    public Node? axi, _CameraFollow;
    public Vector3 direction;
    public MoveDirection moveDirection;
    public int w, h;
    public int autoMoveOffset = 120;

    // The zoom limits are compared with the zoom camera's height; the bounds' lower ends follow it.
    public float MinDistance = 5, MaxDistance = 17;
    public Vector2 BoundaryX = new(-15.275f, 14), BoundaryZ = new(-11.375f, 44);
    public bool isBoundary, isSlider = true;

    // The collection's closer view of a ride is under way; the pan bounds wait until the view has come back.
    bool framingRide;
    public float MoveSpeed = 10;
    public bool isDragBuilding;

    /// <summary>Whether the player has a building in hand, for what must open nothing or stay away meanwhile.</summary>
    public static bool HoldsBuilding => Instance is { isDragBuilding: true };
    public Vector2[] touch2D = new Vector2[2];
    public Vector3[] touch3D = new Vector3[2];
    public Vector3 TargetPos, EulerAngles, rePosition;
    public float longTapTime;
    public bool TapContral;
    public Buildings? buildings;

    public event CameraOpreateHandler? On_SwipeStart, On_Swipe, On_Pinch, On_SimpleTap, On_TouchStart, On_TouchUp, On_LongTap;
    public event CameraDragHandler? CheckCameraCanDrag;

    Node? cameraRoot, worldCameraObj;
    Camera? worldCamera, uiCamera;

    public Node CameraRoot => cameraRoot ??= Stage.Find(RootName) ?? throw new MissingContentException("object", RootName);

    public Node WorldCameraObj => worldCameraObj ??= CameraRoot.Search(ZoomCameraName);

    public Camera WorldCamera => worldCamera ??= WorldCameraObj.Get<Camera>();

    /// <summary>The camera that gestures are seen through: the zoom camera.</summary>
    public Camera CurCamera => WorldCamera;

    public Node _trs_CurCamera => CurCamera.Node;

    public GameInfo _GameController => GameInfo.Instance;

    /// <summary>The hub, once it is made.</summary>
    static MainLayer? Hub => MainLayer.Instance.Exists() ? MainLayer.Instance : null;

    /// <summary>The interface camera, over which park positions are shown.</summary>
    public Camera? uic
    {
        get => uiCamera ?? GameInfo.Instance?.UIcamera;
        set => uiCamera = value;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        OriginDistance = GetCameraDistance();
        (TargetPos, EulerAngles) = (CameraRoot.Position, CameraRoot.Angles);
        lightDirct?.SetActive(true);
        InitWorldCamera();
    }

    protected override void OnActivate() => Gestures.Reported += OnGesture;

    protected override void OnDeactivate() => Gestures.Reported -= OnGesture;

    public float GetCameraDistance() => Vector3.Distance(CameraRoot.Position, WorldCameraObj.Position);

    public void InitWorldCamera()
    {
        (isBoundary, isSlider, isCanSwipe) = (false, true, true);
        TargetPos = Vector3.Zero;
        CameraRoot.Position = Vector3.Zero;
        EulerAngles = Vector3.Zero;
        CameraRoot.Angles = Vector3.Zero;
        (WorldCamera.FieldOfView, WorldCamera.Far, WorldCamera.Near) = (60, 1200, 0.3f);
        WorldCameraObj.LocalPosition = OriPos;
        WorldCameraObj.LocalAngles = OriRot;
        // The edge band is the same share of the canvas at any window size, for the canvas is the screen's unit.
        (w, h) = ((int)Canvas.Width - autoMoveOffset, (int)Canvas.Height - autoMoveOffset);
    }

    public Vector3 SetCameraPosition(float x, float y, float z)
    {
        CameraRoot.Position = new Vector3(x, y, z);
        return CameraRoot.Position;
    }

    public void RepositionCamera()
    {
        var at = CameraRoot.Position;
        rePosition = WithinBounds(at);
        if (rePosition != at)
            CameraRoot.Position = rePosition;
    }

    /// <summary>A root position held inside the pan bounds; its height is kept.</summary>
    Vector3 WithinBounds(Vector3 at) => new(Math.Clamp(at.X, BoundaryX.X, MathF.Max(BoundaryX.X, BoundaryX.Y)), at.Y,
        Math.Clamp(at.Z, BoundaryZ.X, MathF.Max(BoundaryZ.X, BoundaryZ.Y)));

    public void WolrdCameraPosByDistance()
    {
        float t = (WorldCameraObj.LocalPosition.Y - ZoomRestHeight) / ZoomSpan;
        BoundaryX.X = LowXPerT * t + LowXAt0;
        BoundaryZ.X = LowZPerT * t + LowZAt0;
    }

    public bool IsPointerOverUiObject(int finger) => Pointer.Over is not null;

    public static void SetTouchActive(bool active) => Gestures.Enabled = active;

    public void SetTargetPOS(float x, float y, float z) => (TargetPos.X, TargetPos.Z) = (x, z);

    public float DistanceToGround() => (CurCamera.Far - CurCamera.Near) / 2;

    /// <summary>A developer probe: logs what lies under the pointer.</summary>
    public void ClickEmptyPlane()
    {
        if (Camera.Main is { } main && Contacts.Cast(main.RayThrough(Pointer.Position), 50, 13) is { } hit)
            Log.Info(hit.Node.Path);
    }

    // While a puzzle or the office fills the screen the park camera is off, and their touches are not the park's.
    void OnGesture(Gesture gesture)
    {
        if (!CameraRoot.IsActive)
            return;
        switch (gesture.Kind)
        {
            case GestureKind.Pinch:
                On_Pinch?.Invoke(gesture);
                WolrdCameraPosByDistance();
                isCanSwipe = false;
                break;
            case GestureKind.PinchEnd:
                isCanSwipe = true;
                break;
            case GestureKind.PinchIn:
                Zoom(gesture.PinchDelta, outwards: true);
                break;
            case GestureKind.PinchOut:
                Zoom(gesture.PinchDelta, outwards: false);
                break;
            case GestureKind.DragStart:
                OnDragStart(gesture);
                break;
            case GestureKind.SwipeStart:
                OnSwipeStart(gesture);
                break;
            case GestureKind.Drag or GestureKind.Swipe:
                MoveStep(gesture);
                break;
            case GestureKind.DragEnd or GestureKind.SwipeEnd:
                status = status == CameraStatus.BUILDING ? CameraStatus.NONE : CameraStatus.INTERTIA;
                break;
            case GestureKind.TouchStart:
                On_TouchStart?.Invoke(gesture);
                break;
            case GestureKind.TouchUp:
                On_TouchUp?.Invoke(gesture);
                break;
            case GestureKind.TouchUpOnUi:
                OnSimpleUiTouchUp(gesture);
                break;
            case GestureKind.Tap:
                OnSimpleTap(gesture);
                break;
            case GestureKind.LongTapStart:
                OnLongTapStart(gesture);
                break;
            case GestureKind.LongTap:
                OnLongTap(gesture);
                break;
            case GestureKind.LongTapEnd:
                OnLongTapEnd(gesture);
                break;
        }
    }

    // The limit is tested before each step, so one step may end a little past it.
    void Zoom(float delta, bool outwards)
    {
        float height = WorldCameraObj.Position.Y;
        if (outwards ? height >= MaxDistance : height <= MinDistance)
            return;
        WorldCameraObj.Position += WorldCameraObj.Forward * (outwards ? -1 : 1) * PinchStep * delta;
    }

    void OnDragStart(Gesture gesture)
    {
        if (tempBuildings.Exists() && GameInfo.Instance.gameState == GameState.Build && StartsOn(tempBuildings, gesture))
        {
            status = CameraStatus.BUILDING;
            gestureType = GestureType.None;
            tempBuildings.tempLastHitTrs = null;
            return;
        }
        OnSwipeStart(gesture);
    }

    /// <summary>
    /// A drag that starts on the building being placed takes it, even where another building stands in front of it or
    /// beside it in its footprint: one let go over another would otherwise never be picked up again.
    /// </summary>
    static bool StartsOn(Buildings placing, Gesture gesture)
    {
        if (gesture.Picked?.GetAbove<Buildings>() == placing)
            return true;
        if (Camera.Main is not { } view)
            return false;
        var ray = view.RayThrough(gesture.Start);
        return placing.Node.GetBelow<Collider>().Any(collider => collider.IsIn(Gestures.PickMask) && collider.Entry(ray) is not null);
    }

    void OnSwipeStart(Gesture gesture)
    {
        On_SwipeStart?.Invoke(gesture);
        lastSwipeStartOk = gesture.PickedUi is null && !IsPointerOverUiObject(gesture.Finger) && status != CameraStatus.BUILDING;
        if (!lastSwipeStartOk)
            return;
        TargetPos = CameraRoot.Position;
        status = CameraStatus.SWIPE;
        touch2D[0] = gesture.Start;
        MoveStep(gesture);
        isClicking = false;
    }

    void MoveStep(Gesture gesture)
    {
        if (!CameraCanMove || !isSlider || !lastSwipeStartOk && status != CameraStatus.SWIPE)
            return;
        if (CheckCameraCanDrag is not null && !CheckCameraCanDrag(gesture))
        {
            On_Swipe?.Invoke(gesture);
            return;
        }
        if (!isCanSwipe || status != CameraStatus.SWIPE)
            return;
        HideBuildingInfo();
        touch2D[1] = gesture.Position;
        if (Ground(touch2D[0]) is not { } from || Ground(touch2D[1]) is not { } to)
            return;
        (touch3D[0], touch3D[1]) = (from, to);
        var delta = to - from;
        delta = Axis switch
        {
            enumAxis.HORIZONTAL => delta with { Y = 0 },
            enumAxis.VERTICAL => delta with { X = 0 },
            _ => delta,
        };
        touch2D[0] = touch2D[1];
        TargetPos -= delta * swipeSpeed;
    }

    /// <summary>Where a screen point meets the ground, seen through the zoom camera.</summary>
    Vector3? Ground(Vector2 screen)
    {
        var ray = CurCamera.RayThrough(screen);
        float along = Vector3.Dot(ray.Direction, plane.Normal);
        if (MathF.Abs(along) < 1e-6f)
            return null;
        float distance = -(Vector3.Dot(ray.Origin, plane.Normal) + plane.D) / along;
        return distance > 0 ? ray.PointAt(distance) : null;
    }

    static void HideBuildingInfo()
    {
        if (Hub is { } hub)
            hub.ShowBuildingName(-1, null, false);
        BuildingController.Instance?.ProfitShow?.Node.SetActive(false);
    }

    protected override void OnLateTick()
    {
        if (!isSlider)
            return;
        switch (status)
        {
            case CameraStatus.BUILDING:
                EdgeScroll();
                break;
            case CameraStatus.INTERTIA:
                CameraRoot.Position += lastMove;
                lastMove = Vector3.Lerp(lastMove, Vector3.Zero, Math.Clamp(Clock.Delta * CoastRate, 0, 1));
                if (lastMove.Length() < CoastStop)
                    status = CameraStatus.NONE;
                break;
            case CameraStatus.SWIPE:
                var old = CameraRoot.Position;
                var next = Vector3.Lerp(old, TargetPos, Math.Clamp(Clock.Delta * SmoothRate, 0, 1));
                lastMove = next - old;
                CameraRoot.Position = next;
                CarryBuilding();
                break;
        }
        if (!isBoundary && !framingRide)
            RepositionCamera();
    }

    void EdgeScroll()
    {
        var at = Pointer.Position;
        moveDirection = MoveDirection.None;
        if (at.Y >= h)
            moveDirection |= MoveDirection.Up;
        else if (at.Y <= autoMoveOffset)
            moveDirection |= MoveDirection.Down;
        if (at.X <= autoMoveOffset - 30)
            moveDirection |= MoveDirection.Left;
        else if (at.X >= w / 0.95f)
            moveDirection |= MoveDirection.Right;
        if (moveDirection == MoveDirection.None)
            return;
        Vector3 forward = Node.Forward, right = Node.Right, upward = (forward - right) with { Y = 0 };
        upward = upward.Unit();
        direction = Vector3.Zero;
        if (moveDirection.HasFlag(MoveDirection.Up))
            direction += upward;
        if (moveDirection.HasFlag(MoveDirection.Down))
            direction -= upward;
        if (moveDirection.HasFlag(MoveDirection.Left))
            direction += -right - forward;
        if (moveDirection.HasFlag(MoveDirection.Right))
            direction += right + forward;
        direction = direction.Unit();
        CameraRoot.Position += direction * EdgeStep * MoveSpeed;
    }

    // While the toolbar is pressed against an edge during a pan, the building being placed steps along with the view.
    void CarryBuilding()
    {
        if (!tempBuildings.Exists() || tempBuildings.buildState != BuildState.Build)
            return;
        var step = (UIManager.Instance.GetDlg<RebuildDlg>()?.buildDirect ?? RebuildDlg.direction.None) switch
        {
            RebuildDlg.direction.Right => new Vector3(1, 0, 1),
            RebuildDlg.direction.Left => new Vector3(-1, 0, -1),
            RebuildDlg.direction.Up => new Vector3(-1, 0, 1),
            RebuildDlg.direction.Down => new Vector3(1, 0, -1),
            _ => Vector3.Zero,
        };
        if (step == Vector3.Zero)
            return;
        if (!tempBuildings.Node.Position.IsNear(tempBuildings.isYiedPos, 1e-5f) && tempBuildings.buildingsInfo.isSameSize && !tempBuildings.isFirstRotate)
        {
            tempBuildings.isFirstRotate = true;
            tempBuildings.RotatingBuildings(tempBuildings.buildingsInfo.isRotation, false);
            return;
        }
        fixTime += Clock.Delta;
        if (fixTime <= CarryStep)
            return;
        fixTime = 0;
        tempBuildings.Node.Position += step;
        tempBuildings.CheckGrids(false);
    }

    public void AddSwipeStart(CameraOpreateHandler handler) => On_SwipeStart += handler;

    public void RemoveSwipeStart(CameraOpreateHandler handler) => On_SwipeStart -= handler;

    public void AddSwipe(CameraOpreateHandler handler) => On_Swipe += handler;

    public void RemoveSwipe(CameraOpreateHandler handler) => On_Swipe -= handler;

    public void AddPinch(CameraOpreateHandler handler) => On_Pinch += handler;

    public void RemovePinch(CameraOpreateHandler handler) => On_Pinch -= handler;

    public void AddSimpleTap(CameraOpreateHandler handler) => On_SimpleTap += handler;

    public void RemoveSimpleTap(CameraOpreateHandler handler) => On_SimpleTap -= handler;

    public void AddTouchStart(CameraOpreateHandler handler) => On_TouchStart += handler;

    public void RemoveTouchStart(CameraOpreateHandler handler) => On_TouchStart -= handler;

    public void AddTouchUp(CameraOpreateHandler handler) => On_TouchUp += handler;

    public void RemoveTouchUp(CameraOpreateHandler handler) => On_TouchUp -= handler;

    public void AddLongTap(CameraOpreateHandler handler) => On_LongTap += handler;

    public void RemoveLongTap(CameraOpreateHandler handler) => On_LongTap -= handler;

    public void AddCheckCameraCanDrag(CameraDragHandler handler) => CheckCameraCanDrag += handler;

    public void RemoveCheckCameraCanDrag(CameraDragHandler handler) => CheckCameraCanDrag -= handler;
}
