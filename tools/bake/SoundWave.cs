using NWaves.Effects.Base;
using NWaves.Filters.Base;
using Biquad = NWaves.Filters.BiQuad;

namespace Velmira.Bake;

/// <summary>A sound being made: mono samples at the game's rate, mixed and shaped in place.</summary>
public sealed class Wave
{
    public const int Rate = SoundClip.SampleRate;

    float[] data;

    public Wave(int length) => data = new float[Math.Max(0, length)];

    public Wave(float[] samples) => data = samples;

    public float[] Data => data;

    public int Length => data.Length;

    public float Seconds => (float)data.Length / Rate;

    public static Wave Of(float seconds) => new((int)MathF.Ceiling(seconds * Rate));

    public static int SamplesOf(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Mixes another sound in, starting at a time, growing this one when it runs past the end.</summary>
    public Wave Add(Wave other, double at = 0, float gain = 1)
    {
        int start = SamplesOf(at);
        if (start < 0)
            throw new ArgumentOutOfRangeException(nameof(at));
        if (start + other.Length > data.Length)
            Array.Resize(ref data, start + other.Length);
        var source = other.data;
        for (int i = 0; i < source.Length; i++)
            data[start + i] += source[i] * gain;
        return this;
    }

    public static Wave operator +(Wave a, Wave b) => a.Copy().Add(b);

    public static Wave operator *(Wave a, float gain) => a.Copy().Gain(gain);

    public Wave Copy() => new((float[])data.Clone());

    public Wave Gain(float gain)
    {
        for (int i = 0; i < data.Length; i++)
            data[i] *= gain;
        return this;
    }

    /// <summary>Multiplies by a function of the time in seconds.</summary>
    public Wave Shape(Func<float, float> gainAt)
    {
        for (int i = 0; i < data.Length; i++)
            data[i] *= gainAt((float)i / Rate);
        return this;
    }

    /// <summary>Applies a function to each sample, with its time.</summary>
    public Wave Map(Func<float, float, float> change)
    {
        for (int i = 0; i < data.Length; i++)
            data[i] = change(data[i], (float)i / Rate);
        return this;
    }

    public Wave Pad(float seconds)
    {
        Array.Resize(ref data, data.Length + SamplesOf(seconds));
        return this;
    }

    public Wave Trim(float seconds)
    {
        Array.Resize(ref data, Math.Min(data.Length, SamplesOf(seconds)));
        return this;
    }

    public Wave Through(IOnlineFilter filter)
    {
        for (int i = 0; i < data.Length; i++)
            data[i] = filter.Process(data[i]);
        return this;
    }

    public Wave LowPass(double hertz, double q = 0.707) => Through(new Biquad.LowPassFilter(Normal(hertz), q));

    public Wave HighPass(double hertz, double q = 0.707) => Through(new Biquad.HighPassFilter(Normal(hertz), q));

    public Wave BandPass(double hertz, double q = 1) => Through(new Biquad.BandPassFilter(Normal(hertz), q));

    public Wave Peak(double hertz, double q, double decibels) => Through(new Biquad.PeakFilter(Normal(hertz), q, decibels));

    public Wave HighShelf(double hertz, double decibels) => Through(new Biquad.HighShelfFilter(Normal(hertz), 0.707, decibels));

    /// <summary>A low-pass whose corner moves with time, for sweeps and wah.</summary>
    public Wave Sweep(Func<float, double> hertzAt, double q = 0.9, bool band = false)
    {
        IOnlineFilter filter = band ? new Biquad.BandPassFilter(Normal(hertzAt(0)), q) : new Biquad.LowPassFilter(Normal(hertzAt(0)), q);
        for (int i = 0; i < data.Length; i++)
        {
            if ((i & 31) == 0)
            {
                double corner = Normal(hertzAt((float)i / Rate));
                if (filter is Biquad.BandPassFilter bandPass)
                    bandPass.Change(corner, q);
                else
                    ((Biquad.LowPassFilter)filter).Change(corner, q);
            }
            data[i] = filter.Process(data[i]);
        }
        return this;
    }

    /// <summary>Runs an effect with its tail, mixing it with the dry sound.</summary>
    public Wave Effect(AudioEffect effect, float wet, float tailSeconds = 0)
    {
        Pad(tailSeconds);
        effect.Wet = wet;
        effect.Dry = 1 - wet;
        for (int i = 0; i < data.Length; i++)
            data[i] = effect.Process(data[i]);
        return this;
    }

    public Wave Echo(float delay, float feedback, float wet) =>
        Effect(new NWaves.Effects.EchoEffect(Rate, delay, feedback), wet, delay * 6);

    public Wave Chorus(float wet = 0.4f) =>
        Effect(new NWaves.Effects.ChorusEffect(Rate, [0.3f, 0.5f, 0.7f], [0.004f, 0.005f, 0.006f]), wet, 0.02f);

    /// <summary>A small room: parallel damped combs and two diffusers (the filter library has no reverberator).</summary>
    public Wave Reverb(float size = 0.5f, float wet = 0.2f, float tailSeconds = 1.2f)
    {
        Pad(tailSeconds);
        var dry = (float[])data.Clone();
        var wetSum = new float[data.Length];
        float feedback = 0.7f + 0.25f * size;
        foreach (int delay in (int[])[1116, 1188, 1277, 1356])
        {
            int length = delay * Rate / 44100;
            var line = new float[length];
            float damp = 0;
            for (int i = 0, at = 0; i < data.Length; i++, at = (at + 1) % length)
            {
                float echo = line[at];
                damp = echo * 0.6f + damp * 0.4f;
                line[at] = dry[i] + damp * feedback;
                wetSum[i] += echo * 0.25f;
            }
        }
        foreach (int delay in (int[])[556, 441])
        {
            int length = delay * Rate / 44100;
            var line = new float[length];
            for (int i = 0, at = 0; i < data.Length; i++, at = (at + 1) % length)
            {
                float delayed = line[at];
                float input = wetSum[i];
                line[at] = input + delayed * 0.5f;
                wetSum[i] = delayed - input * 0.5f;
            }
        }
        for (int i = 0; i < data.Length; i++)
            data[i] = dry[i] + wetSum[i] * wet;
        return this;
    }

    /// <summary>Soft saturation, for grit and warmth.</summary>
    public Wave Drive(float amount)
    {
        float norm = MathF.Tanh(amount);
        return Map((x, _) => MathF.Tanh(x * amount) / norm);
    }

    public float Peak()
    {
        float peak = 0;
        foreach (float x in data)
            peak = MathF.Max(peak, MathF.Abs(x));
        return peak;
    }

    /// <summary>Scales so that the loudest sample has this size.</summary>
    public Wave Normalise(float peak = 1)
    {
        float now = Peak();
        return now > 0 ? Gain(peak / now) : this;
    }

    /// <summary>Short fades at both ends, so that neither clicks.</summary>
    public Wave Fade(float inSeconds = 0.002f, float outSeconds = 0.01f)
    {
        int fadeIn = Math.Min(data.Length, SamplesOf(inSeconds)), fadeOut = Math.Min(data.Length, SamplesOf(outSeconds));
        for (int i = 0; i < fadeIn; i++)
            data[i] *= (float)i / fadeIn;
        for (int i = 0; i < fadeOut; i++)
            data[data.Length - 1 - i] *= (float)i / fadeOut;
        return this;
    }

    /// <summary>Cuts the silent tail once the sound has died away below a level.</summary>
    public Wave TrimSilence(float threshold = 0.0005f, float keep = 0.02f)
    {
        float limit = Peak() * threshold;
        int last = data.Length - 1;
        while (last > 0 && MathF.Abs(data[last]) < limit)
            last--;
        Array.Resize(ref data, Math.Min(data.Length, last + 1 + SamplesOf(keep)));
        return this;
    }

    /// <summary>
    /// Makes a loop of exactly this length: whatever rings on past the end is laid over the start, so the seam is
    /// as continuous as the music itself.
    /// </summary>
    public Wave WrapTo(float seconds)
    {
        int length = SamplesOf(seconds);
        if (data.Length < length)
            Pad((float)(length - data.Length) / Rate);
        for (int i = length; i < data.Length; i++)
            data[i % length] += data[i];
        Array.Resize(ref data, length);
        return this;
    }

    /// <summary>
    /// Makes a steady sound (a hum, a wash of noise) into a loop of exactly this length: the part past the end fades out
    /// over the start while the start fades in, so the seam carries straight on from the end.
    /// </summary>
    public Wave Seamless(float seconds)
    {
        int length = SamplesOf(seconds), overlap = data.Length - length;
        if (overlap <= 0)
            throw new InvalidDataException($"a steady loop needs sound past its {seconds} s to cross over");
        for (int i = 0; i < overlap; i++)
        {
            float mix = (float)i / overlap;
            data[i] = data[i] * MathF.Sin(mix * MathF.PI / 2) + data[length + i] * MathF.Cos(mix * MathF.PI / 2);
        }
        Array.Resize(ref data, length);
        return this;
    }

    static double Normal(double hertz) => Math.Clamp(hertz, 10, Rate * 0.45) / Rate;
}
