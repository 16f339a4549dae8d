namespace Velmira;

/// <summary>The global state of the running main scene: the mode flags, the loaded levels, cool-downs and the view switch.</summary>
/// <remarks>The scene settings (flags, object references, the board's art) are set by the scene builder when it makes
/// this object. The traffic board's art and the level file reader live in the traffic puzzle's own files of this class.</remarks>
public sealed partial class GameInfo : MonoSingleton<GameInfo>
{
    const float OfficeChiefTalkPause = 180, OfficeTalkPause = 600, OneDay = 24 * 3600, OfflineCap = 3600;
    public const int TalkCount = 9;
    public const string TrafficLevelFile = "mapConfig.json", ParkingLevelFile = "parkConfig.json";

    public bool isTraffic;
    public bool isGuide;
    public bool isShowStore;

    /// <summary>A level is in play and the board takes input.</summary>
    public bool isStart;
    public GameState gameState = GameState.Normal;
    public int _plotIndex;
    public float _score;
    public bool isFirstOffice;
    public bool isAdmis2;
    public float admis2_CD;
    public List<bool> talkBools = [.. new bool[TalkCount]];
    public List<float> CD_times = [.. new float[TalkCount]];

    /// <summary>Frames since the state started; the office acts on its multiples.</summary>
    public int office_Times;
    public float touristTime;
    public float fpsNum;
    public bool fpsBool;
    public FPS? fpsShadow;

    public Node? Camera_Office, Camera_Park, No_park, A_park, Camera_car1, Camera_car2;
    public List<Node> showStoreList = [];
    public List<Node> trifficCamera = [];
    public List<Node> CarCamera = [];
    public Node? Carinfo_1, Carinfo_2;
    public Camera? UIcamera;
    public Canvas? canvas;

    /// <summary>Digit pictures 0 to 9 by popup colour, for the board's score popups.</summary>
    public List<DirSprite> _scoreList = [];

    /// <summary>The aircraft that fly to lifted helicopter squares, each with three children, and where they appear.</summary>
    public Node? AirPlane_Normal, AirPlane_Difficult, air_startPos;

    /// <summary>Carries the opening cut-scene clip "KaiChang".</summary>
    public ClipPlayer? startAnima;

    readonly double[] talkTimes = new double[TalkCount];
    double chiefTalkTime;

    /// <summary>Both refer to the same record once the parking level file has been read.</summary>
    public ParkingMap parkingMap = new(), map = new();
    public string filePath = "";

    protected override void OnCreate()
    {
        base.OnCreate();
        filePath = Path.Combine(Stage.Host.ContentFolder, ParkingLevelFile);
    }

    protected override void OnStart()
    {
        foreach (var node in showStoreList)
            node.SetActive(isShowStore);
        foreach (var node in isTraffic ? CarCamera : trifficCamera)
            node.SetActive(false);
        var save = AppData.Instance;
        save.gamesCurTime = Utils.GetDateTime(Clock.Now);
        // The reference time is not saved, so this reset happens at every start and the decay below it never acts.
        if ((Clock.Now - save.LastDateTiems).TotalSeconds >= OneDay)
            (save._Score, save._wins, save._fails, save.winTimes_100, save.failTimes_100, save._pointTimes) = (0, 0, 0, 0, 0, 0);
        if (save.gamesOutTime != 0 && save.gamesCurTime >= save.gamesOutTime)
        {
            save.gamesOutSpanTime = save.gamesCurTime - save.gamesOutTime;
            save.gamesOutlineTime = (int)Math.Min(save.gamesOutSpanTime, OfflineCap);
        }
        CD_times = [.. new float[TalkCount]];
        talkBools = [.. new bool[TalkCount]];
        office_Times = 0;
        Carinfo_1?.SetActive(isTraffic);
        Carinfo_2?.SetActive(!isTraffic);
        ShowPark();
        InitInfo();
        isStart = false;
        if (filePath.Length > 0)
        {
            // The writable copy is handed over at once, inside this call, and the shipped one in a later frame.
            bool writable = true;
            ResourceManager.Instance.GetDataFromPersistentOrStream(ParkingLevelFile, (string text) => ReadParkingLevels(text, writable));
            writable = false;
        }
        LoadLanguage.Ins?.AddEvent();
    }

    protected override void OnTick()
    {
        CheckTouristTime();
        var save = AppData.Instance;
        _plotIndex = save._plotIndex;
        if (isAdmis2 && CountDown(ref admis2_CD, ref chiefTalkTime, OfficeChiefTalkPause))
            isAdmis2 = false;
        office_Times++;
        for (int i = 0; i < TalkCount; i++)
        {
            float time = CD_times[i];
            if (talkBools[i] && CountDown(ref time, ref talkTimes[i], OfficeTalkPause))
                talkBools[i] = false;
            CD_times[i] = time;
        }
        if (!fpsBool && (fpsNum += Clock.Delta) >= 1)
            fpsBool = true;
    }

    protected override void OnDeactivate() => StampLeaving();

    protected override void OnDestroy() => StampLeaving();

    // Ten minutes of frame times added up in single precision fall a tenth of a second short, so the sum is kept in double
    // precision beside the field, which others may read or reset.
    static bool CountDown(ref float shown, ref double kept, float pause)
    {
        if ((float)kept != shown)
            kept = shown;
        kept += Clock.Delta;
        bool over = kept >= pause;
        if (over)
            kept = 0;
        shown = (float)kept;
        return over;
    }

    /// <summary>One step of the tourist countdown: a unit off per whole second of running, never below 0.</summary>
    public void CheckTouristTime()
    {
        touristTime += Clock.Delta;
        if (touristTime < 1)
            return;
        touristTime = 0;
        if (AppData.Instance.TouristTime > 0)
            AppData.Instance.TouristTime--;
    }

    /// <summary>Starts reading the traffic level file.</summary>
    public void InitInfo() => Run(ReadData(Path.Combine(Stage.Host.ContentFolder, TrafficLevelFile)));

    public void ShowPark()
    {
        SetViews(office: false, park: true, puzzle: false, puzzle2: false);
        if (PeopleManager.Instance.Exists())
            PeopleManager.Instance.OnSearchPaths();
    }

    public void ShowTraffic() => SetViews(office: false, park: false, puzzle: true, puzzle2: isTraffic);

    public void ShowOffice() => SetViews(office: true, park: false, puzzle: false, puzzle2: false);

    /// <summary>Logs the frame rate, and turns shadows off below 45 frames a second.</summary>
    public void SetShadowWithFps()
    {
        if (fpsShadow is null)
            return;
        Log.Info(fpsShadow.fps);
        if (fpsShadow.fps < 45)
            Lighting.Shadows = false;
        fpsShadow.Enabled = false;
    }

    public void SetSystemGC() => GC.Collect();

    void SetViews(bool office, bool park, bool puzzle, bool puzzle2)
    {
        Camera_Office?.SetActive(office);
        Camera_Park?.SetActive(park);
        No_park?.SetActive(park);
        A_park?.SetActive(park);
        Camera_car1?.SetActive(puzzle);
        Camera_car2?.SetActive(puzzle2);
    }

    void StampLeaving()
    {
        if (AppData.Loaded is not { } save)
            return;
        save.LastDateTiems = Clock.Now;
        save.gamesOutTime = Utils.GetDateTime(Clock.Now);
    }

    // A writable copy takes the place of the shipped file; a damaged one is set aside, and the shipped levels are played.
    void ReadParkingLevels(string text, bool writable)
    {
        List<string> problems = [];
        ParkingMap read;
        try
        {
            read = JsonSalvage.Read<ParkingMap>(text, problems);
        }
        catch (System.Text.Json.JsonException problem)
        {
            problems.Add(problem.Message);
            read = new ParkingMap();
        }
        if (problems.Count > 0 || read.maps.Count == 0)
        {
            string reason = problems.Count > 0 ? string.Join(", ", problems) : "it holds no level";
            if (!writable)
            {
                Log.Error($"The shipped {ParkingLevelFile} is damaged: {reason}");
                return;
            }
            Files.SetAside(ResourceManager.PersistentPath(ParkingLevelFile), reason);
            read = ParkingLevels.Packaged();
        }
        parkingMap = map = read;
        AppData.Instance._maxPoint = Math.Max(map.maps.Count - 1, 0);
    }
}
