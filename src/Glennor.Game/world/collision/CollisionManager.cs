namespace Glennor.Game;

/// <summary>Marks the world's collision in a scene. Bodies find their terrain by layer, so it has nothing to do.</summary>
public sealed class CollisionManager : Component;
