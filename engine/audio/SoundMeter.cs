namespace Velmira.Engine;

/// <summary>How loud a sound is heard, in decibels of full scale, so that the bake can level clips and the checks can compare them.</summary>
public static class SoundMeter
{
    const float WindowSeconds = 0.4f, HopSeconds = 0.1f, RelativeGate = 10, Silence = -70;

    /// <summary>
    /// The mean power of the 400 ms windows that are no more than 10 dB below the sound's average, after a filter that
    /// weighs bass down and treble up the way ears do. A sound shorter than a window is one window.
    /// </summary>
    public static float Loudness(ReadOnlySpan<float> samples, int rate = SoundClip.SampleRate)
    {
        if (samples.IsEmpty)
            return Silence;
        var weighted = Weigh(samples, rate);
        int window = Math.Min(weighted.Length, (int)(WindowSeconds * rate)), hop = Math.Max(1, (int)(HopSeconds * rate));
        List<double> powers = [];
        for (int start = 0; start + window <= weighted.Length; start += hop)
        {
            double sum = 0;
            for (int i = start; i < start + window; i++)
                sum += weighted[i] * weighted[i];
            double power = sum / window;
            if (Decibels(power) > Silence)
                powers.Add(power);
        }
        if (powers.Count == 0)
            return Silence;
        double gate = powers.Average() * Math.Pow(10, -RelativeGate / 10);
        var loud = powers.Where(power => power >= gate).ToList();
        return Decibels(loud.Average());
    }

    public static float Loudness(SoundClip clip) => Loudness(ToFloats(clip.Samples));

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float x in samples)
            peak = MathF.Max(peak, MathF.Abs(x));
        return peak;
    }

    public static float[] ToFloats(ReadOnlySpan<short> samples)
    {
        var floats = new float[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            floats[i] = samples[i] / 32768f;
        return floats;
    }

    static float Decibels(double power) => power <= 0 ? Silence - 1 : (float)(10 * Math.Log10(power));

    // A first-order high-pass at 100 Hz and a 4 dB lift above about 2 kHz.
    static float[] Weigh(ReadOnlySpan<float> samples, int rate)
    {
        var output = new float[samples.Length];
        float highPass = MathF.Exp(-2 * MathF.PI * 100 / rate), lowPass = 1 - MathF.Exp(-2 * MathF.PI * 2000 / rate);
        float previous = 0, high = 0, low = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            high = highPass * (high + samples[i] - previous);
            previous = samples[i];
            low += lowPass * (high - low);
            output[i] = high + 0.58f * (high - low);
        }
        return output;
    }
}
