/*
 * Tests the diamond store through its paid rows, free row and one-time pack, and follows bought
 * diamonds as they fly to the counter of the screen beneath. AtStore opens the store from the hub,
 * BuyButton finds a row's button, and DiamondFlight records the flying icons frame by frame.
 * Purchases go through PayBtn or CancelBtn on a payment screen, and results are read from the
 * shared save.
 */
namespace Velmira.Tests;

public sealed class StoreTests
{
    static AppData Save => AppData.Instance;

    static Play AtStore()
    {
        var game = Play.NewGame(guide: false).AtHub();
        // The last row named here must exist before a test looks up any other, hence the wait for
        // storeItem5.
        game.Tap("Image_Dia").Until("storeItem5").Wait(0.5f);
        return game;
    }

    static Node BuyButton(Play game, int row) => game.Find($"storeItem{row}").Find("BuyBtn");

    /// <summary>Watches a diamond flight to its end: where each flying diamond was last seen.</summary>
    static Dictionary<Node, Vector3> DiamondFlight(Play game)
    {
        Dictionary<Node, Vector3> lastSeen = [];
        game.Until(() =>
        {
            var icons = UIManager.Instance.Node.Children.Where(node => node.Name == "diaObj(Clone)" && node.IsActive).ToList();
            foreach (var icon in icons)
                lastSeen[icon] = icon.Position;
            // The count keeps the wait from ending before the first icon appears; after that it
            // ends once no icon is active. Each entry then holds the position from the last frame
            // its icon was visible.
            return lastSeen.Count > 0 && icons.Count == 0;
        }, "the diamonds' flight");
        return lastSeen;
    }

    [Fact]
    public void A_paid_row_pays_double_the_first_time_only_and_a_double_tap_pays_once()
    {
        using var game = AtStore();
        var rows = ConfigManager.Instance.storePanelConfig.list_infos;
        int diamonds = Save.diamondNum;
        game.Tap(BuyButton(game, 1));
        // A second click that arrives before the loading card covers the row.
        game.Find("storeItem1").Get<StoreItem>().BuyCallBack();
        game.Until("PayBtn").Wait(0.4f).Tap("PayBtn").Wait(4);
        Assert.Equal(diamonds + 2 * rows[1].Diamond, Save.diamondNum);
        Assert.False(game.Shows("StoreDlg"));

        game.Tap("Image_Dia").Until("storeItem5").Wait(0.5f);
        Assert.False(game.Find("storeItem1").Find("firstBuy").ActiveSelf);
        game.Tap(BuyButton(game, 1)).Until("PayBtn").Wait(0.4f).Tap("PayBtn").Wait(4);
        // The first purchase paid twice the row's diamonds and this one pays them once, which
        // makes three times in total from the starting balance.
        Assert.Equal(diamonds + 3 * rows[1].Diamond, Save.diamondNum);
    }

    [Fact]
    public void A_cancelled_payment_gives_and_takes_nothing()
    {
        using var game = AtStore();
        int diamonds = Save.diamondNum;
        game.Tap(BuyButton(game, 2)).Until("CancelBtn").Wait(0.4f).Tap("CancelBtn").Wait(0.3f);
        Assert.Equal("支付失败", game.Get<TipDlg>().Message);
        game.Wait(2);
        Assert.Equal(diamonds, Save.diamondNum);
        // A list too short to have this entry reads as false, so a row never bought needs no
        // entry.
        Assert.False(Save.firstBuyStore.ElementAtOrDefault(1));
        Assert.True(game.Shows("StoreDlg"));
    }

    [Fact]
    public void The_free_row_waits_three_minutes_between_claims()
    {
        using var game = AtStore();
        var rows = ConfigManager.Instance.storePanelConfig.list_infos;
        int diamonds = Save.diamondNum;
        game.Tap(BuyButton(game, 0)).Wait(3);
        // dayGiftNum counts down: 4 after this claim and 3 after the next, so a refused claim
        // would show as an unchanged 4.
        Assert.Equal((diamonds + rows[0].Diamond, 4), (Save.diamondNum, Save.dayGiftNum));

        // The claim itself comes a second later, behind the loading card: 179 seconds after the last one.
        Save.lastGiftTime = Utils.GetDateTime(Clock.Now) - 178;
        game.Tap("Image_Dia").Until("storeItem5").Wait(0.5f).Tap(BuyButton(game, 0)).Wait(1.2f);
        Assert.Equal("冷却时间未到", game.Get<TipDlg>().Message);
        // With the second spent behind the loading card the claim comes at 180 seconds, the first
        // moment it is accepted.
        Save.lastGiftTime = Utils.GetDateTime(Clock.Now) - 179;
        game.Wait(0.5f).Tap(BuyButton(game, 0)).Wait(3);
        Assert.Equal(3, Save.dayGiftNum);
    }

    [Fact]
    public void The_one_time_pack_sells_once_and_grants_a_fixed_three_of_each_prop()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var pack = ConfigManager.Instance.storeBuyConfig.list_infos[0];
        // Puts the pack on sale; buying it turns the flag true, and the button is then disabled
        // when the store is opened again.
        Save.firstBuy = false;
        game.Tap("Image_Dia").Until("storeItem5").Wait(0.5f);
        var (rainbow, diamonds) = (Save.Rainbow, Save.diamondNum);
        game.Tap("BuyBtnOne").Until("PayBtn").Wait(0.4f).Tap("PayBtn").Wait(4);
        Assert.Equal((rainbow + 3, diamonds + pack.FirstBuyCoin, true), (Save.Rainbow, Save.diamondNum, Save.firstBuy));

        game.Tap("Image_Dia").Until("storeItem5").Wait(0.5f);
        Assert.False(game.Find("BuyBtnOne").Get<Button>().Interactable);
    }

    [Fact]
    public void Diamonds_bought_over_the_office_fly_to_the_offices_own_counter_and_land_there()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var rows = ConfigManager.Instance.storePanelConfig.list_infos;
        int diamonds = Save.diamondNum;
        game.InOffice().Tap("Image_Dia").Until("storeItem5").Wait(0.5f);
        // No wait follows the payment, because DiamondFlight must be watching while the icons are
        // in the air.
        game.Tap(BuyButton(game, 1)).Until("PayBtn").Wait(0.4f).Tap("PayBtn");
        var counter = OfficeLayer._instance!.mainDiamond.Node;
        var lastSeen = DiamondFlight(game);
        Assert.Equal(diamonds + 2 * rows[1].Diamond, Save.diamondNum);
        // The last position seen is from just before the icon disappears, so it may be slightly
        // off the counter; half a unit is allowed.
        Assert.All(lastSeen.Values, at => Assert.True(Vector3.Distance(at, counter.Position) < 0.5f, $"an icon landed at {at}, the counter is at {counter.Position}"));
        Assert.Equal($"{Save.diamondNum}", OfficeLayer._instance.mainDiamond.text_currencyNum.Text);
    }

    [Fact]
    public void Diamonds_bought_for_a_parking_revive_fly_to_the_level_screens_own_counter()
    {
        using var game = Play.ParkingGame().InParkingLayout("car 2 10 small h 0", level: 12);
        var rows = ConfigManager.Instance.storePanelConfig.list_infos;
        var screen = ParkingLayer._instance!;
        (Save.isFirsFail, Save.diamondNum) = (true, 0);
        // No car is moved: the test sets this and waits for the revive offer with its DiaBtn to
        // appear.
        screen._times = 1;
        game.Until("DiaBtn").Wait(0.5f).Tap("DiaBtn").Until("storeItem5").Wait(0.5f);
        game.Tap(BuyButton(game, 1)).Until("PayBtn").Wait(0.4f).Tap("PayBtn");
        var counter = screen.mainDiamond.Node;
        var lastSeen = DiamondFlight(game);
        // The save was emptied to 0 diamonds above, so the whole balance comes from the doubled
        // first purchase.
        Assert.Equal(2 * rows[1].Diamond, Save.diamondNum);
        Assert.All(lastSeen.Values, at => Assert.True(Vector3.Distance(at, counter.Position) < 0.5f, $"an icon landed at {at}, the counter is at {counter.Position}"));
        Assert.Equal($"{Save.diamondNum}", screen.mainDiamond.text_currencyNum.Text);
    }
}
