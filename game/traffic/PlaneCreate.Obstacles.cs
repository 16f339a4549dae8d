/*
 * Fills the board with task pieces, obstacles and car markings from the level's cell lists. The
 * placing methods take a pooled tile, set its kind, size and picture, and file it with SetInfo at
 * the index that BoardIndex computes; Place does this for the simple kinds. Ambulance, fly, snow,
 * repair and grass read the level by number and also reset a task counter and a tile list, which
 * the intro later plays through. Box, lock, sleep and relock act on cars already standing on the
 * board, so the cars must be placed first.
 */
namespace Velmira;

// Task pieces and obstacles from the level's cell lists.
public sealed partial class PlaneCreate
{
    /// <summary>
    /// SmogTemplate is also the base for rail heads: directions 1 to 4 give templates 20 to 23,
    /// just below RailingTemplate.
    /// </summary>
    const int AmbulanceTemplate = 14, FlyBodyTemplate = 15, SnowTemplate = 16, RepairTemplate = 17, GrassTemplate = 18,
        SmogTemplate = 19, RailingTemplate = 24, RelockTemplate = 25;

    /// <summary>
    /// Bar length per railing cell: a rail of length 3 gets a bar 195 long.
    /// </summary>
    const float RailBar = 65;

    /// <summary>The board index of a level cell, which counts its rows from the bottom.</summary>
    public (int Row, int Column) BoardIndex(RainCells cell) => (Rows - 1 - cell._x, cell._y);

    /// <summary>Takes a tile, sets it up and files it at a level cell.</summary>
    CarInfoItem Place(int template, TrafficType kind, RainCells at, Node layer, Vector2 frame, Sprite? picture = null, PassType? pass = null)
    {
        // A null picture keeps the sprite the tile came with, and a null pass keeps its _passType.
        var tile = Take(template);
        tile.trafficType = kind;
        if (pass is { } blocks)
            tile._passType = blocks;
        tile.rect.Size = frame;
        tile.Node.SetParent(layer, keepWorld: false);
        if (picture is not null && tile._skin is not null)
            tile._skin.Sprite = picture;
        // With nine rows, level row 0 becomes board row 8 and level row 8 becomes board row 0.
        var (i, j) = BoardIndex(at);
        SetInfo(i, j, tile);
        return tile;
    }

    /// <summary>
    /// Does not go through Place, because size, lights and picture all depend on the direction,
    /// which is set first.
    /// </summary>
    public void TakeAmbulance(int lv)
    {
        var level = _gameInfo._levelDatas[lv];
        _Ambulance = level.ambulances.Count;
        ambulances = [];
        foreach (var record in level.ambulances)
        {
            _ambulance = record;
            var tile = Take(AmbulanceTemplate);
            (tile.trafficType, tile._passType) = (TrafficType.Ambulance, PassType.No);
            tile._dir = (Dir)record._dir;
            // The ambulance is long: its picture stands upright or lies across with its direction.
            bool upright = tile._dir is Dir.U or Dir.D;
            tile.rect.Size = upright ? new Vector2(70, 90) : new Vector2(90, 70);
            tile.rect.AnchoredPosition = upright ? new Vector2(0, 5) : Vector2.Zero;
            SetAmbulanceLights(tile);
            tile.Node.SetParent(parent4, keepWorld: false);
            // Directions count from 1 and the sprites from 0, so direction 3 takes sprite 2; a
            // value outside 1 to 4 leaves the picture unchanged.
            if (tile._skin is not null && record._dir is >= 1 and <= 4)
                tile._skin.Sprite = _gameInfo._ambulanceSprites[record._dir - 1];
            var (i, j) = BoardIndex(record);
            SetInfo(i, j, tile);
            ambulances.Add(tile);
            _carInfo = tile;
        }
    }

    /// <summary>Places the ambulance's flashing lights for the way it faces.</summary>
    public static void SetAmbulanceLights(CarInfoItem tile)
    {
        // Reads tile._dir, so the direction must be set before the call. Each of the four
        // directions shows one light group and hides the other; with any other value both stay as
        // they were.
        var (sideways, upright) = (tile.shakeAnima_LR, tile.shakeAnima_UD);
        switch (tile._dir)
        {
            case Dir.U:
                sideways?.SetActive(false);
                upright?.SetActive(true);
                upright?.At(0, 40);
                break;
            case Dir.R:
                sideways?.SetActive(true);
                sideways?.At(0.5f, 27);
                upright?.SetActive(false);
                break;
            case Dir.D:
                sideways?.SetActive(false);
                upright?.SetActive(true);
                upright?.At(0, 19);
                break;
            case Dir.L:
                sideways?.SetActive(true);
                sideways?.At(-1.5f, 27);
                upright?.SetActive(false);
                break;
        }
    }

    /// <summary>Called when an ambulance moves or leaves; nothing needs doing then.</summary>
    public void SetAmbulanceTran() { }

    /// <summary>
    /// One record becomes five tiles: four hidden parts that occupy a 2 by 2 block and one body
    /// that shows the picture.
    /// </summary>
    public void TakeFly(int lv)
    {
        var level = _gameInfo._levelDatas[lv];
        _Fly = level.flies.Count;
        flys = [];
        foreach (var record in level.flies)
        {
            _fly = record;
            var (i, j) = BoardIndex(record);
            CarInfoItem? anchor = null;
            // The record names the lower left cell. From board cell (5, 2) the parts go to (5, 2),
            // (4, 2), (5, 3) and (4, 3), so a record needs a row above it and a column to its
            // right.
            foreach (var (di, dj) in new[] { (0, 0), (-1, 0), (0, 1), (-1, 1) })
            {
                var part = Take(0);
                part.trafficType = TrafficType.Fly;
                part.rect.Size = new Vector2(width, width);
                part.Node.SetParent(parent2, keepWorld: false);
                part._skin?.Node.SetActive(false);
                SetInfo(i + di, j + dj, part);
                // The first part, on the record's own cell, becomes the anchor and lists the other
                // three in flyItemList.
                if (anchor is null)
                    anchor = part;
                else
                    anchor.flyItemList.Add(part);
            }
            // The body is not filed with SetInfo; only its own coordinates and cell reference are
            // written, so the cells stay with the parts. The list flys holds bodies, not anchors.
            var body = Take(FlyBodyTemplate);
            body.trafficType = TrafficType.Fly;
            body.rect.Size = new Vector2(2 * width, 2 * width);
            body.Node.SetParent(parent, keepWorld: false);
            if (body._skin is not null)
                body._skin.Sprite = _difficulty == "Difficult" ? _gameInfo._fly_Difficult : _gameInfo._fly_Normal;
            (body._x, body._y, body.p_trans) = (i, j, planes[i, j]);
            // Half a cell right and up from the lower left cell is the centre of the block: with a
            // width of 70, the shift is (35, 35).
            body.Node.AnchoredPosition = planes[i, j].Node.AnchoredPosition + new Vector2(width / 2, width / 2);
            body.Node.LocalScale = Vector3.One;
            flys.Add(body);
            _carInfo = body;
        }
    }

    public void TakeSnow(int lv)
    {
        var level = _gameInfo._levelDatas[lv];
        _Snow = level.snows.Count;
        snows = [];
        // The nested assignments leave _snow at the last record and _carInfo at the last tile. No
        // pass type is given, so the template's own one stands.
        foreach (var record in level.snows)
            snows.Add(_carInfo = Place(SnowTemplate, TrafficType.Snow, _snow = record, parent2, new Vector2(width, width), _gameInfo._snowSprite));
    }

    public void TakeRepair(int lv)
    {
        var level = _gameInfo._levelDatas[lv];
        _Repair = level.repairDatas.Count;
        repairs = [];
        // The picture is the fourth repair sprite; with three or fewer in the list, the tile keeps
        // its own.
        foreach (var record in level.repairDatas)
            repairs.Add(_carInfo = Place(RepairTemplate, TrafficType.Repair, _repair = record, parent2, new Vector2(width, width),
                _gameInfo._repairSprites.Count > 3 ? _gameInfo._repairSprites[3] : null, PassType.No));
    }

    public void TakeGrass(int lv)
    {
        var level = _gameInfo._levelDatas[lv];
        // Unlike the other task counters, this one is not the number of pieces placed; that goes
        // into _haveGrass.
        _Grass = level.grassCells._needNum;
        _haveGrass = level.grassCells.rainCells.Count;
        grasses = [];
        foreach (var record in level.grassCells.rainCells)
            grasses.Add(_carInfo = Place(GrassTemplate, TrafficType.Grass, _grass = record, parent2, new Vector2(width, width), _gameInfo._grassSprite, PassType.Yes));
    }

    /// <summary>
    /// The tuple lets one expression set the flag and hand back the overlay; MarkCars ignores its
    /// first value.
    /// </summary>
    public void TakeBox() => MarkCars(_boxDatas, tile => (tile.isBox = true, tile.Box));

    public void TakeLock() => MarkCars(_lockDatas, tile => (tile.isLock = true, tile._Lock));

    public void TakeSleep() => MarkCars(_sleepDatas, tile => (tile.isSleep = true, tile._Sleep));

    /// <summary>Marks the tiles standing on the listed cells and shows the mark's overlay; empty cells are skipped.</summary>
    void MarkCars(List<RainCells> cells, Func<CarInfoItem, (bool, ClipPlayer?)> mark)
    {
        foreach (var record in cells)
        {
            var (i, j) = BoardIndex(record);
            if (Cell(i, j)?._son is not { } tile)
                continue;
            // The flag is set even when the tile has no overlay to show.
            var (_, overlay) = mark(tile);
            overlay?.Node.SetActive(true);
        }
    }

    public void TakeSmog()
    {
        foreach (var record in _smogDatas)
        {
            var smog = Place(SmogTemplate, TrafficType.Smog, record, parent4, new Vector2(70, 65), _gameInfo._smogSprite, PassType.No);
            smog._dir = Dir.None;
            smog._skin?.Node.SetActive(false);
            ShowCloud(smog);
            _carInfo = smog;
        }
    }

    public void TakeRail()
    {
        foreach (var record in _railingDatas)
        {
            // The direction selects the head's template: 2 gives 19 + 2 = 21. Values outside 1 to
            // 4 would land on another kind, such as 0 on smog.
            var head = Place(SmogTemplate + record._dir, TrafficType.Handrail, record, parent4, new Vector2(70, 80), pass: PassType.No);
            head._dir = Dir.None;
            if (head.rail is not null && record._dir is >= 1 and <= 4)
            {
                bool upright = record._dir is 1 or 3;
                head.rail.Node.Size = upright ? new Vector2(26, RailBar * record._length) : new Vector2(RailBar * record._length, 50);
                var bars = upright ? _gameInfo.U_D_sprites : _gameInfo.L_R_sprites;
                // The sprite list is indexed by length itself, not length minus one; a length
                // beyond the list keeps the present sprite.
                if (record._length < bars.Count)
                    head.rail.Sprite = bars[record._length];
            }
            var (i, j) = BoardIndex(record);
            // Board rows grow downwards while anchored y grows upwards, hence the minus on di
            // below. With step (0, 1), width 70 and length 2, the bar's centre lies 70 to the
            // right.
            var (di, dj) = Step((Dir)record._dir);
            // The bar reaches from the head over the railing cells.
            head.rail?.Node.AnchoredPosition = new Vector2(dj, -di) * (width * record._length / 2);
            // Starts at 1 because the head holds cell 0: a head at (4, 1) with step (0, 1) and
            // length 3 puts pieces on (4, 2), (4, 3) and (4, 4).
            for (int k = 1; k <= record._length; k++)
            {
                var piece = Take(RailingTemplate);
                (piece.trafficType, piece._passType, piece._dir) = (TrafficType.Railing, PassType.No, Dir.None);
                piece.rect.Size = new Vector2(width, width);
                // The pieces occupy their cells unseen; the head's single bar is the visible part.
                piece.rect.SetActive(false);
                piece.Node.SetParent(parent4, keepWorld: false);
                SetInfo(i + di * k, j + dj * k, piece);
                head.rails.Add(piece);
            }
            _carInfo = head;
        }
    }

    public void TakeTurn()
    {
        foreach (var record in _turnDatas)
        {
            var arrow = Take(0);
            arrow.trafficType = TrafficType.Turn;
            arrow.rect.Size = new Vector2(width, width);
            arrow._dir = (Dir)record._dir;
            // Checked against the sprite count too, so a direction without a picture still sets
            // _dir but leaves the sprite alone.
            if (arrow._skin is not null && record._dir is >= 1 and <= 4 && record._dir - 1 < _gameInfo._turnSprites.Count)
                arrow._skin.Sprite = _gameInfo._turnSprites[record._dir - 1];
            arrow.Node.SetParent(parent2, keepWorld: false);
            var (i, j) = BoardIndex(record);
            SetInfo(i, j, arrow);
            _carInfo = arrow;
        }
    }

    public void TakeRelock()
    {
        foreach (var record in _relockDatas)
            _carInfo = Place(RelockTemplate, TrafficType.Relock, record, parent2, new Vector2(width, width), _gameInfo._relockSprite);
        // Runs after all relock tiles are placed, since a car is locked only if its cell has a
        // _relock by then.
        foreach (var tile in _cars)
            if (tile.p_trans?._relock is not null)
                tile.LockUp();
    }
}
