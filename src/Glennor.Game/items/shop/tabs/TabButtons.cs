namespace Glennor.Game;

/// <summary>Opens one tab of the shop.</summary>
public sealed class GUIShopTabButton : GUIButton
{
    public SceneObject activeObject = null!, inactiveObject = null!, newObject = null!;

    public int TabIndex { get; set; }

    public void SetToggled(bool toggled)
    {
        activeObject.SetActive(toggled);
        inactiveObject.SetActive(!toggled);
    }

    public override void Click(Vector3 position)
    {
        if (GUIShop.Instance!.CurrentTabIndex == TabIndex)
            return;

        GUIShop.Instance.CurrentTabIndex = TabIndex;
        base.Click(position);
    }
}

/// <summary>The coin counter as a button: it leads to where coins are sold.</summary>
public sealed class GUIShopCoinButton : GUIButton
{
    public GUIShopTabButton productTabButton = null!;
    public int productItemIndex;
    public SceneObject? clickEffectPrefab;
    public SceneObject coinCountText = null!;

    SceneObject? m_clickEffect;

    public override void Click(Vector3 position)
    {
        var shop = GUIShop.Instance!;
        if (shop.CurrentTabIndex == productTabButton.TabIndex)
            return;

        shop.Tabs[productTabButton.TabIndex].SnapToItemIndex(productItemIndex);
        productTabButton.Click(position);
        ShowClickEffect();
        base.Click(position);
    }

    public void OnBuyFail() => coinCountText.Pop(0.2f);

    public void ShowClickEffect()
    {
        m_clickEffect.OrNull()?.Destroy();
        m_clickEffect = TransformUtils.Instantiate(clickEffectPrefab, Owner);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        coinCountText.LocalScale = Vector3.One;
    }
}

/// <summary>Steps the strip of the tab that it is a child of. On the end tile the strip stays, pressed against its end.</summary>
public sealed class Shop_LeftBtn : GUIButton
{
    public override void Click(Vector3 position)
    {
        var tab = Owner.Parent!.Require<GUIShopTab>();
        tab.SetTargetItemIndex(tab.SelectedItemIndex - 1);
    }
}

/// <inheritdoc cref="Shop_LeftBtn"/>
public sealed class Shop_RightBtn : GUIButton
{
    public override void Click(Vector3 position)
    {
        var tab = Owner.Parent!.Require<GUIShopTab>();
        tab.SetTargetItemIndex(tab.SelectedItemIndex + 1);
    }
}
