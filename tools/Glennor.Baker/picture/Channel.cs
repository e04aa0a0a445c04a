namespace Glennor.Baker;

/// <summary>What a pose can set on a piece.</summary>
static class Channel
{
    public const string X = "x";
    public const string Y = "y";
    public const string Turn = "turn";
    public const string ScaleX = "scaleX";
    public const string ScaleY = "scaleY";
    public const string Opacity = "opacity";
    public const string Bend = "bend";
    public const string Shown = "shown";

    /// <summary>The pose's value, or the one that leaves the piece as it is drawn.</summary>
    public static float Value(this Pose pose, (string Piece, string Channel) key) =>
        pose.GetValueOrDefault(key, key.Channel is ScaleX or ScaleY or Opacity or Bend ? 1 : 0);
}
