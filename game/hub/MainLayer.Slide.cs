namespace Velmira;

// The head-up display slides out of the screen behind dialogs and park panels, and back in.
public sealed partial class MainLayer
{
    /// <summary>Where each item stands out of the screen and in it, along x unless it moves along y.</summary>
    static readonly Dictionary<string, (float Out, float In, bool AlongY)> SlideTable = new()
    {
        ["image_Level"] = (100, 10, true),
        ["image_Glod"] = (546, 246, false),
        ["image_Dia"] = (-546, -246, false),
        ["image_enegy"] = (-478, -300, false),
        ["btn_Setting"] = (405, 300, false),
        ["btn_Shop"] = (-428, -274, false),
        ["btn_Office"] = (-630, -143, false),
        ["btn_Dress"] = (-630, -23, false),
        ["btn_Task"] = (-700, -274, false),
        ["btn_Pool"] = (465, 292, false),
        ["Btn_First"] = (465, 292, false),
        ["Btn_FreeDia"] = (-700, -274, false),
        ["btn_achievement"] = (465, 292, false),
        ["btn_Eliminate"] = (433, 288, false),
        ["btn_AllCoin"] = (433, 278, false),
        ["Btn_Slyer"] = (433, 292, false),
        ["btn_prefer"] = (433, 292, false),
        ["BtnTourist"] = (-630, -262, false),
        ["catImage"] = (-630, -273, false),
    };

    static readonly string[] OutFirst = ["image_Level", "image_Glod", "image_Dia"];

    static readonly string[] OutOthers =
    [
        "image_enegy", "btn_Setting", "btn_Shop", "btn_Office", "btn_Dress", "btn_Task", "btn_Pool", "Btn_First", "Btn_FreeDia",
        "btn_achievement", "btn_Eliminate", "btn_AllCoin", "Btn_Slyer", "btn_prefer", "BtnTourist", "catImage",
    ];

    static readonly string[] InOrder =
    [
        "image_Glod", "image_enegy", "image_Level", "btn_Setting", "image_Dia", "btn_Shop", "btn_Office", "btn_Dress", "btn_Task",
        "btn_Pool", "Btn_First", "Btn_FreeDia", "btn_achievement", "btn_AllCoin", "btn_prefer", "Btn_Slyer", "BtnTourist",
        "btn_Eliminate", "catImage",
    ];

    /// <summary>Where the waiting cat's picture, which belongs to another manager, comes among the items sliding in.</summary>
    static readonly int CatAt = Array.IndexOf(InOrder, "catImage");

    static readonly string[] AllOutOrder =
    [
        "image_Glod", "image_Level", "image_enegy", "btn_Setting", "image_Dia", "btn_Shop", "btn_Office", "btn_Dress", "btn_Task",
        "btn_Pool", "Btn_First", "Btn_FreeDia", "btn_achievement", "btn_AllCoin", "btn_prefer", "Btn_Slyer", "BtnTourist", "catImage",
        "btn_Eliminate",
    ];

    /// <summary>One of the hub's own panels lies over the park: the pre-level panel, the energy panel, the story's dimming or the opening pages.</summary>
    public bool CoversPark => CheckUI.ActiveSelf || _mainEnegy.lifePanel.ActiveSelf || TaskTip.ActiveSelf || PlotMask.ActiveSelf || GuideDlg.ActiveSelf;

    /// <summary>Slides the display out (<paramref name="go"/>) or in; <paramref name="ac"/> runs once the last item has moved, except when it only slides out.</summary>
    public void CleanScreen(bool go, int type, bool allClean, Action? ac)
    {
        if (go)
        {
            foreach (string item in type == 1 ? [.. OutFirst, .. OutOthers] : OutOthers)
                Slide(item, toScreen: false);
            // The level bar's note hangs below it, over whatever panel clears the display.
            if (MainLevel.Instance is { } bar && bar.Exists())
                bar.imageWord.SetActive(false);
        }
        else
        {
            // While a building is placed the display stays away: a panel that goes meanwhile (a ride's income panel, a shop
            // leaving as the building was bought) would bring it back under the toolbar. The toolbar's own leaving brings it.
            if (CameraManager.HoldsBuilding)
            {
                ac?.Invoke();
                return;
            }
            // A ride's income panel stands where the lower buttons come back to: it goes as they come, as the cards close it.
            if (BuildingController.Instance.Exists() && BuildingController.Instance.ProfitShow is { Node.ActiveSelf: true } income)
                income.Node.SetActive(false);
            if (type == 2)
                MainLevel.Instance.image_progressAddSlider.Node.SetActive(false);
            foreach (string item in InOrder)
                Slide(item, toScreen: true, item == "catImage" ? ac : null);
        }
        if (allClean)
            foreach (string item in AllOutOrder)
                Slide(item, toScreen: false, item == "btn_Eliminate" ? ac : null);
    }

    void Slide(string item, bool toScreen, Action? done = null)
    {
        var (outside, inside, alongY) = SlideTable[item];
        var node = SlideItem(item);
        float target = toScreen ? inside : outside;
        bool moves = MathF.Abs((alongY ? node.LocalPosition.Y : node.LocalPosition.X) - target) > SettledWithin;
        var tween = alongY ? node.MoveLocalYTo(target, SlideSeconds) : node.MoveLocalXTo(target, SlideSeconds);
        tween.Eased(Ease.OutCubic).Settles(node, moves).OnDone(done);
    }

    /// <summary>How near its place, in canvas units, an item stands that has nothing left to slide.</summary>
    const float SettledWithin = 0.5f;

    /// <summary>Which of the display's counters and buttons are on, one bit each, for what must look again when one comes or goes.</summary>
    public int ShownButtons()
    {
        int shown = 0, bit = 1;
        foreach (var item in slideItems.Values)
        {
            if (item.ActiveSelf)
                shown |= bit;
            bit <<= 1;
        }
        return shown;
    }

    Node SlideItem(string item) => item == "catImage" ? TargetEventManager.instance.catImage : slideItems[item];
}

// What of the screen the display's counters and buttons take, for the park's bubbles to step aside from.
public sealed partial class MainLayer
{
    /// <summary>The gap a bubble keeps to the display's items and to the window's edge.</summary>
    const float BubbleGap = 6;

    /// <summary>How many items of the display a bubble may be moved past before it stays where it is.</summary>
    const int BubbleMoves = 4;

    readonly FrameAreas displayAreas = new();

    /// <summary>
    /// Moves a bubble of the park that its cat has carried behind one of the display's counters or buttons, or against the
    /// window's edge, the shortest way clear of it, where it can still be seen and tapped. The bubble's own placing puts it
    /// back over its cat, at its size, every frame.
    /// </summary>
    public static void StepAside(Node bubble, Node? face = null)
    {
        if (!Instance.Exists())
            return;
        var area = Canvas.ScreenRect(face ?? bubble);
        // Out of the window over a cat out of view, it is neither seen nor in the way of another.
        if (!area.Overlaps(Window))
            return;
        var shift = Instance.ClearOfDisplay(area);
        area = area.Moved(shift);
        // Half out of the window over a cat out of view, under a building's income bubble or the name of the building the
        // player tapped, or over a bubble placed before it in this frame, it hides for the moment instead.
        if (HalfOut(area) || ProfitUpdate.Covers(area) || Instance.UnderName(area) || Instance.OverBubble(area) || Instance.UnderPanel(area))
        {
            bubble.LocalScale = Vector3.Zero;
            return;
        }
        Shift(bubble, shift);
        Instance.bubbles.Add(area);
    }

    // The achievement toast drops in and the placing toolbar slides by tweens, between a cat's face placed in its tick and
    // the incomes placed in their late ticks.
    readonly FrameAreas panels = new(eachPass: true);

    /// <summary>
    /// Whether an area lies under one of the panels drawn over the park's bubbles: the placing toolbar, a building's income
    /// panel, the achievement toast, the collection's panels, the cut-scene's bars, the move lesson's marker and the lesson's words.
    /// </summary>
    public bool UnderPanel(Rect area)
    {
        if (panels.Renew())
        {
            var building = UIManager.Instance.GetDlg<RebuildDlg>();
            var collection = UIManager.Instance.GetDlg<CollectDlg>();
            AddPanel(building?.btnsBuild);
            AddPanel(building?.Buttons);
            // The income panel is looked for by name only while it shows: the parts of a hidden one are hidden too.
            AddPanel(BuildingController.Instance.Exists() && BuildingController.Instance.ProfitShow is { Node.IsActive: true } show ? show.Node.TryFind("ProfitPanel") : null);
            AddPanel(AchieveTipManager.instance.Exists() ? AchieveTipManager.instance.Tips : null);
            AddPanel(collection?.topPanel.Node);
            AddPanel(collection?.downPanel);
            if (GuideManager.Instance is { } guide && guide.Exists())
            {
                for (int i = 0; i < guide.blackBg.Children.Count; i++)
                    AddPanel(guide.blackBg.Children[i]);
                // The move lesson's marker: a tap there is the lesson's, not a bubble's under it.
                AddPanel(guide.guideBuild);
                // The lesson's words, drawn over the park's bubbles: one that comes up under them between their looks for a
                // place waits hidden.
                AddPanel(guide.uiShow);
            }
        }
        return panels.FirstOver(area) is not null;
    }

    void AddPanel(Node? panel)
    {
        if (panel is { IsActive: true, Opacity: > 0 } && PanelArea(panel) is { } taken)
            panels.Add(taken);
    }

    /// <summary>
    /// What of the screen a panel takes: a group of its own has no size, and takes what its parts take; a panel with a size
    /// takes the buttons that stand out over its edge as well, its close button.
    /// </summary>
    static Rect? PanelArea(Node panel)
    {
        var own = Canvas.ScreenRect(panel);
        bool group = own.Size is not { X: > 0, Y: > 0 };
        Rect? area = group ? null : own;
        var parts = panel.Children;
        for (int i = 0; i < parts.Count; i++)
            if (parts[i] is { IsActive: true } part && (group || part.TryGet<Button>() is not null) && Canvas.ScreenRect(part) is { Size: { X: > 0, Y: > 0 } } rect)
                area = area is { } known ? known.Union(rect) : rect;
        return area;
    }

    readonly FrameAreas bubbles = new();

    bool UnderName(Rect area)
    {
        if (!buildingName.IsActive)
            return false;
        NameLabel.PlaceForFrame();
        return buildingName.LocalScale.X > 0 && Canvas.ScreenRect(buildingName).Overlaps(area);
    }

    bool OverBubble(Rect area)
    {
        bubbles.Renew();
        return bubbles.FirstOver(area) is not null;
    }

    /// <summary>How far a building's bubble reaches past its face: its tail below, and its bob up and down.</summary>
    const float BubbleTailReach = 20, BubbleBob = 6;

    /// <summary>All that a building's bubble, its face at <paramref name="face"/>, takes of the screen as it bobs.</summary>
    public static Rect BubbleReach(Rect face) => new(face.Min - new Vector2(0, BubbleTailReach + BubbleBob), face.Max + new Vector2(0, BubbleBob));

    readonly FrameAreas incomeAreas = new();

    /// <summary>
    /// How far a building's income bubble or mood must move to stand clear of the display and of the buildings' bubbles placed
    /// before it in this frame, so that rides side by side show every income whole and each takes its own tap; none where it
    /// can only be shown cut by the window's edge, over another bubble or under a panel over the park, and hides for the moment
    /// (a tap on the ride itself still takes its income).
    /// </summary>
    public Vector2? PlaceIncome(Rect area)
    {
        incomeAreas.Renew();
        // Over a building out of view it stays where it is, unseen.
        if (!area.Overlaps(Window))
            return Vector2.Zero;
        var placed = area.Moved(ClearOfDisplay(area));
        // Half out of the window over a building out of view, or under a panel over the park, as a cat's bubble there.
        if (HalfOut(placed))
            return null;
        if (!Within(placed))
            return placed.Min - area.Min;
        if (UnderPanel(placed))
            return null;
        // Over another ride's bubble it moves above that one, or else below or to a side, while the window, the display and
        // the panels over the park leave room: a few bubbles at a time, as rides stand side by side.
        for (int moves = 0; moves < BubbleMoves && OverIncome(placed) is { } other; moves++)
        {
            Rect? free = null;
            foreach (var way in (ReadOnlySpan<Vector2>)[new(0, other.Max.Y - placed.Min.Y + BubbleGap), new(0, other.Min.Y - placed.Max.Y - BubbleGap),
                new(other.Min.X - placed.Max.X - BubbleGap, 0), new(other.Max.X - placed.Min.X + BubbleGap, 0)])
                if (placed.Moved(way) is var moved && Within(moved) && Overlapping(moved) is null && !UnderPanel(moved))
                {
                    free = moved;
                    break;
                }
            if (free is not { } next)
                break;
            placed = next;
        }
        if (OverIncome(placed) is not null)
            return null;
        incomeAreas.Add(placed);
        return placed.Min - area.Min;
    }

    Rect? OverIncome(Rect area) => incomeAreas.FirstOver(area);

    /// <summary>
    /// Moves a building's income bubble or mood to its place among the others (see <see cref="PlaceIncome"/>), its face at
    /// <paramref name="face"/>, or hides it for the moment where it has none.
    /// </summary>
    public void StandIncome(Node bubble, Rect face)
    {
        if (PlaceIncome(BubbleReach(face)) is { } shift)
            Shift(bubble, shift);
        else
            bubble.LocalScale = Vector3.Zero;
    }

    /// <summary>Moves a bubble on the screen by canvas units; one with no need to move is left as it is.</summary>
    static void Shift(Node bubble, Vector2 by)
    {
        if (by != Vector2.Zero)
            bubble.Position += Canvas.ScreenToWorld(by + Canvas.Size / 2);
    }

    /// <summary>How far a screen area must move to stand clear of the display's counters and buttons and inside the window.</summary>
    public Vector2 ClearOfDisplay(Rect area)
    {
        if (area.Size is not { X: > 0, Y: > 0 })
            return Vector2.Zero;
        Look();
        if (clearings.TryGetValue(area, out var known))
            return known;
        var inside = Inside(area);
        var way = Overlapping(area.Moved(inside)) is null ? inside : Clearest(area.Moved(inside), BubbleMoves) is { } past ? inside + past : inside;
        clearings[area] = way;
        return way;
    }

    /// <summary>Whether a screen area lies over one of the display's counters and buttons.</summary>
    public bool OverDisplay(Rect area)
    {
        Look();
        return Overlapping(area) is not null;
    }

    void Look()
    {
        if (Gather())
            clearings.Clear();
    }

    // The ways found since the display was last walked: the buildings' incomes and the bubbles of cats that stand still ask
    // the same in every frame.
    readonly Dictionary<Rect, Vector2> clearings = [];

    // The shortest move, past at most so many items one after another, that leaves the area over none of them and in the
    // window; a move past one item alone can land on its neighbour in a column of buttons. A way that has already gone as
    // far as the shortest found is not followed on.
    Vector2? Clearest(Rect area, int moves)
    {
        Vector2? best = null;
        Search(area, Vector2.Zero, moves, ref best);
        return best;
    }

    void Search(Rect area, Vector2 gone, int moves, ref Vector2? best)
    {
        var at = area.Moved(gone);
        if (Overlapping(at) is not { } over)
        {
            if (best is not { } known || gone.LengthSquared() < known.LengthSquared())
                best = gone;
            return;
        }
        if (moves == 0)
            return;
        foreach (var way in (ReadOnlySpan<Vector2>)[new(over.Min.X - at.Max.X - BubbleGap, 0), new(over.Max.X - at.Min.X + BubbleGap, 0),
            new(0, over.Min.Y - at.Max.Y - BubbleGap), new(0, over.Max.Y - at.Min.Y + BubbleGap)])
        {
            var next = gone + way;
            if ((best is { } known && next.LengthSquared() >= known.LengthSquared()) || !Within(area.Moved(next)))
                continue;
            Search(area, next, moves - 1, ref best);
        }
    }

    static Rect Window => new(Vector2.Zero, Canvas.Size);

    /// <summary>Partly in the window and partly out of it.</summary>
    static bool HalfOut(Rect area) => !Within(area) && area.Overlaps(Window);

    static bool Within(Rect area) => area.Min.X >= 0 && area.Min.Y >= 0 && area.Max.X <= Canvas.Width && area.Max.Y <= Canvas.Height;

    // The way into the window of an area whose middle is in it but that reaches past its edge; one that stands out of the
    // window, over a building or a cat out of view, stays there.
    static Vector2 Inside(Rect area) => !Window.Contains(area.Centre) ? Vector2.Zero : new(
        area.Min.X < BubbleGap ? BubbleGap - area.Min.X : area.Max.X > Canvas.Width - BubbleGap ? Canvas.Width - BubbleGap - area.Max.X : 0,
        area.Min.Y < BubbleGap ? BubbleGap - area.Min.Y : area.Max.Y > Canvas.Height - BubbleGap ? Canvas.Height - BubbleGap - area.Max.Y : 0);

    Rect? Overlapping(Rect area) => displayAreas.FirstOver(area);

    /// <summary>Frames for which the display's areas are kept while none of its items has moved, shown or hidden.</summary>
    const int DisplayKeptFrames = 6;

    int displayLooked = -1, displayWalked = -1, displayMark;

    // The display mostly stands still: its items are walked again once one of them moves (slides in or out, swells), shows or
    // hides or has a part come on or go, and every few frames for what changes deeper within them. Says whether it walked them.
    bool Gather()
    {
        if (displayLooked == Clock.Frame)
            return false;
        displayLooked = Clock.Frame;
        int mark = DisplayMark();
        if (mark == displayMark && Clock.Frame - displayWalked < DisplayKeptFrames)
            return false;
        (displayMark, displayWalked) = (mark, Clock.Frame);
        displayAreas.Renew();
        var items = DisplayItems();
        for (int i = 0; i < items.Length; i++)
            if (items[i] is { } item)
                AddAreas(item);
        return true;
    }

    // The display's items in the order they slide in, looked up once: the cat's picture counts once the manager that owns it
    // is there.
    Node?[] DisplayItems()
    {
        if (displayItems is null)
        {
            displayItems = new Node?[InOrder.Length];
            for (int i = 0; i < InOrder.Length; i++)
                displayItems[i] = i == CatAt ? null : slideItems[InOrder[i]];
        }
        displayItems[CatAt] = TargetEventManager.instance?.catImage;
        return displayItems;
    }

    Node?[]? displayItems;

    // Where each item stands and how large, to within a step, and which of its parts show: the play button breathes by a few
    // hundredths of its size, and is not walked again in every frame for it; what an item gains within a step lies inside the
    // gap a bubble keeps. The items and the groups they stand in are marked by their own poses, which are read without
    // working out where in the world they lie.
    int DisplayMark()
    {
        var mark = new HashCode();
        int groups = 0;
        foreach (var item in DisplayItems())
            if (item is { } node)
            {
                // A hidden item takes no room, whatever its parts do; it counts again from the frame it shows.
                mark.Add(node.IsActive);
                if (!node.IsActive)
                    continue;
                AddPose(ref mark, node);
                // A part that comes on or pops in, the level bar's note, a notice dot or the waiting cat's bubble, counts from
                // its first frame; a notice dot that breathes grows by less than a step.
                var parts = node.Children;
                for (int i = 0; i < parts.Count; i++)
                    mark.Add(parts[i] is { ActiveSelf: true } part ? Step(part.LocalScale.X * part.Size.X, PartGrowStep) : int.MinValue);
                // The items stand in a few columns and bars, each counted once.
                if (node.Parent is { } group && Array.IndexOf(markedGroups, group, 0, groups) < 0)
                {
                    markedGroups[groups++] = group;
                    AddPose(ref mark, group);
                }
            }
        Array.Clear(markedGroups, 0, groups);
        return mark.ToHashCode();
    }

    readonly Node?[] markedGroups = new Node?[InOrder.Length];

    static void AddPose(ref HashCode mark, Node node)
    {
        var (at, size) = (node.LocalPosition, node.LocalScale);
        mark.Add(Step(at.X, MarkMoveStep));
        mark.Add(Step(at.Y, MarkMoveStep));
        mark.Add(Step(size.X, MarkSizeStep));
        mark.Add(Step(size.Y, MarkSizeStep));
        mark.Add(Step(node.LocalRotation.Z, MarkSizeStep));
    }

    /// <summary>
    /// The steps of an item's mark: canvas units of its place, its size along each side as a share of its own, and the canvas
    /// units by which one of its parts grows in width, less than twice the gap a bubble keeps.
    /// </summary>
    const float MarkMoveStep = 2, MarkSizeStep = 0.02f, PartGrowStep = 8;

    static int Step(float value, float step) => (int)MathF.Floor(value / step);

    // A plain walk. A part that lies inside an area already taken, an icon on its button, adds none: what
    // overlaps it overlaps that area, found first.
    void AddAreas(Node node, Rect? within = null)
    {
        if (!node.IsActive)
            return;
        if (node.TryGet<Graphic>() is { Enabled: true } graphic && (graphic.BlocksPointer || graphic.Color.A > 0)
            && Canvas.ScreenRect(node) is var area && !(within is { } outer && outer.Contains(area.Min) && outer.Contains(area.Max)))
        {
            displayAreas.Add(area);
            within = area;
        }
        for (int i = 0; i < node.Children.Count; i++)
            AddAreas(node.Children[i], within);
    }
}
