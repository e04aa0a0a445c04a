/*
 * Checks that each category the content asks for is carried by something that can answer to it.
 * CategoryKinds gathers the carried names by kind, and Uncarried matches the fields that ask
 * against them and yields a message for each name without a carrier. The same check runs over the
 * whole content and again over each trail that offers challenges, with only what that trail can
 * bring. IsOfferedOn decides which challenges count for a trail, and the cave rule uses it too.
 */
using System.Text.RegularExpressions;

namespace Glennor.Game.Tests;

// A category is a plain string, so a misspelt one in a stunt, challenge or comment would silently never match.
public static partial class ContentRules
{
    /// <param name="Words">A field asks for this kind when its name, or else its class's name, has one of these in it.</param>
    sealed record CategoryKind(string Name, string[] Words, IEnumerable<string> Carried);

    /// <summary>
    /// The order matters, because the first kind with a matching word wins. A field named
    /// allowedMountCategories contains both "allowedMount" and "mount", and must reach the
    /// interaction triggers before the players.
    /// </summary>
    static CategoryKind[] CategoryKinds(ContentGraph content) =>
    [
        new("interaction trigger", ["allowedMount", "requiredTarget", "TriggerTumble"],
            content.All<PlayerInteractionTrigger>().Select(t => t.category)),
        new("player", ["mount", "leader", "Tumble", "SnowballRecover"], content.All<Player>().Select(player => player.Category)),
        new("passenger or follower", ["attach", "follower"],
            [.. content.All<Attachment>().Select(a => a.attachmentCategory),
                .. content.All<Follower>().Select(f => f.followerCategory)]),
        new("hazard", ["hazard"], content.All<Hazard>().Select(hazard => hazard.category)),
        new("line", ["line", "collider"], content.All<LineCollider>().Select(line => line.category)),
        new("pickup", ["collect"], content.All<Collectable>().Select(coin => coin.category)),
        new("door", ["door"], content.All<DoorTrigger>().Select(door => door.doorCategory)),
        new("hurdle", ["hurdle"], content.All<Hurdle>().Select(hurdle => hurdle.category)),
        new("effect trigger", ["effect"], content.All<EffectTrigger>().Select(trigger => trigger.effectCategory)),
    ];

    static IEnumerable<string> CategoriesAreCarried(ContentGraph content) => Uncarried(content.Fields, content);

    static IEnumerable<string> ChallengesCanBeMetWhereTheyAreOffered(ContentGraph content)
    {
        // Trails without challenges of their own are passed over.
        foreach (var trail in content.All<Slope>().Where(trail => trail.achievements.Length > 0))
        {
            // Achievement_AvoidCollect is left out, so a category it names may be absent from the
            // trail.
            var demands = content.Fields.Where(field => field.Owner is Achievement challenge and not Achievement_AvoidCollect
                && IsOfferedOn(challenge, trail));
            // A graph of just the trail's spawn rules, its curves and the skier, so that a carrier
            // found elsewhere in the game does not count.
            var onTheTrail = new ContentGraph((trail.Name, () =>
                new object[] { trail.spawnParams, trail.curveParams, Players.Skier }));
            foreach (var problem in Uncarried(demands, onTheTrail))
                yield return $"{problem} on {trail.Name}";
        }
    }

    /// <summary>
    /// A trail has caves when at least one prefab in its spawn rules has a Cave component. The
    /// patterns below pick the challenges that depend on one, some by type alone and others by
    /// their settings.
    /// </summary>
    static IEnumerable<string> CaveChallengesAreOfferedWhereThereAreCaves(ContentGraph content) =>
        from trail in content.All<Slope>()
        where trail.achievements.Length > 0
            && !trail.spawnParams.SelectMany(rule => rule.prefabs).Any(prefab => prefab.GetComponent<Cave>() is not null)
        from challenge in content.All<Achievement>()
        where challenge is PassageAchievement or Achievement_Backflip { requiresCaves: true } or Achievement_Hurdle { requiresCaves: true }
            or Achievement_Piledrive { groundType: not Achievement_Piledrive.GroundType.Any }
            or Achievement_Distance { requiredTravelMode: Achievement_Distance.TravelMode.InsideCave or Achievement_Distance.TravelMode.AboveCave }
        where IsOfferedOn(challenge, trail)
        select $"{content.PathOf(challenge)} needs caves, and {trail.Name} has none";

    /// <summary>Whether the trail's own features let the challenge be offered there with its requirements met.</summary>
    static bool IsOfferedOn(Achievement challenge, Slope trail)
    {
        // The flags of all spawn rules and curves are joined, so different features may each
        // supply a part: one with A and another with B together satisfy a challenge that requires
        // A and B.
        var features = trail.spawnParams.Select(rule => rule.achievementFlags)
            .Concat(trail.curveParams.Select(curve => curve.achievementFlags))
            .Aggregate(AchievementFlags.None, (all, flags) => all | flags);
        // A challenge whose required item is a slope belongs to that slope alone; with another
        // item, or none, the flags decide.
        return features.HasFlag(challenge.requiredFlags) && (challenge.requiredItem is not Slope only || only == trail);
    }

    static IEnumerable<string> Uncarried(IEnumerable<ContentGraph.Field> demands, ContentGraph content)
    {
        // The sets are filled once here, since the queries behind them would otherwise run again
        // for each name looked up.
        var kinds = CategoryKinds(content).Select(kind => kind with { Carried = kind.Carried.ToHashSet() }).ToArray();
        // The fallback for a field that points to no kind: its names must be carried by something
        // of any kind.
        var anything = new CategoryKind("template", [], kinds.SelectMany(kind => kind.Carried).ToHashSet());
        return from field in demands
               where Regex.IsMatch(field.Info.Name, "(categor(y|ies)|immunities)$", RegexOptions.IgnoreCase)
               where !IsItsOwnCategory(field)
               let kind = Named(field.Info.Name) ?? Named(field.Owner.GetType().FullName!) ?? anything
               from category in field.Names
               where !kind.Carried.Contains(category)
               select $"{field.Path}: no {kind.Name} carries \"{category}\"";

        // Matches part of a name, ignoring case. The full name of a nested class includes the
        // outer class, so the outer name can settle the kind as well.
        CategoryKind? Named(string name) =>
            Array.Find(kinds, kind => kind.Words.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase)));
    }

    /// <summary>
    /// A single string on one of these carriers says what it is, not what it asks for. A list on
    /// the same object, such as immunities, is still checked.
    /// </summary>
    static bool IsItsOwnCategory(ContentGraph.Field field) => field.Value is string && field.Owner
        is Player or Attachment or Follower or Hazard or LineCollider or Collectable or Hurdle or PlayerTrigger;
}
