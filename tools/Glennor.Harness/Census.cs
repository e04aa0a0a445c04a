using System.Reflection;
using System.Runtime.CompilerServices;

namespace Glennor.Harness;

/// <summary>
/// How much the game holds: scene objects and their components, handlers subscribed to any event, and assets in memory. A game
/// that is left and entered again and again must come back to the same numbers.
/// </summary>
public readonly record struct Census(int Objects, int Components, int Definitions, int Subscriptions, int Assets, int Surfaces)
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly FieldInfo[] s_staticDelegates =
    [
        .. new[] { typeof(SceneObject), typeof(Pool), typeof(GlennorGame) }.SelectMany(type => type.Assembly.GetTypes())
            .Where(type => !type.ContainsGenericParameters && !IsGenerated(type))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => typeof(Delegate).IsAssignableFrom(field.FieldType)),
    ];

    static readonly Dictionary<Type, FieldInfo[]> s_memberDelegates = [];

    // Reading a field runs its type's static constructor, which may subscribe to something: the first count must not see that.
    static Census()
    {
        foreach (var field in s_staticDelegates)
            field.GetValue(null);
    }

    /// <param name="surfaces">The drawing layer's surfaces that are not yet disposed of, if anything draws.</param>
    public static Census Take(int surfaces = 0)
    {
        var objects = Scenes.AllObjects.ToList();
        var components = objects.SelectMany(item => item.Components).ToList();
        var subscriptions = s_staticDelegates.Sum(field => Handlers(field.GetValue(null)))
            + components.Sum(component => MemberDelegates(component.GetType()).Sum(field => Handlers(field.GetValue(component))));
        var assets = Resources.Loaded.Count(asset => asset is not AudioClip { HoldsSamples: false });
        return new Census(objects.Count, components.Count, Engine.Definitions.All.Count(), subscriptions, assets, surfaces);
    }

    // The compiler's caches of lambdas hold delegates too, but nobody subscribed them.
    static bool IsGenerated(Type? type) =>
        type is not null && (type.IsDefined(typeof(CompilerGeneratedAttribute)) || IsGenerated(type.DeclaringType));

    static int Handlers(object? value) => (value as Delegate)?.GetInvocationList().Length ?? 0;

    static FieldInfo[] MemberDelegates(Type type)
    {
        if (!s_memberDelegates.TryGetValue(type, out var fields))
        {
            fields = [.. Hierarchy(type).SelectMany(level => level.GetFields(Members))
                .Where(field => typeof(Delegate).IsAssignableFrom(field.FieldType))];
            s_memberDelegates[type] = fields;
        }

        return fields;
    }

    static IEnumerable<Type> Hierarchy(Type? type)
    {
        for (; type is not null && type != typeof(object); type = type.BaseType)
            yield return type;
    }
}
