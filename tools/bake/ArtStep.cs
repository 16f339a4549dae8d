/*
 * Turns SVG sources into serialized Skia pictures, one sprite per variant of each drawing. Bake
 * loads all drawings into the parts table first and then bakes those that are not parts in
 * parallel, so the table and the loaded elements are only read from that point on. For each
 * variant, BakeOne has Expand copy the tree, filling in placeholders and replacing part elements
 * through Place, which calls Expand again for the part's content. Stock gradients and blurs are
 * added last, because their references can contain placeholders until then.
 */
using System.Text;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Velmira.Bake;

/// <summary>Bakes content/art into resolution-free drawings. content/art/README.md describes what the sources may use.</summary>
sealed partial class ArtStep : IBakeStep
{
    const string PartsFolder = "parts";

    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    static readonly Lock Parser = new();

    readonly Dictionary<string, XElement> parts = [];

    public void Bake(Oven oven)
    {
        var drawings = oven.Sources("art", "*.svg").SelectMany(file => Load(file, oven.Source("art"))).ToList();
        // Holds every drawing, not just the parts, so a part element may refer to an ordinary
        // drawing too. A later drawing of the same name replaces the earlier one.
        foreach (var drawing in drawings)
            parts[drawing.Name] = drawing.Source;
        Parallel.ForEach(drawings.Where(drawing => !drawing.IsPart), drawing =>
        {
            // Bad values and unknown parts surface deep inside Expand, where the file is not
            // known, so the file and drawing name are added here.
            try
            {
                foreach (var (suffix, values) in Variants(drawing.Source))
                    oven.Add(AssetKind.Sprite, drawing.Name + suffix, BakeOne(oven, drawing.Source, values));
            }
            catch (Exception problem) when (problem is FormatException or KeyNotFoundException)
            {
                throw new ContentException(drawing.File, $"{drawing.Name}: {problem.Message}");
            }
        });
    }

    [GeneratedRegex(@"\{([\w-]+)(?:\.(light|edge))?\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"url\(#(lit|ball)-(\w+)\)")]
    private static partial Regex StockGradient();

    [GeneratedRegex(@"url\(#blur-([\d.]+)\)")]
    private static partial Regex StockBlur();

    static IEnumerable<(string File, string Name, XElement Source, bool IsPart)> Load(string file, string root)
    {
        XElement svg;
        try
        {
            svg = XElement.Load(file);
        }
        catch (XmlException problem)
        {
            throw new ContentException($"{file}({problem.LineNumber},{problem.LinePosition})", problem.Message);
        }
        string name = Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace('\\', '/'), folder = name[..name.LastIndexOf('/')];
        bool isPart = name.Split('/').Contains(PartsFolder);
        if (svg.Attribute("data-sheet") is null)
            return [(file, name, svg, isPart)];
        // Each child of a sheet becomes a drawing named after the folder and its id: child "red"
        // in cars/all.svg is "cars/red". The lambda changes the child by adding the sheet's defs,
        // so the sequence must be enumerated only once, as Bake does with ToList.
        return svg.Elements(Svg + "svg").ToList().Select(child =>
        {
            child.AddFirst(svg.Elements(Svg + "defs"));
            return (file, $"{folder}/{(string?)child.Attribute("id")}", child, isPart || child.Attribute("data-part") is not null);
        });
    }

    /// <summary>"tone=red,blue; turn=U:0,R:90" gives "-red-U", "-red-R", "-blue-U" and "-blue-R" with their values.</summary>
    static IEnumerable<(string Suffix, Dictionary<string, string> Values)> Variants(XElement source) =>
        Pairs(source, "data-variants").Aggregate<KeyValuePair<string, string>, IEnumerable<(string Suffix, Dictionary<string, string> Values)>>(
            [("", Pairs(source, "data-defaults"))],
            (found, axis) => found.SelectMany(_ => axis.Value.Split(',', StringSplitOptions.TrimEntries), (variant, choice) =>
                ($"{variant.Suffix}-{choice.Split(':')[0]}", new Dictionary<string, string>(variant.Values) { [axis.Key] = choice.Split(':')[^1] })));

    /// <summary>
    /// Reads "a=1; b" as a: "1" and b: "b", since an entry without "=" is its own value. A missing
    /// attribute gives an empty dictionary; a repeated key makes ToDictionary throw.
    /// </summary>
    static Dictionary<string, string> Pairs(XElement source, string attribute) => ((string?)source.Attribute(attribute) ?? "")
        .Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
        .Select(pair => pair.Split('=', 2, StringSplitOptions.TrimEntries))
        .ToDictionary(pair => pair[0], pair => pair[^1]);

    static Tone ToneOf(string name) =>
        Tone.Named.GetValueOrDefault(name)
        ?? (Regex.IsMatch(name, "^[0-9A-Fa-f]{6}$") ? Tone.Of(Convert.ToInt32(name, 16)) : throw new FormatException($"\"{name}\" is neither a value, a tone nor a colour"));

    /// <summary>
    /// With tone=red, fill="{tone}" becomes "#" and the base colour's hex, while "url(#lit-{tone})"
    /// becomes "url(#lit-red)", because there the placeholder is not the whole value. A name
    /// missing from the values is tried as a tone itself, so a misspelt one ends in ToneOf's
    /// FormatException.
    /// </summary>
    static string Substitute(string attribute, string text, Dictionary<string, string> values) => Placeholder().Replace(text, match =>
    {
        string name = match.Groups[1].Value, value = values.GetValueOrDefault(name, name), shade = match.Groups[2].Value;
        bool isPaint = attribute is "fill" or "stroke" or "stop-color" or "color" or "flood-color" && match.Value == text && value != "none";
        if (shade == "" && !isPaint && values.ContainsKey(name))
            return value;
        var tone = ToneOf(value);
        return (isPaint ? "#" : "") + (shade == "light" ? tone.Light : shade == "edge" ? tone.Edge : tone.Base).Hex;
    });

    static IEnumerable<XElement> StockDefinitions(string drawing)
    {
        foreach (var match in StockGradient().Matches(drawing).DistinctBy(match => match.Value))
        {
            // Cuts "url(#" and ")" off the reference, so "url(#lit-red)" gives the id "lit-red".
            var (tone, id) = (ToneOf(match.Groups[2].Value), match.Value[5..^1]);
            string stops = $"""<stop offset="0" stop-color="#{tone.Light.Hex}"/><stop offset="1" stop-color="#{tone.Base.Hex}"/>""";
            yield return XElement.Parse(match.Groups[1].Value == "lit"
                ? $"""<linearGradient xmlns="{Svg}" id="{id}" x1="0" y1="0" x2="0" y2="1">{stops}</linearGradient>"""
                : $"""<radialGradient xmlns="{Svg}" id="{id}" cx=".38" cy=".3" r=".7">{stops}</radialGradient>""");
        }
        // The filter region reaches one full box size beyond each side, leaving the blur room to
        // fade out instead of being cut at the shape's bounds.
        foreach (string radius in StockBlur().Matches(drawing).Select(match => match.Groups[1].Value).Distinct())
            yield return XElement.Parse(
                $"""<filter xmlns="{Svg}" id="blur-{radius}" x="-1" y="-1" width="3" height="3" color-interpolation-filters="sRGB"><feGaussianBlur stdDeviation="{radius}"/></filter>""");
    }

    static float[] Numbers(string text) => [.. text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(float.Parse)];

    byte[] BakeOne(Oven oven, XElement source, Dictionary<string, string> values)
    {
        var svg = Expand(source, values)!;
        // Without a viewBox the box is built from width and height; if either is missing, fewer
        // than four numbers come out and the check below rejects the drawing.
        float[] box = Numbers((string?)svg.Attribute("viewBox") ?? $"0 0 {(string?)svg.Attribute("width")} {(string?)svg.Attribute("height")}");
        if (box.Length != 4)
            throw new FormatException("a drawing needs a viewBox, or a width and a height");
        var size = new Vector2((float?)svg.Attribute("width") ?? box[2], (float?)svg.Attribute("height") ?? box[3]);
        var border = new Vector4(Numbers((string?)svg.Attribute("data-slice") ?? "0 0 0 0"));
        svg.SetAttributeValue("width", size.X);
        svg.SetAttributeValue("height", size.Y);
        svg.Attributes().Where(attribute => attribute.Name.LocalName is "x" or "y" or "id").Remove();
        svg.Attributes().Where(attribute => attribute.Name == "stroke-linejoin" || attribute.Name == "stroke-linecap").Remove();
        // Children inherit both settings from the root, so strokes are round unless an element
        // sets its own.
        svg.Add(new XAttribute("stroke-linejoin", "round"), new XAttribute("stroke-linecap", "round"));
        svg.AddFirst(new XElement(Svg + "defs", StockDefinitions(svg.ToString()).ToList()));

        string text = svg.ToString(SaveOptions.DisableFormatting);
        // The key is the native Skia version plus the fully expanded text, so a change to a part
        // or a tone reaches each drawing that uses it and bakes it anew.
        return Bundle.PackSprite(size, border, oven.Cached($"{SkiaSharpVersion.Native}{text}", () =>
        {
            using var drawing = new SKSvg();
            // Bake runs this on several threads, but only one may load at a time; serializing
            // stays outside the lock.
            lock (Parser)
                drawing.Load(new MemoryStream(Encoding.UTF8.GetBytes(text)));
            return (drawing.Picture ?? throw new FormatException("nothing could be drawn")).Serialize().ToArray();
        }));
    }

    XElement? Expand(XElement source, Dictionary<string, string> values)
    {
        // data-if="tone=red,blue" keeps the element only when tone is one of the two. A value that
        // is not set drops it as well, and the XElement constructor ignores the null returned for
        // it.
        if ((string?)source.Attribute("data-if") is { } condition && condition.Split('=') is var sides
            && !sides[1].Split(',').Contains(values.GetValueOrDefault(sides[0])))
            return null;
        var attributes = source.Attributes()
            .Where(attribute => attribute.Name.LocalName is not ("data-variants" or "data-defaults" or "data-if"))
            .Select(attribute => new XAttribute(attribute.Name, Substitute(attribute.Name.LocalName, attribute.Value, values)));
        var copy = new XElement(source.Name, attributes, source.Nodes().Select(node => node is XElement child ? Expand(child, values) : node));
        return source.Name.LocalName == "part" ? Place(copy) : copy;
    }

    XElement Place(XElement use)
    {
        string name = (string?)use.Attribute("href") ?? "";
        var part = parts.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"there is no part \"{name}\"");
        var values = Pairs(part, "data-defaults");
        // Attributes of the use override the part's defaults. They were already substituted in
        // Expand, so a drawing can hand its own values on to a part.
        foreach (var attribute in use.Attributes())
            values[attribute.Name.LocalName] = attribute.Value;
        float Number(string key, float otherwise) => (float?)use.Attribute(key) ?? otherwise;
        // Only the presence of flip counts, whatever its value. With scale 2 it gives scale(-2 2),
        // a mirror image from left to right.
        float scale = Number("scale", 1), flip = use.Attribute("flip") is null ? 1 : -1;
        // Only the part's children are taken, not its root with its size and viewBox. The use's
        // own children come last and so are drawn on top.
        return new XElement(Svg + "g",
            new XAttribute("transform", $"translate({Number("x", 0)} {Number("y", 0)}) rotate({Number("rotate", 0)}) scale({scale * flip} {scale})"),
            use.Attribute("opacity"),
            part.Elements().Select(child => Expand(child, values)),
            use.Elements());
    }
}
