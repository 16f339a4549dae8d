namespace Velmira;

public sealed partial class TipUI
{
    public List<Node> _taskDatas = [];
    public Label num = null!;
    public Image tip = null!;
    public List<Sprite> tasks = [];
    public Node target = null!;

    /// <summary>The card and its entrance, which calls <see cref="UI_in"/>, <see cref="TakeTarget"/> and <see cref="UI_out"/> on the way.</summary>
    public static TipUI Build(GameLayer hud)
    {
        var card = new TipUI { target = hud.taskTarget, tasks = [.. Tasks.Select(task => FlowArt.Sprite($"levelflow/task-{task}"))] };
        var entrance = new Clip("ComeInAnima", 2.2f).Eased(Ease.OutBack)
            .Move("Card", (0, -700, 0, 0), (0.4f, 0, 0, 0), (1.5f, 0, 0, 0), (2.2f, 700, 0, 0))
            .Call<TipUI>(0.05f, tip => tip.UI_in()).Call<TipUI>(1.1f, tip => tip.TakeTarget()).Call<TipUI>(1.6f, tip => tip.UI_out());
        Group("TipUI",
                Panel(520, 300, Tone.Violet).Named("Card").With(
                    Ribbon("通关目标", Tone.Violet, 380).At(0, 140),
                    Group("Tasks", [.. Tasks.Select(task => FlowArt.Picture($"levelflow/task-{task}", 120, 120).Named(task).At(-100, -30)),
                        Words("通关即可", 34, 420).Named("None").At(0, -30)]).Bind(group => card._taskDatas = [.. group.Children]),
                    card.num = Value("0/0", 52, 220).At(80, -30),
                    // The copy that flies to the task counter sits on the ribbon's end, counted from the card's top left.
                    card.tip = FlowArt.Picture("levelflow/task-Ambulance", 80, 80).Named("tip").Bind(tip => tip.Node.Anchor = new Vector2(0, 1))))
            .Having(card).Having(new ClipPlayer(entrance)).Hidden();
        return card;
    }
}
