using Silk.NET.OpenGL;

namespace Velmira.Desktop;

/// <summary>
/// The sun's shadow map of the meshes that stand still (see <see cref="Stillness"/>): the map is drawn again only when the
/// set of still meshes or the map's own place changes.
/// </summary>
sealed class StillShadows
{
    readonly GL gl;
    readonly int side;
    Matrix4x4 drawnFor;
    (long Sum, int Count) drawnSet = (0, -1);

    public StillShadows(GL gl, int side)
    {
        (this.gl, this.side) = (gl, side);
        (Texture, Buffer) = DepthTarget(gl, side);
    }

    /// <summary>A square depth texture of the side, read as shadows, and a framebuffer that draws depths only into it.</summary>
    public static unsafe (uint Texture, uint Framebuffer) DepthTarget(GL gl, int side)
    {
        uint texture = gl.GenTexture(), framebuffer = gl.GenFramebuffer();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent16, (uint)side, (uint)side, 0, PixelFormat.DepthComponent, PixelType.UnsignedShort, null);
        Atlas.SmoothAndClamp(gl);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        return (texture, framebuffer);
    }

    /// <summary>The still meshes' map, to read shadows from.</summary>
    public uint Texture { get; }

    /// <summary>The framebuffer of the still meshes' map.</summary>
    public uint Buffer { get; }

    /// <summary>Counts the drawings of the map, so that what was drawn with its shadows knows when they changed.</summary>
    public int Version { get; private set; }

    /// <summary>Sorts the casters into <paramref name="still"/> and <paramref name="moving"/>, in their order; true when the still ones must be drawn again.</summary>
    public bool Sort(List<MeshRenderer.Item> casters, in Matrix4x4 toShadow, List<MeshRenderer.Item> still, List<MeshRenderer.Item> moving)
    {
        still.Clear();
        moving.Clear();
        (long Sum, int Count) set = (0, 0);
        foreach (var item in casters)
        {
            if (item.InPlace < Stillness.StillFrames)
            {
                moving.Add(item);
                continue;
            }
            still.Add(item);
            set = (set.Sum + HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(item.View), System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(item.View.Mesh)), set.Count + 1);
        }
        if (set == drawnSet && toShadow == drawnFor)
            return false;
        (drawnSet, drawnFor) = (set, toShadow);
        Version++;
        return true;
    }

    /// <summary>Copies the still meshes' depths into another framebuffer of the same size.</summary>
    public void CopyInto(uint framebuffer) => CopyInto(framebuffer, (0, 0, side, side));

    /// <summary>Copies the still meshes' depths in an area of texels into the same place of another framebuffer of the same size.</summary>
    public void CopyInto(uint framebuffer, (int X, int Y, int Width, int Height) area)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Buffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        int right = area.X + area.Width, top = area.Y + area.Height;
        gl.BlitFramebuffer(area.X, area.Y, right, top, area.X, area.Y, right, top, ClearBufferMask.DepthBufferBit, BlitFramebufferFilter.Nearest);
    }
}
