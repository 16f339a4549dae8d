using System.Text.Json.Serialization;

namespace Velmira;

// TODO(core): the save record's fields that the level flow and the hub read and write.
public sealed partial class AppData
{
    public int enegyNowNum = 5;
    public int enegyMaxNum = 5;
    public uint enegyRecoverTime;
    public uint FullRecoverTime;
    public bool isInfinite;
    public int liftPanelNum = 1;
    public uint outTime, curTime;
    public uint parkCurTime, parkOutTime, parkOutSpanTime;
    public int parkOutlineTime;
    public uint enegyCurTime, enegyOutTime, enegyOutSpanTime;

    public int goldNum, diamondNum, lessGoldNum, lessDiaNum;
    public uint lastGiftTime;
    public int FreeDiaTimes = 5, FreeDiaNum = 5, ADforOver = 4;
    public List<bool> firstBuyStore = [false, false, false, false, false];
    public bool firstBuy;

    public int eliminateLevel, showPoint;
    public List<int> pointStars = [];
    public int trifficNum = 3, trifficLevel = -1;
    public bool isEnergy;
    public int UseProp, TrainNum, AmbulanceNum, FlyNum, giftPoolPrice;
    public bool isShowPool = true;

    public int Rainbow, Blasting, Train;
    public bool isRrain, isBlast, isTrain, isFirstRainbow, isFirstBlast, isFirstTrain;
    public int ExchangeProp = -1, CraneProp = -1, CrossProp = -1;
    public bool isExchange, isCrane, isCross;
    public int _takeSelfNum, _add5Num;
    public bool isTakeSelf, isAdd5, isLockTimes, isFirsFail;

    public int _plotIndex;
    public bool isFirstIn;
    public int guideType;
    public bool achieveGuide, skyWheelGuide, isGuideFreeSly, isDailyGift, isShowOffice, isShowDress, isNewDress;

    public LevelExpInfo parkLevelExpInfo = new();
    public int _upHomeTimes, _getProfitTimes, LockAreaNum, _relockNewparks, TouristTime, _taskIndex;
    public List<bool> specialBuild = [false, false, false];
    public List<int> collectDragInfo = [.. new int[30]];
    public List<bool> achieveTipInfo = [.. new bool[60]];
    public string id = "";

    /// <summary>Which of the left, right and centre areas the area count has counted.</summary>
    public List<bool> lockAreaCounted = [false, false, false];

    /// <summary>Run just before the record is written.</summary>
    [JsonIgnore] public List<Action> SaveGameDataHandler = [];

    public void SaveData()
    {
        outTime = Utils.GetDateTime(Clock.Now);
        foreach (var hook in SaveGameDataHandler.ToArray())
            Log.Guard(hook);
        Stage.Preferences["AppData"] = Json.Write(this);
        Stage.Preferences.Save();
    }
}
