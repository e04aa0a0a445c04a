namespace Glennor.Content;

/// <summary>
/// How a form slides, jumps and turns. The defaults are the skier's, tuned with the bots at the game's physics step;
/// each ride states how it differs.
/// </summary>
public sealed record Handling
{
    public const float SkierRadius = 1.1f;

    public static Handling Skis { get; } = new();

    public float Radius { get; init; } = SkierRadius;
    public float Gravity { get; init; } = 38;

    /// <summary>The speed it works up to on its own; only a slope takes it on from there to <see cref="TopSpeed"/>.</summary>
    public float Cruise { get; init; } = 33;
    public float TopSpeed { get; init; } = 40;
    public float Acceleration { get; init; } = 13;

    /// <summary>Nothing stalls on a rise: below this speed it is pushed on.</summary>
    public float Crawl { get; init; } = 14;

    /// <summary>The share of its speed that the snow takes in each step.</summary>
    public float Friction { get; init; } = 0.012f;

    /// <summary>How firmly it follows the snow over a crest.</summary>
    public float Grip { get; init; } = 40;
    public float Jump { get; init; } = 16;

    /// <summary>Degrees a second, once a hold has wound up.</summary>
    public float Spin { get; init; } = 400;

    /// <summary>Degrees a second by which the nose drops when nothing is held.</summary>
    public float NoseDrop { get; init; } = 24;

    /// <summary>How strongly the air carries it when it meets the air flat.</summary>
    public float Lift { get; init; } = 5;

    /// <summary>Gives an object its body and its motion.</summary>
    public Skier ApplyTo(SceneObject o, params FXSurfaceEffect[] surfaces)
    {
        o.Add(new CircleCollider
        {
            radius = Radius,
            gravity = -Gravity,
            maxSpeed = TopSpeed,
            reflect = 0.12f,
            maxCollisionSteps = 3,
        });
        return o.Add(new Skier
        {
            minGroundSpeed = Crawl,
            groundAcceleration = Acceleration,
            maxSpeedForGroundAcceleration = Cruise,
            groundDrag = Friction,
            groundSuction = Grip,
            groundRotationFilter = 15,
            groundRotationOffset = 0,
            minJumpImpulse = 0.9f * Jump,
            maxJumpImpulse = Jump,

            // A slow start lets a tap be a plain jump.
            minInputRotationSpeed = 0.1f * Spin,
            maxInputRotationSpeed = Spin,
            inputRotationSpeedRampDuration = 0.3f,
            minGravityRotationSpeed = NoseDrop,
            maxGravityRotationSpeed = 1.6f * NoseDrop,
            minLateralDrag = 0.2f * Lift,
            maxLateralDrag = Lift,
            minForwardSpeedForGlide = 26,
            maxLateralSpeedForGlide = 12,
            surfaceEffectPrefabs = surfaces,
        });
    }
}
