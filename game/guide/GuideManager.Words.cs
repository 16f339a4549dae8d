namespace Velmira;

// Where the word bubble stands. A step names a place that usually suits it; the bubble then stands where it hides least of what
// the player needs, so that a longer text, another language, a dialog that stands elsewhere or a world target the camera moved
// never puts the words over what they speak of.
public sealed partial class GuideManager
{
    /// <summary>The bubble looks again for its place this often, in frames: dialogs pop and slide in under it.</summary>
    const int WordsLookEvery = 6;

    /// <summary>The places tried, this far apart up and down the screen.</summary>
    const float WordsStep = 16;

    /// <summary>
    /// What hiding a piece of the screen costs, per square unit: the spotlit target and its pointer above all, then a control or a
    /// text, then a small picture (a star, an icon, a cat); and what each unit of distance from the step's own place costs.
    /// </summary>
    const float TargetCost = 60, ControlCost = 3, PictureCost = 1, DriftCost = 6;

    /// <summary>What a place costs from which the bubble's tail cannot point at the pointer or the target.</summary>
    const float TailCost = 60000, TailFacing = 0.75f;

    /// <summary>What it costs besides to hide the middle of a control or a text, which leaves it unread or untappable.</summary>
    const float HiddenCost = 40000;

    /// <summary>Texts and controls this large, and pictures a quarter as large, are backdrops and panels, which the words may lie on.</summary>
    const float BackdropShare = 0.2f, PictureShare = BackdropShare / 4;

    /// <summary>The bubble moves only for a place this much better, so that it does not hop between two nearly equal ones.</summary>
    const float WordsSettle = 1500;

    int wordsLookIn;

    void PlaceWords()
    {
        if (!uiShow.ActiveSelf)
        {
            uiShow.LocalPosition = Vector3.Zero;
            wordsLookIn = 0;
            return;
        }
        if (--wordsLookIn > 0)
            return;
        wordsLookIn = WordsLookEvery;
        float now = uiShow.LocalPosition.Y;
        var words = WordsArea(uiShow);
        var home = Up(words, -now);
        var bubble = Laid(uiShow.Find("Bubble"));
        var keep = KeptInSight();
        var aim = TailAim();
        float Cost(float shift) => WordsCost(Up(home, shift), keep, shift)
            + (aim is { } point && BubbleTail.Facing(Up(bubble, shift - now), point, FaceReach) < TailFacing ? TailCost : 0);
        float best = now, nowCost = Cost(now), bestCost = nowCost;
        for (float shift = -Canvas.Height; shift <= Canvas.Height; shift += WordsStep)
        {
            var at = Up(home, shift);
            if (!Inside(at))
                continue;
            float cost = Cost(shift);
            if (cost < bestCost)
                (best, bestCost) = (shift, cost);
        }
        if (bestCost < nowCost - WordsSettle || !Inside(words))
            uiShow.LocalPosition = new Vector3(0, best, 0);
    }

    static Rect Up(Rect rect, float by) => new(rect.Min + new Vector2(0, by), rect.Max + new Vector2(0, by));

    static bool Inside(Rect rect) => rect.Min.Y >= 0 && rect.Max.Y <= Canvas.Height;

    static float WordsCost(Rect words, List<(Rect Area, float Cost)> keep, float shift)
    {
        float cost = MathF.Abs(shift) * DriftCost;
        foreach (var (area, each) in keep)
            if (words.Intersect(area).Size is { X: > 0, Y: > 0 } both)
                cost += both.X * both.Y * each + (each >= ControlCost && words.Contains(area.Centre) ? HiddenCost : 0);
        return cost;
    }

    /// <summary>The bubble with the cat's face over its corner, on the screen, at its full size: it pops in from smaller.</summary>
    static Rect WordsArea(Node shown) => Laid(shown.Find("Bubble")).Union(Laid(shown.Find("Face")));

    static Rect Laid(Node node)
    {
        var centre = Canvas.WorldToScreen(node.Position);
        return new Rect(centre - node.Size / 2, centre + node.Size / 2);
    }

    /// <summary>What the words should leave in sight, with what hiding it costs.</summary>
    List<(Rect Area, float Cost)> KeptInSight()
    {
        List<(Rect, float)> keep = [];
        if (LitRect() is { } lit)
            keep.Add((lit, TargetCost));
        foreach (var pointer in new[] { Finger.Search("Hand"), Across.Search("Shape"), pressFinger.Search("Hand"), FingerAnima.Search("Hand"), guideBuild })
            if (pointer.IsActive)
                keep.Add((Canvas.ScreenRect(pointer), TargetCost));
        var window = new Rect(Vector2.Zero, Canvas.Size);
        foreach (var node in Screens.Node.Tree())
        {
            if (node.IsUnder(Node) || node.IsUnder(GuideMaskManager.instance.Node))
                continue;
            if (!node.ActiveSelf || node.TryGet<Graphic>() is not { Enabled: true } graphic || graphic.Color.A < 0.3f || !node.IsActive)
                continue;
            float cost = graphic switch
            {
                Label { Text.Length: > 0 } => ControlCost,
                Image { Sprite: not null } when node.TryGet<Button>() is not null => ControlCost,
                Image { Sprite: not null } => PictureCost,
                _ => 0,
            };
            var area = Canvas.ScreenRect(node).Intersect(window);
            if (cost > 0 && area.Size is { X: > 0, Y: > 0 } size && size.X * size.Y < (cost == PictureCost ? PictureShare : BackdropShare) * Canvas.Width * Canvas.Height)
                keep.Add((area, cost));
        }
        return keep;
    }
}
