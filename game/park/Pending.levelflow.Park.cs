namespace Velmira;

// TODO(park): one placed building, as far as collecting its income goes.
public sealed partial class Buildings : Component
{
    public bool isFull;
    public int buildingType;
    public int coinProfit;
    public Orvanto.BuildingsInfo buildingsInfo = new();

    /// <summary>Takes the ready income and restarts the timer.</summary>
    public int GetCoin()
    {
        isFull = false;
        return coinProfit;
    }
}

public sealed partial class BuildingRootManager
{
    public IEnumerable<Buildings> Placed => Node.Children.Select(child => child.TryGet<Buildings>()).OfType<Buildings>();
}

// TODO(park)
public sealed partial class BuildingController
{
    public static BuildingController? Instance;

    public Buildings? GetTypeBuilding(int buildingType) => null;
}
