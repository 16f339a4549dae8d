namespace Velmira;

/// <summary>The curtain that closes over every screen change, above the dialogs.</summary>
public sealed class LevelFlowCurtain : ISceneContent
{
    public SceneSlot Slot => SceneSlot.OverDialogs;

    // Over the other things above the dialogs, so that nothing shows through a closed curtain.
    public int Order => 100;

    public ISceneItem Build(SceneSettings settings) => JumpUI.Build();
}
