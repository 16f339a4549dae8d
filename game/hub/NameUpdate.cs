namespace Velmira;

/// <summary>Keeps the building name label over the building it names while the camera moves and zooms.</summary>
public sealed partial class NameUpdate : Component
{
    const float RestHeight = 5, ShrinkPerUnit = 0.3f / 12, NearHeight = 12;

    public Node? Target;
    public Vector3 vectorOne = Vector3.One;

    protected override void OnTick() => Follow();

    public void Follow()
    {
        if (!Target.Exists() || CameraManager.Instance is not { WorldCamera: { } world, uic: { } ui })
            return;
        var box = Target.TryGet<Collider>()?.Bounds ?? Bounds.Around(Target.Position, Vector3.Zero);
        var c = box.Centre;
        var p = ui.ViewportToWorld(world.WorldToViewport(c));
        float y = world.Node.LocalPosition.Y;
        Node.LocalScale = new Vector3(1 - ShrinkPerUnit * (y - RestHeight));
        Node.Position = new Vector3(p.X, p.Y + c.Y + (NearHeight - y) * c.Y / RestHeight, 0);
        KeepInWindow();
    }

    // A building at the window's edge keeps its name whole inside the window, and one behind the hub's counters and buttons
    // keeps it clear of them; one out of sight takes its name with it.
    void KeepInWindow()
    {
        var rect = Canvas.ScreenRect(Node);
        if (!rect.Overlaps(new Rect(Vector2.Zero, Canvas.Size)))
            return;
        var shift = Vector2.Max(-rect.Min, Vector2.Zero) - Vector2.Max(rect.Max - Canvas.Size, Vector2.Zero);
        if (MainLayer.Instance is { } hub && hub.Exists() && hub.Node.IsActive)
        {
            shift += hub.ClearOfDisplay(new Rect(rect.Min + shift, rect.Max + shift));
            // Under a panel over the park (the collection's card tray, the placing toolbar) it hides for the moment.
            if (hub.UnderPanel(new Rect(rect.Min + shift, rect.Max + shift)))
                Node.LocalScale = Vector3.Zero;
        }
        if (shift != Vector2.Zero)
            Node.Position += new Vector3(shift / Canvas.UnitsPerWorldUnit, 0);
    }
}
