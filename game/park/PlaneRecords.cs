using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvanto;

/// <summary>One buildable 1 x 1 tile of a map plane.</summary>
public sealed partial class MapItem : Component
{
    public PlaneItemName belongtoPlaneItemName;

    /// <summary>The tile is free for building.</summary>
    public bool isCanSet = true;

    public Vector3 pos;
}

/// <summary>A map plane: its tiles, which of them are free, and the records of the buildings that stand on it.</summary>
public sealed partial class PlaneItemForEditor : Component
{
    public PlaneItemName planeItemName;
    public List<MapItem> list_TatalMapItems = [], list_EnableMapItems = [], list_DisableMapItems = [];

    /// <summary>The very records that the placed buildings hold, so that a building's change is the plane's change.</summary>
    public List<BuildingsInfo> list_SaveBuildingsInfo = [];
}

/// <summary>A tile as the plane file keeps it.</summary>
public sealed partial class MapItemForJson
{
    public int belongtoPlaneItemName;
    public bool isCanSet = true;

    [JsonConverter(typeof(PositionJson))]
    public Vector3 pos;

    public MapItemForJson() { }

    public MapItemForJson(MapItem tile) => (belongtoPlaneItemName, isCanSet, pos) = ((int)tile.belongtoPlaneItemName, tile.isCanSet, tile.pos);
}

/// <summary>A plane as its file keeps it.</summary>
public sealed partial class PlaneItemForJson
{
    public int planeItemName;
    public List<MapItemForJson> list_EnableMapItems = [], list_DisableMapItems = [];
    public List<BuildingsInfo> list_SaveBuildingsInfo = [];

    public PlaneItemForJson() { }

    /// <summary>Keeps the given building list itself, not a copy.</summary>
    public PlaneItemForJson(PlaneItemName name, List<BuildingsInfo> buildings) => (planeItemName, list_SaveBuildingsInfo) = ((int)name, buildings);
}

/// <summary>The record of one placed building.</summary>
public sealed partial class BuildingsInfo
{
    public int buildingType;
    public bool isCanChangeBelongtoPlaneItem;
    public int belongtoPlaneItemName, w, l;

    [JsonConverter(typeof(PositionJson))]
    public Vector3 pos;

    public bool isRotation, isSetPos, isSetCollect;

    [JsonConverter(typeof(PositionJson))]
    public Vector3 ColliderCenter;

    public bool isSameSize;
    public int currentTimes;

    /// <summary>A separate record with the same values.</summary>
    public BuildingsInfo Copy() => (BuildingsInfo)MemberwiseClone();
}

/// <summary>Writes a position as {"x":..,"y":..,"z":..}; a missing key reads as 0.</summary>
public sealed class PositionJson : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("A position must be an object.");
        var value = Vector3.Zero;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            string key = reader.GetString() ?? "";
            reader.Read();
            float number = reader.GetSingle();
            switch (key)
            {
                case "x":
                    value.X = number;
                    break;
                case "y":
                    value.Y = number;
                    break;
                case "z":
                    value.Z = number;
                    break;
            }
        }
        return value;
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("x", value.X);
        writer.WriteNumber("y", value.Y);
        writer.WriteNumber("z", value.Z);
        writer.WriteEndObject();
    }
}
