/*
 * Loads the shipped tables into a fresh ConfigManager and tests them group by group, noting each
 * broken rule as a line of text and going on to the next. Faults drives the run: it imports the
 * tables, prepares the texts and the shop's unlock levels, then hands the same manager to the
 * Check methods. These return nothing; they report through Fault and Expect, which add to the one
 * list that Faults gives back. The general checks cover order, counts and lengths, while
 * CheckTutorialNeeds holds particular rows and values to what the scripted opening relies on.
 */
using Orvanto;

namespace Velmira.Tools;

/// <summary>
/// Holds the shipped config tables to the rules by which the game reads them: rows read by position are where they must be,
/// lists have their lengths, prices and weights add up, and every text that a player can see has all three languages.
/// </summary>
public sealed class TableCheck : IContentCheck
{
    /// <summary>
    /// Buildings fixes the shop's keys as well as their number: 30 means types 0 to 29. Staff are
    /// numbered from 1, so StaffMembers is also the highest roleID. MinTasks and MinWishes are
    /// floors that a table may pass, whereas Achievements and StoryLines must be met exactly.
    /// </summary>
    const int Buildings = 30, StaffMembers = 6, Outfits = 3, StaffRewards = 8, Achievements = 50, MinTasks = 40, MinWishes = 20, StoryLines = 78;
    /// <summary>
    /// HighestProp and DailyGiftCodes are the highest values allowed, counted from 0, not how many
    /// there are. AllWeights serves both the lucky prizes and the staff's job rewards, so a change
    /// to it moves both rules.
    /// </summary>
    const int DailyGiftCodes = 11, HighestProp = 2, LuckySlots = 9, AllWeights = 100, PaidInFifths = 5;

    /// <summary>The tutorial steps that the guide shows, each of which needs a row.</summary>
    static readonly int[] GuideSteps =
    [
        -1, .. Enumerable.Range(901, 5), .. Enumerable.Range(1001, 45), 10241, .. Enumerable.Range(2001, 20), 20091,
        .. Enumerable.Range(3001, 4), 30011, .. Enumerable.Range(4001, 4), 5001, 5002, 6001, 6002, 6004, 7001, 7002, 8001, 8002,
        .. Enumerable.Range(9001, 9), 90050, 90051,
    ];

    /// <summary>
    /// Shared by the whole run: the Check methods add to it through Fault, and Faults empties it at
    /// the start.
    /// </summary>
    readonly List<string> faults = [];

    public string Name => "tables";

    /// <summary>
    /// Runs the whole check at once rather than as the caller reads the lines. The list handed back
    /// is the field itself, so read or copy it before calling Faults again on the same object.
    /// </summary>
    public IEnumerable<string> Faults()
    {
        faults.Clear();
        var tables = new ConfigManager();
        // Each table's type name picks the shipped grid it is filled from, so a table class and
        // its grid must keep the same name.
        foreach (var table in tables.Tables)
            ConfigManager.Import(table, ConfigManager.ShippedGrid(table.GetType().Name));
        // Comes after the import, when the language rows are in place, and before CheckTexts looks
        // texts up.
        tables.languageConfig.InitDic();
        // The unlock levels are taken from GameScene's own list and must be set before CheckShop,
        // which measures the tabs against them.
        tables.shopPanelConfig.list_ShopPanelLockLevel = [.. GameScene.ShopTabUnlockLevels];
        CheckShop(tables.shopPanelConfig);
        CheckByPosition(tables);
        CheckStaff(tables.peopleInfoConfig.list_infos);
        CheckRewards(tables);
        CheckTutorialNeeds(tables);
        CheckTexts(tables);
        return faults;
    }

    void Fault(string table, string message) => faults.Add($"{table}: {message}");

    /// <summary>
    /// The message is built before the call even when the rule holds, so whatever it interpolates
    /// must be readable for good rows too.
    /// </summary>
    void Expect(bool holds, string table, string message)
    {
        if (!holds)
            Fault(table, message);
    }

    void CheckShop(ShopPanelConfig shop)
    {
        const string table = nameof(ShopPanelConfig);
        // SequenceEqual tests number and order together: a missing, extra or swapped row all give
        // this one fault.
        Expect(shop.list_infos.Select(row => row.BuildingType).SequenceEqual(Enumerable.Range(0, Buildings)), table, $"needs {Buildings} rows in building order 0 to {Buildings - 1}");
        foreach (var row in shop.list_infos.Where(row => row.priceList.Count != 2 || row.priceList.Any(price => price <= 0)))
            Fault(table, $"building {row.BuildingType} needs two prices above 0");
        List<int> tabs = [];
        // GetPanelIds fills the list it is given. The ids are then used as positions in the unlock
        // levels, so with 4 levels the tabs 0 to 3 pass and a tab 4 is a fault.
        shop.GetPanelIds(tabs);
        Expect(shop.list_ShopPanelLockLevel.Count >= 4 && shop.list_ShopPanelLockLevel.Count >= tabs.Count, table, "needs an unlock level for each of at least 4 tabs");
        Expect(tabs.All(tab => tab >= 0 && tab < shop.list_ShopPanelLockLevel.Count), table, "a tab has no unlock level");
    }

    /// <summary>
    /// Key order and row counts are tested apart, because Positions finds nothing wrong with a
    /// table that is empty or cut short at the end.
    /// </summary>
    void CheckByPosition(ConfigManager tables)
    {
        Positions(nameof(LevelExpConfig), tables.levelExpConfig.list_infos.Select(row => row.level));
        Positions(nameof(TrafficLevelConfig), tables.trafficLevelConfig.list_infos.Select(row => row.level));
        Positions(nameof(PointTimesConfig), tables.pointTimesConfig.list_infos.Select(row => row._point));
        Positions(nameof(AchievementConfig), tables.achievementConfig.list_infos.Select(row => row.ID));
        Positions(nameof(TaskInfoConfig), tables.taskInfoConfig.list_infos.Select(row => row._index));
        Positions(nameof(TalkWordsConfig), tables.talkWordsConfig.list_infos.Select(row => row._index));
        // With the keys already held to their positions, exactly 30 rows means that the level
        // column runs from 0 to 29.
        Expect(tables.levelExpConfig.list_infos.Count == 30, nameof(LevelExpConfig), "needs 30 park levels");
        Expect(tables.trafficLevelConfig.list_infos.Count >= 120, nameof(TrafficLevelConfig), "needs a row for each of the 120 traffic levels");
        Expect(tables.pointTimesConfig.list_infos.Count >= 60, nameof(PointTimesConfig), "needs a row for each of the 60 parking levels");
        Expect(tables.achievementConfig.list_infos.Count == Achievements, nameof(AchievementConfig), $"needs {Achievements} achievements");
        Expect(tables.taskInfoConfig.list_infos.Count >= MinTasks, nameof(TaskInfoConfig), $"needs at least {MinTasks} tasks");
        Expect(tables.talkWordsConfig.list_infos.Count == StoryLines, nameof(TalkWordsConfig), $"needs the {StoryLines} story lines");
        Expect(tables.catBuildConfig.list_infos.Count >= MinWishes && tables.catBuildConfig.list_Masterinfos.Count > 0, nameof(CatBuildConfig), $"needs at least {MinWishes} cat wishes and the manager's");
        Expect(tables.dailyGiftConfig.list_infos.Count == 7, nameof(DailyGiftConfig), "needs 7 days");
        Expect(tables.storeBuyConfig.list_infos.Count == 4, nameof(StoreBuyConfig), "needs 4 packs");
        var store = tables.storePanelConfig.list_infos;
        Expect(store.Count == 6 && store[0].Price == 0, nameof(StorePanelConfig), "needs 6 rows, the first one free");
        // A set is enough here: the steps only have to be present, in whatever order the table
        // lists them.
        var guide = tables.guideConfig.list_infos.Select(row => row.Step).ToHashSet();
        foreach (int step in GuideSteps.Where(step => !guide.Contains(step)))
            Fault(nameof(GuideConfig), $"no row for step {step}");
        var traffic = tables.trafficLevelConfig.list_infos;
        // A null count, when the level file is not there, fails the pattern and skips the
        // comparison. With a file of 130 levels, a table of 120 rows passes the fixed minimum
        // above but is reported here.
        if (ShippedTrafficLevels() is int levels && traffic.Count < levels)
            Fault(nameof(TrafficLevelConfig), $"has {traffic.Count} rows for the {levels} levels of {GameInfo.TrafficLevelFile}");
        // The count is tested first so that an empty table becomes a fault instead of an index
        // error.
        Expect(traffic.Count > 0 && traffic[0].price > 0 && traffic[0].max > 0, nameof(TrafficLevelConfig), "row 0 needs the gift pool's price and capacity");
        foreach (var row in traffic.Where(row => row._prop1 is < 0 or > HighestProp || row._prop2 is < 0 or > HighestProp))
            Fault(nameof(TrafficLevelConfig), $"level {row.level} offers a prop outside 0 to {HighestProp}");
        // Zip pairs each row with the one after it, so the last row is never tested as the start
        // of a pair. Type reads as "chain;step": after "2;1" the next row must begin with "2;",
        // and the semicolon keeps chain 2 from matching "21;1". Step 3 ends a chain, so anything
        // may follow it.
        foreach (var (row, next) in tables.achievementConfig.list_infos.Zip(tables.achievementConfig.list_infos.Skip(1)))
            if (row.Type.Split(';') is [var chain, var step] && step != "3" && !next.Type.StartsWith(chain + ';', StringComparison.Ordinal))
                Fault(nameof(AchievementConfig), $"the chain of {row.ID} does not go on in the next row");
    }

    /// <summary>
    /// Counts the entries of the level file's outermost JSON array, or gives null when there is no
    /// such file, which is different from a file with 0 levels.
    /// </summary>
    static int? ShippedTrafficLevels()
    {
        string path = Path.Combine(Stage.Host.ContentFolder, GameInfo.TrafficLevelFile);
        if (!File.Exists(path))
            return null;
        // The JSON parser rejects a leading byte order mark, so one still in the text is trimmed
        // first. The outermost element must be an array, or GetArrayLength throws.
        using var levels = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path).TrimStart('\uFEFF'));
        return levels.RootElement.GetArrayLength();
    }

    /// <summary>
    /// Compares each key with its zero-based place. One missing row shifts the rest: keys 0, 2, 3
    /// give two faults, "row 1 holds 2" and "row 2 holds 3", so mend the first one reported and run
    /// again.
    /// </summary>
    void Positions(string table, IEnumerable<int> keys)
    {
        int position = 0;
        foreach (int key in keys)
        {
            if (key != position)
                Fault(table, $"row {position} holds {key}; rows are read by position");
            position++;
        }
    }

    void CheckStaff(List<PeopleLvInfo> rows)
    {
        const string table = nameof(PeopleInfoConfig);
        for (int role = 1; role <= StaffMembers; role++)
        {
            var levels = rows.Where(row => row.roleID == role).ToList();
            // The highest level is taken from the member's first row. No rows give 0, which fails
            // the test below, and testing top first also keeps a negative value from reaching
            // Enumerable.Range, which would throw. With a highest level of 3, the levels must read
            // 1, 2, 3 in that order.
            int top = levels.FirstOrDefault()?._maxLV ?? 0;
            Expect(top > 0 && levels.Select(row => row.lv).SequenceEqual(Enumerable.Range(1, top)), table, $"staff {role} needs one row for each level 1 to its highest");
        }
        // The loop above looks only for staff 1 to 6, so a row with another roleID is caught here.
        foreach (var row in rows)
        {
            Expect(row.roleID is >= 1 and <= StaffMembers, table, $"row {row.id} has staff {row.roleID}");
            Expect(row.rewardType.Count == StaffRewards && row.rewardProbability.Count == StaffRewards, table, $"row {row.id} needs {StaffRewards} job rewards");
            Expect(row.dressNum == Outfits && row.dressLockLV.Count == Outfits && row.dressName.Count == Outfits, table, $"row {row.id} needs {Outfits} outfits");
            Expect(row.efficiency > 0, table, $"row {row.id} has a job of no length");
        }
    }

    void CheckRewards(ConfigManager tables)
    {
        foreach (var day in tables.dailyGiftConfig.list_infos)
        {
            // The two columns use different separators: "3,7" with "10;5" means 10 of gift 3 and 5
            // of gift 7. An empty column still splits into one empty part, which does not parse
            // and so is a fault.
            string[] codes = day.GiftType.Split(','), amounts = day.Num.Split(';');
            Expect(codes.Length == amounts.Length && codes.All(code => int.TryParse(code, out int value) && value is >= 0 and <= DailyGiftCodes)
                && amounts.All(amount => int.TryParse(amount, out int value) && value > 0), nameof(DailyGiftConfig), $"day {day.Day} needs a known gift code and an amount for each gift");
        }
        var prizes = tables.slyderConfig.list_infos;
        // Only the upper limit on the number of prizes is held here; CheckTutorialNeeds asks for
        // exactly that many.
        Expect(prizes.Count <= LuckySlots && prizes.Sum(prize => prize.Weight) == AllWeights, nameof(SlyderConfig), $"needs at most {LuckySlots} prizes whose weights make {AllWeights}");
        // NumberStyles.None takes digits alone, so "12" passes while "-12" and " 12" fail. Amounts
        // must divide by 5 with nothing left: 500 pays out as five times 100, but 502 is a fault.
        foreach (var pack in tables.preConfig.list_infos)
            Expect(int.TryParse(pack.ShopId, System.Globalization.NumberStyles.None, null, out _) && pack.Dia % PaidInFifths == 0 && pack.Coin % PaidInFifths == 0,
                nameof(PreConfig), $"pack {pack.ID} needs a whole-number payment id and amounts paid out in fifths");
        foreach (var task in tables.taskInfoConfig.list_infos)
            Expect(task._rewardInfo.Count == 3, nameof(TaskInfoConfig), $"task {task._index} needs gold, diamonds and energy");
        // The three columns are parallel lists, one entry for each card: three prices need three
        // levels and three experience values.
        foreach (var collection in tables.collectConfig.list_infos)
            Expect(collection.Coin.Split(';').Length == collection.needLevel.Split(';').Length && collection.Coin.Split(';').Length == collection.Exp.Split(';').Length,
                nameof(CollectPanelConfig), $"building {collection.buildingType} needs a price, a level and experience for each card");
        Unique(nameof(CollectPanelConfig), tables.collectConfig.list_infos.Select(row => row.buildingType));
        Unique(nameof(GiftPanelConfig), tables.giftPanelConfig.list_infos.Select(row => row.buildingType));
        Unique(nameof(TouristConfig), tables.touristConfig.list_infos.Select(row => row.Level));
    }

    /// <summary>
    /// Reports a repeated key once, however many rows share it.
    /// </summary>
    void Unique(string table, IEnumerable<int> keys)
    {
        foreach (var key in keys.GroupBy(key => key).Where(group => group.Count() > 1))
            Fault(table, $"{key.Key} has two rows; only the first is ever found");
    }

    // What the tutorial, the story, the shop pages and the dialogs read at fixed places.
    void CheckTutorialNeeds(ConfigManager tables)
    {
        var shop = tables.shopPanelConfig;
        // Keeps the table's row order, so the first entry of a page is the first such row in the
        // table. An empty page yields -1 below, because the usual default of 0 is itself a
        // building's number.
        List<int> Page(int tab) => [.. shop.list_infos.Where(row => row.PanelId == tab).Select(row => row.BuildingType)];
        Expect(Page(0).Contains((int)BuildingType.SpinningFying) && Page(0).Contains((int)BuildingType.Swing), nameof(ShopPanelConfig), "page 0 needs the carousel and the swing");
        Expect(Page(1).FirstOrDefault(-1) == (int)BuildingType.CoffeeShop && Page(2).FirstOrDefault(-1) == (int)BuildingType.Roserush, nameof(ShopPanelConfig), "pages 1 and 2 start with the coffee shop and the rose arch");
        Expect(Page(3).SequenceEqual([27, 28, 29]), nameof(ShopPanelConfig), "page 3 holds exactly the three special buildings");
        int[] noIncome = [0, 3, 4, 7, 18, 21, 22, 23, 24, 25];
        // Faults in both directions: a listed building whose profit limit is not 0 "has" a cycle
        // it should lack, and an unlisted one with limit 0 "needs" one.
        foreach (var row in shop.list_infos.Where(row => noIncome.Contains(row.BuildingType) != (row._profitLimit == 0)))
            Fault(nameof(ShopPanelConfig), $"building {row.BuildingType} {(row._profitLimit == 0 ? "needs" : "has")} an income cycle");
        int[] firstBuys = [(int)BuildingType.SpinningFying, (int)BuildingType.CoffeeShop, (int)BuildingType.Roserush, (int)BuildingType.Swing];
        Expect(firstBuys.All(type => shop.GetShopPanelItem(type)?.unlockLevel == 1) && shop.GetShopPanelItem(BuildingType.SpinningFying)!.priceList[0] <= 100,
            nameof(ShopPanelConfig), "the tutorial's buildings are on sale from level 1 and the carousel costs at most the starting 100 gold");
        var cards = tables.collectConfig.list_infos.ToDictionary(row => row.buildingType, row => row.Coin.Split(';'));
        Expect(cards.GetValueOrDefault(16)?.Length == 3 && cards.GetValueOrDefault(8)?.Length == 4 && cards.GetValueOrDefault(26)?.Length == 4,
            nameof(CollectPanelConfig), "the carousel has three cards, the bumper cars and the go-karts four");
        // The prices are compared as text within one building; two buildings may share a price.
        foreach (var (type, prices) in cards.Where(pair => pair.Value.Distinct().Count() != pair.Value.Length))
            Fault(nameof(CollectPanelConfig), $"building {type}'s card prices must differ, as they pick the picture");
        var levels = tables.levelExpConfig.list_infos;
        // Adds the experience of the four first purchases to twice that of building 16's first
        // card. If the purchases gave 30 and that card 10, the sum would be 50 and the first level
        // would need at least 51, since the comparison is strict.
        int tutorialExp = firstBuys.Sum(type => shop.GetShopPanelItem(type)!.expNum) + 2 * tables.collectConfig.list_infos.Where(row => row.buildingType == 16).Select(row => int.Parse(row.Exp.Split(';')[0])).FirstOrDefault();
        Expect(levels.Count > 1 && tutorialExp < levels[0].exp, nameof(LevelExpConfig), "the tutorial's first purchases must stay under the first park level");
        var firstUpgrade = tables.peopleInfoConfig.GetPeopleInfo(1, 1);
        // The pattern fails on null as well as on a cost of 0, so upCoinNum is read only from a
        // row that exists.
        Expect(firstUpgrade is { upCoinNum: > 0 } && levels.Count > 1 && levels[1].coin >= firstUpgrade.upCoinNum, nameof(PeopleInfoConfig), "staff 0's first upgrade costs gold that the first level-up pays");
        // The third reward is a time in seconds: 300 passes as five minutes, 90 is not a whole
        // minute, and 3600 is already an hour.
        foreach (var row in tables.peopleInfoConfig.list_infos)
            Expect(row.dressLockLV is [1, 2, ..] && row.rewardProbability.Sum() == AllWeights && row.rewardType.Count > 2 && row.rewardType[2] % 60 == 0 && row.rewardType[2] < 3600,
                nameof(PeopleInfoConfig), $"row {row.id}: outfits open at levels 1 and 2, weights make {AllWeights}, energy in whole minutes under an hour");
        foreach (var gift in tables.giftPanelConfig.list_infos)
        {
            // An amount of 0 leaves that item out of the box. Whichever four of the ten are above
            // 0 will do; a fifth is a fault. A new kind of gift must be added to this array to be
            // counted.
            int[] amounts = [gift.Life, gift.Coin, gift.Diamond, gift.Exp, gift.RaubowCar, gift.blastCar, gift.TrainCar, gift.Crane, gift.Cross, gift.Exchange];
            Expect(amounts.Count(amount => amount > 0) == 4, nameof(GiftPanelConfig), $"building {gift.buildingType}'s box needs exactly four items");
        }
        // Day 7 is left out, so it alone of the 7 days may list several gifts.
        Expect(tables.dailyGiftConfig.list_infos.Take(6).All(day => !day.GiftType.Contains(',')), nameof(DailyGiftConfig), "days 1 to 6 give one gift each");
        Expect(tables.slyderConfig.list_infos.Count == LuckySlots && tables.slyderConfig.list_infos.All(prize => prize.Num >= 1), nameof(SlyderConfig), $"needs {LuckySlots} prizes of at least 1");
        var tasks = tables.taskInfoConfig.list_infos;
        Expect(tasks.Count > 0 && tasks[0]._taskType == (int)TaskType.PassPoint && tasks[0]._taskNum == 1, nameof(TaskInfoConfig), "the story needs task 0 to pass one level");
        var wishes = tables.catBuildConfig.list_infos;
        Expect(wishes.Count > 0 && wishes[0] is { catName: "cat_diver", buildType: (int)BuildingType.CoffeeShop, UnlockLevel: <= 2, NeedLevel: 1 }, nameof(CatBuildConfig), "the tutorial's first wish is the diver's coffee shop");
        // Grouping keeps the table's order within each cat, so its rows need not be neighbours.
        // The isCollect values 1, 1, 0 pass; 1, 0, 1 fails because the 0 is not last, and 0, 0
        // because there are two.
        foreach (var cat in wishes.GroupBy(wish => wish.catName))
            Expect(cat.Count(wish => wish.isCollect == 0) == 1 && cat.Last().isCollect == 0, nameof(CatBuildConfig), $"{cat.Key} asks for one building, in its last row");
        // Step 40011 is not among GuideSteps, so it is asked for separately.
        Expect(tables.guideConfig.list_infos.Any(row => row.Step == 40011), nameof(GuideConfig), "no row for step 40011");
        var lines = tables.talkWordsConfig.list_infos;
        // Lines beyond the end of the table are skipped here, as the story line count in
        // CheckByPosition already reports a short table.
        foreach (int line in new[] { 4, 10, 11, 12, 15, 17, 19, 33, 45 }.Where(line => line < lines.Count && lines[line]._isGuide != 0))
            Fault(nameof(TalkWordsConfig), $"line {line} is spoken in the talk panel");
        foreach (int line in new[] { 60, 70, 73 }.Where(line => line < lines.Count && lines[line]._isGuide != 1))
            Fault(nameof(TalkWordsConfig), $"line {line} is shown in the guide box");
    }

    void CheckTexts(ConfigManager tables)
    {
        // Pairs each key with the table that uses it, so that a missing text is reported against
        // that table and not the language table. A new column of visible text has to be added here
        // to be checked.
        IEnumerable<(string Table, string Key)> shown =
        [
            .. tables.shopPanelConfig.list_infos.Select(row => (nameof(ShopPanelConfig), row.name)),
            .. tables.achievementConfig.list_infos.SelectMany(row => new[] { (nameof(AchievementConfig), row.Name), (nameof(AchievementConfig), row.Info) }),
            .. tables.slyderConfig.list_infos.Select(row => (nameof(SlyderConfig), row.Nmae)),
            .. tables.catBuildConfig.list_infos.Concat(tables.catBuildConfig.list_Masterinfos).SelectMany(row => new[] { (nameof(CatBuildConfig), row.catName), (nameof(CatBuildConfig), row.Word), (nameof(CatBuildConfig), row.Target) }),
            .. tables.peopleInfoConfig.list_infos.SelectMany(row => new[] { row.name, row._position, row._selfEvaluation, row._describe }.Concat(row.dressName).Select(key => (nameof(PeopleInfoConfig), key))),
            .. tables.taskInfoConfig.list_infos.SelectMany(row => new[] { (nameof(TaskInfoConfig), row._taskTitle), (nameof(TaskInfoConfig), row._taskInfo) }),
            .. tables.guideConfig.list_infos.Select(row => (nameof(GuideConfig), row.Word)),
            .. tables.talkWordsConfig.list_infos.Select(row => (nameof(TalkWordsConfig), row._words)),
        ];
        // Distinct works on the pair: a key repeated within one table is reported once for each
        // language it lacks, while a key used by two tables is reported under both.
        foreach (var (table, key) in shown.Distinct())
            foreach (var language in Languages.Offered.Where(language => string.IsNullOrEmpty(tables.languageConfig.GetString(key, language))))
                Fault(table, $"\"{key}\" has no {language} text");
    }
}
