/*
 * Keeps a colour and a depth renderbuffer behind one framebuffer, whose name stays the same while
 * their storage follows the size asked for. Fit must come before drawing or copying, since it
 * gives the buffers their storage. ResolveInto and CopyInto then blit from the surface and leave
 * the read and draw framebuffer bindings changed.
 */
using Silk.NET.OpenGL;

namespace Velmira.Desktop;

/// <summary>An off-screen colour and depth buffer.</summary>
sealed class Surface(GL gl, uint samples)
{
    readonly uint framebuffer = gl.GenFramebuffer(), color = gl.GenRenderbuffer(), depth = gl.GenRenderbuffer();
    (int Width, int Height) size;

    public uint Samples => samples;

    public (int Width, int Height) Size => size;

    public uint Fit(int width, int height)
    {
        // An unchanged size returns before anything is bound, so a caller cannot count on the
        // framebuffer being bound afterwards.
        if (size == (width, height))
            return framebuffer;
        // Attach reads the size and works on the bound framebuffer, so both are set before it
        // runs.
        size = (width, height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        Attach(color, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        Attach(depth, InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment);
        return framebuffer;
    }

    /// <summary>Gives the buffers' memory back; the next <see cref="Fit"/> makes them again.</summary>
    public void Release()
    {
        // Empty storage replaces the old one while the GL names live on; a surface that is already
        // empty is skipped.
        if (size != default)
            Fit(0, 0);
    }

    public void ResolveInto(uint other)
    {
        // The scissor would cut the blit, and it stays off afterwards.
        gl.Disable(EnableCap.ScissorTest);
        CopyInto(other, (0, 0, (uint)size.Width, (uint)size.Height), ClearBufferMask.ColorBufferBit);
    }

    /// <summary>Copies an area into the same place of another framebuffer of the same kind; the scissor, if on, still cuts it.</summary>
    public void CopyInto(uint other, (int X, int Y, uint Width, uint Height) area, ClearBufferMask what)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, other);
        int right = area.X + (int)area.Width, top = area.Y + (int)area.Height;
        gl.BlitFramebuffer(area.X, area.Y, right, top, area.X, area.Y, right, top, what, BlitFramebufferFilter.Nearest);
    }

    void Attach(uint buffer, InternalFormat format, FramebufferAttachment slot)
    {
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, (uint)size.Width, (uint)size.Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, slot, RenderbufferTarget.Renderbuffer, buffer);
    }
}
