namespace Glennor.Game;

/// <summary>Opens the shop. The session pulses it while the coins would buy something.</summary>
public sealed class GUIShopButton : GUIOfferButton
{
    public override void Click(Vector3 position)
    {
        Deactivate();
        Session.ShowShop = true;
        base.Click(position);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        newObject?.SetActive(ItemManager.Instance.HasNewSelectableItem);
    }

    protected override void OnFrame()
    {
        if (Session.isOnline)
            transitionAnimator?.Hide();
    }
}
