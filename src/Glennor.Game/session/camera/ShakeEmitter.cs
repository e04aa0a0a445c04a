namespace Glennor.Game;

/// <summary>Runs its object's particles while the device is being shaken, and for a moment after.</summary>
public sealed class ShakeEmitter : Component
{
    /// <summary>In g.</summary>
    public float accelerationThreshold = 2;
    public float emitStopDelay = 2;
    public bool startActive;

    ParticleSystem m_emitter = null!;
    float m_emitTimer;

    protected override void OnCreate() => m_emitter = Owner.Require<ParticleSystem>();

    protected override void OnStart()
    {
        if (startActive)
            Run();
    }

    protected override void OnFrame()
    {
        if (Input.Acceleration.Length() > accelerationThreshold)
            Run();
        else if (m_emitTimer > 0 && (m_emitTimer -= Time.Delta) <= 0)
            m_emitter.emitting = false;
    }

    void Run()
    {
        m_emitter.emitting = true;
        m_emitTimer = emitStopDelay;
    }
}
