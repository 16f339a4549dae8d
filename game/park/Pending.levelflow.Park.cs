namespace Velmira;

// TODO(park): the park areas.
public sealed partial class MapContral
{
    public static MapContral Instance = new();

    public void ShowPeople(bool isShow) { }
}


// TODO(park): the park areas' scenery that the area unlock cut-scenes switch, and their opening.
public sealed partial class MapContral
{
    public List<Node> areaList = [new("LeftArea"), new("RightArea"), new("CenterArea")];
    public Node UnlockLeftOldBuild = new("UnlockLeftOldBuild"), UnlockCenterOldBuild = new("UnlockCenterOldBuild");
    public List<Node> UnlockRightOldBuild = [new("UnlockRightOldBuild")];
    public Node LockLeftCollider = new("LockLeftCollider"), LockRightCollider = new("LockRightCollider"), LockCenterCollider = new("LockCenterCollider");

    public void UnlockRightArea(int level, Action? callback) => callback?.Invoke();

    public void UnlockCenterArea(int level, Action? callback) => callback?.Invoke();
}

// TODO(park): the park camera, as far as the cut-scenes move it.
public sealed partial class CameraManager
{
    public Node CameraRoot = new("CameraRoot");
    public bool CameraCanMove = true, isBoundary;
    public Camera? WorldCamera, uic;
}

// TODO(park): the list of planes that the hub rebuilds when it writes the plane files again.
public sealed partial class PlaneRootManager
{
    public List<Orvanto.PlaneItemForEditor> list_EditorPlaneItem = [];
    public List<Orvanto.PlaneItemForJson> list_JsonPlaneItems = [];
}

public sealed partial class CameraManager
{
    public void MoveCameraToTarget(Vector3 point, bool isQuick) { }
}
