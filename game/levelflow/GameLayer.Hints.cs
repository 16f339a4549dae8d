namespace Velmira;

// While the board waits for the next car: the gates flash every 5 s, and 3, 4 and 5 s into each idle stretch a hint shows
// the gate from which the next car would make a line, with a shadow car driving in from it.
public sealed partial class GameLayer
{
    const float FlashEvery = 5, HintStretch = 5, FirstHint = 3, SecondHint = 4, ShadowSeconds = 0.5f, ShadowSize = 70;

    public List<CarInfoItem> checkCar = [], _Dir = [];
    public List<PlaneItem> moveTarget = [];
    public CarInfoItem? item, item1;
    public int _x1, _x2, _y1, _y2;
    public UIinfoItem? _tipAnima;
    public CarInfoItem? _shadowCar;

    protected override void OnTick()
    {
        var board = Board;
        if (board.isPropTeach || board.isPointTeach || !GameInfo.Instance.isStart || board.isEnd || !board.isCreate)
            return;
        _time += Clock.Delta;
        _time1 += Clock.Delta;
        if (_time >= FlashEvery)
        {
            Run(board.IEDirAnima());
            _time = 0;
        }
        if (_time1 >= HintStretch)
        {
            (_time1, isCreate1, isCreate2) = (0, false, false);
            TakeShadow();
        }
        if (_time1 >= SecondHint && !isCreate2)
        {
            isCreate2 = true;
            TakeShadow();
        }
        if (_time1 >= FirstHint && !isCreate1)
        {
            isCreate1 = true;
            TakeShadow();
        }
    }

    /// <summary>Finds, for every pair of matching neighbours, the free runs beyond its ends that end at a gate.</summary>
    public void CheckIsBuild()
    {
        isBuild = false;
        (checkCar, _Dir, moveTarget) = ([], [], []);
        var planes = Board.planes;
        int rows = planes.GetLength(0), columns = planes.GetLength(1);
        foreach (var car in Board._cars)
        {
            if (car.isSleep || car.isBox)
                continue;
            item = car;
            int r = car._x, c = car._y;
            _x1 = r >= 1 ? r - 1 : -1;
            _x2 = r < rows - 1 ? r + 1 : -1;
            _y1 = c >= 1 ? c - 1 : -1;
            _y2 = c < columns - 1 ? c + 1 : -1;
            // Above and below pair along the column, left and right along the row; the run on the low side comes first.
            if (_x1 >= 0)
                Pair(car, _x1, c, 1, 0, low: (_x1, c), high: (r, c));
            if (_x2 >= 0)
                Pair(car, _x2, c, 1, 0, low: (r, c), high: (_x2, c));
            if (_y1 >= 0)
                Pair(car, r, _y1, 0, 1, low: (r, _y1), high: (r, c));
            if (_y2 >= 0)
                Pair(car, r, _y2, 0, 1, low: (r, c), high: (r, _y2));
        }
    }

    void Pair(CarInfoItem car, int row, int column, int stepRow, int stepColumn, (int Row, int Column) low, (int Row, int Column) high)
    {
        var planes = Board.planes;
        if (planes[row, column]?._son is not { isSleep: false, isBox: false } neighbour || neighbour.trafficType != car.trafficType)
            return;
        item1 = neighbour;
        var (lowCar, highCar) = low == (car._x, car._y) ? (car, neighbour) : (neighbour, car);
        ScanRun(lowCar, low.Row - stepRow, low.Column - stepColumn, -stepRow, -stepColumn);
        ScanRun(highCar, high.Row + stepRow, high.Column + stepColumn, stepRow, stepColumn);
    }

    void ScanRun(CarInfoItem end, int row, int column, int stepRow, int stepColumn)
    {
        var planes = Board.planes;
        int rows = planes.GetLength(0), columns = planes.GetLength(1);
        var first = row >= 0 && row < rows && column >= 0 && column < columns ? planes[row, column] : null;
        for (; row >= 0 && row < rows && column >= 0 && column < columns; row += stepRow, column += stepColumn)
        {
            var cell = planes[row, column];
            if (cell is null || cell._son is not null || cell._fly is not null)
                return;
            if (cell._dirObj is { } gate)
            {
                checkCar.Add(end);
                moveTarget.Add(first!);
                _Dir.Add(gate);
                isBuild = true;
                return;
            }
        }
    }

    /// <summary>One hint: the gate is marked, and a shadow car of the next colour drives from it to where it would stop.</summary>
    public void TakeShadow()
    {
        CheckIsBuild();
        if (!isBuild)
            return;
        int k = checkCar.FindIndex(car => car.trafficType == Board.nextTraffic);
        if (k < 0)
            return;
        var (colour, gate, target) = (checkCar[k].trafficType, _Dir[k], moveTarget[k]);
        if (UIinfoPool._instance?.CreateOne(gate.Node.AnchoredPosition, Vector3.Zero, Vector3.One, UIType.animaTip, 0, ColorType.white) is not { } marker)
            return;
        _tipAnima = marker;
        var clips = marker.Node.TryGet<ClipPlayer>();
        clips?.Restart("TipAnima");
        Run(TipThenShadow(clips, marker, colour, gate, target));
    }

    IEnumerator TipThenShadow(ClipPlayer? clips, UIinfoItem marker, TrafficType colour, CarInfoItem gate, PlaneItem target)
    {
        if (clips is not null)
            yield return UIManager.Instance.AnimListener(clips, "TipAnima", () => { });
        Dir? direction = gate.trafficType switch
        {
            TrafficType.D => Dir.D,
            TrafficType.L => Dir.L,
            TrafficType.U => Dir.U,
            TrafficType.R => Dir.R,
            _ => null,
        };
        if (direction is { } dir)
            TakeOneCar((int)colour, (int)dir, gate.Node.AnchoredPosition, target.Node.Position);
        marker.Node.SetActive(false);
    }

    /// <summary>A car tile of the colour, facing the way it would drive, that moves to the cell and goes back to its pool.</summary>
    public void TakeOneCar(int traffic, int dir, Vector2 startPos, Vector3 targetPos)
    {
        // The pool's car templates are by colour.
        if (CarInfoPool._instance?.CreateOne(Vector3.Zero, Vector3.Zero, Vector3.One, traffic) is not { } car)
            return;
        car.Node.TryGet<Animator>()?.Play("TipCarAnima");
        car.Node.Size = new Vector2(ShadowSize);
        (car.trafficType, car._dir) = ((TrafficType)traffic, (Dir)dir);
        if (car._skin is { } skin && traffic < GameInfo.Instance.carSprites.Count)
            skin.Sprite = GameInfo.Instance.carSprites[traffic].dirSprites[dir - 1];
        car.Node.SetParent(Board.parent4, keepWorld: false);
        car.Node.AnchoredPosition = startPos;
        car.Node.LocalScale = Vector3.One;
        car.Node.MoveTo(targetPos, ShadowSeconds).OnDone(() =>
        {
            car.restore(false);
            if (_shadowCar == car)
                _shadowCar = null;
        });
        _shadowCar = car;
    }
}
