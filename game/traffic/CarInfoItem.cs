using Brindlewick.Comp;
using Brindlewick.Pool;

namespace Velmira;

/// <summary>One pooled tile of the traffic board: a car, a gate, a task piece, an obstacle or a booster car.</summary>
public sealed partial class CarInfoItem : Pooled_BehaviorUnit
{
    /// <summary>How close a sliding car must come to its target to have arrived.</summary>
    const float ArrivalTolerance = 6;

    /// <summary>Where a tile waits, unseen, once it has left the board.</summary>
    public static readonly Vector2 OffBoard = new(1000, 1000);

    // Scene parts, set by the template (any may be missing).
    public TrainMove trainMove = null!;
    public Node? normalSmoke;
    public Particles? smoke1;
    public Node? smokeParent;
    public Node? shakeAnima_LR, shakeAnima_UD;
    public Button? PropBtn;
    public Animator? repairAnima;
    public ClipPlayer? Box, _Lock, _Sleep, _smogAnima;
    public Button? CreateBtn;
    public Image? bg;
    public Image? _skin;
    public Image? rail;
    public Animator? anima;

    // Identity.
    public TrafficType trafficType;
    public Dir _dir;
    public PassType _passType;
    public int _x, _y;
    public PlaneItem? p_trans;
    public Node rect = null!;
    public int _index;

    // Obstacle and task state.
    public bool isBox, isLock, isSleep;
    public bool isPass = true;
    public bool isBlast;
    public int _repairNum;
    public bool isRestore;
    public List<CarInfoItem> rails = [];
    public bool isRail;
    public ClipPlayer? _rainAnima;
    public List<CarInfoItem> flyItemList = [];
    public bool isGrass, isGrass1, isNewGrass;
    public CarInfoItem? grassInfo;
    public List<CarInfoItem> crossList = [];
    public CarInfoItem? _item, _snow0;

    // Slide state.
    public bool isNewCreate;
    public bool isMove;
    public float _speed = 3.5f;
    public int goNum, sameNum;
    public bool isSame;
    public Vector2 target;
    public int F_x, F_y;
    public int _goNum;
    public bool isCheck;
    public bool isWait;
    public int _t;
    public bool isM;
    public int _t0;
    public bool isSmoke;
    public CarInfoItem? _carType, _turn0;
    public CarInfoItem? car, _fly, _turn, _relock;

    // Match state.
    public int x_Num;
    public List<CarInfoItem> info_X = [], info_X1 = [];
    public int y_Num;
    public List<CarInfoItem> info_Y = [], info_Y1 = [];
    public CarInfoItem? item;
    public int _score;

    // Shared.
    public GameInfo gameInfo = null!;
    public PlaneCreate planeCreate = null!;

    /// <summary>The template index this tile was last handed out for.</summary>
    internal int templateIndex;

    public bool IsPlainCar => trafficType <= TrafficType.CarOrange;

    public bool IsGate => trafficType is TrafficType.D or TrafficType.L or TrafficType.U or TrafficType.R;

    /// <summary>A car that may be followed and that blocks: not locked, asleep or boxed.</summary>
    public bool IsFree => _passType == PassType.No && !isLock && !isSleep && !isBox;

    /// <summary>The kinds that drive by themselves.</summary>
    public bool Drives => IsPlainCar || trafficType is TrafficType.Ambulance or TrafficType.Rainbow_car or TrafficType.Blasting_car or TrafficType.Trail_car;

    // The two scene singletons are taken when the tile is made.
    protected override void OnInitFirst() => (gameInfo, planeCreate) = (GameInfo.Instance, PlaneCreate.Instance);

    protected override void OnInitSecond() { }
}
