using System.Globalization;

namespace Velmira.Bake;

/// <summary>An instrument: plays a frequency for a number of seconds.</summary>
public delegate Wave Voice(double hertz, float seconds);

/// <summary>
/// A piece of music written as text. Notes are "pitch:beats" ("e5:0.5"), "r:beats" is a rest, "c4+e4+g4:2" a chord, and a
/// note without a length keeps the last one; "|" marks bars for the reader. Chords are symbols such as "F:4", "Dm7:2",
/// "C/E:4"; the accompaniment parts take their notes from them. The last bar rings over into the first, so the piece
/// loops without a seam.
/// </summary>
public sealed class Score(double bpm, int bars, int beatsPerBar = 4)
{
    // Room for the whole piece and the last notes' ring, so that adding a note seldom has to grow the mix.
    readonly Wave mix = Wave.Of((float)(bars * beatsPerBar * 60 / bpm) + 3);
    readonly List<(double Beat, double Length, int Bass, int[] Tones)> chords = [];

    public double Beat => 60 / bpm;

    public double Beats => bars * beatsPerBar;

    public float Seconds => (float)(Beats * Beat);

    /// <summary>How late the off-beat quavers fall, as a share of a beat: 0 is straight, 1/6 a light swing.</summary>
    public double Swing { get; init; }

    /// <summary>Plays a line of notes from a beat on.</summary>
    public Score Part(Voice voice, string notes, float gain = 1, double from = 0, float legato = 0.95f, int transpose = 0)
    {
        double beat = from, length = 1;
        foreach (string token in Tokens(notes))
        {
            string[] parts = token.Split(':');
            if (parts.Length > 1)
                length = ParseBeats(parts[1], token);
            if (parts[0] != "r")
                foreach (string pitch in parts[0].Split('+'))
                    Play(voice, Synth.MidiOf(pitch) + transpose, beat, length * legato, gain);
            beat += length;
        }
        return this;
    }

    /// <summary>Sets the chord progression, which repeats until the piece ends.</summary>
    public Score Chords(string progression)
    {
        var symbols = Tokens(progression).ToList();
        for (double beat = 0; beat < Beats;)
            foreach (string token in symbols)
            {
                string[] parts = token.Split(':');
                double length = parts.Length > 1 ? ParseBeats(parts[1], token) : beatsPerBar;
                var (bass, tones) = ChordOf(parts[0]);
                chords.Add((beat, length, bass, tones));
                beat += length;
                if (beat >= Beats)
                    break;
            }
        return this;
    }

    /// <summary>
    /// Plays a pattern over every chord, one step at a time: a digit is a tone of the chord counted from its root
    /// (0 root, 1 third, 2 fifth, 3 seventh or octave, and on upward), "b" its bass note, "-" holds the last note on,
    /// "." is silence. Steps per beat set the pace.
    /// </summary>
    public Score Comp(Voice voice, string pattern, int octave, int stepsPerBeat = 2, float gain = 1, double from = 0, double until = double.MaxValue, float legato = 0.9f)
    {
        foreach (var (beat, c, held) in Steps(pattern, stepsPerBeat, from, until))
        {
            if (c is '.' or '-')
                continue;
            var chord = ChordAt(beat);
            int midi = (c == 'b' ? chord.Bass : ToneOf(chord.Tones, c - '0')) + 12 * (octave + 1);
            Play(voice, midi, beat, held * legato / stepsPerBeat, gain);
        }
        return this;
    }

    /// <summary>The whole chord at once on the steps marked "x" ("o" softer).</summary>
    public Score Strum(Voice voice, string rhythm, int octave, int stepsPerBeat = 2, float gain = 1, float spread = 0.012f, double from = 0, double until = double.MaxValue)
    {
        foreach (var (beat, c, held) in Steps(rhythm, stepsPerBeat, from, until))
        {
            if (c is not ('x' or 'o'))
                continue;
            var chord = ChordAt(beat);
            for (int k = 0; k < chord.Tones.Length; k++)
                Play(voice, ToneOf(chord.Tones, k) + 12 * (octave + 1), beat + k * spread / Beat, held * 0.95 / stepsPerBeat, gain * (c == 'o' ? 0.55f : 1) / MathF.Sqrt(chord.Tones.Length));
        }
        return this;
    }

    /// <summary>An untuned hit on the steps of a pattern: "x" full, "o" soft, anything else silent.</summary>
    public Score Drum(Func<Wave> hit, string pattern, int stepsPerBeat = 4, float gain = 1, double from = 0, double until = double.MaxValue)
    {
        foreach (var (beat, c, _) in Steps(pattern, stepsPerBeat, from, until))
            if (c is 'x' or 'o')
                mix.Add(hit(), TimeOf(beat), gain * (c == 'o' ? 0.45f : 1));
        return this;
    }

    /// <summary>Adds a finished sound at a beat.</summary>
    public Score At(double beat, Wave sound, float gain = 1)
    {
        mix.Add(sound, TimeOf(beat), gain);
        return this;
    }

    /// <summary>The piece, exactly its bars long, with its ringing end laid over its start.</summary>
    public Wave Render(float room = 0.35f, float wet = 0.12f) =>
        mix.Copy().HighPass(SubBass).HighShelf(Presence, PresenceLift).Reverb(room, wet, 1.5f).WrapTo(Seconds);

    // Small speakers cannot play the lowest bass, and the tunes should sparkle: a cut below and a lift above.
    const double SubBass = 45, Presence = 2500, PresenceLift = 3;

    /// <summary>A pattern's steps over a span of beats, repeating: each with its beat, its mark, and how many steps it lasts with the holds ("-") after it.</summary>
    IEnumerable<(double Beat, char Step, int Held)> Steps(string pattern, int stepsPerBeat, double from, double until)
    {
        string steps = pattern.Replace(" ", "").Replace("|", "");
        int index = 0;
        for (double beat = from; beat < Math.Min(Beats, until) - 1e-6; beat += 1.0 / stepsPerBeat, index++)
        {
            int held = 1;
            while (held < steps.Length && steps[(index + held) % steps.Length] == '-')
                held++;
            yield return (beat, steps[index % steps.Length], held);
        }
    }

    void Play(Voice voice, int midi, double beat, double beats, float gain)
    {
        double start = TimeOf(beat);
        mix.Add(voice(Synth.Hz(midi), (float)(TimeOf(beat + beats) - start)), start, gain);
    }

    double TimeOf(double beat)
    {
        double whole = Math.Floor(beat), part = beat - whole, late = Swing;
        double swung = part < 0.5 ? part * (0.5 + late) / 0.5 : 0.5 + late + (part - 0.5) * (0.5 - late) / 0.5;
        return (whole + swung) * Beat;
    }

    (int Bass, int[] Tones) ChordAt(double beat)
    {
        foreach (var chord in chords)
            if (beat >= chord.Beat - 1e-6 && beat < chord.Beat + chord.Length - 1e-6)
                return (chord.Bass, chord.Tones);
        throw new InvalidOperationException("a part plays chords before the progression is set");
    }

    static int ToneOf(int[] tones, int k) => tones[k % tones.Length] + 12 * (k / tones.Length);

    static readonly (string Quality, int[] Steps)[] Qualities =
    [
        ("maj7", [0, 4, 7, 11]), ("m7b5", [0, 3, 6, 10]), ("sus4", [0, 5, 7]), ("sus2", [0, 2, 7]), ("add9", [0, 4, 7, 14]),
        ("dim", [0, 3, 6]), ("m7", [0, 3, 7, 10]), ("m6", [0, 3, 7, 9]), ("m9", [0, 3, 7, 10, 14]), ("9", [0, 4, 7, 10, 14]),
        ("m", [0, 3, 7]), ("7", [0, 4, 7, 10]), ("6", [0, 4, 7, 9]), ("", [0, 4, 7]),
    ];

    /// <summary>The pitch classes of a chord symbol (the root from 0 to 11, the rest above it) and of its bass.</summary>
    static (int Bass, int[] Tones) ChordOf(string symbol)
    {
        string[] slash = symbol.Split('/');
        string name = slash[0];
        int rootLength = name.Length > 1 && name[1] is '#' or 'b' ? 2 : 1;
        int root = Synth.MidiOf(name[..rootLength] + "0") % 12;
        string quality = name[rootLength..];
        var found = Qualities.FirstOrDefault(q => q.Quality == quality);
        if (found.Steps is null)
            throw new FormatException($"\"{symbol}\" is no chord");
        int bass = slash.Length > 1 ? Synth.MidiOf(slash[1] + "0") % 12 : root;
        return (bass, [.. found.Steps.Select(s => root + s)]);
    }

    static double ParseBeats(string text, string token) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double beats) && beats > 0 ? beats : throw new FormatException($"\"{token}\" has no length");

    static IEnumerable<string> Tokens(string text) => text.Split([' ', '\n', '\r', '\t', '|'], StringSplitOptions.RemoveEmptyEntries);
}
