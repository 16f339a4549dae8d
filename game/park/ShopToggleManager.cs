/*
 * Runs the shop's tab strip and the note that names a locked tab's level. Flags, levels, toggles
 * and marks are parallel lists joined by tab index: the flags come from the save, the levels from
 * the configuration. An unlock event carrying a park level sets one flag, and RefreshUnlockPanel
 * then copies the flags onto the toggles and marks. The note works apart from that, woken by its
 * own event, which carries the mark it should stand over.
 */
namespace Velmira;

/// <summary>The shop's tabs: each opens with its park level, and a locked one tells which level that is.</summary>
public sealed partial class ShopToggleManager : Component
{
    public List<Toggle> list_GoToggle = [];
    public List<ToggleCheckMark> list_checkMark = [];
    public List<bool> list_IsPanelUnlock = [];
    public List<int> list_PanelLockLevel = [];
    public ShopDlg shop = null!;

    protected override void OnCreate()
    {
        AppData.Instance.SaveGameDataHandler.Add(SaveGameData);
        list_IsPanelUnlock = AppData.Instance.list_IsShopPanelUnlock;
        list_PanelLockLevel = ConfigManager.Instance.shopPanelConfig.list_ShopPanelLockLevel;
        EventManager.Instance.AddEvent<int>(EventKey.EventIsUnlockShopPanel, SetUnLockPanel);
        list_checkMark = [];
        for (int i = 0; i < list_GoToggle.Count; i++)
        {
            // The mark is found by position, as the first child of the toggle's first child, so a
            // change in that nesting breaks the lookup. A tab beyond the end of the saved flags
            // counts as locked, and one without a configured level gets 0.
            var mark = list_GoToggle[i].Node.Children[0].Children[0].Get<ToggleCheckMark>();
            (mark.isUnLock, mark.UnlockNum) = (list_IsPanelUnlock.ElementAtOrDefault(i), list_PanelLockLevel.ElementAtOrDefault(i));
            list_checkMark.Add(mark);
        }
        // Comes after the loop because the refresh indexes list_checkMark by tab.
        RefreshUnlockPanel();
    }

    protected override void OnDestroy()
    {
        // The event manager may already be gone when the scene is torn down, hence the test before
        // unsubscribing.
        if (EventManager.Instance.Exists())
            EventManager.Instance.DelEvent<int>(EventKey.EventIsUnlockShopPanel, SetUnLockPanel);
        AppData.Instance.SaveGameDataHandler.Remove(SaveGameData);
    }

    public void InitInfo(Action? callback) => callback?.Invoke();

    /// <summary>Turns tab <paramref name="index"/> on, which shows its page.</summary>
    public void ShowSelectToggle(int index)
    {
        if (index < 0 || index >= list_GoToggle.Count)
            return;
        list_GoToggle[index].IsOn = true;
        // Show hides the other pages. Only the tab count is checked above, so the shop needs a
        // page at the same index.
        shop.list_shopPanel[index].Show();
    }

    public void RefreshUnlockPanel()
    {
        for (int i = 0; i < list_GoToggle.Count; i++)
        {
            bool open = list_IsPanelUnlock.ElementAtOrDefault(i);
            list_GoToggle[i].Interactable = open;
            list_checkMark[i].isUnLock = open;
            list_checkMark[i].Node.SetActive(!open);
        }
    }

    /// <summary>Only the first tab that waits for exactly this level opens.</summary>
    public void SetUnLockPanel(int level)
    {
        // With levels 1, 5 and 9, level 5 gives index 1 and opens the second tab; level 6 gives -1
        // and changes nothing.
        int index = list_PanelLockLevel.IndexOf(level);
        if (index < 0 || index >= list_IsPanelUnlock.Count)
            return;
        list_IsPanelUnlock[index] = true;
        RefreshUnlockPanel();
        Log.Info($"当前等级:{level} 解锁商店面板id:{index}");
    }

    public void SaveGameData() => AppData.Instance.list_IsShopPanelUnlock = list_IsPanelUnlock;

    public void CLickToggle1(Toggle toggle)
    {
        // The handler also gets a toggle that has just gone off; only the one going on clicks.
        if (toggle.IsOn)
            SoundManager.Instance.Play(SoundId.UIBtn);
    }
}

/// <summary>The lock on a shop tab, and the park level that opens it.</summary>
public sealed partial class ToggleCheckMark : Component
{
    public bool isUnLock;
    public int UnlockNum;
}

/// <summary>A small note over a locked tab with the level it opens at; it goes by itself after a second and a half.</summary>
public sealed partial class ShopLockTip : Component
{
    public Label text_levelNum = null!;
    /// <summary>
    /// Both count ticks, not seconds: 90 ticks last a second and a half at 60 ticks a second.
    /// </summary>
    public float timer, timerMaxCount = 90;

    /// <summary>
    /// Subscribed from creation to destruction, not per activation, so hiding the note does not cut
    /// it off from the event that shows it again.
    /// </summary>
    protected override void OnCreate() => EventManager.Instance.AddEvent<ToggleCheckMark>(EventKey.EventShopLockTip, DisPlayTip);

    protected override void OnDestroy()
    {
        if (EventManager.Instance.Exists())
            EventManager.Instance.DelEvent<ToggleCheckMark>(EventKey.EventShopLockTip, DisPlayTip);
    }

    public void DisPlayTip(ToggleCheckMark? mark)
    {
        if (mark is null || mark.isUnLock)
            return;
        text_levelNum.Text = $"{mark.UnlockNum}";
        // Only X follows the tab; the note keeps its own height and depth.
        Node.Position = new Vector3(mark.Node.Position.X, Node.Position.Y, Node.Position.Z);
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);

    protected override void OnTick()
    {
        if (++timer >= timerMaxCount)
            Node.SetActive(false);
    }

    /// <summary>
    /// Resets the count however the note was hidden, by Hide or by running out, so its next showing
    /// starts from zero.
    /// </summary>
    protected override void OnDeactivate() => timer = 0;
}
