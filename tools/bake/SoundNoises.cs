namespace Velmira.Bake;

// The building blocks of effects: pops, whooshes, sparkles, coins, machines and nature.
public static partial class Synth
{
    /// <summary>A round bubble pop that slides up (rising) or down.</summary>
    public static Wave Pop(double hertz, float seconds = 0.12f, double slide = 1.8)
    {
        var body = Osc(Glide(hertz, hertz * slide, seconds * 0.6f), seconds).Shape(Perc(0.002f, seconds * 0.3f));
        return body.Add(Osc(hertz * 2.01, seconds).Shape(Perc(0.001f, seconds * 0.1f)).Gain(0.2f)).Fade(0.001f, 0.01f);
    }

    /// <summary>Air moving past: noise through a band that sweeps from one frequency to another.</summary>
    public static Wave Whoosh(float seconds, double from, double to, float peakAt = 0.5f)
    {
        var air = PinkNoise(seconds).Sweep(t => from * Math.Pow(to / from, t / seconds), 1.4, band: true);
        float rise = Math.Max(0.01f, seconds * peakAt);
        return air.Shape(t => t < rise ? MathF.Pow(t / rise, 1.5f) : MathF.Pow(Math.Max(0, 1 - (t - rise) / (seconds - rise)), 2)).Gain(2.5f).Fade(0.005f, 0.01f);
    }

    /// <summary>A spray of small high bells, as around stars and magic.</summary>
    public static Wave Sparkle(float seconds, int count, string low = "c6", int spread = 14, float fall = 0.25f)
    {
        var wave = new Wave(0);
        for (int i = 0; i < count; i++)
        {
            float at = seconds * i / count + Between(0, seconds / count);
            wave.Add(Glock(Climb(low, Dice.Next(spread)), 0.5f), at, Between(0.3f, 0.6f) * MathF.Exp(-at / Math.Max(0.05f, seconds * fall * 4)));
        }
        return wave.Fade(0.001f, 0.03f);
    }

    /// <summary>A coin: two high inharmonic rings, struck twice.</summary>
    public static Wave Coin(double hertz = 1975, float seconds = 0.5f)
    {
        Wave Ring(double f) => Partials(f, seconds, 0.0005f, (1, 1, seconds * 0.3f), (1.34, 0.6f, seconds * 0.25f), (2.98, 0.25f, seconds * 0.1f));
        return Ring(hertz).Gain(0.6f).Add(Ring(hertz * 1.335), 0.06).Fade(0.0005f, 0.02f);
    }

    /// <summary>A soft low thump, a cushion landing.</summary>
    public static Wave Thump(double hertz = 90, float seconds = 0.25f) =>
        Osc(Glide(hertz * 1.8, hertz, 0.05f), seconds).Shape(Perc(0.002f, seconds * 0.3f)).Add(Noise(0.03f).LowPass(800).Shape(Perc(0.001f, 0.01f)).Gain(0.4f)).Fade(0.001f, 0.01f);

    /// <summary>A cartoon blast: a bass drop, a cloud of filtered noise and a bright crack.</summary>
    public static Wave Blast(float seconds = 0.9f, float size = 1)
    {
        var boom = Osc(Glide(120 * size + 40, 35, 0.3f), seconds).Shape(Perc(0.003f, 0.18f * size));
        var cloud = PinkNoise(seconds).Sweep(t => 4000 * Math.Exp(-t * 5) + 200, 0.7).Shape(Perc(0.004f, 0.2f * size)).Gain(1.6f);
        var crack = Noise(0.05f).HighPass(2000).Shape(Perc(0.0005f, 0.01f)).Gain(0.5f);
        return boom.Add(cloud).Add(crack).Drive(1.5f).Fade(0.001f, 0.05f);
    }

    /// <summary>A small bird's chirp: a fast pitch sweep with a flutter.</summary>
    public static Wave Chirp(double from, double to, float seconds = 0.08f, float flutter = 0)
    {
        var call = Osc(t => from * Math.Pow(to / from, t / seconds) * (1 + flutter * Math.Sin(Tau * 60 * t)), seconds);
        return call.Shape(t => MathF.Sin(MathF.PI * Math.Min(1, t / seconds))).Fade(0.001f, 0.005f);
    }

    /// <summary>A motor: a firing pulse train at a changing rate, with its rumble and a little whine.</summary>
    public static Wave Motor(Func<float, double> firesPerSecond, float seconds, float rough = 0.5f, double tone = 900)
    {
        var pulses = Osc(firesPerSecond, seconds, Waveform.Pulse, 0.2f);
        var rumble = PinkNoise(seconds).LowPass(300).Gain(rough * 2);
        var whine = Osc(t => firesPerSecond(t) * 4, seconds).Gain(0.08f);
        var motor = pulses.Add(rumble.Map((x, t) => x * (0.6f + 0.4f * MathF.Sin(Tau * (float)firesPerSecond(t) * t)))).LowPass(tone, 0.9).Add(whine);
        return motor.Drive(1.6f).HighPass(55).Fade(0.02f, 0.05f);
    }

    /// <summary>A toy horn: two reedy tones a third apart.</summary>
    public static Wave Horn(double hertz, float seconds)
    {
        var reeds = Osc(hertz, seconds, Waveform.Square) + Osc(hertz * 1.26, seconds, Waveform.Square).Gain(0.8f) + Osc(hertz * 0.5, seconds, Waveform.Saw).Gain(0.3f);
        return reeds.LowPass(2200, 1.2).Peak(hertz * 2, 2, 5).Shape(Adsr(0.01f, 0.05f, 0.8f, seconds - 0.04f, 0.04f)).Gain(0.4f).Fade(0.003f, 0.01f);
    }

    /// <summary>A siren that wails between two pitches a number of times a second; unfaded, so that it can loop.</summary>
    public static Wave Siren(float seconds, double low, double high, double cyclesPerSecond, bool twoTone = false)
    {
        Func<float, double> pitch = twoTone
            ? t => Math.Sin(Tau * cyclesPerSecond * t) > 0 ? high : low
            : t => low + (high - low) * (0.5 - 0.5 * Math.Cos(Tau * cyclesPerSecond * t));
        var tone = Osc(pitch, seconds, Waveform.Triangle) + Osc(t => pitch(t) * 2, seconds).Gain(0.25f);
        return tone.LowPass(3500);
    }

    /// <summary>One puff of a steam engine.</summary>
    public static Wave Chuff(float seconds = 0.16f, double colour = 1200) =>
        Noise(seconds).BandPass(colour, 0.8).Shape(Perc(0.004f, seconds * 0.3f)).Add(Thump(70, 0.12f).Gain(0.3f)).Fade(0.002f, 0.01f);

    /// <summary>A steam whistle: two breathy pipes.</summary>
    public static Wave Whistle(double hertz, float seconds)
    {
        var pipes = Osc(hertz, seconds) + Osc(hertz * 1.19, seconds).Gain(0.7f) + Osc(hertz * 1.5, seconds).Gain(0.4f);
        var steam = Noise(seconds).BandPass(hertz * 1.5, 1.5).Gain(0.25f);
        return pipes.Add(steam).Shape(Adsr(0.05f, 0.1f, 0.85f, seconds - 0.12f, 0.12f)).Gain(0.4f).Fade(0.005f, 0.02f);
    }

    /// <summary>Rotor blades beating the air, with the turbine's whine.</summary>
    public static Wave Rotor(float seconds, double bladesPerSecond = 14)
    {
        var chop = PinkNoise(seconds).LowPass(700).Map((x, t) => x * MathF.Pow(0.5f + 0.5f * MathF.Cos(Tau * (float)bladesPerSecond * t), 6) * 3);
        var thud = Osc(bladesPerSecond, seconds, Waveform.Pulse, 0.12f).LowPass(160).Gain(0.5f);
        var whine = Osc(t => 1800 + 40 * Math.Sin(Tau * 0.7 * t), seconds).Gain(0.04f);
        return chop.Add(thud).Add(whine).Fade(0.05f, 0.05f);
    }

    /// <summary>Running water: a wash of noise with many bubbles in it.</summary>
    public static Wave Water(float seconds, float bubblesPerSecond = 30, float wash = 0.5f)
    {
        var water = PinkNoise(seconds).BandPass(900, 0.5).Gain(wash);
        for (float at = 0; at < seconds - 0.05f; at += Between(0.2f, 1.8f) / bubblesPerSecond)
        {
            double f = Between(500, 2400);
            water.Add(Osc(Glide(f, f * Between(1.3f, 2.2f), 0.03f), 0.04f).Shape(Perc(0.001f, 0.012f)), at, Between(0.05f, 0.25f));
        }
        return water.Fade(0.01f, 0.02f);
    }

    /// <summary>Tyres sliding on tarmac.</summary>
    public static Wave Screech(float seconds, double hertz = 1400) =>
        (Osc(t => hertz * (1 + 0.04 * Math.Sin(Tau * 9 * t)) * (1 - 0.15 * t / seconds), seconds, Waveform.Saw).BandPass(hertz * 1.5, 3).Gain(0.5f)
            + Noise(seconds).BandPass(hertz * 2, 2).Gain(0.5f)).Shape(Adsr(0.03f, 0.1f, 0.7f, seconds - 0.15f, 0.15f)).Fade(0.005f, 0.02f);

    /// <summary>Dry pieces rustling, as leaves, paper or a broom's bristles.</summary>
    public static Wave Rustle(float seconds, float grainsPerSecond = 300, double colour = 5000)
    {
        var wave = Wave.Of(seconds);
        for (float at = 0; at < seconds - 0.01f; at += Between(0.3f, 1.7f) / grainsPerSecond)
            wave.Add(Noise(0.006f).Shape(Perc(0.0003f, 0.0015f)), at, Between(0.2f, 1));
        return wave.BandPass(colour, 0.8).Fade(0.003f, 0.01f);
    }
}
