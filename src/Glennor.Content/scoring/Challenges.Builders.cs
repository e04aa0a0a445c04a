/*
 * Supplies the small vocabulary in which the challenge lists are written. Of makes the template
 * and its text, and helpers such as Count, Metres and Ride build on it and fill in the goal. The
 * extension methods then narrow the challenge and hand back the same object, so that calls can be
 * chained.
 */
namespace Glennor.Content;

public static partial class Challenges
{
    static T Of<T>(string name, string text, Action<T>? setUp = null) where T : Achievement, new() =>
        Template.Of<T>($"challenge_{name}", (_, challenge) =>
        {
            challenge.description = text;
            setUp?.Invoke(challenge);
        });

    /// <summary>
    /// The count is set after setUp has run, so it wins over a requiredCount set there. Metres and
    /// Seconds work the same way.
    /// </summary>
    static T Count<T>(string name, string text, int count, Action<T>? setUp = null) where T : Achievement_Count, new() =>
        Of(name, text, setUp).Set(c => c.requiredCount = count);

    static Achievement_Distance Metres(string name, string text, float metres, Action<Achievement_Distance>? setUp = null) =>
        Of(name, text, setUp).Set(c => c.requiredDistance = metres);

    static T Seconds<T>(string name, string text, float seconds, Action<T>? setUp = null) where T : Achievement_Time, new() =>
        Of(name, text, setUp).Set(c => c.requiredTime = seconds);

    static Achievement_Mount Ride(string name, string text, string mount, int count) => Count<Achievement_Mount>(name, text, count).On(mount);

    static Achievement_LineContact Slide(string name, string text, string line, int count) =>
        Count<Achievement_LineContact>(name, text, count, c => c.lineColliderCategory = line);

    static Achievement_BreakLine Break(string name, string text, string line, int count) =>
        Count<Achievement_BreakLine>(name, text, count, c => c.lineColliderCategory = line);

    static Achievement_TriggerEffect Trigger(string name, string text, string effect, int count) =>
        Count<Achievement_TriggerEffect>(name, text, count, c => c.requiredEffectCategory = effect);

    static Achievement_TriggerTumble Bowl(string name, string text, int count) =>
        Count<Achievement_TriggerTumble>(name, text, count, c => c.requiredTargetCategory = Categories.Llama);

    /// <summary>
    /// The goal is the number of mounts named: penguin, then yeti gives a count of 2.
    /// </summary>
    static Achievement_Transfer Transfer(string name, string text, params string[] mounts) =>
        Count<Achievement_Transfer>(name, text, mounts.Length, c => c.mountCategories = mounts);

    /// <summary>
    /// The size includes the leader: 3 wolves means one leader and two followers. It must be at
    /// least 1, since Enumerable.Repeat throws on a negative count.
    /// </summary>
    static Achievement_Follow Team(string name, string text, string animal, int size) => Of<Achievement_Follow>(name, text, c =>
        (c.requiredLeaderCategory, c.requiredFollowerCategories) = (animal, [.. Enumerable.Repeat(animal, size - 1)]));

    /// <summary>
    /// Keeps the concrete type, so that InAll can still follow.
    /// </summary>
    static T On<T>(this T challenge, string mount) where T : RiderCountAchievement => challenge.Set(c => c.requiredMountCategory = mount);

    /// <summary>Adds up over all runs.</summary>
    static Achievement_Count InAll(this Achievement_Count challenge) => challenge.Set(c => c.persistent = true);

    /// <summary>
    /// Distances hold this as a mode where counts have a flag, hence the second overload. Timed
    /// challenges have neither and set persistent in their setUp.
    /// </summary>
    static Achievement InAll(this Achievement_Distance challenge) =>
        challenge.Set(c => c.persistentMode = Achievement_Distance.PersistentMode.AcrossLevels);

    /// <summary>Adds up the stretches of one run.</summary>
    static Achievement InOneRun(this Achievement_Distance challenge) =>
        challenge.Set(c => c.persistentMode = Achievement_Distance.PersistentMode.WithinLevel);

    /// <summary>
    /// Replaces the flags and does not add to them, so join several with | in one call. The result
    /// is a plain Achievement, so On and InAll must come before.
    /// </summary>
    static Achievement Needs(this Achievement challenge, AchievementFlags features) => challenge.Set(c => c.requiredFlags = features);

    static Achievement With(this Achievement challenge, Item current) => challenge.Set(c => c.requiredItem = current);

    static T Set<T>(this T challenge, Action<T> change)
    {
        change(challenge);
        return challenge;
    }
}
