namespace Velmira;

/// <summary>A gate's touch: shows the lane previews while held and sends the offered car in when released forward or on the gate.</summary>
public sealed partial class ButtonPressed : Component, ICrossHandler, IPressHandler, IHandlesPressesNow
{
    const float HalfCell = 35, Cell = 70, TipInset = 10, NearGate = 50;

    public float posX, posY;
    public Vector2 v2;
    public int _size;
    public Vector2 _pos;
    public Vector2 _thisPos;

    static bool Ready => PlaneCreate.Instance is { isEnd: false, isCreate: true } && GameInfo.Instance.isStart;

    /// <summary>How far, in canvas units, and how long a gate shakes its head at a press that comes before the level starts.</summary>
    const float RefusalShake = 8, RefusalStep = 0.06f;

    /// <summary>Before the level starts and after it ends, the gates take no press.</summary>
    bool IHandlesPressesNow.HandlesPressesNow => Ready;

    void ICrossHandler.OnPointerEnter()
    {
        if (GameLayer._instance is { } waiting && PlaneCreate.Instance is { isEnd: false, isCreate: true } && !GameInfo.Instance.isStart)
        {
            Refuse(waiting);
            return;
        }
        if (!Ready || GameLayer._instance is not { } layer)
            return;
        DropPreviews(layer);
        (layer._time, layer._time1, layer.isCreate1, layer.isCreate2) = (0, 0, false, false);
        layer.isCreate = true;
        layer._car = Node.GetAbove<CarInfoItem>();
        TakeTip();
        TakeRoad();
    }

    void ICrossHandler.OnPointerExit()
    {
        if (!Ready || GameLayer._instance is not { _car: { } gate } layer)
            return;
        Project();
        if (!gate.IsGate)
            return;
        if (!IsForward(gate))
            DropPreviews(layer);
    }

    void IPressHandler.OnRelease()
    {
        if (!Ready || GameLayer._instance is not { _car: { } gate } layer)
            return;
        DropPreviews(layer);
        if (!layer.isCreate)
            return;
        var board = PlaneCreate.Instance;
        board.PlaySound(SoundId.Car_click);
        Project();
        if (!gate.IsGate)
            return;
        if (!IsForward(gate) && Vector2.Distance(_pos, _thisPos) >= NearGate)
        {
            layer.isCreate = false;
            return;
        }
        board.NewCar(gate, board.nextTraffic, PlaneCreate.GateDir(gate.trafficType));
        layer._tipAnima?.restore(false);
        layer._tipAnima = null;
        if (layer._shadowCar is { } shadow)
        {
            shadow._skin?.Node.SetActive(false);
            layer._shadowCar = null;
        }
    }

    /// <summary>
    /// The board's opening show is still running (its cars landing, a booster flying in, a prop's lesson coming): the press
    /// sends no car, and says so, with a shake of the gate and the locked sound, instead of vanishing. Nothing is kept for
    /// the release, so that no car goes in once the level has started.
    /// </summary>
    void Refuse(GameLayer layer)
    {
        (layer.isCreate, layer._car) = (false, null);
        if (Node.GetAbove<CarInfoItem>() is not { IsGate: true } gate || gate._skin?.Node is not { } skin)
            return;
        SoundManager.Instance.Play(SoundId.CollectLock);
        // A press while the gate still shakes starts no second shake, which would begin off its rest.
        if (shaking)
            return;
        shaking = true;
        var rest = skin.LocalPosition;
        new Sequence(skin)
            .Then(skin.MoveLocalTo(rest + new Vector3(RefusalShake, 0, 0), RefusalStep))
            .Then(skin.MoveLocalTo(rest - new Vector3(RefusalShake, 0, 0), RefusalStep))
            .Then(skin.MoveLocalTo(rest, RefusalStep))
            .OnDone(() => shaking = false);
    }

    bool shaking;

    static void DropPreviews(GameLayer layer)
    {
        layer.tipInfo?.restore(false);
        layer.roadInfo?.restore(false);
        (layer.tipInfo, layer.roadInfo) = (null, null);
    }

    void Project()
    {
        _pos = Pointer.Position - Canvas.Size / 2;
        _thisPos = Canvas.WorldToScreen(Node.Position) - Canvas.Size / 2;
    }

    /// <summary>The pointer lies more than half a cell beyond the gate, in the way the gate sends cars.</summary>
    bool IsForward(CarInfoItem gate) => gate.trafficType switch
    {
        TrafficType.D => _pos.Y - _thisPos.Y < -HalfCell,
        TrafficType.L => _pos.X - _thisPos.X < -HalfCell,
        TrafficType.U => _pos.Y - _thisPos.Y > HalfCell,
        TrafficType.R => _pos.X - _thisPos.X > HalfCell,
        _ => false,
    };

    public void TakeTip()
    {
        var layer = GameLayer._instance!;
        (posX, posY) = (layer._car!.Node.AnchoredPosition.X, layer._car.Node.AnchoredPosition.Y);
        GetTipSize(layer._car);
        layer.tipInfo = MakePreview(layer._car, UIType.mapTip);
    }

    public void TakeRoad()
    {
        var layer = GameLayer._instance!;
        (posX, posY) = (layer._car!.Node.AnchoredPosition.X, layer._car.Node.AnchoredPosition.Y);
        GetRoadSize(layer._car);
        layer.roadInfo = MakePreview(layer._car, UIType.roadTip);
    }

    UIinfoItem? MakePreview(CarInfoItem gate, UIType kind)
    {
        bool row = gate.trafficType is TrafficType.L or TrafficType.R;
        int length = (int)(_size * Cell - TipInset);
        var (w, h) = row ? (length, (int)Cell) : ((int)Cell, length);
        return UIinfoPool._instance?.CreateRoadTip(v2, kind, PlaneCreate.Instance.nextTraffic, w, h);
    }

    /// <summary>The gate's lane up to the first hole.</summary>
    public void GetTipSize(CarInfoItem _car)
    {
        var map = GameInfo.Instance.Map;
        (v2, _size) = (Vector2.Zero, 0);
        foreach (var (r, c) in PlaneCreate.Instance.LaneIndexes(_car))
        {
            if (map[r, c] == -1)
                break;
            _size++;
        }
        Centre(_car);
    }

    /// <summary>The free road from the gate up to the first tile.</summary>
    public void GetRoadSize(CarInfoItem _car)
    {
        var board = PlaneCreate.Instance;
        (v2, _size) = (Vector2.Zero, 0);
        foreach (var (r, c) in board.LaneIndexes(_car))
        {
            if (board.planes[r, c]._son is not null)
                break;
            _size++;
        }
        Centre(_car);
    }

    void Centre(CarInfoItem gate)
    {
        float reach = _size * HalfCell - HalfCell;
        v2 = gate.trafficType switch
        {
            TrafficType.D => new Vector2(posX, posY - reach),
            TrafficType.U => new Vector2(posX, posY + reach),
            TrafficType.L => new Vector2(posX - reach, posY),
            _ => new Vector2(posX + reach, posY),
        };
    }
}
