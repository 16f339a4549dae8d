namespace Velmira;

// TODO(parking): the parking level file's record, as far as the game state reads it.
public sealed partial class ParkingMap
{
    public List<ParkingData> maps = [];
}

// TODO(parking)
public sealed partial class ParkingData;
