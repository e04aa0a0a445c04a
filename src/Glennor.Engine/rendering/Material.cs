/*
 * Holds the settings for drawing a mesh and offers some of them by name as well. The named methods
 * check the name against the constants and throw an ArgumentException for one that does not fit
 * the value's kind. Each constructor call also enters the material in a static table, from which
 * All reads.
 */
using System.Runtime.CompilerServices;

namespace Glennor.Engine;

public enum BlendMode { Alpha, Additive, Opaque }

/// <summary>How a mesh is drawn: its texture times its tint. Without a texture it is plain tint.</summary>
public sealed class Material : Asset
{
    public const string TintName = "_TintColor";
    public const string CutoffName = "_Cutoff";
    public const string TextureName = "_MainTex";

    /// <summary>
    /// Keys are held weakly, so being listed here does not keep a material in memory.
    /// </summary>
    static readonly ConditionalWeakTable<Material, object?> s_all = [];

    public Material() => s_all.Add(this, null);

    /// <summary>Every material in memory, in no particular order.</summary>
    public static IEnumerable<Material> All => s_all.Select(entry => entry.Key);

    public Texture? Texture { get; set; }
    public Color Tint { get; set; } = Color.White;

    /// <summary>Above 0, texels whose alpha is below it are left out.</summary>
    public float Cutoff { get; set; }

    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;
    public BlendMode Blend { get; set; }

    /// <summary>
    /// The texture is shared, not duplicated. The constructor lists the copy in All.
    /// </summary>
    public Material Copy() => new()
    {
        Name = Name,
        Texture = Texture,
        Tint = Tint,
        Cutoff = Cutoff,
        TextureOffset = TextureOffset,
        TextureScale = TextureScale,
        Blend = Blend,
    };

    public bool HasProperty(string name) => name is TintName or CutoffName or TextureName;

    public Color GetColor(string name) => name == TintName ? Tint : throw Unknown(name);

    /// <summary>
    /// With a wrong name the throw comes before the assignment, so Tint keeps its value.
    /// </summary>
    public void SetColor(string name, Color value) => Tint = name == TintName ? value : throw Unknown(name);

    public float GetFloat(string name) => name == CutoffName ? Cutoff : throw Unknown(name);

    public void SetFloat(string name, float value) => Cutoff = name == CutoffName ? value : throw Unknown(name);

    internal static void Reset() => s_all.Clear();

    static ArgumentException Unknown(string name) => new($"Materials have no such property \"{name}\".");
}
