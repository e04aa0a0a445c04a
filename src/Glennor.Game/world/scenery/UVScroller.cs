namespace Glennor.Game;

/// <summary>Slides its texture along in real time, so it keeps moving while the game is paused.</summary>
public sealed class UVScroller : Component
{
    public Vector2 speed = Vector2.UnitX;

    Material? m_material;

    protected override void OnEnable() => m_material = GetComponent<Renderer>()?.Material;

    protected override void OnFrame() => m_material?.TextureOffset += speed * Time.RealDelta;
}
