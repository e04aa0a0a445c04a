/*
 * Keeps an AI skier in one player slot during offline runs and steers it by its distance from the
 * camera. OnEnable subscribes to the session's state: Playing spawns the partner if the slot is
 * empty, Restarting removes it. OnFrame then chooses between catching up, dismounting and setting
 * the lift, with a teleport first when the gap is too wide.
 */
namespace Glennor.Game;

/// <summary>A second skier, who jumps the rocks and hitches a ride to catch up when left behind.</summary>
public sealed class Item_Partner : Item
{
    const PlayerManager.PlayerType Slot = PlayerManager.PlayerType.AI_1;
    const float JumpDistance = 10;

    public Player partnerPrefab = null!;
    public float initialSpawnDistance = 50;
    public Player[] catchupPrefabs = [];
    public float catchupDistance = 100;
    /// <summary>
    /// Keep it above catchupDistance: with 80 against 100, a partner 85 behind would be moved back
    /// to 100.
    /// </summary>
    public float teleportDistance = 150;
    public float dismountDistance = 100;

    Player? m_currentCatchupInstance;

    static Terrain Ground => Terrain.GetTerrainForLayer(TerrainLayer.Game)!;

    protected override void OnEnable()
    {
        // A race has its own line-up.
        if (SkiGameManager.Instance is { isOnline: false } session)
            session.OnStateChanged += OnStateChanged;
        else
            Enabled = false;
    }

    protected override void OnDisable() => SkiGameManager.Instance?.OnStateChanged -= OnStateChanged;

    protected override void OnFrame()
    {
        if (PlayerManager.GetPlayer(Slot) is not { Owner.ActiveInScene: true } partner)
            return;

        var cameraX = FollowCamera.Instance.Owner.Position.X;
        var behind = cameraX - partner.Owner.Position.X;
        // The gap is not measured again after the teleport. With the camera at 400 and the partner
        // at 240 it stays 160, so the partner lands at 300 and goes on to CatchUp in the same
        // frame.
        if (behind >= teleportDistance && Ground.GetHeight(cameraX - catchupDistance, out var height))
            partner.Collider.Teleport(new Vector3(cameraX - catchupDistance, height + partner.Collider.radius, 0));

        if (behind >= catchupDistance)
            CatchUp(partner);
        else if (-behind > dismountDistance && partner is PlayerSkierMounted rider)
            rider.Dismount(null, false, false);
        else if (partner.Owner.GetComponent<Skier>() is { } skier)
            skier.LiftInput = (partner.Collider.OnGround ? IsHazardAhead(partner.Owner) : IsDiving(partner.Owner)) ? 1 : 0;
    }

    static bool IsHazardAhead(SceneObject partner)
    {
        foreach (var hazard in Hazard_Circle.All)
        {
            if (hazard.Owner.Position.X - partner.Position.X is > 0 and < JumpDistance)
                return true;
        }

        return false;
    }

    /// <summary>
    /// On flat ground with normal (0, 1, 0), a Right of (0.8, -0.6, 0) gives -0.6: the skier points
    /// into the slope.
    /// </summary>
    static bool IsDiving(SceneObject partner) =>
        Ground.GetHeightAndNormal(partner.Position, out _, out var normal) && Vector3.Dot(partner.Right, normal) < 0;

    void CatchUp(Player partner)
    {
        // While the partner has the name of the last catch-up instance it is not swapped again,
        // which would otherwise happen on every frame.
        if (m_currentCatchupInstance.OrNull()?.Name == partner.Name || catchupPrefabs.Length == 0)
            return;

        var (position, rotation) = (partner.Owner.Position, partner.Owner.Rotation);
        Pool.Despawn(partner);
        m_currentCatchupInstance = PlayerManager.SpawnReplacement(partner, Rng.Pick(catchupPrefabs), position, rotation);
    }

    void OnStateChanged(SkiGameManager.State state)
    {
        if (state == SkiGameManager.State.Restarting)
            PlayerManager.RemovePlayer(Slot);
        else if (state == SkiGameManager.State.Playing && PlayerManager.GetPlayer(Slot) == null)
            SpawnPartner();
    }

    void SpawnPartner()
    {
        // Without ground there the slot stays empty, and the next change to Playing tries again.
        if (!Ground.GetHeight(initialSpawnDistance, out var height))
            return;

        Log.Info("Partner");
        PlayerManager.Spawn(partnerPrefab, new Vector3(initialSpawnDistance, height, 0), Quaternion.Identity, Slot);
    }
}
