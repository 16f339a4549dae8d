/*
 * Turns a label's style into a bitmap and the rectangle where it belongs. Draw and Measure both
 * start from Layout, which parses the text into coloured letters once and then wraps them at
 * smaller and smaller sizes until they fit. Letter widths are kept in units of the font size, so a
 * new size needs no new measuring, only a narrower or wider limit. The caches of faces, fonts and
 * families are shared by all calls on one raster, and so is the changeable size of each font.
 */
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Velmira.Desktop;

/// <summary>Everything that decides how a label's pixels look.</summary>
public readonly record struct TextStyle(
    string Text, Vector2 Box, float Size, Color Color, Color Outline, Align Align, Align VerticalAlign, bool Rich, bool Caret, bool Traditional)
{
    /// <summary>
    /// The colour's alpha is set to 1, so labels that differ only in the alpha of their text colour
    /// give equal styles.
    /// </summary>
    public static TextStyle Of(Label label) => new(
        label.Text ?? "", label.Node.Size, label.FontSize, label.Color.WithAlpha(1), label.Outline,
        label.Align, label.VerticalAlign, label.RichText, label.ShowsCaret, Label.TraditionalForms);
}

/// <summary>Lays text out in a box (wrapping between words and Chinese characters, shrinking until it fits) and draws it.</summary>
public sealed partial class TextRaster
{
    /// <summary>
    /// These are fractions of the font size, except ShrinkStep, a factor for each try, and
    /// Smallest, a font size.
    /// </summary>
    const float LineHeight = 1.22f, Baseline = 0.97f, OutlineWidth = 0.2f, OutlineDrop = 0.05f, ShrinkStep = 0.95f, Smallest = 8;
    const string NeverFirst = "，。！？、；：）》」』…～,.!?;:)%”’";

    readonly Dictionary<(Rune, bool), Face> faces = [];
    readonly Dictionary<SKTypeface, SKFont> fonts = [];
    readonly Dictionary<string, SKTypeface?> families = [];

    /// <param name="area">Where the bitmap belongs, counted from the bottom left corner of the box.</param>
    public SKBitmap Draw(TextStyle style, float scale, out Rect area, out float size)
    {
        var (letters, lines, block, place) = Layout(style, out size);
        var margin = new Vector2(size * OutlineWidth + 2);
        // One pixel more than the rounded size, because the area runs between the centres of the
        // outermost pixels: 100 units at scale 2 give 201 pixels. The half-pixel shift of the
        // canvas below matches this.
        var pixels = Vector2.Round((block + 2 * margin) * scale) + Vector2.One;
        var corner = (style.Box - block) * place - margin;
        area = new Rect(corner, corner + (pixels - Vector2.One) / scale);

        var bitmap = new SKBitmap((int)pixels.X, (int)pixels.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(0.5f, 0.5f);
        canvas.Scale(scale);
        canvas.Translate(margin.X, margin.Y);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = size * OutlineWidth };
        // Pass 0 draws the outline a little lower, pass 1 the outline in place, pass 2 the
        // letters. Each pass covers all lines, so no outline lies over a neighbouring letter.
        // Without an outline only the last pass runs.
        foreach (int pass in style.Outline.A > 0 ? [0, 1, 2] : new[] { 2 })
        {
            paint.Style = pass < 2 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
            for (int row = 0; row < lines.Count; row++)
            {
                // Line widths are in font sizes and the block is not, hence the factor. At size
                // 100 the baselines lie at 97, 219 and so on.
                float x = (block.X - lines[row].Width * size) * place.X, y = (row * LineHeight + Baseline + (pass == 0 ? OutlineDrop : 0)) * size;
                foreach (var letter in letters[lines[row].Start..lines[row].End])
                {
                    paint.Color = ToSkia(pass < 2 ? style.Outline : letter.Color);
                    // Letters of one typeface share a font, and FaceOf leaves it at size 100, so
                    // the size is set again here.
                    letter.Face.Font.Size = size;
                    canvas.DrawText(letter.Rune.ToString(), x, y, SKTextAlign.Left, letter.Face.Font, paint);
                    x += letter.Face.Width * size;
                }
                if (style.Caret && row == lines.Count - 1)
                    canvas.DrawRect(x + 1, y - size * 0.85f, size * 0.08f, size, new SKPaint { Color = ToSkia(style.Color) });
            }
        }
        return bitmap;
    }

    /// <summary>Where the letters stand, outline and the space between lines aside, counted from the bottom left corner of the box.</summary>
    public Rect Measure(TextStyle style)
    {
        var (_, _, block, place) = Layout(style, out float size);
        var corner = (style.Box - block) * place;
        // The bottom edge comes from the last line and the top edge from the first: one line of
        // size 100 is 122 high, with ink from 5 to 100 above its bottom.
        return new Rect(corner + new Vector2(0, (LineHeight - InkBottom) * size), corner + block - new Vector2(0, InkTop * size));
    }

    // Where the ink of a line lies below its top, in font sizes: capitals and ascenders from here, descenders to there.
    const float InkTop = 0.22f, InkBottom = 1.17f;

    // Wraps, then shrinks until the lines fit the box: the block of letters, and where it sits in the box.
    (List<Letter> Letters, List<Line> Lines, Vector2 Block, Vector2 Place) Layout(TextStyle style, out float size)
    {
        var letters = Parse(style);
        List<Line> lines;
        for (size = style.Size; ; size *= ShrinkStep)
        {
            lines = Wrap(letters, style.Box.X / size, out bool splitsWord);
            // A single line is accepted whatever its height, and several may overrun the box by a
            // fifth of the font size: in a height of 100 at size 40, two lines (97.6) pass and
            // three (146.4) do not. At the smallest size anything is accepted, even a split word.
            if (size <= Smallest || (!splitsWord && (lines.Count == 1 || lines.Count * LineHeight * size <= style.Box.Y + size * 0.2f)))
                break;
        }
        var block = new Vector2(lines.Max(line => line.Width), lines.Count * LineHeight) * size;
        // The alignments become fractions of the free space, 0, 0.5 or 1; the vertical one is
        // turned round because the box counts from its bottom.
        return (letters, lines, block, new Vector2((int)style.Align, 2 - (int)style.VerticalAlign) / 2);
    }

    /// <summary>
    /// Group 1 matches only in an opening tag, which is how Parse tells it from a closing one.
    /// </summary>
    [GeneratedRegex("""<color=["']?#?(\w+)["']?>|</color>""", RegexOptions.IgnoreCase)]
    private static partial Regex ColorTag();

    static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    static bool IsIdeograph(Rune rune) => rune.Value >= 0x2E80;

    /// <summary>
    /// Eight digits lose their last two, so FF8800CC reads as FF8800, and the mask drops the alpha.
    /// An unknown name gives null, for which Parse takes the style's colour.
    /// </summary>
    static Color? ParseColor(string name) => SKColor.TryParse(name.Length == 8 ? name[..6] : name, out var color) ? (int)((uint)color & 0xFFFFFF) : name switch
    {
        "red" => 0xEE4B48,
        "green" => 0x338B2F,
        "yellow" => 0xD18E12,
        _ => (Color?)null,
    };

    /// <param name="width">In units of the font size, as are all widths here.</param>
    static List<Line> Wrap(List<Letter> letters, float width, out bool splitsWord)
    {
        List<Line> lines = [];
        splitsWord = false;
        int start = 0, lastBreak = 0;
        for (int i = 0; i < letters.Count; i++)
        {
            var rune = letters[i].Rune;
            // A line may break before this letter if it follows a space or hyphen or touches an
            // ideograph, but never before closing punctuation.
            if (i > start && !NeverFirst.Contains(rune.ToString()) && (letters[i - 1].Rune.Value is ' ' or '-' || IsIdeograph(rune) || IsIdeograph(letters[i - 1].Rune)))
                lastBreak = i;
            if (rune.Value == '\n')
            {
                EndLine(i, i + 1);
            }
            else if (rune.Value != ' ' && i > start && Measure(start, i + 1) > width)
            {
                // Without a break since the line's start the word is cut before this letter, and
                // Layout hears of it and tries a smaller size. With letters 1 wide and a width of
                // 3, "ab cd" overflows at c and breaks there, leaving "ab" and "cd".
                splitsWord |= lastBreak <= start;
                EndLine(lastBreak > start ? lastBreak : i, lastBreak > start ? lastBreak : i);
            }
        }
        // Runs for empty text too, so there is at least one line, which Layout's Max needs.
        EndLine(letters.Count, letters.Count);
        KeepCompany();
        return lines;

        // A wrapped line of characters does not leave one of them alone on the last line: the one before goes down with it.
        void KeepCompany()
        {
            if (lines.Count < 2)
                return;
            var (before, last) = (lines[^2], lines[^1]);
            // A gap between the lines means a newline or dropped spaces, and a line under three
            // letters has none to spare.
            if (before.End != last.Start || before.End - before.Start < 3)
                return;
            int alone = last.End - last.Start;
            // Closing punctuation does not count as company: six characters followed by "七。"
            // become five, and the sixth goes down before "七。".
            while (alone > 1 && NeverFirst.Contains(letters[last.Start + alone - 1].Rune.ToString()))
                alone--;
            var moved = letters[before.End - 1].Rune;
            if (alone != 1 || !IsIdeograph(letters[last.Start].Rune) || !IsIdeograph(moved) || NeverFirst.Contains(moved.ToString()))
                return;
            lines[^2] = new Line(before.Start, before.End - 1, Measure(before.Start, before.End - 1));
            lines[^1] = new Line(before.End - 1, last.End, Measure(before.End - 1, last.End));
        }

        // Draw advances by these same widths, so measured and drawn lines agree.
        float Measure(int from, int to) => letters[from..to].Sum(letter => letter.Face.Width);

        void EndLine(int end, int next)
        {
            // Spaces before a break are dropped, but those at the end of the text stay, so a caret
            // stands after them.
            while (end > start && end < letters.Count && letters[end - 1].Rune.Value == ' ')
                end--;
            lines.Add(new Line(start, end, Measure(start, end)));
            start = next;
        }
    }

    List<Letter> Parse(TextStyle style)
    {
        List<Letter> letters = [];
        // The style's own colour is never popped, so a stray closing tag changes nothing.
        Stack<Color> colors = new([style.Color]);
        int at = 0;
        foreach (var tag in style.Rich ? ColorTag().Matches(style.Text) : Enumerable.Empty<Match>())
        {
            Add(style.Text[at..tag.Index]);
            at = tag.Index + tag.Length;
            if (tag.Groups[1].Success)
                colors.Push(ParseColor(tag.Groups[1].Value) ?? style.Color);
            else if (colors.Count > 1)
                colors.Pop();
        }
        Add(style.Text[at..]);
        return letters;

        // Works by runes, so a surrogate pair is one letter, and takes the colour on top of the
        // stack at the time of the call.
        void Add(string run) => letters.AddRange(run.EnumerateRunes()
            .Where(rune => rune.Value is not ('\r' or 0xFE0F))
            .Select(rune => new Letter(rune, FaceOf(rune, style.Traditional), colors.Peek())));
    }

    Face FaceOf(Rune rune, bool traditional)
    {
        if (faces.TryGetValue((rune, traditional), out var known))
            return known;
        var manager = SKFontManager.Default;
        // The first installed family with the glyph wins, then the system's match for the
        // character, then the default typeface.
        var typeface = new[] { "Quicksand", traditional ? "Noto Sans CJK TC" : "Noto Sans CJK SC" }
            .Select(Installed)
            .FirstOrDefault(candidate => candidate is not null && FontOf(candidate).ContainsGlyph(rune.Value))
            ?? manager.MatchCharacter(null, SKFontStyle.Bold, [traditional ? "zh-TW" : "zh-CN"], rune.Value)
            ?? SKTypeface.Default;
        var font = FontOf(typeface);
        font.Size = 100;
        // Measured at 100 and divided by it: 60 wide becomes 0.6. Linear metrics without hinting
        // let this width hold at other sizes.
        return faces[(rune, traditional)] = new Face(font, font.MeasureText(rune.ToString()) / font.Size);
    }

    /// <summary>
    /// The font manager may answer with a substitute, so the name is compared; a missing family is
    /// remembered as null and not looked up again.
    /// </summary>
    SKTypeface? Installed(string family) => families.TryGetValue(family, out var known) ? known
        : families[family] = SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold) is { } match && match.FamilyName == family ? match : null;

    SKFont FontOf(SKTypeface typeface) => fonts.TryGetValue(typeface, out var known) ? known
        : fonts[typeface] = new SKFont(typeface) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    sealed record Face(SKFont Font, float Width);

    readonly record struct Letter(Rune Rune, Face Face, Color Color);

    /// <summary>
    /// Indexes into the list of letters, with End exclusive, and the width in font sizes.
    /// </summary>
    readonly record struct Line(int Start, int End, float Width);
}
