/*
 * Scores a finished line slide when lineDescriptors has a row for the player and the line. A
 * scoring slide is also announced through OnLineSlide, after the score is given.
 */
namespace Glennor.Game;

/// <summary>Sliding along a roof, a rail or a bank of cloud.</summary>
public sealed class Stunt_LineSlide : LineRideStunt
{
    public LineDescriptor[] lineDescriptors = [];

    public delegate void OnLineSlideDelegate(Player player, LineCollider lineCollider);

    public static event OnLineSlideDelegate? OnLineSlide;

    public sealed class LineDescriptor : RideRow
    {
        public bool allowTakeoff = true;
    }

    protected override void LeaveLine(Player player, LineCollider line, bool takeoff)
    {
        m_lastLineCollider = null;
        // allowTakeoff matters only when the slide ended in a takeoff; any other ending scores
        // with whatever row is found.
        if (FindLineDescriptor(lineDescriptors, player, line) is not { } row || (takeoff && !row.allowTakeoff))
            return;
        Score(row, player);
        OnLineSlide?.Invoke(player, line);
    }
}
