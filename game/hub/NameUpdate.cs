namespace Velmira;

/// <summary>Keeps the building name label over the building it names while the camera moves and zooms.</summary>
public sealed partial class NameUpdate : Component
{
    const float RestHeight = 5, ShrinkPerUnit = 0.3f / 12, NearHeight = 12, IncomeGap = 4;

    public Node? Target;
    public Vector3 vectorOne = Vector3.One;

    /// <summary>The frame the name last took its place in.</summary>
    int placedIn = -1;

    // Once the camera has moved and the incomes have taken their places for the frame.
    protected override void OnFrameEnd() => PlaceForFrame();

    /// <summary>
    /// Takes the name's place for this frame, once: a bubble that asks where the name stands before the name's own turn in the
    /// frame's end (a wish that was up before the name came) finds it where it shows, not where it last stood.
    /// </summary>
    public void PlaceForFrame()
    {
        if (placedIn == Clock.Frame)
            return;
        placedIn = Clock.Frame;
        Follow();
    }

    void Follow()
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
    // or a building's income keeps it clear of them; one out of sight takes its name with it.
    void KeepInWindow()
    {
        var rect = Canvas.ScreenRect(Node);
        if (!rect.Overlaps(new Rect(Vector2.Zero, Canvas.Size)))
            return;
        var shift = Vector2.Max(-rect.Min, Vector2.Zero) - Vector2.Max(rect.Max - Canvas.Size, Vector2.Zero);
        if (MainLayer.Instance is { } hub && hub.Exists() && hub.Node.IsActive)
        {
            // A move clear of the counters and buttons can land it on an income, and the move past that income on a button
            // again: the two take turns until it stands clear of both. Where they leave it no room, or under a panel over the
            // park (the collection's card tray, the placing toolbar), it hides for the moment.
            bool clear = false;
            for (int turn = 0; turn < PlaceTurns && !clear; turn++)
            {
                shift += hub.ClearOfDisplay(rect.Moved(shift));
                shift += ClearOfIncomes(rect.Moved(shift));
                var placed = rect.Moved(shift);
                clear = !hub.OverDisplay(placed) && !ProfitUpdate.Covers(placed);
            }
            if (!clear || hub.UnderPanel(rect.Moved(shift)))
                Node.LocalScale = Vector3.Zero;
        }
        if (shift != Vector2.Zero)
            Node.Position += new Vector3(shift / Canvas.UnitsPerWorldUnit, 0);
    }

    /// <summary>How many times the buttons and the incomes each move a name aside before it hides.</summary>
    const int PlaceTurns = 3;

    /// <summary>How many incomes stacked one over another a name rises past.</summary>
    const int IncomeMoves = 4;

    // Over a building's income it stands just above it, and above the next where that one stands there; where the window
    // leaves no room above, below the first instead.
    static Vector2 ClearOfIncomes(Rect name)
    {
        float up = 0;
        for (int moves = 0; moves < IncomeMoves && ProfitUpdate.Over(name.Moved(new Vector2(0, up))) is { } income; moves++)
            up = income.Max.Y + IncomeGap - name.Min.Y;
        if (name.Max.Y + up <= Canvas.Height && ProfitUpdate.Over(name.Moved(new Vector2(0, up))) is null)
            return new Vector2(0, up);
        return ProfitUpdate.Over(name) is { } first ? new Vector2(0, first.Min.Y - IncomeGap - name.Max.Y) : Vector2.Zero;
    }
}
