/*
 * Shows an icon for showDuration seconds after a request, counted only while the title screen is
 * up. Show sets the timer and the kind of icon; OnFrame reveals the icon, counts down and hides
 * it. A request made away from the title therefore waits for the title to return.
 */
namespace Glennor.Game;

/// <summary>A small icon that peeps onto the title screen while profiles are being refreshed, or just have been.</summary>
public sealed class GUISyncIndicator : Component
{
    public float showDuration = 2;
    public GUITransitionAnimator icon = null!;
    public SceneObject refreshIcon = null!;
    public SceneObject syncIcon = null!;

    bool m_refreshing;
    float m_hideTimer;

    static bool TitleIsUp =>
        SkiGameManager.Instance != null && SkiGameManager.Instance.TitleScreenActive && GUITutorials.Instance != null;

    public void OnGameStateLoadRequested() => Show(refreshing: true);

    public void OnGameStateSynchronise() => Show(refreshing: false);

    public void Show(bool refreshing)
    {
        m_refreshing = refreshing;
        m_hideTimer = showDuration;
        if (icon.IsShowing)
            ChooseIcon();
    }

    public void Hide()
    {
        m_hideTimer = 0;
        icon.Hide();
    }

    protected override void OnFrame()
    {
        if (m_hideTimer > 0 && TitleIsUp)
        {
            icon.Show();
            ChooseIcon();
            m_hideTimer -= Time.Delta;
        }
        else if (icon.IsShowing)
        {
            // Also reached when the title goes while the icon is up; Hide then clears the time
            // left, so the icon does not come back with the title.
            Hide();
        }
    }

    void ChooseIcon()
    {
        refreshIcon.SetActive(m_refreshing);
        syncIcon.SetActive(!m_refreshing);
    }
}
