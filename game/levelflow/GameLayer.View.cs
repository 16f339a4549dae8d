/*
 * Builds the node tree of the level display and stores its parts in the fields that the rest of
 * the class drives. Build creates the GameLayer first, fills its fields inside the nested
 * expressions as the nodes are made, then joins the groups under one root and attaches the layer
 * to it. Some links go by name instead: clips reach their targets, and Init its task pictures,
 * through node names. PassIn and PassAside supply the pass panel's entry and its move aside, which
 * GoResult starts.
 */
namespace Velmira;

public sealed partial class GameLayer
{
    const float PropRowY = -520;

    /// <summary>Where the gauge's fill begins, clockwise from the top, so that a fill of 0.55 ends at the lower right.</summary>
    const float GaugeOrigin = -86;

    public UIinfoItem? tipInfo, roadInfo;
    /// <summary>
    /// Null until Build assigns them while it makes the nodes; a layer from the bare constructor
    /// skips that, so methods that touch these nodes need the built one.
    /// </summary>
    public Node donotMoveTips = null!;
    public Node watchTvBtn = null!, coin1 = null!, coin2 = null!, energyObj = null!, _crane = null!, TeachUI = null!, PropTeachUI = null!;
    public ClipPlayer energyLockAnima = null!, moveAnima = null!, MoveNumAnima = null!, passAnima = null!;
    public Node taskTarget = null!, noteachParent_task = null!, teachParent_task = null!, moveNumObj = null!, noteachParent_move = null!, teachParent_move = null!;
    public Node boomXian = null!, _reviveUI = null!, Add5 = null!, addPos = null!, reviveCrane = null!, _loseUI = null!, ButtonList = null!;
    public Label losePoint = null!, coinNumT = null!, data = null!, targetText = null!, _point = null!;
    public Node coinPos = null!, PassUI = null!, ResultBtn = null!, btnParent = null!, exchangeBtn = null!, craneBtn = null!, crossBtn = null!, collectPos = null!;
    public TipUI TipUI = null!;
    public Image EnergyPropImage = null!, energySlider = null!, lightSlider = null!, Shiwei = null!, Gewei = null!, slider1 = null!, slider2 = null!, slider3 = null!;
    public Node EnergyProp = null!, EnergyGot = null!, getPos = null!, yuan1 = null!, yuan2 = null!, SliderEffect = null!, _SetUI = null!, propUI = null!, propParent = null!;
    public Node Notask = null!, Noprop = null!, moveNum = null!;
    public List<Node> taskDatas = [], taskInfos = [], _starObjs = [];
    /// <summary>
    /// The index is the digit: ChangeMoves reads entries 0 to 9, so the list needs ten sprites in
    /// that order.
    /// </summary>
    public List<Sprite> NumList = [];

    // While the moves left turn into bonus cars, the board stays in view: the dimming and the rays go, and the coin card (still
    // counting) and the button move down to where the prop buttons were.
    static readonly Vector3 CardAside = new(-150, -550, 0), ButtonAside = new(110, -290, 0);

    /// <summary>
    /// The keys at time 0 also undo what other clips leave behind: the panel's alpha of 0 after
    /// ClosePassUIAnima, and the card and button offsets after PassAside.
    /// </summary>
    static Clip PassIn() => FlowArt.Popping(new Clip("QuitPassUIAnima", 0.4f), "Ribbon", null)
        .Fade("", (0, 1)).Fade("Backdrop", (0, 0), (0.24f, 1)).Fade("Rays", (0, 0), (0.24f, 1))
        .Shift("CoinCard", (0, 0, 0)).Shift("ResultBtn", (0, 0, 0));

    /// <summary>
    /// The shifts are offsets from the home positions: the card goes from (0, 80) to (-150, -470)
    /// and the button from (0, -180) to (110, -470), so they end side by side.
    /// </summary>
    static Clip PassAside() => FlowArt.Closing(new Clip("BackPassUIAnima", 0.3f), "Ribbon", null)
        .Fade("Backdrop", (0, 1), (0.3f, 0)).Fade("Rays", (0, 1), (0.3f, 0))
        .Shift("CoinCard", (0, 0, 0), (0.3f, CardAside.X, CardAside.Y)).Shift("ResultBtn", (0, 0, 0), (0.3f, ButtonAside.X, ButtonAside.Y));

    /// <summary>The display: moves and task on top, score and energy under them, the props at the bottom, and the level's panels.</summary>
    public static GameLayer Build()
    {
        // The layer has to exist before any node, since the expressions below assign its fields
        // and the button handlers capture it.
        var hud = new GameLayer { id = LayerId.GameLayer, NumList = [.. Enumerable.Range(0, 10).Select(i => FlowArt.Sprite($"levelflow/digit-{i}"))] };
        // This group stands at (0, 540), as do teachParent_task and teachParent_move further down.
        // Moving a counter between its two parents with keepWorld false therefore leaves it in the
        // same place on screen. The moves card lies at -150 within it, which is why addPos, the
        // target of the flying +5, is at (-150, 540). Move one and the others must follow.
        var top = Group("Top",
            hud.noteachParent_move = Group("noteachParent_move", hud.moveNumObj = Card(150, 120).Named("moveNumObj").With(
                Words("步数", 24, 120).At(0, 36),
                hud.moveNum = Row(2, hud.Shiwei = Digit("Shiwei", hud.NumList[1]), hud.Gewei = Digit("Gewei", hud.NumList[0])).At(0, -12)
                    .Named("moveNum").Having(hud.MoveNumAnima = new ClipPlayer(FlowArt.Pulsing(new Clip("MoveNumAnima", 0.5f, loops: true), 0.12f)))).At(-150, 0).Node),
            hud.noteachParent_task = Group("noteachParent_task", hud.taskTarget = Card(230, 120).Named("taskTarget").With(
                // A level with a task shows its picture and count; a level without one says so instead.
                hud.Notask = Group("Notask",
                    Group("Tasks", [.. CheckUI.TaskTypes.Select(task => FlowArt.Picture($"levelflow/task-{task}", 70, 70).Named(task).At(-60, 0))])
                        .Bind(group => hud.taskDatas = [.. group.Children]),
                    hud.data = Value("0/0", 34, 120).At(40, 0)),
                hud.Noprop = Group("Noprop"),
                Words("通关即可", 26, 200, 80).Named("None")).At(60, 0).Node),
            hud._point = Value("", 26, 220).Outlined().At(0, 80)).At(0, 540);

        // The three segments are centred 140 apart and 134 wide, so slider1 covers -207 to -73.
        // The stars at -70, 70 and 205 stand at the segments' right ends, where FillScoreBar
        // lights them; their order in the group is the order of the thresholds.
        var score = Group("Score",
            Picture("kit/bar-track", 420, 32).With(
                hud.slider1 = Segment("slider1", -140), hud.slider2 = Segment("slider2", 0), hud.slider3 = Segment("slider3", 140)),
            Group("Stars", Mark(-70), Mark(70), Mark(205)).Bind(group => hud._starObjs = [.. group.Children])).At(-60, 440);

        // Later children lie over earlier ones, so their order matters here. EnergyGot is an empty
        // node at the centre that InitForward uses as the prop's home position.
        var energy = Group("energyObj",
            FlowArt.Picture("levelflow/energy-gauge", 150, 150),
            // Only the lower half of the rings shows: the gauge fills along its lower arc, from the right at 0.55 to the left at 0.95.
            Group("LowerArc", hud.energySlider = Gauge("energySlider", Tone.Orange), hud.lightSlider = Gauge("lightSlider", Tone.Yellow))
                .Sized(160, 80).At(0, -40).Having(new ClipArea()),
            // The glows lie under the prop, so that a full gauge lights the prop up without washing it out.
            hud.SliderEffect = Picture("kit/glow", 170, 170).Named("SliderEffect").Faded(0.5f).Node,
            hud.yuan2 = Picture("kit/glow", 180, 180).Named("yuan2").Hidden().Node,
            hud.EnergyGot = Group("EnergyGot").At(0, 0),
            hud.EnergyPropImage = Picture("icons/cross", 72, 72).Named("EnergyProp").Having(new ClipPlayer(FlowArt.Pulsing(new Clip("MoveNumAnima", 0.6f, loops: true), 0.1f), FlowArt.Pulsing(new Clip("MoveNumAnima_1", 0.4f, loops: true), 0.2f))),
            hud.boomXian = Picture("kit/sparkle", 36, 36).Named("boomXian").Hidden().Node,
            hud.yuan1 = Picture("kit/ring", 160, 160).Named("yuan1").Tinted(Tone.Yellow).Hidden().Node,
            hud.getPos = Picture("kit/sparkle", 28, 28).Named("getPos").Node,
            hud.energyLockAnima = Icon("lock", 70).Named("energyLockAnima").Node.Add(new ClipPlayer(new Clip("PropLock", 0.9f).Scale("", (0, 1), (0.3f, 1.25f), (0.9f, 0)))))
            // The gauge's own size, which the energy lesson's spotlight opens around.
            .Sized(150, 150).At(260, 440);
        hud.energyObj = energy;
        // The same node as the image's, so moving, scaling or hiding EnergyProp acts on the
        // picture, and CheckScore finds the two pulsing clips on it.
        hud.EnergyProp = hud.EnergyPropImage.Node;

        var props = PropBtnControl.Build(hud);
        // The home that ResetBtn returns the buttons to after EnterPropMode has lifted them to
        // propParent.
        hud.btnParent = props.Node.Find("btnParent");
        (hud.craneBtn, hud.exchangeBtn, hud.crossBtn) = (props.CraneBtn, props.ExchangeBtn, props.CrossBtn);

        // PassIn and PassAside look up Rays, CoinCard and ResultBtn by these names, so a renamed
        // node would drop out of the animation. The four clips share one player, passAnima, and
        // are started by clip name.
        var pass = Group("PassUI", Backdrop(), Motion.Rays(520).Named("Rays").At(0, 160), Ribbon("过关", Tone.Pink).At(0, 330),
                Reward("coin", out hud.coinNumT, 160).Named("CoinCard").At(0, 80),
                hud.ResultBtn = Button("ResultBtn", "继续", Tone.Green, _ => hud.Result(), 300).At(0, -180).Node)
            .Having(hud.passAnima = new ClipPlayer(PassIn(), PassAside(), new Clip("PassCarIdleAnima", 1, loops: true),
                new Clip("ClosePassUIAnima", 0.3f).Fade("", (0, 1), (0.3f, 0)))).Hidden();
        hud.PassUI = pass;

        // The order of the children is the stacking order. The dim propUI comes after the
        // counters, gauge and buttons but before propParent, so whatever is moved to propParent
        // stays bright above the cover. The teaching parents follow TeachUI for the same reason,
        // and the panels come near the end to cover the play display. A new node needs its place
        // chosen with this in mind.
        var root = Screen("GameLayer",
                top, score, energy,
                IconButton("SetBtn", "pause", Tone.Blue, hud.OnBtnListener, 84).At(290, 590),
                hud.ButtonList = Group("ButtonList", props.Node).At(0, PropRowY),
                hud.coin1 = Icon("coin", 56).Named("coin1").At(-300, 440).Node, hud.coin2 = Icon("coin", 56).Named("coin2").At(-300, 440).Hidden().Node,
                hud.coinPos = Group("coinPos").At(-300, 440), hud.collectPos = Group("collectPos").At(60, 540),
                hud._crane = Icon("crane", 120).Named("_crane").Hidden().Node,
                hud.moveAnima = Group("moveAnima").Having(new ClipPlayer(FlowArt.Pulsing(new Clip("MoveCarAnima", 0.4f), 0.1f))).Hidden().Get<ClipPlayer>(),
                hud.propUI = Cover("propUI", Tone.Night.Base.WithAlpha(0.55f)).Hidden().Node,
                hud.propParent = Group("propParent"),
                // Over a gate that refuses a car because a car stands on it: it rises and goes.
                hud.donotMoveTips = Bubble(220, 70).Named("DonotMoveTips").With(Icon("lock", 36).At(-70, 2), Words("走不通", 26, 140).Outlined().At(20, 2))
                    .Having(new TipsDonotMove()).Hidden().Node,
                hud.TeachUI = global::Velmira.TeachUI.Build().Node,
                // Above the teaching's backdrop, where the counters it points at stand out.
                hud.teachParent_task = Group("teachParent_task").At(0, 540), hud.teachParent_move = Group("teachParent_move").At(0, 540),
                hud.PropTeachUI = global::Velmira.PropTeachUI.Build().Node,
                hud.TipUI = global::Velmira.TipUI.Build(hud),
                pass,
                hud._reviveUI = ReviveUI.Build(hud).Node,
                hud._loseUI = LoseUI.Build(out hud.losePoint).Node,
                hud.Add5 = Value("+5", 60, 120).Outlined(Tone.Green).Named("Add5").Hidden().Node,
                hud.addPos = Group("addPos").At(-150, 540),
                hud.reviveCrane = Group("reviveCrane").Hidden(),
                hud._SetUI = SetUI.Build().Node)
            .Having(hud).Hidden();
        // Looked up by name, so it has to wait until the whole tree is joined; SetReviveBtn and
        // ChooseOnce work on this node.
        hud.watchTvBtn = root.Search("WatchBtn");
        return hud;

        static Image Segment(string name, float x)
        {
            // Filled from the left and empty at first; FillScoreBar sets the amount.
            var fill = Picture("kit/bar-yellow", 134, 24).Named(name).At(x, 0);
            (fill.Fill, fill.FillAmount) = (Fill.FromLeft, 0);
            return fill;
        }

        static Image Digit(string name, Sprite sprite) => Group(name).Sized(44, 64).Add(new Image(sprite) { KeepAspect = true });

        // Hidden until the score reaches the star's threshold.
        static Node Mark(float x) => Icon("star", 52).At(x, 0).Hidden().Node;

        static Image Gauge(string name, Tone tone)
        {
            // The ring sits at y 40 in a clip group that is 80 high and centred at -40, so the
            // ring's centre falls on the gauge's centre and the clip shows just its lower half.
            // Counted from the origin of -86 degrees, a fill of 0.55 is 198 degrees and ends at
            // 112, the lower right; 0.95 is 342 degrees and ends at 256, the lower left.
            var gauge = Picture("kit/ring", 140, 140).Named(name).Tinted(tone).At(0, 40);
            (gauge.Fill, gauge.FillOrigin, gauge.FillAmount) = (Fill.Clockwise, GaugeOrigin, 0.55f);
            return gauge;
        }
    }
}
