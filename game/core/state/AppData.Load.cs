using System.Text.Json;

namespace Velmira;

// Loading, catching up on the time away, the daily reset and saving.
public sealed partial class AppData
{
    public const string PreferenceKey = "AppData";

    /// <summary>Where a stored text that could not be read is kept, so that nothing is lost for good.</summary>
    public const string SetAsideFile = "AppData.bad.json";

    const uint EnergyStep = 1800, FullEnergyWait = 9000;
    const int FullEnergy = 5, ParkAwayCap = 21600, OutfitsEach = 3;

    static AppData? _instance;

    /// <summary>The one record; the first access reads it, or makes a new one, and brings it up to date.</summary>
    public static AppData Instance
    {
        get
        {
            if (_instance is not null)
                return _instance;
            // Published before the load step, so that the step and the daily reset can reach it.
            _instance = Read();
            Stage.AtEnd(static () => _instance = null);
            _instance.Init();
            return _instance;
        }
    }

    /// <summary>The record if it has been read in this run, without reading it.</summary>
    public static AppData? Loaded => _instance;

    static uint Now => Utils.GetDateTime(Clock.Now);

    /// <summary>Stamps, runs the save hooks and writes the record. A failed write is logged and the game goes on.</summary>
    public void SaveData()
    {
        outTime = Now;
        foreach (var hook in SaveGameDataHandler.ToArray())
            Log.Guard(hook);
        Stage.Preferences[PreferenceKey] = Json.Write(this);
        Files.Try("save the game", Stage.Preferences.Save);
    }

    /// <summary>The load step: the time away, lists sized by the tables, the language and the daily reset.</summary>
    public void Init()
    {
        uint now = Now;
        curTime = now;
        bool clockSetBack = outTime != 0 && now < outTime;
        if (clockSetBack)
            // An unsigned span would wrap round and wipe the timers; the time away is not known, so nothing is charged.
            Log.Error($"The clock is behind the last save ({now} < {outTime}); the time away is not counted.");
        else if (outTime != 0)
            CatchUpEnergy(now - outTime);
        if (!clockSetBack)
            CatchUpUnlimitedEnergy();
        ChargeParkOnce(now);
        PadLists();
        Mend();
        language = language.Normalised();
        CheckTime();
    }

    /// <summary>The daily reset, when the local date differs from the stored one.</summary>
    public void CheckTime()
    {
        string today = Clock.Now.ToString("yyyy-MM-dd");
        if (today == dayGiftTime)
            return;
        (isShowPool, isDailyGiftAgain, isDailyGift, isFreeSly) = (true, true, true, true);
        dayGiftTime = today;
        Daily = Daily < 7 ? Daily + 1 : 1;
        Log.Info("刷新每日领取奖励次数");
        (curGiftTime, lastGiftTime, dayGiftNum, trifficNum, parkingNum, ADforOver) = (0, 0, 5, 3, 3, 4);
        (officeNum, liftPanelNum, FreeDiaTimes, FreeDiaNum) = (1, 1, 5, 5);
    }

    /// <summary>
    /// Puts back in range the counts that a damaged or edited save can hold and nothing in the game can make: a negative
    /// balance, energy or level, a day of the sign-in week past the seventh, a staff level below the first or an outfit that
    /// does not exist. Each is named in the log, and the record as it was is kept in <see cref="SetAsideFile"/>.
    /// </summary>
    void Mend()
    {
        string before = Json.Write(this);
        List<string> mended = [];
        goldNum = AtLeast(nameof(goldNum), goldNum, 0);
        diamondNum = AtLeast(nameof(diamondNum), diamondNum, 0);
        enegyMaxNum = AtLeast(nameof(enegyMaxNum), enegyMaxNum, 1);
        enegyNowNum = AtLeast(nameof(enegyNowNum), enegyNowNum, 0);
        eliminateLevel = AtLeast(nameof(eliminateLevel), eliminateLevel, 0);
        if (Daily is < 0 or > 7)
            Note(nameof(Daily), Daily, Daily = 1);
        for (int i = 0; i < peopleLv.Count; i++)
            peopleLv[i] = AtLeast($"{nameof(peopleLv)}[{i}]", peopleLv[i], 1);
        for (int i = 0; i < peopleDressIndex.Count; i++)
            if (peopleDressIndex[i] is < 0 or >= OutfitsEach)
                Note($"{nameof(peopleDressIndex)}[{i}]", peopleDressIndex[i], peopleDressIndex[i] = 0);
        if (mended.Count == 0)
            return;
        Log.Error($"The saved game in {Preferences.FileName} held values out of range, now mended: {string.Join(", ", mended)}. It is kept as it was in {SetAsideFile}.");
        Files.Try($"keep {SetAsideFile}", () => Files.WriteWhole(Path.Combine(Stage.Host.DataFolder, SetAsideFile), before));

        int AtLeast(string name, int value, int least)
        {
            if (value < least)
                Note(name, value, least);
            return Math.Max(value, least);
        }

        void Note(string name, int was, int now) => mended.Add($"{name} {was} -> {now}");
    }

    /// <summary>Lengthens a list to <paramref name="count"/> with <paramref name="value"/>; a longer list is left as it is.</summary>
    public static List<T> Pad<T>(List<T>? list, int count, T value)
    {
        list ??= [];
        while (list.Count < count)
            list.Add(value);
        return list;
    }

    static AppData Read()
    {
        string text = Stage.Preferences[PreferenceKey];
        if (text.Length == 0)
            return New();
        try
        {
            List<string> problems = [];
            var save = JsonSalvage.Read<AppData>(text, problems);
            if (problems.Count > 0)
            {
                // One bad value costs that value, not the whole game.
                Log.Error($"The saved game in {Preferences.FileName} held values that cannot be read, now at their defaults: {string.Join(", ", problems)}. It is kept as it was in {SetAsideFile}.");
                Files.Try($"keep {SetAsideFile}", () => Files.WriteWhole(Path.Combine(Stage.Host.DataFolder, SetAsideFile), text));
            }
            return save;
        }
        catch (JsonException problem)
        {
            Log.Error($"The saved game cannot be read ({problem.Message}); it is kept in {SetAsideFile} and a new game begins.");
            Files.Try($"keep {SetAsideFile}", () => Files.WriteWhole(Path.Combine(Stage.Host.DataFolder, SetAsideFile), text));
            return New();
        }
    }

    static AppData New()
    {
        string device = Stage.Host.DeviceId;
        return new AppData { id = device != "-1" ? device : Utils.GetMD5($"{Rng.Float() + Clock.Now.Millisecond}") };
    }

    void CatchUpEnergy(uint span)
    {
        outSpanTime = span;
        TouristTime = TouristTime > span ? TouristTime - (int)span : 0;
        if (enegyRecoverTime == 0)
            return;
        if (enegyRecoverTime <= span || span == 0)
        {
            (enegyRecoverTime, enegyNowNum) = (0, FullEnergy);
            return;
        }
        enegyRecoverTime -= span;
        enegyNowNum = enegyMaxNum - (int)(enegyRecoverTime / EnergyStep) - 1;
        if (enegyRecoverTime > FullEnergyWait)
            (enegyRecoverTime, enegyNowNum) = (FullEnergyWait, 0);
    }

    void CatchUpUnlimitedEnergy()
    {
        uint now = Now;
        enegyCurTime = now;
        if (FullRecoverTime == 0 || outSpanTime == 0)
            return;
        enegyOutSpanTime = now >= enegyOutTime ? now - enegyOutTime : 0;
        FullRecoverTime = FullRecoverTime > outSpanTime ? FullRecoverTime - outSpanTime : 0;
    }

    // The energy above has already been charged for the time away. The hub charges it again from the leave stamp when it
    // is first shown, so the park's share is worked out here and the stamp cleared: the buildings still get their
    // income for the time away, and nothing is charged twice.
    void ChargeParkOnce(uint now)
    {
        if (parkOutTime == 0)
            return;
        parkOutSpanTime = now >= parkOutTime ? now - parkOutTime : 0;
        parkOutlineTime = (int)Math.Min(parkOutSpanTime, ParkAwayCap);
        (parkCurTime, parkOutTime) = (now, 0);
    }

    // Lists sized by the tables grow with them, so an older save never falls short of a row that was added since.
    /// <summary>Sizes the lists by the tables, once they are there.</summary>
    internal void PadLists()
    {
        PadStaffLists();
        if (!ConfigManager.Instance.Exists())
        {
            // The scene makes the tables first; only a bare stage (a tool, a test of one part) reads the save without them.
            Log.Error("The config tables are not loaded, so the lists that they size are left as they are.");
            return;
        }
        var tables = ConfigManager.Instance;
        int buildings = tables.shopPanelConfig.list_infos.Count, achievements = tables.achievementConfig.list_infos.Count;
        if (list_ShopItem is not { Count: > 0 })
            Log.Info($"初始化商店元素列表成功!长度:{buildings}");
        list_ShopItem = Pad(list_ShopItem, buildings, 0);
        bool newShop = list_IsShopPanelUnlock is not { Count: > 0 };
        list_IsShopPanelUnlock = Pad(list_IsShopPanelUnlock, tables.shopPanelConfig.list_ShopPanelLockLevel.Count, false);
        for (int tab = 0; newShop && tab < Math.Min(FreeShopTabs, list_IsShopPanelUnlock.Count); tab++)
            list_IsShopPanelUnlock[tab] = true;
        collectUnlockInfo = Pad(collectUnlockInfo, buildings, 0);
        collectDragInfo = Pad(collectDragInfo, buildings, 0);
        collectFinashInfo = Pad(collectFinashInfo, buildings, false);
        buildYieldInfo = Pad(buildYieldInfo, buildings, false);
        specialBuild = Pad(specialBuild, SpecialBuildings, false);
        firstBuyStore = Pad(firstBuyStore, PaidStoreRows, false);
        masterYieldInfo = Pad(masterYieldInfo, tables.catBuildConfig.list_Masterinfos.Count, false);
        shopItemCanBuild = Pad(shopItemCanBuild, OneTimeBuildings, false);
        isFirstPay = Pad(isFirstPay, buildings, false);
        achievementFinsh = Pad(achievementFinsh, achievements, false);
        achieveTipInfo = Pad(achieveTipInfo, achievements, false);
        taskBoolList = Pad(taskBoolList, tables.taskInfoConfig.list_infos.Count, false);
    }

    void PadStaffLists()
    {
        peopleLock = Pad(peopleLock, StaffCount, false);
        peopleLv = Pad(peopleLv, StaffCount, 1);
        peopleName = Pad(peopleName, StaffCount, "");
        peopleWorkTypes = Pad(peopleWorkTypes, StaffCount, WorkType.Lock);
        peopleWorkingTimes = Pad(peopleWorkingTimes, StaffCount, 0);
        peopleDressIndex = Pad(peopleDressIndex, StaffCount, 0);
        dressLock = Pad(dressLock, StaffCount, 1);
        lockAreaCounted = Pad(lockAreaCounted, Areas, false);
        pointStars ??= [];
        isGet ??= [];
        _buildsInfos ??= [];
    }

    /// <summary>The first four shop tabs are open from the start.</summary>
    const int FreeShopTabs = 4;
    const int SpecialBuildings = 3, OneTimeBuildings = 3, PaidStoreRows = 5, Areas = 3;
}
