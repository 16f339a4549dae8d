namespace Velmira.Bake;

/// <summary>Brings every clip to its role's loudness, keeps its peaks under the ceiling and finishes its ends.</summary>
static class Mastering
{
    /// <summary>Effects sit above the music, and the objects' loops between the two.</summary>
    public const float EffectLoudness = -17, LoopLoudness = -20, MusicLoudness = -22;

    /// <summary>About -1 dB of full scale: nothing reaches the rails.</summary>
    public const float Ceiling = 0.89f;

    const float LookAheadSeconds = 0.002f, ReleaseSeconds = 0.08f;

    /// <summary>The finished samples, at the role's loudness moved by a level in decibels.</summary>
    public static float[] Finish(Wave wave, SoundRole role, float level = 0)
    {
        bool loops = role != SoundRole.Effect;
        if (!loops)
            wave.TrimSilence().Fade(0.002f, 0.015f);
        if (wave.Peak() < 1e-6f)
            throw new InvalidDataException("the sound is silent");
        float target = level + role switch { SoundRole.Music => MusicLoudness, SoundRole.Loop => LoopLoudness, _ => EffectLoudness };
        var samples = wave.Data;
        // Limiting lowers the level a little, so level, limit and level again.
        for (int pass = 0; pass < 3; pass++)
        {
            float gain = MathF.Pow(10, (target - SoundMeter.Loudness(samples)) / 20);
            for (int i = 0; i < samples.Length; i++)
                samples[i] *= gain;
            samples = Limit(samples, loops);
        }
        return samples;
    }

    /// <summary>
    /// A look-ahead limiter: the gain falls just before a peak and recovers slowly after it. A loop is limited as if it
    /// had already gone round once, so the gain at its start matches the gain at its end.
    /// </summary>
    static float[] Limit(float[] samples, bool loops)
    {
        if (new Wave(samples).Peak() <= Ceiling)
            return samples;
        int length = samples.Length, ahead = Wave.SamplesOf(LookAheadSeconds);
        int rounds = loops ? 2 : 1;
        var needed = new float[length * rounds];
        for (int i = 0; i < needed.Length; i++)
            needed[i] = MathF.Min(1, Ceiling / MathF.Max(1e-9f, MathF.Abs(samples[i % length])));
        var gain = new float[needed.Length];
        float recover = 1 - MathF.Exp(-1 / (ReleaseSeconds * Wave.Rate)), current = 1;
        for (int i = 0; i < needed.Length; i++)
        {
            float lowest = 1;
            for (int k = i; k < Math.Min(needed.Length, i + ahead); k++)
                lowest = MathF.Min(lowest, needed[k]);
            if (loops && i + ahead > needed.Length)
                for (int k = 0; k < i + ahead - needed.Length; k++)
                    lowest = MathF.Min(lowest, needed[k]);
            // Fall over the look-ahead, so that the gain is down by the time the peak arrives.
            current = lowest < current ? current + (lowest - current) / Math.Max(1, ahead / 2) : current + (lowest - current) * recover;
            gain[i] = MathF.Min(current, needed[i]);
        }
        var output = new float[length];
        int offset = (rounds - 1) * length;
        for (int i = 0; i < length; i++)
            output[i] = samples[i] * gain[offset + i];
        return output;
    }
}
