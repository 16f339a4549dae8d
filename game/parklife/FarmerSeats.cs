namespace Velmira;

/// <summary>Gives every rose walk that stands in the park the farmer's own seat before its arch, as a child of the building.</summary>
public sealed partial class FarmerSeats : Component
{
    public const string SeatName = "FarmerSeat";
    const float Every = 1;

    /// <summary>Before the arch's middle, on the walk side of its two tiles.</summary>
    static readonly Vector3 SeatPoint = new(0.5f, 0, -0.9f);

    protected override void OnStart() => Repeat(Every, Every, Furnish);

    void Furnish()
    {
        if (!BuildingRootManager.Instance.Exists())
            return;
        foreach (var building in BuildingRootManager.Instance.Placed)
            if (building.buildingsInfo.buildingType == (int)BuildingType.Roserush && building.Node.TryFind(SeatName) is null)
                building.Node.Append(Seat());
    }

    static Node Seat()
    {
        var point = new Node("Seat").At(SeatPoint);
        return new Node(SeatName) { Layer = LifeLayers.Trigger }.At(SeatPoint)
            .Having(new Collider(new Vector3(1, 1, 1), new Vector3(0, 0.5f, 0)))
            .Having(new SitManager { targetPos = point })
            .With(point.At(0, 0, 0));
    }
}
