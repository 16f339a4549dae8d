namespace Velmira;

/// <summary>The widgets that all screens are made of. Positions count from the parent's centre, y up; place with <c>.At(x, y)</c>.</summary>
public static partial class Ui
{
    public static Node Group(string name, params IEnumerable<ISceneItem> children) => new Node(name) { Layer = Canvas.Layer }.With(children);

    /// <summary>A group as large as the canvas.</summary>
    public static Node Screen(string name, params IEnumerable<ISceneItem> children) => Group(name, children).Sized(Canvas.Width, Canvas.Height);

    /// <summary>A sprite at its own size, named after it.</summary>
    public static Image Picture(string sprite)
    {
        var art = Assets.Sprite(sprite);
        return Group(art.Name).Sized(art.Size.X, art.Size.Y).Add(new Image(art));
    }

    public static Image Picture(string sprite, float width, float height) => Picture(sprite).Sized(width, height);

    /// <summary>One of "icons/", or any sprite by its full name, fitted into a square.</summary>
    public static Image Icon(string name, float size = 64)
    {
        var icon = Picture(name.Contains('/') ? name : $"icons/{name}", size, size);
        icon.KeepAspect = true;
        return icon;
    }

    /// <summary>A plain colour over the whole canvas that takes every press.</summary>
    public static Image Cover(string name, Color color) => Screen(name).Add(new Image { Color = color, BlocksPointer = true });

    public static Image Backdrop(string name = "Backdrop") => Cover(name, Tone.Night.Base.WithAlpha(0.6f));

    public static Image Blocker(string name) => Cover(name, Color.Clear);

    /// <summary>A cream board in a coloured frame.</summary>
    public static Image Panel(float width, float height, Tone? frame = null) => Picture($"kit/panel-{(frame ?? Tone.Orange).Name}", width, height).Named("Panel").Blocking();

    /// <summary>A light tile, for items on a panel or on a picture.</summary>
    public static Image Card(float width, float height) => Picture("kit/card", width, height);

    /// <summary>A sunken area of a panel.</summary>
    public static Image Well(float width, float height) => Picture("kit/well", width, height);

    /// <summary>A cream capsule, for counters.</summary>
    public static Image Pill(float width, float height = 56) => Picture("kit/pill", width, height);

    /// <summary>A dark, see-through capsule, for white text on a picture.</summary>
    public static Image Shade(float width, float height = 48) => Picture("kit/shade", width, height);

    /// <summary>A speech bubble whose tail hangs under it, <paramref name="tailX"/> from the middle.</summary>
    public static Image Bubble(float width, float height, float tailX = 0) =>
        Picture("kit/bubble", width, height).With(Picture("kit/bubble-tail").Named(BubbleTail.Name).At(tailX, -height / 2 - BubbleTail.Overlap));

    public static Image Ribbon(string title, Tone? tone = null, float width = 520) =>
        Picture($"kit/ribbon-{(tone ?? Tone.Pink).Name}", width, 112).Named("Ribbon")
            .With(Words(title, 46, width - 170, 64).Outlined(tone ?? Tone.Pink).Named("Title").At(0, 12));

    /// <summary>"Backdrop" and "Panel" with its "Ribbon" and the content. A <see cref="CloseButton"/> in the content goes to the corner.</summary>
    public static ISceneItem[] Dialog(string title, (float Width, float Height) size, params IEnumerable<ISceneItem> content)
    {
        var panel = Panel(size.Width, size.Height).With(Ribbon(title, width: MathF.Min(520, size.Width - 60)).At(0, size.Height / 2 - 14)).With(content);
        foreach (var close in panel.Node.Children.Where(child => child.Tag == CloseTag))
            close.At(size.Width / 2 - 18, size.Height / 2 - 26);
        return [Backdrop(), panel];
    }

    /// <summary>Lays items side by side, centred, by their own widths.</summary>
    public static Node Row(float gap, params ISceneItem[] items)
    {
        float width = items.Sum(item => item.Node.Size.X + gap) - gap, x = -width / 2;
        foreach (var node in items.Select(item => item.Node))
        {
            node.LocalPosition = node.LocalPosition.WithX(x + node.Size.X / 2);
            x += node.Size.X + gap;
        }
        return Group("Row", items).Sized(width, items.Max(item => item.Node.Size.Y));
    }

    /// <summary>A fixed text, given in Simplified Chinese, that follows the language.</summary>
    public static Label Words(string key, float size = 30, float width = 400, float? height = null) =>
        Value(key, size, width, height).Having(new LanguageText { key = key });

    /// <summary>A text that code sets.</summary>
    public static Label Value(string text = "", float size = 30, float width = 200, float? height = null) =>
        Group("Text").Sized(width, height ?? size * 1.3f).Add(new Label { Text = text, FontSize = size, Color = Tone.Ink });

    /// <summary>White letters edged in a tone (ink by default), for text on a picture or a button.</summary>
    public static Label Outlined(this Label label, Tone? tone = null)
    {
        (label.Color, label.Outline) = (Color.White, tone?.Edge ?? Tone.Ink);
        return label;
    }

    public static Label Aligned(this Label label, Align across, Align down = Align.Middle)
    {
        (label.Align, label.VerticalAlign) = (across, down);
        return label;
    }

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    /// <summary>Makes a graphic take presses; pictures and texts let them through otherwise.</summary>
    public static T Blocking<T>(this T graphic) where T : Graphic
    {
        graphic.BlocksPointer = true;
        return graphic;
    }

    /// <summary>The red dot that says something is waiting.</summary>
    public static Image Dot(string name = "Dot") => Picture("kit/dot").Named(name).Playing(Motion.Breathe(0.12f, 1));

    /// <summary>A round badge with a number.</summary>
    public static Image Badge(out Label count, Tone? tone = null) =>
        Picture($"kit/badge-{(tone ?? Tone.Red).Name}").Named("Badge").With(count = Value("0", 26, 38).Tinted(Color.White));

    /// <summary>A capsule with an icon on its left end and an amount.</summary>
    public static Image Counter(string icon, out Label amount, float width = 200) =>
        Pill(width).With(Icon(icon, 68).At(-width / 2 + 16, 0), amount = Value("0", 30, width - 70).At(18, 0));

    /// <summary>A card with an icon over an amount.</summary>
    public static Image Reward(string icon, out Label amount, float width = 132) =>
        Card(width, width * 1.2f).With(Icon(icon, width * 0.66f).Named("Icon").At(0, width * 0.16f), amount = Value("", 30, width - 16).At(0, -width * 0.36f));

    /// <summary>A progress bar; its <see cref="Slider.FillImage"/> is the coloured part.</summary>
    public static Slider Bar(float width, float height = 32, Tone? tone = null)
    {
        var fill = Picture($"kit/bar-{(tone ?? Tone.Green).Name}", width - 6, height - 6).Named("Fill");
        (fill.Fill, fill.FillAmount) = (Fill.FromLeft, 0);
        return Picture("kit/bar-track", width, height).Named("Bar").With(fill).Node.Add(new Slider(fill));
    }

    /// <summary>A list that scrolls. Its "Content" lays its children out in cells; with no column count it runs sideways.</summary>
    public static ScrollView ScrollList(string name, float width, float height, (float Width, float Height) cell, int? columns = 1)
    {
        var content = Group("Content").Having(new GridLayout(new Vector2(cell.Width, cell.Height), columns ?? int.MaxValue) { FitsNode = true, Padding = new Vector2(6) });
        _ = columns is null ? content.Pivoted(0, 0.5f).At(-width / 2, 0) : content.Pivoted(0.5f, 1).At(0, height / 2);
        return Blocker(name).Sized(width, height).Having(new ClipArea()).With(content).Node.Add(new ScrollView(content, horizontal: columns is null));
    }

    /// <summary>A 3D model shown among the widgets. The camera and the model must lie outside the canvas, under a node that the camera has as its subject.</summary>
    public static CameraView View(string name, Camera camera, float width, float height) => Group(name).Sized(width, height).Add(new CameraView(camera));
}
