/*
 * Checks how the park's tiles and placed buildings are kept in memory and in the PlaneItem_0 file,
 * and how they come back. PlaneRootManager moves tiles between the plane's enabled and disabled
 * lists, adds or removes building records and writes the JSON, while the tests compare those lists
 * with the text on disk. The two can differ on purpose: a lifted building leaves the lists in
 * memory but stays in the file where it stood. The last class runs the whole round trip, from
 * placing through a restart to the rebuilt park.
 */
using Orvanto;

namespace Velmira.Tests;

public sealed class ParkPlaneTests
{
    static string PlaneFile => ResourceManager.PersistentPath("PlaneItem_0");

    /// <summary>
    /// Looked up at each use, because a restart can bring a different plane object.
    /// </summary>
    static PlaneItemForEditor Plane => MapContral.Instance.planeItemFor!;

    static Play Park(string? data = null) => Play.NewGame(PuzzleMode.Parking, data: data, guide: false).AtHub();

    [Fact]
    public void A_new_park_starts_from_the_shipped_plane_and_writes_it_field_by_field_the_same_each_time()
    {
        using var game = Park();
        Assert.True(PlaneRootManager.Instance.IsLoaded);
        string text = File.ReadAllText(PlaneFile);
        // Pins the names and order of the leading fields as well as their values, so reordering
        // the serialised fields fails here.
        Assert.StartsWith("{\"planeItemName\":0,\"list_EnableMapItems\":[{\"belongtoPlaneItemName\":0,\"isCanSet\":true,\"pos\":{\"x\":", text);
        Assert.Contains("\"list_SaveBuildingsInfo\":[]", text);
        // In a new park the enabled tiles are as many as the left area's.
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
        // The same call repeated: it must neither add a second record nor take more tiles, so the
        // enabled list shrinks by 2, the cells at z = -20 and z = -19.
        root.RemoveOrSaveBuildingsInfoToPlaneItem(Plane, record, cells, false);
        // No tile lies at (-50, 0, -50), so this must change nothing, as the count below confirms.
        root.SetMapItemIsEnable(outside, Plane, false);
        Assert.Single(Plane.list_SaveBuildingsInfo);
        Assert.Equal(MapContral.Instance.listMapItem_Left.Count - 2, Plane.list_EnableMapItems.Count);
        Assert.False(PlaneRootManager.Match(Plane.list_TatalMapItems, new Vector3(-5, 0, -19))!.isCanSet);

        // With true the call lifts the building: its record leaves the list and its tiles are free
        // again. The position is then changed as if it were being carried, and the file must still
        // hold (-5, 0, -20) with its tiles taken.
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
        // Cut off in the middle of a field name, so the text cannot be parsed as JSON.
        File.WriteAllText(Path.Combine(data, "PlaneItem_0"), "{\"planeItemName\":0,\"list_Enable");
        using (var game = Park(data))
        {
            Assert.True(File.Exists(Path.Combine(data, "PlaneItem_0.bad")));
            Assert.Equal(MapContral.Instance.listMapItem_Left.Count, Plane.list_EnableMapItems.Count);
            // The shipped plane is read on the side and written back once it has come.
            game.Driver.Until(() => File.Exists(PlaneFile), "the plane file written again");
            var record = Json.Read<PlaneItemForJson>(File.ReadAllText(PlaneFile));
            // One type number above the known range and one below it, so both ends are tried when
            // the file is read again.
            record.list_SaveBuildingsInfo = [new BuildingsInfo { buildingType = 99, w = 1, l = 1 }, new BuildingsInfo { buildingType = -1, w = 2, l = 2 }];
            File.WriteAllText(PlaneFile, Json.Write(record));
            PlaneRootManager.Instance.AnalysisMapData(Plane, 0);
            Assert.Empty(Plane.list_SaveBuildingsInfo);
        }
        // Runs after the using block has ended the game, which works in this folder until then.
        Directory.Delete(data, recursive: true);
    }
}

/// <summary>
/// Places two buildings, lifts one and restarts, to show that leaving the game with a building in
/// hand loses neither the building nor its claim on the tiles.
/// </summary>
public sealed class ParkRestartTests
{
    [Fact]
    public void A_park_comes_back_after_a_restart_with_its_buildings_and_their_tiles_even_one_lifted_at_the_time()
    {
        using var game = Play.NewGame(PuzzleMode.Parking, guide: false).AtHub();
        var plane = MapContral.Instance.planeItemFor!;
        BuildingsInfo Place(BuildingType type, Vector3 at)
        {
            // Builds the record from the type's footprint, creates the building, then hands the
            // plane one cell per unit: cell [i, j] lies at (X + i, Z + j). The record returned is
            // the one the created building holds, which the later lift needs.
            var (w, l) = BuildingTemplates.Footprints[(int)type];
            var info = new BuildingsInfo { buildingType = (int)type, w = w, l = l, isSameSize = w == l, pos = at };
            var building = BuildingController.Instance.CreateBuilding(BuildState.Normal, info)!;
            Grid[,] cells = new Grid[w, l];
            for (int i = 0; i < w; i++)
                for (int j = 0; j < l; j++)
                    cells[i, j] = new Grid(at.X + i, 0, at.Z + j, true);
            PlaneRootManager.Instance.RemoveOrSaveBuildingsInfoToPlaneItem(plane, building.buildingsInfo, cells, false);
            return building.buildingsInfo;
        }
        Place(BuildingType.HotDogDian, new Vector3(-6, 0, -20));
        var lifted = Place(BuildingType.Seesaw, new Vector3(2, 0, -10));
        Grid[,] seesaw = { { new(2, 0, -10, true) }, { new(3, 0, -10, true) } };
        // Lifted and not put down again, so at the restart only the file still knows where it
        // stood.
        PlaneRootManager.Instance.RemoveOrSaveBuildingsInfoToPlaneItem(plane, lifted, seesaw, true);

        game.Restart().AtHub();
        // Children without a Buildings component yield null and are dropped by OfType. Sorting by
        // type makes the comparison independent of the order in which the park rebuilds them.
        var types = MapContral.Instance.buildRoot.Children.Select(child => child.TryGet<Buildings>()?.buildingsInfo).OfType<BuildingsInfo>()
            .Select(info => ((BuildingType)info.buildingType, info.pos)).OrderBy(entry => entry.Item1).ToList();
        Assert.Equal([(BuildingType.HotDogDian, new Vector3(-6, 0, -20)), (BuildingType.Seesaw, new Vector3(2, 0, -10))], types);
        plane = MapContral.Instance.planeItemFor!;
        // Beside the hot dog stand's origin, these are the cells furthest from each building's
        // origin, so marking only the origin tile as taken would fail.
        foreach (var pos in new[] { new Vector3(-6, 0, -20), new Vector3(-5, 0, -19), new Vector3(3, 0, -10) })
            Assert.False(PlaneRootManager.Match(plane.list_TatalMapItems, pos)!.isCanSet, $"{pos} stays taken");
    }
}
