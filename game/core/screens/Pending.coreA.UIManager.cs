namespace Velmira;

// TODO(core-b): the UI manager, as far as the scene and the safe-area shifter use it.
public sealed partial class UIManager : MonoSingleton<UIManager>
{
    /// <summary>The unsafe band at the top of the screen, in canvas units.</summary>
    public float top;

    public Node layerRoot = null!, dlgRoot = null!;
    public Node? allUIMask, JumpUI;

    protected override void OnCreate()
    {
        base.OnCreate();
        (layerRoot, dlgRoot) = (Node.Find("LayerRoot"), Node.Find("DlgRoot"));
    }

    public void ShowLayer<T>(object? param = null) where T : BaseLayer
    {
        var layer = layerRoot.GetBelow<T>().FirstOrDefault();
        if (layer is null)
        {
            Log.Error($"Not Find Layer:{typeof(T).Name}");
            return;
        }
        foreach (var other in layerRoot.GetBelow<BaseLayer>())
            if (other != layer && other.Node.ActiveSelf)
                other.OnHide();
        layer.OnShow(param);
    }
}
