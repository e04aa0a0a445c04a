namespace Glennor.Game;

/// <summary>The start screen: a press anywhere goes on to the launcher.</summary>
public sealed class GameStartPanel : Component
{
    const int LauncherScene = 1;

    public Sound? music;

    bool m_started;

    public void StartGame()
    {
        m_started = true;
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
