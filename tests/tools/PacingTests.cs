/*
 * Holds the game's economy to its model: the shipped tables must pass EconomyCheck, and a shop cut
 * down to two rows must give incomes and purchase levels worked out by hand. The last test ties
 * the order of the shop's pictures to the building type numbers.
 */
namespace Velmira.Tests.Tools;

public sealed class PacingTests
{
    [Fact]
    public void The_shipped_economy_keeps_its_pace_and_its_rows_agree_with_the_screens_that_read_them()
    {
        using var game = Play.NewGame();

        Assert.Empty(CheckTool.FindFaults([new EconomyCheck()]));
    }

    [Fact]
    public void A_full_building_waits_to_be_collected_and_a_purchase_waits_for_its_gold()
    {
        using var game = Play.NewGame();
        var tables = Pacing.ShippedTables();
        var shop = tables.shopPanelConfig.list_infos;
        var cafe = shop[(int)BuildingType.CoffeeShop];
        var bench = shop[(int)BuildingType.ChairTree];
        // The café's cycle lasts two levels of the model; the bench costs what three levels bring.
        (cafe.unlockLevel, cafe.priceList, cafe._coinProfit, cafe._profitLimit) = (1, [100, 150], 50, 300);
        (bench.unlockLevel, bench.priceList, bench._profitLimit) = (1, [400, 600], 0);
        // With only these two rows in the shop, no other building can take gold or add income.
        tables.shopPanelConfig.list_infos = [cafe, bench];

        var report = Pacing.Run(tables, PuzzleMode.Traffic, 5);

        // Bought at level 1, the café pays its 50 at levels 3 and 5, two levels apart. The bench
        // earns nothing and has to wait until level 4 for its gold.
        Assert.Equal([0, 0, 50, 0, 50], report.Lines.Select(line => line.Income));
        Assert.Equal([(1, (int)BuildingType.CoffeeShop), (4, (int)BuildingType.ChairTree)], report.Purchases.Select(purchase => (purchase.Level, purchase.Building)));
    }

    [Fact]
    public void The_shop_finds_each_building_picture_by_its_type_number()
    {
        using var game = Play.NewGame().AtHub();

        Assert.Equal(Enumerable.Range(0, 30).Select(type => $"{type}"), ConfigManager.Instance.shopPanelConfig.shopIconList.Select(icon => icon.Name));
    }
}
