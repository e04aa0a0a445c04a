namespace Glennor.Game;

/// <summary>One use of a clip. Themes and custom content swap the clip, and everything that holds the sound follows.</summary>
public sealed class Sound : Asset
{
    public AudioClip? clip;

    /// <summary>The clip of any one of the sounds, or none when there are none.</summary>
    public static AudioClip? PickClip(Sound[] sounds) => sounds.Length > 0 ? Rng.Cosmetic.Pick(sounds)?.clip : null;
}
