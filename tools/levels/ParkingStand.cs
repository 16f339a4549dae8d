namespace Velmira.Tools;

/// <summary>Turns layouts into the parking level file, through the design scene that the authoring tool reads.</summary>
public static class ParkingStand
{
    public const string LayoutFolder = "layouts";

    /// <summary>The design scene of a layout: the authoring tool on it, the cars and obstacles under its two parents.</summary>
    public static ObjectBuilderScript DesignScene(ParkingLayout layout, string folder)
    {
        var route = ParkingLot.Route().Select(point => point.Point).ToList();
        var cars = new Node("_Carparent");
        foreach (var car in layout.Cars)
            cars.Append(CarNode(car, route));
        var obstacles = new Node("_Obsparent");
        foreach (var obstacle in layout.Obstacles)
            obstacles.Append(ObstacleNode(layout, obstacle));
        var builder = new ObjectBuilderScript
        {
            pointID = layout.Level,
            roadID = layout.Road,
            times = layout.Times,
            targetNum = layout.Cars.Count,
            _Carparent = cars,
            _Obsparent = obstacles,
            dataFolder = folder,
        };
        new Node("Design").With(cars, obstacles).Add(builder);
        return builder;
    }

    static Node CarNode(LayoutCar car, List<Vector3> route)
    {
        var centre = car.Centre;
        var (low, high) = car.Axis == CarMoveDirection.Horizontal ? (CarMoveId.Left, CarMoveId.Right) : (CarMoveId.Down, CarMoveId.Up);
        var item = new CarItem
        {
            carType = car.Type,
            carMoveDirection = car.Axis,
            firstPointId = [ParkingLot.JoinPoint(route, low, centre.X, centre.Y), ParkingLot.JoinPoint(route, high, centre.X, centre.Y)],
        };
        return new Node(ParkingScene.CarNames[(int)car.Type]).At(centre.X, 0, centre.Y).Turned(y: car.Yaw).Having(item);
    }

    static Node ObstacleNode(ParkingLayout layout, LayoutObstacle obstacle)
    {
        var item = new ObsItem { obsType = obstacle.Type };
        if (obstacle.Type == ObsType.Granny)
        {
            var walk = layout.Granny.Select(ParkingLayout.GrannyPoint).ToList();
            var start = new Vector3(walk[0].X, 0, walk[0].Y);
            // The path is kept in the world's space: its holder undoes the granny's place and adds the car park's.
            var path = new Node("Path").At(ParkingScene.Origin - start).With(walk.Select((point, i) => new Node($"P{i}").At(point.X, 0, point.Y)));
            var granny = new Node("Granny").At(start).Having(item).With(path);
            return granny;
        }
        var centre = obstacle.Centre;
        bool upright = obstacle.Up > obstacle.Across;
        var node = new Node(obstacle.Type.ToString()).At(centre.X, 0, centre.Y).Turned(y: upright ? 90 : 0).Having(item);
        if (obstacle.Type == ObsType.Wall)
            node.LocalScale = new Vector3(Math.Max(obstacle.Across, obstacle.Up) * ParkingLot.Cell, 1, 1);
        return node;
    }

    /// <summary>Writes the layouts into a new level file in the folder, one at a time through the authoring tool.</summary>
    public static void WriteAll(string folder, IReadOnlyList<ParkingLayout> layouts)
    {
        File.WriteAllText(Path.Combine(folder, GameInfo.ParkingLevelFile), Json.Write(new ParkingMap()));
        foreach (var layout in layouts)
            DesignScene(layout, folder).BuildObject();
    }

    public static string LayoutPath(string folder, int level) => Path.Combine(folder, LayoutFolder, $"{level:00}.txt");
}
