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

    static readonly string[] AllOutOrder =
    [
        "image_Glod", "image_Level", "image_enegy", "btn_Setting", "image_Dia", "btn_Shop", "btn_Office", "btn_Dress", "btn_Task",
        "btn_Pool", "Btn_First", "Btn_FreeDia", "btn_achievement", "btn_AllCoin", "btn_prefer", "Btn_Slyer", "BtnTourist", "catImage",
        "btn_Eliminate",
    ];

    /// <summary>One of the hub's own panels lies over the park: the pre-level panel, the energy panel, the story's dimming or the opening pages.</summary>
    public bool CoversPark => CheckUI.ActiveSelf || _mainEnegy.lifePanel.ActiveSelf || PlotMask.ActiveSelf || GuideDlg.ActiveSelf;

    /// <summary>Slides the display out (<paramref name="go"/>) or in; <paramref name="ac"/> runs once the last item has moved, except when it only slides out.</summary>
    public void CleanScreen(bool go, int type, bool allClean, Action? ac)
    {
        if (go)
        {
            foreach (string item in type == 1 ? [.. OutFirst, .. OutOthers] : OutOthers)
                Slide(item, toScreen: false);
        }
        else
        {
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
        var tween = alongY ? node.MoveLocalYTo(target, SlideSeconds) : node.MoveLocalXTo(target, SlideSeconds);
        tween.Eased(Ease.OutCubic).OnDone(done);
    }

    Node SlideItem(string item) => item == "catImage" ? TargetEventManager.instance.catImage : slideItems[item];
}

// What of the screen the display's counters and buttons take, for the park's bubbles to step aside from.
public sealed partial class MainLayer
{
    readonly List<Rect> displayAreas = [];
    int displayAreasFrame = -1;

    /// <summary>
    /// Hides, for this frame, a bubble of the park that its cat has carried behind one of the display's counters or buttons,
    /// where the two would cover each other; it comes back as the cat walks on. The bubble's own placing sizes it every frame.
    /// </summary>
    public static void StepAside(Node bubble, Node? face = null)
    {
        var area = Canvas.ScreenRect(face ?? bubble);
        // Cut by the window's edge or under a building's income bubble, it hides as well, and shows whole again.
        bool cut = area.Min.X < 0 || area.Min.Y < 0 || area.Max.X > Canvas.Width || area.Max.Y > Canvas.Height;
        if (Instance.Exists() && (cut || Instance.OverDisplay(area) || ProfitUpdate.Covers(area)))
            bubble.LocalScale = Vector3.Zero;
    }

    /// <summary>Whether a screen area lies over one of the display's counters or buttons as they stand in this frame.</summary>
    public bool OverDisplay(Rect screenArea)
    {
        if (displayAreasFrame != Clock.Frame)
        {
            displayAreasFrame = Clock.Frame;
            displayAreas.Clear();
            foreach (string item in InOrder)
                if (item != "catImage" || TargetEventManager.instance is not null)
                    AddAreas(SlideItem(item));
        }
        foreach (var area in displayAreas)
            if (area.Overlaps(screenArea))
                return true;
        return false;
    }

    // A plain walk: this runs for every bubble in every frame.
    void AddAreas(Node node)
    {
        if (!node.IsActive)
            return;
        if (node.TryGet<Graphic>() is { Enabled: true } graphic && (graphic.BlocksPointer || graphic.Color.A > 0))
            displayAreas.Add(Canvas.ScreenRect(node));
        for (int i = 0; i < node.Children.Count; i++)
            AddAreas(node.Children[i]);
    }
}
