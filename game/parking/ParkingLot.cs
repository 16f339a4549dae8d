namespace Velmira;

/// <summary>
/// The measures of the one car park that every level is laid out in: a lot of square cells, a band around it where cars
/// wait to join the road, and the one-way road that rings it and leaves through the barrier at the lower left.
/// </summary>
/// <remarks>Positions are in the car park's own space: +x right and +z up on the screen, y = 0 on the ground. A car is two
/// cells wide and three, four or five cells long, a cell's width short at each end, so neighbours always keep two units apart.</remarks>
public static class ParkingLot
{
    public const float Cell = 3.5f;

    /// <summary>The lot in cells: columns across, rows up.</summary>
    public const int Columns = 16, Rows = 20;

    public const float HalfWidth = Columns * Cell / 2, HalfHeight = Rows * Cell / 2;

    /// <summary>The waiting band between the lot and the road, and the road's width.</summary>
    public const float Band = 4, RoadWidth = 8;

    /// <summary>The road's centre lines around the lot.</summary>
    public const float RoadX = HalfWidth + Band + RoadWidth / 2, RoadZ = HalfHeight + Band + RoadWidth / 2;

    public const float CarWidth = 5, WaypointGap = 5, Speed = 60;

    /// <summary>Where the exit road leaves the ring, going down past the barrier.</summary>
    public const float BarrierZ = -RoadZ - 9;

    /// <summary>How far the exit road runs down, so that the cars that are out gather off the screen.</summary>
    public const float ExitLength = 110;

    /// <summary>The car lengths by <see cref="CarType"/>: the small car, the van and the long car.</summary>
    public static readonly float[] CarLengths = [8.5f, 12f, 15.5f];

    /// <summary>Cells along a car's length by <see cref="CarType"/>.</summary>
    public static readonly int[] CarCells = [3, 4, 5];

    public static float LengthOf(CarType type) => CarLengths[(int)type];

    /// <summary>The centre of a block of cells whose lower left cell is (column, row).</summary>
    public static Vector2 CentreOf(int column, int row, int across, int up) =>
        new((column + across / 2f) * Cell - HalfWidth, (row + up / 2f) * Cell - HalfHeight);

    /// <summary>The cell under a point of the lot.</summary>
    public static (int Column, int Row) CellAt(float x, float z) =>
        ((int)MathF.Floor((x + HalfWidth) / Cell), (int)MathF.Floor((z + HalfHeight) / Cell));

    /// <summary>
    /// The waypoints of the ring and the exit, in driving order, with the heading at each (yaw 0 is +x, 90 is -z): up the
    /// left side, right along the top, down the right side, left along the bottom, then down through the barrier and off the screen.
    /// </summary>
    public static List<(Vector3 Point, float Yaw)> Route()
    {
        List<(Vector3, float)> points = [];
        for (float z = -RoadZ + WaypointGap; z < RoadZ - 0.1f; z += WaypointGap)
            points.Add((new(-RoadX, 0, z), 270));
        for (float x = -RoadX; x < RoadX - 0.1f; x += WaypointGap)
            points.Add((new(x, 0, RoadZ), 0));
        for (float z = RoadZ; z > -RoadZ + 0.1f; z -= WaypointGap)
            points.Add((new(RoadX, 0, z), 90));
        for (float x = RoadX; x > -RoadX + 0.1f; x -= WaypointGap)
            points.Add((new(x, 0, -RoadZ), 180));
        for (float z = -RoadZ; z > -RoadZ - ExitLength; z -= WaypointGap)
            points.Add((new(-RoadX, 0, z), 90));
        return points;
    }

    /// <summary>
    /// The waypoint at which a car that leaves the lot at (x, z) in a direction joins the ring: the first one downstream of
    /// where its straight drive meets the road; -1 if none lies on that side.
    /// </summary>
    public static int JoinPoint(IReadOnlyList<Vector3> route, CarMoveId direction, float x, float z)
    {
        const float Ahead = 2;
        for (int i = 0; i < route.Count; i++)
        {
            var p = route[i];
            bool found = direction switch
            {
                CarMoveId.Left => Near(p.X, -RoadX) && p.Z >= z + Ahead && p.Z <= RoadZ,
                CarMoveId.Up => Near(p.Z, RoadZ) && p.X >= x + Ahead && p.X <= RoadX,
                CarMoveId.Right => Near(p.X, RoadX) && p.Z <= z - Ahead && p.Z >= -RoadZ,
                _ => Near(p.Z, -RoadZ) && p.X <= x - Ahead && p.X >= -RoadX,
            };
            if (found)
                return i;
        }
        return -1;

        static bool Near(float a, float b) => MathF.Abs(a - b) < 0.01f;
    }
}
