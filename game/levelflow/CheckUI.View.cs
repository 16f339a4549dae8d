/*
 * Builds the pre-level panel as one node tree and fills the component's view fields while that
 * tree's expression is evaluated. Build creates the component first, because handlers and field
 * assignments inside the tree refer to it, and attaches it to the hidden root at the end.
 * BoosterButton appends to three lists in step, so an index into them is the booster index used by
 * the panel's logic. Several nodes are found again by name, so a name changed here must also
 * change where it is looked up.
 */
namespace Velmira;

public sealed partial class CheckUI
{
    /// <summary>
    /// Each entry is both a picture suffix and a node name: "Snow" loads levelflow/task-Snow into a
    /// node called "Snow". OnActivate shows the node whose name equals the level's task type, so a
    /// type missing here would show neither a picture nor the "None" words.
    /// </summary>
    public static readonly string[] TaskTypes = ["Ambulance", "Fly", "Train", "Snow", "Repair", "Grass"];

    public Node propTip = null!, LockTip = null!, closeBtn = null!, traffic = null!, parking = null!, bg = null!, pathParent = null!;
    public Label propName = null!, propLock = null!, numText = null!, _point = null!;
    public Animator xin = null!;
    public Node startPos = null!, playBtn = null!, _mask = null!, pickWords = null!;
    public List<Button> boosterButtons = [];
    public List<Label> boosterCounts = [];
    /// <summary>
    /// taskDatas holds the task pictures and, last, the "None" words; stars runs from left to
    /// right, which is the order in which earned stars light up.
    /// </summary>
    public List<Node> chooseMarks = [], taskDatas = [], stars = [];

    /// <summary>
    /// Relies on the names set in BoosterButton, and on "Lock", which FlowArt.LockedLook gives to
    /// the cover.
    /// </summary>
    Node BoosterNode(int i, string part) => boosterButtons[i].Node.Find(part);

    /// <summary>The panel; its play and close buttons report to <paramref name="hubClick"/>.</summary>
    public static CheckUI Build(Action<Node> hubClick)
    {
        var panel = new CheckUI();
        // StartGame plays both clips by name. The beat loops during the flight; the boom runs once
        // and ends fully faded, and the hand-over to the level waits for its end.
        var heart = new Animator(
            new Clip("XinIdleAnima", 0.8f, loops: true).Scale("", (0, 1), (0.4f, 1.12f), (0.8f, 1)),
            new Clip("XinBoomAnima", 0.35f).Scale("", (0, 1), (0.35f, 1.8f)).Fade("", (0, 1), (0.35f, 0)));
        Group("CheckUI",
                panel.bg = Backdrop().Node,
                Panel(620, 880).With(
                    Picture("kit/ribbon-blue", 480, 112).Named("Ribbon").At(0, 426).With(panel._point = Value("", 44, 330, 64).Outlined(Tone.Blue).At(0, 12)),
                    panel.closeBtn = CloseButton("CloseBtn", hubClick).At(292, 414).Node,
                    panel.traffic = Group("traffic",
                        Group("Stars", Star(-130, 250, 90), Star(0, 272, 116), Star(130, 250, 90)).Bind(group => panel.stars = [.. group.Children]),
                        Well(520, 150).At(0, 115).With(
                            Words("通关目标", 26, 200).At(0, 50),
                            Group("Tasks", [.. TaskTypes.Select(task => FlowArt.Picture($"levelflow/task-{task}", 92, 92).Named(task).At(0, -14)),
                                Words("通关即可", 28, 300).Named("None").At(0, -14)]).Bind(group => panel.taskDatas = [.. group.Children])),
                        // The words over the row leave room below them for the marker over the recommended booster.
                        panel.pickWords = Words("选择道具", 28, 300).At(0, 16).Node,
                        Group("Boosters",
                            BoosterButton(panel, "RainbowBtn", "booster-rainbow", -180),
                            BoosterButton(panel, "BlastingBtn", "booster-blasting", 0),
                            BoosterButton(panel, "TrailBtn", "booster-tow", 180),
                            panel.propTip = FlowArt.RecommendTip(150, 50, 24, 6),
                            panel.LockTip = Bubble(260, 100).Named("LockTip").With(
                                panel.propName = Value("", 26, 230).At(0, 18),
                                panel.propLock = Value("", 24, 230).At(0, -20)).Node).At(0, -160)),
                    // The car park's round window from the curtain, whole, above the goal and the two props.
                    panel.parking = Group("parking",
                        Card(470, 350).At(0, 190).With(Group("Scene").Sized(432, 318).Having(new ClipArea()).With(FlowArt.Picture("levelflow/curtain-parking", 432, 768).At(0, -48))),
                        Words("把所有车都开出停车场！", 30, 500).Named("Goal").At(0, -20),
                        ReadyPayUI.Build().At(0, -115)),
                    Counter("heart", out panel.numText, 150).At(-170, -300),
                    panel.playBtn = Button("PlayBtn", "开始", Tone.Green, hubClick, 300, 100).At(60, -300).Node,
                    // The heart rises from the panel's energy count to the hub's energy counter at the top left.
                    panel.pathParent = Group("pathParent", Group("p0").At(-120, -120), Group("p1").At(-40, 260), Group("p2").At(-267, 590)),
                    panel.startPos = Group("startPos").At(-230, -300),
                    panel.xin = Icon("heart", 90).Named("xin").Having(heart).Hidden().Node.Get<Animator>()),
                panel._mask = Blocker("_mask").Node)
            .Having(FlowArt.PopAnimator()).Having(panel).Hidden();
        // OnTick counts time only while the tip is active, so it starts out hidden.
        panel.LockTip.SetActive(false);
        // The parking props' window opens over the whole panel.
        panel.Node.Append(panel.parking.Search("PayUI"));
        return panel;

        // The lit star is the empty star's first child, which OnActivate switches as Children[0];
        // a child placed before it would be switched instead.
        static Node Star(float x, float y, float size) => Icon("star-empty", size).At(x, y).With(Icon("star", size).Named("On")).Node;
    }

    /// <summary>
    /// The name must equal the Button entry of the booster's row in the Boosters table, by which
    /// OnBtnListener finds the index. Calls must follow that table's order, and x matches the row's
    /// TipX, so that tip and marker stand over the right button.
    /// </summary>
    static Node BoosterButton(CheckUI panel, string name, string picture, float x)
    {
        var button = Picture("kit/square-cream", 150, 150).AsButton(name, panel.OnBtnListener).At(x, 0);
        // The cover swells, shakes by 12 degrees each way and fires its event at 0.7 s, then
        // shrinks to nothing by 0.9 s. PlayUnlock swaps it for the icon only after the clip, when
        // it is already too small to see.
        var cover = FlowArt.LockedLook($"levelflow/{picture}", 120, 64).Having(new ClipPlayer(new Clip("PropLock", 0.9f)
            .Scale("", (0, 1), (0.3f, 1.25f), (0.7f, 1.1f), (0.9f, 0)).Turn("", (0, 0, 0, 0), (0.3f, 0, 0, -12), (0.5f, 0, 0, 12), (0.7f, 0, 0, 0))
            .Call<PropLockAnimaEvent>(0.7f, lockEvent => lockEvent.TakeEffect()))).Having(new PropLockAnimaEvent());
        // SetAll hides the badge through the count label's parent, so the label must stay a direct
        // child of its badge.
        button.Node.With(
            FlowArt.Picture($"levelflow/{picture}", 120, 120).Named("Icon"),
            cover,
            Picture("kit/ring", 170, 170).Named("Choose").Tinted(Tone.Green).Hidden(),
            Badge(out var count, Tone.Blue).At(52, -52));
        panel.boosterButtons.Add(button);
        panel.boosterCounts.Add(count);
        panel.chooseMarks.Add(button.Node.Find("Choose"));
        return button.Node;
    }
}
