namespace Velmira;

// The next car: choosing its colour, showing it in the preview slot, and sending it in at a gate.
public sealed partial class PlaneCreate
{
    const int MoveWarning = 5, PreviewPicture = 4, EnteringBase = 6, EntryEffect = 4, RepeatAfter = 3;
    const float PreviewSize = 80, FlyInArrival = 0.3f, FlyInStep = 0.07f;

    /// <summary>The order in which the offer lists the colours on the board.</summary>
    static readonly TrafficType[] OfferOrder =
        [TrafficType.CarBlue, TrafficType.CarGreen, TrafficType.CarRed, TrafficType.CarViolt, TrafficType.CarYellow, TrafficType.CarOrange];

    static readonly Dictionary<int, TrafficType> FixedFirstCar = new()
    {
        [0] = TrafficType.CarRed,
        [15] = TrafficType.CarRed,
        [65] = TrafficType.CarRed,
        [75] = TrafficType.CarRed,
        [2] = TrafficType.CarYellow,
        [60] = TrafficType.CarYellow,
        [9] = TrafficType.CarGreen,
        [39] = TrafficType.CarGreen,
        [45] = TrafficType.CarGreen,
        [21] = TrafficType.CarBlue,
        [30] = TrafficType.CarBlue,
        [35] = TrafficType.CarBlue,
        [50] = TrafficType.CarBlue,
        [90] = TrafficType.CarBlue,
        [105] = TrafficType.CarBlue,
    };

    const int SecondTeachLevel = 105;

    /// <summary>The colours with at least one car among the board's tiles.</summary>
    List<TrafficType> CandidateColors() => [.. OfferOrder.Where(colour => allCars.Exists(tile => tile.trafficType == colour))];

    /// <summary>Marks the board ready for a car and, when none is offered, offers the next one.</summary>
    public void ShowNewCar()
    {
        isCreate = true;
        if (nextCarInfo is not null)
            return;
        chessNum++;
        nothing_normal++;
        if (isUseful)
        {
            chessNum = 0;
            if (++comb_normal >= 2)
                nothing_normal = 0;
        }
        else
        {
            comb_normal = 0;
        }
        cur_trafficTypes = CandidateColors();
        // A board with no colour car left still needs a colour to offer.
        if (cur_trafficTypes.Count == 0)
            cur_trafficTypes = start_TrafficType.Count > 0 ? [.. start_TrafficType] : [.. OfferOrder];
        nextTraffic = ChooseNext();
        lastChess = nextTraffic;
        if (_di is not null && (int)nextTraffic < _gameInfo.DiList.Count)
            _di.Sprite = _gameInfo.DiList[(int)nextTraffic];
        ShowPreview();
    }

    TrafficType ChooseNext()
    {
        int level = AppData.Instance.eliminateLevel;
        var layer = GameLayer._instance;
        if (!isFirstCar)
        {
            (isFirstCar, isPointTeach) = (true, true);
            if (FixedFirstCar.TryGetValue(level, out var fixedColour))
                return fixedColour;
            isPointTeach = false;
            return Rng.Pick(cur_trafficTypes);
        }
        if (!isSecondCar)
        {
            (isSecondCar, isPointTeach) = (true, true);
            if (level == SecondTeachLevel)
            {
                layer?.TeachUI?.SetActive(true);
                return TrafficType.CarBlue;
            }
            isPointTeach = false;
            return Rng.Pick(cur_trafficTypes);
        }
        if (comb_normal >= 3 && layer is not null)
        {
            // After a streak the offer avoids colours that would complete a pair, if any colour is left.
            layer.CheckIsBuild();
            if (layer.isBuild && cur_trafficTypes.Count > layer.checkCar.Count)
                foreach (var pairCar in layer.checkCar)
                    if (cur_trafficTypes.Remove(pairCar.trafficType))
                        Log.Error(pairCar.trafficType);
            return Rng.Pick(cur_trafficTypes);
        }
        if (nothing_normal >= 3 && layer is not null)
        {
            layer.CheckIsBuild();
            return layer.isBuild ? Rng.Pick(layer.checkCar).trafficType : Rng.Pick(cur_trafficTypes);
        }
        if (chessNum >= RepeatAfter && lastChess != TrafficType.Ambulance)
        {
            Log.Error($"{lastChess}===========>");
            return lastChess;
        }
        return Rng.Pick(cur_trafficTypes);
    }

    void ShowPreview()
    {
        var tile = Take(0);
        tile.rect.Size = new Vector2(PreviewSize, PreviewSize);
        tile.trafficType = nextTraffic;
        tile._dir = Dir.None;
        if (tile._skin is not null)
            tile._skin.Sprite = _gameInfo.carSprites[(int)nextTraffic][PreviewPicture];
        tile.Node.SetParent(nextpos, keepWorld: false);
        tile.Node.LocalPosition = Vector3.Zero;
        tile.Node.LocalScale = Vector3.One;
        tile.anima?.Play("NextCarAnima");
        nextCarInfo = tile;
        if (GameLayer._instance?.moveAnima is { } slide)
        {
            slide.Node.SetActive(true);
            slide.Play("MoveCarAnima");
            Later(slide["MoveCarAnima"].Length, () => slide.Node.SetActive(false));
        }
    }

    /// <summary>Sends the offered car in at a gate; refused while the board is busy or the gate's cell is taken.</summary>
    // A press on a gate that a car stands on is plainly refused, over the gate.
    static void RefuseAt(CarInfoItem gate)
    {
        if (UIManager.Instance.DonotMoveTips is not { } tip)
            return;
        tip.SetActive(false);
        tip.Position = gate.Node.Position;
        tip.LocalScale = Vector3.One;
        tip.SetActive(true);
    }

    public void NewCar(CarInfoItem _carInfo, TrafficType trafficType, Dir dir)
    {
        if (!_gameInfo.isStart || isEndRestore || isCollect || !isCreate || isUse || nextCarInfo is not { } tile)
            return;
        isCreate = false;
        (_indexX, _indexY) = (_carInfo._x, _carInfo._y);
        _plane = planes[_indexX, _indexY];
        if (_plane._son is { _passType: PassType.No })
        {
            isCreate = true;
            Log.Info("新建失败...");
            RefuseAt(_carInfo);
            return;
        }
        (isUseful, _combo) = (false, 0);
        _moveNum--;
        var layer = GameLayer._instance;
        if (_moveNum <= MoveWarning)
            layer?.MoveNumAnima?.Play("MoveNumAnima");
        layer?.ChangeMoves(_moveNum);
        if (_di is not null && _gameInfo.DiList.Count > EnteringBase)
            _di.Sprite = _gameInfo.DiList[EnteringBase];

        nextCarInfo = null;
        tile._passType = PassType.No;
        tile.trafficType = trafficType;
        tile.rect.Size = new Vector2(width, width);
        (tile._dir, tile.isNewCreate) = (dir, true);
        _plane._son = tile;
        (tile._x, tile._y, tile.p_trans) = (_indexX, _indexY, _plane);
        tile.Node.SetParent(parent3);
        tile.Node.LocalScale = Vector3.One;

        var effect = UI_EffectPool._instance?.CreateOne(tile.Node.Position, EntryEffect, false);
        effect?.Node.SetParent(tile.Node);
        tile._skin?.Node.SetActive(false);
        PlaySound(SoundId.Car_in);
        Run(IEeffectMove(tile, effect));
        if (tile.IsPlainCar)
        {
            allCars.Add(tile);
            _cars.Add(tile);
        }
        RescanAll();
        SortByRow();
    }

    /// <summary>Refreshes every tile's neighbour lists.</summary>
    public void RescanAll()
    {
        foreach (var tile in allCars)
            tile.isBlast = false;
        foreach (var tile in allCars.ToArray())
            tile.trainMove.GetAround();
    }

    /// <summary>Puts the tiles lower on the board in front, and keeps both lists in that order.</summary>
    public void SortByRow()
    {
        allCars.Sort(new GameInfo.ComparatorXtoMax());
        foreach (var tile in allCars)
        {
            if (tile.Node.Parent == parent4)
                tile.Node.MoveToFront();
            else
                tile.Node.SetParent(parent4);
        }
        _cars.Sort(new GameInfo.ComparatorXtoMax());
    }

    /// <summary>The fly-in from the preview slot to the gate, along an arc about a point between them.</summary>
    public IEnumerator IEeffectMove(CarInfoItem _carInfo, UI_EffectItem? _effect)
    {
        var mover = _effect?.Node ?? _carInfo.Node;
        var end = _carInfo.p_trans!.Node.Position;
        // The arc lies in the plane of the board.
        mover.Position = mover.Position with { Z = end.Z };
        var pivot = ((mover.Position + end) * Rng.Float(0.2f, 0.3f)) with { Z = end.Z };
        int frames = 0;
        // A pooled effect may come back with its streak still on; it is drawn only from the third step of the flight.
        _effect?.SetTrails(false);
        while (Vector3.Distance(mover.Position, end) > FlyInArrival)
        {
            mover.Position = pivot + Slerp(mover.Position - pivot, end - pivot, FlyInStep);
            if (_effect is { isChange: false } && ++frames == 3)
            {
                _effect.isChange = true;
                _effect.SetTrails(true);
            }
            yield return null;
        }
        if (_carInfo._skin is not null)
        {
            _carInfo._skin.Node.SetActive(true);
            _carInfo.ShowCarSprite();
        }
        if (_effect is not null)
        {
            UI_EffectPool._instance?.Remove(_effect);
            _effect.restore(false);
        }
        _carInfo.Node.AnchoredPosition = _carInfo.p_trans.Node.AnchoredPosition;
        _carInfo.CheckMove(isFirst: true, isGo: false);
        MoveR(isS: true);
    }

    /// <summary>Turns and stretches <paramref name="from"/> a part of the way towards <paramref name="to"/>.</summary>
    static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        float a = from.Length(), b = to.Length();
        if (a < 1e-6f || b < 1e-6f)
            return Vector3.Lerp(from, to, t);
        var (u, v) = (from / a, to / b);
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(u, v), -1, 1));
        var direction = angle < 1e-4f ? Vector3.Normalize(Vector3.Lerp(u, v, t))
            : (MathF.Sin((1 - t) * angle) * u + MathF.Sin(t * angle) * v) / MathF.Sin(angle);
        return direction * float.Lerp(a, b, t);
    }

    /// <summary>Records the board's colours and switches its gates on.</summary>
    public void AddBtnEvent()
    {
        start_TrafficType = CandidateColors();
        foreach (var gate in createCars)
            if (gate.IsGate)
                CreateNew(gate, gate._dir);
    }

    public void CreateNew(CarInfoItem _car, Dir _dir) => _car.CreateBtn?.Enabled = true;
}
