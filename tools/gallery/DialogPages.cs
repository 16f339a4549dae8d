/*
 * Drives the started game through its dialogs in one session. Player data is written just before
 * the dialog that depends on it and mostly stays as set, so moving a step can change the later
 * pictures. Show covers dialogs that need only one picture; those with a second state are opened
 * again by hand and tapped.
 */
namespace Velmira.Tools;

/// <summary>The store, reward and system dialogs over the hub, each as a player first sees it.</summary>
public sealed class DialogPages : IGalleryPages
{
    public void Draw(Gallery gallery) => gallery.Play("dialogs", game =>
    {
        var data = AppData.Instance;
        (data.goldNum, data.diamondNum, data.enegyNowNum) = (1240, 36, 3);
        Show<SettingDlg>(gallery, game, "settings", null);
        Show<GmDlg>(gallery, game, "developer-tool", null);
        Show<TipDlg>(gallery, game, "toast", "购买成功");
        // The developer buttons open this dialog with its picture shown.
        UIManager.Instance.ShowDlg<ExitDlg>();
        UIManager.Instance.GetDlg<ExitDlg>()!.ShowImg();
        gallery.Shoot(game, "picture-dialog");
        UIManager.Instance.HideDlg<ExitDlg>();
        (data.Daily, data.isDailyGift, data.isDailyGiftAgain) = (7, true, true);
        Show<DaySevenDlg>(gallery, game, "sign-in", null);
        data.firstBuy = false;
        Show<StoreDlg>(gallery, game, "store", null);
        // Stays at 3 until the offers at the end raise it to 30.
        data.eliminateLevel = 3;
        MainLayer.Instance.TaskTip.SetActive(true);
        gallery.Shoot(game, "task-list", 0.7f);
        MainLayer.Instance.TaskTip.SetActive(false);
        data.goldNum = 12000;
        Show<AchievementDlg>(gallery, game, "achievements", null);
        Show<MapRewardDlg>(gallery, game, "reward-box", null);
        data.isFreeSly = true;
        Show<SlyderDlg>(gallery, game, "lucky-egg", null);
        Show<GiftDlg>(gallery, game, "gift-box", BuildingType.SupperBumperCar);
        // Show has already closed the box it pictured, so it is opened afresh for the tap that
        // reveals its content.
        UIManager.Instance.ShowDlg<GiftDlg>(BuildingType.SupperBumperCar);
        game.Wait(0.5f);
        game.Tap("Btn_Open");
        gallery.Shoot(game, "gift-box-open", 2);
        UIManager.Instance.HideDlg<GiftDlg>();
        game.Wait(0.1f);
        AchieveTipManager.instance.ShowInfo(6);
        gallery.Shoot(game, "achievement-toast", 0.4f);
        // A staff member at work walks by the gate with its bubble; its speed-up panel opens from the bubble.
        (data.isShowOffice, data.peopleLock[0], data.peopleWorkTypes[0], data.peopleWorkingTimes[0]) = (true, true, WorkType.Working, 30000);
        gallery.Shoot(game, "park-work-bubble", 1.5f);
        game.Tap("AddSpeed");
        gallery.Shoot(game, "park-speed-up", 0.6f);
        game.Tap("CloseAddUIBtn");
        // Takes the staff member off work again, so that the bubble does not carry over into the
        // pictures that follow.
        data.peopleWorkTypes[0] = WorkType.Locked;
        game.Wait(0.5f);
        Show<FirstBuyDlg>(gallery, game, "first-purchase", null);
        // Sets the pool to the limit in the first level entry, so the dialog is pictured with that
        // amount reached.
        data.giftPoolPrice = ConfigManager.Instance.trafficLevelConfig.list_infos[0].max;
        Show<GiftPoolDlg>(gallery, game, "gift-pool", null);
        UIManager.Instance.ShowDlg<GiftPoolDlg>();
        game.Wait(0.5f);
        game.Tap("Button_Info");
        gallery.Shoot(game, "gift-pool-help", 0.5f);
        UIManager.Instance.HideDlg<GiftPoolDlg>();
        game.Wait(0.1f);
        data.eliminateLevel = 30;
        Show<PreferDlg>(gallery, game, "offers", null);
    });

    static void Show<T>(Gallery gallery, PlayDriver game, string name, object? param) where T : BaseDlg
    {
        UIManager.Instance.ShowDlg<T>(param);
        // The toast is pictured after 0.2 seconds because it is brief; other dialogs get a full
        // second to finish opening.
        gallery.Shoot(game, name, typeof(T) == typeof(TipDlg) ? 0.2f : 1);
        UIManager.Instance.HideDlg<T>();
        // Gives the closing a moment before the caller changes data or opens the next dialog.
        game.Wait(0.1f);
    }
}
