namespace Glennor.Game;

/// <summary>The start screen: a press anywhere asks whether this build is current and goes on to the launcher.</summary>
public sealed class GameStartPanel : Component
{
    const int LauncherScene = 1;

    public static string Package = Service.Package;

    /// <summary>The last version check answered that this build is current.</summary>
    public static bool IsNewVersion;

    public Sound? music;

    bool m_started;

    /// <summary>A check that gets no reply leaves the flag as it was.</summary>
    public static void CheckVersion() => CheckVersion(WebService.Address);

    // Asked at the start only of a service that is known already, so that a player who never goes online is spared the
    // memory of the one that the program hosts itself. Whoever goes online later asks again.
    static void CheckVersion(ServiceAddress? service)
    {
        if (WebService.TryPost(service, "InfoVersion", out var reply, ("Package", Package), ("Version", AppInfo.Version)))
            IsNewVersion = reply == Service.Accepted;
    }

    public void StartGame()
    {
        m_started = true;
        CheckVersion(WebService.KnownAddress);
        Scenes.LoadAsync(LauncherScene);
    }

    protected override void OnStart() => SoundManager.Instance.PlayMusic(music, false);

    protected override void OnFrame()
    {
        if (!m_started && (Input.FingerDown || Input.KeyDown(Key.Enter)))
            StartGame();
        else if (Input.KeyDown(Key.Escape))
            Application.Quit();
    }
}
