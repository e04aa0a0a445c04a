namespace Glennor.Game;

/// <summary>
/// Clicks the game's own buttons by their colliders, while no widget panel covers them. It leaves the layers of the session's
/// touch dispatch to the session, so that one press is one click, and it waits while the session's input is locked, as the
/// session does: a purchase must end on the item that it began on.
/// </summary>
public sealed class RayTarget : Component
{
    const float Reach = 1000;

    /// <summary>The shop clears it while its message is up.</summary>
    public static bool IsRay = true;

    public Camera m_Camera = null!;
    public int mask;

    /// <summary>A developer's console, if the scene brings one.</summary>
    public SceneObject? Console;

    /// <summary>The last tap's ray, and what it hit.</summary>
    public Ray ray;
    public BoxCollider? hitInfo;

    /// <summary>The main menu and the chat strip leave the screen free, as long as only one of them is open.</summary>
    static bool PanelCoversScreen => PanelManager.panels.Count switch
    {
        0 => false,
        1 => !PanelManager.IsOpen("GameMainMenuPanel") && !PanelManager.IsOpen("ChatPanel"),
        _ => true,
    };

    protected override void OnStart() => Console?.Instantiate();

    protected override void OnFrame()
    {
        if (!Input.PointerDown || !IsRay || PanelCoversScreen)
            return;

        var layers = mask;
        if (SkiGameManager.Instance.OrNull() is { } session)
            layers &= session.IsInputLocked ? 0 : ~(session.guiLayerMask | session.worldGuiLayerMask);
        ray = m_Camera.ScreenToRay(Input.PointerPosition);
        hitInfo = BoxCollider.Raycast(ray, Reach, layers);
        hitInfo?.GetComponent<GUIButton>()?.Click(new Vector3(Input.PointerPosition, 0));
    }
}
