namespace Glennor.Harness;

/// <summary>How well a bot plays.</summary>
/// <param name="TimingError">The spread, in seconds, of its presses at hazards.</param>
/// <param name="Inattention">The share of hazards that it does not react to at all.</param>
/// <param name="Daring">The share of its chances to flip that it takes.</param>
/// <param name="AirTimeError">The spread of its guess at the time left in the air, as a share of that time.</param>
/// <param name="AngleError">The spread, in degrees, of the angle at which it ends a turn.</param>
/// <param name="TapsPerSecond">How fast it taps to get up.</param>
/// <param name="PlansAhead">Whether it seeks out rides and jumps, and minds where it will land.</param>
sealed record Skill(
    float TimingError, float Inattention, float Daring, float AirTimeError, float AngleError, float TapsPerSecond,
    bool PlansAhead)
{
    public static Skill Novice { get; } = new(0.16f, 0.16f, 0.08f, 0.25f, 35, 3, PlansAhead: false);
    public static Skill Skilled { get; } = new(0.04f, 0.02f, 0.8f, 0.06f, 12, 6, PlansAhead: true);
}
