/*
 * Builds the hub's node tree in code and returns the MainLayer attached to its root. Build first
 * makes the counters and panels that have components of their own, then the display, where Slid
 * stores each sliding control in its field and in slideItems. It then sets resting places from
 * SlideTable and stacks everything into one hidden screen, calling IntroPages for the opening
 * story. The order of steps counts, since later ones read fields that earlier ones set.
 */
namespace Velmira;

public sealed partial class MainLayer
{
    /// <summary>
    /// The null! fields hold nothing until Build assigns them, so a MainLayer made with new alone
    /// is not usable. A control added here needs its assignment there too.
    /// </summary>
    public Node image_enegy = null!, image_Level = null!, btn_Setting = null!, image_Dia = null!, btn_Shop = null!, btn_Eliminate = null!;
    public Node btn_AllCoin = null!, btn_prefer = null!, btn_achievement = null!, image_Glod = null!, btn_Office = null!, btn_Dress = null!;
    public Node btn_Task = null!, btn_Pool = null!, Btn_First = null!, Btn_FreeDia = null!, Btn_Slyer = null!, BtnTourist = null!;
    public Node Button_Map = null!, CloudParent = null!, PuffParent = null!, GuideDlg = null!, PlotMask = null!, checkObj = null!, parent1 = null!, parent2 = null!;
    /// <summary>
    /// Not the same as TaskBtn: this is the display's round button, also held in btn_Task, while
    /// TaskBtn is a blank button in the hidden TaskCard.
    /// </summary>
    public Node taskBtn = null!;
    public Node officeBtn = null!, CheckUI = null!, TaskTip = null!, _overTask = null!, aroundBuild = null!, buildingName = null!, Image_Word = null!;
    public Image MaskUI = null!;
    public Button TaskBtn = null!, TaskGoBtn = null!;
    public Node Besom = null!, BesomRight = null!, BesomCenter = null!, starEffect = null!, starEffectRight = null!, starEffectCenter = null!;
    public List<Node> hideObjs = [];
    public MainEnegy _mainEnegy = null!;
    public MainGold _mainGold = null!;
    public MainDiamond _mainDiaond = null!;
    public Label text_EliLevel = null!, touristText = null!;
    public CheckUI checkUI = null!;
    public readonly Vector3 zeroScale = Vector3.Zero, oneScale = Vector3.One;

    /// <summary>
    /// Keyed by the names used in SlideTable, which can differ from the node's own name: btn_Pool
    /// is the key for the node BtnPool.
    /// </summary>
    readonly Dictionary<string, Node> slideItems = [];

    /// <summary>The hub with its display, its panels and the curtain; <paramref name="checkUI"/> is the pre-level panel it opens.</summary>
    public static MainLayer Build()
    {
        var hub = new MainLayer { id = LayerId.MainLayer };
        // Two nodes come back: the counter goes into the display, while lifePanel is added to the
        // root after it and so lies over it.
        var (energy, lifePanel) = MainEnegy.Build(hub.OnBtnListener);
        hub._mainEnegy = energy.Get<MainEnegy>();
        var gold = MainGold.Build().Add(new Button(hub.OnBtnListener)).Node;
        var diamond = MainDiamond.Build().Add(new Button(hub.OnBtnListener)).Node;
        (hub._mainGold, hub._mainDiaond) = (gold.Get<MainGold>(), diamond.Get<MainDiamond>());
        // The global:: prefix is needed because CheckUI alone means this class's Node field here,
        // not the type.
        hub.checkUI = global::Velmira.CheckUI.Build(hub.OnBtnListener);
        hub.CheckUI = hub.checkUI.Node;
        var level = MainLevel.Build(hub.OnBtnListener);
        hub.Image_Word = level.Find("bg").Parent!.Search("Image_Word");

        // The last argument of Slid is the control's y; its x is set further down from SlideTable.
        // Arguments are evaluated in order, so the out fields are all filled once display exists.
        var display = Group("Display",
                Slid(hub, "image_enegy", out hub.image_enegy, Group("image_enegy", energy.At(33, 0)), 590),
                Slid(hub, "image_Glod", out hub.image_Glod, gold, 590),
                Slid(hub, "image_Dia", out hub.image_Dia, diamond, 510),
                Group("LevelRow", Slid(hub, "image_Level", out hub.image_Level, level, 0)).At(0, 580),
                Slid(hub, "btn_Setting", out hub.btn_Setting, IconButton("Btn_Setting", "gear", Tone.Blue, hub.OnBtnListener, 84).Node, 505),
                Slid(hub, "btn_Shop", out hub.btn_Shop, HubButton(hub, "Btn_Shop", "shop", "商店", Tone.Orange), 380),
                Slid(hub, "btn_Task", out hub.btn_Task, HubButton(hub, "TaskBtn", "task", "任务", Tone.Teal), 240),
                Slid(hub, "Btn_FreeDia", out hub.Btn_FreeDia, HubButton(hub, "BtnFreeDia", "freedia", "领钻石", Tone.Teal), 100),
                Slid(hub, "BtnTourist", out hub.BtnTourist, TouristButton(hub), -40),
                Slid(hub, "btn_Pool", out hub.btn_Pool, HubButton(hub, "BtnPool", "pool", "钻石罐", Tone.Violet, dot: true), 380),
                Slid(hub, "Btn_First", out hub.Btn_First, HubButton(hub, "BtnFirst", "first", "首充", Tone.Pink), 240),
                Slid(hub, "btn_achievement", out hub.btn_achievement, HubButton(hub, "BtnAchieve", "achievement", "成就", Tone.Yellow), 100),
                Slid(hub, "Btn_Slyer", out hub.Btn_Slyer, HubButton(hub, "Btn_Slyer", "slyder", "抽奖", Tone.Pink), -40),
                Slid(hub, "btn_prefer", out hub.btn_prefer, HubButton(hub, "BtnPrefer", "prefer", "特惠", Tone.Red), -180),
                Slid(hub, "btn_AllCoin", out hub.btn_AllCoin, HubButton(hub, "BtnAllCoin", "allcoin", "一键收取", Tone.Yellow), -320),
                Slid(hub, "btn_Office", out hub.btn_Office, HubButton(hub, "Btn_Office", "office", "办公室", Tone.Blue), -560),
                Slid(hub, "btn_Dress", out hub.btn_Dress, HubButton(hub, "Btn_Dress", "dress", "换装", Tone.Pink), -560),
                Slid(hub, "btn_Eliminate", out hub.btn_Eliminate, PlayButton(hub), -540),
                hub.Button_Map = IconButton("Button_Map", "gear", Tone.Grey, hub.OnBtnListener, 72).At(0, -420).Hidden().Node);
        hub.btn_AllCoin.SetActive(false);
        (hub.parent1, hub.startBtn1, hub.taskBtn, hub.shopBtn, hub.officeBtn, hub.dressBtn) = (display, hub.btn_Eliminate, hub.btn_Task, hub.btn_Shop, hub.btn_Office, hub.btn_Dress);
        (hub.checkObj, hub.startBtn2) = (hub.checkUI.playBtn, hub.checkUI.playBtn);
        // parent1 and parent2 are the nodes that hold startBtn1 and startBtn2 at the start, so the
        // panel's play button must already have a parent here.
        hub.parent2 = hub.checkObj.Parent!;
        // Items that slide along y get x 0 and the others take x from In, while y stays as Slid
        // set it. Each name given to Slid therefore needs an entry in SlideTable.
        foreach (var (name, node) in hub.slideItems)
            node.LocalPosition = node.LocalPosition.WithX(SlideTable[name].AlongY ? 0 : SlideTable[name].In);
        // Here In is a y, and it counts from LevelRow, which lies at 580: an In of 0 would put the
        // level at 580 in the display.
        hub.image_Level.LocalPosition = new Vector3(6, SlideTable["image_Level"].In, 0);

        // Later children lie over earlier ones, so this list is the stacking order. MaskUI comes
        // last so that its black covers the whole hub, brooms and stars included; place a new
        // child by what it must cover.
        var root = Screen("MainLayer",
                hub.CloudParent = Group("CloudParent"),
                // The dust of an area's cut-scene rises from the park, below the hub's counters and buttons.
                hub.PuffParent = Group("PuffParent"),
                display,
                hub.aroundBuild = Group("aroundBuild").Hidden(),
                hub.buildingName = Shade(220, 52).Named("buildingName").With(Value("", 26, 200).Outlined()).Having(new NameUpdate()).Hidden().Node,
                hub.TaskTip = Group("TaskTip").Having(new TaskTip()).Hidden(),
                Group("TaskCard", hub.TaskBtn = BlankButton("TaskCardBtn", Tone.Teal, null, 10, 10), hub.TaskGoBtn = BlankButton("TaskGoBtn", Tone.Green, null, 10, 10)).Hidden(),
                hub._overTask = Group("_overTask").Hidden(),
                hub.qipao1 = FlowArt.Picture("story/bubble-jam", 220, 200).Named("qipao1").At(-170, 260).Playing(Motion.Bob(8, 1.4f)).Hidden().Node,
                hub.qipao2 = FlowArt.Picture("story/bubble-birds", 220, 200).Named("qipao2").At(180, 380).Playing(Motion.Bob(8, 1.6f)).Hidden().Node,
                hub.qipao3 = FlowArt.Picture("story/bubble-think", 220, 200).Named("qipao3").At(40, -40).Playing(Motion.Bob(8, 1.2f)).Hidden().Node,
                hub.proParent = Group("proParent"),
                hub.CheckUI,
                lifePanel,
                hub.LightGuard = Blocker("LightGuard").Node.Having(new KeepsToTheLight(hub)).Hidden(),
                // Above everything of the hub: the story's dimming, over which it lifts the control it points at.
                hub.PlotMask = Backdrop("PlotMask").Hidden().Node,
                hub.GuideDlg = IntroPages(hub),
                hub.Besom = Broom("Besom"), hub.BesomRight = Broom("BesomRight"), hub.BesomCenter = Broom("BesomCenter"),
                hub.starEffect = Motion.Twinkle(600, 500).Node.Hidden(), hub.starEffectRight = Motion.Twinkle(600, 500).Node.Hidden(),
                hub.starEffectCenter = Motion.Twinkle(600, 500).Node.Hidden(),
                ExpFly.Build(hub.image_Level),
                hub.MaskUI = Cover("MaskUI", Color.Black.WithAlpha(0)).Hidden())
            .Having(hub).Hidden();
        // The root need not be returned, because Having(hub) has tied the hub to it.
        _ = root;
        return hub;

        static Node Broom(string name) => FlowArt.Picture("hub/broom", 200, 200).Named(name).Playing(Motion.Sway(18, 0.6f)).At(0, -100).Hidden().Node;
    }

    /// <summary>The opening's five illustrated pages with their captions, shown one at a time by "GuideDlg_1" to "GuideDlg_5".</summary>
    static Node IntroPages(MainLayer hub)
    {
        // Pages count from 1 and captions from 0, hence page - 1: page 1 pairs story/intro-1 with
        // the first caption. A PageCount above the number of captions would throw here. The pages
        // start hidden until a clip shows one.
        var pages = Enumerable.Range(1, PageCount).Select(page => Group($"Page{page}",
                Picture("kit/card", 600, 720).At(0, 90).With(FlowArt.Picture($"story/intro-{page}", 560, 668)),
                Panel(640, 160, Tone.Yellow).At(0, -375).With(Words(IntroCaptions[page - 1], 28, 580, 130)))
            .Hidden()).ToArray();
        var dots = Row(18, [.. Enumerable.Range(1, PageCount).Select(page => Picture("kit/round-yellow", 24, 24).Named($"Dot{page}"))]).Named("Dots").At(0, -470);
        var go = Button("GoBtn", "继续", Tone.Green, null, 280, 96).At(0, -560);
        hub.GoBtn = go;
        // Makes one clip per page, to which Aggregate adds a Show key for each page. GuideDlg_2
        // switches Page2 on and the others off at time 0, fades and shifts Page2 in, and scales
        // Dot2 from 1 to 1.5. The tracks find nodes by name, so renaming a page or dot means
        // changing them too.
        var clips = Enumerable.Range(1, PageCount).Select(shown => Enumerable.Range(1, PageCount).Aggregate(
                new Clip($"GuideDlg_{shown}", 0.45f).Eased(Ease.OutCubic)
                    .Fade($"Page{shown}", (0, 0), (0.35f, 1)).Shift($"Page{shown}", (0, 80, 0), (0.45f, 0, 0)).Scale($"Dots/Dot{shown}", (0, 1), (0.45f, 1.5f)),
                (clip, page) => clip.Show($"Page{page}", (0, page == shown))))
            .ToArray();
        var intro = Screen("GuideDlg", [Picture("story/intro-back", Canvas.Width, Canvas.Height).Named("Back").Blocking(), .. pages, dots, go]).Hidden();
        // The player sits on the GuideDlg node because the clips' paths, such as Dots/Dot2, start
        // there.
        intro.Add(hub.Anima = new ClipPlayer(clips));
        return intro;
    }

    /// <summary>
    /// In page order, matching the numbered story/intro pictures; each has to fit the 580 by 130
    /// box that IntroPages gives it.
    /// </summary>
    static readonly string[] IntroCaptions =
    [
        "外婆寄来一封信：“亲爱的小皮，乐园就交给你啦！”",
        "小皮收拾好行李，开着小车去了外婆的乐园。",
        "可乐园早已冷冷清清，设施旧了，杂草丛生。",
        "更糟的是，门口的停车场堵成了一锅粥！",
        "管理员奶糖正站在大门口，等着新主人到来。",
    ];

    /// <summary>
    /// Files the item under the name and in the caller's field at once. A repeated name would
    /// replace the earlier entry, and that item would miss its x in Build.
    /// </summary>
    static Node Slid(MainLayer hub, string name, out Node field, Node item, float y)
    {
        hub.slideItems[name] = field = item;
        item.LocalPosition = new Vector3(0, y, 0);
        return item;
    }

    static Node HubButton(MainLayer hub, string name, string icon, string caption, Tone tone, bool dot = false)
    {
        // This already adds the icon and caption, so a dot appended later has to be moved to index
        // 0 to come first.
        var button = RoundButton(hub, name, icon, tone, Words(caption, 22, 150).Outlined(tone).At(0, -60));
        // The gift pool's dot is its first child.
        if (dot)
            button.Append(Dot().At(38, 38)).Node.SiblingIndex = 0;
        return button;
    }

    // Its words are the tourist countdown, which the hub writes every frame.
    static Node TouristButton(MainLayer hub) =>
        RoundButton(hub, "BtnTourist", "tourist", Tone.Green, (hub.touristText = Value("", 22, 150, 58).Outlined(Tone.Green)).Named("TouristTime").At(0, -66));

    // A round hub button: its icon, with its words below.
    static Node RoundButton(MainLayer hub, string name, string icon, Tone tone, ISceneItem words) =>
        Picture($"kit/round-{tone.Name}", 104, 104).AsButton(name, hub.OnBtnListener).With(
            FlowArt.Picture($"hub/btn-{icon}", 72, 72).Named("Icon").At(0, 4), words).Node;

    /// <summary>
    /// The level number's label is kept in text_EliLevel and reads 1 until it is written.
    /// </summary>
    static Node PlayButton(MainLayer hub)
    {
        // As wide as the display's slide allows: it must leave the screen wholly.
        var button = BlankButton("Btn_Eliminate", Tone.Green, hub.OnBtnListener, 144, 124).Playing(Motion.Breathe(0.03f));
        button.Node.With(
            Words("关卡", 26, 110).Outlined(Tone.Green).At(0, 26),
            hub.text_EliLevel = Value("1", 48, 110).Outlined(Tone.Green).At(0, -16));
        return button.Node;
    }
}
