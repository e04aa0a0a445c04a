/*
 * Draws an Item as a tile. UpdateState sets the parts from the item and also clears what
 * ShowCracking did, so it is the way back to the resting look. The icon's texture is loaded by
 * OnTabVisible and released by OnTabHidden, with CutoffRatio deciding which version is used. For
 * flights the icon leaves through HoldSprite or TakeOutSprite, which note its place in
 * m_spriteHome, and returns through PutBackSprite.
 */
namespace Glennor.Game;

/// <summary>One item's tile: its icon, its price, and whether it is new, locked, owned or in use.</summary>
public sealed class GUIShopItem : Component
{
    const float GrowTime = 0.5f;
    const float ShakeAngle = 5;
    const float Swelling = 0.1f;

    public SceneObject iconObject = null!, newObject = null!, downloadableObject = null!;
    public SceneObject costObject = null!, purchaseCostObject = null!;
    public GUIDropShadowText costText = null!, purchaseCostText = null!;
    public SceneObject lockedObject = null!, unlockedObject = null!, equippedObject = null!;
    public Renderer cracksSprite = null!, sprite = null!;
    public Vector3 unlockedObjectEquippedScale = Vector3.One;
    public Vector3 unlockedObjectNormalScale = new(0.5f);
    public Material? normalSpriteMaterial, cutoffSpriteMaterial;
    public SceneObject? starCenterNode;
    public TextMesh? nameText;

    /// <summary>Part of the locked look that supplies go without, since they never come unlocked.</summary>
    public SceneObject? padlock;

    Item m_item = null!;
    float m_cutoffRatio;
    (SceneObject Parent, Vector3 Position)? m_spriteHome;

    public Item Item
    {
        get => m_item;
        // Writes the fields alone; UpdateState and OnTabVisible must follow before the tile shows
        // the new item.
        set => (m_item, m_cutoffRatio) = (value, 0);
    }

    public bool IsNew
    {
        get => Item.IsNew;
        set
        {
            Item.IsNew = value;
            newObject.SetActive(value);
        }
    }

    /// <summary>How far a coin pack has emptied.</summary>
    public float CutoffRatio
    {
        get => m_cutoffRatio;
        set
        {
            // True when the ratio leaves or reaches zero: 0 to 0.3 swaps material and texture, 0.3
            // to 0.6 just moves the cutoff.
            var swaps = value == 0 != (m_cutoffRatio == 0);
            // Stored before the swap, because OnTabVisible reads it to choose the texture's name.
            m_cutoffRatio = value;
            if (swaps)
            {
                // The old texture is released while its material is still on the sprite, and the
                // new one loaded once the material has changed.
                OnTabHidden();
                sprite.SharedMaterial = value == 0 ? normalSpriteMaterial : cutoffSpriteMaterial;
                OnTabVisible();
            }

            sprite.Material.Cutoff = value;
        }
    }

    /// <summary>
    /// From runs the tween from 0 up to the scale the part has now, so that scale must be set
    /// beforehand.
    /// </summary>
    public static void GrowIn(SceneObject part) => part.TweenScale(0, GrowTime).From();

    public void OnTabVisible() => AssetManager.UpdateTexture(sprite, Item.iconTextureName + (m_cutoffRatio == 0 ? "" : "_cutoff"));

    public void OnTabHidden() => AssetManager.UnloadTexture(sprite);

    public void UpdateState(Item? equippedItem)
    {
        newObject.SetActive(Item.IsNew);
        nameText?.Text = Item.displayName;
        UpdatePrice();
        starCenterNode?.SetActive(false);
        (Item as Item_ChallengeStar)?.RefreshDescription();

        var inUse = Item == equippedItem || Item is Item_NonConsumableProduct { Unlocked: true };
        // An item in use counts as owned even if it is not marked unlocked, so the lock never
        // covers it.
        var owned = inUse || Item.Unlocked;
        equippedObject.SetActive(inUse);
        downloadableObject.SetActive(!inUse && !Item.IsCached);
        unlockedObject.SetActive(owned);
        // A GrowIn still running would overwrite the scale set next.
        unlockedObject.StopTweens();
        unlockedObject.LocalScale = inUse ? unlockedObjectEquippedScale : unlockedObjectNormalScale;
        lockedObject.SetActive(!owned);
        padlock?.SetActive(Item is not SupplyItem);
        lockedObject.LocalScale = Vector3.One;
        lockedObject.LocalRotation = iconObject.LocalRotation = Quaternion.Identity;
        cracksSprite.Material.Cutoff = 1;
    }

    /// <summary>
    /// Progress runs from 0 to 1: at 0.5 the lock is swollen to 1.05 and the cracks' cutoff is 0.5.
    /// Each call draws a new angle, shared by lock and icon so that they shake as one.
    /// </summary>
    public void ShowCracking(int coinsOwed, float progress)
    {
        costText.Text = $"{coinsOwed:N0}";
        lockedObject.LocalAngleZ = iconObject.LocalAngleZ = Rng.Cosmetic.Range(-ShakeAngle, ShakeAngle);
        lockedObject.LocalScale = new Vector3(1 + Swelling * progress);
        cracksSprite.Material.Cutoff = 1 - progress;
    }

    public void ShowBought(Item? equippedItem)
    {
        // Comes first, since it stops the tweens on the part that is then grown.
        UpdateState(equippedItem);
        GrowIn(unlockedObject);
    }

    /// <summary>Frees the icon from the tile, to be flown somewhere.</summary>
    public SceneObject TakeOutSprite()
    {
        // Has to note the parent before the next line removes it.
        var icon = HoldSprite();
        icon.SetParent(null);
        return icon;
    }

    /// <summary>Clears the tile down to its icon, which stays where it is until it is put back.</summary>
    public SceneObject HoldSprite()
    {
        var icon = sprite.Owner;
        icon.StopTweens();
        m_spriteHome = (icon.Parent!, icon.LocalPosition);
        lockedObject.SetActive(false);
        costObject.SetActive(false);
        return icon;
    }

    public void PutBackSprite()
    {
        // With nothing held there is nothing to undo, so calling it again does no harm.
        if (m_spriteHome is not { } home)
            return;

        var icon = sprite.Owner;
        m_spriteHome = null;
        icon.StopTweens();
        icon.SetParent(home.Parent);
        (icon.LocalPosition, icon.LocalScale) = (home.Position, Vector3.One);
        icon.SetActive(true);
        GrowIn(icon);
        GrowIn(lockedObject);
    }

    /// <summary>
    /// The two prices exclude each other: a product shows the store's formatted price, or none if
    /// it is not purchasable or the store gives none, while other items show coins until unlocked,
    /// unless they cost 0.
    /// </summary>
    void UpdatePrice()
    {
        var productPrice = Item is Item_Product { Purchasable: true } product ? StoreManager.Instance?.GetProductFormattedCost(product) : null;
        purchaseCostObject.SetActive(!string.IsNullOrEmpty(productPrice));
        purchaseCostText.Text = productPrice ?? "";
        costObject.SetActive(Item is not Item_Product && !Item.Unlocked && Item.CurrentCost != 0);
        costText.Text = $"{Item.CurrentCost:N0}";
    }
}
