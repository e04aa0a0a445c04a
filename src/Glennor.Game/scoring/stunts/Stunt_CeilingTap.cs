namespace Glennor.Game;

/// <summary>Glancing off a line. A player who leaves it too slowly may still score it by speeding up.</summary>
public sealed class Stunt_CeilingTap : LineRideStunt
{
    public LineDescriptor[] lineDescriptors = [];

    public sealed class LineDescriptor : RideRow;

    protected override void LeaveLine(Player player, LineCollider line, bool takeoff)
    {
        if (FindLineDescriptor(lineDescriptors, player, line) is not { } row)
            return;
        m_lastLineCollider = null;
        Score(row, player);
    }
}
