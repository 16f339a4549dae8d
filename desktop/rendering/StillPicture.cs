using Silk.NET.OpenGL;

namespace Velmira.Desktop;

/// <summary>Where a camera draws: the framebuffer, its size and samples, and the viewport and scissor in its pixels.</summary>
readonly record struct Target(uint Framebuffer, (int Width, int Height) Size, uint Samples, (int X, int Y, uint Width, uint Height) Viewport, (int X, int Y, uint Width, uint Height) Scissor);

/// <summary>
/// A camera's picture of the solid meshes that have stood still and unchanged for a while (see <see cref="Stillness"/>), lit
/// by the still shadows, with its depths and, for each pixel, the sunlight that a shadow takes away and where in the shadow
/// map it looks. A frame starts from a copy of it; where a moving shadow may fall, the pixels are lit again from the whole
/// shadow map; then the rest is drawn. It is drawn again only when those meshes, the camera, the light or the still shadows
/// change, and is not used while the camera moves. The pixels are those of drawing everything, to a step of the colour.
/// </summary>
sealed unsafe class StillPicture
{
    /// <summary>The outputs that the mesh shader adds when it draws into the picture.</summary>
    public const string Define = "KEPT";

    const string CornerSource = """
        layout(location = 0) in vec2 corner;
        void main() { gl_Position = vec4(corner, 0.0, 1.0); }
        """;

    // The shadows are those of the mesh shader's hard shadows; the picture is only kept where those are drawn.
    const string RelightSource = """
        uniform sampler2DShadow shadowMap, stillMap;
        uniform sampler2D keptColor, keptSun, keptPlace;
        layout(location = 0) out vec4 result;
        void main() {
            ivec2 at = ivec2(gl_FragCoord.xy);
            vec3 sun = texelFetch(keptSun, at, 0).rgb * 2.0, place = texelFetch(keptPlace, at, 0).xyz;
            result = texelFetch(keptColor, at, 0) + vec4(sun * (texture(shadowMap, place) - texture(stillMap, place)), 0.0);
        }
        """;

    /// <summary>The side, in pixels, of the cells in which the areas to light again are gathered, so that no pixel is lit twice.</summary>
    const int Cell = 8;

    readonly GL gl;
    readonly uint framebuffer, color, sun, place, depth, shownBuffer, shown, corners, cornerArray;
    readonly ShaderProgram relight;
    readonly List<Vector2> cornerList = [];
    bool[] cells = [];
    (int Width, int Height) size;
    Setting drawnFor, lastAsked;
    (long Sum, int Count) drawnSet = (0, -1);
    bool shownStale;

    public StillPicture(GL gl)
    {
        this.gl = gl;
        (framebuffer, color, sun, place, depth) = (gl.GenFramebuffer(), gl.GenTexture(), gl.GenTexture(), gl.GenTexture(), gl.GenRenderbuffer());
        (shownBuffer, shown) = (gl.GenFramebuffer(), gl.GenTexture());
        relight = new ShaderProgram(gl, CornerSource, RelightSource);
        relight.Use();
        foreach (var (name, unit) in (ReadOnlySpan<(string, int)>)[("shadowMap", 0), ("stillMap", 1), ("keptColor", 2), ("keptSun", 3), ("keptPlace", 4)])
            relight.Set(name, unit);
        gl.BindVertexArray(cornerArray = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, corners = gl.GenBuffer());
        ShaderProgram.Input(gl, 0, 2, VertexAttribPointerType.Float, sizeof(Vector2), 0);
    }

    /// <summary>All that the kept picture depends on besides the meshes in it.</summary>
    public readonly record struct Setting(Camera? Camera, Target Target, Matrix4x4 ToClip, Color Background, bool Shadows,
        Matrix4x4 ToShadow, int ShadowsVersion, Vector3 Sun, float GroundHeight, bool Fog, Color FogColor, (float, float) FogRange);

    /// <summary>Whether the picture can serve a frame of this setting: only once the view has held for a frame, so that a moving camera costs nothing.</summary>
    public bool Serves(in Setting setting)
    {
        // New still shadows redraw the picture at once; they come and go while the camera rests.
        var view = setting with { ShadowsVersion = 0 };
        bool steady = view == lastAsked;
        lastAsked = view;
        return steady;
    }

    /// <summary>Adds a mesh to a set of kept meshes; a set that changes in any mesh's place or look adds up to another value.</summary>
    public static void Count(ref (long Sum, int Count) set, in MeshRenderer.Item item)
    {
        var view = item.View;
        int mesh = HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(view), System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(view.Mesh),
            view.Node.ToWorld, view.Material.Tint, view.Material.Gloss, view.Material.Glow, item.Alpha);
        set = (set.Sum + mesh, set.Count + 1);
    }

    /// <summary>Binds the picture's framebuffer to be drawn anew and clears it, or returns false when what it holds is still right.</summary>
    public bool BeginDrawing(in Setting setting, (long Sum, int Count) set)
    {
        if (setting == drawnFor && set == drawnSet)
            return false;
        (drawnFor, drawnSet) = (setting, set);
        Fit(setting.Target.Size);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        var background = setting.Background;
        gl.ClearBuffer(BufferKind.Color, 0, [background.R, background.G, background.B, 1]);
        gl.ClearBuffer(BufferKind.Color, 1, [0f, 0, 0, 0]);
        gl.ClearBuffer(BufferKind.Color, 2, [0f, 0, 0, 0]);
        gl.ClearBuffer(BufferKind.Depth, 0, [1f]);
        shownStale = true;
        return true;
    }

    /// <summary>Copies the picture and its depths into the viewport of the target, and binds the target.</summary>
    public void CopyInto(in Target target)
    {
        var (x, y, width, height) = target.Viewport;
        // The colours are turned to the window's bytes once for each picture drawn, not in every frame's copy.
        if (shownStale)
        {
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
            gl.ReadBuffer(ReadBufferMode.ColorAttachment0);
            gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, shownBuffer);
            gl.BlitFramebuffer(0, 0, size.Width, size.Height, 0, 0, size.Width, size.Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
            shownStale = false;
        }
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, shownBuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target.Framebuffer);
        gl.BlitFramebuffer(x, y, x + (int)width, y + (int)height, x, y, x + (int)width, y + (int)height,
            ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.Framebuffer);
    }

    /// <summary>Lights the pixels of the bound target in these areas of clip space again with the whole shadow map, each pixel once however the areas overlap. Leaves no depth test, and a mesh program unbound.</summary>
    public void Relight(List<Vector4> areas, (int Width, int Height) viewport, uint shadowMap, uint stillMap)
    {
        if (areas.Count == 0)
            return;
        Cover(areas, viewport);
        if (cornerList.Count == 0)
            return;
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        relight.Use();
        foreach (var (unit, texture) in (ReadOnlySpan<(int, uint)>)[(0, shadowMap), (1, stillMap), (2, color), (3, sun), (4, place)])
        {
            gl.ActiveTexture(TextureUnit.Texture0 + unit);
            gl.BindTexture(TextureTarget.Texture2D, texture);
        }
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindVertexArray(cornerArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, corners);
        gl.BufferData<Vector2>(BufferTargetARB.ArrayBuffer, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(cornerList), BufferUsageARB.StreamDraw);
        gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)cornerList.Count);
        gl.Enable(EnableCap.CullFace);
        gl.Enable(EnableCap.DepthTest);
    }

    // The cells that the areas touch, as runs of cells along each row: a few hundred rectangles at most, where the areas of a
    // crowd's shadows lie across one another and would light much of the view two or three times.
    void Cover(List<Vector4> areas, (int Width, int Height) viewport)
    {
        int across = (viewport.Width + Cell - 1) / Cell, down = (viewport.Height + Cell - 1) / Cell;
        if (cells.Length < across * down)
            cells = new bool[across * down];
        Array.Clear(cells, 0, across * down);
        var toCells = new Vector2(viewport.Width, viewport.Height) / (2 * Cell);
        foreach (var area in areas)
        {
            int left = Math.Max(0, (int)MathF.Floor((area.X + 1) * toCells.X)), bottom = Math.Max(0, (int)MathF.Floor((area.Y + 1) * toCells.Y));
            int right = Math.Min(across, (int)MathF.Ceiling((area.Z + 1) * toCells.X)), top = Math.Min(down, (int)MathF.Ceiling((area.W + 1) * toCells.Y));
            for (int row = bottom; row < top; row++)
                Array.Fill(cells, true, row * across + left, Math.Max(0, right - left));
        }
        cornerList.Clear();
        for (int row = 0; row < down; row++)
            for (int column = 0; column < across; column++)
            {
                if (!cells[row * across + column])
                    continue;
                int start = column;
                while (column + 1 < across && cells[row * across + column + 1])
                    column++;
                Vector2 min = new Vector2(start, row) / toCells - Vector2.One, max = Vector2.Min(Vector2.One, new Vector2(column + 1, row + 1) / toCells - Vector2.One);
                Vector2 upLeft = new(min.X, max.Y), downRight = new(max.X, min.Y);
                cornerList.Add(min);
                cornerList.Add(upLeft);
                cornerList.Add(max);
                cornerList.Add(min);
                cornerList.Add(max);
                cornerList.Add(downRight);
            }
    }

    /// <summary>Gives the picture's memory back; it is made again when a camera next starts from it.</summary>
    public void Release()
    {
        if (size == default)
            return;
        Fit(default);
        (drawnFor, drawnSet) = (default, (0, -1));
    }

    void Fit((int Width, int Height) wanted)
    {
        if (size == wanted)
            return;
        size = wanted;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        // The colour may pass 1 before a moving shadow takes its share away; the sunlight, below 1 with the glossiest
        // surface, is kept at half in ten bits, a step far below the window's; the shadow map's places are kept to a 16-bit
        // step, as fine as the map's depths and far below a texel.
        Attach(color, InternalFormat.Rgba16f, PixelFormat.Rgba, PixelType.Float, 0);
        Attach(sun, InternalFormat.Rgb10A2, PixelFormat.Rgba, PixelType.UnsignedInt2101010Rev, 1);
        Attach(place, InternalFormat.Rgba16, PixelFormat.Rgba, PixelType.UnsignedShort, 2);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depth);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.DepthComponent24, (uint)size.Width, (uint)size.Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, depth);
        gl.DrawBuffers([DrawBufferMode.ColorAttachment0, DrawBufferMode.ColorAttachment1, DrawBufferMode.ColorAttachment2]);
        // What a frame copies: the colours in the window's bytes, beside the same depths.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, shownBuffer);
        Attach(shown, InternalFormat.Rgba8, PixelFormat.Rgba, PixelType.UnsignedByte, 0);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, depth);
        shownStale = true;
    }

    void Attach(uint texture, InternalFormat format, PixelFormat layout, PixelType type, int slot)
    {
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)size.Width, (uint)size.Height, 0, layout, type, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Nearest);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0 + slot, TextureTarget.Texture2D, texture, 0);
    }
}
