using Silk.NET.OpenGL;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmira.Desktop;

/// <summary>A picture's place in a texture; texture 0 stands for plain colour.</summary>
readonly record struct Region(uint Texture, Rect Uv);

/// <summary>
/// Sprites and texts as pixels, drawn at the window's own scale when first needed and kept in atlases. A picture too large
/// for an atlas's page has a texture of its own, which is let go once no frame has drawn it for a while: the splash, the
/// loading screen and a level's curtain stand on the screen for a moment and would otherwise hold a window's worth each.
/// </summary>
sealed class FlatPictures(GL gl)
{
    const int LargestSide = 4096;
    const long SpriteBudget = 24_000_000, TextBudget = 4_000_000;

    readonly Atlas spriteAtlas = new(gl), textAtlas = new(gl);
    readonly Dictionary<(Sprite, float), Region> sprites = [];
    readonly Dictionary<TextStyle, (Region, Rect)> texts = [];
    readonly TextRaster lettering = new();
    readonly List<uint> dropped = [];
    float scale;

    public Region White => default;

    /// <summary>The pixels the pictures' textures hold.</summary>
    public long Pixels => spriteAtlas.Pixels + textAtlas.Pixels;

    public HashSet<string> Cramped { get; } = [];

    /// <summary>Starts afresh when the window's scale has changed or an atlas has outgrown its budget.</summary>
    public void BeginFrame(float pixelsPerUnit)
    {
        if (pixelsPerUnit != scale || spriteAtlas.Pixels > SpriteBudget * MathF.Max(1, scale * scale))
        {
            spriteAtlas.Clear();
            sprites.Clear();
        }
        if (pixelsPerUnit != scale || textAtlas.Pixels > TextBudget * MathF.Max(1, scale * scale))
        {
            textAtlas.Clear();
            texts.Clear();
        }
        scale = pixelsPerUnit;
        Forget(spriteAtlas, sprites, static region => region);
        Forget(textAtlas, texts, static text => text.Item1);
    }

    // The pictures whose textures of their own the atlas has let go are drawn again when next needed.
    void Forget<TKey, TValue>(Atlas atlas, Dictionary<TKey, TValue> known, Func<TValue, Region> regionOf) where TKey : notnull
    {
        dropped.Clear();
        if (!atlas.DropUnused(dropped))
            return;
        CHeap.GiveBack();
        foreach (var (key, value) in known)
            if (dropped.Contains(regionOf(value).Texture))
                known.Remove(key);
    }

    public Region Of(Sprite sprite, float detail)
    {
        // A few fixed sizes, so that a growing picture is not redrawn every frame.
        float step = detail switch { < 0.4f => 0.35f, < 0.7f => 0.6f, < 1.3f => 1, < 2.3f => 1.8f, _ => 3 };
        if (sprites.TryGetValue((sprite, step), out var known))
            return spriteAtlas.Drawn(known);
        var size = Vector2.Clamp(Vector2.Round(sprite.Size * step * scale), new Vector2(2), new Vector2(LargestSide));
        using var bitmap = SpriteRaster.Draw(sprite, (int)size.X, (int)size.Y, SKAlphaType.Premul);
        return sprites[(sprite, step)] = spriteAtlas.Add(bitmap);
    }

    /// <summary>A label's picture, and its area counted from the bottom left corner of the label's box.</summary>
    public (Region Region, Rect Area) Of(Label label)
    {
        var style = TextStyle.Of(label);
        if (texts.TryGetValue(style, out var known))
        {
            textAtlas.Drawn(known.Item1);
            return known;
        }
        using var bitmap = lettering.Draw(style, scale, out var area, out float fontSize);
        if (fontSize < MathF.Min(label.MinFontSize, label.FontSize))
            Cramped.Add($"\"{label.Text}\" shrank to {fontSize:0} in {label.Node.Path}");
        return texts[style] = (textAtlas.Add(bitmap), area);
    }
}

/// <summary>Draws a baked sprite at a size in pixels.</summary>
public static class SpriteRaster
{
    public static SKBitmap Draw(Sprite sprite, int width, int height, SKAlphaType alpha)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, alpha);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        if (sprite.Drawing.Span[1..].StartsWith("PNG"u8))
        {
            using var image = SKImage.FromEncodedData(sprite.Drawing.Span);
            canvas.DrawImage(image, SKRect.Create(width, height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
        else
        {
            using var picture = SKPicture.Deserialize(sprite.Drawing.Span);
            canvas.Scale(width / sprite.Size.X, height / sprite.Size.Y);
            canvas.DrawPicture(picture);
        }
        return bitmap;
    }
}

/// <summary>Packs bitmaps into textures, shelf by shelf. A large one gets a texture to itself, let go when unused for a while.</summary>
sealed unsafe class Atlas(GL gl)
{
    const int PageSide = 1024, Gap = 1;

    /// <summary>Frames a texture of its own stays undrawn before it is let go: some five seconds.</summary>
    public const int UnusedFrames = 300;

    readonly List<uint> textures = [];
    readonly Dictionary<uint, (int Pixels, int LastDrawn)> alone = [];
    uint page;
    int x, y, shelfHeight, frame;

    public long Pixels { get; private set; }

    public void Clear()
    {
        textures.ForEach(gl.DeleteTexture);
        textures.Clear();
        alone.Clear();
        (page, Pixels) = (0, 0);
    }

    /// <summary>Counts a region as drawn in this frame.</summary>
    public Region Drawn(Region region)
    {
        ref var use = ref CollectionsMarshal.GetValueRefOrNullRef(alone, region.Texture);
        if (!Unsafe.IsNullRef(ref use))
            use.LastDrawn = frame;
        return region;
    }

    /// <summary>Starts a frame: lets go of the textures of their own that the last frames did not draw, adding them to a list.</summary>
    public bool DropUnused(List<uint> dropped)
    {
        frame++;
        foreach (var (texture, (pixels, lastDrawn)) in alone)
            if (frame - lastDrawn > UnusedFrames)
            {
                gl.DeleteTexture(texture);
                textures.Remove(texture);
                alone.Remove(texture);
                Pixels -= pixels;
                dropped.Add(texture);
            }
        return dropped.Count > 0;
    }

    public Region Add(SKBitmap bitmap)
    {
        if (bitmap.Width > PageSide || bitmap.Height > PageSide / 3)
        {
            uint own = NewTexture(bitmap.Width, bitmap.Height);
            alone[own] = (bitmap.Width * bitmap.Height, frame);
            return Upload(bitmap, own, 0, 0, new Vector2(bitmap.Width, bitmap.Height));
        }
        if (x + bitmap.Width > PageSide)
            (x, y, shelfHeight) = (0, y + shelfHeight + Gap, 0);
        if (page == 0 || y + bitmap.Height > PageSide)
            (page, x, y, shelfHeight) = (NewTexture(PageSide, PageSide), 0, 0, 0);
        var region = Upload(bitmap, page, x, y, new Vector2(PageSide));
        (x, shelfHeight) = (x + bitmap.Width + Gap, Math.Max(shelfHeight, bitmap.Height));
        return region;
    }

    Region Upload(SKBitmap bitmap, uint texture, int left, int top, Vector2 side)
    {
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexSubImage2D(TextureTarget.Texture2D, 0, left, top, (uint)bitmap.Width, (uint)bitmap.Height, PixelFormat.Rgba, PixelType.UnsignedByte, (void*)bitmap.GetPixels());
        // Half a texel in from the edges, so that neighbours never bleed; rows run downwards.
        return new Region(texture, new Rect(new Vector2(left + 0.5f, top + bitmap.Height - 0.5f) / side, new Vector2(left + bitmap.Width - 0.5f, top + 0.5f) / side));
    }

    uint NewTexture(int width, int height)
    {
        uint texture = gl.GenTexture();
        textures.Add(texture);
        Pixels += width * height;
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        SmoothAndClamp(gl);
        return texture;
    }

    /// <summary>Gives the bound texture bilinear filtering and clamped edges.</summary>
    public static void SmoothAndClamp(GL gl)
    {
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
    }
}
