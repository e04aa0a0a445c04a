namespace Glennor.Engine;

/// <summary>
/// One running game; there is one in a process at a time. Whoever owns it, a window or a test, steps its clock. A frame is:
/// input, widgets, work posted from other threads, the physics steps that are due, <c>OnFrame</c>, routines, awaited delays, delayed
/// calls, tweens, <c>OnAfterFrame</c>, and last a scene load if one was asked for.
/// </summary>
public sealed class GameLoop : IDisposable
{
    /// <summary>How often the memory is given back away from play, where nothing else would give it back.</summary>
    public const float IdleSecondsBetweenGivingBack = 120;

    static GameLoop? s_current;
    static float s_gaveBackAt;

    readonly List<Exception> m_exceptions = [];

    public GameLoop(GameDefinition game, IPlatform platform, int seed)
    {
        s_current?.Dispose();
        s_current = this;
        Application.Reset(platform);
        Rng.Seed(seed);
        Time.Reset();
        s_gaveBackAt = 0;
        Input.Reset();
        Widgets.Reset();
        Definitions.Reset();
        Phases.Reset();
        DelayedCalls.Reset();
        Routine.Reset();
        Delay.Reset();
        MainThread.Reset();
        Tween.Reset();
        Material.Reset();
        Mixer.Reset();
        SafeFile.SweepUnfinished(Folders.Root, Folders.Documents, Folders.PersistentData);

        using var _ = new MainThreadScope();
        game.Prepare?.Invoke();
        Scenes.Reset(game.Scenes);
    }

    /// <summary>Raised after all other work of each frame. Like the next two it is for services, and outlives a game.</summary>
    public static event Action? FrameEnded;

    /// <summary>Raised once the components have heard of the application's pause.</summary>
    public static event Action? Paused;

    /// <summary>Raised when a game has quit and its last object is destroyed.</summary>
    public static event Action? Ended;

    public static GameLoop? Current => s_current;

    /// <summary>How many exceptions have reached the loop.</summary>
    public int ExceptionCount { get; private set; }

    /// <summary>The first few of them.</summary>
    public IReadOnlyList<Exception> Exceptions => m_exceptions;

    /// <summary>Logs an exception that nothing handled; the game goes on.</summary>
    public static void Report(Exception exception)
    {
        const int Remembered = 20;
        if (s_current is not null && ++s_current.ExceptionCount <= Remembered)
            s_current.m_exceptions.Add(exception);
        Log.Exception(exception);
    }

    public void Step(float realSeconds)
    {
        using var _ = new MainThreadScope();
        Time.BeginFrame(realSeconds);
        Input.BeginFrame();
        Guard(Widgets.Tick);
        MainThread.Tick();
        Phases.StartNewcomers();
        while (Time.NextPhysicsStep())
        {
            Phases.Run(Callback.PhysicsStep);
            BoxCollider.ReportTriggers();
        }

        Phases.Run(Callback.Frame);
        Routine.Tick();
        Delay.Tick();
        Phases.StartNewcomers();
        DelayedCalls.Tick();
        Tween.Tick();
        Phases.Run(Callback.AfterFrame);
        Scenes.Tick();
        Mixer.Tick();
        Guard(FrameEnded);
    }

    /// <summary>Tells the game that the application lost or regained the player's attention.</summary>
    public void SetPaused(bool paused)
    {
        using var _ = new MainThreadScope();
        if (paused)
        {
            Widgets.CancelPress();
            Input.ReleaseAll();
        }

        Broadcast(paused ? Callback.Pause : Callback.Resume);
        if (paused)
            Guard(Paused);
    }

    /// <summary>Quits: every component hears of it, then all objects are destroyed.</summary>
    public void Dispose()
    {
        if (s_current != this)
            return;
        using var _ = new MainThreadScope();
        Application.IsQuitting = true;
        Broadcast(Callback.Quit);
        Scenes.DestroyAll(sparingKept: true);
        Scenes.DestroyAll(sparingKept: false);
        Guard(Ended);
        s_current = null;
    }

    /// <summary>
    /// Makes room ahead of need, between runs: the lists of running components get room for half as many again as the most
    /// there have been, as the pool makes copies.
    /// </summary>
    public static void TopUp() => Phases.TopUp();

    /// <summary>
    /// Sweeps up everything that is garbage, moves what lives together, large arrays too, and gives the system back the memory
    /// that the collector no longer needs, and what the C heap holds free too. For a moment between scenes or runs, or as play
    /// pauses, when a pause is not seen: a play session may stay in one scene for hours, and freed large arrays of different sizes,
    /// never moved otherwise, would leave the collector holding more and more memory that is free only in pieces.
    /// </summary>
    public static void GiveBackMemory()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBackFreePages();
        s_gaveBackAt = Time.RealNow;
    }

    /// <summary>
    /// For each frame away from play. A menu or a window may stand for as long as the player likes, and what its screens leave
    /// behind reaches the oldest generation, which the collector looks at again only once it has grown a good deal: every two
    /// minutes without a scene change, a pause or a run's end, it is swept up and the memory given back, in one frame where
    /// nothing moves fast.
    /// </summary>
    public static void GiveBackMemoryWhenIdle()
    {
        if (Time.RealNow - s_gaveBackAt >= IdleSecondsBetweenGivingBack)
            GiveBackMemory();
    }

    /// <summary>Runs work whose failure must not stop its caller.</summary>
    public static void Guard(Action? work)
    {
        try
        {
            work?.Invoke();
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    static void Broadcast(Callback callback)
    {
        foreach (var component in Scenes.FindComponents<Component>())
        {
            if (!component.IsDestroyed)
                component.Invoke(callback);
        }
    }

    readonly ref struct MainThreadScope
    {
        readonly SynchronizationContext? m_outer = SynchronizationContext.Current;

        public MainThreadScope() => SynchronizationContext.SetSynchronizationContext(MainThread.Context);

        public void Dispose() => SynchronizationContext.SetSynchronizationContext(m_outer);
    }
}
