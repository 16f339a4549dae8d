namespace Velmira;

// Setting a tile up, taking it off the board, and its per-frame slide.
public sealed partial class CarInfoItem
{
    const float TileSize = 70;

    /// <summary>The puff size that the locomotive's smoke is drawn at, in the units of its start sizes.</summary>
    const float DrawnSmokeSize = 0.25f;

    /// <summary>Gives the locomotive's smoke puffs their start size: 0.2 to 0.3 while it stands, larger while it runs.</summary>
    public void SetSmokeSize(float size) => smoke1?.Node.LocalScale = new Vector3(size / DrawnSmokeSize);

    /// <summary>Sets the tile up for a new use. Kind, direction and pass type are left to the placer.</summary>
    public void Info(int _index)
    {
        if (normalSmoke is not null)
        {
            normalSmoke.SetActive(false);
            SetSmokeSize(Rng.Float(0.2f, 0.3f));
        }
        isBlast = false;
        bg?.Node.SetActive(false);
        DisarmProp();
        rails = [];
        isRail = false;
        if (rail is not null)
        {
            rail.Node.Size = Vector2.Zero;
            rail.FillAmount = 1;
            _rainAnima = Node.TryGet<ClipPlayer>();
        }
        if (repairAnima is not null)
        {
            repairAnima.Node.SetActive(true);
            repairAnima.Play("idleAnima");
        }
        trainMove.Init();
        _repairNum = 3;
        isRestore = false;
        if (_Lock is not null)
        {
            _Lock.Node.TryGet<Image>()?.Enabled = true;
            _Lock.Node.SetActive(false);
        }
        isBox = false;
        if (Box is not null)
        {
            Box.Node.SetActive(false);
            if (Box.Node.Children.Count > 0)
                Box.Node.Children[0].At(0, 0).Scaled(1);
        }
        isLock = false;
        _Sleep?.Node.SetActive(false);
        isSleep = false;
        rect = _skin?.Node ?? Node;
        rect.Size = new Vector2(TileSize, TileSize);
        rect.AnchoredPosition = Vector2.Zero;
        trainMove.isMove = false;
        trainMove.moveNum = 0;
        Node.TryGet<Image>()?.Enabled = false;
        if (CreateBtn is not null)
        {
            CreateBtn.ClearListeners();
            CreateBtn.Enabled = false;
        }
        if (_skin is not null)
        {
            _skin.Enabled = true;
            _skin.Node.SetActive(true);
            _skin.Color = Color.White;
            _skin.Node.AnchoredPosition = Vector2.Zero;
            _skin.Node.LocalAngles = Vector3.Zero;
        }
        isPass = true;
        (flyItemList, info_X, info_Y) = ([], [], []);
        isNewCreate = false;
        (x_Num, y_Num) = (0, 0);
        (isMove, isSame) = (false, false);
        (goNum, sameNum) = (0, 0);
        // A tile taken off the board in the middle of a turn must not carry the turn's waits into its next use.
        (isWait, _t, isM, _t0, isCheck, isSmoke) = (false, 0, false, 0, false, false);
        Node.LocalScale = Vector3.One;
    }

    /// <summary>Takes the tile off the board: with a burst and hidden (<paramref name="isPlay"/>), or straight back to its pool.</summary>
    public override void restore(bool isPlay)
    {
        DisarmProp();
        if (GameLayer._instance is { } layer && layer._shadowCar == this)
            layer._shadowCar = null;
        if (isPlay && trafficType is not (TrafficType.Train or TrafficType.Cabin))
        {
            var burst = UI_EffectPool._instance?.CreateOne(Node.Position, 0, false);
            burst?.Node.SetParent(planeCreate.parent4);
            Node.AnchoredPosition = OffBoard;
            return;
        }
        Node.AnchoredPosition = OffBoard;
        // A tile that goes back in the middle of a turn must not go on acting in its next use, nor carry an effect into it.
        foreach (var effect in Node.GetBelow<UI_EffectItem>().ToArray())
        {
            UI_EffectPool._instance?.createPlaneList.Remove(effect.Node);
            effect.restore(false);
        }
        StopRoutines();
        Tween.StopAllUnder(Node);
        (isWait, isM, isCheck, isSmoke, isMove) = (false, false, false, false, false);
        base.restore(isPlay);
        // The pool hangs the tile on its idle list's object; it waits there out of sight too.
        Node.AnchoredPosition = OffBoard;
    }

    /// <summary>Unused by the board's own flow: a burst where the tile stands.</summary>
    public void ResCar()
    {
        if (trafficType is TrafficType.Train or TrafficType.Cabin)
        {
            UI_EffectPool._instance?.CreateOne(Node.Position, 0, false);
            Node.AnchoredPosition = OffBoard;
        }
        else if (anima is not null)
        {
            anima.Play("restoreAnima");
            UI_EffectPool._instance?.CreateOne(Node.Position, 0, false);
        }
    }

    void DisarmProp()
    {
        if (PropBtn is null)
            return;
        if (PropBtn.Node.TryGet<Graphic>() is { } face)
            face.BlocksPointer = false;
        PropBtn.Enabled = false;
        PropBtn.ClearListeners();
    }

    /// <summary>Drives a car's slide one frame on.</summary>
    protected override void OnUpdate()
    {
        if (planeCreate.isEndRestore || !Drives)
            return;
        if (isWait && ++_t >= 3)
            (_t, isMove, isWait) = (0, true, false);
        if (!isMove)
            return;
        if (!isSmoke)
        {
            isSmoke = true;
            PuffSmoke();
        }
        if (isM)
        {
            if (++_t0 < 3)
                return;
            (isM, _t0) = (false, 0);
        }
        if (goNum == 0)
        {
            GoOver(true);
            return;
        }
        if (!isCheck)
        {
            isCheck = true;
            CheckMove(false, true);
        }
        isNewCreate = false;
        if (Vector2.Distance(Node.AnchoredPosition, target) < ArrivalTolerance)
        {
            GoOver(false);
            return;
        }
        Node.AnchoredPosition += Heading(_dir).XY() * (Clock.Delta * _speed * Canvas.UnitsPerWorldUnit);
    }

    /// <summary>A unit step in a board direction, in the plane of the screen (y up).</summary>
    public static Vector3 Heading(Dir dir) => dir switch
    {
        Dir.U => Vector3.UnitY,
        Dir.R => Vector3.UnitX,
        Dir.D => -Vector3.UnitY,
        Dir.L => -Vector3.UnitX,
        _ => Vector3.Zero,
    };

    void PuffSmoke()
    {
        if (smokeParent is null || UI_EffectPool._instance?.CreateOne(Node.Position, 8, false) is not { } puff)
            return;
        puff.Node.SetParent(smokeParent, keepWorld: false);
        puff.Node.LocalScale = new Vector3(1.2f);
        (puff.Node.LocalPosition, puff.Node.LocalAngles) = _dir switch
        {
            Dir.U => (new Vector3(0, -60, 0), new Vector3(0, 0, 90)),
            Dir.R => (new Vector3(-60, 0, 0), Vector3.Zero),
            Dir.D => (new Vector3(0, 60, 0), new Vector3(0, 0, -90)),
            _ => (new Vector3(60, 0, 0), new Vector3(0, 0, 180)),
        };
    }
}
