namespace Glennor.Game;

public sealed partial class AchievementManager
{
    static IEnumerable<Item> CurrentItems => ItemSets.Select(set => set.CurrentItem).OfType<Item>();

    /// <summary>
    /// Fills the active list: first with what can be done now, the current items' challenges ahead of the manager's own, and
    /// only then with challenges that wait, disabled, for their requirements.
    /// </summary>
    public void PopulateActiveAchievements()
    {
        var max = maxActiveAchievements;
        UpdateAchievementFlags();
        foreach (var item in CurrentItems)
            CreateActiveAchievements(item.achievements, maxActiveItemAchievements, max, ignoreRequirements: false);
        CreateActiveAchievements(achievements, max, max, ignoreRequirements: false);
        CreateActiveAchievements(achievements, max, max, ignoreRequirements: true);
        foreach (var item in CurrentItems)
            CreateActiveAchievements(item.achievements, max, max, ignoreRequirements: true);
        foreach (var set in ItemSets)
            CreateActiveAchievementsForItemsExcludingCurrent(set, max);

        // Each may store its progress and that it has been seen under keys of its own, the first time in the middle of a run.
        GameState.MakeRoom(2 * m_activeAchievements.Count);
    }

    public void UpdateAchievementFlags()
    {
        AchievementFlags = AchievementFlags.None;
        if (SkiGameManager.Instance == null)
            return;
        foreach (var rule in SpawnManager.ForegroundInstance?.spawnParamsList ?? [])
            AchievementFlags |= rule.achievementFlags;
        foreach (var curve in Terrain.GetTerrainForLayer(TerrainLayer.Game)?.curveParamsList ?? [])
            AchievementFlags |= curve.achievementFlags;
        foreach (var item in CurrentItems)
            AchievementFlags |= item.achievementFlags;
    }

    /// <summary>Offers the first <paramref name="count"/> that qualify; those already active use up their share of it.</summary>
    void CreateActiveAchievements(Achievement[] list, int count, int maxCount, bool ignoreRequirements)
    {
        var qualifying = list.Where(template => !template.IsComplete && (ignoreRequirements || template.HasBasicRequirements));
        foreach (var template in qualifying.Take(count))
        {
            if (m_activeAchievements.Count >= maxCount)
                return;
            if (IsAchievementActive(template))
                continue;

            var copy = TransformUtils.Instantiate(template, Owner);
            copy.Manager = this;
            copy.Load();
            copy.Enabled = template.HasBasicRequirements;
            m_activeAchievements.Add(copy);
        }
    }

    void CreateActiveAchievementsForItemsExcludingCurrent(ItemSet itemSet, int maxCount)
    {
        foreach (var item in itemSet.items.Where(item => item.Name != itemSet.CurrentItem?.Name))
            CreateActiveAchievements(item.achievements, maxActiveAchievements, maxCount, ignoreRequirements: true);
    }
}
