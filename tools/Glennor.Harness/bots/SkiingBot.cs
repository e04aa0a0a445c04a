/*
 * Chooses on each call of Decide whether to hold, by a rule for the player's present form. Decide
 * first refreshes the sight and, on the snow, renews the slips that spoil the bot's judgement. On
 * skis, Jumps decides when to leave the ground and Turns how long to rotate, both by a foreseen
 * Flight; Tap turns a wish into a short press and keeps its start time between frames.
 */
namespace Glennor.Harness;

/// <summary>
/// Jumps at hazards, flips when it thinks there is time, and taps to get up, with the slips of its <see cref="Skill"/>.
/// </summary>
sealed class SkiingBot(TestGame game, Skill skill, int seed) : Bot(game)
{
    const float TapLength = 0.08f;

    /// <summary>Seconds before a hazard at which a jump clears it best.</summary>
    const float IdealLead = 0.43f;

    /// <summary>Seconds of snow that it wants between a landing and the next hazard.</summary>
    const float LandingRoom = 0.3f;
    const float WindUp = 0.2f;
    const float Level = 30;
    const float CruisingHeight = 7;

    readonly RandomStream m_slips = new(seed * 7919 + 1);
    readonly Sight m_sight = new();
    Component? m_watched;
    float m_lead;
    /// <summary>
    /// So far back that the first tap wanted can begin at once.
    /// </summary>
    float m_tapStart = float.MinValue;
    bool m_wasInAir;
    bool m_dares;
    float m_airTimeGuess = 1;
    float m_angleSlip;
    float m_nextWhim;

    protected override bool Decide(Player player)
    {
        m_sight.Look(player);
        // Renews the slips on landing, and about once a second on the snow. It never does so in
        // the air, so one misjudgement lasts the whole flight.
        if (m_wasInAir ? player.Collider.OnGround : Time.Now > m_nextWhim && player.Collider.OnGround)
            MakeUpMind();
        // From here on this tells of the present frame, which is how the rules below use it.
        m_wasInAir = !player.Collider.OnGround;

        // The first match wins, so a skier that can jump again in the air must come before the
        // plain one.
        return player switch
        {
            PlayerSkierBellyslide or PlayerPiledrive or PlayerSkierFrozen => Tap(wanted: true, 1 / skill.TapsPerSecond),
            PlayerSnowball => skill.PlansAhead && (m_wasInAir ? IsHolding : Tap(wanted: true, 0.3f)),
            PlayerSkier { Skier.timeBetweenAirJumps: > 0 } => Tap(IsLow(player), 0.4f),
            PlayerFlyer or { Category: Categories.Rocket } => IsLow(player),
            PlayerSkier skier => m_wasInAir ? Turns(skier) : Tap(Jumps(skier), 2 * TapLength),
            _ => false,
        };
    }

    /// <summary>
    /// A slip can reach three times its spread: an AirTimeError of 0.25 gives a guess between 0.25
    /// and 1.75 of the true time.
    /// </summary>
    void MakeUpMind()
    {
        m_dares = m_slips.Value < skill.Daring;
        m_airTimeGuess = 1 + Slip(skill.AirTimeError);
        m_angleSlip = Slip(skill.AngleError);
        m_nextWhim = Time.Now + 1;
    }

    /// <summary>
    /// A press once begun runs its full 0.08 s even if no longer wanted, and a new one needs the
    /// finger up first. With an interval of 0.4 s it is down for 0.08 s and up for about 0.32 s.
    /// </summary>
    bool Tap(bool wanted, float interval)
    {
        if (wanted && !IsHolding && Time.Now - m_tapStart >= interval)
            m_tapStart = Time.Now;
        return Time.Now - m_tapStart < TapLength;
    }

    bool IsLow(Player player)
    {
        var soon = player.Owner.Position + player.Collider.velocity * 0.4f;
        return soon.Y - m_sight.Ground(soon).Height < CruisingHeight;
    }

    bool Jumps(PlayerSkier skier)
    {
        // At least 1, so that the division below holds for a skier who stands still or slides
        // back.
        float speed = Math.Max(skier.Collider.velocity.X, 1);
        var (hazard, distance) = NextHazard(skier.Owner.Position.X, skier.Collider.radius);
        // The lead is drawn once for each new nearest hazard, not each frame, or the slips would
        // average out. An overlooked one gets a lead that no distance can fall below.
        if (hazard != m_watched)
            (m_watched, m_lead) =
                (hazard, m_slips.Value < skill.Inattention ? float.MinValue : IdealLead + Slip(skill.TimingError));
        if (distance / speed < m_lead)
            return true;
        if (!skill.PlansAhead)
            return false;

        // From here on the jump is by choice: it is foreseen at full impulse, and given up if it
        // hits something or lands too close to the next hazard, which at speed 10 means within 3
        // units.
        var flight = Flight.Foresee(skier, m_sight, skier.Skier.maxJumpImpulse);
        if (flight.HitsHazard || NextHazard(flight.Landing.X, skier.Collider.radius).Distance < LandingRoom * speed)
            return false;

        // A ride before the landing rules out a jump for a flip; it is jumped at only if the arc
        // meets it and it is more than 3 above the snow.
        return RideWithin(skier, flight.Landing.X) is { } ride
            ? flight.MeetsRide && ride.Owner.Position.Y - m_sight.Ground(ride.Owner.Position).Height > 3
            : m_dares && flight.Duration * m_airTimeGuess > TimeToTurn(skier, 360) + WindUp;
    }

    /// <summary>Holding turns the skier backwards, which is also the only way to raise a nose that has dropped.</summary>
    bool Turns(PlayerSkier skier)
    {
        var flight = Flight.Foresee(skier, m_sight);
        float timeLeft = flight.Duration * m_airTimeGuess;
        // Aims above the slope by half of what the slowest gravity rotation would turn in the time
        // left, counting one second at most.
        float aim = flight.LandingAngle + m_angleSlip + Math.Min(timeLeft, 1) * skier.Skier.minGravityRotationSpeed / 2;
        float shortfall = Maths.DeltaAngle(skier.Owner.AngleZ, aim);
        // Starts to turn at more than 30 degrees short and goes on until 15, so that the finger
        // does not flutter around one limit.
        if (shortfall > (IsHolding ? Level / 2 : Level))
            return true;

        // Already turning and over 90 degrees past the aim, it carries on round. Another turn may
        // end 30 degrees short, so from a shortfall of 0 it needs time for 330.
        bool committed = IsHolding && shortfall < -3 * Level;
        bool timeForMore = m_dares && timeLeft > TimeToTurn(skier, 360 + shortfall - Level);
        // Wants no new tap, but lets the one that began the jump run out.
        return committed || timeForMore || Tap(wanted: false, 0);
    }

    /// <summary>
    /// The wind-up shrinks as the input takes hold: 0.2 s at a ratio of 0, nothing at 1.
    /// </summary>
    static float TimeToTurn(PlayerSkier skier, float degrees) =>
        degrees / skier.Skier.maxInputRotationSpeed + WindUp * (1 - skier.Skier.AirInputRatio);

    /// <summary>The nearest hazard that lies on the snow beyond x.</summary>
    (Component? Hazard, float Distance) NextHazard(float x, float radius)
    {
        (Component? Hazard, float Distance) nearest = (null, float.MaxValue);
        foreach (var hazard in m_sight.Hazards)
            Consider(hazard, passing => Sight.Touches(hazard, passing, radius));
        foreach (var water in m_sight.Waters)
            Consider(water, passing => Sight.Touches(water, passing, radius));
        return nearest;

        void Consider(Component thing, Func<Vector3, bool> touches)
        {
            var position = thing.Owner.Position;
            // Tested with the body resting on the snow at that spot, so a hazard hanging clear
            // above it does not count.
            if (position.X > x && position.X - x < nearest.Distance
                && touches(position with { Y = m_sight.Ground(position).Height + radius }))
                nearest = (thing, position.X - x);
        }
    }

    /// <summary>
    /// Takes the first match in the list, which need not be the nearest.
    /// </summary>
    PlayerInteractionTrigger? RideWithin(Player player, float x)
    {
        foreach (var ride in m_sight.Rides)
        {
            if (ride.Owner.Position.X < x && ride.category != player.Category)
                return ride;
        }

        return null;
    }

    // The sum of three draws is near enough to a bell curve.
    float Slip(float spread) => spread * (m_slips.Range(-1f, 1f) + m_slips.Range(-1f, 1f) + m_slips.Range(-1f, 1f));
}
