/*
 * Each frame adds game time to a timer that restarts on enabling, then derives the texture offset
 * from it.
 */
namespace Glennor.Game;

/// <summary>Moves its texture along in jumps, like a flip book.</summary>
public sealed class UVStepper : Component
{
    public Vector2 step = new(0.5f, 0);
    public float interval = 0.5f;

    Material m_material = null!;
    float m_timer;

    protected override void OnStart() => m_material = Owner.Require<Renderer>().Material;

    protected override void OnEnable() => m_timer = 0;

    protected override void OnFrame()
    {
        m_timer += Time.Delta;
        // At 1.2 seconds the defaults give two whole steps.
        m_material.TextureOffset = step * MathF.Floor(m_timer / interval);
    }
}
