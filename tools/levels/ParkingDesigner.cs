namespace Velmira.Tools;

/// <summary>
/// Lays out the parking levels: from three cars to twenty, with longer and longer chains of cars that block each other, the
/// obstacles brought in one kind at a time, walls along the lot's edges and the granny from the seventh level on.
/// Each level comes from its own seed, so that the same index always gives the same layout.
/// </summary>
public static class ParkingDesigner
{
    public const int LevelCount = 60, GrannyFrom = 6;

    const int Attempts = 24, Candidates = 90;

    /// <summary>The obstacle kinds that stand in a block of two by two cells, in the order in which levels bring them in.</summary>
    static readonly ObsType[] Kinds =
        [ObsType.Roadblocks1, ObsType.Mailbox1, ObsType.FireHydrant, ObsType.Botany, ObsType.Trash, ObsType.Mailbox2, ObsType.Column, ObsType.Roadblocks2];

    public static int CarsOf(int level) => level switch
    {
        0 or 1 => 3,
        < 10 => 3 + level / 2,
        _ => Math.Min(CarControl.MaxCars, 7 + (level - 10) * 13 / 45),
    };

    public static int DepthOf(int level) => Math.Min(CarsOf(level), 2 + level / 6);

    public static ParkingLayout Design(int level)
    {
        if (level == 0)
            return FirstLevel();
        ParkingLayout? best = null;
        int bestDepth = -1;
        for (int attempt = 0; attempt < Attempts && bestDepth < DepthOf(level); attempt++)
        {
            var random = new Random(level * 7919 + attempt);
            var layout = TryDesign(level, random);
            if (layout is null)
                continue;
            int depth = ParkingSolver.Rounds(layout)!.Count;
            if (depth > bestDepth)
                (best, bestDepth) = (layout, depth);
        }
        return best ?? throw new InvalidOperationException($"level {level}: no layout found");
    }

    // The story's first level: car 1 leaves left, car 2 leaves down, and car 0, which they held in, follows.
    static ParkingLayout FirstLevel()
    {
        var layout = new ParkingLayout { Level = 0, Note = "the story's first level" };
        layout.Cars.Add(new LayoutCar(7, 9, CarType.Car1, CarMoveDirection.Vertical, 90));
        layout.Cars.Add(new LayoutCar(6, 12, CarType.Car1, CarMoveDirection.Horizontal, 180));
        layout.Cars.Add(new LayoutCar(7, 5, CarType.Car1, CarMoveDirection.Vertical, 90));
        return layout;
    }

    static ParkingLayout? TryDesign(int level, Random random)
    {
        var layout = new ParkingLayout { Level = level };
        var taken = new bool[ParkingLot.Columns, ParkingLot.Rows];
        if (level >= GrannyFrom && (level == GrannyFrom || level % 3 == 1))
            PlaceGranny(layout, taken, random);
        PlaceObstacles(level, layout, taken, random);
        int cars = CarsOf(level);
        while (layout.Cars.Count < cars)
        {
            LayoutCar? pick = null;
            int pickDepth = -1;
            for (int i = 0; i < Candidates; i++)
            {
                var car = RandomCar(level, random);
                if (!Fits(taken, car.Column, car.Row, car.Across, car.Up))
                    continue;
                layout.Cars.Add(car);
                var rounds = ParkingSolver.Rounds(layout);
                bool fine = rounds is not null && ParkingSolver.RaysHold(layout) && GrannyIsFair(layout);
                layout.Cars.Remove(car);
                if (fine && rounds!.Count > pickDepth)
                    (pick, pickDepth) = (car, rounds.Count);
            }
            if (pick is null)
                return null;
            layout.Cars.Add(pick);
            Take(taken, pick.Column, pick.Row, pick.Across, pick.Up);
        }
        return layout;
    }

    static LayoutCar RandomCar(int level, Random random)
    {
        int roll = random.Next(100);
        var type = level < 3 ? CarType.Car1 : roll < 55 ? CarType.Car1 : roll < 85 ? CarType.Car2 : CarType.Car3;
        var axis = random.Next(2) == 0 ? CarMoveDirection.Horizontal : CarMoveDirection.Vertical;
        int length = ParkingLot.CarCells[(int)type];
        var (across, up) = axis == CarMoveDirection.Horizontal ? (length, 2) : (2, length);
        int yaw = axis == CarMoveDirection.Horizontal ? random.Next(2) * 180 : 90 + random.Next(2) * 180;
        // Cars keep a cell's margin from the lot's edge, where walls may stand.
        return new LayoutCar(1 + random.Next(ParkingLot.Columns - 1 - across), 1 + random.Next(ParkingLot.Rows - 1 - up), type, axis, yaw);
    }

    static void PlaceObstacles(int level, ParkingLayout layout, bool[,] taken, Random random)
    {
        if (level < 2)
            return;
        int kinds = Math.Min(Kinds.Length, 1 + (level - 2) / 3);
        int count = level < 6 ? 1 : 1 + random.Next(Math.Min(4, 1 + level / 12));
        // Each newly brought kind shows in the level that brings it.
        var fresh = Kinds[Math.Min(Kinds.Length - 1, (level - 2) / 3)];
        for (int i = 0, tries = 0; i < count && tries < 200; tries++)
        {
            var kind = i == 0 ? fresh : Kinds[random.Next(kinds)];
            bool across = kind != ObsType.Roadblocks2 || random.Next(2) == 0;
            var (w, h) = kind == ObsType.Roadblocks2 ? (across ? (2, 1) : (1, 2)) : (2, 2);
            int column = 2 + random.Next(ParkingLot.Columns - 3 - w), row = 2 + random.Next(ParkingLot.Rows - 3 - h);
            if (!Fits(taken, column, row, w, h))
                continue;
            layout.Obstacles.Add(new LayoutObstacle(kind, column, row, w, h));
            Take(taken, column, row, w, h);
            i++;
        }
        if (level >= 12 && random.Next(3) > 0)
            PlaceWall(layout, taken, random);
    }

    // A wall along one edge of the lot closes part of that side.
    static void PlaceWall(ParkingLayout layout, bool[,] taken, Random random)
    {
        int side = random.Next(4);
        bool upright = side < 2;
        int length = 4 + random.Next(6);
        int span = upright ? ParkingLot.Rows : ParkingLot.Columns;
        int from = random.Next(span - length);
        var (column, row, w, h) = side switch
        {
            0 => (0, from, 1, length),
            1 => (ParkingLot.Columns - 1, from, 1, length),
            2 => (from, 0, length, 1),
            _ => (from, ParkingLot.Rows - 1, length, 1),
        };
        if (!Fits(taken, column, row, w, h))
            return;
        layout.Obstacles.Add(new LayoutObstacle(ObsType.Wall, column, row, w, h));
        Take(taken, column, row, w, h);
    }

    // She walks a strip of one row or one column, clear of everything, back and forth.
    static void PlaceGranny(ParkingLayout layout, bool[,] taken, Random random)
    {
        bool alongRow = random.Next(2) == 0;
        int length = 4 + random.Next(4);
        if (alongRow)
        {
            int row = 3 + random.Next(ParkingLot.Rows - 6), column = 1 + random.Next(ParkingLot.Columns - 2 - length);
            layout.Granny.AddRange([new(column + 0.5f, row + 0.5f), new(column + length - 0.5f, row + 0.5f)]);
            Take(taken, column, row, length, 1);
        }
        else
        {
            int column = 3 + random.Next(ParkingLot.Columns - 6), row = 1 + random.Next(ParkingLot.Rows - 2 - length);
            layout.Granny.AddRange([new(column + 0.5f, row + 0.5f), new(column + 0.5f, row + length - 0.5f)]);
            Take(taken, column, row, 1, length);
        }
        layout.Obstacles.Add(new LayoutObstacle(ObsType.Granny, 0, 0, 0, 0));
    }

    // With the granny about, every car can still get out without crossing her walk: only a careless way runs into her.
    static bool GrannyIsFair(ParkingLayout layout) => layout.Granny.Count == 0 || ParkingSolver.Rounds(layout, granny: true) is not null;

    static bool Fits(bool[,] taken, int column, int row, int across, int up)
    {
        if (column < 0 || row < 0 || column + across > ParkingLot.Columns || row + up > ParkingLot.Rows)
            return false;
        for (int c = column; c < column + across; c++)
            for (int r = row; r < row + up; r++)
                if (taken[c, r])
                    return false;
        return true;
    }

    static void Take(bool[,] taken, int column, int row, int across, int up)
    {
        for (int c = column; c < column + across; c++)
            for (int r = row; r < row + up; r++)
                taken[c, r] = true;
    }
}
