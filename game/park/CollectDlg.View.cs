namespace Velmira;

public sealed partial class CollectDlg
{
    const int MostStars = 4;

    /// <summary>How long the top panel's explanation stays up, time to read it twice.</summary>
    const float ExplanationSeconds = 4;
    const float CardGap = 172;
    /// <summary>How far right of the middle the explanation stands, clear of the back arrow, and how far below the top panel.</summary>
    const float ExplanationX = 40, ExplanationGap = 8;

    const float TopHeight = 230, TopY = Canvas.Height / 2 - 180, DownHeight = 330, DownY = -Canvas.Height / 2 + 190;

    /// <summary>Height above the canvas centre of the middle of the gap between the name board and the cards, where the ride is framed.</summary>
    public const float RideGapY = (TopY - TopHeight / 2 + DownY + DownHeight / 2) / 2;

    public Label nameTest = null!;
    public List<Node> StarList = [], starActiveList = [];
    public dragItemUI CollectItem = null!;
    public CollectItemPanel collectItemPanel = null!;
    public Node itemCtrlObj = null!, downPanel = null!;
    public Button topPanel = null!, closeBtn = null!, ColliderBg = null!, Btn_Finash = null!;
    public Node WordImage = null!;

    /// <summary>The strip over the cards that says to drag one up, and where it rests; a lesson's drag finger moves it aside.</summary>
    public Node dragHint = null!;
    public Vector3 dragHintRest;
    public Image iconGift = null!;
    public Node giftPanel = null!, giftItem_1 = null!, giftItem_2 = null!;
    public Vector3 item1Pos, item2Pos;
    public List<Node> Target = [];
    public Node DragItem = null!;
    public Image DragItemAnimIcon = null!;
    public Node effectYanhua = null!;
    public Vector3[] pathArray = new Vector3[3];
    public List<Vector3> pathsList = [];
    Vector3 topRest, downRest, closeRest;

    /// <summary>The pictures of a ride's cards, each the piece that the card adds.</summary>
    static List<Sprite> CardPictures(BuildingType type) =>
        [.. Enumerable.Range(1, BuildingTemplates.CollectionCards[type]).Select(card => Assets.Sprite($"park/card/{(int)type}-{card}"))];

    /// <summary>Where a card stands in a row of <paramref name="count"/>, from the middle.</summary>
    public static Vector3 CardPlace(int index, int count) => new((index - (count - 1) / 2f) * CardGap, 0, 0);

    /// <summary>The ride stays in view between a board at the top (name, stars, gift box) and the row of cards at the foot.</summary>
    public static CollectDlg Build()
    {
        var dialog = new CollectDlg { CollectItem = dragItemUI.Build() };
        dialog.ColliderBg = TapArea("ColliderBg", dialog.OnBtnListerner);
        dialog.nameTest = Value("", 40, 380).Outlined(Tone.Violet);
        dialog.starActiveList = [.. Enumerable.Range(0, MostStars).Select(i => Icon("star-empty", 64).Named($"Slot{i}").At(-250 + i * 76, -40).Node)];
        dialog.StarList = [.. Enumerable.Range(0, MostStars).Select(i => Icon("star", 64).Named($"Star{i}").At(-250 + i * 76, -40).Hidden().Node)];
        var box = Icon("gift", 120).Named("Box").Playing(new Clip("boxIdleAnima1", 1.2f, loops: true)
            .Scale("", (0, 1f, 1f), (0.2f, 1.12f, 0.9f), (0.4f, 0.94f, 1.08f), (0.6f, 1f, 1f), (1.2f, 1f, 1f))
            .Swing("", t => Vector3.UnitZ * 8 * Maths.Wave(t * 2) * (t < 0.6f ? 1 : 0)));
        box.Node.Get<ClipPlayer>().Stop();
        dialog.iconGift = Group("iconGift", box).Sized(120, 120).Add(new Image { Color = Color.Clear });
        dialog.Btn_Finash = Button("Btn_Finash", "领取", Tone.Green, dialog.OnBtnListerner, 200, 76);
        var top = Panel(660, TopHeight, Tone.Violet).AsButton("TopPanel", dialog.OnBtnListerner);
        top.Sinks = false;
        dialog.topPanel = top;
        top.With(
            Picture("kit/ribbon-violet", 440, 96).At(-70, 104).With(dialog.nameTest.At(0, 10)),
            Group("Slots", dialog.starActiveList), Group("Stars", dialog.StarList),
            dialog.iconGift.At(GiftRest.X, GiftRest.Y),
            dialog.Btn_Finash.At(GiftRest.X + 20, -96));
        // The explanation that the top panel opens is read and goes by itself: it stands over the ride the cards go onto, below
        // the top panel and right of the back arrow, its tail on the ride's middle.
        dialog.WordImage = Bubble(560, 110, tailX: -ExplanationX).Named("WordImage").At(ExplanationX, TopY - TopHeight / 2 - ExplanationGap - 55).With(Words("把卡片向上拖到建筑上，建筑就会多一样新东西", 26, 520, 80).At(0, 4))
            .Having(new WordCtrl { TimeSee = ExplanationSeconds }).Node.Hidden();
        dialog.closeBtn = RoundButton("Button_Back", "back", Tone.Blue, dialog.OnBtnListerner, 84);
        var row = Group("ItemCtrlObj", Group("Placeholder").Hidden());
        dialog.itemCtrlObj = row;
        var panel = new CollectItemPanel
        {
            dialog = dialog,
            ItemCtrlContent = row,
            spingFlyList = CardPictures(BuildingType.SpinningFying),
            bumperCarList = CardPictures(BuildingType.SupperBumperCar),
            GoCarList = CardPictures(BuildingType.GoKard),
        };
        dialog.collectItemPanel = panel;
        dialog.downPanel = Group("DownPanel",
                Panel(700, DownHeight, Tone.Teal),
                dialog.dragHint = Shade(360, 44).Named("DragHint").At(0, 140).With(Icon("hand", 36).At(-150, 2), Words("向上拖动卡片", 24, 280).Outlined(Tone.Ink).At(14, 0)).Node,
                row.At(0, -34))
            .Having(panel);
        dialog.DragItemAnimIcon = Icon("park/shop/16", 120).Named("Picture");
        dialog.DragItem = Group("DragItem", Card(150, 150), dialog.DragItemAnimIcon).Hidden();
        dialog.effectYanhua = Group("effectYanhua", Motion.Burst(260, 26), Motion.Twinkle(420, 260, 12)).At(0, 120).Hidden();
        dialog.giftItem_1 = Reward("coin", out _).Named("giftItem_1").At(-90, 0).Node;
        dialog.giftItem_2 = Reward("diamond", out _).Named("giftItem_2").At(90, 0).Node;
        dialog.Target = [Group("Target0").At(220, 600), Group("Target1").At(-220, 600)];
        dialog.giftPanel = Group("GiftPanel",
                Backdrop().AsButton("GiftPanel", dialog.OnBtnListerner),
                dialog.giftItem_1, dialog.giftItem_2,
                Button("Btn_Get", "领取", Tone.Green, dialog.OnBtnListerner, 240).At(0, -180))
            .With(dialog.Target).Hidden();
        Group("CollectDlg",
                dialog.ColliderBg,
                top.At(0, TopY),
                dialog.WordImage,
                dialog.closeBtn.At(-Canvas.Width / 2 + 64, Canvas.Height / 2 - 330),
                dialog.downPanel.At(0, DownY),
                dialog.DragItem, dialog.effectYanhua, dialog.giftPanel, dialog.CollectItem.Node.Hidden())
            .Having(dialog).Hidden();
        (dialog.topRest, dialog.downRest, dialog.closeRest) = (top.Node.LocalPosition, dialog.downPanel.LocalPosition, dialog.closeBtn.Node.LocalPosition);
        (dialog.item1Pos, dialog.item2Pos) = (dialog.giftItem_1.LocalPosition, dialog.giftItem_2.LocalPosition);
        dialog.dragHintRest = dialog.dragHint.LocalPosition;
        // The panels wait off screen until the first opening slides them in.
        top.Node.LocalPosition += new Vector3(0, UpperSlide, 0);
        dialog.downPanel.LocalPosition -= new Vector3(0, LowerSlide, 0);
        dialog.closeBtn.Node.LocalPosition -= new Vector3(CloseSlide, 0, 0);
        return dialog;
    }
}
