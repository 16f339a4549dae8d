/*
 * Compiles and links the two shaders on construction, throwing with the driver's log if a step
 * fails, then sets uniforms through a cache of their locations. Set writes to whichever program is
 * in use, so call Use first.
 */
using Silk.NET.OpenGL;

namespace Velmira.Desktop;

/// <summary>A linked pair of shaders with its uniforms by name.</summary>
sealed unsafe class ShaderProgram
{
    readonly GL gl;
    readonly uint program;
    readonly Dictionary<string, int> locations = [];

    public ShaderProgram(GL gl, string vertex, string fragment, params string[] defines)
    {
        this.gl = gl;
        program = gl.CreateProgram();
        // GLSL wants the version line ahead of all other code, so the sources carry none and the
        // defines come after it.
        string header = "#version 330 core\n" + string.Concat(defines.Select(name => $"#define {name}\n"));
        foreach (var (type, source) in new[] { (ShaderType.VertexShader, vertex), (ShaderType.FragmentShader, fragment) })
        {
            uint shader = gl.CreateShader(type);
            gl.ShaderSource(shader, header + source);
            gl.CompileShader(shader);
            if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
                throw new InvalidOperationException(gl.GetShaderInfoLog(shader));
            gl.AttachShader(program, shader);
        }
        gl.LinkProgram(program);
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException(gl.GetProgramInfoLog(program));
    }

    /// <summary>Describes one input of the bound vertex array; bytes are read as fractions.</summary>
    public static void Input(GL gl, uint index, int count, VertexAttribPointerType type, int stride, int offset)
    {
        gl.EnableVertexAttribArray(index);
        // The offset refers to the buffer bound to ArrayBuffer at this moment. Types other than
        // Float are normalised, so byte 255 reads as 1.0.
        gl.VertexAttribPointer(index, count, type, type != VertexAttribPointerType.Float, (uint)stride, (void*)offset);
    }

    public void Use() => gl.UseProgram(program);

    /// <summary>
    /// Not transposed: the rows of Matrix4x4 are read as columns, which suits the shaders'
    /// matrix-times-vector order.
    /// </summary>
    public void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Location(name), 1, false, (float*)&value);

    public void Set(string name, Vector4 value) => gl.Uniform4(Location(name), value);

    public void Set(string name, int value) => gl.Uniform1(Location(name), value);

    public void Set(string name, Color value) => Set(name, new Vector4(value.R, value.G, value.B, value.A));

    /// <summary>
    /// A name the linked program lacks gives -1, which is cached too; OpenGL silently ignores
    /// values set there.
    /// </summary>
    int Location(string name) => locations.TryGetValue(name, out int known) ? known : locations[name] = gl.GetUniformLocation(program, name);
}
