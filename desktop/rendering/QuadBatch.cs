/*
 * Gathers quads as four vertices each in a fixed array and draws them as indexed triangles. Add
 * flushes by itself when the texture or grey flag changes or the array is full; the owner must
 * call Flush after the last quad and before changing anything the waiting quads depend on, such as
 * the scissor or framebuffer. Flush turns blending on but leaves the blend function to the caller.
 */
using Silk.NET.OpenGL;

namespace Velmira.Desktop;

/// <summary>Collects textured quads and draws each run that shares a texture in one call. Colours are premultiplied.</summary>
sealed unsafe class QuadBatch
{
    /// <summary>
    /// Counted in quads: 2048 of them take 8192 vertices and 12288 indices.
    /// </summary>
    const int Capacity = 2048;

    const string VertexSource = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec2 uv;
        layout(location = 2) in vec4 color;
        uniform mat4 toClip;
        out vec2 vUv;
        out vec4 vColor;
        void main() { gl_Position = toClip * vec4(position, 1.0); vUv = uv; vColor = color; }
        """;

    /// <summary>
    /// The grey lift is scaled by alpha, so a fully transparent premultiplied pixel stays black and
    /// adds nothing.
    /// </summary>
    const string FragmentSource = """
        uniform sampler2D picture;
        in vec2 vUv;
        in vec4 vColor;
        out vec4 result;
        void main() {
        #ifdef PLAIN
            result = vColor;
        #else
            result = texture(picture, vUv) * vColor;
        #endif
        #ifdef GREY
            result.rgb = vec3(dot(result.rgb, vec3(0.27, 0.52, 0.11)) + 0.08 * result.a) * vec3(1.0, 0.99, 1.03);
        #endif
        }
        """;

    readonly GL gl;
    readonly ShaderProgram textured, grey, plain;
    readonly uint array, buffer;
    readonly QuadVertex[] vertices = new QuadVertex[Capacity * 4];
    (uint Texture, bool Grey) state;
    int count;

    public QuadBatch(GL gl)
    {
        this.gl = gl;
        textured = new ShaderProgram(gl, VertexSource, FragmentSource);
        grey = new ShaderProgram(gl, VertexSource, FragmentSource, "GREY");
        plain = new ShaderProgram(gl, VertexSource, FragmentSource, "PLAIN");
        gl.BindVertexArray(array = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer = gl.GenBuffer());
        // The vertex array remembers this binding, so Flush need not bind the indices again.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        int[] pattern = [0, 1, 2, 0, 2, 3];
        // Index 7 belongs to quad 1 and is its second corner in the pattern: 4 + 1 = vertex 5.
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, [.. Enumerable.Range(0, Capacity * 6).Select(i => i / 6 * 4 + pattern[i % 6])], BufferUsageARB.StaticDraw);
        ShaderProgram.Input(gl, 0, 3, VertexAttribPointerType.Float, sizeof(QuadVertex), 0);
        // Offsets follow the field order of QuadVertex: 12 bytes of position, then 8 of uv.
        ShaderProgram.Input(gl, 1, 2, VertexAttribPointerType.Float, sizeof(QuadVertex), 12);
        ShaderProgram.Input(gl, 2, 4, VertexAttribPointerType.UnsignedByte, sizeof(QuadVertex), 20);
    }

    /// <summary>Change it only after a flush.</summary>
    public Matrix4x4 ToClip { get; set; }

    public void Add(in Region region, in Brush brush, in Corner a, in Corner b, in Corner c, in Corner d)
    {
        // Flush reads the old state, so it must run before the new one is stored. Vertices come in
        // fours, so a full array is met exactly.
        if (state != (region.Texture, brush.Grey) || count == vertices.Length)
            Flush();
        state = (region.Texture, brush.Grey);
        foreach (ref readonly var corner in (ReadOnlySpan<Corner>)[a, b, c, d])
        {
            float alpha = corner.Color.A * brush.Opacity;
            // Zero alpha under One, OneMinusSrcAlpha blending leaves the destination whole, so the
            // colour is added to it.
            var color = corner.Color.WithAlpha(brush.Additive ? 0 : 1) * new Color(alpha, alpha, alpha, alpha);
            vertices[count++] = new QuadVertex(corner.Position, region.Uv.PointAt(corner.Uv), color.Packed);
        }
    }

    public void Flush()
    {
        if (count == 0)
            return;
        // Texture 0 selects the plain program whatever the grey flag says.
        var program = state.Texture == 0 ? plain : state.Grey ? grey : textured;
        program.Use();
        program.Set("toClip", ToClip);
        gl.Enable(EnableCap.Blend);
        gl.BindTexture(TextureTarget.Texture2D, state.Texture);
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.BufferData<QuadVertex>(BufferTargetARB.ArrayBuffer, vertices.AsSpan(0, count), BufferUsageARB.StreamDraw);
        // Each 4 vertices use 6 indices; null means the start of the bound index buffer.
        gl.DrawElements(PrimitiveType.Triangles, (uint)(count / 4 * 6), DrawElementsType.UnsignedInt, null);
        count = 0;
    }

    readonly record struct QuadVertex(Vector3 Position, Vector2 Uv, uint Color);
}
