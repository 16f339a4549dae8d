namespace Velmira;

/// <summary>
/// The building shop: a page per tab, an entry per building with its price, experience, stock and state. A tap hands the building
/// to the building manager to be placed; the price is paid only when it is put down.
/// </summary>
public sealed partial class ShopDlg : BaseDlg
{
    ShopDlg() => id = DlgId.ShopDlg;

    /// <summary>Tutorial steps that wait for the shop to open.</summary>
    static readonly int[] OpeningSteps = [1006, 1015, 1025, 2004, 1037];

    public int currentPanel;
    public bool isFirst = true;

    public override void OnShow(object? param)
    {
        base.OnShow(param);
        foreach (var shown in list_shopPanel)
            if (shown.trsContent.Parent?.TryGet<ScrollView>() is { } list)
                list.Enabled = true;
        if (param is int page && page >= 0 && page < list_shopPanel.Count)
        {
            currentPanel = page;
            shopToggleManager.ShowSelectToggle(page);
        }
        else
        {
            if (list_shopPanel.Exists(panel => panel.Node.ActiveSelf))
                isFirst = false;
            else if (isFirst)
            {
                list_shopPanel[0].Show();
                shopToggleManager.ShowSelectToggle(0);
            }
            if (MainLayer.Instance.Exists())
                MainLayer.Instance.bubbleCurrentType = -1;
        }
        foreach (int step in OpeningSteps)
            GuideManager.Instance?.InitStep(step, 1);
    }

    public void OnBtnListerner(Node go)
    {
        if (go.Name is not ("Btn_BgExit" or "Btn_ShopExit"))
            return;
        _shopLockTip.Hide();
        SoundManager.Instance.Play(SoundId.UIBtn);
        var clips = Node.Get<ClipPlayer>();
        UIManager.Instance.Leave(this, clips, "shopOutAnima", () =>
        {
            if (MainLayer.Instance.Exists())
                MainLayer.Instance.CleanScreen(false, 1, false, null);
            UIManager.Instance.HideDlg<ShopDlg>();
        });
    }

    /// <summary>Makes a page's entries one a frame, then lets the story point at one.</summary>
    public IEnumerator CreateShopItem(List<ShopItemInfo> rows, Node content, List<ShopItem> items)
    {
        foreach (var row in rows)
        {
            var item = pre_ShopItem.Copy(content);
            item.InitInfo(row);
            item.Node.SetActive(true);
            items.Add(item);
            // The page's opening holds its layout for a moment; an entry made meanwhile still takes its place.
            content.TryGet<GridLayout>()?.Arrange();
            yield return null;
        }
        yield return Wait.Seconds(0.1f);
        StoryHighlight(items);
    }

    /// <summary>Fills a page's entries again, and makes any that an earlier, cut-short making left out.</summary>
    public void RefreshItems(List<ShopItemInfo> rows, List<ShopItem> items, Node content)
    {
        for (int i = 0; i < rows.Count; i++)
        {
            if (i >= items.Count)
                items.Add(pre_ShopItem.Copy(content));
            items[i].InitInfo(rows[i]);
            items[i].Node.SetActive(true);
        }
        // As in the making: the page's opening holds its layout, and entries made before it first showed lie where they were made.
        content.TryGet<GridLayout>()?.Arrange();
        StoryHighlight(items);
    }

    /// <summary>At the story's shop step the finger points at the swing, whichever entry it is.</summary>
    void StoryHighlight(List<ShopItem> items)
    {
        if (!ParkStory.At(7) || items.Find(item => item.buildingType == (int)BuildingType.Swing) is not { } entry)
            return;
        if (MainLayer.Instance.Exists())
        {
            MainLayer.Instance.btn_Shop.SetParent(MainLayer.Instance.parent1);
            MainLayer.Instance.PlotMask.SetActive(false);
        }
        UIManager.Instance.ShowDlg<TalkDlg>();
        // The dialogue only points: the tap goes through it to the entry.
        TalkDlg._instance?.bg.Enabled = false;
        Run(IEwaitDo(() => { }, entry));
    }

    /// <summary>The cover is up while the story is about to point into the list.</summary>
    bool coveredForStory;

    public override void OnHide(Action? callback = null)
    {
        // A shop closed before the story could point leaves no cover over the hub.
        if (coveredForStory)
            UIManager.Instance.Mask?.SetActive(coveredForStory = false);
        base.OnHide(callback);
    }

    public IEnumerator IEwaitDo(Action ac, ShopItem entry)
    {
        UIManager.Instance.Mask?.SetActive(coveredForStory = true);
        var talk = UIManager.Instance.GetDlg<TalkDlg>();
        talk?.finger2?.SetActive(false);
        yield return Wait.Seconds(0.5f);
        if (talk?.finger2 is { } finger)
        {
            finger.SetActive(true);
            finger.Position = entry.Node.Position;
            Log.Info($"{finger.Position}");
        }
        // The list holds still while the story points into it: scrolled by a drag on the entry or by the wheel, the entry
        // would slide away from the hole and under the shop's edge, where nothing can reach it.
        if (entry.Node.GetAbove<ScrollView>() is { } list)
        {
            list.Reveal(entry.Node);
            list.Enabled = false;
        }
        // A tip opened meanwhile from another entry would lie over the swing, under the spotlight that takes every tap.
        TalkDlg.CloseMenus();
        GuideMaskManager.Instance?.SetTarget(entry.Node, Camera.Main, 2, true);
        UIManager.Instance.Mask?.SetActive(coveredForStory = false);
        ac();
    }

    /// <summary>The tutorial's hooks when the shop opens.</summary>
    public void waitGuideStep()
    {
        foreach (int step in OpeningSteps)
            GuideManager.Instance?.InitStep(step, 1);
    }

    /// <summary>The shown entry of a building type, once the page with it has been made.</summary>
    public ShopItem? EntryOf(BuildingType type) =>
        list_shopPanel.SelectMany(panel => panel.itemList).FirstOrDefault(item => item.buildingType == (int)type);
}
