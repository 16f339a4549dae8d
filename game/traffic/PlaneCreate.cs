/*
 * Holds the state that a turn on the traffic board shares: the grid of cells, lists of tiles,
 * level tasks, turn flags and booster flags. There is one board, reached through
 * PlaneCreate.Instance; the task car's clip events use it to start the next state on tipAnima.
 * OnCreate fetches the game info, places the view and then sets the starting flags. The grid
 * starts empty, so Cell answers null for any index until planes is given a sized array.
 */
namespace Velmira;

/// <summary>The traffic board: builds a level's board and runs every turn on it. Its concerns lie in the files beside this one.</summary>
public sealed partial class PlaneCreate : MonoSingleton<PlaneCreate>
{
    // Scene parts, made by the board's view.
    public GameInfo _gameInfo = null!;
    public List<Node> trainCars = [];
    public Image? prop;
    /// <summary>
    /// The camera that films the task card's car. TaskCarScene builds it disabled and OnCreate
    /// switches it off again, so the card stays unfilmed until something enables it.
    /// </summary>
    public Camera? tipCamera;
    /// <summary>
    /// Animator of the task card's car. The end of one clip calls TakeCarAnimaControl, which plays
    /// the next state here; while this is null the chain stops without an error.
    /// </summary>
    public Animator? tipAnima;
    public Animator? catAnima;
    public Node nextpos = null!;
    public Node parent = null!, parent1 = null!, parent2 = null!, parent3 = null!, parent4 = null!, parent5 = null!;
    public Image? _di;
    public ClipPlayer? JumpUI;

    // Grid and tile lists.
    public float width = 70;
    public Vector2 startPos;
    /// <summary>
    /// Indexed by row, then column. A newly sized array holds only nulls, so a position inside the
    /// board can still give null from Cell until its item is stored.
    /// </summary>
    public PlaneItem[,] planes = new PlaneItem[0, 0];
    public List<PlaneItem> _planeItemList = [];
    public List<CarInfoItem> allCars = [];
    public List<CarInfoItem> _cars = [];
    public List<CarInfoItem> createCars = [];
    public List<CarInfoItem> _smogList = [];
    public List<CarInfoItem> EdgeCars = [];
    public CarInfoItem? _carInfo, _car1;
    public PlaneItem? _plane;

    // Level and task state.
    public int _currentPoint;
    /// <summary>
    /// Both settings are plain text, so the compiler does not catch a misspelt value.
    /// </summary>
    public string _taskType = "None";
    public string _difficulty = "Easy";
    public int _moveNum;
    public int EnergyScore;
    public List<RainCells> _lockDatas = [], _sleepDatas = [], _boxDatas = [], _smogDatas = [], _relockDatas = [];
    public List<TurnData> _turnDatas = [];
    public List<RailingCell> _railingDatas = [];
    public int _Ambulance, _Fly, _Train, _Snow, _Repair, _Grass, _haveGrass;
    public TrainCells? _trainCells;
    public AmbulanceCells? _ambulance;
    public RainCells? _fly, _snow, _repair, _grass;
    public List<CarInfoItem> ambulances = [], flys = [], snows = [], repairs = [], grasses = [];
    public List<CarInfoItem> trians = [], temp = [];
    public List<RainCells> rains = [], _TrainCells = [];
    public TrainMove? _trainMove;

    // Turn state.
    public bool isMove;
    public bool isMoveR, isMoveU, isMoveL, isMoveD;
    public bool isTrainMove;
    public bool isCreate;
    public List<CarInfoItem> moves = [], dirMoves = [], curMoves = [], r_moves = [], u_moves = [], l_moves = [], d_moves = [];
    public int des;
    public int moveIndex;
    public int _combo;
    public bool isDesSmog;
    public bool isEndRestore;
    public bool isCollect;
    public CarInfoItem? blastCar, trailCar;
    public TrafficType trailType;
    public int _maxIndex;
    public CarInfoItem? _smogInfo, _flyInfo;
    public bool _isTwo, _ispass;

    // Score, end and revive.
    public int Score;
    public int getCoin;
    public bool isPass;
    public bool isEnd;
    public bool isLest;
    public bool isEnergy = true;
    public bool isEndOut;
    public bool isRevive;
    public int _reviveTime;
    public bool isReviveCrane, isReviveLockCrane;
    public bool isProp;

    // Next car.
    public TrafficType nextTraffic;
    public CarInfoItem? nextCarInfo;
    public bool isFirstCar, isSecondCar;
    public bool isPointTeach;
    public bool isUseful;
    public int chessNum;
    public TrafficType lastChess = TrafficType.Ambulance;
    public int comb_normal;
    public int nothing_normal = -1;
    public List<TrafficType> currentTraffic = [];
    public List<TrafficType> start_TrafficType = [], cur_trafficTypes = [];
    public int green, bule, red, yellow, orange, violet;
    public int _indexX, _indexY;

    // Props and boosters.
    public bool isPropTeach;
    /// <summary>
    /// ResetPropTeach clears these flags and the three below together, so a new teaching flag has
    /// to be added to its tuple as well.
    /// </summary>
    public bool isLockCrane, isLockExchange, isLockCross;
    public bool isLockRainbow, isLockTrain, isLockBlast;
    public bool isUse;
    public bool isCrane, isCrossBlasting, isExchange;
    public bool isRainbow, isBlasting, isTrail;
    public CarInfoItem? firstCar, secondCar;
    public CarInfoItem? _target;

    // Colour and direction assignment.
    public List<TrafficType> _colorDatas = [];
    public List<int> _probability = [];
    public List<TrafficType> _color1 = [], _color2 = [], _color3 = [];
    public List<TrafficType> trafficTypes = [];
    public TrafficType trafficType;
    public List<Dir> dirs = [];
    public Dir dir;
    public int _line, _row;
    public CarInfoItem? _item;
    public int _max;
    public int _color;

    /// <summary>
    /// Read from the array itself, so it follows when planes is replaced. With an 8 by 6 array,
    /// Cell(7, 5) is the last cell and Cell(8, 0) is null.
    /// </summary>
    public int Rows => planes.GetLength(0);

    public int Columns => planes.GetLength(1);

    /// <summary>The cell at a board index, or null off the board.</summary>
    public PlaneItem? Cell(int row, int column) =>
        row >= 0 && row < Rows && column >= 0 && column < Columns ? planes[row, column] : null;

    /// <summary>
    /// Silent when there is no sound manager.
    /// </summary>
    public void PlaySound(SoundId id) => SoundManager.Instance?.Play(id);

    protected override void OnCreate()
    {
        base.OnCreate();
        // Set before PlaceView, so that the view can already read it while it is being placed.
        _gameInfo = GameInfo.Instance;
        PlaceView();
        ResetPropTeach();
        // Puts in a new list instead of clearing the old one, so a reference taken earlier no
        // longer follows this field.
        currentTraffic = [];
        if (tipCamera is not null)
            tipCamera.Enabled = false;
        catAnima?.Play("stand");
        (isMove, isTrainMove, isEnd) = (false, false, false);
    }

    /// <summary>Clears the seven teaching flags.</summary>
    public void ResetPropTeach() =>
        (isLockBlast, isLockRainbow, isLockTrain, isPropTeach, isLockCrane, isLockExchange, isLockCross) = (false, false, false, false, false, false, false);
}
