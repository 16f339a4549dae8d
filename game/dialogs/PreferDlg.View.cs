/*
 * Builds the offers screen and the row that the offers are copied from. The dialog holds two tabs,
 * each a toggle paired with a scroll list that carries its own prePanel. Showing a list activates
 * its panel, which sets the title, refills the rows it has and has the dialog copy preItem for
 * those still lacking. PreferItem.Build makes that template only once per dialog; its texts stay
 * empty until InitInfo fills a copy.
 */
namespace Velmira;

public sealed partial class PreferDlg
{
    /// <summary>
    /// The template row: it stays hidden, and CreateStoreItem switches each copy on after making
    /// it.
    /// </summary>
    public Node preItem = null!;
    public prePanel scrollView1 = null!, scrollView2 = null!;
    public Label titleText = null!;

    const float RowWidth = 580, RowHeight = 210;

    public static PreferDlg Build()
    {
        var dialog = new PreferDlg();
        // The card is 12 lower than its cell, 198 in 210, which leaves a gap between neighbouring
        // rows.
        dialog.preItem = PreferItem.Build(RowWidth, RowHeight - 12).Hidden();
        var tabs = Group("Tabs");
        // The index ties a tab to its data: prePanel takes the offers whose ID equals it, 0 for
        // levels passed and 1 for diamonds spent, and ShowTitle picks the title by it.
        var (levelTab, levelPanel) = Tab(tabs, 0, "通过关卡", -140, out dialog.scrollView1);
        var (spendTab, spendPanel) = Tab(tabs, 1, "消耗钻石", 140, out dialog.scrollView2);
        tabs.With(levelTab, spendTab);
        levelTab.IsOn = true;
        Group("PreferDlg", Dialog("特惠礼包", (660, 1080),
                CloseButton("Button_exit", dialog.OnBtnListerner),
                dialog.titleText = Value("", 30, 500).At(0, 430),
                tabs.At(0, 360),
                levelPanel.At(0, -90), spendPanel.At(0, -90),
                dialog.preItem))
            .Having(dialog).Hidden();
        return dialog;

        (Toggle, Node) Tab(Node group, int index, string caption, float x, out prePanel panel)
        {
            var list = ScrollList($"scrollView{index + 1}", RowWidth + 20, 800, (RowWidth, RowHeight));
            panel = new prePanel { panelIndex = index, trsContent = list.Node.Find("Content") };
            // The panel sits on the list's own node, so switching that node on or off is what runs
            // its OnActivate and OnDeactivate. OnActivate looks for the PreferDlg above it, so the
            // list must end up under the dialog.
            list.Node.Add(panel);
            // The tab not shown is cream: grey would say that it cannot be opened.
            var (on, off) = (Picture("kit/button-orange", 260, 80).Node, Picture("kit/button-cream", 260, 80).Node);
            var toggleText = Words(caption, 30, 220).Outlined(Tone.Orange).At(0, 4);
            panel.toggleText = toggleText;
            var toggle = Blocker($"Toggle{index}").Sized(260, 80).With(off, on, toggleText).Node.Add(new Toggle(false) { OnFace = on, OffFace = off, Group = group });
            var shown = list.Node;
            toggle.Changed += isOn =>
            {
                // The list is switched for both values, but PlaySound clicks only for the toggle
                // that is on, so a change of tab does not click for the one being left.
                shown.SetActive(isOn);
                TogglePreManager.PlaySound(toggle);
            };
            shown.SetActive(index == 0);
            return (toggle.At(x, 0), shown);
        }
    }
}

public sealed partial class PreferItem
{
    public Label curText = null!, allText = null!, diaNum = null!, coinNum = null!, propNum = null!, yiedRMB = null!, curRMB = null!, textInfo = null!, textInfo1 = null!;
    public Image Icon = null!;
    /// <summary>
    /// The three start nodes are the reward cards themselves: GetGift sends its flying icons off
    /// from them.
    /// </summary>
    public Node canBuy = null!, noBuy = null!, isDown = null!, diaStartPos = null!, coinStartPos = null!, propStartPos = null!;

    public static Node Build(float width, float height)
    {
        var item = new PreferItem();
        Node Gift(string name, string icon, out Label amount, out Image picture, float x)
        {
            // Room for two lines under the picture: an energy reward reads as a word and its minutes.
            var card = Card(124, 140).Named(name).With(picture = Ui.Icon(icon, 64).At(0, 26), amount = Value("", 22, 116, 54).At(0, -36)).At(x, -22);
            return card.Node;
        }
        // The handler looks up the row above the pressed button instead of capturing item: the
        // capture would name the template's component, whose shopId was never filled, and not the
        // copy that was clicked.
        var buy = PriceButton("BuyBtn", "gift", out item.curRMB, btn => btn.GetAbove<PreferItem>()?.OnBtnListerner(), 190, 76);
        // The buy button and the grey lock share one place, and InitInfo shows just one of them,
        // by whether the goal is reached.
        return Card(width, height).Named("preItem").With(
                Group("Progress", item.textInfo = Value("", 24, 200).Aligned(Align.Start).At(-90, 0),
                    Row(2, item.curText = Value("", 24, 60).Tinted(Tone.Red).Aligned(Align.End), Value("/", 24, 12), item.allText = Value("", 24, 60).Aligned(Align.Start)).At(80, 0)).At(-90, 76),
                item.diaStartPos = Gift("Dia", "diamond", out item.diaNum, out _, -218),
                item.coinStartPos = Gift("Coin", "coin", out item.coinNum, out _, -86),
                item.propStartPos = Gift("Prop", "rainbow", out item.propNum, out item.Icon, 46),
                item.yiedRMB = Value("", 22, 180).Tinted(Tone.Ink.Light).At(195, 50),
                item.canBuy = Group("canBuy", buy).At(195, -10),
                item.noBuy = Group("noBuy", Picture("kit/button-grey", 170, 76), Icon("lock", 44)).At(195, -10),
                item.isDown = Group("isDown", item.textInfo1 = Value("", 22, 192).Tinted(Tone.Green.Edge)).At(195, -70))
            .Having(item).Node;
    }
}
