namespace Velmira;

// The hub's level panel and the lessons of the free hub take turns. A player who opens the panel (or is brought back to it by
// "Try Again") is on the way into a level, and the panel teaches its own boosters: a lesson that points at the hub or the park
// waits until the panel has gone, and comes back once the hub is free again.
public sealed partial class GuideManager
{
    /// <summary>The lessons that start on the free hub, pointing at a hub button or at the park, not into the level panel.</summary>
    static readonly HashSet<int> FreeHubSteps = [1014, 1020, 1029, 1034, 1036, 1040, 2001, 3001, 4001, 6001, 7001, 8001, 9001, 9004, 9007];

    /// <summary>The free-hub lesson that waits for the level panel to go; none while no lesson waits.</summary>
    int heldForPanel = NoStep;

    const int NoStep = int.MinValue;

    /// <summary>Counts the lessons stood down for the panel: a follow-up timed before one comes to nothing.</summary>
    int standDowns;

    /// <summary>Whether a free-hub lesson waits while the level panel is open.</summary>
    bool WaitsForThePanel => heldForPanel != NoStep && LevelPanelOpen;

    static bool LevelPanelOpen => MainLayer.Instance is { } hub && hub.Exists() && hub.CheckUI.ActiveSelf;

    static bool HubFree => MainLayer.Instance is { } hub && hub.Exists() && hub.Node.IsActive && !hub.CheckUI.ActiveSelf;

    /// <summary>Whether a free-hub lesson is to wait rather than show now, the level panel being open.</summary>
    bool HoldsForPanel(int step)
    {
        if (!FreeHubSteps.Contains(step) || !LevelPanelOpen)
            return false;
        Log.Info($"等关卡面板 {step}");
        heldForPanel = step;
        return true;
    }

    /// <summary>
    /// A free-hub lesson lit when the level panel opens over it stands down, leaving the panel and its booster lesson alone; a
    /// lesson that waited shows once the panel has gone and the hub is free, if no other step has come meanwhile.
    /// </summary>
    void TakeTurnsWithThePanel()
    {
        if (!IsGuide)
            return;
        if (heldForPanel == NoStep)
        {
            if (LevelPanelOpen && FreeHubSteps.Contains(Step) && lastShown == Step && !LitInsideThePanel())
            {
                Log.Info($"让给关卡面板 {Step}");
                standDowns++;
                heldForPanel = Step;
                ClearPointers();
                DropBlocker();
            }
            return;
        }
        if (Step != heldForPanel)
        {
            heldForPanel = NoStep;
            return;
        }
        if (!HubFree)
        {
            // A pointer that a move of the camera or a wait of the lesson shows late is taken down again.
            if (LevelPanelOpen && PointedAt?.IsUnder(MainLayer.Instance.CheckUI) == false)
                ClearPointers();
            return;
        }
        heldForPanel = NoStep;
        SetStep(Step);
    }

    /// <summary>Whether the light or a pointer already stands in the level panel: its own booster lesson has begun.</summary>
    bool LitInsideThePanel()
    {
        var panel = MainLayer.Instance.CheckUI;
        return GuideMaskManager.instance.target?.IsUnder(panel) == true || PointedAt?.IsUnder(panel) == true;
    }
}
