namespace Velmira;

// The show that opens every board: the curtain opens, the cars drop in from the centre outwards, the task card and task
// pieces play, the energy prop is taught once, a chosen booster flies onto its car, and a taught prop is unlocked.
public sealed partial class PlaneCreate
{
    const int EnergyTeachLevel = 20, SnowInIndex = 3, FramesPerCar = 5;
    const float PropTeachDelay = 1, BoosterFlight = 5;

    static readonly TrafficType[] BoosterKinds = [TrafficType.Rainbow_car, TrafficType.Blasting_car, TrafficType.Trail_car];

    /// <summary>Orders and hides the cars for the show, then opens the curtain; the show starts when it is open.</summary>
    public void ShowAllCars()
    {
        DressBoard();
        RescanAll();
        SortByRow();
        OrderCarsBySpiral();
        foreach (var car in _cars)
            car.Node.SetActive(false);
        PlaySound(SoundId.Start_curtain);
        if (JumpUI is not { } curtain)
        {
            Run(ShowCars());
            return;
        }
        curtain.Restart("BackJumpUI");
        Run(AfterClip(curtain, "BackJumpUI", () =>
        {
            curtain.Node.SetActive(false);
            Run(ShowCars());
        }));
    }

    /// <summary>Orders the plain cars from the end of the spiral towards its start, that is from the centre outwards.</summary>
    void OrderCarsBySpiral()
    {
        LuoXuan(planes);
        _planeItemList.Sort(new GameInfo.ComparatorMin());
        int number = 0;
        foreach (var cell in _planeItemList)
            if (cell._son is { IsPlainCar: true } car)
                car._index = number++;
        _cars.Sort(new GameInfo.ComparatorCarMax());
    }

    /// <summary>The show itself; the level starts at its end.</summary>
    public IEnumerator ShowCars()
    {
        yield return Engine.Wait.Seconds(0.1f);
        var carSound = SoundManager.Instance?.CarComein;
        if (AppData.Instance.isEffectOn)
            carSound?.SetActive(true);
        foreach (var car in _cars.ToArray())
        {
            for (int frame = 0; frame < FramesPerCar; frame++)
                yield return null;
            car.Node.SetActive(true);
            car.anima?.Play("ShowCarAnima");
        }
        carSound?.SetActive(false);
        yield return Engine.Wait.Seconds(0.3f);

        GameLayer._instance?.TaskAnima();
        yield return Engine.Wait.Seconds(2.5f);
        yield return TaskEntrance();
        yield return Engine.Wait.Seconds(0.5f);
        if (!AppData.Instance.isEnergy && AppData.Instance.eliminateLevel == EnergyTeachLevel)
            yield return TeachEnergy();
        yield return Engine.Wait.Seconds(0.5f);
        yield return FlyBooster();
        yield return HandOverTeaching();

        _gameInfo.isStart = true;
        if (allCars.Find(tile => tile.trafficType == TrafficType.Train) is { } engine)
        {
            engine.normalSmoke?.SetActive(true);
            engine.normalSmoke?.TryGet<Animator>()?.Play("smoke6_13");
            engine.SetSmokeSize(Rng.Float(0.2f, 0.3f));
        }
    }

    IEnumerator TaskEntrance()
    {
        switch (_taskType)
        {
            case "Ambulance":
                ambulances.ForEach(tile => tile.anima?.Play("ShowAmbulanceAnima"));
                break;
            case "Fly":
                flys.ForEach(tile => PlayClip(tile, "ShowFlyAnima"));
                break;
            case "Snow":
                foreach (var snow in snows)
                {
                    PlayClip(snow, "ShowGrassAnima");
                    UI_EffectPool._instance?.CreateOne(snow.Node.Position, SnowInIndex, false);
                }
                break;
            case "Repair":
                repairs.ForEach(tile => PlayClip(tile, "ShowRepairAnima"));
                break;
            case "Grass":
                grasses.ForEach(tile => PlayClip(tile, "ShowGrassAnima"));
                break;
            case "Train":
                // Tile k starts 0.05 × (k + 1) s after the entrance begins.
                foreach (var tile in trians.ToArray())
                {
                    yield return Engine.Wait.Seconds(0.05f);
                    tile.anima?.Play("ShowTrainAnima");
                }
                break;
        }
    }

    static void PlayClip(CarInfoItem tile, string clip)
    {
        if (tile.Node.TryGet<ClipPlayer>() is { } player && player.Clips.Any(known => known.Name == clip))
            player.Restart(clip);
    }

    IEnumerator TeachEnergy()
    {
        var layer = GameLayer._instance;
        GuideManager.Instance?.CloseAll();
        GuideMaskManager.Instance?.DisMask();
        if (layer?.energyObj is { } gauge)
            GuideMaskManager.Instance?.SetTarget(gauge, null, 2, true);
        GuideManager.Instance?.ShowWordTraffic("消除车辆可获得能量，能量积累满后猫咪将会丢出道具帮你更快的清除台面哦！", true);
        GuideManager.Instance?.SetWordPos(new Vector3(50, 215, 0));
        if (layer?.energyLockAnima is { } lockClip)
        {
            lockClip.Node.SetActive(true);
            lockClip.Restart("PropLock");
        }
        yield return Engine.Wait.Seconds(1.5f);
        layer?.energyLockAnima?.Node.SetActive(false);
        layer?.EnergyProp?.SetActive(true);
        layer?.SliderEffect?.SetActive(true);
        AppData.Instance.isEnergy = true;
        yield return Engine.Wait.Seconds(1.5f);
        GuideManager.Instance?.CloseAll();
        GuideMaskManager.Instance?.DisMask();
    }

    // The booster picture flies from the lower left onto its car, swells and bursts, and the car wears the booster from then on.
    IEnumerator FlyBooster()
    {
        int k = isRainbow ? 0 : isBlasting ? 1 : isTrail ? 2 : -1;
        if (k < 0)
            yield break;
        if (_target is not { } car || car.p_trans is null)
        {
            // No free car stood at the edge: the booster goes back to the player unused.
            ReturnBooster(k);
            yield break;
        }
        var picture = k < _gameInfo.propCarSprites.Count ? _gameInfo.propCarSprites[k][(int)car._dir - 1] : null;
        car.trafficType = BoosterKinds[k];
        if (prop is null)
        {
            car._skin?.Sprite = picture;
            yield break;
        }
        prop.Sprite = picture;
        prop.SetNativeSize();
        prop.Node.SetActive(true);
        prop.Node.LocalPosition = new Vector3(-300, -300, 0);
        prop.Node.LocalScale = Vector3.One;
        Run(PropMove(car.Node, prop.Node, () => new Sequence(car.Node)
            .Then(prop.Node.ScaleTo(1.5f, 0.3f))
            .Then(prop.Node.ScaleTo(0, 0.15f))
            .OnDone(() =>
            {
                UI_EffectPool._instance?.CreateOne(car.Node.Position, BurstIndex, false);
                prop.Node.SetActive(false);
                car._skin?.Sprite = picture;
            })));
        yield return Engine.Wait.Seconds(BoosterFlight);
    }

    /// <summary>The booster chosen before the level is credited back when no car could take it.</summary>
    void ReturnBooster(int k)
    {
        var save = AppData.Instance;
        switch (k)
        {
            case 0: save.Rainbow++; break;
            case 1: save.Blasting++; break;
            default: save.Train++; break;
        }
        (isRainbow, isBlasting, isTrail, isProp) = (false, false, false, false);
        Log.Error("No free car at the board's edge: the booster goes back");
    }

    IEnumerator HandOverTeaching()
    {
        var layer = GameLayer._instance;
        var bar = PropBtnControl._instance;
        if (isPointTeach)
        {
            layer?.TeachUI?.SetActive(true);
            yield break;
        }
        Action? unlock = isLockCrane ? () => bar?.LockProp_Crane() : isLockExchange ? () => bar?.LockProp_Exchange() : isLockCross ? () => bar?.LockProp_Cross() : null;
        if (unlock is not null)
        {
            unlock();
            yield return Engine.Wait.Seconds(PropTeachDelay);
            layer?.PropTeachUI?.SetActive(true);
        }
        else if (isLockRainbow || isLockTrain || isLockBlast)
        {
            layer?.PropTeachUI?.SetActive(true);
        }
    }
}
