namespace Glennor.Game;

/// <summary>Opens the shop.</summary>
public sealed class GUIShopButton : GUIButton
{
    public bool CanBuyAnyItem { get; private set; }

    public override void Click(Vector3 position)
    {
        Session.ShowShop = true;
        base.Click(position);
    }
}
