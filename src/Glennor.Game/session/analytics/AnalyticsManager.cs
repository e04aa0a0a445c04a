namespace Glennor.Game;

/// <summary>Takes the game's named events. The manager template decides where they go; sending never fails.</summary>
public abstract class AnalyticsManager : Component
{
    public static AnalyticsManager Instance { get; private set; } = null!;

    /// <param name="keysAndValues">Keys and values by turns.</param>
    public abstract void SendEvent(string eventName, params ReadOnlySpan<object?> keysAndValues);

    protected override void OnCreate() => Instance = this;
}

/// <summary>Drops every event.</summary>
public class AnalyticsManager_None : AnalyticsManager
{
    public override void SendEvent(string eventName, params ReadOnlySpan<object?> keysAndValues) { }
}

public sealed class AnalyticsManager_Apsalar : AnalyticsManager_None;

/// <summary>Drops every event, for builds that are being tried out.</summary>
public sealed class AnalyticsManager_Test : AnalyticsManager
{
    public override void SendEvent(string eventName, params ReadOnlySpan<object?> keysAndValues) { }
}
