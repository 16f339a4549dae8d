/*
 * Holds the map plane and its tiles as scene components, beside plain records of the same data in
 * which enum names become integers. BuildingsInfo serves both forms unchanged.
 */
namespace Orvanto;

// TODO(park): a map plane and its tiles, and their saved records, as far as the hub's rewrite of the plane files needs them.
public sealed partial class PlaneItemForEditor : Component
{
    public PlaneItemName planeItemName;
    /// <summary>
    /// The enabled and disabled lists divide the total by isCanSet; whoever changes a tile's flag
    /// must also move it between them.
    /// </summary>
    public List<MapItem> list_TatalMapItems = [], list_EnableMapItems = [], list_DisableMapItems = [];
    public List<BuildingsInfo> list_SaveBuildingsInfo = [];
}

// TODO(park)
public sealed partial class MapItem : Component
{
    public PlaneItemName belongtoPlaneItemName;
    public bool isCanSet = true;
    public Vector3 pos;
}

// TODO(park)
public sealed partial class MapItemForJson
{
    public int belongtoPlaneItemName;
    public bool isCanSet = true;
    public Vector3 pos;

    public MapItemForJson() { }

    /// <summary>
    /// Copies the tile's values, so later changes to the tile do not reach the record.
    /// </summary>
    public MapItemForJson(MapItem tile) => (belongtoPlaneItemName, isCanSet, pos) = ((int)tile.belongtoPlaneItemName, tile.isCanSet, tile.pos);
}

// TODO(park)
public sealed partial class PlaneItemForJson
{
    public int planeItemName;
    public List<MapItemForJson> list_EnableMapItems = [], list_DisableMapItems = [];
    public List<BuildingsInfo> list_SaveBuildingsInfo = [];

    public PlaneItemForJson() { }

    /// <summary>
    /// Keeps the caller's building list itself, not a copy, and leaves both tile lists empty for
    /// the caller to fill.
    /// </summary>
    public PlaneItemForJson(PlaneItemName name, List<BuildingsInfo> buildings) => (planeItemName, list_SaveBuildingsInfo) = ((int)name, buildings);
}

// TODO(park)
public sealed partial class BuildingsInfo
{
    public int buildingType;
    public bool isCanChangeBelongtoPlaneItem;
    public int belongtoPlaneItemName, w, l;
    public Vector3 pos;
    public bool isRotation, isSetPos, isSetCollect;
    public Vector3 ColliderCenter;
    public bool isSameSize;
    public int currentTimes;
}
