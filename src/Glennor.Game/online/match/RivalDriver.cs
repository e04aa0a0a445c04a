namespace Glennor.Game;

/// <summary>
/// Skis a quick match's rival: now and then it jumps, holding a while to flip, and it never lands nose first. Each has its
/// own dice, so the rivals part ways soon after the start.
/// </summary>
public sealed class RivalDriver(int seed)
{
    readonly RandomStream m_dice = new(seed);
    float m_nextJump = 1 + seed % 3;
    float m_holdUntil;

    public void Drive(Player rival, float now)
    {
        if (rival.Owner.GetComponent<Skier>() is not { } skier)
            return;

        if (rival.Collider.OnGround && now >= m_nextJump)
        {
            m_holdUntil = now + m_dice.Range(0.15f, 0.9f);
            m_nextJump = now + m_dice.Range(1.5f, 5f);
        }

        var diving = !rival.Collider.OnGround && Terrain.GetTerrainForLayer(TerrainLayer.Game) is { } ground
            && ground.GetHeightAndNormal(rival.Owner.Position, out _, out var normal)
            && Vector3.Dot(rival.Owner.Right, normal) < 0;
        skier.LiftInput = now < m_holdUntil || diving ? 1 : 0;
    }
}
