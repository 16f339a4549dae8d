namespace Velmira;

// Laying a level's rail path and its train.
public sealed partial class PlaneCreate
{
    const int TrainTemplate = 26;

    /// <summary>The locomotive and carriage pictures are drawn to one cell, their couplings meeting at its edges; drawn any larger
    /// (or stretched), a carriage at the board's edge reaches over the gate beside it.</summary>
    static readonly Vector2 TrainTileSize = new(70, 70);

    /// <summary>Rail pictures: straight up and down, straight across, and the four corners.</summary>
    const int RailVertical = 0, RailAcross = 1, RailDownRight = 2, RailUpRight = 3, RailUpLeft = 4, RailDownLeft = 5;

    /// <summary>Lays the rail path of level <paramref name="_lv"/> and puts the train on it.</summary>
    public void TakeTrian(int _lv)
    {
        _Train = 1;
        (temp, trians) = ([], []);
        rains.Clear();
        rains = [];
        _trainCells = _gameInfo._levelDatas[_lv].train;
        int rows = GameInfo.Map.GetLength(0), cols = GameInfo.Map.GetLength(1);
        var start = _trainCells;
        var startCell = new RainCells { _x = rows - 1 - start.start_x, _y = start.start_y };
        TrianRoad(startCell._x, startCell._y, start.start_y == 0 || start.start_y == cols - 1 ? RailAcross : RailVertical);

        // The segments walk from the start in level coordinates (rows counted from the bottom).
        _TrainCells.Clear();
        _TrainCells = [];
        int row = start.start_x, column = start.start_y;
        foreach (var segment in start.rainCells)
        {
            var (dr, dc) = segment._x switch { 1 => (1, 0), 2 => (0, 1), 3 => (-1, 0), 4 => (0, -1), _ => (0, 0) };
            if (dr == 0 && dc == 0)
                continue;
            for (int n = 0; n < segment._y; n++)
            {
                (row, column) = (row + dr, column + dc);
                _TrainCells.Add(new RainCells { _x = rows - 1 - row, _y = column });
            }
        }
        rains.AddRange(_TrainCells);
        rains.Insert(0, startCell);
        for (int k = rains.Count - 1; k >= 1; k--)
            TrianRoad(rains[k]._x, rains[k]._y, RailPicture(k, cols));
        CreateCabin();
    }

    int RailPicture(int k, int cols)
    {
        var c = rains[k];
        if (k == rains.Count - 1)
            return c._y == 0 || c._y == cols - 1 ? RailAcross : RailVertical;
        var (n, p) = (rains[k + 1], rains[k - 1]);
        if (n._x == c._x)
        {
            if (p._x == c._x)
                return RailAcross;
            if (n._y > c._y)
                return c._x >= p._x ? RailUpRight : RailDownRight;
            return c._x >= p._x ? RailUpLeft : RailDownLeft;
        }
        if (p._y == c._y)
            return RailVertical;
        if (n._x < c._x)
            return c._y > p._y ? RailUpLeft : RailUpRight;
        return c._y > p._y ? RailDownLeft : RailDownRight;
    }

    /// <summary>One rail piece at board cell [<paramref name="_x"/>, <paramref name="_y"/>]; it is filed in no cell.</summary>
    public void TrianRoad(int _x, int _y, int _index)
    {
        var piece = Take(TrainTemplate);
        piece.trafficType = TrafficType.Train;
        piece.Node.SetParent(parent1, keepWorld: false);
        if (piece._skin is not null && _index < _gameInfo._trainSprites.Count)
            piece._skin.Sprite = _gameInfo._trainSprites[_index];
        (piece._x, piece._y, piece.p_trans) = (_x, _y, planes[_x, _y]);
        piece.Node.AnchoredPosition = planes[_x, _y].Node.AnchoredPosition;
        piece.Node.LocalScale = Vector3.One;
        temp.Add(piece);
    }

    /// <summary>The locomotive at its path position and its cabins behind it; cabins that do not fit yet wait hidden at the start.</summary>
    public void CreateCabin()
    {
        var engine = TrainTile(TrafficType.Train, _trainCells!.hasCabin - 1);
        trians.Insert(0, engine);
        for (int i = 0; i < _trainCells.cabin; i++)
        {
            var cabin = TrainTile(TrafficType.Cabin, _trainCells.hasCabin - 2 - i);
            engine.trainMove.trainMoves.Add(cabin.trainMove);
            trians.Insert(0, cabin);
        }
        for (int k = temp.Count - 1; k >= 0; k--)
            trians.Add(temp[k]);
    }

    CarInfoItem TrainTile(TrafficType kind, int index)
    {
        var tile = Take(TrainTemplate);
        (tile._passType, tile.trafficType) = (PassType.No, kind);
        tile.trainMove._index = index;
        tile.Node.SetParent(parent4, keepWorld: false);
        var cell = index < 0 ? rains[0] : _TrainCells[index];
        SetInfo(cell._x, cell._y, tile);
        return tile;
    }

    /// <summary>The locomotive faces the next path cell; its smoke rises from its chimney.</summary>
    public void SetTrainDir(CarInfoItem _carInfo)
    {
        var move = _trainMove = _carInfo.trainMove;
        if (!ShowTrainTile(_carInfo, move._index))
        {
            Log.Error("车头隐藏.....");
            return;
        }
        if (move._index + 1 >= _TrainCells.Count)
            return;
        var next = _TrainCells[move._index + 1];
        (int picture, Vector2 smoke) = next._x == _carInfo._x
            ? next._y < _carInfo._y ? (0, new Vector2(-17.5f, 35)) : (1, new Vector2(17.5f, 35))
            : next._x < _carInfo._x ? (2, new Vector2(0, 35)) : (3, new Vector2(0, 35));
        _carInfo._dir = picture switch { 0 => Dir.L, 1 => Dir.R, 2 => Dir.U, _ => Dir.D };
        if (_carInfo._skin is not null && picture < _gameInfo._trains.Count)
            _carInfo._skin.Sprite = _gameInfo._trains[picture];
        _carInfo.rect.Size = TrainTileSize;
        _carInfo.normalSmoke?.AnchoredPosition = smoke;
    }

    /// <summary>A cabin lies along the way to the next path cell.</summary>
    public void SetCabinDir(CarInfoItem _carInfo)
    {
        var move = _trainMove = _carInfo.trainMove;
        if (!ShowTrainTile(_carInfo, move._index) || move._index + 1 >= _TrainCells.Count)
            return;
        var next = _TrainCells[move._index + 1];
        bool across = next._x == _carInfo._x;
        _carInfo._dir = across ? next._y < _carInfo._y ? Dir.L : Dir.R : next._x < _carInfo._x ? Dir.U : Dir.D;
        int picture = across ? 0 : 1;
        if (_carInfo._skin is not null && picture < _gameInfo._cabins.Count)
            _carInfo._skin.Sprite = _gameInfo._cabins[picture];
        _carInfo.rect.Size = TrainTileSize;
    }

    static bool ShowTrainTile(CarInfoItem tile, int index)
    {
        bool shown = index >= -1;
        tile._skin?.Node.SetActive(shown);
        return shown;
    }
}
