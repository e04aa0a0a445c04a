namespace Glennor.Game;

/// <summary>How far the sounds of a kind of object carry.</summary>
public sealed class AudioSourceSettings : Asset
{
    public AudioRolloffMode rolloffMode = AudioRolloffMode.Linear;
    public float minDistance = 20;
    public float maxDistance = 100;

    public AudioSource CreateSource(SceneObject owner) => owner.Add(new AudioSource
    {
        RolloffMode = rolloffMode,
        MinDistance = minDistance,
        MaxDistance = maxDistance,
        SpatialBlend = 1,
    });
}
