namespace Velmira;

// The end of a level: the pass booking, the skill score, the cat's reaction, and the bonus ending for the moves left.
public sealed partial class PlaneCreate
{
    /// <summary>From this level index on, passes and losses move the rolling skill score.</summary>
    const int SkillFromLevel = 30;

    const int BonusStep = 50, BurstIndex = 0, SparkIndex = 2, ConvertIndex = 7, MarkerIndex = 9, CarTemplate = 0;
    const float CrossShare = 0.7f, ResultTipSize = 0.65f;

    /// <summary>The plain cars of the bonus ending, in the order they become special cars.</summary>
    readonly List<CarInfoItem> bonusCars = [];

    /// <summary>
    /// Books the pass of the running level, once: the level counter moves on (after the last level a replay is drawn), the level
    /// ends and the skill score counts the pass. Every completed task calls it; a second completion in the same level does nothing.
    /// </summary>
    public void BookPass()
    {
        if (!_gameInfo.isStart || isPass)
            return;
        var save = AppData.Instance;
        isPass = true;
        save._lastPoint = save.eliminateLevel;
        save.eliminateLevel++;
        save.showPoint++;
        if (save.eliminateLevel >= _gameInfo._levelDatas.Count && !save.isMaxPoint)
            save.isMaxPoint = true;
        if (save.isMaxPoint)
            save.eliminateLevel = DrawReplay(save._lastPoint);
        Log.Error($"---------------{save.eliminateLevel}");
        isEnd = true;
        PassSet();
    }

    /// <summary>The skill score after a pass: more for a pass without help, more again for a run of passes.</summary>
    public void PassSet()
    {
        var save = AppData.Instance;
        if (save.eliminateLevel < SkillFromLevel)
            return;
        save._wins++;
        save._fails = 0;
        save._pointTimes++;
        save._Score += isRevive ? 5 : isProp ? 10 : 20;
        save._Score += save._wins * 5 + 20;
    }

    /// <summary>The skill score after a loss; the level screens call it when the lose panel opens.</summary>
    public void FailSet()
    {
        var save = AppData.Instance;
        if (save.eliminateLevel < SkillFromLevel)
            return;
        save._wins = 0;
        save._fails++;
        save._pointTimes++;
        save._Score -= isRevive ? 50 : isProp ? 30 : 20;
        save._Score -= save._fails * 5 + 20;
    }

    /// <summary>The coins of a passed level, before the moves left are added.</summary>
    public static int LevelCoins(int levelIndex) => (int)Math.Floor((levelIndex + 1) * 0.5 + 106);

    /// <summary>After the level has ended: the cat reacts, then the loss goes to the level screen, or the pass to its banner or result.</summary>
    public IEnumerator WaitResult()
    {
        yield return Engine.Wait.Seconds(0.5f);
        if (isPass)
        {
            catAnima?.Play("stand_win");
            getCoin = LevelCoins(_currentPoint);
        }
        else
        {
            catAnima?.Play("stand_lose");
        }
        yield return Engine.Wait.Seconds(0.5f);
        var layer = GameLayer._instance;
        if (!isPass)
        {
            layer?.LoseSet();
            yield break;
        }
        yield return null;
        if (_moveNum == 0)
        {
            ShowTipCamera();
            UIManager.Instance?.ShowLayer<ResultLayer>(null);
            yield break;
        }
        int standing = allCars.Count;
        ShowPass();
        if (standing > 0)
            yield return Engine.Wait.Seconds(1);
        if (layer is not null)
        {
            layer.PassUI?.SetActive(true);
            PlaySound(SoundId.BattleComplete);
            layer.coinNumT?.Text = getCoin.ToString();
            if (layer.passAnima is { } banner)
            {
                banner.Restart("QuitPassUIAnima");
                Run(AfterClip(banner, "QuitPassUIAnima", () => banner.Restart("PassCarIdleAnima")));
            }
            layer.SliderEffect?.SetActive(false);
            layer.ButtonList?.SetActive(false);
        }
        ShowTipCamera();
        Run(IELuoxuan());
    }

    void ShowTipCamera()
    {
        if (tipCamera is null)
            return;
        tipCamera.Enabled = true;
        tipCamera.OrthographicSize = ResultTipSize;
    }

    /// <summary>Empties the board with a burst for every tile that showed, and fills every free cell with a hidden car.</summary>
    public void ShowPass()
    {
        foreach (var plane in _gameInfo.airPlanes)
        {
            UI_EffectPool._instance?.CreateOne(plane.Position, BurstIndex, false);
            plane.Destroy();
        }
        _gameInfo.airPlanes = [];
        foreach (var tile in allCars.ToArray())
        {
            if (tile.p_trans?._son == tile)
                tile.p_trans._son = null;
            if (tile._skin is { Enabled: true })
            {
                PlaySound(SoundId.Point_special);
                tile.restore(true);
            }
            else
            {
                tile.restore(false);
            }
        }
        (allCars, _cars) = ([], []);
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
                if (_gameInfo.Map[r, c] != -1 && planes[r, c]._son is null)
                    FillWithHiddenCar(r, c);
    }

    void FillWithHiddenCar(int r, int c)
    {
        if (currentTraffic.Count == 0 || CarInfoPool._instance is not { } pool)
            return;
        var car = pool.CreateOne(Vector3.Zero, Vector3.Zero, Vector3.One, CarTemplate);
        car._passType = PassType.No;
        car.trafficType = Rng.Pick(currentTraffic);
        car.rect.Size = new Vector2(70, 70);
        car._dir = (Dir)Rng.Int(1, 5);
        if ((int)car.trafficType < _gameInfo.carSprites.Count)
            car._skin?.Sprite = _gameInfo.carSprites[(int)car.trafficType][(int)car._dir - 1];
        car.Node.SetParent(parent4);
        SetInfo(r, c, car);
        car.Node.SetActive(false);
    }

    /// <summary>The new cars appear from the spiral's centre outwards, then the banner slides back and the bonus begins.</summary>
    public IEnumerator IELuoxuan()
    {
        OrderCarsBySpiral();
        var carSound = SoundManager.Instance?.CarResult;
        if (AppData.Instance.isEffectOn)
            carSound?.SetActive(true);
        foreach (var car in _cars.ToArray())
        {
            yield return null;
            yield return null;
            car.Node.SetActive(true);
            car.anima?.Play("ShowCarAnima");
        }
        carSound?.SetActive(false);
        yield return Engine.Wait.Seconds(0.3f);
        GameLayer._instance?.ResultBtn?.SetActive(true);
        yield return Engine.Wait.Seconds(0.3f);
        GameLayer._instance?.GoResult();
    }

    /// <summary>Numbers the cells along a clockwise spiral from the top-left cell inwards, from 1.</summary>
    public void LuoXuan(PlaneItem[,] grid)
    {
        int top = 0, bottom = grid.GetLength(0) - 1, left = 0, right = grid.GetLength(1) - 1, number = 1;
        while (top <= bottom && left <= right)
        {
            for (int c = left; c <= right; c++)
                grid[top, c]._index = number++;
            for (int r = top + 1; r <= bottom; r++)
                grid[r, right]._index = number++;
            if (top < bottom)
                for (int c = right - 1; c >= left; c--)
                    grid[bottom, c]._index = number++;
            if (left < right)
                for (int r = bottom - 1; r > top; r--)
                    grid[r, left]._index = number++;
            (top, bottom, left, right) = (top + 1, bottom - 1, left + 1, right - 1);
        }
    }

    /// <summary>The moves left become cross and blasting cars that go off for points and a coin each; then the result.</summary>
    /// <remarks>The level screen starts it; it runs as the board's own routine, so that clearing the board ends it.</remarks>
    public IEnumerator SetPassEffect()
    {
        var bonus = Run(PassEffect());
        while (!bonus.IsDone)
            yield return null;
    }

    IEnumerator PassEffect()
    {
        var layer = GameLayer._instance;
        var save = AppData.Instance;
        if (save.isEnergy && isEnergy && Score >= EnergyScore && !isEndOut && _cars.Count > 0 && layer?.EnergyProp is { } energy)
        {
            isEndOut = true;
            PlaySound(SoundId.Garage_Open);
            isEnergy = false;
            var target = Rng.Pick(_cars);
            ThrowEnergyAt(layer, energy, target, atLevelEnd: true);
            yield return Engine.Wait.Seconds(2);
        }
        if (_moveNum > 0)
        {
            isLest = true;
            DrawBonusCars();
            for (int k = 1; k <= bonusCars.Count; k++)
            {
                var car = bonusCars[k - 1];
                Score += BonusStep * k;
                layer?.CheckScore(Score);
                layer?.ChangeMoves(_moveNum - k);
                SparkToBonusCar(layer, car);
                yield return Engine.Wait.Seconds(0.2f);
            }
            yield return Engine.Wait.Seconds(1);
            foreach (var car in bonusCars.ToArray())
            {
                yield return Engine.Wait.Seconds(0.1f);
                Run(car._index == 1 ? TakeBoom(car, false) : TakeCross(car, false));
            }
            yield return Engine.Wait.Seconds(1);
        }
        else
        {
            yield return Engine.Wait.Seconds(1);
        }
        getCoin += _moveNum;
        _moveNum = 0;
        layer?.coinNumT?.Text = getCoin.ToString();
        yield return Engine.Wait.Seconds(0.5f);
        layer?.passAnima?.Restart("ClosePassUIAnima");
        yield return Engine.Wait.Seconds(1);
        layer?.CheckScore(Score);
        UIManager.Instance?.ShowLayer<ResultLayer>(null);
    }

    // Up to one car per move left, drawn at random; the first 70 % become cross cars, the rest blasting cars, top row first.
    void DrawBonusCars()
    {
        bonusCars.Clear();
        var pool = _cars.ToList();
        while (bonusCars.Count < _moveNum && pool.Count > 0)
        {
            int pick = Rng.Int(0, pool.Count);
            bonusCars.Add(pool[pick]);
            pool.RemoveAt(pick);
        }
        int crosses = (int)(bonusCars.Count * CrossShare);
        for (int i = 0; i < bonusCars.Count; i++)
            bonusCars[i]._index = i < crosses ? 0 : 1;
        bonusCars.Sort(new GameInfo.ComparatorXtoMax());
    }

    void SparkToBonusCar(GameLayer? layer, CarInfoItem car)
    {
        var from = layer?.moveNum?.Position ?? car.Node.Position;
        if (UI_EffectPool._instance?.CreateOne(from, SparkIndex, false) is not { } spark)
        {
            ConvertCar(car, car._index == 1, fromBonus: true);
            return;
        }
        // Owned by the car, so that a board cleared meanwhile takes the flight's end with it.
        new Sequence(car.Node).Then(spark.Node.MoveTo(car.Node.Position, 0.2f)).OnDone(() => ConvertCar(car, car._index == 1, fromBonus: true));
    }

    /// <summary>
    /// The energy prop's flight to a car, during a level or as its last bonus: on landing the car becomes a blasting car or
    /// takes the cross, with the marker on it, and goes off (clearing itself during a level).
    /// </summary>
    void ThrowEnergyAt(GameLayer layer, Node energy, CarInfoItem target, bool atLevelEnd)
    {
        layer.boomXian?.SetActive(true);
        energy.SetActive(true);
        layer.EnergyGot?.SetActive(false);
        UI_EffectPool._instance?.CreateOne(energy.Position, SparkIndex, false).Node.SetParent(energy);
        var home = energy.Position;
        new Sequence(target.Node)
            .Then(energy.ScaleTo(1.5f, 0.5f))
            .Then(energy.MoveTo(target.Node.Position, 1))
            .Then(energy.ScaleTo(1, 0.2f))
            .Call(() =>
            {
                energy.SetActive(false);
                energy.Position = home;
                layer.EnergyGot?.SetActive(true);
                ConvertCar(target, layer.isBoom, fromBonus: false);
                Run(layer.isBoom ? TakeBoom(target, !atLevelEnd) : TakeCross(target, !atLevelEnd));
            });
    }

    /// <summary>Turns a car into a blasting car, or gives it the cross picture, with the marker that stays on it.</summary>
    public void ConvertCar(CarInfoItem car, bool blasting, bool fromBonus)
    {
        if (blasting)
        {
            car.trafficType = TrafficType.Blasting_car;
            car._skin?.Sprite = _gameInfo.boomSprite;
            car.rect.Size = new Vector2(90, 90);
        }
        else
        {
            car._skin?.Sprite = _gameInfo.crossSprite;
        }
        if (car.smokeParent is { } holder && UI_EffectPool._instance?.CreateOne(car.Node.Position, MarkerIndex, false) is { } marker)
        {
            marker.Node.SetParent(holder, keepWorld: false);
            marker.Node.AnchoredPosition = blasting ? new Vector2(-15, 25) : new Vector2(-25, 0);
            marker.Node.LocalScale = Vector3.One;
        }
        if (!fromBonus)
            return;
        PlaySound(SoundId.Move_turn);
        UI_EffectPool._instance?.CreateOne(car.Node.Position, ConvertIndex, false);
    }
}
