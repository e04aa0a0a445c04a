using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Glennor.Harness;

/// <summary>
/// Puts the game's static state back as a new process has it, so that it can start from cold again and again. Writable fields
/// get their first values back, and collections their first contents.
/// </summary>
public static class StaticState
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly FieldInfo[] s_fields =
    [
        .. typeof(Pool).Assembly.GetTypes()
            .Where(type => !type.ContainsGenericParameters && !IsGenerated(type))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsLiteral),
    ];

    static List<Action>? s_restorers;

    /// <summary>How many handlers are subscribed to the game's static events, of either kind.</summary>
    public static int SubscriptionCount => s_fields.Sum(item => item.GetValue(null) switch
    {
        Delegate handlers => handlers.GetInvocationList().Length,
        { } value => Math.Max(0, ListenerCount(value)),
        _ => 0,
    });

    public static void Restore()
    {
        Capture();
        s_restorers!.ForEach(restore => restore());
    }

    /// <summary>Must run before any test touches the game, or it would remember that test's leavings.</summary>
    public static void Capture() => s_restorers ??= [.. s_fields.SelectMany(Remember)];

    static IEnumerable<Action> Remember(FieldInfo field)
    {
        var first = field.GetValue(null);
        if (!field.IsInitOnly)
            yield return () => field.SetValue(null, first);

        if (first is Array array)
        {
            var contents = (Array)array.Clone();
            yield return () => Array.Copy(contents, array, contents.Length);
        }
        else if ((first is IEnumerable items and not string && !items.GetEnumerator().MoveNext())
            || (first is not null && ListenerCount(first) == 0))
        {
            // The handlers of an event that an earlier game's objects never left would be called in the next game's play.
            var clear = first.GetType().GetMethod("Clear", Type.EmptyTypes);
            yield return () => clear?.Invoke(first, null);
        }
    }

    /// <summary>How many handlers an event's <see cref="Listeners"/> hold, or -1 for anything else.</summary>
    static int ListenerCount(object value)
    {
        var type = value.GetType();
        var isListeners = type == typeof(Listeners)
            || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Listeners<>));
        return isListeners ? (int)type.GetProperty(nameof(Listeners.Count))!.GetValue(value)! : -1;
    }

    static bool IsGenerated(Type? type) =>
        type is not null && (type.IsDefined(typeof(CompilerGeneratedAttribute)) || IsGenerated(type.DeclaringType));
}
