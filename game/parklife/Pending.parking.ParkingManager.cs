namespace Velmira;

// TODO(parklife): what every parking level build records for the hub's showcase.
public sealed partial class ParkingManager
{
    public List<CarType> carTypes = [];
    public List<CarColor> carColors = [];
}
