/*
 * Keeps one instance of each surface's effect under the body's owner and lets at most one be
 * Current. Touch picks it from the line the body hits, Select swaps it directly, and Show, called
 * every frame, places, fades or hides it. Reset must run first to set the default surface.
 */
namespace Glennor.Game;

/// <summary>A moving body's spray and hiss: one effect for each surface, of which the one underfoot is shown.</summary>
sealed class SurfaceEffects
{
    readonly Dictionary<SurfaceType, FXSurfaceEffect> m_effects = [];
    readonly CircleCollider m_body;
    LineCollider? m_lastContactCollider;
    SurfaceType m_defaultType;

    public SurfaceEffects(FXSurfaceEffect[] templates, CircleCollider body)
    {
        m_body = body;
        foreach (var template in templates)
            m_effects[template.surfaceType] = TransformUtils.Instantiate(template, body.Owner)!;
    }

    public FXSurfaceEffect? Current { get; private set; }

    public void Reset(SurfaceType defaultType)
    {
        m_defaultType = defaultType;
        m_lastContactCollider = null;
        Current = m_effects.GetValueOrDefault(defaultType);
    }

    public void Touch(LineCollider? line)
    {
        // Repeated contacts with one line change nothing, so a type chosen through Select holds
        // until the body touches a different line.
        if (ReferenceEquals(line, m_lastContactCollider))
            return;

        m_lastContactCollider = line;
        Select(line?.surfaceType ?? m_defaultType);
    }

    public void Select(SurfaceType type)
    {
        var next = m_effects.GetValueOrDefault(type);
        if (next == Current)
            return;

        // The new effect inherits the old one's state, so a change of surface in mid-air does not
        // light up a hidden effect.
        bool wasActive = Current is { Active: true };
        Current?.Active = false;
        Current = next;
        Current?.Active = wasActive;
    }

    /// <summary>Keeps the effect under the body, and fades it over the first moments in the air.</summary>
    public void Show(float airTime, float fadeTime)
    {
        if (Current == null)
            return;

        // Also keeps a fadeTime of zero out of the division below. At 0.05 of 0.15 seconds the
        // trail is at two thirds.
        if (airTime >= fadeTime)
        {
            Current.Active = false;
            return;
        }

        Current.Position = m_body.Owner.Position - m_body.radius * m_body.LastContactInfo.normal;
        Current.Active = true;
        Current.TrailScale = 1 - airTime / fadeTime;
    }
}
