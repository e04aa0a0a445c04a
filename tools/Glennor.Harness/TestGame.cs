namespace Glennor.Harness;

/// <summary>
/// The real game without a window: started from cold in a folder of its own, stepped by hand and played by injected input.
/// Any exception that reaches the loop fails the step it happened in.
/// </summary>
public sealed partial class TestGame : IDisposable
{
    public const float FrameTime = 1 / 60f;

    readonly GameDefinition m_definition;
    readonly int m_seed;
    readonly bool m_ownsFolder;
    int m_exceptionsSeen;

    /// <summary>Starts in the first scene. A folder that is given is kept afterwards; otherwise a temporary one serves.</summary>
    public TestGame(int seed = 1, string? dataFolder = null, GameDefinition? definition = null)
        : this(seed, dataFolder ?? NewFolder(), dataFolder is null, definition)
    {
    }

    TestGame(int seed, string dataFolder, bool ownsFolder, GameDefinition? definition = null)
    {
        m_seed = seed;
        m_definition = definition ?? GlennorGame.Definition;
        m_ownsFolder = ownsFolder;
        Platform = new HeadlessPlatform(dataFolder);
        Screen.Resize(DefaultSize.Width, DefaultSize.Height);
        Start();
    }

    static string NewFolder() => Directory.CreateTempSubdirectory("glennor-").FullName;

    /// <summary>Raised after every frame of any game, for whoever draws or measures it.</summary>
    public static event Action? Stepped;

    /// <summary>The screen that new games get.</summary>
    public static (int Width, int Height) DefaultSize { get; set; } = (1280, 720);

    public HeadlessPlatform Platform { get; }
    public GameLoop Loop { get; private set; } = null!;

    /// <summary>Off, exceptions are only counted.</summary>
    public bool FailsOnException { get; set; } = true;

    /// <summary>A game of one scene that holds only what is put into it.</summary>
    public static TestGame With(Action<SceneObject> scene, int seed = 1, string? dataFolder = null) =>
        new(seed, dataFolder, GlennorGame.Definition with { Scenes = [new SceneDefinition("Test", scene)] });

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Platform.Now += TimeSpan.FromSeconds(FrameTime);
            Loop.Step(FrameTime);
            CheckExceptions();
            Stepped?.Invoke();
        }
    }

    public void Run(float seconds) => Step(Maths.CeilToInt(seconds / FrameTime));

    /// <summary>Steps until the condition holds, and fails if it has not after so many seconds of the stepped clock.</summary>
    public void RunUntil(Func<bool> condition, float timeout = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = "")
    {
        if (!TryRunUntil(condition, timeout))
            throw new TimeoutException($"Still not so after {timeout} s: {description}");
    }

    public bool TryRunUntil(Func<bool> condition, float timeout)
    {
        for (var waited = 0f; waited < timeout && !condition(); waited += FrameTime)
            Step();
        return condition();
    }

    /// <summary>Presses and releases at a pixel.</summary>
    public void Click(Vector2 pixel)
    {
        Input.QueuePointer(pixel, down: true);
        Input.QueuePointer(pixel, down: false);
        Step(2);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Input.QueuePointer(from, down: true);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Input.QueueMove(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }

        Input.QueuePointer(to, down: false);
        Step();
    }

    /// <summary>Puts down or lifts the finger that hits no button, from the next frame on.</summary>
    public void Hold(bool down = true) => Input.QueueKey(Key.Space, down);

    public void Tap() => PressKey(Key.Space);

    public void PressKey(Key key)
    {
        Input.QueueKey(key, down: true);
        Input.QueueKey(key, down: false);
        Step(2);
    }

    public void Type(string text)
    {
        Input.QueueText(text);
        Step();
    }

    /// <summary>Closes the game as the window's close button does, and starts it from cold on the same folder.</summary>
    public void Restart()
    {
        Loop.Dispose();
        CheckExceptions();
        Start();
    }

    public void Dispose()
    {
        Loop.Dispose();
        if (m_ownsFolder && Directory.Exists(Platform.DataFolder))
            Directory.Delete(Platform.DataFolder, recursive: true);
        CheckExceptions();
    }

    void Start()
    {
        GameLoop.Current?.Dispose();
        StaticState.Restore();
        m_exceptionsSeen = 0;
        Loop = new GameLoop(m_definition, Platform, m_seed);
        CheckExceptions();
    }

    void CheckExceptions()
    {
        var first = m_exceptionsSeen;
        m_exceptionsSeen = Loop.ExceptionCount;
        if (FailsOnException && m_exceptionsSeen > first)
            throw new AggregateException("An exception reached the loop.", Loop.Exceptions.Skip(first));
    }
}
