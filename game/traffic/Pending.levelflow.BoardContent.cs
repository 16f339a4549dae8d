namespace Velmira;

// TODO(traffic): the board in the scene, until the board's own scene part lands.
public sealed class PendingBoardContent : ISceneContent
{
    public SceneSlot Slot => SceneSlot.World;

    public ISceneItem Build(SceneSettings settings) => new Node(nameof(PlaneCreate)).Having(new PlaneCreate());
}
