namespace Glennor.Content;

/// <summary>The scene of the game proper, alone or online. Each area of it has a file beside this one.</summary>
public static partial class GameScene
{
    public const string Name = GameMain.TitleSceneName;
    public const string OnlineName = "skiMultiplayer";

    /// <summary>What outlives scenes, in the order it must be made.</summary>
    public static PlatformManager Platform => Template.Of<PlatformManager>("PlatformManager", (_, platform) =>
    {
        platform.commonManagers =
        [
            Template.Of("AnalyticsManager", o => o.Add<AnalyticsManager_Kelvra>()), Audio.Manager.Owner,
            Template.Of("AdsInitializer", o => o.Add(new AdsInitializer { _androidGameId = "glennor-cards", _iOSGameId = "glennor-cards-ios" })),
        ];
        platform.googlePlay.managers =
        [
            StorageManagers.Files, StorageManagers.State, StorageManagers.Social, StorageManagers.Assets, StorageManagers.Bundles,
            Template.Of("AdManager", o => o.Add<AdManager>()), Catalogue.Store,
        ];
    });

    public static void Build(SceneObject root) => Build(root, online: false);

    /// <summary>
    /// Objects are created in the order they are added. The session makes the persistent managers and loads the profile when it is
    /// created, so what comes before it must not need those until it starts. All under the session is reset with each restart.
    /// </summary>
    public static SkiGameManager Build(SceneObject root, bool online)
    {
        var session = new SkiGameManager { isOnline = online, mode = SkiGameManager.Mode.Avalanche, platformManagerPrefab = Platform };
        root.Child("Pool").Add(new Pool { preallocations = Players.Preallocations });
        WidgetScene.Root.Instantiate(root);
        AddCameras(root, session);
        AddScoring(root, session);
        AddItems(root, session);

        var screens = root.Child("SkiGameManager");
        screens.Layer = Layers.Gui;
        screens.Add(session);
        AddTitle(screens, session);
        AddHud(screens, session);
        AddLives(screens, session);
        AddPause(screens, session);
        AddResults(screens, session);
        AddWindows(screens, session);

        AddWorld(root, session);
        AddFrontend(root, session);
        return session;
    }

    /// <summary>Adds a sliding panel to some of the session's groups, and returns its object.</summary>
    public static SceneObject In(this GUITransitionAnimator panel, params List<GUITransitionAnimator>[] groups)
    {
        foreach (var group in groups)
            group.Add(panel);
        return panel.Owner;
    }
}
