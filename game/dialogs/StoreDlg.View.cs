/*
 * Builds the store screen and the row it repeats. StoreDlg.Build lays out two packs, a scroll list
 * and one hidden row, and gives the packs and the list a closing clip each; BuildRows later copies
 * the hidden row into Content for the configured entries. StoreItem.Build makes that row with its
 * free, paid, used-up and first-purchase parts together, for the row's own code to choose from.
 * Prices and counts are placeholders here until the packs and rows are filled.
 */
namespace Velmira;

public sealed partial class StoreDlg
{
    public Node storeItem = null!, Content = null!, OneGift = null!, FullGift = null!, scrollView = null!, Title = null!;
    /// <summary>
    /// The three icon images of each pack; ShowPack reaches the card and its count label through
    /// them.
    /// </summary>
    public Image[] tripleForOne = [], tripleForFull = [];
    /// <summary>
    /// These hold the diamonds a pack gives, not what it costs: FillPack writes them, and
    /// FlyPackDiamonds parses the text back into the amount to credit. Keep them plain whole
    /// numbers.
    /// </summary>
    public Label onePrice = null!, fullPrice = null!;
    public Button firstBuyBtn = null!;
    public ClipPlayer oneAnima = null!, fullAnima = null!, scroAnima = null!;

    const float Width = 660, Height = 1160, RowWidth = 590, RowHeight = 124;

    public static StoreDlg Build()
    {
        var dialog = new StoreDlg();
        var list = ScrollList("scrollView", RowWidth + 20, 560, (RowWidth, RowHeight));
        dialog.Content = list.Node.Find("Content");
        // The pattern for the rows. It stays outside Content, because BuildRows counts Content's
        // children to know how many rows exist.
        dialog.storeItem = StoreItem.Build(RowWidth, RowHeight - 10).Hidden();
        var root = Group("StoreDlg", Dialog("钻石商店", (Width, Height),
                CloseButton("Btn_Exit", dialog.OnBtnListerner),
                dialog.OneGift = Pack("OneGift", "首充礼包", Tone.Pink, out dialog.tripleForOne, out dialog.onePrice,
                    dialog.firstBuyBtn = Button("BuyBtnOne", "购买", Tone.Green, dialog.OnBtnListerner, 220, 80)).At(-156, 290),
                dialog.FullGift = Pack("FullGift", "超值礼包", Tone.Violet, out dialog.tripleForFull, out dialog.fullPrice,
                    Button("BuyBtnFull", "购买", Tone.Green, dialog.OnBtnListerner, 220, 80)).At(156, 290),
                dialog.scrollView = list.Node.At(0, -230),
                dialog.storeItem))
            .Having(dialog).Hidden();
        // The ribbon is made inside Dialog, so it can be searched for only after the tree stands.
        // OnShow and OnHide scale it along with the packs and the list.
        dialog.Title = root.Search("Ribbon");
        dialog.oneAnima = Quitting(dialog.OneGift);
        dialog.fullAnima = Quitting(dialog.FullGift);
        dialog.scroAnima = Quitting(dialog.scrollView);
        return dialog;

        static ClipPlayer Quitting(Node part)
        {
            // The part swells to 1.06 in the first 0.05 seconds, then shrinks to nothing by 0.15.
            // It ends at zero size, so OnShow has to scale it up again.
            var player = new ClipPlayer(new Clip(QuitClip, 0.15f).Scale("", (0, 1), (0.05f, 1.06f), (0.15f, 0)));
            part.Add(player);
            return player;
        }

        static Node Pack(string name, string title, Tone tone, out Image[] icons, out Label diamonds, Button buy)
        {
            // Three cards side by side, at x = -96, 0 and 96. The icon must stay the first child
            // and the count the second: the line below takes child 0 as the image, and ShowPack
            // takes child 1 as the label.
            var slots = Enumerable.Range(0, 3).Select(i => Card(92, 104).Named($"Slot{i}")
                .With(Icon("rainbow", 60).At(0, 12), Value("", 24, 88).At(0, -34)).At((i - 1) * 96, -30)).ToList();
            icons = [.. slots.Select(slot => slot.Node.Children[0].Get<Image>())];
            var pack = Picture($"kit/panel-{tone.Name}", 300, 380).Named(name).With(
                Shade(240, 52).At(0, 158).With(Words(title, 28, 220).Outlined()),
                Motion.Rays(200).At(-40, 86),
                Icon("diamond", 76).At(-52, 86),
                diamonds = Value("0", 40, 130).Outlined(tone).At(54, 86));
            pack.With(slots);
            return pack.With(buy.At(0, -132)).Node;
        }
    }
}

public sealed partial class StoreItem
{
    public Sprite[] list_Sprite = [];
    public Label text_Diamond = null!, text_Price = null!, num = null!, freeTime = null!, firstBuyText = null!;
    public Image image_Diamond = null!;
    public Node imageFree = null!, imageFreeHui = null!, imageBuy = null!, freeImage1 = null!, freeImage2 = null!, freeDian = null!, freeDi = null!, nextDay = null!, firstBuy = null!;

    public static Node Build(float width, float height)
    {
        // Six entries that all hold the same diamond sprite.
        var item = new StoreItem { list_Sprite = [.. Enumerable.Repeat(Assets.Sprite("icons/diamond"), 6)] };
        // The handler finds its StoreItem from the tapped button instead of using the local item,
        // which is the pattern's own component; a tap on a copied row must reach the component of
        // that copy.
        var buy = BlankButton("BuyBtn", Tone.Green, btn => btn.GetAbove<StoreItem>()?.BuyCallBack(), 200, 84);
        // The grey cover and its countdown are added after the price, inside the button, so they
        // can take the price's place when shown. The "come back tomorrow" shade lies at the same x
        // as the button, for the same reason.
        return Card(width, height).Named("storeItem").With(
                Group("Diamonds", item.image_Diamond = Icon("diamond", 84).Named("image_Diamond").At(-220, 0)),
                item.freeImage1 = Motion.Rays(130).At(-220, 0).Node,
                item.text_Diamond = Value("0", 36, 150).Aligned(Align.Start).At(-70, 14),
                item.freeImage2 = Words("每日免费", 22, 150).Tinted(Tone.Green.Edge).Aligned(Align.Start).At(-70, -26).Node,
                item.firstBuy = Picture("kit/badge-red", 150, 44).Named("firstBuy").At(-70, -28)
                    .With(Words("首充双倍", 22, 130).Outlined(Tone.Red)).Node,
                buy.At(170, 0).With(
                    item.imageBuy = Group("imageBuy"),
                    item.imageFree = Group("imageFree"),
                    item.text_Price = Value("", 28, 180).Outlined(Tone.Green).At(0, 4),
                    item.imageFreeHui = Picture("kit/button-grey", 200, 84).Named("imageFreeHui").Hidden()
                        .With(item.freeTime = Value("", 28, 170).Outlined(Tone.Grey).At(0, 4)).Node,
                    item.freeDian = Dot("freeDian").At(92, 34).Node),
                item.freeDi = Group("freeDi", Icon("clock", 36).At(60, 46)).Hidden(),
                item.nextDay = Shade(200, 44).Named("nextDay").With(Words("明天再来", 22, 180).Outlined()).At(170, 0).Hidden().Node,
                item.num = Value("", 20, 40).Hidden(),
                item.firstBuyText = Value("", 20, 40).Hidden())
            .Having(item).Node;
    }
}
