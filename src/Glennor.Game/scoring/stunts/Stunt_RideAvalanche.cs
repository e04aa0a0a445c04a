/*
 * Times how long the player keeps within rideDistance of the avalanche, and pays out only once the
 * player has drawn escapeDistance away. Losing either of them, bellysliding or sleeping throws the
 * time away.
 */
namespace Glennor.Game;

/// <summary>Staying right in front of the avalanche for a while, and getting away.</summary>
public sealed class Stunt_RideAvalanche : Stunt
{
    public float rideDistance = 10;
    public float escapeDistance = 10;
    public float minRideDuration = 0.5f;
    public float score = 400;
    public string description = "White Powder Rush!";

    float m_rideTimer;

    public static event Player.SimplePlayerDelegate? OnRideAvalanche;

    protected override void OnPhysicsStep()
    {
        var player = Player.Instance;
        var avalanche = Avalanche.Instance;
        if (player == null || avalanche == null || player is PlayerSkierBellyslide or PlayerSkierSleeping)
        {
            m_rideTimer = 0;
            return;
        }

        var distance = Vector3.Distance(player.Owner.Position, avalanche.Owner.Position);
        // Between the two distances the timer neither grows nor clears. With 10 and 15, a ride of
        // 0.6 seconds is kept at 12 and scores at 15.
        if (distance <= rideDistance)
        {
            m_rideTimer += Time.Delta;
        }
        else if (distance >= escapeDistance)
        {
            if (m_rideTimer >= minRideDuration)
            {
                Manager.AddScore(score, description);
                OnRideAvalanche?.Invoke(player);
            }

            m_rideTimer = 0;
        }
    }
}
