/*
 * Builds a console command that turns game audio into files and figures for checking by ear and
 * eye. Describe holds the action, which takes one of two paths: with a recording it hands over to
 * Recording, otherwise it walks the baked clips, writes a WAV and a picture for each match, then
 * sums up by kind. Both paths draw through WriteSpectrogram, which colours pixels with Heat. The
 * methods share only constants, and the output folder is created before anything is written to it.
 */
using System.CommandLine;
using SkiaSharp;

namespace Velmira.Tools;

/// <summary>The "sounds" command: every baked clip as a WAV file to hear and a spectrogram to look at, with a table of measures.</summary>
sealed class SoundSheetTool : ITool
{
    /// <summary>
    /// At 120 pixels a second the width limit is reached after about 33 seconds; longer sounds are
    /// squeezed by a larger hop.
    /// </summary>
    const int FftSize = 1024, PixelsPerSecond = 120, Height = 320, MaxWidth = 4000;

    /// <summary>The levels shown, in decibels below the loudest moment.</summary>
    const float Range = 80;

    public Command Describe()
    {
        var folder = new Argument<string>("DIR");
        var only = new Option<string>("--only") { Description = "Only the clips whose name starts with this", DefaultValueFactory = _ => "" };
        var recording = new Option<string?>("--recording")
        {
            Description = "Instead, look at what the game played: a raw file of 32-bit float stereo at 44.1 kHz, as SDL's disk audio driver writes it",
            HelpName = "FILE",
        };
        var command = new Command("sounds", "Write each baked clip as a WAV file and a spectrogram, and list their loudness, peaks and seams") { folder, only, recording };
        command.SetAction(given =>
        {
            string output = Directory.CreateDirectory(given.GetRequiredValue(folder)).FullName;
            string prefix = given.GetRequiredValue(only);
            // Returns before the baked clips are loaded, so --only has no effect on a recording.
            if (given.GetValue(recording) is { } raw)
                return Recording(raw, output);
            // Names must be unique here, or ToDictionary throws. A baked clip missing from this
            // list counts as not looping.
            var looping = SoundCheck.Expected().ToDictionary(entry => entry.Name, entry => entry.Loops);
            List<(string Kind, float Loudness, float Seam)> measured = [];
            foreach (var (name, clip) in BakedSounds.Load(BakedSounds.Folder).OrderBy(clip => clip.Key, StringComparer.Ordinal))
            {
                if (!name.StartsWith(prefix, StringComparison.Ordinal))
                    continue;
                var samples = SoundMeter.ToFloats(clip.Samples);
                // The slash would otherwise point into a subfolder that was never created: "a/b"
                // becomes "a-b".
                string file = Path.Combine(output, name.Replace('/', '-'));
                WriteWave(file + ".wav", clip);
                WriteSpectrogram(file + ".png", samples, SoundClip.SampleRate);
                bool loops = looping.GetValueOrDefault(name);
                float loudness = SoundMeter.Loudness(samples), seam = loops ? SoundCheck.SeamStep(samples) : 0;
                // The kind is the text before the first slash, so a name must contain one. Clips
                // that don't loop carry a seam of 0, which leaves the largest seam of a kind to
                // its loops.
                measured.Add((name[..name.IndexOf('/')], loudness, seam));
                Console.WriteLine($"{name,-28} {clip.Length,6:0.00} s  loudness {loudness,6:0.0} dB  peak {20 * MathF.Log10(SoundMeter.Peak(samples)),5:0.0} dB{(loops ? $"  seam step {seam:0.00}" : "")}");
            }
            foreach (var kind in measured.GroupBy(clip => clip.Kind))
                Console.WriteLine($"{kind.Key}: {kind.Count()} clips, loudness {kind.Min(clip => clip.Loudness):0.0} to {kind.Max(clip => clip.Loudness):0.0} dB, largest seam step {kind.Max(clip => clip.Seam):0.00}");
            return 0;
        });
        return command;
    }

    static void WriteWave(string path, SoundClip clip)
    {
        using var writer = new BinaryWriter(File.Create(path));
        int bytes = clip.Samples.Length * 2;
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own 8-byte header: 4 for "WAVE", 24 for the format chunk
        // and 8 for the data header make 36, plus the samples.
        writer.Write(36 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        // The casts set the field widths: PCM, one channel, then later 2 bytes per frame and 16
        // bits per sample must each take two bytes, or the header shifts.
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(SoundClip.SampleRate);
        writer.Write(SoundClip.SampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(bytes);
        foreach (short sample in clip.Samples)
            writer.Write(sample);
    }

    /// <summary>A recording of the game's output: its spectrogram, and its loudness every half second.</summary>
    static int Recording(string path, string output)
    {
        const int Rate = 44100;
        var interleaved = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(path));
        // Halving the count drops an unpaired last float, so the loop always has both channels to
        // average.
        var mono = new float[interleaved.Length / 2];
        for (int i = 0; i < mono.Length; i++)
            mono[i] = (interleaved[2 * i] + interleaved[2 * i + 1]) / 2;
        WriteSpectrogram(Path.Combine(output, Path.GetFileNameWithoutExtension(path) + ".png"), mono, Rate);
        // Only whole half seconds are listed; a shorter tail appears in the picture alone.
        for (int start = 0; start + Rate / 2 <= mono.Length; start += Rate / 2)
        {
            var part = mono.AsSpan(start, Rate / 2);
            // The floor of 1e-6 makes silence read -120 dB instead of minus infinity.
            Console.WriteLine($"{(float)start / Rate,6:0.0} s  loudness {SoundMeter.Loudness(part, Rate),6:0.0} dB  peak {20 * MathF.Log10(MathF.Max(1e-6f, SoundMeter.Peak(part))),6:0.0} dB");
        }
        return 0;
    }

    /// <summary>Time across, frequency up on a scale that gives each octave the same height, level as colour.</summary>
    static void WriteSpectrogram(string path, float[] samples, int rate)
    {
        int width = Math.Clamp((int)((float)samples.Length / rate * PixelsPerSecond), 16, MaxWidth);
        int hop = Math.Max(1, samples.Length / width);
        // The added zeros let windows starting near the end be filled, and give a clip shorter
        // than one window a frame.
        var frames = new NWaves.Transforms.Stft(FftSize, hop).Spectrogram([.. samples, .. new float[FftSize]]);
        using var bitmap = new SKBitmap(width, Height);
        double lowest = 40, highest = rate / 2.0;
        // Levels are relative to this picture's own peak, so brightness can't be compared between
        // pictures. The tiny addend keeps the logarithm finite on silence.
        float loudest = 10 * MathF.Log10(frames.Max(frame => frame.Max()) + 1e-12f);
        for (int x = 0; x < width; x++)
        {
            var frame = frames[Math.Min(frames.Count - 1, x)];
            for (int y = 0; y < Height; y++)
            {
                // Row 0 is half the sample rate and the bottom row 40 Hz. At 44.1 kHz that is
                // about nine octaves, some 35 rows each.
                double hertz = lowest * Math.Pow(highest / lowest, (double)(Height - 1 - y) / (Height - 1));
                int bin = Math.Min(frame.Length - 1, (int)(hertz / highest * (frame.Length - 1)));
                float level = 10 * MathF.Log10(frame[bin] + 1e-12f);
                // The loudest level gives 1, 40 dB below it 0.5, and 80 dB or more below it 0.
                bitmap.SetPixel(x, y, Heat(Math.Clamp((level - loudest + Range) / Range, 0, 1)));
            }
        }
        using var stream = File.Create(path);
        bitmap.Encode(stream, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>
    /// Runs from black through blue to yellow: 0.25 gives (12, 0, 127), 1 gives (255, 255, 0). The
    /// inner clamps keep each channel within a byte before the cast.
    /// </summary>
    static SKColor Heat(float v) => new((byte)(255 * Math.Clamp(v * 1.8f - 0.4f, 0, 1)), (byte)(255 * Math.Clamp(v * 2 - 1, 0, 1)), (byte)(255 * Math.Clamp(v < 0.5f ? v * 2 : 2 - v * 2.5f, 0, 1)));
}
