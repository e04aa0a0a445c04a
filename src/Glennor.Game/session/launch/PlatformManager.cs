namespace Glennor.Game;

/// <summary>Holds the managers that live for the whole process. Each exists by the time the next is made.</summary>
public sealed class PlatformManager : Component
{
    public sealed class PlatformDescriptor
    {
        public SceneObject?[] managers = [];
    }

    public SceneObject?[] commonManagers = [];
    public PlatformDescriptor googlePlay = new();

    public static PlatformManager? Instance { get => field.OrNull(); private set; }

    public void InitialiseManagers(SceneObject?[] templates)
    {
        foreach (var template in templates)
            template?.Instantiate(Owner);
    }

    protected override void OnCreate()
    {
        Instance = this;
        Owner.KeepAcrossScenes();
        InitialiseManagers(commonManagers);
        InitialiseManagers(googlePlay.managers);
    }
}
