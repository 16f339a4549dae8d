using Silk.NET.OpenGL;
using SkiaSharp;

namespace Velmira.Desktop;

/// <summary>Where the canvas lies in a surface, in pixels from its bottom left corner.</summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    /// <summary>Pixels to one canvas unit.</summary>
    public float Scale => Height / Canvas.Height;

    public static Letterbox In(int width, int height)
    {
        var size = Vector2.Max(Vector2.One, Vector2.Round(Canvas.Size * MathF.Min(width / Canvas.Width, height / Canvas.Height)));
        return new Letterbox((width - (int)size.X) / 2, (height - (int)size.Y) / 2, (int)size.X, (int)size.Y);
    }

    public (int X, int Y, uint Width, uint Height) PixelsOf(Rect screenArea)
    {
        var scale = new Vector2(Width, Height) / Canvas.Size;
        Vector2 min = Vector2.Round(screenArea.Min * scale), size = Vector2.Max(Vector2.Zero, Vector2.Round(screenArea.Max * scale) - min);
        return (X + (int)min.X, Y + (int)min.Y, (uint)size.X, (uint)size.Y);
    }
}

/// <summary>Draws the stage with OpenGL: the screen cameras in their order, then the canvases.</summary>
public sealed unsafe class Renderer : IPainter
{
    const uint Samples = 4;

    static readonly Rect WholeScreen = new(Vector2.Zero, Canvas.Size);
    static readonly Color Bars = 0x231A3A;
    static readonly Matrix4x4 CanvasToClip = Matrix4x4.CreateScale(new Vector3(new Vector2(2 * Canvas.UnitsPerWorldUnit) / Canvas.Size, 0));

    readonly GL gl;
    readonly QuadBatch batch;
    readonly FlatPictures pictures;
    readonly MeshRenderer meshes;
    readonly Surface smooth, plain, screen;
    Letterbox frame;
    Rect clip;
    uint target, targetSamples;
    (int Width, int Height) targetSize;
    (int X, int Y, uint Width, uint Height) scissor;

    public Renderer(GL gl)
    {
        this.gl = gl;
        string name = gl.GetStringS(StringName.Renderer);
        IsSoftware = new[] { "llvmpipe", "softpipe", "software", "basic render" }.Any(mark => name.Contains(mark, StringComparison.OrdinalIgnoreCase));
        (batch, pictures, meshes) = (new QuadBatch(gl), new FlatPictures(gl), new MeshRenderer(gl, IsSoftware));
        (smooth, plain, screen) = (new Surface(gl, Samples), new Surface(gl, 0), new Surface(gl, 0));
    }

    /// <summary>OpenGL runs on the processor, where multisampling costs too much.</summary>
    public bool IsSoftware { get; }

    /// <summary>Texts drawn so far that had to shrink below their smallest size.</summary>
    public ISet<string> CrampedTexts => pictures.Cramped;

    /// <summary>The pixels that the sprites' and texts' textures hold now.</summary>
    public long PicturePixels => pictures.Pixels;

    /// <summary>Frames that a picture with a texture of its own may go undrawn before the texture is let go.</summary>
    public const int PictureKeptFrames = Atlas.UnusedFrames;

    /// <summary>The meshes whose buffers are held now; one undrawn for <see cref="MeshKeptFrames"/> frames or more is let go.</summary>
    public int MeshesHeld => meshes.MeshesHeld;

    public const int MeshKeptFrames = MeshRenderer.ForgetMeshFrames;

    /// <summary>The triangles and draw calls of the last frame's 3D views, shadows aside.</summary>
    public (int Triangles, int Draws) Load => meshes.Load;

    public Quaternion Facing { get; private set; } = Quaternion.Identity;

    /// <summary>Whether a still world is drawn from a kept picture; off, each frame draws all of it, which looks the same.</summary>
    public bool KeepsStillPictures { get => meshes.KeepsStillPictures; set => meshes.KeepsStillPictures = value; }

    // Drawn off the screen and then copied to it when a kept picture of the world may be copied in with its depths.
    public void DrawToWindow(int width, int height)
    {
        if (IsSoftware && !meshes.WantsPicture)
        {
            Draw(0, 0, width, height);
            if (meshes.PictureForgotten)
                screen.Release();
            return;
        }
        var surface = IsSoftware ? screen : smooth;
        Draw(surface.Fit(width, height), surface.Samples, width, height);
        surface.ResolveInto(0);
    }

    /// <summary>Waits until the frame has really been drawn, for timing.</summary>
    public void Finish() => gl.Finish();

    /// <summary>Draws the canvas at its own size, multisampled, without touching the window.</summary>
    public SKBitmap Capture()
    {
        const int width = (int)Canvas.Width, height = (int)Canvas.Height;
        meshes.Fine = true;
        Draw(smooth.Fit(width, height), smooth.Samples, width, height);
        meshes.Fine = false;
        smooth.ResolveInto(plain.Fit(width, height));
        return Read(plain.Fit(width, height), width, height);
    }

    /// <summary>The last frame drawn to the window, as it was drawn.</summary>
    public SKBitmap Shown()
    {
        var (width, height) = targetSize;
        if (IsSoftware)
            return Read(target, width, height);
        smooth.ResolveInto(plain.Fit(width, height));
        return Read(plain.Fit(width, height), width, height);
    }

    SKBitmap Read(uint framebuffer, int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        var bitmap = new SKBitmap(width, height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        for (int row = 0; row < height; row++)
            gl.ReadPixels(0, height - 1 - row, (uint)width, 1, PixelFormat.Rgba, PixelType.UnsignedByte, (byte*)bitmap.GetPixels() + row * bitmap.RowBytes);
        return bitmap;
    }

    public byte[] CapturePng()
    {
        using var bitmap = Capture();
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    public void Quad(in Brush brush, Sprite? sprite, float detail, in Corner a, in Corner b, in Corner c, in Corner d) =>
        batch.Add(sprite is null ? pictures.White : pictures.Of(sprite, detail), brush, a, b, c, d);

    public void Text(in Brush brush, Label label)
    {
        var (region, area) = pictures.Of(label);
        var color = Color.White.WithAlpha(label.Color.A);
        area = new Rect(area.Min + label.Node.LocalRect.Min, area.Max + label.Node.LocalRect.Min);
        batch.Add(region, brush,
            brush.Corner(area.Min, Vector2.Zero, color), brush.Corner(area.PointAt(Vector2.UnitY), Vector2.UnitY, color),
            brush.Corner(area.Max, Vector2.One, color), brush.Corner(area.PointAt(Vector2.UnitX), Vector2.UnitX, color));
    }

    public void Clip(Rect screenArea)
    {
        batch.Flush();
        var (x, y, width, height) = scissor = frame.PixelsOf(clip = screenArea);
        gl.Scissor(x, y, width, height);
    }

    public void Scene(Camera camera, Rect screenArea)
    {
        var outerClip = clip;
        Clip(clip.Intersect(screenArea));
        meshes.Prepare(camera);
        Aim(screenArea);
        if (camera.Background is { } sky)
            gl.ClearColor(sky.R, sky.G, sky.B, 1);
        gl.Clear(camera.Background is null ? ClearBufferMask.DepthBufferBit : ClearBufferMask.DepthBufferBit | ClearBufferMask.ColorBufferBit);
        meshes.Draw(camera, new Target(target, targetSize, targetSamples, frame.PixelsOf(screenArea), scissor));

        (Facing, batch.ToClip) = (camera.Node.Rotation, camera.View * camera.Projection);
        foreach (var (a, b, c, d, color) in camera.Overlay)
            Quad(new Brush(this, Matrix4x4.Identity, 1), null, 1, new(a, default, color), new(b, default, color), new(c, default, color), new(d, default, color));
        foreach (var (node, opacity) in meshes.FlatNodes)
            Graphic.PaintAllOf(node, new Brush(this, node.ToWorld, opacity));
        Clip(outerClip);

        gl.DepthMask(true);
        gl.Disable(EnableCap.DepthTest);
        (Facing, batch.ToClip) = (Quaternion.Identity, CanvasToClip);
        Aim(WholeScreen);
    }

    void Draw(uint framebuffer, uint samples, int width, int height)
    {
        targetSize = (width, height);
        (target, targetSamples, frame, meshes.Load, batch.ToClip) = (framebuffer, samples, Letterbox.In(width, height), default, CanvasToClip);
        meshes.BeginFrame();
        pictures.BeginFrame(frame.Scale);
        Aim(WholeScreen);
        gl.Disable(EnableCap.ScissorTest);
        gl.ClearColor(Bars.R, Bars.G, Bars.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.Enable(EnableCap.ScissorTest);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        Clip(WholeScreen);
        Log.Guard(this, static self =>
        {
            for (int i = 0; i < Camera.OnScreen.Count; i++)
                self.Scene(Camera.OnScreen[i], WholeScreen);
            Canvas.PaintAll(self);
        });
        batch.Flush();
    }

    void Aim(Rect screenArea)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
        var (x, y, width, height) = frame.PixelsOf(screenArea);
        gl.Viewport(x, y, width, height);
    }
}
