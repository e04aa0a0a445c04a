/*
 * Switches the slope's terrains, spawners and effects on and off around a run. SetUpTitle calls
 * EnableWorld and Reset calls DisableWorld, while ReloadSlope does both without a change of state.
 * Avalanches and the sleeping effect are instances created here, which DisableWorld destroys.
 * CheckTrail runs in each frame before the state's own update and can end an online race.
 */
namespace Glennor.Game;

// Setting the slope up and taking it down.
public sealed partial class SkiGameManager
{
    public const string OriginalMapKey = "OriginalMap";
    public const float RaceDistance = 5000;
    /// <summary>
    /// Index into the bundle's textures, so the list needs at least eight entries.
    /// </summary>
    const int GroundFillEntry = 7;

    /// <summary>A sound whose clip depends on the trail.</summary>
    public sealed record CustomSound(Sound resource, AudioClip[] clips);

    public Avalanche? avalanchePrefab;
    public Avalanche[] backgroundAvalanchePrefabs = [];
    /// <summary>
    /// Added to the start position's x: a start at 50 places the avalanches at -150.
    /// </summary>
    public float avalancheStartDistance = -200;
    public SceneObject? sleepingEffect;
    public CustomSound? gui_item_startingskier_yeti;
    public Bundle? Slope_01;

    readonly List<Avalanche> m_avalanches = [];
    List<SpawnManager> m_spawnManagers = [];
    List<Terrain> m_terrains = [];
    SceneObject? m_sleepingEffectInstance;

    /// <summary>The end of the online race has been reached once.</summary>
    public bool OnlineFinish { get; private set; }

    public void EnableWorld()
    {
        // The ground comes first, because GroundAt reads the terrain's height to place the
        // sleeping effect.
        foreach (var terrain in m_terrains)
        {
            terrain.Enabled = true;
            terrain.GenerateInitialChunks();
        }

        SwitchSpawners(true);
        if (sleepingEffect != null)
        {
            // The ground's own Z is dropped, so the depth comes from the slope's offset alone. A
            // slope must exist when there is an effect to place.
            var position = GroundAt(TerrainLayer.Game, 0) with { Z = 0 } + Slope.Instance!.sleepingEffectOffset;
            m_sleepingEffectInstance = sleepingEffect.Instantiate(position, Quaternion.Identity);
            m_sleepingEffectInstance.SetParent(Owner);
        }

        guiTitle.FadeIn();
    }

    public void DisableWorld()
    {
        foreach (var avalanche in m_avalanches)
            avalanche.Owner.Destroy();
        // The list must not keep avalanches whose objects are destroyed, or the next call would
        // destroy them again.
        m_avalanches.Clear();

        SwitchSpawners(false);
        foreach (var terrain in m_terrains)
            terrain.Enabled = false;
        StuntManager.Instance.Reset();
        AchievementManager.Instance.ReloadActiveAchievements();
        PlayerManager.RemovePlayer(PlayerManager.PlayerType.Human_1);
        DestroySleepingEffect();
        guiTitle.ResetTitleOverlay();
    }

    public void ReloadSlope()
    {
        DisableWorld();
        EnableWorld();
        // The world has been rebuilt, so the sign is brought up to date as in SetUpTitle.
        StartingSkier.Instance?.UpdateSign();
        guiTitle.ShowTitleErrode();
    }

    void SwitchSpawners(bool on)
    {
        foreach (var manager in m_spawnManagers)
            manager.Enabled = on;
        DistanceSpawner.Instance?.Enabled = on;
        CreditsSpawner.Instance?.Enabled = on;
    }

    void PlaceAvalanches()
    {
        // The main avalanche comes first in the list, then the background ones. OfType drops
        // templates that are null, so an unset main prefab is simply skipped.
        foreach (var template in backgroundAvalanchePrefabs.Prepend(avalanchePrefab).OfType<Avalanche>())
        {
            var position = GroundAt(template.terrainLayer, StartPos.X + avalancheStartDistance);
            m_avalanches.Add(template.Instantiate(position, Quaternion.Identity));
        }
    }

    /// <summary>
    /// The layer must have a terrain. The point lies at that terrain's own depth.
    /// </summary>
    static Vector3 GroundAt(TerrainLayer layer, float x)
    {
        var terrain = Terrain.GetTerrainForLayer(layer)!;
        terrain.GetHeight(x, out var height);
        return new Vector3(x, height, terrain.Owner.Position.Z);
    }

    void DestroySleepingEffect() => m_sleepingEffectInstance?.Destroy();

    /// <summary>A check that fails leaves the frame to go on, with the first trail's ground as the new one.</summary>
    void CheckTrail()
    {
        try
        {
            // OnlineFinish lets this happen once. Otherwise each frame past the line would enter
            // Finished again and zero the timer, and the results would never come.
            if (isOnline && !OnlineFinish && CurrentDistance >= RaceDistance)
            {
                // Set before SetState, so that the state's handlers already see it.
                OnlineFinish = true;
                SetState(State.Finished);
            }

            if (gui_item_startingskier_yeti is { } yeti && Slope.Instance != null)
                yeti.resource.clip = yeti.clips[Slope.Instance.Name == "Slope_08" ? 1 : 0];

            if (Slope_01?.library.textures is { Count: > GroundFillEntry } textures)
            {
                var original = StoredSettings.GetInt(OriginalMapKey) != 0;
                textures[GroundFillEntry].name = original ? "env_terrain_01_game_fill" : "env_terrain_01_game_fill_1";
            }
        }
        catch (Exception)
        {
            StoredSettings.SetInt(OriginalMapKey, 0);
        }
    }
}
