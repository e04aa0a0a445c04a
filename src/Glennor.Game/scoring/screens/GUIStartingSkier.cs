namespace Glennor.Game;

/// <summary>A starting skier's icon on the challenges panel: within the player's rank or not, and perhaps new.</summary>
public sealed class GUIStartingSkier : Component
{
    public SceneObject activeSprite = null!;
    public SceneObject inactiveSprite = null!;
    public SceneObject newSprite = null!;

    bool m_skierActive;

    public StartingSkier StartingSkier { get; set; } = null!;

    public void SetActive(bool state)
    {
        m_skierActive = state;
        activeSprite.SetActive(state);
        inactiveSprite.SetActive(!state);
    }

    public void SetNew(bool state) => newSprite.SetActive(state);

    protected override void OnStart() => SetActive(m_skierActive);
}
