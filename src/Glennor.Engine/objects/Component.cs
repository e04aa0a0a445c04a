namespace Glennor.Engine;

/// <summary>
/// A behaviour attached to a <see cref="SceneObject"/>. <see cref="OnCreate"/> comes once, when its object is first active;
/// <see cref="OnEnable"/> and <see cref="OnDisable"/> whenever it starts and stops running (enabled, on an active object);
/// <see cref="OnStart"/> once, before its first step or frame; and <see cref="OnDestroy"/> last, if it was ever created.
/// An exception in any of them is reported to the loop and goes no further.
/// </summary>
public abstract partial class Component : EngineObject
{
    ComponentKind? m_kind;
    bool m_enabled = true;
    bool m_created;
    bool m_retiring;

    internal PhaseSlots Slots;

    public SceneObject Owner { get; private set; } = null!;

    /// <summary>The name of its object.</summary>
    public string Name => Owner.Name;

    public bool Enabled
    {
        get => m_enabled;
        set
        {
            m_enabled = value;
            if (Owner is not null)
                SyncState();
        }
    }

    /// <summary>How many components have been created in this process: a frame that creates none meets nothing new.</summary>
    public static long CreatedCount { get; private set; }

    /// <summary>Enabled, on an object that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; private set; }
    internal ComponentKind Kind => m_kind ??= ComponentKind.Of(GetType());

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    /// <summary>Destroys this component alone; its object lives on.</summary>
    public void DestroyComponent()
    {
        Retire();
        Owner.Remove(this);
    }

    public override string ToString() => $"{Owner?.Name} ({GetType().Name})";

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    protected virtual void OnAfterFrame() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationQuit() { }

    /// <summary>Each physics step, for every collider inside a trigger volume on this object.</summary>
    protected internal virtual void OnTriggerStay(BoxCollider other) { }

    internal void AttachTo(SceneObject owner)
    {
        if (Owner is not null)
            throw new InvalidOperationException($"{this} cannot also be attached to {owner.Name}.");
        Owner = owner;
    }

    /// <summary>Makes the calls that the present state is owed. Any of them may change that state again.</summary>
    internal void SyncState()
    {
        if (!m_created && Owner.ActiveInScene && !m_retiring)
        {
            m_created = true;
            CreatedCount++;
            Invoke(Callback.Create);
        }

        if (!Owner.ActiveInScene)
            StopAllRoutines();

        var shouldRun = m_created && m_enabled && Owner.ActiveInScene && !m_retiring;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
            Phases.Add(this);
        else
            Phases.Remove(this);
        Invoke(shouldRun ? Callback.Enable : Callback.Disable);
    }

    internal void Retire()
    {
        if (m_retiring)
            return;
        m_retiring = true;
        SyncState();
        if (m_created)
            Invoke(Callback.Destroy);
        StopAllRoutines();
        CancelAllCalls();
        IsDestroyed = true;
    }

    internal void Receive(string message)
    {
        try
        {
            Kind.FindMessage(message)?.Invoke(this, System.Reflection.BindingFlags.DoNotWrapExceptions, null, null, null);
        }
        catch (Exception exception)
        {
            GameLoop.Report(exception);
        }
    }

    internal void Invoke(Callback callback)
    {
        try
        {
            Dispatch(callback);
        }
        catch (Exception exception)
        {
            GameLoop.Report(exception);
        }
    }

    void Dispatch(Callback callback)
    {
        switch (callback)
        {
            case Callback.PhysicsStep: OnPhysicsStep(); break;
            case Callback.Frame: OnFrame(); break;
            case Callback.AfterFrame: OnAfterFrame(); break;
            case Callback.Create: OnCreate(); break;
            case Callback.Enable: OnEnable(); break;
            case Callback.Disable: OnDisable(); break;
            case Callback.Destroy: OnDestroy(); break;
            case Callback.Pause: OnApplicationPause(true); break;
            case Callback.Resume: OnApplicationPause(false); break;
            case Callback.Quit: OnApplicationQuit(); break;
            case Callback.Start:
                HasStarted = true;
                OnStart();
                break;
        }
    }
}
