namespace Velmira;

// Lines of three or more through a tile that drove: what they clear, what they hit, and what they score.
public sealed partial class CarInfoItem
{
    /// <summary>Finds and clears the lines through this tile; <paramref name="isProp"/> hands a blasting or tow car beside them to the turn check.</summary>
    public void CheckRestore(bool isProp)
    {
        if (!IsPlainCar || isBox || isLock)
            return;
        (isGrass, isGrass1) = (false, false);
        (info_X, info_Y, info_X1, info_Y1, x_Num, y_Num) = ([], [], [], [], 0, 0);
        x_Num = Walk(0, -1, info_X) + Walk(0, 1, info_X);
        y_Num = Walk(-1, 0, info_Y) + Walk(1, 0, info_Y);
        var board = planeCreate;
        bool row = x_Num > 1, column = y_Num > 1;
        if (row || column)
        {
            board.isUseful = true;
            info_X.Add(this);
            if (row && column)
            {
                isGrass = OnGrass(info_X) || OnGrass(info_Y);
                GetInfo(info_X, info_X1, isProp);
                GetInfo(info_Y, info_Y1, isProp);
                board._combo++;
                AddScore(info_X.Count + info_Y.Count);
                ApplyScore();
                isGrass1 = BlastOnGrass(info_X1) || BlastOnGrass(info_Y1);
                Res([.. info_X], true, false, this);
                Res([.. info_Y], true, false, this);
                Res([.. info_X1], false, false, this);
                Res([.. info_Y1], false, false, this);
            }
            else
            {
                // The asking tile sits in the row list only, so a column run needs it added there.
                var (run, hit) = row ? (info_X, info_X1) : (info_Y, info_Y1);
                if (!row)
                {
                    info_X.Remove(this);
                    info_Y.Add(this);
                }
                isGrass = OnGrass(run);
                GetInfo(run, hit, isProp);
                board._combo++;
                AddScore(run.Count);
                ApplyScore();
                board.PlaySound(SoundId.Point);
                isGrass1 = BlastOnGrass(hit);
                Res([.. run], true, false, this);
                Res([.. hit], false, false, this);
            }
        }
        (x_Num, y_Num, info_X, info_Y, isGrass) = (0, 0, [], [], false);
    }

    /// <summary>Counts the same-kind tiles that follow this one without a gap; asleep or boxed ones break the line, locked ones belong to it.</summary>
    int Walk(int dr, int dc, List<CarInfoItem> into)
    {
        int found = 0;
        for (int r = _x + dr, c = _y + dc; planeCreate.Cell(r, c)?._son is { } other; r += dr, c += dc)
        {
            if (other.trafficType != trafficType || other.isSleep || other.isBox)
                break;
            into.Add(other);
            found++;
        }
        return found;
    }

    static bool OnGrass(List<CarInfoItem> tiles) => tiles.Exists(tile => tile.p_trans?._grass is not null);

    static bool BlastOnGrass(List<CarInfoItem> tiles) => tiles.Exists(tile => tile.trafficType == TrafficType.Blasting_car && tile.p_trans?._grass is not null);

    void ApplyScore()
    {
        var board = planeCreate;
        board.Score += _score;
        GameLayer._instance?.CheckScore(board.Score);
        if (AppData.Instance.eliminateLevel > 1)
            UI_EffectPool._instance?.CreateEffect(Node.Position);
    }

    /// <summary>Appends to <paramref name="infoList1"/> the obstacles and special cars beside the line's tiles.</summary>
    public void GetInfo(List<CarInfoItem> infoList, List<CarInfoItem> infoList1, bool isProp)
    {
        var board = planeCreate;
        foreach (var tile in infoList)
        {
            var around = tile.trainMove;
            AddLive(around.around);
            AddLive(around.repairs);
            AddLive(around.sleeps);
            AddLive(around.smogs, "插入一个烟雾...");
            AddLive(around.hands, "插入一个栏杆...");
            AddLive(around.boxs, "插入一个盲盒...");
            if (around._blasting is { } blasting)
            {
                if (isProp)
                {
                    board.blastCar = blasting;
                    Log.Error("赋值.....");
                }
                else
                {
                    Log.Error($"插入一个爆破车...{blasting.Node.Name}");
                    infoList1.Add(blasting);
                    AddLive(blasting.trainMove.blastCars, "爆破车周围插入一个普通车...");
                }
            }
            if (around._trail is { } tow)
            {
                if (isProp)
                    (board.trailCar, board.trailType) = (tow, tile.trafficType);
                else
                    infoList1.Add(tow);
            }
        }

        void AddLive(List<CarInfoItem> found, string? note = null)
        {
            foreach (var other in found)
                if (other.Node.IsActive && other.p_trans is not null)
                {
                    if (note is not null)
                        Log.Error($"{note}{other.Node.Name}");
                    infoList1.Add(other);
                }
        }
    }

    /// <summary>Sets the points of a match of <paramref name="count"/> tiles; seven or more score as six.</summary>
    public void AddScore(int count)
    {
        var board = planeCreate;
        int c = board._combo;
        switch (count)
        {
            case 3:
                _score = c * 50 + 100;
                CheckSound();
                break;
            case 4:
                _score = c * 100 + 150;
                board.PlaySound(SoundId.Match4);
                break;
            case 5:
                _score = c * 200 + 150;
                board.PlaySound(SoundId.Match5);
                break;
            default:
                _score = c * 300 + 150;
                board.PlaySound(SoundId.Match5);
                break;
        }
        board.catAnima?.Play(board._combo < 2 ? "nod" : "happy");
    }

    /// <summary>The rising combo sound of a three-tile match.</summary>
    public void CheckSound()
    {
        int c = planeCreate._combo;
        if (c is >= 1 and <= 9)
            planeCreate.PlaySound(SoundId.Match3_1 + c - 1);
    }
}
