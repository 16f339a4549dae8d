namespace Velmira.Engine;

/// <summary>Walks its node over a grid to a destination, +z first, keeping its height.</summary>
public class Walker(NavGrid grid) : Component
{
    const float TurnRate = 7;

    List<Vector3> path = [];
    int next;
    (Vector3? Destination, int GridVersion) searchedFor;

    /// <summary>The end of the path has been reached.</summary>
    public event Action? Arrived;

    public NavGrid Grid => grid;

    public Vector3? Destination { get; set; }

    /// <summary>World units a second; 0 stands still.</summary>
    public float Speed { get; set; } = 1;

    public bool FollowsRotation { get; set; } = true;

    /// <summary>Searches anew by itself when the destination or the grid has changed.</summary>
    public bool SearchesByItself { get; set; } = true;

    public bool HasPath => next < path.Count;

    /// <summary>The last path found has been walked to its end.</summary>
    public bool IsAtEnd => path.Count > 0 && !HasPath;

    public void SearchNow()
    {
        searchedFor = (Destination, grid.Version);
        (path, next) = (Destination is { } goal ? grid.FindPath(Node.Position, goal) : [], 0);
    }

    // Whoever switched the walker off may have moved the node, so the old path is worthless.
    protected internal override void OnDeactivate() => (path, next, searchedFor) = ([], 0, default);

    protected internal override void OnTick()
    {
        if (SearchesByItself && searchedFor != (Destination, grid.Version))
            SearchNow();
        if (!HasPath || Speed <= 0 || Clock.Delta == 0)
            return;

        Vector3 here = Node.Position, corner = path[next].WithY(here.Y);
        if (FollowsRotation && !corner.IsNear(here))
            Node.Rotation = Quaternion.Slerp(Node.Rotation, Maths.Facing(corner - here), TurnRate * Clock.Delta);
        Node.Position = here = Maths.MoveTowards(here, corner, Speed * Clock.Delta);
        if (here == corner && ++next == path.Count)
            Arrived?.Invoke();
    }
}
