namespace Velmira;

/// <summary>The names of the board's own effect and preview pictures.</summary>
public static class BoardArt
{
    public const string Snowflake = "traffic/fx-snowflake";
    public const string CrossFlash = "traffic/fx-crossflash";
    public const string Beam = "traffic/fx-beam";
    public const string Lane = "traffic/lane";
    public const string Road = "traffic/road";

    /// <summary>The lane preview tinted for one car colour.</summary>
    public static string LaneOf(TrafficType colour) => $"{Lane}-{ToneOf(colour).Name}";

    /// <summary>The palette tone of a car colour; other kinds are cream.</summary>
    public static Tone ToneOf(TrafficType kind) => kind switch
    {
        TrafficType.CarRed => Tone.Red,
        TrafficType.CarBlue => Tone.Blue,
        TrafficType.CarYellow => Tone.Yellow,
        TrafficType.CarGreen => Tone.Green,
        TrafficType.CarViolt => Tone.Violet,
        TrafficType.CarOrange => Tone.Orange,
        _ => Tone.Cream,
    };
}
