namespace Velmira;

/// <summary>
/// The level authoring tool: a component of a design scene in which cars and obstacles are laid out under two parents.
/// <see cref="BuildObject"/> writes that layout into the level file as level <see cref="pointID"/>; nothing in the game calls it.
/// </summary>
public sealed partial class ObjectBuilderScript : Component
{
    public int pointID;
    public int roadID;
    public int times;
    public int targetNum;
    public Node _Carparent = null!;
    public Node _Obsparent = null!;
    public ParkingMap parkingMap = new();

    /// <summary>The folder of the level file; empty for the game's own shipped files.</summary>
    public string dataFolder = "";

    string FilePath => Path.Combine(dataFolder.Length > 0 ? dataFolder : Stage.Host.ContentFolder, GameInfo.ParkingLevelFile);

    /// <summary>Replaces the entry of the same number, or appends one, and writes the whole file again.</summary>
    public void BuildObject()
    {
        try
        {
            parkingMap = Json.Read<ParkingMap>(File.ReadAllText(FilePath));
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            Log.Error($"{FilePath}: {problem.Message}");
            return;
        }
        var level = Collect();
        int at = parkingMap.maps.FindIndex(entry => entry._id == pointID);
        if (at >= 0)
        {
            parkingMap.maps[at] = level;
            Log.Error("替换...");
        }
        else
        {
            parkingMap.maps.Add(level);
            Log.Error("添加...");
        }
        string text = Json.Write(parkingMap);
        Log.Info(text);
        if (dataFolder.Length > 0)
            File.WriteAllText(FilePath, text);
        else
            ResourceManager.Instance.SaveDataToStream(GameInfo.ParkingLevelFile, text);
    }

    /// <summary>The scene's layout as one level of the file.</summary>
    public ParkingData Collect()
    {
        var level = new ParkingData { _id = pointID, _times = times, _roadIndex = roadID, pointInfo = new PointInfo { _targetNum = targetNum } };
        foreach (var child in _Carparent.Children)
            level.pointInfo.carinfos.Add(CarOf(child));
        foreach (var child in _Obsparent.Children)
            level.pointInfo.obsInfos.Add(ObstacleOf(child));
        return level;
    }

    static ParkInfo CarOf(Node node)
    {
        var car = node.Get<CarItem>();
        return new ParkInfo
        {
            _Px = node.LocalPosition.X,
            _Pz = node.LocalPosition.Z,
            _Ry = node.LocalAngles.Y,
            _type = (int)car.carType,
            _dir = (int)car.carMoveDirection,
            firstP1 = car.firstPointId[0],
            firstP2 = car.firstPointId[1],
        };
    }

    static ObsInfo ObstacleOf(Node node)
    {
        var obstacle = node.Get<ObsItem>();
        var info = new ObsInfo
        {
            _Px = node.LocalPosition.X,
            _Pz = node.LocalPosition.Z,
            _Ry = node.LocalAngles.Y,
            _type = (int)obstacle.obsType,
            _Sx = node.LocalScale.X,
        };
        // The granny's walk is laid out as the children of her first child.
        if (obstacle.obsType == ObsType.Granny && node.Children.Count > 0)
            info._moveList = [.. node.Children[0].Children.Select(point => PathPoint.Of(point.Position))];
        return info;
    }
}
