/*
 * Applies a pose to a private copy of a drawing's XML, then serves it as SVG text or as positions
 * and angles of single pieces. The constructor first moves the pieces named in the pose and only
 * then bends the limbs, since a limb's path is worked out from where its two end pieces have come
 * to rest. Matrices here act on row vectors, so in a product the left factor is applied first.
 * After construction the tree is only read.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Glennor.Baker;

/// <summary>A copy of a drawing with its pieces moved into one pose and its limbs bent to follow.</summary>
sealed partial class PosedFigure
{
    const float JointRounding = 0.3f;

    readonly Drawing drawing;
    readonly XElement root;
    readonly ILookup<string?, XElement> pieces;

    public PosedFigure(Drawing drawing, Pose pose)
    {
        this.drawing = drawing;
        root = new XElement(drawing.Root);
        root.Elements().Where(Drawing.IsPoses).Remove();
        // Built from the copy, so that Move and Bend change this figure and leave the shared
        // drawing as it was.
        pieces = root.Descendants().ToLookup(e => (string?)e.Attribute("id"));
        foreach (string id in pose.Keys.Select(key => key.Piece).Distinct())
            Move(Piece(id), id, pose);
        foreach (var limb in root.Descendants().Where(e => e.Attribute("data-limb") != null))
            Bend(limb, pose);
    }

    public string ToSvg()
    {
        // Hidden pieces are dropped from a second copy, so Node can still find them here. It also
        // gives poses that differ only inside a hidden piece the same text, which PictureBaker
        // then draws once.
        var shown = new XElement(root);
        shown.Descendants().Where(e => (string?)e.Attribute("display") == "none").Remove();
        return shown.ToString(SaveOptions.DisableFormatting);
    }

    public PictureNodeKey Node(string id)
    {
        var piece = Piece(id);
        var toPixels = ToRoot(piece) * drawing.ToPixels;
        // The angle is negated because y points down in the drawing: a piece turned by 30 is
        // reported as -30 when nothing else turns or skews it.
        return new PictureNodeKey(Vector2.Transform(Joint(piece), toPixels),
            -float.RadiansToDegrees(MathF.Atan2(toPixels.M12, toPixels.M11)));
    }

    /// <summary>The transform that puts something on a piece, as it is posed.</summary>
    public string TransformOf(string id) => Text(ToRoot(Piece(id)));

    static string Text(Matrix3x2 m) => $"matrix({m.M11:F4} {m.M12:F4} {m.M21:F4} {m.M22:F4} {m.M31:F3} {m.M32:F3})";

    XElement Piece(string id) => pieces[id].FirstOrDefault() ?? throw new InvalidDataException($"no piece with the id '{id}'");

    static Vector2 Joint(XElement piece) =>
        piece.Attribute("data-joint") is { } joint ? new Vector2(Drawing.Numbers(joint.Value, 2)) : Vector2.Zero;

    static void Move(XElement piece, string id, Pose pose)
    {
        var joint = Joint(piece);
        // Scaling and turning keep the joint in place, and the shift comes after them, so it isn't
        // turned along. The piece's own transform comes last, so the shift is in its inner units:
        // under scale(2), an X of 5 moves the piece by 10.
        var m = Matrix3x2.CreateScale(Value(Channel.ScaleX), Value(Channel.ScaleY), joint)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(Value(Channel.Turn)), joint)
            * Matrix3x2.CreateTranslation(Value(Channel.X), Value(Channel.Y))
            * Transform(piece);
        piece.SetAttributeValue("transform", Text(m));
        if (pose.TryGetValue((id, Channel.Opacity), out float opacity))
            piece.SetAttributeValue("opacity", opacity.ToString("F3"));
        // Null removes the attribute, so a pose can also show a piece that the drawing itself
        // hides.
        if (pose.TryGetValue((id, Channel.Shown), out float shown))
            piece.SetAttributeValue("display", shown > 0 ? null : "none");

        float Value(string channel) => pose.Value((id, channel));
    }

    // Two bones of equal length between two pieces; a limb too short to reach stretches.
    void Bend(XElement limb, Pose pose)
    {
        if (limb.Attribute("data-limb")!.Value.Split(' ') is not [var fromId, var toId, var lengthText])
            throw new InvalidDataException("data-limb is two ids and a length");

        // The path is written in the coordinates of the limb's parent, so both joints go from
        // their own pieces to the root and back down into that space.
        Matrix3x2.Invert(ToRoot(limb.Parent!), out var toLocal);
        var from = Vector2.Transform(Joint(Piece(fromId)), ToRoot(Piece(fromId)) * toLocal);
        var to = Vector2.Transform(Joint(Piece(toId)), ToRoot(Piece(toId)) * toLocal);
        float length = Drawing.ParseNumber(lengthText);
        // The lower bound avoids a division by zero when both joints meet.
        float reach = MathF.Max(Vector2.Distance(from, to), 0.01f);
        // The knee's distance from the middle, by Pythagoras on half the limb: length 10 and reach
        // 6 give 4, so each bone is the root of 3 * 3 + 4 * 4, or 5. When reach exceeds the length
        // this is 0 and the limb is straight.
        float bulge = MathF.Sqrt(MathF.Max(0, length * length - reach * reach)) / 2;
        // The sign of the length chooses the side, and the end piece's Bend scales or flips it.
        // From (0, 0) to (6, 0) with length 10 and Bend 1, the knee is at (3, -4), which is
        // upwards.
        var side = new Vector2(to.Y - from.Y, from.X - to.X) / reach * MathF.Sign(length) * pose.Value((toId, Channel.Bend));
        var knee = (from + to) / 2 + side * bulge;
        var (above, below) = (Vector2.Lerp(knee, from, JointRounding), Vector2.Lerp(knee, to, JointRounding));
        limb.SetAttributeValue("d", $"M{Point(from)}L{Point(above)}Q{Point(knee)} {Point(below)}L{Point(to)}");

        static string Point(Vector2 point) => $"{point.X:F2} {point.Y:F2}";
    }

    /// <summary>
    /// Runs from the piece outwards, so its own transform is applied first and the root's last.
    /// </summary>
    static Matrix3x2 ToRoot(XElement piece) => piece.AncestorsAndSelf().Aggregate(Matrix3x2.Identity, (m, e) => m * Transform(e));

    static Matrix3x2 Transform(XElement element)
    {
        var result = Matrix3x2.Identity;
        foreach (Match step in TransformStep().Matches((string?)element.Attribute("transform") ?? ""))
        {
            // SVG applies the last listed step first, hence each new step goes on the left.
            // "translate(10) scale(2)" takes x = 1 to 2 and then to 12.
            result = (step.Groups[1].Value, Drawing.Numbers(step.Groups[2].Value)) switch
            {
                ("translate", [var x]) => Matrix3x2.CreateTranslation(x, 0),
                ("translate", [var x, var y]) => Matrix3x2.CreateTranslation(x, y),
                ("scale", [var both]) => Matrix3x2.CreateScale(both),
                ("scale", [var x, var y]) => Matrix3x2.CreateScale(x, y),
                ("rotate", [var angle]) => Matrix3x2.CreateRotation(float.DegreesToRadians(angle)),
                ("rotate", [var angle, var x, var y]) =>
                    Matrix3x2.CreateRotation(float.DegreesToRadians(angle), new Vector2(x, y)),
                ("matrix", [var a, var b, var c, var d, var x, var y]) => new Matrix3x2(a, b, c, d, x, y),
                _ => throw new InvalidDataException($"a jointed piece cannot have the transform {step.Value}"),
            } * result;
        }

        return result;
    }

    [GeneratedRegex(@"(\w+)\s*\(([^)]*)\)")]
    private static partial Regex TransformStep();
}
