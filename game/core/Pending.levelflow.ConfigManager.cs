/*
 * Supplies the level flow with config rows built in memory by field initialisers, so they exist as
 * soon as ConfigManager is constructed. Levels and park experience are generated by formula with
 * the list index equal to the level, store rows are written out, and the shop list starts empty.
 */
namespace Velmira;

// TODO(core): the config tables that the level flow reads, until the importer lands.
public sealed partial class ConfigManager
{
    public TrafficLevelConfig trafficLevelConfig = new();
    public StorePanelConfig storePanelConfig = new();
    public LevelExpConfig levelExpConfig = new();
    public ShopPanelConfig shopPanelConfig = new();
}

public sealed partial class TrafficLevelConfig
{
    /// <summary>
    /// Levels 0 to 199. Both props cycle through 0, 1 and 2, so level 7 gets 7 % 3 = 1 for each.
    /// </summary>
    public List<TrifficInfo> list_infos = [.. Enumerable.Range(0, 200).Select(i => new TrifficInfo { level = i, diamo = 5, max = 100, price = 600, _prop1 = i % 3, _prop2 = i % 3 })];
}

public sealed partial class TrifficInfo
{
    public int level, diamo, price, max, _prop1, _prop2;
}

public sealed partial class StorePanelConfig
{
    public List<StoreInfo> list_infos =
    [
        new() { Price = 0, Diamond = 5 }, new() { Price = 600, Diamond = 60 }, new() { Price = 3000, Diamond = 330 },
        new() { Price = 6800, Diamond = 800 }, new() { Price = 12800, Diamond = 1600 }, new() { Price = 32800, Diamond = 4500 },
    ];
}

public sealed partial class StoreInfo
{
    public int Price, Diamond;
}

public sealed partial class LevelExpConfig
{
    /// <summary>
    /// Levels 0 to 29, rising linearly: level 4 has exp 100 + 50 * 4 = 300 and coin 200 + 100 * 4 =
    /// 600.
    /// </summary>
    public List<LevelExpInfo> list_infos = [.. Enumerable.Range(0, 30).Select(i => new LevelExpInfo { level = i, exp = 100 + 50 * i, coin = 200 + 100 * i })];
}

public sealed partial class LevelExpInfo
{
    public int level, exp, coin;
}

public sealed partial class ShopPanelConfig
{
    public List<ShopItemInfo> list_infos = [];

    /// <summary>
    /// Returns the first row with that building type, or null when there is none, as while the list
    /// is empty.
    /// </summary>
    public ShopItemInfo? GetShopPanelItem(int buildingType) => list_infos.Find(row => row.BuildingType == buildingType);
}

public sealed partial class ShopItemInfo
{
    public int PanelId, BuildingType, expNum;
    public string name = "";
}

// TODO(core): the task table, as far as the hub's task card reads it.
public sealed partial class TaskInfo
{
    public int _taskNum;
}
