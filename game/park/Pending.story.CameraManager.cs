namespace Velmira;

// TODO(park): the parts of the park camera rig that the story's camera scenes move, and the projection that places its
// pointers over a building.
public sealed partial class CameraManager
{
    public bool isSlider = true;
    public Node WorldCameraObj = new("WorldCameraObj"), _CameraFollow = new("_CameraFollow"), axi = new("axi");
    public Vector3 OriPos = new(0, 7, -12), OriRot = new(30, 0, 0);

    /// <summary>A world point as a position on the interface canvas, from its centre.</summary>
    public Vector3 WorldToUI(Vector3 world) => Vector3.Zero;
}
