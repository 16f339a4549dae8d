namespace Velmira;

/// <summary>Puts the hub and the level screens under the screen manager, with the managers they need when those are not in the scene yet.</summary>
public static class FlowScene
{
    // TODO(core): the scene's start-up makes these managers itself; then this only hangs the screens in.
    public static MainLayer Build()
    {
        var root = Stage.Add(new Node("FlowScene"));
        Ensure<GameInfo>(root);
        Ensure<ConfigManager>(root);
        Ensure<EventManager>(root);
        if (!SoundManager.Instance.Exists())
            Stage.Add(SoundManager.Create());
        Ensure<ResourceManager>(root);
        Ensure<GuideManager>(root);
        Ensure<GuideMaskManager>(root);
        Ensure<CameraManager>(root);
        Ensure<BuildingRootManager>(root);
        if (!UIManager.Instance.Exists())
            Stage.Add(UIManager.Create());
        var ui = UIManager.Instance;
        Ensure<PlaneCreate>(root);
        var hub = MainLayer.Build();
        foreach (var layer in new BaseLayer[] { hub, GameLayer.Build(), ResultLayer.Build() })
            ui.layerRoot.Append(layer.Node);
        foreach (var dialog in new BaseDlg[] { UpgradeDlg.Build(), PropShopDlg.Build(), PropBuyDlg.Build(), FreeDiaDlg.Build(), GetAllCoinDlg.Build(), NoMoneyDlg.Build(), TipDlg.Build() })
            ui.dlgRoot.Append(dialog.Node);
        ui.Node.Append(JumpUI.Build());
        return hub;
    }

    static T Ensure<T>(Node root) where T : MonoSingleton<T>, new() =>
        MonoSingleton<T>.Instance.Exists() ? MonoSingleton<T>.Instance : root.Append(new Node(typeof(T).Name)).Add(new T());
}
