/*
 * Keeps colours as floats that tinting and mixing leave unclamped; Hex and Packed bring them into
 * byte range through one shared rounding step.
 */
namespace Velmira.Engine;

/// <summary>A colour with straight alpha, each part 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    /// <summary>
    /// Clear is white at zero alpha, so mixing white towards it fades without darkening.
    /// </summary>
    public static readonly Color White = new(1, 1, 1), Black = new(0, 0, 0), Clear = new(1, 1, 1, 0);

    /// <summary>Lets 0xRRGGBB stand for an opaque colour.</summary>
    public static implicit operator Color(int rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>"RRGGBB".</summary>
    public string Hex => $"{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}";

    /// <summary>Four bytes in memory order red, green, blue, alpha.</summary>
    public uint Packed => Byte(R) | Byte(G) << 8 | Byte(B) << 16 | Byte(A) << 24;

    /// <summary>
    /// Alpha needs no mask, as shifting a uint right fills with zeros.
    /// </summary>
    public static Color Unpack(uint packed) => new((packed & 255) / 255f, (packed >> 8 & 255) / 255f, (packed >> 16 & 255) / 255f, (packed >> 24) / 255f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Color Mix(Color other, float t) =>
        new(float.Lerp(R, other.R, t), float.Lerp(G, other.G, t), float.Lerp(B, other.B, t), float.Lerp(A, other.A, t));

    /// <summary>
    /// The target takes this colour's own alpha, so only red, green and blue move.
    /// </summary>
    public Color Lighter(float amount) => Mix(White.WithAlpha(A), amount);

    public Color Darker(float amount) => Mix(Black.WithAlpha(A), amount);

    /// <summary>
    /// Adding 0.5 rounds to nearest: 0.5 gives 128. Without the clamp, a part above 1 would spill
    /// into its neighbour's bits in Packed.
    /// </summary>
    static uint Byte(float part) => (uint)(Maths.Clamp01(part) * 255 + 0.5f);
}
