using Silk.NET.OpenGL;

namespace Velmira.Desktop;

/// <summary>Draws what a camera sees of the meshes on the stage, with the sun's shadow map.</summary>
sealed unsafe class MeshRenderer
{
    const float ShadowDepth = 200;

    readonly GL gl;
    readonly bool isSoftware;
    readonly int shadowSide;
    readonly uint shadowMap, shadowBuffer;
    readonly StillShadows still;
    readonly ShaderProgram shadowProgram;
    readonly Dictionary<(bool Water, bool Shadow, bool Soft), ShaderProgram> programs = [];
    readonly Dictionary<Mesh, uint> arrays = [];
    readonly List<Item> all = [], seen = [], casters = [], stillCasters = [], movingCasters = [];
    Matrix4x4 toShadow;
    float shadowTexel;
    bool hasShadows;

    public MeshRenderer(GL gl, bool isSoftware)
    {
        (this.gl, this.isSoftware, shadowSide) = (gl, isSoftware, isSoftware ? 768 : 2048);
        shadowProgram = new ShaderProgram(gl, MeshShaders.ShadowVertex, MeshShaders.ShadowFragment);
        (shadowMap, shadowBuffer) = StillShadows.DepthTarget(gl, shadowSide);
        gl.BindTexture(TextureTarget.Texture2D, shadowMap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        still = new StillShadows(gl, shadowSide);
    }

    /// <summary>The nodes of the camera's world that carry flat graphics, in tree order.</summary>
    public List<(Node Node, float Opacity)> FlatNodes { get; } = [];

    public (int Triangles, int Draws) Load { get; set; }

    /// <summary>Softens shadow edges even on software OpenGL, which can afford it for a still picture but not sixty times a second.</summary>
    public bool Fine { get; set; }

    bool SoftShadows => Fine || !isSoftware;

    /// <summary>Gathers the camera's world and draws its shadow map. Leaves another framebuffer bound.</summary>
    public void Prepare(Camera camera)
    {
        all.Clear();
        FlatNodes.Clear();
        Gather(camera.Subject ?? Stage.Root, camera, camera.Node.Position, 1);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Enable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        if (hasShadows = Lighting.Shadows && camera.ShadowDistance > 0)
            DrawShadowMap(camera);
    }

    /// <summary>Solid meshes near to far, then see-through ones far to near. Leaves the depth test on and depth writes off.</summary>
    public void Draw(Camera camera)
    {
        var toClip = camera.View * camera.Projection;
        seen.Clear();
        foreach (var item in all)
            if (IsInside(item.Bounds, toClip))
                seen.Add(item);
        // What casts no shadow is ground: drawn last, most of it is hidden already.
        seen.Sort(static (a, b) => (b.View.Material.CastsShadow, a.Distance).CompareTo((a.View.Material.CastsShadow, b.Distance)));

        gl.BindTexture(TextureTarget.Texture2D, shadowMap);
        ShaderProgram? program = null;
        foreach (var item in seen)
            if (item.Alpha >= 1)
                DrawRange(item, 0, item.View.Mesh.OpaqueCount);
        gl.Enable(EnableCap.Blend);
        for (int i = seen.Count - 1; i >= 0; i--)
        {
            var (item, mesh) = (seen[i], seen[i].View.Mesh);
            gl.DepthMask(true);
            if (item.Alpha < 1)
                DrawRange(item, 0, mesh.OpaqueCount);
            gl.DepthMask(false);
            DrawRange(item, mesh.OpaqueCount, mesh.Indexes.Length - mesh.OpaqueCount);
        }
        gl.DepthMask(false);
        gl.Disable(EnableCap.CullFace);

        void DrawRange(in Item item, int first, int count)
        {
            if (count == 0)
                return;
            var look = item.View.Material;
            if (ProgramFor(look) is var wanted && wanted != program)
                SetUp(program = wanted, camera, toClip);
            program.Set("toWorld", item.View.Node.ToWorld);
            program.Set("tint", look.Tint.WithAlpha(item.Alpha));
            program.Set("surface", new Vector4(look.Gloss, look.Glow, 0, 0));
            Submit(item, first, count);
            Load = (Load.Triangles + count / 3, Load.Draws + 1);
        }
    }

    static bool IsInside(in Bounds box, in Matrix4x4 toClip)
    {
        var m = Matrix4x4.Transpose(toClip);
        foreach (var plane in (ReadOnlySpan<Vector4>)[m.W + m.X, m.W - m.X, m.W + m.Y, m.W - m.Y, m.W + m.Z, m.W - m.Z])
            if (Vector3.Dot(plane.AsVector3(), box.Centre) + Vector3.Dot(Vector3.Abs(plane.AsVector3()), box.Size / 2) + plane.W < 0)
                return false;
        return true;
    }

    void Gather(Node node, Camera camera, Vector3 eye, float opacity)
    {
        if (!node.IsActive || (opacity *= node.Opacity) <= 0)
            return;
        bool isFlat = false;
        for (int i = 0; i < node.Components.Count; i++)
        {
            var component = node.Components[i];
            if (component is Canvas)
                return;
            if (!component.Enabled || (camera.LayerMask >> node.Layer & 1) == 0)
                continue;
            isFlat |= component is Graphic and not CameraView;
            if (component is MeshView { Material.Tint.A: > 0 } view && view.Mesh.Bounds.Transformed(node.ToWorld) is var box)
                all.Add(new Item(view, box, opacity * view.Material.Tint.A, Vector3.DistanceSquared(eye, box.Centre)));
        }
        if (isFlat)
            FlatNodes.Add((node, opacity));
        for (int i = 0; i < node.Children.Count; i++)
            Gather(node.Children[i], camera, eye, opacity);
    }

    // What stands still is drawn into a map of its own only when it or the map's place changes; each frame starts from a
    // copy of that and adds what moves. The depths are the same as drawing everything each frame.
    void DrawShadowMap(Camera camera)
    {
        FitShadowMap(camera);
        // The outermost texels stay clear, so that all beyond the map is in the sun.
        var inner = toShadow * Matrix4x4.CreateScale(shadowSide / (shadowSide - 2f), shadowSide / (shadowSide - 2f), 1);
        casters.Clear();
        foreach (var item in all)
            if (item.View.Material.CastsShadow && item.Alpha >= 0.6f && IsInside(item.Bounds, toShadow))
                casters.Add(item);
        gl.Disable(EnableCap.ScissorTest);
        shadowProgram.Use();
        if (still.Sort(casters, toShadow, stillCasters, movingCasters))
        {
            StartShadowPass(still.Buffer);
            foreach (var item in stillCasters)
                DrawShadow(item, inner);
        }
        still.CopyInto(shadowBuffer);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, shadowBuffer);
        gl.Viewport(1, 1, (uint)shadowSide - 2, (uint)shadowSide - 2);
        foreach (var item in movingCasters)
            DrawShadow(item, inner);
        gl.Enable(EnableCap.ScissorTest);
    }

    void StartShadowPass(uint framebuffer)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)shadowSide, (uint)shadowSide);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        gl.Viewport(1, 1, (uint)shadowSide - 2, (uint)shadowSide - 2);
    }

    void DrawShadow(in Item item, in Matrix4x4 inner)
    {
        shadowProgram.Set("toClip", item.View.Node.ToWorld * inner);
        Submit(item, 0, item.View.Mesh.OpaqueCount);
    }

    // The map covers the ground that the camera sees. Its size goes in steps and its place in whole texels, so edges do not crawl.
    void FitShadowMap(Camera camera)
    {
        var toSun = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, -Lighting.Sun, camera.Node.Up.WithY(0.01f));
        var box = new Bounds(new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (int corner = 0; corner < 4; corner++)
        {
            var ray = camera.RayThrough(new Vector2(corner % 2, corner / 2) * Canvas.Size);
            float reach = ray.Direction.Y < -0.01f ? MathF.Min((camera.GroundHeight - ray.Origin.Y) / ray.Direction.Y, camera.ShadowDistance) : camera.ShadowDistance;
            foreach (float share in (ReadOnlySpan<float>)[0.75f, 1])
            {
                var point = Vector3.Transform(ray.PointAt(reach * share), toSun);
                box = box.Union(new Bounds(point, point));
            }
        }
        var size = new Vector2(Stepped(box.Size.X), Stepped(box.Size.Y));
        var texel = size / shadowSide;
        var centre = new Vector3(Vector2.Round(box.Centre.XY() / texel) * texel, box.Centre.Z);
        shadowTexel = MathF.Max(texel.X, texel.Y);
        toShadow = toSun * Matrix4x4.CreateTranslation(-centre) * Matrix4x4.CreateScale(new Vector3(new Vector2(2) / size, 1 / MathF.Min(ShadowDepth, 2 * size.Length())));

        static float Stepped(float length) => MathF.Pow(1.15f, MathF.Ceiling(MathF.Log(length + 0.5f, 1.15f)));
    }

    ShaderProgram ProgramFor(Material look)
    {
        var kind = (look.Ripples, hasShadows, SoftShadows);
        if (!programs.TryGetValue(kind, out var program))
            programs[kind] = program = new ShaderProgram(
                gl, MeshShaders.Vertex, MeshShaders.Fragment, look.Ripples ? "WATER" : "DRY", !hasShadows ? "NO_SHADOW" : SoftShadows ? "SOFT" : "HARD");
        return program;
    }

    void SetUp(ShaderProgram program, Camera camera, in Matrix4x4 toClip)
    {
        var (fogStart, fogEnd) = Lighting.FogRange;
        program.Use();
        program.Set("toClip", toClip);
        program.Set("toShadow", toShadow);
        program.Set("sun", new Vector4(Lighting.Sun, shadowTexel * (SoftShadows ? 2.6f : 1.1f)));
        program.Set("eye", new Vector4(camera.Node.Position, camera.GroundHeight));
        program.Set("sunColor", Lighting.SunColor);
        program.Set("skyColor", Lighting.SkyColor);
        program.Set("bounceColor", Lighting.BounceColor);
        program.Set("fogColor", Lighting.FogColor);
        program.Set("fog", new Vector4(fogStart, Lighting.Fog && camera.DrawsScreen ? 1 / (fogEnd - fogStart) : 0, 0, 0));
        program.Set("clock", new Vector4((float)(Clock.Time % 3600), 1.5f / shadowSide, 0, 0));
    }

    void Submit(in Item item, int first, int count)
    {
        var mesh = item.View.Mesh;
        gl.FrontFace(item.View.Node.ToWorld.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        gl.BindVertexArray(arrays.TryGetValue(mesh, out uint array) ? array : arrays[mesh] = Upload(mesh));
        gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(first * sizeof(int)));
    }

    uint Upload(Mesh mesh)
    {
        uint array = gl.GenVertexArray();
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, gl.GenBuffer());
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, mesh.Vertices, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, mesh.Indexes, BufferUsageARB.StaticDraw);
        ShaderProgram.Input(gl, 0, 3, VertexAttribPointerType.Float, sizeof(Vertex), 0);
        ShaderProgram.Input(gl, 1, 3, VertexAttribPointerType.Float, sizeof(Vertex), 12);
        ShaderProgram.Input(gl, 2, 4, VertexAttribPointerType.UnsignedByte, sizeof(Vertex), 24);
        return array;
    }

    internal readonly record struct Item(MeshView View, Bounds Bounds, float Alpha, float Distance);
}
