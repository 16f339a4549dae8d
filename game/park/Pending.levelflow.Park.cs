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

// TODO(park): one placed building, as far as collecting its income goes.
public sealed partial class Buildings : Component
{
    public bool isFull;
    public int buildingType;
    public int coinProfit;
    public BuildingsInfo buildingsInfo = new();

    /// <summary>Takes the ready income and restarts the timer.</summary>
    public int GetCoin()
    {
        isFull = false;
        return coinProfit;
    }
}

// TODO(park)
public sealed partial class BuildingsInfo
{
    public bool isSetCollect;
}

public sealed partial class BuildingRootManager
{
    public IEnumerable<Buildings> Placed => Node.Children.Select(child => child.TryGet<Buildings>()).OfType<Buildings>();
}
