using System.Text.Json.Serialization;

namespace Velmira;

/// <summary>The player's one save record, read and written field by field by every part of the game.</summary>
/// <remarks>It is stored as one JSON text under <see cref="PreferenceKey"/>, its fields in declaration order. Times
/// marked as stamps are <see cref="Utils.GetDateTime"/> seconds. The per-item lists are sized by the config tables
/// when the record is loaded (AppData.Load.cs).</remarks>
public sealed partial class AppData
{
    /// <summary>Run by <see cref="SaveData"/> before writing; each copies some live state into the record.</summary>
    [JsonIgnore] public List<Action> SaveGameDataHandler = [];

    public string id = "";
    public string nickName = "";
    public string avatarUrl = "";
    public bool isInfinite;
    public int enegyNowNum = 5;
    public int enegyMaxNum = 5;

    /// <summary>Seconds until energy is full again; 0 when full.</summary>
    public uint enegyRecoverTime;

    /// <summary>Seconds of unlimited energy left.</summary>
    public uint FullRecoverTime;

    /// <summary>Bought, not yet placed buildings, by building type.</summary>
    public List<int> list_ShopItem = [];
    public List<bool> list_IsShopPanelUnlock = [];
    public int goldNum = 100;
    public int diamondNum = 10;
    public List<bool> firstBuyStore = [];

    /// <summary>The next puzzle level to play, in either mode.</summary>
    public int eliminateLevel;

    /// <summary>The level number shown and reported is this plus 1.</summary>
    public int showPoint;
    public int guideStep = 901;
    public int guideType;
    public int LockAreaNum;
    public LevelExpInfo parkLevelExpInfo;
    public CollectInfo collectInfo = new();
    public List<int> collectUnlockInfo = [];
    public List<int> collectDragInfo = [];
    public List<bool> collectFinashInfo = [];
    public List<bool> buildYieldInfo = [];
    public List<bool> masterYieldInfo = [];

    /// <summary>The one-time buildings SupperBumperCar, SpinningFying and GoKard placed.</summary>
    public List<bool> shopItemCanBuild = [];
    public List<bool> achieveTipInfo = [];
    public bool achieveGuide;
    public bool isGuideSpining;

    /// <summary>The special buildings SkyWheel, HydrogenBall and WatchTower unlocked.</summary>
    public List<bool> specialBuild = [];

    /// <summary>Seconds until the tourist event can run again.</summary>
    public int TouristTime;
    public SystemLanguage language = Languages.OfDevice;
    public float volume = 1;
    public bool isEffectOn = true;
    public bool isMusicOn = true;
    public uint curTime;
    public uint outTime;
    public uint outSpanTime;
    public uint enegyCurTime;
    public uint enegyOutTime;
    public uint enegyOutSpanTime;
    public uint parkCurTime;
    public uint parkOutTime;
    public uint parkOutSpanTime;

    /// <summary>The time away capped at six hours, added to the buildings' income timers.</summary>
    public int parkOutlineTime;
    public bool isShowPool = true;

    /// <summary>True in a new record, so the one-time pack is not offered.</summary>
    public bool firstBuy = true;
    public string dayGiftTime = "";
    public uint curGiftTime;
    public uint lastGiftTime;
    public int dayGiftNum = 5;
    public int trifficNum = 3;
    public int parkingNum = 3;
    public int ADforOver = 4;

    /// <summary>The shown level number of the last level revived by video.</summary>
    public int trifficLevel = -1;
    public int officeNum = 1;
    public int liftPanelNum = 1;
    public int giftPoolPrice;
    public bool skyWheelGuide;
    public int FreeDiaTimes = 5;
    public int FreeDiaNum = 5;
    public bool isDailyGift;
    public bool isFreeSly;
    public bool isGuideFreeSly = true;
    public bool isDailyGiftAgain;

    /// <summary>Sign-in day, 1 to 7.</summary>
    public int Daily;

    /// <summary>The first staff job reward was paid.</summary>
    public bool isFirstWorking;
    public int _insertTimes;
    public List<int> pointStars = [];
    public int ExchangeProp = LockedProp;
    public bool isExchange;
    public int CrossProp = LockedProp;
    public bool isCross;
    public int CraneProp = LockedProp;
    public bool isCrane;
    public bool isLockEngry;
    public int Rainbow;
    public bool isFirstRainbow;
    public bool isRrain;
    public int Blasting;
    public bool isFirstBlast;
    public bool isBlast;
    public int Train;
    public bool isFirstTrain;
    public bool isTrain;
    public bool isEnergy;
    public int _lastPoint;
    public bool isMaxPoint;
    public int _Score;
    public int _wins;
    public int winTimes_100;
    public int failTimes_100;
    public int _fails;
    public int _pointTimes;
    public uint gamesCurTime;
    public uint gamesOutTime;
    public uint gamesOutSpanTime;
    public int gamesOutlineTime;

    /// <summary>Not saved, so the skill statistics reset at every start.</summary>
    [JsonIgnore] public DateTime LastDateTiems = DateTime.MinValue;
    public List<bool> peopleLock = [.. Staff(false)];
    public List<int> peopleLv = [.. Staff(1)];
    public List<string> peopleName = [.. Staff("")];
    public List<WorkType> peopleWorkTypes = [.. Staff(WorkType.Lock)];

    /// <summary>Frames of job time left.</summary>
    public List<int> peopleWorkingTimes = [.. Staff(0)];
    public List<int> peopleDressIndex = [.. Staff(0)];

    /// <summary>Outfit i of a staff member is unlocked while i is below the value.</summary>
    public List<int> dressLock = [.. Staff(1)];
    public uint officeCurTime;
    public uint officeOutTime;
    public uint officeOutSpanTime;
    public int officeOutlineTime;
    public bool isNewDress;

    /// <summary>Staff-card building rewards by building type: 0 locked, 1 claimable, 2 claimed.</summary>
    public List<int> isGet = [];
    public int _currentPoint;
    public int _maxPoint = 4;
    public int UseProp;
    public List<bool> achievementFinsh = [];
    /// <summary>Staff jobs started.</summary>
    public int workNum;
    public int TrainNum;
    public int AmbulanceNum;
    public int FlyNum;
    public int lessGoldNum;
    public int lessDiaNum;
    public List<int> _buildsInfos = [];
    public int _getProfitTimes;
    public int _relockPeoples;
    public int _patrolsTimes;
    public int _getPatrolRewards;
    public int _upPeopleTimes;
    public int _upHomeTimes;
    public int _relockNewparks;
    /// <summary>Collection cards placed on the carousel, the bumper cars and the go-karts (task counters).</summary>
    public int _relockSpinningFyings;
    public int _relockSupperBumperCars;
    public int _relockGoKardCars;
    public int _changeCloths;
    public int _adPatrolsTimes;
    public int _relockCloths;
    public List<bool> taskBoolList = [];
    public int _taskIndex;
    public TaskType _taskType = TaskType.PassPoint;
    public bool isFirstIn;
    public int _plotIndex;

    /// <summary>The story's first level has had its heart: a restart inside it leads back into it through the story, which
    /// does not take another.</summary>
    public bool isPlotLevelPaid;
    public bool isNewBuilding;
    public bool isGuideCoffi;
    public bool isGuideFlycar;
    public List<bool> isFirstPay = [];
    public bool isShowOffice;
    public bool isShowDress;
    public bool isAdd5;
    public int _add5Num;
    public bool isTakeSelf;
    public int _takeSelfNum;
    public bool isLockTimes;
    public bool isFirsFail;

    /// <summary>
    /// Which of the left, right and centre areas have had their clearing cut-scene counted in <see cref="LockAreaNum"/>, so that
    /// a scene started again after a restart counts once. The tutorial's left scene counts here; the left area never counts as
    /// opened below.
    /// </summary>
    public List<bool> lockAreaCounted = [false, false, false];

    /// <summary>
    /// Which park areas (left, right, centre) have counted as opened in <see cref="_relockNewparks"/>, so that an area that opens
    /// by level at start-up, after the player left before its lock's cut-scene ended, counts once and only once.
    /// </summary>
    public List<bool> areaOpened = [false, false, false];

    /// <summary>An in-level prop's count while it is still locked and nothing has been gained of it.</summary>
    public const int LockedProp = -1;

    /// <summary>
    /// The one way an in-level prop's count grows, whether from a reward, a pack or its own unlock: a locked prop gains from 0,
    /// so that what it holds is what was gained, and the unlock's three come on top.
    /// </summary>
    public static void GainProp(ref int count, int n) => count = Math.Max(count, 0) + n;

    public const int StaffCount = 6;

    static IEnumerable<T> Staff<T>(T value) => Enumerable.Repeat(value, StaffCount);
}
