/*
 * Plays frame animations by adding up time in OnFrame and moving on a frame whenever one frame's
 * worth has gone by. PlayAnimation is the only way into an animation: OnEnable, a queued name and
 * the end of an unheld run go through it, so frame, timer, picture and sound change together. A
 * frame is shown as its baked mesh if it has one, otherwise as a cell of the sheet, scaled from
 * the size recorded in OnCreate.
 */
namespace Glennor.Game;

/// <summary>A sprite that steps through named animations, moving child nodes and playing sounds along with them.</summary>
public sealed class AnimatedSprite : Sprite
{
    /// <summary>Runs on through a pause.</summary>
    public bool realtime;

    public SpriteAnimation[] animations = [];
    public string? initialAnimationName;

    SpriteAnimation? m_animation;
    int m_animationFrame;
    float m_animationFrameTimer;
    float m_animationSpeed = 1;
    string? m_nextAnimationName;
    Vector3 m_initialLocalScale = Vector3.One;
    float m_lastUpdateTime;

    public string CurrentAnimation => m_animation?.name ?? "";
    public int CurrentFrame => m_animationFrame;

    public SpriteAnimation? FindAnimation(string? name)
    {
        foreach (var animation in animations)
        {
            if (animation.name == name)
                return animation;
        }

        return null;
    }

    /// <summary>False when it has no such animation; the current one then plays on.</summary>
    public bool PlayAnimation(string? name, bool forceReset = false)
    {
        // Cleared before any return, so even a call for a missing or already playing name drops
        // what was queued.
        m_nextAnimationName = null;
        if (!forceReset && m_animation is not null && m_animation.name == name)
            return true;
        if (FindAnimation(name) is not { } animation)
            return false;

        // Has to come before m_animation changes, because StopSound looks up the outgoing
        // animation's clip.
        StopSound();
        m_animation = animation;
        m_animationFrameTimer = 0;
        if (!animation.synchronise || m_animationFrame >= animation.frameCount)
            m_animationFrame = animation.initialFrame;
        // A cell 64 wide on a sprite whose own rect is 32 wide doubles the object's width.
        // Starting from the initial scale keeps successive animations from multiplying up.
        if (m_animationFrame >= animation.bakedMeshes.Length)
            Owner.LocalScale = m_initialLocalScale
                * new Vector3(Ratio(animation.rect.Width, rect.Width), Ratio(animation.rect.Height, rect.Height), 1);
        ShowFrame();
        StartSound(animation);
        return true;

        static float Ratio(float cell, float own) => Maths.Approximately(own, 0) ? 1 : cell / own;
    }

    /// <summary>Plays it when the current animation next reaches its end.</summary>
    public void QueueAnimation(string name) => m_nextAnimationName = name;

    public void StopAnimation()
    {
        m_animation = null;
        if (bakedMesh is not null)
        {
            Renderer.mesh = bakedMesh;
            return;
        }

        Owner.LocalScale = m_initialLocalScale;
        UpdateUVs(rect);
    }

    public void SetAnimationSpeed(float speed) => m_animationSpeed = speed;

    /// <summary>Steps back without showing the frame.</summary>
    public void PreviousFrame()
    {
        if (m_animation is not null && --m_animationFrame < 0)
            m_animationFrame = m_animation.frameCount - 1;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_initialLocalScale = Owner.LocalScale;
    }

    protected override void OnEnable()
    {
        m_lastUpdateTime = Time.RealNow;
        if (!string.IsNullOrEmpty(initialAnimationName))
            PlayAnimation(initialAnimationName, forceReset: true);
    }

    protected override void OnFrame()
    {
        var delta = realtime ? Time.RealNow - m_lastUpdateTime : Time.Delta;
        m_lastUpdateTime = Time.RealNow;
        // With no animation, or at 0 fps, no end is ever reached, so a queued animation starts
        // here at once.
        if (m_animation is not { fps: > 0 })
        {
            if (!string.IsNullOrEmpty(m_nextAnimationName))
                PlayAnimation(m_nextAnimationName);
            return;
        }

        m_animationFrameTimer += delta * m_animationSpeed;
        var stepped = false;
        // At 4 fps a delta of 0.6 s steps twice and leaves 0.1 s. NextFrame may switch animations,
        // which zeroes the timer, so the fps is read afresh on each pass.
        while (m_animationFrameTimer > 1 / m_animation.fps)
        {
            m_animationFrameTimer -= 1 / m_animation.fps;
            NextFrame(m_animation);
            stepped = true;
        }

        if (stepped)
            ShowFrame();
        else
            UpdateNodeTracks(m_animation);
    }

    /// <summary>
    /// A held run overshoots on every step and is put back on its last frame, so an animation
    /// queued during the hold still gets its turn.
    /// </summary>
    void NextFrame(SpriteAnimation animation)
    {
        if (++m_animationFrame < animation.frameCount)
            return;

        if (!string.IsNullOrEmpty(m_nextAnimationName))
            PlayAnimation(m_nextAnimationName);
        else if (!animation.looping && !animation.hold)
            PlayAnimation(initialAnimationName);

        // Also when what was to follow is missing or is this very animation: the frame must never run off the end.
        if (m_animation == animation)
            m_animationFrame = animation.looping ? 0 : animation.frameCount - 1;
    }

    void ShowFrame()
    {
        if (m_animation is null)
            return;

        if (m_animationFrame < m_animation.bakedMeshes.Length)
            Renderer.mesh = m_animation.bakedMeshes[m_animationFrame];
        else
            UpdateUVs(CurrentCell(m_animation.rect));
        UpdateNodeTracks(m_animation);
    }

    Rect CurrentCell(Rect cell)
    {
        // Walks the sheet from the first cell. On a texture 128 wide, a 32-wide cell at X 64 goes
        // to 96, then to X 0 one row down; later rows begin at the left edge, not at the first
        // cell's X.
        for (var i = 0; i < m_animationFrame; i++)
        {
            var x = cell.X + cell.Width;
            cell = x + cell.Width > TextureWidth ? cell with { X = 0, Y = cell.Y + cell.Height } : cell with { X = x };
        }

        return cell;
    }

    void UpdateNodeTracks(SpriteAnimation animation)
    {
        // Time into the frame times fps is the share of the way to the next key: 0.1 s at 4 fps
        // gives 0.4.
        foreach (var track in animation.nodeTracks)
            track.Apply(m_animationFrame, m_animationFrameTimer * animation.fps, animation.looping);
    }

    void StopSound()
    {
        // The clip is compared so that a sound put on the source by something else plays on.
        if (m_animation?.sound is { } sound && GetComponent<AudioSource>() is { } source && source.Clip == sound.clip)
            source.Stop();
    }

    void StartSound(SpriteAnimation animation)
    {
        if (animation.sound?.clip is not { } clip || !SoundManager.EffectsOn || GetComponent<AudioSource>() is not { } source)
            return;

        source.Clip = clip;
        source.Loop = animation.looping;
        source.Play();
    }
}
