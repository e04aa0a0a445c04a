namespace Glennor.Engine;

public sealed partial class SceneObject
{
    // One stack serves all nested changes: each works on the stretch it pushed, so handlers may change anything meanwhile.
    static readonly List<Component> s_affected = [];

    bool m_destroying;

    /// <summary>Brings a freshly built scene to life. All its objects are findable before the first is created.</summary>
    internal void WakeChildrenAsRoots()
    {
        var start = s_affected.Count;
        foreach (var root in m_children.ToArray())
        {
            root.Unlink();
            root.EndDormancy();
            root.Link(null);
            root.CollectChanges();
        }

        NotifyFrom(start);
    }

    SceneObject WakeUnder(SceneObject? parent)
    {
        if (parent is not { IsTemplate: true })
            EndDormancy();
        Link(parent.OrNull());
        RefreshActivity();
        return this;
    }

    void EndDormancy()
    {
        IsTemplate = false;
        foreach (var child in m_children)
            child.EndDormancy();
    }

    void SetSwitches(bool active)
    {
        ActiveSelf = active;
        foreach (var child in m_children)
            child.SetSwitches(active);
    }

    void RefreshActivity()
    {
        var start = s_affected.Count;
        CollectChanges();
        NotifyFrom(start);
    }

    void CollectChanges()
    {
        var active = ActiveSelf && !IsTemplate && !m_destroying && Parent?.ActiveInScene != false;
        if (active != ActiveInScene)
        {
            ActiveInScene = active;
            s_affected.AddRange(m_components);
        }

        foreach (var child in m_children)
            child.CollectChanges();
    }

    static void NotifyFrom(int start)
    {
        var end = s_affected.Count;
        for (var i = start; i < end; i++)
            s_affected[i].SyncState();
        s_affected.RemoveRange(start, end - start);
    }
}
