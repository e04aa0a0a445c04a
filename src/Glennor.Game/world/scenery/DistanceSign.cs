namespace Glennor.Game;

/// <summary>Shows how far down the slope it stands, or the player's best distance.</summary>
public sealed class DistanceSign : Component
{
    public TextMesh textMesh = null!;
    public int step = 500;
    public bool best;

    protected override void OnEnable()
    {
        int metres = best
            ? Maths.CeilToInt(GameState.GetFloat("best_distance"))
            : step * Maths.FloorToInt(Owner.Position.X / step);
        textMesh.Write($"{metres}m");
    }
}
