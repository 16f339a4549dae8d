namespace Velmira;

/// <summary>
/// The parking levels as the game plays them: the file that was read, checked entry by entry before a level is built.
/// An entry that could not be built is taken from the packaged file instead, and an index past the end wraps to the start.
/// </summary>
public static class ParkingLevels
{
    static ParkingMap? checkedMap;
    static ParkingMap? packaged;

    /// <summary>The level list, checked; empty only when neither file holds a level.</summary>
    public static ParkingMap Map
    {
        get
        {
            var read = GameInfo.Instance.Exists() ? GameInfo.Instance.parkingMap : new ParkingMap();
            if (!ReferenceEquals(read, checkedMap))
            {
                Mend(read);
                checkedMap = read;
                if (GameInfo.Instance.Exists())
                    GameInfo.Instance.map = read;
                if (AppData.Loaded is { } save && read.maps.Count > 0)
                    save._maxPoint = read.maps.Count - 1;
            }
            return read;
        }
    }

    public static int Count => Map.maps.Count;

    /// <summary>The index brought into the file: past the end it starts again from the first.</summary>
    public static int Wrap(int index) => Count == 0 ? 0 : ((index % Count) + Count) % Count;

    public static ParkingData Level(int index) => Map.maps.Count > 0 ? Map.maps[Wrap(index)] : new ParkingData();

    /// <summary>Why a level cannot be built as it stands, or null when it can.</summary>
    public static string? Problem(ParkingData level)
    {
        var info = level.pointInfo;
        if (info is null || info.carinfos is null || info.obsInfos is null)
            return "it has no content";
        int cars = info.carinfos.Count;
        if (cars is < 1 or > CarControl.MaxCars)
            return $"it has {cars} cars";
        if (info._targetNum != cars)
            return $"it asks for {info._targetNum} of {cars} cars";
        int roads = RoadPool.instance?.roadList.Count ?? 1;
        if (level._roadIndex < 0 || level._roadIndex >= roads)
            return $"road {level._roadIndex} does not exist";
        int waypoints = ParkingScene.WaypointCount(level._roadIndex);
        foreach (var car in info.carinfos)
        {
            if (car._type is < 0 or > (int)CarType.Car3 || car._dir is < 0 or > (int)CarMoveDirection.Vertical)
                return $"a car is of kind {car._type} and axis {car._dir}";
            if (car.firstP1 < 0 || car.firstP1 >= waypoints || car.firstP2 < 0 || car.firstP2 >= waypoints)
                return $"a car joins the road at {car.firstP1} or {car.firstP2}";
            if (!float.IsFinite(car._Px) || !float.IsFinite(car._Pz) || !float.IsFinite(car._Ry))
                return "a car stands nowhere";
        }
        foreach (var obstacle in info.obsInfos)
        {
            if (obstacle._type is < 0 or > (int)ObsType.Granny || obstacle._moveList is null)
                return $"an obstacle is of kind {obstacle._type}";
            if (obstacle._type == (int)ObsType.Granny && obstacle._moveList.Count < 2)
                return "the granny has nowhere to walk";
        }
        return null;
    }

    /// <summary>The shipped level file, read afresh; an empty map if it cannot be read.</summary>
    public static ParkingMap Packaged()
    {
        if (packaged is not null)
            return packaged;
        string path = Path.Combine(Stage.Host.ContentFolder, GameInfo.ParkingLevelFile);
        try
        {
            packaged = Json.Read<ParkingMap>(File.ReadAllText(path));
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            Log.Error($"{GameInfo.ParkingLevelFile}: {problem.Message}");
            packaged = new ParkingMap();
        }
        packaged.maps ??= [];
        Stage.AtEnd(static () => (packaged, checkedMap) = (null, null));
        return packaged;
    }

    // A file that could not be read at all, or holds no level, is replaced whole; a bad entry is replaced by its shipped twin.
    static void Mend(ParkingMap map)
    {
        map.maps ??= [];
        if (map.maps.Count == 0)
        {
            map.maps = [.. Packaged().maps.Where(level => Problem(level) is null)];
            return;
        }
        for (int i = 0; i < map.maps.Count; i++)
        {
            if (map.maps[i] is { } level && Problem(level) is null)
                continue;
            Log.Error($"{GameInfo.ParkingLevelFile}: level {i} cannot be built ({(map.maps[i] is { } bad ? Problem(bad) : "it is empty")}); the shipped one is played");
            var shipped = Packaged().maps;
            map.maps[i] = i < shipped.Count && Problem(shipped[i]) is null ? shipped[i] : null!;
        }
        map.maps.RemoveAll(level => level is null);
    }
}
