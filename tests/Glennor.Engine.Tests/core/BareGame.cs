namespace Glennor.Engine.Tests;

/// <summary>The loop with an empty scene, on a machine that has nothing.</summary>
sealed class BareGame : IPlatform, IDisposable
{
    public BareGame(params SceneDefinition[] scenes) => Loop = new GameLoop(new GameDefinition(scenes), this, seed: 1);

    public GameLoop Loop { get; }
    public string DataFolder { get; } = Directory.CreateTempSubdirectory("glennor-").FullName;
    public string GraphicsDeviceName => "";
    public string DeviceModel => "";
    public string UserName => "";
    public DateTimeOffset Now => default;
    public bool IsNetworkReachable => false;
    public string Clipboard { get; set; } = "";
    public List<Uri> Opened { get; } = [];

    public IKeyStore KeyStore => throw new NotSupportedException();

    public ServiceAddress? FindService() => null;

    public void OpenUrl(Uri address) => Opened.Add(address);

    public void KeepScreenAwake() { }

    public void Step(int frames = 1, float seconds = 0.02f)
    {
        for (var i = 0; i < frames; i++)
            Loop.Step(seconds);
    }

    public void Dispose()
    {
        Loop.Dispose();
        Directory.Delete(DataFolder, recursive: true);
    }
}

/// <summary>Writes down the calls it receives, and lets a test act in the middle of them.</summary>
sealed class Probe : Component
{
    public Action<Probe, string>? onCall;

    public List<string> Calls { get; } = [];

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnPhysicsStep() => Note("step");

    protected override void OnFrame() => Note("frame");

    protected override void OnAfterFrame() => Note("after");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    void Note(string call)
    {
        Calls.Add(call);
        onCall?.Invoke(this, call);
    }
}
