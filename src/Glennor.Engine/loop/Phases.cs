namespace Glennor.Engine;

/// <summary>The running components, listed by phase and run order. They may come and go in the middle of a pass.</summary>
static class Phases
{
    public const int Count = 3;

    static readonly List<Group>[] s_groups = [[], [], []];
    static readonly List<Component> s_unstarted = [];

    // The most components that have waited for their start at once.
    static int s_mostUnstarted;

    public static void Add(Component component)
    {
        if (!component.HasStarted)
        {
            s_unstarted.Add(component);
            s_mostUnstarted = Math.Max(s_mostUnstarted, s_unstarted.Count);
        }

        for (var phase = 0; phase < Count; phase++)
        {
            if (!component.Kind.Recurs[phase])
                continue;
            var group = GroupFor(phase, component.Kind.Order);
            component.Slots[phase] = group.Members.Count;
            group.Members.Add(component);
            group.Most = Math.Max(group.Most, group.Members.Count);
        }
    }

    public static void Remove(Component component)
    {
        for (var phase = 0; phase < Count; phase++)
        {
            if (!component.Kind.Recurs[phase])
                continue;
            var group = GroupFor(phase, component.Kind.Order);
            group.Members[component.Slots[phase]] = null;
            group.HasGaps = true;
        }
    }

    public static void Run(Callback phase)
    {
        StartNewcomers();
        var groups = s_groups[(int)phase];
        for (var g = 0; g < groups.Count; g++)
        {
            var group = groups[g];
            group.CloseGaps((int)phase);

            // Whoever is enabled during the pass, even anew, joins the next one.
            for (int i = 0, count = group.Members.Count; i < count; i++)
            {
                if (group.Members[i] is { HasStarted: true } component)
                    component.Invoke(phase);
            }

            g = groups.IndexOf(group, g);
        }
    }

    public static void StartNewcomers()
    {
        for (var i = 0; i < s_unstarted.Count; i++)
        {
            if (s_unstarted[i] is { IsRunning: true, HasStarted: false } component)
                component.Invoke(Callback.Start);
        }

        s_unstarted.Clear();
    }

    /// <summary>
    /// Gives each list room for half as many again as the most it has held, and one more, so that a later run which has more
    /// components running at once than any before grows none of them in a frame that meets nothing new.
    /// </summary>
    public static void TopUp()
    {
        s_unstarted.EnsureCapacity(Ahead(s_mostUnstarted));
        foreach (var groups in s_groups)
        {
            foreach (var group in groups)
                group.Members.EnsureCapacity(Ahead(group.Most));
        }
    }

    static int Ahead(int most) => most + most / 2 + 1;

    public static void Reset()
    {
        s_unstarted.Clear();
        s_mostUnstarted = 0;
        foreach (var groups in s_groups)
            groups.Clear();
    }

    static Group GroupFor(int phase, int order)
    {
        var groups = s_groups[phase];
        var index = 0;
        while (index < groups.Count && groups[index].Order < order)
            index++;
        if (index == groups.Count || groups[index].Order != order)
            groups.Insert(index, new Group(order));
        return groups[index];
    }

    sealed class Group(int order)
    {
        public int Order { get; } = order;
        public List<Component?> Members { get; } = [];
        public bool HasGaps { get; set; }

        /// <summary>The most members it has had at once, gaps and all.</summary>
        public int Most { get; set; }

        public void CloseGaps(int phase)
        {
            if (!HasGaps)
                return;
            HasGaps = false;
            Members.RemoveAll(static member => member is null);
            for (var i = 0; i < Members.Count; i++)
                Members[i]!.Slots[phase] = i;
        }
    }
}
