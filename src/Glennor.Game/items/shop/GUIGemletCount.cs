namespace Glennor.Game;

/// <summary>Shows how much of the online currency the player holds.</summary>
public sealed class GUIGemletCount : Component
{
    public GUIDropShadowText countText = null!;

    int m_shown = -1;

    protected override void OnFrame()
    {
        // A bought pack counts once it has flown here.
        if (m_shown == GameState.GemletCount || GUIShop.Instance?.CurrentState is GUIShop.State.Buying or GUIShop.State.AddingGemletCount)
            return;

        m_shown = GameState.GemletCount;
        countText.Text = $"{m_shown:N0}";
    }
}
