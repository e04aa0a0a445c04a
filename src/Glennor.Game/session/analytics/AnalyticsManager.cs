namespace Glennor.Game;

/// <summary>
/// Takes the game's named events, each with up to four keys and values. The manager template decides where they go; sending
/// never fails, and a variant that overrides nothing drops them.
/// </summary>
public abstract class AnalyticsManager : Component
{
    public static AnalyticsManager Instance { get; private set; } = null!;

    public virtual void SendEvent(string eventName) { }

    public virtual void SendEvent(string eventName, object? key1, object? value1) { }

    public virtual void SendEvent(string eventName, object? key1, object? value1, object? key2, object? value2) { }

    public virtual void SendEvent(
        string eventName, object? key1, object? value1, object? key2, object? value2, object? key3, object? value3)
    { }

    public virtual void SendEvent(string eventName, object? key1, object? value1, object? key2, object? value2, object? key3,
        object? value3, object? key4, object? value4)
    { }

    protected override void OnCreate() => Instance = this;
}

/// <summary>Drops every event.</summary>
public class AnalyticsManager_None : AnalyticsManager;

public sealed class AnalyticsManager_Apsalar : AnalyticsManager_None;

/// <summary>Drops every event, for builds that are being tried out.</summary>
public sealed class AnalyticsManager_Test : AnalyticsManager;
