namespace Glennor.Game;

/// <summary>A streak of snow thrown ahead of the avalanche, which slows and thins until it is gone.</summary>
public sealed class AvalancheTendril : Component
{
    public TerrainLayer terrainLayer;
    public float speed = 50;

    /// <summary>The share of its speed lost in a second.</summary>
    public float drag = 0.1f;
    public float gravity = -40;
    public float lifetime = 5;

    TrailRenderer m_trailRenderer = null!;
    float m_lifetimer;
    float m_initialTime;
    float m_initialStartWidth;
    Vector3 m_previousPosition;
    Vector3 m_position;

    protected override void OnCreate()
    {
        m_trailRenderer = Owner.Require<TrailRenderer>();
        m_initialTime = m_trailRenderer.time;
        m_initialStartWidth = m_trailRenderer.startWidth;
    }

    protected override void OnEnable()
    {
        m_lifetimer = 0;
        m_previousPosition = m_position = Owner.Position;
    }

    protected override void OnPhysicsStep()
    {
        m_lifetimer += Time.Delta;
        if (m_lifetimer > lifetime)
        {
            Pool.Despawn(Owner);
            return;
        }

        float left = 1 - m_lifetimer / lifetime;
        m_trailRenderer.time = m_initialTime * left;
        m_trailRenderer.startWidth = m_initialStartWidth * left;

        speed -= speed * drag * Time.Delta;
        var velocity = Owner.Right * speed;
        m_previousPosition = m_position;
        m_position += velocity * Time.Delta;
        if (Terrain.GetTerrainForLayer(terrainLayer) is { } terrain
            && terrain.GetHeightAndNormal(m_position.X, out float height, out var normal))
        {
            Owner.Rotation = SnowFlow.Follow(ref m_position, velocity, height, normal, gravity);
        }
    }

    // There are fewer physics steps than frames; unblended, it would judder against the camera.
    protected override void OnFrame() => Owner.Position = Vector3.Lerp(m_previousPosition, m_position, Time.PhysicsBlend);
}
