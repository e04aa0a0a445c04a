namespace Glennor.Engine;

/// <summary>The ears in the scene: positional sources are heard from the one enabled last.</summary>
public sealed class AudioListener : Component
{
    /// <summary>Scales everything that is heard.</summary>
    public static float Volume { get; set; } = 1;

    internal static AudioListener? Current { get; private set; }

    protected override void OnEnable() => Current = this;

    protected override void OnDisable()
    {
        if (Current == this)
            Current = null;
    }
}
