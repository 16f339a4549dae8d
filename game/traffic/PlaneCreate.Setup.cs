/*
 * Turns a level's table of integer codes into a playable board. CraetePlane is the way in: it
 * settles the index, has Init load the level's data over the state of the last level, empties the
 * board with RestoreAll and then runs Create. Create lays the cells, where LayCell passes each
 * code to DecodeCell and SetInfo files the tiles that come of it; the frames, the task, the
 * obstacles, the gate numbers and the edge cars follow. The order matters: Init supplies the map
 * and lists that the later steps read, and the pools must be emptied before new cells are drawn
 * from them.
 */
namespace Velmira;

// Building a level's board: the per-level reset, the cell codes, the frame pieces, gate numbers and edge cars.
public sealed partial class PlaneCreate
{
    /// <summary>The first level index that the replay after the last level draws from.</summary>
    const int ReplayFrom = 60;

    /// <summary>
    /// The shifts are half the extra size, so a larger picture grows outwards only. An edge of 76
    /// shifted by 2.5 reaches 35.5 inwards, the same as a plain 71 picture, and 40.5 outwards; an
    /// inner corner of 81 shifted by 5 reaches 35.5 and 45.5.
    /// </summary>
    const float CellPicture = 71, EdgePicture = 76, InnerCornerPicture = 81, EdgeShift = 2.5f, InnerCornerShift = 5;

    /// <summary>Builds the board of level <paramref name="lv"/>.</summary>
    public void CraetePlane(int lv)
    {
        // Leaves before anything is reset, so the board that is up stays as it was. ValidLevel
        // relies on this check too, since with no levels its draw would return index 0, which does
        // not exist.
        if (_gameInfo._levelDatas.Count == 0)
        {
            Log.Error("No traffic levels are loaded");
            return;
        }
        lv = ValidLevel(lv);
        if (JumpUI is not null)
        {
            JumpUI.Node.SetActive(true);
            JumpUI.Node.Size = JumpUI.Node.Parent?.Size ?? JumpUI.Node.Size;
        }
        // Must come before the array below, which takes its size from the map that Init sets.
        Init(lv);
        planes = new PlaneItem[GameInfo.Map.GetLength(0), GameInfo.Map.GetLength(1)];
        // Has to run before Create, because both use the same pools and a later call would take
        // the new cells and tiles away again.
        RestoreAll();
        InitMoves();
        // The centre of the top-left cell, chosen so that the board is centred on its parent: with
        // 9 columns the first lies 4 widths to the left and the last 4 widths to the right.
        startPos = new Vector2(-width * (Columns - 1) / 2, width * (Rows - 1) / 2);
        FitTray();
        Create(lv);
        (isMove, isTrainMove) = (false, false);
        ShowNewCar();
        AddBtnEvent();
    }

    /// <summary>A level index that exists: one beyond the list (a developer jump, a mode switch) becomes a replay draw.</summary>
    public int ValidLevel(int lv)
    {
        int count = _gameInfo._levelDatas.Count;
        if (lv >= 0 && lv < count)
            return lv;
        Log.Error($"Level {lv} does not exist; playing another");
        // Passing -1 excludes no level, since a draw is never negative.
        lv = DrawReplay(-1);
        // Init takes _currentPoint from the save and not from its argument, so the replacement has
        // to be stored for the two to agree.
        AppData.Instance.eliminateLevel = lv;
        return lv;
    }

    /// <summary>A level to replay after the last one, never <paramref name="last"/>; from all levels when the replay range is too small.</summary>
    public int DrawReplay(int last)
    {
        int count = _gameInfo._levelDatas.Count;
        // The upper bound is exclusive. With 100 levels the draw runs from 60 to 98, so the last
        // level is left out; the replay range needs at least 63 levels, and with 62 the draw runs
        // over all of them, 0 to 61.
        int from = count - 2 > ReplayFrom ? ReplayFrom : 0, to = count - 2 > ReplayFrom ? count - 1 : count;
        // With a single candidate the loop below could never end if that level were also the last
        // one played, so it is returned even then.
        if (to - from <= 1)
            return from;
        int drawn;
        do
            drawn = Rng.Int(from, to);
        while (drawn == last);
        return drawn;
    }

    /// <summary>
    /// Resets the state of a level and copies the data of level lv into the board's fields. It
    /// expects an index that exists, and it only sets values: cells and tiles are handled by
    /// RestoreAll and Create.
    /// </summary>
    public void Init(int lv)
    {
        var level = _gameInfo._levelDatas[lv];
        var save = AppData.Instance;
        foreach (var truck in trainCars)
            truck.SetActive(false);
        // A booster booked by the hub just before the build counts as a prop of this level.
        (isUseful, isRevive, isProp) = (false, false, isProp && (isRainbow || isBlasting || isTrail));
        (chessNum, lastChess, comb_normal, nothing_normal) = (0, TrafficType.Ambulance, 0, -1);
        // The three lessons hang on the zero-based index, so they fall on the sixth, twelfth and
        // twenty-fifth levels, and each starts only while its flag in the save is unset.
        if (lv == 5 && !save.isCrane)
            (isPropTeach, isLockCrane) = (true, true);
        if (lv == 11 && !save.isExchange)
            (isLockExchange, isPropTeach) = (true, true);
        if (lv == 24 && !save.isCross)
            (isLockCross, isPropTeach) = (true, true);
        (isLest, getCoin, _reviveTime, isReviveCrane, isPointTeach, isFirstCar, isSecondCar, isEndOut) = (false, 0, 0, false, false, false, false, false);
        currentTraffic = [];
        catAnima?.Play("stand");
        (isCollect, isEnd, nextCarInfo, des) = (false, false, null, 0);
        (_Ambulance, _Fly, _Train) = (0, 0, 0);
        (isUse, isCrane, isCrossBlasting, isExchange, moveIndex, firstCar, secondCar) = (false, false, false, false, 0, null, null);
        _TrainCells = [];
        (_Snow, _Repair, _Grass, _haveGrass) = (0, 0, 0, 0);
        (_lockDatas, _sleepDatas, _boxDatas, _smogDatas, _relockDatas, _turnDatas, _railingDatas, _smogList) = ([], [], [], [], [], [], [], []);
        (ambulances, flys, snows, repairs, grasses, trians, temp) = ([], [], [], [], [], [], []);
        (_combo, _currentPoint, Score, isEnergy) = (0, save.eliminateLevel, 0, true);
        // The fourth star value is the score that releases the energy prop. A level with fewer
        // than four gets the largest int, which keeps the prop out of reach.
        EnergyScore = level.stars.Count > 3 ? level.stars[3] : int.MaxValue;
        (isEndRestore, isPass) = (false, false);
        (_railingDatas, _smogDatas, _turnDatas, _sleepDatas, _lockDatas, _boxDatas, _relockDatas) =
            (level.railingCells, level.smogDatas, level.turnDatas, level.sleepDatas, level.lockDatas, level.boxDatas, level.relockDatas);
        isDesSmog = false;
        (_taskType, _difficulty, _moveNum) = (level.taskType, level._difficulty, level._moves);
        // Works on _moveNum, so it must follow the assignment of the level's own move count.
        TrimMoves(save);
        GameInfo.Map = level.Map;
        (moves, createCars, allCars, _cars, _planeItemList, EdgeCars) = ([], [], [], [], [], []);
        (blastCar, trailCar) = (null, null);
    }

    /// <summary>A player on a winning streak gets a move or two fewer, one on a losing streak a move or two more.</summary>
    void TrimMoves(AppData save)
    {
        // The counters live in the save and rise with each build, a repeated level included. At a
        // score of 100 or more, a level of 20 moves starts with 19 the first time and 18 from the
        // second on. Scores between -99 and 99 change neither the moves nor the counters; only
        // reaching the opposite limit sets a counter back to 0.
        if (save._Score >= 100)
        {
            save.failTimes_100 = 0;
            save.winTimes_100++;
            _moveNum -= save.winTimes_100 < 2 ? 1 : 2;
        }
        else if (save._Score <= -100)
        {
            save.winTimes_100 = 0;
            save.failTimes_100++;
            _moveNum += save.failTimes_100 < 2 ? 1 : 2;
        }
    }

    public void InitMoves()
    {
        (isMove, isMoveR, isMoveU, isMoveL, isMoveD) = (false, false, false, false, false);
        (dirMoves, curMoves, r_moves, u_moves, l_moves, d_moves) = ([], [], [], [], [], []);
    }

    /// <summary>
    /// Shares its name with its type: GameInfo.Map reads this instance, while new
    /// GameInfo.ComparatorMin() still names the nested class.
    /// </summary>
    GameInfo GameInfo => _gameInfo;

    /// <summary>
    /// Builds the board in passes. The hole frames replace the edge pictures that LayCell set, and
    /// SortDir and ResetEdge come last because they read the gates and tiles already filed in the
    /// cells.
    /// </summary>
    public void Create(int lv)
    {
        var map = GameInfo.Map;
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
                LayCell(r, c, map[r, c]);
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
            {
                // Holes are listed as well, row by row until SortDir puts the list in its own
                // order.
                _planeItemList.Add(planes[r, c]);
                if (map[r, c] != -1)
                    FrameByHoles(r, c);
            }
        TakeTask(lv);
        TakeObsType();
        SetdifficultyColor(lv);
        TakePropFor();
        ShowAllCars();
        SortDir();
        ResetEdge();
    }

    /// <summary>
    /// Takes one cell from the pool, places it and gives it a first frame. A hole ends there, with
    /// at most a park picture; any other cell goes on to have its code decoded.
    /// </summary>
    void LayCell(int r, int c, int code)
    {
        _car1 = null;
        var cell = PlanePool._instance!.CreateOne(parent.Position, Vector3.Zero, Vector3.One, 0);
        cell.Node.SetParent(parent, keepWorld: false);
        cell.Node.LocalScale = Vector3.One;
        // Rows count downwards while y grows upwards, hence the minus.
        cell.Node.AnchoredPosition = startPos + new Vector2(width * c, -width * r);
        planes[r, c] = cell;
        SetFrame(cell, 0, CellPicture, CellPicture, Vector2.Zero);
        cell._image.Node.SetActive(code != -1);
        if (code == -1)
        {
            PlantHole(cell, r, c);
            return;
        }
        // A corner cell is caught by the row tests and gets a top or bottom edge here;
        // FrameByHoles then gives it its corner piece.
        if (r == 0)
            SetFrame(cell, 1, CellPicture, EdgePicture, new Vector2(0, EdgeShift));
        else if (r == Rows - 1)
            SetFrame(cell, 2, CellPicture, EdgePicture, new Vector2(0, -EdgeShift));
        else if (c == 0)
            SetFrame(cell, 3, EdgePicture, CellPicture, new Vector2(-EdgeShift, 0));
        else if (c == Columns - 1)
            SetFrame(cell, 4, EdgePicture, CellPicture, new Vector2(EdgeShift, 0));
        DecodeCell(r, c, code);
    }

    // A hole inside the board holds a piece of the park; one on the gate ring is the tray's own edge and stays bare.
    // Neighbouring holes take different pieces, so that a large hole reads as a garden rather than a pattern.
    void PlantHole(PlaneItem cell, int r, int c)
    {
        var pieces = GameInfo._holeSprites;
        if (OnBorder(r, c) || pieces.Count == 0)
            return;
        // One step down moves on one picture and one step right moves on two, so side neighbours
        // differ only with three or more pieces. With 5 pieces, cell (1, 1) takes 3, the cell to
        // its right 0 and the one below it 4.
        cell._image.Sprite = pieces[(r + 2 * c) % pieces.Count];
        cell._image.Node.SetActive(true);
    }

    void SetFrame(PlaneItem cell, int picture, float w, float h, Vector2 offset)
    {
        // A picture number beyond the list keeps the sprite the cell has, but the size and offset
        // still apply.
        if (picture < GameInfo._mapSprites.Count)
            cell._image.Sprite = GameInfo._mapSprites[picture];
        cell._image.Node.Size = new Vector2(w, h);
        cell._image.Node.AnchoredPosition = offset;
    }

    bool OnBorder(int r, int c) => r == 0 || r == Rows - 1 || c == 0 || c == Columns - 1;

    void DecodeCell(int r, int c, int v)
    {
        // Code 0 is an open cell that starts empty.
        if (v < 1)
            return;
        bool easy = _difficulty is "Easy" or "Easy1";
        // From the right, the digits give the gate, two digits of direction and the colour plus
        // one. Code 3025 makes a gate of kind 6 and a car of colour 2 facing direction 2. Both fit
        // in one cell because SetInfo keeps gates and cars in separate slots.
        if (v >= 1000 && OnBorder(r, c))
        {
            var gate = MakeGate(v % 10 + 1);
            var carTile = MakeCar((TrafficType)(v / 1000 - 1), (Dir)(v / 10 % 100));
            SetInfo(r, c, carTile);
            SetInfo(r, c, gate);
        }
        else if (v % 100 >= 10 && OnBorder(r, c))
        {
            var gate = MakeGate(v % 10 + 1);
            SetInfo(r, c, MakeCar(RandomColor(), RandomDir()));
            SetInfo(r, c, gate);
        }
        else if (v % 100 <= 4)
        {
            // On an easy level 302 means colour 2, direction 2. Below 100 the colour comes out as
            // -1, which MakeCar replaces with a random one. "Mid" uses the whole code as the
            // direction, so there only 1 to 4 hold and anything larger is drawn at random too.
            var (colour, facing) = easy ? ((TrafficType)(v / 100 - 1), (Dir)(v % 100))
                : _difficulty == "Mid" ? (RandomColor(), (Dir)v) : (RandomColor(), RandomDir());
            SetInfo(r, c, MakeCar(colour, facing));
        }
        else if (v % 100 <= 8)
        {
            // The last two digits 5 to 8 become the gate kinds 6 to 9.
            SetInfo(r, c, MakeGate(v % 100 + 1));
        }
        else
        {
            // Passes the whole code on, not just its last two digits. On the border only codes
            // ending in 09 get this far, because the gate branches take the higher ones.
            SetInfo(r, c, MakeFixed(v));
        }
    }

    /// <summary>A gate; its arrow picture is turned to point where the gate sends cars.</summary>
    CarInfoItem MakeGate(int kind)
    {
        var gate = Take(kind);
        gate.trafficType = (TrafficType)kind;
        gate._dir = GateDir(gate.trafficType);
        gate.rect.Size = new Vector2(width, width);
        gate.Node.SetParent(parent2, keepWorld: false);
        // The unturned arrow points right, and positive angles turn it anticlockwise.
        gate._skin?.Node.LocalAngles = new Vector3(0, 0, gate.trafficType switch
        {
            TrafficType.D => -90,
            TrafficType.L => 180,
            TrafficType.U => 90,
            _ => 0,
        });
        if (GameInfo.Arrow_Dark is { } arrow && gate._skin is not null)
            gate._skin.Sprite = arrow;
        return gate;
    }

    /// <summary>The way a gate sends its cars.</summary>
    public static Dir GateDir(TrafficType gate) => gate switch
    {
        TrafficType.D => Dir.D,
        TrafficType.L => Dir.L,
        TrafficType.U => Dir.U,
        TrafficType.R => Dir.R,
        _ => Dir.None,
    };

    /// <summary>A plain car; a colour or direction that a code cannot give is drawn at random.</summary>
    CarInfoItem MakeCar(TrafficType colour, Dir facing)
    {
        var tile = Take(0);
        tile._passType = PassType.No;
        // This check is what lets DecodeCell pass on values outside the colours; the sprite is
        // chosen last, once colour and direction are settled.
        tile.trafficType = colour is >= TrafficType.CarRed and <= TrafficType.CarOrange ? colour : RandomColor();
        tile._dir = facing is >= Dir.U and <= Dir.L ? facing : RandomDir();
        tile.rect.Size = new Vector2(width, width);
        tile.Node.SetParent(parent3, keepWorld: false);
        tile.ShowCarSprite();
        return tile;
    }

    /// <summary>
    /// A tile that is neither car nor gate. The code plus one is both its template and its type, so
    /// code 12 gives template 13, and _dir keeps the raw code instead of a heading.
    /// </summary>
    CarInfoItem MakeFixed(int v)
    {
        var tile = Take(v + 1);
        tile.trafficType = (TrafficType)(v + 1);
        tile._passType = PassType.No;
        tile._dir = (Dir)v;
        tile.Node.SetParent(parent4, keepWorld: false);
        if (tile.trafficType is TrafficType.Flower or TrafficType.Triangle1 or TrafficType.Triangle2 or TrafficType.Triangle3)
            tile.rect.Size = new Vector2(width, width);
        // The distance from Triangle1 is the picture's index, which needs the three triangle types
        // to stay consecutive.
        int triangle = tile.trafficType - TrafficType.Triangle1;
        if (triangle is >= 0 and < 3 && tile._skin is not null && triangle < GameInfo._triangles.Count)
            tile._skin.Sprite = GameInfo._triangles[triangle];
        return tile;
    }

    /// <summary>A tile of a template from the pool, at the board's origin.</summary>
    CarInfoItem Take(int template) => CarInfoPool._instance!.CreateOne(parent.Position, Vector3.Zero, Vector3.One, template);

    /// <summary>
    /// Prefers the colours in _colorDatas; with none there, it draws from the values 0 to 5.
    /// </summary>
    TrafficType RandomColor() => _colorDatas.Count > 0 ? Rng.Pick(_colorDatas) : (TrafficType)Rng.Int(0, 6);

    static Dir RandomDir() => (Dir)Rng.Int(1, 5);

    /// <summary>
    /// A position outside the board is not a hole, so callers may ask about any neighbour without
    /// checking the range.
    /// </summary>
    bool IsHole(int r, int c) => r >= 0 && r < Rows && c >= 0 && c < Columns && GameInfo.Map[r, c] == -1;

    /// <summary>
    /// Picks the frame from the holes around a cell; the first matching case wins: board corner,
    /// then a hole above, below, left and right. A cell with holes above and to its left takes
    /// picture 6, shifted by (-2.5, 2.5). Without a match the frame from LayCell stays, unless a
    /// diagonal hole asks for an inner corner.
    /// </summary>
    void FrameByHoles(int r, int c)
    {
        int last = Columns - 1, bottom = Rows - 1;
        var cell = planes[r, c];
        var (picture, offset) = (r, c) switch
        {
            (0, 0) => (6, new Vector2(-1, 1)),
            (0, _) when c == last => (5, new Vector2(1, 1)),
            (_, 0) when r == bottom => (8, new Vector2(-1, -1)),
            _ when r == bottom && c == last => (7, new Vector2(1, -1)),
            _ when IsHole(r - 1, c) => IsHole(r, c - 1) || c == 0 ? (6, new Vector2(-1, 1)) : IsHole(r, c + 1) || c == last ? (5, new Vector2(1, 1)) : (1, new Vector2(0, 1)),
            _ when IsHole(r + 1, c) => IsHole(r, c - 1) || c == 0 ? (8, new Vector2(-1, -1)) : IsHole(r, c + 1) || c == last ? (7, new Vector2(1, -1)) : (2, new Vector2(0, -1)),
            _ when IsHole(r, c - 1) => r == 0 ? (6, new Vector2(-1, 1)) : r == bottom ? (8, new Vector2(-1, -1)) : (3, new Vector2(-1, 0)),
            _ when IsHole(r, c + 1) => r == 0 ? (5, new Vector2(1, 1)) : r == bottom ? (7, new Vector2(1, -1)) : (4, new Vector2(1, 0)),
            _ => (-1, Vector2.Zero),
        };
        if (picture >= 0)
        {
            SetFrame(cell, picture, EdgePicture, EdgePicture, offset * EdgeShift);
            return;
        }
        // Reached only when no straight side matched. One picture is all a cell can show, so with
        // several diagonal holes the first in this order counts.
        var corner = IsHole(r - 1, c - 1) ? (9, new Vector2(-1, 1)) : IsHole(r - 1, c + 1) ? (10, new Vector2(1, 1))
            : IsHole(r + 1, c - 1) ? (11, new Vector2(-1, -1)) : IsHole(r + 1, c + 1) ? (12, new Vector2(1, -1)) : (-1, Vector2.Zero);
        if (corner.Item1 >= 0)
            SetFrame(cell, corner.Item1, InnerCornerPicture, InnerCornerPicture, corner.Item2 * InnerCornerShift);
    }

    /// <summary>Files a tile in cell [i, j] by its kind, and in the board's lists.</summary>
    public void SetInfo(int i, int j, CarInfoItem tile)
    {
        var cell = planes[i, j];
        // The slot follows from trafficType, so the type must be set before the call. Anything
        // without a slot of its own becomes the cell's _son, and a second tile for the same slot
        // replaces the first there.
        switch (tile.trafficType)
        {
            case TrafficType.D or TrafficType.L or TrafficType.U or TrafficType.R: cell._dirObj = tile; break;
            case TrafficType.Fly: cell._fly = tile; break;
            case TrafficType.Snow: cell._snow = tile; break;
            case TrafficType.Turn: cell._turn = tile; break;
            case TrafficType.Grass: cell._grass = tile; break;
            case TrafficType.Relock: cell._relock = tile; break;
            default: cell._son = tile; break;
        }
        (tile._x, tile._y, tile.p_trans) = (i, j, cell);
        // Copies the cell's position within its parent, so the tile must already hang under its
        // own layer, and that layer must line up with the cells' layer.
        tile.Node.AnchoredPosition = cell.Node.AnchoredPosition;
        tile.Node.LocalScale = Vector3.One;
        if (tile.trafficType == TrafficType.Train)
            SetTrainDir(tile);
        else if (tile.trafficType == TrafficType.Cabin)
            SetCabinDir(tile);
        // Plain cars enter both allCars and _cars, gates only createCars. Snow, grass, turn and
        // relock tiles join none of these lists and are reached through their cell.
        if (tile.IsPlainCar || tile.trafficType is TrafficType.Ambulance or TrafficType.Fly or TrafficType.Train or TrafficType.Cabin
            or TrafficType.Repair or TrafficType.Smog or TrafficType.Handrail or TrafficType.Railing)
            allCars.Add(tile);
        if (tile.IsGate)
            createCars.Add(tile);
        if (tile.IsPlainCar)
            _cars.Add(tile);
        if (tile.trafficType == TrafficType.Smog)
            _smogList.Add(tile);
    }

    public void TakeTask(int lv)
    {
        // The names must match exactly; any other task type adds nothing to the board.
        switch (_taskType)
        {
            case "Ambulance": TakeAmbulance(lv); break;
            case "Fly": TakeFly(lv); break;
            case "Train": TakeTrian(lv); break;
            case "Snow": TakeSnow(lv); break;
            case "Repair": TakeRepair(lv); break;
            case "Grass": TakeGrass(lv); break;
        }
    }

    public void TakeObsType()
    {
        if (_boxDatas.Count > 0)
            TakeBox();
        if (_lockDatas.Count > 0)
            TakeLock();
        if (_sleepDatas.Count > 0)
            TakeSleep();
        if (_smogDatas.Count > 0)
            TakeSmog();
        if (_railingDatas.Count > 0)
            TakeRail();
        if (_turnDatas.Count > 0)
            TakeTurn();
        if (_relockDatas.Count > 0)
            TakeRelock();
    }

    /// <summary>Numbers the gates along the spiral, from its centre outwards.</summary>
    public void SortDir()
    {
        // Numbers every cell, holes included, from 1 at the top-left corner; on a 3 by 3 board the
        // centre gets 9. The sort below needs these numbers, and the gates then get their own
        // count from 0.
        LuoXuan(planes);
        _planeItemList.Sort(new GameInfo.ComparatorMin());
        int number = 0;
        foreach (var cell in _planeItemList)
            if (cell._dirObj is { } gate)
                gate._index = number++;
        createCars.Sort(new GameInfo.ComparatorCarMax());
    }

    /// <summary>The free plain cars that stand first in a row or column, seen from outside the board.</summary>
    public void ResetEdge()
    {
        // Looks along each row and column from both ends. A locked, sleeping or boxed tile that
        // stands first is not taken, yet it still hides the cars behind it. A car that leads both
        // a row and a column is listed once.
        EdgeCars = [];
        for (int r = 0; r < Rows; r++)
        {
            var left = FirstInLine(r, 0, 0, 1);
            AddEdge(left);
            if (FirstInLine(r, Columns - 1, 0, -1) is { } right && right != left)
                AddEdge(right);
        }
        for (int c = 0; c < Columns; c++)
        {
            var top = FirstInLine(0, c, 1, 0);
            AddEdge(top);
            if (FirstInLine(Rows - 1, c, -1, 0) is { } bottom && bottom != top)
                AddEdge(bottom);
        }

        void AddEdge(CarInfoItem? tile)
        {
            if (tile is { IsPlainCar: true, isLock: false, isSleep: false, isBox: false } && !EdgeCars.Contains(tile))
                EdgeCars.Add(tile);
        }
    }

    CarInfoItem? FirstInLine(int r, int c, int dr, int dc)
    {
        // Passes over cells without a _son and stops when Cell finds no cell at that position.
        for (; Cell(r, c) is { } cell; r += dr, c += dc)
            if (cell._son is { } tile)
                return tile;
        return null;
    }

    /// <summary>Clears the board: every cell and tile back to its pool, the turn's routines and tweens stopped, helicopters gone.</summary>
    public void RestoreAll()
    {
        // A turn left half way must not go on acting on tiles that the next board reuses.
        StopRoutines();
        CancelCalls();
        // Tweens stop before the pools take the tiles back, or a running one could still move a
        // tile that the next board has drawn.
        foreach (var layer in new[] { parent, parent1, parent2, parent3, parent4, parent5, nextpos })
            if (layer is not null)
                Tween.StopAllUnder(layer);
        (isEndRestore, isCollect, isMove) = (false, false, false);
        PlanePool._instance?.DesObjAll();
        CarInfoPool._instance?.DesObjAll();
        foreach (var plane in GameInfo.airPlanes)
            plane.Destroy();
        // A fresh list keeps the next clearing from destroying the same helicopters twice.
        GameInfo.airPlanes = [];
    }
}
