namespace Velmira;

/// <summary>How the park camera reads the finger at the moment.</summary>
// TODO(park): the camera rig's gesture state, as far as the buildings read and reset it.
public enum GestureType
{
    Tap = 0,
    Drag = 1,
    Pinch = 2,
    None = 3,
    LongTap = 4,
}

// TODO(park): the camera members that the buildings, their toolbar and their dialogs use, until the camera rig lands.
public sealed partial class CameraManager
{
    public Buildings? tempBuildings;
    public bool isDragBuilding, isClicking, isLongTapRebuild, isSlider;
    public CameraStatus status;
    public GestureType gestureType = GestureType.None;

    /// <summary>0 for the whole park, 1 to 6 for the zone the view is over.</summary>
    public int CurrentView;

    public Vector3 OriPos = new(16, 12, -30.2f);
    public Node? WorldCameraObj;

    /// <summary>The taps that the park itself did not take, for the building being placed.</summary>
    public event Action<Gesture>? On_SimpleTap;

    public Camera? CurCamera => WorldCamera;

    public void MoveCameraToPos(Vector3 target, float time, Action? arrived)
    {
        CameraRoot.Position = target;
        arrived?.Invoke();
    }

    public void MoveCameraToPosition(Vector3 point) => CameraRoot.Position = new Vector3(point.X - 6, 0, point.Z + 18.5f);

    public void MoveCameraToPositionReback(Vector3 point) { }

    /// <summary>A squash of the target's height.</summary>
    public void ScaleChange(Node target) =>
        new Sequence(target).Then(Tween.Number(target, 1, 0.7f, 0.2f, y => target.LocalScale = target.LocalScale.WithY(y)))
            .Then(Tween.Number(target, 0.7f, 1.2f, 0.2f, y => target.LocalScale = target.LocalScale.WithY(y)))
            .Then(Tween.Number(target, 1.2f, 1, 0.2f, y => target.LocalScale = target.LocalScale.WithY(y)));

    /// <summary>Switches a building between its own look (child 0) and its see-through placing look (children 1 and 2).</summary>
    public void LucencyRebuild(Node building, bool state)
    {
        if (building.Children.Count < 3)
            return;
        building.Children[0].SetActive(!state);
        building.Children[1].SetActive(state);
        building.Children[2].SetActive(state);
    }

    public void SimpleTapPassedOn(Gesture gesture) => On_SimpleTap?.Invoke(gesture);
}

// TODO(park): the occupancy operations of the planes, as far as the buildings call them.
public sealed partial class PlaneRootManager
{
    public bool IsEnableMapItem(float x, float y, float z, Orvanto.PlaneItemForEditor plane) =>
        plane.list_EnableMapItems.Exists(tile => Vector3.DistanceSquared(tile.pos, new Vector3(x, y, z)) < 1e-10f);

    public void RemoveOrSaveBuildingsInfoToPlaneItem(Orvanto.PlaneItemForEditor plane, Orvanto.BuildingsInfo record, Grid[,] grids, bool isEnable)
    {
        if (isEnable)
            plane.list_SaveBuildingsInfo.Remove(record);
        else if (!plane.list_SaveBuildingsInfo.Contains(record))
            plane.list_SaveBuildingsInfo.Add(record);
        foreach (var cell in grids)
        {
            var (from, to) = isEnable ? (plane.list_DisableMapItems, plane.list_EnableMapItems) : (plane.list_EnableMapItems, plane.list_DisableMapItems);
            var tile = from.Find(tile => Vector3.DistanceSquared(tile.pos, cell.pos) < 1e-10f);
            if (tile is null)
                continue;
            tile.isCanSet = isEnable;
            from.Remove(tile);
            to.Add(tile);
        }
    }

    public void SaveBuildingInfos(Orvanto.PlaneItemForEditor plane, Orvanto.BuildingsInfo record)
    {
        if (plane.list_SaveBuildingsInfo.Find(saved => Vector3.DistanceSquared(saved.pos, record.pos) < 1e-10f) is { } match)
            match.currentTimes = record.currentTimes;
    }
}

/// <summary>One footprint cell of a building: where it lies and whether the tile under it is free.</summary>
// TODO(park)
public sealed partial class Grid
{
    public Vector3 pos;
    public bool enable = true;
}

/// <summary>Draws the footprints of the buildings being placed.</summary>
// TODO(park)
public sealed partial class Draw
{
    public static Draw Instance { get; } = new();

    readonly Dictionary<string, Grid[,]> drawn = [];
    int next;

    public IReadOnlyDictionary<string, Grid[,]> Drawn => drawn;

    public string AddGrids(Grid[,] grids)
    {
        string id = $"grids{next++}";
        drawn[id] = grids;
        return id;
    }

    public void RemoveGrids(string? id)
    {
        if (id is not null)
            drawn.Remove(id);
    }
}

// TODO(park): the park's zones and special bases, as far as the placement search and the shop read them.
public sealed partial class MapContral
{
    public List<Orvanto.MapItem> listMapItem_LeftUp = [], listMapItem_RightLeft = [], listMapItem_CenterLeft = [],
        listMapItem_LeftDown = [], listMapItem_RightRight = [], listMapItem_CenterRight = [];

    public Node lockWatchTower = new("lockWatchTower"), lockBall = new("lockBall"), lockSkyWheel = new("lockSkyWheel");

    public void CheckisFull() { }
}
