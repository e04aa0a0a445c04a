namespace Glennor.Game;

/// <summary>Shows the newest news page on the first title screen after the game's version has changed.</summary>
public sealed class NewsAnnouncer : Component
{
    public const string SeenVersionKey = "news_version";

    GUIUpdateNews? m_page;

    /// <summary>Shows a page, keeping presses off everything else until it has gone.</summary>
    public void Present(GUIUpdateNews template)
    {
        m_page = template.Instantiate();
        SkiGameManager.Instance.PopupEnabled = true;
    }

    protected override void OnStart() => SkiGameManager.Instance.OnStateChanged += OnStateChanged;

    protected override void OnFrame()
    {
        if (m_page is not { IsDestroyed: true })
            return;

        m_page = null;
        SkiGameManager.Instance.PopupEnabled = false;
    }

    void OnStateChanged(SkiGameManager.State state)
    {
        if (state != SkiGameManager.State.Title)
            return;

        var seen = GameState.GetString(SeenVersionKey);
        if (seen == AppInfo.Version)
            return;

        GameState.SetString(SeenVersionKey, AppInfo.Version);
        var firstInstall = seen == "" && GameState.PersistentProfile.FirstVersion == Profile.CurrentVersion;
        if (!firstInstall && GUITutorials.Instance.updateNewsList is [.., var newest])
            Present(newest);
    }
}
