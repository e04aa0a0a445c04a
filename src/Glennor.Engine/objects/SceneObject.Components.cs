namespace Glennor.Engine;

public sealed partial class SceneObject
{
    readonly List<Component> m_components = [];

    public IReadOnlyList<Component> Components => m_components;

    /// <summary>Attaches a new component. On an active object it is created and enabled before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        m_components.Add(component);
        component.SyncState();
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a component and returns the object, for chaining.</summary>
    public SceneObject With(Component component)
    {
        Add(component);
        return this;
    }

    public T GetOrAdd<T>() where T : Component, new() => GetComponent<T>() ?? Add<T>();

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in m_components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>A component that this object must have.</summary>
    public T Require<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    /// <summary>The first match on this object or below it.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = GetComponent<T>();
        for (var i = 0; found is null && i < m_children.Count; i++)
        {
            if (includeInactive || m_children[i].ActiveSelf)
                found = m_children[i].GetComponentInChildren<T>(includeInactive);
        }

        return found;
    }

    public T? GetComponentInParent<T>() where T : class => GetComponent<T>() ?? Parent?.GetComponentInParent<T>();

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        GetComponentsInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Appends the matches on this object and below it, without allocating.</summary>
    public void GetComponentsInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in m_components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in m_children)
        {
            if (includeInactive || child.ActiveSelf)
                child.GetComponentsInChildren(found, includeInactive);
        }
    }

    /// <summary>Calls the parameterless method of this name on every component that has one, if the object is active.</summary>
    public void SendMessage(string method)
    {
        for (var i = 0; ActiveInScene && i < m_components.Count; i++)
            m_components[i].Receive(method);
    }

    /// <summary>Sends a message to this object and all below it.</summary>
    public void BroadcastMessage(string method)
    {
        SendMessage(method);
        for (var i = 0; i < m_children.Count; i++)
            m_children[i].BroadcastMessage(method);
    }

    internal void Remove(Component component) => m_components.Remove(component);

    internal void MoveToEnd(Component component)
    {
        m_components.Remove(component);
        m_components.Add(component);
    }
}
