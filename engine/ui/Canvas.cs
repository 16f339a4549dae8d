namespace Velmira.Engine;

/// <summary>
/// The root of an interface tree, 720 x 1280 units. It lies at the world's origin, facing its own camera, with 128 units to one world unit.
/// Later siblings draw over earlier ones and are hit first; depth has no effect.
/// </summary>
public sealed class Canvas : Component
{
    public const float Width = 720, Height = 1280, UnitsPerWorldUnit = 128;

    /// <summary>The layer of interface nodes.</summary>
    public const int Layer = 5;

    public static readonly Vector2 Size = new(Width, Height);

    /// <summary>The part of the canvas that no notch or rounded corner covers. A desktop window has none, so it is all of it.</summary>
    public static readonly Rect SafeArea = new(Vector2.Zero, Size);

    static readonly List<Canvas> Running = [];

    /// <summary>Canvases of a higher order lie over those of a lower one.</summary>
    public int Order { get; init; }

    /// <summary>The camera that converts between the canvas's world and the viewport. It draws nothing itself.</summary>
    public Camera Camera { get; private set; } = null!;

    public static Canvas Make(string name, int order = 0)
    {
        var canvas = new Node(name) { Size = Size, Layer = Layer }.Scaled(1 / UnitsPerWorldUnit).Add(new Canvas { Order = order });
        var eye = canvas.Node.Append(new Node("UICamera").At(0, 0, -100 * UnitsPerWorldUnit));
        canvas.Camera = eye.Add(new Camera { OrthographicSize = Height / UnitsPerWorldUnit / 2, DrawsScreen = false });
        return canvas;
    }

    public static Vector3 ScreenToWorld(Vector2 screen) => new((screen - Size / 2) / UnitsPerWorldUnit, 0);

    public static Vector2 WorldToScreen(Vector3 world) => world.XY() * UnitsPerWorldUnit + Size / 2;

    public static Vector2 ScreenToLocal(Node node, Vector2 screen) => node.ToLocalPoint(ScreenToWorld(screen).WithZ(node.Position.Z)).XY();

    public static Rect ScreenRect(Node node)
    {
        var world = node.WorldRect;
        return new(WorldToScreen(world.Min.WithZ(0)), WorldToScreen(world.Max.WithZ(0)));
    }

    /// <summary>Whether a screen point lies in a node's rectangle.</summary>
    public static bool Covers(Node node, Vector2 screen) => node.WorldScale is { X: not 0, Y: not 0 } && node.LocalRect.Contains(ScreenToLocal(node, screen));

    /// <summary>The topmost graphic that takes a press at a screen point.</summary>
    public static Node? HitTest(Vector2 screen)
    {
        for (int i = Running.Count - 1; i >= 0; i--)
            if (Hit(Running[i].Node, screen) is { } hit)
                return hit;
        return null;
    }

    public static void PaintAll(IPainter painter)
    {
        foreach (var canvas in Running)
            Paint(canvas.Node, new Brush(painter, Matrix4x4.Identity, 1), Matrix4x4.Identity, new Rect(Vector2.Zero, Size));
    }

    internal static void Reset() => Running.Clear();

    protected internal override void OnActivate() => Running.Insert(Running.FindLastIndex(other => other.Order <= Order) + 1, this);

    protected internal override void OnDeactivate() => Running.Remove(this);

    static Node? Hit(Node node, Vector2 screen)
    {
        if (!node.IsActive || (node.TryGet<ClipArea>() is { Enabled: true } && !Covers(node, screen)))
            return null;
        for (int i = node.Children.Count - 1; i >= 0; i--)
            if (Hit(node.Children[i], screen) is { } hit)
                return hit;
        bool blocks = node.TryGet<Graphic>() is { Enabled: true, BlocksPointer: true } && Covers(node, screen);
        return blocks && (node.TryGet<IHitFilter>() is not ({ } filter and Component { Enabled: true }) || filter.TakesPress(screen)) ? node : null;
    }

    static void Paint(Node node, Brush brush, Matrix4x4 pressed, Rect clip)
    {
        if (!node.IsActive || node.Opacity <= 0)
            return;
        var outerClip = clip;
        bool grey = brush.Grey;
        for (int i = 0; i < node.Components.Count; i++)
        {
            switch (node.Components[i])
            {
                case Button button:
                    pressed = button.PressEffect() * pressed;
                    grey |= button is { Interactable: false, GreysOut: true } or { LooksUnavailable: true };
                    break;
                case ClipArea { Enabled: true }:
                    brush.Painter.Clip(clip = clip.Intersect(ScreenRect(node)));
                    break;
            }
        }

        brush = new Brush(brush.Painter, node.ToWorld * pressed, brush.Opacity * node.Opacity, grey);
        Graphic.PaintAllOf(node, brush);
        for (int i = 0; i < node.Children.Count; i++)
            Paint(node.Children[i], brush, pressed, clip);
        if (clip != outerClip)
            brush.Painter.Clip(outerClip);
    }
}

/// <summary>Lets a graphic pass presses on to what lies under it, the 3D world included.</summary>
public interface IHitFilter
{
    bool TakesPress(Vector2 screen);
}

/// <summary>Cuts drawing and presses of its node and all under it to the node's rectangle.</summary>
public sealed class ClipArea : Component;
