/*
 * Holds PopupEnabled from creation until Close, which also raises OnClosed for whoever opened the
 * popup. The okay button leads to Close after its delay. Derived popups extend OnCreate, calling
 * the base first, to give boosters or fill in a store's wording.
 */
namespace Glennor.Game;

/// <summary>Tells the player something, and offers its okay button once there has been time to read it.</summary>
public class GUIShopPopup : Component
{
    public GUITransitionAnimator transitionAnimator = null!;
    public GUIButton? okayButton;
    public Sound? okayShowSound;
    public float okayShowDelay = 4;

    float m_pulseTimer;

    public event Action? OnClosed;

    public void Close()
    {
        transitionAnimator.Hide();
        SkiGameManager.Instance.PopupEnabled = false;
        OnClosed?.Invoke();
    }

    protected override void OnCreate()
    {
        SkiGameManager.Instance.PopupEnabled = true;
        // A popup without the button has to be closed by a call to Close from elsewhere.
        if (okayButton == null)
            return;

        okayButton.OnClick += Close;
        // Nothing here hides the button first, so the prefab must have it inactive for the delay
        // to be seen.
        CallAfter(okayShowDelay, ShowOkayButton);
    }

    protected override void OnFrame()
    {
        if (okayButton is { Owner.ActiveSelf: true })
            GUIPulse.Apply(okayButton.Owner, m_pulseTimer += Time.Delta);
    }

    void ShowOkayButton()
    {
        okayButton!.Owner.SetActive(true);
        SoundManager.Instance.PlaySound(okayShowSound);
    }
}

/// <summary>Comes with some boosters to try.</summary>
public sealed class GUIShopBonusPopup : GUIShopPopup
{
    public Item_Booster superBlueBoosts = null!;
    public Item_Booster pocketRockets = null!;
    public int bonusSuperBlueBoostCount = 5;
    public int bonusPocketRocketCount = 5;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Given on creation, not on closing, and added to what is owned: 3 become 8 with the
        // default of 5. Each instance made gives them again.
        superBlueBoosts.booster.CurrentCount += bonusSuperBlueBoostCount;
        pocketRockets.booster.CurrentCount += bonusPocketRocketCount;
        GameState.Save();
    }
}

/// <summary>Explains the products, in the words of the platform's store where it has any.</summary>
public sealed class GUIShopProductPopup : GUIShopPopup
{
    public sealed record PlatformText(params string[] lines);

    public TextMesh[] lineMeshes = [];
    public PlatformText appStoreText = new(), googlePlayText = new(), amazonText = new();

    public void SetupPlatform(PlatformText text)
    {
        // Goes by the meshes, not the lines: a mesh without a line is blanked, and surplus lines
        // are dropped.
        foreach (var (i, mesh) in lineMeshes.Index())
            mesh.Text = text.lines.ElementAtOrDefault(i) ?? "";
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (OperatingSystem.IsAndroid())
            SetupPlatform(googlePlayText);
        else if (OperatingSystem.IsIOS())
            SetupPlatform(appStoreText);
    }
}
