namespace Velmira;

/// <summary>
/// Where a box of words stands over a screen: near the place its step names, whole in the window, and where it hides least of what
/// the player needs (the spotlit target and its pointer above all, then controls, texts and small pictures), with its tail able
/// to point at what it speaks of. The tutorial's bubble and the story's instruction box both stand by it.
/// </summary>
public static class WordsPlace
{
    /// <summary>The places tried, this far apart up and down the screen.</summary>
    const float Step = 16;

    /// <summary>
    /// What hiding a piece of the screen costs, per square unit: the spotlit target and its pointer above all, then a control or a
    /// text, then a small picture (a star, an icon, a cat); and what each unit of distance from the step's own place costs.
    /// </summary>
    public const float TargetCost = 60, ControlCost = 3, PictureCost = 1, DriftCost = 6;

    /// <summary>How far a bubble's tail reaches out of its edge towards its pointer, over what stands there.</summary>
    public const float TailReach = 32;

    /// <summary>What hiding an open dialog's title or its close button costs: they say what the player sees and how to leave it.</summary>
    const float FrameCost = 20;

    /// <summary>What it costs besides to hide the middle of a control or a text, which leaves it unread or untappable.</summary>
    const float HiddenCost = 40000;

    /// <summary>What a place costs from which the tail cannot point at the pointer or the target.</summary>
    const float TailCost = 60000, TailFacing = 0.75f;

    /// <summary>Texts and controls this large, and pictures a quarter as large, are backdrops and panels, which the words may lie on.</summary>
    const float BackdropShare = 0.2f, PictureShare = BackdropShare / 4;

    /// <summary>The box moves only for a place this much better, so that it does not hop between two nearly equal ones.</summary>
    const float Settle = 1500;

    /// <summary>How often a box looks again for its place, in frames: dialogs pop and slide in under it.</summary>
    public const int LookEvery = 6;

    /// <summary>
    /// The shift up from its own place at which a box should stand, given where it is now: <paramref name="words"/> is all it covers
    /// (with its speaker's face and buttons) and <paramref name="bubble"/> the part whose edge carries the tail, both at
    /// <paramref name="now"/>. A speaker's <paramref name="face"/> drawn over the bubble's corner hides what lies under it or the
    /// bubble, not what stands beside it over the bubble's edge.
    /// </summary>
    public static float Best(Rect words, Rect bubble, float now, List<(Rect Area, float Cost)> keep, Vector2? aim, float speakerRoom, float tailReach = 0, Rect? face = null) =>
        Weigh(words, bubble, now, keep, aim, speakerRoom, tailReach, face).Shift;

    /// <summary>
    /// For a box with a narrow layout beside its wide one: weighs it in both, by <paramref name="weigh"/> as <paramref name="lay"/>
    /// lays it out (narrow or not), leaves it laid out in the one that hides clearly less, or in the one it has, and gives that
    /// one's shift.
    /// </summary>
    public static float BetterLayout(bool narrow, Action<bool> lay, Func<(float Shift, float Cost)> weigh)
    {
        var (shift, cost) = weigh();
        lay(!narrow);
        var (otherShift, otherCost) = weigh();
        if (otherCost < cost - Settle)
            return otherShift;
        lay(narrow);
        return shift;
    }

    /// <summary>The shift <see cref="Best"/> gives, with what the box hides there.</summary>
    public static (float Shift, float Cost) Weigh(Rect words, Rect bubble, float now, List<(Rect Area, float Cost)> keep, Vector2? aim, float speakerRoom, float tailReach = 0, Rect? face = null)
    {
        var home = Up(words, -now);
        var (bubbleHome, faceHome) = (Up(bubble, -now), face is { } drawn ? Up(drawn, -now) : (Rect?)null);
        // The tail reaches out of the bubble's edge as it will stand, turned to what the words speak of.
        Rect Tail(float shift) => aim is { } point && tailReach > 0 ? BubbleTail.Reach(Up(bubbleHome, shift), point, tailReach, speakerRoom) : default;
        // The tail may reach into what it points at.
        float Hides(float shift) => Covered(Tail(shift), keep, TargetCost) + (faceHome is { } speaker
            ? Covered(Up(bubbleHome, shift), keep) + Covered(Up(speaker, shift), keep)
            : Covered(Up(home, shift), keep));
        int Hidden(float shift) => faceHome is { } speaker
            ? HiddenControls(keep, Up(bubbleHome, shift), Up(speaker, shift), Tail(shift))
            : HiddenControls(keep, Up(home, shift), Tail(shift));
        float Cost(float shift) => Hides(shift) + MathF.Abs(shift) * DriftCost
            + (aim is { } point && BubbleTail.Facing(Up(bubble, shift - now), point, speakerRoom) < TailFacing ? TailCost : 0);
        float best = now, nowCost = Cost(now), bestCost = nowCost;
        for (float shift = -Canvas.Height; shift <= Canvas.Height; shift += Step)
        {
            if (!Inside(Up(home, shift)))
                continue;
            float cost = Cost(shift);
            if (cost < bestCost)
                (best, bestCost) = (shift, cost);
        }
        // A box over a control's edge moves for a place that hides fewer controls, however little it gains: a button that
        // comes back under a box already placed (the collect-all button sliding in) would otherwise stay under its edge.
        if (bestCost < nowCost - Settle || !Inside(words) || Hidden(best) < Hidden(now))
            return (best, bestCost);
        // A place only a little better is no reason to hop, but a nudge of a few units that lifts the box off the edge of a
        // control is taken.
        float nudged = now, nudgedCost = nowCost;
        for (float nudge = -Step; nudge <= Step; nudge += Nudge)
            if (nudge != 0 && Inside(Up(home, now + nudge)) && Cost(now + nudge) is var cost && cost < nudgedCost)
                (nudged, nudgedCost) = (now + nudge, cost);
        return nudgedCost < nowCost - NudgeGain ? (nudged, nudgedCost) : (now, nowCost);
    }

    /// <summary>The steps of a nudge, and what it must gain.</summary>
    const float Nudge = 2, NudgeGain = 150;

    static Rect Up(Rect rect, float by) => rect.Moved(new Vector2(0, by));

    /// <summary>How far apart words stand from what they step aside for.</summary>
    const float AsideGap = 8;

    /// <summary>
    /// The shift sideways, nearest to none, at which a strip of words no longer lies over <paramref name="clear"/> and is still
    /// whole in the window: none where it does not lie over it, and no shift at all where neither side has the room.
    /// </summary>
    public static float? Aside(Rect words, Rect clear)
    {
        if (!words.Overlaps(clear))
            return 0;
        float right = clear.Max.X + AsideGap - words.Min.X, left = clear.Min.X - AsideGap - words.Max.X;
        bool rightFits = words.Max.X + right <= Canvas.Width, leftFits = words.Min.X + left >= 0;
        return rightFits && (!leftFits || right <= -left) ? right : leftFits ? left : null;
    }

    static bool Inside(Rect rect) => rect.Min.Y >= 0 && rect.Max.Y <= Canvas.Height;

    static float Covered(Rect words, List<(Rect Area, float Cost)> keep, float below = float.MaxValue)
    {
        float cost = 0;
        foreach (var (area, each) in keep)
            if (each < below && words.Intersect(area).Size is { X: > 0, Y: > 0 } both)
                cost += both.X * both.Y * each + (each >= ControlCost && words.Contains(area.Centre) ? HiddenCost : 0);
        return cost;
    }

    /// <summary>How many of the controls and texts to keep in sight the words' parts lie over.</summary>
    static int HiddenControls(List<(Rect Area, float Cost)> keep, params ReadOnlySpan<Rect> parts)
    {
        int hidden = 0;
        foreach (var (area, each) in keep)
        {
            if (each < ControlCost)
                continue;
            foreach (var part in parts)
                if (part.Intersect(area).Size is { X: > 0, Y: > 0 })
                {
                    hidden++;
                    break;
                }
        }
        return hidden;
    }

    /// <summary>Where a node stands on the screen at its full size: a box pops in from smaller.</summary>
    public static Rect Laid(Node node)
    {
        var centre = Canvas.WorldToScreen(node.Position);
        return new Rect(centre - node.Size / 2, centre + node.Size / 2);
    }

    /// <summary>
    /// The controls, texts and small pictures shown on the interface, but for those under <paramref name="own"/> and those that
    /// an open dialog's backdrop dims: they take no tap while it is open, and words may lie over them.
    /// </summary>
    public static List<(Rect Area, float Cost)> OnScreen(params Node[] own)
    {
        List<(Rect, float)> keep = [];
        var window = new Rect(Vector2.Zero, Canvas.Size);
        foreach (var node in InSight())
        {
            if (!node.ActiveSelf || node.TryGet<Graphic>() is not { Enabled: true } graphic || !node.IsActive || own.Any(node.IsUnder))
                continue;
            // A board's gate is pressed rather than clicked, and counts as a control too; so does the clear area that takes the
            // taps of a control drawn by its parts (a shop's tab).
            bool taps = node.TryGet<Button>() is not null || node.TryGet<IPressHandler>() is not null;
            if (graphic.Color.A < 0.3f && !(taps && graphic.BlocksPointer))
                continue;
            float cost = graphic switch
            {
                Label { Text.Length: > 0 } => ControlCost,
                Image { Sprite: not null } when taps => ControlCost,
                Image { Sprite: not null } => PictureCost,
                _ when taps && graphic.BlocksPointer => ControlCost,
                _ => 0,
            };
            if (cost > 0 && IsDialogFrame(node))
                cost = FrameCost;
            var area = Canvas.ScreenRect(node).Intersect(window);
            if (cost > 0 && area.Size is { X: > 0, Y: > 0 } size && size.X * size.Y < (cost == PictureCost ? PictureShare : BackdropShare) * Canvas.Width * Canvas.Height)
                keep.Add((area, cost));
        }
        return keep;
    }

    /// <summary>The interface's nodes in drawing order from the backdrop of the dialog on top, which dims all drawn before it.</summary>
    public static List<Node> InSight()
    {
        var nodes = UIManager.Instance.Node.Tree().ToList();
        return nodes[(nodes.FindLastIndex(IsDialogBackdrop) + 1)..];
    }

    static bool IsDialogBackdrop(Node node) =>
        node.Name == "Backdrop" && node.IsActive && node.Parent?.TryGet<BaseDlg>() is not null
        && node.TryGet<Graphic>() is { Enabled: true } && node.Size == Canvas.Size;

    static bool IsDialogFrame(Node node) =>
        node.Tag == Ui.CloseTag || node.Parent?.Tag == Ui.CloseTag || (node.Name == "Title" && node.Parent?.Name == "Ribbon");
}
