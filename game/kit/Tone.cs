namespace Velmira;

/// <summary>A colour of the palette with its highlight and its edge. It stands for its base colour where one colour is wanted.</summary>
[Shared]
public sealed record Tone(string Name, Color Light, Color Base, Color Edge)
{
    public static readonly Tone
        Red = new("red", 0xFF7A70, 0xEE4B48, 0xB92F38),
        Blue = new("blue", 0x6CC3FF, 0x3795EE, 0x2566B8),
        Yellow = new("yellow", 0xFFE470, 0xFFC62E, 0xD18E12),
        Green = new("green", 0x98E86A, 0x56C23F, 0x338B2F),
        Violet = new("violet", 0xCF9BFF, 0xA062E8, 0x713DB3),
        Orange = new("orange", 0xFFB66B, 0xFF8A2B, 0xC85C14),
        Pink = new("pink", 0xFFB3CB, 0xFF7FA8, 0xD14E7D),
        Teal = new("teal", 0x8DEDE6, 0x38C5C9, 0x1F8E9B),
        Cream = new("cream", 0xFFFDF4, 0xFFF1D2, 0xE3C08B),
        Grey = new("grey", 0xDDE1EC, 0xAEB4C7, 0x7C839C),
        Wood = new("wood", 0xE0AE74, 0xBC8148, 0x8A5730),
        Ink = new("ink", 0xA5744A, 0x5B3A29, 0x3B2419),
        Sky = new("sky", 0xE3F8FF, 0x7CD0FF, 0x4FA9E6),
        Grass = new("grass", 0xA9E36E, 0x6FC552, 0x4A9C3C),
        Asphalt = new("asphalt", 0x848CA9, 0x6D7593, 0x4E5573),
        Night = new("night", 0x4A3C70, 0x231A3A, 0x150F26);

    public static readonly IReadOnlyDictionary<string, Tone> Named =
        new[] { Red, Blue, Yellow, Green, Violet, Orange, Pink, Teal, Cream, Grey, Wood, Ink, Sky, Grass, Asphalt, Night }.ToDictionary(tone => tone.Name);

    /// <summary>The eight bright tones, in an order in which neighbours contrast.</summary>
    public static readonly IReadOnlyList<Tone> Brights = [Red, Yellow, Teal, Violet, Orange, Blue, Pink, Green];

    public static implicit operator Color(Tone tone) => tone.Base;

    /// <summary>A tone around a colour that is not in the palette.</summary>
    public static Tone Of(Color color) => new(color.Hex, color.Lighter(0.32f), color, color.Mix(0x4A2438, 0.32f));
}
