using Orvanto;

namespace Velmira.Tests;

public sealed class ParkPlaneTests
{
    static string PlaneFile => ResourceManager.PersistentPath("PlaneItem_0");

    static PlaneItemForEditor Plane => MapContral.Instance.planeItemFor!;

    static Play Park(string? data = null) => Play.NewGame(PuzzleMode.Parking, data: data, guide: false).AtHub();

    [Fact]
    public void A_new_park_starts_from_the_shipped_plane_and_writes_it_field_by_field_the_same_each_time()
    {
        using var game = Park();
        Assert.True(PlaneRootManager.Instance.IsLoaded);
        string text = File.ReadAllText(PlaneFile);
        Assert.StartsWith("{\"planeItemName\":0,\"list_EnableMapItems\":[{\"belongtoPlaneItemName\":0,\"isCanSet\":true,\"pos\":{\"x\":", text);
        Assert.Contains("\"list_SaveBuildingsInfo\":[]", text);
        Assert.Equal(MapContral.Instance.listMapItem_Left.Count, Plane.list_EnableMapItems.Count);
        Assert.All(MapContral.Instance.listMapItem_SpecialCenter, tile => Assert.Contains(tile, Plane.list_DisableMapItems));
        PlaneRootManager.Instance.WriteMapsDataToJson();
        Assert.Equal(text, File.ReadAllText(PlaneFile));
    }

    [Fact]
    public void Putting_down_takes_exactly_the_footprint_once_and_a_lifted_building_is_saved_as_it_stood()
    {
        using var game = Park();
        var root = PlaneRootManager.Instance;
        var record = new BuildingsInfo { buildingType = (int)BuildingType.Seesaw, w = 1, l = 2, pos = new Vector3(-5, 0, -20) };
        Grid[,] cells = { { new(-5, 0, -20, true), new(-5, 0, -19, true) } };
        Grid[,] outside = { { new(-50, 0, -50, true) } };
        root.RemoveOrSaveBuildingsInfoToPlaneItem(Plane, record, cells, false);
        root.RemoveOrSaveBuildingsInfoToPlaneItem(Plane, record, cells, false);
        root.SetMapItemIsEnable(outside, Plane, false);
        Assert.Single(Plane.list_SaveBuildingsInfo);
        Assert.Equal(MapContral.Instance.listMapItem_Left.Count - 2, Plane.list_EnableMapItems.Count);
        Assert.False(PlaneRootManager.Match(Plane.list_TatalMapItems, new Vector3(-5, 0, -19))!.isCanSet);

        root.RemoveOrSaveBuildingsInfoToPlaneItem(Plane, record, cells, true);
        record.pos = new Vector3(2, 0, -10);
        root.WriteMapsDataToJson();

        var saved = Json.Read<PlaneItemForJson>(File.ReadAllText(PlaneFile));
        Assert.Equal(new Vector3(-5, 0, -20), Assert.Single(saved.list_SaveBuildingsInfo).pos);
        Assert.Contains(saved.list_DisableMapItems, tile => tile.pos == new Vector3(-5, 0, -19) && !tile.isCanSet);
        Assert.Empty(Plane.list_SaveBuildingsInfo);
        Assert.True(PlaneRootManager.Match(Plane.list_TatalMapItems, new Vector3(-5, 0, -19))!.isCanSet);
    }

    [Fact]
    public void A_damaged_plane_file_is_set_aside_for_the_shipped_one_and_a_record_of_no_known_type_is_dropped()
    {
        var data = Directory.CreateTempSubdirectory("velmira-plane-").FullName;
        File.WriteAllText(Path.Combine(data, "PlaneItem_0"), "{\"planeItemName\":0,\"list_Enable");
        using (var game = Park(data))
        {
            Assert.True(File.Exists(Path.Combine(data, "PlaneItem_0.bad")));
            Assert.Equal(MapContral.Instance.listMapItem_Left.Count, Plane.list_EnableMapItems.Count);
            var record = Json.Read<PlaneItemForJson>(File.ReadAllText(PlaneFile));
            record.list_SaveBuildingsInfo = [new BuildingsInfo { buildingType = 99, w = 1, l = 1 }, new BuildingsInfo { buildingType = -1, w = 2, l = 2 }];
            File.WriteAllText(PlaneFile, Json.Write(record));
            PlaneRootManager.Instance.AnalysisMapData(Plane, 0);
            Assert.Empty(Plane.list_SaveBuildingsInfo);
        }
        Directory.Delete(data, recursive: true);
    }
}
