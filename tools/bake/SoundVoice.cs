using Biquad = NWaves.Filters.BiQuad;

namespace Velmira.Bake;

/// <summary>
/// The voice of one cat: its usual pitch, how breathy and how rough it is, how much it wobbles when it holds a note,
/// and the size of its mouth (below 1 sounds larger and older, above 1 smaller).
/// </summary>
public sealed record CatVoice(double Pitch, float Breath = 0.15f, float Rough = 0, float Vibrato = 0, double Mouth = 1);

public static partial class Synth
{
    // The mouth's resonances for the sounds a cat makes, lowest first.
    static readonly Dictionary<char, (double F1, double F2, double F3)> Vowels = new()
    {
        ['m'] = (280, 1100, 2400),
        ['i'] = (380, 2300, 3100),
        ['e'] = (520, 1900, 2700),
        ['a'] = (850, 1350, 2700),
        ['o'] = (560, 950, 2500),
        ['u'] = (380, 800, 2300),
        ['r'] = (450, 1200, 1700),
    };

    /// <summary>
    /// One call of a cat: the mouth moves through the sounds of <paramref name="shape"/> (such as "meau") while the pitch
    /// follows <paramref name="melody"/>, a multiple of the cat's pitch over the call's course from 0 to 1.
    /// </summary>
    public static Wave Meow(CatVoice cat, float seconds, string shape = "meau", Func<float, double>? melody = null, float loudness = 1)
    {
        melody ??= DefaultMelody;
        var wave = Wave.Of(seconds);
        var data = wave.Data;
        var filters = new[] { new Biquad.BandPassFilter(0.01, 5), new Biquad.BandPassFilter(0.05, 7), new Biquad.BandPassFilter(0.08, 8) };
        float[] levels = [1, 0.7f, 0.35f];
        double phase = 0;
        float hold = seconds * 0.82f;
        var envelope = Adsr(Math.Min(0.04f, seconds * 0.15f), 0.05f, 0.9f, hold, seconds - hold);
        var dice = Dice;
        for (int i = 0; i < data.Length; i++)
        {
            float t = (float)i / Wave.Rate, course = t / seconds;
            if ((i & 31) == 0)
            {
                var (f1, f2, f3) = MouthAt(shape, course);
                filters[0].Change(f1 * cat.Mouth / Wave.Rate, 4);
                filters[1].Change(f2 * cat.Mouth / Wave.Rate, 6);
                filters[2].Change(Math.Min(f3 * cat.Mouth, Wave.Rate * 0.45) / Wave.Rate, 7);
            }
            double pitch = cat.Pitch * melody(course) * (1 + cat.Vibrato * Math.Sin(Tau * 6 * t) * Math.Min(1, t / 0.15));
            phase += pitch / Wave.Rate;
            phase -= Math.Floor(phase);
            float p = (float)phase;
            float glottis = (p < 0.35f ? MathF.Sin(MathF.PI * p / 0.35f) : 0) * 2 - 0.7f;
            float breath = (float)(dice.NextDouble() * 2 - 1) * cat.Breath * 2;
            float source = glottis + breath;
            if (cat.Rough > 0)
                source *= 1 - cat.Rough * (0.5f + 0.5f * MathF.Sin(Tau * 28 * t + 3 * MathF.Sin(Tau * 7 * t)));
            float voiced = 0;
            for (int k = 0; k < 3; k++)
                voiced += filters[k].Process(source) * levels[k];
            data[i] = voiced * envelope(t) * loudness;
        }
        return wave.LowPass(7000).Fade(0.004f, 0.02f);
    }

    static readonly Func<float, float> Rise = Line(0, 0.9f, 0.3f, 1.15f, 1, 0.8f);

    static double DefaultMelody(float course) => Rise(course);

    static (double, double, double) MouthAt(string shape, float course)
    {
        float place = Math.Clamp(course, 0, 1) * (shape.Length - 1);
        int at = Math.Min(shape.Length - 2, (int)place);
        if (shape.Length == 1)
            return Vowels[shape[0]];
        float mix = place - at;
        var (a, b) = (Vowels[shape[at]], Vowels[shape[at + 1]]);
        return (a.F1 + (b.F1 - a.F1) * mix, a.F2 + (b.F2 - a.F2) * mix, a.F3 + (b.F3 - a.F3) * mix);
    }

    /// <summary>A purr: a low rough buzz that swells with each breath.</summary>
    public static Wave Purr(CatVoice cat, float seconds)
    {
        var buzz = Osc(t => 26 + 2 * Math.Sin(Tau * 0.8 * t), seconds, Waveform.Pulse, 0.15f).LowPass(400 * cat.Mouth).Add(PinkNoise(seconds).LowPass(600).Gain(0.3f));
        return buzz.Shape(t => 0.4f + 0.6f * MathF.Pow(MathF.Sin(MathF.PI * t / 0.9f), 2)).Fade(0.05f, 0.08f);
    }
}
