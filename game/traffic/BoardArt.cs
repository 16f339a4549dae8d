namespace Velmira;

/// <summary>The names of the board's own effect and popup pictures, in one place so that finished art can take over a stand-in.</summary>
public static class BoardArt
{
    public const string Snowflake = "traffic/standin/fx-snowflake";
    public const string CrossFlash = "traffic/standin/fx-crossflash";
    public const string Beam = "traffic/standin/fx-beam";
    public const string Lane = "traffic/standin/lane";
    public const string Road = "traffic/standin/road";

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
