namespace Velmira;

// TODO(parklife): the visitors' path grid around a building that is being moved; the grid itself rescans nothing yet.
public sealed partial class BuildingPathObstacle : Component
{
    /// <summary>Rescans the path grid over the building's area, then calls back.</summary>
    public void NowThisGoDoUpdateGraphs(Action? callback) => callback?.Invoke();
}
