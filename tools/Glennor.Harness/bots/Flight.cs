/*
 * Steps the player's body on by 0.03 s at a time until its lower edge is under the snow or four
 * seconds have passed. SkiingBot uses it for the fall it is in and, with a jump added, for one it
 * might begin. Hits and rides come from the lists in the given Sight.
 */
namespace Glennor.Harness;

/// <summary>A player's feel for where a jump will end: a plain arc, with no thought of lift, roofs or rails.</summary>
readonly record struct Flight(float Duration, Vector3 Landing, float LandingAngle, bool HitsHazard, bool MeetsRide)
{
    const float Tick = 0.03f;
    const float Longest = 4;

    public static Flight Foresee(Player player, Sight sight, float jump = 0)
    {
        var body = player.Collider;
        var (position, velocity) = (body.PhysicsPosition, body.velocity + Vector3.UnitY * jump);
        var (time, hits, meets) = (0f, false, false);
        while (true)
        {
            velocity.Y += body.gravity * Tick;
            // Slows only what is too fast: at twice maxSpeed the factor is 0.5.
            velocity *= Math.Min(1, body.maxSpeed / velocity.Length());
            position += velocity * Tick;
            time += Tick;

            foreach (var hazard in sight.Hazards)
                hits |= Sight.Touches(hazard, position, body.radius);
            foreach (var water in sight.Waters)
                hits |= Sight.Touches(water, position, body.radius);
            foreach (var ride in sight.Rides)
            {
                // Rides move on during the flight, so each is met where its present velocity would
                // have taken it by then.
                var there = ride.Owner.Position + (ride.GetComponent<CircleCollider>()?.velocity ?? default) * time;
                meets |= Vector3.Distance(there, position) < ride.radius + body.radius / 2;
            }

            var (height, angle) = sight.Ground(position);
            if (position.Y - body.radius < height || time > Longest)
                return new Flight(time, position, angle, hits, meets);
        }
    }
}
