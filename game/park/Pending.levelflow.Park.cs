namespace Velmira;

// TODO(park): the park areas.
public sealed partial class MapContral
{
    public static MapContral Instance = new();

    public void ShowPeople(bool isShow) { }
}

// TODO(park): the placed buildings; restarts their income with the time the hub was away.
public sealed partial class BuildingRootManager : MonoSingleton<BuildingRootManager>
{
    public int initCalls;

    public void InitInfo() => initCalls++;
}
