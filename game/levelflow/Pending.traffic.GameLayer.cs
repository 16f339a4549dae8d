namespace Velmira;

// TODO(levelflow): the level screen's members that the traffic board reads, writes and calls; fold into GameLayer.
public partial class GameLayer : BaseLayer
{
    public static GameLayer? _instance;

    public CarInfoItem? _car;
    public bool isCreate;
    public UIinfoItem? tipInfo, roadInfo, _tipAnima;
    public float _time, _time1;
    public bool isCreate1, isCreate2;
    public CarInfoItem? _shadowCar;
    public ClipPlayer? MoveNumAnima, moveAnima;
    public bool isBuild;
    public List<CarInfoItem> checkCar = [];
    public List<CarInfoItem> _Dir = [];
    public List<PlaneItem> moveTarget = [];
    public Node? TeachUI, collectPos, boomXian, EnergyProp, EnergyGot, getPos;
    public bool isBoom;
    public int _num;

    /// <summary>The move counter's pulse when few moves are left.</summary>
    public static Clip MoveWarning() => new Clip("MoveNumAnima", 0.4f).Scale("", (0, 1), (0.15f, 1.3f), (0.4f, 1));

    public void ChangeMoves(int moves) { }

    public void CheckScore(int score) { }

    public void SetData(int n) { }

    /// <summary>Looks for two neighbouring cars of one colour that a third car sent in at a gate would complete.</summary>
    public void CheckIsBuild()
    {
        (checkCar, _Dir, moveTarget, isBuild) = ([], [], [], false);
        var board = PlaneCreate.Instance;
        foreach (var gate in board.createCars)
        {
            var lane = board.Lane(gate);
            // The car would stop at the last free cell of the lane, before the first tile.
            int free = 0;
            while (free < lane.Count && lane[free]._son is null && lane[free]._fly is not { isPass: false })
                free++;
            if (free == 0 || free >= lane.Count)
                continue;
            var first = lane[free]._son;
            var second = free + 1 < lane.Count ? lane[free + 1]._son : null;
            if (first is { IsPlainCar: true, isSleep: false, isBox: false } && second is { isSleep: false, isBox: false } && second.trafficType == first.trafficType)
            {
                checkCar.Add(first);
                _Dir.Add(gate);
                moveTarget.Add(lane[free - 1]);
                isBuild = true;
            }
        }
    }
}
