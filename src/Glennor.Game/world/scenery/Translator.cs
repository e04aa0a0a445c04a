namespace Glennor.Game;

/// <summary>Drifts at a steady velocity.</summary>
public sealed class Translator : Component
{
    public Vector3 velocity;

    protected override void OnFrame() => Owner.Position += velocity * Time.Delta;
}
