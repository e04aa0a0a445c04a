namespace Glennor.Game;

/// <summary>Bobs about its place in real time, on two waves of its own.</summary>
public class Hover : Component
{
    /// <summary>A sine wave with a random frequency and phase, so that neighbours never bob in step.</summary>
    protected readonly record struct Wave(float Frequency, float Offset, float Start)
    {
        public float Now => MathF.Sin(Frequency * (Time.RealNow - Start + Offset) * MathF.PI);

        public static Wave Draw(float minFrequency, float maxFrequency)
        {
            float frequency = Rng.Cosmetic.Range(minFrequency, maxFrequency);
            return frequency > 0
                ? new Wave(frequency, Rng.Cosmetic.Range(-1 / frequency, 1 / frequency), Time.RealNow)
                : default;
        }
    }

    public float hoverMagnitude = 0.2f;
    public float hoverFrequencyMin = 0.25f;
    public float hoverFrequencyMax = 0.5f;

    Vector3 m_startPosition;
    Wave m_across;
    Wave m_upwards;

    protected override void OnStart()
    {
        m_startPosition = Owner.LocalPosition;
        m_across = Wave.Draw(hoverFrequencyMin, hoverFrequencyMax);
        m_upwards = Wave.Draw(hoverFrequencyMin, hoverFrequencyMax);
    }

    protected override void OnAfterFrame()
    {
        if (hoverMagnitude > 0)
            Owner.LocalPosition = m_startPosition + hoverMagnitude * new Vector3(m_across.Now, m_upwards.Now, 0);
    }
}
