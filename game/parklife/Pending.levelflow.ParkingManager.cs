/*
 * Gives callers one shared instance; ShowCars does nothing and leaves isShow unchanged.
 */
namespace Velmira;

// TODO(parklife)
public sealed partial class ParkingManager
{
    public static ParkingManager instance = new();

    public bool isShow;

    public void ShowCars() { }
}
