namespace Velmira.Tools;

/// <summary>The office and its staff: the room, a staff card, the outfits, the work reward, the speed-up panel, the cards and the wardrobe.</summary>
sealed class OfficePages : IGalleryPages
{
    static AppData Save => AppData.Instance;

    public void Draw(Gallery gallery) => gallery.Play("office", game =>
    {
        (Save.goldNum, Save.diamondNum, Save.isShowOffice, Save.isShowDress) = (5000, 60, true, true);
        (Save.peopleLock[0], Save.peopleWorkTypes[0], Save.peopleLv[0]) = (true, WorkType.Locked, 3);
        // A second member at the desk in front of the first one's, whose panel stands between them.
        (Save.peopleLock[3], Save.peopleWorkTypes[3]) = (true, WorkType.Locked);
        MainLayer.Instance.btn_Office.SetActive(true);
        game.Tap("Btn_Office");
        game.Until(() => OfficeLayer._instance is { IsRunning: true } && !OfficeLayer._instance.JumpUI.ActiveSelf, "the office");
        gallery.Shoot(game, "office", 1.5f);
        // The administrator's line about a new building, among the desks' labels.
        Save.isNewBuilding = true;
        gallery.Shoot(game, "chatter", 1.5f);
        game.Tap("officer1");
        gallery.Shoot(game, "hire-choice", 0.6f);
        game.Wait(2.5f);
        game.Tap("officer0");
        game.Wait(0.3f);
        game.Tap("upBtn");
        gallery.Shoot(game, "staff-card");
        game.Tap("ChangeBtn");
        gallery.Shoot(game, "staff-rename", 0.4f);
        game.Tap("ReturnBtn");
        game.Wait(0.4f);
        game.Tap("DressBtn");
        gallery.Shoot(game, "outfit-list");
        UIManager.Instance.HideDlg<DressDlg>();
        UIManager.Instance.HideDlg<UpPeopleDlg>();
        game.Wait(0.5f);
        gallery.Dialog<GetRewardDlg>(game, "work-reward", OfficeLayer._instance!.control.officers[0]);
        game.Tap("officer0");
        game.Wait(0.3f);
        game.Tap("workBtn");
        game.Wait(2.5f);
        game.Tap("officer0");
        gallery.Shoot(game, "speed-up");
        game.Tap("CloseAddUIBtn");
        game.Wait(0.3f);
        game.Tap("CardBtn");
        gallery.Shoot(game, "staff-cards");
        UIManager.Instance.HideDlg<CardDlg>();
        game.Wait(0.5f);
        game.Tap("DressBtn");
        game.Until(() => DressLayer._instance is { IsRunning: true } wardrobe && !wardrobe.JumpUI.ActiveSelf, "the wardrobe");
        gallery.Shoot(game, "wardrobe", 1.5f);
        game.Tap("NextBtn");
        gallery.Shoot(game, "wardrobe-next");
    });
}
