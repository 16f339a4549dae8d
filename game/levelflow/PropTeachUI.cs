/*
 * On activation picks the first lock flag set on the board, in a fixed order, and shows that one
 * card; the close button then ends the teaching. For crane, cross and exchange, Close points the
 * guide at the prop's button and leaves the flag set; for the boosters it only clears the flag.
 */
namespace Velmira;

/// <summary>The card that shows a prop or booster at its first use; its close button starts the spotlight on the prop.</summary>
public sealed partial class PropTeachUI : Component
{
    protected override void OnActivate()
    {
        foreach (var card in cards.Values)
            card.SetActive(false);
        // Cleared at each activation, or one press would also run Close for an earlier card.
        CloseBtn.ClearListeners();
        var board = PlaneCreate.Instance;
        (string Card, bool Set)[] order =
            [("crane", board.isLockCrane), ("cross", board.isLockCross), ("exchange", board.isLockExchange), ("rainbow", board.isLockRainbow), ("train", board.isLockTrain), ("blast", board.isLockBlast)];
        // With no flag set, the default tuple has a null Card and the cards all stay hidden.
        var due = order.FirstOrDefault(entry => entry.Set).Card;
        if (due is null)
            return;
        cards[due].SetActive(true);
        CloseBtn.AddListener(() => Close(due));
    }

    void Close(string card)
    {
        SoundManager.Instance.Play(SoundId.UIBtn);
        var board = PlaneCreate.Instance;
        board.isPropTeach = false;
        var hud = GameLayer._instance;
        Node? button = card switch { "crane" => hud.craneBtn, "cross" => hud.crossBtn, "exchange" => hud.exchangeBtn, _ => null };
        if (button is not null)
        {
            GuideManager.instance.CloseAll();
            GuideMaskManager.instance.SetTarget(button, null, 2, true);
            GuideManager.instance.ShowWordTraffic("点击使用道具", true);
            GuideManager.instance.SetWordPos(new Vector3(50, -415, 0));
            GuideManager.instance.ShowFinger(button);
        }
        else if (card == "rainbow")
            board.isLockRainbow = false;
        else if (card == "train")
            board.isLockTrain = false;
        else
            board.isLockBlast = false;
        Node.SetActive(false);
    }

    public void OnBtnListener(Node btn) => SoundManager.Instance.Play(SoundId.UIBtn);
}
