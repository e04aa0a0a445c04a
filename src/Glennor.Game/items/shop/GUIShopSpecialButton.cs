namespace Glennor.Game;

/// <summary>Opens the shop at an offer.</summary>
public sealed class GUIShopSpecialButton : GUIButton
{
    public GUITransitionAnimator transitionAnimator = null!;

    public bool CanBuyItem { get; private set; }
}
