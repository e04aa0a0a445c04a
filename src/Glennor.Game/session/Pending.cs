namespace Glennor.Game;

public sealed partial class SkiGameManager
{
    public bool isOnline;

    public bool Initialising { get; private set; }
    public bool Playing { get; private set; }
    public bool Finished { get; private set; }
    public float CurrentDistance { get; private set; }

    public void IncrementCollectableCount(int value) { }

    public void OnPlayerHitByAvalanche(Player player) { }
}

public sealed class FollowCamera : Component
{
    public static FollowCamera? Instance { get; private set; }

    public void AddPlayerChangeOffset(Vector3 offset) { }

    public void Shake(float duration, float magnitude) { }
}

public sealed class Slope : Component
{
    public Attachment[] randomAttachments = [];

    public static Slope? Instance { get; private set; }
}

public static class AnalyticsManager
{
    public static void SendEvent(string name, params string[] pairs) { }
}
