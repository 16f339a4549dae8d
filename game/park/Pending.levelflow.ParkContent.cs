namespace Velmira;

// TODO(park): the park camera and the building root in the scene, until the park's own scene part lands. Until then a
// drawn view of the park stands behind the hub and the level screens, on a canvas of its own under the interface.
public sealed class PendingParkContent : ISceneContent
{
    public SceneSlot Slot => SceneSlot.World;

    public ISceneItem Build(SceneSettings settings) =>
        new Node("Park").With(
            new Node(nameof(CameraManager)).Having(new CameraManager()),
            new Node(nameof(BuildingRootManager)).Having(new BuildingRootManager()),
            Canvas.Make("ParkView", order: -1).With(Ui.Picture("hub/park-view", Canvas.Width, Canvas.Height)).Node);
}
