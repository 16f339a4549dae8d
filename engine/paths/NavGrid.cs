namespace Velmira.Engine;

/// <summary>The walkable cells of a level floor, and searches over them. Heights are ignored; results lie at the origin's height.</summary>
[Shared]
public sealed class NavGrid(Vector3 origin, int columns, int rows, float cellSize)
{
    const int FileMark = 0x3156414E;
    const float BodyHeight = 1;

    static readonly (int X, int Z)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    readonly bool[] walkable = new bool[columns * rows];
    readonly float[] costs = new float[columns * rows];
    readonly int[] cameFrom = new int[columns * rows];
    readonly PriorityQueue<int, float> open = new();

    /// <summary>Where there is ground to walk on at all.</summary>
    public Func<Vector3, bool> HasGround { get; init; } = _ => true;

    /// <summary>The layers whose colliders block.</summary>
    public int ObstacleMask { get; init; }

    /// <summary>How far a cell's centre must stay from an obstacle.</summary>
    public float Clearance { get; init; } = 0.25f;

    /// <summary>Counts changes, so that walkers can tell that their path may be stale.</summary>
    public int Version { get; private set; }

    public bool IsWalkable(Vector3 point) => IsOpen(ColumnOf(point), RowOf(point));

    public void Scan() => Update(new Bounds(origin, origin + new Vector3(columns, 0, rows) * cellSize));

    /// <summary>Rescans the cells in and around an area from the colliders that are running now.</summary>
    public void Update(Bounds area)
    {
        var margin = new Vector3(Clearance + cellSize);
        var obstacles = Contacts.All.Where(collider => collider.IsIn(ObstacleMask)).ToArray();
        for (int z = Math.Max(RowOf(area.Min - margin), 0); z <= Math.Min(RowOf(area.Max + margin), rows - 1); z++)
        {
            for (int x = Math.Max(ColumnOf(area.Min - margin), 0); x <= Math.Min(ColumnOf(area.Max + margin), columns - 1); x++)
            {
                var centre = CentreOf(z * columns + x);
                var body = Bounds.Around(centre + Vector3.UnitY * BodyHeight / 2, new Vector3(2 * Clearance, BodyHeight, 2 * Clearance));
                walkable[z * columns + x] = HasGround(centre) && !Array.Exists(obstacles, obstacle => obstacle.Overlaps(body));
            }
        }
        Version++;
    }

    /// <summary>The centre of the nearest walkable cell; null if there is none at all.</summary>
    public Vector3? Nearest(Vector3 point) => NearestCell(point) is var cell and >= 0 ? CentreOf(cell) : null;

    /// <summary>The centres of the cells within a walking distance of the walkable cell nearest to a point.</summary>
    public List<Vector3> Reachable(Vector3 from, float distance)
    {
        List<Vector3> found = [];
        if (NearestCell(from) is var start and >= 0)
            Search(start, goal: null, distance / cellSize, cell => found.Add(CentreOf(cell)));
        return found;
    }

    /// <summary>The corners of a shortest way, ending at the goal or as near to it as one can walk; empty if nothing is walkable.</summary>
    public List<Vector3> FindPath(Vector3 from, Vector3 to)
    {
        int start = NearestCell(from), goal = NearestCell(to), best = start;
        if (start < 0)
            return [];
        Search(start, goal, float.MaxValue, cell => best = Estimate(cell, goal) < Estimate(best, goal) ? cell : best);

        List<Vector3> cells = best == goal && IsWalkable(to) ? [to.WithY(origin.Y)] : [];
        for (int cell = best; cell >= 0; cell = cameFrom[cell])
            cells.Add(CentreOf(cell));
        cells.Reverse();

        List<Vector3> corners = [];
        for (int i = 0; i < cells.Count; i++)
            if (i == cells.Count - 1 || !IsClear(corners.Count > 0 ? corners[^1] : from, cells[i + 1]))
                corners.Add(cells[i]);
        return corners;
    }

    /// <summary>Whether the straight line between two points stays on walkable cells.</summary>
    public bool IsClear(Vector3 from, Vector3 to)
    {
        int samples = (int)((to - from).XZ().Length() / cellSize * 4) + 1;
        for (int i = 0; i <= samples; i++)
            if (!IsWalkable(Vector3.Lerp(from, to, (float)i / samples)))
                return false;
        return true;
    }

    public byte[] ToBytes()
    {
        byte[] header = Header(), bytes = [.. header, .. new byte[(walkable.Length + 7) / 8]];
        new BitArray(walkable).CopyTo(bytes, header.Length);
        return bytes;
    }

    /// <summary>Takes the cells from <see cref="ToBytes"/>. False, changing nothing, if they are damaged or from another grid.</summary>
    public bool TryLoad(byte[] bytes)
    {
        byte[] header = Header();
        if (bytes.Length != header.Length + (walkable.Length + 7) / 8 || !bytes.AsSpan().StartsWith(header))
            return false;
        new BitArray(bytes[header.Length..]) { Length = walkable.Length }.CopyTo(walkable, 0);
        Version++;
        return true;
    }

    byte[] Header() => [.. new[] { FileMark, columns, rows }.SelectMany(BitConverter.GetBytes)];

    int ColumnOf(Vector3 point) => (int)MathF.Floor((point.X - origin.X) / cellSize);

    int RowOf(Vector3 point) => (int)MathF.Floor((point.Z - origin.Z) / cellSize);

    Vector3 CentreOf(int cell) => origin + new Vector3(cell % columns + 0.5f, 0, cell / columns + 0.5f) * cellSize;

    bool IsOpen(int x, int z) => (uint)x < columns && (uint)z < rows && walkable[z * columns + x];

    float Estimate(int cell, int goal) => new Vector2(cell % columns - goal % columns, cell / columns - goal / columns).Length();

    int NearestCell(Vector3 point)
    {
        if (IsWalkable(point))
            return RowOf(point) * columns + ColumnOf(point);
        (int Cell, float Distance) best = (-1, float.MaxValue);
        for (int cell = 0; cell < walkable.Length; cell++)
            if (walkable[cell] && (CentreOf(cell) - point).XZ().LengthSquared() is var distance && distance < best.Distance)
                best = (cell, distance);
        return best.Cell;
    }

    // A* towards a goal, or a plain flood without one. Diagonal steps never cut a blocked corner.
    void Search(int start, int? goal, float limit, Action<int> visit)
    {
        Array.Fill(costs, float.MaxValue);
        (costs[start], cameFrom[start]) = (0, -1);
        open.Clear();
        open.Enqueue(start, Priority(start));
        while (open.TryDequeue(out int cell, out float priority))
        {
            if (priority > Priority(cell))
                continue;
            visit(cell);
            if (cell == goal)
                return;
            int x = cell % columns, z = cell / columns;
            foreach (var (dx, dz) in Steps)
            {
                int next = cell + dz * columns + dx;
                float cost = costs[cell] + (dx * dz == 0 ? 1 : MathF.Sqrt(2));
                if (!IsOpen(x + dx, z + dz) || !IsOpen(x + dx, z) || !IsOpen(x, z + dz) || cost > limit || cost >= costs[next])
                    continue;
                (costs[next], cameFrom[next]) = (cost, cell);
                open.Enqueue(next, Priority(next));
            }
        }

        float Priority(int cell) => costs[cell] + (goal is { } target ? Estimate(cell, target) : 0);
    }
}
