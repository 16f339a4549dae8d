/*
 * Lays out one shop card in code and keeps its parts in fields for the rest of the class to fill.
 * ShopDlg.Build keeps one card hidden as the pattern, and the pages get copies of it. The five
 * views of the card's state share one spot at the foot and start switched off, so the foot stays
 * empty until one is activated.
 */
namespace Velmira;

public sealed partial class ShopItem
{
    /// <summary>
    /// ShopDlg.MakePage sizes its grid cells from these, plus 6. Three cells of 212 take 636 of the
    /// scroll's 640, so a card wider than 207 would no longer fit three abreast.
    /// </summary>
    public const float Width = 206, Height = 286;
    const float NameHigh = -44, NameLow = -48;

    public Label text_Name = null!, text_Experience = null!, text_BtnTip = null!, text_HaveNum = null!, text_UnlockLevel = null!;
    public Image image_Icon = null!, diImage = null!;
    public Sprite _Sprite = null!;
    public Node imageNotice = null!;
    public List<Node> list_StateDlg = [];
    public List<Node> currencyIcons = [];
    public Button btn_shopItem = null!;

    /// <summary>The price button that the tutorial points at.</summary>
    public Node ButtonPrice = null!;

    /// <summary>A card with the building's picture on a soft disc, its experience in the corner, its name and a foot that shows its state.</summary>
    public static ShopItem Build()
    {
        var item = new ShopItem { _Sprite = Assets.Sprite("kit/glow") };
        var card = Card(Width - 8, Height - 8);
        item.btn_shopItem = card.AsButton("ShopItem", _ => item.OnBtnListener());
        item.btn_shopItem.GreysOut = false;
        item.diImage = Picture("kit/glow", 190, 190).Named("diImage").At(0, 40).Hidden();
        item.image_Icon = Icon("park/shop/0", 164).Named("Icon").At(0, 44);
        item.text_Experience = Value("0", 24, 70).Outlined(Tone.Violet).Aligned(Align.Start);
        item.text_Name = Value("", 26, Width - 20);
        item.text_BtnTip = Value("0", 28, 96).Outlined(Tone.Green).Aligned(Align.Start);
        // Both icons lie on the same spot, so only one should show at a time; the coin does at
        // first. As children of the price label they move with it.
        item.currencyIcons = [Icon("coin", 40).At(-72, 0).Node, Icon("diamond", 40).At(-72, 0).Hidden().Node];
        item.text_BtnTip.Node.With(item.currencyIcons);
        item.ButtonPrice = Picture("kit/button-green", 170, 62).Named("ButtonPrice").With(item.text_BtnTip.At(26, 3)).Node;
        item.text_HaveNum = Value("x 1", 24, 70).Outlined(Tone.Blue);
        item.text_UnlockLevel = Value("", 22, 164).Outlined(Tone.Ink);
        // Places run from 0 for Locked to 4 for AreaLocked, and a view inserted between them would
        // shift those after it.
        item.list_StateDlg =
        [
            // The padlock sits on the note's corner, so that the words have the whole width.
            Group("Locked", Shade(176, 56), item.text_UnlockLevel.At(4, 0), Icon("lock", 36).At(-80, 26)),
            Group("Buy", item.ButtonPrice),
            Group("Stock",
                Picture("kit/button-teal", 170, 62).With(Words("放置", 28, 140).Outlined(Tone.Teal).At(0, 3)),
                Picture("kit/badge-blue", 64, 44).At(70, 34).With(item.text_HaveNum)),
            Group("Built", Shade(176, 56), Icon("check", 40).At(-60, 2), Words("已建造", 24, 110).Outlined(Tone.Ink).At(16, 0)),
            Group("AreaLocked", Shade(176, 56), Words("区域未开放", 22, 164).Outlined(Tone.Ink).At(4, 0), Icon("lock", 36).At(-80, 26)),
        ];
        // With its middle at -102, a foot 62 high reaches down to -133, just inside the card's
        // lower edge at -139.
        foreach (var view in item.list_StateDlg)
            view.At(0, -102).SetActive(false);
        item.imageNotice = Dot("imageNotice").At(84, 122).Node;
        item.imageNotice.SetActive(false);
        // The component goes on the outermost node, so that MakePage can copy that node and get
        // the ShopItem straight from the copy.
        Group("ShopItem",
                item.btn_shopItem.With(
                    item.diImage, item.image_Icon,
                    Group("Exp", Icon("exp", 40).At(-78, 118), item.text_Experience.At(-22, 118)),
                    item.text_Name.At(0, NameHigh)),
                Group("States", item.list_StateDlg),
                item.imageNotice)
            .Sized(Width, Height).Having(item);
        return item;
    }
}
