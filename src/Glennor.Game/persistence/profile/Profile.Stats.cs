namespace Glennor.Game;

public sealed partial class Profile
{
    /// <summary>How many figures profiles have begun to count in this process: a frame that begins none counts nothing new.</summary>
    public static long StatsBegun { get; private set; }

    public void IncrementStat(string key, string variant, int amount)
    {
        if (m_statGroups.TryGetValue(key, out StatGroup? group))
        {
            group.primary.Increment(amount);
        }
        else
        {
            m_statGroups[key] = group = new StatGroup { primary = new Stat(amount) };
            StatsBegun++;
        }

        if (group.variants.TryGetValue(variant, out Stat? stat))
        {
            stat.Increment(amount);
        }
        else
        {
            group.variants[variant] = new Stat(amount);
            StatsBegun++;
        }

        MarkModified();
    }

    /// <summary>Without a variant, the figures over all variants.</summary>
    public Stat? GetStat(string key, string? variant)
    {
        StatGroup? group = m_statGroups.GetValueOrDefault(key);
        return string.IsNullOrEmpty(variant) ? group?.primary : group?.variants.GetValueOrDefault(variant);
    }

    public int GetStatTotal(string key, string? variant) => GetStat(key, variant)?.total ?? 0;

    public int GetStatSessionMax(string key, string? variant) => GetStat(key, variant)?.sessionMax ?? 0;

    public int GetStatInstanceMax(string key, string? variant) => GetStat(key, variant)?.instanceMax ?? 0;

    public void ResetAllStats() => m_statGroups.Clear();

    public void ResetStatSessionTotals()
    {
        foreach (StatGroup group in m_statGroups.Values)
        {
            group.primary.sessionTotal = 0;
            foreach (Stat stat in group.variants.Values)
                stat.sessionTotal = 0;
        }
    }

    /// <summary>One counted thing: its sum ever, its best session, its best single step, and its sum in this session.</summary>
    public sealed class Stat
    {
        public int total;
        public int sessionMax;
        public int instanceMax;
        public int sessionTotal;

        public Stat(int amount = 0) => total = sessionMax = instanceMax = sessionTotal = amount;

        public Stat(Stat other)
        {
            total = other.total;
            sessionMax = other.sessionMax;
            instanceMax = other.instanceMax;
            sessionTotal = other.sessionTotal;
        }

        public void Increment(int amount)
        {
            sessionTotal = int.CreateSaturating((long)sessionTotal + amount);
            total = int.CreateSaturating((long)total + amount);
            sessionMax = Math.Max(sessionMax, sessionTotal);
            instanceMax = Math.Max(instanceMax, amount);
        }
    }

    /// <summary>A statistic over all its variants, and for each of them.</summary>
    public sealed class StatGroup
    {
        public Stat primary = new();
        public readonly Dictionary<string, Stat> variants = [];

        public StatGroup()
        {
        }

        public StatGroup(StatGroup other)
        {
            primary = new Stat(other.primary);
            variants = other.variants.ToDictionary(variant => variant.Key, variant => new Stat(variant.Value));
        }
    }
}
