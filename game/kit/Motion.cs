namespace Velmira;

/// <summary>The clips and effects that many screens share.</summary>
public static class Motion
{
    /// <summary>Loops a clip on the item for as long as it shows.</summary>
    public static T Playing<T>(this T item, Clip clip) where T : ISceneItem => item.Having(new ClipPlayer(clip) { AutoPlay = true, InRealTime = clip.Loops });

    /// <summary>How far past its own size a panel swells as it pops in, where the window leaves room for it.</summary>
    const float Overshoot = 1.05f;

    /// <summary>
    /// A dialog's entrance: the panel pops with a small overshoot while the backdrop fades in. The overshoot never carries what
    /// lies in the window at the panel's own size past the window's edge.
    /// </summary>
    public static Clip PopIn(string name, string panel = "Panel", string? backdrop = "Backdrop", float seconds = 0.3f)
    {
        var clip = new Clip(name, seconds).Scale(panel, (node, t) => Popping(t, node)).Fade(panel, (0, 0), (seconds * 0.4f, 1));
        return backdrop is null ? clip : clip.Fade(backdrop, (0, 0), (seconds * 0.6f, 1));
    }

    // From 0.7 up to the swell at 60 % of the way, then back to the panel's own size.
    static float Popping(float t, Node panel)
    {
        if (t <= 0 || t >= 1)
            return t <= 0 ? 0.7f : 1;
        float peak = Swell(panel);
        return t < 0.6f ? 0.7f + (peak - 0.7f) * Ease.InOutSine.At(t / 0.6f) : peak + (1 - peak) * Ease.InOutSine.At((t - 0.6f) / 0.4f);
    }

    /// <summary>
    /// The largest scale, up to the usual overshoot, at which every part of a panel that lies inside the window at the panel's own
    /// size still does: a close button at the corner of a wide dialog would otherwise poke past the edge as the dialog pops in.
    /// What already reaches the edge, such as a backdrop as wide as the window, bleeds past it at any size and does not count.
    /// </summary>
    public static float Swell(Node panel)
    {
        var pivot = Canvas.WorldToScreen(panel.Position);
        float peak = Overshoot;
        foreach (var node in panel.Tree())
        {
            if (!node.IsActive || node.TryGet<Graphic>() is not { Enabled: true } graphic || graphic is Particles)
                continue;
            var rect = Canvas.ScreenRect(node);
            if (rect.Min.X < 1 || rect.Min.Y < 1 || rect.Max.X > Canvas.Width - 1 || rect.Max.Y > Canvas.Height - 1)
                continue;
            peak = MathF.Min(peak, MathF.Min(Room(pivot.X, rect.Min.X, rect.Max.X, Canvas.Width), Room(pivot.Y, rect.Min.Y, rect.Max.Y, Canvas.Height)));
        }
        return MathF.Max(peak, 1);
    }

    /// <summary>
    /// How far a counter may grow about its own place, from the size it has now, before what is drawn of it reaches the
    /// window's edge or an item that stands beside it in its group: the level bar and the coin counter stand close together.
    /// What lies over it already at rest, as a backdrop does, does not count; nor do the items beside it where
    /// <paramref name="besides"/> is false (a counter set straight under the layer the rewards fly in).
    /// </summary>
    public static float GrowRoom(Node target, bool besides = true)
    {
        var centre = Canvas.WorldToScreen(target.Position);
        List<Rect> parts = [];
        Drawn(target, null, parts);
        float room = float.MaxValue;
        foreach (var rect in parts)
            foreach (var (reach, space) in (ReadOnlySpan<(float, float)>)[(centre.X - rect.Min.X, centre.X), (rect.Max.X - centre.X, Canvas.Width - centre.X),
                (centre.Y - rect.Min.Y, centre.Y), (rect.Max.Y - centre.Y, Canvas.Height - centre.Y)])
                if (reach > 0)
                    room = MathF.Min(room, space / reach);
        // The group is the first one up that holds more than the counter's own line of single wrappers.
        var own = target;
        while (own.Parent is { } parent && parent.Children.Count(child => child.IsActive) == 1)
            own = parent;
        if (!besides || own.Parent is not { } group)
            return room;
        List<Rect> beside = [];
        Drawn(group, own, beside);
        foreach (var other in beside)
            foreach (var part in parts)
                if (!part.Overlaps(other))
                    room = MathF.Min(room, MathF.Max(Apart(centre.X, part.Min.X, part.Max.X, other.Min.X, other.Max.X),
                        Apart(centre.Y, part.Min.Y, part.Max.Y, other.Min.Y, other.Max.Y)));
        return room;
    }

    // The areas of what is drawn under a node, leaving out one branch.
    static void Drawn(Node node, Node? leaveOut, List<Rect> areas)
    {
        if (node == leaveOut || !node.IsActive)
            return;
        if (node.TryGet<Graphic>() is { Enabled: true } graphic && graphic is not Particles)
            areas.Add(Canvas.ScreenRect(node));
        foreach (var child in node.Children)
            Drawn(child, leaveOut, areas);
    }

    // How far a span may grow about a point, along one axis, before it reaches a span that lies clear of it there; zero where
    // the two already share that axis (only the other axis keeps them apart).
    static float Apart(float pivot, float min, float max, float otherMin, float otherMax) =>
        otherMax <= min ? min < pivot ? (pivot - otherMax) / (pivot - min) : float.MaxValue
        : otherMin >= max ? max > pivot ? (otherMin - pivot) / (max - pivot) : float.MaxValue
        : 0;

    // How far a span may grow about a point before it leaves 0 to the edge.
    static float Room(float pivot, float min, float max, float edge) =>
        MathF.Min(max > pivot ? (edge - pivot) / (max - pivot) : Overshoot, min < pivot ? pivot / (pivot - min) : Overshoot);

    public static Clip PopOut(string name, string panel = "Panel", string? backdrop = "Backdrop", float seconds = 0.2f)
    {
        var clip = new Clip(name, seconds).Scale(panel, (0, 1), (seconds * 0.3f, 1.04f), (seconds, 0.7f)).Fade(panel, (seconds * 0.4f, 1), (seconds, 0));
        return backdrop is null ? clip : clip.Fade(backdrop, (0, 1), (seconds, 0));
    }

    public static Clip Breathe(float amount = 0.04f, float seconds = 1.6f, string name = "Breathe", string path = "") =>
        new Clip(name, seconds, loops: true).Scale(path, t => new Vector3(1 + amount * Maths.Wave(t)));

    public static Clip Bob(float height = 8, float seconds = 1.8f, string name = "Bob", string path = "") =>
        new Clip(name, seconds, loops: true).Shift(path, t => Vector3.UnitY * height * Maths.Wave(t));

    public static Clip Sway(float degrees = 5, float seconds = 2.2f, string name = "Sway", string path = "") =>
        new Clip(name, seconds, loops: true).Swing(path, t => Vector3.UnitZ * degrees * Maths.Wave(t));

    /// <summary>One turn in the given time, clockwise on the screen unless another axis is given.</summary>
    public static Clip Spin(float seconds, Vector3? axis = null, string name = "Spin", string path = "") =>
        new Clip(name, seconds, loops: true).Swing(path, t => (axis ?? -Vector3.UnitZ) * 360 * t);

    /// <summary>Turning sunbeams, to stand behind a prize.</summary>
    public static Image Rays(float size = 480) => Picture("kit/rays", size, size).Playing(Spin(14));

    /// <summary>Stars that twinkle all over an area.</summary>
    public static Particles Twinkle(float width, float height, int count = 8) => Group("Twinkle").Add(new Particles(Assets.Sprite("kit/sparkle"))
    {
        Loops = true,
        Count = count,
        Life = 1.3f,
        Area = new Vector3(width, height, 0),
        Speed = (5, 25),
        Width = (24, 48),
        Spin = 40,
        Colors = [Color.White, Tone.Yellow.Light],
    });

    /// <summary>One burst of stars, at each activation or <see cref="Particles.Play"/>.</summary>
    public static Particles Burst(float reach = 140, int count = 14, bool autoPlay = true) => Group("Burst").Add(new Particles(Assets.Sprite("kit/sparkle"), Assets.Sprite("kit/star"))
    {
        AutoPlay = autoPlay,
        Count = count,
        Speed = (reach * 2, reach * 5),
        Drag = 4.5f,
        Width = (reach * 0.16f, reach * 0.32f),
        Colors = [Color.White, Tone.Yellow.Light, Tone.Yellow],
    });

    /// <summary>Paper falling over the whole canvas.</summary>
    public static Particles Confetti() => Group("Confetti").At(0, Canvas.Height / 2 + 30).Add(new Particles(Assets.Sprite("kit/confetti"))
    {
        Loops = true,
        Count = 60,
        Life = 4,
        Area = new Vector3(Canvas.Width, 0, 0),
        Direction = -Vector3.UnitY,
        Spread = 22,
        Speed = (150, 320),
        Drag = 0,
        Width = (11, 18),
        EndScale = 1,
        Spin = 420,
        Colors = [.. Tone.Brights.Select(tone => tone.Base)],
    });
}
