namespace Velmira.Bake;

// Tuned and untuned instruments, for the music and the effects alike.
public static partial class Synth
{
    /// <summary>A wooden bar struck by a soft mallet: the fundamental, its fourth and its tenth partial.</summary>
    public static Wave Marimba(double hertz, float seconds = 0.9f) => Marimba(hertz, seconds, 1);

    public static Wave Marimba(double hertz, float seconds, float bright)
    {
        var bar = Partials(hertz, seconds, 0.0015f, (1, 1, seconds * 0.32f), (3.93, 0.28f * bright, seconds * 0.08f), (9.2, 0.08f * bright, 0.02f));
        var mallet = Noise(0.012f).BandPass(hertz * 4, 1.5).Shape(Perc(0.0005f, 0.003f)).Gain(0.25f * bright);
        return bar.Add(mallet).Fade(0.0005f, 0.02f);
    }

    /// <summary>A metal bar with a slow shimmer.</summary>
    public static Wave Vibes(double hertz, float seconds = 1.6f)
    {
        var bar = Partials(hertz, seconds, 0.002f, (1, 1, seconds * 0.4f), (4, 0.18f, seconds * 0.12f), (10.2, 0.05f, 0.05f));
        return bar.Shape(t => 1 - 0.25f * (0.5f + 0.5f * MathF.Sin(Tau * 5.5f * t))).Fade(0.001f, 0.05f);
    }

    /// <summary>Small bright bars, the glockenspiel.</summary>
    public static Wave Glock(double hertz, float seconds = 1.2f)
    {
        var bar = Partials(hertz, seconds, 0.001f, (1, 1, seconds * 0.35f), (2.76, 0.3f, seconds * 0.1f), (5.4, 0.12f, 0.05f), (8.93, 0.05f, 0.02f));
        return bar.Fade(0.0005f, 0.03f);
    }

    /// <summary>A tuned bell, with its low hum and its minor third.</summary>
    public static Wave Bell(double hertz, float seconds = 2)
    {
        var bell = Partials(hertz, seconds, 0.001f,
            (0.5, 0.35f, seconds * 0.5f), (1, 1, seconds * 0.35f), (1.19, 0.45f, seconds * 0.25f), (1.5, 0.3f, seconds * 0.2f),
            (2, 0.35f, seconds * 0.15f), (2.74, 0.2f, seconds * 0.08f), (3.76, 0.12f, 0.08f), (5.4, 0.06f, 0.04f));
        return bell.Fade(0.0005f, 0.05f);
    }

    /// <summary>The comb of a music box: pure, quick and a little glassy.</summary>
    public static Wave MusicBox(double hertz, float seconds = 1.4f)
    {
        var tine = Partials(hertz, seconds, 0.0008f, (1, 1, seconds * 0.3f), (3.0, 0.12f, 0.15f), (5.9, 0.08f, 0.05f), (9.4, 0.04f, 0.02f));
        return tine.Fade(0.0005f, 0.03f);
    }

    /// <summary>A plucked string; low brightness makes it a soft nylon pluck, high a harp.</summary>
    public static Wave Pluck(double hertz, float seconds = 1) => Pluck(hertz, seconds, 0.6f);

    public static Wave Pluck(double hertz, float seconds, float bright)
    {
        // A plucked-string loop of our own rather than the library's builder, which draws unseeded noise of its own
        // and so would make every bake differ.
        int period = Math.Max(2, (int)Math.Round(Wave.Rate / hertz));
        var excite = Noise((float)period / Wave.Rate).LowPass(1000 + 7000 * bright).Data;
        var wave = Wave.Of(seconds);
        var data = wave.Data;
        var line = (float[])excite.Clone();
        float loss = 0.996f - 0.004f * (1 - bright);
        for (int i = 0, at = 0; i < data.Length; i++)
        {
            int next = (at + 1) % period;
            float output = line[at];
            line[at] = (output + line[next]) * 0.5f * loss;
            data[i] = output;
            at = next;
        }
        return wave.HighPass(hertz * 0.5).Shape(Perc(0.001f, seconds * 0.5f)).Fade(0.001f, 0.03f);
    }

    /// <summary>Short plucked strings of the orchestra, for playful steps.</summary>
    public static Wave Pizz(double hertz, float seconds = 0.4f) =>
        (Pluck(hertz, seconds, 0.35f) + Osc(hertz, seconds, Waveform.Triangle).Shape(Perc(0.002f, 0.08f)).Gain(0.4f)).LowPass(2500).Fade(0.001f, 0.03f);

    /// <summary>A soft electric piano: a gentle frequency-modulated tine.</summary>
    public static Wave EPiano(double hertz, float seconds = 1.5f) => EPiano(hertz, seconds, 1);

    public static Wave EPiano(double hertz, float seconds, float bright)
    {
        var wave = Wave.Of(seconds);
        var data = wave.Data;
        double phase = 0, modulator = 0;
        for (int i = 0; i < data.Length; i++)
        {
            float t = (float)i / Wave.Rate;
            float index = bright * (1.2f * MathF.Exp(-t / 0.25f) + 0.2f);
            data[i] = MathF.Sin((float)(Tau * phase + index * MathF.Sin((float)(Tau * modulator))));
            phase = (phase + hertz / Wave.Rate) % 1;
            modulator = (modulator + hertz * 1.0 / Wave.Rate) % 1;
        }
        var bark = Partials(hertz, seconds, 0.001f, (7, 0.08f * bright, 0.03f));
        return wave.Shape(Adsr(0.003f, seconds * 0.5f, 0.35f, seconds - 0.08f, 0.08f)).Add(bark).Fade(0.001f, 0.02f);
    }

    /// <summary>A warm chord pad of detuned saws behind a low-pass, with a slow rise.</summary>
    public static Wave Pad(double hertz, float seconds) => Pad(hertz, seconds, 0.5f);

    public static Wave Pad(double hertz, float seconds, float bright)
    {
        var voices = Osc(hertz * 0.997, seconds, Waveform.Saw) + Osc(hertz * 1.003, seconds, Waveform.Saw) + Osc(hertz * 2.002, seconds, Waveform.Triangle).Gain(0.3f);
        float release = Math.Min(0.6f, seconds * 0.4f);
        return voices.LowPass(600 + 1600 * bright, 0.6).LowPass(1800 + 2000 * bright)
            .Shape(Adsr(Math.Min(0.35f, seconds * 0.3f), 0.3f, 0.8f, seconds - release, release)).Gain(0.4f).Chorus(0.35f).Fade(0.005f, 0.02f);
    }

    /// <summary>A round bass: sine body, a little triangle bite, a plucked envelope.</summary>
    public static Wave Bass(double hertz, float seconds = 0.5f) => Bass(hertz, seconds, 0.4f);

    public static Wave Bass(double hertz, float seconds, float bite)
    {
        var body = Osc(hertz, seconds) + Osc(hertz, seconds, Waveform.Triangle).Gain(bite) + Osc(hertz * 2, seconds).Gain(0.15f);
        return body.LowPass(900).Shape(Adsr(0.004f, seconds * 0.6f, 0.55f, seconds - 0.04f, 0.04f)).Drive(1.3f).Fade(0.003f, 0.01f);
    }

    /// <summary>A wooden flute: sine and breath, with a late vibrato.</summary>
    public static Wave Flute(double hertz, float seconds = 0.6f)
    {
        var tone = Osc(t => hertz * (1 + 0.006 * Math.Sin(Tau * 5 * t) * Math.Min(1, t / 0.3)), seconds)
            + Osc(hertz * 2, seconds).Gain(0.12f) + Osc(hertz * 3, seconds).Gain(0.04f);
        var breath = Noise(seconds).BandPass(hertz * 2, 2).Gain(0.06f);
        return tone.Add(breath).Shape(Adsr(0.04f, 0.1f, 0.85f, seconds - 0.07f, 0.07f)).Fade(0.004f, 0.02f);
    }

    /// <summary>A reedy low woodwind for comic walking lines.</summary>
    public static Wave Bassoon(double hertz, float seconds = 0.4f)
    {
        var reed = Osc(hertz, seconds, Waveform.Pulse, 0.3f).LowPass(hertz * 5, 0.8).Peak(500, 1.5, 6);
        return reed.Shape(Adsr(0.02f, 0.08f, 0.7f, seconds - 0.05f, 0.05f)).Gain(0.5f).Fade(0.004f, 0.02f);
    }

    // ---- percussion

    public static Wave Kick(float punch = 1)
    {
        var body = Osc(Glide(150, 48, 0.12f), 0.35f).Shape(Perc(0.001f, 0.12f));
        var click = Noise(0.01f).LowPass(3000).Shape(Perc(0.0005f, 0.002f)).Gain(0.3f * punch);
        return body.Add(click).Fade(0.0005f, 0.02f);
    }

    public static Wave Snare(float tone = 0.5f)
    {
        var skin = Osc(Glide(260, 180, 0.05f), 0.2f).Shape(Perc(0.001f, 0.05f)).Gain(tone);
        var wires = Noise(0.25f).HighPass(1800).LowPass(8000).Shape(Perc(0.001f, 0.07f)).Gain(0.7f);
        return skin.Add(wires).Fade(0.0005f, 0.02f);
    }

    /// <summary>A brushed snare, swept rather than hit.</summary>
    public static Wave Brush(float seconds = 0.25f) =>
        Noise(seconds).BandPass(4000, 0.7).Shape(Adsr(0.02f, 0.06f, 0.3f, seconds * 0.5f, seconds * 0.5f)).Gain(0.6f).Fade(0.002f, 0.01f);

    public static Wave Clap()
    {
        var clap = new Wave(0);
        for (int i = 0; i < 3; i++)
            clap.Add(Noise(0.02f).BandPass(1500, 1.2).Shape(Perc(0.0005f, 0.006f)), i * 0.011);
        return clap.Add(Noise(0.2f).BandPass(1400, 1.2).Shape(Perc(0.001f, 0.05f)), 0.033).Fade(0.0005f, 0.02f);
    }

    public static Wave Hat(float seconds = 0.05f) =>
        Noise(seconds + 0.02f).HighPass(7000).Shape(Perc(0.0005f, seconds * 0.4f)).Gain(0.5f).Fade(0.0005f, 0.01f);

    public static Wave Shaker(float seconds = 0.09f) =>
        Noise(seconds).BandPass(6000, 1.5).Shape(Adsr(seconds * 0.3f, seconds * 0.2f, 0.5f, seconds * 0.6f, seconds * 0.4f)).Fade(0.002f, 0.005f);

    /// <summary>A hollow wooden knock at a pitch: wood block, rim, clock tick.</summary>
    public static Wave Block(double hertz, float seconds = 0.12f)
    {
        var wood = Partials(hertz, seconds, 0.0005f, (1, 1, 0.025f), (2.6, 0.4f, 0.012f), (4.2, 0.2f, 0.008f));
        return wood.Add(Noise(0.004f).BandPass(hertz * 3, 2).Gain(0.3f)).Fade(0.0003f, 0.01f);
    }

    /// <summary>The orchestral triangle: a high, long metallic ring.</summary>
    public static Wave Triangle(float seconds = 1.2f) =>
        Partials(Note("a6"), seconds, 0.001f, (1, 0.5f, seconds * 0.3f), (2.41, 0.6f, seconds * 0.3f), (3.9, 0.5f, seconds * 0.25f), (5.43, 0.3f, seconds * 0.2f)).Fade(0.0005f, 0.03f);

    /// <summary>Notes one after another at a pace, each a little softer.</summary>
    public static Wave Arpeggio(Voice voice, double step, float seconds, params string[] notes)
    {
        var wave = new Wave(0);
        for (int i = 0; i < notes.Length; i++)
            wave.Add(voice(Note(notes[i]), seconds), i * step, 1 - 0.06f * i);
        return wave;
    }

    /// <summary>Notes struck together, at a level that does not grow with their number.</summary>
    public static Wave Chord(Voice voice, float seconds, params string[] notes)
    {
        var wave = new Wave(0);
        foreach (string note in notes)
            wave.Add(voice(Note(note), seconds), 0, 1 / MathF.Sqrt(notes.Length));
        return wave;
    }
}
