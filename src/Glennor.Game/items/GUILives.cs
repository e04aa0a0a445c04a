/*
 * Compares the session's life count with the last one drawn on every frame, and touches the icons
 * and the number only when it has changed. The icons are all made at the start and then switched
 * on and off.
 */
namespace Glennor.Game;

/// <summary>The lives of free skiing: a row of icons, or one icon and a number. Its position is read as a viewport point.</summary>
public sealed class GUILives : Component
{
    public SceneObject lifePrefab = null!;
    public TextMesh lifeCountText = null!;
    public int maxLifeIconCount = 3;
    public float separation = 10;
    public Camera guiCamera = null!;

    SceneObject[] m_lifeInstances = [];
    int m_lastNumberOfLives;

    protected override void OnStart()
    {
        if (SkiGameManager.Instance.mode == SkiGameManager.Mode.Avalanche)
        {
            Owner.SetActive(false);
            return;
        }

        // The viewport point is replaced by its world position, so this conversion can be done
        // only once.
        var anchor = Owner.Position = guiCamera.ViewportToWorld(Owner.Position);
        m_lifeInstances = [.. Enumerable.Range(0, maxLifeIconCount)
            .Select(i => lifePrefab.Instantiate(anchor - Vector3.UnitX * (i * separation), Quaternion.Identity))];
        lifeCountText.Owner.SetActive(false);
    }

    protected override void OnFrame()
    {
        var lives = SkiGameManager.Instance.lives;
        if (lives == m_lastNumberOfLives)
            return;

        // With room for three icons, 3 lives show three icons, while 4 lives show one icon and the
        // number 4.
        var asNumber = lives > maxLifeIconCount;
        for (var i = 0; i < m_lifeInstances.Length; i++)
            m_lifeInstances[i].SetActive(i < (asNumber ? 1 : lives));
        lifeCountText.Owner.SetActive(asNumber);
        lifeCountText.Write($"{lives}");
        m_lastNumberOfLives = lives;
    }
}
