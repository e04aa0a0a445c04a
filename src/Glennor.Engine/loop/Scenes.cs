namespace Glennor.Engine;

/// <summary>A scene load under way. While its activation is held back, the progress stops at 0.9.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(int index) => Index = index;

    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowActivation { get; set; } = true;

    internal int Index { get; }
}

/// <summary>The current scene: loading another, and finding things in it. Searches see only active objects unless told otherwise.</summary>
public static class Scenes
{
    const float Ready = 0.9f;
    const float ProgressPerFrame = 0.3f;

    static IReadOnlyList<SceneDefinition> s_scenes = [];
    static SceneLoad? s_load;

    /// <summary>For the engine's own services; it outlives a game.</summary>
    internal static event Action? Loaded;

    public static int CurrentIndex { get; private set; }
    public static string CurrentName => s_scenes[CurrentIndex].Name;

    /// <summary>Every object of the scene, active or not.</summary>
    public static IEnumerable<SceneObject> AllObjects => Roots.SelectMany(root => root.Tree());

    internal static List<SceneObject> Roots { get; } = [];

    /// <summary>Replaces the scene at the end of this frame.</summary>
    public static void Load(string name) => Load(IndexOf(name));

    public static void Load(int index) => LoadAsync(index).Progress = Ready;

    public static SceneLoad LoadAsync(string name) => LoadAsync(IndexOf(name));

    public static SceneLoad LoadAsync(int index) =>
        s_load = index >= 0 && index < s_scenes.Count ? new SceneLoad(index) : throw new ArgumentException($"No scene {index}.");

    /// <summary>The first object of a name, or the descendant that a path such as "UIRoot/Canvas" leads to from it.</summary>
    public static SceneObject? Find(string path)
    {
        var names = path.Split('/', 2);
        return AllObjects.Where(item => item.Name == names[0])
            .Select(item => names.Length == 1 ? item : item.Find(names[1]))
            .FirstOrDefault(item => item is { ActiveInScene: true });
    }

    public static List<SceneObject> FindAllWithTag(string tag) => [.. AllObjects.Where(item => item.ActiveInScene && item.Tag == tag)];

    public static T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in Roots)
        {
            if ((includeInactive || root.ActiveSelf) && root.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    public static List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        FindComponents(found, includeInactive);
        return found;
    }

    /// <summary>Appends the matches, without allocating.</summary>
    public static void FindComponents<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var root in Roots)
        {
            if (includeInactive || root.ActiveSelf)
                root.GetComponentsInChildren(found, includeInactive);
        }
    }

    internal static void Reset(IReadOnlyList<SceneDefinition> scenes)
    {
        s_scenes = scenes;
        s_load = null;
        Roots.Clear();
        if (scenes.Count > 0)
            Enter(0);
    }

    internal static void Tick()
    {
        if (s_load is not { } load)
            return;
        if (load.Progress < Ready)
        {
            load.Progress = Math.Min(Ready, load.Progress + ProgressPerFrame);
        }
        else if (load.AllowActivation)
        {
            s_load = null;
            DestroyAll(sparingKept: true);
            Enter(load.Index);

            // What the old scene left is swept up with what the new one's build left, megabytes that no later collection would
            // sweep, for a frame of play makes no garbage.
            GameLoop.GiveBackMemory();
            load.Progress = 1;
            load.IsDone = true;
        }
    }

    internal static void DestroyAll(bool sparingKept)
    {
        // A dying object may set others free, as pooled children are, so this goes on until none is left.
        while (Roots.FindAll(root => !(sparingKept && root.IsKept)) is { Count: > 0 } doomed)
        {
            foreach (var root in doomed)
                root.Destroy();
        }
    }

    static void Enter(int index)
    {
        CurrentIndex = index;
        Time.MarkSceneLoad();
        var scene = SceneObject.Dormant(s_scenes[index].Name);
        try
        {
            s_scenes[index].Build(scene);
        }
        catch (Exception exception)
        {
            GameLoop.Report(exception);
        }

        scene.WakeChildrenAsRoots();
        Loaded?.Invoke();
    }

    static int IndexOf(string name)
    {
        var index = s_scenes.ToList().FindIndex(scene => scene.Name == name);
        return index >= 0 ? index : throw new ArgumentException($"No scene is named \"{name}\".");
    }
}
