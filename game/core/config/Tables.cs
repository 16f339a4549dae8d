namespace Velmira;

/// <summary>The buildings, one row per <see cref="Enums.BuildingType"/>, with the shop's tabs.</summary>
public sealed partial class ShopPanelConfig : BaseConfig
{
    public List<ShopItemInfo> list_infos = [];

    /// <summary>The rows of each shop tab, in row order; the same objects as in <see cref="list_infos"/>.</summary>
    public Dictionary<int, List<ShopItemInfo>> dic_ShopPanles = [];

    /// <summary>The park level that unlocks each shop tab.</summary>
    public List<int> list_ShopPanelLockLevel = [];

    /// <summary>The building icons in <see cref="Enums.BuildingType"/> order, each named by its type's number.</summary>
    public List<Sprite> shopIconList = [];

    public override void ReSet(List<string> headContents, List<List<string>> data) =>
        list_infos = Fill(list_infos, data, row =>
        {
            var (rewardType, rewardNum) = row.Pair(8);
            return new ShopItemInfo
            {
                PanelId = row.Int(0),
                BuildingType = row.Int(1),
                name = row.Text(2),
                expNum = row.Int(3),
                priceList = row.IntList(4),
                currencyType = row.Int(5),
                unlockLevel = row.Int(6),
                _peopleID = row.Int(7),
                _rewardType = rewardType,
                _rewardNum = rewardNum,
                _isGet = row.Int(9),
                _coinProfit = row.Int(10),
                _coinSpeed = row.Int(11),
                _profitLimit = row.Int(12),
                _diaPrice = row.Int(13),
            };
        });

    public ShopItemInfo? GetShopPanelItem(BuildingType type) => GetShopPanelItem((int)type);

    public ShopItemInfo? GetShopPanelItem(int buildingType) => list_infos.Find(row => row.BuildingType == buildingType);

    public List<ShopItemInfo> GetItemInfos(int peopleID) => list_infos.FindAll(row => row._peopleID == peopleID);

    public void GetPanelIds(List<int> list_panelId)
    {
        foreach (var row in list_infos)
            if (!list_panelId.Contains(row.PanelId))
                list_panelId.Add(row.PanelId);
    }

    public void SelectShopPanelFromId(int panelId, List<ShopItemInfo> list)
    {
        list.AddRange(list_infos.Where(row => row.PanelId == panelId));
        dic_ShopPanles[panelId] = list;
    }

    public void SelectAllShopPanelFromId()
    {
        dic_ShopPanles = [];
        List<int> ids = [];
        GetPanelIds(ids);
        foreach (int id in ids)
            SelectShopPanelFromId(id, []);
    }
}

/// <summary>The park levels; row i is read while the park level is i.</summary>
public sealed partial class LevelExpConfig : BaseConfig
{
    public List<LevelExpInfo> list_infos = [];

    public override void ReSet(List<string> headContents, List<List<string>> data) =>
        list_infos = Fill(list_infos, data, row => new LevelExpInfo { level = row.Int(0), exp = row.Int(1), coin = row.Int(2) });

    /// <summary>How full a park level's bar stands, 0 to 1; full past the table's rows.</summary>
    public float Progress(LevelExpInfo park)
    {
        float needed = park.level >= 0 && park.level < list_infos.Count ? list_infos[park.level].exp : 0;
        return needed > 0 ? Math.Clamp(park.exp / needed, 0, 1) : 1;
    }
}

/// <summary>The traffic levels; row i belongs to level index i.</summary>
public sealed partial class TrafficLevelConfig : BaseConfig
{
    public List<TrifficInfo> list_infos = [];

    public override void ReSet(List<string> headContents, List<List<string>> data) =>
        list_infos = Fill(list_infos, data, row => new TrifficInfo
        {
            level = row.Int(0),
            diamo = row.Int(1),
            price = row.Int(2),
            max = row.Int(3),
            _prop1 = row.Int(4),
            _prop2 = row.Int(5),
        });
}

/// <summary>The achievements; row i has the id i, and the next row is the next step of its chain.</summary>
public sealed partial class AchievementConfig : BaseConfig
{
    public List<AchievementInfo> list_infos = [];

    public override void ReSet(List<string> headContents, List<List<string>> data) =>
        list_infos = Fill(list_infos, data, row => new AchievementInfo
        {
            ID = row.Int(0),
            Name = row.Text(1),
            Info = row.Text(2),
            allNum = row.Int(3),
            Coin = row.Int(4),
            Type = row.Text(5),
        });
}

/// <summary>The lucky-draw prizes in slot order.</summary>
public sealed partial class SlyderConfig : BaseConfig
{
    public List<SlyderInfo> list_infos = [];

    public override void ReSet(List<string> headContents, List<List<string>> data) =>
        list_infos = Fill(list_infos, data, row => new SlyderInfo { Nmae = row.Text(0), Weight = row.Int(1), Num = row.Int(2) });
}

/// <summary>The tourist event's rewards by level.</summary>
public sealed partial class TouristConfig : BaseConfig
{
    public List<TouristInfo> list_infos = [];

    public override void ReSet(List<string> headContents, List<List<string>> data) =>
        list_infos = Fill(list_infos, data, row => new TouristInfo { Level = row.Int(0), Price = row.Int(1) });
}

/// <summary>The special-offer packs.</summary>
public sealed partial class PreConfig : BaseConfig
{
    public List<PreInfo> list_infos = [];

    public override void ReSet(List<string> headContents, List<List<string>> data) =>
        list_infos = Fill(list_infos, data, row => new PreInfo
        {
            ID = row.Int(0),
            ConsumeDia = row.Int(1),
            Dia = row.Int(2),
            Coin = row.Int(3),
            Prop = row.Text(4),
            RMB = row.Text(5),
            All = row.Int(6),
            ShopId = row.Text(7),
        });
}

/// <summary>The one-time pack (rows 0 and 1) and the full pack (rows 2 and 3), each first for traffic, then for parking.</summary>
public sealed partial class StoreBuyConfig : BaseConfig
{
    public List<StoreBuyInfo> list_infos = [];

    public override void ReSet(List<string> headContents, List<List<string>> data) =>
        list_infos = Fill(list_infos, data, row => new StoreBuyInfo
        {
            RaubowCar = row.Int(0),
            blastCar = row.Int(1),
            TrainCar = row.Int(2),
            Crane = row.Int(3),
            Cross = row.Int(4),
            Exchange = row.Int(5),
            TakeSelf = row.Int(6),
            AddFive = row.Int(7),
            FirstBuyCoin = row.Int(8),
            FullBuyCoin = row.Int(9),
            FullBuyPrice = row.Int(10),
            Life = row.Int(11),
            Coin = row.Int(12),
        });
}

/// <summary>The seven sign-in days.</summary>
public sealed partial class DailyGiftConfig : BaseConfig
{
    public List<DailyGiftInfo> list_infos = [];

    public override void ReSet(List<string> headContents, List<List<string>> data) =>
        list_infos = Fill(list_infos, data, row => new DailyGiftInfo { Day = row.Int(0), GiftType = row.Text(1), Num = row.Text(2) });
}

/// <summary>The collections, one row per collectable building kind.</summary>
public sealed partial class CollectPanelConfig : BaseConfig
{
    public List<CollectInfo> list_infos = [];

    public override void ReSet(List<string> headContents, List<List<string>> data) =>
        list_infos = Fill(list_infos, data, row => new CollectInfo
        {
            buildingType = row.Int(0),
            Coin = row.Text(1),
            needLevel = row.Text(2),
            Exp = row.Text(3),
        });

    /// <summary>An inspection aid: one log line per row.</summary>
    public void ShowInfo() => list_infos.ForEach(row => Log.Info(row.Coin));
}

/// <summary>The gift boxes of the buildings that pay one.</summary>
public sealed partial class GiftPanelConfig : BaseConfig
{
    public List<GiftInfo> list_infos = [];

    public override void ReSet(List<string> headContents, List<List<string>> data) =>
        list_infos = Fill(list_infos, data, row => new GiftInfo
        {
            buildingType = row.Int(0),
            Life = row.Int(1),
            Coin = row.Int(2),
            Diamond = row.Int(3),
            Exp = row.Int(4),
            RaubowCar = row.Int(5),
            blastCar = row.Int(6),
            TrainCar = row.Int(7),
            Crane = row.Int(8),
            Cross = row.Int(9),
            Exchange = row.Int(10),
        });

    /// <summary>An inspection aid: one log line per row.</summary>
    public void ShowInfo() => list_infos.ForEach(row => Log.Info(row.buildingType));
}

/// <summary>The diamond store: row 0 free, rows 1 to 5 paid.</summary>
public sealed partial class StorePanelConfig : BaseConfig
{
    public List<StoreInfo> list_infos = [];

    public override void ReSet(List<string> headContents, List<List<string>> data) =>
        list_infos = Fill(list_infos, data, row => new StoreInfo { Price = row.Int(0), Diamond = row.Int(1) });
}

/// <summary>The cats' wishes; the manager cat's go to their own list.</summary>
public sealed partial class CatBuildConfig : BaseConfig
{
    public const string MasterName = "cat_patissier";

    public List<CatBuildInfo> list_infos = [];
    public List<CatBuildInfo> list_Masterinfos = [];

    public override void ReSet(List<string> headContents, List<List<string>> data)
    {
        list_infos = Fill(list_infos, [], Read);
        list_Masterinfos = Fill(list_Masterinfos, [], Read);
        for (int row = 0; row < data.Count; row++)
        {
            var wish = Read(new Cells(data[row], row));
            (wish.catName == MasterName ? list_Masterinfos : list_infos).Add(wish);
        }
    }

    static CatBuildInfo Read(Cells row) => new()
    {
        catName = row.Text(0),
        buildType = row.Int(1),
        Word = row.Text(2),
        UnlockLevel = row.Int(3),
        NeedLevel = row.Int(4),
        Target = row.Text(5),
        isCollect = row.Int(6),
        CollectStep = row.Int(7),
    };
}

/// <summary>The staff, one row per member and level.</summary>
public sealed partial class PeopleInfoConfig : BaseConfig
{
    public List<PeopleLvInfo> list_infos = [];

    public override void ReSet(List<string> headContents, List<List<string>> data) =>
        list_infos = Fill(list_infos, data, row => new PeopleLvInfo
        {
            id = row.Int(0),
            roleID = row.Int(1),
            lv = row.Int(2),
            upCoinNum = row.Int(3),
            upDiaNum = row.Int(4),
            dressNum = row.Int(5),
            dressLockLV = row.IntList(6),
            dressName = row.TextList(7),
            efficiency = row.Int(8) * Clock.FramesPerSecond,
            name = row.Text(9),
            _position = row.Text(10),
            _selfEvaluation = row.Text(11),
            rewardType = row.IntList(12),
            rewardProbability = row.IntList(13),
            _maxLV = row.Int(14),
            _describe = row.Text(15),
        });

    public PeopleLvInfo? GetPeopleInfo(int roleID, int lv) => list_infos.Find(row => row.roleID == roleID && row.lv == lv);
}

/// <summary>The hub's tasks in offering order; a row's index is its position.</summary>
public sealed partial class TaskInfoConfig : BaseConfig
{
    public List<TaskInfo> list_infos = [];

    public override void ReSet(List<string> headContents, List<List<string>> data) =>
        list_infos = Fill(list_infos, data, row => new TaskInfo
        {
            _index = row.Int(0),
            _taskTitle = row.Text(1),
            _rewardInfo = row.IntList(2),
            _taskType = row.Int(3),
            _buildType = row.Int(4),
            _taskNum = row.Int(5),
            _taskInfo = row.Text(6),
            _taskSprite = row.Int(7),
        });

    public TaskInfo? GetTaskInfo(int index) => list_infos.Find(row => row._index == index);
}

/// <summary>The tutorial steps. Column 2 is a note for the author and is not read.</summary>
public sealed partial class GuideConfig : BaseConfig
{
    public List<GuideInfo> list_infos = [];

    public override void ReSet(List<string> headContents, List<List<string>> data) =>
        list_infos = Fill(list_infos, data, row => new GuideInfo { Step = row.Int(0), Word = row.Text(1), Unlock = row.Int(3) });
}

/// <summary>The story's lines; a row's index is its line number.</summary>
public sealed partial class TalkWordsConfig : BaseConfig
{
    public List<TalkWordsInfo> list_infos = [];

    public override void ReSet(List<string> headContents, List<List<string>> data) =>
        list_infos = Fill(list_infos, data, row => new TalkWordsInfo
        {
            _index = row.Int(0),
            _name = row.Text(1),
            _words = row.Text(2),
            _isGuide = row.Int(3),
        });

    public TalkWordsInfo? GetWordsInfo(int index) => list_infos.Find(row => row._index == index);
}

/// <summary>The parking levels' times and coins.</summary>
public sealed partial class PointTimesConfig : BaseConfig
{
    public List<PointTimesInfo> list_infos = [];

    public override void ReSet(List<string> headContents, List<List<string>> data) =>
        list_infos = Fill(list_infos, data, row => new PointTimesInfo { _point = row.Int(0), _times = row.Int(1), _coinNum = row.Int(2) });

    public PointTimesInfo? GetPointTimesInfo(int point) => list_infos.Find(row => row._point == point);
}
