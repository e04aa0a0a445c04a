namespace Glennor.Game;

/// <summary>Introduces a set on a tab's strip.</summary>
public sealed class GUIShopItemSetTitle : Component
{
    public GUIDropShadowText title = null!;
    public GUIDropShadowText titlePrefix = null!;

    public void Describe(ItemSet set) => (title.Text, titlePrefix.Text) = (set.displayName, set.displayNamePrefix);
}
