namespace Glennor.Game;

/// <summary>Switches its object off once its line has been broken, which does the player no harm, unlike a hazard.</summary>
public sealed class HideWhenBroken : Component
{
    public LineCollider line = null!;

    protected override void OnFrame()
    {
        if (line.Lines.Count < line.points.Length - 1)
            Owner.SetActive(false);
    }
}
