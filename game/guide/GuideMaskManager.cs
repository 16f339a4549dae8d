namespace Velmira;

/// <summary>
/// The one spotlight: a dark overlay with a round hole that closes onto a target, and an input filter that lets a tap through
/// only inside the target's rectangle. The tutorial, the story and several screens use it for their highlights.
/// </summary>
public sealed partial class GuideMaskManager : MonoSingleton<GuideMaskManager>
{
    /// <summary>The usual time in which the hole closes onto its target.</summary>
    public const float ShrinkSeconds = 0.15f;

    /// <summary>Objects on this layer are world objects whose pointers stand a little aside.</summary>
    public const int BoxLayer = 10;

    public static GuideMaskManager instance => Instance;

    public CircleShaderController shaderController = null!;
    public EventPenetrate eventPenetrate = null!;
    public Node GuideMsk = null!, maskForUI = null!, hallowMask = null!;

    /// <summary>The current target, for code that asks what is highlighted.</summary>
    public Node? target => shaderController.Target;

    /// <summary>Spotlights a target with the standard shrink; with <paramref name="isMask"/> false nothing is darkened, but taps are still filtered.</summary>
    public void SetTarget(Node target, Camera? camera, int radios, bool isMask)
    {
        shaderController.Image.Enabled = true;
        if (!IsUi(target))
        {
            SetCatIcon(false);
            maskForUI.SetActive(true);
        }
        shaderController.isMask = isMask;
        shaderController._shrinkTime = ShrinkSeconds;
        GuideMsk.SetActive(true);
        (shaderController.Target, eventPenetrate.target) = (target, target);
        shaderController.SetGuideMask(camera, radios);
    }

    /// <summary>Spotlights a target, always darkening, with a shrink of the given length.</summary>
    public void SetTarget(Node target, Camera? camera, float speed, int radios)
    {
        if (!IsUi(target))
            maskForUI.SetActive(true);
        GuideMsk.SetActive(true);
        shaderController._shrinkTime = speed;
        (shaderController.Target, eventPenetrate.target) = (target, target);
        shaderController.isMask = true;
        shaderController.SetGuideMask(camera, radios);
    }

    public void DisMask()
    {
        stoodDown.Clear();
        SetCatIcon(true);
        maskForUI.SetActive(false);
        (shaderController.Target, eventPenetrate.target) = (null, null);
        shaderController.isMask = false;
        GuideMsk.SetActive(false);
        hallowMask.SetActive(false);
    }

    /// <summary>Stops the hole where it has got to.</summary>
    public void SetMask() => shaderController.isMask = false;

    public void ShowHallowMask(Node Target)
    {
        hallowMask.SetActive(true);
        Log.Info($"Target={Target}");
        hallowMask.Get<HollowOutMask>().SetTarget(Target);
    }

    internal static bool IsUi(Node node) => node.Layer == Canvas.Layer;

    /// <summary>
    /// Where an interface target lies on the screen. A bare group of no size stands for what it holds, so it is measured by its
    /// shown children; else the hole would close to nothing and no tap would reach it.
    /// </summary>
    internal static Rect ScreenBounds(Node target)
    {
        if (target.Size is { X: > 0, Y: > 0 })
            return Canvas.ScreenRect(target);
        var held = target.Children.Where(child => child.IsActive).Select(ScreenBounds).Where(rect => rect.Size is { X: > 0, Y: > 0 }).ToList();
        return held.Count == 0 ? Canvas.ScreenRect(target) : held.Aggregate((a, b) => new Rect(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
    }

    /// <summary>The three overlays, hidden: the round spotlight, the world-target cover and the rectangular hollow.</summary>
    public static Node Build()
    {
        var manager = new GuideMaskManager();
        var proxy = Ui.Group("rectPos").Sized(ProxySize, ProxySize);
        manager.shaderController = new CircleShaderController { rectPos = proxy };
        manager.eventPenetrate = new EventPenetrate { rectPos = proxy };
        manager.GuideMsk = Ui.Screen(nameof(GuideMsk), proxy)
            .Having(new Spotlight { Color = Tone.Night.Base.WithAlpha(Dim), BlocksPointer = true })
            .Having(manager.shaderController).Having(manager.eventPenetrate).Hidden();
        // While a world object is the target, the interface under it lets nothing but the target's tap through either.
        manager.maskForUI = Ui.Blocker(nameof(maskForUI)).Node.Having(new TargetFilter(manager)).Hidden();
        manager.hallowMask = Ui.Screen(nameof(hallowMask)).Having(new HollowOutMask { Color = Color.Black.WithAlpha(125 / 255f), BlocksPointer = true }).Hidden();
        return Ui.Screen(nameof(GuideMaskManager), manager.maskForUI, manager.GuideMsk, manager.hallowMask).Having(manager);
    }

    /// <summary>The side of the square that stands for a world target, in canvas units.</summary>
    public const float ProxySize = 300;

    /// <summary>How dark the overlay is.</summary>
    const float Dim = 0.62f;

    /// <summary>Lets a cover pass the spotlight target's tap, as the overlay does.</summary>
    sealed class TargetFilter(GuideMaskManager manager) : Component, IHitFilter
    {
        public bool TakesPress(Vector2 screen) => !manager.looking && manager.eventPenetrate.IsRaycastLocationValid(screen);
    }

    /// <summary>While set, the cover lets every tap through: the manager is looking at what lies under the hole.</summary>
    bool looking;

    /// <summary>The overlays stood down while a dialog of the player's own stands over the hole; see <see cref="OnTick"/>.</summary>
    readonly List<Node> stoodDown = [];

    /// <summary>Dialogs that belong to a lit step: the story's talk and the placement toolbar stand beside what is lit.</summary>
    static bool OfTheStep(BaseDlg dialog) => dialog is TalkDlg or RebuildDlg;

    /// <summary>
    /// A dialog the player opened beside a lesson, which now stands over the lit target, lies under the overlays, which would take
    /// every tap it asks for: they stand down until it is closed, and the lesson's light comes back.
    /// </summary>
    protected override void OnTick()
    {
        if (target is not { } lit)
        {
            stoodDown.Clear();
            return;
        }
        if (DialogOverHole(lit))
        {
            foreach (var overlay in new[] { GuideMsk, maskForUI, hallowMask }.Where(overlay => overlay.ActiveSelf))
            {
                overlay.SetActive(false);
                stoodDown.Add(overlay);
            }
            return;
        }
        foreach (var overlay in stoodDown)
            overlay.SetActive(true);
        stoodDown.Clear();
    }

    bool DialogOverHole(Node lit)
    {
        if (!GuideMsk.ActiveSelf && !maskForUI.ActiveSelf && stoodDown.Count == 0)
            return false;
        var corners = shaderController._corners;
        var centre = (corners[0] + corners[2]) / 2;
        looking = true;
        try
        {
            return Canvas.HitTest(centre) is { } top && UIManager.Instance.showDlgs.Any(dialog =>
                dialog.Node.ActiveSelf && !OfTheStep(dialog) && top.IsUnder(dialog.Node) && !lit.IsUnder(dialog.Node));
        }
        finally
        {
            looking = false;
        }
    }

    static void SetCatIcon(bool enabled)
    {
        if (TargetEventManager.instance?.catImage.TryGet<Button>() is { } icon)
            icon.Enabled = enabled;
    }
}

/// <summary>Draws the spotlight's hole: measures the target once and lets the hole close onto it.</summary>
public sealed partial class CircleShaderController : Component
{
    /// <summary>Below this the hole is taken as arrived.</summary>
    const float Settled = 0.01f;

    public Node? Target;
    public Node rectPos = null!;
    public bool isMask;
    public Vector2[] _corners = new Vector2[4];
    public float _radius;
    public float _currentRadius;
    public float _shrinkTime = 0.5f;
    public float _shrinkVelocity;

    /// <summary>The overlay's picture, which carries the hole's centre and radius.</summary>
    public Spotlight Image => Node.Get<Spotlight>();

    /// <summary>Measures the target and opens the hole over the whole canvas, from where it closes.</summary>
    public void SetGuideMask(Camera? camera, int radios)
    {
        if (Target is null)
            return;
        var rect = GuideMaskManager.IsUi(Target) ? GuideMaskManager.ScreenBounds(Target) : Canvas.ScreenRect(WorldToUI(Target, camera));
        (_corners[0], _corners[1], _corners[2], _corners[3]) = (rect.Min, new Vector2(rect.Min.X, rect.Max.Y), rect.Max, new Vector2(rect.Max.X, rect.Min.Y));
        _radius = Vector2.Distance(WorldToCanvasPos(_corners[0]), WorldToCanvasPos(_corners[2])) / Math.Max(1, radios);
        var centre = WorldToCanvasPos(new Vector2(_corners[0].X + (_corners[3].X - _corners[0].X) * 0.5f, _corners[0].Y + (_corners[1].Y - _corners[0].Y) * 0.5f));
        Image.Centre = centre;
        foreach (var corner in new[] { Vector2.Zero, new Vector2(0, Canvas.Height), Canvas.Size, new Vector2(Canvas.Width, 0) })
            _currentRadius = MathF.Max(_currentRadius, Vector2.Distance(WorldToCanvasPos(corner), centre));
        Image.Radius = _currentRadius;
    }

    /// <summary>Puts the proxy rectangle over a world target as the camera sees it; layer-10 objects at their box's centre on the ground.</summary>
    public Node WorldToUI(Node target, Camera? camera) => EventPenetrate.PlaceProxy(rectPos, EventPenetrate.Aim(target), camera);

    /// <summary>A screen point in the overlay's own units.</summary>
    public Vector2 WorldToCanvasPos(Vector2 screen) => Canvas.ScreenToLocal(Node, screen);

    protected override void OnTick()
    {
        if (Target is null || !isMask)
            return;
        float next = SmoothDamp(_currentRadius, _radius, ref _shrinkVelocity, _shrinkTime, Clock.Delta);
        if (MathF.Abs(next - _currentRadius) < Settled)
            return;
        _currentRadius = next;
        Image.Radius = next;
    }

    /// <summary>Critically damped approach to a value, which settles in about the smoothing time without overshoot.</summary>
    internal static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float delta)
    {
        smoothTime = MathF.Max(1e-4f, smoothTime);
        float omega = 2 / smoothTime, x = omega * delta;
        float decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target, temp = (velocity + omega * change) * delta;
        velocity = (velocity - omega * temp) * decay;
        float next = target + (change + temp) * decay;
        // Never past the target.
        if (target - current > 0 == next > target)
            (next, velocity) = (target, 0);
        return next;
    }
}

/// <summary>The spotlight's input filter: the overlay takes every tap except those inside the target.</summary>
public sealed partial class EventPenetrate : Component, IHitFilter
{
    public Node? target;
    public Node rectPos = null!;

    /// <summary>True when the overlay takes the tap.</summary>
    public bool IsRaycastLocationValid(Vector2 sp)
    {
        if (target is null)
            return true;
        if (!GuideMaskManager.IsUi(target))
            return !Canvas.Covers(WorldToUI(target, TapCamera()), sp);
        return target.Size is { X: > 0, Y: > 0 } ? !Canvas.Covers(target, sp) : !GuideMaskManager.ScreenBounds(target).Contains(sp);
    }

    bool IHitFilter.TakesPress(Vector2 screen) => IsRaycastLocationValid(screen);

    /// <summary>Puts the proxy rectangle where the hole shows the world target, so that a tap where the player sees it passes.</summary>
    public Node WorldToUI(Node target, Camera? camera) => PlaceProxy(rectPos, Aim(target), camera);

    /// <summary>Where a world target is measured: the middle of its collision box where it has one, else its origin.</summary>
    /// <remarks>A building's origin is a corner of its footprint; its box is what the player sees.</remarks>
    internal static Vector3 Aim(Node target) => target.TryGet<Collider>() is { } box ? box.Bounds.Centre : target.Position;

    internal static Node PlaceProxy(Node proxy, Vector3 world, Camera? camera)
    {
        if ((camera ?? Camera.Main) is { } eye)
            proxy.Position = Canvas.ScreenToWorld(eye.WorldToScreen(world)).WithZ(proxy.Position.Z);
        return proxy;
    }

    // The parking level draws the world through its own camera while it shows.
    internal static Camera? TapCamera() =>
        UIManager.Instance.GetLayer<ParkingLayer>() is { Node.IsActive: true } && UIManager.Instance.parkingCamera?.TryGet<Camera>() is { } parking ? parking : Camera.Main;
}

/// <summary>A filled rectangle with a rectangular hole over a target; taps pass through the hole only.</summary>
public sealed partial class HollowOutMask : Graphic, IHitFilter
{
    public Node? _target;
    public Vector2 _targetMin, _targetMax;
    public bool _canRefresh = true;

    /// <summary>How often the ring was rebuilt, for telling whether a change of target was needed.</summary>
    public int Rebuilds { get; private set; }

    public void SetTarget(Node? target)
    {
        _canRefresh = true;
        _target = target;
        Refresh();
    }

    public bool TakesPress(Vector2 screen) => _target is null || !Canvas.Covers(_target, screen);

    public override void Paint(in Brush brush)
    {
        var outer = Node.LocalRect;
        if (_targetMin == Vector2.Zero && _targetMax == Vector2.Zero)
        {
            brush.Rectangle(null, 1, outer, Rect.Unit, Color);
            return;
        }
        // The ring between the two rectangles: above, below, left and right of the hole.
        foreach (var piece in new Rect[]
        {
            new(new Vector2(outer.Min.X, _targetMax.Y), outer.Max),
            new(outer.Min, new Vector2(outer.Max.X, _targetMin.Y)),
            new(new Vector2(outer.Min.X, _targetMin.Y), new Vector2(_targetMin.X, _targetMax.Y)),
            new(new Vector2(_targetMax.X, _targetMin.Y), new Vector2(outer.Max.X, _targetMax.Y)),
        })
            brush.Rectangle(null, 1, piece, Rect.Unit, Color);
    }

    void Refresh()
    {
        if (!_canRefresh)
            return;
        _canRefresh = false;
        if (_target is null)
        {
            SetHole(Vector2.Zero, Vector2.Zero);
            return;
        }
        var screen = Canvas.ScreenRect(_target);
        var (a, b) = (Canvas.ScreenToLocal(Node, screen.Min), Canvas.ScreenToLocal(Node, screen.Max));
        SetHole(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    void SetHole(Vector2 min, Vector2 max)
    {
        if (min == _targetMin && max == _targetMax)
            return;
        (_targetMin, _targetMax) = (min, max);
        Rebuilds++;
    }
}
