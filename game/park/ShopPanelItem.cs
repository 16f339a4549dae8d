namespace Velmira;

/// <summary>One page of the shop and the look of its tab. Its entries are made on its first showing and refilled after.</summary>
public sealed partial class ShopPanelItem : Component
{
    const float FadedTab = 180 / 255f;

    public int panelId;
    public List<ShopItemInfo> list_PanelItem = [];
    public Image fadeColorImage = null!;
    public Node WordImage = null!, tab = null!;
    public List<ShopItem> itemList = [];
    public Node trsContent = null!;
    public ShopDlg shop = null!;

    /// <summary>Shows the page on its own: the other pages hide.</summary>
    public void Show()
    {
        foreach (var page in shop.list_shopPanel.Where(page => page != this))
            page.Node.SetActive(false);
        Node.SetActive(true);
    }

    protected override void OnActivate()
    {
        var layout = trsContent.Get<GridLayout>();
        layout.Enabled = false;
        Later(0.1f, () => layout.Enabled = true);
        fadeColorImage.Color = Color.White;
        ShowToggle(true);
        if (list_PanelItem.Count == 0 && panelId == 3)
            SetSpecialInfo();
        InitInfo(() =>
        {
            // The making dies with the page; one hidden half-made completes itself when it is refilled.
            if (itemList.Count > 0)
                shop.RefreshItems(list_PanelItem, itemList, trsContent);
            else
                Run(shop.CreateShopItem(list_PanelItem, trsContent, itemList));
        });
    }

    protected override void OnDeactivate()
    {
        fadeColorImage.Color = Color.White.WithAlpha(FadedTab);
        ShowToggle(false);
    }

    public void InitInfo(Action callback)
    {
        if (!ConfigManager.Instance.shopPanelConfig.dic_ShopPanles.TryGetValue(panelId, out var rows))
            return;
        list_PanelItem = rows;
        callback();
    }

    /// <summary>The selected tab stands up and grows; the others sit low.</summary>
    public void ShowToggle(bool selected)
    {
        Tween.StopAll(tab);
        if (selected)
        {
            tab.LocalPosition = tab.LocalPosition.WithY(-14);
            new Sequence(tab).Then(tab.ScaleTo(1.4f, 0.2f)).Then(tab.ScaleTo(1.2f, 0.2f));
        }
        else
        {
            tab.LocalPosition = tab.LocalPosition.WithY(-36);
            tab.LocalScale = Vector3.One;
        }
        WordImage.SetActive(selected);
    }

    /// <summary>The landmark page: the three base rides, filled into the page's own three entries.</summary>
    public void SetSpecialInfo()
    {
        var rows = ConfigManager.Instance.shopPanelConfig.list_infos;
        list_PanelItem.AddRange(rows.Skip((int)BuildingType.SkyWheel).Take(3));
        for (int i = 0; i < Math.Min(itemList.Count, list_PanelItem.Count); i++)
            itemList[i].InitInfo(list_PanelItem[i]);
    }
}
