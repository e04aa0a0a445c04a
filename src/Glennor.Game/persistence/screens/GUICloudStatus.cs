namespace Glennor.Game;

/// <summary>A button with room for the state of a cloud store. No store reports one, so it stays blank.</summary>
public sealed class GUICloudStatus : GUIButton
{
    public GUIDropShadowText statusText = null!;
    public SceneObject cloudIcon = null!;
    public SceneObject syncedIcon = null!;
    public SceneObject refreshIcon = null!;
    public SceneObject errorIcon = null!;

    public enum State
    {
        None,
        Refresh,
        Synced,
        Error,
    }

    State m_state;

    public State CurrentState => m_state;

    public SceneObject? GetStateIcon(State state) => state switch
    {
        State.Refresh => refreshIcon,
        State.Synced => syncedIcon,
        State.Error => errorIcon,
        _ => null,
    };

    protected override void OnEnable()
    {
        base.OnEnable();
        cloudIcon.SetActive(false);
        statusText.Owner.SetActive(false);
        m_state = State.None;
    }
}
