/*
 * Assembles the node tree of the reward dialog and wires its fields, ending with the dialog
 * hidden. One card is made for each entry of the display table and named after its enum value. The
 * showing code later looks a card up by that name, fills in its amount and makes it visible.
 */
namespace Velmira;

public sealed partial class GetRewardDlg
{
    static readonly (WorkingRewardType Kind, string Icon)[] Displays =
    [
        (WorkingRewardType.Coin, "coin"), (WorkingRewardType.Dia, "diamond"), (WorkingRewardType.Enegy, "heart-endless"), (WorkingRewardType.Crane, "crane"),
        (WorkingRewardType.Exchange, "exchange"), (WorkingRewardType.Cross, "cross"), (WorkingRewardType.Self, "wand"), (WorkingRewardType.Add5, "add-time"),
    ];

    public Node openEffect = null!;
    public Animator openBoxAnima = null!;
    public Node rewardScale = null!;
    public Button CloseBtn = null!;
    public List<Node> rewards = [];
    public Label title = null!;

    public static GetRewardDlg Build()
    {
        var dialog = new GetRewardDlg();
        var box = Icon("gift", 260).Named("Box").Node;
        // The clip lasts 0.5 s, the same delay after which Init lets the reward grow out of the
        // box; change both together.
        dialog.openBoxAnima = box.Add(new Animator(new Clip("Box3", 0.5f).Scale("", (0, 0.6f), (0.2f, 1.15f), (0.35f, 0.9f), (0.5f, 1)).Roll("", (0, -8), (0.2f, 8), (0.5f, 0))));
        // The value label must stay the first child of the card, because Show writes the amount
        // through Children[0].
        dialog.rewards = [.. Displays.Select(display => Card(220, 240).Named(display.Kind.ToString())
            .With(Value("", 40, 204, 72).Outlined(Tone.Orange).At(0, -76), Icon(display.Icon, 140).At(0, 32)).Node.Hidden())];
        dialog.rewardScale = Group("rewardScale", dialog.rewards);
        Group("GetRewardDlg",
                Backdrop(),
                Group("Panel",
                    dialog.openEffect = Motion.Rays(640).At(0, 120).Node,
                    box.At(0, -40),
                    dialog.rewardScale,
                    (dialog.title = Words(JobTitle, 48, 400).Outlined(Tone.Pink)).At(0, 380),
                    (dialog.CloseBtn = Button("CloseBtn", "领取", Tone.Green, dialog.OnBtnListener, 300)).At(0, -330)))
            .Having(dialog).Hidden();
        return dialog;
    }
}
