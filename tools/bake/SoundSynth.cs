namespace Velmira.Bake;

/// <summary>The instruments and noises that the sound sources are made of. Every one has a proper envelope.</summary>
public static partial class Synth
{
    public const float Tau = MathF.PI * 2;

    [ThreadStatic] static Random? random;

    /// <summary>The noise source of the sound being made; seeded per clip, so that a bake is repeatable.</summary>
    public static Random Dice => random ??= new Random(1);

    internal static void Seed(string name) => random = new Random(StableHash(name));

    internal static int StableHash(string text)
    {
        int hash = 17;
        foreach (char c in text)
            hash = hash * 31 + c;
        return hash;
    }

    // ---- pitch

    /// <summary>The frequency of a note such as "c4", "f#5" or "bb3" (a4 is 440 Hz).</summary>
    public static double Note(string name) => Hz(MidiOf(name));

    public static double Hz(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);

    public static int MidiOf(string name)
    {
        string text = name.Trim().ToLowerInvariant();
        int step = "c d ef g a b".IndexOf(text[0]);
        if (step < 0 || text.Length < 2)
            throw new FormatException($"\"{name}\" is no note");
        int at = 1, shift = 0;
        if (text[at] == '#')
            (shift, at) = (1, at + 1);
        else if (text[at] == 'b' && at + 1 < text.Length && (char.IsDigit(text[at + 1]) || text[at + 1] == '-'))
            (shift, at) = (-1, at + 1);
        if (!int.TryParse(text[at..], out int octave))
            throw new FormatException($"\"{name}\" is no note");
        return (octave + 1) * 12 + step + shift;
    }

    static readonly int[] MajorSteps = [0, 2, 4, 5, 7, 9, 11];

    /// <summary>Step n of a major scale upward from a root note, for series that climb.</summary>
    public static double Climb(string root, int step) => Hz(MidiOf(root) + MajorSteps[step % 7] + 12 * (step / 7));

    // ---- envelopes

    /// <summary>A fast rise and an exponential fall with a time constant.</summary>
    public static Func<float, float> Perc(float attack, float decay) =>
        t => t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>Attack, decay to a sustain level, hold until a time, then release; all in seconds.</summary>
    public static Func<float, float> Adsr(float attack, float decay, float sustain, float hold, float release) => t =>
    {
        if (t < attack)
            return t / attack;
        float level = t < attack + decay ? 1 - (1 - sustain) * (t - attack) / decay : sustain;
        if (t < hold)
            return level;
        return level * MathF.Max(0, 1 - (t - hold) / release);
    };

    /// <summary>Straight lines between (time, value) points; flat after the last.</summary>
    public static Func<float, float> Line(params float[] points) => t =>
    {
        if (t <= points[0])
            return points[1];
        for (int i = 2; i < points.Length; i += 2)
            if (t <= points[i])
                return points[i - 1] + (points[i + 1] - points[i - 1]) * (t - points[i - 2]) / (points[i] - points[i - 2]);
        return points[^1];
    };

    /// <summary>An exponential glide from one frequency to another over a time.</summary>
    public static Func<float, double> Glide(double from, double to, float seconds) =>
        t => t >= seconds ? to : from * Math.Pow(to / from, t / seconds);

    // ---- oscillators

    public enum Waveform { Sine, Triangle, Saw, Square, Pulse }

    /// <summary>An oscillator of a changing frequency, band-limited where it has corners.</summary>
    public static Wave Osc(Func<float, double> hertzAt, float seconds, Waveform form = Waveform.Sine, float width = 0.5f)
    {
        var wave = Wave.Of(seconds);
        var data = wave.Data;
        double phase = 0;
        // The triangle's lowest point, where it stands at phase 0 once it has settled, so that it starts as it goes on.
        float integrator = -1;
        for (int i = 0; i < data.Length; i++)
        {
            double step = hertzAt((float)i / Wave.Rate) / Wave.Rate;
            float p = (float)phase;
            float dt = (float)step;
            data[i] = form switch
            {
                Waveform.Sine => MathF.Sin(Tau * p),
                Waveform.Saw => 2 * p - 1 - Blep(p, dt),
                Waveform.Square => Square(p, dt, 0.5f),
                Waveform.Pulse => Square(p, dt, width),
                _ => integrator = 0.999f * integrator + 4 * dt * Square(p, dt, 0.5f),
            };
            phase += step;
            phase -= Math.Floor(phase);
        }
        return wave;
    }

    public static Wave Osc(double hertz, float seconds, Waveform form = Waveform.Sine, float width = 0.5f) => Osc(_ => hertz, seconds, form, width);

    static float Square(float p, float dt, float width)
    {
        float value = p < width ? 1 : -1;
        float shifted = p - width;
        if (shifted < 0)
            shifted += 1;
        return value + Blep(p, dt) - Blep(shifted, dt);
    }

    static float Blep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }

    /// <summary>Decaying sine partials at ratios of a fundamental: the bars, bells and tines of tuned percussion.</summary>
    public static Wave Partials(double hertz, float seconds, float attack, params (double Ratio, float Level, float Decay)[] partials)
    {
        var wave = Wave.Of(seconds);
        var data = wave.Data;
        foreach (var (ratio, level, decay) in partials)
        {
            double f = hertz * ratio;
            if (f > Wave.Rate * 0.45)
                continue;
            double step = Tau * f / Wave.Rate, fall = Math.Exp(-1.0 / (decay * Wave.Rate));
            double gain = level;
            // A rotating phasor keeps long partials cheap and exact.
            double c = Math.Cos(step), s = Math.Sin(step), x = 0, y = 1;
            for (int i = 0; i < data.Length; i++)
            {
                data[i] += (float)(x * gain);
                (x, y) = (x * c + y * s, y * c - x * s);
                gain *= fall;
            }
        }
        int rise = Wave.SamplesOf(attack);
        for (int i = 0; i < rise && i < data.Length; i++)
            data[i] *= (float)i / rise;
        return wave;
    }

    // ---- noise: drawn from the clip's seeded source, as the library's noise builders draw their own

    public static Wave Noise(float seconds)
    {
        var wave = Wave.Of(seconds);
        var dice = Dice;
        for (int i = 0; i < wave.Length; i++)
            wave.Data[i] = (float)(dice.NextDouble() * 2 - 1);
        return wave;
    }

    /// <summary>Noise with more low than high, like wind and water.</summary>
    public static Wave PinkNoise(float seconds)
    {
        var wave = Noise(seconds);
        float b0 = 0, b1 = 0, b2 = 0;
        return wave.Map((white, _) =>
        {
            b0 = 0.99765f * b0 + white * 0.0990460f;
            b1 = 0.96300f * b1 + white * 0.2965164f;
            b2 = 0.57000f * b2 + white * 1.0526913f;
            return (b0 + b1 + b2 + white * 0.1848f) * 0.25f;
        });
    }

    public static float Between(float low, float high) => low + (float)Dice.NextDouble() * (high - low);
}
