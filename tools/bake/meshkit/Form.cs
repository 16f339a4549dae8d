namespace Velmira.Bake;

/// <summary>
/// A piece of a model: triangles, a group, or a named joint. Forms never change, so one can be placed many times.
/// Each method applies on top of the earlier ones, about the origin: scale and turn first, then place with <see cref="At(float, float, float)"/>.
/// All that lies in one joint becomes one mesh and one draw call.
/// </summary>
public sealed record Form
{
    /// <summary>Three corners for each triangle, in either order: the normals say which side is out.</summary>
    internal Vertex[] Corners { get; init; } = [];

    internal Form[] Parts { get; init; } = [];

    internal Matrix4x4 Pose { get; init; } = Matrix4x4.Identity;

    internal string? Name { get; init; }

    internal Material Look { get; init; } = Material.Plain;

    internal bool Active { get; init; } = true;

    internal Func<Vertex, Vertex>? Change { get; init; }

    public Form At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Form At(Vector3 offset) => Then(Matrix4x4.CreateTranslation(offset));

    public Form Up(float y) => At(0, y, 0);

    /// <summary>Degrees, about z, then x, then y. +x tips the top towards +z; +y turns +z towards +x; +z tips the top towards -x.</summary>
    public Form Turn(float x = 0, float y = 0, float z = 0) => Then(Matrix4x4.CreateFromQuaternion(Maths.Rotation(new Vector3(x, y, z))));

    public Form Scale(float factor) => Scale(factor, factor, factor);

    public Form Scale(float x, float y, float z) => Then(Matrix4x4.CreateScale(x, y, z));

    /// <summary>This and its mirror image across x = 0.</summary>
    public Form Mirrored() => Group(this, Scale(-1, 1, 1));

    /// <summary>This and its mirror image across z = 0.</summary>
    public Form MirroredZ() => Group(this, Scale(1, 1, -1));

    /// <summary>Recolours each vertex from its present position and colour. Joints inside are left alone.</summary>
    public Form Painted(Func<Vector3, Color, Color> paint) =>
        new() { Parts = [this], Change = vertex => vertex with { Color = paint(vertex.Position, Color.Unpack(vertex.Color)).Packed } };

    /// <summary>Blends towards a colour from one height to another.</summary>
    public Form Graded(Color color, float fromY, float toY) => Painted((at, own) => own.Mix(color, Maths.Clamp01((at.Y - fromY) / (toY - fromY))));

    /// <summary>Moves each vertex; normals stay, so keep it gentle.</summary>
    public Form Bent(Func<Vector3, Vector3> move) => new() { Parts = [this], Change = vertex => vertex with { Position = move(vertex.Position) } };

    /// <summary>Gives a joint a material; anything else becomes a joint of its own for it.</summary>
    public Form With(Material look) => AsJoint("Surface") with { Look = look };

    public Form Glossy() => With(Look with { Gloss = 0.45f });

    public Form Glowing() => With(Look with { Glow = 1, CastsShadow = false });

    public Form Water() => With(Look with { Ripples = true, CastsShadow = false });

    /// <summary>Takes shadows and casts none: for floors and lawns.</summary>
    public Form Ground() => With(Look with { Gloss = 0, CastsShadow = false });

    /// <summary>A joint that starts switched off.</summary>
    public Form Hidden() => AsJoint("Hidden") with { Active = false };

    /// <summary>Cuts still scenery into square joints of a given side, so that what is out of view is not drawn.</summary>
    public Form Chunked(float side)
    {
        var (corners, joints) = Flatten([this]);
        return Group([
            .. corners.Chunk(3)
                .GroupBy(triangle => Vector2.Round(triangle[0].Position.XZ() / side))
                .Select(chunk => Joint("Chunk", new Form { Corners = [.. chunk.SelectMany(triangle => triangle)] }) with { Look = Look }),
            .. joints]);
    }

    internal ModelPart Build(string name) => (Name is null ? Joint(name, this) : this with { Name = name }).BuildJoint([]);

    static (List<Vertex> Corners, List<Form> Joints) Flatten(Form[] forms)
    {
        (List<Vertex> Corners, List<Form> Joints) found = ([], []);
        foreach (var form in forms)
            form.Collect(Matrix4x4.Identity, found.Corners, found.Joints);
        return found;
    }

    static Mesh? Weld(List<Vertex> corners)
    {
        Dictionary<Vertex, int> numbers = [];
        List<int> solid = [], clear = [];
        for (int i = 0; i < corners.Count; i += 3)
        {
            var (a, b, c) = (corners[i], corners[i + 1], corners[i + 2]);
            var face = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            if (face.LengthSquared() < 1e-16f)
                continue;
            if (Vector3.Dot(face, a.Normal + b.Normal + c.Normal) < 0)
                (b, c) = (c, b);
            ((a.Color & b.Color & c.Color) >> 24 == 255 ? solid : clear).AddRange(NumberOf(a), NumberOf(b), NumberOf(c));
        }
        return numbers.Count == 0 ? null : new Mesh([.. numbers.Keys], [.. solid, .. clear], solid.Count);

        int NumberOf(Vertex vertex) => numbers.TryGetValue(vertex, out int known) ? known : numbers[vertex] = numbers.Count;
    }

    Form Then(Matrix4x4 step) => this with { Pose = Pose * step };

    Form AsJoint(string name) => Name is null ? Joint(name, this) : this;

    void Collect(Matrix4x4 outer, List<Vertex> corners, List<Form> joints)
    {
        var pose = Pose * outer;
        if (Name is not null)
        {
            joints.Add(this with { Pose = pose });
            return;
        }
        IEnumerable<Vertex> own = Corners;
        if (Change is null)
        {
            foreach (var part in Parts)
                part.Collect(pose, corners, joints);
        }
        else
        {
            var inner = Flatten(Parts);
            own = inner.Corners.Select(Change);
            joints.AddRange(inner.Joints.Select(joint => joint.Then(pose)));
        }
        Matrix4x4.Invert(pose, out var inverse);
        var normals = Matrix4x4.Transpose(inverse);
        corners.AddRange(own.Select(vertex =>
            new Vertex(Vector3.Transform(vertex.Position, pose), Vector3.TransformNormal(vertex.Normal, normals).Unit(), vertex.Color)));
    }

    ModelPart BuildJoint(Dictionary<Form[], (Mesh?, ModelPart[])> built)
    {
        if (!built.TryGetValue(Parts, out var content))
        {
            var (corners, joints) = Flatten(Parts);
            built[Parts] = content = (Weld(corners), [.. joints.Select(joint => joint.BuildJoint(built))]);
        }
        if (!Matrix4x4.Decompose(Pose, out var scale, out var rotation, out var position))
            throw new ContentException("content/models", $"the joint \"{Name}\" is skewed: scale it unevenly before turning it, not after");
        return new ModelPart(Name!, position, rotation, scale, content.Item1, Look, Active, content.Item2);
    }
}
