using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Glennor.Baker;

/// <summary>Places one whole drawing in another, posed, with whatever rides on its pieces.</summary>
static partial class Inset
{
    /// <param name="prefix">Keeps its ids apart from those of the drawing around it.</param>
    public static void Replace(XElement use, Drawing drawing, string prefix)
    {
        var figure = new PosedFigure(drawing, PoseOf(drawing, (string?)use.Attribute("data-frame")));
        var art = XElement.Parse(IdOrReference().Replace(figure.ToSvg(), match => match.Value + prefix));

        // Already bent, and between ids that are no longer there.
        art.Descendants().Attributes("data-limb").Remove();

        var group = use.Name.Namespace + "g";
        var riders = use.Elements().Select(rider => (string?)rider.Attribute("data-at") is { } piece
            ? new XElement(group, new XAttribute("transform", figure.TransformOf(piece)), rider)
            : rider);
        use.ReplaceWith(new XElement(group, use.Attributes().Where(a => a.Name.LocalName != "href"), art.Elements(), riders));
    }

    static Pose PoseOf(Drawing drawing, string? frame)
    {
        if (frame?.Split('.') is not [var name, .. var number])
            return [];

        var motion = new PoseScript(drawing.Poses).Motions.Find(motion => motion.Name == name)
            ?? throw new InvalidDataException($"no animation '{name}' in the drawing that is placed");
        return motion.PoseAt(number is [var text] ? (int)Drawing.ParseNumber(text) : 0);
    }

    [GeneratedRegex(""" id="|href="#|url\(#""")]
    private static partial Regex IdOrReference();
}
