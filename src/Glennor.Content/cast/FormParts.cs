namespace Glennor.Content;

/// <summary>The pieces that the player's forms are put together from.</summary>
static class FormParts
{
    public const string Skis = "skis";

    public static readonly string[] Creatures =
    [
        Categories.Penguin, Categories.Yeti, Categories.Eagle, Categories.Snowmobile, Categories.Rocket, Categories.Wolf,
        Categories.Reindeer, Categories.Panda, Categories.Bat, Categories.Glider,
    ];

    public static string[] CreaturesBut(params string[] categories) => [.. Creatures.Except(categories)];

    /// <summary>Motion, voice, flame and ribbons: what every form that jumps and flips has.</summary>
    public static Skier Athlete(this PlayerSkier form, Handling handling, params Sound[] chatter)
    {
        var motion = handling.ApplyTo(form.Owner, Wakes.Surfaces);
        motion.jumpSounds = Sounds.SkierJumps;
        form.Owner.Voice(chatter);
        form.flamePowerupPrefab = Flames.Powerup;
        form.igniteSounds = Sounds.SkierCheers;
        form.igniteSoundChance = 0.5f;
        form.collisionSounds = Sounds.PlayerHits;
        form.airEffectPrefab = Wakes.Slipstream;
        form.backflipEffectPrefab = Wakes.FlipRibbon;
        form.invulnerabilityGlowPrefab = Wakes.Shimmer;
        form.kickOnDetach = 9;

        // Only the angle makes a landing bad: a big drop, landed on the feet, is a reward.
        form.hardLandingAngle = 80;
        form.hardLandingSpeed = 100;
        form.hardLandingSpeedReduction = 16;
        form.hardLandingEffect = Bursts.Powder;
        form.softLandingEffect = Bursts.Landing;
        return motion;
    }

    public static void Voice(this SceneObject o, params Sound[] chatter) => o.Add(new VOSource
    {
        audioSourceSettings = Audio.Nearby,
        chatterSounds = chatter,
        minTimeBetweenChatter = 4,
        maxTimeBetweenChatter = 9,
    });

    public static AttachNode Seat(this SceneObject node, AttachmentGroupMask takes, float z = Depths.Behind) =>
        node.Child("Seat", z: z).Add(new AttachNode { attachmentGroupMask = takes });

    public static AttachNode HatSeat(this AnimatedSprite figure)
    {
        var seat = figure.Node("hat").Seat(AttachmentGroupMask.HeadGear, z: -Depths.Behind);
        seat.allowOverwrite = true;
        return seat;
    }

    /// <summary>A hat first, so that a passenger is the first to take a hit.</summary>
    public static AttachNode[] Seats(this AnimatedSprite skier) =>
        [skier.HatSeat(), skier.Node("back").Seat(AttachmentGroupMask.Small)];

    /// <summary>A seat whose attachment falls off by itself; what it leaves behind then ends the form.</summary>
    public static AttachNode Fuse(this SceneObject node, Attachment attachment)
    {
        var seat = node.Seat(AttachmentGroupMask.Hand);
        seat.initialAttachment = attachment;
        return seat;
    }

    /// <summary>A figure that stands on the snow under a body of this radius.</summary>
    public static AnimatedSprite Figure(
        this SceneObject o, Picture picture, float radius, string initial = "idle", float x = 0) =>
        o.AnimatedSprite(picture, initial, x: x, y: -radius, z: Depths.Body);

    public static AnimatedSprite OnSkis(this SceneObject o, string initial = "idle", Picture? picture = null) =>
        o.Skier(initial: initial, picture: picture, y: -Handling.SkierRadius, z: Depths.Body);

    public static AnimatedSprite Seated(this SceneObject seat, string pose = "sit", Picture? picture = null) =>
        seat.Skier(pose, picture: picture, z: Depths.Rider);
}
