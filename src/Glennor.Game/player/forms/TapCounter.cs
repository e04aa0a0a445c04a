namespace Glennor.Game;

/// <summary>Counts the presses of a player struggling free: a hold counts once, and hurried taps not at all.</summary>
struct TapCounter
{
    bool m_tapping;
    float m_cooldown;

    public bool Counts(float liftInput, float delayBetweenTaps)
    {
        bool pressed = liftInput == 1 && !m_tapping;
        m_tapping = liftInput == 1;
        if (!pressed || m_cooldown > 0)
            return false;

        m_cooldown = delayBetweenTaps;
        return true;
    }

    public void Wait(float seconds) => m_cooldown = seconds;

    public void Step() => Countdown.Elapses(ref m_cooldown, Time.PhysicsStep);
}
