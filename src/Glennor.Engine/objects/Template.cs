namespace Glennor.Engine;

/// <summary>
/// Makes templates: dormant object trees that can be read like any other, receive no calls, and come to life as copies
/// (<see cref="SceneObject.Instantiate()"/>). Each is built once in a game, on first use.
/// </summary>
public static class Template
{
    public static SceneObject Of(string name, Action<SceneObject> build)
    {
        if (Definitions.Find(name, build) is SceneObject known)
            return known;

        var root = SceneObject.Dormant(name);
        Definitions.Add(name, build, root);
        build(root);
        return root;
    }

    /// <summary>
    /// A template known by its main component. The component exists before <paramref name="build"/> runs, so templates may
    /// refer to each other in cycles. It ends up last on its object, so that the others are created before it.
    /// </summary>
    public static T Of<T>(string name, Action<SceneObject, T> build) where T : Component, new()
    {
        if (Definitions.Find(name, build) is T known)
            return known;

        var root = SceneObject.Dormant(name);
        var main = root.Add(new T());
        Definitions.Add(name, build, main);
        build(root, main);
        root.MoveToEnd(main);
        return main;
    }

    /// <summary>Copies the component's whole object and returns the copy's component.</summary>
    public static T Instantiate<T>(this T template) where T : Component =>
        CounterpartIn(template.Owner.Instantiate(), template);

    public static T Instantiate<T>(this T template, Vector3 position, Quaternion rotation) where T : Component =>
        CounterpartIn(template.Owner.Instantiate(position, rotation), template);

    public static T Instantiate<T>(this T template, SceneObject parent) where T : Component =>
        CounterpartIn(template.Owner.Instantiate(parent), template);

    static T CounterpartIn<T>(SceneObject copy, T template) where T : Component
    {
        foreach (var component in copy.Components)
        {
            if (component.GetType() == template.GetType())
                return (T)component;
        }

        throw new InvalidOperationException($"The copy of {template.Name} lost its {typeof(T).Name} while being created.");
    }
}
