namespace Velmira;

/// <summary>The parking mode's controller: the state of the level in play, its build, the player's drags, the wand's search,
/// and the ends of a level.</summary>
public sealed partial class PlayerControl : MonoSingleton<PlayerControl>
{
    /// <summary>The time a level has when the table has no row for it.</summary>
    public const int FallbackSeconds = 60;

    const int StoryFirstCar = 1, StorySecondCar = 2, PassedStoryStep = 3;

    public bool isTest;
    public int _testIndex;

    /// <summary>A developer setting: the space key then sends a car as the wand would.</summary>
    public bool isDeveloper;

    public int _currentPoint;
    public bool gameStart;
    public bool isPass;
    public Camera? mCamera;
    public CarItem? moveObj;
    public Vector2 firstV2, secondV2;
    public float drag_X, drag_Y;
    public Vector3 touchDeltaPosition;
    public int roadIndex;
    public int carNum;
    public int coinNum;
    public int _times;
    public Vector3 startPos;
    public RoadPoint? roadPoint;
    public RoadItem? road;
    public bool isMove_Jinche;
    public bool isRevive;
    public bool isProp;

    /// <summary>The level has had its one outcome, a pass or a loss; nothing may book another.</summary>
    public bool isOver;

    protected override void OnStart()
    {
        isPass = false;
        Node.Position = Node.Position with { X = 0 };
        (carNum, coinNum) = (0, 0);
        startPos = Node.Position;
    }

    /// <summary>Builds the level that the save points at.</summary>
    public void Init()
    {
        var save = AppData.Instance;
        if (isTest)
            save.eliminateLevel = save.showPoint = _testIndex;
        // A level index from another mode or an older file is brought into the file.
        save.eliminateLevel = ParkingLevels.Wrap(save.eliminateLevel);
        // The second story step cannot resume by itself: its car may be boxed in, and there is no way back from it.
        if (save._plotIndex == StorySecondCar)
            save._plotIndex = StoryFirstCar;
        (isMove_Jinche, isRevive, isProp, isPass, isOver, gameStart) = (false, false, false, false, false, false);
        _currentPoint = save.eliminateLevel;
        var level = ParkingLevels.Level(save.eliminateLevel);
        (roadIndex, carNum) = (level._roadIndex, level.pointInfo._targetNum);
        var times = ConfigManager.Instance.pointTimesConfig.GetPointTimesInfo(save.eliminateLevel);
        (coinNum, _times) = (times?._coinNum ?? 0, times?._times ?? FallbackSeconds);
        Log.Info($"原时长：{_times}");
        _times += SkillTrim(save);
        Log.Info($"升降后时长：{_times}");
        if (PlaneCreate.Instance.Exists())
            (PlaneCreate.Instance.isLest, PlaneCreate.Instance.isPass) = (false, false);
        TakeDown();
        road = RoadPool.instance!.CreateRoadsItem(roadIndex);
        roadPoint = road.roadPoint;
        roadPoint.ShowRoadpoint();
        CarControl.instance!.TakeCars();
        Node.Position = startPos;
    }

    /// <summary>Seconds off for a player who keeps winning at the top of the skill score, on for one who keeps losing at its foot.</summary>
    static int SkillTrim(AppData save)
    {
        const int Bound = 100;
        if (save._Score >= Bound)
        {
            save.failTimes_100 = 0;
            return ++save.winTimes_100 == 1 ? -1 : -2;
        }
        if (save._Score <= -Bound)
        {
            save.winTimes_100 = 0;
            return ++save.failTimes_100 == 1 ? 1 : 2;
        }
        return 0;
    }

    /// <summary>Returns every road, obstacle and car of the level to its pool.</summary>
    public static void TakeDown()
    {
        RoadPool.instance?.RestoreAll();
        ObsPool.instance?.RestoreAll();
        CarPool.instance?.RestoreAll();
    }
}
