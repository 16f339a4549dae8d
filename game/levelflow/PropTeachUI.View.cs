/*
 * Builds one hidden card for each name in CardNames and a shared close button, under a root that
 * is hidden too. The names are the dictionary keys and also form the picture paths, so they must
 * match the keys that the activation code looks up. Only cross and blast get a looping clip that
 * fires their effect.
 */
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
        Showing(teach.cards["cross"], "CrossTeach", effects => effects.CrossEvent());
        Showing(teach.cards["blast"], "BlastTeach", effects => effects.BlastEvent());
        root.With(teach.CloseBtn = Button("CloseBtn", "我知道了", Tone.Green, teach.OnBtnListener, 280).At(0, -360));
        return root.Having(teach).Hidden().Get<PropTeachUI>();
    }

    /// <summary>
    /// The effect fires 0.6 s into each 2.4 s loop, so the first number has to stay below the
    /// second.
    /// </summary>
    const float TeachLoop = 2.4f, TeachBurst = 0.6f;

    // The card's picture goes off where its prop strikes, once a loop, for as long as the card shows.
    static void Showing(Node card, string clip, Action<AddEventAnimation> strike)
    {
        var spot = card.Append(Group("info").At(0, -10));
        card.Add(new AddEventAnimation { info = spot });
        card.Playing(new Clip(clip, TeachLoop, loops: true).Call<AddEventAnimation>(TeachBurst, strike));
    }
}
