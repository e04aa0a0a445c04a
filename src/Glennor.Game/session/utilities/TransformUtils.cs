/*
 * Turns a template's local pose into a world pose under a given parent and makes the copy there,
 * from the pool or as a new object. The component overload goes through the object one. GetPath
 * and GetRoot answer questions about a node's place in the hierarchy.
 */
namespace Glennor.Game;

/// <summary>Places copies of templates where the template sits relative to a parent.</summary>
public static class TransformUtils
{
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(template))]
    public static SceneObject? Instantiate(SceneObject? template, SceneObject parent, bool linkParent = true, bool pooled = false)
    {
        if (template is null)
            return null;

        var position = parent.TransformPoint(template.LocalPosition);
        var rotation = parent.Rotation * template.LocalRotation;
        var copy = pooled ? Pool.Spawn(template, position, rotation) : template.Instantiate(position, rotation);
        // Unlinked, the copy gets the same starting pose but does not follow the parent
        // afterwards.
        if (linkParent)
            copy?.SetParent(parent);
        return copy!;
    }

    /// <summary>
    /// Copies the component's whole object and returns the copy's own T; a null template gives
    /// null.
    /// </summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(template))]
    public static T? Instantiate<T>(T? template, SceneObject parent, bool linkParent = true, bool pooled = false) where T : Component =>
        Instantiate(template?.Owner, parent, linkParent, pooled)?.GetComponent<T>()!;

    /// <summary>The names from the root down, joined with "/".</summary>
    public static string GetPath(SceneObject node) => node.Parent is { } parent ? $"{GetPath(parent)}/{node.Name}" : node.Name;

    public static SceneObject GetRoot(SceneObject node) => node.Root;
}
