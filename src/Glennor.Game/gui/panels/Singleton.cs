namespace Glennor.Game;

/// <summary>A component that makes itself when it is first asked for, and never again once it has been destroyed.</summary>
public abstract class Singleton<T> : Component where T : Component, new()
{
    public static T? Instance
    {
        get
        {
            lock (Singletons.Gate)
            {
                if (Singletons.Ended.Contains(typeof(T)))
                    return null;
                if (Singletons.Instances.GetValueOrDefault(typeof(T)) == null)
                    Singletons.Instances[typeof(T)] = Scenes.FindComponents<T>().FirstOrDefault() ?? Create();
                return (T)Singletons.Instances[typeof(T)];
            }
        }
    }

    protected override void OnDestroy()
    {
        lock (Singletons.Gate)
            Singletons.Ended.Add(typeof(T));
    }

    static T Create()
    {
        var host = new SceneObject($"(singleton) {typeof(T).Name}");
        host.KeepAcrossScenes();
        return host.Add<T>();
    }
}

/// <summary>The state of all singletons. In the generic class it would be out of a cold start's reach.</summary>
static class Singletons
{
    public static readonly Lock Gate = new();
    public static readonly Dictionary<Type, Component> Instances = [];
    public static readonly HashSet<Type> Ended = [];
}
