namespace Velmira;

/// <summary>What every way out of a level shares: the closing curtain and the gift pool's own dialog.</summary>
public static class LevelExit
{
    /// <summary>Closes the curtain over the level; when it has closed it is hidden and <paramref name="closed"/> runs.</summary>
    public static void CloseCurtain(Action closed)
    {
        var curtain = JumpUI.Player;
        // The curtain outlives the screen that closes it, so it also runs the wait.
        JumpUI.Close(curtain, curtain, closed);
    }

    /// <summary>The gift pool opens by itself once a day when it holds exactly its cap.</summary>
    public static void CheckGiftPool()
    {
        var data = AppData.Instance;
        if (data.giftPoolPrice != ConfigManager.Instance.trafficLevelConfig.list_infos[0].max || !data.isShowPool)
            return;
        data.isShowPool = false;
        UIManager.Instance.ShowDlg<GiftPoolDlg>();
    }
}
