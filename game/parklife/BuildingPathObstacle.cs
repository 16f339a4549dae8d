namespace Velmira;

/// <summary>
/// Keeps the path grid up to date under a building: when it has moved or turned beyond its tolerance, the cells under its old
/// and its new place are scanned again. Cats that the building now covers step out to the nearest open cell.
/// </summary>
public sealed partial class BuildingPathObstacle : Component
{
    /// <summary>World units of movement (or of turn, at the building's edge) that the grid may ignore.</summary>
    public float updateError = 0.2f;

    Bounds lastBounds;
    Quaternion lastRotation = Quaternion.Identity;
    bool lastEnabled;

    Collider Body => Node.Get<Collider>();

    public void NowThisGoDoUpdateGraphs(Action? callback = null)
    {
        var bounds = Body.Bounds;
        var rotation = Node.Rotation;
        float minShift = (lastBounds.Min - bounds.Min).LengthSquared(), maxShift = (lastBounds.Max - bounds.Max).LengthSquared();
        float turnError = Maths.AngleBetween(lastRotation, rotation) * (bounds.Size / 2).Length() * MathF.PI / 180;
        float squared = updateError * updateError;
        if (minShift > squared || turnError > updateError || maxShift > squared || !lastEnabled)
            DoUpdateGraphs(bounds, rotation);
        callback?.Invoke();
    }

    void DoUpdateGraphs(Bounds bounds, Quaternion rotation)
    {
        bool enabled = Enabled && Node.IsActive;
        if (APathManager.Instance.Exists())
        {
            var grid = APathManager.Instance.Grid;
            if (lastEnabled)
                grid.Update(lastBounds);
            grid.Update(bounds);
            StepOut(grid, bounds);
            // A building on its way out still stands while this runs.
            APathManager.Instance.RescanSoon(lastEnabled ? lastBounds.Union(bounds) : bounds);
        }
        (lastBounds, lastRotation, lastEnabled) = (bounds, rotation, enabled);
    }

    // A building set down on a cat would otherwise leave it walking out through the walls.
    static void StepOut(NavGrid grid, Bounds covered)
    {
        if (!PeopleManager.Instance.Exists())
            return;
        foreach (var cat in PeopleManager.Instance.list_Peoples)
        {
            if (!cat.IsActive || grid.IsWalkable(cat.Position) || !Covers(covered, cat.Position))
                continue;
            if (grid.Nearest(cat.Position) is { } open)
                cat.Position = open.WithY(cat.Position.Y);
        }
        // Paths found before may cross the new walls.
        PeopleManager.Instance.OnSearchPaths();
    }

    static bool Covers(Bounds box, Vector3 point) =>
        point.X >= box.Min.X - 1 && point.X <= box.Max.X + 1 && point.Z >= box.Min.Z - 1 && point.Z <= box.Max.Z + 1;
}
