using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Glennor.Engine;

/// <summary>Within each phase of a frame, lower orders run first; equal ones in the order they were enabled. The default is 0.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}

/// <summary>The calls a component can receive. The first three recur, and index <see cref="PhaseSlots"/>.</summary>
enum Callback { PhysicsStep, Frame, AfterFrame, Create, Enable, Start, Disable, Destroy, Pause, Resume, Quit }

/// <summary>Where a running component stands in each recurring phase.</summary>
[InlineArray(Phases.Count)]
struct PhaseSlots
{
    int m_first;
}

/// <summary>What the loop needs to know of a component class, so that it only visits those that have work in a phase.</summary>
[UnconditionalSuppressMessage("Trimming", "IL2080", Justification = "The game's own assemblies, where every component is, are rooted.")]
[UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The game's own assemblies, where every component is, are rooted.")]
sealed class ComponentKind
{
    const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly Dictionary<Type, ComponentKind> s_kinds = [];

    readonly Type m_type;
    readonly Dictionary<string, MethodInfo?> m_messages = [];

    ComponentKind(Type type)
    {
        m_type = type;
        Order = type.GetCustomAttribute<RunOrderAttribute>()?.Order ?? 0;
        Recurs = [Overrides("OnPhysicsStep"), Overrides("OnFrame"), Overrides("OnAfterFrame")];
    }

    public int Order { get; }
    public bool[] Recurs { get; }

    public static ComponentKind Of(Type type) => s_kinds.TryGetValue(type, out var kind) ? kind : s_kinds[type] = new(type);

    public MethodInfo? FindMessage(string name)
    {
        if (m_messages.TryGetValue(name, out var method))
            return method;
        for (var type = m_type; method is null && type is not null; type = type.BaseType)
            method = type.GetMethod(name, AnyInstance, Type.EmptyTypes);
        return m_messages[name] = method;
    }

    bool Overrides(string name) => m_type.GetMethod(name, AnyInstance, Type.EmptyTypes)!.DeclaringType != typeof(Component);
}
