namespace Velmira;

// Running a train: the locomotive plans a run over the free rail cells ahead, the cabins follow, and at the board's edge it leaves.
public sealed partial class TrainMove
{
    /// <summary>How close to the end of a step a train must come to have arrived, in canvas units.</summary>
    const float Arrival = 4;

    const float Step = 70;
    const int ExitPoints = 1250, BurstIndex = 0;

    public GameInfo? gameInfo;
    public PlaneCreate? planeCreate;

    /// <summary>On a locomotive: its cabins, nearest first.</summary>
    public List<TrainMove> trainMoves = [];

    /// <summary>Position on the path: −1 the start cell, below −1 a cabin still waiting off the board.</summary>
    public int _index;

    /// <summary>World units a second, 320 canvas units: a frame's stride stays below twice the arrival distance.</summary>
    public float _speed = 2.5f;

    /// <summary>The anchored position at which the current step ends.</summary>
    public Vector2 target;

    PlaneCreate Board => planeCreate ??= PlaneCreate.Instance;

    bool IsEngine => carInfoItem.trafficType == TrafficType.Train;

    /// <summary>Reset for a new use of the tile.</summary>
    public void Init()
    {
        trainMoves = [];
        (_index, isMove, moveNum) = (0, false, 0);
    }

    /// <summary>Plans a run of the locomotive over the free path cells ahead; other tiles do nothing.</summary>
    public void CheckMove()
    {
        if (!IsEngine)
            return;
        (isMove, moveNum) = (false, 0);
        var path = Board._TrainCells;
        if (_index + 1 >= path.Count)
            return;
        for (int k = _index + 1; k < path.Count && Board.planes[path[k]._x, path[k]._y]._son is null; k++)
        {
            (isMove, moveNum) = (true, moveNum + 1);
            PlaySmoke("smoke6_13_stop");
            carInfoItem.SetSmokeSize(Rng.Float(0.3f, 0.5f));
            Board.isTrainMove = true;
        }
        SetDir();
        AddMove();
        if (isMove)
            foreach (var cabin in trainMoves)
                cabin.Follow(this, planning: true);
    }

    /// <summary>A cabin takes up the locomotive's run, or comes one place nearer the board while it still waits.</summary>
    void Follow(TrainMove engine, bool planning)
    {
        if (_index < -1)
        {
            _index++;
            if (planning)
                (isMove, moveNum) = (false, 0);
        }
        else
        {
            (isMove, moveNum) = (engine.isMove, engine.moveNum);
        }
        SetDir();
        AddMove();
    }

    public void SetDir()
    {
        if (carInfoItem.trafficType == TrafficType.Train)
            Board.SetTrainDir(carInfoItem);
        else if (carInfoItem.trafficType == TrafficType.Cabin)
            Board.SetCabinDir(carInfoItem);
    }

    /// <summary>Aims one cell ahead.</summary>
    public void AddMove()
    {
        if (!isMove)
            return;
        target = Node.AnchoredPosition + (carInfoItem._dir switch
        {
            Dir.U => new Vector2(0, Step),
            Dir.R => new Vector2(Step, 0),
            Dir.D => new Vector2(0, -Step),
            Dir.L => new Vector2(-Step, 0),
            _ => Vector2.Zero,
        });
    }

    protected override void OnTick() => Move();

    /// <summary>One frame of a run.</summary>
    public void Move()
    {
        if (!isMove)
            return;
        if (IsEngine && AppData.Instance.isEffectOn)
            SoundManager.Instance?.TrainMove?.SetActive(true);
        Node.AnchoredPosition += CarInfoItem.Heading(carInfoItem._dir).XY() * (Clock.Delta * _speed * Canvas.UnitsPerWorldUnit);
        if (Vector2.Distance(Node.AnchoredPosition, target) < Arrival)
            GoOver();
    }

    /// <summary>One cell of a run is done.</summary>
    public void GoOver()
    {
        var tile = carInfoItem;
        var (dr, dc) = tile._dir switch { Dir.U => (-1, 0), Dir.R => (0, 1), Dir.D => (1, 0), Dir.L => (0, -1), _ => (0, 0) };
        if (tile.p_trans is not null)
            tile.p_trans._son = null;
        (tile._x, tile._y) = (tile._x + dr, tile._y + dc);
        var cell = Board.planes[tile._x, tile._y];
        (cell._son, tile.p_trans) = (tile, cell);
        tile.Node.AnchoredPosition = cell.Node.AnchoredPosition;
        tile.Node.LocalScale = Vector3.One;
        _index++;
        moveNum--;
        bool ended = false;
        if (moveNum <= 0)
        {
            (moveNum, isMove) = (0, false);
            if (IsEngine)
            {
                PlaySmoke("smoke6_13");
                SoundManager.Instance?.TrainMove?.SetActive(false);
                Sound(SoundId.Train_move2);
                Run(wait());
                ended = true;
            }
        }
        else
        {
            SetDir();
            AddMove();
            if (IsEngine)
                foreach (var cabin in trainMoves)
                    if (!cabin.isMove)
                        cabin.Follow(this, planning: false);
        }
        if (OnRing(tile))
            Exit(ended);
        if (IsEngine)
            Board.SortByRow();
    }

    bool OnRing(CarInfoItem tile) =>
        tile._x == 0 || tile._y == 0 || tile._x == Board.planes.GetLength(0) - 1 || tile._y == Board.planes.GetLength(1) - 1;

    void Exit(bool waitStarted)
    {
        (moveNum, isMove) = (0, false);
        var tile = carInfoItem;
        if (!IsEngine)
        {
            tile._skin?.Node.SetActive(false);
            tile.Node.AnchoredPosition = CarInfoItem.OffBoard;
            return;
        }
        var board = Board;
        // It has left the board: the end of the level must not take it back to the pool while it flies to the counter.
        board.allCars.Remove(tile);
        if (tile.p_trans?._son == tile)
            tile.p_trans._son = null;
        tile.Node.SetParent(board.parent3);
        tile.Node.SetParent(board.parent4);
        Sound(SoundId.Train_out);
        board._Train--;
        tile.normalSmoke?.SetActive(false);
        board.AddPoints(ExitPoints, tile.Node.Position);
        for (int i = 0; i < trainMoves.Count; i++)
        {
            var cabin = trainMoves[i];
            (cabin.isMove, cabin.moveNum) = (true, i + 2);
            cabin.SetDir();
            cabin.AddMove();
        }
        board.BookPass();
        // A path that reaches the edge before its end would otherwise leave the turn without its check.
        if (!waitStarted)
            Run(wait());
        board.isCollect = true;
        board.FlyToTaskCounter(tile.Node, () =>
        {
            board.isCollect = false;
            UI_EffectPool._instance?.CreateOne(tile.Node.Position, BurstIndex, false);
            GameLayer._instance?.SetData(board._Train);
            tile._skin?.Node.SetActive(false);
            tile.Node.AnchoredPosition = CarInfoItem.OffBoard;
        });
    }

    /// <summary>Ends a run: a frame later the cabins are filed in their cells again and the turn check resumes.</summary>
    public IEnumerator wait()
    {
        yield return null;
        CheckPlance(trainMoves);
        Board.Run(Board.Check());
    }

    /// <summary>Files every tile of the list in the cell where it stands.</summary>
    public void CheckPlance(List<TrainMove> cars)
    {
        foreach (var car in cars)
        {
            var tile = car.carInfoItem;
            if (tile._x < 0 || tile._y < 0 || tile._x >= Board.planes.GetLength(0) || tile._y >= Board.planes.GetLength(1))
                continue;
            var cell = Board.planes[tile._x, tile._y];
            (cell._son, tile.p_trans) = (tile, cell);
        }
    }

    /// <summary>Hands the locomotive's run to the cabins one a frame; nothing starts it.</summary>
    public IEnumerator loadMove()
    {
        foreach (var cabin in trainMoves)
        {
            cabin.Follow(this, planning: true);
            yield return null;
        }
    }

    void PlaySmoke(string state)
    {
        if (carInfoItem.normalSmoke is not { } smoke)
            return;
        smoke.SetActive(true);
        if (smoke.TryGet<Animator>() is { } animator)
            animator.Play(state);
    }

    static void Sound(SoundId id) => SoundManager.Instance?.Play(id);
}
