namespace Glennor.Game;

/// <summary>Moves decoration that was placed relative to a cave's roof down by the cave's height, out of the tunnel.</summary>
public sealed class BelowCaves : Component
{
    protected override void OnEnable()
    {
        var position = Owner.Position;
        if (Terrain.GetTerrainForLayer(TerrainLayer.Game) is { } terrain && terrain.GetHeight(position.X, out float top)
            && terrain.GetHeightAndNormal(position with { Y = float.MinValue }, out float floor, out _))
            Owner.Position = position with { Y = position.Y - (top - floor) };
    }
}
