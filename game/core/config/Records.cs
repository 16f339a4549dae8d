// The records of the config tables. Value records are copied whenever a row is read; shared records are handed out as the
// table's own object. Nothing changes a row after import. Enumeration values are kept as plain integers.
namespace Orvanto;

/// <summary>One building kind of the shop.</summary>
public sealed partial class ShopItemInfo
{
    public int PanelId;
    public int BuildingType;
    public string name = "";
    public int expNum;

    /// <summary>Entry 0: the first price (every price in the traffic mode); entry 1: later prices in the parking mode.</summary>
    public List<int> priceList = [];
    public int currencyType;
    public int unlockLevel;
    public int _peopleID;
    public int _rewardType;
    public int _rewardNum;
    public int _isGet;
    public int _coinProfit;
    public int _coinSpeed;

    /// <summary>Seconds of one income cycle.</summary>
    public int _profitLimit;
    public int _diaPrice;
}

/// <summary>One park level: the experience that fills its bar and its coin reward.</summary>
public partial struct LevelExpInfo
{
    public int level;
    public int exp;
    public int coin;
}

/// <summary>One traffic level's gift-pool diamonds and offered props; row 0 also holds the pool's price and capacity.</summary>
public partial struct TrifficInfo
{
    public int level;
    public int diamo;

    /// <summary>Cents.</summary>
    public int price;
    public int max;
    public int _prop1;
    public int _prop2;
}

/// <summary>One step of an achievement chain.</summary>
public partial struct AchievementInfo()
{
    public int ID;
    public string Name = "";
    public string Info = "";
    public int allNum;

    /// <summary>The diamond reward.</summary>
    public int Coin;

    /// <summary>One or two codes separated by ';'.</summary>
    public string Type = "";
}

/// <summary>One prize of the lucky draw.</summary>
public partial struct SlyderInfo()
{
    public string Nmae = "";
    public int Weight;
    public int Num;
}

/// <summary>The tourist event's base reward from a level on.</summary>
public partial struct TouristInfo
{
    public int Level;
    public int Price;
}

/// <summary>A special-offer pack.</summary>
public partial struct PreInfo()
{
    /// <summary>0: unlocked by levels passed; 1: by diamonds spent.</summary>
    public int ID;
    public int ConsumeDia;
    public int Dia;
    public int Coin;

    /// <summary>Type and count separated by ';' (type 9 is unlimited energy, counted in seconds).</summary>
    public string Prop = "";

    /// <summary>List price and sale price in cents, separated by ';'.</summary>
    public string RMB = "";
    public int All;
    public string ShopId = "";
}

/// <summary>The contents and prices of one store pack.</summary>
public partial struct StoreBuyInfo
{
    public int RaubowCar;
    public int blastCar;
    public int TrainCar;
    public int Crane;
    public int Cross;
    public int Exchange;
    public int TakeSelf;
    public int AddFive;
    public int FirstBuyCoin;
    public int FullBuyCoin;
    public int FullBuyPrice;
    public int Life;
    public int Coin;
}

/// <summary>One sign-in day.</summary>
public partial struct DailyGiftInfo()
{
    public int Day;

    /// <summary>Gift codes separated by ','.</summary>
    public string GiftType = "";

    /// <summary>The amount shown; on the seventh day one amount per gift code, separated by ';'.</summary>
    public string Num = "";
}

/// <summary>The upgrade cards of one building's collection, one value per card in each text, separated by ';'.</summary>
public partial struct CollectInfo()
{
    public int buildingType;
    public string Coin = "";
    public string needLevel = "";
    public string Exp = "";
}

/// <summary>A building's gift box; zero leaves an item out.</summary>
public partial struct GiftInfo
{
    public int buildingType;
    public int Life;
    public int Coin;
    public int Diamond;
    public int Exp;
    public int RaubowCar;
    public int blastCar;
    public int TrainCar;
    public int Crane;
    public int Cross;
    public int Exchange;
}

/// <summary>One row of the diamond store; row 0 is the free row.</summary>
public partial struct StoreInfo
{
    /// <summary>Cents.</summary>
    public int Price;
    public int Diamond;
}

/// <summary>A wish shown over a park cat.</summary>
public partial struct CatBuildInfo()
{
    public string catName = "";
    public int buildType;
    public string Word = "";
    public int UnlockLevel;
    public int NeedLevel;
    public string Target = "";

    /// <summary>1 for a collection wish.</summary>
    public int isCollect;
    public int CollectStep;
}

/// <summary>One staff member at one level.</summary>
public sealed partial class PeopleLvInfo
{
    public int id;

    /// <summary>Staff id + 1.</summary>
    public int roleID;
    public int lv;
    public int upCoinNum;
    public int upDiaNum;
    public int dressNum;
    public List<int> dressLockLV = [];
    public List<string> dressName = [];

    /// <summary>Frames of one job; the table gives seconds.</summary>
    public int efficiency;
    public string name = "";
    public string _position = "";
    public string _selfEvaluation = "";
    public List<int> rewardType = [];
    public List<int> rewardProbability = [];
    public int _maxLV;
    public string _describe = "";
}

/// <summary>One task of the hub's list.</summary>
public sealed partial class TaskInfo
{
    public int _index;
    public string _taskTitle = "";

    /// <summary>Gold, diamonds and seconds of unlimited energy.</summary>
    public List<int> _rewardInfo = [];
    public int _taskType;
    public int _buildType;
    public int _taskNum;
    public string _taskInfo = "";
    public int _taskSprite;
}

/// <summary>One tutorial step.</summary>
public partial struct GuideInfo()
{
    public int Step;
    public string Word = "";
    public int Unlock;
}

/// <summary>One line of the story.</summary>
public sealed partial class TalkWordsInfo
{
    public int _index;

    /// <summary>The speaker's code; the dialogue tells "N" from all others.</summary>
    public string _name = "";
    public string _words = "";

    /// <summary>1: shown in the guide box rather than the talk box.</summary>
    public int _isGuide;
}

/// <summary>One parking level's time and coins.</summary>
public sealed partial class PointTimesInfo
{
    public int _point;

    /// <summary>Seconds allowed.</summary>
    public int _times;
    public int _coinNum;
}

/// <summary>One upgrade card that the collection dialog builds from a <see cref="CollectInfo"/> row.</summary>
public sealed partial class CollectItemInfo
{
    public float Coin;
    public bool Lock;
    public int NeedLevel;
    public int Exp;
}

/// <summary>One line of a gift box: type 1 energy, 2 gold, 3 diamonds, 4 experience, then the props.</summary>
public sealed partial class GiftValue
{
    public int Value;
    public int Type;
}
