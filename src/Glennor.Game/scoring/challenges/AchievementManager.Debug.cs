/*
 * Forces challenges to completion for testing. The DebugCompleteAchievements overloads work on
 * templates, whose stored progress the live copies share, while DebugCompleteLevel works through
 * the live copies themselves. DebugCompleteAll and DebugCompleteLevel end in DebugRefresh, which
 * recounts from storage, refills the active list and resets the session if there is one.
 */
namespace Glennor.Game;

// What the developer menus do.
public sealed partial class AchievementManager
{
    const int MaxDebugCompletions = 999;

    public void DebugCompleteAchievements(IEnumerable<Achievement> list)
    {
        foreach (var template in list.Where(template => !template.IsComplete))
        {
            template.Complete();
            template.IsDone = true;
            CompletedAchievementCount++;
        }
    }

    public void DebugCompleteAchievements(ItemSet itemSet) => DebugCompleteAchievements(itemSet.items.SelectMany(item => item.achievements));

    public void DebugCompleteAchievements()
    {
        CompletedAchievementCount = 0;
        DebugCompleteAchievements(AllTemplates);
    }

    public void DebugCompleteAll()
    {
        // Must come first: once the templates are complete, their live copies read as complete
        // too, and clearing keeps complete copies.
        ClearActiveAchievements();
        DebugCompleteAchievements();
        DebugRefresh();
    }

    /// <summary>Completes as many challenges as the rank still needs, but never more than <see cref="MaxDebugCompletions"/>.</summary>
    public void DebugCompleteLevel()
    {
        var needed = LevelManager.Instance.CurrentLevelDescriptor.pointsToComplete - LevelManager.Instance.CurrentLevelPoints;
        PopulateActiveAchievements();
        // Each round uses up the first copy and refills the list, so the next round has another to
        // take. With needed at zero or below, no round runs.
        for (var round = 0; round < MaxDebugCompletions && needed > 0 && m_activeAchievements.Count > 0; round++, needed--)
        {
            // Its object stays, switched off, as a completed copy's does until the screens have shown it.
            var first = m_activeAchievements[0];
            // A copy may already be complete and waiting for the panel; it still counts as a
            // round.
            if (!first.IsComplete)
                first.Complete();
            m_activeAchievements.Remove(first);
            PopulateActiveAchievements();
            CompletedAchievementCount++;
        }

        DebugRefresh();
    }

    public void DebugRefresh()
    {
        var session = SkiGameManager.Instance.OrNull();
        CountCompletedAchievements();
        session?.ShowAchievementsGUI = false;
        LevelManager.Instance.Load();
        PopulateActiveAchievements();
        session?.Reset();
    }
}
