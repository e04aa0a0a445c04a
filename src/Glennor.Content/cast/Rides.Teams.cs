namespace Glennor.Content;

// Wolves and reindeer. The first is ridden; each one met after that takes the lead, and a hit costs only the leader.
public static partial class Rides
{
    const int LargestTeam = 4;
    const float Spacing = 4.6f;

    /// <summary>Quick off the mark, with the highest leap.</summary>
    public static PlayerSkierMounted Wolf => Team(Wolves, 1);

    /// <summary>Light on its feet: hangs in the air.</summary>
    public static PlayerSkierMounted Reindeer => Team(Herd, 1);

    public static Player[] WolfLeaders => Leaders(Wolves);
    public static Player[] ReindeerLeaders => Leaders(Herd);

    static Breed Wolves => new(
        Categories.Wolf, Art.Wolf, s_ride with { Cruise = 38, TopSpeed = 42, Acceleration = 26, Gravity = 44, Jump = 21 },
        Sounds.WolfBark, () => Wild.ThrownWolf, o => o.Skier("tow", z: Depths.Rider));

    static Breed Herd => new(
        Categories.Reindeer, Art.Reindeer,
            s_ride with { Cruise = 37, TopSpeed = 41, Gravity = 29, Jump = 14, Spin = 320, Grip = 60 },
        Sounds.SleighBells, () => Wild.ThrownReindeer, o => o.AnimatedSprite(Art.Sleigh).Node("seat").Seated("drive"));

    static Player[] Leaders(Breed breed) => [.. Enumerable.Range(2, LargestTeam - 1).Select(size => Team(breed, size))];

    static PlayerSkierMounted Team(Breed breed, int size) =>
        Template.Of<PlayerSkierMounted>($"{breed.Category} team of {size}", (_, leader) => Lead(leader, breed, size));

    static void Lead(PlayerSkierMounted leader, Breed breed, int size)
    {
        var handling =
            breed.Handling with { Cruise = breed.Handling.Cruise + 2 * size, TopSpeed = breed.Handling.TopSpeed + 2 * size };
        if (size == 1)
        {
            leader.Astride(breed.Category, breed.Animal, handling, breed.Call);
            leader.allowedMountCategories = FormParts.CreaturesBut(breed.Category, Categories.Penguin);
        }
        else
        {
            leader.Mounted(breed.Category, handling, breed.Call);
            leader.sprite = leader.Owner.Figure(breed.Animal, Radius);
            leader.allowedMountCategories = [Categories.Rocket];
        }

        leader.mounteePrefab = breed.Thrown();
        (leader.detachDelay, leader.detachWarningSound) = (16, breed.Call);
        leader.maxFollowDistance = (LargestTeam + 1) * Spacing;
        if (size < LargestTeam)
            (leader.allowedLeaders, leader.followerPrefab) = ([Team(breed, size + 1)], Member(breed, size));
    }

    /// <summary>The leader of a team of this size, once it has fallen in behind another. The first one tows the skier.</summary>
    static Follower Member(Breed breed, int size) => Template.Of<Follower>($"{breed.Category} follower {size}", (o, member) =>
    {
        float ahead = size == 1 ? Spacing / 2 : 0;
        (member.followerCategory, member.followDistance) = (breed.Category, Spacing + ahead);
        (member.leaderPrefab, member.detachedPrefab) = (Team(breed, size), breed.Thrown());
        member.sprite = o.Figure(breed.Animal, Radius, x: ahead);
        member.chainVisualNode = o.Child("Harness");
        member.chainVisualNode.Sprite(Art.TeamRope, width: Spacing, x: ahead / 2, y: 0.1f, z: Depths.Trail);
        if (size > 1)
            return;

        o.Sprite(Art.TeamRope, width: Spacing - 0.8f, x: 0.4f, y: 0.1f, z: Depths.Trail, name: "Tow rope");
        member.attachNodes = breed.Tow(o.Child("Towed", -ahead, -Radius, Depths.Body)).Seats();
    });

    /// <param name="Tow">Draws what the team pulls, and answers the skier in it.</param>
    sealed record Breed(
        string Category, Picture Animal, Handling Handling, Sound Call, Func<SceneObject> Thrown, Func<SceneObject,
            AnimatedSprite> Tow);
}
