namespace Velmira;

/// <summary>The fifty achievements: one row each, chains showing only their current step; a reached row pays diamonds.</summary>
public sealed partial class AchievementDlg : BaseDlg
{
    // Only its view makes it: a bare copy would be a screen without its objects.
    AchievementDlg() => id = DlgId.AchievementDlg;

    const int GuideListed = 9001, GuideClaim = 9002, GuideClose = 9003, GuideRow = 6;

    /// <summary>The first id of each chain of three steps.</summary>
    static readonly int[] ChainStarts = [0, 3, 9, 15, 18];

    public List<AchievementInfo> curInfoListT1 = [], curInfoListT2 = [], curInfoListT3 = [], curInfoListT4 = [], curInfoListT5 = [];
    public List<AchievementInfo> ShowInfoList = [];
    public List<AchievementItem> itemList = [];

    bool listed;

    static AppData AppData => AppData.Instance;

    public override void OnShow(object? param)
    {
        base.OnShow(param);
        if (ContentRec.TryGet<GridLayout>() is { } grid)
        {
            grid.Enabled = false;
            Later(0.2f, () => grid.Enabled = true);
        }
        RefeshInfo();
        diaText.Text = $"{AppData.diamondNum}";
        Btn_Exit.Interactable = GuideManager.instance.Step != GuideListed;
        // A list built on an earlier opening still moves the tutorial on.
        if (listed && itemList.Count == ShowInfoList.Count)
            Listed();
    }

    protected override void OnActivate()
    {
        if (!listed)
        {
            listed = true;
            InitAchieveInfo();
        }
        // Rows come one a frame; a dialog closed before the last one finishes them when it shows again.
        if (itemList.Count < ShowInfoList.Count)
            Run(CreateAchievementItem());
    }

    public override void OnHide(Action? callback = null)
    {
        if (MainLayer.Instance.btn_achievement.TryFind("Dot") is { } dot)
            dot.SetActive(CheckIsFull());
        base.OnHide(callback);
    }

    public bool CheckIsFull() => itemList.Any(item => item.isFull);

    public void OnBtnListener(Node obj)
    {
        DialogSteps.Click();
        if (obj.Name != "Btn_Exit")
            return;
        GuideManager.instance.InitStep(GuideClose, 1);
        UIManager.Instance.HideDlg<AchievementDlg>(false);
    }

    void InitAchieveInfo()
    {
        var rows = ConfigManager.Instance.achievementConfig.list_infos;
        List<AchievementInfo>[] chains = [curInfoListT1, curInfoListT2, curInfoListT3, curInfoListT4, curInfoListT5];
        for (int i = 0; i < rows.Count; i++)
        {
            int chain = Array.FindIndex(ChainStarts, start => i >= start && i < start + 3);
            (chain >= 0 ? chains[chain] : ShowInfoList).Add(rows[i]);
        }
        foreach (var chain in chains.Where(chain => chain.Count > 0))
            ShowInfoList.Add(chain.FirstOrDefault(row => !AppData.achievementFinsh.ElementAtOrDefault(row.ID), chain[^1]));
    }

    IEnumerator CreateAchievementItem()
    {
        while (itemList.Count < ShowInfoList.Count)
        {
            int i = itemList.Count;
            var item = Item.Copy(ContentRec).Named($"Achieve{ShowInfoList[i].ID}").Get<AchievementItem>();
            item.dialog = this;
            itemList.Add(item);
            item.Node.SetActive(true);
            item.Init(ShowInfoList[i], i, item.SetBtnType);
            // The opening holds the layout for a moment; a row made meanwhile still takes its place rather than lying on another.
            ContentRec.TryGet<GridLayout>()?.Arrange();
            yield return null;
        }
        yield return null;
        Listed();
    }

    // The tutorial points at the first row's claim; with nothing to claim there it goes straight on to the close button.
    void Listed()
    {
        var guide = GuideManager.instance;
        guide.InitStep(GuideListed, 1);
        if (guide.Step == GuideClaim && itemList.FirstOrDefault(item => item.ID == GuideRow) is not { isFull: true })
            guide.InitStep(GuideClaim, 1);
        if (guide.Step != GuideListed)
            Btn_Exit.Interactable = true;
    }

    void RefeshInfo()
    {
        for (int i = 0; i < itemList.Count; i++)
            itemList[i].Init(ShowInfoList[i], i, itemList[i].SetBtnType);
    }

    /// <summary>A claimed step that is not the last makes way for the chain's next one in the same row.</summary>
    public void SetNewInfoToItem(AchievementItem item)
    {
        var next = ConfigManager.Instance.achievementConfig.list_infos[item.ID + 1];
        ShowInfoList[item._index] = next;
        item.Init(next, item._index, item.SetBtnType);
    }

    public void Claimed(int coin)
    {
        UIManager.Instance.CollectCoin(UIManager.Instance.Node, FlowUi.Target(UIManager.Instance.diaEnd_Park), 5, coin, 1, Credits.Once(() =>
        {
            MainLayer.Instance.refreshUiHandler_Dia?.Invoke(coin);
            diaText.Text = $"{AppData.diamondNum}";
        }), true);
        GuideManager.instance.InitStep(GuideClaim, 1);
    }
}
