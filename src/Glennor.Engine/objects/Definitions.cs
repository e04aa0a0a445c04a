namespace Glennor.Engine;

/// <summary>The templates and assets made so far in this game. A cold start forgets them all.</summary>
public static class Definitions
{
    // The recipe is part of the key, so that two unrelated definitions may share a name.
    static readonly Dictionary<(string Name, System.Reflection.MethodInfo Recipe), object> s_made = [];

    public static IEnumerable<object> All => s_made.Values;

    /// <summary>Any other value that is to be made once in each game. It cannot take part in a cycle.</summary>
    public static T Once<T>(string name, Func<T> make) where T : class
    {
        if (Find(name, make) is T known)
            return known;

        var made = make();
        Add(name, make, made);
        return made;
    }

    internal static object? Find(string name, Delegate recipe) => s_made.GetValueOrDefault((name, recipe.Method));

    internal static void Add(string name, Delegate recipe, object made) => s_made[(name, recipe.Method)] = made;

    internal static void Reset() => s_made.Clear();
}
