/*
 * Buys from GiftPoolDlg and FirstBuyDlg and checks what the save gains. A purchase goes from
 * Button_Buy to PayBtn, and the reward is checked after a wait. Prices and most rewards are read
 * from the tables, so a change there needs no change here.
 */
namespace Velmira.Tests;

public sealed class OfferTests
{
    static AppData Save => AppData.Instance;

    [Fact]
    public void A_full_pool_sells_once_and_empties_at_the_payment()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        int max = ConfigManager.Instance.trafficLevelConfig.list_infos[0].max, diamonds = Save.diamondNum;
        // The pool counts as full when it equals the first row's max; one less, as in the next
        // test, is the nearest value that is not.
        Save.giftPoolPrice = max;
        UIManager.Instance.ShowDlg<GiftPoolDlg>();
        game.Wait(0.5f).Tap("Button_Buy").Until("PayBtn").Wait(0.4f).Tap("PayBtn");
        // Checked straight after the payment, before the reward has had time to arrive.
        Assert.Equal(0, Save.giftPoolPrice);
        // A second purchase against the emptied pool must add nothing to the one payment of max.
        game.Get<GiftPoolDlg>().Buy();
        game.Wait(4);
        Assert.Equal(diamonds + max, Save.diamondNum);
        Assert.False(game.Shows("GiftPoolDlg"));
    }

    [Fact]
    public void A_pool_short_of_full_offers_a_level_instead()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        Save.giftPoolPrice = ConfigManager.Instance.trafficLevelConfig.list_infos[0].max - 1;
        UIManager.Instance.ShowDlg<GiftPoolDlg>();
        game.Wait(0.5f);
        Assert.True(game.Shows("Button_Go"));
        Assert.False(game.Shows("Button_Buy"));
    }

    [Fact]
    public void The_first_purchase_pack_sells_once()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var pack = ConfigManager.Instance.storeBuyConfig.list_infos[0];
        Save.firstBuy = false;
        var (rainbow, diamonds) = (Save.Rainbow, Save.diamondNum);
        UIManager.Instance.ShowDlg<FirstBuyDlg>();
        game.Wait(0.5f).Tap("Button_Buy").Until("PayBtn").Wait(0.4f).Tap("PayBtn").Wait(4);
        // Despite its name, FirstBuyCoin is added to the diamonds.
        Assert.Equal((rainbow + 3, diamonds + pack.FirstBuyCoin, true), (Save.Rainbow, Save.diamondNum, Save.firstBuy));
        UIManager.Instance.ShowDlg<FirstBuyDlg>();
        game.Wait(0.5f);
        // A sold pack can still be opened, but its buy button is off.
        Assert.False(game.Find("Button_Buy").Get<Button>().Interactable);
    }
}
