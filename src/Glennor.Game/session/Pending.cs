/*
 * Holds the data that describes a trail, in Slope, beside a few members of the session manager and
 * small camera, analytics and transition types. The methods here have empty bodies, so a call to
 * one returns at once and changes nothing.
 */
namespace Glennor.Game;

public sealed partial class SkiGameManager
{
    public bool isOnline;
    public GUITransitionAnimator[] onPlayShowTransitions = [];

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

public sealed partial class Slope : Component
{
    public string displayName = "", leaderboardId = "";
    public List<Bundle> bundles = [];
    /// <summary>
    /// The fields set to null! have no usable value until something fills them, and the compiler
    /// gives no warning if they are read too early.
    /// </summary>
    public Theme theme = null!;
    public SceneObject skyBoxPrefab = null!, skyParticlesPrefab = null!, titleParticles = null!;
    public Vector3 titleCameraOffset, startPositionOffset, slopeSignPosition;
    public TerrainCurveParams initialCurveParams = null!, initialCurveParamsBG1 = null!, initialCurveParamsBG2 = null!;
    /// <summary>
    /// The arrays start empty rather than null, so a trail without curves or spawns can be looped
    /// over with no check.
    /// </summary>
    public TerrainCurveParams[] curveParams = [], curveParamsBG1 = [], curveParamsBG2 = [];
    public SpawnParams[] spawnParams = [], cloudSpawnParams = [], spawnParamsBG1 = [], spawnParamsBG2 = [];
    public SpawnManager.QueuedSpawn[] initialQueuedSpawns = [];
    public Attachment[] randomAttachments = [];

    public static Slope? Instance { get; private set; }
}

public static class AnalyticsManager
{
    public static void SendEvent(string name, params string[] pairs) { }
}

public sealed class GUITransitionAnimator : Component
{
    public void Show() { }
}
