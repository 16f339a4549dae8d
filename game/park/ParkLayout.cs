namespace Velmira;

/// <summary>
/// Where things lie in the park, on the ground in whole-numbered tile positions (x, z). The scene, the scenery models and the
/// shipped plane file are all made from this one plan, so that the tiles, the dressing and the saved lists agree.
/// </summary>
public static partial class ParkLayout
{
    /// <summary>A rectangle of tiles, both ends included.</summary>
    public readonly record struct TileRect(int MinX, int MaxX, int MinZ, int MaxZ)
    {
        public bool Contains(int x, int z) => x >= MinX && x <= MaxX && z >= MinZ && z <= MaxZ;

        public IEnumerable<(int X, int Z)> Tiles()
        {
            for (int x = MinX; x <= MaxX; x++)
                for (int z = MinZ; z <= MaxZ; z++)
                    yield return (x, z);
        }

        public Vector2 Centre => new((MinX + MaxX) / 2f, (MinZ + MaxZ) / 2f);
    }

    /// <summary>The park's zones, in the order of their lists on the map.</summary>
    public enum Zone
    {
        LeftUp,
        LeftDown,
        RightLeft,
        RightRight,
        CenterLeft,
        CenterRight,
    }

    public static readonly IReadOnlyDictionary<Zone, TileRect> Zones = new Dictionary<Zone, TileRect>
    {
        [Zone.LeftDown] = new(-7, 5, -22, -8),
        [Zone.LeftUp] = new(-7, 5, -6, 3),
        [Zone.RightRight] = new(8, 19, -17, -8),
        [Zone.RightLeft] = new(8, 19, -6, 3),
        [Zone.CenterLeft] = new(-7, 5, 6, 17),
        [Zone.CenterRight] = new(8, 15, 6, 17),
    };

    /// <summary>The three fixed bases: the big wheel's, the balloon ride's and the lookout tower's, with their footprints.</summary>
    public static readonly IReadOnlyList<(BuildingType Type, TileRect Tiles)> Bases =
    [
        (BuildingType.SkyWheel, new(-2, 1, -3, 0)),
        (BuildingType.HydrogenBall, new(18, 20, 1, 3)),
        (BuildingType.WatchTower, new(0, 2, 15, 17)),
    ];

    /// <summary>Which area a zone belongs to: 0 left, 1 right, 2 centre.</summary>
    public static int AreaOf(Zone zone) => (int)zone / 2;

    /// <summary>The tiles of a zone, less those of the bases that lie in it.</summary>
    public static IEnumerable<(int X, int Z)> TilesOf(Zone zone) =>
        Zones[zone].Tiles().Where(tile => !Bases.Any(special => special.Tiles.Contains(tile.X, tile.Z)));

    /// <summary>Whether a building's place lies on the park's ground, with room for a footprint turned about its corner.</summary>
    public static bool OnGround(Vector3 place)
    {
        const int Slack = 4;
        var all = Zones.Values.Concat(Bases.Select(special => special.Tiles)).ToList();
        return float.IsFinite(place.X) && float.IsFinite(place.Z)
            && place.X >= all.Min(tiles => tiles.MinX) - Slack && place.X <= all.Max(tiles => tiles.MaxX) + Slack
            && place.Z >= all.Min(tiles => tiles.MinZ) - Slack && place.Z <= all.Max(tiles => tiles.MaxZ) + Slack
            && MathF.Abs(place.Y) <= Slack;
    }

    /// <summary>Only the left area's tiles are free before anything is opened.</summary>
    public static bool StartsFree(Zone zone) => AreaOf(zone) == 0;

    // The walks between the zones, as rectangles of ground (not tiles) from corner to corner.
    public static readonly IReadOnlyList<(Vector2 Min, Vector2 Max)> Walks =
    [
        (new(5.5f, -25.5f), new(7.5f, 18.5f)),      // the avenue from the gate to the top of the park
        (new(-8.5f, -7.5f), new(21.5f, -6.5f)),     // the cross walk between the lower and upper zones
        (new(-8.5f, 3.5f), new(21.5f, 5.5f)),       // the promenade below the centre area
        (new(-8.5f, -23.5f), new(-7.5f, 18.5f)),    // the west walk along the lake
        (new(-8.5f, 17.5f), new(16.5f, 18.5f)),     // the top walk
        (new(15.5f, 5.5f), new(16.5f, 18.5f)),      // the centre's east walk
        (new(20.5f, -18.5f), new(21.5f, 5.5f)),     // the right area's east walk
        (new(7.5f, -18.5f), new(21.5f, -17.5f)),    // the right area's south walk
        (new(-8.5f, -23.5f), new(5.5f, -22.5f)),    // the left area's south walk
    ];

    /// <summary>The entrance gate over the avenue, the plaza before it, the road and the car park beyond.</summary>
    public static readonly Vector3 Gate = new(6.5f, 0, -24.5f);

    public const float RoadZ = -28, CarParkZ = -31.5f, CarParkFromX = -25, CarParkToX = 10;

    /// <summary>The lake to the west, its centre and half sizes.</summary>
    public static readonly Vector3 Lake = new(-20, 0, -4);
    public static readonly Vector2 LakeHalf = new(9.5f, 15);

    /// <summary>The locks of the right and centre areas and the left area's, where a player sees them.</summary>
    public static readonly Vector3 LockRight = new(14, 0, -8), LockCenter = new(10, 0, 6.5f), LockLeft = new(0, 0, -12);
}
