using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Velmira.Bake;

/// <summary>A group of sounds in content/sound, in a file of the class's name. Every class that implements this is baked.</summary>
public interface ISoundSet
{
    void Describe(SoundShelf shelf);
}

/// <summary>What a clip is for, which sets its level and how its ends are finished.</summary>
public enum SoundRole
{
    /// <summary>A one-shot effect: faded at both ends.</summary>
    Effect,

    /// <summary>A piece of music: loops.</summary>
    Music,

    /// <summary>The sound of an object that is heard while it is active: loops.</summary>
    Loop,
}

/// <summary>Takes the sounds of the sets by their asset names.</summary>
public sealed class SoundShelf
{
    internal readonly List<(string Name, SoundRole Role, float Level, Func<Wave> Make, Type Set)> Entries = [];

    internal Type Set { get; set; } = typeof(object);

    /// <summary>The asset name of a sound's clip: music and effects lie in bundles of their own.</summary>
    public static string NameOf(SoundId id) => SoundNames.Of(id);

    /// <summary>A one-shot effect; a background sound may sit a little under the others, by a level in decibels.</summary>
    public void Effect(SoundId id, Func<Wave> make, float level = 0) => Entries.Add((NameOf(id), SoundRole.Effect, level, make, Set));

    /// <summary>A piece of music; the score is as long as one time round the loop.</summary>
    public void Music(SoundId id, Func<Score> compose, float room = 0.35f, float wet = 0.12f) =>
        Entries.Add((NameOf(id), SoundRole.Music, 0, () => compose().Render(room, wet), Set));

    /// <summary>The looping sound of a scene object, made longer than its loop so that the tail can be laid over the start.</summary>
    public void Loop(string objectName, float seconds, Func<Wave> make) =>
        Entries.Add((SoundNames.LoopOf(objectName), SoundRole.Loop, 0, () => make().WrapTo(seconds), Set));
}

/// <summary>Synthesises every sound on all cores; a clip is made again only when its source or the synthesiser has changed.</summary>
sealed class SoundStep : IBakeStep
{
    public void Bake(Oven oven)
    {
        var shelf = new SoundShelf();
        foreach (var set in Oven.FindAll<ISoundSet>())
        {
            shelf.Set = set.GetType();
            set.Describe(shelf);
        }
        // A clip depends on its set's file and on the synthesiser, whose sources lie beside this step.
        string kit = Digest(string.Concat(Directory.GetFiles(oven.Source("../tools/bake"), "Sound*.cs").Order(StringComparer.Ordinal).Select(File.ReadAllText)));
        var sources = oven.Sources("sound", "*.cs").ToDictionary(path => Path.GetFileNameWithoutExtension(path), path => (Path: path, Digest: Digest(File.ReadAllText(path))));
        var watch = Stopwatch.StartNew();
        // The long pieces first, so that no core is left with one at the end.
        Parallel.ForEach(shelf.Entries.OrderBy(entry => entry.Role == SoundRole.Music ? 0 : 1), entry =>
        {
            if (!sources.TryGetValue(entry.Set.Name, out var source))
                throw new ContentException(oven.Source("sound"), $"the sound set {entry.Set.Name} is not in a file of its name");
            byte[] bytes = oven.Cached($"sound {kit} {source.Digest} {entry.Name}", () =>
            {
                Synth.Seed(entry.Name);
                try
                {
                    return Encode(Mastering.Finish(entry.Make(), entry.Role, entry.Level));
                }
                catch (Exception problem) when (problem is InvalidDataException or FormatException or InvalidOperationException or ArgumentException)
                {
                    throw new ContentException(source.Path, $"{entry.Name}: {problem.Message}");
                }
            });
            oven.Add(AssetKind.Sound, entry.Name, bytes);
        });
        Console.WriteLine($"SoundStep: {shelf.Entries.Count} clips in {watch.Elapsed.TotalSeconds:0.0} s");
    }

    static byte[] Encode(float[] samples)
    {
        var shorts = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            shorts[i] = (short)Math.Clamp(MathF.Round(samples[i] * 32767), -32767, 32767);
        return MemoryMarshal.AsBytes(shorts.AsSpan()).ToArray();
    }

    static string Digest(string text) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
