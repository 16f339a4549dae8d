/*
 * Takes GiftDlg for the first row of the gift table from opening to closing, and checks that its
 * rewards reach the save once.
 */
namespace Velmira.Tests;

public sealed class GiftBoxTests
{
    [Fact]
    public void The_box_opens_on_its_row_and_grants_everything_once_when_closed()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var save = AppData.Instance;
        var row = ConfigManager.Instance.giftPanelConfig.list_infos[0];
        var type = (BuildingType)row.buildingType;
        var (gold, diamonds, blasting) = (save.goldNum, save.diamondNum, save.Blasting);
        UIManager.Instance.ShowDlg<GiftDlg>(type);
        game.Wait(0.5f);
        Assert.False(game.Shows("Btn_Colse"));
        game.Tap("Btn_Open").Wait(0.3f);
        // The close button is already there but cannot be pressed until the items have come out.
        Assert.False(game.Find("Btn_Colse").Get<Button>().Interactable);
        game.Wait(2);
        Assert.Equal(4, game.Get<GiftDlg>().list_ItemObj.Count);
        var close = game.Find("Btn_Colse");
        game.Tap(close);
        // A second click on the same button while the dialog closes; granting twice would give
        // gold + 2 * row.Coin and fail the exact comparison below.
        close.Get<Button>().Click();
        game.Wait(3);
        Assert.Equal((gold + row.Coin, diamonds + row.Diamond, blasting + row.blastCar), (save.goldNum, save.diamondNum, save.Blasting));
        Assert.True(save.collectFinashInfo[(int)type]);
        Assert.False(game.Shows("GiftDlg"));
    }
}
