namespace Velmira;

// TODO(park): the park camera's home pose, which the parking pass puts back for the way to the hub.
public sealed partial class CameraManager
{
    public Vector3 OriPos;

    public Node WorldCameraObj => CameraRoot;
}
