/*
 * Builds the wardrobe screen and keeps the nodes that the logic half moves, fills or hides. The
 * bottom panel has two faces: _info with the full outfit rows and _icon with small cards for the
 * folded state. infos and icons are filled in the same order and read by the same index. The row
 * buttons for trying, wearing and unlocking start without handlers, which ShowInfo attaches; the
 * other buttons are wired here.
 */
namespace Velmira;

/// <summary>One outfit row of the wardrobe.</summary>
public sealed partial class PeopleDressInfo : Component
{
    public int _index;
    public Label _name = null!, _lockCondition = null!;
    public Image _dress = null!;
    public Node _lock = null!, curDress = null!, uptoDressBtn = null!;
    /// <summary>
    /// ShowInfo clears and re-adds the listeners of these three on each repaint, so a handler added
    /// elsewhere is lost at the next one.
    /// </summary>
    public Button btn = null!, TryBtn = null!, AdDressBtn = null!;
}

public sealed partial class DressLayer
{
    public List<PeopleDressInfo> infos = [];
    public Node _info = null!, _icon = null!, _di = null!, jiantou = null!, openBtn = null!, LockShow = null!, LockedShow = null!, JumpUI = null!, officeBtn = null!;
    public List<Image> icons = [];
    public Image mask = null!;
    public Label lockCondition1 = null!, lockCondition = null!, showName = null!, showCondition = null!, text_level = null!;
    public Slider image_progress = null!;
    public MainCurrency mainGold = null!, mainDiamond = null!;
    /// <summary>
    /// _officeTrans and officeBtn are the same node: one name is for sliding it, the other for
    /// pointing the story at it.
    /// </summary>
    public Node _goldTrans = null!, _diaTrans = null!, _levelTrans = null!, _officeTrans = null!;

    /// <summary>
    /// Off is the x a piece waits at before the entrance, In the x it rests at. Each In must match
    /// the x given to At in Build, such as 250.5 for the gold bar, or the piece settles away from
    /// its laid-out place. The list is made anew on each read, so it may be read only after Build
    /// has set the nodes.
    /// </summary>
    List<(Node Item, (float Off, float In) X)> Slides => [(_goldTrans, (600, 250.5f)), (_diaTrans, (-600, -241.5f)), (_levelTrans, (-600, 4.5f)), (_officeTrans, (-500, -300))];

    public static DressLayer Build()
    {
        var layer = new DressLayer();
        var gold = MainGold.Build();
        var diamond = MainDiamond.Build();
        (layer.mainGold, layer.mainDiamond) = (gold.Get<MainCurrency>(), diamond.Get<MainCurrency>());
        var bar = Bar(220, 30, Tone.Yellow);
        layer.image_progress = bar;
        // Building the rows also fills infos, in index order, with places at -200, 0 and 200.
        layer._info = Group("_info", Enumerable.Range(0, Outfits).Select(i => OutfitRow(layer, i).At(-200 + i * 200, 0)));
        // The folded panel keeps a strip of the three outfits, each on a card of its own, big enough to tell apart.
        layer._icon = Group("_icon", Enumerable.Range(0, Outfits).Select(i =>
        {
            var icon = Picture("office/dress-0-0", 150, 150);
            // ShowInfo reaches this lock as the picture's Children[0], so nothing may be appended
            // before it.
            icon.Node.Append(Icon("lock", 44).At(52, -52));
            layer.icons.Add(icon);
            return (ISceneItem)Card(180, 180).Named($"Outfit{i}").With(icon).At(-200 + i * 200, 40);
        })).Hidden();
        // Covers the folded panel so that a tap on it unfolds it. It is hidden at first and
        // switched by Collapse, OpenInfo and CloseInfo.
        layer.openBtn = TapArea("openBtn", _ => layer.OpenInfo(), 600, 200).Node;
        layer.jiantou = RoundButton("jiantou", "right", Tone.Pink, _ => layer.ToggleInfo(), 70).At(0, 215).Node;
        layer._di = Panel(680, 420, Tone.Pink).Named("_di").At(0, -20).With(layer._info, layer._icon, layer.openBtn.Hidden(), layer.jiantou).Node;
        Screen("DressLayer",
                Group("Header",
                    layer.LockShow = Shade(420, 110).Named("LockShow").With(
                        (layer.lockCondition1 = Value("", 34, 380).Outlined()).At(0, 22).Node, (layer.lockCondition = Value("", 26, 380).Outlined()).At(0, -22).Node).Node,
                    layer.LockedShow = Shade(560, 110).Named("LockedShow").With(
                        (layer.showName = Value("", 36, 500).Outlined(Tone.Pink)).At(0, 24).Node, (layer.showCondition = Value("", 24, 520).Outlined()).At(0, -22).Node).Node).At(0, 405),
                RoundButton("LastBtn", "left", Tone.Blue, layer.OnBtnListener, 90).At(-300, 150),
                RoundButton("NextBtn", "right", Tone.Blue, layer.OnBtnListener, 90).At(300, 150),
                Group("Bottom", layer._di).At(0, -440),
                layer._goldTrans = gold.At(250.5f, 590),
                layer._diaTrans = diamond.At(-241.5f, 590),
                layer._levelTrans = Pill(300, 64).With(bar.At(24, 0), Picture("hub/level-badge", 76, 76).At(-130, 0).With(layer.text_level = Value("1", 34, 60).Outlined(Tone.Violet))).Node.At(4.5f, 500),
                layer._officeTrans = layer.officeBtn = Picture("kit/round-blue", 100, 100).AsButton("OfficeBtn", layer.OnBtnListener)
                    .With(Picture("hub/btn-office", 70, 70).At(0, 4), Words("办公室", 24, 130).Outlined(Tone.Blue).At(0, -62)).At(-300, 290).Node,
                layer.mask = Cover("mask", Color.White),
                layer.JumpUI = Velmira.JumpUI.Build())
            .Having(layer);
        // The mask spans the screen above the buttons and stays active when faded out, so it must
        // let presses through to them.
        layer.mask.BlocksPointer = false;
        return layer;
    }

    static Node OutfitRow(DressLayer layer, int index)
    {
        var row = new PeopleDressInfo { _index = index };
        layer.infos.Add(row);
        var node = Card(190, 380).Named($"Dress{index}").Having(row).Node;
        row._dress = Picture("office/dress-0-0", 160, 160);
        // The picture itself becomes the try-on button, so there is no separate node to place for
        // it.
        row.TryBtn = row._dress.AsButton("TryBtn", null);
        // The worn badge and the wear button share the place (0, -130), as ShowInfo shows at most
        // one of them. The video and upgrade buttons do show together, on the next outfit to
        // unlock: centred at -90 and -152 and 58 high, they keep a gap of 4.
        node.With(
            row._dress.At(0, 80),
            (row._name = Value("", 26, 180)).At(0, -8).Node,
            row._lock = Group("_lock", Icon("lock", 44).At(55, 130), (row._lockCondition = Value("", 22, 180).Tinted(Tone.Grey.Edge)).At(0, -42)),
            row.curDress = Shade(150, 52).Named("curDress").At(0, -130).With(Icon("check", 34).At(-50, 0), Words("穿着中", 24, 100).Outlined().At(16, 0)).Node,
            (row.btn = Button("btn", "穿上", Tone.Green, null, 160, 70)).At(0, -130).Node,
            (row.AdDressBtn = VideoButton("AdDressBtn", "视频解锁", null, 170, 58)).At(0, -90).Node,
            row.uptoDressBtn = Button("uptoDress", "去升级", Tone.Orange, layer.OnBtnListener, 170, 58).At(0, -152).Node);
        // The try-on and wear buttons both lie over the outfit's picture, so that one tap there tries it on.
        return node;
    }
}
