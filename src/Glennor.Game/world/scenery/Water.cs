namespace Glennor.Game;

/// <summary>A box of icy water around its object, which freezes the player.</summary>
public sealed class Water : Component
{
    public float width = 1;
    public float height = 1;

    protected override void OnFrame()
    {
        if (Player.Instance == null)
            return;

        var gap = Vector3.Abs(Player.Instance.Owner.Position - Owner.Position);
        if (gap.X <= width / 2 && gap.Y <= height / 2)
            Player.Instance.Freeze();
    }
}
