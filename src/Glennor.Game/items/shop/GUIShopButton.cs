namespace Glennor.Game;

/// <summary>Opens the shop. The session pulses it while the coins would buy something.</summary>
public sealed class GUIShopButton : GUIButton
{
    public GUITransitionAnimator? transitionAnimator;
    public Vector3 normalOffset = new(-1.5f, -1.5f, 0);
    public Vector3 pulseOffset = new(-2, -2, 0);
    public SceneObject? newObject;

    public bool CanBuyAnyItem { get; private set; }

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
        CanBuyAnyItem = ItemManager.Instance.CanBuyAnyItem;
        scaleNode?.LocalPosition = CanBuyAnyItem ? pulseOffset : normalOffset;
    }

    protected override void OnFrame()
    {
        if (Session.isOnline)
            transitionAnimator?.Hide();
    }
}
