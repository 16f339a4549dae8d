using System.Globalization;
using System.Text;

namespace Velmira.Tools;

/// <summary>One car of a layout: its lower-left cell, kind, axis and yaw (0 or 180 across, 90 or 270 up and down).</summary>
public sealed record LayoutCar(int Column, int Row, CarType Type, CarMoveDirection Axis, int Yaw)
{
    public int Across => Axis == CarMoveDirection.Horizontal ? ParkingLot.CarCells[(int)Type] : 2;

    public int Up => Axis == CarMoveDirection.Horizontal ? 2 : ParkingLot.CarCells[(int)Type];

    public Vector2 Centre => ParkingLot.CentreOf(Column, Row, Across, Up);

    public float Length => ParkingLot.LengthOf(Type);

    /// <summary>Half its size across x and up z.</summary>
    public Vector2 Half => Axis == CarMoveDirection.Horizontal ? new(Length / 2, ParkingLot.CarWidth / 2) : new(ParkingLot.CarWidth / 2, Length / 2);
}

/// <summary>One obstacle of a layout: its kind and block of cells; a wall is a strip of cells at one edge of the lot.</summary>
public sealed record LayoutObstacle(ObsType Type, int Column, int Row, int Across, int Up)
{
    public Vector2 Centre => ParkingLot.CentreOf(Column, Row, Across, Up);

    /// <summary>Half the footprint of what stands there, not of its block.</summary>
    public Vector2 Half
    {
        get
        {
            if (Type == ObsType.Wall)
                return Across > Up ? new(Across * ParkingLot.Cell / 2, 1) : new(1, Up * ParkingLot.Cell / 2);
            var size = ParkingObstacleSizes.Of(Type);
            return Type == ObsType.Roadblocks2 && Up > Across ? new(size.Y / 2, size.X / 2) : size / 2;
        }
    }
}

/// <summary>The obstacles' footprints, as the car park's templates have them.</summary>
public static class ParkingObstacleSizes
{
    public static Vector2 Of(ObsType type) => ParkingScene.ObstacleFootprint(type);
}

/// <summary>
/// A parking level as a designer writes it, one item a line in cells of the lot (column 0 at the left, row 0 at the bottom):
/// <c>car COLUMN ROW small|van|long h|v YAW</c>, <c>obstacle KIND COLUMN ROW ACROSS UP</c>, <c>granny X,Z X,Z ...</c> (in cells),
/// and the lines <c>level N</c>, <c>road N</c> and <c>times N</c>. Lines that begin with "#" are notes.
/// </summary>
public sealed class ParkingLayout
{
    static readonly string[] TypeNames = ["small", "van", "long"];

    public int Level { get; set; }
    public int Road { get; set; }
    public int Times { get; set; }
    public List<LayoutCar> Cars { get; } = [];
    public List<LayoutObstacle> Obstacles { get; } = [];

    /// <summary>The granny's walk in cells; empty for none.</summary>
    public List<Vector2> Granny { get; } = [];

    public string Note { get; set; } = "";

    public static ParkingLayout Parse(string text)
    {
        var layout = new ParkingLayout();
        foreach (var (raw, number) in text.Split('\n').Select((line, i) => (line.Trim(), i + 1)))
        {
            if (raw.Length == 0 || raw.StartsWith('#'))
                continue;
            var part = raw.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            try
            {
                switch (part[0])
                {
                    case "level":
                        layout.Level = Int(part[1]);
                        break;
                    case "road":
                        layout.Road = Int(part[1]);
                        break;
                    case "times":
                        layout.Times = Int(part[1]);
                        break;
                    case "car":
                        layout.Cars.Add(new LayoutCar(Int(part[1]), Int(part[2]), (CarType)Array.IndexOf(TypeNames, part[3]),
                            part[4] == "h" ? CarMoveDirection.Horizontal : CarMoveDirection.Vertical, Int(part[5])));
                        break;
                    case "obstacle":
                        layout.Obstacles.Add(new LayoutObstacle(Enum.Parse<ObsType>(part[1]), Int(part[2]), Int(part[3]), Int(part[4]), Int(part[5])));
                        break;
                    case "granny":
                        layout.Granny.AddRange(part.Skip(1).Select(point => point.Split(',')).Select(xz => new Vector2(Float(xz[0]), Float(xz[1]))));
                        break;
                    default:
                        throw new FormatException($"\"{part[0]}\" is no item");
                }
            }
            catch (Exception problem) when (problem is FormatException or IndexOutOfRangeException or ArgumentException)
            {
                throw new FormatException($"line {number} ({raw}): {problem.Message}");
            }
        }
        return layout;

        static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);

        static float Float(string text) => float.Parse(text, CultureInfo.InvariantCulture);
    }

    public string Write()
    {
        var text = new StringBuilder();
        if (Note.Length > 0)
            text.Append(CultureInfo.InvariantCulture, $"# {Note}\n");
        text.Append(CultureInfo.InvariantCulture, $"level {Level}\nroad {Road}\ntimes {Times}\n");
        foreach (var car in Cars)
            text.Append(CultureInfo.InvariantCulture, $"car {car.Column} {car.Row} {TypeNames[(int)car.Type]} {(car.Axis == CarMoveDirection.Horizontal ? "h" : "v")} {car.Yaw}\n");
        foreach (var obstacle in Obstacles)
            text.Append(CultureInfo.InvariantCulture, $"obstacle {obstacle.Type} {obstacle.Column} {obstacle.Row} {obstacle.Across} {obstacle.Up}\n");
        if (Granny.Count > 0)
            text.Append("granny ").AppendJoin(' ', Granny.Select(point => string.Create(CultureInfo.InvariantCulture, $"{point.X},{point.Y}"))).Append('\n');
        return text.ToString();
    }

    /// <summary>A point of the granny's walk in the car park's space.</summary>
    public static Vector2 GrannyPoint(Vector2 cells) => cells * ParkingLot.Cell - new Vector2(ParkingLot.HalfWidth, ParkingLot.HalfHeight);
}
