/*
 * Drives the offers dialog PreferDlg from a hub game, on either side of an offer's target. Each
 * test sets eliminateLevel in the shared save before showing the dialog, then works on the row
 * Offer0-0: one buys it twice and compares the balances, the other expects noBuy where the buy
 * button would be.
 */
namespace Velmira.Tests;

public sealed class PreferTests
{
    [Fact]
    public void A_reached_offer_pays_all_its_diamonds_and_gold_each_time_it_is_bought()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var save = AppData.Instance;
        var offer = ConfigManager.Instance.preConfig.list_infos.First(row => row.ID == 0);
        // Exactly the offer's All, so this is the lowest level that counts as reached.
        save.eliminateLevel = offer.All;
        var (diamonds, gold) = (save.diamondNum, save.goldNum);
        UIManager.Instance.ShowDlg<PreferDlg>();
        game.Until("Offer0-0").Wait(0.5f);
        var buy = game.Find("Offer0-0").Search("BuyBtn");
        for (int i = 0; i < 2; i++)
            game.Tap(buy).Until("PayBtn").Wait(0.4f).Tap("PayBtn").Wait(3);
        Assert.Equal((diamonds + 2 * offer.Dia, gold + 2 * offer.Coin), (save.diamondNum, save.goldNum));
    }

    [Fact]
    public void An_offer_short_of_its_target_cannot_be_bought()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        AppData.Instance.eliminateLevel = 1;
        UIManager.Instance.ShowDlg<PreferDlg>();
        game.Until("Offer0-0").Wait(0.5f);
        Assert.False(game.Shows("Offer0-0/canBuy/BuyBtn"));
        Assert.True(game.Find("Offer0-0").Find("noBuy").ActiveSelf);
    }
}
