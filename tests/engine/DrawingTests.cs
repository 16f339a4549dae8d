/*
 * Checks meshes, fog, shadows, overlays, interface images, camera views and particles by the
 * colours they leave on screen. A test builds its scene on the static Stage, has the window's
 * renderer draw it, and compares single pixels through Near or counts differing ones through
 * Changed. Pictures are 720 by 1280 with y running down, so (360, 640) is the centre, while canvas
 * positions count from the centre with y running up. The window and the empty stage belong to one
 * test instance and are released after it.
 */
using SkiaSharp;
using Velmira.Desktop;

namespace Velmira.Tests.Engine;

/// <summary>Draws small scenes with the real renderer in a hidden window and looks at the pixels.</summary>
public sealed class DrawingTests : IDisposable
{
    static readonly Color Sky = 0x3795EE, Paint = 0xEE4B48, Fog = 0xFF00FF;

    /// <summary>
    /// Field initialisers run in this order, so the window exists before the stage is opened;
    /// Dispose lets go of them the other way round.
    /// </summary>
    readonly GameWindow window = new(null, hidden: true);
    readonly Play game = Play.EmptyStage();

    public void Dispose()
    {
        game.Dispose();
        window.Dispose();
    }

    [WindowFact]
    public void A_lit_mesh_shows_fades_with_its_tint_and_sinks_into_fog_when_fog_is_on()
    {
        var eye = Eye();
        // The board stands 40 units in front of the eye and spans 8, so it covers the centre pixel
        // that Centre reads.
        var board = Stage.Add(new Node("Board").At(0, 0, 30)).Add(new MeshView(Square(8)) { Material = new Material { Glow = 1 } });

        var solid = Centre();
        // Builds a new material from the old one. At half alpha the expected colour is midway
        // between Paint and Sky, about (147, 112, 155), and the wider tolerance of 40 leaves room
        // for how the blend is done.
        board.Material = board.Material with { Tint = Color.White.WithAlpha(0.5f) };
        var faded = Centre();
        // Starting from Plain drops the half transparent tint. The board is 40 units away and the
        // fog range ends at 20, so nothing but the fog colour should be left.
        board.Material = Material.Plain with { Glow = 1 };
        (Lighting.Fog, Lighting.FogColor, Lighting.FogRange) = (true, Fog, (5, 20));
        var fogged = Centre();

        Assert.True(Near(solid, Paint), $"{solid}");
        Assert.True(Near(faded, Paint.Mix(Sky, 0.5f), 40), $"{faded}");
        Assert.True(Near(fogged, Fog, 40), $"{fogged}");
        _ = eye;
    }

    [WindowFact]
    public void What_stands_in_the_sun_casts_a_shadow_on_the_ground()
    {
        var eye = Stage.Add(new Node("Eye").At(0, 12, -12).Turned(45)).Add(new Camera { Background = Sky, ShadowDistance = 40 });
        // The sun stands at 45 degrees towards +X, so a roof 2 units up throws its shadow 2 units
        // towards -X. The shade covers x from -3 to -1, which makes -2 its middle and leaves 3 in
        // the sun.
        Lighting.Sun = Vector3.Normalize(new Vector3(1, 1, 0));
        Stage.Add(new Node("Ground")).Add(new MeshView(Flat(20, Color.White)));
        Stage.Add(new Node("Roof").At(0, 2, 0)).Add(new MeshView(Flat(2, Paint)));
        using var picture = window.Renderer.Capture();

        SKColor At(Vector3 point)
        {
            var screen = eye.WorldToScreen(point);
            // Screen points count y from the bottom and picture rows from the top, hence the flip.
            return picture.GetPixel((int)screen.X, (int)(Canvas.Height - screen.Y));
        }

        var (shade, sun) = (At(new Vector3(-2, 0, 0)), At(new Vector3(3, 0, 0)));
        // Compares the sums of the three channels, and asks for a gap of more than 60 so that
        // slight noise cannot pass for a shadow.
        Assert.True(shade.Red + shade.Green + shade.Blue + 60 < sun.Red + sun.Green + sun.Blue, $"{shade} in the shade, {sun} in the sun");
    }

    [WindowFact]
    public void A_still_world_drawn_from_its_kept_picture_looks_as_drawn_whole_while_a_shadow_crosses_it_and_a_tint_changes()
    {
        var eye = Stage.Add(new Node("Eye").At(0, 12, -12).Turned(45)).Add(new Camera { Background = Sky, ShadowDistance = 40 });
        Stage.Add(new Node("Ground")).Add(new MeshView(Flat(20, Color.White)) { Material = new Material { CastsShadow = false } });
        var roof = Stage.Add(new Node("Roof").At(-4, 2, 0)).Add(new MeshView(Flat(2, Paint)) { Material = new Material() });
        var post = Stage.Add(new Node("Post").At(4, 2, 0)).Add(new MeshView(Flat(2, Fog)));
        int kept = 0;
        // Every fifth frame, from 4 to 59, is compared, which makes 12 comparisons and bounds the
        // count of kept ones below.
        for (int frame = 0; frame < 60; frame++)
        {
            // Slides the post from x = 4 to -1.9 over the run, so something moves in each frame
            // while the ground and the roof stand still.
            post.Node.LocalPosition = new Vector3(4 - frame * 0.1f, 2, 0);
            // Changes the tint inside the same material object, so a kept picture must be renewed
            // although no material was replaced. The comparison at frame 49 is the first to see
            // it.
            if (frame == 45)
                roof.Material.Tint = Sky;
            window.Present();
            if (frame % 5 != 4)
                continue;
            // The load and the picture have to be read before the next Present, which draws the
            // same scene again without kept pictures.
            var keptLoad = window.Renderer.Load;
            using var fromPicture = window.Renderer.Shown();
            window.Renderer.KeepsStillPictures = false;
            window.Present();
            var wholeLoad = window.Renderer.Load;
            using var whole = window.Renderer.Shown();
            // Switched back on so that the following frames can build up and use a kept picture
            // again.
            window.Renderer.KeepsStillPictures = true;

            // Fewer draws than the whole scene needs is the sign that part of this frame came from
            // the kept picture.
            kept += keptLoad.Draws < wholeLoad.Draws ? 1 : 0;
            var (width, height) = (whole.Width, whole.Height);
            Assert.Equal(0, Changed(fromPicture, whole, new Rect(Vector2.Zero, new Vector2(width, height)), tolerance: 1));
        }
        // Once they have stood still for a while, the ground and the roof come from the picture.
        Assert.InRange(kept, 6, 12);
        _ = eye;
    }

    [WindowFact]
    public void A_mesh_left_undrawn_for_a_while_gives_its_buffers_back_and_shows_again_when_seen()
    {
        var eye = Eye();
        var board = Stage.Add(new Node("Board").At(0, 0, 30)).Add(new MeshView(Square(8)) { Material = new Material { Glow = 1 } });
        window.Present();
        int held = window.Renderer.MeshesHeld;

        // Twice the keeping time passes with the board in view, which shows that being drawn, and
        // not age alone, decides what is kept.
        for (int frame = 0; frame < 2 * Renderer.MeshKeptFrames; frame++)
            window.Present();
        Assert.Equal(held, window.Renderer.MeshesHeld);

        board.Node.SetActive(false);
        for (int frame = 0; frame < 2 * Renderer.MeshKeptFrames; frame++)
            window.Present();
        // Just the board's mesh has gone; the count is relative because the renderer may hold
        // others.
        Assert.Equal(held - 1, window.Renderer.MeshesHeld);

        board.Node.SetActive(true);
        var shown = Centre();
        Assert.True(Near(shown, Paint), $"{shown}");
        Assert.Equal(held, window.Renderer.MeshesHeld);
        _ = eye;
    }

    [WindowFact]
    public void Coloured_quads_come_after_the_camera_and_a_spotlight_leaves_a_round_hole()
    {
        var eye = Eye();
        // A quad is four corners and a colour. This one lies 15 units ahead of the eye and
        // surrounds the middle of its view.
        eye.Overlay.Add((new Vector3(-1, -1, 5), new Vector3(-1, 1, 5), new Vector3(1, 1, 5), new Vector3(1, -1, 5), Paint));
        Assert.True(Near(Centre(), Paint), $"{Centre()}");

        eye.Overlay.Clear();
        eye.Line(new Vector3(-3, -3, 5), new Vector3(3, 3, 5), 0.2f, Fog);
        Assert.True(Near(Centre(), Fog), $"{Centre()}");

        eye.Overlay.Clear();
        var canvas = Stage.Add(Canvas.Make("Canvas"));
        // The mask is black except within 100 pixels of the centre, so the centre shows the sky
        // and a point 200 to the right does not.
        canvas.Node.Append(Ui.Screen("Mask").Add(new Spotlight { Color = Color.Black, Radius = 100 }));
        using var picture = window.Renderer.Capture();

        Assert.True(Near(picture.GetPixel(360, 640), Sky), $"{picture.GetPixel(360, 640)}");
        Assert.True(Near(picture.GetPixel(360 + 200, 640), Color.Black), $"{picture.GetPixel(560, 640)}");
    }

    [WindowFact]
    public void Images_fill_from_a_side_or_round_from_the_top_and_masks_cut_them()
    {
        Eye();
        var canvas = Stage.Add(Canvas.Make("Canvas")).Node;
        // The bar reaches from x = -200 to 200, and half of it filled from the left ends at 0.
        canvas.Append(Ui.Group("Bar").Sized(400, 100).At(0, 300).Add(new Image { Color = Paint, Fill = Fill.FromLeft, FillAmount = 0.5f }));
        // A quarter turn clockwise from the top fills the upper right quadrant alone. The dial's
        // centre is at y = -200, so (100, -100) is painted and the samples in the other three
        // quadrants stay sky.
        canvas.Append(Ui.Group("Dial").Sized(400, 400).At(0, -200).Add(new Image { Color = Paint, Fill = Fill.Clockwise, FillAmount = 0.25f }));
        // The clip area reaches 50 units to each side while its child reaches 300, so x = 150 lies
        // on the child but is cut away.
        canvas.Append(Ui.Group("Window").Sized(100, 100).At(0, 520).Having(new ClipArea()))
            .Append(Ui.Group("Wide").Sized(600, 100).Add(new Image { Color = Paint }));
        using var picture = window.Renderer.Capture();

        SKColor At(float x, float y) => picture.GetPixel((int)(360 + x), (int)(640 - y));
        Assert.True(Near(At(0, 520), Paint) && Near(At(150, 520), Sky), $"{At(0, 520)} {At(150, 520)}");
        Assert.True(Near(At(-100, 300), Paint) && Near(At(100, 300), Sky), $"{At(-100, 300)} {At(100, 300)}");
        Assert.True(Near(At(100, -100), Paint), $"{At(100, -100)}");
        Assert.True(Near(At(-100, -100), Sky) && Near(At(100, -300), Sky) && Near(At(-100, -300), Sky));
    }

    [WindowFact]
    public void A_nine_sliced_panel_keeps_its_corners_at_any_size()
    {
        Eye();
        var canvas = Stage.Add(Canvas.Make("Canvas")).Node;
        var narrow = canvas.Append(Ui.Panel(300, 200)).At(-150, 300);
        canvas.Append(Ui.Panel(600, 300)).At(0, -200);
        // Without a border there would be no slices, and the corner comparison would prove nothing
        // about them.
        Assert.NotEqual(Vector4.Zero, narrow.Sprite!.Border);
        using var picture = window.Renderer.Capture();

        // The same offsets from the top left corners of both.
        for (int dx = 2; dx < 40; dx += 6)
        {
            for (int dy = 2; dy < 40; dy += 6)
            {
                // Both panels have their left edge at -300. The narrow one's top is at 300 + 100 =
                // 400 and the wide one's at -200 + 150 = -50, which gives rows 240 and 690.
                SKColor a = picture.GetPixel(360 - 300 + dx, 640 - 400 + dy), b = picture.GetPixel(360 - 300 + dx, 640 + 50 + dy);
                Assert.True(Near(a, b, 10), $"{a} and {b} at {dx},{dy}");
            }
        }
    }

    [WindowFact]
    public void A_camera_view_draws_between_the_interface_layers_around_it()
    {
        // Stands 500 units up and does not draw to the screen itself; its background reaches the
        // picture through the view alone.
        var far = Stage.Add(new Node("Studio").At(0, 500, 0)).Add(new Camera { Background = Paint, DrawsScreen = false });
        var canvas = Stage.Add(Canvas.Make("Canvas")).Node;
        canvas.Append(Ui.Screen("Under").Add(new Image { Color = Sky }));
        canvas.Append(Ui.View("View", far, 400, 400));
        canvas.Append(Ui.Group("Over").Sized(200, 400).At(-100, 0).Add(new Image { Color = Color.White }));
        using var picture = window.Renderer.Capture();

        // The pixels lie at -60, 100 and 300 from the centre: on the topmost image, on the view
        // beside it, and past the view's edge at 200 where the bottom image shows.
        Assert.True(Near(picture.GetPixel(300, 640), Color.White), $"{picture.GetPixel(300, 640)}");
        Assert.True(Near(picture.GetPixel(460, 640), Paint), $"{picture.GetPixel(460, 640)}");
        Assert.True(Near(picture.GetPixel(660, 640), Sky), $"{picture.GetPixel(660, 640)}");
    }

    [WindowFact]
    public void Particles_and_trails_draw_and_the_screen_can_be_captured_as_a_picture()
    {
        Eye();
        var canvas = Stage.Add(Canvas.Make("Canvas")).Node;
        using var before = window.Renderer.Capture();
        canvas.Append(new Node("Burst").Add(new Particles(Assets.Sprite("kit/dot")) { Count = 40, Loops = true }).Node);
        var trail = canvas.Append(new Node("Comet").At(-200, 0)).Add(new Trail { Color = Color.White });
        // The comet starts at x = -200 and moves right, so its trail is looked for in a low strip
        // from -180 to -20.
        trail.Node.MoveLocalTo(new Vector3(200, 0, 0), 0.5f);
        game.Frames(12);
        using var after = window.Renderer.Capture();

        Assert.True(Changed(before, after, new Rect(new Vector2(260, 540), new Vector2(460, 740))) > 50);
        Assert.True(Changed(before, after, new Rect(new Vector2(180, 630), new Vector2(340, 650))) > 50);
        using var png = SKBitmap.Decode(window.Renderer.CapturePng());
        Assert.Equal((720, 1280), (png.Width, png.Height));
    }

    /// <summary>
    /// Counts the pixels whose colours differ by more than the tolerance. The area's upper edges
    /// are left out, so a full picture can be passed as its width and height.
    /// </summary>
    static int Changed(SKBitmap a, SKBitmap b, Rect area, int tolerance = 12)
    {
        int count = 0;
        for (int x = (int)area.Min.X; x < area.Max.X; x++)
            for (int y = (int)area.Min.Y; y < area.Max.Y; y++)
                count += Near(a.GetPixel(x, y), b.GetPixel(x, y), tolerance) ? 0 : 1;
        return count;
    }

    static Camera Eye() => Stage.Add(new Node("Eye").At(0, 0, -10)).Add(new Camera { Background = Sky, Far = 200 });

    /// <summary>
    /// Scales the colour's channels from 0..1 to 0..255 and compares each on its own; alpha is
    /// ignored.
    /// </summary>
    static bool Near(SKColor pixel, Color color, int tolerance = 24) =>
        Math.Abs(pixel.Red - color.R * 255) <= tolerance && Math.Abs(pixel.Green - color.G * 255) <= tolerance && Math.Abs(pixel.Blue - color.B * 255) <= tolerance;

    static bool Near(SKColor a, SKColor b, int tolerance) =>
        Math.Abs(a.Red - b.Red) <= tolerance && Math.Abs(a.Green - b.Green) <= tolerance && Math.Abs(a.Blue - b.Blue) <= tolerance;

    // Facing the camera from both sides, so that the winding does not matter.
    static Mesh Square(float size)
    {
        var normal = -Vector3.UnitZ;
        // Corners at -1 and 1 are scaled by half the size, so Square(8) reaches from -4 to 4.
        Vertex At(float x, float y) => new(new Vector3(x, y, 0) * size / 2, normal, Paint.Packed);
        return new Mesh([At(-1, -1), At(-1, 1), At(1, 1), At(1, -1)], [0, 1, 2, 0, 2, 3, 0, 2, 1, 0, 3, 2], 12);
    }

    // Level with the ground, seen from above and below.
    static Mesh Flat(float size, Color color)
    {
        // Both windings share the upward normal, so the underside is lit like the top.
        Vertex At(float x, float z) => new(new Vector3(x, 0, z) * size / 2, Vector3.UnitY, color.Packed);
        return new Mesh([At(-1, -1), At(-1, 1), At(1, 1), At(1, -1)], [0, 1, 2, 0, 2, 3, 0, 2, 1, 0, 3, 2], 12);
    }

    /// <summary>
    /// Draws the scene anew on each call, so changes made since the last one are seen.
    /// </summary>
    SKColor Centre()
    {
        using var picture = window.Renderer.Capture();
        return picture.GetPixel(360, 640);
    }
}
