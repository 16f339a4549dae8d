namespace Velmira;

// TODO(hub): the hub layer's members that the app hooks and the opening cut-scene's events call.
public sealed partial class MainLayer : BaseLayer
{
    public static MainLayer Instance { get; private set; } = null!;

    public MainEnegy? _mainEnegy;

    protected override void OnCreate() => Instance = this;

    public void SetCamera1() { }

    public void ShowQipao1() { }

    public void ShowQipao2() { }

    public void ShowQipao3() { }

    public void HideQipao() { }
}
