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
    public static void CheckVersion()
    {
        if (WebService.TryPost("InfoVersion", out var reply, ("Package", Package), ("Version", AppInfo.Version)))
            IsNewVersion = reply == Service.Accepted;
    }

    public void StartGame()
    {
        m_started = true;
        CheckVersion();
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
