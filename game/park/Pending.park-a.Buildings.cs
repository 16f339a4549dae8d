using Orvanto;

namespace Velmira;

// TODO(park-b): the placed buildings, as far as the plane files, the camera and the tap routing call them.
public sealed partial class BuildingRootManager : MonoSingleton<BuildingRootManager>
{
    /// <summary>Every building's income timer resumes, with the time away added.</summary>
    public void InitInfo() { }
}

// TODO(park-b)
public sealed partial class Buildings
{
    public BuildState state = BuildState.Normal;
    public Node? profitUpdate;
    public bool isFirstInit = true, isFirstRotate, isYiedPos;

    /// <summary>The drag of a building being placed starts afresh: the tile it last stood over is forgotten.</summary>
    public void ForgetLastHit() { }

    public void RotatingBuildings(bool isRotation, bool isAnimation = true) { }

    public void InitInfo(BuildState buildState, BuildingsInfo info, int type, bool isRebuild) => state = buildState;

    public void CheckGrids() { }
}

// TODO(park-b)
public sealed partial class BuildingController : Component
{
    public Node? ProfitShow, firParent;
    public float updateTimer = 0.1f;

    /// <summary>Puts a saved building into the park.</summary>
    public void CreateBuilding(BuildState state, BuildingsInfo info) { }
}

// TODO(park-b): the income panel of a tapped building.
public sealed partial class ProfitShowInfo : Component
{
    public Buildings? buildings;
}

// TODO(park-b): the placement toolbar, as far as the camera and the grid overlay use it.
public sealed partial class RebuildDlg : BaseDlg
{
    public enum BuildDirect
    {
        None,
        Up,
        Down,
        Left,
        Right,
    }

    /// <summary>The edge the toolbar is pressed against while it is dragged.</summary>
    public static BuildDirect buildDirect;

    public static bool isDisplayRecycleBtn;

    /// <summary>The confirm button shows whether the building can be put down here.</summary>
    public static void ChangeBtnSprite(bool canBuild) { }
}

// TODO(park-b): a tab of the building shop.
public sealed partial class ToggleCheckMark : Component;
