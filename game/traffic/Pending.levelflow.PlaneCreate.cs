/*
 * Gives the level screens a board whose state sits in public fields and whose operations drive the
 * moves and the result. A move goes through NewCar, which lowers _moveNum, reports it to GameLayer
 * and calls LoseSet there once none are left. NewCar needs isCreate, which ShowNewCar raises at
 * once and Check a frame later. SetPassEffect ends in the result screen. Popups are hung under the
 * board's parent4, and CarInfoPool hands out tiles already fitted with an Animator and an Image.
 */
namespace Velmira;

// TODO(traffic): the board's fields and operations that the level screens use; a level here has no cells, only its moves and task.
public sealed partial class PlaneCreate : MonoSingleton<PlaneCreate>
{
    public bool isRainbow, isBlasting, isTrail, isProp;
    public bool isLockRainbow, isLockBlast, isLockTrain, isLockCrane, isLockExchange, isLockCross;
    public bool isPropTeach, isPointTeach, isSecondCar;
    public int _moveNum, _currentPoint;
    public string _taskType = "None";
    public int _Ambulance, _Fly, _Train, _Snow, _Repair, _Grass, _haveGrass;
    public int Score, EnergyScore, _reviveTime;
    public bool isRevive, isEnd, isCreate, isUse, isMove, isPass, isLest;
    public int getCoin;
    public List<CarInfoItem> _cars = [], allCars = [];
    public List<TrafficType> cur_trafficTypes = [];
    public TrafficType nextTraffic;
    /// <summary>
    /// Starts as a 0 x 0 grid rather than null, so a loop over its dimensions runs zero times
    /// before a level is built.
    /// </summary>
    public PlaneItem[,] planes = new PlaneItem[0, 0];
    public Node parent2 = new("parent2"), parent3 = new("parent3"), parent4 = new("parent4");
    public ClipPlayer JumpUI = null!;
    public Camera? tipCamera;
    public Animator? tipAnima;

    protected override void OnCreate()
    {
        base.OnCreate();
        tipAnima = Node.Append(new Node("tipAnima")).Add(new Animator(new Clip("startgame", 1), new Clip("che_05", 1)));
    }


    /// <summary>
    /// Swaps in two new lists instead of emptying the old ones: code that kept a reference to an
    /// old list still sees its cars, and the cars themselves are not touched.
    /// </summary>
    public void RestoreAll() => (_cars, allCars) = ([], []);

    public void FailSet() => Log.Info("FailSet");

    public void ResetPropTeach() => (isLockCrane, isLockExchange, isLockCross, isLockRainbow, isLockBlast, isLockTrain, isPropTeach) = (false, false, false, false, false, false, false);

    public void NewCar(CarInfoItem? gate, TrafficType type, int dir)
    {
        // A refused call must cost nothing, so the tests come before the counter is touched; gate
        // is tested for null and not otherwise used.
        if (!GameInfo.Instance.isStart || !isCreate || isUse || gate is null)
            return;
        _moveNum--;
        GameLayer._instance.ChangeMoves(_moveNum);
        // With _moveNum at 1, the call lowers it to 0, the screen shows 0, and then the loss is
        // declared. The counter is updated first so that the loss finds it current.
        if (_moveNum <= 0)
            GameLayer._instance.LoseSet();
    }

    public void ShowNewCar() => isCreate = true;

    public IEnumerator Check()
    {
        // Until the routine is resumed, isCreate keeps its former value; calling Check without
        // running the returned routine changes nothing.
        yield return null;
        isCreate = true;
    }

    public IEnumerator SetPassEffect()
    {
        yield return null;
        UIManager.Instance.ShowLayer<ResultLayer>();
    }

    public IEnumerator IEDirAnima()
    {
        yield return null;
    }
}

// TODO(traffic)
public sealed partial class LevelData
{
    public string _teachType = "None";
    public int moves = 20, taskNum = 10;
    public List<int> stars = [1000, 2000, 3000, 2400];
    public List<RainCells> teachDatas = [], teachDatas2 = [];
}

// TODO(traffic)
public sealed partial class RainCells
{
    public int _x, _y;
}

// TODO(traffic)
public sealed partial class PlaneItem : Component
{
    public CarInfoItem? _son, _fly, _dirObj, _turn, _relock;
}

// TODO(traffic)
public sealed partial class CarInfoItem : Component
{
    public int _x, _y;
    public TrafficType trafficType;
    public Dir _dir;
    public bool isSleep, isBox, isLock;
    public Image? _skin;
    public List<CarInfoItem> exchangeCars = [];

    public void AddListenExchange() { }

    public void AddListenCrane() { }

    public void AddListenCross() { }
}

// TODO(traffic): the board's popups; here each one is a bare node under the board.
public sealed partial class UIinfoPool
{
    public static UIinfoPool _instance = new();

    public void DesObjAll() { }

    public UIinfoItem CreateOne(Vector2 pos, Vector3 rota, Vector3 scale, UIType uiType, int score, ColorType colorType)
    {
        var popup = PlaneCreate.Instance.parent4.Append(new Node("UIinfoItem")).Add(new UIinfoItem());
        popup.Node.Add(new ClipPlayer(new Clip("TipAnima", 0.6f)));
        // Set after the node is appended, as an anchored position relative to parent4.
        popup.Node.AnchoredPosition = pos;
        return popup;
    }
}

// TODO(traffic)
public sealed partial class UIinfoItem : Component;

// TODO(traffic): the pool of car tiles.
public sealed partial class CarInfoPool
{
    public static CarInfoPool instance = new();

    public CarInfoItem CreateOne()
    {
        var node = new Node("CarInfoItem");
        var car = node.Add(new CarInfoItem());
        node.Add(new Animator(new Clip("TipCarAnima", 0.5f, loops: true)));
        // Filled in here because _skin is nullable and a tile built elsewhere may lack one.
        car._skin = node.Add(new Image());
        return car;
    }

    public void Return(CarInfoItem car) => car.Node.SetActive(false);
}

// TODO(traffic)
public sealed partial class DirSprite
{
    public List<Sprite> dirSprites = [];
}

// TODO(traffic)
public sealed partial class UI_EffectPool
{
    public static UI_EffectPool _instance = new();

    public void DesObjAll() { }

    public void CreateOne(Vector3 target, int index, bool isMove) { }
}
