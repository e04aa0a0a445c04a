namespace Glennor.Game;

/// <summary>Holds the managers that live for the whole process. Each exists by the time the next is made.</summary>
public sealed class PlatformManager : Component
{
    public sealed class PlatformDescriptor
    {
        public SceneObject?[] managers = [];
    }

    public SceneObject?[] commonManagers = [];
    public PlatformDescriptor editor = new();
    public PlatformDescriptor iOS = new();
    public PlatformDescriptor googlePlay = new();
    public PlatformDescriptor amazon = new();
    public PlatformDescriptor nook = new();
    public PlatformDescriptor unknown = new();

    public static PlatformManager? Instance { get => field.OrNull(); private set; }

    public void InitialiseManagers(SceneObject?[] templates)
    {
        foreach (var template in templates)
            template?.Instantiate(Owner);
    }

    /// <summary>The managers of one store. This build runs on one, so nothing calls it.</summary>
    public void SetupPlatform(PlatformDescriptor descriptor, string name) => InitialiseManagers(descriptor.managers);

    protected override void OnCreate()
    {
        Instance = this;
        Owner.KeepAcrossScenes();
        InitialiseManagers(commonManagers);
        InitialiseManagers(googlePlay.managers);
    }
}
