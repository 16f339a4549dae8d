/*
 * Checks that coins, diamonds, boosters and bought packs reach the save in the right amount and
 * only once. The tests start from the hub, one case of them inside the tutorial, then drive the
 * dialogs by taps or direct calls and compare the save with the balance noted before. The waits
 * after a closing tap matter, as the payment is read only once the dialog has had time to finish.
 */
namespace Velmira.Tests;

public sealed class RewardTests
{
    static AppData Save => AppData.Instance;

    [Fact]
    public void A_counter_in_view_shows_gold_and_diamonds_paid_through_another_screens_counter()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        // These counters belong to the office screen, while the assertion reads the main screen's
        // own, so the amounts go in through one instance and must appear on another.
        var office = UIManager.Instance.Node.Tree().First(node => node.Name == "OfficeLayer");
        var (gold, diamonds) = (office.Tree().Select(node => node.TryGet<MainGold>()).OfType<MainGold>().First(), office.Tree().Select(node => node.TryGet<MainDiamond>()).OfType<MainDiamond>().First());
        gold.RefreshUINum(80);
        diamonds.RefreshUINum(7);
        game.Frames(2);
        Assert.Equal(($"{Save.goldNum}", $"{Save.diamondNum}"), (MainLayer.Instance._mainGold.text_currencyNum.Text, MainLayer.Instance._mainDiaond.text_currencyNum.Text));
    }

    [Fact]
    public void A_level_up_pays_its_coins_when_closed_and_stops_at_the_last_row()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var rows = ConfigManager.Instance.levelExpConfig.list_infos;
        int gold = Save.goldNum;
        // Five points more than the first row asks for: one level is gained and the 5 left over
        // stay as progress towards the next.
        MainLevel.Instance.RefreshProgress(rows[0].exp + 5);
        game.Wait(1).Until("NextBtn").Wait(2);
        Assert.Equal(1, Save.parkLevelExpInfo.level);
        Assert.Equal(5, Save.parkLevelExpInfo.exp);
        game.Tap("NextBtn").Wait(3);
        // The coins come from the row of the level reached, row 1, and not from row 0 whose
        // experience was filled.
        Assert.Equal(gold + rows[1].coin, Save.goldNum);

        // On the last row, even three times its experience must leave the level at rows.Count - 1,
        // or later reads would run past the table.
        MainLevel.Instance.levelNow = rows.Count - 1;
        MainLevel.Instance.levelExpMax = rows[^1].exp;
        MainLevel.Instance.RefreshProgress(rows[^1].exp * 3);
        game.Wait(2);
        Assert.Equal(rows.Count - 1, MainLevel.Instance.levelNow);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_level_up_pays_the_first_one_before_it_shows(bool guided)
    {
        // With the tutorial on, the first level-up's close waits a moment for the tutorial; the second must stay open meanwhile.
        using var game = guided ? Play.InTutorial(24, levelsWon: 20) : Play.NewGame(guide: false).AtHub();
        var rows = ConfigManager.Instance.levelExpConfig.list_infos;
        int gold = Save.goldNum;
        // The dialog's number is one above the row it pays: 2 stands for rows[1] and 3 for
        // rows[2].
        UIManager.Instance.ShowDlg<UpgradeDlg>(2);
        game.Wait(1);
        UIManager.Instance.ShowDlg<UpgradeDlg>(3);
        game.Wait(2);
        Assert.True(game.Shows("NextBtn"), "the second level-up is still open");
        // One tap closes only the second dialog, so the coins of rows[1] in the total below must
        // have been paid when the second one replaced the first.
        game.Tap("NextBtn").Wait(3);
        Assert.Equal(gold + rows[1].coin + rows[2].coin, Save.goldNum);
    }

    [Fact]
    public void Free_diamonds_grow_by_one_a_video_and_wait_a_minute()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        int diamonds = Save.diamondNum;
        UIManager.Instance.ShowDlg<FreeDiaDlg>();
        game.Wait(0.5f).Tap("Btn_Free").Tap(0, -190).Until(() => Save.FreeDiaTimes == 4, "the video to end").Tap(0, -190).Wait(3);
        Assert.Equal(diamonds + 5, Save.diamondNum);
        // This claim paid 5, and FreeDiaNum now stands at 6 for the next one. Reopened at once,
        // the dialog shows Notimes because the wait is still running.
        Assert.Equal((4, 6), (Save.FreeDiaTimes, Save.FreeDiaNum));
        UIManager.Instance.ShowDlg<FreeDiaDlg>();
        game.Wait(0.5f);
        Assert.True(game.Shows("Notimes"));
    }

    [Fact]
    public void Collect_all_takes_each_income_once_and_leaves_collection_buildings_alone()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var root = BuildingRootManager.Instance.Node;
        // Four full buildings with different incomes: the two plain ones give 30 + 50 = 80, and no
        // other choice among the four adds up to that. The one marked isSetCollect and the one of
        // type 28 must stay full.
        var plain = root.Append(new Node("a")).Add(new Buildings { isFull = true, coinProfit = 30 });
        root.Append(new Node("b")).Add(new Buildings { isFull = true, coinProfit = 50 });
        var collection = root.Append(new Node("c")).Add(new Buildings { isFull = true, coinProfit = 70, buildingsInfo = new() { isSetCollect = true } });
        var fixedBase = root.Append(new Node("d")).Add(new Buildings { isFull = true, coinProfit = 90, buildingType = 28 });
        int gold = Save.goldNum;
        UIManager.Instance.ShowDlg<GetAllCoinDlg>();
        game.Wait(0.5f).Tap("DiaBtn").Tap(-125, -190).Wait(3);
        Assert.Equal(gold + 80, Save.goldNum);
        Assert.False(plain.isFull);
        Assert.True(collection.isFull && fixedBase.isFull);
    }

    [Fact]
    public void Booster_sets_are_free_while_taught_and_priced_otherwise()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        // With no diamonds in the save, the three boosters below can only have come free.
        Save.diamondNum = 0;
        Save.eliminateLevel = 8;
        game.Tap("Btn_Eliminate").Wait(2);
        Assert.True(Save.isRrain);
        game.Tap("RainbowBtn").Wait(1).Tap("PayBtn").Wait(1);
        Assert.Equal(3, Save.Rainbow);
        Assert.Equal(0, Save.diamondNum);

        Save.diamondNum = 60;
        // The lesson's spotlight on the booster is put away, as once the lesson is over.
        GuideMaskManager.instance.DisMask();
        UIManager.Instance.ShowDlg<PropShopDlg>(0);
        // The flag is cleared between two showings of the shop, so the second opens with it off
        // and the set costs the 60 diamonds: 3 + 3 boosters, 0 diamonds left.
        MainLayer.Instance.checkUI.isLockRain = false;
        UIManager.Instance.HideDlg<PropShopDlg>();
        UIManager.Instance.ShowDlg<PropShopDlg>(0);
        game.Wait(0.5f).Tap("PayBtn").Wait(1);
        Assert.Equal((6, 0), (Save.Rainbow, Save.diamondNum));
    }

    [Fact]
    public void A_pack_is_credited_only_when_its_payment_succeeds()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        // Row 1 of the store table goes with slot 0 of firstBuyStore.
        var row = ConfigManager.Instance.storePanelConfig.list_infos[1];
        int diamonds = Save.diamondNum;
        var sdk = SDKControl.Instance;
        sdk.baseSDK = new Velmira.SDKs.iOSSDk();
        UIManager.Instance.ShowDlg<PropBuyDlg>();
        game.Wait(0.5f).Tap("Btn_BuyF");
        // The test gives the payment's answer itself. A refusal must show a tip, credit nothing
        // and leave the first-purchase mark unset, so that the later success still counts as the
        // first.
        sdk.OnPayCallBack("FALSE");
        Assert.True(game.Shows("TipDlg"));
        game.Wait(3);
        Assert.Equal(diamonds, Save.diamondNum);
        Assert.False(Save.firstBuyStore[0]);

        // Two taps are followed by a single success, and the balance must rise by twice the row's
        // Diamond in all, with the first purchase marked.
        game.Tap("Btn_BuyF").Tap("Btn_BuyF");
        sdk.OnPayCallBack("true");
        game.Wait(3);
        Assert.Equal(diamonds + 2 * row.Diamond, Save.diamondNum);
        Assert.True(Save.firstBuyStore[0]);
    }
}
