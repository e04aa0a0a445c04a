namespace Glennor.Game;

/// <summary>Reports the custom mode's opening and closing.</summary>
public sealed class GUICustom : Component
{
    bool m_showing;

    public event Action? OnShow;

    public event Action? OnHide;

    public void Show() => Change(true, "custom_show", OnShow);

    public void Hide() => Change(false, "custom_hide", OnHide);

    void Change(bool showing, string eventName, Action? listeners)
    {
        if (m_showing == showing)
            return;

        m_showing = showing;
        AnalyticsManager.Instance.SendEvent(eventName);
        listeners?.Invoke();
    }
}
