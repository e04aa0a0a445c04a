/*
 * Loads an SVG file into a single element tree that needs no other drawing file. Load does this
 * recursively: it collects the palette, loads the base, replaces each use of another file, and
 * lays the variant over its base. The constructor then fills in the colours and works out the size
 * and the transform to pixels, on which Layout depends. Sources is separate and only lists the
 * files involved, by searching their text.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Glennor.Baker;

/// <summary>An SVG file made whole: its base applied, pieces of other files copied in, and its palette filled in.</summary>
sealed partial class Drawing
{
    const float DefaultPixelsPerUnit = 40;
    const int MaxNesting = 12;

    /// <summary>
    /// Shared by all the nested Load calls of this drawing; a whole drawing placed inside it is a
    /// Drawing of its own, with its own palette.
    /// </summary>
    readonly Dictionary<string, string> palette = [];

    public Drawing(string path, int depth = 0)
    {
        Root = Load(Path.GetFullPath(path), depth);
        // Vary has copied the variant's attributes onto the base's root, so this is still the
        // outermost file's own data-base, relative to that file.
        if (Root.Attribute("data-base") is { } basePath)
            BasePath = Beside(path, basePath.Value);
        // Runs only after loading, when the palette is complete and the copied pieces are in the
        // tree.
        foreach (var attribute in Root.DescendantsAndSelf().Attributes().Where(a => a.Value.Contains("var(")))
            attribute.Value = Variable().Replace(attribute.Value, match => Colour(match.Groups[1].Value));

        Width = Side("width");
        Height = Side("height");
        float[] box = Root.Attribute("viewBox") is { } viewBox ? Numbers(viewBox.Value, 4) : [0, 0, Width, Height];
        // Moves the box's corner to the origin, then scales. With viewBox "-10 -20 50 100" at 100
        // by 200 pixels, the point (15, 30) becomes (25, 50) and then (50, 100).
        ToPixels = Matrix3x2.CreateTranslation(-box[0], -box[1]) * Matrix3x2.CreateScale(Width / box[2], Height / box[3]);
    }

    public XElement Root { get; }

    /// <summary>The drawing that this one is a variant of.</summary>
    public string? BasePath { get; }

    public int Width { get; }

    public int Height { get; }

    public Matrix3x2 ToPixels { get; }

    public string Poses => string.Join('\n', Root.Elements().Where(IsPoses).Select(e => e.Value));

    public PictureLayout Layout => new(
        Width, Height, new Vector2(Width, Height), Pivot, Number("data-pixels-per-unit", DefaultPixelsPerUnit), Repeats);

    /// <summary>
    /// The named pivots are already in pixels, but a written point is in the drawing's units and
    /// has to be transformed.
    /// </summary>
    Vector2 Pivot => (string?)Root.Attribute("data-pivot") switch
    {
        null or "centre" => new Vector2(Width, Height) / 2,
        "bottom" => new Vector2(Width / 2f, Height),
        "top" => new Vector2(Width / 2f, 0),
        var point => Vector2.Transform(new Vector2(Numbers(point, 2)), ToPixels),
    };

    bool Repeats => (string?)Root.Attribute("data-wrap") switch
    {
        null or "clamp" => false,
        "repeat" => true,
        var other => throw new InvalidDataException($"data-wrap is 'repeat' or 'clamp', not '{other}'"),
    };

    public static bool IsPoses(XElement element) =>
        element.Name.LocalName == "metadata" && (string?)element.Attribute("class") == "poses";

    /// <summary>The file and all it draws on, found without parsing so that an unchanged picture costs next to nothing.</summary>
    public static IEnumerable<string> Sources(string path)
    {
        var files = new List<string> { Path.GetFullPath(path) };
        // The list grows while it is walked, so references are followed to any depth. Files
        // already listed are left out, which also ends a circle of references.
        for (int i = 0; i < files.Count; i++)
        {
            string file = files[i];
            files.AddRange(FileReference().Matches(File.ReadAllText(file))
                .Select(match => Beside(file, match.Groups[1].Value)).Except(files).ToList());
        }

        return files;
    }

    public static float[] Numbers(string text, int? count = null)
    {
        float[] numbers = [.. text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(ParseNumber)];
        return numbers.Length == (count ?? numbers.Length)
            ? numbers
            : throw new InvalidDataException($"'{text}' should be {count} numbers");
    }

    public static float ParseNumber(string text) => float.TryParse(text, CultureInfo.InvariantCulture, out float number)
        ? number
        : throw new InvalidDataException($"'{text}' is not a number");

    public float Number(string attribute, float fallback) =>
        Root.Attribute(attribute) is { } found ? ParseNumber(found.Value.Replace("px", "")) : fallback;

    static string Beside(string file, string relative) =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(file))!, relative));

    /// <summary>
    /// The test for null matters: without it, a missing id would match the first element that has
    /// none.
    /// </summary>
    static XElement? Find(XElement root, string? id) =>
        id == null ? null : root.Descendants().FirstOrDefault(e => (string?)e.Attribute("id") == id);

    /// <summary>
    /// A missing attribute counts as 0 and is refused, as is 0.4, which rounds to 0.
    /// </summary>
    int Side(string attribute) => (int)MathF.Round(Number(attribute, 0)) is > 0 and <= PictureLayout.MaxSide and var side
        ? side
        : throw new InvalidDataException($"the {attribute} must be 1 to {PictureLayout.MaxSide} pixels");

    string Colour(string name) => palette.GetValueOrDefault(name) ?? throw new InvalidDataException($"no colour --{name}");

    XElement Load(string path, int depth)
    {
        // Depth counts bases, pieces and whole drawings alike, so a chain of more than 12 steps is
        // refused even if it is no circle.
        if (depth > MaxNesting)
            throw new InvalidDataException("the drawing includes itself");

        var root = XElement.Load(path);
        // The first declaration wins and a file's own come before those of its base and pieces, so
        // a variant's --coat replaces the base's everywhere. This has to stay ahead of the nested
        // loads.
        foreach (Match colour in Declaration().Matches((string?)root.Attribute("style") ?? ""))
            palette.TryAdd(colour.Groups[1].Value, colour.Groups[2].Value.Trim());
        root.SetAttributeValue("style", null);

        var variantOf = root.Attribute("data-base") is { } basePath ? Load(Beside(path, basePath.Value), depth + 1) : null;

        // Innermost first, so that a rider is whole before its mount takes it.
        foreach (var use in root.Descendants().Where(e => e.Name.LocalName == "use").Reverse().ToList())
        {
            var link = use.Attributes().FirstOrDefault(a => a.Name.LocalName == "href");
            // "yeti.svg#arm" copies one piece and "yeti.svg" places the whole drawing with the id
            // prefix "yeti-". A plain "#arm" has an empty file part, matches neither case and
            // stays a reference within the drawing.
            if (link?.Value.Split('#') is [{ Length: > 0 } file, var id])
                CopyPiece(root, use, Load(Beside(path, file), depth + 1), id);
            else if (link?.Value.Split('#') is [var whole])
                Inset.Replace(use, new Drawing(Beside(path, whole), depth + 1), $"{Path.GetFileNameWithoutExtension(whole)}-");
        }

        return variantOf == null ? root : Vary(variantOf, root);
    }

    // A copy, unlike a reference, can be posed; the other file's gradients and clip paths come along.
    static void CopyPiece(XElement root, XElement use, XElement other, string id)
    {
        var piece = Find(other, id) ?? throw new InvalidDataException($"no piece '{id}' in the file it is taken from");
        var group = new XElement(root.Name.Namespace + "g", use.Attributes().Where(a => a.Name.LocalName != "href"), piece);
        // A group ignores x and y, so they become a translation after the use's own transform:
        // rotate(90) with x 5 gives "rotate(90) translate(5 0)", a shift along the turned axis.
        if ((use.Attribute("x") ?? use.Attribute("y")) != null)
        {
            string shift = $"translate({(string?)use.Attribute("x") ?? "0"} {(string?)use.Attribute("y") ?? "0"})";
            group.SetAttributeValue("transform", $"{(string?)use.Attribute("transform")} {shift}");
        }

        use.ReplaceWith(group);
        // A definition whose id is already in the drawing is not copied, so the one that is there
        // serves both.
        var definitions = other.Elements().Where(e => e.Name.LocalName == "defs").Elements();
        root.Add(new XElement(root.Name.Namespace + "defs",
            definitions.Where(d => Find(root, (string?)d.Attribute("id")) == null)));
    }

    static XElement Vary(XElement original, XElement variant)
    {
        // Attributes that the variant leaves out, such as its width, keep the base's value.
        foreach (var attribute in variant.Attributes())
            original.SetAttributeValue(attribute.Name, attribute.Value);
        foreach (var element in variant.Elements())
        {
            // Only the variant's top-level elements are looked at, but the one they replace may
            // lie at any depth. An element with a new id or none goes last and so is painted on
            // top.
            if (Find(original, (string?)element.Attribute("id")) is { } replaced)
                replaced.ReplaceWith(element);
            else
                original.Add(element);
        }

        return original;
    }

    [GeneratedRegex(@"var\(--([\w-]+)\)")]
    private static partial Regex Variable();

    [GeneratedRegex(@"--([\w-]+)\s*:([^;]+)")]
    private static partial Regex Declaration();

    /// <summary>
    /// Stops before a "#", so "yeti.svg#arm" yields the file alone and references within the same
    /// file are not matched.
    /// </summary>
    [GeneratedRegex(@"(?:href|data-base)=[""']([^""'#]+\.svg)")]
    private static partial Regex FileReference();
}
