namespace Velmira;

/// <summary>The companion of every tile: the neighbour scan, and the running of trains.</summary>
public sealed partial class TrainMove : Component
{
    public CarInfoItem carInfoItem = null!;
    public List<CarInfoItem> around = [], repairs = [], sleeps = [], smogs = [], hands = [], boxs = [], exchangeCars = [];
    public CarInfoItem? _blasting, _trail, _rainbow, forwardCar;
    public List<CarInfoItem> blastCars = [];
    public CarInfoItem? _car;
    public int _x1, _x2, _y1, _y2;

    // Train running.
    public bool isMove;
    public int moveNum;
}
