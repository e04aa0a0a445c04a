/*
 * Copies a scene object's tree in two passes and also searches a tree for the templates it refers
 * to. Copy first lets CopyStructure create each object and component, noting every pair in
 * m_copies, and then sends each setting through CopyValue, which looks those pairs up. The order
 * matters: a setting may point to a component further down the tree, whose twin must exist by
 * then. FindReferencedTemplates reads the same settings but changes nothing. Both rely on field
 * lists worked out by reflection once for each type and kept in static dictionaries.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Glennor.Engine;

/// <summary>Marks a field that is not public as a setting all the same, which copies of a template receive.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CopiedAttribute : Attribute;

/// <summary>
/// Copies an object tree. A copied component starts as a new one and receives the original's settings: its public fields and
/// the automatic properties with a public setter. Arrays, lists and plain records among them are copied in depth, references
/// into the tree lead into the copy, and everything else (assets, other templates, delegates) is shared.
/// </summary>
/// <remarks>
/// Compiled ahead of time, the game keeps every type, field and constructor of its own assemblies (the published program roots
/// them), and of the library's collections the constructors that a copy calls.
/// </remarks>
[UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "The game's own assemblies are rooted.")]
[UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "The game's own assemblies are rooted.")]
[UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The game's own assemblies are rooted.")]
sealed class TreeCopier
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Settings are asked of components, references of the plain values within them; the latter
    /// ignore access, so private fields of a plain record are followed too.
    /// </summary>
    static readonly Dictionary<Type, FieldInfo[]> s_settings = [];
    static readonly Dictionary<Type, FieldInfo[]> s_references = [];
    /// <summary>
    /// MemberwiseClone is protected, so it is reached through a delegate that takes the object as
    /// its argument.
    /// </summary>
    static readonly Func<object, object> s_shallowCopy =
        typeof(object).GetMethod(nameof(MemberwiseClone), Declared)!.CreateDelegate<Func<object, object>>();

    /// <summary>
    /// Keys compare by identity, since two records with equal contents are still separate objects
    /// and need a copy each.
    /// </summary>
    readonly Dictionary<object, object> m_copies = new(ReferenceEqualityComparer.Instance);
    readonly List<(Component Original, Component Copy)> m_components = [];

    /// <summary>Returns a dormant copy without a parent.</summary>
    public static SceneObject Copy(SceneObject original)
    {
        var copier = new TreeCopier();
        var root = copier.CopyStructure(original, SceneObject.Dormant(original.Name));
        // Fields that are no settings keep what the new component's constructor gave them.
        foreach (var (from, to) in copier.m_components)
        {
            foreach (var field in SettingsOf(from.GetType()))
                field.SetValue(to, copier.CopyValue(field.GetValue(from)));
        }

        return root;
    }

    /// <summary>Adds the roots of the other templates that the settings in a template's tree name, each once.</summary>
    public static void FindReferencedTemplates(SceneObject template, List<SceneObject> found)
    {
        // Ends the search where values refer to each other in a circle.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        Visit(template);

        void Visit(SceneObject node)
        {
            foreach (var component in node.Components)
            {
                foreach (var field in SettingsOf(component.GetType()))
                    Note(field.GetValue(component));
            }

            foreach (var child in node.Children)
                Visit(child);
        }

        void Note(object? value)
        {
            // Strings stop here as shared values, before the test for sequences below would walk
            // their characters.
            if (value is null || IsShared(value.GetType()) || !seen.Add(value))
                return;
            if (value is Component component)
                value = component.Owner;
            if (value is SceneObject node)
            {
                // A reference to a child inside another template adds nothing, as only roots
                // count. Two components of one template lead to the same owner, which the Contains
                // test keeps from being listed twice. The other template's own tree is not
                // entered.
                if (node is { IsTemplate: true, Parent: null } && node != template && !found.Contains(node))
                    found.Add(node);
                return;
            }

            if (value is System.Collections.IEnumerable items)
            {
                foreach (var item in items)
                    Note(item);
                return;
            }

            // Library classes are not searched, but library structs are: a dictionary's items
            // arrive here as key-value pairs, whose fields may hold a template.
            var type = value.GetType();
            if (!type.IsValueType && type.Assembly == typeof(object).Assembly)
                return;
            foreach (var field in ReferencesOf(type))
                Note(field.GetValue(value));
        }
    }

    SceneObject CopyStructure(SceneObject original, SceneObject copy)
    {
        m_copies[original] = copy;
        copy.LocalPosition = original.LocalPosition;
        copy.LocalRotation = original.LocalRotation;
        copy.LocalScale = original.LocalScale;
        copy.Layer = original.Layer;
        copy.Tag = original.Tag;
        copy.SetActive(original.ActiveSelf);
        foreach (var component in original.Components)
        {
            // Private constructors are accepted as well. Enabled is set by hand because FieldsOf
            // stops before the fields of Component itself.
            var twin = copy.Add((Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!);
            twin.Enabled = component.Enabled;
            m_copies[component] = twin;
            m_components.Add((component, twin));
        }

        foreach (var child in original.Children)
            CopyStructure(child, copy.Child(child.Name));
        return copy;
    }

    /// <summary>
    /// Returns what the copy should hold in place of a value. The order of the tests matters:
    /// engine objects are looked up among the copies first, so one within the tree becomes its
    /// twin, and one outside it is returned unchanged.
    /// </summary>
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicConstructors, typeof(List<>))]
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor, typeof(Dictionary<,>))]
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor, typeof(HashSet<>))]
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor, typeof(Queue<>))]
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor, typeof(System.Collections.Concurrent.ConcurrentQueue<>))]
    object? CopyValue(object? value)
    {
        if (value is null || IsShared(value.GetType()))
            return value;
        if (m_copies.TryGetValue(value, out var known))
            return known;
        if (value is EngineObject)
            return value;

        var type = value.GetType();
        if (value is Array array)
            return CopyElements((Array)array.Clone(), type.GetElementType()!);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return CopyElements((IList)Activator.CreateInstance(type, value)!, type.GenericTypeArguments[0]);
        // An empty library collection is made anew, so that original and copy do not fill the same
        // one. Other library objects, filled dictionaries among them, stay shared.
        if (!type.IsValueType && type.Assembly == typeof(object).Assembly)
            return value is ICollection { Count: 0 } ? Activator.CreateInstance(type) : value;

        var copy = s_shallowCopy(value);
        // Noted before its fields are followed, so a record that leads back to itself finds this
        // copy instead of recursing without end.
        m_copies[value] = copy;
        foreach (var field in ReferencesOf(type))
            field.SetValue(copy, CopyValue(field.GetValue(value)));
        return copy;
    }

    /// <summary>
    /// Expects a collection that is already a fresh copy, and replaces its elements in place.
    /// Elements of a shared type need no visit.
    /// </summary>
    IList CopyElements(IList items, Type element)
    {
        if (!IsShared(element))
        {
            for (var i = 0; i < items.Count; i++)
                items[i] = CopyValue(items[i]);
        }

        return items;
    }

    /// <summary>
    /// A struct is shared if no field in it, at any depth, needs copying. Primitives must be tested
    /// first: the runtime's int holds a field of type int, so asking for its references would never
    /// end.
    /// </summary>
    static bool IsShared(Type type) => type.IsValueType
        ? type.IsPrimitive || type.IsEnum || ReferencesOf(type).Length == 0
        : type == typeof(string) || type.IsAssignableTo(typeof(Asset)) || type.IsAssignableTo(typeof(Delegate));

    static FieldInfo[] SettingsOf(Type type) =>
        s_settings.TryGetValue(type, out var fields) ? fields : s_settings[type] = [.. FieldsOf(type).Where(IsSetting)];

    static FieldInfo[] ReferencesOf(Type type) => s_references.TryGetValue(type, out var fields)
        ? fields
        : s_references[type] = [.. FieldsOf(type).Where(field => !IsShared(field.FieldType))];

    /// <summary>
    /// Goes up class by class, because reflection on a derived type does not return the private
    /// fields of its bases.
    /// </summary>
    static IEnumerable<FieldInfo> FieldsOf(Type? type)
    {
        for (; type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(Declared))
                yield return field;
        }
    }

    /// <summary>
    /// The compiler names the field behind an automatic property Tint
    /// "&lt;Tint&gt;k__BackingField", from which the property's name is cut out. Such a field is
    /// judged by its setter alone; the Copied attribute counts on other fields that are not public.
    /// </summary>
    static bool IsSetting(FieldInfo field)
    {
        if (field.IsPublic)
            return true;
        if (!field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal))
            return field.IsDefined(typeof(CopiedAttribute));

        var property = field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared);
        return property?.SetMethod is { IsPublic: true };
    }
}
