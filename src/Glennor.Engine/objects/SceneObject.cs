namespace Glennor.Engine;

/// <summary>
/// A named node of the scene with a pose, children and components. It is active in the scene when it and all its ancestors
/// are switched on and it is not part of a template.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    readonly List<SceneObject> m_children = [];

    /// <summary>Makes a live, empty object at the root of the scene.</summary>
    public SceneObject(string name) : this(name, dormant: false)
    {
        ActiveInScene = true;
        Scenes.Roots.Add(this);
    }

    SceneObject(string name, bool dormant)
    {
        Name = name;
        IsTemplate = dormant;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>0 to 31: the bit that cameras and rays test against their masks.</summary>
    public int Layer { get; set; }

    public bool IsTemplate { get; private set; }
    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInScene { get; private set; }
    public SceneObject? Parent { get; private set; }
    public SceneObject Root => Parent is null ? this : Parent.Root;

    /// <summary>The live list: walk it by index where children may come and go on the way.</summary>
    public IReadOnlyList<SceneObject> Children => m_children;

    public int SiblingIndex
    {
        get => Parent?.m_children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.m_children.Remove(this) == true)
                Parent.m_children.Insert(Math.Clamp(value, 0, Parent.m_children.Count), this);
        }
    }

    internal bool IsKept { get; private set; }

    internal static SceneObject Dormant(string name) => new(name, dormant: true);

    /// <summary>Adds an empty child on this object's layer. A template's child is part of the template.</summary>
    public SceneObject Child(string name, float x = 0, float y = 0, float z = 0) => Child(name, new Vector3(x, y, z));

    public SceneObject Child(string name, Vector3 localPosition)
    {
        var child = new SceneObject(name, IsTemplate)
        {
            Parent = this,
            Layer = Layer,
            ActiveInScene = ActiveInScene,
            LocalPosition = localPosition,
        };
        m_children.Add(child);
        return child;
    }

    public SceneObject Instantiate() => TreeCopier.Copy(this).WakeUnder(null);

    /// <summary>Makes room for so many more children, so that taking them on later, in play, grows no list.</summary>
    public void MakeRoomForChildren(int count) => m_children.EnsureCapacity(m_children.Count + count);

    /// <summary>A copy at a pose; <paramref name="prepare"/> sees it before any of its components is created.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Action<SceneObject>? prepare = null) =>
        DormantCopy().Wake(position, rotation, prepare);

    /// <summary>
    /// A copy made ahead of need, which nothing sees and none of whose components is created until <see cref="Wake"/> brings
    /// it into the scene, just as <see cref="Instantiate(Vector3, Quaternion, Action{SceneObject})"/> would have then.
    /// </summary>
    public SceneObject DormantCopy() => TreeCopier.Copy(this);

    /// <summary>Adds the other templates that this template's settings name, such as what it may spawn or become.</summary>
    public void FindReferencedTemplates(List<SceneObject> found) => TreeCopier.FindReferencedTemplates(this, found);

    /// <summary>Brings a dormant copy into the scene at a pose; <paramref name="prepare"/> sees it first.</summary>
    public SceneObject Wake(Vector3 position, Quaternion rotation, Action<SceneObject>? prepare = null)
    {
        LocalPosition = position;
        LocalRotation = rotation;
        prepare?.Invoke(this);
        return WakeUnder(null);
    }

    /// <summary>A copy with this object's local pose under <paramref name="parent"/>; under a template it stays dormant.</summary>
    public SceneObject Instantiate(SceneObject parent) => TreeCopier.Copy(this).WakeUnder(parent);

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
            return;
        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Switches this object and every one below it, whatever each was before.</summary>
    public void SetActiveRecursively(bool active)
    {
        SetSwitches(active);
        RefreshActivity();
    }

    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (var child in m_children)
            child.SetLayerRecursively(layer);
    }

    /// <summary>Moves this object under another, or to the root of the scene for null.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        parent = parent.OrNull();
        if (IsDestroyed || ReferenceEquals(parent, Parent))
            return;
        if (parent is not null && (parent.IsWithin(this) || parent.IsTemplate != IsTemplate))
            throw new InvalidOperationException($"{Name} cannot become a child of {parent.Name}.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Unlink();
        Link(parent);
        if (keepWorldPose)
            SetWorldPose(position, rotation, scale);
        RefreshActivity();
    }

    public bool IsWithin(SceneObject ancestor) => ReferenceEquals(this, ancestor) || Parent?.IsWithin(ancestor) == true;

    /// <summary>Lets this object's whole tree outlive scene loads.</summary>
    public void KeepAcrossScenes() => Root.IsKept = true;

    /// <summary>Disables and destroys the tree at once. What is left can still be read, at its last pose, but is inert.</summary>
    public void Destroy()
    {
        if (IsDestroyed || m_destroying)
            return;
        if (IsTemplate)
            throw new InvalidOperationException($"{Name} is a template; only its copies can be destroyed.");

        m_destroying = true;
        RefreshActivity();
        for (var i = 0; i < m_components.Count; i++)
            m_components[i].Retire();
        DestroyChildren();

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Unlink();
        SetWorldPose(position, rotation, scale);
        IsDestroyed = true;
    }

    public void DestroyChildren()
    {
        foreach (var child in m_children.ToArray())
        {
            if (ReferenceEquals(child.Parent, this))
                child.Destroy();
        }
    }

    /// <summary>The descendant at a path of names such as "Panel/Button", active or not.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var child in m_children)
        {
            if (first.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        }

        return path.IsEmpty ? this : null;
    }

    /// <summary>The component at a path that must exist.</summary>
    public T Find<T>(string path) where T : class =>
        Find(path)?.GetComponent<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name} at \"{path}\".");

    /// <summary>This object and all below it, parents first.</summary>
    public IEnumerable<SceneObject> Tree() => m_children.SelectMany(child => child.Tree()).Prepend(this);

    public override string ToString() => Name;

    void Link(SceneObject? parent)
    {
        Parent = parent;
        if (parent is not null)
            parent.m_children.Add(this);
        else if (!IsTemplate)
            Scenes.Roots.Add(this);
        InvalidatePose();
    }

    void Unlink()
    {
        (Parent?.m_children ?? Scenes.Roots).Remove(this);
        Parent = null;
    }
}
