/*
 * Measures, in each physics step, how far the player is above the game terrain and hands a new
 * best to Reach, which saves it or completes the challenge.
 */
namespace Glennor.Game;

/// <summary>Metres above the slope in one jump.</summary>
public sealed class Achievement_Height : MeasuredAchievement
{
    public float requiredHeight = 1;
    public string requiredMountCategory = "";

    protected override float Target => requiredHeight;

    public override string ToString() => Describe().Letters.ToString();

    public override FormattedText Describe() =>
        IsComplete ? $"{description}" : Current >= 1 ? MetresToGo() : Best >= 1 ? BestMetres() : $"{description}";

    protected override void OnPhysicsStep()
    {
        // Cleared first, so that standing on the ground, the wrong ride or missing terrain leaves
        // 0 and not an old height.
        Current = 0;
        if (Player.Instance.OrNull() is not { } player || !CheckMountCategory(player, requiredMountCategory) || player.IsOnGround)
            return;

        var position = player.Owner.Position;
        if (Terrain.GetTerrainForLayer(TerrainLayer.Game) is not { } terrain || !terrain.GetHeight(position.X, out var ground))
            return;
        Current = position.Y - ground;
        if (Current > Best)
            Reach(Current);
    }
}
