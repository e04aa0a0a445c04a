namespace Glennor.Game;

/// <summary>An upright rectangle that hits the current player while its centre is inside.</summary>
public class Hazard_Rect : Hazard
{
    public float width = 1;
    public float height = 1;

    Vector2 m_halfSize;

    protected override void OnCreate() => m_halfSize = new Vector2(width, height) / 2;

    protected override void OnFrame()
    {
        var player = Player.Instance;
        if (player != null && Vector2.LessThanOrEqualAll(Vector2.Abs((Owner.Position - player.Owner.Position).XY()), m_halfSize))
            HitPlayer(player);
    }

    protected virtual void HitPlayer(Player player) => player.Hit(this);
}
