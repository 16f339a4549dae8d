namespace Velmira.Engine;

/// <summary>
/// A view along its node's +z. Running cameras are drawn under the canvas in their order, unless they belong to a <see cref="CameraView"/>.
/// Screen positions are canvas units from the bottom left corner, whatever the window's size.
/// </summary>
public sealed class Camera : Component
{
    static readonly List<Camera> Running = [];

    /// <summary>The cameras that draw the screen, bottom first.</summary>
    public static IReadOnlyList<Camera> OnScreen => Running;

    /// <summary>The topmost camera that draws the screen.</summary>
    public static Camera? Main => Running.Count > 0 ? Running[^1] : null;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>Half the height seen, for a camera without perspective; 0 for one with.</summary>
    public float OrthographicSize { get; set; }

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 1000;

    public float Aspect { get; set; } = Canvas.Width / Canvas.Height;

    public int Order { get; init; }

    public bool DrawsScreen { get; init; } = true;

    /// <summary>One bit for each layer drawn.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>The tree that is drawn; null for the whole stage. Interface cameras should name theirs.</summary>
    public Node? Subject { get; set; }

    /// <summary>Fills the view first; null leaves what is there.</summary>
    public Color? Background { get; set; }

    /// <summary>How far from the camera the sun's shadows are drawn; 0 for none.</summary>
    public float ShadowDistance { get; set; }

    /// <summary>The world height of the floor, near which upright faces darken.</summary>
    public float GroundHeight { get; set; }

    /// <summary>Coloured quads drawn over the camera's picture. Their owner refills the list.</summary>
    public List<(Vector3 A, Vector3 B, Vector3 C, Vector3 D, Color Color)> Overlay { get; } = [];

    /// <summary>Adds a straight line to the <see cref="Overlay"/>, as a strip of a width in world units turned to face the camera.</summary>
    public void Line(Vector3 from, Vector3 to, float width, Color color)
    {
        var across = Vector3.Cross(to - from, Node.Forward).Unit() * width / 2;
        Overlay.Add((from - across, from + across, to + across, to - across, color));
    }

    public Matrix4x4 View => Matrix4x4.CreateTranslation(-Node.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation));

    public Matrix4x4 Projection => OrthographicSize > 0
        ? Matrix4x4.CreateOrthographicLeftHanded(2 * OrthographicSize * Aspect, 2 * OrthographicSize, Near, Far)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * Maths.Radians, Aspect, Near, Far);

    /// <summary>x and y from 0 to 1 across the view; z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 world)
    {
        var local = Vector3.Transform(world, View);
        return new Vector3(local.XY() / SizeAt(local.Z) + new Vector2(0.5f), local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 viewport) =>
        Node.Position + Vector3.Transform(new Vector3((viewport.XY() - new Vector2(0.5f)) * SizeAt(viewport.Z), viewport.Z), Node.Rotation);

    public Vector2 WorldToScreen(Vector3 world) => WorldToViewport(world).XY() * Canvas.Size;

    public Vector3 ScreenToWorld(Vector2 screen, float depth) => ViewportToWorld(new Vector3(screen / Canvas.Size, depth));

    /// <summary>Where on the canvas, in world units, a point appears.</summary>
    public Vector3 WorldToCanvas(Vector3 world) => Canvas.ScreenToWorld(WorldToScreen(world));

    public Ray RayThrough(Vector2 screen)
    {
        var start = ScreenToWorld(screen, Near);
        return new Ray(start, (ScreenToWorld(screen, Near + 10) - start).Unit());
    }

    internal static void Reset() => Running.Clear();

    protected internal override void OnActivate()
    {
        if (DrawsScreen)
            Running.Insert(Running.FindLastIndex(other => other.Order <= Order) + 1, this);
    }

    protected internal override void OnDeactivate() => Running.Remove(this);

    Vector2 SizeAt(float depth) =>
        new Vector2(Aspect, 1) * 2 * (OrthographicSize > 0 ? OrthographicSize : depth * MathF.Tan(FieldOfView * Maths.Radians / 2));
}

/// <summary>The sun, the ambient light and the fog of the whole stage.</summary>
public static class Lighting
{
    public static readonly Vector3 DefaultSun = Vector3.Normalize(new Vector3(-0.45f, 0.82f, -0.42f));
    public static readonly Color SunColor = new(0.29f, 0.27f, 0.16f), SkyColor = new(0.75f, 0.75f, 0.84f), BounceColor = new(0.78f, 0.68f, 0.62f);

    /// <summary>The direction towards the sun.</summary>
    public static Vector3 Sun { get; set; } = DefaultSun;

    public static bool Shadows { get; set; }

    public static bool Fog { get; set; }

    public static Color FogColor { get; set; }

    /// <summary>The distances at which fog begins and is complete.</summary>
    public static (float Start, float End) FogRange { get; set; }

    internal static void Reset() => (Sun, Shadows, Fog, FogColor, FogRange) = (DefaultSun, true, false, 0xE3F8FF, (35, 90));
}

/// <summary>Keeps its node turned to the main camera, for pictures that stand in the 3D world.</summary>
public sealed class FaceCamera : Component
{
    protected internal override void OnLateTick()
    {
        if (Camera.Main is { } camera)
            Node.Rotation = camera.Node.Rotation;
    }
}
