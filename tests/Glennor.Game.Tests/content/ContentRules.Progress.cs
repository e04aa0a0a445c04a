/*
 * Checks the numbers and names that progress rests on: challenges, ranks, combo limits, items and
 * comments. Each rule takes the content graph and yields one message for each breach, so an empty
 * result means that the rule holds. ListedChallenges supplies the challenges that the rules on
 * names, ranks and totals count. Rules that loop over a manager say nothing about content that has
 * none.
 */
namespace Glennor.Game.Tests;

// What challenges, ranks and comments take for granted of their data.
public static partial class ContentRules
{
    /// <summary>
    /// Joins the manager's challenges to those that items bring. Nothing removes duplicates, so a
    /// challenge listed in both places counts twice.
    /// </summary>
    static IEnumerable<Achievement> ListedChallenges(ContentGraph content) =>
        content.All<AchievementManager>().SelectMany(manager => manager.achievements)
            .Concat(content.All<Item>().SelectMany(item => item.achievements));

    /// <summary>
    /// Challenges, items and boosters share one set of keys, so a booster named like a challenge is
    /// a clash as well.
    /// </summary>
    static IEnumerable<string> StoredNamesAreUnique(ContentGraph content) =>
        from named in ListedChallenges(content).Concat<Component>(content.All<Item>()).Concat(content.All<Booster>())
        group named by named.Name into sharing
        where sharing.Count() > 1
        select $"\"{sharing.Key}\" keys the progress of {sharing.Count()} challenges, items or boosters";

    static IEnumerable<string> ItemsBringAtMostFiveChallenges(ContentGraph content) =>
        content.Faults<Item>(item => item.achievements.Length > 5, "has more than five challenges");

    static IEnumerable<string> RanksFitTheChallenges(ContentGraph content)
    {
        foreach (var ranks in content.All<LevelManager>())
        {
            // The stars of all ranks must add up to exactly one for each listed challenge, so
            // adding a challenge means adding a star to some rank.
            var (stars, challenges) = (ranks.levelDescriptors.Sum(rank => rank.pointsToComplete), ListedChallenges(content).Count());
            if (stars != challenges)
                yield return $"The ranks have {stars} stars, but there are {challenges} challenges";
            // The last rank is exempt and may ask for no stars.
            foreach (var rank in ranks.levelDescriptors.SkipLast(1).Where(rank => rank.pointsToComplete < 1))
                yield return $"The rank {rank.name} has no star";

            var levels = ranks.scoreMultipliers.Select(row => row.requiredLevel).ToList();
            // Sorting without duplicates must change nothing: 1, 3, 3 and 1, 5, 3 both fail. An
            // empty list fails too, as its first level reads as 0.
            if (levels.FirstOrDefault() != 1 || !levels.SequenceEqual(levels.Distinct().Order()))
                yield return "The combo limits do not ascend from rank 1";
        }
    }

    // What the game promises a player who keeps at it.
    static IEnumerable<string> ThereIsEnoughToWorkFor(ContentGraph content)
    {
        foreach (var ranks in content.All<LevelManager>())
        {
            if (ranks.levelDescriptors.Length != 20)
                yield return $"There are {ranks.levelDescriptors.Length} ranks instead of 20";
            // The pattern needs at least two rows and looks only at the first and the last; those
            // between are free.
            if (ranks.scoreMultipliers is not [{ maxCombo: 2 }, .., { maxCombo: 12 }])
                yield return "The combo limit does not grow from 2 to 12";
        }

        if (content.All<AchievementManager>().Any() && ListedChallenges(content).Count() is var challenges and < 80)
            yield return $"There are only {challenges} challenges";
        foreach (var commentator in content.All<CommentManager>().Where(commentator => commentator.comments.Length < 40))
            yield return $"The commentator has only {commentator.comments.Length} comments";
    }

    /// <summary>
    /// Looks for sealed subclasses of each family that no component in the content is an exact
    /// instance of. A family without any member in the content is skipped, so a partial graph does
    /// not report all its kinds.
    /// </summary>
    static IEnumerable<string> EveryKindIsUsed(ContentGraph content) =>
        from family in new[] { typeof(Achievement), typeof(Comment), typeof(Stunt) }
        let used = content.All<Component>().Where(family.IsInstanceOfType).Select(member => member.GetType()).ToHashSet()
        where used.Count > 0
        from kind in family.Assembly.GetTypes()
        where kind.IsSealed && kind.IsSubclassOf(family) && !used.Contains(kind)
        select $"Nothing is a {kind.Name}";

    /// <summary>
    /// The first condition compares two tests for emptiness, so it is a fault when exactly one
    /// category is empty; both filled or both empty pass.
    /// </summary>
    static IEnumerable<string> ChallengesAskForWhatTheyMean(ContentGraph content) =>
    [
        .. content.Faults<CarrierCountAchievement>(
            c => c.eitherMountOrAttachment && c.requiredMountCategory.Length == 0 != (c.requiredAttachmentCategory.Length == 0),
            "leaves one of its alternatives empty, which lets everything through"),
        .. content.Faults<Achievement_Mount>(
            c => c is { requiredMountCategory: "", airOnly: false } && c.mode.HasFlag(Achievement_Mount.Mode.Mount),
            "names no ride, so the start of the run would count"),
        .. content.Faults<Achievement_Transfer>(c => c.mountCategories.Length < c.requiredCount, "lists fewer rides than it counts"),
        .. content.Faults<Comment_HitHazard>(c => c.chance >= 1, "would always stay silent"),
    ];
}
