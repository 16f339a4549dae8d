namespace Velmira.Tools;

/// <summary>
/// Reads a parking layout as the rules play it: which car can drive out which way without touching anything, in what order
/// the cars can all be sent, and whether the wand's short rays would see the same blockers as the cars do.
/// </summary>
public static class ParkingSolver
{
    /// <summary>How far the wand's rays reach from a car's centre, less a margin.</summary>
    public const float RayReach = 29.5f;

    const float Touch = 0.05f;

    public readonly record struct Box(Vector2 Centre, Vector2 Half)
    {
        public bool Overlaps(Box other) =>
            MathF.Abs(Centre.X - other.Centre.X) < Half.X + other.Half.X - Touch && MathF.Abs(Centre.Y - other.Centre.Y) < Half.Y + other.Half.Y - Touch;
    }

    /// <summary>The ways along a car's own axis.</summary>
    public static CarMoveId[] Ways(CarMoveDirection axis) => axis == CarMoveDirection.Horizontal ? [CarMoveId.Left, CarMoveId.Right] : [CarMoveId.Down, CarMoveId.Up];

    public static Box BoxOf(LayoutCar car) => new(car.Centre, car.Half);

    public static Box BoxOf(LayoutObstacle obstacle) => new(obstacle.Centre, obstacle.Half);

    /// <summary>The ground a car sweeps from where it stands to the road's line.</summary>
    public static Box Sweep(LayoutCar car, CarMoveId way)
    {
        var (c, h) = (car.Centre, car.Half);
        return way switch
        {
            CarMoveId.Left => Span(-ParkingLot.RoadX, c.X + h.X, c.Y, h.Y, alongX: true),
            CarMoveId.Right => Span(c.X - h.X, ParkingLot.RoadX, c.Y, h.Y, alongX: true),
            CarMoveId.Down => Span(-ParkingLot.RoadZ, c.Y + h.Y, c.X, h.X, alongX: false),
            _ => Span(c.Y - h.Y, ParkingLot.RoadZ, c.X, h.X, alongX: false),
        };

        static Box Span(float from, float to, float middle, float half, bool alongX) =>
            alongX ? new(new((from + to) / 2, middle), new((to - from) / 2, half)) : new(new(middle, (from + to) / 2), new(half, (to - from) / 2));
    }

    /// <summary>What a car would meet on its way out, nearest first: other cars still standing, and obstacles.</summary>
    public static List<(Box Box, float Distance)> Blockers(ParkingLayout layout, IReadOnlyCollection<LayoutCar> standing, LayoutCar car, CarMoveId way, bool granny = false)
    {
        var sweep = Sweep(car, way);
        var boxes = standing.Where(other => other != car).Select(BoxOf)
            .Concat(layout.Obstacles.Where(obstacle => obstacle.Type != ObsType.Granny).Select(BoxOf))
            .Concat(granny ? GrannyBoxes(layout) : []);
        return [.. boxes.Where(sweep.Overlaps).Select(box => (box, Gap(car, way, box))).OrderBy(found => found.Item2)];
    }

    // From the car's centre to the near face of what it meets.
    static float Gap(LayoutCar car, CarMoveId way, Box box) => way switch
    {
        CarMoveId.Left => car.Centre.X - (box.Centre.X + box.Half.X),
        CarMoveId.Right => box.Centre.X - box.Half.X - car.Centre.X,
        CarMoveId.Down => car.Centre.Y - (box.Centre.Y + box.Half.Y),
        _ => box.Centre.Y - box.Half.Y - car.Centre.Y,
    };

    public static bool IsFree(ParkingLayout layout, IReadOnlyCollection<LayoutCar> standing, LayoutCar car, CarMoveId way, bool granny = false) =>
        Blockers(layout, standing, car, way, granny).Count == 0;

    /// <summary>Whether the wand's ray along that way sees the first blocker as the car would meet it: on its centre line and within reach.</summary>
    public static bool RaySeesBlocker(ParkingLayout layout, IReadOnlyCollection<LayoutCar> standing, LayoutCar car, CarMoveId way)
    {
        var blockers = Blockers(layout, standing, car, way);
        if (blockers.Count == 0)
            return true;
        var (box, distance) = blockers[0];
        bool across = way is CarMoveId.Left or CarMoveId.Right;
        float line = across ? car.Centre.Y : car.Centre.X, middle = across ? box.Centre.Y : box.Centre.X, half = across ? box.Half.Y : box.Half.X;
        return distance <= RayReach && MathF.Abs(line - middle) < half - Touch;
    }

    /// <summary>
    /// Sends, round by round, every car that is free at the round's start; the rounds are the chain of cars that block each
    /// other. Null when some cars can never leave; with <paramref name="granny"/> no car may cross the granny's walk.
    /// </summary>
    public static List<List<(LayoutCar Car, CarMoveId Way)>>? Rounds(ParkingLayout layout, bool granny = false)
    {
        var standing = new List<LayoutCar>(layout.Cars);
        var rounds = new List<List<(LayoutCar, CarMoveId)>>();
        while (standing.Count > 0)
        {
            var round = standing.Select(car => (Car: car, Way: Ways(car.Axis).Cast<CarMoveId?>().FirstOrDefault(way => IsFree(layout, standing, car, way!.Value, granny))))
                .Where(pick => pick.Way is not null).Select(pick => (pick.Car, pick.Way!.Value)).ToList();
            if (round.Count == 0)
                return null;
            foreach (var (car, _) in round)
                standing.Remove(car);
            rounds.Add(round);
        }
        return rounds;
    }

    /// <summary>Whether every car's rays would judge both its ways right while any car that blocks it still stands.</summary>
    public static bool RaysHold(ParkingLayout layout)
    {
        var standing = new List<LayoutCar>(layout.Cars);
        var rounds = Rounds(layout);
        if (rounds is null)
            return false;
        foreach (var round in rounds)
        {
            foreach (var car in standing)
                foreach (var way in Ways(car.Axis))
                    if (!RaySeesBlocker(layout, standing, car, way))
                        return false;
            foreach (var (car, _) in round)
                standing.Remove(car);
        }
        return true;
    }

    /// <summary>The granny's walk as boxes along her path, wide enough for her and a margin.</summary>
    public static IEnumerable<Box> GrannyBoxes(ParkingLayout layout) => Walk([.. layout.Granny.Select(ParkingLayout.GrannyPoint)]);

    /// <summary>Boxes along a walk of points in the car park's space.</summary>
    public static IEnumerable<Box> Walk(IReadOnlyList<Vector2> points)
    {
        const float Reach = 2.2f;
        for (int i = 1; i < points.Count; i++)
            yield return new Box((points[i - 1] + points[i]) / 2, Vector2.Abs(points[i] - points[i - 1]) / 2 + new Vector2(Reach));
    }

    /// <summary>Whether a car's way out crosses the granny's walk.</summary>
    public static bool CrossesGranny(ParkingLayout layout, LayoutCar car, CarMoveId way) => GrannyBoxes(layout).Any(Sweep(car, way).Overlaps);
}
