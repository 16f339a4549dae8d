namespace Velmira.Tools;

/// <summary>
/// Plays a running parking level with real drags, as a careful player would: it sends a car only when its way out is clear,
/// waits while the granny is on that way, and lets each car reach the road before it sends the next.
/// </summary>
public static class ParkingBot
{
    /// <summary>Seconds a player takes to pick and drag the next car.</summary>
    public const float HumanPace = 1.2f;

    const float DragLength = 80, SettleLimit = 6;
    const int RefusedLimit = 20;

    /// <summary>A car that can drive out now and the way it goes, or none.</summary>
    public static (CarItem Car, CarMoveId Way)? NextMove(bool mindGranny = true)
    {
        if (CarControl.instance is not { } cars)
            return null;
        var standing = cars.allCars.Where(car => !car.moveIng).ToList();
        var boxes = Obstacles().ToList();
        var granny = mindGranny ? Granny().ToList() : [];
        (CarItem, CarMoveId)? crossing = null;
        foreach (var car in standing.Where(car => LessonCar(standing) is not { } lit || car == lit))
        {
            foreach (var way in ParkingSolver.Ways(car.carMoveDirection))
            {
                var sweep = Sweep(car, way);
                if (standing.Any(other => other != car && sweep.Overlaps(BoxOf(other))) || boxes.Any(sweep.Overlaps))
                    continue;
                if (granny.Any(sweep.Overlaps))
                {
                    crossing ??= (car, way);
                    continue;
                }
                return (car, way);
            }
        }
        return mindGranny ? null : crossing;
    }

    /// <summary>The car a lesson lights, the only one it lets go: the story's first level teaches with one car at a time.</summary>
    static CarItem? LessonCar(List<CarItem> standing) =>
        GuideMaskManager.instance is { GuideMsk.IsActive: true, target: { } lit } ? standing.FirstOrDefault(car => car.Node == lit || lit.IsUnder(car.Node)) : null;

    /// <summary>When the last car of the level played last reached the road, on the game's clock.</summary>
    public static double? LastOnRoad { get; private set; }

    /// <summary>How many rounds it takes to send every car, each round sending those that are free when it begins.</summary>
    public static int Chain()
    {
        var standing = CarControl.instance?.allCars.ToList() ?? [];
        var boxes = Obstacles().ToList();
        int rounds = 0;
        while (standing.Count > 0)
        {
            var free = standing.Where(car => ParkingSolver.Ways(car.carMoveDirection).Any(way =>
            {
                var sweep = Sweep(car, way);
                return !standing.Any(other => other != car && sweep.Overlaps(BoxOf(other))) && !boxes.Any(sweep.Overlaps);
            })).ToList();
            if (free.Count == 0)
                return -1;
            standing.RemoveAll(free.Contains);
            rounds++;
        }
        return rounds;
    }

    /// <summary>Whether a car of the level could leave if the granny were not in its way.</summary>
    public static bool AnyMoveBesideGranny() => NextMove(mindGranny: false) is not null;

    /// <summary>Plays the level in the driver until it is passed or lost, or only sends some cars; false when it was lost.</summary>
    public static bool Win(PlayDriver game, float pace = HumanPace, int? cars = null)
    {
        int sent = 0, refused = 0;
        var player = PlayerControl.Instance;
        LastOnRoad = null;
        game.Until(() => player.gameStart && ParkingLayer.CarsMayMove(player) || player.isOver, "the level to start");
        while (!player.isOver && sent != cars)
        {
            if (CarControl.instance is not { allCars.Count: > 0 })
            {
                LastOnRoad ??= Clock.Time;
                game.Until(() => player.isOver, "the last car to pass the barrier");
                break;
            }
            if (!player.gameStart || !ParkingLayer.CarsMayMove(player))
            {
                game.Until(() => player.isOver || player.gameStart && ParkingLayer.CarsMayMove(player), "the level to go on");
                continue;
            }
            if (NextMove() is not { } move)
            {
                if (!AnyMoveBesideGranny() && !CarsOnTheirWay())
                    throw new PlayFailure($"level {player._currentPoint}: no car can leave");
                game.Frames(10);
                continue;
            }
            game.Wait(pace);
            if (NextMove() is not { } still || still.Car != move.Car)
                continue;
            Drag(game, move.Car, move.Way);
            // A screen over the level (a talk, a panel) takes the drags: the bot stops instead of dragging for ever.
            refused = move.Car.moveIng || move.Car.counted ? 0 : refused + 1;
            if (refused == RefusedLimit)
                throw new PlayFailure($"level {player._currentPoint}: {RefusedLimit} drags in a row sent no car");
            sent++;
            if (sent == cars)
                break;
            float waited = 0;
            while (move.Car.firstMoveBool && !player.isOver && waited < SettleLimit)
            {
                game.Frames(6);
                waited += 0.1f;
            }
            if (CarControl.instance is { allCars.Count: 0 })
                LastOnRoad ??= Clock.Time;
        }
        return (sent == cars || player.isPass) && !LostPanel();

        static bool LostPanel() => ParkingLayer._instance is { LoseUI.ActiveSelf: true };
    }

    static bool CarsOnTheirWay() => CarControl.instance?.allCars.Any(car => car.moveIng) == true;

    /// <summary>Presses on the car and drags that way, as a finger would.</summary>
    public static void Drag(PlayDriver game, CarItem car, CarMoveId way)
    {
        var (from, to) = DragPath(car, way);
        game.Drag(from, to);
    }

    /// <summary>Where a finger presses on the car and where it lets go to send it that way, on the screen.</summary>
    public static (Vector2 From, Vector2 To) DragPath(CarItem car, CarMoveId way)
    {
        var from = PressPoint(car);
        return (from, from + Stroke(way));
    }

    /// <summary>Where a finger presses on a car to drag it, on the screen.</summary>
    public static Vector2 PressPoint(CarItem car) => PlayerControl.Instance.mCamera!.WorldToScreen(car.Node.Position + Vector3.UnitY * 2);

    /// <summary>A finger's stroke on the screen that sends a car that way.</summary>
    public static Vector2 Stroke(CarMoveId way) => way switch
    {
        CarMoveId.Left => new Vector2(-DragLength, 0),
        CarMoveId.Right => new Vector2(DragLength, 0),
        CarMoveId.Down => new Vector2(0, -DragLength),
        _ => new Vector2(0, DragLength),
    };

    static ParkingSolver.Box BoxOf(CarItem car)
    {
        var at = (car.Node.Position - ParkingScene.Origin).XZ();
        var half = car.carMoveDirection == CarMoveDirection.Horizontal
            ? new Vector2(car.carLength / 2, ParkingLot.CarWidth / 2)
            : new Vector2(ParkingLot.CarWidth / 2, car.carLength / 2);
        return new(at, half);
    }

    static ParkingSolver.Box Sweep(CarItem car, CarMoveId way)
    {
        var box = BoxOf(car);
        var (c, h) = (box.Centre, box.Half);
        return way switch
        {
            CarMoveId.Left => Span(-ParkingLot.RoadX, c.X + h.X, c.Y, h.Y, true),
            CarMoveId.Right => Span(c.X - h.X, ParkingLot.RoadX, c.Y, h.Y, true),
            CarMoveId.Down => Span(-ParkingLot.RoadZ, c.Y + h.Y, c.X, h.X, false),
            _ => Span(c.Y - h.Y, ParkingLot.RoadZ, c.X, h.X, false),
        };

        static ParkingSolver.Box Span(float from, float to, float middle, float half, bool alongX) =>
            alongX ? new(new((from + to) / 2, middle), new((to - from) / 2, half)) : new(new(middle, (from + to) / 2), new(half, (to - from) / 2));
    }

    static IEnumerable<ParkingSolver.Box> Obstacles()
    {
        foreach (var obstacle in ObsPool.instance?.obsItemList ?? [])
        {
            if (obstacle.obsType == ObsType.Granny || !obstacle.Exists())
                continue;
            var size = ParkingScene.ObstacleFootprint(obstacle.obsType) * new Vector2(obstacle.Node.LocalScale.X, 1);
            bool turned = MathF.Abs(Maths.Wrap(obstacle.Node.LocalAngles.Y, 180) - 90) < 1;
            yield return new((obstacle.Node.Position - ParkingScene.Origin).XZ(), (turned ? new Vector2(size.Y, size.X) : size) / 2);
        }
    }

    // Her whole walk, so that no car is sent across it.
    static IEnumerable<ParkingSolver.Box> Granny() => (ObsPool.instance?.obsItemList ?? [])
        .Where(obstacle => obstacle.obsType == ObsType.Granny && obstacle.Exists())
        .SelectMany(granny => ParkingSolver.Walk([.. granny.posList.Select(point => (point - ParkingScene.Origin).XZ())]));
}
