namespace Glennor.Game;

/// <summary>Offers the dearest trail that is on discount, and opens the shop at it. Without one it stays away.</summary>
public sealed class GUIShopSpecialButton : GUIButton
{
    public Renderer sprite = null!;
    public SceneObject newObject = null!;
    public GUITransitionAnimator transitionAnimator = null!;
    public Vector3 normalOffset = new(1.5f, -1.5f, 0);
    public Vector3 pulseOffset = new(2, -2, 0);

    Item? m_item;
    bool m_canBuyItem;

    public Item? Offer => m_item;

    public bool CanBuyItem => m_canBuyItem;

    public void UpdateItem() => m_item = ItemManager.Instance.GetItemSet(Slope.SetName)?.items
        .Where(trail => trail.IsDiscounted && !trail.Unlocked)
        .MaxBy(trail => trail.CurrentCost);

    public override void Click(Vector3 position)
    {
        var offer = Offer!;
        Deactivate();
        Session.ShowShop = true;
        GUIShop.Instance?.SelectItem(offer);
        base.Click(position);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        UpdateItem();

        // Only its look goes, so that it asks again each time its panel comes back.
        scaleNode?.SetActive(Offer is not null && !Session.isOnline);
        if (Offer is null || Session.isOnline)
        {
            m_canBuyItem = false;
            Deactivate();
            return;
        }

        AssetManager.UpdateTexture(sprite, Offer.iconTextureName);
        m_canBuyItem = GameState.CoinCount >= Offer.CurrentCost;
        scaleNode?.LocalPosition = m_canBuyItem ? pulseOffset : normalOffset;
        newObject.SetActive(Offer.IsNew);
    }

    protected override void OnDestroy() => AssetManager.UnloadTexture(sprite.SharedMaterial);
}
