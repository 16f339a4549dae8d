namespace Velmira.Tools;

/// <summary>The store, reward and system dialogs over the hub, each as a player first sees it.</summary>
public sealed class DialogPages : IGalleryPages
{
    public void Draw(Gallery gallery) => gallery.Studio("dialogs", () =>
    {
        var data = AppData.Instance;
        (data.goldNum, data.diamondNum, data.enegyNowNum) = (1240, 36, 3);
        Stage.Add(GameScene.Build(new SceneSettings(PuzzleMode.Traffic) { IsGuide = false }));
        if (!FlowPages.TextsLoaded)
            FlowPages.LoadTexts();
        for (int i = 0; i < 90; i++)
            Stage.Tick();
        Show<SettingDlg>(gallery, "settings", null);
        Show<GmDlg>(gallery, "developer-tool", null);
        Show<TipDlg>(gallery, "toast", "购买成功");
        Show<ExitDlg>(gallery, "picture-dialog", null);
        (data.Daily, data.isDailyGift, data.isDailyGiftAgain) = (7, true, true);
        Show<DaySevenDlg>(gallery, "sign-in", null);
        data.firstBuy = false;
        Show<StoreDlg>(gallery, "store", null);
        data.eliminateLevel = 3;
        MainLayer.Instance.TaskTip.SetActive(true);
        for (int i = 0; i < 40; i++)
            Stage.Tick();
        gallery.Shot("task-list");
        data.goldNum = 12000;
        Show<AchievementDlg>(gallery, "achievements", null);
        Show<MapRewardDlg>(gallery, "reward-box", null);
        data.isFreeSly = true;
        Show<SlyderDlg>(gallery, "lucky-egg", null);
        Show<GiftDlg>(gallery, "gift-box", BuildingType.SupperBumperCar);
        Show<FirstBuyDlg>(gallery, "first-purchase", null);
        data.giftPoolPrice = ConfigManager.Instance.trafficLevelConfig.list_infos[0].max;
        Show<GiftPoolDlg>(gallery, "gift-pool", null);
        data.eliminateLevel = 30;
        Show<PreferDlg>(gallery, "offers", null);
        MainLayer.Instance.TaskTip.SetActive(false);
    });

    static void Show<T>(Gallery gallery, string name, object? param) where T : BaseDlg
    {
        UIManager.Instance.ShowDlg<T>(param);
        for (int i = 0; i < (typeof(T) == typeof(TipDlg) ? 10 : 60); i++)
            Stage.Tick();
        gallery.Shot(name);
        UIManager.Instance.HideDlg<T>();
        Stage.Tick();
    }
}
