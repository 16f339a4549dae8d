namespace Velmira;

// TODO(park): the park camera and the building root in the scene, until the park's own scene part lands.
public sealed class PendingParkContent : ISceneContent
{
    public SceneSlot Slot => SceneSlot.World;

    public ISceneItem Build(SceneSettings settings) =>
        new Node("Park").With(new Node(nameof(CameraManager)).Having(new CameraManager()), new Node(nameof(BuildingRootManager)).Having(new BuildingRootManager()));
}
