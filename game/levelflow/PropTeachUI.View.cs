namespace Velmira;

public sealed partial class PropTeachUI
{
    public static readonly string[] CardNames = ["crane", "cross", "exchange", "rainbow", "train", "blast"];

    public Dictionary<string, Node> cards = [];
    public Button CloseBtn = null!;

    public static PropTeachUI Build()
    {
        var teach = new PropTeachUI();
        var root = Screen("PropTeachUI", Backdrop());
        foreach (string card in CardNames)
            teach.cards[card] = root.Append(Panel(580, 560, Tone.Teal).Named(card)
                .With(Ribbon("新道具", Tone.Teal, 400).At(0, 270), FlowArt.Picture($"levelflow/card-{card}", 520, 420).At(0, -10))).Node.Hidden();
        root.With(teach.CloseBtn = Button("CloseBtn", "我知道了", Tone.Green, teach.OnBtnListener, 280).At(0, -360));
        return root.Having(teach).Hidden().Get<PropTeachUI>();
    }
}
