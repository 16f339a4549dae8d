namespace Velmira;

// TODO(parklife): the tourist event's arrival.
public sealed partial class TouristManager
{
    public static TouristManager instance = new();

    public void SetWalk(int type) { }
}

// TODO(parklife): the visitors' path grid.
public sealed partial class APathManager
{
    public void ScanGraph() { }
}
