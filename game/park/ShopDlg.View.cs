/*
 * Builds the shop's panel with its tabs, scrolling pages, lock note and backdrop. Build calls
 * MakePage for each row of Tabs and adds the page and its toggle to their two lists in the same
 * turn, so one index serves the tab, the page and its panelId. From then on a toggle drives its
 * page: a change goes to the toggle manager, and switching on also shows the page.
 */
namespace Velmira;

public sealed partial class ShopDlg
{
    const float PanelWidth = 690, PanelHeight = 1060, PageHeight = 740;

    /// <summary>The tabs: their caption, colour and the building on their face.</summary>
    static readonly (string Caption, Tone Tone, BuildingType Face)[] Tabs =
    [
        ("休闲", Tone.Green, BuildingType.Swing),
        ("小吃", Tone.Orange, BuildingType.CoffeeShop),
        ("游乐", Tone.Blue, BuildingType.SupperBumperCar),
        ("地标", Tone.Violet, BuildingType.SkyWheel),
    ];

    /// <summary>
    /// The hidden pattern for entries: CreateShopItem and RefreshItems copy it into a page, fill
    /// the copy and switch it on.
    /// </summary>
    public ShopItem pre_ShopItem = null!;
    public ShopLockTip _shopLockTip = null!;
    public ShopToggleManager shopToggleManager = null!;
    public List<ShopPanelItem> list_shopPanel = [];

    /// <summary>A tall board: a row of four tabs, a scrolling grid of entries under them, and the lock note.</summary>
    public static ShopDlg Build()
    {
        // The pattern entry is made before the loop, because MakePage already copies it for the
        // last tab.
        var dialog = new ShopDlg { pre_ShopItem = ShopItem.Build() };
        var toggles = new ShopToggleManager { shop = dialog };
        dialog.shopToggleManager = toggles;
        var tabRow = Group("Tabs").At(0, PanelHeight / 2 - 154);
        var pages = Group("Pages").At(0, -90);
        for (int i = 0; i < Tabs.Length; i++)
        {
            var (page, toggle) = MakePage(dialog, toggles, tabRow, i);
            pages.Append(page.Node);
            // Centres four tabs 160 apart, at -240, -80, 80 and 240. The 1.5 is half of 4 - 1 and
            // has to change with the number of tabs.
            tabRow.Append(toggle.Node.At((i - 1.5f) * 160, 0));
            dialog.list_shopPanel.Add(page);
            toggles.list_GoToggle.Add(toggle);
        }
        var tip = new ShopLockTip();
        dialog._shopLockTip = tip;
        var tipNode = Bubble(240, 76).Named("ShopLockTip").With(
                Row(8, Words("乐园等级", 24, 120).Aligned(Align.End), (tip.text_levelNum = Value("", 30, 50)), Words("后解锁", 24, 60).Aligned(Align.Start)).At(0, 4))
            .At(0, PanelHeight / 2 - 80).Having(tip).Hidden();
        var panel = Panel(PanelWidth, PanelHeight, Tone.Orange).With(
            Ribbon("商店", width: 440).At(0, PanelHeight / 2 - 14),
            // The panel is nearly as wide as the window: its close button sits further in than a dialog's, inside the window's edge.
            CloseButton("Btn_ShopExit", dialog.OnBtnListerner).At(PanelWidth / 2 - 36, PanelHeight / 2 - 26),
            Well(PanelWidth - 40, PageHeight + 24).At(0, -90),
            pages, tabRow, tipNode);
        var backdrop = Backdrop().AsButton("Btn_BgExit", dialog.OnBtnListerner);
        backdrop.Sinks = false;
        // The clip player sits on the dialog's own node, where OnBtnListerner looks for it, and
        // the closing clip's name must equal the one passed to Leave there.
        Group("ShopDlg", backdrop.Named("Backdrop"), panel.At(0, -20), dialog.pre_ShopItem.Node.Hidden())
            .Having(new ClipPlayer(Motion.PopIn(PopInClip), Motion.PopOut("shopOutAnima")))
            .Having(toggles)
            .Having(dialog).Hidden();
        return dialog;
    }

    static (ShopPanelItem Page, Toggle Tab) MakePage(ShopDlg dialog, ShopToggleManager toggles, Node tabRow, int index)
    {
        var (caption, tone, face) = Tabs[index];
        var scroll = ScrollList($"Scroll{index}", PanelWidth - 50, PageHeight, (ShopItem.Width + 6, ShopItem.Height + 6), 3);
        var page = new ShopPanelItem { panelId = index, shop = dialog, trsContent = scroll.Content };
        var mark = Icon("lock", 60).Blocking().Named("LockMark").Tagged("UIToggle").At(44, 30);
        mark.Node.Add(new ToggleCheckMark());
        var tabFace = Picture($"kit/square-{tone.Name}", 132, 112).Named("TabFace");
        tabFace.Node.With(mark, Icon($"park/shop/{(int)face}", 92).At(0, 10));
        var word = Words(caption, 28, 140).Outlined(tone).Named("Word").At(0, -44).Hidden();
        (page.fadeColorImage, page.WordImage, page.tab) = (tabFace, word.Node, tabFace.Node);
        var tab = Blocker($"Tab{index}").Sized(150, 130).With(tabFace.At(0, -36), word).Node.Add(new Toggle { Group = tabRow });
        // The manager hears of both switching on and switching off; the page is shown only on the
        // first.
        tab.Changed += on =>
        {
            toggles.CLickToggle1(tab);
            if (on)
                page.Show();
        };
        // The last tab gets three cards at once, put in itemList so that the line below can place
        // them in the scroll.
        if (index == 3)
            page.itemList = [.. Enumerable.Range(0, 3).Select(_ => dialog.pre_ShopItem.Node.CopyDetached().Get<ShopItem>())];
        scroll.Content.With(page.itemList.Select(item => item.Node));
        var node = Group($"Page{index}", scroll).Having(page);
        // Pages must start inactive: OnShow takes an active one as a sign that the shop was opened
        // before, and would then not show the first page.
        node.SetActive(false);
        return (page, tab);
    }
}
