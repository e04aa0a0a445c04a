/*
 * Builds the partner in its forms: skiing alone, riding a penguin or snowmobile to catch up, and
 * sitting behind the player. Triggers lead from one form to another: touching the skiing partner
 * uses Passenger, and touching its snowmobile gives the player that ride with Passenger aboard.
 * Passenger names Skier as its detached form, so the two templates refer to each other.
 */
namespace Glennor.Content;

/// <summary>
/// The partner, who skis along, hitches a ride to catch up, and can be given a lift on the snowmobile, or give one on its own.
/// </summary>
public static class Partners
{
    public static PlayerSkier Skier => Template.Of<PlayerSkier>("Partner", (o, partner) =>
    {
        // Cruise is above TopSpeed here, the reverse of the defaults of 33 and 40: ApplyTo passes
        // 65 as the limit for ground acceleration and 36 as the collider's maxSpeed.
        partner.Athlete(Handling.Skis with { Cruise = 65, TopSpeed = 36, Acceleration = 22, Grip = 90, Spin = 120 }, Sounds.PartnerCheer);
        partner.sprite = o.OnSkis(picture: Art.SkierPartner);
        partner.FallsInto(Players.Fallen("Fallen partner", Art.SkierPartner, () => Skier));
        partner.collisionEffectPrefab = Bursts.Powder;

        o.Add(new AIPlayer
        {
            speedMultiplierWhenBehind = 1.8f,
            distanceOffsetForSpeedMultiplier = 14,
            maxDistanceForSpeedMultiplier = 40,
        });
        o.Add(new PlayerInteractionTrigger { category = Categories.Skier, radius = 1.5f }).attachConfig.prefab = Passenger;
    });

    public static Player[] CatchUp => [OnPenguin, OnSnowmobile];

    static PlayerSkierMounted OnPenguin => Template.Of<PlayerSkierMounted>("Partner on a penguin", (o, rider) =>
    {
        rider.Mounted(Categories.Penguin, Hurried(Rides.PenguinHandling));
        rider.mounteeSprite = o.Figure(Art.Penguin, Rides.PenguinHandling.Radius);
        rider.sprite = rider.mounteeSprite.Node("seat").Seated(picture: Art.SkierPartner);
        rider.mounteePrefab = Wild.ThrownPenguin;
        Hitches(rider);
    });

    static PlayerSkierMounted OnSnowmobile => Template.Of<PlayerSkierMounted>("Partner on a snowmobile", (o, rider) =>
    {
        rider.Drives(Art.Snowmobile, Hurried(Rides.SnowmobileHandling), Art.SkierPartner);
        Hitches(rider);

        // Caught up with, it is the player who drives on, with the partner riding behind.
        var handover = o.Add(new PlayerInteractionTrigger { category = Categories.Snowmobile, radius = 2 });
        (handover.mountConfig.prefab, handover.mountConfig.playerAttachment) = (Rides.Snowmobile, Passenger);
        (handover.mountConfig.usePlayerRotation, handover.mountConfig.sounds) = (false, [Sounds.EngineStart]);
    });

    static Attachment Passenger => Template.Of<Attachment>("Partner passenger", (o, passenger) =>
    {
        passenger.sprite = o.Skier("sit", picture: Art.SkierPartner);
        (passenger.attachmentGroup, passenger.attachmentCategory, passenger.isPlayer) =
            (AttachmentGroup.Medium, Categories.Skier, true);
        (passenger.detachedPrefab, passenger.attachSound) = (Skier.Owner, Sounds.PartnerCheer);
    });

    /// <summary>
    /// Replaces only these five values, so the radius stays the ride's own; that is why OnPenguin
    /// can place its figure by the plain PenguinHandling.
    /// </summary>
    static Handling Hurried(Handling handling) =>
        handling with { Crawl = 50, Cruise = 68, TopSpeed = 68, Grip = 120, Spin = 120 };

    /// <summary>
    /// Called after Mounted or Drives, so these values stand whatever those set. A hardLandingAngle
    /// of 180, against 80 in Athlete, is as wide as an angle between two directions can be.
    /// </summary>
    static void Hitches(PlayerSkierMounted rider)
    {
        (rider.skierPrefab, rider.detachDelay, rider.detachEffectPrefab) = (Skier, 4.5f, Bursts.Powder);
        (rider.alwaysInvulnerable, rider.hardLandingAngle) = (true, 180);
    }
}
