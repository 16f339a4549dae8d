using Orvanto;

namespace Velmira.Bake;

/// <summary>Ships the park's first plane file, as a new park stands: the left area's tiles free, all others taken, no buildings.</summary>
sealed class ParkPlaneStep : IBakeStep
{
    public void Bake(Oven oven)
    {
        var record = new PlaneItemForJson(PlaneItemName.Default1, []);
        foreach (var zone in Enum.GetValues<ParkLayout.Zone>())
            foreach (var (x, z) in ParkLayout.TilesOf(zone))
                (ParkLayout.StartsFree(zone) ? record.list_EnableMapItems : record.list_DisableMapItems)
                    .Add(new MapItemForJson { pos = new Vector3(x, 0, z), isCanSet = ParkLayout.StartsFree(zone) });
        foreach (var (_, tiles) in ParkLayout.Bases)
            foreach (var (x, z) in tiles.Tiles())
                record.list_DisableMapItems.Add(new MapItemForJson { pos = new Vector3(x, 0, z), isCanSet = false });
        oven.Ship(Global.planeItemPath + 0, System.Text.Encoding.UTF8.GetBytes(Json.Write(record)));
    }
}
