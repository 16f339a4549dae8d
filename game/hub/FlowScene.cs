namespace Velmira;

/// <summary>Puts the hub and the level screens on a canvas of their own, with the managers they need when those are not in the scene yet.</summary>
public static class FlowScene
{
    // TODO(core): the scene's start-up builds these managers itself and registers every layer and dialog it finds.
    public static MainLayer Build()
    {
        var root = Stage.Add(new Node("FlowScene"));
        Ensure<GameInfo>(root);
        Ensure<SoundManager>(root);
        Ensure<GuideManager>(root);
        Ensure<GuideMaskManager>(root);
        Ensure<BuildingRootManager>(root);
        var board = Ensure<PlaneCreate>(root);
        var canvas = Canvas.Make("FlowCanvas", order: 1);
        root.Append(canvas);
        var ui = canvas.Node.Having(new UIManager()).Get<UIManager>();
        var curtain = JumpUI.Build();
        board.JumpUI = curtain.Get<ClipPlayer>();
        var hub = MainLayer.Build();
        var layers = new BaseLayer[] { hub, GameLayer.Build(), ResultLayer.Build() };
        var dialogs = new BaseDlg[] { UpgradeDlg.Build(), PropShopDlg.Build(), PropBuyDlg.Build(), FreeDiaDlg.Build(), GetAllCoinDlg.Build(), NoMoneyDlg.Build(), TipDlg.Build() };
        foreach (var layer in layers)
            canvas.Node.Append(layer.Node);
        var dialogRoot = canvas.Node.Append(Group("DlgRoot"));
        foreach (var dialog in dialogs)
            dialogRoot.Append(dialog.Node);
        var flights = canvas.Node.Append(Group("Flights", ExpFly.Build(hub.image_Level)));
        canvas.Node.Append(curtain);
        foreach (var layer in layers)
        {
            layer.Node.SetActive(false);
            ui.Register(layer);
        }
        foreach (var dialog in dialogs)
            ui.Register(dialog);
        ui.flightLayer = flights;
        (ui.coinEnd_Park, ui.diaEnd_Park, ui.hpEnd_Park) = (hub.image_Glod, hub.image_Dia, hub.image_enegy);
        (ui.coinEnd_result, ui.diamoEnd_result) = (hub.image_Glod, hub.image_Dia);
        return hub;
    }

    static T Ensure<T>(Node root) where T : MonoSingleton<T>, new() =>
        root.Tree().SelectMany(node => node.Components).OfType<T>().FirstOrDefault() ?? root.Append(new Node(typeof(T).Name)).Add(new T());
}
