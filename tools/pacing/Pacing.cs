using Orvanto;

namespace Velmira.Tools;

/// <summary>
/// A simple model of a player who passes every level and spends on the park, over the shipped tables: after each level they
/// collect every building whose income cycle is full, bank the level's coins, and buy each building once, cheapest first,
/// as soon as it is on sale and they can pay for it. It makes no purchase and watches no video.
/// </summary>
public sealed class Pacing
{
    /// <summary>Seconds for one level and the hub around it, by mode.</summary>
    const float TrafficLevelSeconds = 150, HubSeconds = 30, ParkingShare = 0.6f;

    const int TrafficMovesLeft = 3, StoryGift = 500, RightAreaParkLevel = 2, CentreAreaParkLevel = 4;

    /// <summary>What the game opens at fixed levels, by mode, as level numbers from 1.</summary>
    static readonly (int Level, string What)[] TrafficFeatures =
    [
        (1, "lesson: plain cars"), (3, "lesson"), (7, "crane"), (10, "lesson, rainbow car"), (13, "exchange"), (16, "lesson"), (20, "blasting car"),
        (21, "energy prop"), (22, "lesson"), (26, "cross"), (29, "train car"), (31, "lesson"), (36, "lesson"), (40, "lesson"), (46, "lesson"),
        (51, "lesson"), (61, "lesson"), (66, "lesson"), (76, "lesson"), (91, "lesson"),
    ];

    static readonly (int Level, string What)[] ParkingFeatures =
    [
        (1, "car park"), (7, "granny, office"), (9, "timer, wardrobe"), (10, "wand"), (11, "extra time"), (12, "skip"),
    ];

    public sealed record Purchase(int Level, int Building, string Name, int Price, int UnlockLevel);

    public sealed record LevelLine(int Level, int Gold, int Earned, int Income, int Experience, int ParkLevel, IReadOnlyList<Purchase> Bought, IReadOnlyList<string> New);

    public sealed record Report(PuzzleMode Mode, IReadOnlyList<LevelLine> Lines, IReadOnlyList<Purchase> Purchases, int? RightArea, int? CentreArea)
    {
        /// <summary>The longest stretch of levels with nothing new, up to a level.</summary>
        public (int From, int To) LongestQuiet(int upTo)
        {
            var news = Lines.Where(line => line.Level <= upTo && line.New.Count > 0).Select(line => line.Level).Append(upTo + 1).ToList();
            var gaps = news.Zip(news.Skip(1), (from, to) => (from, to));
            return gaps.MaxBy(gap => gap.to - gap.from);
        }
    }

    /// <summary>Plays the model for a number of levels.</summary>
    public static Report Run(ConfigManager tables, PuzzleMode mode, int levels)
    {
        var shop = tables.shopPanelConfig.list_infos.Where(row => row.currencyType == 0).ToList();
        var expRows = tables.levelExpConfig.list_infos;
        var features = (mode == PuzzleMode.Traffic ? TrafficFeatures : ParkingFeatures).ToLookup(feature => feature.Level, feature => feature.What);
        int gold = new AppData().goldNum + (mode == PuzzleMode.Parking ? StoryGift : 0), parkLevel = 0, exp = 0, allExp = 0;
        int? rightArea = null, centreArea = null;
        Dictionary<int, float> waiting = [];
        List<Purchase> purchases = [];
        List<LevelLine> lines = [];
        for (int level = 1; level <= levels; level++)
        {
            float seconds = LevelSeconds(tables, mode, level - 1) + HubSeconds;
            int earned = LevelCoins(tables, mode, level - 1), income = 0;
            foreach (var building in waiting.Keys.ToList())
            {
                var row = shop.First(row => row.BuildingType == building);
                waiting[building] += seconds;
                // A full building waits to be collected: it never holds more than one cycle.
                if (row._profitLimit > 0 && waiting[building] >= row._profitLimit)
                {
                    income += row._coinProfit;
                    waiting[building] = 0;
                }
            }
            gold += earned + income;
            List<string> news = [.. features[level]];
            news.AddRange(shop.Where(row => row.unlockLevel == level).Select(row => $"building {row.BuildingType}"));
            List<Purchase> bought = [];
            foreach (var row in shop.Where(row => row.unlockLevel <= level && !waiting.ContainsKey(row.BuildingType)).OrderBy(row => row.priceList[0]).ToList())
            {
                if (gold < row.priceList[0])
                    break;
                gold -= row.priceList[0];
                waiting[row.BuildingType] = 0;
                var purchase = new Purchase(level, row.BuildingType, row.name, row.priceList[0], row.unlockLevel);
                bought.Add(purchase);
                purchases.Add(purchase);
                exp += row.expNum;
                allExp += row.expNum;
                while (parkLevel < expRows.Count - 1 && exp >= expRows[parkLevel].exp)
                {
                    exp -= expRows[parkLevel].exp;
                    parkLevel++;
                    gold += expRows[parkLevel].coin;
                    news.Add($"park level {parkLevel + 1}");
                    // Staff member k can be hired from the park level k on, counted from 0.
                    if (parkLevel < OfficeControl.StaffCount)
                        news.Add($"staff {parkLevel}");
                }
            }
            if (rightArea is null && parkLevel >= RightAreaParkLevel)
                news.Add($"right area (level {rightArea = level})");
            if (centreArea is null && parkLevel >= CentreAreaParkLevel)
                news.Add($"centre area (level {centreArea = level})");
            lines.Add(new LevelLine(level, gold, earned, income, allExp, parkLevel + 1, bought, news));
        }
        return new Report(mode, lines, purchases, rightArea, centreArea);
    }

    static float LevelSeconds(ConfigManager tables, PuzzleMode mode, int index) =>
        mode == PuzzleMode.Traffic ? TrafficLevelSeconds : ParkingRow(tables, index)._times * ParkingShare;

    static int LevelCoins(ConfigManager tables, PuzzleMode mode, int index) =>
        mode == PuzzleMode.Traffic ? PlaneCreate.LevelCoins(index) + TrafficMovesLeft : ParkingRow(tables, index)._coinNum;

    // The parking levels start again from the first after the last; the level number goes on counting.
    static PointTimesInfo ParkingRow(ConfigManager tables, int index)
    {
        var rows = tables.pointTimesConfig.list_infos;
        return rows[index % rows.Count];
    }

    /// <summary>The shipped tables, as the game reads them.</summary>
    public static ConfigManager ShippedTables()
    {
        var tables = new ConfigManager();
        foreach (var table in tables.Tables)
            ConfigManager.Import(table, ConfigManager.ShippedGrid(table.GetType().Name));
        tables.shopPanelConfig.list_ShopPanelLockLevel = [.. GameScene.ShopTabUnlockLevels];
        return tables;
    }
}
