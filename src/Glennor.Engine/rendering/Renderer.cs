namespace Glennor.Engine;

/// <summary>
/// Something that cameras draw. There is no depth buffer: renderers are drawn back to front by <see cref="SortingZ"/>, and
/// those at the same depth in the order they were enabled.
/// </summary>
public abstract class Renderer : Component
{
    static readonly List<Renderer> s_running = [];

    /// <summary>Multiplies the material's tint for this renderer alone.</summary>
    public Color tint = Color.White;

    /// <summary>Added to its depth for sorting only; negative brings it forward.</summary>
    public float sortingOffset;

    Material? m_ownMaterial;

    /// <summary>All that are enabled and active, oldest first.</summary>
    public static IReadOnlyList<Renderer> Running => s_running;

    /// <summary>The material it is drawn with, which others may use too.</summary>
    public Material? SharedMaterial { get; set; }

    /// <summary>A material of its own: reading it first replaces the shared one with a copy.</summary>
    public Material Material
    {
        get
        {
            if (m_ownMaterial is null || m_ownMaterial != SharedMaterial)
                SharedMaterial = m_ownMaterial = SharedMaterial?.Copy() ?? new Material();
            return m_ownMaterial;
        }
        set => SharedMaterial = value;
    }

    /// <summary>Whether its geometry is in world coordinates rather than its object's.</summary>
    public virtual bool InWorldSpace => false;

    public virtual float SortingZ => Owner.Position.Z + sortingOffset;

    /// <summary>The box around what it draws, in the world.</summary>
    public Bounds Bounds => Geometry() switch
    {
        null => new Bounds(Owner.Position, Owner.Position),
        var mesh => InWorldSpace ? mesh.Bounds : mesh.Bounds.Transformed(Owner.LocalToWorld),
    };

    /// <summary>What to draw now, or null for nothing. It is asked for only when drawing, so headless runs never build it.</summary>
    public abstract Mesh? Geometry();

    protected override void OnEnable() => s_running.Add(this);

    protected override void OnDisable() => s_running.Remove(this);
}
