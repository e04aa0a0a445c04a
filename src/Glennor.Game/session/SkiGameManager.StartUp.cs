/*
 * Starts the session in two steps. OnCreate publishes Instance, sets the defaults for frame rate
 * and tweens, and builds the windows. OnStart then finds the scene's spawners and terrains, loads
 * progress and calls Reset. A later sign-in sends the stored results through
 * OnAuthenticationFinished.
 */
namespace Glennor.Game;

// Bringing the managers and the windows to life.
public sealed partial class SkiGameManager
{
    const int FrameRate = 60;

    public SceneObject? focusIndicator;

    public static void SendStartupApsalarEvents() =>
        AnalyticsManager.Instance.SendEvent("Glennor Started", "model", Application.Platform.DeviceModel);

    protected override void OnCreate()
    {
        Instance = this;
        custom = new CustomPanel.Custom();
        Application.TargetFrameRate = FrameRate;
        Tween.DefaultEase = Ease.ExpoOut;
        Tween.DefaultRealTime = true;
        // A manager that is already there is kept, so that creating the scene again does not add a
        // second one.
        if (PlatformManager.Instance == null)
            platformManagerPrefab.Instantiate();
        GameState.Synchronise();

        popupBackground.Enabled = false;
        CreateWindows();
        if (!isOnline)
            guiComboThermometer?.Owner.SetActive(true);
        focusIndicator?.SetActive(false);
        m_numRestarts = 0;
    }

    protected override void OnStart()
    {
        PanelManager.Clear();
        PanelManager.PanelClear();
        PanelManager.Init();
        customIncreaseMultiple = 1;
        ResCustomManager?.Enabled = false;
        m_spawnManagers = Scenes.FindComponents<SpawnManager>();
        m_terrains = Scenes.FindComponents<Terrain>();
        SocialManager.Instance.OnAuthenticationFinished += OnAuthenticationFinished;

        AchievementManager.Instance.CountCompletedAchievements();
        LevelManager.Instance.Load();
        ItemManager.Instance.Load();
        AchievementManager.Instance.PopulateActiveAchievements();
        SendStartupApsalarEvents();
        // Levels, items and achievements are loaded by now, so the reset session starts from the
        // player's own progress.
        Reset();
        SocialManager.Instance.LoadAchievements();
        if (!isOnline)
            OpenStartPanels();
    }

    // The social manager outlives the scene.
    protected override void OnDestroy() => SocialManager.Instance?.OnAuthenticationFinished -= OnAuthenticationFinished;

    /// <summary>
    /// Sends the saved scores and best distance once sign-in succeeds. A best of 0 means there is
    /// no distance to send, and a failed sign-in sends nothing.
    /// </summary>
    void OnAuthenticationFinished(bool success)
    {
        if (!success)
            return;

        GameState.SubmitScores();
        var best = GameState.GetFloat(BestDistanceKey);
        if (best > 0)
            SocialManager.Instance.SubmitDistance(Maths.FloorToInt(best));
    }
}
