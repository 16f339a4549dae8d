namespace Velmira;

/// <summary>The core's services in the main scene: statistics, the second translation scheme, and sharing and mail.</summary>
public sealed class CoreServices : ISceneContent
{
    public SceneSlot Slot => SceneSlot.Manager;

    public ISceneItem Build(SceneSettings settings) => new Node("Services").With(
        new Node(nameof(Net.HTTP)).Having(new Net.HTTP()),
        new Node(nameof(Net.Socket)).Having(new Net.Socket()),
        new Node(nameof(LocalizationManager)).Having(new LocalizationManager()),
        new Node(nameof(NativeShareAndroid)).Having(new NativeShareAndroid()));
}
