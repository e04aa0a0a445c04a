using System.Collections;
using System.Reflection;

namespace Glennor.Game.Tests;

/// <summary>Every object that can be reached from some roots, each with a path that says where to look for it.</summary>
public sealed class ContentGraph
{
    /// <summary>One public field of one object. Fields are what the content sets.</summary>
    public sealed record Field(object Owner, FieldInfo Info, object? Value, string Path)
    {
        /// <summary>
        /// The names it holds, whether it is one string or a list of them. Empty stands for "any" and is left out.
        /// </summary>
        public IEnumerable<string> Names =>
            (Value as IEnumerable<string> ?? (Value is string name ? [name] : [])).Where(name => !string.IsNullOrEmpty(name));
    }

    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    readonly Dictionary<object, string> m_paths = new(ReferenceEqualityComparer.Instance);
    readonly Queue<object> m_unvisited = [];

    public ContentGraph(params IEnumerable<(string Name, Func<object?> Make)> roots)
    {
        foreach (var (name, make) in roots)
        {
            try
            {
                Add(make(), name);
            }
            catch (Exception exception)
            {
                Failures.Add($"{name} cannot be built: {exception.GetBaseException().Message}");
            }
        }

        while (m_unvisited.TryDequeue(out var item))
            Visit(item);
    }

    /// <summary>The roots that threw while being built, as a missing picture or animation makes them do.</summary>
    public List<string> Failures { get; } = [];

    public List<Field> Fields { get; } = [];

    /// <summary>
    /// The scenes, and every static property of the content. The online scene is the game scene again, whose challenges and items
    /// would each count twice; the online flow's tests build it.
    /// </summary>
    public static ContentGraph OfTheGame()
    {
        var scenes = GlennorGame.Definition.Scenes.Where(scene => scene.Name != GameScene.OnlineName).Select(scene =>
            Root($"Scene {scene.Name}", () => Template.Of(scene.Name, scene.Build)));
        var properties = typeof(GlennorGame).Assembly.GetTypes()
            .Where(type => !type.ContainsGenericParameters)
            .SelectMany(type => type.GetProperties(Statics))
            .Select(property => Root($"{property.DeclaringType!.Name}.{property.Name}", () => property.GetValue(null)));
        return new ContentGraph([.. properties, .. scenes, Root("Definitions", () => Definitions.All.ToList())]);

        static (string, Func<object?>) Root(string name, Func<object?> make) => (name, make);
    }

    public IEnumerable<T> All<T>() => m_paths.Keys.OfType<T>();

    public string PathOf(object item) => m_paths[item];

    void Add(object? item, string path)
    {
        if (item is null or string or Mesh or Picture or Delegate || item.GetType().IsValueType)
            return;

        if (item is IEnumerable items)
        {
            foreach (var (index, element) in items.Cast<object?>().Index())
                Add(element, $"{path}[{index}]");
        }
        else if (item.GetType().Namespace?.StartsWith("Glennor", StringComparison.Ordinal) == true && !m_paths.ContainsKey(item))
        {
            m_paths[item] = OwnNameOf(item) ?? path;
            m_unvisited.Enqueue(item);
        }
    }

    static string? OwnNameOf(object item) => item switch
    {
        SceneObject o => TransformUtils.GetPath(o),
        Component component => $"{TransformUtils.GetPath(component.Owner)} ({component.GetType().Name})",
        Asset { Name: not "" } asset => $"{asset.Name} ({asset.GetType().Name})",
        _ => null,
    };

    void Visit(object item)
    {
        string path = m_paths[item];
        if (item is SceneObject o)
            Add(new object[] { o.Components, o.Children }, path);
        Add((item as Component)?.Owner, path);
        Add((item as Renderer)?.SharedMaterial, path);

        foreach (var info in FieldsOf(item.GetType()))
        {
            var field = new Field(item, info, info.GetValue(item), $"{path}.{NameOf(info)}");
            Fields.Add(field);
            Add(field.Value, field.Path);
        }
    }

    // A record keeps its data behind properties that are set once.
    static IEnumerable<FieldInfo> FieldsOf(Type type) => type.GetFields(BindingFlags.Instance | BindingFlags.Public).Concat(
        type.GetMethod("<Clone>$") == null ? [] : type.GetFields(BindingFlags.Instance | BindingFlags.NonPublic));

    public static string NameOf(FieldInfo field) => field.Name.TrimStart('<').Split('>')[0];
}
