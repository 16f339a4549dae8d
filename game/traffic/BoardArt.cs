namespace Velmira;

/// <summary>The names of the board's own effect and popup pictures, in one place so that finished art can take over a stand-in.</summary>
public static class BoardArt
{
    public const string Snowflake = "fx-snowflake";
    public const string CrossFlash = "fx-crossflash";
    public const string Beam = "fx-beam";
    public const string Lane = "lane";
    public const string Road = "road";

    /// <summary>A board picture by its name in the names list: the drawn one, else its stand-in.</summary>
    public static Sprite Sprite(string name) => TrafficArt.Sprite(name);

    public static Image Picture(string name, float width, float height)
    {
        var sprite = Sprite(name);
        return Group(sprite.Name).Sized(width, height).Add(new Image(sprite));
    }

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
