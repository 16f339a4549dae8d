/*
 * Reads the board around one tile and leaves the result in the component's fields. GetAround
 * clears the previous lists, works out the neighbouring indices, passes each occupied side cell to
 * Note, then looks once more at the cell the tile faces. For a blasting car, GatherBlast also
 * marks the tiles it will hit, so scanning such a car changes their state.
 */
namespace Velmira;

// The neighbour scan: what stands beside a tile and straight ahead of it, and a blasting car's area.
public sealed partial class TrainMove
{
    public void GetAround()
    {
        (around, repairs, sleeps, smogs, hands, boxs, exchangeCars, blastCars) = ([], [], [], [], [], [], [], []);
        (_rainbow, _blasting, _trail, forwardCar) = (null, null, null, null);
        var board = PlaneCreate.Instance;
        var tile = carInfoItem;
        int x = tile._x, y = tile._y, rows = GameInfo.Instance.Map.GetLength(0), columns = GameInfo.Instance.Map.GetLength(1);
        // An index of −1 means the board ends on that side: with 9 rows, row 0 gives _x1 = −1 and
        // _x2 = 1, row 8 gives 7 and −1.
        _x1 = x >= 1 ? x - 1 : -1;
        _x2 = x < rows - 1 ? x + 1 : -1;
        _y1 = y >= 1 ? y - 1 : -1;
        _y2 = y < columns - 1 ? y + 1 : -1;
        foreach (var (r, c) in new[] { (_x1, y), (_x2, y), (x, _y1), (x, _y2) })
            if (r >= 0 && c >= 0 && board.Cell(r, c)?._son is { } t)
                Note(t);

        var ahead = tile._dir switch
        {
            Dir.U when _x1 >= 0 => board.Cell(_x1, y),
            Dir.D when _x2 >= 0 => board.Cell(_x2, y),
            Dir.L when _y1 >= 0 => board.Cell(x, _y1),
            Dir.R when _y2 >= 0 => board.Cell(x, _y2),
            _ => null,
        };
        if (ahead?._son is { } front)
        {
            // Only a rainbow car straight ahead counts, whereas Note accepts blasting and trail
            // cars from all four sides.
            if (front.trafficType == TrafficType.Rainbow_car)
                _rainbow = front;
            if (front.trafficType == tile.trafficType)
                forwardCar = front;
        }

        if (tile.trafficType == TrafficType.Blasting_car)
            GatherBlast(board, x, y);
    }

    /// <summary>
    /// The tests are independent, so one tile can enter several lists: a sleeping Triangle1 lands
    /// in both around and sleeps.
    /// </summary>
    void Note(CarInfoItem t)
    {
        _car = t;
        if (t.trafficType is TrafficType.Triangle1 or TrafficType.Triangle2 or TrafficType.Triangle3)
            around.Add(t);
        if (t.trafficType == TrafficType.Repair)
            repairs.Add(t);
        if (t.isSleep)
            sleeps.Add(t);
        if (t.trafficType == TrafficType.Smog)
            smogs.Add(t);
        if (t.trafficType == TrafficType.Handrail)
            hands.Add(t);
        if (t.isBox)
            boxs.Add(t);
        // A plain car that is boxed, locked or asleep is left out.
        if (t.IsPlainCar && !t.isBox && !t.isLock && !t.isSleep)
            exchangeCars.Add(t);
        if (t.trafficType == TrafficType.Blasting_car)
            _blasting = t;
        if (t.trafficType == TrafficType.Trail_car)
            _trail = t;
    }

    void GatherBlast(PlaneCreate board, int x, int y)
    {
        for (int r = x - 1; r <= x + 1; r++)
            for (int c = y - 1; c <= y + 1; c++)
            {
                if (board.Cell(r, c) is not { } cell)
                    continue;
                if (cell._son is { } t && (t.IsPlainCar || t.trafficType is TrafficType.Repair or TrafficType.Smog or TrafficType.Triangle1 or TrafficType.Triangle2 or TrafficType.Triangle3))
                {
                    t.isBlast = true;
                    blastCars.Add(t);
                }
                else if (cell._son is null && cell._snow is { } snow)
                {
                    Log.Error("????????");
                    snow.isBlast = true;
                    blastCars.Add(snow);
                }
            }
    }
}
