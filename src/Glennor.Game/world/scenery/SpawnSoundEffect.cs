namespace Glennor.Game;

/// <summary>Plays its object's audio source when it appears ahead of the camera.</summary>
public sealed class SpawnSoundEffect : Component
{
    protected override void OnEnable()
    {
        if (SoundManager.EffectsOn && Owner.Position.X > Camera.Main!.Owner.Position.X)
            Owner.Require<AudioSource>().Play();
    }

    // Heard from creation to destruction rather than while enabled: a pooled effect that joined and left the event at every
    // use would make garbage each time.
    protected override void OnCreate() => SoundManager.OnSFXChanged += OnSFXChanged;

    protected override void OnDestroy() => SoundManager.OnSFXChanged -= OnSFXChanged;

    void OnSFXChanged(bool enabled)
    {
        if (IsRunning && !enabled)
            Owner.Require<AudioSource>().Stop();
    }
}
