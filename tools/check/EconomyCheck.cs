/*
 * Compares the shipped tables with fixed expectations and with simulated play, and returns
 * messages for the mismatches. Faults runs the pacing once for each puzzle mode; the traffic run
 * also supplies the park levels that the cats' wishes are checked against. The tasks, achievements
 * and offers are judged from the tables alone. The groups of checks report through Expect into one
 * list held by the instance, so calls on the same instance must not overlap.
 */
using Orvanto;

namespace Velmira.Tools;

/// <summary>
/// Holds the tables to what the screens that read them assume, and the economy to its pace: a player who passes levels and
/// collects income affords a building every few levels early on, opens the right and centre areas at about levels 15 and 30,
/// and meets something new at least every five levels up to level 100, in both modes.
/// </summary>
public sealed class EconomyCheck : IContentCheck
{
    const int EarlyLevels = 20, EarlyPurchaseGap = 3, QuietLimit = 5, PacedLevels = 100, ParkingLevels = 60, StaffMembers = 6, HourSeconds = 3600;

    /// <summary>
    /// The slack counts both ways: the right area may open from level 12 to 18, the centre area
    /// from 25 to 35.
    /// </summary>
    static readonly (int Level, int Slack) RightArea = (15, 3), CentreArea = (30, 5);

    /// <summary>The targets that the achievement toasts name, by id; a collection award counts its ride's cards placed.</summary>
    static readonly int[] AchievementTargets =
    [
        10, 20, 30, 1, 1, 1, 1, 1, 1, 1, 3, 6, 3, 4, 4, 10, 20, 30, 2000, 5000, 10000, 5000, 10000, 50000, 2, 5, 8,
        5, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 5, 10, 20, 10, 20, 30, 5, 15, 25, 10, 20, 30,
    ];

    /// <summary>
    /// The index of the first achievement of each three-step chain. The order matters, because a
    /// start's position here plus one is the chain's number in the table.
    /// </summary>
    static readonly int[] ChainStarts = [0, 3, 9, 15, 18];

    /// <summary>Props that a pack's row gives, by row: each row shows exactly three items.</summary>
    static readonly int[] PackPropCounts = [3, 3, 2, 2];

    /// <summary>
    /// Faults returns this very list and clears it on the next call, so a caller that wants to keep
    /// the results must copy them first.
    /// </summary>
    readonly List<string> faults = [];

    public string Name => "economy";

    public IEnumerable<string> Faults()
    {
        faults.Clear();
        var tables = Pacing.ShippedTables();
        var traffic = Pacing.Run(tables, PuzzleMode.Traffic, PacedLevels);
        CheckPace(traffic);
        CheckPace(Pacing.Run(tables, PuzzleMode.Parking, PacedLevels));
        CheckShopAndWishes(tables, traffic);
        CheckTasksAndAchievements(tables);
        CheckOffers(tables);
        return faults;
    }

    /// <summary>
    /// The message is built before the call even when the rule holds, so the expressions inside it
    /// must be able to run on good rows too.
    /// </summary>
    void Expect(bool holds, string table, string message)
    {
        if (!holds)
            faults.Add($"{table}: {message}");
    }

    void CheckPace(Pacing.Report report)
    {
        string table = $"{nameof(ShopPanelConfig)} and {nameof(LevelExpConfig)} ({report.Mode})";
        // Level 1 is put in front so that the wait for the first purchase counts as a gap:
        // purchases at levels 2, 4 and 7 give gaps of 1, 2 and 3, and the largest, 3, still
        // passes. With no early purchase there is no pair to compare, and int.MaxValue makes the
        // rule fail.
        var early = report.Purchases.Where(purchase => purchase.Level <= EarlyLevels).Select(purchase => purchase.Level).Prepend(1).ToList();
        int gap = early.Zip(early.Skip(1), (from, to) => to - from).DefaultIfEmpty(int.MaxValue).Max();
        Expect(gap <= EarlyPurchaseGap, table, $"up to level {EarlyLevels} a building is bought only every {gap} levels");
        Expect(Near(report.RightArea, RightArea), table, $"the right area opens at level {report.RightArea?.ToString() ?? "never"}, not about {RightArea.Level}");
        Expect(Near(report.CentreArea, CentreArea), table, $"the centre area opens at level {report.CentreArea?.ToString() ?? "never"}, not about {CentreArea.Level}");
        var (from, to) = report.LongestQuiet(PacedLevels);
        Expect(to - from <= QuietLimit, table, $"nothing new from level {from} to {to}");

        // An area that never opened in the run has a null level, which doesn't match the pattern
        // and so counts as a miss.
        static bool Near(int? level, (int Level, int Slack) target) => level is { } reached && Math.Abs(reached - target.Level) <= target.Slack;
    }

    void CheckShopAndWishes(ConfigManager tables, Pacing.Report traffic)
    {
        var shop = tables.shopPanelConfig;
        Expect(shop.list_infos.Select(row => row.BuildingType).All(type => Assets.Has(AssetKind.Sprite, $"park/shop/{type}")), nameof(ShopPanelConfig), "every building needs its shop icon");
        Expect(tables.levelExpConfig.list_infos.All(row => row.exp > 0), nameof(LevelExpConfig), "every park level needs experience above 0");
        // The levels stand in card order, separated by semicolons. A building type listed twice,
        // or a part that is not a number, throws here and ends the whole check.
        var cards = tables.collectConfig.list_infos.ToDictionary(row => row.buildingType, row => row.needLevel.Split(';').Select(int.Parse).ToList());
        foreach (var (type, levels) in cards)
            if (shop.GetShopPanelItem(type) is { } row && levels.Any(level => level < row.unlockLevel))
                Expect(false, nameof(CollectPanelConfig), $"building {type}'s cards open before the building is on sale at level {row.unlockLevel}");
        // A cat asks for a building only once the shop sells it, and for a card only once the card can be had, or the player
        // is sent to a locked entry; and it asks at a park level that the player has by then.
        var parkLevels = traffic.Lines.ToDictionary(line => line.Level, line => line.ParkLevel);
        foreach (var wish in tables.catBuildConfig.list_infos.Concat(tables.catBuildConfig.list_Masterinfos))
        {
            // CollectStep counts from 1, and a card is ready one level after the one listed: with
            // levels 5;8;12, step 2 is ready at 9. A building that is not sold, or a step outside
            // the list, gives int.MaxValue, so the rule below reports it.
            int ready = wish.isCollect == 0
                ? shop.GetShopPanelItem(wish.buildType)?.unlockLevel ?? int.MaxValue
                : cards.TryGetValue(wish.buildType, out var levels) && wish.CollectStep >= 1 && wish.CollectStep <= levels.Count ? levels[wish.CollectStep - 1] + 1 : int.MaxValue;
            Expect(ready <= wish.UnlockLevel, nameof(CatBuildConfig), $"{wish.catName} asks for building {wish.buildType} at level {wish.UnlockLevel}, before it can be had at {ready}");
            // Here int.MaxValue works the other way: a wish at a level with no line in the traffic
            // run passes, since there is no park level to compare.
            Expect(wish.NeedLevel <= parkLevels.GetValueOrDefault(wish.UnlockLevel, int.MaxValue), nameof(CatBuildConfig), $"{wish.catName}'s wish at level {wish.UnlockLevel} waits for park level {wish.NeedLevel}, which comes later");
        }
    }

    void CheckTasksAndAchievements(ConfigManager tables)
    {
        foreach (var task in tables.taskInfoConfig.list_infos)
        {
            // The largest count accepted is 58, two below the number of parking levels.
            if (task._taskType == (int)TaskType.PassPoint)
                Expect(task._taskNum <= ParkingLevels - 2, nameof(TaskInfoConfig), $"task {task._index} asks for {task._taskNum} levels, more than the parking mode counts");
            if (task._taskType == (int)TaskType.RelcokPeople)
                Expect(task._taskNum is >= 1 and <= StaffMembers, nameof(TaskInfoConfig), $"task {task._index} asks for {task._taskNum} staff");
        }
        var achievements = tables.achievementConfig.list_infos;
        // Rows are matched by position, as far as both lists reach, so inserting or moving an
        // achievement shifts the targets after it.
        for (int id = 0; id < achievements.Count && id < AchievementTargets.Length; id++)
            Expect(achievements[id].allNum == AchievementTargets[id], nameof(AchievementConfig), $"achievement {id} counts to {achievements[id].allNum}; its toast says {AchievementTargets[id]}");
        // The expected type is the chain's number and the step, both from 1: achievement 10 is the
        // second step of the chain starting at 9, the third start, so it must read "3;2".
        foreach (int start in ChainStarts)
            for (int step = 0; step < 3 && start + step < achievements.Count; step++)
                Expect(achievements[start + step].Type == $"{ChainStarts.ToList().IndexOf(start) + 1};{step + 1}", nameof(AchievementConfig), $"achievement {start + step} is step {step + 1} of a chain");
        var traffic = tables.trafficLevelConfig.list_infos;
        if (traffic.Count == 0)
            return;
        // The pool opens by itself only when it holds exactly its cap, so the levels' diamonds must add up to it.
        int pool = 0;
        bool hits = false;
        // The cap is taken from the first row. With a cap of 10, levels giving 4, 3 and 3 reach it
        // exactly, while 4, 3 and 5 jump from 7 to 12 and fail; the sum stops once it reaches or
        // passes the cap.
        foreach (var row in traffic)
        {
            pool += row.diamo;
            hits |= pool == traffic[0].max;
            if (pool >= traffic[0].max)
                break;
        }
        Expect(hits, nameof(TrafficLevelConfig), $"the levels' diamonds never add up to the pool's cap of {(traffic.Count > 0 ? traffic[0].max : 0)}");
    }

    void CheckOffers(ConfigManager tables)
    {
        var packs = tables.storeBuyConfig.list_infos;
        for (int i = 0; i < packs.Count && i < PackPropCounts.Length; i++)
        {
            var pack = packs[i];
            int[] props = [pack.RaubowCar, pack.blastCar, pack.TrainCar, pack.Crane, pack.Cross, pack.Exchange, pack.TakeSelf, pack.AddFive];
            // Each kind of prop counts as one item whatever its amount, as do energy and coins:
            // two props of 3 each plus coins make three items, which suits the first row.
            int shown = props.Count(count => count > 0) + (pack.Life > 0 ? 1 : 0) + (pack.Coin > 0 ? 1 : 0);
            Expect(shown == 3 && props.Where(count => count > 0).All(count => count == PackPropCounts[i]), nameof(StoreBuyConfig), $"pack {i} needs three items, props of {PackPropCounts[i]} each");
            Expect(pack.Life < HourSeconds, nameof(StoreBuyConfig), $"pack {i}'s energy must stay under an hour");
        }
        foreach (var offer in tables.preConfig.list_infos)
        {
            // The text must have exactly two parts, code and amount. "5;2" passes, "8;1" has a
            // code outside the set, and for code 9 the amount is in seconds, so "9;1800" passes
            // and "9;3600" does not.
            bool prop = offer.Prop.Split(';') is [var code, var amount] && int.TryParse(code, out int item) && item is (>= 2 and <= 7) or 9 && int.TryParse(amount, out int count) && count > 0
                && (item != 9 || count < HourSeconds);
            Expect(offer.ID is 0 or 1 && prop && offer.RMB.Split(';').Length == 2, nameof(PreConfig), $"offer {offer.ID} needs id 0 or 1, one prop (2 to 7, or energy under an hour) and an old and a new price");
        }
        var days = tables.dailyGiftConfig.list_infos;
        // The count is tested first, so an empty table is reported as a fault instead of throwing
        // on the last row.
        Expect(days.Count > 0 && days[^1].GiftType.Split(',').Length <= 3, nameof(DailyGiftConfig), "day 7 gives one to three gifts");
        foreach (var prize in tables.slyderConfig.list_infos.Where(prize => prize.Num >= HourSeconds))
            Expect(false, nameof(SlyderConfig), $"{prize.Nmae} gives {prize.Num}, an hour or more");
    }
}
