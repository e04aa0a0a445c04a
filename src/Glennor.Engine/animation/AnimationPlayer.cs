namespace Glennor.Engine;

/// <summary>Plays clips on its object, one at a time. The first is the default clip.</summary>
public sealed class AnimationPlayer : Component
{
    public AnimationClip[] clips = [];

    /// <summary>Starts the default clip at each enabling.</summary>
    public bool playAutomatically = true;

    public bool realTime;

    /// <summary>0 leaves the playback time to whoever sets it.</summary>
    public float speed = 1;

    public AnimationClip? Current { get; private set; }
    public float PlaybackTime { get; set; }
    public bool IsPlaying { get; private set; }

    public AnimationClip? Find(string name)
    {
        foreach (var clip in clips)
        {
            if (clip.Name == name)
                return clip;
        }

        return null;
    }

    /// <summary>Starts a clip from its beginning; false when there is none of that name.</summary>
    public bool Play(string name)
    {
        if (Find(name) is not { } clip)
            return false;
        (Current, PlaybackTime, IsPlaying) = (clip, 0, true);
        Sample();
        return true;
    }

    public void Stop() => IsPlaying = false;

    /// <summary>Poses the object for <see cref="PlaybackTime"/> in the current clip, or else the default one.</summary>
    public void Sample() => (Current ?? clips[0]).Sample(Owner, PlaybackTime);

    protected override void OnEnable()
    {
        if (playAutomatically && clips.Length > 0)
            Play(clips[0].Name);
    }

    protected override void OnFrame()
    {
        if (!IsPlaying)
            return;
        PlaybackTime += speed * (realTime ? Time.RealDelta : Time.Delta);
        IsPlaying = Current!.Loops || PlaybackTime < Current.Length;
        Sample();
    }
}
