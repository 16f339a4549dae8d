using System.Runtime.InteropServices;

namespace Velmira.Engine;

/// <summary>A picture with its size in canvas units. Only a renderer understands <see cref="Drawing"/>.</summary>
[Shared]
public sealed class Sprite(string name, Vector2 size, Vector4 border, ReadOnlyMemory<byte> drawing)
{
    /// <summary>The full name, such as "kit/coin".</summary>
    public string Path => name;

    /// <summary>The last step of the full name.</summary>
    public string Name => name[(name.LastIndexOf('/') + 1)..];

    public Vector2 Size => size;

    /// <summary>The nine-slice margins: left, top, right, bottom.</summary>
    public Vector4 Border => border;

    /// <summary>A vector recording, or an image file.</summary>
    public ReadOnlyMemory<byte> Drawing => drawing;

    public override string ToString() => name;
}

/// <summary>A model, unpacked when it is first used; what it was unpacked from is let go then.</summary>
[Shared]
public sealed class Model(Func<ModelPart> unpack)
{
    Func<ModelPart>? unpack = unpack;

    public ModelPart Root => field ??= Unpack();

    ModelPart Unpack()
    {
        var root = unpack!();
        unpack = null;
        return root;
    }
}

/// <summary>What a bundle entry holds.</summary>
public enum AssetKind : byte
{
    Text,
    Sprite,
    Sound,
    Model,
}

/// <summary>The bundle file format: a checksum, then named entries.</summary>
public static class Bundle
{
    const int SpriteHeader = 6 * sizeof(float);

    public static byte[] Write(IEnumerable<(AssetKind Kind, string Name, byte[] Data)> entries)
    {
        var stream = new MemoryStream();
        var writer = new BinaryWriter(stream);
        writer.Write(0u);
        foreach (var (kind, name, data) in entries)
        {
            writer.Write((byte)kind);
            writer.Write(name);
            writer.Write(data.Length);
            writer.Write(data);
        }
        byte[] bytes = stream.ToArray();
        BitConverter.TryWriteBytes(bytes, Checksum(bytes.AsSpan(sizeof(uint))));
        return bytes;
    }

    /// <exception cref="InvalidDataException">The bytes are damaged.</exception>
    public static List<(string Name, object Asset)> Read(byte[] bytes)
    {
        if (bytes.Length < sizeof(uint) || BitConverter.ToUInt32(bytes) != Checksum(bytes.AsSpan(sizeof(uint))))
            throw new InvalidDataException("its checksum is wrong");
        var reader = new BinaryReader(new MemoryStream(bytes) { Position = sizeof(uint) });
        List<(string, object)> assets = [];
        while (reader.BaseStream.Position < bytes.Length)
        {
            var (kind, name, length) = ((AssetKind)reader.ReadByte(), reader.ReadString(), reader.ReadInt32());
            assets.Add((name, Unpack(kind, name, new ArraySegment<byte>(bytes, (int)reader.BaseStream.Position, length))));
            reader.BaseStream.Position += length;
        }
        return assets;
    }

    public static byte[] PackSprite(Vector2 size, Vector4 border, byte[] drawing) =>
        [.. MemoryMarshal.AsBytes<float>([size.X, size.Y, border.X, border.Y, border.Z, border.W]), .. drawing];

    public static byte[] PackModel(ModelPart root)
    {
        var stream = new MemoryStream();
        WritePart(new BinaryWriter(stream), root, []);
        return stream.ToArray();
    }

    static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        uint sum = (uint)bytes.Length + 1;
        foreach (ulong word in MemoryMarshal.Cast<byte, ulong>(bytes))
            sum = BitOperations.Crc32C(sum, word);
        foreach (byte rest in bytes[(bytes.Length & ~7)..])
            sum = BitOperations.Crc32C(sum, rest);
        return sum;
    }

    static object Unpack(AssetKind kind, string name, ArraySegment<byte> data) => kind switch
    {
        AssetKind.Sprite => new Sprite(name, MemoryMarshal.Read<Vector2>(data), MemoryMarshal.Read<Vector4>(data[8..]), data[SpriteHeader..]),
        AssetKind.Sound => new SoundClip(name, data),
        AssetKind.Model => Packed(data.ToArray()),
        _ => System.Text.Encoding.UTF8.GetString(data),
    };

    // A model keeps its own packed bytes, not the whole bundle's, until it is unpacked: the meshes of the models in use then
    // stand in memory once, not beside their packed copies.
    static Model Packed(byte[] bytes) => new(() => ReadPart(new BinaryReader(new MemoryStream(bytes)), []));

    // Parts that repeat a mesh (wheels, gondolas) store it once and refer to it by number.
    static void WritePart(BinaryWriter writer, ModelPart part, List<Mesh> meshes)
    {
        var look = part.Material;
        writer.Write(part.Name);
        WriteAll(writer, [new PartHeader(part.Position, part.Rotation, part.Scale, look.Tint, look.Gloss, look.Glow, look.Ripples, look.CastsShadow, part.Active)]);
        int number = part.Mesh is null ? -1 : meshes.Contains(part.Mesh) ? meshes.IndexOf(part.Mesh) : meshes.Count;
        writer.Write(number);
        if (number == meshes.Count)
        {
            meshes.Add(part.Mesh!);
            WriteAll(writer, part.Mesh!.Vertices);
            WriteAll(writer, part.Mesh.Indexes);
            writer.Write(part.Mesh.OpaqueCount);
        }
        writer.Write(part.Children.Length);
        foreach (var child in part.Children)
            WritePart(writer, child, meshes);
    }

    static ModelPart ReadPart(BinaryReader reader, List<Mesh> meshes)
    {
        var (name, header, number) = (reader.ReadString(), ReadAll<PartHeader>(reader)[0], reader.ReadInt32());
        if (number == meshes.Count)
            meshes.Add(new Mesh(ReadAll<Vertex>(reader), ReadAll<int>(reader), reader.ReadInt32()));
        var look = new Material { Tint = header.Tint, Gloss = header.Gloss, Glow = header.Glow, Ripples = header.Ripples, CastsShadow = header.CastsShadow };
        ModelPart[] children = [.. Enumerable.Range(0, reader.ReadInt32()).Select(_ => ReadPart(reader, meshes))];
        return new ModelPart(name, header.Position, header.Rotation, header.Scale, number < 0 ? null : meshes[number], look, header.Active, children);
    }

    static void WriteAll<T>(BinaryWriter writer, T[] items) where T : unmanaged
    {
        writer.Write(items.Length);
        writer.Write(MemoryMarshal.AsBytes(items.AsSpan()));
    }

    static T[] ReadAll<T>(BinaryReader reader) where T : unmanaged
    {
        var items = new T[reader.ReadInt32()];
        reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(items.AsSpan()));
        return items;
    }

    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    readonly record struct PartHeader(
        Vector3 Position, Quaternion Rotation, Vector3 Scale, Color Tint, float Gloss, float Glow, bool Ripples, bool CastsShadow, bool Active);
}
