/*
 * Scores a broken line by the row for its category, and within it by the player's mount or the
 * row's default.
 */
namespace Glennor.Game;

/// <summary>Crashing through a breakable line.</summary>
public sealed class Stunt_BreakLine : LineStunt
{
    public LineDescriptor[] lineDescriptors = [];

    public sealed class LineDescriptor : LineRow;

    protected override void OnEnable() => Player.OnPlayerBreakLine += OnBreakLine;

    protected override void OnDisable() => Player.OnPlayerBreakLine -= OnBreakLine;

    void OnBreakLine(Player player, GeometryUtils.ContactInfo contactInfo)
    {
        // Without a collider the wanted category is null, which matches no category text.
        if (RowFor(lineDescriptors, static row => row.colliderCategory, contactInfo.collider?.category) is { } match)
            Score(match, player);
    }
}
