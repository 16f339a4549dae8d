namespace Velmira;

/// <summary>The parking level file: one entry per level, played by position.</summary>
public sealed partial class ParkingMap
{
    public List<ParkingData> maps = [];
}

/// <summary>One parking level as the authoring tool writes it.</summary>
public sealed partial class ParkingData
{
    /// <summary>The number the designer gave it; the tool matches entries by it, the game plays them by position.</summary>
    public int _id;

    /// <summary>Written by the tool; the level's time comes from the point-times table instead.</summary>
    public int _times;
    public int _roadIndex;
    public PointInfo pointInfo = new();
}

/// <summary>A level's cars and obstacles.</summary>
public sealed partial class PointInfo
{
    /// <summary>Cars that must pass the barrier; a well-made level has exactly its car count.</summary>
    public int _targetNum;
    public List<ParkInfo> carinfos = [];
    public List<ObsInfo> obsInfos = [];
}

/// <summary>One parked car, in the car parent's space; its list position is its running index.</summary>
public sealed partial class ParkInfo
{
    public float _Px;
    public float _Pz;

    /// <summary>Yaw in degrees as the tool writes it, 0 to 360.</summary>
    public float _Ry;
    public int _type;
    public int _dir;

    /// <summary>The road waypoint joined when leaving Left or Down.</summary>
    public int firstP1;

    /// <summary>The road waypoint joined when leaving Right or Up.</summary>
    public int firstP2;
}

/// <summary>One obstacle, in the obstacle parent's space; only a wall is stretched, only the granny walks.</summary>
public sealed partial class ObsInfo
{
    public float _Px;
    public float _Pz;
    public float _Ry;
    public int _type;
    public float _Sx;

    /// <summary>The granny's walk in world coordinates; empty for every other kind.</summary>
    public List<PathPoint> _moveList = [];
}

/// <summary>A point as the level file writes it, with lower-case keys.</summary>
public sealed partial class PathPoint
{
    public float x;
    public float y;
    public float z;

    public Vector3 ToVector() => new(x, y, z);

    public static PathPoint Of(Vector3 point) => new() { x = point.X, y = point.Y, z = point.Z };
}
