/*
 * Polls every frame whether the booster may be offered, and shows or hides the button to match. A
 * press goes to the booster and closes the offer until the game next enters its Spawning state.
 * Being offered is separate from being usable, which only picks the active or inactive sprite.
 */
namespace Glennor.Game;

/// <summary>A booster's button during a run, good for one press.</summary>
public sealed class GUIBooster : Component
{
    public Booster booster = null!;
    public GUITransitionAnimator content = null!;
    public SceneObject activeSprite = null!;
    public SceneObject inactiveSprite = null!;
    public TextMesh? countText;
    public GUIButton button = null!;

    bool m_usedThisRun;

    bool IsOffered =>
        !m_usedThisRun
        && SkiGameManager.Instance is { Playing: true, isOnline: false }
        && booster.CurrentCount > 0
        && GUIAchievementList.Instance is not { IsShowing: true };

    public void UseBooster()
    {
        if (m_usedThisRun)
            return;

        booster.Use();
        m_usedThisRun = true;
    }

    protected override void OnCreate() => button.OnClick += UseBooster;

    protected override void OnStart() => SkiGameManager.Instance!.OnStateChanged += OnStateChanged;

    protected override void OnEnable() => UpdateActive();

    protected override void OnFrame() => UpdateActive();

    /// <summary>
    /// Entering Spawning clears the flag; any other state leaves it as it was.
    /// </summary>
    void OnStateChanged(SkiGameManager.State state) => m_usedThisRun &= state != SkiGameManager.State.Spawning;

    void UpdateActive()
    {
        if (!IsOffered)
        {
            if (content.IsShowing)
            {
                content.SnapHide();
                // Pairs with the load made on showing, so the texture is held only while the
                // button is up.
                AssetManager.UnloadTexture(MaterialOf(activeSprite));
            }

            return;
        }

        // Loads only on the change from hidden to shown, though this method runs every frame; both
        // sprites share the one texture.
        if (!content.IsShowing)
        {
            content.Show();
            MaterialOf(inactiveSprite).Texture = MaterialOf(activeSprite)
                .Texture = AssetManager.LoadAsset<Texture>(booster.buttonTextureName);
        }

        bool usable = booster.CanUse;
        activeSprite.SetActive(usable);
        inactiveSprite.SetActive(!usable);
    }

    static Material MaterialOf(SceneObject sprite) => sprite.GetComponent<MeshRenderer>()!.Material;
}
