/*
 * Plans a tile's slide, files the tile where it arrives and takes it out of play at a gate or
 * hole. CheckMove scans the cells ahead and leaves its plan in goNum and target; the frame update
 * drives the node there and calls GoOver. After a turning arrow GoOver may plan a further slide;
 * otherwise it reports to MoveDown, directly or once TakeColour's pulse has ended. MoveDown passes
 * the turn from one direction to the next by means of the board's dirMoves and curMoves lists, so
 * a tile that stays in dirMoves holds up the turn.
 */
namespace Velmira;

// A tile's slide: how far it may go, what happens when it arrives, and how it leaves the board.
public sealed partial class CarInfoItem
{
    const int ColourScore = 30, AmbulanceScore = 250, LastOutSound = 9;
    const float PulseScale = 1.3f, PulseHalf = 0.2f;

    /// <summary>Shows the picture of the tile's kind facing its direction.</summary>
    public void ShowCarSprite()
    {
        // The sprite lists hold one picture per direction, counted from zero, so a direction
        // outside U to L is turned away before it can give a bad index.
        if (_skin is null || _dir is < Dir.U or > Dir.L)
            return;
        int facing = (int)_dir - 1;
        var sprites = gameInfo ?? GameInfo.Instance;
        // The kind's place in the enum is the index: plain cars use their own value, prop cars
        // their distance from Rainbow_car, which itself reads row 0. Reordering TrafficType would
        // therefore swap pictures. A kind that matches no arm, or whose list is too short, keeps
        // the sprite it has.
        _skin.Sprite = trafficType switch
        {
            <= TrafficType.CarOrange when (int)trafficType < sprites.carSprites.Count => sprites.carSprites[(int)trafficType][facing],
            TrafficType.Ambulance when facing < sprites._ambulanceSprites.Count => sprites._ambulanceSprites[facing],
            TrafficType.Rainbow_car or TrafficType.Blasting_car or TrafficType.Trail_car when trafficType - TrafficType.Rainbow_car < sprites.propCarSprites.Count
                => sprites.propCarSprites[trafficType - TrafficType.Rainbow_car][facing],
            _ => _skin.Sprite,
        };
    }

    /// <summary>Locks the car where it stands.</summary>
    public void LockUp()
    {
        isLock = true;
        if (_Lock is not null)
        {
            _Lock.Node.TryGet<Image>()?.Enabled = true;
            _Lock.Node.SetActive(true);
        }
    }

    /// <summary>
    /// The map is indexed without a bounds check, so pass only cells known to be on the board.
    /// </summary>
    bool IsHoleAt(int r, int c) => GameInfo.Instance.Map[r, c] == -1;

    bool OnRing(int r, int c) => r == 0 || c == 0 || r == planeCreate.Rows - 1 || c == planeCreate.Columns - 1;

    /// <summary>A tile that will never move out of the way: it does not drive, or stands on the last cell of its way.</summary>
    bool StaysPut(CarInfoItem other)
    {
        // A right-moving car in the last column has no next cell, for example, so a car behind it
        // stops short instead of counting on its place.
        var (dr, dc) = PlaneCreate.Step(other._dir);
        return !other.Drives || other.isLock || other.isSleep || other.isBox || planeCreate.Cell(other._x + dr, other._y + dc) is null;
    }

    /// <summary>Plans the slide: the distance <c>goNum</c> and the <c>target</c>; with <paramref name="isGo"/> false, enters a driving tile in the sweep.</summary>
    public void CheckMove(bool isFirst, bool isGo)
    {
        // These tiles return before the reset below, with goNum as it was. GoOver has already set
        // it to 0, so its test after replanning still reads as no slide.
        if (!Drives || isLock || isBox || isSleep)
            return;
        (isMove, goNum, sameNum, isSame, F_x, F_y) = (false, 0, 0, true, _x, _y);
        target = Node.AnchoredPosition;
        var board = planeCreate;
        var (dr, dc) = PlaneCreate.Step(_dir);
        // An oncoming car gets its own branch only when this one goes down while u_moves has
        // entries, or left while r_moves has. Down and left are the later of each opposite pair in
        // the phase order right, up, left, down.
        bool headOn = !isFirst && (_dir == Dir.D && board.u_moves.Count > 0 || _dir == Dir.L && board.r_moves.Count > 0);
        bool drovePastFollowed = false;
        bool ended = false;
        // goNum counts cells driven into, sameNum cells held by followed cars. Going right from
        // column 1 of six, with a followed car in column 3 and the rest empty, goNum is 3 and
        // sameNum 1; the scan runs off the board and End makes it 4, which is column 5. With an
        // obstacle in column 5, goNum stays at 2 and the car halts in column 3, behind the one it
        // follows.
        for (int r = _x + dr, c = _y + dc; board.Cell(r, c) is { } cell && !ended; r += dr, c += dc)
        {
            (car, _fly, _turn, _relock) = (cell._son, cell._fly, cell._turn, cell._relock);
            if (IsHoleAt(r, c))
            {
                goNum++;
                End();
            }
            else if (car is null)
            {
                if (_relock is not null)
                {
                    // The car comes to rest on the pad, where GoOver locks it.
                    DriveIn();
                    Stop();
                }
                else if (_fly is { isPass: false })
                {
                    Stop();
                }
                else
                {
                    DriveIn();
                    if (_turn is not null)
                    {
                        // Both calls finish the scan at the arrow but differ when a car is
                        // followed. With one followed car before the arrow, End adds its cell and
                        // a car going down reaches the arrow itself, while Stop leaves a car going
                        // another way one cell short.
                        if (_dir == Dir.D)
                            End();
                        else
                            Stop();
                    }
                }
            }
            else if (headOn && car.IsFree && !StaysPut(car))
            {
                if (car._dir == _dir)
                {
                    sameNum++;
                }
                else if (car._dir == Opposite(_dir))
                {
                    // The cells counted so far stand only if this car follows another and had a
                    // free cell before it. Otherwise the slide is called off and goNum goes back
                    // to 0.
                    if (sameNum > 0 && drovePastFollowed)
                    {
                        Stop();
                    }
                    else
                    {
                        (isMove, goNum, sameNum, isSame) = (false, 0, 0, false);
                        ended = true;
                    }
                }
                else
                {
                    Stop();
                }
            }
            // The car just sent in drives alone, when it is planned and again when it sets off: one ahead of it that has
            // not driven yet (one placed before a hole, say) stays where it is for this slide, so it cannot be followed.
            else if (!(isFirst || isNewCreate) && car.IsFree && car._dir == _dir && !StaysPut(car))
            {
                sameNum++;
            }
            else if (_fly is { isPass: true })
            {
                // The cell is occupied here: an occupant with PassType.No blocks the way, any
                // other is driven into and the scan goes on.
                if (car._passType == PassType.No)
                    Stop();
                else
                    DriveIn();
            }
            else if (car._passType == PassType.Yes && _turn is not null)
            {
                DriveIn();
                Stop();
            }
            else
            {
                Stop();
            }
        }
        // Only running off the board leaves ended false, so the edge counts as a way out, just
        // like a hole.
        if (!ended)
            End();
        // Rows count downwards while screen y grows upwards, hence the minus: two cells up means
        // dr is -1 and goNum 2, which gives a y of 2 * width.
        var (x, y) = (dc * board.width * goNum, -dr * board.width * goNum);
        target = Node.AnchoredPosition + new Vector2(x, y);
        // The sweep only registers the slide, and isMove is cleared so that the frame update does
        // not start it yet. A car just sent in is registered even when it has nowhere to go.
        if (!isGo && (isMove || isNewCreate))
        {
            board.moves.Add(this);
            board.curMoves.Add(this);
            isMove = false;
        }

        void DriveIn()
        {
            goNum++;
            (isMove, board.isMove) = (true, true);
            // A cell driven into before any followed car lets a car meeting an oncoming one stop short of it.
            if (sameNum == 0)
                drovePastFollowed = true;
        }

        // Followed cars queue up before whatever blocks the way, so their cells are not added to
        // goNum.
        void Stop()
        {
            isSame = false;
            ended = true;
        }

        // Followed cars are taken to leave by the same way out, so their cells become free to
        // drive into.
        void End()
        {
            if (isSame)
                goNum += sameNum;
            ended = true;
            isSame = false;
        }
    }

    static Dir Opposite(Dir way) => way switch
    {
        Dir.U => Dir.D,
        Dir.D => Dir.U,
        Dir.L => Dir.R,
        Dir.R => Dir.L,
        _ => Dir.None,
    };

    /// <summary>Arrival: files the tile in its new cell, takes a turning arrow, relock pad or rainbow car into account, and lets it leave.</summary>
    public void GoOver(bool isS)
    {
        isSmoke = false;
        if (smokeParent is { Children.Count: > 0 } && smokeParent.Children[0].TryGet<UI_EffectItem>() is { } puff)
            puff.restore(false);
        (isWait, _t, isCheck, _carType, _turn0) = (false, 0, false, null, null);
        var board = planeCreate;
        var (dr, dc) = PlaneCreate.Step(_dir);
        var from = p_trans;
        (_x, _y) = (_x + dr * goNum, _y + dc * goNum);
        // The length just driven is kept in _goNum, because replanning after an arrow overwrites
        // goNum while the exit tests below still need it.
        isMove = false;
        (_goNum, goNum) = (goNum, 0);
        var cell = board.planes[_x, _y];
        (_carType, _turn0) = (cell._dirObj, cell._turn);
        // A car behind may already have filed itself in the old cell, so it is emptied only if it
        // still names this tile.
        if (from is not null && from._son == this)
            from._son = null;
        cell._son = this;
        p_trans = cell;
        Node.AnchoredPosition = cell.Node.AnchoredPosition;
        Node.LocalScale = Vector3.One;

        if (cell._turn is { } arrow)
        {
            _turn = arrow;
            _dir = arrow._dir;
            ShowCarSprite();
            // Replanning also makes this cell the new F_x and F_y. If there is way to go, the tile
            // waits until the third frame and slides again without reporting to MoveDown, so the
            // phase stays open until it comes to rest.
            CheckMove(false, true);
            if (goNum > 0)
            {
                (isMove, isWait) = (false, true);
            }
            else
            {
                board.RescanAll();
                MoveDown(isS);
            }
        }
        else
        {
            if (cell._relock is not null)
            {
                Log.Error($"锁车...{Node.Name}");
                LockUp();
            }
            board.RescanAll();
            if (IsPlainCar && FindRainbowAhead() is { } rainbow)
                TakeColour(rainbow, this, isS);
            else if (trafficType == TrafficType.Rainbow_car && ColourAhead() is { } colour)
                TakeColour(this, colour, isS);
            else
                MoveDown(isS);
        }
        // A tile that stayed where it was ends here, so a car merely standing on the ring is not
        // sent off.
        if (_goNum == 0)
            return;
        if (!OnRing(_x, _y) && !IsHoleAt(_x, _y))
        {
            if (trafficType == TrafficType.Ambulance)
                board.SetAmbulanceTran();
            return;
        }
        bool reachedEdge = _dir switch
        {
            Dir.U => _x == 0,
            Dir.R => _y == board.Columns - 1,
            Dir.D => _x == board.Rows - 1,
            Dir.L => _y == 0,
            _ => false,
        };
        // A car on the ring may leave at the edge it drives towards, or if its slide began inside.
        // One sliding right along row 0 from column 0 to column 3 of six meets neither test and
        // stays.
        if (IsHoleAt(_x, _y) || reachedEdge || !OnRing(F_x, F_y))
            MoveSide();
    }

    /// <summary>The rainbow car straight ahead, or the one ahead of a same-coloured car straight ahead.</summary>
    CarInfoItem? FindRainbowAhead() =>
        trainMove._rainbow ?? (trainMove.forwardCar is { } ahead && ahead.trafficType == trafficType ? ahead.trainMove._rainbow : null);

    /// <summary>A rainbow car takes the colour of two equal cars ahead of it.</summary>
    CarInfoItem? ColourAhead()
    {
        var (dr, dc) = PlaneCreate.Step(_dir);
        var first = planeCreate.Cell(_x + dr, _y + dc)?._son;
        var second = planeCreate.Cell(_x + 2 * dr, _y + 2 * dc)?._son;
        return first is { IsPlainCar: true } && second is not null && second.trafficType == first.trafficType ? first : null;
    }

    void TakeColour(CarInfoItem rainbow, CarInfoItem colour, bool isS)
    {
        var board = planeCreate;
        // A standing rainbow car did not enter board.moves through this slide, so it is added when
        // it takes the driver's colour.
        if (rainbow != this)
        {
            PlaneCreate.Instance.PlaySound(SoundId.RainbowCreate);
            board.moves.Add(rainbow);
        }
        rainbow.trafficType = colour.trafficType;
        if (rainbow._skin is not null && rainbow._dir is >= Dir.U and <= Dir.L && (int)colour.trafficType < gameInfo.rainCarSprites.Count)
            rainbow._skin.Sprite = gameInfo.rainCarSprites[(int)colour.trafficType][(int)rainbow._dir - 1];
        // The flag halts the tiles' frame updates during the pulse, 0.4 in tween time. MoveDown
        // waits for its end, so the next phase does not start on a halted board.
        board.isEndRestore = true;
        new Sequence(rainbow.Node)
            .Then(rainbow.Node.ScaleTo(PulseScale, PulseHalf))
            .Then(rainbow.Node.ScaleTo(1, PulseHalf))
            .Call(() =>
            {
                board.isEndRestore = false;
                MoveDown(isS);
            });
    }

    /// <summary>The tile has finished its slide; the last of a phase hands on to the next phase or to the turn check.</summary>
    public void MoveDown(bool isS)
    {
        var board = planeCreate;
        board.dirMoves.Remove(this);
        board.curMoves.Remove(this);
        if (board.dirMoves.Count > 0)
            return;
        bool more = board.curMoves.Count > 0;
        // If curMoves still holds tiles, the next direction's phase starts; if not, the remaining
        // phases are skipped and the turn check runs at once. Down is the last phase and goes to
        // the check either way.
        switch (_dir)
        {
            case Dir.R:
                board.isMoveR = true;
                if (more)
                {
                    board.MoveU(isS);
                    return;
                }
                break;
            case Dir.U:
                board.isMoveU = true;
                if (more)
                {
                    board.MoveL(isS);
                    return;
                }
                break;
            case Dir.L:
                board.isMoveL = true;
                if (more)
                {
                    board.MoveD(isS);
                    return;
                }
                break;
            case Dir.D:
                board.isMoveD = true;
                break;
            default:
                return;
        }
        board.isMove = false;
        board.Run(board.Check());
    }

    /// <summary>Leaves the board through a gate or into a hole, scoring as it goes.</summary>
    public void MoveSide()
    {
        var board = planeCreate;
        var cell = p_trans!;
        // A _dirObj lets the tile out only where there is no turning arrow; a hole needs neither.
        bool leaves = cell._dirObj is not null && cell._turn is null || IsHoleAt(_x, _y);
        if (!leaves)
        {
            if (trafficType == TrafficType.Ambulance)
                board.SetAmbulanceTran();
            return;
        }
        var layer = GameLayer._instance;
        if (IsPlainCar)
        {
            board.Score += ColourScore;
            layer?.CheckScore(board.Score);
            if (AppData.Instance.eliminateLevel > 1)
                UI_EffectPool._instance?.CreateEffect(Node.Position);
            board.PlaySound(SoundId.Point);
        }
        // The tile leaves the board's lists and its cell before the ambulance branch, so both
        // kinds of exit share this step.
        board.allCars.Remove(this);
        board._cars.Remove(this);
        board.moves.Remove(this);
        (_dir switch { Dir.U => board.u_moves, Dir.R => board.r_moves, Dir.D => board.d_moves, _ => board.l_moves }).Remove(this);
        if (cell._son == this)
            cell._son = null;
        if (trafficType == TrafficType.Ambulance)
        {
            LeaveAsAmbulance();
            return;
        }
        board.moveIndex++;
        // With moveIndex at 1 this plays Car_out1, at 3 the sound two after it, and from 9 on the
        // same one each time. Ambulances return above and do not advance the count.
        board.PlaySound(SoundId.Car_out1 + Math.Min(board.moveIndex, LastOutSound) - 1);
        _skin?.Node.SetActive(false);
        Node.AnchoredPosition = OffBoard;
    }

    void LeaveAsAmbulance()
    {
        var board = planeCreate;
        var layer = GameLayer._instance;
        Node.SetParent(board.parent5);
        // The tile is off the list before SetAmbulanceTran runs, so that call no longer finds it
        // there.
        board.ambulances.Remove(this);
        board.SetAmbulanceTran();
        board._Ambulance--;
        board.Score += AmbulanceScore;
        UI_EffectPool._instance?.CreateEffect(Node.Position);
        board.PlaySound(SoundId.Point_special);
        if (board._Ambulance <= 0)
        {
            Log.Error("救护车消除完毕....");
            board.BookPass();
        }
        // The flag stays up for the whole flight, 1.3 in tween time. The score and the ambulance
        // count have changed already, but the layer is told of both only on landing.
        board.isCollect = true;
        // Without a collecting point the tile flies to where it already is, so the callback still
        // runs and lowers isCollect.
        var goal = layer?.collectPos?.Position ?? Node.Position;
        new Sequence(Node)
            .Then(Node.ScaleTo(1.5f, 0.2f).Eased(Ease.InSine))
            .Then(Node.ScaleTo(1, 0.1f).Eased(Ease.InSine))
            .Then(Node.MoveTo(goal, 1).Eased(Ease.InSine))
            .Call(() =>
            {
                layer?.CheckScore(board.Score);
                UI_EffectPool._instance?.CreateOne(Node.Position, 0, false);
                board.isCollect = false;
                layer?.SetData(board._Ambulance);
                _skin?.Node.SetActive(false);
                Node.AnchoredPosition = OffBoard;
            });
    }
}
