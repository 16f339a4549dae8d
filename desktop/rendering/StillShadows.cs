using Silk.NET.OpenGL;

namespace Velmira.Desktop;

/// <summary>
/// The sun's shadow map of the meshes that stand still: a mesh whose place has not changed for a while counts as still, and
/// the map is drawn again only when the set of still meshes or the map's own place changes.
/// </summary>
sealed class StillShadows
{
    /// <summary>Frames a mesh must keep its place before it counts as still, so that one that pauses does not redraw the map.</summary>
    const int StillFrames = 20;

    /// <summary>Meshes not seen for this many frames are forgotten.</summary>
    const int ForgetFrames = 120;

    readonly GL gl;
    readonly int side;
    readonly Dictionary<MeshView, Track> tracks = [];
    readonly List<MeshView> forgotten = [];
    Matrix4x4 drawnFor;
    (long Sum, int Count) drawnSet = (0, -1);
    int frame;

    public StillShadows(GL gl, int side)
    {
        (this.gl, this.side) = (gl, side);
        (_, Buffer) = DepthTarget(gl, side);
    }

    /// <summary>A square depth texture of the side and a framebuffer that draws depths only into it.</summary>
    public static unsafe (uint Texture, uint Framebuffer) DepthTarget(GL gl, int side)
    {
        uint texture = gl.GenTexture(), framebuffer = gl.GenFramebuffer();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent16, (uint)side, (uint)side, 0, PixelFormat.DepthComponent, PixelType.UnsignedShort, null);
        Atlas.SmoothAndClamp(gl);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        return (texture, framebuffer);
    }

    /// <summary>The framebuffer of the still meshes' map.</summary>
    public uint Buffer { get; }

    /// <summary>Sorts the casters into <paramref name="still"/> and <paramref name="moving"/>, in their order; true when the still ones must be drawn again.</summary>
    public bool Sort(List<MeshRenderer.Item> casters, in Matrix4x4 toShadow, List<MeshRenderer.Item> still, List<MeshRenderer.Item> moving)
    {
        frame++;
        still.Clear();
        moving.Clear();
        (long Sum, int Count) set = (0, 0);
        foreach (var item in casters)
        {
            var view = item.View;
            var world = view.Node.ToWorld;
            ref var track = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(tracks, view, out bool known);
            track.Still = known && track.World == world && track.Mesh == view.Mesh ? track.Still + 1 : 0;
            (track.World, track.Mesh, track.Seen) = (world, view.Mesh, frame);
            if (track.Still < StillFrames)
            {
                moving.Add(item);
                continue;
            }
            still.Add(item);
            set = (set.Sum + HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(view), System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(view.Mesh)), set.Count + 1);
        }
        if (frame % ForgetFrames == 0)
            Forget();
        if (set == drawnSet && toShadow == drawnFor)
            return false;
        (drawnSet, drawnFor) = (set, toShadow);
        return true;
    }

    /// <summary>Copies the still meshes' depths into another framebuffer of the same size.</summary>
    public void CopyInto(uint framebuffer)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Buffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        gl.BlitFramebuffer(0, 0, side, side, 0, 0, side, side, ClearBufferMask.DepthBufferBit, BlitFramebufferFilter.Nearest);
    }

    void Forget()
    {
        foreach (var (view, track) in tracks)
            if (frame - track.Seen > ForgetFrames)
                forgotten.Add(view);
        foreach (var view in forgotten)
            tracks.Remove(view);
        forgotten.Clear();
    }

    struct Track
    {
        public Matrix4x4 World;
        public Mesh Mesh;
        public int Still, Seen;
    }
}
