namespace Glennor.Game;

public sealed partial class Profile
{
    /// <summary>Takes whatever is higher, newer or missing. Coins and statistics' totals stay with their device.</summary>
    public void Merge(Profile other)
    {
        MergeTable(m_intValues, other.m_intValues, (theirs, ours) => theirs > ours);
        MergeTable(m_floatValues, other.m_floatValues, (theirs, ours) => theirs > ours);
        MergeTable(m_stringValues, other.m_stringValues, (theirs, ours) => theirs.date > ours.date);

        foreach ((string key, StatGroup theirs) in other.m_statGroups)
        {
            StatGroup ours = GetOrAdd(m_statGroups, key, () => new StatGroup());
            MergeStat(ours.primary, theirs.primary);
            foreach ((string variant, Stat stat) in theirs.variants)
                MergeStat(GetOrAdd(ours.variants, variant, () => new Stat()), stat);
        }

        foreach ((string id, Leaderboard table) in other.m_leaderboards)
            AddHighScores(id, table.entries);

        // One pass through a set, because a hostile file may list very many.
        foreach (string udid in other.m_otherProfileUDIDs.Except(m_otherProfileUDIDs.Append(UDID)).ToList())
        {
            m_otherProfileUDIDs.Add(udid);
            MarkModified();
        }

        if (other.m_firstInstallDate < m_firstInstallDate)
            Change(ref m_firstInstallDate, other.m_firstInstallDate);
        if (other.m_firstVersion < m_firstVersion)
            Change(ref m_firstVersion, other.m_firstVersion);
    }

    public void MergeStat(Stat current, Stat other)
    {
        if (other.sessionMax > current.sessionMax)
            Change(ref current.sessionMax, other.sessionMax);
        if (other.instanceMax > current.instanceMax)
            Change(ref current.instanceMax, other.instanceMax);
    }

    static T GetOrAdd<T>(Dictionary<string, T> table, string key, Func<T> create) =>
        table.TryGetValue(key, out T? value) ? value : table[key] = create();

    void MergeTable<T>(Dictionary<string, T> ours, Dictionary<string, T> theirs, Func<T, T, bool> replaces)
    {
        foreach ((string key, T value) in theirs)
        {
            if (ours.TryGetValue(key, out T? current) && !replaces(value, current))
                continue;

            ours[key] = value;
            MarkModified();
        }
    }
}
