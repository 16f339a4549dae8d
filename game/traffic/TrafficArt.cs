namespace Velmira;

/// <summary>The board's pictures by name, put into the global state's sprite lists.</summary>
public static class TrafficArt
{
    /// <summary>The car colours in the order of their kinds, as their pictures are named.</summary>
    public static readonly string[] Colours = ["red", "blue", "yellow", "green", "violet", "orange"];

    /// <summary>The four directions in the order of their pictures: up, right, down, left.</summary>
    public static readonly string[] Facings = ["U", "R", "D", "L"];

    /// <summary>The tones of the score digits, in the order of the popup colours: red, blue, yellow, green, orange, violet, white.</summary>
    public static readonly string[] DigitTones = ["red", "blue", "yellow", "green", "orange", "violet", "cream"];

    const int Cells = 13, LongestBar = 9, DrawnBars = 8, Digits = 10;

    /// <summary>A board picture by its name within the board's folder.</summary>
    public static Sprite Sprite(string name) => Assets.Sprite($"traffic/{name}");

    /// <summary>A picture of the board at a size, named after its sprite.</summary>
    public static Image Art(string name, float width, float height)
    {
        var sprite = Sprite(name);
        return Ui.Group(sprite.Name).Sized(width, height).Add(new Image(sprite));
    }

    static DirSprite Four(string name, string? fifth = null) =>
        new() { dirSprites = [.. Facings.Select(facing => Sprite($"{name}-{facing}")), .. fifth is null ? [] : new[] { Sprite(fifth) }] };

    public static void Fill(GameInfo info)
    {
        info.carSprites = [.. Colours.Select(colour => Four($"car-{colour}", $"car-{colour}-P"))];
        info.rainCarSprites = [.. Colours.Select(colour => Four($"rainbow-{colour}"))];
        info.propCarSprites = [Four("booster-rainbow"), Four("booster-blast"), Four("booster-tow")];
        info.DiList = [.. Colours.Select(colour => Sprite($"base-{colour}")), Sprite("base-none")];
        info._mapSprites = [.. Enumerable.Range(0, Cells).Select(i => Sprite($"cell-{i}"))];
        info._holeSprites = [Sprite("hole"), Sprite("hole-bed"), Sprite("hole-paving"), Sprite("hole-pond")];
        info._triangles = [Sprite("triangle-1"), Sprite("triangle-2"), Sprite("triangle-3")];
        info._turnSprites = [.. Four("turn").dirSprites];
        info._ambulanceSprites = [.. Four("ambulance").dirSprites];
        info._repairSprites = [.. Enumerable.Range(0, 4).Select(i => Sprite($"repair-{i}"))];
        (info._relockSprite, info._smogSprite, info._grassSprite, info._snowSprite) = (Sprite("relock"), Sprite("smog"), Sprite("grass"), Sprite("snow"));
        (info._fly_Normal, info._fly_Difficult) = (Sprite("heli-pad"), Sprite("heli-pad-hard"));
        (info.crossSprite, info.boomSprite) = (Sprite("cross-car"), Sprite("booster-blast-U"));
        // Gate pictures point right; the board turns them to the way each gate sends its cars.
        (info.Arrow_Dark, info.Arrow_Light) = (Sprite("gate"), Sprite("gate-lit"));
        // A bar is drawn for each length, so that its stripes keep their size; other lengths stretch the plain bar.
        info.L_R_sprites = [.. Enumerable.Range(0, LongestBar + 1).Select(n => Sprite(n is >= 1 and <= DrawnBars ? $"bar-h-{n}" : "bar-across"))];
        info.U_D_sprites = [.. Enumerable.Range(0, LongestBar + 1).Select(n => Sprite(n is >= 1 and <= DrawnBars ? $"bar-v-{n}" : "bar-down"))];
        // Rails: 0 vertical, 1 horizontal, then the corners down-right, up-right, up-left, down-left.
        info._trainSprites = [.. Enumerable.Range(0, 6).Select(i => Sprite($"rail-{i}"))];
        info._trains = [Sprite("train-L"), Sprite("train-R"), Sprite("train-U"), Sprite("train-D")];
        info._cabins = [Sprite("cabin-h"), Sprite("cabin-v")];
        info._scoreList = [.. DigitTones.Select(tone => new DirSprite { dirSprites = [.. Enumerable.Range(0, Digits).Select(n => Sprite($"digit-{tone}-{n}"))] })];
    }
}
