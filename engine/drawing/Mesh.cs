namespace Velmira.Engine;

/// <summary>A mesh corner; the colour is <see cref="Engine.Color.Packed"/>.</summary>
public record struct Vertex(Vector3 Position, Vector3 Normal, uint Color);

/// <summary>Triangles, clockwise when seen from outside. The first <paramref name="opaqueCount"/> indexes are solid, the rest see-through.</summary>
[Shared]
public sealed class Mesh(Vertex[] vertices, int[] indexes, int opaqueCount)
{
    public Vertex[] Vertices => vertices;

    public int[] Indexes => indexes;

    public int OpaqueCount => opaqueCount;

    public Bounds Bounds { get; } = Bounds.Of(vertices.Select(vertex => vertex.Position));
}

/// <summary>How a mesh's surface is drawn. The tint multiplies the vertex colours, and its alpha fades the mesh.</summary>
[Shared]
public sealed record Material
{
    public static readonly Material Plain = new();

    public Color Tint { get; set; } = Color.White;

    /// <summary>The strength of the sun's highlight.</summary>
    public float Gloss { get; set; } = 0.14f;

    /// <summary>1 shows the colours as they are, unlit.</summary>
    public float Glow { get; set; }

    /// <summary>Moving glints, for water.</summary>
    public bool Ripples { get; init; }

    public bool CastsShadow { get; init; } = true;
}

/// <summary>Draws a mesh at its node.</summary>
public sealed class MeshView(Mesh mesh) : Component
{
    public Mesh Mesh { get; set; } = mesh;

    /// <summary>A plainer mesh of the same shape that casts the shadow instead: a smooth model's shadow shows none of its smoothness.</summary>
    public Mesh? ShadowMesh { get; set; }

    /// <summary>
    /// Lets each part of a smooth model cast the shadow of the same part of its plain make, matched by place and name down the
    /// two trees; a part the plain make lacks casts its own.
    /// </summary>
    public static void ShadowsFrom(Node smooth, Node plain)
    {
        if (smooth.TryGet<MeshView>() is { } view && plain.TryGet<MeshView>() is { } stand)
            view.ShadowMesh = stand.Mesh;
        for (int i = 0; i < smooth.Children.Count && i < plain.Children.Count; i++)
            if (smooth.Children[i].Name == plain.Children[i].Name)
                ShadowsFrom(smooth.Children[i], plain.Children[i]);
    }

    /// <summary>Shared between models: assign a changed copy (<c>with</c>) unless all its users are meant to change.</summary>
    public Material Material { get; set; } = Material.Plain;
}

/// <summary>A baked tree of named, posed parts with their meshes.</summary>
[Shared]
public sealed record ModelPart(string Name, Vector3 Position, Quaternion Rotation, Vector3 Scale, Mesh? Mesh, Material Material, bool Active, ModelPart[] Children)
{
    /// <summary>Makes the nodes, not yet on the stage.</summary>
    public Node Make()
    {
        var node = new Node(Name) { LocalPosition = Position, LocalRotation = Rotation, LocalScale = Scale };
        if (Mesh is not null)
            node.Add(new MeshView(Mesh) { Material = Material });
        node.SetActive(Active);
        return node.With(Children.Select(child => child.Make()));
    }
}
