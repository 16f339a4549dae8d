namespace Velmira;

// The tutorial's pointers and words: finger, arrow, press finger, drag finger, word bubble, talk panel, letterbox bars and the
// typing that writes a text into them. Each pointer exists twice, the plain one and a copy drawn over the hollow mask.
public sealed partial class GuideManager
{
    /// <summary>A text written at once from a markup tag on: the tag and what follows, this many characters in all.</summary>
    public const int TagRun = 24;

    /// <summary>How far the letterbox bars reach into the screen.</summary>
    public const float BarReach = 100;

    const float FingerRight = 0.2f, BoxFingerRight = 1.3f;

    /// <summary>How far the arrow's tip stands off a control's edge per unit of distance, in canvas units.</summary>
    const float ArrowGap = 8;
    static readonly Vector3 BoxArrowShift = new(1, 1, 0), BoxPressShift = new(0.6f, 0.5f, 0);

    /// <summary>What the last finger or arrow was put on; the steps' common reset forgets it.</summary>
    public Node? PointedAt { get; private set; }

    /// <summary>Moves the words to a step's own place: words already up look for their place from it before they are next drawn.</summary>
    public void SetWordPos(Vector3 pos)
    {
        wordTarget.LocalPosition = pos;
        if (uiShow.ActiveSelf)
            PlaceWordsNow();
    }

    /// <summary>Where a prop lesson's words stand while it asks for a car: above the board, clear of its gates and the prop bar.</summary>
    public static readonly Vector3 BoardWords = new(50, 360, 0);

    /// <summary>A prop lesson asks for a car on the board: its words above the board, and the finger on a car that it takes.</summary>
    public void ShowPickWords(string words, Node? car)
    {
        CloseAll();
        ShowWordTraffic(words, false);
        SetWordPos(BoardWords);
        if (car is not null)
            ShowFinger(car);
    }

    /// <summary>Where what the spotlight picks out lies on the screen: an interface target's bounds, a world target's box as the camera sees it.</summary>
    public static Rect? LitRect() => GuideMaskManager.instance.target is not { } lit ? null
        : GuideMaskManager.IsUi(lit) ? GuideMaskManager.ScreenBounds(lit) : Canvas.ScreenRect(GuideMaskManager.instance.shaderController.WorldToUI(lit, EventPenetrate.TapCamera()));

    /// <summary>Where the word bubble's tail points: at the pointer shown, else at what the spotlight picks out.</summary>
    Vector2? TailAim()
    {
        // The tail points at the arrow's body rather than its tip, so that it never seems to point past the arrow at a neighbour.
        if (Across.ActiveSelf)
            return ArrowMiddle();
        foreach (var pointer in new[] { Finger, pressFinger, guideBuild, FingerAnima })
            if (pointer.ActiveSelf)
                return Canvas.WorldToScreen(pointer.Position);
        return GuideMaskManager.instance.target is { } lit ? Canvas.WorldToScreen(GuideMaskManager.IsUi(lit) ? lit.Position : Project(lit)) : null;
    }

    public void ShowFinger(Node Target)
    {
        DropBlocker();
        PointedAt = Target;
        var (at, fromAbove) = GuideMaskManager.IsUi(Target) ? ClearTouch(Target, FingerOn(Target)) : (Project(Target), false);
        foreach (var finger in new[] { Finger, hallowFinger })
            finger.LocalScale = new Vector3(1, fromAbove ? -1 : 1, 1);
        if (!GuideMaskManager.IsUi(Target))
        {
            if (Target.Layer == GuideMaskManager.BoxLayer)
                at.X += BoxFingerRight;
            at = WhereATapReaches(Target, at);
        }
        Place(at, Finger, hallowFinger);
    }

    /// <summary>How far apart the points are that are tried for a finger on a world target, in canvas units.</summary>
    const float ReachStep = 12;

    /// <summary>
    /// A finger on a world object stands where a tap or a press reaches it. A control of the hub drawn over the object's middle
    /// (the collect-all button, for one) would take the tap there, so the finger goes to the nearest point of the object, inside
    /// the spotlight's hole, that nothing on the screen covers.
    /// </summary>
    static Vector3 WhereATapReaches(Node target, Vector3 at)
    {
        var tip = Canvas.WorldToScreen(at);
        if (TapReaches(target, tip))
            return at;
        float reach = GuideMaskManager.ProxySize / 2 - ReachStep;
        for (float ring = ReachStep; ring <= reach; ring += ReachStep)
        {
            int points = (int)MathF.Ceiling(MathF.Tau * ring / ReachStep);
            for (int i = 0; i < points; i++)
            {
                float turn = MathF.Tau * i / points;
                var point = tip + new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * ring;
                if (TapReaches(target, point))
                    return Canvas.ScreenToWorld(point).WithZ(at.Z);
            }
        }
        return at;
    }

    static bool TapReaches(Node target, Vector2 screen) =>
        new Rect(Vector2.Zero, Canvas.Size).Contains(screen) && Canvas.HitTest(screen) is null
        && Gestures.Pick(screen)?.IsUnder(target) == true;

    /// <summary>
    /// Where the finger touches a control: on the strip along its foot, a little right of its middle, so that the hand hangs
    /// below it and leaves its words, price and icon in sight. A control too near the screen's foot for the hand to hang below
    /// is touched in its middle instead.
    /// </summary>
    static Vector3 FingerOn(Node target)
    {
        var rect = Canvas.ScreenRect(target);
        var tip = new Vector2(rect.Centre.X + rect.Size.X * FootRight, rect.Min.Y + MathF.Min(rect.Size.Y * FootUp, FootUpMost));
        if (tip.Y - HandBelowTip < 0)
            return target.Position + new Vector3(FingerRight, 0, 0);
        return Canvas.ScreenToWorld(tip).WithZ(target.Position.Z);
    }

    /// <summary>How many points across and up a control are tried for a touch that leaves its neighbours in sight.</summary>
    const int TouchGrid = 10;

    /// <summary>
    /// A touch on a control whose hand, through its whole tap, covers no other control and none of the control's own words: the
    /// usual touch where it does, else the point of the control, with the hand hanging below it or reaching down from above,
    /// where the hand covers least (the wardrobe's Office button, with the previous-cat arrow below it and its name under its
    /// icon, for one), the nearer the usual touch the better.
    /// </summary>
    (Vector3 At, bool FromAbove) ClearTouch(Node target, Vector3 usual)
    {
        var keep = PointerKeep(target);
        var home = Canvas.WorldToScreen(usual);
        float Cost(Vector2 tip, bool fromAbove)
        {
            var hand = HandSweep(tip, fromAbove);
            if (!InWindow(hand))
                return float.MaxValue;
            float covered = keep.Sum(kept => hand.Intersect(kept.Area).Size is { X: > 0, Y: > 0 } both ? both.X * both.Y * kept.Cost : 0);
            return covered + Vector2.Distance(tip, home) + (fromAbove ? FromAboveCost : 0);
        }
        var best = (Tip: home, FromAbove: false);
        float bestCost = Cost(home, false);
        if (bestCost == 0)
            return (usual, false);
        var rect = Canvas.ScreenRect(target);
        foreach (bool fromAbove in new[] { false, true })
            for (int i = 0; i <= TouchGrid; i++)
                for (int j = 0; j <= TouchGrid; j++)
                {
                    var tip = rect.Min + rect.Size * new Vector2(i, j) / TouchGrid;
                    if (Cost(tip, fromAbove) is var cost && cost < bestCost)
                        (best, bestCost) = ((tip, fromAbove), cost);
                }
        return (Canvas.ScreenToWorld(best.Tip).WithZ(usual.Z), best.FromAbove);
    }

    /// <summary>What a hand reaching down from above costs beside one hanging below, as distance from the usual touch.</summary>
    const float FromAboveCost = 40;

    /// <summary>All that the tapping hand covers on the screen, its fingertip at <paramref name="tip"/>, hanging below it or reaching down from above.</summary>
    Rect HandSweep(Vector2 tip, bool fromAbove)
    {
        var size = Canvas.ScreenRect(Finger.Find("Hand")).Size;
        var (pivot, lift) = fromAbove ? (new Vector2(HandPivot.X, 1 - HandPivot.Y), TapLift with { Y = -TapLift.Y }) : (HandPivot, TapLift);
        var rest = new Rect(tip - size * pivot, tip + size * (Vector2.One - pivot));
        return rest.Union(rest.Moved(lift));
    }

    /// <summary>The touch on a control's foot: a share of its width right of the middle, a share of its height (at most a few units) up.</summary>
    const float FootRight = 0.1f, FootUp = 0.05f, FootUpMost = 5;

    /// <summary>How far the hand reaches below its fingertip, with its tap.</summary>
    public const float HandBelowTip = 0.95f * 130 + 18;

    public void ShowAcross(Node Target, int Type, float Distance)
    {
        DropBlocker();
        PointedAt = Target;
        acrossAsked = (Type, Distance);
        Place(SideArrow(Target, Type, Distance), Across, hallowAcross);
    }

    /// <summary>Turns the arrow to the side it stands on by <see cref="ArrowSide"/>, and says where it stands.</summary>
    Vector3 SideArrow(Node target, int type, float distance)
    {
        (var at, acrossType) = ArrowSide(target, type, distance);
        float turn = acrossType switch { 2 => 180, 3 => -90, 4 => 90, _ => 0 };
        foreach (var arrow in new[] { Across, hallowAcross })
            arrow.LocalAngles = new Vector3(0, 0, turn);
        return at;
    }

    /// <summary>The side the arrow stands on now (1 above, 2 below, 3 right, 4 left), for its words' tail.</summary>
    int acrossType = 1;

    /// <summary>The side and distance the step asked of its arrow, to choose by again when the hub's buttons change.</summary>
    (int Type, float Distance) acrossAsked = (1, 1);

    /// <summary>Which of the hub's buttons showed when the lesson last looked.</summary>
    int hubShown = -1;

    /// <summary>
    /// A button of the hub that comes on or goes while a lesson shows (the collect-all button, as coins pile up while the player
    /// is away) changes where the arrow and the words hide least: they choose again in that frame rather than lie over it
    /// until their next look.
    /// </summary>
    void LookAgainAsTheHubChanges()
    {
        int shown = MainLayer.Instance is { } hub && hub.Exists() ? hub.ShownButtons() : 0;
        if (shown == hubShown)
            return;
        hubShown = shown;
        wordsLookIn = 0;
        if (Across.ActiveSelf && PointedAt is { } target && GuideMaskManager.IsUi(target))
        {
            var at = SideArrow(target, acrossAsked.Type, acrossAsked.Distance);
            foreach (var arrow in new[] { Across, hallowAcross })
                arrow.Position = at.WithZ(arrow.Position.Z);
        }
    }

    /// <summary>
    /// Where the arrow stands, and on which side: the side the step asks for, unless the arrow would run past the window's edge
    /// there or lie over another control (the collect-all button above the level button, for one); then the first other side,
    /// the opposite one first, where it does neither.
    /// </summary>
    (Vector3 At, int Type) ArrowSide(Node target, int type, float distance)
    {
        var fitting = (At: ArrowAt(target, type, distance), Type: type);
        if (!GuideMaskManager.IsUi(target))
            return fitting;
        var controls = PointerKeep(target);
        int opposite = type switch { 1 => 2, 2 => 1, 3 => 4, 4 => 3, _ => type };
        foreach (int side in new[] { type, opposite, 4, 3, 1, 2 }.Distinct())
        {
            var at = ArrowAt(target, side, distance);
            if (!ArrowFits(at, side))
                continue;
            if (!controls.Any(kept => ArrowRect(at, side).Overlaps(kept.Area)))
                return (at, side);
            // Where every side lies over something, the first side that fits will do.
            if (!ArrowFits(fitting.At, fitting.Type))
                fitting = (at, side);
        }
        return fitting;
    }

    /// <summary>
    /// What a pointer at a control must leave in sight: the other controls and texts on the screen, and the control's own words
    /// (a hub button's name below its icon).
    /// </summary>
    List<(Rect Area, float Cost)> PointerKeep(Node target) => WordsPlace.OnScreen(Node, GuideMaskManager.instance.Node, target)
        .Where(kept => kept.Cost >= WordsPlace.ControlCost)
        .Concat(target.Tree().Where(node => node.IsActive && node.TryGet<Label>() is { Enabled: true, Text.Length: > 0 })
            .Select(node => (Canvas.ScreenRect(node), OwnWordsCost))).ToList();

    /// <summary>Hiding the name of what a pointer points at costs this much more than hiding another control or text.</summary>
    const float OwnWordsCost = 4 * WordsPlace.ControlCost;

    /// <summary>Where the arrow's tip stands for a target, on the side the type names (1 above, 2 below, 3 right, 4 left).</summary>
    static Vector3 ArrowAt(Node target, int type, float distance)
    {
        if (!GuideMaskManager.IsUi(target))
            return Project(target) + (target.Layer == GuideMaskManager.BoxLayer ? BoxArrowShift : Vector3.Zero);
        // The arrow's tip stands just off the target's edge, so that it never seems to point at a neighbour.
        var p = target.Position;
        var half = Canvas.ScreenRect(target).Size / 2 / Canvas.UnitsPerWorldUnit;
        float gap = ArrowGap * distance / Canvas.UnitsPerWorldUnit;
        return type switch
        {
            1 => p + new Vector3(0, half.Y + gap, 0),
            2 => p - new Vector3(0, half.Y + gap, 0),
            3 => p + new Vector3(half.X + gap, 0, 0),
            4 => p - new Vector3(half.X + gap, 0, 0),
            _ => Vector3.Zero,
        };
    }

    /// <summary>How far the arrow bobs off its tip.</summary>
    const float ArrowBob = 14;

    /// <summary>Whether the arrow, reaching away from its tip on the side the type names, stays whole in the window as it bobs.</summary>
    bool ArrowFits(Vector3 at, int type) => InWindow(ArrowRect(at, type));

    static bool InWindow(Rect rect) => rect.Min.X >= 0 && rect.Min.Y >= 0 && rect.Max.X <= Canvas.Width && rect.Max.Y <= Canvas.Height;

    /// <summary>All that the arrow covers as it bobs, reaching away from its tip on the side the type names.</summary>
    Rect ArrowRect(Vector3 at, int type)
    {
        var tip = Canvas.WorldToScreen(at);
        float length = Across.Find("Shape").Size.Y + ArrowBob, half = Across.Find("Shape").Size.X / 2;
        var (min, max) = type switch
        {
            2 => (tip - new Vector2(half, length), tip + new Vector2(half, 0)),
            3 => (tip - new Vector2(0, half), tip + new Vector2(length, half)),
            4 => (tip - new Vector2(length, half), tip + new Vector2(0, half)),
            _ => (tip - new Vector2(half, 0), tip + new Vector2(half, length)),
        };
        return new Rect(min, max);
    }

    /// <summary>The middle of the arrow, halfway from its tip to its back, where the words' tail points.</summary>
    Vector2 ArrowMiddle() => ArrowRect(Across.Position, acrossType).Centre;

    public void ShowPressFinger(Node Target)
    {
        DropBlocker();
        PointedAt = Target;
        var at = Project(Target) + (Target.Layer == GuideMaskManager.BoxLayer ? BoxPressShift : Vector3.Zero);
        Place(WhereATapReaches(Target, at), pressFinger);
    }

    /// <summary>The drag finger at the target; its path is part of its animation.</summary>
    public void ShowFingerPos(Node Target, Vector3 endPos)
    {
        DropBlocker();
        Place(GuideMaskManager.IsUi(Target) ? Target.Position : Project(Target), FingerAnima);
    }

    public void ShowHalo(Node Target) { }

    /// <summary>The word bubble with a step's text; with <paramref name="active"/> it waits for its next button, with <paramref name="mask"/> over the dark overlay.</summary>
    public void ShowWordWithBtn(bool active, int guideStep, bool mask)
    {
        DropBlocker();
        ShowBubble(active, rebackText(guideStep), mask);
    }

    /// <summary>The word bubble of the puzzle's own lessons, with a given text and no next button; the blocker stays as it is.</summary>
    public void ShowWordTraffic(string str, bool mask)
    {
        wordText.Text = "";
        ShowBubble(false, str, mask);
    }

    // The overlay stays up under the bubble; without the mask it is neither drawn nor takes taps.
    void ShowBubble(bool active, string text, bool mask)
    {
        var overlay = GuideMaskManager.instance;
        overlay.GuideMsk.SetActive(true);
        overlay.shaderController.Image.Enabled = mask;
        nextBtn.SetActive(active);
        FitBubble(active);
        uiShow.SetActive(true);
        // The bubble takes its place before it is first drawn, and looks again once the step's pointers are up.
        PlaceWordsNow();
        enumerator?.Stop();
        enumerator = Run(IEnName(text, 0));
    }

    /// <summary>
    /// Words with no next button below them stand in a shorter bubble, so that they fit between a lesson's finger and the
    /// hub's buttons below it (the collect-all button under a ride's lesson).
    /// </summary>
    void FitBubble(bool withNext)
    {
        narrowWords = false;
        LayBubble(withNext);
    }

    /// <summary>Whether the bubble without a next button stands in its narrow layout, where that hides less (<see cref="PlaceWords"/>).</summary>
    bool narrowWords;

    void LayBubble(bool withNext)
    {
        var bubble = uiShow.Find("Bubble");
        bool narrow = narrowWords && !withNext;
        var (width, height) = narrow ? (NarrowBubbleWidth, NarrowBubbleHeight) : (BubbleWidth, withNext ? BubbleHeight : CompactBubbleHeight);
        // The words and the face keep their places from the bubble's left edge, the words their margin from its right one.
        float inset = (BubbleWidth - width) / 2;
        bubble.Size = new Vector2(width, height);
        wordText.Node.Size = new Vector2(WordsWidth - 2 * inset, height - 36);
        uiShow.Find("Face").LocalPosition = new Vector3(FaceX + inset, FaceY - (BubbleHeight - height) / 2, 0);
    }

    public void ShowHallowWordWithBtn(bool active, int guideStep, bool mask)
    {
        var hollow = GuideMaskManager.instance.hallowMask;
        hollow.SetActive(true);
        hollow.Get<HollowOutMask>().Color = Color.Black.WithAlpha(mask ? 125 / 255f : 0);
        hallowNextBtn.SetActive(active);
        hallowUiShow.SetActive(true);
        enumerator?.Stop();
        enumerator = Run(IEnName(rebackText(guideStep), 0));
    }

    /// <summary>The talk panel with a step's text, the guide cat on the left (layout 1) or the right.</summary>
    public void ShowTalkDlg(int guideStep, int type)
    {
        DropBlocker();
        TalkCover.Enabled = false;
        rawText.Text = "";
        rawText2.Text = "";
        talkDlg.SetActive(true);
        word1.SetActive(type == 1);
        word2.SetActive(type != 1);
        catAnimator.Node.SetActive(type == 1);
        enumerator = Run(IEnRawName(rebackText(guideStep)));
    }

    public IEnumerator IEnName(string Text, float time)
    {
        wordText.Text = "";
        yield return Wait.Seconds(0.5f);
        wordText.Text = "";
        isText = true;
        foreach (string piece in Pieces(Translate(Text)))
        {
            wordText.Text += piece;
            hallowWordText.Text += piece;
            yield return Wait.Seconds(0.01f);
        }
    }

    public IEnumerator IEnRawName(string Text)
    {
        yield return Wait.Seconds(0.1f);
        isText = true;
        foreach (string piece in Pieces(Translate(Text)))
        {
            rawText.Text += piece;
            rawText2.Text += piece;
            yield return Wait.Seconds(0.01f);
        }
    }

    /// <summary>What the typing appends at each tick: one character, or at a markup tag the tag and what follows, never past the end.</summary>
    public static IEnumerable<string> Pieces(string text)
    {
        for (int i = 0; i < text.Length;)
        {
            int length = text[i] == '<' ? Math.Min(TagRun, text.Length - i) : 1;
            yield return text.Substring(i, length);
            i += length;
        }
    }

    /// <summary>Slides the letterbox bars in or out to their fixed ends, so that a resumed step never pushes them further.</summary>
    public void BGblackMove(bool go, float time, Action? callback = null)
    {
        var (top, bottom) = (blackBg.Children[0], blackBg.Children[1]);
        float reach = Canvas.Height / 2 + top.Size.Y / 2 - (go ? BarReach : 0);
        if (go)
        {
            // A cut-scene shows the park alone: every counter and button of the hub goes, not only those the bars would cut.
            if (MainLayer.Instance is { } hub && hub.Exists() && hub.Node.IsActive)
                hub.CleanScreen(true, 1, false, null);
            if (UIManager.Instance.GetDlg<CollectDlg>() is { Node.IsActive: true })
                HideCollection();
            blackBg.SetActive(true);
            top.MoveLocalYTo(reach, time).Eased(Ease.Linear);
            bottom.MoveLocalYTo(-reach, time).Eased(Ease.Linear).OnDone(() =>
            {
                if (catMaster.TryGet<Animator>() is { } walker)
                    walker.Enabled = true;
                callback?.Invoke();
            });
            return;
        }
        Park?.CameraMoveLateGuide();
        top.MoveLocalYTo(reach, time).Eased(Ease.Linear);
        bottom.MoveLocalYTo(-reach, time).Eased(Ease.Linear).OnDone(() =>
        {
            blackBg.SetActive(false);
            catMaster.SetActive(false);
            callback?.Invoke();
        });
    }

    /// <summary>Flies an effect on an arc to a point; nothing starts it.</summary>
    public IEnumerator IEeffectMove(Vector3 carInfo, Node effect)
    {
        var centre = (carInfo + carInfo) * Rng.Float(0.2f, 0.3f);
        while (Vector3.Distance(effect.Position, carInfo) > 0.3f)
        {
            effect.Position = Slerp(effect.Position - centre, carInfo - centre, 0.07f) + centre;
            yield return null;
        }
    }

    static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        var (a, b) = (from.Length(), to.Length());
        if (a < 1e-5f || b < 1e-5f)
            return Vector3.Lerp(from, to, t);
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(from / a, to / b), -1, 1));
        var axis = Vector3.Cross(from, to);
        var turn = axis.LengthSquared() < 1e-10f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t);
        return Vector3.Normalize(Vector3.Transform(from, turn)) * float.Lerp(a, b, t);
    }

    /// <summary>A text key in the current language; a key without a translation is shown as it stands.</summary>
    static string Translate(string key) => key.Length == 0 ? "" : Screens.FreshLuange(key) ?? key;

    static void DropBlocker() => Screens.allUIMask?.SetActive(false);

    /// <summary>A world object's place on the interface, as the park's camera sees it.</summary>
    static Vector3 Project(Node target) => Project(EventPenetrate.Aim(target));

    static Vector3 Project(Vector3 world) => (Park?.WorldCamera ?? Camera.Main) is { } eye ? Canvas.ScreenToWorld(eye.WorldToScreen(world)) : world;

    static void Place(Vector3 at, params Node[] pointers)
    {
        foreach (var pointer in pointers)
        {
            pointer.SetActive(true);
            pointer.Position = at.WithZ(pointer.Position.Z);
        }
    }
}
