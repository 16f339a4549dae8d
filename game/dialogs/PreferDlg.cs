namespace Velmira;

/// <summary>The special offers, in two tabs: offers unlocked by levels passed and offers unlocked by diamonds spent.</summary>
public sealed partial class PreferDlg : BaseDlg
{
    // Only its view makes it: a bare copy would be a screen without its objects.
    PreferDlg() => id = DlgId.PreferDlg;

    public void OnBtnListerner(Node btn)
    {
        DialogSteps.Click();
        if (btn.Name == "Button_exit")
            UIManager.Instance.HideDlg<PreferDlg>(false);
    }

    /// <summary>Makes a tab's rows, one a frame, and fills each.</summary>
    public IEnumerator CreateStoreItem(List<PreInfo> rows, prePanel panel)
    {
        while (panel.itemList.Count < rows.Count)
        {
            var row = preItem.Copy(panel.trsContent).Named($"Offer{panel.panelIndex}-{panel.itemList.Count}").Get<PreferItem>();
            panel.itemList.Add(row);
            row.Node.SetActive(true);
            row.InitInfo(rows[panel.itemList.Count - 1]);
            yield return null;
        }
    }

    internal void ShowTitle(int panelIndex) => titleText.Text = FlowUi.Text(panelIndex == 0 ? "实力特惠礼包" : "消耗特惠礼包");
}

/// <summary>One tab of the offers.</summary>
public sealed partial class prePanel : Component
{
    public int panelIndex;
    public List<PreInfo> list_PanelItem = [];
    public List<PreferItem> itemList = [];
    public Node trsContent = null!;
    public Label toggleText = null!;

    static readonly Color Off = new(0.8392157f, 0.8392157f, 0.8392157f, 1);

    protected override void OnActivate()
    {
        var dialog = Node.GetAbove<PreferDlg>()!;
        dialog.ShowTitle(panelIndex);
        toggleText.Color = Color.White;
        Info(() =>
        {
            for (int i = 0; i < itemList.Count; i++)
                itemList[i].InitInfo(list_PanelItem[i]);
            // A tab closed before its last row finishes the list when it shows again.
            if (itemList.Count < list_PanelItem.Count)
                dialog.Run(dialog.CreateStoreItem(list_PanelItem, this));
        });
    }

    protected override void OnDeactivate() => toggleText.Color = Off;

    public void Info(Action? callback)
    {
        if (list_PanelItem.Count == 0)
            list_PanelItem = [.. ConfigManager.Instance.preConfig.list_infos.Where(row => row.ID == panelIndex)];
        callback?.Invoke();
    }
}

/// <summary>The tab switches' click.</summary>
public static class TogglePreManager
{
    public static void PlaySound(Toggle toggle)
    {
        if (toggle.IsOn)
            DialogSteps.Click();
    }
}
