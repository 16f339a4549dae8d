using Orvanto;

namespace Velmira;

/// <summary>
/// Restores the park's map planes and their buildings from the plane files when the park starts, writes them back when the app
/// leaves, and moves tiles between a plane's free and taken lists as buildings are put down and lifted.
/// </summary>
public sealed partial class PlaneRootManager : MonoSingleton<PlaneRootManager>
{
    /// <summary>Two positions are one when they lie this close, squared.</summary>
    public const float SamePlace = 1e-10f;

    /// <summary>How long a first run waits for the shipped plane files before the park opens its areas anyway.</summary>
    const float ShippedWait = 2;

    public List<PlaneItemForEditor> list_EditorPlaneItem = [];
    public List<PlaneItemForJson> list_JsonPlaneItems = [];
    public int planeTotalNum;
    public BuildingController? _buildingController;
    public Camera? camera_World;
    public int mapLayer;

    /// <summary>Run one frame after loading began: the visitors' path grid is read.</summary>
    public List<Action> _aPathHandler_InitInfo = [];

    /// <summary>Buildings lifted for moving, each with its record and tiles as they stood, so that leaving meanwhile keeps them.</summary>
    readonly Dictionary<BuildingsInfo, Lifted> lifted = new(ReferenceEqualityComparer.Instance);

    int arriving;

    readonly record struct Lifted(PlaneItemForEditor Plane, BuildingsInfo AsItStood, List<Vector3> Tiles);

    /// <summary>Set once the planes are applied and the areas have marked their tiles.</summary>
    public bool IsLoaded { get; private set; }

    public static bool SamePos(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < SamePlace;

    protected override void OnStart() => InitInfo();

    protected override void OnDeactivate() => _aPathHandler_InitInfo.Clear();

    public void InitInfo()
    {
        _aPathHandler_InitInfo.Add(() => APathManager.Instance?.LoadGraphData());
        camera_World = CameraManager.Instance?.CurCamera;
        _buildingController = BuildingController.Instance;
        mapLayer = 1 << ParkScene.MapLayer;
        planeTotalNum = list_EditorPlaneItem.Count;
        Run(Loading());
    }

    IEnumerator Loading()
    {
        for (int i = 0; i < planeTotalNum; i++)
            AnalysisMapData(list_EditorPlaneItem[i], i);
        // A first run has only the shipped copies, which arrive in a later frame: the areas wait for them so that they mark
        // the tiles of the shipped state, not the bare scene.
        float waited = 0;
        while (arriving > 0 && waited < ShippedWait)
        {
            yield return null;
            waited += Clock.Delta;
        }
        MapContral.Instance?.StartUp();
        IsLoaded = true;
        yield return null;
        foreach (var action in _aPathHandler_InitInfo.ToArray())
            Log.Guard(action);
    }

    /// <summary>Reads plane file number <paramref name="index"/>: the writable copy at once, else the shipped copy in a later frame.</summary>
    public void AnalysisMapData(PlaneItemForEditor plane, int index)
    {
        string name = Global.planeItemPath + index, path = ResourceManager.PersistentPath(name);
        string? text = null;
        if (File.Exists(path) && Files.Try($"read {name}", () => text = File.ReadAllText(path)) && text is not null)
        {
            switch (Apply(text, plane))
            {
                case { Readable: false } unreadable:
                    // A file that is not a plane record at all is kept for a look but no longer read; the shipped copy takes its place.
                    Files.SetAside(path, unreadable.Problem ?? "");
                    break;
                case { Problem: { } problem }:
                    // What could be read stands, and the next save writes the file whole again; the file as it was is kept beside it.
                    Log.Error($"{name} is damaged ({problem}); what could be read of it stands, and the file as it was is kept in {name}.bad.");
                    Files.Try($"keep {name}.bad", () => Files.WriteWhole(path + ".bad", text));
                    return;
                default:
                    return;
            }
        }
        arriving++;
        Run(FetchShipped(name, plane));
    }

    IEnumerator FetchShipped(string name, PlaneItemForEditor plane)
    {
        yield return ResourceManager.Instance.GetRequestData<string>(ResourceManager.GetStreamUrl(name), text =>
        {
            if (Apply(text, plane).Problem is { } problem)
                Log.Error($"The shipped {name} is damaged: {problem}");
        });
        arriving--;
    }

    readonly record struct Reading(bool Readable, string? Problem);

    /// <summary>Parses and applies one plane text, all that can be read of it; unreadable if it is not a plane record at all.</summary>
    Reading Apply(string text, PlaneItemForEditor plane)
    {
        PlaneItemForJson record;
        List<string> problems = [];
        try
        {
            record = JsonSalvage.Read<PlaneItemForJson>(text, problems);
        }
        catch (System.Text.Json.JsonException problem)
        {
            return new Reading(false, problem.Message);
        }
        record.list_SaveBuildingsInfo = [.. record.list_SaveBuildingsInfo.Where(IsSound)];
        PlaneItemJsonToInstance(record, plane);
        foreach (var building in plane.list_SaveBuildingsInfo.ToArray())
            BuildingController.Instance?.CreateBuilding(BuildState.Normal, building);
        return new Reading(true, problems.Count > 0 ? string.Join(", ", problems) : null);
    }

    // A record the park cannot stand up is dropped with a line in the log, and the rest of the plane loads.
    static bool IsSound(BuildingsInfo? record)
    {
        // Its footprint is its type's, either way round as it is turned, and it stands on the park's ground.
        bool sound = record is { buildingType: >= 0 and < ParkScene.BuildingTypes }
            && BuildingTemplates.Footprints[record.buildingType] is var (w, l) && (record.w, record.l) is var size && (size == (w, l) || size == (l, w))
            && ParkLayout.OnGround(record.pos);
        if (!sound)
            Log.Error($"没有找到相应类型的建筑物! {(record is null ? "empty record" : $"type {record.buildingType}, {record.w} x {record.l} at {record.pos}")}");
        return sound;
    }

    public void PlaneItemJsonToInstance(PlaneItemForJson json, PlaneItemForEditor plane)
    {
        plane.planeItemName = (PlaneItemName)json.planeItemName;
        plane.list_SaveBuildingsInfo = json.list_SaveBuildingsInfo;
        plane.list_EnableMapItems.Clear();
        plane.list_DisableMapItems.Clear();
        foreach (var saved in json.list_EnableMapItems)
            if (Match(plane.list_TatalMapItems, saved.pos) is { } tile)
                plane.list_EnableMapItems.Add(tile);
        foreach (var saved in json.list_DisableMapItems)
            if (Match(plane.list_TatalMapItems, saved.pos) is { } tile)
                plane.list_DisableMapItems.Add(tile);
    }

    public static MapItem? Match(List<MapItem> tiles, Vector3 pos) => tiles.Find(tile => SamePos(tile.pos, pos));

    public void WriteMapsDataToJson()
    {
        for (int i = 0; i < planeTotalNum && i < list_EditorPlaneItem.Count; i++)
            ResourceManager.Instance.SaveDataToPersistent(Global.planeItemPath + i, Json.Write(Record(list_EditorPlaneItem[i])));
    }

    /// <summary>The plane's saved form, with every lifted building put back as it stood before the lift.</summary>
    PlaneItemForJson Record(PlaneItemForEditor plane)
    {
        var away = lifted.Values.Where(entry => entry.Plane == plane).ToList();
        var buildings = away.Count == 0 ? plane.list_SaveBuildingsInfo : [.. plane.list_SaveBuildingsInfo, .. away.Select(entry => entry.AsItStood)];
        var record = new PlaneItemForJson(plane.planeItemName, buildings);
        bool Under(MapItem tile) => away.Any(entry => entry.Tiles.Any(pos => SamePos(pos, tile.pos)));
        foreach (var tile in plane.list_EnableMapItems)
            (Under(tile) ? record.list_DisableMapItems : record.list_EnableMapItems).Add(new MapItemForJson(tile) { isCanSet = tile.isCanSet && !Under(tile) });
        foreach (var tile in plane.list_DisableMapItems)
            record.list_DisableMapItems.Add(new MapItemForJson(tile));
        return record;
    }

    public bool IsEnableMapItem(float x, float y, float z, PlaneItemForEditor plane) => Match(plane.list_EnableMapItems, new Vector3(x, y, z)) is not null;

    /// <summary>A building is lifted (<paramref name="isEnable"/> true) or put down: its record leaves or joins the plane, its tiles are freed or taken.</summary>
    public void RemoveOrSaveBuildingsInfoToPlaneItem(PlaneItemForEditor plane, BuildingsInfo record, Grid[,] footprint, bool isEnable)
    {
        if (isEnable)
        {
            if (plane.list_SaveBuildingsInfo.Remove(record))
                lifted[record] = new Lifted(plane, record.Copy(), [.. footprint.Cast<Grid>().Select(cell => cell.pos)]);
        }
        else
        {
            lifted.Remove(record);
            if (!plane.list_SaveBuildingsInfo.Contains(record))
                plane.list_SaveBuildingsInfo.Add(record);
        }
        SetMapItemIsEnable(footprint, plane, isEnable);
    }

    /// <summary>A lifted building is gone for good (recycled): leaving no longer brings it back.</summary>
    public void ForgetLifted(BuildingsInfo record) => lifted.Remove(record);

    public void SetMapItemIsEnable(Grid[,] footprint, PlaneItemForEditor plane, bool isEnable)
    {
        var (from, to) = isEnable ? (plane.list_DisableMapItems, plane.list_EnableMapItems) : (plane.list_EnableMapItems, plane.list_DisableMapItems);
        for (int i = 0; i < footprint.GetLength(0); i++)
            for (int j = 0; j < footprint.GetLength(1); j++)
            {
                if (Match(from, footprint[i, j].pos) is not { } tile)
                    continue;
                tile.isCanSet = isEnable;
                to.Add(tile);
                from.Remove(tile);
            }
    }

    /// <summary>The first saved record at the building's place takes its income timer.</summary>
    public void SaveBuildingInfos(PlaneItemForEditor plane, BuildingsInfo record)
    {
        if (plane.list_SaveBuildingsInfo.Find(saved => SamePos(saved.pos, record.pos)) is { } match)
            match.currentTimes = record.currentTimes;
    }

    public static void MapItemJsonToInstance(MapItemForJson json, MapItem tile) =>
        (tile.belongtoPlaneItemName, tile.isCanSet, tile.pos) = ((PlaneItemName)json.belongtoPlaneItemName, json.isCanSet, json.pos);

    /// <summary>Shows or hides the drawn surface of every plane's tiles.</summary>
    public void OpenOrCloseMeshRender(bool state)
    {
        foreach (var plane in list_EditorPlaneItem)
            plane.Node.TryFind(ParkScene.TileSurface)?.SetActive(state);
    }
}
