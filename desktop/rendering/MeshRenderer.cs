using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Velmira.Desktop;

/// <summary>Draws what a camera sees of the meshes on the stage, with the sun's shadow map, from a kept picture of what stands still where it can.</summary>
sealed unsafe class MeshRenderer
{
    const float ShadowDepth = 200;

    /// <summary>Frames drawn with no camera starting from the kept picture, after which the picture's memory is given back.</summary>
    const int ForgetPictureFrames = 120;

    /// <summary>Frames a mesh stays out of every camera's world before its buffers are given back (some four seconds): the park's while a level is played, a board's once it is over.</summary>
    public const int ForgetMeshFrames = 240;

    /// <summary>Frames between two looks for meshes to forget.</summary>
    const int MeshLookFrames = 60;

    readonly GL gl;
    readonly bool isSoftware;
    readonly int shadowSide;
    readonly uint shadowMap, shadowBuffer;
    readonly StillShadows still;
    readonly StillPicture picture;
    readonly Stillness stillness = new();
    readonly ShaderProgram shadowProgram;
    readonly Dictionary<(bool Water, bool Shadow, bool Soft, bool Kept), ShaderProgram> programs = [];
    readonly Dictionary<Mesh, Uploaded> arrays = [];
    readonly List<Mesh> forgotten = [];
    readonly List<Item> all = [], seen = [], casters = [], stillCasters = [], movingCasters = [], kept = [], drawn = [];
    readonly List<Bounds> movingShade = [];
    readonly List<Vector4> shaded = [];
    readonly List<(int X, int Y, int Width, int Height)> movedOver = [];
    bool keeping;
    Matrix4x4 toShadow;
    float shadowTexel;
    bool hasShadows;
    int framesWithoutPicture, frame;

    public MeshRenderer(GL gl, bool isSoftware)
    {
        (this.gl, this.isSoftware, shadowSide) = (gl, isSoftware, isSoftware ? 1024 : 2048);
        shadowProgram = new ShaderProgram(gl, MeshShaders.ShadowVertex, MeshShaders.ShadowFragment);
        (shadowMap, shadowBuffer) = StillShadows.DepthTarget(gl, shadowSide);
        still = new StillShadows(gl, shadowSide);
        picture = new StillPicture(gl);
    }

    /// <summary>The nodes of the camera's world that carry flat graphics, in tree order.</summary>
    public List<(Node Node, float Opacity)> FlatNodes { get; } = [];

    public (int Triangles, int Draws) Load { get; set; }

    /// <summary>Softens shadow edges even on software OpenGL, which can afford it for a still picture but not sixty times a second.</summary>
    public bool Fine { get; set; }

    bool SoftShadows => Fine || !isSoftware;

    /// <summary>Draws a still world from a kept picture where it can (see <see cref="StillPicture"/>).</summary>
    public bool KeepsStillPictures { get; set; } = true;

    /// <summary>Whether the last frame had a camera that could start from a kept picture, so that the next should be drawn where one can be copied in.</summary>
    public bool WantsPicture { get; private set; }

    /// <summary>Whether no camera has wanted a kept picture for a while, so that what only serves one may be given back.</summary>
    public bool PictureForgotten => framesWithoutPicture >= ForgetPictureFrames;

    /// <summary>Starts a frame, which may draw several cameras.</summary>
    public void BeginFrame()
    {
        stillness.NextFrame();
        // Another screen over the park (a level, the office) needs no picture of it.
        framesWithoutPicture = WantsPicture ? 0 : framesWithoutPicture + 1;
        if (framesWithoutPicture == ForgetPictureFrames)
            picture.Release();
        WantsPicture = false;
        if (++frame % MeshLookFrames == 0)
            ForgetUndrawnMeshes();
    }

    /// <summary>The meshes whose buffers the drawing holds now.</summary>
    public int MeshesHeld => arrays.Count;

    // A mesh's buffers, and the last frame in which a camera's world held it, drawn or standing in the kept picture.
    record struct Uploaded(uint Array, uint Vertices, uint Indexes, int LastSeen);

    void Seen(Mesh mesh)
    {
        ref var uploaded = ref CollectionsMarshal.GetValueRefOrNullRef(arrays, mesh);
        if (!Unsafe.IsNullRef(ref uploaded))
            uploaded.LastSeen = frame;
    }

    void ForgetUndrawnMeshes()
    {
        foreach (var (mesh, uploaded) in arrays)
            if (frame - uploaded.LastSeen > ForgetMeshFrames)
            {
                gl.DeleteVertexArray(uploaded.Array);
                gl.DeleteBuffer(uploaded.Vertices);
                gl.DeleteBuffer(uploaded.Indexes);
                forgotten.Add(mesh);
            }
        foreach (var mesh in forgotten)
            arrays.Remove(mesh);
        if (forgotten.Count > 0)
            CHeap.GiveBack();
        forgotten.Clear();
    }

    /// <summary>Gathers the camera's world and draws its shadow map. Leaves another framebuffer bound.</summary>
    public void Prepare(Camera camera)
    {
        all.Clear();
        FlatNodes.Clear();
        movingShade.Clear();
        Gather(camera.Subject ?? Stage.Root, camera, camera.Node.Position, 1);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Enable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        if (hasShadows = Lighting.Shadows && camera.ShadowDistance > 0)
            DrawShadowMap(camera);
    }

    /// <summary>Solid meshes near to far, then see-through ones far to near. Leaves the depth test on and depth writes off.</summary>
    public void Draw(Camera camera, in Target target)
    {
        var toClip = camera.View * camera.Projection;
        seen.Clear();
        foreach (var item in all)
            if (IsInside(item.Bounds, toClip))
                seen.Add(item);
        // What casts no shadow is ground: drawn last, most of it is hidden already.
        seen.Sort(static (a, b) => (b.View.Material.CastsShadow, a.Distance).CompareTo((a.View.Material.CastsShadow, b.Distance)));

        ShaderProgram? program = null;
        drawn.Clear();
        if (KeepsStill(camera, target, toClip) is { } setting)
        {
            if (picture.BeginDrawing(setting, KeptSet()))
            {
                gl.BindTexture(TextureTarget.Texture2D, still.Texture);
                keeping = true;
                foreach (var item in kept)
                    DrawRange(item, 0, item.View.Mesh.OpaqueCount);
                keeping = false;
            }
            picture.CopyInto(target);
            picture.Relight(ShadedAreas(toClip), ((int)target.Viewport.Width, (int)target.Viewport.Height), shadowMap, still.Texture);
            program = null;
            foreach (var item in seen)
                if (item.Alpha >= 1 && !IsKept(item))
                    drawn.Add(item);
        }
        else
        {
            foreach (var item in seen)
                if (item.Alpha >= 1)
                    drawn.Add(item);
        }
        gl.BindTexture(TextureTarget.Texture2D, shadowMap);
        foreach (var item in drawn)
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

    // Only a camera that clears its view starts from a picture, and only with the hard shadows of software OpenGL, which
    // spends most of a frame on what stands still.
    StillPicture.Setting? KeepsStill(Camera camera, in Target target, in Matrix4x4 toClip)
    {
        if (SoftShadows || target.Samples > 0 || !KeepsStillPictures || camera.Background is not { } background)
            return null;
        WantsPicture = true;
        if (target.Framebuffer == 0)
            return null;
        var setting = new StillPicture.Setting(camera, target, toClip, background, hasShadows, hasShadows ? toShadow : default,
            hasShadows ? still.Version : 0, Lighting.Sun, camera.GroundHeight, Lighting.Fog && camera.DrawsScreen, Lighting.FogColor, Lighting.FogRange);
        return picture.Serves(setting) ? setting : null;
    }

    /// <summary>Gathers the solid meshes seen that have been as they are for a while, and adds them up.</summary>
    (long Sum, int Count) KeptSet()
    {
        kept.Clear();
        (long Sum, int Count) set = (0, 0);
        foreach (var item in seen)
            if (IsKept(item))
            {
                kept.Add(item);
                StillPicture.Count(ref set, item);
            }
        return set;
    }

    static bool IsKept(in Item item) => item.Alpha >= 1 && item.Unchanged >= Stillness.StillFrames && !item.View.Material.Ripples;

    // Where, in clip space, a moving mesh's shadow may fall on a kept mesh. Lighting more pixels again than that changes nothing.
    List<Vector4> ShadedAreas(in Matrix4x4 toClip)
    {
        shaded.Clear();
        foreach (var shade in movingShade)
        {
            // One rectangle around the shadow on all that it falls on.
            var area = new Vector4(1, 1, -1, -1);
            foreach (var item in kept)
                if (ShadowOn(shade, item.Bounds) is { } met && OnScreen(met, toClip) is var part)
                    area = new Vector4(MathF.Min(area.X, part.X), MathF.Min(area.Y, part.Y), MathF.Max(area.Z, part.Z), MathF.Max(area.W, part.W));
            if (area.X < area.Z && area.Y < area.W)
                shaded.Add(area);
        }
        return shaded;
    }

    /// <summary>The box around where the shadow of one box may fall in another, or null where it cannot.</summary>
    static Bounds? ShadowOn(in Bounds caster, in Bounds receiver)
    {
        const float LowSun = 0.05f;
        var sun = Lighting.Sun;
        if (sun.Y < LowSun)
            return receiver;
        // The shadow of each corner runs away from the sun; within the receiver's heights it lies between two points.
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(corner % 2 == 0 ? caster.Min.X : caster.Max.X, corner / 2 % 2 == 0 ? caster.Min.Y : caster.Max.Y, corner / 4 == 0 ? caster.Min.Z : caster.Max.Z);
            foreach (float height in (ReadOnlySpan<float>)[receiver.Min.Y, receiver.Max.Y])
            {
                var shadow = point - sun * MathF.Max(0, (point.Y - height) / sun.Y);
                (min, max) = (Vector3.Min(min, shadow), Vector3.Max(max, shadow));
            }
        }
        (min, max) = (Vector3.Max(min, receiver.Min), Vector3.Min(max, receiver.Max));
        return Vector3.LessThanOrEqualAll(min, max) ? new Bounds(min, max) : null;
    }

    /// <summary>The rectangle of clip space, as min x, min y, max x, max y, that covers a box; all of it if the box reaches behind the eye.</summary>
    static Vector4 OnScreen(in Bounds box, in Matrix4x4 toClip)
    {
        Vector2 min = new(1), max = new(-1);
        for (int corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(corner % 2 == 0 ? box.Min.X : box.Max.X, corner / 2 % 2 == 0 ? box.Min.Y : box.Max.Y, corner / 4 == 0 ? box.Min.Z : box.Max.Z);
            var clip = Vector4.Transform(new Vector4(point, 1), toClip);
            if (clip.W < 1e-3f)
                return new Vector4(-1, -1, 1, 1);
            var at = new Vector2(clip.X, clip.Y) / clip.W;
            (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
        }
        (min, max) = (Vector2.Clamp(min, -Vector2.One, Vector2.One), Vector2.Clamp(max, -Vector2.One, Vector2.One));
        return new Vector4(min, max.X, max.Y);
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
            {
                float alpha = opacity * view.Material.Tint.A;
                var (inPlace, unchanged) = stillness.Of(view, alpha);
                all.Add(new Item(view, box, alpha, Vector3.DistanceSquared(eye, box.Centre), inPlace, unchanged));
                Seen(view.Mesh);
                if (view.ShadowMesh is { } shadow)
                    Seen(shadow);
            }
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
            still.CopyInto(shadowBuffer);
        }
        else
        {
            // Only where the moving ones stood in the last frame does the whole map differ from the still one.
            foreach (var area in movedOver)
                still.CopyInto(shadowBuffer, area);
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, shadowBuffer);
        gl.Viewport(1, 1, (uint)shadowSide - 2, (uint)shadowSide - 2);
        movingShade.Clear();
        foreach (var item in movingCasters)
        {
            DrawShadow(item, inner);
            AddShade(Shade(item));
        }
        movedOver.Clear();
        foreach (var shade in movingShade)
            movedOver.Add(TexelsOf(shade, inner));
        gl.Enable(EnableCap.ScissorTest);
    }

    /// <summary>The texels of the shadow map that a box covers, with one to spare on each side.</summary>
    (int X, int Y, int Width, int Height) TexelsOf(in Bounds box, in Matrix4x4 toMap)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(corner % 2 == 0 ? box.Min.X : box.Max.X, corner / 2 % 2 == 0 ? box.Min.Y : box.Max.Y, corner / 4 == 0 ? box.Min.Z : box.Max.Z);
            var at = Vector4.Transform(new Vector4(point, 1), toMap);
            var texel = (new Vector2(at.X, at.Y) / at.W * 0.5f + new Vector2(0.5f)) * shadowSide;
            (min, max) = (Vector2.Min(min, texel), Vector2.Max(max, texel));
        }
        int left = Math.Clamp((int)MathF.Floor(min.X) - 1, 0, shadowSide), bottom = Math.Clamp((int)MathF.Floor(min.Y) - 1, 0, shadowSide);
        int right = Math.Clamp((int)MathF.Ceiling(max.X) + 1, 0, shadowSide), top = Math.Clamp((int)MathF.Ceiling(max.Y) + 1, 0, shadowSide);
        return (left, bottom, right - left, top - bottom);
    }

    // The parts of one cat or ride lie in one another: one box for them all is fewer pixels to light again. Boxes that only
    // touch are kept apart, so that a crowd does not become one box.
    void AddShade(Bounds shade)
    {
        const float Waste = 1.5f;
        for (int i = 0; i < movingShade.Count; i++)
            if (movingShade[i].Union(shade) is var both && Volume(both) <= Waste * (Volume(movingShade[i]) + Volume(shade)))
            {
                movingShade[i] = movingShade[i].Union(shade);
                return;
            }
        movingShade.Add(shade);

        static float Volume(in Bounds box) => box.Size.X * box.Size.Y * box.Size.Z;
    }

    // A moving mesh's box, widened by how far a shadow lookup reaches past a texel.
    Bounds Shade(in Item item)
    {
        const float ReachTexels = 6;
        var margin = new Vector3(ReachTexels * shadowTexel);
        return new Bounds(item.Bounds.Min - margin, item.Bounds.Max + margin);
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
        var mesh = item.View.ShadowMesh ?? item.View.Mesh;
        Submit(item, mesh, 0, mesh.OpaqueCount);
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
        var kind = (look.Ripples, hasShadows, SoftShadows, keeping);
        if (!programs.TryGetValue(kind, out var program))
            programs[kind] = program = new ShaderProgram(
                gl, MeshShaders.Vertex, MeshShaders.Fragment, look.Ripples ? "WATER" : "DRY", !hasShadows ? "NO_SHADOW" : SoftShadows ? "SOFT" : "HARD", keeping ? StillPicture.Define : "SHOWN");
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

    void Submit(in Item item, int first, int count) => Submit(item, item.View.Mesh, first, count);

    void Submit(in Item item, Mesh mesh, int first, int count)
    {
        gl.FrontFace(item.View.Node.ToWorld.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        ref var uploaded = ref CollectionsMarshal.GetValueRefOrAddDefault(arrays, mesh, out bool known);
        if (!known)
            uploaded = Upload(mesh);
        gl.BindVertexArray(uploaded.Array);
        if (ShortIndexes(mesh))
            gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedShort, (void*)(first * sizeof(ushort)));
        else
            gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(first * sizeof(int)));
    }

    // A mesh as the drawing keeps it: each of the normal's three parts in ten bits, the indexes in two bytes where they fit.
    // The drawing's copies of the meshes take some two thirds of the room they would as they are built.
    static bool ShortIndexes(Mesh mesh) => mesh.Vertices.Length <= ushort.MaxValue + 1;

    [StructLayout(LayoutKind.Sequential)]
    readonly record struct PackedVertex(Vector3 Position, uint Normal, uint Color)
    {
        public static PackedVertex Of(in Vertex vertex) => new(vertex.Position, Pack(vertex.Normal), vertex.Color);

        // x, y and z in steps of 1/511 as signed ten-bit numbers, x in the lowest bits, as the drawing reads them back.
        static uint Pack(Vector3 normal)
        {
            var steps = Vector3.Round(Vector3.Clamp(normal, -Vector3.One, Vector3.One) * 511);
            return ((uint)(int)steps.X & 0x3FF) | ((uint)(int)steps.Y & 0x3FF) << 10 | ((uint)(int)steps.Z & 0x3FF) << 20;
        }
    }

    Uploaded Upload(Mesh mesh)
    {
        uint array = gl.GenVertexArray(), vertexBuffer = gl.GenBuffer(), indexBuffer = gl.GenBuffer();
        gl.BindVertexArray(array);
        var vertices = new PackedVertex[mesh.Vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
            vertices[i] = PackedVertex.Of(mesh.Vertices[i]);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData<PackedVertex>(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        if (ShortIndexes(mesh))
        {
            var indexes = new ushort[mesh.Indexes.Length];
            for (int i = 0; i < indexes.Length; i++)
                indexes[i] = (ushort)mesh.Indexes[i];
            gl.BufferData<ushort>(BufferTargetARB.ElementArrayBuffer, indexes, BufferUsageARB.StaticDraw);
        }
        else
            gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, mesh.Indexes, BufferUsageARB.StaticDraw);
        ShaderProgram.Input(gl, 0, 3, VertexAttribPointerType.Float, sizeof(PackedVertex), 0);
        ShaderProgram.Input(gl, 1, 4, VertexAttribPointerType.Int2101010Rev, sizeof(PackedVertex), 12);
        ShaderProgram.Input(gl, 2, 4, VertexAttribPointerType.UnsignedByte, sizeof(PackedVertex), 16);
        return new Uploaded(array, vertexBuffer, indexBuffer, frame);
    }

    /// <param name="InPlace">Frames for which the mesh has kept its place.</param>
    /// <param name="Unchanged">Frames for which it has kept its place and its look.</param>
    internal readonly record struct Item(MeshView View, Bounds Bounds, float Alpha, float Distance, int InPlace, int Unchanged);
}
