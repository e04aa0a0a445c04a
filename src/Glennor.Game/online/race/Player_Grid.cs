namespace Glennor.Game;

/// <summary>Plays one of its clips, picked at random, when it appears.</summary>
public sealed class Player_Grid : Component
{
    public AudioSource Source = null!;
    public AudioClip[] Clips = [];

    protected override void OnStart()
    {
        if (Clips.Length == 0)
            return;

        Source.Clip = Clips[Rng.Cosmetic.Range(0, Clips.Length)];
        Source.Play();
    }
}
