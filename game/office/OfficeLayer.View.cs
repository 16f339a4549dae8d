namespace Velmira;

public sealed partial class OfficeLayer
{
    /// <summary>How high over a staff member's feet its row stands, in office units.</summary>
    const float RowHeight = 5.6f, RowMargin = 200, PanelsAbove = 24, PortraitBelow = 60, LevelY = 500, LevelHeight = 64;

    /// <summary>The foot of the counters and the park level bar at the top of the screen, in screen units from the bottom.</summary>
    public const float CountersFoot = Canvas.Height / 2 + LevelY - LevelHeight / 2;

    public Node JumpUI = null!;
    public List<Sprite> touxiangList = [];
    public MainCurrency mainGold = null!, mainDiamond = null!;
    public Node info = null!, center = null!, chatParent = null!;
    public Slider image_progress = null!;
    public Label text_level = null!;
    public Node AddUI = null!;
    public Label remainTime = null!, diaNum = null!;
    public Image speedPortrait = null!;
    public Node AdBtn = null!, DiaBtn = null!, MainBtn = null!;
    public Node _goldTrans = null!, _diaTrans = null!, _levelTrans = null!, _exitTrans = null!, _dressTrans = null!, _cardTrans = null!;

    List<(Node Item, (float Off, float In) X)> Slides =>
        [(_goldTrans, (600, 250.5f)), (_diaTrans, (-600, -241.5f)), (_levelTrans, (-600, 4.5f)), (_exitTrans, (-500, -281)), (_dressTrans, (500, 281)), (_cardTrans, (500, 146))];

    public static OfficeLayer Build()
    {
        var layer = new OfficeLayer { touxiangList = [.. Enumerable.Range(0, OfficeControl.StaffCount).Select(id => Assets.Sprite($"office/dress-{id}-0"))] };
        var gold = MainGold.Build();
        var diamond = MainDiamond.Build();
        (layer.mainGold, layer.mainDiamond) = (gold.Get<MainCurrency>(), diamond.Get<MainCurrency>());
        // As on the hub, the diamond counter is the way to the store.
        diamond.Add(new Button(layer.OnBtnListener));
        Screen("OfficeLayer",
                layer.center = Group("center"),
                layer._goldTrans = gold.At(250.5f, 590),
                layer._diaTrans = diamond.At(-241.5f, 590),
                layer._levelTrans = LevelBadge(layer).At(4.5f, LevelY),
                layer._exitTrans = RoundButton("BackMainBtn", "back", Tone.Red, layer.OnBtnListener, 100).At(-281, -560).With(Words("返回", 24, 130).Outlined(Tone.Red).At(0, -62)).Node,
                layer._dressTrans = HudButton(layer, "DressBtn", "hub/btn-dress", "换装", Tone.Pink).At(281, -560),
                layer._cardTrans = HudButton(layer, "CardBtn", "office/cards", "名片", Tone.Violet).At(146, -560),
                // The staff's chatter speaks over the desks and the counters, and under the panels that open.
                layer.chatParent = Group("ChatBubbles"),
                layer.AddUI = SpeedPanel(layer),
                layer.JumpUI = Velmira.JumpUI.Build())
            .Having(layer);
        layer.MainBtn = layer._exitTrans;
        layer.info = Row().Node.Hidden();
        layer.Node.Append(layer.info);
        return layer;
    }

    static Node HudButton(OfficeLayer layer, string name, string icon, string caption, Tone tone) =>
        Picture($"kit/round-{tone.Name}", 100, 100).AsButton(name, layer.OnBtnListener).With(
            Picture(icon, 70, 70).Named("Icon").At(0, 4), Words(caption, 24, 130).Outlined(tone).At(0, -62)).Node;

    static Node LevelBadge(OfficeLayer layer)
    {
        var bar = Bar(220, 30, Tone.Yellow);
        layer.image_progress = bar;
        return Pill(300, LevelHeight).Named("Level").With(
            bar.At(24, 0),
            Picture("hub/level-badge", 76, 76).At(-130, 0).With(layer.text_level = Value("1", 34, 60).Outlined(Tone.Violet))).Node;
    }

    static PeopleInfo Row()
    {
        var row = new PeopleInfo();
        var relock = new Clip("RelockAnima", 0.9f).Scale("", (0, 1), (0.3f, 1.25f), (0.6f, 0.2f), (0.9f, 0.01f));
        var root = Group("info").Sized(220, 150).Having(row);
        root.With(
            row._Lock = Shade(230, 56).Named("_Lock").With(Icon("lock", 40).At(-90, 0), (row.lockCondition = Value("", 24, 170).Outlined()).At(18, 0)).Node.Add(new ClipPlayer(relock)),
            row._Canlock = Button("_Canlock", "点击招募", Tone.Orange, null, 200, 70).Playing(Motion.Breathe(0.06f, 1.2f)).Node,
            row._Locked = Shade(150, 46).Named("_Locked").With(Icon("paw", 30).At(-52, 0), Words("待命中", 24, 100).Outlined().At(14, 0)).Node,
            row._Choose = Group("_Choose",
                // Wide enough for "Level up" on one line; blue is kept for videos.
                row.upBtn = Button("upBtn", "升级", Tone.Orange, null, 146, 74).At(-76, 0),
                row.workBtn = Button("workBtn", "工作", Tone.Green, null, 146, 74).At(76, 0)),
            row._Work = Shade(250, 84).Named("_Work").With(
                Icon("clock", 36).At(-100, 14),
                (row.workTime = Value("", 26, 190).Outlined()).At(14, 14),
                Bar(220, 22, Tone.Green).Named("workingSlider").At(0, -20)).Node,
            row._GetReward = Group("_GetReward",
                // The gift sways on the button's shoulder, a part of it: a tap on it claims too.
                row._getBtn = Button("_getBtn", "领取", Tone.Green, null, 170, 74).Playing(Motion.Breathe(0.07f, 1))
                    .With(Icon("gift", 60).At(-90, 16).Playing(Motion.Sway(8, 1.2f)))),
            row.lockTip = Bubble(260, 70).Named("lockTip").At(0, 80).With(Words("提升乐园等级就能招募", 22, 240)).Node.Hidden());
        row.workingSlider = row._Work.Find("workingSlider").Get<Slider>().FillImage;
        // The portrait stands where the figure's head is at the desk, inside its collider, so that a tap on it reaches the
        // staff member while away; the panels stand just above, clear of the figure at the desk behind.
        row.touxiang = Picture("office/dress-0-0", 70, 70).Named("touxiang");
        root.Append(Picture("kit/round-cream", 84, 84).Named("Frame").At(0, -PortraitBelow).With(row.touxiang.At(0, 2)));
        foreach (var panel in row.Panels)
            panel.LocalPosition += new Vector3(0, PanelsAbove, 0);
        row.lockTip.LocalPosition += new Vector3(0, PanelsAbove, 0);
        root.Hidden();
        return row;
    }

    /// <summary>
    /// The speed-up's video button, in the office and in the park: its icon and words, and the grey cover of a video used
    /// today that stands in their place (see <see cref="ShowVideoLeft"/>).
    /// </summary>
    public static Node VideoSpeedUpButton(Action<Node> onClick) => BlankButton("AdBtn", Tone.Blue, onClick, 250, 90).With(
        Icon("video", 50).Named("Icon").At(-80, 4), Words("免费加速", 28, 150).Outlined(Tone.Blue).At(26, 4),
        Picture("kit/button-grey", 250, 90).Named("Cover").With(Words("今日已用完", 26, 210).Outlined(Tone.Grey).At(0, 4)).Node.Hidden()).Node;

    static Node SpeedPanel(OfficeLayer layer)
    {
        var ad = VideoSpeedUpButton(layer.OnBtnListener);
        var price = PriceButton("DiaBtn", "diamond", out layer.diaNum, layer.OnBtnListener, 250, 90).Node;
        layer.AdBtn = ad;
        layer.DiaBtn = price;
        return Group("AddUI", Dialog("加速完成", (600, 560),
                CloseButton("CloseAddUIBtn", layer.OnBtnListener),
                Well(300, 170).At(0, 110).With((layer.speedPortrait = Picture("office/dress-0-0", 150, 150)).Node),
                (layer.remainTime = Value("", 32, 480)).At(0, -20).Node,
                Words("立即完成工作，马上领取奖励！", 24, 500).At(0, -70),
                price.At(-135, -175), ad.At(135, -175)))
            .Having(new ClipPlayer(Motion.PopIn("ScaleAnima"))).Hidden();
    }
}
