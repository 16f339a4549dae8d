namespace Velmira;

// The in-level props on a tile: arming it as a target, and what a tap on it does for the crane, the cross and the exchange.
public sealed partial class CarInfoItem
{
    const float Fuse = 0.3f;
    const int CrossBurstIndex = 5, CrossRayIndex = 6;
    static readonly float[] RayAngles = [0, 90, 180, 270];

    /// <summary>A colour car that is neither boxed, locked nor asleep: what a prop may pick.</summary>
    public bool IsPickable => IsPlainCar && !isBox && !isLock && !isSleep;

    /// <summary>Arms the tile for the crane.</summary>
    public void AddListenCrane() => Arm(CranePick);

    /// <summary>Arms the tile for the cross.</summary>
    public void AddListenCross()
    {
        crossList.Clear();
        (_item, _snow0) = (null, null);
        Arm(CrossPick);
    }

    /// <summary>Arms the tile for the exchange: as its first pick, or as a partner once the first car is chosen.</summary>
    public void AddListenExchange()
    {
        // Partners are armed in the frame of the first pick; a first pick left from a cancelled exchange is forgotten.
        if (planeCreate.firstCar is not null && Clock.Frame != planeCreate.firstPickFrame)
            planeCreate.firstCar = null;
        Arm(planeCreate.firstCar is null ? ExchangeFirstPick : ExchangeSecondPick);
    }

    /// <summary>No longer a target of a prop.</summary>
    public void Disarm() => DisarmProp();

    void Arm(Action onTap)
    {
        if (PropBtn is null)
            return;
        if (PropBtn.Node.TryGet<Graphic>() is { } face)
            face.BlocksPointer = true;
        PropBtn.Enabled = false;
        PropBtn.ClearListeners();
        PropBtn.Enabled = true;
        PropBtn.AddListener(onTap);
    }

    void CranePick()
    {
        var board = planeCreate;
        if (!board.isUse)
            return;
        board.isUse = false;
        board.DisarmAll();
        if (board.isLockCrane)
        {
            board.isLockCrane = false;
            EnableButton(PropBtnControl._instance?.CraneBtn);
        }
        CloseGuide();
        if (!IsPickable)
            return;
        Node.SetParent(board.parent4);
        if (GameLayer._instance?.propParent is { } raised)
            Node.SetParent(raised);
        LowerCrane();
        anima?.Play("CraneCarAnima");
        float lift = 160 * BoardUnit;
        new Sequence(Node)
            .Then(Node.ScaleTo(1, 1))
            .Then(Node.MoveTo(Node.Position + new Vector3(0, lift, 0), 0.5f))
            .OnDone(CraneDrop);
    }

    // The crane comes down to the car, squeezes it and lifts it 120 units over where it stood.
    void LowerCrane()
    {
        if (GameLayer._instance?._crane is not { } crane)
            return;
        float unit = BoardUnit;
        var start = Node.Position + new Vector3(0, 40 * unit, 0);
        crane.Position = start;
        crane.SetActive(true);
        new Sequence(crane)
            .Then(crane.MoveTo(start - new Vector3(0, 80 * unit, 0), 0.5f))
            .Then(crane.ScaleTo(1.2f, 0.25f))
            .Then(crane.ScaleTo(1, 0.25f))
            .Then(crane.MoveTo(start + new Vector3(0, 80 * unit, 0), 0.5f))
            .OnDone(() => crane.SetActive(false));
    }

    /// <summary>World units of one board unit, for motions of tiles that are hung above the board.</summary>
    float BoardUnit => (planeCreate.parent4?.WorldScale.Y ?? 1) is var scale and > 0 ? scale : 1 / Canvas.UnitsPerWorldUnit;

    void CraneDrop()
    {
        var board = planeCreate;
        GameLayer._instance?.ResetBtn();
        board.SortByRow();
        GameLayer._instance?.propUI?.SetActive(false);
        var cell = p_trans;
        if (cell?._son == this)
            cell._son = null;
        board.allCars.Remove(this);
        board._cars.Remove(this);
        Sound(SoundId.Crane);
        anima?.Play("CarIdleAnima");
        _skin?.Node.LocalAngles = Vector3.Zero;
        if (cell?._snow is { } snow)
            board.CraneSnow(this, cell, snow);
        else
            restore(true);
        board.Run(board.Check());
        AppData.Instance.CraneProp--;
        board.isProp = true;
        PropBtnControl._instance?.SetValueCrane();
    }

    void CrossPick()
    {
        var board = planeCreate;
        if (!board.isUse)
            return;
        // Once the pick is taken nothing else may fire the cross or cancel it.
        board.isUse = false;
        board.DisarmAll();
        if (board.isLockCross)
        {
            board.isLockCross = false;
            EnableButton(PropBtnControl._instance?.CrossBtn);
        }
        CloseGuide();
        GameLayer._instance?.ResetBtn();
        board.SortByRow();
        GameLayer._instance?.propUI?.SetActive(false);
        CollectCross();
        if (p_trans?._grass is not null)
            isGrass = true;
        anima?.Play("BlastingAnima");
        Run(IEboom());
    }

    void CollectCross()
    {
        var board = planeCreate;
        int rows = gameInfo.Map.GetLength(0), cols = gameInfo.Map.GetLength(1);
        for (int i = 0; i < rows; i++)
            TakeCrossCell(board.planes[i, _y]);
        for (int j = 0; j < cols; j++)
            if (j != _y)
                TakeCrossCell(board.planes[_x, j]);
    }

    void TakeCrossCell(PlaneItem cell)
    {
        _item = cell._son;
        if (_item is not null && (_item.IsPlainCar || _item.trafficType is TrafficType.Handrail or TrafficType.Repair or TrafficType.Smog
            or TrafficType.Triangle1 or TrafficType.Triangle2 or TrafficType.Triangle3))
            crossList.Add(_item);
        _snow0 = cell._snow;
        if (_item is null && _snow0 is not null)
        {
            Log.Error("-------------------");
            crossList.Add(_snow0);
        }
    }

    /// <summary>The cross goes off 0.3 s after the pick.</summary>
    public IEnumerator IEboom()
    {
        yield return Engine.Wait.Seconds(Fuse);
        var board = planeCreate;
        board.isUse = false;
        var pool = UI_EffectPool._instance;
        pool?.CreateOne(Node.Position, CrossBurstIndex, false);
        foreach (float angle in RayAngles)
            if (pool?.CreateOne(Node.Position, CrossRayIndex, false) is { } ray)
                ray.Node.LocalAngles = new Vector3(0, 0, angle);
        Res([.. crossList], true, true, this);
        Sound(SoundId.CrossBomb);
        board.Run(board.Check());
        AppData.Instance.CrossProp--;
        board.isProp = true;
        PropBtnControl._instance?.SetValueCross();
    }

    void ExchangeFirstPick()
    {
        var board = planeCreate;
        if (!board.isUse)
            return;
        if (board.isLockExchange)
        {
            Log.Error(board.isLockExchange);
            GuideManager.Instance?.CloseAll();
            GuideMaskManager.Instance?.DisMask();
            GuideManager.Instance?.ShowWordTraffic("选择要交换车辆", false);
            GuideManager.Instance?.SetWordPos(GuideManager.BoardWords);
        }
        Sound(SoundId.Exchange_1);
        (board.firstCar, board.firstPickFrame) = (this, Clock.Frame);
        trainMove.GetAround();
        if (trainMove.exchangeCars.Count == 0)
        {
            board.firstCar = null;
            return;
        }
        GameLayer._instance?.ResetBtn();
        board.SortByRow();
        board.DisarmAll();
        foreach (var partner in trainMove.exchangeCars)
        {
            partner.AddListenExchange();
            if (GameLayer._instance?.propParent is { } raised)
                partner.Node.SetParent(raised);
        }
        // The lesson's finger moves on to a car that this one can swap with.
        if (board.isLockExchange)
            GuideManager.Instance?.ShowPickWords("选择要交换车辆", trainMove.exchangeCars[0].Node);
        Node.Scaled(1.12f).ScaleTo(1, 0.25f).Eased(Ease.OutBack);
    }

    void ExchangeSecondPick()
    {
        var board = planeCreate;
        if (!board.isUse || board.firstCar is not { } first)
            return;
        board.isUse = false;
        board.DisarmAll();
        if (board.isLockExchange)
        {
            board.isLockExchange = false;
            EnableButton(PropBtnControl._instance?.ExchangeBtn);
        }
        CloseGuide();
        board.secondCar = this;
        board.SortByRow();
        GameLayer._instance?.propUI?.SetActive(false);
        Sound(SoundId.Exchange_2);
        var pulse = new Vector3(1.2f, 1.2f, 1);
        new Sequence(first.Node).Then(first.Node.ScaleTo(pulse, 0.2f)).Then(first.Node.ScaleTo(Vector3.One, 0.2f)).OnDone(() => board.Swap(first, this));
        new Sequence(Node).Then(Node.ScaleTo(pulse, 0.2f)).Then(Node.ScaleTo(Vector3.One, 0.2f));
    }

    /// <summary>A taught prop's button takes presses again after the prop's first use.</summary>
    static void EnableButton(ISceneItem? button) => button?.Node.TryGet<Button>()?.Enabled = true;

    static void CloseGuide()
    {
        GuideMaskManager.Instance?.DisMask();
        GuideManager.Instance?.CloseAll();
    }

    static void Sound(SoundId id) => SoundManager.Instance?.Play(id);
}
