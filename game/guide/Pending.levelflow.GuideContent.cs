namespace Velmira;

// TODO(guide): the tutorial's managers in the scene, until the tutorial's own scene part lands.
public sealed class PendingGuideContent : ISceneContent
{
    public SceneSlot Slot => SceneSlot.Manager;

    public ISceneItem Build(SceneSettings settings) =>
        new Node("Guide").With(new Node(nameof(GuideManager)).Having(new GuideManager()), new Node(nameof(GuideMaskManager)).Having(new GuideMaskManager()));
}
