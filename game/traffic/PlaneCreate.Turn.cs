/*
 * Plays a turn as a chain of sweeps and coroutines. MoveR, MoveU, MoveL and MoveD each give
 * StartPhase a direction; it starts that direction's tiles through ForMove or, when there are
 * none, goes straight on to the next direction, and an empty down phase runs Check. Check settles
 * matches and one blasting or tow car, then either sweeps again from MoveR or, unless a train
 * moves, runs Wait. Wait ends the turn: it wins or loses the level, or spreads smog and offers the
 * next car. The steps share moves, isMove and isEnd, so their order matters.
 */
namespace Velmira;

// One turn: sweeps of slides right, up, left, down; the check between sweeps; and the turn's end.
public sealed partial class PlaneCreate
{
    /// <summary>
    /// TowWait covers the truck's two drives of TruckDrive each, in and back out: 1 + 1 = 2
    /// seconds.
    /// </summary>
    const float SweepPause = 0.2f, BlastFuse = 0.3f, BlastAfter = 0.5f, TowFuse = 0.3f, TowWait = 2, TruckDrive = 1;
    const float HeliLift = 1.5f, HeliWin = 1, EndPause = 0.2f;
    const int BlastEffect = 1;

    static readonly (UIType Praise, SoundId Sound)[] GoodPraise =
        [(UIType.praise_yes, SoundId.yes), (UIType.praise_good, SoundId.good), (UIType.praise_great, SoundId.great)];

    static readonly (UIType Praise, SoundId Sound)[] GreatPraise =
        [(UIType.praise_wonderful, SoundId.wonderful), (UIType.praise_fantastic, SoundId.fantastic), (UIType.praise_excellent, SoundId.excellent)];

    /// <summary>
    /// The assignment inside the call replaces r_moves and passes that same new list on, so
    /// StartPhase fills the field itself. The other three directions do likewise.
    /// </summary>
    public void MoveR(bool isS)
    {
        isMove = true;
        StartPhase(Dir.R, r_moves = [], new GameInfo.ComparatorYtoMin(), isS, () => MoveU(isS));
    }

    public void MoveU(bool isS) => StartPhase(Dir.U, u_moves = [], new GameInfo.ComparatorXtoMax(), isS, () => MoveL(isS));

    public void MoveL(bool isS) => StartPhase(Dir.L, l_moves = [], new GameInfo.ComparatorYtoMax(), isS, () => MoveD(isS));

    public void MoveD(bool isS) => StartPhase(Dir.D, d_moves = [], new GameInfo.ComparatorXtoMin(), isS, () =>
    {
        Log.Error("???");
        isMove = false;
        Run(Check());
    });

    /// <summary>
    /// Collects the tiles of moves that face one way into both dirMoves and the phase's own list.
    /// The next direction is called from here only when nothing faces this way; otherwise ForMove
    /// sets the tiles going and the chain stops.
    /// </summary>
    void StartPhase(Dir way, List<CarInfoItem> phase, IComparer<CarInfoItem> order, bool isS, Action whenEmpty)
    {
        dirMoves = [];
        foreach (var tile in moves)
            if (tile._dir == way)
            {
                dirMoves.Add(tile);
                phase.Add(tile);
            }
        if (phase.Count == 0)
        {
            whenEmpty();
            return;
        }
        phase.Sort(order);
        Run(ForMove(phase, isS));
    }

    /// <summary>Starts the tiles of one phase one frame apart, nearest their edge first.</summary>
    public IEnumerator ForMove(List<CarInfoItem> _cars, bool isS)
    {
        // With isS the first tile starts after one frame; without it, as in the repeat sweeps from
        // Check, 0.2 seconds pass first.
        yield return isS ? null : Engine.Wait.Seconds(SweepPause);
        // Walks a copy, because the list may change during the frames between two starts.
        foreach (var tile in _cars.ToArray())
        {
            (tile.isMove, tile.isM) = (true, true);
            yield return null;
        }
    }

    /// <summary>The check after a sweep: matches, a blasting or tow car, and another sweep while anything can drive.</summary>
    public IEnumerator Check()
    {
        (blastCar, trailCar) = (null, null);
        InitMoves();
        // Matching may append recoloured rainbow cars to the list it walks.
        for (int i = 0; i < moves.Count; i++)
            moves[i].CheckRestore(isProp: true);
        // Emptied after matching, so that the goNum test below sees only tiles added since, not
        // those of the last sweep.
        moves = [];
        // Blasting comes before towing: when matching has set both cars, only the blast plays in
        // this check.
        if (blastCar is { } blasting)
        {
            blasting.anima?.Play("BlastingAnima");
            yield return Engine.Wait.Seconds(BlastFuse);
            UI_EffectPool._instance?.CreateOne(blasting.Node.Position, BlastEffect, false);
            // The area is copied before the blasting car goes to Res, so the half second of
            // waiting cannot alter which tiles follow it.
            var area = blasting.trainMove.blastCars.ToList<CarInfoItem?>();
            CarInfoItem.Res([blasting], false, false);
            yield return Engine.Wait.Seconds(BlastAfter);
            CarInfoItem.Res(area, false, false);
        }
        else if (trailCar is { } tow)
        {
            yield return Engine.Wait.Seconds(TowFuse);
            CarInfoItem.Res([tow], false, false);
            if (TowOne())
                yield return Engine.Wait.Seconds(TowWait);
        }
        yield return null;
        if (des == 0 && !isMove)
            foreach (var tile in allCars.ToArray())
                tile.CheckMove(isFirst: false, isGo: false);
        isMove = false;
        if (moves.Exists(tile => tile.goNum > 0))
        {
            MoveR(false);
            yield break;
        }
        Praise();
        if (_taskType == "Train")
        {
            // Cleared first, so that it is true afterwards only if a CheckMove call in this loop
            // set it; the turn's end is then not started from here.
            isTrainMove = false;
            foreach (var tile in allCars.ToArray())
                tile.trainMove.CheckMove();
            if (isTrainMove)
                yield break;
        }
        Run(Wait());
    }

    /// <summary>
    /// A combo of 2 picks from GoodPraise, 3 or more from GreatPraise, and anything lower gives no
    /// praise.
    /// </summary>
    void Praise()
    {
        var choices = _combo == 2 ? GoodPraise : _combo >= 3 ? GreatPraise : null;
        if (choices is null)
            return;
        var (praise, sound) = Rng.Pick(choices);
        UIinfoPool._instance?.CreatePraise(Vector2.Zero, praise);
        PlaySound(sound);
    }

    /// <summary>Sends a tow truck for one edge car; false when no car or no open side is found.</summary>
    bool TowOne()
    {
        if (GetTrail() is not { } towed)
            return false;
        // This order must match trainCars, since the index of the first open side also picks the
        // truck: with up blocked and down open, index 1 takes the truck from the bottom edge.
        var sides = new[] { Dir.U, Dir.D, Dir.L, Dir.R };
        var open = sides.Select(side => LaneIsOpen(towed, side)).ToArray();
        Log.Error(string.Join("--", open));
        int truckIndex = Array.IndexOf(open, true);
        if (truckIndex < 0 || truckIndex >= trainCars.Count)
            return false;
        var truck = trainCars[truckIndex];
        var side = sides[truckIndex];
        var edge = side switch
        {
            Dir.U => planes[0, towed._y],
            Dir.D => planes[Rows - 1, towed._y],
            Dir.L => planes[towed._x, 0],
            _ => planes[towed._x, Columns - 1],
        };
        var (dr, dc) = Step(side);
        // Rows count downwards but canvas y grows upwards, hence the minus: for the upper side dr
        // is -1, which puts the truck one cell width above the car.
        var beside = towed.Node.AnchoredPosition + new Vector2(dc * width, -dr * width);
        if (truck.Children.Count > 0 && truck.Children[0].TryGet<Image>() is { } carried)
        {
            // The bed is empty on the way in; the picture appears on arrival, just as the car
            // itself goes to Res.
            carried.Node.SetActive(false);
            carried.Sprite = _gameInfo.carSprites[(int)towed.trafficType][(int)towed._dir - 1];
        }
        truck.AnchoredPosition = edge.Node.AnchoredPosition;
        truck.SetActive(true);
        Log.Error($"?>>>??{edge.Node.AnchoredPosition}---{beside}");
        truck.MoveAnchoredTo(beside, TruckDrive).OnDone(() =>
        {
            if (truck.Children.Count > 0)
                truck.Children[0].SetActive(true);
            CarInfoItem.Res([towed], false, false);
            PlaySound(SoundId.Trailer);
            truck.MoveAnchoredTo(edge.Node.AnchoredPosition, TruckDrive).OnDone(() => truck.SetActive(false));
        });
        return true;
    }

    /// <summary>
    /// Walks from the neighbouring cell outwards until Cell gives null. A tile already at that edge
    /// has no cells to test, so its lane is open.
    /// </summary>
    bool LaneIsOpen(CarInfoItem tile, Dir side)
    {
        var (dr, dc) = Step(side);
        for (int r = tile._x + dr, c = tile._y + dc; Cell(r, c) is { } cell; r += dr, c += dc)
            if (cell._son is not null)
                return false;
        return true;
    }

    /// <summary>The end of a turn: helicopters, an emptied board, smog, the energy prop, and the next offer or the level's end.</summary>
    public IEnumerator Wait()
    {
        SortByRow();
        yield return null;
        // Must come before the pause below, because CheckFly also sets _isTwo, which chooses
        // between the long wait for a helicopter and the short one.
        if (!CheckFly())
        {
            yield return Engine.Wait.Seconds(HeliWin);
            Win();
            yield break;
        }
        yield return Engine.Wait.Seconds(_isTwo ? HeliLift : EndPause);
        if (allCars.Count == 0 && _taskType == "None")
        {
            Log.Error("全部清除....--过关");
            if (_gameInfo.isStart)
                Win();
            yield break;
        }
        if (_moveNum > 0)
        {
            if (isEnd)
            {
                Run(WaitResult());
                yield break;
            }
            if (!_gameInfo.isStart)
                yield break;
            if (_smogDatas.Count > 0)
                CheckSmog();
            // ThrowEnergy comes last in the condition because it acts as well as answers; when it
            // succeeds, no new car is shown from here.
            if (AppData.Instance.isEnergy && isEnergy && Score >= EnergyScore && ThrowEnergy())
                yield break;
            ShowNewCar();
            moveIndex = 0;
        }
        else if (_gameInfo.isStart)
        {
            // Out of moves, the level goes to WaitResult without the BookPass call that Win makes.
            Log.Error("步数不足结束....");
            isEnd = true;
            Run(WaitResult());
        }
    }

    void Win()
    {
        BookPass();
        isEnd = true;
        Run(WaitResult());
    }

    /// <summary>Throws the energy prop at a random free car; false when there is none.</summary>
    bool ThrowEnergy()
    {
        isEndOut = true;
        PlaySound(SoundId.Garage_Open);
        var free = _cars.FindAll(tile => !tile.isLock && !tile.isSleep && !tile.isBox);
        var layer = GameLayer._instance;
        if (free.Count == 0)
            return false;
        // Spent only once a free car is known to exist, so a failed throw leaves the prop for a
        // later turn.
        isEnergy = false;
        var chosen = Rng.Pick(free);
        if (layer?.EnergyProp is not { } energy)
        {
            Run(TakeCross(chosen, true));
            return true;
        }
        ThrowEnergyAt(layer, energy, chosen, atLevelEnd: false);
        return true;
    }
}
